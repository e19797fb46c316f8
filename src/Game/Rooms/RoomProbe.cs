using System.Numerics;
using Ventshade.Platform.Scene;

/// <summary>
/// A read-only look ahead at a room's moving dangers, for tools that plan a way through it: where each living
/// crew member will be and how far his cone reaches, when each trap that runs on its own will bite, and where
/// the laser beams stand. Every answer is the room's parts' own forecast; nothing here changes the room.
/// </summary>
/// <param name="step">The fixed step the game is run at while the forecasts hold (1/60 s headless).</param>
public sealed class RoomProbe(BaseRoom room, float step)
{
    /// <summary>The living crew members and bosses, each with the way he will walk over the next <paramref name="seconds"/>.</summary>
    public IEnumerable<CrewSight> Crew(float seconds)
    {
        foreach (var enemy in room.GameObject.GetComponentsInChildren<BaseEnemy>(includeInactive: true))
        {
            var cone = enemy.GetComponentInChildren<FieldOfView>(includeInactive: true);
            if (enemy.IsDie || cone is null) continue;
            yield return new CrewSight(enemy, enemy.Forecast(seconds, step), MathF.Max(0f, cone.viewRadius - FieldOfView.SearchShortfall),
                cone.viewAngle / 2f, enemy is Boss boss ? boss.RotationAngle / 2f : 0f);
        }
    }

    /// <summary>The traps no button commands, each with when it will bite over the next <paramref name="seconds"/>.</summary>
    public IEnumerable<(TrapObject Trap, TrapForecast Bites)> CyclingTraps(float seconds)
    {
        var commanded = room.GameObject.GetComponentsInChildren<TrapTrigger>().SelectMany(b => b.ListTrapObject).ToHashSet();
        foreach (var trap in room.GameObject.GetComponentsInChildren<TrapObject>())
            if (!commanded.Contains(trap)) yield return (trap, trap.Forecast(seconds, step));
    }

    /// <summary>Every laser beam that is on, end to end.</summary>
    public IEnumerable<(Vector3 Start, Vector3 End)> LaserBeams() =>
        room.GameObject.GetComponentsInChildren<DoorLaser>().SelectMany(l => l.Beams);
}

/// <summary>
/// A crew member as a planner sees him: his forecast path, and how far (metres, as far as the cone searches)
/// and how wide (degrees either side of his facing) his cone reaches. A boss also sweeps his gaze
/// <paramref name="Sweep"/> degrees either way of his facing.
/// </summary>
public sealed record CrewSight(BaseEnemy Enemy, PatrolForecast Path, float Radius, float HalfAngle, float Sweep);

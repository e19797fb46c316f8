using System.Numerics;
using Ventshade.Platform.Scene;

namespace Ventshade.Solver;

/// <summary>
/// A ceiling changes nobody's sight; it hides from the player's eye what lies under it. It matters when a crew
/// member, a cone or a piece of machinery is under it at some moment of the room; read from the room file.
/// </summary>
public static class CeilingCover
{
    /// <summary>How far a crew member's body reaches past his centre.</summary>
    private const float Body = 0.3f;

    /// <summary>What the ceiling covers at some moment, or null when nothing is ever under it.</summary>
    public static string? What(RoomFile room, CeilingData ceiling)
    {
        bool Under(Vector3 p, float reach = 0f) =>
            MathF.Abs(p.X - ceiling.Position.x) < ceiling.Width / 2f + reach && MathF.Abs(p.Z - ceiling.Position.z) < ceiling.Depth / 2f + reach;

        var watchers = room.Crew.Select((c, i) => (Name: $"crew {i}", c.Position, c.Yaw, c.ViewAngle / 2f, c.ViewRange, c.Patrol)).ToList();
        if (room.Boss is { } boss)
            watchers.Add(("the boss", boss.Position, boss.Yaw, 45f + (boss.IsRotation ? boss.RotationAngle / 2f : 0f), boss.ViewRange, boss.Patrol));
        foreach (var w in watchers)
            foreach (var (at, yaw) in Stances(w.Position, w.Yaw, w.Patrol))
            {
                if (Under(at, Body)) return $"{w.Name} walks under it";
                if (ConePoints(at, yaw, w.Item4, w.ViewRange).Any(p => Under(p))) return $"{w.Name}'s cone reaches under it";
            }
        foreach (var (what, p) in Machinery(room))
            if (Under(p)) return $"it covers {what}";
        return null;
    }

    /// <summary>Where a crew member stands and looks along his route (sampled every half metre), or where he stands.</summary>
    private static IEnumerable<(Vector3, float)> Stances(FloorPoint start, float yaw, PatrolData? patrol)
    {
        yield return (start.ToWorld(), yaw);
        if (patrol is not { IsMove: true, Points.Count: > 1 } route) yield break;
        var points = route.Points.Select(p => p.Position.ToWorld()).ToList();
        if (route.TypeLoop == TypeLoop.Restart) points.Add(points[0]);
        for (var i = 1; i < points.Count; i++)
        {
            var leg = points[i] - points[i - 1];
            var length = leg.Length();
            if (length < 1e-3f) continue;
            var forward = Angles.YawOf(leg);
            for (var d = 0f; d <= length; d += 0.5f)
            {
                var p = points[i - 1] + leg * (d / length);
                yield return (p, forward);
                yield return (p, forward + 180f); // a yoyo walks the leg back
            }
        }
    }

    private static IEnumerable<Vector3> ConePoints(Vector3 apex, float yaw, float halfAngle, float range)
    {
        for (var r = 0.5f; r <= range + 1e-3f; r += 0.5f)
            for (var a = -halfAngle; a <= halfAngle + 1e-3f; a += 5f)
                yield return apex + Angles.DirectionOfYaw(yaw + a) * r;
    }

    private static IEnumerable<(string, Vector3)> Machinery(RoomFile room)
    {
        if (room.Vent is { } vent) yield return ("the vent", vent.Position.ToWorld());
        foreach (var d in room.Doors) yield return ("a door", d.Position.ToWorld());
        foreach (var k in room.KeyButtons)
        {
            yield return ("a key button", k.Position.ToWorld());
            foreach (var d in k.Doors) yield return ("a locked door", d.Position.ToWorld());
        }
        foreach (var h in room.Hatches) yield return ("a hatch", h.Position.ToWorld());
        foreach (var t in room.Traps) yield return ("a trap", t.Position.ToWorld());
        foreach (var b in room.TrapButtons)
        {
            yield return ("a trap button", b.Position.ToWorld());
            foreach (var t in b.Traps) yield return ("a trap", t.Position.ToWorld());
        }
        foreach (var gate in room.LaserGates.Concat(room.LaserButtons.SelectMany(b => b.Gates)))
            foreach (var beam in gate.Beams)
                for (var k = 0f; k <= 1f; k += 0.1f) yield return ("a laser", Vector3.Lerp(beam.Start.ToWorld(), beam.End.ToWorld(), k));
        foreach (var b in room.LaserButtons) yield return ("a laser button", b.Position.ToWorld());
        foreach (var b in room.PushWallButtons)
        {
            yield return ("a push-wall button", b.Position.ToWorld());
            foreach (var w in b.Walls) yield return ("a push wall", w.Position.ToWorld());
        }
        foreach (var c in room.Conveyors) yield return ("a belt", c.Position.ToWorld());
        foreach (var b in room.Boosters) yield return ("a booster", b.Position.ToWorld());
    }
}

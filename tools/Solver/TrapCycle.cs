using System.Numerics;

namespace Ventshade.Solver;

/// <summary>Where a trap that runs on its own reaches, and when (the game's own forecast) it bites.</summary>
public sealed class TrapCycle(TrapObject trap, TrapForecast bites)
{
    // Kept clear of the spikes a little before they come up (the warning shake is harmless, but the rise comes
    // straight after it) and a little after they go down.
    private const float Early = 0.2f;
    private const float Late = 0.25f;

    /// <summary>Seconds ahead the game is asked for: past the planner's horizon, its strike and its window.</summary>
    public const float Horizon = 20f;

    private readonly Vector3 _centre = trap.Transform.Position with { Y = 0 };
    private readonly float _half = HalfReach(trap);

    /// <summary>The cycling traps of a room.</summary>
    public static List<TrapCycle> Read(RoomProbe probe) => [.. probe.CyclingTraps(Horizon).Select(c => new TrapCycle(c.Trap, c.Bites))];

    /// <summary>How far from its centre (along x or z) a player's centre is caught: the kill volume's half size, the body and a margin.</summary>
    public static float HalfReach(TrapObject trap)
    {
        var box = trap.GetComponentInChildren<Ventshade.Platform.Physics.BoxCollider>(includeInactive: true);
        var size = box is null ? 1f : MathF.Max(box.Size.X, box.Size.Z);
        return size / 2f + 0.4f;
    }

    public bool Covers(Vector3 p) => MathF.Abs(p.X - _centre.X) < _half && MathF.Abs(p.Z - _centre.Z) < _half;

    /// <summary>Up (or about to be, or only just down) t seconds from now.</summary>
    public bool UpAt(float t) => bites.ArmedNear(t, Early, Late);
}

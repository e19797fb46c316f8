using System.Numerics;

namespace Ventshade.Solver;

/// <summary>When a trap that runs on its own will be up: lowered, the warning shake, rising, raised, lowering, over and over.</summary>
public sealed class TrapCycle
{
    private const float Rest = HazardAnimations.TrapCycleRestSeconds;
    private const float Warning = HazardAnimations.TrapWarningSeconds;
    private const float Period = 2 * Rest + Warning + HazardAnimations.TrapRiseSeconds + HazardAnimations.TrapLowerSeconds;
    private const float Margin = 0.12f;

    private readonly Vector3 _centre;
    private readonly float _half;
    private readonly float _phase;

    public TrapCycle(TrapObject trap)
    {
        _centre = trap.Transform.Position with { Y = 0 };
        _half = HalfReach(trap);
        var animator = trap.animator;
        var inState = animator?.StateTime ?? 0f;
        _phase = (animator?.CurrentStateName ?? "") switch
        {
            HazardAnimations.TrapWarning => Rest + inState,
            HazardAnimations.TrapRising => Rest + Warning + inState,
            HazardAnimations.TrapRaised => Rest + Warning + HazardAnimations.TrapRiseSeconds + inState,
            HazardAnimations.TrapLowering => 2 * Rest + Warning + HazardAnimations.TrapRiseSeconds + inState,
            _ => inState,
        };
    }

    /// <summary>How far from its centre (along x or z) a player's centre is caught: the kill volume's half size, the body and a margin.</summary>
    public static float HalfReach(TrapObject trap)
    {
        var box = trap.GetComponentInChildren<Ventshade.Platform.Physics.BoxCollider>(includeInactive: true);
        var size = box is null ? 1f : MathF.Max(box.Size.X, box.Size.Z);
        return size / 2f + 0.4f;
    }

    public bool Covers(Vector3 p) => MathF.Abs(p.X - _centre.X) < _half && MathF.Abs(p.Z - _centre.Z) < _half;

    /// <summary>Up (or about to be) t seconds from now.</summary>
    public bool UpAt(float t)
    {
        var c = (_phase + t) % Period;
        // The warning shake is harmless, but the spikes come straight after it.
        return c > Rest + Warning - Margin || c < Margin;
    }
}

using System.Numerics;

namespace Ventshade.Solver;

/// <summary>When a trap that runs on its own will be up: lowered, rising, raised, lowering, over and over.</summary>
public sealed class TrapCycle
{
    private const float Rest = HazardAnimations.TrapCycleRestSeconds;
    private const float Period = 2 * Rest + HazardAnimations.TrapRiseSeconds + HazardAnimations.TrapLowerSeconds;
    private const float Margin = 0.12f;

    private readonly Vector3 _centre;
    private readonly float _half;
    private readonly float _phase;

    public TrapCycle(TrapObject trap)
    {
        _centre = trap.Transform.Position with { Y = 0 };
        _half = MathF.Max(trap.Transform.LocalScale.X, trap.Transform.LocalScale.Z) / 2f + 0.4f;
        var animator = trap.animator;
        var inState = animator?.StateTime ?? 0f;
        _phase = (animator?.CurrentStateName ?? "") switch
        {
            HazardAnimations.TrapRising => Rest + inState,
            HazardAnimations.TrapRaised => Rest + HazardAnimations.TrapRiseSeconds + inState,
            HazardAnimations.TrapLowering => 2 * Rest + HazardAnimations.TrapRiseSeconds + inState,
            _ => inState,
        };
    }

    public bool Covers(Vector3 p) => MathF.Abs(p.X - _centre.X) < _half && MathF.Abs(p.Z - _centre.Z) < _half;

    /// <summary>Up (or about to be) t seconds from now.</summary>
    public bool UpAt(float t)
    {
        var c = (_phase + t) % Period;
        return c > Rest - Margin || c < Margin;
    }
}

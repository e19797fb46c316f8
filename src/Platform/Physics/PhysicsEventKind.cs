namespace Ventshade.Platform.Physics;

/// <summary>
/// What happened between two colliders in a step. The values are also the delivery order within a step:
/// exits first, so that a volume left by one body and entered by another in the same step ends up occupied.
/// </summary>
public enum PhysicsEventKind
{
    /// <summary>The pair stopped overlapping, or one side was switched off or removed.</summary>
    TriggerExit,

    /// <summary>The solids are no longer within the contact offset, or one side was switched off or removed.</summary>
    CollisionExit,

    /// <summary>The first step in which a trigger pair overlaps.</summary>
    TriggerEnter,

    /// <summary>Two solids, one of them on a dynamic body, came within the contact offset.</summary>
    CollisionEnter,

    /// <summary>Every later step in which the pair still overlaps (not the step of the enter itself).</summary>
    TriggerStay,
}

namespace Ventshade.Platform.Physics;

/// <summary>
/// What happened between two colliders in a step. The values are also the delivery order within a step:
/// exits first, so that a volume left by one body and entered by another in the same step ends up occupied.
/// </summary>
public enum PhysicsEventKind
{
    TriggerExit,
    CollisionExit,
    TriggerEnter,
    CollisionEnter,
    TriggerStay,
}

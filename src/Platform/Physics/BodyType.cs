namespace Ventshade.Platform.Physics;

/// <summary>How a body takes part in the simulation.</summary>
public enum BodyType
{
    /// <summary>Never moved by the step; moved only when placed (teleport or <see cref="PhysicsBody.MovePosition"/>).</summary>
    Static,

    /// <summary>
    /// Moved only when placed, like a static body, but meant to move: it pushes dynamic bodies out of its way
    /// and is never pushed itself. Velocity and forces do not apply.
    /// </summary>
    Kinematic,

    /// <summary>Moved by its velocity and forces, pushed out of every solid it overlaps.</summary>
    Dynamic,
}

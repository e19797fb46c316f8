namespace Ventshade.Platform.Physics;

/// <summary>Tuning of a <see cref="PhysicsWorld"/>. The defaults suit rooms of about 20 x 30 units.</summary>
public sealed record PhysicsWorldOptions
{
    /// <summary>Side of a broad-phase grid cell, in units.</summary>
    public float CellSize { get; init; } = 2f;

    /// <summary>
    /// The farthest any body travels between two overlap resolutions. A step is cut into as many sub-steps as
    /// the fastest body needs. A body cannot pass through a wall while this stays below its own radius plus
    /// half the wall's thickness.
    /// </summary>
    public float MaxSubstepDistance { get; init; } = 0.1f;

    /// <summary>Cap on sub-steps per step, so a runaway velocity cannot stall the frame.</summary>
    public int MaxSubsteps { get; init; } = 32;

    /// <summary>Push-out passes per sub-step; more passes settle crowded corners better.</summary>
    public int SolverIterations { get; init; } = 4;

    /// <summary>Solids closer than this count as touching for collision enter and exit.</summary>
    public float ContactOffset { get; init; } = 0.01f;

    /// <summary>
    /// True: a ray that starts inside a collider hits it at distance 0 (standing inside a wall means the wall is
    /// in the way). False: such colliders are passed over, as the engine the game was first tuned on did, so a
    /// ray cast from inside its caster's own volume still reaches what lies beyond.
    /// </summary>
    public bool RaysHitCollidersTheyStartIn { get; init; } = true;

    internal void Validate()
    {
        if (!(CellSize > 0f) || !float.IsFinite(CellSize))
            throw new ArgumentOutOfRangeException(nameof(CellSize), CellSize, "The cell size must be positive.");
        if (!(MaxSubstepDistance > 0f) || !float.IsFinite(MaxSubstepDistance))
            throw new ArgumentOutOfRangeException(nameof(MaxSubstepDistance), MaxSubstepDistance, "The sub-step distance must be positive.");
        if (MaxSubsteps < 1)
            throw new ArgumentOutOfRangeException(nameof(MaxSubsteps), MaxSubsteps, "At least one sub-step is needed.");
        if (SolverIterations < 1)
            throw new ArgumentOutOfRangeException(nameof(SolverIterations), SolverIterations, "At least one solver pass is needed.");
        if (!(ContactOffset >= 0f) || !float.IsFinite(ContactOffset))
            throw new ArgumentOutOfRangeException(nameof(ContactOffset), ContactOffset, "The contact offset must be 0 or more.");
    }
}

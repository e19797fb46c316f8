using System.Numerics;

/// <summary>
/// One trip through a tunnel between two hatches, as the player's controls see it: where he jumps in, the
/// bottom of each shaft, where he climbs out, how long he spends below, and what the hatches do on the way.
/// </summary>
public sealed class HatchTrip
{
    public required Vector3 JumpAt { get; init; }
    public required Vector3 Below { get; init; }
    public required Vector3 ExitBelow { get; init; }
    public required Vector3 ExitAt { get; init; }
    public required float TravelSeconds { get; init; }

    /// <summary>He is down the shaft, out of sight: the entry can close.</summary>
    public Action? Sunk { get; init; }

    /// <summary>He is about to climb out: the exit opens.</summary>
    public Action? Surfacing { get; init; }

    /// <summary>He stands on the exit, free again.</summary>
    public Action? Arrived { get; init; }
}

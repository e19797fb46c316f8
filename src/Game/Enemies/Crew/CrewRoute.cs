using System.Numerics;

/// <summary>One stop of a crew member's route, in its room's space.</summary>
/// <param name="Delay">Seconds of pause before setting off to the stop after this one.</param>
/// <param name="Gate">When set, the centre of the zone the player must step into before the walker heads here.</param>
public sealed record CrewStop(Vector3 Position, float Delay = 0f, Vector3? Gate = null, float GateRadius = 0.5f);

/// <summary>A crew member's route as a room describes it.</summary>
public sealed record CrewRoute(IReadOnlyList<CrewStop> Stops, TypeLoop Loop = TypeLoop.Yoyo, float Speed = 2f, int StartId = 0, bool IsMove = true);

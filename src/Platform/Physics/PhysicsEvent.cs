using System.Numerics;

namespace Ventshade.Platform.Physics;

/// <summary>
/// One side of a pairing. Each pairing is reported to both of its colliders: once with one as
/// <see cref="Self"/>, once with the other, so a listener can route every event to the owner of <see cref="Self"/>.
/// </summary>
/// <param name="Kind">What happened.</param>
/// <param name="Self">The collider this event is addressed to.</param>
/// <param name="Other">The collider it met or left.</param>
/// <param name="Normal">
/// For <see cref="PhysicsEventKind.CollisionEnter"/>: the floor direction that pushes <see cref="Self"/> away from
/// <see cref="Other"/>. Zero for every other kind.
/// </param>
public readonly record struct PhysicsEvent(PhysicsEventKind Kind, Collider Self, Collider Other, Vector3 Normal);

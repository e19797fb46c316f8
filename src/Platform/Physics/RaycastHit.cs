using System.Numerics;

namespace Ventshade.Platform.Physics;

/// <summary>Where a ray met a collider.</summary>
/// <param name="Collider">The collider hit.</param>
/// <param name="Point">The point on the ray where it entered the collider (the origin when it started inside).</param>
/// <param name="Normal">
/// The outward floor normal of the surface hit (y is 0). A ray that starts inside a collider reports the
/// reverse of its own floor direction, or zero for a vertical ray.
/// </param>
/// <param name="Distance">Distance along the ray, in the ray's own (3D) units.</param>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public PhysicsBody Body => Collider.Body;
}

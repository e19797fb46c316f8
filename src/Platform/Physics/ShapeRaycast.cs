/*
 * Finds where a ray first enters a circle or a yawed box on the floor plane, giving the ray
 * parameter and the outward normal. Cast first settles the case of an origin strictly inside, then
 * hands over to Circle or Box, which both count on that case being ruled out. Box narrows one
 * enter-exit interval through two Slab calls, one for each box axis. No state is kept between
 * calls.
 */
using System.Numerics;

namespace Ventshade.Platform.Physics;

/// <summary>
/// A ray against one posed shape. The ray is o + d t on the floor, where d is the floor part of a unit 3D
/// direction, so t is measured along the 3D ray. A ray that starts strictly inside the shape hits it at t = 0
/// and says so through <c>startedInside</c>.
/// </summary>
internal static class ShapeRaycast
{
    private const float Parallel = 1e-9f;

    public static bool Cast(in WorldShape shape, Vector2 origin, Vector2 d, float maxT, out float t, out Vector2 normal) =>
        Cast(shape, origin, d, maxT, out t, out normal, out _);

    public static bool Cast(in WorldShape shape, Vector2 origin, Vector2 d, float maxT, out float t, out Vector2 normal, out bool startedInside)
    {
        startedInside = Contains(shape, origin);
        // An inside start is a hit at 0 without looking at maxT.
        if (startedInside) return StartInside(d, out t, out normal);
        return shape.Kind == ColliderShapeKind.Circle
            ? Circle(shape, origin, d, maxT, out t, out normal)
            : Box(shape, origin, d, maxT, out t, out normal);
    }

    /// <summary>
    /// Strict comparisons leave a point on the edge outside, so it goes on to the entry tests.
    /// </summary>
    private static bool Contains(in WorldShape shape, Vector2 point)
    {
        var p = point - shape.Centre;
        if (shape.Kind == ColliderShapeKind.Circle) return p.LengthSquared() < shape.Radius * shape.Radius;
        return MathF.Abs(Vector2.Dot(p, shape.Right)) < shape.HalfWidth && MathF.Abs(Vector2.Dot(p, shape.Forward)) < shape.HalfDepth;
    }

    private static bool Circle(in WorldShape circle, Vector2 origin, Vector2 d, float maxT, out float t, out Vector2 normal)
    {
        var m = origin - circle.Centre;
        var c = m.LengthSquared() - circle.Radius * circle.Radius;
        t = 0f;
        normal = default;
        var a = d.LengthSquared();
        var b = Vector2.Dot(m, d);
        // From an origin that is not inside, b >= 0 means the ray heads away or sideways and
        // cannot enter; a near-vertical ray would divide by almost zero below.
        if (a < Parallel || b >= 0f) return false;
        var discriminant = b * b - a * c;
        if (discriminant < 0f) return false;
        // The smaller root is the entry. With m = (-3, 0), radius 1 and d = (0.5, 0), a is 0.25, b
        // is -1.5 and c is 8, so t = (1.5 - 0.5) / 0.25 = 4.
        t = (-b - MathF.Sqrt(discriminant)) / a;
        if (t > maxT) return false;
        var radial = m + d * t;
        var length = radial.Length();
        normal = length > 0f ? radial / length : -Vector2.Normalize(d);
        return true;
    }

    private static bool Box(in WorldShape box, Vector2 origin, Vector2 d, float maxT, out float t, out Vector2 normal)
    {
        var p = origin - box.Centre;
        var ox = Vector2.Dot(p, box.Right);
        var oz = Vector2.Dot(p, box.Forward);
        t = 0f;
        normal = default;
        var dx = Vector2.Dot(d, box.Right);
        var dz = Vector2.Dot(d, box.Forward);
        var enter = 0f;
        var exit = maxT;
        var enterNormal = Vector2.Zero;
        if (!Slab(ox, dx, box.HalfWidth, box.Right, ref enter, ref exit, ref enterNormal)) return false;
        if (!Slab(oz, dz, box.HalfDepth, box.Forward, ref enter, ref exit, ref enterNormal)) return false;
        // A ray leaving from the surface outward has no entering face.
        if (enterNormal == Vector2.Zero) return false;
        t = enter;
        normal = enterNormal;
        return true;
    }

    private static bool Slab(float o, float d, float half, Vector2 axis, ref float enter, ref float exit, ref Vector2 enterNormal)
    {
        // A parallel ray crosses neither face, so it passes only when strictly between them; one
        // sliding along a face misses.
        if (MathF.Abs(d) < Parallel) return MathF.Abs(o) < half;
        var near = (-half - o) / d;
        var far = (half - o) / d;
        var faceNormal = -axis;
        if (near > far)
        {
            (near, far) = (far, near);
            faceNormal = axis;
        }
        // Equality counts so that a ray starting on a face and heading in, where near is 0, still
        // gets a normal.
        if (near >= enter)
        {
            enter = near;
            enterNormal = faceNormal;
        }
        if (far < exit) exit = far;
        return enter <= exit;
    }

    private static bool StartInside(Vector2 d, out float t, out Vector2 normal)
    {
        t = 0f;
        var length = d.Length();
        normal = length > Parallel ? -d / length : Vector2.Zero;
        return true;
    }
}

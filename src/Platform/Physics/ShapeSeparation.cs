using System.Numerics;

namespace Ventshade.Platform.Physics;

/// <summary>
/// Signed separation of two posed shapes: positive is the gap between them, negative the depth by which they
/// overlap. The normal is the unit direction that moves the first shape away from the second.
/// </summary>
internal static class ShapeSeparation
{
    // Coincident centres have no direction of their own; any fixed one keeps the outcome repeatable.
    private static readonly Vector2 FallbackNormal = Vector2.UnitY;

    public static float Of(in WorldShape a, in WorldShape b, out Vector2 normal)
    {
        if (a.Kind == ColliderShapeKind.Circle)
            return b.Kind == ColliderShapeKind.Circle ? CircleCircle(a, b, out normal) : CircleBox(a, b, out normal);
        if (b.Kind == ColliderShapeKind.Circle)
        {
            var s = CircleBox(b, a, out var n);
            normal = -n;
            return s;
        }
        return BoxBox(a, b, out normal);
    }

    private static float CircleCircle(in WorldShape a, in WorldShape b, out Vector2 normal)
    {
        var d = a.Centre - b.Centre;
        var length = d.Length();
        normal = length > 1e-6f ? d / length : FallbackNormal;
        return length - a.Radius - b.Radius;
    }

    private static float CircleBox(in WorldShape circle, in WorldShape box, out Vector2 normal)
    {
        var p = circle.Centre - box.Centre;
        var lx = Vector2.Dot(p, box.Right);
        var lz = Vector2.Dot(p, box.Forward);
        var outside = MathF.Abs(lx) > box.HalfWidth || MathF.Abs(lz) > box.HalfDepth;
        if (outside)
        {
            var dx = lx - Math.Clamp(lx, -box.HalfWidth, box.HalfWidth);
            var dz = lz - Math.Clamp(lz, -box.HalfDepth, box.HalfDepth);
            var distance = MathF.Sqrt(dx * dx + dz * dz);
            normal = (box.Right * dx + box.Forward * dz) / distance;
            return distance - circle.Radius;
        }

        // The centre is inside: leave through the nearest face.
        var toSide = box.HalfWidth - MathF.Abs(lx);
        var toEnd = box.HalfDepth - MathF.Abs(lz);
        if (toSide <= toEnd)
        {
            normal = box.Right * (lx < 0f ? -1f : 1f);
            return -(toSide + circle.Radius);
        }
        normal = box.Forward * (lz < 0f ? -1f : 1f);
        return -(toEnd + circle.Radius);
    }

    // Separating axes of two rectangles: the two axes of each. The axis with the largest separation is the
    // gap when positive and the cheapest way out when negative.
    private static float BoxBox(in WorldShape a, in WorldShape b, out Vector2 normal)
    {
        var offset = a.Centre - b.Centre;
        var best = float.NegativeInfinity;
        normal = FallbackNormal;
        Span<Vector2> axes = [a.Right, a.Forward, b.Right, b.Forward];
        foreach (var axis in axes)
        {
            var reachA = a.HalfWidth * MathF.Abs(Vector2.Dot(a.Right, axis)) + a.HalfDepth * MathF.Abs(Vector2.Dot(a.Forward, axis));
            var reachB = b.HalfWidth * MathF.Abs(Vector2.Dot(b.Right, axis)) + b.HalfDepth * MathF.Abs(Vector2.Dot(b.Forward, axis));
            var along = Vector2.Dot(offset, axis);
            var separation = MathF.Abs(along) - reachA - reachB;
            if (separation > best)
            {
                best = separation;
                normal = along < 0f ? -axis : axis;
            }
        }
        return best;
    }
}

/*
 * Carries a shape's kind, centre and sizes with its yaw already turned into two floor axes. Place
 * builds it from a shape and a pose, passing circles on to Circle, and both end in the private
 * constructor. Bounds and SamePlace work from the stored fields alone, so a moved collider needs a
 * new value.
 */
using System.Numerics;

namespace Ventshade.Platform.Physics;

/// <summary>A collider's shape placed in the world: centre and axes resolved once per move, not per test.</summary>
internal readonly struct WorldShape
{
    public readonly ColliderShapeKind Kind;
    public readonly Vector2 Centre;
    /// <summary>
    /// 0 for a box, just as the half sizes are 0 for a circle.
    /// </summary>
    public readonly float Radius;
    public readonly float HalfWidth;
    public readonly float HalfDepth;
    public readonly Vector2 Right;
    public readonly Vector2 Forward;

    private WorldShape(ColliderShapeKind kind, Vector2 centre, float radius, float halfWidth, float halfDepth, Vector2 right, Vector2 forward)
    {
        Kind = kind;
        Centre = centre;
        Radius = radius;
        HalfWidth = halfWidth;
        HalfDepth = halfDepth;
        Right = right;
        Forward = forward;
    }

    /// <summary>Same kind, place and size: field by field, as the default equality would box.</summary>
    public bool SamePlace(in WorldShape o) =>
        Kind == o.Kind && Centre == o.Centre && Radius == o.Radius && HalfWidth == o.HalfWidth && HalfDepth == o.HalfDepth &&
        Right == o.Right && Forward == o.Forward;

    /// <summary>
    /// Fixed axes keep yaw out of a circle, so turning one on the spot leaves SamePlace true.
    /// </summary>
    public static WorldShape Circle(Vector2 centre, float radius) =>
        new(ColliderShapeKind.Circle, centre, radius, 0f, 0f, Vector2.UnitX, Vector2.UnitY);

    public static WorldShape Place(ColliderShape shape, Vector2 centre, float yawDegrees)
    {
        if (shape.Kind == ColliderShapeKind.Circle) return Circle(centre, shape.Radius);
        var (right, forward) = Planar.Axes(yawDegrees);
        return new WorldShape(ColliderShapeKind.Box, centre, 0f, shape.HalfWidth, shape.HalfDepth, right, forward);
    }

    public Aabb Bounds()
    {
        if (Kind == ColliderShapeKind.Circle)
            return new Aabb(Centre - new Vector2(Radius), Centre + new Vector2(Radius));
        // Each half size adds its axis's share along world x and z. Half sizes 2 and 1 at yaw 90
        // give right (0, -1) and forward (1, 0), so ex is 1 and ez is 2.
        var ex = HalfWidth * MathF.Abs(Right.X) + HalfDepth * MathF.Abs(Forward.X);
        var ez = HalfWidth * MathF.Abs(Right.Y) + HalfDepth * MathF.Abs(Forward.Y);
        var e = new Vector2(ex, ez);
        return new Aabb(Centre - e, Centre + e);
    }
}

using System.Numerics;
using Ventshade.Platform.Scene;

/// <summary>
/// A box on the floor seen from above: a centre, half its width (x) and depth (z) before turning, and the yaw
/// that turns it, as walls, doors and vents are placed. Distances are measured on the floor plane.
/// </summary>
public readonly record struct FloorBox(Vector2 Centre, Vector2 Half, float Yaw)
{
    public static FloorBox Of(FloorPoint at, float width, float depth, float yaw) =>
        new(new Vector2(at.x, at.z), new Vector2(width / 2f, depth / 2f), yaw);

    /// <summary>The four corners, turned as the scene turns the box.</summary>
    public void Corners(Span<Vector2> corners)
    {
        var turn = Angles.FromYaw(Yaw);
        Span<Vector2> local = [new(-Half.X, -Half.Y), new(Half.X, -Half.Y), new(Half.X, Half.Y), new(-Half.X, Half.Y)];
        for (var i = 0; i < 4; i++)
        {
            var world = Vector3.Transform(new Vector3(local[i].X, 0f, local[i].Y), turn);
            corners[i] = Centre + new Vector2(world.X, world.Z);
        }
    }

    /// <summary>How far a floor point lies from the box; 0 inside it.</summary>
    public float Distance(Vector2 point)
    {
        var local = Local(point);
        var dx = MathF.Max(MathF.Abs(local.X) - Half.X, 0f);
        var dz = MathF.Max(MathF.Abs(local.Z) - Half.Y, 0f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>True when the point lies inside the box by more than <paramref name="slack"/>.</summary>
    public bool Holds(Vector2 point, float slack = 1e-3f)
    {
        var local = Local(point);
        return MathF.Abs(local.X) < Half.X - slack && MathF.Abs(local.Z) < Half.Y - slack;
    }

    // The point as the box itself sees it: its centre at the origin, its sides along the axes.
    private Vector3 Local(Vector2 point) =>
        Vector3.Transform(new Vector3(point.X - Centre.X, 0f, point.Y - Centre.Y), Quaternion.Inverse(Angles.FromYaw(Yaw)));

    /// <summary>The floor-aligned rectangle that holds the box.</summary>
    public (Vector2 Min, Vector2 Max) Bounds()
    {
        Span<Vector2> c = stackalloc Vector2[4];
        Corners(c);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return (min, max);
    }
}

using System.Numerics;

namespace Ventshade.Platform.Physics;

/// <summary>
/// The floor plane as the world sees it: a <see cref="Vector2"/> holds (x, z). Yaw is in degrees, 0 faces +z and
/// grows clockwise seen from above, so the forward of yaw a is (sin a, cos a) and its right is (cos a, -sin a).
/// </summary>
internal static class Planar
{
    private const float DegreesToRadians = MathF.PI / 180f;

    public static Vector2 ToPlane(Vector3 v) => new(v.X, v.Z);

    public static Vector3 ToSpace(Vector2 p) => new(p.X, 0f, p.Y);

    public static (Vector2 Right, Vector2 Forward) Axes(float yawDegrees)
    {
        var (sin, cos) = MathF.SinCos(yawDegrees * DegreesToRadians);
        return (new Vector2(cos, -sin), new Vector2(sin, cos));
    }

    /// <summary>A vector given along a yawed frame's right and forward, expressed in world (x, z).</summary>
    public static Vector2 Rotate(Vector2 local, float yawDegrees)
    {
        var (right, forward) = Axes(yawDegrees);
        return right * local.X + forward * local.Y;
    }

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}

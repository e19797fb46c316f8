using System.Numerics;

namespace Zentrik.Core.Runtime.Utils;

/// <summary>
/// Shared vectors, named by their components: digits after "p" are the decimal fraction (OneP5 is 1.5 on
/// every axis) and an axis letter limits the value to that axis (ZeroYP5 is (0, 0.5, 0)).
/// </summary>
public static class Vector3Utils
{
    public static readonly Vector3 Zero = Vector3.Zero;
    public static readonly Vector3 One = Vector3.One;
    public static readonly Vector3 ZeroP1 = new(0.1f);
    public static readonly Vector3 ZeroP5 = new(0.5f);
    public static readonly Vector3 OneP2 = new(1.2f);
    public static readonly Vector3 OneP5 = new(1.5f);
    public static readonly Vector3 Two = new(2f);
    public static readonly Vector3 ZeroYP5 = new(0f, 0.5f, 0f);
    public static readonly Vector3 ZeroY1 = new(0f, 1f, 0f);
    public static readonly Vector3 ZeroY2 = new(0f, 2f, 0f);
    public static readonly Vector3 Up = new(0f, 1f, 0f);
    public static readonly Vector3 Down = new(0f, -1f, 0f);
    public static readonly Vector3 Right = new(1f, 0f, 0f);
    public static readonly Vector3 Left = new(-1f, 0f, 0f);
    public static readonly Vector3 Forward = new(0f, 0f, 1f);
    public static readonly Vector3 Back = new(0f, 0f, -1f);

    public static float FastDistance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dy = a.Y - b.Y;
        var dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dy * dy + dz * dz);
    }

    /// <summary>a + (b − a) × t per component; t is not clamped.</summary>
    public static Vector3 FastLerp(Vector3 a, Vector3 b, float t) =>
        new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t);
}

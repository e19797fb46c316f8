using System.Numerics;
using Ventshade.Platform.Scene;

namespace Ventshade.Platform.Tweening;

/// <summary>What a tweener needs to know about its value type.</summary>
internal interface ITweenMath<T>
{
    /// <summary>Unclamped, so back and elastic curves overshoot.</summary>
    T Lerp(T from, T to, float t);

    /// <summary>Where a relative end lands from a start.</summary>
    T Add(T start, T offset);

    /// <summary>The distance a speed-based tween divides by its speed.</summary>
    float Distance(T from, T to);
}

internal static class TweenMath
{
    public static readonly ITweenMath<float> Float = new FloatMath();
    public static readonly ITweenMath<int> Int = new IntMath();
    public static readonly ITweenMath<Vector2> Vector2 = new Vector2Math();
    public static readonly ITweenMath<Vector3> Vector3 = new Vector3Math();
    public static readonly ITweenMath<Quaternion> Rotation = new QuaternionMath();
    public static readonly ITweenMath<Color> Color = new ColorMath();

    private sealed class FloatMath : ITweenMath<float>
    {
        public float Lerp(float from, float to, float t) => from + (to - from) * t;

        public float Add(float start, float offset) => start + offset;

        public float Distance(float from, float to) => MathF.Abs(to - from);
    }

    /// <summary>Whole steps, rounded half away from zero so a count-up never lingers on a half.</summary>
    private sealed class IntMath : ITweenMath<int>
    {
        public int Lerp(int from, int to, float t) =>
            (int)Math.Clamp(Math.Round(from + ((double)to - from) * t, MidpointRounding.AwayFromZero), int.MinValue, int.MaxValue);

        public int Add(int start, int offset) => start + offset;

        public float Distance(int from, int to) => (float)Math.Abs((double)to - from);
    }

    private sealed class Vector2Math : ITweenMath<Vector2>
    {
        public Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

        public Vector2 Add(Vector2 start, Vector2 offset) => start + offset;

        public float Distance(Vector2 from, Vector2 to) => System.Numerics.Vector2.Distance(from, to);
    }

    private sealed class Vector3Math : ITweenMath<Vector3>
    {
        public Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

        public Vector3 Add(Vector3 start, Vector3 offset) => start + offset;

        public float Distance(Vector3 from, Vector3 to) => System.Numerics.Vector3.Distance(from, to);
    }

    /// <summary>The shortest arc; a relative end turns the start by the offset about its own axes; speed is degrees per second.</summary>
    private sealed class QuaternionMath : ITweenMath<Quaternion>
    {
        public Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Normalize(Quaternion.Slerp(from, to, t));

        public Quaternion Add(Quaternion start, Quaternion offset) => Quaternion.Normalize(start * offset);

        public float Distance(Quaternion from, Quaternion to) => Angles.AngleBetween(from, to);
    }

    private sealed class ColorMath : ITweenMath<Color>
    {
        public Color Lerp(Color from, Color to, float t) => Platform.Color.LerpUnclamped(from, to, t);

        public Color Add(Color start, Color offset) =>
            new(start.R + offset.R, start.G + offset.G, start.B + offset.B, start.A + offset.A);

        public float Distance(Color from, Color to)
        {
            float r = to.R - from.R, g = to.G - from.G, b = to.B - from.B, a = to.A - from.A;
            return MathF.Sqrt(r * r + g * g + b * b + a * a);
        }
    }
}

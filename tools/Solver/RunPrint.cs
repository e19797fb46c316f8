using System.Globalization;
using System.Numerics;

namespace Ventshade.Solver;

/// <summary>What one run of a room came to, enough to tell whether two runs played the room differently.</summary>
public sealed record RunPrint(bool Won, float Seconds, IReadOnlyList<string> KillOrder, IReadOnlyList<Vector3> Route)
{
    /// <summary>Time two runs may differ by and still count as the same play.</summary>
    public const float SecondsNoise = 0.5f;

    /// <summary>How far apart two routes may wander (the farthest either goes from the other) and still count as one.</summary>
    public const float RouteNoise = 0.75f;

    public static RunPrint Of(LevelSolver solver, LevelResult result) =>
        new(result.Won, result.Seconds, [.. solver.Log.KillOrder], [.. solver.Log.Route]);

    /// <summary>How this run played differently from <paramref name="other"/>, or null when it played the same.</summary>
    public string? DifferenceFrom(RunPrint other)
    {
        if (Won != other.Won) return Won ? "won where the other lost" : "lost where the other won";
        if (!KillOrder.SequenceEqual(other.KillOrder)) return "killed in another order";
        if (MathF.Abs(Seconds - other.Seconds) > SecondsNoise)
            return string.Create(CultureInfo.InvariantCulture, $"took {Seconds:0.0} s rather than {other.Seconds:0.0} s");
        var apart = RouteDistance(Route, other.Route);
        if (apart > RouteNoise) return string.Create(CultureInfo.InvariantCulture, $"walked another way ({apart:0.0} m apart)");
        return null;
    }

    /// <summary>The farthest a point of either route lies from the other route.</summary>
    public static float RouteDistance(IReadOnlyList<Vector3> a, IReadOnlyList<Vector3> b)
    {
        if (a.Count == 0 || b.Count == 0) return a.Count == b.Count ? 0 : float.MaxValue;
        return MathF.Max(Farthest(a, b), Farthest(b, a));

        static float Farthest(IReadOnlyList<Vector3> from, IReadOnlyList<Vector3> to) =>
            from.Max(p => to.Count == 1 ? Vector3.Distance(p, to[0]) : Enumerable.Range(1, to.Count - 1).Min(i => ToSegment(p, to[i - 1], to[i])));

        static float ToSegment(Vector3 p, Vector3 s, Vector3 e)
        {
            var d = e - s;
            var k = d.LengthSquared() < 1e-8f ? 0 : Math.Clamp(Vector3.Dot(p - s, d) / d.LengthSquared(), 0, 1);
            return Vector3.Distance(p, s + d * k);
        }
    }
}

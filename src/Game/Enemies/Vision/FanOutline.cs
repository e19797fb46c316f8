using System.Numerics;

/// <summary>
/// Thins a fan's rim for drawing: of the points where its rays end, ordered by angle, keeps the fewest whose
/// outline stays within <see cref="Tolerance"/> of every dropped point. A run of rays that hit nothing turns
/// into chords of the arc a few degrees wide, a run along one wall into a single edge; corners and the refined
/// points at a wall's end stay where they are. One pass: each anchor keeps the window of directions that pass
/// close enough to every point since it, and the run ends where the next point's direction leaves that window.
/// Because the rim's points turn one way round the cone's centre, a point near a chord's line lies near the
/// chord itself.
/// </summary>
public static class FanOutline
{
    /// <summary>How far (1 mm) the drawn outline may stray from the rays' own.</summary>
    public const float Tolerance = 0.001f;

    /// <summary>Fills <paramref name="kept"/> with the indices of the rim points to draw, first and last included, in order.</summary>
    public static void Thin(List<Vector3> rim, List<int> kept, float tolerance = Tolerance)
    {
        kept.Clear();
        if (rim.Count == 0) return;
        kept.Add(0);
        var anchor = 0;
        var (lo, hi) = (float.NegativeInfinity, float.PositiveInfinity);
        var reference = Vector2.Zero;
        for (var j = 1; j < rim.Count; j++)
        {
            var offset = Flat(rim[j]) - Flat(rim[anchor]);
            var distance = offset.Length();
            // A point on the anchor itself takes any direction and narrows nothing.
            if (distance <= tolerance) continue;
            if (reference == Vector2.Zero) reference = offset / distance;
            var direction = MathF.Atan2(Cross(reference, offset), Vector2.Dot(reference, offset));
            if (direction < lo || direction > hi)
            {
                // The chord to this point would pass too far from one since the anchor: the run ends one short.
                anchor = j - 1;
                kept.Add(anchor);
                (lo, hi) = (float.NegativeInfinity, float.PositiveInfinity);
                reference = Vector2.Zero;
                j--;
                continue;
            }
            var spread = MathF.Asin(tolerance / distance);
            lo = MathF.Max(lo, direction - spread);
            hi = MathF.Min(hi, direction + spread);
        }
        if (kept[^1] != rim.Count - 1) kept.Add(rim.Count - 1);
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}

/// <summary>A patrol route's pace as the editor draws it: a tick for every second of walking along the route.</summary>
public static class RouteTiming
{
    /// <summary>The route as it is walked, point by point: a route that restarts at its end walks back to its
    /// first point (one of two points only turns round, as a back-and-forth route does).</summary>
    public static List<FloorPoint> PathOf(PatrolData patrol)
    {
        var path = patrol.Points.Select(p => p.Position).ToList();
        if (patrol.TypeLoop == TypeLoop.Restart && path.Count > 2) path.Add(path[0]);
        return path;
    }

    /// <summary>The route's length in units.</summary>
    public static float Length(IReadOnlyList<FloorPoint> path)
    {
        var length = 0f;
        for (var i = 1; i < path.Count; i++) length += Distance(path[i - 1], path[i]);
        return length;
    }

    /// <summary>Where the walker is after each whole second of walking from the route's first point (pauses
    /// left out), at <paramref name="speed"/> units a second.</summary>
    public static List<FloorPoint> Ticks(IReadOnlyList<FloorPoint> path, float speed, int max = 200)
    {
        var ticks = new List<FloorPoint>();
        if (speed <= 0 || !float.IsFinite(speed)) return ticks;
        var next = speed;
        var walked = 0f;
        for (var i = 1; i < path.Count && ticks.Count < max; i++)
        {
            var (a, b) = (path[i - 1], path[i]);
            var leg = Distance(a, b);
            while (next <= walked + leg && ticks.Count < max)
            {
                var k = leg < 1e-6f ? 0 : (next - walked) / leg;
                ticks.Add(new FloorPoint(a.x + (b.x - a.x) * k, a.z + (b.z - a.z) * k));
                next += speed;
            }
            walked += leg;
        }
        return ticks;
    }

    private static float Distance(FloorPoint a, FloorPoint b) => MathF.Sqrt((a.x - b.x) * (a.x - b.x) + (a.z - b.z) * (a.z - b.z));
}

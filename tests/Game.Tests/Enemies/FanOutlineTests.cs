/*
 * Checks the thinning of a cone's rim in two ways. One theory draws whole cones among walls and
 * compares the mesh's rim with the rays' end points, in both directions: rays lie near the rim,
 * and rim points are rays' ends in order. The other hands small point lists straight to
 * FanOutline.Thin and compares the kept indexes. Heights are dropped, so distances are measured on
 * the floor plane.
 */
using System.Numerics;

namespace Ventshade.Game.Tests.Enemies;

/// <summary>The drawn fan keeps the rays' outline to within a millimetre with far fewer points.</summary>
public class FanOutlineTests
{
    /// <summary>
    /// Each action adjusts a 90 degree, 5 unit cone before it is drawn, so a case may override
    /// those values, as the full circle does.
    /// </summary>
    public static TheoryData<string, Action<VisionKit>> Fans => new()
    {
        { "an open arc", _ => { } },
        { "a wall across the middle", k => k.Wall(new Vector3(0, 0, 2), new Vector3(1, 1, 0.2f)) },
        { "a wall turned across one side", k => k.Wall(new Vector3(1.2f, 0, 2.5f), new Vector3(2, 1, 0.3f)).Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f) },
        { "two walls, one behind the other", k => { k.Wall(new Vector3(-0.6f, 0, 1.5f), new Vector3(0.6f, 1, 0.6f)); k.Wall(new Vector3(0.3f, 0, 3f), new Vector3(1.5f, 1, 0.4f)); } },
        { "refined edges", k => { k.Cone.edgeResolveIterations = 6; k.Cone.edgeDstThreshold = 0.2f; k.Wall(new Vector3(0.8f, 0, 2.2f), new Vector3(1.4f, 1, 0.4f)); } },
        { "peripheral vision", k => { k.Cone.hasPeripheralVision = true; k.Cone.viewRadiusPeripheralVision = 1.5f; k.Wall(new Vector3(0, 0, -1f), new Vector3(3, 1, 0.2f)); } },
        { "a full circle", k => { k.Cone.viewAngle = 360f; k.Wall(new Vector3(2, 0, 0), new Vector3(0.4f, 1, 3f)); } },
    };

    [Theory]
    [MemberData(nameof(Fans))]
    public void Every_ray_ends_within_a_millimetre_of_the_drawn_rim_and_the_rim_keeps_only_ray_points(string fan, Action<VisionKit> arrange)
    {
        var kit = new VisionKit(angle: 90f, radius: 5f);
        arrange(kit);
        kit.Cone.DrawFieldOfView();
        var rays = kit.Cone.viewPoints.Select(Flat).ToList();
        var cone = kit.Cone.Transform;
        var rim = kit.Cone.viewMeshFilter!.Vertices.Skip(1).Select(cone.TransformPoint).Select(Flat).ToList();

        var worst = rays.Max(p => DistanceToPolyline(p, rim));
        // The extra 5 percent leaves room for float rounding in the rays and in this measurement.
        Assert.True(worst <= FanOutline.Tolerance * 1.05f, $"{fan}: a ray ends {worst * 1000:0.00} mm from the drawn rim");
        // In order and each one a ray's own end, so nothing is drawn where no ray reached.
        var at = 0;
        // The search only moves forward, so a rim point out of order runs off the end and fails.
        // It stays on a matched ray, which lets coinciding rim points share one.
        foreach (var p in rim)
        {
            while (at < rays.Count && Vector2.Distance(rays[at], p) > 1e-5f) at++;
            Assert.True(at < rays.Count, $"{fan}: the drawn point {p} is no ray's end, or out of order");
        }
        // For the 901 rays of an open 90 degree arc this allows at most 180 drawn points.
        Assert.True(rim.Count * 5 < rays.Count, $"{fan}: {rim.Count} drawn points for {rays.Count} rays");
    }

    /// <summary>
    /// The last column holds indexes into the points, not coordinates. The bumps stand 1.1 mm and
    /// 0.9 mm off the chord between their neighbours, on either side of the tolerance.
    /// </summary>
    public static TheoryData<string, Vector2[], int[]> Rims => new()
    {
        { "nothing", [], [] },
        { "one point", [new(1, 1)], [0] },
        { "points along a line", [new(-2, 2), new(-1, 2), new(0, 2), new(1, 2), new(2, 2)], [0, 4] },
        { "a corner", [new(-2, 2), new(-1, 2), new(0, 2), new(0, 3), new(0, 4)], [0, 2, 4] },
        { "a bump just over a millimetre", [new(-2, 2), new(0, 2.0011f), new(2, 2)], [0, 1, 2] },
        { "a bump just under", [new(-2, 2), new(0, 2.0009f), new(2, 2)], [0, 2] },
        { "repeated points", [new(-1, 2), new(-1, 2), new(1, 2), new(1, 2)], [0, 3] },
    };

    [Theory]
    [MemberData(nameof(Rims))]
    public void Thinning_keeps_the_ends_and_every_point_the_outline_turns_at(string rim, Vector2[] points, int[] kept)
    {
        var found = new List<int>();
        // The pairs become X and Z at one constant height, so only the floor outline can decide
        // what is kept.
        FanOutline.Thin([.. points.Select(p => new Vector3(p.X, 0.02f, p.Y))], found);
        Assert.True(kept.SequenceEqual(found), $"{rim}: kept {string.Join(", ", found)}");
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    private static float DistanceToPolyline(Vector2 p, List<Vector2> line)
    {
        // A single point has no segment, so the loop would never run and the distance would stay
        // infinite.
        var best = line.Count == 1 ? Vector2.Distance(p, line[0]) : float.PositiveInfinity;
        for (var i = 0; i + 1 < line.Count; i++)
        {
            var (a, ab) = (line[i], line[i + 1] - line[i]);
            // The clamp keeps the nearest point on the segment: for (3, 2) against (-2, 2) to (2,
            // 2), t is 1.25 and becomes 1, giving distance 1 where the endless line would give 0.
            var t = ab.LengthSquared() < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }
}

using System.Numerics;

namespace Ventshade.Game.Tests.Enemies;

/// <summary>
/// The drawn cone is the rule of who is seen: random spots well inside the fan on the floor are seen, spots
/// well outside it are not, and a wall's shadow is outside. Spots within a body's width of the fan's edge,
/// and in the rim the search leaves short on purpose, are not judged.
/// </summary>
public class ConeGeometryPropertyTests
{
    private const float BodyRadius = 0.3f;
    private const float EdgeMargin = BodyRadius + 0.1f;

    [Theory]
    [InlineData(60f, 5f, 1)]
    [InlineData(90f, 4f, 2)]
    [InlineData(140f, 6f, 3)]
    public void Spots_inside_the_drawn_fan_are_seen_and_spots_outside_it_are_not(float angle, float radius, int seed)
    {
        var kit = new VisionKit(angle, radius);
        kit.Wall(new Vector3(0.8f, 0, radius * 0.45f), new Vector3(1.4f, 1, 0.4f));
        kit.Wall(new Vector3(-radius * 0.5f, 0, radius * 0.3f), new Vector3(0.4f, 1, 1.2f));
        kit.Cone.DrawFieldOfView();
        // The fan as drawn: the mesh's rim, thinned from the rays' points, back in the floor's frame.
        var cone = kit.Cone.Transform;
        var fan = kit.Cone.viewMeshFilter!.Vertices.Skip(1).Select(cone.TransformPoint).Select(p => new Vector2(p.X, p.Z)).ToList();

        var random = new Random(seed);
        int inside = 0, outside = 0;
        for (var i = 0; i < 1500; i++)
        {
            var spot = new Vector2((float)(random.NextDouble() * 2 - 1) * (radius + 1), (float)(random.NextDouble() * (radius + 2) - 1));
            var reach = spot.Length();
            if (reach > radius - FieldOfView.SearchShortfall - EdgeMargin && reach < radius + EdgeMargin) continue; // the rim left safe
            if (DistanceToEdge(fan, spot) < EdgeMargin) continue;
            if (IsWall(spot, radius)) continue;

            var inFan = InFan(fan, spot);
            var before = kit.Caught;
            kit.PlacePlayer(new Vector3(spot.X, 0, spot.Y));
            kit.Cone.FindVisibleTargets();
            var seen = kit.Caught > before;
            Assert.True(inFan == seen, $"spot ({spot.X:0.00}, {spot.Y:0.00}): {(inFan ? "inside" : "outside")} the drawn fan but {(seen ? "seen" : "not seen")}");
            if (inFan) inside++;
            else outside++;
        }
        Assert.True(inside >= 30 && outside >= 200, $"{inside} spots inside, {outside} outside");
    }

    // The walls' own footprints, grown by a body: nobody stands there.
    private static bool IsWall(Vector2 p, float radius) =>
        InBox(p, new Vector2(0.8f, radius * 0.45f), new Vector2(1.4f, 0.4f)) || InBox(p, new Vector2(-radius * 0.5f, radius * 0.3f), new Vector2(0.4f, 1.2f));

    private static bool InBox(Vector2 p, Vector2 centre, Vector2 size) =>
        MathF.Abs(p.X - centre.X) < size.X / 2 + EdgeMargin && MathF.Abs(p.Y - centre.Y) < size.Y / 2 + EdgeMargin;

    private static bool InFan(List<Vector2> fan, Vector2 p)
    {
        for (var i = 0; i + 1 < fan.Count; i++)
            if (InTriangle(p, Vector2.Zero, fan[i], fan[i + 1])) return true;
        return false;
    }

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Cross(Vector2 o, Vector2 u, Vector2 v) => (u.X - o.X) * (v.Y - o.Y) - (u.Y - o.Y) * (v.X - o.X);
        var d1 = Cross(a, b, p);
        var d2 = Cross(b, c, p);
        var d3 = Cross(c, a, p);
        var negative = d1 < 0 || d2 < 0 || d3 < 0;
        var positive = d1 > 0 || d2 > 0 || d3 > 0;
        return !(negative && positive);
    }

    /// <summary>Distance to the fan's outline: both straight sides and every segment between its points.</summary>
    private static float DistanceToEdge(List<Vector2> fan, Vector2 p)
    {
        var best = MathF.Min(Segment(p, Vector2.Zero, fan[0]), Segment(p, Vector2.Zero, fan[^1]));
        for (var i = 0; i + 1 < fan.Count; i++) best = MathF.Min(best, Segment(p, fan[i], fan[i + 1]));
        return best;
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}

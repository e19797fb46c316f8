/*
 * Checks PhysicsWorld.Raycast and RaycastAll against single shapes, masks, triggers, ties, and a
 * plain test of each collider in turn. Shapes count as outlines on the ground plane, but a
 * distance is measured along the full 3D direction. The single-shape cases fix distance, point and
 * normal; the later tests fix the order, nearest first and then by creation. The last test
 * compares the world's search over its grid with ShapeRaycast.Cast run on all colliders.
 */
using System.Numerics;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Randomness;
using static Ventshade.Platform.Tests.Physics.PhysicsFixture;

namespace Ventshade.Platform.Tests.Physics;

public class RaycastTests
{
    private const float Tolerance = 1e-4f;

    // Each target sits at (0, 0, 5) unless the case says otherwise; a distance of -1 means a miss.
    public static TheoryData<string, ColliderShape, float, Vector3, Vector3, float, float, Vector3> Cases => new()
    {
        { "circle face on", ColliderShape.Circle(1f), 0f, Vector3.Zero, Vector3.UnitZ, 10f, 4f, -Vector3.UnitZ },
        { "box face on", ColliderShape.Box(1f, 0.5f), 0f, Vector3.Zero, Vector3.UnitZ, 10f, 4.5f, -Vector3.UnitZ },
        { "box side face", ColliderShape.Box(1f, 0.5f), 0f, At(-3f, 5f), Vector3.UnitX, 10f, 2f, -Vector3.UnitX },
        { "box at yaw 45 meets its corner first", ColliderShape.Box(1f, 1f), 45f, Vector3.Zero, Vector3.UnitZ, 10f, 5f - MathF.Sqrt(2f), new(-MathF.Sqrt(0.5f), 0f, -MathF.Sqrt(0.5f)) },
        { "box at yaw 90 swaps width and depth", ColliderShape.Box(2f, 0.25f), 90f, Vector3.Zero, Vector3.UnitZ, 10f, 3f, -Vector3.UnitZ },
        { "hit just within reach", ColliderShape.Circle(1f), 0f, Vector3.Zero, Vector3.UnitZ, 4f, 4f, -Vector3.UnitZ },
        { "too short to reach", ColliderShape.Circle(1f), 0f, Vector3.Zero, Vector3.UnitZ, 3.9f, -1f, default },
        { "pointing away", ColliderShape.Circle(1f), 0f, Vector3.Zero, -Vector3.UnitZ, 10f, -1f, default },
        { "passing beside", ColliderShape.Box(1f, 1f), 0f, At(1.5f, 0f), Vector3.UnitZ, 10f, -1f, default },
        { "grazing a box face is no hit", ColliderShape.Box(1f, 1f), 0f, At(1f, 0f), Vector3.UnitZ, 10f, -1f, default },
        { "rising ray counts distance in 3D", ColliderShape.Circle(1f), 0f, Vector3.Zero, new(0f, 1f, 1f), 10f, 4f * MathF.Sqrt(2f), -Vector3.UnitZ },
        { "direction need not be unit", ColliderShape.Circle(1f), 0f, Vector3.Zero, new(0f, 0f, 7f), 10f, 4f, -Vector3.UnitZ },
        { "starts inside a circle: hit at 0", ColliderShape.Circle(1f), 0f, At(0f, 5.5f), Vector3.UnitX, 10f, 0f, -Vector3.UnitX },
        { "starts inside a rotated box: hit at 0", ColliderShape.Box(1f, 0.2f), 30f, At(0.1f, 5f), Vector3.UnitZ, 10f, 0f, -Vector3.UnitZ },
        { "starts on a circle's surface going out", ColliderShape.Circle(1f), 0f, At(0f, 4f), -Vector3.UnitZ, 10f, -1f, default },
        { "vertical ray inside", ColliderShape.Circle(1f), 0f, At(0f, 5f), Vector3.UnitY, 10f, 0f, Vector3.Zero },
        { "vertical ray outside", ColliderShape.Circle(1f), 0f, Vector3.Zero, -Vector3.UnitY, 10f, -1f, default },
        { "zero direction", ColliderShape.Circle(1f), 0f, At(0f, 5f), Vector3.Zero, 10f, -1f, default },
        { "negative reach", ColliderShape.Circle(1f), 0f, At(0f, 5f), Vector3.UnitZ, -1f, -1f, default },
        { "from far outside the grid, endless", ColliderShape.Circle(1f), 0f, At(-100f, 5f), Vector3.UnitX, float.PositiveInfinity, 99f, -Vector3.UnitX },
    };

    /// <summary>
    /// In the yaw 45 case the corner is 1.414 from the centre, so the hit comes at 5 - 1.414 =
    /// 3.586. The rising ray covers 4 units of ground while climbing 4, so its distance is 4 *
    /// 1.414 = 5.657, yet the normal stays flat. A ray that starts inside hits at 0 with a normal
    /// against its direction, or a zero normal if it is vertical. Touching along a box face, or
    /// leaving from a circle's edge, is a miss.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Ray_meets_shape(string name, ColliderShape shape, float yaw, Vector3 origin, Vector3 direction, float reach,
        float expectedDistance, Vector3 expectedNormal)
    {
        var world = new PhysicsWorld();
        var target = world.CreateBody(BodyType.Static, At(0f, 5f), yaw).AddCollider(shape);

        var hit = world.Raycast(origin, direction, reach, AllLayers, out var result);

        // A miss ends the test here; the contents of result are not checked for it.
        if (expectedDistance < 0f)
        {
            Assert.False(hit, name);
            return;
        }
        Assert.True(hit, name);
        Assert.Same(target, result.Collider);
        Assert.Equal(expectedDistance, result.Distance, Tolerance);
        Assert.Equal(expectedNormal, result.Normal, new Vector3Comparer(Tolerance));
        // Distance is in world units whatever the length of direction, so the point is worked out
        // from the unit vector. This comes after the return for misses, since the zero direction
        // cannot be normalized.
        var unit = Vector3.Normalize(direction);
        Assert.Equal(origin + unit * expectedDistance, result.Point, new Vector3Comparer(Tolerance));
    }

    [Fact]
    public void Nearest_hit_respects_mask_and_trigger_choice()
    {
        var world = new PhysicsWorld();
        var sensor = world.TriggerBox(BodyType.Static, 0f, 2f, 1f, 0.1f, "sensor");
        var crew = world.Circle(BodyType.Kinematic, 0f, 4f, 0.5f, "crew");
        crew.Layer = 15;
        var wall = world.Wall(0f, 6f, 3f, 0.2f);
        wall.Layer = 8;

        // Near edges along the ray are 1.9 for the sensor, 3.5 for the crew and 5.8 for the wall.
        // Each call below filters out the nearer ones, so the next in line must be found.
        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, AllLayers, out var first));
        Assert.Same(sensor, first.Collider);
        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, AllLayers, out var solid, includeTriggers: false));
        Assert.Same(crew, solid.Collider);
        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, 1 << 8, out var walls));
        Assert.Same(wall, walls.Collider);
        // The ray crosses all three colliders, but none of them is on layer 9.
        Assert.False(world.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, 1 << 9, out _));
    }

    [Fact]
    public void RaycastAll_lists_every_hit_nearest_first_with_ties_in_creation_order()
    {
        var world = new PhysicsWorld();
        // Made first and hit last, which shows that creation order counts only between equal
        // distances.
        var wall = world.Wall(0f, 8f, 3f, 0.2f);
        var twinA = world.Circle(BodyType.Static, 0f, 3f, 0.5f, "twin A");
        var twinB = world.Circle(BodyType.Static, 0f, 3f, 0.5f, "twin B");
        var around = world.Circle(BodyType.Static, 0f, 0f, 1f, "around the origin");
        world.Circle(BodyType.Static, 5f, 5f, 0.5f, "off the line");

        var hits = world.RaycastAll(Vector3.Zero, Vector3.UnitZ, 20f, AllLayers);

        // The ray starts inside the first circle, at 0; the twins follow at 3 - 0.5 = 2.5 and the
        // wall at 8 - 0.2 = 7.8.
        Assert.Equal([around, twinA, twinB, wall], hits.Select(h => h.Collider));
        Assert.Equal([0f, 2.5f, 2.5f, 7.8f], hits.Select(h => h.Distance), new FloatComparer(Tolerance));
        // Starting at z = 1.5 leaves the circle around the origin behind, so the twins tie for
        // nearest and the single-hit form must break the tie as the list does.
        Assert.True(world.Raycast(At(0f, 1.5f), Vector3.UnitZ, 20f, AllLayers, out var nearest));
        Assert.Same(twinA, nearest.Collider);

        var list = new List<RaycastHit>();
        Assert.Equal(4, world.RaycastAll(Vector3.Zero, Vector3.UnitZ, 20f, AllLayers, list));
        Assert.Equal(hits, list);
        Span<RaycastHit> two = new RaycastHit[2];
        // A short span keeps the nearest hits and returns how many were written, not how many
        // exist.
        Assert.Equal(2, world.RaycastAll(Vector3.Zero, Vector3.UnitZ, 20f, AllLayers, two));
        Assert.Equal(hits[..2], two.ToArray());
    }

    [Theory]
    [InlineData(true, "own body")]
    [InlineData(false, "wall")]
    public void Colliders_around_the_origin_are_hit_at_zero_or_passed_over_as_the_world_is_told(bool hitStartInside, string expected)
    {
        // With the option on, the circle holding the origin is a hit at 0 and hides the wall from
        // Raycast; with it off, it is left out of both queries.
        var world = new PhysicsWorld(new PhysicsWorldOptions { RaysHitCollidersTheyStartIn = hitStartInside });
        world.Circle(BodyType.Kinematic, 0f, 0f, 0.4f, "own body");
        world.Wall(0f, 3f, 2f, 0.2f, name: "wall");

        // The origin is 0.1 off the centre, inside the 0.4 radius but not at a special point.
        Assert.True(world.Raycast(At(0.1f, 0f), Vector3.UnitZ, 10f, AllLayers, out var hit));
        Assert.Equal(expected, hit.Collider.Owner);
        Assert.Equal(hitStartInside ? 2 : 1, world.RaycastAll(At(0.1f, 0f), Vector3.UnitZ, 10f, AllLayers).Length);
    }

    [Fact]
    public void Grid_walk_finds_what_testing_every_collider_finds()
    {
        // Small cells and long, turned walls make rays cross many cells and many colliders span several.
        var world = new PhysicsWorld(new PhysicsWorldOptions { CellSize = 0.75f });
        // A fixed seed builds the same scene and rays on each run, so a failure can be repeated.
        var random = new SeededRandom(7);
        var colliders = new List<Collider>();
        for (var i = 0; i < 40; i++)
        {
            var body = world.CreateBody(BodyType.Static, At(random.Range(-10f, 10f), random.Range(-15f, 15f)), random.Range(0f, 360f));
            colliders.Add(i % 2 == 0
                ? body.AddBox(random.Range(0.1f, 3f), random.Range(0.1f, 0.5f))
                : body.AddCircle(random.Range(0.2f, 1f)));
        }
        // It holds all the ray origins, so it is hit at distance 0 and must be found from any
        // starting cell, though no small set of cells could list it.
        colliders.Add(world.CreateBody(BodyType.Static).AddBox(200f, 200f)); // too big for the grid

        for (var r = 0; r < 200; r++)
        {
            var origin = At(random.Range(-14f, 14f), random.Range(-19f, 19f));
            var angle = random.Range(0f, MathF.Tau);
            // Angle 0 looks along +z, as yaw 0 does. The vector has unit length, so the t from
            // Cast can be compared with a reach in world units.
            var direction = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            // Every fourth ray has no end, so the walk through the cells must stop by itself.
            var reach = r % 4 == 0 ? float.PositiveInfinity : random.Range(0f, 30f);

            // Uses the shape test alone on each collider, with no grid. An error in the shape
            // maths could therefore pass here; what this catches is colliders skipped, listed
            // twice or put in the wrong order. Sorting by Id after t gives the creation order that
            // ties must follow.
            var expected = colliders
                .Select(c => (c, hit: ShapeRaycast.Cast(c.Pose, Planar.ToPlane(origin), Planar.ToPlane(direction), reach, out var t, out _), t))
                .Where(x => x.hit)
                .OrderBy(x => x.t).ThenBy(x => x.c.Id)
                .Select(x => x.c)
                .ToList();

            var all = world.RaycastAll(origin, direction, reach, AllLayers).Select(h => h.Collider).ToList();
            Assert.Equal(expected, all);
            Assert.Equal(expected.Count > 0, world.Raycast(origin, direction, reach, AllLayers, out var nearest));
            // The single-hit search may stop early, so it is held to the first entry of the full
            // list, ties included.
            if (expected.Count > 0) Assert.Same(expected[0], nearest.Collider);
        }
    }
}

/// <summary>
/// Lets whole sequences of distances be compared with a tolerance, inclusive at the limit.
/// </summary>
internal sealed class FloatComparer(float tolerance) : IEqualityComparer<float>
{
    public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;

    /// <summary>
    /// Equal values must share a hash code, and two floats within the tolerance can differ in their
    /// bits, so one constant serves for all.
    /// </summary>
    public int GetHashCode(float v) => 0;
}

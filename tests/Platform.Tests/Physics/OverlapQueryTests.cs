/*
 * Checks PhysicsWorld.OverlapCircle: which shapes a circle on the ground plane touches, how
 * layers, triggers and switches filter them, and the order of the result. Yaw turns offsets
 * clockwise seen from above, and touching edges do not count as overlap. The array, list and span
 * forms are held against the same expected order. Several tests query straight after a change with
 * no step between, so the world must be up to date as soon as a property is set.
 */
using System.Numerics;
using Ventshade.Platform.Physics;
using static Ventshade.Platform.Tests.Physics.PhysicsFixture;

namespace Ventshade.Platform.Tests.Physics;

public class OverlapQueryTests
{
    /// <summary>
    /// The columns are name, shape, yaw, query centre, query radius and expected result; the target
    /// sits at the origin. For the box corner at (1, 1), a centre at (1.3, 1.3) is 0.424 away and
    /// misses with radius 0.4, while (1.2, 1.2) is 0.283 away and hits. At yaw 45 the unit square's
    /// corner reaches x = 1.414, past the query's edge at 1.6 - 0.25 = 1.35; at yaw 0 its face
    /// stops at 1. A radius of 0 acts as a point test.
    /// </summary>
    public static TheoryData<string, ColliderShape, float, Vector3, float, bool> Cases => new()
    {
        { "circles overlapping by 0.1", ColliderShape.Circle(1f), 0f, At(1.5f, 0f), 0.6f, true },
        { "circles exactly touching", ColliderShape.Circle(1f), 0f, At(1.5f, 0f), 0.5f, false },
        { "circle reaching a box face", ColliderShape.Box(1f, 0.5f), 0f, At(0f, 0.9f), 0.5f, true },
        { "circle short of a box face", ColliderShape.Box(1f, 0.5f), 0f, At(0f, 1.1f), 0.5f, false },
        { "circle near a box corner, outside its reach", ColliderShape.Box(1f, 1f), 0f, At(1.3f, 1.3f), 0.4f, false },
        { "circle over a box corner", ColliderShape.Box(1f, 1f), 0f, At(1.2f, 1.2f), 0.4f, true },
        { "square at yaw 0: face out of reach", ColliderShape.Box(1f, 1f), 0f, At(1.6f, 0f), 0.25f, false },
        { "square at yaw 45: corner within reach", ColliderShape.Box(1f, 1f), 45f, At(1.6f, 0f), 0.25f, true },
        { "long bar at yaw 0 lies along x", ColliderShape.Box(2f, 0.2f), 0f, At(0f, 1.5f), 0.1f, false },
        { "long bar at yaw 90 lies along z", ColliderShape.Box(2f, 0.2f), 90f, At(0f, 1.5f), 0.1f, true },
        { "centre inside a box", ColliderShape.Box(1f, 1f), 30f, At(0.2f, -0.3f), 0.01f, true },
        { "point query inside a circle", ColliderShape.Circle(1f), 0f, At(0.5f, 0.5f), 0f, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Circle_overlaps_shapes(string name, ColliderShape shape, float yaw, Vector3 centre, float radius, bool expected)
    {
        var world = new PhysicsWorld();
        var target = world.CreateBody(BodyType.Static, Vector3.Zero, yaw).AddCollider(shape);

        var found = world.OverlapCircle(centre, radius, AllLayers);

        Assert.True(expected == found.Contains(target), name);
    }

    [Fact]
    public void Collider_offsets_turn_with_the_body_clockwise_from_above()
    {
        var world = new PhysicsWorld();
        // Turned the other way, "ahead" would lie at (3, 5) and "right" at (5, 7), and both
        // queries below would come back empty.
        var body = world.CreateBody(BodyType.Static, At(5f, 5f), yaw: 90f);
        var ahead = body.AddCircle(0.2f, new Vector3(0f, 0f, 2f));
        var right = body.AddCircle(0.2f, new Vector3(2f, 0f, 0f));

        // Yaw 90 faces +x, so "ahead" lies at +x and "right" at -z.
        Assert.Equal([ahead], world.OverlapCircle(At(7f, 5f), 0.1f, AllLayers));
        Assert.Equal([right], world.OverlapCircle(At(5f, 3f), 0.1f, AllLayers));
        Assert.Equal(new Vector3(1f, 0f, 0f), body.Forward, new Vector3Comparer(1e-6f));
    }

    [Fact]
    public void Layer_mask_triggers_and_switches_filter_the_result()
    {
        var world = new PhysicsWorld();
        var wall = world.Wall(0f, 0f, 1f, 1f);
        wall.Layer = 8;
        var player = world.Player(0.5f, 0f);
        player.Layer = 9;
        var trigger = world.TriggerBox(BodyType.Static, 0f, 0.5f, 1f, 1f, "door");
        trigger.Layer = 9;
        var off = world.Circle(BodyType.Static, 0f, 0f, 1f, "off");
        off.Enabled = false;
        var offBody = world.Circle(BodyType.Static, 0f, 0f, 1f, "off body");
        offBody.Body.Enabled = false;
        var removed = world.Circle(BodyType.Static, 0f, 0f, 1f, "removed");
        world.RemoveBody(removed.Body);

        Assert.Equal([wall], world.OverlapCircle(Vector3.Zero, 0.5f, 1 << 8));
        // The trigger was made after the player but comes first: the centre is inside it, at
        // distance 0, while the player's edge is 0.5 - 0.3 = 0.2 away.
        Assert.Equal([trigger, player], world.OverlapCircle(Vector3.Zero, 0.5f, 1 << 9));
        Assert.Equal([player], world.OverlapCircle(Vector3.Zero, 0.5f, 1 << 9, includeTriggers: false));
        // An empty mask matches no layer, so it does not mean "no filter".
        Assert.Empty(world.OverlapCircle(Vector3.Zero, 0.5f, 0));

        off.Enabled = true;
        Assert.Contains(off, world.OverlapCircle(Vector3.Zero, 0.5f, AllLayers));
    }

    [Fact]
    public void Results_come_nearest_first_then_in_creation_order()
    {
        var world = new PhysicsWorld();
        var far = world.Circle(BodyType.Static, 3f, 0f, 0.5f, "far");
        var nearB = world.Circle(BodyType.Static, 0f, 1.5f, 0.5f, "near, made first");
        var nearA = world.Circle(BodyType.Static, -1.5f, 0f, 0.5f, "near, made second");
        var under = world.Wall(0f, 0f, 0.2f, 0.2f, name: "under the centre");
        // The query centre lies inside this circle and the box before it, so both count as
        // distance 0 and creation order decides.
        var underToo = world.Circle(BodyType.Dynamic, 0.1f, 0f, 0.2f, "also under the centre");

        var found = world.OverlapCircle(Vector3.Zero, 4f, AllLayers);
        // Distance runs to the edge of a shape, not to its centre: both "near" circles are 1.5 -
        // 0.5 = 1 away and the far one 2.5.
        Assert.Equal([under, underToo, nearB, nearA, far], found);

        // The list starts with an entry to show that the query replaces the contents and does not
        // append.
        var list = new List<Collider> { far };
        Assert.Equal(5, world.OverlapCircle(Vector3.Zero, 4f, AllLayers, list));
        Assert.Equal(found, list);

        Span<Collider> two = new Collider[2];
        // A span too short for the five hits gets the nearest two, and the return value is the
        // number written.
        Assert.Equal(2, world.OverlapCircle(Vector3.Zero, 4f, AllLayers, two));
        Assert.Equal([under, underToo], two.ToArray());
    }

    [Fact]
    public void Moved_teleported_and_reshaped_colliders_are_found_where_they_are_now()
    {
        // Cells of 1 unit make each change below cross cells, so an entry left in an old cell
        // would give a wrong result.
        var world = new PhysicsWorld(new PhysicsWorldOptions { CellSize = 1f });
        var c = world.Circle(BodyType.Dynamic, 0f, 0f, 0.3f, "mover");

        c.Body.Position = At(10f, -7f);
        Assert.Empty(world.OverlapCircle(Vector3.Zero, 1f, AllLayers));
        Assert.Equal([c], world.OverlapCircle(At(10f, -7f), 0.1f, AllLayers));

        c.Shape = ColliderShape.Box(0.2f, 5f);
        // The box now spans z from -12 to -2, far beyond the 0.3 circle it replaces, so its cells
        // must be worked out again on a change of shape.
        Assert.Equal([c], world.OverlapCircle(At(10f, -2.5f), 0.1f, AllLayers));

        c.LocalOffset = new Vector3(-10f, 0f, 7f);
        // The offset takes the shape from (10, -7) back to the origin while the body itself stays
        // where it is.
        Assert.Equal([c], world.OverlapCircle(Vector3.Zero, 0.1f, AllLayers));
    }
}

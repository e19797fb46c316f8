/*
 * Checks the scene side of the physics: collider and Rigidbody components on GameObjects, the
 * transforms they follow, and the messages they send. Each test creates an EngineFixture before
 * its objects, then runs frames through its Host. Journal components write down the callbacks
 * their object receives, so a test can compare the messages on either side. Static queries are
 * also made between frames, where they must already see moved transforms.
 */
using System.Numerics;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;

namespace Ventshade.Platform.Tests.Physics;

public class PhysicsComponentTests
{
    /// <summary>
    /// Notes each callback as a word and the other object's name, in order of arrival, so tests can
    /// also catch repeated messages.
    /// </summary>
    private sealed class Journal : Component
    {
        public readonly List<string> Seen = [];
        protected override void OnTriggerEnter(ColliderComponent other) => Seen.Add("enter " + other.Name);
        protected override void OnTriggerExit(ColliderComponent other) => Seen.Add("exit " + other.Name);
        protected override void OnCollisionEnter(Collision c) => Seen.Add("hit " + c.GameObject.Name);
    }

    /// <summary>
    /// Has no Rigidbody, so the collider stays fixed in place. Size is the full extent, unlike the
    /// half extents used by the world-level builders.
    /// </summary>
    private static GameObject Wall(string name, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name) { Layer = Layers.Wall };
        go.Transform.Position = at;
        go.AddComponent(new BoxCollider { Size = size });
        return go;
    }

    private static (GameObject Go, Rigidbody Rb) Mover(string name, Vector3 at)
    {
        // The layer matters to the masked raycast below, which looks for Layers.Player alone.
        var go = new GameObject(name) { Layer = Layers.Player, Tag = Tags.Player };
        go.Transform.Position = at;
        go.AddComponent(new SphereCollider { Radius = 0.5f });
        var rb = go.AddComponent<Rigidbody>();
        go.AddComponent<Journal>();
        return (go, rb);
    }

    [Fact]
    public void A_dynamic_body_is_stopped_by_a_wall_slides_along_it_and_its_transform_follows()
    {
        var f = new EngineFixture();
        Wall("wall", new Vector3(0, 0, 3), new Vector3(10, 2, 0.3f));
        var (go, rb) = Mover("player", Vector3.Zero);
        rb.Velocity = new Vector3(1, 0, 5);
        // Unhindered, 5 units/s for two seconds would reach z = 10, so a stop near 2.35 can come
        // from the wall alone.
        f.Host.RunSeconds(2f);
        Assert.InRange(go.Transform.Position.Z, 2.3f, 2.36f); // 3 - 0.15 - 0.5
        // Sideways speed 1 over two seconds gives about 2; the bound leaves room for frame timing
        // but fails if the wall holds the body.
        Assert.True(go.Transform.Position.X > 1.5f, "slides along the wall");
        Assert.Contains("hit wall", go.GetComponent<Journal>()!.Seen);
    }

    [Fact]
    public void Triggers_tell_both_objects_and_a_switched_off_volume_sends_exit()
    {
        var f = new EngineFixture();
        var door = new GameObject("door");
        door.Transform.Position = new Vector3(0, 0, 2);
        var volume = door.AddComponent(new BoxCollider { Size = new Vector3(2, 1, 2), IsTrigger = true });
        var doorJournal = door.AddComponent<Journal>();
        var (player, rb) = Mover("player", Vector3.Zero);
        rb.Velocity = new Vector3(0, 0, 3);
        // The volume spans z from 1 to 3. After half a second the player is near z = 1.5, well
        // inside, and it is then stopped so that it cannot leave by itself.
        f.Host.RunSeconds(0.5f);
        rb.Velocity = Vector3.Zero;
        f.Host.RunFrame();
        Assert.Equal(["enter player"], doorJournal.Seen);
        Assert.Equal(["enter door"], player.GetComponent<Journal>()!.Seen);

        // Nothing moves here, so the exit must come from switching the volume off.
        volume.Enabled = false;
        f.Host.RunFrame();
        Assert.Equal(["enter door", "exit door"], player.GetComponent<Journal>()!.Seen);
    }

    [Fact]
    public void Teleporting_a_static_volume_onto_a_body_enters_and_queries_see_moves_at_once()
    {
        var f = new EngineFixture();
        var (player, _) = Mover("player", new Vector3(5, 0, 5));
        var trap = new GameObject("trap");
        trap.AddComponent(new SphereCollider { Radius = 1, IsTrigger = true });
        // This frame runs with the trap still at the origin, so the player's enter can come only
        // from the teleport.
        f.Host.RunFrame();
        trap.Transform.Position = new Vector3(5, 0, 5);
        // No frame has run since the move: the query itself has to see the new position.
        Assert.Contains(Ventshade.Platform.Physics.Physics.OverlapSphere(new Vector3(5, 0, 5), 0.1f), c => c.Name == "trap");
        f.Host.RunFrame();
        Assert.Equal(["enter trap"], player.GetComponent<Journal>()!.Seen);

        // The trap's edge is nearer, at x = 4, but is outside the mask. The ray runs at height
        // 0.5, where a real sphere of radius 0.5 would just be grazed at its top; the hit at 5 -
        // 0.5 = 4.5 shows that height is ignored.
        Assert.True(Ventshade.Platform.Physics.Physics.Raycast(new Vector3(0, 0.5f, 5), Vector3.UnitX, out var hit, 20, Layers.Mask(Layers.Player)));
        Assert.Equal("player", hit.Collider.Name);
        Assert.Equal(4.5f, hit.Distance, 3);
    }

    [Fact]
    public void A_child_collider_moves_with_its_parents_body_and_scaling_grows_the_shape()
    {
        var f = new EngineFixture();
        var root = new GameObject("root");
        // The child gets no Rigidbody of its own, so its collider belongs to this body and must
        // follow its position and turn.
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var child = new GameObject("hand", root.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        child.AddComponent(new SphereCollider { Radius = 0.25f, IsTrigger = true });
        root.Transform.Position = new Vector3(3, 0, 0);
        root.Transform.Rotation = Angles.FromYaw(90);
        f.Host.RunFrame();
        // A quarter turn takes the child's local +z to +x, which puts it at 3 + 1 = 4.
        var near = Ventshade.Platform.Physics.Physics.OverlapSphere(new Vector3(4, 0, 0), 0.1f);
        Assert.Contains(near, c => c.Name == "hand");

        child.Transform.LocalScale = new Vector3(4, 4, 4);
        // Scaled by 4 the radius is 1 and reaches x = 5; unscaled it would end at 4.25 and miss
        // this point.
        Assert.Contains(Ventshade.Platform.Physics.Physics.OverlapSphere(new Vector3(4.9f, 0, 0), 0.01f), c => c.Name == "hand");
    }
}

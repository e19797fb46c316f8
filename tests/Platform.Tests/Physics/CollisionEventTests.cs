/*
 * Checks which solid contacts are reported as CollisionEnter and CollisionExit, in what order, and
 * with what normal. The constructor registers one EventRecorder with the world; each test sets up
 * bodies, steps, and empties the recorder with Take. Each contact yields two events, one with
 * either collider as Self, and the collider made first is told first.
 */
using System.Numerics;
using Ventshade.Platform.Physics;
using static Ventshade.Platform.Tests.Physics.PhysicsFixture;

namespace Ventshade.Platform.Tests.Physics;

public class CollisionEventTests
{
    private readonly PhysicsWorld _world = new();
    private readonly EventRecorder _heard = new();

    public CollisionEventTests() => _world.AddListener(_heard);

    [Fact]
    public void Pressing_into_a_wall_enters_once_and_backing_off_exits()
    {
        _world.Wall(0f, 1f, 5f, 0.1f, name: "wall");
        var player = _world.Player(0f, 0f).Body;

        _world.Drive(player, new Vector3(0f, 0f, 5f), steps: 30);
        // Copied first, because Take clears Events together with Lines.
        var events = _heard.Events.ToList();
        Assert.Equal(["CollisionEnter wall<player", "CollisionEnter player<wall"], _heard.Take());
        // The normal points towards Self: the wall lies at +z of the player, so its event carries
        // +z and the player's carries -z.
        Assert.Equal(Vector3.UnitZ, events[0].Normal, new Vector3Comparer(1e-5f));
        Assert.Equal(-Vector3.UnitZ, events[1].Normal, new Vector3Comparer(1e-5f));

        _world.Drive(player, new Vector3(0f, 0f, -5f), steps: 2);
        Assert.Equal(["CollisionExit wall<player", "CollisionExit player<wall"], _heard.Take());
    }

    [Fact]
    public void A_kinematic_push_reports_a_contact_with_the_dynamic_body_it_moves()
    {
        var block = _world.CreateBody(BodyType.Kinematic, At(0f, 0f));
        block.AddBox(1f, 0.5f).Owner = "push wall";
        _world.Player(0f, 1f);

        // The block's face goes from 0.5 to 0.8 while the player's edge is at 1 - 0.3 = 0.7, so
        // this move makes the contact.
        block.MovePosition(At(0f, 0.3f));
        _world.Step(Dt);

        Assert.Equal(["CollisionEnter push wall<player", "CollisionEnter player<push wall"], _heard.Take());
    }

    [Fact]
    public void Solids_report_no_contact_unless_one_side_is_dynamic()
    {
        _world.Wall(0f, 0f, 1f, 1f);
        var crew = _world.Circle(BodyType.Kinematic, 1.3f, 0f, 0.3f, "crew");
        _world.Circle(BodyType.Kinematic, 1.3f, 0.55f, 0.3f, "other crew");

        // All three shapes touch or overlap here, but nothing is dynamic. The lines are taken
        // once, at the end, so an event from these steps would show up there.
        _world.Run(2);
        crew.Body.IsKinematic = false;
        _world.Step(Dt);

        Assert.Equal(
        [
            "CollisionEnter wall<crew", "CollisionEnter crew<wall",
            "CollisionEnter crew<other crew", "CollisionEnter other crew<crew",
        ], _heard.Take());
    }
}

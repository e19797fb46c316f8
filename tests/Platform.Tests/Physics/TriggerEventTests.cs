/*
 * Steps a small physics world and checks which trigger events the colliders hear. xUnit makes a
 * new instance for each test, so each one starts with an empty world and a recorder that the
 * constructor has already attached as listener. A test places shapes, calls Step and compares the
 * recorded lines, written as event, listener, "<" and the other collider. Take hands over the
 * lines heard since the last Take, so tests also call it after set-up steps to discard what those
 * produced.
 */
using System.Numerics;
using Ventshade.Platform.Physics;
using static Ventshade.Platform.Tests.Physics.PhysicsFixture;

namespace Ventshade.Platform.Tests.Physics;

public class TriggerEventTests
{
    private readonly PhysicsWorld _world = new();
    private readonly EventRecorder _heard = new();

    public TriggerEventTests() => _world.AddListener(_heard);

    [Fact]
    public void Walking_through_a_volume_enters_stays_each_step_and_exits_on_both_sides()
    {
        _world.TriggerBox(BodyType.Static, 0f, 2.05f, 2f, 0.5f, "door");
        var player = _world.Player(0f, 0f).Body;

        var seen = new List<string>();
        for (var i = 0; i < 40; i++)
        {
            // Set again before each step so that all steps start at the same speed; the step
            // numbers asserted below depend on it.
            player.Velocity = new Vector3(0f, 0f, 5f);
            _world.Step(Dt);
            // Drained after each step and tagged with its index, so the checks below can tell when
            // an event came.
            seen.AddRange(_heard.Take().Select(line => $"{i}: {line}"));
        }

        // The circle's leading edge passes z = 1.55 in step 12; its trailing edge clears z = 2.55 in step 28.
        var doorSide = seen.Where(l => l.Contains(" door<")).ToList();
        Assert.Equal("12: TriggerEnter door<player", doorSide[0]);
        Assert.All(doorSide.Skip(1).SkipLast(1), l => Assert.EndsWith("TriggerStay door<player", l));
        Assert.Equal("28: TriggerExit door<player", doorSide[^1]);
        // Steps 12 to 28 inclusive make 17 lines: one enter, fifteen stays and one exit, with no
        // step missed or reported twice.
        Assert.Equal(17, doorSide.Count);
        // Swapping the names in the door's lines must give exactly the player's lines, for the
        // same steps and in the same order.
        Assert.Equal(doorSide.Select(l => l.Replace("door<player", "player<door")), seen.Where(l => l.Contains(" player<")));
    }

    [Fact]
    public void Two_volumes_pair_up_like_any_other_collider()
    {
        var sensor = _world.TriggerBox(BodyType.Kinematic, 0f, 0f, 0.3f, 0.3f, "sensor");
        _world.TriggerBox(BodyType.Static, 5f, 0f, 1f, 1f, "trap");

        sensor.Body.MovePosition(At(5f, 0f));
        _world.Step(Dt);

        // Both sides hear the enter although each is itself a trigger; the sensor was created
        // first, so its line comes first.
        Assert.Equal(["TriggerEnter sensor<trap", "TriggerEnter trap<sensor"], _heard.Take());
    }

    [Fact]
    public void Switching_a_volume_on_over_a_body_enters_and_switching_it_off_exits()
    {
        var laser = _world.TriggerBox(BodyType.Static, 0f, 0f, 1f, 0.05f, "laser");
        laser.Enabled = false;
        _world.Player(0f, 0f);
        _world.Step(Dt);
        Assert.Empty(_heard.Take());

        laser.Enabled = true;
        _world.Step(Dt);
        Assert.Equal(["TriggerEnter laser<player", "TriggerEnter player<laser"], _heard.Take());

        laser.Enabled = false;
        _world.Step(Dt);
        Assert.Equal(["TriggerExit laser<player", "TriggerExit player<laser"], _heard.Take());

        laser.Body.Enabled = true;
        laser.Enabled = true;
        _world.Step(Dt);
        // Discards the enters from switching the laser back on, so the last check sees only what
        // disabling the body, rather than the collider, causes.
        _heard.Take();
        laser.Body.Enabled = false;
        _world.Step(Dt);
        Assert.Equal(["TriggerExit laser<player", "TriggerExit player<laser"], _heard.Take());
    }

    [Fact]
    public void Teleporting_onto_a_volume_enters_and_teleporting_away_exits()
    {
        _world.TriggerBox(BodyType.Static, 10f, 10f, 1f, 1f, "vent");
        var player = _world.Player(0f, 0f).Body;
        player.IsKinematic = true;

        player.Position = At(10f, 10f);
        _world.Step(Dt);
        Assert.Equal(["TriggerEnter vent<player", "TriggerEnter player<vent"], _heard.Take());

        player.Position = At(0f, 0f);
        _world.Step(Dt);
        Assert.Equal(["TriggerExit vent<player", "TriggerExit player<vent"], _heard.Take());
    }

    [Fact]
    public void A_removed_collider_hears_nothing_more_and_its_partners_hear_it_leave()
    {
        var trap = _world.TriggerBox(BodyType.Static, 0f, 0f, 1f, 1f, "trap");
        var crew = _world.Circle(BodyType.Kinematic, 0f, 0f, 0.3f, "crew");
        var sensor = crew.Body.AddCircle(0.5f);
        sensor.IsTrigger = true;
        sensor.Owner = "sensor";
        _world.Step(Dt);
        _heard.Take();

        crew.Body.RemoveCollider(sensor);
        _world.Step(Dt);
        // The removed sensor gets no exit of its own; only the trap hears it leave. The crew
        // circle on the same body still overlaps the trap, hence the stays.
        Assert.Equal(["TriggerExit trap<sensor", "TriggerStay trap<crew", "TriggerStay crew<trap"], _heard.Take());

        _world.RemoveBody(trap.Body);
        _world.Step(Dt);
        Assert.Equal(["TriggerExit crew<trap"], _heard.Take());
        _world.Step(Dt);
        Assert.Empty(_heard.Take());
    }

    [Fact]
    public void Nothing_pairs_on_one_body_between_two_static_bodies_or_across_layers_kept_apart()
    {
        // Three overlaps must stay silent: the player's circle with the reach circle on its own
        // body, the static ceiling with the static wall, and the laser on layer 17 with both
        // player circles on layer 9.
        var player = _world.Player(0f, 0f);
        var reach = player.Body.AddCircle(1f);
        reach.IsTrigger = true;
        _world.TriggerBox(BodyType.Static, 5f, 0f, 1f, 1f, "ceiling");
        _world.Wall(5f, 0f, 0.5f, 0.5f);
        var laser = _world.TriggerBox(BodyType.Static, 0f, 0f, 2f, 0.1f, "laser");
        laser.Layer = 17;
        player.Layer = 9;
        reach.Layer = 9;
        _world.SetLayersCollide(17, 9, false);

        _world.Run(3);

        Assert.Empty(_heard.Lines);
    }

    [Fact]
    public void Events_of_one_step_come_exits_first_then_enters_then_stays_each_by_pair_in_creation_order()
    {
        var door = _world.TriggerBox(BodyType.Static, 0f, 0f, 2f, 2f, "door");
        var leaving = _world.Circle(BodyType.Kinematic, 0f, 0f, 0.3f, "leaving");
        var staying = _world.Circle(BodyType.Kinematic, 1f, 0f, 0.3f, "staying");
        var arrivingLate = _world.Circle(BodyType.Kinematic, 9f, 0f, 0.3f, "arriving B");
        var arrivingEarly = _world.Circle(BodyType.Kinematic, 9f, 5f, 0.3f, "arriving A");
        _world.Step(Dt);
        _heard.Take();

        // Neither the order of these moves nor the labels match creation order, so only creation
        // can explain the sequence below: "arriving B" was created before "arriving A", so its
        // enters come first.
        leaving.Body.Position = At(9f, -5f);
        arrivingEarly.Body.Position = At(-1f, 0f);
        arrivingLate.Body.Position = At(0f, 1f);
        _world.Step(Dt);

        Assert.Equal(
        [
            "TriggerExit door<leaving", "TriggerExit leaving<door",
            "TriggerEnter door<arriving B", "TriggerEnter arriving B<door",
            "TriggerEnter door<arriving A", "TriggerEnter arriving A<door",
            "TriggerStay door<staying", "TriggerStay staying<door",
        ], _heard.Take());
        Assert.True(door.Id < staying.Id);
    }
}

/*
 * Checks what happens when a listener changes the world while events are being delivered: removing
 * or disabling colliders, removing listeners, stepping again, querying and moving bodies. The
 * constructor adds the shared recorder, and tests place their interference in its OnEvent
 * callback, which runs inside Step. Take then shows which of the two sides of a pair were told.
 * The last test uses worlds of its own to compare two runs of one scene.
 */
using Ventshade.Platform.Physics;
using static Ventshade.Platform.Tests.Physics.PhysicsFixture;

namespace Ventshade.Platform.Tests.Physics;

public class EventDeliveryTests
{
    private readonly PhysicsWorld _world = new();
    private readonly EventRecorder _heard = new();

    public EventDeliveryTests() => _world.AddListener(_heard);

    [Fact]
    public void A_listener_that_removes_colliders_mid_delivery_gets_the_rest_and_no_stale_events()
    {
        var reach = _world.TriggerBox(BodyType.Kinematic, 0f, 0f, 1f, 1f, "reach");
        var first = _world.Circle(BodyType.Kinematic, 0.5f, 0f, 0.3f, "first crew");
        var second = _world.Circle(BodyType.Kinematic, -0.5f, 0f, 0.3f, "second crew");
        _heard.OnEvent = e =>
        {
            // The match on Other holds for the reach side alone, so both removals happen before
            // the first crew member hears of its own enter.
            if (e.Kind != PhysicsEventKind.TriggerEnter || !ReferenceEquals(e.Other, first)) return;
            _world.RemoveBody(first.Body);
            _world.RemoveBody(second.Body);
        };

        _world.Step(Dt);

        // The removals come while "reach" hears of the first crew member; what is left of that step is dropped.
        Assert.Equal(["TriggerEnter reach<first crew"], _heard.Take());
        _world.Step(Dt);
        // The reach side did hear an enter, so it is owed an exit even though the collider is
        // gone. The second crew member's enter was dropped, so no exit follows for it.
        Assert.Equal(["TriggerExit reach<first crew"], _heard.Take());
        _world.Run(2);
        Assert.Empty(_heard.Take());
        Assert.Equal([reach], _world.OverlapCircle(At(0f, 0f), 2f, AllLayers));
    }

    [Fact]
    public void A_collider_switched_off_before_its_enter_is_delivered_enters_later_or_never_exits()
    {
        var volume = _world.TriggerBox(BodyType.Static, 0f, 0f, 1f, 1f, "volume");
        var crew = _world.Circle(BodyType.Kinematic, 0f, 0f, 0.3f, "crew");
        _heard.OnEvent = e =>
        {
            // Switching the crew off while the volume is being told leaves the crew's half of the
            // same pair undelivered.
            if (e.Kind == PhysicsEventKind.TriggerEnter && ReferenceEquals(e.Self, volume)) crew.Enabled = false;
        };

        _world.Step(Dt);
        Assert.Equal(["TriggerEnter volume<crew"], _heard.Take());

        // The crew side never heard the enter, so it hears no exit; the volume side does.
        _heard.OnEvent = null;
        _world.Step(Dt);
        Assert.Equal(["TriggerExit volume<crew"], _heard.Take());

        // The pair ended with the exit above, so switching the crew on again starts a new one and
        // both sides hear the enter.
        crew.Enabled = true;
        _world.Step(Dt);
        Assert.Equal(["TriggerEnter volume<crew", "TriggerEnter crew<volume"], _heard.Take());
    }

    [Fact]
    public void Listeners_hear_in_the_order_they_were_added_and_may_leave_mid_delivery()
    {
        var late = new EventRecorder();
        _world.AddListener(late);
        _world.AddListener(late);
        // One removal has to be enough although the listener was added twice: a leftover
        // registration would put the first event into late.Lines.
        _heard.OnEvent = _ => _world.RemoveListener(late);
        _world.TriggerBox(BodyType.Static, 0f, 0f, 1f, 1f, "volume");
        _world.Player(0f, 0f);

        _world.Step(Dt);

        Assert.Equal(2, _heard.Lines.Count);
        Assert.Empty(late.Lines);
    }

    [Fact]
    public void A_listener_cannot_step_the_world_again_but_may_query_and_move_bodies()
    {
        _world.TriggerBox(BodyType.Static, 0f, 0f, 1f, 1f, "volume");
        var player = _world.Player(0f, 0f);
        Exception? stepped = null;
        var found = new List<int>();
        _heard.OnEvent = _ =>
        {
            // Record.Exception catches the throw inside the callback, so delivery goes on to the
            // second event. Once an exception is stored, ??= skips further attempts.
            stepped ??= Record.Exception(() => _world.Step(Dt));
            // The count is taken before the player is moved away, which is why the first event
            // still finds both colliders.
            found.Add(_world.OverlapCircle(At(0f, 0f), 0.1f, AllLayers).Length);
            player.Body.Position = At(20f, 20f);
        };

        _world.Step(Dt);

        Assert.IsType<InvalidOperationException>(stepped);
        // The first call moved the player away, and the second call's query already sees it gone.
        Assert.Equal([2, 1], found);
        // The refused inner Step must not leave the flag set.
        Assert.False(_world.IsStepping);
    }

    [Fact]
    public void The_same_scene_built_twice_plays_out_identically()
    {
        // Builds everything anew on each call and captures nothing, so two results can differ only
        // through the engine's own behaviour.
        static List<string> Play()
        {
            var world = new PhysicsWorld();
            var heard = new EventRecorder();
            world.AddListener(heard);
            world.Wall(0f, 3f, 4f, 0.2f, name: "wall");
            world.TriggerBox(BodyType.Static, 0f, 1.5f, 4f, 0.5f, "mat");
            for (var i = 0; i < 6; i++)
            {
                var c = world.Circle(BodyType.Dynamic, -2.5f + i, 0f, 0.3f, $"crew {i}");
                c.Body.Velocity = new System.Numerics.Vector3(0.5f * (i - 2), 0f, 4f + i);
            }
            world.Run(60);
            // Final positions are joined to the event lines, so a drift that changed no event
            // would still be caught.
            return [.. heard.Lines, .. world.Bodies.Select(b => b.Position.ToString())];
        }

        Assert.Equal(Play(), Play());
    }
}

/*
 * Checks when a watcher's view cone catches the player, when it tells hideables that they were
 * seen or lost, and when a trigger zone opens. The cone tests build a fresh VisionKit, place the
 * player by yaw and distance, and read the kit's counters. Most of them call FindVisibleTargets by
 * hand, so one call is one search and the counts are exact. The timed test lets the engine host
 * run instead, and the zone test builds its own bodies on a bare engine.
 */
using System.Numerics;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;

namespace Ventshade.Game.Tests.Enemies;

public class FieldOfViewTests
{
    /// <summary>
    /// Yaw is in degrees from the watcher's forward. The kit's cone is 45 degrees wide, so the
    /// limit is 22.5 to a side: 22 is caught and exactly 22.5 is not. At 4.85 the near side of the
    /// collider is at 4.55, just past the 4.5 reach.
    /// </summary>
    public static TheoryData<string, float, float, bool> Placements => new()
    {
        { "straight ahead, well inside", 0f, 3f, true },
        { "inside the angle near its edge", 22f, 3f, true },
        // The search reaches half a unit less far than the drawn cone: the player's collider (radius 0.3)
        // lies wholly beyond 4.5 here although he stands inside the drawing.
        { "inside the drawing, beyond the search", 0f, 4.85f, false },
        { "exactly at half the angle", 22.5f, 3f, false },
        { "outside the angle", 40f, 3f, false },
        { "behind", 180f, 2f, false },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_player_is_caught_only_inside_the_angle_and_the_shortened_reach(string where, float yaw, float distance, bool caught)
    {
        var kit = new VisionKit();
        kit.PlacePlayer(yaw, distance);

        kit.Cone.FindVisibleTargets();

        // A caught row needs a count of exactly one from the single search; the row's description
        // becomes the failure message.
        Assert.True(caught == (kit.Caught == 1), where);
    }

    [Fact]
    public void A_wall_between_hides_the_player_inside_the_cone()
    {
        var kit = new VisionKit();
        // The wall fills z from 1.4 to 1.6, across the line from the watcher at the origin to the
        // player at z 3.
        kit.Wall(new Vector3(0, 0, 1.5f), new Vector3(2, 1, 0.2f));
        kit.PlacePlayer(0f, 3f);

        kit.Cone.FindVisibleTargets();

        Assert.Equal(0, kit.Caught);
        // The hideable is told it was left although it was never entered, so a leave does not
        // imply an earlier enter.
        Assert.Equal(1, kit.Hideable.Left);
    }

    [Fact]
    public void The_peripheral_zone_only_tells_hideables_and_never_catches()
    {
        var kit = new VisionKit();
        kit.Cone.hasPeripheralVision = true;
        kit.Cone.viewRadiusPeripheralVision = 3f;

        kit.PlacePlayer(180f, 2f);
        kit.Cone.FindVisibleTargets();
        Assert.Equal((1, 0), (kit.Hideable.Entered, kit.Hideable.Left));

        // This wall stands at z -1, between the watcher and the player 2 units behind it, so the
        // peripheral zone is blocked too.
        kit.Wall(new Vector3(0, 0, -1f), new Vector3(2, 1, 0.2f));
        kit.Cone.FindVisibleTargets();
        Assert.Equal((1, 1), (kit.Hideable.Entered, kit.Hideable.Left));

        kit.PlacePlayer(180f, 3.5f); // beyond the peripheral radius
        kit.Cone.FindVisibleTargets();
        // The second leave comes without a new enter: the search repeats the message while the
        // player stays unseen.
        Assert.Equal(2, kit.Hideable.Left);
        Assert.Equal(0, kit.Caught);
    }

    [Fact]
    public void A_boosted_player_is_never_caught_and_the_search_tells_no_hideable()
    {
        var kit = new VisionKit();
        kit.Controller.IsBooster = true;
        kit.PlacePlayer(0f, 2f);

        kit.Cone.FindVisibleTargets();

        Assert.Equal(0, kit.Caught);
        // Unlike the player behind a wall, a boosted one does not even get the leave message.
        Assert.Equal((0, 0), (kit.Hideable.Entered, kit.Hideable.Left));
    }

    [Fact]
    public void A_cone_whose_owner_is_dead_switches_itself_off_instead_of_catching()
    {
        var kit = new VisionKit();
        kit.Owner.IsDie = true;
        kit.PlacePlayer(0f, 2f);

        kit.Cone.FindVisibleTargets();

        Assert.Equal(0, kit.Caught);
        // The search itself switches the cone's object off, so no frame has to run before this
        // check.
        Assert.False(kit.Cone.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_search_runs_on_its_own_every_fifth_of_a_second_only_while_armed()
    {
        var kit = new VisionKit();
        // The kit hands out an armed cone, so it has to be disarmed before any time passes.
        kit.Cone.IsEnable = false;
        kit.PlacePlayer(0f, 2f);
        kit.Fixture.Host.RunSeconds(1f);
        Assert.Equal(0, kit.Caught);

        kit.Cone.IsEnable = true;
        // At a fifth of a second per search, 1.05 seconds holds five intervals with 0.05 to spare.
        // The range allows a sixth for a search that falls right at the start.
        kit.Fixture.Host.RunSeconds(1.05f);

        // Every search that finds him catches him again: five in one second.
        Assert.InRange(kit.Caught, 5, 6);
    }

    [Fact]
    public void A_zone_opens_while_a_body_tagged_player_stands_in_it()
    {
        var fixture = new EngineFixture();
        var zone = TriggerObject.Create(null, new Vector3(3, 0, 0), 0.5f);
        // This body stays at the zone's centre for the whole test. The zone must be closed both
        // before the player comes and after he leaves, which shows that the tag decides and not
        // mere contact.
        var crewBody = Body(Tags.Enemy, new Vector3(3, 0, 0));
        fixture.Host.RunFrames(2);
        Assert.False(zone.IsActivate);

        // The player starts 3 units away and is given a frame there, so the teleport is a real
        // entry into the zone.
        var player = Body(Tags.Player, new Vector3(0, 0, 0));
        fixture.Host.RunFrames(1);
        player.Teleport(new Vector3(3.2f, 0, 0));
        fixture.Host.RunFrames(2);
        Assert.True(zone.IsActivate);

        player.Teleport(new Vector3(6, 0, 0));
        fixture.Host.RunFrames(2);
        Assert.False(zone.IsActivate);
        _ = crewBody;
    }

    /// <summary>
    /// The tag doubles as the object's name. The body is kinematic, so it stays where Teleport puts
    /// it instead of falling or being pushed.
    /// </summary>
    private static Rigidbody Body(string tag, Vector3 at)
    {
        var go = new GameObject(tag) { Tag = tag };
        go.Transform.Position = at;
        var rb = go.AddComponent(new Rigidbody { IsKinematic = true });
        go.AddComponent(new SphereCollider { Radius = 0.3f });
        return rb;
    }
}

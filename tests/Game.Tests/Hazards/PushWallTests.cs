using System.Numerics;

namespace Ventshade.Game.Tests.Hazards;

public class PushWallTests
{
    // A button at (-4, -3); its wall's back at x = -5.5, growing towards +x up to 3 units along z = 1.
    private const string Pusher = """
        "PushWallButtons": [ { "Position": { "x": -4, "z": -3 },
                               "Walls": [ { "Position": { "x": -5.5, "z": 1 }, "Yaw": 90, "Width": 1.2, "Length": 3 } ] } ]
        """;

    /// <summary>
    /// Stays on the button for 0.2 s so that the press registers, then puts the player 2 units
    /// away. No time runs after that last move, so a caller can place him elsewhere at once, as the
    /// shove test does.
    /// </summary>
    private static void Press(MachineryRoom room)
    {
        room.PutPlayer(-4, -3);
        room.Run(0.2f);
        room.PutPlayer(-4, -5);
    }

    [Fact]
    public void A_press_runs_one_cycle_out_wait_and_back_and_a_press_during_it_starts_nothing()
    {
        var room = new MachineryRoom(Pusher);
        var wall = room.Find<WallPush>("PushWall0_0");
        room.PutPlayer(-4, -3);
        room.RunUntil(() => wall.IsPush, 0.3f, "the push");
        var began = room.Seconds;
        room.PutPlayer(-4, -5);
        room.RunUntil(() => !wall.IsPush, 2f, "full extension");
        Assert.Equal(1.25f, room.Seconds - began, 1);
        Assert.Equal(6f, wall.Depth, 3);
        Assert.Equal(-2.5f, wall.Point.Position.X, 3); // the face, 3 units out

        Press(room); // ignored: the cycle is still running
        room.RunUntil(() => !wall.IsAction, 2f, "the retraction");
        Assert.Equal(1.25f + 0.2f + 1.25f, room.Seconds - began, 1);
        room.Run(0.5f);
        Assert.False(wall.IsAction);
        Assert.Equal(1f, wall.Depth);
    }

    [Fact]
    public void The_block_shoves_the_player_who_is_busy_while_it_touches_him_and_free_after()
    {
        var room = new MachineryRoom(Pusher);
        var wall = room.Find<WallPush>("PushWall0_0");
        Press(room);
        room.PutPlayer(-4.2f, 1);
        room.RunUntil(() => !wall.IsPush, 2f, "full extension");
        // The face has stopped at x = -2.5, so he must stand from 0 to 0.6 units in front of it,
        // pushed there from x = -4.2.
        Assert.InRange(room.Player.Transform.Position.X, -2.5f, -1.9f);
        Assert.True(room.Controller.IsBusy);
        Assert.Contains(room.Controller, wall.Pushing);
        room.RunUntil(() => !wall.IsAction, 2f, "the retraction");
        Assert.False(room.Controller.IsBusy);
        Assert.Empty(wall.Pushing);
    }

    [Fact]
    public void Touching_a_wall_at_rest_or_ending_contact_with_it_leaves_another_walls_hold_on_the_player()
    {
        var room = new MachineryRoom(Pusher);
        // The hold is taken on the controller directly, so the resting wall has none of its own to
        // give back. If ending contact with it released a hold it never took, IsBusy would be
        // false at the end.
        room.Controller.WallPushEnter(); // held by some other wall
        room.PutPlayer(-4.7f, 1); // against the resting block's face
        room.Run(0.2f);
        room.PutPlayer(0, 0);
        room.Run(0.2f);
        Assert.True(room.Controller.IsBusy);
    }

    [Fact]
    public void Crew_met_by_the_extending_block_ride_ahead_of_its_face_until_it_stops_and_not_on_the_way_back()
    {
        var room = new MachineryRoom(Pusher);
        var wall = room.Find<WallPush>("PushWall0_0");
        var rider = room.Crew(-4f, 1, yaw: 180);
        Press(room);
        room.RunUntil(() => rider.GetComponent<CrewWallCarriage>() is { IsCarried: true }, 1f, "the block to meet the crew member");
        room.Run(0.3f);
        var ahead = rider.Transform.Position.X - wall.Point.Position.X;
        Assert.InRange(ahead, 0.35f, 0.8f);
        room.RunUntil(() => !wall.IsPush, 2f, "full extension");
        room.Run(0.1f);
        var left = rider.Transform.Position;
        room.Run(0.5f);
        Assert.Equal(left, rider.Transform.Position); // let go where the block stopped

        var late = room.Crew(-3.5f, 1.4f, yaw: 180); // met by the block on its way back
        room.RunUntil(() => !wall.IsAction, 2f, "the retraction");
        Assert.Equal(new Vector3(-3.5f, 0, 1.4f), late.Transform.Position);
    }

    // The pusher with its button behind a crew member patrolling up and down across the block's lane at x = -4.
    private const string PusherWithPatrol = """
        "PushWallButtons": [ { "Position": { "x": 4, "z": -3 },
                               "Walls": [ { "Position": { "x": -5.5, "z": 1 }, "Yaw": 90, "Width": 1.2, "Length": 3 } ] } ],
        "Crew": [ { "Position": { "x": -4, "z": 0 }, "Patrol": { "Speed": 1, "Points": [ { "x": -4, "z": -2 }, { "x": -4, "z": 4 } ] } } ]
        """;

    /// <summary>The patroller of <see cref="PusherWithPatrol"/> caught by the block, the player back off its button.</summary>
    private static (MachineryRoom Room, WallPush Wall, Enemy Walker) WalkerRidingTheBlock()
    {
        var room = new MachineryRoom(PusherWithPatrol);
        var wall = room.Find<WallPush>("PushWall0_0");
        var walker = room.All<Enemy>().Single();
        // The lane begins at z = 0.4. At 1 unit per second he enters it 0.2 s after this point and
        // needs another 1.2 s to cross, so a press now catches him inside.
        room.RunUntil(() => walker.Transform.Position.Z > 0.2f, 4f, "the walker near the block's lane");
        room.PutPlayer(4, -3);
        room.Run(0.2f);
        room.PutPlayer(4, -5);
        room.RunUntil(() => walker.GetComponent<CrewWallCarriage>() is { IsCarried: true }, 1.5f, "the ride");
        return (room, wall, walker);
    }

    [Fact]
    public void A_patroller_shoved_by_the_block_walks_on_from_where_it_left_him_without_snapping_back()
    {
        var (room, wall, walker) = WalkerRidingTheBlock();
        room.RunUntil(() => !wall.IsPush, 2f, "full extension");
        var left = walker.Transform.Position;
        // His route runs along x = -4, so he was carried at least 0.8 units off it. Snapping back
        // to the route would be a jump far above the limit checked below.
        Assert.True(left.X > -3.2f, $"carried to {left}");
        // From here on every frame moves him at most one patrol step, and he keeps walking his route.
        var last = left;
        for (var i = 0; i < 90; i++)
        {
            room.Game.RunFrames(1);
            var now = walker.Transform.Position;
            // One frame at 60 Hz and 1 unit per second is about 0.017 units, so 0.1 leaves room
            // for uneven steps but not for a jump.
            Assert.True(Vector3.Distance(now, last) < 0.1f, $"jumped from {last} to {now}");
            last = now;
        }
        // Standing still would pass the check on each frame, so the distance covered is checked as
        // well: 90 frames are 1.5 s, up to about 1.5 units of walking.
        Assert.True(Vector3.Distance(last, left) > 0.5f, "walks on");
    }

    [Fact]
    public void A_crew_member_the_player_has_locked_on_to_is_not_carried_by_the_block_nor_moved_by_a_belt()
    {
        var (room, wall, walker) = WalkerRidingTheBlock();
        walker.StopMove(); // the player locks on
        var held = walker.Transform.Position;
        walker.AddVelocity(new Vector3(5, 0, 0));
        room.RunUntil(() => !wall.IsAction, 3f, "the whole cycle");
        Assert.Equal(held, walker.Transform.Position);
        Assert.False(walker.GetComponent<CrewWallCarriage>()!.IsCarried);

        walker.ReleaseLock(); // the strike was called off: movers may take him again
        // No frame runs between this call and the check, so AddVelocity itself must move him.
        // While he was locked, the same method left him exactly where he was.
        walker.AddVelocity(new Vector3(0, 0, 60));
        Assert.NotEqual(held, walker.Transform.Position);
    }
}

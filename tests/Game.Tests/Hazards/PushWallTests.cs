using System.Numerics;

namespace Ventshade.Game.Tests.Hazards;

public class PushWallTests
{
    // A button at (-4, -3); its wall's back at x = -5.5, growing towards +x up to 3 units along z = 1.
    private const string Pusher = """
        "PushWallButtons": [ { "Position": { "x": -4, "z": -3 },
                               "Walls": [ { "Position": { "x": -5.5, "z": 1 }, "Yaw": 90, "Width": 1.2, "Length": 3 } ] } ]
        """;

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
        Assert.Equal(-2.5f, wall.Point!.Position.X, 3); // the face, 3 units out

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
        var ahead = rider.Transform.Position.X - wall.Point!.Position.X;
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
}

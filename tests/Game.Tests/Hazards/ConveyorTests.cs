using System.Numerics;
using Ventshade.Platform.Scene;

namespace Ventshade.Game.Tests.Hazards;

public class ConveyorTests
{
    // A belt along x at z = 0, and one laid the other way at z = 3.
    private const string Belts = """
        "Conveyors": [ { "Position": { "x": 0, "z": 0 }, "Length": 8, "Speed": 2 },
                       { "Position": { "x": 0, "z": 3 }, "Yaw": 180, "Length": 8, "Speed": 2 } ]
        """;

    [Fact]
    public void A_belt_carries_the_player_its_own_way_and_turns_him_to_ride_it()
    {
        var room = new MachineryRoom(Belts);
        var belts = room.All<Conveyor>();
        Assert.Equal(1f, belts[0].Direction.X, 3);
        Assert.Equal(-1f, belts[1].Direction.X, 3);

        room.PutPlayer(-2, 0);
        room.Player.Transform.Rotation = Angles.FromYaw(0);
        room.Run(1f);
        Assert.True(room.Player.Transform.Position.X > -1f);
        Assert.Equal(90f, Angles.YawOf(room.Player.Transform.Forward), 0); // his right towards -z: facing +x

        room.PutPlayer(2, 3);
        room.Run(1f);
        Assert.True(room.Player.Transform.Position.X < 1f);
    }

    [Fact]
    public void A_crew_member_on_a_belt_is_moved_along_its_own_axes()
    {
        var room = new MachineryRoom(Belts);
        var crew = room.Crew(-2, 0, yaw: 90); // facing +x, the belt's way: its own x is the world's -z
        room.Run(1f);
        // Pushed sideways off the belt: it stops as its body leaves the belt's edge (0.6 out, 0.4 its radius).
        Assert.Equal(-2f, crew.Transform.Position.X, 3);
        Assert.Equal(-1f, crew.Transform.Position.Z, 2);
    }

    [Fact]
    public void Belts_stand_before_play_and_once_the_player_is_caught_but_not_after_a_hazard_death()
    {
        var room = new MachineryRoom(Belts, play: false);
        var belt = room.All<Conveyor>()[0];
        Assert.False(belt.IsEnable);
        room.Publish(StateGame.Play);
        Assert.True(belt.IsEnable);

        room.Player.OnHit(); // a trap or a laser
        Assert.True(belt.IsEnable);
        room.Player.Revival();
        room.Player.OnHit(room.Crew(5, 5));
        Assert.False(belt.IsEnable);
        var scroll = belt.dx;
        room.Run(0.5f);
        Assert.Equal(scroll, belt.dx);
        room.Publish(StateGame.Revival);
        Assert.True(belt.IsEnable);
    }

    [Fact]
    public void The_belt_scroll_wraps_from_just_past_one_to_nought()
    {
        var room = new MachineryRoom(Belts);
        var belt = room.All<Conveyor>()[0];
        belt.dx = 0.99f;
        room.Game.RunFrames(1); // + 1/60 s × 2
        Assert.Equal(0f, belt.dx);
        room.Game.RunFrames(1);
        Assert.Equal(2f / 60f, belt.dx, 4);
    }
}

using System.Numerics;
using Ventshade.Platform.Scene;

namespace Ventshade.Game.Tests.Hazards;

public class VentTests
{
    [Fact]
    public void The_player_jumps_in_slides_to_the_inner_point_and_wins_once()
    {
        var room = new MachineryRoom("""
            "Vent": { "Position": { "x": 0, "z": 4 }, "Target": { "x": 0, "z": 5 } }
            """);
        var vent = room.Find<Vent>("Vent");
        room.PutPlayer(0, 3.8f);
        room.RunUntil(() => vent.Used, 0.1f, "the jump");
        Assert.Equal(Tags.Untagged, room.Player.Tag);
        Assert.Equal(StatePlayer.Die, room.Controller.State);
        Assert.Contains(StateRetry.Hide, room.Retry);
        Assert.Equal([HazardSounds.VentIn], room.Level.Sounds);
        Assert.Equal(HazardAnimations.VentOpen, vent.animator!.CurrentStateName);

        room.RunUntil(() => room.Wins > 0, 2f, "the win");
        Assert.Equal(new Vector3(0, -0.5f, 5), room.Player.Transform.Position);
        Assert.False(room.Player.GameObject.ActiveSelf);
        Assert.True(room.Game.Log.Contains("complete"));

        // The room's one exit is spent: back on it, the player stays put.
        room.Player.SetInfo(vent.Transform.Position, 0);
        room.Publish(StateGame.Play);
        room.Run(0.5f);
        Assert.Equal(1, room.Wins);
        Assert.Equal(Tags.Player, room.Player.Tag);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the following camera: the way out is shown all the same
    public void The_vent_stays_shut_while_anyone_lives_and_opens_with_its_arrow_when_the_last_one_dies(bool followCamera)
    {
        var room = new MachineryRoom("""
            "Crew": [ { "Position": { "x": -4, "z": 4 }, "Yaw": 90 }, { "Position": { "x": 4, "z": 4 }, "Yaw": 270 } ]
            """);
        room.Flow.FollowPlayer = followCamera;
        var vent = room.Find<Vent>("Vent");
        var crew = room.All<Enemy>();
        room.PutPlayer(0, 4.8f);
        room.Run(0.5f);
        Assert.False(vent.IsLive);
        Assert.False(vent.Used);
        Assert.False(vent.Direction.ActiveSelf);

        crew[0].OnHit(PlayerWeapons.Row(EquipType.Knife));
        room.Run(0.3f);
        Assert.False(vent.IsLive);
        Assert.False(vent.Direction.ActiveSelf);

        crew[1].OnHit(PlayerWeapons.Row(EquipType.Knife));
        Assert.True(vent.IsLive);
        Assert.True(vent.Direction.ActiveSelf);
        // Already standing in it: he is taken as soon as it opens.
        room.RunUntil(() => vent.Used, 0.1f, "the jump");
        room.RunUntil(() => room.Wins == 1, 2f, "the win");
    }

    [Fact]
    public void A_wall_across_the_grille_keeps_the_player_out_and_nothing_he_is_busy_with_does()
    {
        // A wall cuts through the vent's volume: from its south part the vent's middle is out of reach.
        var room = new MachineryRoom("""
            "Walls": [ { "Position": { "x": 0, "z": 4.85 }, "Width": 1.4, "Depth": 0.1 } ]
            """);
        var vent = room.Find<Vent>("Vent");
        room.PutPlayer(0, 4.55f);
        room.Run(0.3f);
        Assert.False(vent.Used);

        // On the clear side, held by a push wall and closing in on someone all at once: taken in, and let go.
        room.PutPlayer(0.2f, 5.3f);
        room.Controller.WallPushEnter();
        room.Controller.State = StatePlayer.MoveAttack;
        room.RunUntil(() => vent.Used, 0.05f, "the jump at the next step");
        Assert.False(room.Controller.IsBusy);
        room.RunUntil(() => room.Wins == 1, 2f, "the win");
    }
}

public class VentApproachTests
{
    /// <summary>
    /// Once the room is clear, walking onto the grille takes the player in: from each side and corner, at a
    /// walk and at a dash that crosses the volume in a step or two, with a fallen crew member lying on it.
    /// </summary>
    [Theory]
    [InlineData(0f, -2f, 5f, false)]
    [InlineData(0f, 2f, 5f, false)]
    [InlineData(-2f, 0f, 5f, false)]
    [InlineData(2f, 0f, 5f, false)]
    [InlineData(1.5f, 1.5f, 5f, false)]
    [InlineData(-1.5f, -1.5f, 5f, false)]
    [InlineData(0f, 2f, 5f, true)]
    [InlineData(2f, 0f, 5f, true)]
    [InlineData(0f, -2f, 60f, false)]
    [InlineData(-2f, 0f, 60f, true)]
    public void Walking_onto_the_grille_of_a_clear_room_takes_the_player_in(float fromX, float fromZ, float speed, bool bodyOnGrille)
    {
        var room = new MachineryRoom("""
            "Vent": { "Position": { "x": 0, "z": 0 }, "Target": { "x": 0, "z": 1 } }
            """);
        var vent = room.Find<Vent>("Vent");
        if (bodyOnGrille)
        {
            var crew = room.Crew(0.2f, 0.1f);
            room.Run(0.1f);
            crew.OnHit(PlayerWeapons.Row(EquipType.Knife));
        }
        room.Run(0.3f);
        Assert.True(vent.IsLive);
        room.Controller.Speed = speed;
        room.PutPlayer(fromX, fromZ);
        room.Run(0.1f);

        // Straight across and out the far side: the vent must take him on the way.
        var pilot = new Ventshade.Game.Tests.Enemies.Autopilot(room.Game);
        room.Game.Host.RunUntil(() => pilot.Steer(new Vector3(-fromX, 0, -fromZ)) || vent.Used, 300);
        pilot.Release();
        Assert.True(vent.Used, $"not taken; he stands at {room.Player.Transform.Position}");
        room.RunUntil(() => room.Wins == 1, 3f, "the win");
    }
}

/*
 * Sends the player through a two-ended tunnel and checks what he is during the trip and after it.
 * Drop waits until he is in the hatch and ClimbOut until his state is Normal again, so a test
 * calls them in that order after putting him on an end. Between the two he is untagged and his
 * colliders are off, and both must be restored however the trip ends. A hatch he has just come out
 * of is unarmed, which keeps him from being sent straight back.
 */
using System.Numerics;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;

namespace Ventshade.Game.Tests.Hazards;

public class HatchTests
{
    // A tunnel from (-3, -3) to (3, 3), named from one end only.
    private const string Tunnel = """
        "Hatches": [ { "Position": { "x": -3, "z": -3 }, "To": 1, "TravelSeconds": 1 }, { "Position": { "x": 3, "z": 3 } } ]
        """;

    /// <summary>
    /// The expected length of a trip at the player's current speed. The last argument equals the
    /// TravelSeconds given in Tunnel, so change the two together.
    /// </summary>
    private static float Trip(MachineryRoom room) => PlayerHatchTunnel.Seconds(0f, room.Controller.Speed, 1f);

    private static void Drop(MachineryRoom room) => room.RunUntil(() => room.Controller.IsInHatch, 0.2f, "the drop");

    private static void ClimbOut(MachineryRoom room) =>
        room.RunUntil(() => room.Controller.State == StatePlayer.Normal, Trip(room) + 0.2f, "the climb out");

    [Fact]
    public void The_player_drops_in_travels_unseen_and_climbs_out_of_the_other_end_free_and_stays_there()
    {
        var room = new MachineryRoom(Tunnel);
        var entry = room.Find<Hatch>("Hatch0");
        var exit = room.Find<Hatch>("Hatch1");
        Assert.Same(exit, entry.Exit);
        // Only Hatch0 names a target, so this link back must have been made when the room was
        // built.
        Assert.Same(entry, exit.Exit);

        room.PutPlayer(-3, -3);
        Drop(room);
        var began = room.Seconds;
        Assert.Equal((StatePlayer.MoveHatch, Tags.Untagged), (room.Controller.State, room.Player.Tag));
        room.Run(0.2f);
        Assert.True(entry.IsOpen);

        room.Run(0.4f);
        // Below the floor: nothing of his can be touched, and a cone right on him sees nothing.
        Assert.True(room.Player.Transform.Position.Y < -0.5f);
        Assert.All(room.Player.GameObject.GetComponentsInChildren<ColliderComponent>(), c => Assert.False(c.Enabled));
        // Stands 1.5 from the entry and faces it. The cone is switched on by hand and asked to
        // look at once, so the result does not hang on its own timing.
        var crew = room.Crew(-3, -1.5f, yaw: 180);
        var cone = crew.GetComponentInChildren<FieldOfView>(includeInactive: true)!;
        cone.GameObject.SetActive(true);
        cone.IsEnable = true;
        cone.FindVisibleTargets();
        Assert.False(room.Player.IsDead);

        ClimbOut(room);
        Assert.Equal(Trip(room), room.Seconds - began, 0.1f);
        Assert.Equal(new Vector3(3, 0, 3), room.Player.Transform.Position);
        Assert.Equal(Tags.Player, room.Player.Tag);
        Assert.All(room.Player.GameObject.GetComponentsInChildren<ColliderComponent>(), c => Assert.True(c.Enabled));
        room.Run(0.6f);
        // The extra 0.6 s gives the exit's lid time to shut after the climb out.
        Assert.False(entry.IsOpen || exit.IsOpen); // both lids shut behind him

        // Standing on the exit does not send him back; stepping off and on again does.
        Assert.False(exit.IsArmed);
        // Standing still for longer than the 1 s of TravelSeconds must not start a second trip;
        // the hatch arms again only after he has stepped off.
        room.Run(1.5f);
        Assert.False(room.Controller.IsInHatch);
        room.PutPlayer(1, 3);
        room.Run(0.1f);
        Assert.True(exit.IsArmed);
        room.PutPlayer(3, 3);
        Drop(room);
        ClimbOut(room);
        Assert.Equal(new Vector3(-3, 0, -3), room.Player.Transform.Position);
    }

    [Fact]
    public void The_stick_still_held_at_the_exit_carries_the_run_on()
    {
        var room = new MachineryRoom(Tunnel);
        room.PutPlayer(-3, -3);
        Drop(room);
        // Set after the drop and held through the whole trip, so the movement measured at the exit
        // comes from a stick that was never let go.
        room.Engine.Input.GamepadLeftStick = new Vector2(-1, 0);
        ClimbOut(room);
        room.Run(0.3f);
        Assert.True(Vector3.Distance(room.Player.Transform.Position, new Vector3(3, 0, 3)) > 0.8f);
    }

    [Fact]
    public void A_fresh_start_mid_trip_gives_the_player_back_whole_at_the_spawn_point()
    {
        var room = new MachineryRoom(Tunnel);
        room.PutPlayer(-3, -3);
        Drop(room);
        room.Run(0.6f);
        room.Player.SetInfo(room.Room.PlayerSpawn!);
        // Runs past the time a full trip would take, so anything left over from the broken-off
        // trip would have moved him from the spawn or changed his state by now.
        room.Run(Trip(room) + 0.5f);
        Assert.Equal(new Vector3(0, 0, -5), room.Player.Transform.Position);
        Assert.Equal((StatePlayer.Normal, Tags.Player, false), (room.Controller.State, room.Player.Tag, room.Controller.IsInHatch));
        Assert.All(room.Player.GameObject.GetComponentsInChildren<ColliderComponent>(), c => Assert.True(c.Enabled));
    }

    [Fact]
    public void A_player_caught_on_the_exit_and_revived_finds_it_armed_again()
    {
        var room = new MachineryRoom(Tunnel);
        room.PutPlayer(-3, -3);
        Drop(room);
        ClimbOut(room);
        // He is still standing on the exit, where it would otherwise stay unarmed until he stepped
        // off; being caught and revived arms it without that.
        room.Player.OnHit(enemy: null);
        room.Player.Revival();
        room.Run(0.2f);
        Assert.True(room.Find<Hatch>("Hatch1").IsArmed);
    }

    [Fact]
    public void Crew_walk_over_hatches_without_using_or_opening_them()
    {
        var room = new MachineryRoom(Tunnel);
        var crew = room.Crew(-5, -3, yaw: 90);
        room.Run(0.2f);
        MachineryRoom.Move(crew, -3, -3);
        room.Run(0.5f);
        // The height is set to 0 on the crew's side, so only the place on the floor is compared.
        Assert.Equal(new Vector3(-3, 0, -3), crew.Transform.Position with { Y = 0 });
        Assert.False(room.Find<Hatch>("Hatch0").IsOpen);
        Assert.False(room.Controller.IsInHatch);
    }
}

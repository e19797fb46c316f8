/*
 * Places a crew member and then the player on one booster pad, and checks that only the player
 * uses it up.
 */
using System.Numerics;

namespace Ventshade.Game.Tests.Hazards;

public class BoosterTests
{
    [Fact]
    public void The_player_stepping_on_a_pad_is_drawn_onto_it_and_boosted_and_the_pad_is_gone_crew_leave_it_alone()
    {
        var room = new MachineryRoom("""
            "Boosters": [ { "Position": { "x": 3, "z": -2 } } ]
            """);
        var pad = room.Find<Booster>("Booster0");
        room.Crew(3, -2, yaw: 90);
        room.Run(0.3f);
        Assert.True(pad.GameObject.ActiveSelf);

        // He starts 0.3 off the pad on both axes, so ending exactly at (3, 0, -2) shows that he
        // was pulled to its centre.
        room.PutPlayer(3.3f, -2.3f);
        room.RunUntil(() => room.Controller.IsBooster, 0.2f, "the booster");
        Assert.False(pad.GameObject.ActiveSelf);
        Assert.True(room.Game.Log.Contains("Set booster"));
        room.Run(0.3f);
        Assert.Equal(new Vector3(3, 0, -2), room.Player.Transform.Position);
    }
}

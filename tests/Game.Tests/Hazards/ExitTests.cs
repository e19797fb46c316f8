using System.Numerics;
using Ventshade.Game.Tests.Enemies;
using Ventshade.Game.Tests.Support;

namespace Ventshade.Game.Tests.Hazards;

public class ExitTests
{
    /// <summary>
    /// The first level as a player at the keyboard plays it: past the guard from behind, and on up into the
    /// vent, which wins the level and opens the level-complete screen. (Scripts/room1_out_through_the_vent.json
    /// plays the same in the window: W held from the tap.)
    /// </summary>
    [Fact]
    public void The_first_level_is_left_through_its_vent_and_the_level_complete_screen_opens()
    {
        var game = new HeadlessGame();
        game.RunUntilMainScene();
        game.RunUntil(() => GameController.Instance?.Room is Room, 120, "the first room");
        var room = (Room)GameController.Instance!.Room!;
        var vent = room.GameObject.GetComponentInChildren<Vent>()!;
        game.RunFrames(90);
        Broadcast.Publish(StateGame.Play);

        var pilot = new Autopilot(game);
        pilot.WalkThrough(new Vector3(0, 0, -2.5f), new Vector3(0, 0, 1.2f));
        var player = GameController.Instance.character!;
        game.RunUntil(() => player.CharacterController!.State == StatePlayer.Normal && !player.CharacterController.IsBusy, 240, "the strike's end");
        pilot.WalkThrough(new Vector3(0.9f, 0, 2.8f), new Vector3(0, 0, 4.2f));
        pilot.Release();

        game.RunUntil(() => vent.Used, 60, "the jump into the vent");
        game.RunUntil(() => UIManager.Instance!.PanelCompleted!.GameObject.ActiveInHierarchy, 180, "the level-complete screen");
        Assert.False(player.GameObject.ActiveSelf);
        Assert.False(player.IsDead);
    }
}

using System.Numerics;
using Ventshade.Game.Tests.Support;

namespace Ventshade.Game.Tests.Enemies;

public class WholeLevelTests
{
    [Fact]
    public void The_first_level_plays_from_the_tap_past_the_guard_to_its_kill_and_out_through_the_vent()
    {
        var game = new HeadlessGame();
        game.RunUntilMainScene();
        game.RunUntil(() => GameController.Instance?.Room is Room, 120, "the first room");
        // The level is played without its screens, which would answer the flow's questions first.
        if (UIManager.Instance is { } screens) GameController.Instance!.RemoveHooks(screens);
        var room = (Room)GameController.Instance!.Room!;
        var crew = room.GameObject.GetComponentsInChildren<Enemy>();
        var guard = Assert.Single(crew);
        game.RunFrames(90); // long enough for the room to arm its cones
        Assert.True(guard.FieldOfView.IsEnable);

        Broadcast.Publish(StateGame.Play); // the tap on the start menu
        var pilot = new Autopilot(game);
        // Through the gap in the middle wall and up behind the guard, who looks away toward the vent.
        pilot.WalkThrough(new Vector3(0, 0, -2.5f), new Vector3(0, 0, 1.2f));
        game.RunUntil(() => guard.IsDie, 60 * 6, "the guard's death");
        pilot.Release();
        Assert.False(GameController.Instance.character!.IsDead);
        Assert.NotNull(guard.efDie);
        Assert.Contains(guard.efDie, room.dieeffect.OfType<EnemyDieEffect>());
        Assert.False(GameController.Instance.FollowPlayer); // the fixed camera, which shows the way out
        Assert.True(room.vent!.Direction.ActiveSelf);

        game.RunUntil(() => GameController.Instance.character!.CharacterController!.State == StatePlayer.Normal, 120, "the strike's end");
        pilot.WalkThrough(new Vector3(0.9f, 0, 2.8f), new Vector3(0, 0, 4.5f));
        // Until the vent works, reaching it stands for jumping in.
        var level = GameController.Instance.Level;
        GameController.Instance.EndGame(true);
        game.RunUntil(() => GameController.Instance.Level == level + 1 && GameController.Instance.Room is { } next && !ReferenceEquals(next, room),
            120, "the next level's room");
    }

    [Fact]
    public void The_guard_of_the_first_level_catches_a_player_who_walks_round_into_its_cone()
    {
        var game = new HeadlessGame();
        game.RunUntilMainScene();
        game.RunUntil(() => GameController.Instance?.Room is Room, 120, "the first room");
        // The level is played without its screens, which would answer the flow's questions first.
        if (UIManager.Instance is { } screens) GameController.Instance!.RemoveHooks(screens);
        var guard = GameController.Instance!.Room!.GameObject.GetComponentsInChildren<Enemy>().Single();
        var offers = new ReviveOffers();
        GameController.Instance.AddHooks(offers);
        game.RunFrames(90);
        Broadcast.Publish(StateGame.Play);

        var pilot = new Autopilot(game);
        pilot.WalkThrough(new Vector3(0, 0, -2.5f), new Vector3(0, 0, -0.8f), new Vector3(2.3f, 0, 0), new Vector3(2.3f, 0, 1.6f));
        Assert.False(GameController.Instance.character!.IsDead); // beside it, outside the angle
        pilot.WalkThrough(new Vector3(0.6f, 0, 3.4f));
        game.RunFrames(15);

        Assert.True(GameController.Instance.character!.IsDead);
        Assert.Equal(1, offers.Count);
        Assert.False(guard.IsDie);
        Assert.True(guard.Emoji.GameObject.ActiveSelf);
    }
}

/// <summary>Stands in for the revive offer, so a caught player stays down where he was caught.</summary>
public sealed class ReviveOffers : ILevelFlowHooks
{
    public int Count { get; private set; }

    public bool OfferRevive()
    {
        Count++;
        return true;
    }
}

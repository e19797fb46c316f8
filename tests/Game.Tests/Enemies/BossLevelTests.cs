using System.Numerics;
using Ventshade.Game.Tests.Rooms.Shipped;
using Ventshade.Game.Tests.Support;

namespace Ventshade.Game.Tests.Enemies;

public class BossLevelTests
{
    /// <summary>The shipped game, no remote configuration, started at a level; played without its screens.</summary>
    private static (HeadlessGame Game, Room Room) Level(int level)
    {
        // A killing-free bonus room offered first at this level has been played already.
        var prefs = new Ventshade.Platform.Storage.InMemoryPreferenceStore();
        prefs.SetInt(LevelData.BonusKey(level), 1);
        var game = new HeadlessGame(new GameLaunchOptions { StartLevel = level }, prefs, allLevelKinds: false);
        game.RunUntilMainScene();
        game.RunUntil(() => GameController.Instance?.Room is Room, 120, "the room");
        if (UIManager.Instance is { } screens) GameController.Instance!.RemoveHooks(screens);
        return (game, (Room)GameController.Instance!.Room!);
    }

    [Theory]
    [InlineData("room_05", false)]
    [InlineData("room_14", false)]
    [InlineData("room_05", true)] // the same place in the list's second cycle
    public void Without_remote_configuration_the_boss_rooms_play_in_the_cycle_and_the_strip_shows_their_boss(string name, bool secondCycle)
    {
        var place = ShippedLevels.LevelOf(name);
        var level = secondCycle ? place + FirstListLength() : place;
        var (game, room) = Level(level);

        Assert.Equal((name, TypeLevel.Boss), (room.Source!.Name, room.Type));
        Assert.Single(room.GameObject.GetComponentsInChildren<Boss>());
        Assert.Contains(room.GameObject.GetComponentsInChildren<Boss>()[0], room.Enemies.OfType<Boss>());
        var current = Assert.Single(GameController.Instance!.Strip, s => s.State == StateLevel.Current);
        Assert.Equal((level, TypeLevel.Boss), (current.Id, current.Type));
    }

    private static int FirstListLength()
    {
        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(Ventshade.Platform.Data.DataFolder.Resolve(null), "levels.json")))!;
        return json["levelDatas"]![0]!["Levels"]!.AsArray().Count;
    }

    [Fact]
    public void The_boss_level_is_won_by_walking_round_its_gaze_striking_it_from_behind_and_leaving_through_the_vent()
    {
        var (game, room) = Level(ShippedLevels.LevelOf("room_05"));
        var boss = room.GameObject.GetComponentsInChildren<Boss>().Single();
        game.RunFrames(90); // the room arms the cones
        Broadcast.Publish(StateGame.Play); // the tap on the start menu
        var player = GameController.Instance!.character!;
        var pilot = new Autopilot(game);

        // Up the right-hand side, where the sweep never looks, and round behind the boss.
        pilot.WalkThrough(new Vector3(4.8f, 0, -6f), new Vector3(4.8f, 0, 5.4f), new Vector3(2f, 0, 5.4f));
        game.RunUntil(() => boss.IsDie || (pilot.Steer(boss.Transform.Position + new Vector3(0, 0, 1.2f)) && false), 60 * 4, "the boss's death");
        pilot.Release();
        Assert.False(player.IsDead);
        game.RunFrames(2);
        Assert.Equal(BossAnimations.Die, boss.MainAnimator!.CurrentStateName);

        game.RunUntil(() => player.CharacterController!.State == StatePlayer.Normal, 120, "the strike's end");
        // The vent opens only once the room is clear: the boss's crew member falls too (its hunt is the solver's).
        var vent = room.GameObject.GetComponentInChildren<Vent>()!;
        Assert.False(vent.IsLive);
        foreach (var crew in room.GameObject.GetComponentsInChildren<Enemy>()) crew.OnHit(PlayerWeapons.Row(EquipType.Knife));
        Assert.True(vent.IsLive);
        var level = GameController.Instance.Level;
        pilot.WalkThrough(new Vector3(1.2f, 0, 6.4f));
        game.RunUntil(() => pilot.Steer(new Vector3(0, 0, 7f)) || GameController.Instance.Level == level + 1, 60 * 4, "the vent");
        pilot.Release();
        game.RunUntil(() => GameController.Instance.Level == level + 1, 60 * 5, "the next level");
        Assert.False(player.IsDead);
    }
}

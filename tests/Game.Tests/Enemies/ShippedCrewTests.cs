using Ventshade.Game.Tests.Support;

namespace Ventshade.Game.Tests.Enemies;

public class ShippedCrewTests
{
    /// <summary>
    /// Every level of the shipped list, played: its crew come to life with walkable routes and usable cones,
    /// and a player who stands still at the spawn point after the tap is not seen, so no room is lost before
    /// the player has moved.
    /// </summary>
    [Fact]
    public void Every_shipped_level_has_live_crew_and_a_start_no_cone_can_see()
    {
        var game = new HeadlessGame();
        game.RunUntilMainScene();
        var offers = new ReviveOffers();
        var flow = GameController.Instance!;
        flow.AddHooks(offers);
        var ordinary = new HashSet<string>();
        var seen = new List<string>();

        var all = LevelCatalog.AllRooms(game.Engine.TryService<LevelCollection>()!).Where(r => r.Type == TypeLevel.Level).Select(r => r.Name).ToHashSet();
        // Bonus and boss levels come in between, so the ordinary rooms take more levels than there are of them.
        for (var level = 1; level <= 2 * all.Count + 10 && !all.IsSubsetOf(ordinary); level++)
        {
            var before = flow.Room;
            flow.LoadLevel(level);
            game.RunUntil(() => flow.Room is { } r && !ReferenceEquals(r, before) && !flow.IsLoading, 240, $"the room of level {level}");
            if (flow.Room is not Room { Type: TypeLevel.Level } room) continue;
            var name = room.Source!.Name;
            var crew = room.GameObject.GetComponentsInChildren<Enemy>();
            Assert.True(crew.Count > 0, $"{name} has no crew to sneak past");
            Broadcast.Publish(StateGame.Play);
            game.Host.RunSeconds(5f);
            Assert.All(crew, c => Assert.True(c.IsWatching, $"{name}: {c.Name} is not watching after five seconds"));
            if (flow.character!.IsDead) seen.Add(name);
            ordinary.Add(name);
        }

        Assert.Empty(seen);
        Assert.Equal(0, offers.Count);
        Assert.Subset(ordinary, all);
        Assert.DoesNotContain(game.Log.Warnings, w => w.Contains("stands still") || w.Contains("cannot be used"));
        Assert.DoesNotContain(game.Log.Errors, e => e.Contains("Crew") || e.Contains("Patrol"));
    }
}

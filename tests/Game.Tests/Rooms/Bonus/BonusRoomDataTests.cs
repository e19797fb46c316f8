/*
 * Checks that a bonus room never asks for more wanderers than its floor can take, in the data file
 * and in play. Loading refuses a count that cannot fit, the spot search answers null when the
 * rectangle is full, and a live room keeps those it could place and logs a warning. The shipped
 * bonus rooms are also loaded one after another in a headless game to see that each is reached at
 * its level.
 */
using System.Numerics;
using Ventshade.Game.Tests.Support;
using Ventshade.Platform.Data;
using Ventshade.Platform.Randomness;

namespace Ventshade.Game.Tests.Rooms.Bonus;

public sealed class BonusRoomDataTests
{
    /// <summary>
    /// COUNT stands bare, so this is not valid JSON until a test replaces it with a number.
    /// </summary>
    private const string KillingFreeRoom = """
        {
          "Type": "KillingFree",
          "PlayerSpawn": { "x": 0, "z": -3, "yaw": 180 },
          "ColorBg": "#102030",
          "Floor": { "Width": 8, "Depth": 8, "Color": "#808890" },
          "Bonus": { "Id": 3, "Count": COUNT }
        }
        """;

    [Fact]
    public void A_room_whose_wanderers_can_never_fit_is_a_data_error_at_its_count()
    {
        using var data = new TempData();
        data.WriteRoom("roomy", KillingFreeRoom.Replace("COUNT", "6"));
        Assert.Equal(6, RoomFiles.Load(data.Loader, "roomy").Bonus!.Count);

        data.WriteRoom("crowded", KillingFreeRoom.Replace("COUNT", "40"));
        var e = Assert.Throws<DataException>(() => RoomFiles.Load(data.Loader, "crowded"));
        var error = Assert.Single(e.Errors);
        Assert.Equal(("data/rooms/crowded.json", "$.Bonus.Count"), (error.File, error.JsonPath));
        Assert.Contains("40 wanderers cannot be placed", error.Problem);
    }

    [Fact]
    public void The_spot_search_gives_up_on_a_full_rectangle_instead_of_hanging()
    {
        var search = new BonusSpawnSearch(Vector3.Zero, new Vector2(1.5f, 1.5f), new Vector3(0, 0, -10), _ => false);
        var placed = new List<Vector3>();
        // The loop ends only when Next returns null. Each spot found joins the list handed to the
        // next call, so later spots can keep their distance from it.
        var random = new SeededRandom(3);
        while (search.Next(random, placed) is { } spot) placed.Add(spot);
        Assert.InRange(placed.Count, 4, 12);
        for (var i = 0; i < placed.Count; i++)
            for (var j = i + 1; j < placed.Count; j++)
                Assert.True(Vector3.Distance(placed[i], placed[j]) >= BonusSpawnSearch.Spacing);
        Assert.Equal(0, new BonusSpawnSearch(Vector3.Zero, new Vector2(1, 1), Vector3.Zero, _ => false).Capacity(3));
    }

    [Fact]
    public void The_shipped_defaults_with_no_remote_values_reach_every_bonus_room_at_its_level()
    {
        var game = new HeadlessGame(allLevelKinds: false);
        game.RunUntilMainScene();
        game.RunFrames(2);
        var flow = GameController.Instance!;
        var catalogue = GameManager.Instance!.levels!;
        foreach (var room in catalogue.Bonus)
        {
            // A bonus room is expected at level Id + 2, so Id 3 is reached at level 5.
            flow.LoadLevel(room.Id + 2);
            game.RunFrames(2);
            Assert.Equal((room.Type, room.Name), (flow.Room!.Type, flow.Room.Source!.Name));
        }
        // Order sorts by enum value, so the expected kinds must be listed in that order.
        Assert.Equal([TypeLevel.KillingFree, TypeLevel.MashingHammer], catalogue.Bonus.Select(b => b.Type).Distinct().Order());
        Assert.DoesNotContain(game.Log.Warnings, w => w.Contains("scenery"));
    }

    [Fact]
    public void A_room_asked_for_more_wanderers_than_fit_spawns_those_that_do_and_says_so()
    {
        var g = new BonusGame(BonusGame.KillingFreeLevel);
        var room = BonusGame.Room;
        foreach (var w in room.Enemies) Ventshade.Platform.Scene.GameObject.DestroyImmediate(w.GameObject);
        room.Count = 500;
        room.Init();
        // At most 499 proves that some of the 500 were left out, and the warning must name the
        // number really spawned.
        Assert.InRange(room.Enemies.Count, 20, 499);
        Assert.Contains(g.Game.Log.Warnings, w => w.Contains("no free spot left") && w.Contains($"{room.Enemies.Count} wander"));
    }
}

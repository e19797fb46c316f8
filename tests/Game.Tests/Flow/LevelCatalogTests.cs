/*
 * Writes small level lists and rooms to a temporary data folder and loads them through
 * LevelCatalog, mostly to see which errors come back. Failing loads go through LoadFails, which
 * hands back the DataException so that a test can match the file, JSON path and wording of each
 * entry. The rooms are made by replacing text in one valid room, so each differs from it only in
 * what the test is about.
 */
using Ventshade.Game.Tests.Rooms;
using Ventshade.Platform.Data;

namespace Ventshade.Game.Tests.Flow;

public class LevelCatalogTests
{
    private static DataException LoadFails(string levelsJson, params (string Name, string Json)[] rooms)
    {
        using var data = new TempData();
        data.Write(LevelCatalog.FileName, levelsJson);
        foreach (var (name, json) in rooms) data.WriteRoom(name, json);
        return Assert.Throws<DataException>(() => LevelCatalog.Load(data.Loader));
    }

    /// <summary>
    /// Replace changes nothing when its text is not found, so these strings must match the valid
    /// room to the letter. The vent is cut out as well as the type changed.
    /// </summary>
    private static string Bonus(int id) => TempData.ValidRoom
        .Replace("\"Type\": \"Level\"", "\"Type\": \"KillingFree\", \"Bonus\": { \"Count\": 1, \"Id\": " + id + " }")
        .Replace("\"Vent\": { \"Position\": { \"x\": 0, \"z\": 4 } },", "");

    private static string Boss => TempData.ValidRoom
        .Replace("\"Type\": \"Level\"", "\"Type\": \"Boss\", \"Boss\": { \"Position\": { \"x\": 0, \"z\": 2 } }");

    [Fact]
    public void A_list_with_no_ordinary_room_is_a_data_error_at_load()
    {
        // Both rooms are valid in themselves, which is why a single error is expected: a boss room
        // alone does not satisfy the Levels list.
        var e = LoadFails("""{ "levelDatas": [ { "Levels": [ "boss" ], "Bonus": [ "gold" ] } ] }""", ("boss", Boss), ("gold", Bonus(0)));
        var error = Assert.Single(e.Errors);
        Assert.Equal(("data/levels.json", "$.levelDatas[0].Levels"), (error.File, error.JsonPath));
        Assert.Contains("at least one ordinary", error.Problem);
    }

    [Fact]
    public void Every_bad_reference_and_bad_room_is_reported_in_one_go()
    {
        // "../secret" would lead out of the rooms folder, and is refused for its form, not as an
        // unknown room.
        var e = LoadFails("""{ "levelDatas": [ { "Levels": [ "room", "nowhere", "../secret" ], "Bonus": [ "room" ] } ] }""",
            ("room", TempData.ValidRoom.Replace("\"z\": 4 }", "\"z\": 40 }")));
        Assert.Contains(e.Errors, x => x is { File: "data/levels.json", JsonPath: "$.levelDatas[0].Levels[2]" } && x.Problem.Contains("not a room name"));
        // The names are checked before any room is read, so nothing else is reported yet; fix them and go on.
        e = LoadFails("""{ "levelDatas": [ { "Levels": [ "room", "nowhere" ], "Bonus": [ "room" ] } ] }""",
            ("room", TempData.ValidRoom.Replace("\"z\": 4 }", "\"z\": 40 }")));
        Assert.Contains(e.Errors, x => x is { File: "data/rooms/room.json", JsonPath: "$.Vent.Position" });
        Assert.Contains(e.Errors, x => x is { File: "data/levels.json", JsonPath: "$.levelDatas[0].Levels[1]" } && x.Problem.Contains("unknown room \"nowhere\""));
    }

    [Fact]
    public void A_bonus_entry_must_be_a_bonus_room_and_a_list_without_bonus_rooms_is_fine()
    {
        var e = LoadFails("""{ "levelDatas": [ { "Levels": [ "room" ], "Bonus": [ "room" ] } ] }""", ("room", TempData.ValidRoom));
        Assert.Contains(e.Errors, x => x.JsonPath == "$.levelDatas[0].Bonus[0]" && x.Problem.Contains("not a bonus room"));

        using var data = new TempData();
        data.Write(LevelCatalog.FileName, """{ "levelDatas": [ { "Levels": [ "room" ] } ] }""");
        data.WriteRoom("room", TempData.ValidRoom);
        var list = LevelCatalog.Load(data.Loader).Pick(5);
        list.Init();
        Assert.Empty(list.BonusMarkers);
        // With no bonus room in the list the fifth place shows a plain 5, where the shipped list
        // shows a star.
        Assert.Equal("[1] 2- 3- 4- 5-", string.Join(" ", list.GetLevels(1, true, true, true)));
    }
}

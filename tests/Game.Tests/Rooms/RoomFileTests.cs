/*
 * Checks how room files are read: mistakes in meaning are reported with file and JSON path,
 * left-out members get their defaults, and hatches pair up into tunnels. The first two tests write
 * variants of the sample room to a temporary data folder and load them with RoomFiles. The hatch
 * test calls HatchData.ExitOf on lists made in memory. The last test loads the real data folder,
 * so a broken or unlisted room file there fails it.
 */
using Ventshade.Platform.Data;

namespace Ventshade.Game.Tests.Rooms;

public class RoomFileTests
{
    /// <summary>
    /// Each row swaps one piece of the sample for a faulty one. The floor is 10 deep and reaches
    /// from -5 to 5, so a patrol point at z = 7 lies outside it. An error about something missing
    /// points at the place where it belongs, such as $.Vent, but a missing required member is
    /// reported at its parent, here the root $.
    /// </summary>
    [Theory]
    [InlineData("\"Vent\": { \"Position\": { \"x\": 0, \"z\": 4 } },", "", "$.Vent", "exit vent")]
    [InlineData("{ \"x\": 3, \"z\": 2, \"Delay\": 1 }", "{ \"x\": 3, \"z\": 7, \"Delay\": 1 }", "$.Crew[0].Patrol.Points[1]", "outside the floor")]
    [InlineData("\"Color\": \"Vang\"", "\"Color\": \"Pink\"", "$.Crew[0].Color", "unknown TypeCharacter \"Pink\"")]
    [InlineData("\"Walls\":", "\"Lasers\": [], \"Walls\":", "$.Lasers", "unknown member \"Lasers\"")]
    [InlineData("\"Floor\": { \"Width\": 10, \"Depth\": 10, \"Color\": \"#808890\" },", "", "$", "missing required member \"Floor\"")]
    [InlineData("\"Type\": \"Level\"", "\"Type\": \"Boss\"", "$.Boss", "needs its boss")]
    [InlineData("\"Type\": \"Level\"", "\"Type\": \"KillingFree\"", "$.Bonus", "needs its Bonus settings")]
    [InlineData("\"ColorBg\": \"#102030\"", "\"ColorBg\": \"navy\"", "$.ColorBg", "not a colour")]
    [InlineData("{ \"x\": 3, \"z\": 2, \"Delay\": 1 }", "{ \"x\": -3.1, \"z\": 2 }", "$.Crew[0].Patrol.Points", "two points at least 0.2 apart")]
    [InlineData("\"Walls\":", "\"Hatches\": [ { \"Position\": { \"x\": 1, \"z\": 1 }, \"To\": 2 }, { \"Position\": { \"x\": 2, \"z\": 2 } } ], \"Walls\":", "$.Hatches[0].To", "must name another hatch of this room (0 to 1), not 2")]
    [InlineData("\"Walls\":", "\"Hatches\": [ { \"Position\": { \"x\": 1, \"z\": 1 }, \"To\": 0 } ], \"Walls\":", "$.Hatches[0].To", "cannot lead to itself")]
    [InlineData("\"Walls\":", "\"Hatches\": [ { \"Position\": { \"x\": 1, \"z\": 1 }, \"To\": 1 }, { \"Position\": { \"x\": 2, \"z\": 2 }, \"TravelSeconds\": 0 } ], \"Walls\":", "$.Hatches[1].TravelSeconds", "must be positive")]
    public void An_invalid_room_is_reported_with_its_file_and_json_path(string find, string replace, string path, string problem)
    {
        using var data = new TempData();
        // Without this a change to the sample room could turn the replacement into a no-op.
        Assert.Contains(find, TempData.ValidRoom);
        data.WriteRoom("bad", TempData.ValidRoom.Replace(find, replace));

        var e = Assert.Throws<DataException>(() => RoomFiles.Load(data.Loader, "bad"));
        // Other errors may stand beside it, but exactly one must carry the expected wording.
        var error = Assert.Single(e.Errors, x => x.Problem.Contains(problem));
        Assert.Equal("data/rooms/bad.json", error.File);
        Assert.Equal(path, error.JsonPath);
    }

    [Fact]
    public void A_valid_room_reads_with_the_defaults_designers_leave_out()
    {
        using var data = new TempData();
        data.WriteRoom("ok", TempData.ValidRoom);
        var room = RoomFiles.Load(data.Loader, "ok");
        Assert.Equal(FloorLook.Tiles, room.Floor.Look);
        Assert.True(room.Floor.Border);
        var patrol = room.Crew[0].Patrol!;
        // The delay of 1 on the second point is written in the sample; the first point leaves its
        // delay out and gets 0.
        Assert.Equal((TypeLoop.Yoyo, 2f, 0f, 1f), (patrol.TypeLoop, patrol.Speed, patrol.Points[0].Delay, patrol.Points[1].Delay));
        Assert.Equal((45f, 5f), (room.Crew[0].ViewAngle, room.Crew[0].ViewRange));
    }

    [Fact]
    public void A_tunnel_named_from_one_end_leads_both_ways_and_an_unlinked_hatch_leads_nowhere()
    {
        HatchData At(float x, int? to = null) => new() { Position = new FloorPoint(x, 0), To = to };
        List<HatchData> hatches = [At(0, to: 2), At(1), At(2), At(3, to: 1)];
        // Hatch 0 names 2, so 2 leads back to 0; hatch 3 names 1, so 1 leads back to 3. Read by
        // index, the exits are 2, 3, 0, 1.
        Assert.Equal([2, 3, 0, 1], Enumerable.Range(0, 4).Select(i => HatchData.ExitOf(hatches, i)));
        Assert.Null(HatchData.ExitOf([At(0), At(1)], 0));
    }

    [Fact]
    public void Every_shipped_room_and_level_list_loads()
    {
        var loader = new DataLoader(DataFolder.Resolve(null));
        var collection = LevelCatalog.Load(loader);
        Assert.NotEmpty(collection.levelDatas);
        foreach (var list in collection.levelDatas)
        {
            // Each list needs at least one ordinary level, and its bonus rooms may only be of the
            // two bonus types.
            Assert.Contains(list.Levels, r => r.Type == TypeLevel.Level);
            Assert.All(list.Bonus, r => Assert.True(r.Type is TypeLevel.KillingFree or TypeLevel.MashingHammer));
        }
        // Every room file shipped is played by some list, so none goes stale unseen.
        var shipped = Directory.GetFiles(Path.Combine(loader.Folder, RoomFiles.Folder), "*.json").Select(Path.GetFileNameWithoutExtension);
        // Sorting both sides leaves only the names to compare, so a listed room without a file
        // fails here just as an unlisted file does.
        Assert.Equal(shipped.Order(), LevelCatalog.AllRooms(collection).Select(r => r.Name).Order());
    }
}

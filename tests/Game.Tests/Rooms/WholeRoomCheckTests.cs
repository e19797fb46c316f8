using System.Text.Json.Nodes;
using Ventshade.Platform.Data;

namespace Ventshade.Game.Tests.Rooms;

/// <summary>The whole-room checks on small rooms, one fault each, and one room with every fault at once.</summary>
public sealed class WholeRoomCheckTests
{
    // A 10 x 10 floor: the spawn at (0, -4), a wall across the middle (x -2..2, z -0.2..0.2), the vent at (0, 4),
    // one crew member walking z = 2 from x -3 to 3.
    private static RoomFile Room(string? elements = null, Action<JsonObject>? edit = null)
    {
        var json = JsonNode.Parse(TempData.ValidRoom)!.AsObject();
        if (elements is not null)
            foreach (var (key, value) in JsonNode.Parse("{" + elements + "}")!.AsObject().ToList())
                json[key] = value?.DeepClone();
        edit?.Invoke(json);
        return DataLoader.Parse<RoomFile>(json.ToJsonString(), "data/rooms/test.json");
    }

    // One crew member on the spawn's side of the room, for faults that are about the far side.
    private const string NearCrew = "\"Crew\": [ { \"Position\": { \"x\": 3, \"z\": -2 } } ], ";

    public static TheoryData<string, string, string> OneFault => new()
    {
        // A wall's corner, not its centre, leaves the floor; a turned wall's corner too.
        { "\"Walls\": [ { \"Position\": { \"x\": 0, \"z\": 4.9 }, \"Width\": 2, \"Depth\": 0.4 } ]", "$.Walls[0]", "outside the floor" },
        { "\"Walls\": [ { \"Position\": { \"x\": 4.4, \"z\": 0 }, \"Width\": 2, \"Depth\": 0.2, \"Yaw\": 45 } ]", "$.Walls[0]", "outside the floor" },
        { "\"PlayerSpawn\": { \"x\": 1.5, \"z\": 0 }", "$.PlayerSpawn", "inside Walls[0]" },
        { "\"Vent\": { \"Position\": { \"x\": -1.9, \"z\": 0.1 } }", "$.Vent.Position", "inside Walls[0]" },
        { "\"Boosters\": [ { \"Position\": { \"x\": 1, \"z\": 0 } } ]", "$.Boosters[0].Position", "inside Walls[0]" },
        { "\"KeyButtons\": [ { \"Position\": { \"x\": 0, \"z\": 0 }, \"Doors\": [ { \"Position\": { \"x\": 3, \"z\": -3 } } ] } ]", "$.KeyButtons[0].Position", "inside Walls[0]" },
        { "\"TrapButtons\": [ { \"Position\": { \"x\": 0, \"z\": 0 }, \"Traps\": [ { \"Position\": { \"x\": 3, \"z\": -3 } } ] } ]", "$.TrapButtons[0].Position", "inside Walls[0]" },
        // Point to point the walk is clear of the wall's centre but cuts its corner.
        { "\"Crew\": [ { \"Position\": { \"x\": -3, \"z\": -1 }, \"Patrol\": { \"Points\": [ { \"x\": -3, \"z\": -1 }, { \"x\": 0, \"z\": 1 } ] } } ]", "$.Crew[0].Patrol.Points[0]", "comes within 0.4 (the crew body's radius)" },
        // A walk that stays 0.3 off the wall: closer than a crew body.
        { "\"Crew\": [ { \"Position\": { \"x\": -3, \"z\": 0.5 }, \"Patrol\": { \"Points\": [ { \"x\": -3, \"z\": 0.5 }, { \"x\": 3, \"z\": 0.5 } ] } } ]", "$.Crew[0].Patrol.Points[0]", "Walls[0]" },
        // The figures read as a designer wrote them, without float noise.
        { "\"Crew\": [ { \"Position\": { \"x\": 0.3, \"z\": -3.6 } } ]", "$.Crew[0].Position", "spawn point (0, -4): bodies closer than 0.7" },
        // A walking member starts on his start point, wherever his own position is.
        { "\"Crew\": [ { \"Position\": { \"x\": 4, \"z\": -1 }, \"Patrol\": { \"StartId\": 1, \"Points\": [ { \"x\": 4, \"z\": -1 }, { \"x\": 0.5, \"z\": -4 } ] } } ]", "$.Crew[0].Position", "spawn point" },
        // Walled in: a box round the crew member, and a box round the vent.
        { NearCrew + "\"Walls\": [ { \"Position\": { \"x\": 0, \"z\": 0 }, \"Width\": 10, \"Depth\": 0.4 } ]", "$.Vent", "cannot walk" },
        { "\"Crew\": [ { \"Position\": { \"x\": 3.5, \"z\": -3.5 } } ], \"Walls\": [ { \"Position\": { \"x\": 3.5, \"z\": -2 }, \"Width\": 3, \"Depth\": 0.4 }, { \"Position\": { \"x\": 2, \"z\": -3.6 }, \"Width\": 0.4, \"Depth\": 2.8 } ]", "$.Crew[0]", "cannot walk" },
        // A gap narrower than the player's body is no way through.
        { NearCrew + "\"Walls\": [ { \"Position\": { \"x\": -2.625, \"z\": 0 }, \"Width\": 4.75, \"Depth\": 0.4 }, { \"Position\": { \"x\": 2.625, \"z\": 0 }, \"Width\": 4.75, \"Depth\": 0.4 } ]", "$.Vent", "cannot walk" },
    };

    [Theory]
    [MemberData(nameof(OneFault))]
    public void A_room_with_one_fault_gets_one_problem_at_its_path(string elements, string path, string problem)
    {
        Assert.Empty(RoomSoundness.Check(Room()));
        var found = Assert.Single(RoomSoundness.Check(Room(elements)));
        Assert.Equal(path, found.JsonPath);
        Assert.Contains(problem, found.Problem);
        Assert.DoesNotMatch(@"\d\.\d{4,}", found.Problem); // figures as a designer wrote them, no float noise
    }

    [Theory]
    // The far half behind a locked door whose key lies on the near side: open.
    [InlineData(0f, -2f, true)]
    // The key lies behind its own door: the far half stays shut.
    [InlineData(0f, 2f, false)]
    public void A_locked_door_opens_the_way_once_its_key_button_can_be_reached(float keyX, float keyZ, bool reachable)
    {
        var room = Room($$"""
            "Walls": [ { "Position": { "x": -3, "z": 0 }, "Width": 4, "Depth": 0.4 }, { "Position": { "x": 3, "z": 0 }, "Width": 4, "Depth": 0.4 } ],
            "KeyButtons": [ { "Position": { "x": {{keyX}}, "z": {{keyZ}} }, "Doors": [ { "Position": { "x": 0, "z": 0 }, "Width": 2 } ] } ]
            """);
        var problems = RoomSoundness.Check(room);
        Assert.Equal(reachable ? [] : ["$.Vent", "$.Crew[0]"], problems.Select(p => p.JsonPath));
    }

    [Fact]
    public void A_hatch_tunnel_leads_past_a_wall_that_closes_the_room()
    {
        const string wall = "\"Walls\": [ { \"Position\": { \"x\": 0, \"z\": 0 }, \"Width\": 10, \"Depth\": 0.4 } ]";
        Assert.Equal(["$.Vent", "$.Crew[0]"], RoomSoundness.Check(Room(wall)).Select(p => p.JsonPath));
        var tunnel = wall + ", \"Hatches\": [ { \"Position\": { \"x\": 3, \"z\": -3 }, \"To\": 1 }, { \"Position\": { \"x\": 3, \"z\": 3 } } ]";
        Assert.Empty(RoomSoundness.Check(Room(tunnel)));
    }

    [Fact]
    public void Every_problem_of_a_room_is_returned_not_only_the_first()
    {
        var room = Room("""
            "PlayerSpawn": { "x": 1, "z": 0 },
            "Walls": [ { "Position": { "x": 0, "z": 0 }, "Width": 4, "Depth": 0.4 }, { "Position": { "x": 0, "z": -4.9 }, "Width": 2, "Depth": 0.4 } ],
            "Boosters": [ { "Position": { "x": -1, "z": 0 } } ]
            """);
        Assert.Equal(["$.Walls[1]", "$.PlayerSpawn", "$.Boosters[0].Position"], RoomSoundness.Check(room).Select(p => p.JsonPath));
    }

    [Fact]
    public void A_room_file_is_refused_at_load_with_every_whole_room_problem()
    {
        using var data = new TempData();
        data.WriteRoom("bad", TempData.ValidRoom.Replace("\"x\": 0, \"z\": 4 }", "\"x\": 0, \"z\": 0.1 }", StringComparison.Ordinal));
        var e = Assert.Throws<DataException>(() => RoomFiles.Load(data.Loader, "bad"));
        var error = Assert.Single(e.Errors);
        Assert.Equal(("data/rooms/bad.json", "$.Vent.Position"), (error.File, error.JsonPath));
    }
}

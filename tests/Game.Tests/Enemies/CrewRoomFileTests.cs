/*
 * Checks that room files are validated and turned into patrol routes. Each test writes a variant
 * of one valid room text by string replacement and loads it through RoomFiles. Bad cones and
 * routes must fail with an error at the exact JSON path, while a good route is passed on to
 * CrewRoomBuilder and compared stop by stop.
 */
using Ventshade.Game.Tests.Rooms;
using Ventshade.Platform.Data;

namespace Ventshade.Game.Tests.Enemies;

public class CrewRoomFileTests
{
    /// <summary>
    /// Both constants must match the valid room's text character for character, because they are
    /// the search strings of the replacements.
    /// </summary>
    private const string Crew = "\"Color\": \"Vang\",";
    private const string Route = "\"Points\": [ { \"x\": -3, \"z\": 2 }, { \"x\": 3, \"z\": 2, \"Delay\": 1 } ]";

    [Theory]
    [InlineData(Crew, Crew + " \"ViewRange\": 0.4,", "$.Crew[0].ViewRange")]
    [InlineData(Crew, Crew + " \"ViewAngle\": 0,", "$.Crew[0].ViewAngle")]
    [InlineData(Crew, Crew + " \"ViewAngle\": 361,", "$.Crew[0].ViewAngle")]
    [InlineData(Route, Route + ", \"StartId\": 2", "$.Crew[0].Patrol.StartId")]
    // Without a loop the last point is never walked to, so this route stands on one spot.
    [InlineData(Route, "\"TypeLoop\": \"None\", \"Points\": [ { \"x\": -3, \"z\": 2 }, { \"x\": -3, \"z\": 2.1 }, { \"x\": 3, \"z\": 2 } ]", "$.Crew[0].Patrol.Points")]
    public void A_crew_member_whose_cone_or_route_cannot_work_is_refused_at_its_path(string find, string replace, string path)
    {
        using var data = new TempData();
        // Replace returns the text unchanged when nothing matches, so this check shows a stale
        // search string directly instead of as a missing exception.
        Assert.Contains(find, TempData.ValidRoom);
        data.WriteRoom("bad", TempData.ValidRoom.Replace(find, replace));

        var e = Assert.Throws<DataException>(() => RoomFiles.Load(data.Loader, "bad"));

        Assert.Contains(e.Errors, x => x.JsonPath == path);
    }

    [Fact]
    public void A_route_of_a_room_file_becomes_the_walkers_route_with_its_gates()
    {
        using var data = new TempData();
        data.WriteRoom("ok", TempData.ValidRoom.Replace("{ \"x\": 3, \"z\": 2, \"Delay\": 1 }",
            "{ \"x\": 3, \"z\": 2, \"Delay\": 1, \"Gate\": { \"Position\": { \"x\": 0, \"z\": -2 }, \"Radius\": 0.8 } }"));
        var patrol = RoomFiles.Load(data.Loader, "ok").Crew[0].Patrol;

        var route = CrewRoomBuilder.RouteOf(patrol)!;

        Assert.Equal((TypeLoop.Yoyo, 2f, 0, true), (route.Loop, route.Speed, route.StartId, route.IsMove));
        // The file gives only x and z for a point; y comes out as 0.
        Assert.Equal([new(-3, 0, 2), new(3, 0, 2)], route.Stops.Select(s => s.Position));
        Assert.Equal((1f, new System.Numerics.Vector3(0, 0, -2), 0.8f), (route.Stops[1].Delay, route.Stops[1].Gate!.Value, route.Stops[1].GateRadius));
        Assert.Null(route.Stops[0].Gate);
    }
}

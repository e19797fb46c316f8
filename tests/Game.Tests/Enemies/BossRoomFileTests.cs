/*
 * Checks how a room file's Boss block is read, by building the JSON as text from
 * TempData.ValidRoom, writing it to a temporary data folder and loading it with RoomFiles. Each
 * bad case alters or adds one member and must give a single error with its file and path. The
 * valid case gives only a position and a yaw, and must come back with the default sweep.
 */
using Ventshade.Game.Tests.Rooms;
using Ventshade.Platform.Data;

namespace Ventshade.Game.Tests.Enemies;

public class BossRoomFileTests
{
    /// <summary>
    /// Kept without braces so that a case can append members to it. The same text is also what the
    /// test searches for in ValidBossRoom, so it must appear there exactly.
    /// </summary>
    private const string Boss = "\"Position\": { \"x\": 2, \"z\": 3 }, \"Yaw\": 180";

    /// <summary>
    /// Replace leaves the text as it is when nothing matches, so both steps depend on the exact
    /// spacing of ValidRoom.
    /// </summary>
    private static readonly string ValidBossRoom = TempData.ValidRoom
        .Replace("\"Type\": \"Level\"", "\"Type\": \"Boss\"")
        .Replace("\"Crew\":", "\"Boss\": { " + Boss + " },\n  \"Crew\":");

    [Theory]
    [InlineData(", \"RotationAngle\": 0", "$.Boss.RotationAngle")]
    [InlineData(", \"RotationAngle\": 400", "$.Boss.RotationAngle")]
    [InlineData(", \"RotationSpeed\": 0", "$.Boss.RotationSpeed")]
    [InlineData(", \"DelayStart\": -1", "$.Boss.DelayStart")]
    [InlineData(", \"DelayEnd\": -0.5", "$.Boss.DelayEnd")]
    [InlineData(", \"ViewRange\": 0.4", "$.Boss.ViewRange")]
    [InlineData(", \"Name\": \"   \"", "$.Boss.Name")]
    [InlineData(", \"Name\": \"A name far too long for one line\"", "$.Boss.Name")]
    [InlineData(", \"Name\": \"Boss\\nTwo lines\"", "$.Boss.Name")]
    [InlineData(", \"Position\": { \"x\": 2, \"z\": 9 }", "$.Boss.Position")]
    [InlineData(", \"Patrol\": { \"Speed\": 0, \"Points\": [ { \"x\": 2, \"z\": 3 }, { \"x\": -2, \"z\": 3 } ] }", "$.Boss.Patrol.Speed")]
    [InlineData(", \"Patrol\": { \"StartId\": 2, \"Points\": [ { \"x\": 2, \"z\": 3 }, { \"x\": -2, \"z\": 3 } ] }", "$.Boss.Patrol.StartId")]
    [InlineData(", \"Patrol\": { \"Points\": [ { \"x\": 2, \"z\": 3 }, { \"x\": 2.1, \"z\": 3 } ] }", "$.Boss.Patrol.Points")]
    public void A_boss_whose_sweep_cone_or_route_cannot_work_is_refused_with_its_file_and_path(string extra, string path)
    {
        using var data = new TempData();
        // A repeated Position would be a JSON error of its own; the one under test replaces the first.
        var boss = extra.Contains("Position") ? extra.TrimStart(',', ' ') + ", \"Yaw\": 180" : Boss + extra;
        // For a case with its own Position, the leading comma is trimmed and Yaw added, so the
        // block still has one Position and one Yaw. Other cases are appended to the valid members.
        data.WriteRoom("bad", ValidBossRoom.Replace(Boss, boss));

        var e = Assert.Throws<DataException>(() => RoomFiles.Load(data.Loader, "bad"));

        // Exactly one error: a bad value must not set off further complaints elsewhere in the
        // room.
        var error = Assert.Single(e.Errors);
        Assert.Equal(("data/rooms/bad.json", path), (error.File, error.JsonPath));
    }

    [Fact]
    public void A_valid_boss_reads_with_the_sweep_defaults_designers_leave_out()
    {
        using var data = new TempData();
        data.WriteRoom("ok", ValidBossRoom);

        var boss = RoomFiles.Load(data.Loader, "ok").Boss!;

        // The file sets none of these six, so each value is a default: turning on, through 90
        // degrees at 5 a second, no pause at either end, a view of 6.
        Assert.Equal((true, 90f, 5f, 0f, 0f, 6f), (boss.IsRotation, boss.RotationAngle, boss.RotationSpeed, boss.DelayStart, boss.DelayEnd, boss.ViewRange));
        Assert.Null(boss.Patrol);
    }
}

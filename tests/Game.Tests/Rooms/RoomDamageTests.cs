/*
 * Loads damaged, oversized or misplaced room files through RoomFiles.Load from a temporary data
 * folder and checks the DataException that comes back. Most cases edit the text of
 * TempData.ValidRoom and go through Refused, which writes the file, loads it and returns the first
 * error. The edits search for exact spellings, so reformatting ValidRoom means updating the
 * strings here. A few cases at or within the limits must load, which keeps the checks from growing
 * too strict.
 */
using System.Diagnostics;
using System.Text;
using Ventshade.Platform.Data;

namespace Ventshade.Game.Tests.Rooms;

/// <summary>Room files damaged or exaggerated as a careless or hostile editor would: each is refused at load
/// with the file and the JSON path, never built.</summary>
public sealed class RoomDamageTests
{
    /// <summary>
    /// Two limits are told apart. 1e309 is beyond even a double (about 1.8e308) and is reported as
    /// too large, while 3e38 still fits a float (about 3.4e38) and is stopped by the member's own
    /// range. The last two rows show that a crew colour given as a number is refused, be it 42 or
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("\"Width\": 10, \"Depth\": 10", "\"Width\": 1e309, \"Depth\": 10", "$.Floor.Width", "too large")]
    [InlineData("\"Width\": 10, \"Depth\": 10", "\"Width\": 3e38, \"Depth\": 10", "$.Floor.Width", "out of range")]
    [InlineData("\"Width\": 10, \"Depth\": 10", "\"Width\": 10, \"Depth\": 1e4", "$.Floor.Depth", "out of range")]
    [InlineData("\"Width\": 10, \"Depth\": 10", "\"Width\": 1e6, \"Depth\": 10", "$.Floor.Width", "out of range")]
    [InlineData("\"Color\": \"#808890\" }", "\"Color\": \"#808890\", \"WallHeight\": 1e30 }", "$.Floor.WallHeight", "out of range")]
    [InlineData("\"Width\": 4, \"Depth\": 0.4", "\"Width\": 1e30, \"Depth\": 0.4", "$.Walls[0].Width", "out of range")]
    [InlineData("\"Width\": 4, \"Depth\": 0.4", "\"Width\": 4, \"Depth\": 1e309", "$.Walls[0].Depth", "too large")]
    [InlineData("\"Color\": \"Vang\",", "\"Color\": \"Vang\", \"ViewRange\": 1e30,", "$.Crew[0].ViewRange", "out of range")]
    [InlineData("\"Color\": \"Vang\",", "\"Color\": \"Vang\", \"ViewRange\": 1e309,", "$.Crew[0].ViewRange", "too large")]
    [InlineData("\"Patrol\": { \"Points\"", "\"Patrol\": { \"Speed\": 1e30, \"Points\"", "$.Crew[0].Patrol.Speed", "out of range")]
    [InlineData("\"Delay\": 1 }", "\"Delay\": 1e30 }", "$.Crew[0].Patrol.Points[1].Delay", "out of range")]
    [InlineData("\"Delay\": 1 }", "\"Delay\": 1e309 }", "$.Crew[0].Patrol.Points[1].Delay", "too large")]
    [InlineData("\"yaw\": 180", "\"yaw\": 1e30", "$.PlayerSpawn.yaw", "out of range")]
    [InlineData("\"yaw\": 180", "\"yaw\": -1e309", "$.PlayerSpawn.yaw", "too large")]
    [InlineData("\"Color\": \"Vang\"", "\"Color\": 42", "$.Crew[0].Color", "TypeCharacter")]
    [InlineData("\"Color\": \"Vang\"", "\"Color\": 1", "$.Crew[0].Color", "TypeCharacter")]
    public void A_number_out_of_its_range_is_refused_with_its_file_and_path(string find, string replace, string path, string problem)
    {
        // Replace returns the text unchanged when nothing matches, so the search string is passed
        // on for Refused to confirm that ValidRoom contains it.
        var error = Refused(TempData.ValidRoom.Replace(find, replace), find);
        Assert.Equal(path, error.JsonPath);
        Assert.Contains(problem, error.Problem);
    }

    [Fact]
    public void An_ordinary_room_with_no_crew_is_refused()
    {
        // Everything from Crew onward is cut off, then an empty list and the closing brace are put
        // back to keep the JSON well formed.
        var start = TempData.ValidRoom.IndexOf("\"Crew\"", StringComparison.Ordinal);
        var room = TempData.ValidRoom[..start] + "\"Crew\": [] }";
        var error = Refused(room, null);
        Assert.Equal("$.Crew", error.JsonPath);
        Assert.Contains("at least one crew member", error.Problem);
    }

    /// <summary>
    /// The angles add up to 15 × 360 = 5400 and 100 × 54 = 5400, which both load, while 16 × 360 =
    /// 5760 does not. 101 × 10 is only 1010, so that row can fail on the head count alone.
    /// </summary>
    [Theory]
    [InlineData(15, 360f, true)]
    [InlineData(16, 360f, false)] // one cone too many sees all round
    [InlineData(100, 54f, true)]
    [InlineData(101, 10f, false)] // narrow, but one crew member over the cap
    public void The_crew_cap_and_the_crews_cones_together_are_held_to_what_plays_in_a_frame(int crew, float angle, bool loads)
    {
        // Crew stand in rows of ten, and i / 10 is a whole-number division: number 37 gets x = 2.5
        // and z = 1.9. Even number 100 (x = -4.5, z = 4) is on the 10 by 10 floor, so position is
        // no cause for refusal. The invariant culture keeps the decimal point.
        var members = string.Join(",", Enumerable.Range(0, crew).Select(i => string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{{\"Position\": {{ \"x\": {-4.5f + i % 10}, \"z\": {1f + i / 10 * 0.3f} }}, \"ViewAngle\": {angle} }}")));
        var start = TempData.ValidRoom.IndexOf("\"Crew\"", StringComparison.Ordinal);
        var room = TempData.ValidRoom[..start] + "\"Crew\": [" + members + "] }";
        using var data = new TempData();
        data.WriteRoom("crowd", room);
        var e = Record.Exception(() => RoomFiles.Load(data.Loader, "crowd"));
        if (loads)
        {
            Assert.Null(e);
            return;
        }
        // Exactly one error is expected, so the crowd must not trip another check along the way.
        var error = Assert.Single(Assert.IsType<DataException>(e).Errors);
        Assert.Equal("$.Crew", error.JsonPath);
    }

    [Theory]
    [InlineData(100_000)]
    [InlineData(5_000)]
    public void A_room_of_too_many_walls_is_refused_by_the_caps(int walls)
    {
        // The list is left open because the replaced text stops just before ValidRoom's own
        // closing bracket.
        var many = new StringBuilder("\"Walls\": [");
        for (var i = 0; i < walls; i++) many.Append(i == 0 ? "" : ",").Append("{\"Position\":{\"x\":0,\"z\":0},\"Width\":1,\"Depth\":1}");
        var room = TempData.ValidRoom.Replace("\"Walls\": [ { \"Position\": { \"x\": 0, \"z\": 0 }, \"Width\": 4, \"Depth\": 0.4 } ", many.ToString());
        var error = Refused(room, null);
        // The big file is refused unread; the smaller one is read and its list refused at its path.
        Assert.Equal(walls > 10_000 ? "" : "$.Walls", error.JsonPath);
        Assert.Contains(walls > 10_000 ? "larger than" : "at most 1000", error.Problem);
    }

    [Fact]
    public void A_file_of_50_megabytes_is_refused_unread()
    {
        using var data = new TempData();
        using (var file = File.Create(Path.Combine(data.Folder, RoomFiles.PathOf("huge"))))
            file.SetLength(50L * 1024 * 1024);
        var e = Assert.Throws<DataException>(() => RoomFiles.Load(data.Loader, "huge"));
        Assert.Contains("larger than", Assert.Single(e.Errors).Problem);
    }

    [SkippableFact]
    public void A_pipe_a_device_or_a_link_out_of_the_data_folder_is_refused_with_a_message()
    {
        Skip.If(OperatingSystem.IsWindows(), "no pipes or device files to name");
        using var data = new TempData();
        // The target holds a valid room, so its place outside the data folder is the only ground
        // for refusal.
        var outside = Path.Combine(data.Root, "elsewhere.json");
        File.WriteAllText(outside, TempData.ValidRoom);
        File.CreateSymbolicLink(Path.Combine(data.Folder, RoomFiles.PathOf("link")), outside);
        File.CreateSymbolicLink(Path.Combine(data.Folder, RoomFiles.PathOf("zero")), "/dev/zero");
        // Opening a pipe for reading waits for a writer, and there is none. The loader must
        // recognise it beforehand, or this test would hang.
        using (var mkfifo = Process.Start("mkfifo", Path.Combine(data.Folder, RoomFiles.PathOf("pipe")))) mkfifo.WaitForExit();

        Assert.Contains("outside the data folder", Assert.Throws<DataException>(() => RoomFiles.Load(data.Loader, "link")).Message);
        Assert.Contains("outside the data folder", Assert.Throws<DataException>(() => RoomFiles.Load(data.Loader, "zero")).Message);
        Assert.Contains("named pipe", Assert.Throws<DataException>(() => RoomFiles.Load(data.Loader, "pipe")).Message);

        // A link that stays inside the folder is an ordinary way to share a room.
        data.WriteRoom("shared", TempData.ValidRoom);
        File.CreateSymbolicLink(Path.Combine(data.Folder, RoomFiles.PathOf("alias")), Path.Combine(data.Folder, RoomFiles.PathOf("shared")));
        Assert.NotNull(RoomFiles.Load(data.Loader, "alias"));
    }

    /// <summary>
    /// Returns only the first error, so the paths the callers expect depend on the order in which
    /// errors are reported.
    /// </summary>
    private static DataError Refused(string json, string? mustContain)
    {
        if (mustContain is not null) Assert.Contains(mustContain, TempData.ValidRoom);
        using var data = new TempData();
        data.WriteRoom("bad", json);
        var e = Assert.Throws<DataException>(() => RoomFiles.Load(data.Loader, "bad"));
        var error = e.Errors[0];
        // The file is named relative to the data folder's parent, with forward slashes, not by its
        // temporary path.
        Assert.Equal("data/rooms/bad.json", error.File);
        return error;
    }
}

/*
 * Checks that room files survive a trip through RoomFile and back. Text is parsed by Read and
 * written by RoomJson.Write, which is called in two ways: with the earlier text, whose spelling
 * and member order it keeps, or with the room alone, which gives a fresh text without defaults.
 * Results are mostly compared as strings, so spacing and number spelling count as much as values.
 * The saving test works on real files in the temporary folder held by _data.
 */
using Ventshade.Game.Tests.Rooms.Shipped;
using Ventshade.Platform.Data;
using Ventshade.Platform.Files;

namespace Ventshade.Game.Tests.Rooms.Editing;

/// <summary>Rooms written back in the shipped format: unchanged rooms byte for byte, edited ones clean and loadable.</summary>
public sealed class RoomJsonTests : IDisposable
{
    private readonly TempData _data = new();

    public void Dispose() => _data.Dispose();

    private static string ShippedText(string name) => File.ReadAllText(Path.Combine(DataFolder.Resolve(null), RoomFiles.PathOf(name)));

    /// <summary>
    /// No validation callback is passed, so the room checks that RoomKit.Template hands to the same
    /// parser are not run here.
    /// </summary>
    private static RoomFile Read(string text) => DataLoader.Parse<RoomFile>(text, "room.json");

    [Theory]
    [MemberData(nameof(WholeRoomTests.RoomFileNames), MemberType = typeof(WholeRoomTests))]
    public void Every_shipped_room_saved_unchanged_comes_back_byte_for_byte(string name)
    {
        var text = ShippedText(name);
        // The same text serves as input and as the earlier text, so a number respelled from -4.50
        // to -4.5 would already fail.
        Assert.Equal(text, RoomJson.Write(Read(text), text));
    }

    [Theory]
    [MemberData(nameof(WholeRoomTests.RoomFileNames), MemberType = typeof(WholeRoomTests))]
    public void Every_shipped_room_written_fresh_reads_back_as_the_same_room_and_holds_no_defaults(string name)
    {
        var room = Read(ShippedText(name));
        var fresh = RoomJson.Write(room);
        // Two fresh texts are compared in place of two rooms, so equality means that every written
        // value matches.
        Assert.Equal(RoomJson.Write(room), RoomJson.Write(Read(fresh)));
        // A fresh text is also a fixed point: given as the earlier text, it must come back
        // unchanged.
        Assert.Equal(fresh, RoomJson.Write(Read(fresh), fresh));
        Assert.DoesNotContain("\"RotateFollow\": false", fresh);
        Assert.DoesNotContain("[]", fresh);
    }

    [Fact]
    public void An_edit_changes_only_what_was_edited_and_a_value_set_back_to_its_default_leaves_the_file()
    {
        const string text = """
            {
              "Type": "Level",
              "PlayerSpawn": {
                "x": 0,
                "z": -4.50,
                "yaw": 180
              },
              "ColorBg": "#102030",
              "RotateFollow": false,
              "Floor": {
                "Width": 10,
                "Depth": 10,
                "Color": "#808890"
              },
              "Crew": [
                {
                  "Position": {
                    "x": -3,
                    "z": 2
                  },
                  "ViewRange": 3
                }
              ]
            }

            """;
        // A raw string takes the line endings of its source, so they are set to \n here and again
        // for the earlier text below.
        var room = Read(text.ReplaceLineEndings("\n"));
        room.Crew[0].ViewRange = 5f; // the default
        // Yaw is missing from the sample's crew member and Walls from its top level, so these
        // edits add members at both depths.
        room.Crew[0].Yaw = 90f;
        room.Walls.Add(new WallData { Position = new FloorPoint(2, 1), Width = 1.5f, Depth = 0.25f });
        var written = RoomJson.Write(room, text.ReplaceLineEndings("\n"));

        Assert.Contains("\"z\": -4.50", written); // untouched spelling kept
        // RotateFollow stays although false is its default, because it was not edited. ViewRange
        // went from 3 to its default and must go.
        Assert.Contains("\"RotateFollow\": false", written);
        Assert.DoesNotContain("ViewRange", written);
        Assert.Contains("\"Yaw\": 90", written);
        Assert.True(written.IndexOf("\"Walls\"", StringComparison.Ordinal) > written.IndexOf("\"Crew\"", StringComparison.Ordinal), "new members go after the old ones");
        var back = Read(written);
        Assert.Equal(90f, back.Crew[0].Yaw);
        Assert.Single(back.Walls);
    }

    [Fact]
    public void A_saved_room_replaces_the_file_whole_and_a_full_disk_leaves_the_old_one_in_place()
    {
        var path = Path.Combine(_data.Folder, RoomFiles.PathOf("made"));
        var room = Read(TempData.ValidRoom);
        RoomSave.Write(path, RoomJson.Write(room), DiskFileOutput.Instance);
        var first = File.ReadAllText(path);
        Assert.Equal(RoomJson.Write(room), first);
        Assert.Equal(room.Crew.Count, RoomFiles.Load(_data.Loader, "made").Crew.Count);

        // The room must now differ from the saved one, or a file that was wrongly replaced would
        // still equal the first text.
        room.Walls.Clear();
        // Going through the enum's values means a newly added kind of failure is tested without a
        // change here.
        foreach (var failure in Enum.GetValues<FullDiskFailure>())
        {
            Assert.ThrowsAny<IOException>(() => RoomSave.Write(path, RoomJson.Write(room), new FullDisk(failure)));
            Assert.Equal(first, File.ReadAllText(path));
        }
        // A failed save must not leave a partial or temporary file beside the old one.
        Assert.Equal(["made.json"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }
}

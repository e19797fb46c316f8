/*
 * Damages a private copy of the shipped data and checks that loading it is refused with the right
 * file and place. The constructor copies the data folder, Damage rewrites one value in one JSON
 * file, and Refusal runs the loaders and hands back the exception they throw. xunit builds a new
 * instance for each test case, so one case's damage never reaches another, and the shipped folder
 * itself is only read.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Ventshade.Platform.Data;

namespace Ventshade.Game.Tests.Content;

/// <summary>
/// The shipped data, damaged one place at a time as a careless or hostile editor would: every variant is
/// refused with its file and JSON path (a <see cref="DataException"/>), never a crash further in.
/// </summary>
public sealed class DamagedDataTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "ventshade-tests", Guid.NewGuid().ToString("N"));
    private readonly string _data;

    public DamagedDataTests()
    {
        _data = Path.Combine(_root, "data");
        CopyFolder(DataFolder.Resolve(null), _data);
    }

    public void Dispose()
    {
        // A file still in use must not turn a passed test into a failed one, so an IOException
        // during cleanup is swallowed.
        try { Directory.Delete(_root, recursive: true); } catch (IOException) { }
    }

    [Theory]
    // A null where a record belongs.
    [InlineData("rooms/room_10.json", "Walls[0]", "null")]
    [InlineData("rooms/room_10.json", "Crew[0]", "null")]
    [InlineData("rooms/room_10.json", "Hatches[0]", "null")]
    [InlineData("rooms/room_10.json", "Ceilings[0]", "null")]
    [InlineData("rooms/room_10.json", "Crew[0].Patrol.Points[0]", "null")]
    [InlineData("levels.json", "levelDatas[0]", "null")]
    [InlineData("levels.json", "levelDatas[0].Levels[0]", "null")]
    [InlineData("levels.json", "levelDatas[0].Bonus[0]", "null")]
    [InlineData("sounds.json", "weapons.Knife", "null")]
    [InlineData("remote_config_defaults.json", "RemoteConfigList[0]", "null")]
    [InlineData("items/equipment.json", "equipmentInfors[1]", "null")]
    // Numbers that would overflow, or never end.
    [InlineData("rooms/bonus_gold.json", "Bonus.Id", "2147483647")]
    [InlineData("items/equipment.json", "equipmentInfors[1].timeKkillenemy", "9.2e18")]
    [InlineData("items/equipment.json", "equipmentInfors[1].duration", "1e9")]
    [InlineData("rooms/bonus_gold.json", "Bonus.Count", "0")]
    public void A_damaged_value_is_refused_with_its_file_and_path(string file, string path, string value)
    {
        // The value is JSON text. Parsing "null" gives a C# null, which the node setters in Damage
        // write back as a JSON null.
        Damage(file, path, JsonNode.Parse(value));
        // Exactly one error must name the damaged file; errors that name other files would not
        // fail this line.
        var error = Assert.Single(Refusal().Errors, e => e.File == "data/" + file);
        Assert.Equal("$." + path, error.JsonPath);
    }

    [SkippableFact]
    public void A_link_loop_and_a_rooms_folder_linked_out_of_the_data_folder_are_refused()
    {
        Skip.If(OperatingSystem.IsWindows(), "links need rights there");
        var room = Path.Combine(_data, "rooms", "room_02.json");
        File.Delete(room);
        // The link points at its own path, so following it never reaches a file. The real file has
        // to go first, as a link cannot be created over an existing name.
        File.CreateSymbolicLink(room, room);
        Assert.Contains("loops", Assert.Single(Refusal().Errors, e => e.File == "data/rooms/room_02.json").Problem);

        File.Delete(room);
        var elsewhere = Path.Combine(_root, "elsewhere");
        // Moves the whole folder beside the data folder and links it back under its old name. The
        // room removed above is copied in again first, so the set of rooms is complete and only
        // its location is wrong.
        Directory.Move(Path.Combine(_data, "rooms"), elsewhere);
        File.Copy(Path.Combine(DataFolder.Resolve(null), "rooms", "room_02.json"), Path.Combine(elsewhere, "room_02.json"));
        Directory.CreateSymbolicLink(Path.Combine(_data, "rooms"), elsewhere);
        // Takes the first error only, since more than one room file may be reported through the
        // same link.
        var error = Refusal().Errors[0];
        Assert.StartsWith("data/rooms/", error.File);
        Assert.Contains("outside the data folder", error.Problem);
    }

    /// <summary>Everything the game reads at start-up, in the order it reads it.</summary>
    private DataException Refusal()
    {
        // One loader serves the four calls, which stop at the first that throws. Damage seen only
        // by a later call therefore needs the earlier ones to accept their data.
        var loader = new DataLoader(_data);
        return Assert.Throws<DataException>(() =>
        {
            GameData.Load(loader);
            LevelCatalog.Load(loader);
            SoundTable.Load(loader);
            RemoteConfigDefaults.Load(loader);
        });
    }

    /// <summary>
    /// Walks to the parent of the value named by the path and replaces the value there. A path must
    /// start with a property name and its intermediate steps must exist.
    /// </summary>
    private void Damage(string file, string path, JsonNode? value)
    {
        var full = Path.Combine(_data, file);
        // The parser rejects comments by default, so they are skipped here, and the rewritten file
        // no longer has them.
        var root = JsonNode.Parse(File.ReadAllText(full), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;
        // Gives array indexes a step of their own: "levelDatas[0].Levels[0]" becomes "levelDatas",
        // "[0]", "Levels", "[0]".
        var steps = path.Replace("[", ".[", StringComparison.Ordinal).Split('.');
        var node = root;
        for (var i = 0; i < steps.Length; i++)
        {
            var step = steps[i];
            // The last step assigns instead of descending, because the change has to be made
            // through the containing array or object.
            var last = i == steps.Length - 1;
            if (step.StartsWith('['))
            {
                var index = int.Parse(step[1..^1], System.Globalization.CultureInfo.InvariantCulture);
                if (last) node.AsArray()[index] = value;
                else node = node.AsArray()[index]!;
            }
            else if (last) node.AsObject()[step] = value;
            else node = node[step]!;
        }
        File.WriteAllText(full, root.ToJsonString());
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from)) CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}

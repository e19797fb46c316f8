using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ventshade.Solver;

/// <summary>
/// One room played by name: its level when the chosen list holds it, else level 1 of a copy of the data folder
/// whose only list is that room (a room written but not yet placed in the order). A path to a .json file
/// anywhere on disk is played the same way, copied into the rooms of the copy.
/// </summary>
public sealed class RoomAlone : IDisposable
{
    private readonly string? _copy;

    public int Level { get; }

    /// <summary>The level list <see cref="Level"/> counts in (0 the first; the copy's only list is 0).</summary>
    public int List { get; }

    /// <summary>The data folder to play from (a temporary copy for an unlisted room).</summary>
    public string? DataDir { get; }

    /// <param name="list">The level list to find the room in (0 the first).</param>
    public RoomAlone(string room, string? dataDir, int list = 0)
    {
        var dir = dataDir ?? ShippedLevels.FindData();
        string? outside = null;
        if (room.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
        {
            if (!File.Exists(room)) throw new FileNotFoundException($"no room file {room}");
            outside = room;
            // A name of its own, so it can never stand for a shipped room of the same name.
            room = "outside_" + System.Text.RegularExpressions.Regex.Replace(Path.GetFileNameWithoutExtension(room), "[^A-Za-z0-9_-]", "_");
        }
        else if (!File.Exists(Path.Combine(dir, "rooms", room + ".json")))
            throw new FileNotFoundException($"no room \"{room}\" in {Path.Combine(dir, "rooms")}");
        var listed = outside is not null ? -1 : ShippedLevels.Load(dir).Lists[list].IndexOf(room);
        if (listed >= 0)
        {
            Level = listed + 1;
            List = list;
            DataDir = dataDir;
            return;
        }
        _copy = Path.Combine(Path.GetTempPath(), $"ventshade-solver-room-{Environment.ProcessId}-{room}");
        DataCopy.Into(dir, _copy);
        if (outside is not null) File.Copy(outside, Path.Combine(_copy, "rooms", room + ".json"), overwrite: true);
        var lists = new JsonObject { ["levelDatas"] = new JsonArray(new JsonObject { ["Levels"] = new JsonArray(room), ["Bonus"] = new JsonArray() }) };
        File.WriteAllText(Path.Combine(_copy, "levels.json"), lists.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        Level = 1;
        DataDir = _copy;
    }

    public void Dispose()
    {
        if (_copy is not null && Directory.Exists(_copy)) Directory.Delete(_copy, recursive: true);
    }
}

using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ventshade.Solver;

/// <summary>
/// One room played by name: its level when the chosen list holds it, else level 1 of a copy of the data folder
/// whose only list is that room (a room written but not yet placed in the order).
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
        if (!File.Exists(Path.Combine(dir, "rooms", room + ".json")))
            throw new FileNotFoundException($"no room \"{room}\" in {Path.Combine(dir, "rooms")}");
        var listed = ShippedLevels.Load(dir).Lists[list].IndexOf(room);
        if (listed >= 0)
        {
            Level = listed + 1;
            List = list;
            DataDir = dataDir;
            return;
        }
        _copy = Path.Combine(Path.GetTempPath(), $"ventshade-solver-room-{Environment.ProcessId}-{room}");
        DataCopy.Into(dir, _copy);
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

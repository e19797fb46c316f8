using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ventshade.Solver;

/// <summary>
/// One room played by name: its level when the first list holds it, else level 1 of a copy of the data folder
/// whose only list is that room (a room written but not yet placed in the order).
/// </summary>
public sealed class RoomAlone : IDisposable
{
    private readonly string? _copy;

    public int Level { get; }

    /// <summary>The data folder to play from (a temporary copy for an unlisted room).</summary>
    public string? DataDir { get; }

    public RoomAlone(string room, string? dataDir)
    {
        var dir = dataDir ?? ShippedLevels.FindData();
        if (!File.Exists(Path.Combine(dir, "rooms", room + ".json")))
            throw new FileNotFoundException($"no room \"{room}\" in {Path.Combine(dir, "rooms")}");
        var listed = ShippedLevels.Load(dir).Lists[0].IndexOf(room);
        if (listed >= 0)
        {
            Level = listed + 1;
            DataDir = dataDir;
            return;
        }
        _copy = Path.Combine(Path.GetTempPath(), $"ventshade-solver-room-{Environment.ProcessId}-{room}");
        CopyFolder(dir, _copy);
        var lists = new JsonObject { ["levelDatas"] = new JsonArray(new JsonObject { ["Levels"] = new JsonArray(room), ["Bonus"] = new JsonArray() }) };
        File.WriteAllText(Path.Combine(_copy, "levels.json"), lists.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        Level = 1;
        DataDir = _copy;
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
        foreach (var sub in Directory.GetDirectories(from)) CopyFolder(sub, Path.Combine(to, Path.GetFileName(sub)));
    }

    public void Dispose()
    {
        if (_copy is not null && Directory.Exists(_copy)) Directory.Delete(_copy, recursive: true);
    }
}

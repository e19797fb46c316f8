using System.Text.Json.Nodes;

namespace Ventshade.Solver;

/// <summary>One piece of machinery in a room file: its list and its place there.</summary>
public sealed record RoomElement(string Kind, int Index)
{
    public override string ToString() => $"{Kind}[{Index}]";
}

/// <summary>
/// The machinery a room file holds, and copies of the designer data with one piece of it taken out. A button
/// goes with what it drives (a key button with its doors, a laser button with its gates), so the copy is a
/// room that never had that mechanism.
/// </summary>
public static class RoomVariants
{
    /// <summary>The lists of a room file that hold machinery.</summary>
    public static readonly string[] Kinds =
        ["Doors", "KeyButtons", "Hatches", "Traps", "TrapButtons", "LaserGates", "LaserButtons", "Ceilings", "PushWallButtons", "Conveyors", "Boosters"];

    public static List<RoomElement> Elements(string dataDir, string room)
    {
        var file = Read(dataDir, room);
        var found = new List<RoomElement>();
        foreach (var kind in Kinds)
            if (file[kind] is JsonArray list)
                for (var i = 0; i < list.Count; i++) found.Add(new RoomElement(kind, i));
        return found;
    }

    /// <summary>A new folder holding the whole designer data with <paramref name="element"/> taken out of the room; the caller deletes it.</summary>
    public static string Without(string dataDir, string room, RoomElement element)
    {
        var copy = DataCopy.Temporary(dataDir);
        var file = Read(dataDir, room);
        var list = file[element.Kind] as JsonArray ?? throw new ArgumentException($"{room} has no {element.Kind}");
        list.RemoveAt(element.Index);
        if (element.Kind == "Hatches") Relink(list, element.Index);
        File.WriteAllText(RoomPath(copy, room), file.ToJsonString());
        return copy;
    }

    /// <summary>Hatches name their tunnel's other end by index: a link to the one taken out goes, later ones move down.</summary>
    private static void Relink(JsonArray hatches, int removed)
    {
        foreach (var hatch in hatches.OfType<JsonObject>())
        {
            if (hatch["To"] is not JsonValue to || !to.TryGetValue<int>(out var index)) continue;
            if (index == removed) hatch.Remove("To");
            else if (index > removed) hatch["To"] = index - 1;
        }
    }

    private static JsonObject Read(string dataDir, string room) =>
        JsonNode.Parse(File.ReadAllText(RoomPath(dataDir, room))) as JsonObject ?? throw new InvalidDataException($"{room}: not a JSON object");

    private static string RoomPath(string dataDir, string room) => Path.Combine(dataDir, "rooms", room + ".json");
}

using Ventshade.Platform.Data;

/// <summary>
/// Reads data/levels.json and every room it names, checking all of them before the game starts: one run
/// reports every bad room with its file and JSON path.
/// </summary>
public static class LevelCatalog
{
    public const string FileName = "levels.json";

    /// <exception cref="DataException">The level lists or a room file cannot be used.</exception>
    public static LevelCollection Load(DataLoader loader)
    {
        var file = loader.Load<LevelCollectionFile>(FileName, ValidateNames);
        var errors = new List<DataError>();
        // One template per name, shared by the lists that mention it. AllRooms relies on this:
        // RoomTemplate does not define equality, so Distinct drops repeats by reference.
        var rooms = new Dictionary<string, RoomTemplate>(StringComparer.Ordinal);

        var listCheck = new DataValidator(loader.DisplayName(FileName));
        RoomTemplate? Room(string name, string path)
        {
            // The cached value is null for a room that already failed, so a second mention of it
            // is skipped without reporting the same fault again.
            if (rooms.TryGetValue(name, out var known)) return known;
            if (!File.Exists(Path.Combine(loader.Folder, RoomFiles.PathOf(name))))
            {
                listCheck.Error(path, $"unknown room \"{name}\" (there is no {loader.DisplayName(RoomFiles.PathOf(name))})");
                rooms.Add(name, null!);
                return null;
            }
            try
            {
                var room = new RoomTemplate(name, RoomFiles.Load(loader, name));
                rooms.Add(name, room);
                return room;
            }
            catch (DataException e)
            {
                errors.AddRange(e.Errors);
                rooms.Add(name, null!);
                return null;
            }
        }

        var collection = new LevelCollection();
        for (var i = 0; i < file.levelDatas.Count; i++)
        {
            var list = file.levelDatas[i];
            var data = new LevelData();
            for (var j = 0; j < list.Levels.Count; j++)
                if (Room(list.Levels[j], $"$.levelDatas[{i}].Levels[{j}]") is { } room) data.Levels.Add(room);
            for (var j = 0; j < list.Bonus.Count; j++)
            {
                if (Room(list.Bonus[j], $"$.levelDatas[{i}].Bonus[{j}]") is not { } room) continue;
                if (listCheck.Require(room.Type is TypeLevel.KillingFree or TypeLevel.MashingHammer, $"$.levelDatas[{i}].Bonus[{j}]",
                        $"\"{room.Name}\" is a {room.Type} room, not a bonus room"))
                    data.Bonus.Add(room);
            }
            // Both the room choice and the strip cycle through the ordinary rooms: without one they never end.
            var complete = list.Levels.All(n => rooms.GetValueOrDefault(n) is not null);
            // The type of a failed room is unknown, so the rule is judged only when every name
            // resolved; otherwise a broken file could also be blamed for a missing ordinary room.
            // An empty Levels list counts as complete, because All is true on nothing, and then
            // fails the rule.
            if (complete)
                listCheck.Require(data.Levels.Any(r => r.Type == TypeLevel.Level), $"$.levelDatas[{i}].Levels",
                    "a level list needs at least one ordinary (Level) room");
            collection.levelDatas.Add(data);
        }
        errors.AddRange(listCheck.Errors);
        if (errors.Count > 0) throw new DataException(errors);
        return collection;
    }

    /// <summary>One list of one room read from <paramref name="path"/>: a room no list holds, played alone.</summary>
    /// <exception cref="DataException">The room file cannot be used.</exception>
    public static LevelCollection Alone(string path)
    {
        var room = new RoomTemplate(RoomFiles.NameOfOutside(path), RoomFiles.LoadOutside(path));
        var collection = new LevelCollection();
        collection.levelDatas.Add(new LevelData { Levels = [room] });
        return collection;
    }

    /// <summary>Every room the lists name, once each.</summary>
    public static IEnumerable<RoomTemplate> AllRooms(LevelCollection collection) =>
        collection.levelDatas.SelectMany(d => d.Levels.Concat(d.Bonus)).Distinct();

    private static void ValidateNames(LevelCollectionFile file, DataValidator v)
    {
        // LevelCollection.Pick clamps its index to 0..Count - 1, a range that exists only with at
        // least one list.
        v.Require(file.levelDatas.Count > 0, "$.levelDatas", "there must be at least one level list");
        for (var i = 0; i < file.levelDatas.Count; i++)
        {
            var list = file.levelDatas[i];
            for (var j = 0; j < list.Levels.Count; j++) RequireName(v, list.Levels[j], $"$.levelDatas[{i}].Levels[{j}]");
            for (var j = 0; j < list.Bonus.Count; j++) RequireName(v, list.Bonus[j], $"$.levelDatas[{i}].Bonus[{j}]");
        }
    }

    /// <summary>
    /// An empty name or one like "a/b" fails here, before Load builds a path from it.
    /// </summary>
    private static void RequireName(DataValidator v, string name, string path) =>
        v.Require(RoomFiles.IsValidName(name), path, $"\"{name}\" is not a room name (letters, digits, '_' and '-' only)");
}

using Ventshade.Platform.Data;
using Ventshade.Platform.Files;

/// <summary>
/// The room being edited: its data, the file it came from (and the text read from it, so an unchanged room
/// saves back byte for byte), and what the room checks say about it now.
/// </summary>
public sealed class RoomDocument
{
    private RoomDocument(string name, RoomFile room, string? path, string? text)
    {
        Name = name;
        Room = room;
        Path = path;
        _savedText = text;
    }

    private string? _savedText;

    public string Name { get; }

    public RoomFile Room { get; private set; }

    /// <summary>Where the room is saved; null until it is given a file.</summary>
    public string? Path { get; private set; }

    /// <summary>A new room: a 10 x 12 floor with the spawn at the bottom, the vent at the top and nothing else.</summary>
    public static RoomDocument New(string name, string? path) => new(name, new RoomFile
    {
        Type = TypeLevel.Level,
        PlayerSpawn = new SpawnPoint { x = 0, z = -5, yaw = 180 },
        ColorBg = "#1E2A3A",
        Floor = new FloorData { Width = 10, Depth = 12, Color = "#8C8F99" },
        Vent = new VentData { Position = new FloorPoint(0, 5.5f) },
    }, path, null);

    /// <summary>Opens the file, or a new room to be saved there when there is none yet.</summary>
    /// <exception cref="DataException">The file is there but cannot be read as a room (its layout may still
    /// fail the room checks: the editor shows those).</exception>
    public static RoomDocument Open(string path)
    {
        var name = System.IO.Path.GetFileNameWithoutExtension(path);
        if (!File.Exists(path)) return New(name, path);
        string text;
        try
        {
            text = RegularFile.ReadAllText(path, DataLoader.MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataException(path, "", "the file cannot be read: " + e.Message, e);
        }
        return new RoomDocument(name, DataLoader.Parse<RoomFile>(text, path), path, text);
    }

    /// <summary>Every problem the game's room checks find, with its JSON path, all at once.</summary>
    public IReadOnlyList<DataError> Check()
    {
        var v = new DataValidator(Path ?? Name);
        RoomValidation.Validate(Room, v);
        return v.Errors;
    }

    /// <summary>The text a save writes now.</summary>
    public string Text() => RoomJson.Write(Room, _savedText);

    public bool IsChanged => _savedText is null || Text() != _savedText;

    /// <summary>Saves to <paramref name="path"/> (the file it came from when null); from then on that is its file.</summary>
    /// <exception cref="InvalidOperationException">The room has no file yet and none was given.</exception>
    /// <exception cref="IOException">The file could not be written; the one in place is untouched.</exception>
    public void Save(IFileOutput output, string? path = null)
    {
        path ??= Path ?? throw new InvalidOperationException("the room has no file yet: give it one");
        var text = Text();
        RoomSave.Write(path, text, output);
        Path = path;
        _savedText = text;
    }

    /// <summary>Puts a whole room in place (undo and redo).</summary>
    internal void Replace(RoomFile room) => Room = room;
}

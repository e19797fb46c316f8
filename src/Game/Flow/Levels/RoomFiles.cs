using System.Text.RegularExpressions;
using Ventshade.Platform.Data;

/// <summary>Where room files live and how they are read.</summary>
public static partial class RoomFiles
{
    public const string Folder = "rooms";

    public static string PathOf(string name) => $"{Folder}/{name}.json";

    /// <summary>Room names are plain file names, so a level list can never point outside the rooms folder.</summary>
    public static bool IsValidName(string name) => NamePattern().IsMatch(name);

    /// <exception cref="DataException">The file is missing, malformed or fails its checks.</exception>
    public static RoomFile Load(DataLoader loader, string name) => loader.Load<RoomFile>(PathOf(name), RoomValidation.Validate);

    /// <summary>Reads a room file from anywhere on disk (one no level list holds), checked as a shipped room is.</summary>
    /// <exception cref="DataException">The file is missing, unreadable, malformed or fails its checks.</exception>
    public static RoomFile LoadOutside(string path)
    {
        string json;
        try
        {
            json = Ventshade.Platform.Files.RegularFile.ReadAllText(path, DataLoader.MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataException(path, "", "the file cannot be read: " + e.Message, e);
        }
        return DataLoader.Parse<RoomFile>(json, path, RoomValidation.Validate);
    }

    /// <summary>The name a room file outside the rooms folder plays under: its file name without the extension.</summary>
    public static string NameOfOutside(string path) => Path.GetFileNameWithoutExtension(path);

    [GeneratedRegex("^[A-Za-z0-9_-]+$")]
    private static partial Regex NamePattern();
}

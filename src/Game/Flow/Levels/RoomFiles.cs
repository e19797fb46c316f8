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

    [GeneratedRegex("^[A-Za-z0-9_-]+$")]
    private static partial Regex NamePattern();
}

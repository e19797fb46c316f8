namespace Ventshade.Platform.Data;

/// <summary>Where the designer data lives.</summary>
public static class DataFolder
{
    public const string FolderName = "data";

    /// <summary>
    /// <paramref name="dataDirOverride"/> when given (--data-dir); else the first "data" folder found in
    /// <paramref name="startDirectory"/> (next to the executable, as shipped) or above it (a build inside the
    /// repository).
    /// </summary>
    /// <param name="startDirectory">Where the search starts; <see cref="AppContext.BaseDirectory"/> when null.</param>
    /// <exception cref="DataException">The given folder does not exist, or none was found.</exception>
    public static string Resolve(string? dataDirOverride, string? startDirectory = null)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOverride))
        {
            var given = Path.GetFullPath(dataDirOverride);
            return Directory.Exists(given)
                ? given
                : throw new DataException(given, "", "the data folder does not exist");
        }

        var start = Path.GetFullPath(startDirectory ?? AppContext.BaseDirectory);
        for (var directory = new DirectoryInfo(start); directory is not null; directory = directory.Parent)
        {
            var candidate = Path.Combine(directory.FullName, FolderName);
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DataException(start, "", $"no \"{FolderName}\" folder here or above; pass --data-dir");
    }
}

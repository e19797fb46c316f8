using System.Text.Json;

namespace Ventshade.Platform.Data;

/// <summary>
/// Reads designer data files from one folder into typed records. Every problem, from a missing file to a
/// semantic check that fails, comes out as a <see cref="DataException"/> naming the file and the JSON path.
/// </summary>
public sealed class DataLoader
{
    /// <summary>The largest data file read. The biggest shipped file is a few KiB; a file of megabytes is a
    /// mistake (or an attack on the loader), refused before it is read.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    /// <param name="folder">The data folder, usually from <see cref="DataFolder.Resolve"/>.</param>
    public DataLoader(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = Path.GetFullPath(folder);
    }

    public string Folder { get; }

    /// <summary>
    /// Reads <paramref name="relativePath"/> (e.g. "levels.json" or "rooms/room_01.json") as a
    /// <typeparamref name="T"/>, then lets <paramref name="validate"/> check its meaning.
    /// </summary>
    /// <exception cref="DataException">The file is missing, unreadable, malformed, of the wrong shape, or
    /// failed validation.</exception>
    public T Load<T>(string relativePath, Action<T, DataValidator>? validate = null)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        var file = DisplayName(relativePath);
        var fullPath = Path.GetFullPath(Path.Combine(Folder, relativePath));
        // File names can come from the data itself (a level list naming its rooms); none may leave the folder.
        if (!IsInside(fullPath, Folder))
            throw new DataException(file, "", "the file lies outside the data folder");

        // So may a symbolic link inside it, to wherever it points: the file itself, or a folder on the way to it.
        RefuseLinksOut(fullPath, file);

        string json;
        try
        {
            json = Files.RegularFile.ReadAllText(fullPath, MaxFileBytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new DataException(file, "", "the file does not exist", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataException(file, "", "the file cannot be read: " + e.Message, e);
        }
        return Parse(json, file, validate);
    }

    /// <summary>Reads <paramref name="json"/> as if it were the file <paramref name="file"/>.</summary>
    /// <exception cref="DataException">As for <see cref="Load{T}"/>.</exception>
    public static T Parse<T>(string json, string file, Action<T, DataValidator>? validate = null)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(file);
        T? value;
        try
        {
            value = JsonSerializer.Deserialize<T>(json, DataJson.Options);
        }
        catch (JsonException e)
        {
            throw new DataException([JsonProblem.Describe(file, json, e)], e);
        }
        catch (NotSupportedException e)
        {
            throw new DataException(file, "$", $"cannot be read as {typeof(T).Name}: {e.Message}", e);
        }
        if (value is null) throw new DataException(file, "$", $"expected {typeof(T).Name}, found null");
        // The checks below read every entry; a null one is refused here, where the file can still be named.
        if (NullEntries.Find(value, file, DataJson.Options) is { Count: > 0 } nulls) throw new DataException(nulls);

        if (validate is not null)
        {
            var validator = new DataValidator(file);
            validate(value, validator);
            validator.ThrowIfAny();
        }
        return value;
    }

    /// <summary>How a file in this folder is named in messages: the folder's own name, then the path inside
    /// it, with forward slashes ("data/rooms/room_01.json").</summary>
    public string DisplayName(string relativePath) =>
        Path.Combine(Path.GetFileName(Folder.TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar)),
                relativePath)
            .Replace('\\', '/');

    // The data folder itself may be reached through a link (a packaged build); links inside it are judged
    // against where it really is.
    private string ResolvedFolder() =>
        new DirectoryInfo(Folder).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? Folder;

    private void RefuseLinksOut(string fullPath, string file)
    {
        var inside = Path.GetFullPath(ResolvedFolder());
        try
        {
            for (var path = fullPath; IsInside(path, Folder) && path != Folder; path = Path.GetDirectoryName(path)!)
            {
                FileSystemInfo entry = path == fullPath ? new FileInfo(path) : new DirectoryInfo(path);
                if (!entry.Exists || entry.LinkTarget is null) continue;
                var target = entry.ResolveLinkTarget(returnFinalTarget: true);
                if (target is not null && !IsInside(Path.GetFullPath(target.FullName), inside))
                    throw new DataException(file, "", $"{Describe(path, fullPath)} is a link to {target.FullName}, outside the data folder");
            }
        }
        catch (IOException e)
        {
            // A chain of links that never ends (a link to itself, two links to each other).
            throw new DataException(file, "", "the file is reached through a link that loops: " + e.Message, e);
        }
    }

    private static string Describe(string path, string fullPath) =>
        path == fullPath ? "the file" : $"the folder {Path.GetFileName(path)}";

    private static bool IsInside(string fullPath, string folder)
    {
        var relative = Path.GetRelativePath(folder, fullPath);
        return relative != ".." && !relative.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            && !Path.IsPathRooted(relative);
    }
}

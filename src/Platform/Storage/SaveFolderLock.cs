namespace Ventshade.Platform.Storage;

/// <summary>
/// Holds the save folder for one running game. Two games on one folder would each overwrite the other's
/// progress on quit, so the second is told and kept out. The lock is the operating system's own lock on an
/// open file: it goes away with the process, however the process ends, so a crash never leaves it stuck.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "ventshade.lock";

    private readonly FileStream _file;

    private SaveFolderLock(FileStream file, string path)
    {
        _file = file;
        FilePath = path;
    }

    public string FilePath { get; }

    /// <summary>Takes the folder, or returns null with <paramref name="problem"/> saying why it could not;
    /// <paramref name="inUse"/> tells another running game from a folder where no lock can be made at all
    /// (read-only), where no save can overwrite anything either.</summary>
    public static SaveFolderLock? TryAcquire(string folder, out string? problem, out bool inUse)
    {
        inUse = false;
        var path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None is an exclusive lock the other process sees: a share lock on Windows, flock on Unix.
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            problem = null;
            return new SaveFolderLock(file, path);
        }
        catch (IOException) when (File.Exists(path))
        {
            inUse = true;
            problem = $"Another copy of the game is already using the save folder {folder}. Close it first, or give this one another folder with --save-dir.";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"Cannot lock the save folder {folder}: {e.Message}";
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}

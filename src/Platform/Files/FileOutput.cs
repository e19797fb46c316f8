namespace Ventshade.Platform.Files;

/// <summary>
/// How the game's own files reach the disk: the log, the state snapshot, the profile. A full disk shows itself on
/// a write, on the flush that reaches the disk, or on the rename that puts a new file in place, and every writer
/// must survive each of them; tests stand in a disk that fails at the moment they choose.
/// </summary>
public interface IFileOutput
{
    /// <summary>Opens <paramref name="path"/> for writing (<see cref="FileMode.Create"/> or
    /// <see cref="FileMode.CreateNew"/>); other processes may read it meanwhile.</summary>
    Stream OpenWrite(string path, FileMode mode);

    void Move(string from, string to, bool overwrite);
}

/// <summary>The real disk.</summary>
public sealed class DiskFileOutput : IFileOutput
{
    public static readonly DiskFileOutput Instance = new();

    private DiskFileOutput()
    {
    }

    public Stream OpenWrite(string path, FileMode mode) => new FileStream(path, mode, FileAccess.Write, FileShare.Read);

    public void Move(string from, string to, bool overwrite) => File.Move(from, to, overwrite);
}

public static class FileOutputStreams
{
    /// <summary>Flushes the bytes through to the disk itself where the stream is a file (an fsync), else as far as it goes.</summary>
    public static void FlushToDisk(this Stream stream)
    {
        if (stream is FileStream file) file.Flush(flushToDisk: true);
        else stream.Flush();
    }
}

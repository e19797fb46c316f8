using Ventshade.Platform.Files;

/// <summary>
/// Puts a room file on disk so that a crash or a full disk at any moment leaves the old file or the new one,
/// never half of one: the text goes to a temporary file beside it, reaches the disk, then takes the name.
/// </summary>
public static class RoomSave
{
    /// <exception cref="IOException">The room could not be written; the file in place is untouched.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or the file may not be written.</exception>
    public static void Write(string path, string text, IFileOutput output)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $".{Path.GetFileName(full)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = output.OpenWrite(temporary, FileMode.CreateNew))
            {
                stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
                stream.FlushToDisk();
            }
            output.Move(temporary, full, overwrite: true);
        }
        catch
        {
            try { File.Delete(temporary); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
        FolderSync.TrySync(folder);
    }
}

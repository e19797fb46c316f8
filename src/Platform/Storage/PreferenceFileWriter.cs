using Ventshade.Platform.Files;

namespace Ventshade.Platform.Storage;

/// <summary>
/// Replaces the preference file so that a crash or a kill at any moment leaves either the old or the new
/// version in place, never a mixture: the new bytes go to a temporary file in the same folder, reach the disk,
/// and only then take the file's name in one rename, which the folder's own sync makes durable.
/// </summary>
internal static class PreferenceFileWriter
{
    /// <summary>Throws when the new version could not be put in place; the old one is then untouched.</summary>
    /// <param name="keepBackup">False when the file in place did not load clean: the backup stays as it is.</param>
    public static void Write(PreferenceFilePaths paths, byte[] bytes, Action<string> logError, IFileOutput output, bool keepBackup = true)
    {
        var temporary = paths.NewTemporary();
        try
        {
            using (var stream = output.OpenWrite(temporary, FileMode.CreateNew))
            {
                stream.Write(bytes);
                stream.FlushToDisk();
            }
            if (keepBackup) KeepBackup(paths, logError, output);
            output.Move(temporary, paths.Main, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        if (Path.GetDirectoryName(paths.Main) is { } folder) FolderSync.TrySync(folder);
    }

    // The backup is copied, not moved, so that the main file exists at every moment. It is a spare: when it
    // cannot be written the save still goes ahead.
    private static void KeepBackup(PreferenceFilePaths paths, Action<string> logError, IFileOutput output)
    {
        if (!File.Exists(paths.Main)) return;
        var temporary = paths.NewTemporary();
        try
        {
            File.Copy(paths.Main, temporary, overwrite: false);
            output.Move(temporary, paths.Backup, overwrite: true);
        }
        catch (Exception e)
        {
            TryDelete(temporary);
            logError($"Could not keep a backup of {paths.Main}: {e.Message}");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception)
        {
            // Removed at the next start-up.
        }
    }
}

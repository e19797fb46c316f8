using Ventshade.Platform.Files;

namespace Ventshade.Platform.Storage;

/// <summary>
/// Start-up reading of the preference file, with the fallbacks that keep a damaged file from costing the
/// player more than the damage itself: every readable key of the main file; when the main file is cut short
/// or unreadable, the backup; else what could be saved from either; else empty values. A damaged file is kept
/// aside for whoever wants to look at it. Never throws.
/// </summary>
internal static class PreferenceFileLoader
{
    /// <summary>The largest preference file read; a real profile is a few KiB.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    public static PreferenceValues Load(PreferenceFilePaths paths, Action<string> logError) =>
        Load(paths, logError, logError);

    public static PreferenceValues Load(PreferenceFilePaths paths, Action<string> logError, Action<string> logWarning) =>
        Load(paths, logError, logWarning, out _);

    /// <param name="mainClean">True when the main file was read without a single problem: only then may a
    /// save keep it as the backup. A damaged file must never replace the backup that repairs it.</param>
    public static PreferenceValues Load(PreferenceFilePaths paths, Action<string> logError, Action<string> logWarning, out bool mainClean)
    {
        mainClean = false;
        // A temporary file is never the current version: it is what a save was writing when it was cut short.
        foreach (var leftover in paths.LeftoverTemporaries()) DeleteQuietly(leftover);

        var main = Read(paths.Main, logError);
        if (main is { Clean: true })
        {
            mainClean = true;
            return main.Values;
        }
        if (main is { Readable: true, Whole: true })
        {
            // One bad value costs its own key only, and not even that when the backup holds it readable; the
            // file as it was is kept for a look.
            var copy = CopyAside(paths.Main);
            var restored = RestoreFromBackup(main, paths);
            logWarning($"Preferences file {paths.Main} has values that cannot be read ({main.Summary}); " +
                       (restored.Count > 0 ? $"took {string.Join(", ", restored)} from the backup, " : "") +
                       $"the others take their defaults, every other key is kept{(copy is null ? "" : "; the file as it was is kept as " + copy)}.");
            return main.Values;
        }
        if (main is not null) SetAside(paths.Main, main.Summary, logError);

        var backup = Read(paths.Backup, logError);
        if (backup is { Readable: true, Whole: true })
        {
            logError(main is null
                ? $"Preferences file {paths.Main} is missing; restored the backup {paths.Backup}."
                : $"Preferences restored from the backup {paths.Backup}.");
            if (!backup.Clean) logWarning($"The backup {paths.Backup} has values that cannot be read ({backup.Summary}); those keys take their defaults.");
            return backup.Values;
        }
        if (backup is not null) SetAside(paths.Backup, backup.Summary, logError);

        // Neither file is whole: keep what could be read before the damage, the newer file first.
        var salvage = new[] { main, backup }.FirstOrDefault(c => c is { Readable: true } && c.Values.Count > 0);
        if (salvage is not null)
        {
            logError($"No whole preferences file at {paths.Main}; kept the {salvage.Values.Count} values read before the damage.");
            return salvage.Values;
        }
        if (main is not null || backup is not null)
            logError($"No readable preferences at {paths.Main}; starting with defaults.");
        return new PreferenceValues();
    }

    // The damaged keys (or a lost section's keys) that the backup holds readable are taken from it.
    private static List<string> RestoreFromBackup(PreferenceFileContent main, PreferenceFilePaths paths)
    {
        var restored = new List<string>();
        if (Read(paths.Backup, _ => { }) is not { Readable: true } backup) return restored;
        foreach (var (key, value) in backup.Values.Ints)
        {
            if (main.Values.HasKey(key) || !(main.LostInts || main.DamagedKeys.Contains(key))) continue;
            main.Values.SetInt(key, value);
            restored.Add(key);
        }
        foreach (var (key, value) in backup.Values.Strings)
        {
            if (main.Values.HasKey(key) || !(main.LostStrings || main.DamagedKeys.Contains(key))) continue;
            main.Values.SetString(key, value);
            restored.Add(key);
        }
        restored.Sort(StringComparer.Ordinal);
        return restored;
    }

    /// <summary>The backup's values as they are on disk now, or null when there is no readable backup.</summary>
    public static PreferenceValues? ReadBackup(PreferenceFilePaths paths)
    {
        var backup = Read(paths.Backup, _ => { });
        return backup is { Readable: true } ? backup.Values : null;
    }

    // Null when the file is missing; a file that cannot be read at all comes back as refused content.
    private static PreferenceFileContent? Read(string path, Action<string> logError)
    {
        try
        {
            return PreferenceFileFormat.Parse(RegularFile.ReadAllBytes(path, MaxFileBytes));
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e)
        {
            return new PreferenceFileContent().Refuse("could not be read: " + e.Message);
        }
    }

    // Moves the damaged file out of the way of the next save.
    private static void SetAside(string path, string problem, Action<string> logError)
    {
        try
        {
            var aside = PreferenceFilePaths.FreeDamagedName(path);
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            logError($"Preferences file {path} is damaged ({problem}); kept aside as {aside}.");
        }
        catch (Exception e)
        {
            logError($"Preferences file {path} is damaged ({problem}) and could not be kept aside: {e.Message}");
        }
    }

    private static string? CopyAside(string path)
    {
        try
        {
            var aside = PreferenceFilePaths.FreeDamagedName(path);
            File.Copy(path, aside);
            return aside;
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception)
        {
            // A leftover that cannot be removed is harmless: every save writes a file of its own name.
        }
    }
}

namespace Ventshade.Platform.Storage;

/// <summary>
/// Start-up reading of the preference file, with the fallbacks that keep a damaged file from costing the
/// player more than the last save: the main file, else the backup, else empty values. Never throws.
/// </summary>
internal static class PreferenceFileLoader
{
    private enum Outcome { Loaded, Missing, Damaged }

    public static PreferenceValues Load(PreferenceFilePaths paths, Action<string> logError)
    {
        // A temporary file is never the current version: it is what a save was writing when it was cut short.
        DeleteQuietly(paths.Temporary);
        DeleteQuietly(paths.BackupTemporary);

        var main = Read(paths.Main, logError, out var values);
        if (main == Outcome.Loaded) return values!;

        var backup = Read(paths.Backup, logError, out values);
        if (backup == Outcome.Loaded)
        {
            logError(main == Outcome.Missing
                ? $"Preferences file {paths.Main} is missing; restored the backup {paths.Backup}."
                : $"Preferences restored from the backup {paths.Backup}.");
            return values!;
        }

        if (main == Outcome.Damaged || backup == Outcome.Damaged)
            logError($"No readable preferences at {paths.Main}; starting with defaults.");
        return new PreferenceValues();
    }

    private static Outcome Read(string path, Action<string> logError, out PreferenceValues? values)
    {
        values = null;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return Outcome.Missing;
        }
        catch (Exception e)
        {
            SetAside(path, "could not be read: " + e.Message, logError);
            return Outcome.Damaged;
        }

        if (PreferenceFileFormat.TryParse(bytes, out values, out var problem)) return Outcome.Loaded;
        SetAside(path, problem, logError);
        return Outcome.Damaged;
    }

    // Keeps the damaged file for whoever wants to look at it, and out of the way of the next save.
    private static void SetAside(string path, string problem, Action<string> logError)
    {
        try
        {
            var aside = PreferenceFilePaths.FreeDamagedName(path);
            File.Move(path, aside);
            logError($"Preferences file {path} is damaged ({problem}); kept aside as {aside}.");
        }
        catch (Exception e)
        {
            logError($"Preferences file {path} is damaged ({problem}) and could not be kept aside: {e.Message}");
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
            // A leftover that cannot be removed is overwritten by the next save anyway.
        }
    }
}

using System.Diagnostics;
using System.Globalization;

namespace Ventshade.Platform.Storage;

/// <summary>The file a store saves to and the files kept around it.</summary>
internal sealed class PreferenceFilePaths(string mainPath)
{
    private const string TemporarySuffix = ".tmp";

    public string Main { get; } = mainPath;

    /// <summary>The version before the last save.</summary>
    public string Backup { get; } = mainPath + ".bak";

    /// <summary>
    /// A fresh name for a save to write before it replaces <see cref="Main"/> (or a backup copy before it
    /// replaces <see cref="Backup"/>): "prefs.json.4711-1f2e3d4c.tmp". The process id in it tells a leftover
    /// of a run that was killed from a file another running game is writing right now.
    /// </summary>
    public string NewTemporary() => string.Create(CultureInfo.InvariantCulture,
        $"{Main}.{Environment.ProcessId}-{Guid.NewGuid().ToString("N")[..8]}{TemporarySuffix}");

    /// <summary>Temporary files left by saves that were cut short: those of this process or of one that is
    /// no longer running, and the fixed names older versions used.</summary>
    public IEnumerable<string> LeftoverTemporaries()
    {
        yield return Main + TemporarySuffix;
        yield return Backup + TemporarySuffix;
        var folder = Path.GetDirectoryName(Main);
        if (folder is null || !Directory.Exists(folder)) yield break;
        string[] candidates;
        try
        {
            candidates = Directory.GetFiles(folder, Path.GetFileName(Main) + ".*-*" + TemporarySuffix);
        }
        catch (Exception)
        {
            yield break;
        }
        foreach (var candidate in candidates)
            if (WriterIsGone(candidate)) yield return candidate;
    }

    private bool WriterIsGone(string temporary)
    {
        var middle = temporary[(Main.Length + 1)..^TemporarySuffix.Length];
        var dash = middle.IndexOf('-');
        if (dash <= 0 || !int.TryParse(middle[..dash], NumberStyles.None, CultureInfo.InvariantCulture, out var pid)) return false;
        if (pid == Environment.ProcessId) return true;
        try
        {
            using var process = Process.GetProcessById(pid);
            return process.HasExited;
        }
        catch (ArgumentException)
        {
            return true; // no such process
        }
        catch (InvalidOperationException)
        {
            return true;
        }
    }

    /// <summary>A name not yet taken for keeping a damaged file aside: "prefs.json.damaged-1", "-2", ...</summary>
    public static string FreeDamagedName(string damagedPath)
    {
        for (var n = 1; ; n++)
        {
            var candidate = damagedPath + ".damaged-" + n.ToString(CultureInfo.InvariantCulture);
            if (!File.Exists(candidate) && !Directory.Exists(candidate)) return candidate;
        }
    }
}

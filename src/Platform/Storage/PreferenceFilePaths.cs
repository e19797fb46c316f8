using System.Globalization;

namespace Ventshade.Platform.Storage;

/// <summary>The file a store saves to and the files kept around it.</summary>
internal sealed class PreferenceFilePaths(string mainPath)
{
    public string Main { get; } = mainPath;

    /// <summary>The version before the last save.</summary>
    public string Backup { get; } = mainPath + ".bak";

    /// <summary>Where a save is written before it replaces <see cref="Main"/>.</summary>
    public string Temporary { get; } = mainPath + ".tmp";

    /// <summary>Where the backup is copied before it replaces <see cref="Backup"/>.</summary>
    public string BackupTemporary { get; } = mainPath + ".bak.tmp";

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

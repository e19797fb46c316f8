namespace Ventshade.Platform.Storage;

/// <summary>
/// The preference store without a disk, for tests. A save copies the values aside as <see cref="Saved"/>, so
/// a test can tell what a crash would keep from what only lived in memory, and <see cref="Relaunch"/> starts
/// the next run from what was saved.
/// </summary>
public sealed class InMemoryPreferenceStore : IPreferenceStore
{
    private readonly PreferenceValues _values;

    public InMemoryPreferenceStore()
        : this(new PreferenceValues())
    {
    }

    /// <summary>A store that starts with a copy of <paramref name="saved"/>, as if loaded from disk.</summary>
    public InMemoryPreferenceStore(PreferenceValues saved)
    {
        ArgumentNullException.ThrowIfNull(saved);
        _values = saved.Clone();
        Saved = saved.Clone();
    }

    /// <summary>The values as of the last successful save (or as loaded).</summary>
    public PreferenceValues Saved { get; private set; }

    public int SaveCount { get; private set; }

    /// <summary>Makes every save fail, as a full disk would.</summary>
    public bool FailSaves { get; set; }

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => _values.SetInt(key, value);

    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public void SetString(string key, string value) => _values.SetString(key, value);

    public bool HasKey(string key) => _values.HasKey(key);

    public void DeleteKey(string key) => _values.DeleteKey(key);

    public void DeleteAll() => _values.Clear();

    /// <summary>The values saved before <see cref="Saved"/>, as the file store keeps its backup.</summary>
    public PreferenceValues? Backup { get; set; }

    public PreferenceValues? ReadBackup() => Backup?.Clone();

    public bool Save()
    {
        if (FailSaves) return false;
        Backup = Saved;
        Saved = _values.Clone();
        SaveCount++;
        return true;
    }

    /// <summary>The store the next launch would see: what was saved, nothing else.</summary>
    public InMemoryPreferenceStore Relaunch() => new(Saved);
}

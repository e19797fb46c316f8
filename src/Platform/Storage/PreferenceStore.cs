using Ventshade.Platform.Files;

namespace Ventshade.Platform.Storage;

/// <summary>
/// The preference store kept in one JSON file. Values live in memory; <see cref="Save"/> writes all of them
/// at once and atomically, keeping the previous version as a backup. Creating the store loads the file and
/// never throws: a damaged file is kept aside and the backup, or else empty values, are used instead.
/// </summary>
/// <remarks>
/// Safe to call from any thread (a save on quit may come from the runtime's exit handler while the main
/// thread still writes); each call sees and stores a whole set of values.
/// </remarks>
public sealed class PreferenceStore : IPreferenceStore
{
    public const string DefaultFileName = "prefs.json";

    private readonly Lock _gate = new();
    private readonly PreferenceFilePaths _paths;
    private readonly Action<string> _logError;
    private readonly PreferenceValues _values;
    private readonly IFileOutput _output;

    // Whether the file now in the main place may become the backup: it loaded clean, or this store wrote it.
    private bool _mainIsClean;

    /// <param name="filePath">The preference file; its folder must exist for saves to succeed.</param>
    /// <param name="logError">Receives a line for every damaged file, recovery and failed save.</param>
    /// <param name="logWarning">Receives a line for keys that lost their value; errors go there when null.</param>
    /// <param name="output">The disk saves go to (the real one unless a test stands in another).</param>
    public PreferenceStore(string filePath, Action<string> logError, Action<string>? logWarning = null, IFileOutput? output = null)
    {
        _output = output ?? DiskFileOutput.Instance;
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        ArgumentNullException.ThrowIfNull(logError);
        _paths = new PreferenceFilePaths(Path.GetFullPath(filePath));
        _logError = logError;
        _values = PreferenceFileLoader.Load(_paths, logError, logWarning ?? logError, out _mainIsClean);
    }

    /// <summary>The store saved as <see cref="DefaultFileName"/> in <paramref name="folder"/>.</summary>
    public static PreferenceStore InFolder(string folder, Action<string> logError, Action<string>? logWarning = null, IFileOutput? output = null) =>
        new(Path.Combine(folder, DefaultFileName), logError, logWarning, output);

    public string FilePath => _paths.Main;

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate) return _values.GetInt(key, defaultValue);
    }

    public void SetInt(string key, int value)
    {
        lock (_gate) _values.SetInt(key, value);
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate) return _values.GetString(key, defaultValue);
    }

    public void SetString(string key, string value)
    {
        lock (_gate) _values.SetString(key, value);
    }

    public bool HasKey(string key)
    {
        lock (_gate) return _values.HasKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (_gate) _values.DeleteKey(key);
    }

    public void DeleteAll()
    {
        lock (_gate) _values.Clear();
    }

    public PreferenceValues? ReadBackup()
    {
        lock (_gate) return PreferenceFileLoader.ReadBackup(_paths);
    }

    public bool Save()
    {
        lock (_gate)
        {
            try
            {
                PreferenceFileWriter.Write(_paths, PreferenceFileFormat.Serialize(_values), _logError, _output, keepBackup: _mainIsClean);
                _mainIsClean = true;
                return true;
            }
            catch (Exception e)
            {
                _logError($"Could not save preferences to {_paths.Main}: {e.Message}");
                return false;
            }
        }
    }
}

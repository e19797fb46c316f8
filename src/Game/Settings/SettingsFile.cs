using System.Text.Json;
using System.Text.Json.Serialization;
using Ventshade.Platform.Files;

/// <summary>
/// settings.json in the save folder: written whole through a temporary file and a rename, so a crash leaves
/// the old file or the new one. A file that cannot be read or holds values out of range gives the defaults for
/// what is wrong, with one warning; an unreadable one is set aside as settings.json.damaged for a look later.
/// </summary>
public sealed class SettingsFile(string path, Action<string> warn)
{
    public const string FileName = "settings.json";
    public const string DamagedSuffix = ".damaged";

    /// <summary>Far beyond any settings file: a bigger one is not ours.</summary>
    private const long MaxBytes = 64 * 1024;

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter() },
        NumberHandling = JsonNumberHandling.Strict,
    };

    public string Path => path;

    public static SettingsFile InFolder(string folder, Action<string> warn) => new(System.IO.Path.Combine(folder, FileName), warn);

    public GameSettings Load()
    {
        if (!File.Exists(path)) return GameSettings.Defaults;
        GameSettings? read;
        try
        {
            read = JsonSerializer.Deserialize<GameSettings>(RegularFile.ReadAllText(path, MaxBytes), Json);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or InvalidDataException)
        {
            warn($"Settings file '{path}' is damaged ({e.Message}); using the default settings{SetAside()}");
            return GameSettings.Defaults;
        }
        if (read is null)
        {
            warn($"Settings file '{path}' holds no settings; using the default settings{SetAside()}");
            return GameSettings.Defaults;
        }
        var problems = new List<string>();
        var settings = read.Normalised(problems);
        if (problems.Count > 0) warn($"Settings file '{path}': {string.Join("; ", problems)}; those settings are back to their defaults");
        return settings;
    }

    /// <returns>False when the file could not be written (the warning says why); the game goes on with the settings in memory.</returns>
    public bool Save(GameSettings settings)
    {
        var temporary = path + ".tmp";
        try
        {
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, settings, Json);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"Settings not saved to '{path}': {e.Message}");
            TryDelete(temporary);
            return false;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind; the next save writes over it.
        }
    }

    private string SetAside()
    {
        try
        {
            File.Move(path, path + DamagedSuffix, overwrite: true);
            return $" (the file is kept as {System.IO.Path.GetFileName(path)}{DamagedSuffix})";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }
}

namespace Ventshade.Platform.Storage;

/// <summary>
/// Everything the game remembers between launches: 32-bit integers and texts under string keys.
/// </summary>
/// <remarks>
/// A key holds one type at a time. Setting an integer under a key that holds a text replaces the text (and
/// the other way round); reading a key as the type it does not hold returns the default, exactly as if the
/// key were absent, while <see cref="HasKey"/> still reports it. Writes change memory only; nothing reaches
/// the disk until <see cref="Save"/>, which writes every value at once, so values set together before one
/// save are stored together.
/// </remarks>
public interface IPreferenceStore
{
    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is
    /// absent or holds a text.</summary>
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    /// <summary>The text under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is
    /// absent or holds an integer.</summary>
    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    /// <summary>Whether the key holds a value of either type.</summary>
    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes the whole store. False when it could not be written; the values stay in memory and
    /// the failure has been logged.</summary>
    bool Save();

    /// <summary>The values of the version before the last save, read now, or null when there is none. A part
    /// of the profile that finds its own value damaged takes it from here.</summary>
    PreferenceValues? ReadBackup() => null;
}

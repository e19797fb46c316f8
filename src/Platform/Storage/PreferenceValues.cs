/*
 * Keeps ints and strings in two separate maps, and each setter removes the key from the other map,
 * so a key is in at most one of them. Readers look only in the map of the type they ask for.
 * Nothing here locks or touches the disk; PreferenceStore wraps its calls in its own lock and does
 * the saving.
 */
namespace Ventshade.Platform.Storage;

/// <summary>
/// The typed key-value map behind every preference store, with the one-type-per-key rule.
/// </summary>
public sealed class PreferenceValues
{
    private readonly Dictionary<string, int> _ints;
    private readonly Dictionary<string, string> _strings;

    public PreferenceValues()
    {
        _ints = new Dictionary<string, int>(StringComparer.Ordinal);
        _strings = new Dictionary<string, string>(StringComparer.Ordinal);
    }

    /// <summary>
    /// Takes the given maps over without copying, so the caller must hand in fresh ones with the
    /// ordinal comparer, as Clone does.
    /// </summary>
    private PreferenceValues(Dictionary<string, int> ints, Dictionary<string, string> strings)
    {
        _ints = ints;
        _strings = strings;
    }

    /// <summary>
    /// A live view, not a snapshot: later sets and deletes show through it.
    /// </summary>
    public IReadOnlyDictionary<string, int> Ints => _ints;

    public IReadOnlyDictionary<string, string> Strings => _strings;

    /// <summary>
    /// The sum counts no key twice because the maps never share one.
    /// </summary>
    public int Count => _ints.Count + _strings.Count;

    public int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        // A key that holds a string also gives the default; nothing is converted.
        return _ints.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // After SetString("a", "x"), SetInt("a", 3) leaves Count at 1 and GetString("a", "")
        // returns "".
        _strings.Remove(key);
        _ints[key] = value;
    }

    public string GetString(string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _strings.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Checked before the removal below, so a rejected null leaves the key's old int in place.
        ArgumentNullException.ThrowIfNull(value);
        _ints.Remove(key);
        _strings[key] = value;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _ints.ContainsKey(key) || _strings.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _ints.Remove(key);
        _strings.Remove(key);
    }

    public void Clear()
    {
        _ints.Clear();
        _strings.Clear();
    }

    /// <summary>
    /// Later changes to either copy do not reach the other.
    /// </summary>
    public PreferenceValues Clone() =>
        new(new Dictionary<string, int>(_ints, StringComparer.Ordinal),
            new Dictionary<string, string>(_strings, StringComparer.Ordinal));
}

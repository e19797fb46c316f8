namespace Ventshade.Platform.Ui;

/// <summary>
/// The texts of the chosen language by key, as an engine service. A label whose text came from the table
/// follows a change of language on its own: <see cref="UiText"/> finds the key its text belongs to (in any
/// language) and shows that key's text in the new one. Texts made at run time (numbers, names) are not in the
/// table and stay as they were set.
/// </summary>
public sealed class TextTable
{
    private IReadOnlyDictionary<string, string> _texts = new Dictionary<string, string>();
    private IReadOnlyDictionary<string, string> _keyByText = new Dictionary<string, string>();

    public string Language { get; private set; } = "";

    /// <summary>Grows at every change of language, so labels know to look again.</summary>
    public int Revision { get; private set; }

    /// <summary>The key's text in the current language; the key itself when the table has none (a bug the start-up check catches).</summary>
    public string Get(string key) => _texts.TryGetValue(key, out var text) ? text : key;

    public bool Contains(string key) => _texts.ContainsKey(key);

    /// <summary>The key a text stands for in any language; null for a text the table does not hold.</summary>
    public string? KeyOf(string text) => _keyByText.TryGetValue(text, out var key) ? key : null;

    /// <param name="keyByText">Every text of every language, mapped to its key.</param>
    public void Use(string language, IReadOnlyDictionary<string, string> texts, IReadOnlyDictionary<string, string> keyByText)
    {
        Language = language;
        _texts = texts;
        _keyByText = keyByText;
        Revision++;
    }
}

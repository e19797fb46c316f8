using System.Text.RegularExpressions;
using Ventshade.Platform;
using Ventshade.Platform.Data;
using Ventshade.Platform.Ui;

/// <summary>
/// Every text the player reads, one table per language in data/strings/ (en.json is the reference). Checked at
/// start-up: each language has exactly the reference's keys, no empty text, the same {0} placeholders, and no
/// text that stands for two keys which another language tells apart (a label could not know which to follow).
/// </summary>
public sealed partial class StringTable
{
    public const string Folder = "strings";
    public const string DefaultLanguage = "en";

    /// <summary>Each table names its own language, as the settings screen shows it.</summary>
    public const string LanguageNameKey = "language.name";

    private readonly Dictionary<string, IReadOnlyDictionary<string, string>> _tables;
    private readonly Dictionary<string, string> _keyByText;

    private StringTable(Dictionary<string, IReadOnlyDictionary<string, string>> tables, Dictionary<string, string> keyByText)
    {
        _tables = tables;
        _keyByText = keyByText;
        Languages = [DefaultLanguage, .. tables.Keys.Where(l => l != DefaultLanguage).Order(StringComparer.Ordinal)];
    }

    /// <summary>The reference language first, then the others by code.</summary>
    public IReadOnlyList<string> Languages { get; }

    public IReadOnlyDictionary<string, string> Texts(string language) => _tables[language];

    public string NameOf(string language) => _tables[language][LanguageNameKey];

    public bool Has(string language) => _tables.ContainsKey(language);

    /// <summary>The language after <paramref name="language"/>, round to the first.</summary>
    public string Next(string language)
    {
        var i = Languages.ToList().IndexOf(language);
        return Languages[(i + 1) % Languages.Count];
    }

    /// <summary>Shows <paramref name="language"/> on every label from now on.</summary>
    public void Apply(TextTable table, string language) => table.Use(language, _tables[language], _keyByText);

    /// <exception cref="DataException">A table is missing, malformed or incomplete; the message names the key and the file.</exception>
    public static StringTable Load(DataLoader data)
    {
        var folder = Path.Combine(data.Folder, Folder);
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal).ToList() : [];
        if (!files.Any(f => Path.GetFileNameWithoutExtension(f) == DefaultLanguage))
            throw new DataException(data.DisplayName($"{Folder}/{DefaultLanguage}.json"), "", "the file does not exist");
        var tables = new Dictionary<string, IReadOnlyDictionary<string, string>>(StringComparer.Ordinal);
        foreach (var file in files)
            tables[Path.GetFileNameWithoutExtension(file)] = data.Load<Dictionary<string, string>>($"{Folder}/{Path.GetFileName(file)}");
        var reference = tables[DefaultLanguage];
        var errors = new List<DataError>();
        foreach (var (language, table) in tables)
            Check(data.DisplayName($"{Folder}/{language}.json"), table, reference, language == DefaultLanguage, errors);
        var keyByText = KeysByText(tables, data, errors);
        if (errors.Count > 0) throw new DataException(errors);
        return new StringTable(tables, keyByText);
    }

    private static void Check(string file, IReadOnlyDictionary<string, string> table, IReadOnlyDictionary<string, string> reference,
        bool isReference, List<DataError> errors)
    {
        if (!table.ContainsKey(LanguageNameKey)) errors.Add(new DataError(file, "$", $"missing key '{LanguageNameKey}'"));
        foreach (var key in reference.Keys.Where(k => !table.ContainsKey(k)))
            errors.Add(new DataError(file, "$", $"missing key '{key}'"));
        foreach (var (key, text) in table)
        {
            var path = $"$['{key}']";
            if (!isReference && !reference.ContainsKey(key)) errors.Add(new DataError(file, path, "a key the reference table (en.json) does not have"));
            if (string.IsNullOrWhiteSpace(text)) errors.Add(new DataError(file, path, "the text is empty"));
            else if (!isReference && reference.TryGetValue(key, out var english) && !Placeholders(english).SetEquals(Placeholders(text)))
                errors.Add(new DataError(file, path, $"the placeholders differ from en.json's ('{english}')"));
        }
    }

    private static Dictionary<string, string> KeysByText(Dictionary<string, IReadOnlyDictionary<string, string>> tables, DataLoader data,
        List<DataError> errors)
    {
        var keyByText = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (language, table) in tables)
            foreach (var (key, text) in table)
            {
                if (!keyByText.TryAdd(text, key) && keyByText[text] is var other && other != key &&
                    tables.Values.Any(t => t.TryGetValue(key, out var a) && t.TryGetValue(other, out var b) && a != b))
                    errors.Add(new DataError(data.DisplayName($"{Folder}/{language}.json"), $"$['{key}']",
                        $"the same text as '{other}', which another language tells apart: give them one key or different texts"));
            }
        return keyByText;
    }

    private static HashSet<string> Placeholders(string text) => [.. PlaceholderPattern().Matches(text).Select(m => m.Value)];

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex PlaceholderPattern();
}

/// <summary>The texts of the chosen language, for code that writes a label.</summary>
public static class Strings
{
    /// <summary>The key's text in the current language (the key itself when no table is loaded, as in bare tests).</summary>
    public static string Get(string key) => Engine.Current.TryService<TextTable>()?.Get(key) ?? key;

    public static string Format(string key, params object[] args) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Get(key), args);
}

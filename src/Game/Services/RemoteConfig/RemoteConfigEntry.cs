/*
 * Holds one tuning value as text and checks that its default reads as its declared type. The
 * SetValue overloads replace only the text in force, as RemoteConfigManager does after a fetch.
 * Both parsers ignore case and outer spaces, and return false for unreadable text.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Zentrik.RemoteConfig;

public enum RemoteConfigType
{
    BOOL = 0,
    INT = 1,
    STRING = 2,
}

/// <summary>One tuning value: its remote name, type, the designer's default text and the text in force.</summary>
public sealed class RemoteConfigEntry
{
    public string key { get; set; } = "";

    public RemoteConfigType type { get; set; }

    public string defaultValue { get; set; } = "";

    /// <summary>The value currently in force, as text; written at run time.</summary>
    [JsonIgnore]
    public string value { get; set; } = "";

    /// <summary>
    /// The blank check comes first because the parsers call Trim, which would throw on null. STRING
    /// accepts any text.
    /// </summary>
    public bool IsValidDefaultValue() => type switch
    {
        RemoteConfigType.INT => !StringExtension.IsNullOrWhitespace(defaultValue) && TryParseInt(defaultValue, out _),
        RemoteConfigType.BOOL => !StringExtension.IsNullOrWhitespace(defaultValue) && TryParseBool(defaultValue, out _),
        _ => true,
    };

    public void SetValue(bool v) => value = v ? "True" : "False";

    public void SetValue(int v) => value = v.ToString(CultureInfo.InvariantCulture);

    public void SetValue(string v) => value = v;

    /// <summary>
    /// Takes digits with an optional leading sign: "-5" passes, while "1.5", "1,000" or an int
    /// overflow returns false.
    /// </summary>
    internal static bool TryParseInt(string text, out int v) =>
        int.TryParse(text.Trim().ToLowerInvariant(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out v);

    /// <summary>
    /// "TRUE" passes but "1" fails; v is false then too, so test the result.
    /// </summary>
    internal static bool TryParseBool(string text, out bool v)
    {
        switch (text.Trim().ToLowerInvariant())
        {
            case "true": v = true; return true;
            case "false": v = false; return true;
            default: v = false; return false;
        }
    }
}

public static class StringExtension
{
    public static bool IsNullOrWhitespace(string? text) => string.IsNullOrWhiteSpace(text);
}

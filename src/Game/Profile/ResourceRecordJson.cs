using System.Globalization;
using System.Text;
using System.Text.Json;

/// <summary>
/// The stored form of the resource record: {"Gold":120,"Level":7,"Key":2}, members in declaration order,
/// no white space. Reading is tolerant, because this one text holds the player's whole progress: members are
/// matched without regard to case, numbers given as text or with a fraction are accepted, unknown members are
/// ignored, and a text cut off midway keeps the members read before the cut.
/// </summary>
public static class ResourceRecordJson
{
    public enum Outcome
    {
        /// <summary>A complete object was read.</summary>
        Read,

        /// <summary>The text broke off or went wrong after the object began; what came before was kept.</summary>
        Partial,

        /// <summary>Nothing could be read; the record holds the defaults.</summary>
        Unreadable,
    }

    /// <summary>Whether a record read with <see cref="TryRead"/> holds the two members no profile is without:
    /// one that lacks them is damaged, even when its JSON is sound.</summary>
    public static bool HasProgress(string text) =>
        TryRead(text, out _, out _, out var members) != Outcome.Unreadable && members.Gold && members.Level;

    public static string Format(ResourceProfile record) => string.Create(CultureInfo.InvariantCulture,
        $"{{\"Gold\":{record.Gold},\"Level\":{record.Level},\"Key\":{record.Key}}}");

    /// <summary>
    /// Reads <paramref name="text"/> into a record that starts from the first-launch values; members that are
    /// absent keep them. The values are not clamped here.
    /// </summary>
    public static Outcome TryRead(string text, out ResourceProfile record, out string? problem) =>
        TryRead(text, out record, out problem, out _);

    /// <param name="found">Which of the members that hold the progress were present.</param>
    public static Outcome TryRead(string text, out ResourceProfile record, out string? problem, out (bool Gold, bool Level) found)
    {
        found = (false, false);
        record = ResourceProfile.CreateDefault();
        problem = null;
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text),
            new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var started = false;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                problem = "not a JSON object";
                return Outcome.Unreadable;
            }
            started = true;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString() ?? "";
                if (!reader.Read()) break;
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
                {
                    reader.Skip();
                    continue;
                }
                if (!TryReadInt(ref reader, out var value)) continue;
                if (name.Equals("Gold", StringComparison.OrdinalIgnoreCase)) (record.Gold, found.Gold) = (value, true);
                else if (name.Equals("Level", StringComparison.OrdinalIgnoreCase)) (record.Level, found.Level) = (value, true);
                else if (name.Equals("Key", StringComparison.OrdinalIgnoreCase)) record.Key = value;
            }
            if (reader.TokenType != JsonTokenType.EndObject)
            {
                problem = "the object is not closed";
                return Outcome.Partial;
            }
            return Outcome.Read;
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return started ? Outcome.Partial : Outcome.Unreadable;
        }
    }

    private static bool TryReadInt(ref Utf8JsonReader reader, out int value)
    {
        value = 0;
        switch (reader.TokenType)
        {
            case JsonTokenType.Number:
                if (reader.TryGetInt32(out value)) return true;
                return reader.TryGetDouble(out var d) && FromDouble(d, out value);
            case JsonTokenType.String:
                var s = (reader.GetString() ?? "").Trim().Replace('\u2212', '-');
                if (int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out value)) return true;
                return double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var ds) && FromDouble(ds, out value);
            default:
                return false;
        }
    }

    private static bool FromDouble(double d, out int value)
    {
        value = 0;
        if (!double.IsFinite(d)) return false;
        value = (int)Math.Clamp(Math.Truncate(d), int.MinValue, int.MaxValue);
        return true;
    }
}

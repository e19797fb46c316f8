using System.Text.Json;

namespace Ventshade.Platform.Storage;

/// <summary>
/// The preference file: one JSON object holding a format version, the integers and the texts, keys sorted so
/// that two saves of the same values give the same bytes.
/// </summary>
internal static class PreferenceFileFormat
{
    public const int Version = 1;

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    private static readonly JsonReaderOptions ReaderOptions = new()
    {
        CommentHandling = JsonCommentHandling.Disallow,
        AllowTrailingCommas = false,
    };

    public static byte[] Serialize(PreferenceValues values)
    {
        var buffer = new MemoryStream(256 + values.Count * 32);
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            writer.WriteStartObject("ints");
            foreach (var (key, value) in values.Ints.OrderBy(pair => pair.Key, StringComparer.Ordinal))
                writer.WriteNumber(key, value);
            writer.WriteEndObject();
            writer.WriteStartObject("strings");
            foreach (var (key, value) in values.Strings.OrderBy(pair => pair.Key, StringComparer.Ordinal))
                writer.WriteString(key, value);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Reads a file written by <see cref="Serialize"/>, keeping every value that can be read. Never throws.
    /// </summary>
    public static PreferenceFileContent Parse(byte[] bytes)
    {
        var content = new PreferenceFileContent();
        var reader = new Utf8JsonReader(WithoutByteOrderMark(bytes), ReaderOptions);
        var sawVersion = false;
        bool sawInts = false, sawStrings = false;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return content.Refuse("the file does not hold a JSON object");
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var section = reader.GetString();
                reader.Read();
                switch (section)
                {
                    case "version":
                        sawVersion = true;
                        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out var number) || number != Version)
                            return content.Refuse("unknown format version " + RawText(ref reader));
                        break;
                    case "ints":
                        sawInts = true;
                        ReadSection(ref reader, content, ints: true);
                        break;
                    case "strings":
                        sawStrings = true;
                        ReadSection(ref reader, content, ints: false);
                        break;
                    default:
                        // Most likely "ints" or "strings" with a damaged name: the keys inside are not trusted.
                        content.Break($"unknown member \"{section}\"");
                        reader.Skip();
                        break;
                }
            }
            if (!sawStrings && content.Readable) content.LoseSection("no \"strings\" section", ints: false);
            if (!sawInts && content.Readable) content.LoseSection("no \"ints\" section", ints: true);
            if (reader.TokenType != JsonTokenType.EndObject) content.Break("the file ends before its object is closed");
            else if (reader.Read()) content.Break("something follows the object");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            // A file cut short or a damaged byte in its structure: what came before is kept.
            content.Break(e is JsonException ? "not valid JSON: " + e.Message : e.Message);
        }
        if (!sawVersion && content.Readable) content.Break("no format version");
        return content;
    }

    // One value of the wrong type costs only its own key.
    private static void ReadSection(ref Utf8JsonReader reader, PreferenceFileContent content, bool ints)
    {
        var name = ints ? "ints" : "strings";
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            content.Break($"\"{name}\" is not an object");
            reader.Skip();
            return;
        }
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string key;
            try
            {
                key = reader.GetString()!;
            }
            catch (InvalidOperationException)
            {
                content.Problems.Add($"a key in \"{name}\" is not valid UTF-8");
                reader.Read();
                reader.Skip();
                continue;
            }
            reader.Read();
            if (content.Values.HasKey(key))
            {
                content.Problems.Add($"\"{key}\" is stored twice");
                reader.Skip();
            }
            else if (ints)
            {
                if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var value))
                    content.Values.SetInt(key, value);
                else
                    content.Damage(key, $"\"{key}\" is not a 32-bit integer ({RawText(ref reader)})");
            }
            else if (reader.TokenType != JsonTokenType.String)
            {
                content.Damage(key, $"\"{key}\" is not a text ({RawText(ref reader)})");
            }
            else
            {
                try
                {
                    content.Values.SetString(key, reader.GetString()!);
                }
                catch (InvalidOperationException)
                {
                    content.Damage(key, $"the text of \"{key}\" is not valid UTF-8");
                }
            }
        }
        if (reader.TokenType != JsonTokenType.EndObject) throw new JsonException($"\"{name}\" is not closed");
    }

    // A short, printable picture of a refused value; skips past it when it is an object or an array.
    private static string RawText(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                reader.Skip();
                return "an object";
            case JsonTokenType.StartArray:
                reader.Skip();
                return "an array";
            case JsonTokenType.String:
                return "a text";
            default:
                var raw = System.Text.Encoding.UTF8.GetString(reader.HasValueSequence ? System.Buffers.BuffersExtensions.ToArray(reader.ValueSequence) : reader.ValueSpan);
                return raw.Length > 24 ? raw[..24] + "..." : raw;
        }
    }

    private static ReadOnlySpan<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsSpan(3) : bytes;
}

/// <summary>What a preference file held: the values that could be read and what was wrong with the rest.</summary>
internal sealed class PreferenceFileContent
{
    public PreferenceValues Values { get; } = new();

    public List<string> Problems { get; } = [];

    /// <summary>False when nothing in the file can be trusted (not an object, or another format version).</summary>
    public bool Readable { get; private set; } = true;

    /// <summary>False when the file broke off or its structure is damaged: values after the damage are lost.</summary>
    public bool Whole { get; private set; } = true;

    public bool Clean => Readable && Whole && Problems.Count == 0;

    public string Summary => string.Join("; ", Problems);

    /// <summary>Keys whose stored value could not be read (wrong type, broken text): the backup may hold them whole.</summary>
    public HashSet<string> DamagedKeys { get; } = new(StringComparer.Ordinal);

    /// <summary>A whole section (the integers or the texts) is missing: every key of that kind is lost.</summary>
    public bool LostInts { get; private set; }

    public bool LostStrings { get; private set; }

    public void Damage(string key, string problem)
    {
        Problems.Add(problem);
        DamagedKeys.Add(key);
    }

    public void LoseSection(string problem, bool ints)
    {
        Problems.Add(problem);
        if (ints) LostInts = true;
        else LostStrings = true;
    }

    public PreferenceFileContent Refuse(string problem)
    {
        Problems.Add(problem);
        Readable = false;
        Whole = false;
        Values.Clear();
        return this;
    }

    public void Break(string problem)
    {
        Problems.Add(problem);
        Whole = false;
    }
}

using System.Diagnostics.CodeAnalysis;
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

    private static readonly JsonDocumentOptions ReaderOptions = new()
    {
        AllowDuplicateProperties = false,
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

    /// <summary>Reads a file written by <see cref="Serialize"/>. Anything else, a half-written file included,
    /// is refused with a short description of what is wrong.</summary>
    public static bool TryParse(byte[] bytes, [NotNullWhen(true)] out PreferenceValues? values,
        [NotNullWhen(false)] out string? problem)
    {
        values = null;
        try
        {
            using var document = JsonDocument.Parse(WithoutByteOrderMark(bytes), ReaderOptions);
            problem = Read(document.RootElement, out values);
        }
        catch (JsonException e)
        {
            problem = "not valid JSON: " + e.Message;
        }
        return problem is null;
    }

    private static string? Read(JsonElement root, out PreferenceValues? values)
    {
        values = null;
        if (root.ValueKind != JsonValueKind.Object) return "the file does not hold a JSON object";
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number)
            return "no format version";
        if (!version.TryGetInt32(out var number) || number != Version)
            return $"unknown format version {version.GetRawText()}";
        if (!root.TryGetProperty("ints", out var ints) || ints.ValueKind != JsonValueKind.Object)
            return "no \"ints\" object";
        if (!root.TryGetProperty("strings", out var strings) || strings.ValueKind != JsonValueKind.Object)
            return "no \"strings\" object";

        var read = new PreferenceValues();
        foreach (var entry in ints.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out var value))
                return $"\"{entry.Name}\" is not a 32-bit integer";
            read.SetInt(entry.Name, value);
        }
        foreach (var entry in strings.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.String) return $"\"{entry.Name}\" is not a text";
            if (read.HasKey(entry.Name)) return $"\"{entry.Name}\" is stored both as an integer and as a text";
            read.SetString(entry.Name, entry.Value.GetString()!);
        }
        values = read;
        return null;
    }

    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsMemory(3) : bytes;
}

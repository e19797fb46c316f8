using System.Collections;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Ventshade.Platform.Data;

/// <summary>
/// Writes a room in the shipped format: members in the order the room types declare them, indented by two
/// spaces, one newline at the end, and every member that holds its default left out. Given the text the room
/// was read from, what did not change keeps its place and its spelling (a member written out at its default,
/// a number written as 1.50), so a room saved unchanged comes back byte for byte.
/// </summary>
public static class RoomJson
{
    private static readonly JsonSerializerOptions Full = Writing(leaveDefaultsOut: false);
    private static readonly JsonSerializerOptions Minimal = Writing(leaveDefaultsOut: true);
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <param name="original">The text the room was read from; null for a new room.</param>
    public static string Write(RoomFile room, string? original = null)
    {
        var minimal = JsonSerializer.SerializeToNode(room, Minimal)!;
        if (original is null || TryParse(original) is not { } before) return Text(minimal);
        var full = JsonSerializer.SerializeToNode(room, Full)!;
        // Nothing changed: the file stays as it was, whatever its layout (some rooms are written compactly).
        if (TryRead(original) is { } read && JsonNode.DeepEquals(JsonSerializer.SerializeToNode(read, Full), full)) return original;
        return Text(Merge(before, full, minimal));
    }

    private static string Text(JsonNode node) => node.ToJsonString(Indented) + "\n";

    private static RoomFile? TryRead(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<RoomFile>(text, DataJson.Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>A deep copy of <paramref name="room"/> (the editor's snapshots for undo).</summary>
    public static RoomFile Copy(RoomFile room) =>
        JsonSerializer.Deserialize<RoomFile>(JsonSerializer.Serialize(room, Full), DataJson.Options)!;

    private static JsonNode? TryParse(string text)
    {
        try
        {
            return JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // full holds every member of the room as it is now, minimal only those away from their defaults.
    private static JsonNode Merge(JsonNode before, JsonNode full, JsonNode minimal)
    {
        switch (before, full, minimal)
        {
            case (JsonObject b, JsonObject f, JsonObject m):
                var merged = new JsonObject();
                foreach (var (key, value) in b)
                {
                    if (m[key] is { } now) merged[key] = Merge(value!, f[key]!, now);
                    // Written out at the default it still holds: kept as it was written.
                    else if (f.ContainsKey(key) && Same(value, f[key])) merged[key] = value?.DeepClone();
                }
                foreach (var (key, value) in m)
                    if (!merged.ContainsKey(key)) merged[key] = value!.DeepClone();
                return merged;
            case (JsonArray b, JsonArray f, JsonArray m):
                var list = new JsonArray();
                for (var i = 0; i < m.Count; i++)
                    list.Add(i < b.Count ? Merge(b[i]!, f[i]!, m[i]!) : m[i]!.DeepClone());
                return list;
            default:
                return Same(before, full) ? before.DeepClone() : minimal.DeepClone();
        }
    }

    private static bool Same(JsonNode? a, JsonNode? b)
    {
        if (a is JsonValue va && b is JsonValue vb && va.GetValueKind() == JsonValueKind.Number && vb.GetValueKind() == JsonValueKind.Number)
            return (float)va.GetValue<double>() == (float)vb.GetValue<double>();
        return JsonNode.DeepEquals(a, b);
    }

    private static JsonSerializerOptions Writing(bool leaveDefaultsOut)
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        if (leaveDefaultsOut) resolver.Modifiers.Add(LeaveDefaultsOut);
        var options = new JsonSerializerOptions
        {
            TypeInfoResolver = resolver,
            IncludeFields = true,
            DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
            Converters = { new JsonStringEnumConverter() },
        };
        options.MakeReadOnly();
        return options;
    }

    // A member is at its default when it equals that member of an object made with no values set (the field
    // initialisers alone), or is an empty list. Required members are always written.
    private static void LeaveDefaultsOut(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Type.IsValueType) return;
        var blank = Activator.CreateInstance(info.Type);
        foreach (var property in info.Properties)
        {
            if (property.IsRequired || property.AttributeProvider is not MemberInfo member) continue;
            var fallback = member switch
            {
                FieldInfo f => f.GetValue(blank),
                PropertyInfo p => p.GetValue(blank),
                _ => null,
            };
            property.ShouldSerialize = (_, value) => value switch
            {
                null => false,
                ICollection { Count: 0 } => false,
                _ => !Equals(value, fallback),
            };
        }
    }
}

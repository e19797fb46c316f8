/*
 * The factory accepts any enum type and uses reflection to build the generic converter for it.
 * Values and dictionary keys share FromName for reading and ToName for writing, so both positions
 * follow one rule, and a refusal is raised as a JsonException.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ventshade.Platform.Data;

/// <summary>
/// Enumerations by exact name only, as values and as dictionary keys. Numbers and near-miss spellings are
/// refused with the list of names that would have been accepted, which is what a designer needs to fix it.
/// </summary>
internal sealed class StrictEnumConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(StrictEnumConverter<>).MakeGenericType(typeToConvert))!;
}

internal sealed class StrictEnumConverter<T> : JsonConverter<T>
    where T : struct, Enum
{
    /// <summary>
    /// Built once for each enum type, with case-sensitive keys. Members need distinct values: two
    /// names for one value give the same text, and ToDictionary throws on a repeated key.
    /// </summary>
    private static readonly Dictionary<string, T> ByName =
        Enum.GetValues<T>().ToDictionary(value => value.ToString(), StringComparer.Ordinal);

    private static readonly string NameList = string.Join(", ", Enum.GetNames<T>());

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Checked before GetString, which throws a different exception type for a number and
        // returns null for a JSON null.
        if (reader.TokenType != JsonTokenType.String)
            throw new JsonException($"expected the name of a {typeof(T).Name} (one of {NameList})");
        return FromName(reader.GetString()!);
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteStringValue(ToName(value));

    public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        FromName(reader.GetString()!);

    public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WritePropertyName(ToName(value));

    /// <summary>
    /// A lookup rather than Enum.Parse, which would also accept "2" or a comma-separated list.
    /// </summary>
    private static T FromName(string name) =>
        ByName.TryGetValue(name, out var value)
            ? value
            : throw new JsonException($"unknown {typeof(T).Name} \"{name}\" (one of {NameList})");

    /// <summary>
    /// GetName returns null for a value without a member of its own; throwing avoids writing a
    /// number that Read would refuse.
    /// </summary>
    private static string ToName(T value) =>
        Enum.GetName(value) ?? throw new JsonException($"{typeof(T).Name} has no name for the value {value}");
}

/*
 * Converts colours to and from JSON strings, leaving the text format to Color's own hex methods.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Ventshade.Platform;

/// <summary>Colours in designer data are written as "#RRGGBB" or "#RRGGBBAA".</summary>
public sealed class HexColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // The token type is tested first because GetString throws on a number or an object, which
        // would hide the message below.
        if (reader.TokenType == JsonTokenType.String && Color.TryParseHex(reader.GetString(), out var color)) return color;
        throw new JsonException("expected a colour as \"#RRGGBB\" or \"#RRGGBBAA\"");
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToHex());
}

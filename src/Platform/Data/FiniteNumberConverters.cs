using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ventshade.Platform.Data;

/// <summary>
/// Designer numbers are finite: "1e309" is read by the runtime as infinity, which passes every "is positive"
/// check and then sends a floor builder round for ever. Refused here once for every data file.
/// </summary>
internal sealed class FiniteSingleConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number) throw new JsonException("wrong type: expected a number");
        if (!reader.TryGetDouble(out var value) || !float.IsFinite((float)value))
            throw new JsonException($"{NumberText(ref reader)} is too large: numbers here stay within ±{float.MaxValue:G3}");
        return (float)value;
    }

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteNumberValue(value);

    internal static string NumberText(ref Utf8JsonReader reader) => System.Text.Encoding.UTF8.GetString(reader.ValueSpan);
}

internal sealed class FiniteDoubleConverter : JsonConverter<double>
{
    public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number) throw new JsonException("wrong type: expected a number");
        if (!reader.TryGetDouble(out var value) || !double.IsFinite(value))
            throw new JsonException($"{FiniteSingleConverter.NumberText(ref reader)} is too large for a number");
        return value;
    }

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}

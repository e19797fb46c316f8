using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ventshade.Platform.Data;

/// <summary>
/// How designer data is read: strictly, so that a typo is an error at start-up instead of a silent default.
/// Member names are matched exactly as written in the records; comments and trailing commas are allowed
/// because people edit these files by hand.
/// </summary>
public static class DataJson
{
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            RespectRequiredConstructorParameters = true,
            RespectNullableAnnotations = true,
            AllowDuplicateProperties = false,
            PropertyNameCaseInsensitive = false,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            IncludeFields = true,
            NumberHandling = JsonNumberHandling.Strict,
            Converters = { new StrictEnumConverterFactory(), new FiniteSingleConverter(), new FiniteDoubleConverter() },
        };
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}

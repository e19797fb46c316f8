using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Ventshade.Platform.Data;

/// <summary>
/// How designer data is read: strictly, so that a typo is an error at start-up instead of a silent default.
/// Member names are matched exactly as written in the records; comments and trailing commas are allowed
/// because people edit these files by hand.
/// </summary>
public static class DataJson
{
    private static readonly object Gate = new();
    private static readonly List<IJsonTypeInfoResolver> Generated = [];
    private static JsonSerializerOptions? _options;

    /// <summary>The reading options, fixed on first use.</summary>
    public static JsonSerializerOptions Options
    {
        get
        {
            lock (Gate) return _options ??= CreateOptions();
        }
    }

    /// <summary>
    /// Adds metadata written at compile time for some data types, looked up before reflection. It must come
    /// before the first file is read: later it would be left out, and reading would only be slower.
    /// </summary>
    public static void UseGeneratedMetadata(IJsonTypeInfoResolver resolver)
    {
        ArgumentNullException.ThrowIfNull(resolver);
        lock (Gate)
        {
            if (_options is null) Generated.Add(resolver);
        }
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            TypeInfoResolver = JsonTypeInfoResolver.Combine([.. Generated, new DefaultJsonTypeInfoResolver()]),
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

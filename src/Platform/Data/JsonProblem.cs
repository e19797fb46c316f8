/*
 * Strips the location from an exception's message, then parses the text a second time to choose a
 * route: a syntax failure keeps the parser's words behind a prefix, and anything else goes through
 * Rewrite. Rewrite tries the patterns in turn and returns an unmatched message as it is, which
 * lets texts thrown by custom converters through. The patterns depend on System.Text.Json's
 * English wording, so a changed wording loses the friendly text but not the error.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Ventshade.Platform.Data;

/// <summary>
/// Turns the serializer's exceptions into short texts for designers: the path where it went wrong and what
/// was wrong, without .NET's location boilerplate.
/// </summary>
internal static partial class JsonProblem
{
    public static DataError Describe(string file, string json, JsonException exception)
    {
        var path = string.IsNullOrEmpty(exception.Path) ? "$" : exception.Path;
        // Blank text has no useful place to point at, so the root path is reported and no location
        // is added.
        if (string.IsNullOrWhiteSpace(json)) return new DataError(file, "$", "malformed JSON: the file is empty");
        var problem = IsMalformed(json)
            ? "malformed JSON: " + WithoutLocation(exception.Message)
            : Rewrite(WithoutLocation(exception.Message));
        return new DataError(file, path, problem + Location(exception));
    }

    private static string Rewrite(string message)
    {
        var match = UnknownMember().Match(message);
        if (match.Success) return $"unknown member \"{match.Groups[1].Value}\"";

        match = MissingRequired().Match(message);
        if (match.Success)
        {
            // Only the captured tail is searched, because the type name earlier in the message is
            // quoted too. A tail of 'speed', 'room' gives two names and the plural text.
            var names = QuotedName().Matches(match.Groups[1].Value).Select(m => $"\"{m.Groups[1].Value}\"").ToList();
            return names.Count == 1
                ? $"missing required member {names[0]}"
                : $"missing required members {string.Join(", ", names)}";
        }

        match = WrongType().Match(message);
        if (match.Success) return "wrong type: expected " + Expected(match.Groups[1].Value);

        match = NullNotAllowed().Match(message);
        if (match.Success) return $"\"{match.Groups[1].Value}\" cannot be null";

        match = Duplicate().Match(message);
        if (match.Success) return $"member \"{match.Groups[1].Value}\" appears more than once";

        return message;
    }

    /// <summary>
    /// Generic lists are matched by prefix because their names continue with the element type.
    /// System.Int32[] misses the exact integer arm and reaches the list arm.
    /// </summary>
    private static string Expected(string typeName) => typeName switch
    {
        "System.Int32" => "a 32-bit integer",
        "System.Int64" => "a 64-bit integer",
        "System.Int16" or "System.Byte" or "System.UInt16" or "System.UInt32" or "System.UInt64" or "System.SByte"
            => $"an integer ({typeName["System.".Length..]})",
        "System.Single" or "System.Double" or "System.Decimal" => "a number",
        "System.String" => "a text",
        "System.Boolean" => "true or false",
        _ when typeName.EndsWith("[]", StringComparison.Ordinal)
            || typeName.StartsWith("System.Collections.Generic.List`1", StringComparison.Ordinal)
            || typeName.StartsWith("System.Collections.Generic.IReadOnlyList`1", StringComparison.Ordinal)
            => "a list",
        _ => $"an object ({ShortName(typeName)})",
    };

    /// <summary>
    /// Cuts at the backtick first, since type arguments contain dots of their own. A plus sign
    /// marks a nested type, so Game.Room+Door gives Door; with no separator, -1 + 1 keeps the whole
    /// name.
    /// </summary>
    private static string ShortName(string typeName)
    {
        var generic = typeName.IndexOf('`');
        var plain = generic < 0 ? typeName : typeName[..generic];
        return plain[(plain.LastIndexOfAny(['.', '+']) + 1)..];
    }

    /// <summary>
    /// Path comes before LineNumber when both are present, so cutting there removes both. The
    /// second search serves messages that carry only a line number.
    /// </summary>
    private static string WithoutLocation(string message)
    {
        var cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" LineNumber: ", StringComparison.Ordinal);
        return (cut < 0 ? message : message[..cut]).TrimEnd();
    }

    private static string Location(JsonException exception) =>
        exception.LineNumber is { } line
            ? string.Create(CultureInfo.InvariantCulture,
                $" (line {line + 1}, column {(exception.BytePositionInLine ?? 0) + 1})")
            : "";

    // Asked only once something has failed, to tell a broken file from a well-formed one of the wrong shape.
    private static bool IsMalformed(string json)
    {
        // These options must match the ones used for loading, or a permitted comment or trailing
        // comma would be reported as malformed.
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json), new JsonReaderOptions
        {
            CommentHandling = DataJson.Options.ReadCommentHandling,
            AllowTrailingCommas = DataJson.Options.AllowTrailingCommas,
        });
        try
        {
            while (reader.Read()) { }
            return false;
        }
        catch (JsonException)
        {
            return true;
        }
    }

    [GeneratedRegex(@"^The JSON property '(.*)' could not be mapped to any \.NET member")]
    private static partial Regex UnknownMember();

    [GeneratedRegex(@"was missing required properties including: (.*)$")]
    private static partial Regex MissingRequired();

    [GeneratedRegex(@"'([^']*)'")]
    private static partial Regex QuotedName();

    /// <summary>
    /// The lazy group leaves a closing full stop outside the captured type name. The end anchor
    /// needs the location already cut off.
    /// </summary>
    [GeneratedRegex(@"^The JSON value could not be converted to (.+?)\.?$")]
    private static partial Regex WrongType();

    [GeneratedRegex(@"^The property or field '(.*)' on type '.*' doesn't allow setting null values")]
    private static partial Regex NullNotAllowed();

    [GeneratedRegex(@"^Duplicate property '(.*)' encountered")]
    private static partial Regex Duplicate();
}

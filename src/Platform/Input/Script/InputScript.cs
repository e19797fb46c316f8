/*
 * Turns JSON text into a time-sorted, read-only list of input entries, or throws
 * InputScriptException at the first thing it cannot accept, so a caller gets a whole script or
 * none. Load reads the file and hands its text to Parse, which walks the top-level array and has
 * ParseEntry check and build one entry per element; the constructor then sorts them. A location
 * string such as "source: $[3].pointer[0]" grows on the way down, so an error names the exact
 * value. InputScriptPlayer later walks the sorted entries by index.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Ventshade.Platform.Input.Script;

/// <summary>
/// A timed input script: a JSON array of entries such as
/// <c>{"t":0.5,"pointer":[270,600],"down":true}</c>, <c>{"t":1.2,"key":"W","down":true}</c>,
/// <c>{"t":2,"text":"abc"}</c> or <c>{"t":3,"stick":[0,1]}</c>. <c>t</c> is seconds of real time since start;
/// pointers are window pixels; "down" and "up" act on the key when the entry names one, else on the pointer;
/// a key with neither is tapped. Entries run in time order (ties in file order).
/// </summary>
public sealed class InputScript
{
    /// <summary>
    /// Matched by exact case, and also listed in the error text. A property that ParseEntry learns
    /// to read must be added here too, or its check rejects the entry first.
    /// </summary>
    private static readonly string[] KnownProperties = ["t", "pointer", "down", "up", "key", "text", "stick"];

    public InputScript(IEnumerable<InputScriptEntry> entries)
    {
        // OrderBy is a stable sort, which keeps entries with equal times in file order. The player
        // stops at the first entry not yet due, so an unsorted list would hold back earlier
        // entries behind a later one.
        Entries = entries.OrderBy(e => e.Time).ToArray();
    }

    public IReadOnlyList<InputScriptEntry> Entries { get; }

    /// <summary>Real time of the last entry, in seconds.</summary>
    public double Duration => Entries.Count == 0 ? 0 : Entries[^1].Time;

    public static InputScript Load(string path)
    {
        string json;
        try
        {
            json = Files.RegularFile.ReadAllText(path, 16L * 1024 * 1024);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Read failures become the same exception type as parse failures, with the cause kept
            // as the inner exception.
            throw new InputScriptException($"{path}: cannot read the input script: {e.Message}", e);
        }
        return Parse(json, path);
    }

    /// <summary>Reads a script; <paramref name="source"/> names it in error messages.</summary>
    public static InputScript Parse(string json, string source = "input script")
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            // LineNumber counts from zero, hence the added one.
            throw new InputScriptException($"{source}: not valid JSON (line {e.LineNumber + 1}): {e.Message}", e);
        }
        // Elements read from the document's memory, so every entry must be built before it is
        // disposed; entries hold only copied values and strings.
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Array)
                throw new InputScriptException($"{source}: $: expected an array of entries, found {Describe(doc.RootElement)}");
            var entries = new List<InputScriptEntry>();
            var index = 0;
            foreach (var element in doc.RootElement.EnumerateArray())
            {
                // The index is the position in the file, counted before sorting.
                entries.Add(ParseEntry(element, $"{source}: $[{index}]"));
                index++;
            }
            return new InputScript(entries);
        }
    }

    private static InputScriptEntry ParseEntry(JsonElement e, string where)
    {
        if (e.ValueKind != JsonValueKind.Object)
            throw Fail(where, $"expected an object, found {Describe(e)}");
        // Unknown names fail loudly, so a misspelt "Down" is reported instead of being silently
        // ignored.
        foreach (var p in e.EnumerateObject())
            if (Array.IndexOf(KnownProperties, p.Name) < 0)
                throw Fail(where, $"unknown property \"{p.Name}\" (known: {string.Join(", ", KnownProperties)})");

        if (!e.TryGetProperty("t", out var tValue)) throw Fail(where, "missing \"t\" (seconds since start)");
        // The kind is tested first because TryGetDouble throws on a non-number. A huge literal
        // such as 1e999 can parse as infinity, which IsFinite rejects.
        if (tValue.ValueKind != JsonValueKind.Number || !tValue.TryGetDouble(out var time) || !double.IsFinite(time) || time < 0)
            throw Fail(where + ".t", $"expected a number of seconds >= 0, found {Describe(tValue)}");

        var down = ReadTrue(e, "down", where);
        var up = ReadTrue(e, "up", where);
        if (down && up) throw Fail(where, "\"down\" and \"up\" cannot both be set in one entry");
        var button = down ? ScriptButtonAction.Down : up ? ScriptButtonAction.Up : ScriptButtonAction.None;

        Vector2? pointer = e.TryGetProperty("pointer", out var pv) ? ReadPair(pv, where + ".pointer", float.MaxValue) : null;
        Vector2? stick = e.TryGetProperty("stick", out var sv) ? ReadPair(sv, where + ".stick", 1f) : null;

        var key = Key.None;
        if (e.TryGetProperty("key", out var kv))
        {
            if (kv.ValueKind != JsonValueKind.String || !ScriptKeyNames.TryParse(kv.GetString(), out key))
                throw Fail(where + ".key", $"unknown key {Describe(kv)} (use a key name such as W, Space, Escape, Digit1 or F1)");
        }

        string? text = null;
        if (e.TryGetProperty("text", out var xv))
        {
            if (xv.ValueKind != JsonValueKind.String) throw Fail(where + ".text", $"expected a string, found {Describe(xv)}");
            text = xv.GetString();
        }

        // The button goes to the key or the pointer, never both: "key":"W" with "down" gives key
        // Down, "key":"W" alone gives Tap, and "down" alone gives pointer Down. With a key and a
        // pointer position, the pointer only moves.
        var keyAction = key == Key.None ? ScriptButtonAction.None : button == ScriptButtonAction.None ? ScriptButtonAction.Tap : button;
        var pointerAction = key == Key.None ? button : ScriptButtonAction.None;
        if (pointer is null && pointerAction == ScriptButtonAction.None && key == Key.None && text is null && stick is null)
            throw Fail(where, "the entry does nothing (give \"pointer\", \"down\", \"up\", \"key\", \"text\" or \"stick\")");

        return new InputScriptEntry(time, pointer, pointerAction, key, keyAction, text, stick);
    }

    private static bool ReadTrue(JsonElement e, string name, string where)
    {
        if (!e.TryGetProperty(name, out var v)) return false;
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => throw Fail($"{where}.{name}", $"only true is meaningful here; leave \"{name}\" out instead"),
            _ => throw Fail($"{where}.{name}", $"expected true, found {Describe(v)}"),
        };
    }

    /// <summary>
    /// A limit of float.MaxValue means unbounded and drops the range from messages. Each axis is
    /// checked separately, so a stick of [1,1] passes although its length is about 1.41.
    /// </summary>
    private static Vector2 ReadPair(JsonElement v, string where, float limit)
    {
        var range = limit == float.MaxValue ? "" : $" in -{limit.ToString(CultureInfo.InvariantCulture)}..{limit.ToString(CultureInfo.InvariantCulture)}";
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 2)
            throw Fail(where, $"expected [x, y]{range}, found {Describe(v)}");
        Span<float> xy = stackalloc float[2];
        for (var i = 0; i < 2; i++)
        {
            var c = v[i];
            if (c.ValueKind != JsonValueKind.Number || !c.TryGetSingle(out xy[i]) || !float.IsFinite(xy[i]) || MathF.Abs(xy[i]) > limit)
                throw Fail($"{where}[{i}]", $"expected a number{range}, found {Describe(c)}");
        }
        return new Vector2(xy[0], xy[1]);
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write "throw Fail(...)" and the
    /// compiler sees that the path ends, even inside a switch expression.
    /// </summary>
    private static InputScriptException Fail(string where, string what) => new($"{where}: {what}");

    /// <summary>
    /// Scalars are quoted as written in the script, while arrays and objects are only named, which
    /// keeps messages short.
    /// </summary>
    private static string Describe(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => $"\"{e.GetString()}\"",
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False or JsonValueKind.Null => e.GetRawText(),
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        _ => e.ValueKind.ToString().ToLowerInvariant(),
    };
}

using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ventshade.Platform;

namespace Zentrik.Tracking;

/// <summary>
/// Where the analytics and attribution back ends of the desktop game send their calls: one JSON line per call.
/// Each record is serialised whole, so names and values can never break the line format.
/// </summary>
public interface IAnalyticsRecorder
{
    void Record(string sdk, string call, JsonObject fields);
}

/// <summary>Appends each call to a file (analytics.jsonl in the save folder).</summary>
public sealed class JsonLinesAnalyticsRecorder : IAnalyticsRecorder, IDisposable
{
    // Lines are read by people and tools, never embedded in a page, so keep '+' and quotes readable.
    private static readonly JsonSerializerOptions LineOptions = new()
    {
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly StreamWriter _writer;
    private readonly Func<DateTime> _now;

    public JsonLinesAnalyticsRecorder(string path, Func<DateTime> now)
    {
        _now = now;
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public void Record(string sdk, string call, JsonObject fields)
    {
        var line = new JsonObject
        {
            ["t"] = _now().ToString("o", CultureInfo.InvariantCulture),
            ["sdk"] = sdk,
            ["call"] = call,
        };
        foreach (var (k, v) in fields.ToList())
        {
            fields.Remove(k);
            line[k] = v;
        }
        _writer.WriteLine(line.ToJsonString(LineOptions));
    }

    public void Dispose() => _writer.Dispose();
}

/// <summary>Keeps calls in memory (tests) or drops them.</summary>
public sealed class MemoryAnalyticsRecorder : IAnalyticsRecorder
{
    public List<(string Sdk, string Call, JsonObject Fields)> Calls { get; } = [];

    public void Record(string sdk, string call, JsonObject fields) => Calls.Add((sdk, call, fields));
}

internal static class Analytics
{
    /// <summary>The recorder of the running game; calls go nowhere when none is set.</summary>
    public static IAnalyticsRecorder Recorder =>
        Engine.CurrentOrNull?.TryService<IAnalyticsRecorder>() ?? NullRecorder.Instance;

    private sealed class NullRecorder : IAnalyticsRecorder
    {
        public static readonly NullRecorder Instance = new();

        public void Record(string sdk, string call, JsonObject fields) { }
    }
}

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

/// <summary>
/// Appends each call to a file (analytics.jsonl in the save folder). The file rotates at a size, keeping the
/// two before it ("analytics.jsonl.1", ".2"), so a long-lived install does not fill the disk. A file that
/// cannot be written (a read-only folder, a full disk) is reported once and the calls are dropped: analytics
/// never stops the game.
/// </summary>
public sealed class JsonLinesAnalyticsRecorder : IAnalyticsRecorder, IDisposable
{
    public const long DefaultMaxBytes = 5L * 1024 * 1024;
    public const int KeptFiles = 2;

    // Lines are read by people and tools, never embedded in a page, so keep '+' and quotes readable.
    private static readonly JsonSerializerOptions LineOptions = new()
    {
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly string _path;
    private readonly Func<DateTime> _now;
    private readonly Action<string> _logError;
    private readonly long _maxBytes;
    private StreamWriter? _writer;
    private long _length;
    private bool _failed;

    public JsonLinesAnalyticsRecorder(string path, Func<DateTime> now, Action<string>? logError = null, long maxBytes = DefaultMaxBytes)
    {
        _path = Path.GetFullPath(path);
        _now = now;
        _logError = logError ?? (_ => { });
        _maxBytes = maxBytes;
        Open();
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
        if (_writer is null) return;
        var text = line.ToJsonString(LineOptions);
        try
        {
            if (_length > 0 && _length + text.Length + 1 > _maxBytes) Rotate();
            _writer?.WriteLine(text);
            _length += System.Text.Encoding.UTF8.GetByteCount(text) + 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail("can no longer be written", e);
        }
    }

    public void Dispose() => Close();

    private void Open()
    {
        try
        {
            var dir = Path.GetDirectoryName(_path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read);
            _length = stream.Length;
            _writer = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail("cannot be written", e);
        }
    }

    private void Rotate()
    {
        Close();
        for (var i = KeptFiles; i >= 1; i--)
        {
            var from = i == 1 ? _path : $"{_path}.{(i - 1).ToString(CultureInfo.InvariantCulture)}";
            if (File.Exists(from)) File.Move(from, $"{_path}.{i.ToString(CultureInfo.InvariantCulture)}", overwrite: true);
        }
        Open();
    }

    private void Fail(string what, Exception e)
    {
        Close();
        if (_failed) return;
        _failed = true;
        _logError($"Analytics file {_path} {what} ({e.Message}); analytics calls are dropped for this run");
    }

    private void Close()
    {
        var writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // The last buffered line went with the disk that refused it.
        }
    }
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

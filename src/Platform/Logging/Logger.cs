using System.Globalization;
using System.Text.RegularExpressions;
using Ventshade.Platform.Files;
using Ventshade.Platform.Time;

namespace Ventshade.Platform.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Where log lines end up: the console, a file, a test's buffer.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);

    /// <summary>Whether the sink takes <see cref="Logger.Routine"/> lines: the console shows problems only.</summary>
    bool TakesRoutine => true;
}

/// <summary>
/// The engine's log at three levels. Texts keep their colour tags (designers wrap values in
/// "&lt;color=cyan&gt;"); sinks that cannot show colour strip them with <see cref="StripTags"/>.
/// </summary>
public sealed partial class Logger
{
    private readonly List<ILogSink> _sinks = [];
    private readonly HashSet<string> _saidOnce = [];

    public void AddSink(ILogSink sink)
    {
        lock (_sinks) _sinks.Add(sink);
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_sinks) _sinks.Remove(sink);
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// Writes <paramref name="message"/> the first time this log is asked to; later calls with the same text
    /// write nothing. For fallbacks that may serve every frame but should be said only once.
    /// </summary>
    public void Once(LogLevel level, string message)
    {
        lock (_sinks)
            if (!_saidOnce.Add(message)) return;
        Write(level, message);
    }

    public void Write(LogLevel level, string message)
    {
        // The game logs from its main thread, but the window may open while the boot runs on another.
        lock (_sinks)
            for (var i = 0; i < _sinks.Count; i++) _sinks[i].Write(level, message);
    }

    /// <summary>
    /// A line that keeps its level in the log file but is no problem for the player: an outside service's
    /// everyday callbacks ("an advert loaded") that its makers log as warnings. The console leaves them out.
    /// </summary>
    public void Routine(LogLevel level, string message)
    {
        lock (_sinks)
            for (var i = 0; i < _sinks.Count; i++)
                if (_sinks[i].TakesRoutine) _sinks[i].Write(level, message);
    }

    /// <summary>Removes rich-text tags such as "&lt;color=cyan&gt;" and "&lt;/color&gt;".</summary>
    public static string StripTags(string message) => message.Contains('<') ? TagPattern().Replace(message, "") : message;

    [GeneratedRegex(@"</?(color|b|i|size)(=[^>]*)?>", RegexOptions.IgnoreCase)]
    private static partial Regex TagPattern();
}

/// <summary>Writes to a console stream (standard error unless told otherwise) with the level in front and the colour tags stripped.</summary>
public sealed class ConsoleLogSink(LogLevel minimum = LogLevel.Info, TextWriter? writer = null) : ILogSink
{
    /// <summary>Routine lines are shown only when everything is (--verbose).</summary>
    public bool TakesRoutine => minimum <= LogLevel.Info;

    public void Write(LogLevel level, string message)
    {
        if (level < minimum) return;
        (writer ?? Console.Error).WriteLine($"[{level.ToString().ToLowerInvariant()}] {Logger.StripTags(message)}");
    }
}

/// <summary>
/// Appends every line to a file with the time in front, flushed per line so a crash keeps what was said. A disk
/// that refuses a line (or the last flush, at the end) stops the file, never the game: it is said once, in one
/// line, on the console.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;
    private readonly IClock _clock;
    private readonly TextWriter _console;
    private readonly Lock _gate = new();
    private bool _failed;

    /// <param name="clock">Stamps each line: the engine's clock, so a seeded headless run writes the same log twice.</param>
    /// <param name="keepPrevious">Keeps the log of the run before as "FILE.1" instead of overwriting it: the
    /// run a player complains about is usually the one before the one he starts to look. Only a regular file is
    /// moved aside: a log sent to a device or a pipe (as root, even /dev/full) is written to, never renamed.</param>
    /// <param name="console">Where the one line about a failing file goes (standard error unless given).</param>
    /// <param name="output">The disk (the real one unless a test stands in another).</param>
    /// <exception cref="IOException">The file cannot be written (a folder, a read-only place, a full disk).</exception>
    public FileLogSink(string path, IClock clock, bool keepPrevious = false, TextWriter? console = null, IFileOutput? output = null)
    {
        _clock = clock;
        _console = console ?? Console.Error;
        output ??= DiskFileOutput.Instance;
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        if (Directory.Exists(path)) throw new IOException($"{path} is a folder");
        var regular = RegularFile.Problem(path) is null;
        if (keepPrevious && regular && File.Exists(path))
        {
            try
            {
                output.Move(path, path + ".1", overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The old log is overwritten instead.
            }
        }
        // A device or a pipe is opened as it is: truncating or replacing it is not ours to do.
        _writer = new StreamWriter(output.OpenWrite(path, regular ? FileMode.Create : FileMode.Open)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            if (_failed) return;
            try
            {
                _writer.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{_clock.Now:yyyy-MM-dd HH:mm:ss.fff} [{level.ToString().ToLowerInvariant()}] {Logger.StripTags(message)}"));
            }
            catch (IOException e)
            {
                Fail(e);
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            try
            {
                _writer.Dispose();
            }
            catch (IOException e)
            {
                if (!_failed) Fail(e);
            }
        }
    }

    private void Fail(IOException e)
    {
        _failed = true;
        _console.WriteLine($"[error] The log file can no longer be written ({e.Message}); the rest goes to the console only");
    }
}

/// <summary>Keeps every line in memory; tests read it.</summary>
public sealed class BufferLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = [];

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public IEnumerable<string> Errors => _lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public IEnumerable<string> Warnings => _lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    public void Write(LogLevel level, string message) => _lines.Add((level, message));

    public bool Contains(string fragment) => _lines.Any(l => l.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear() => _lines.Clear();
}

using Zentrik.Core.Runtime.Utils;

namespace Ventshade.Core.Tests.Utils;

/// <summary>
/// Collects the library's log lines written by the current test only: the sink is process-wide, so each
/// capture is kept in an async-local list and parallel tests do not see each other's lines.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private static readonly AsyncLocal<LogCapture?> Current = new();

    static LogCapture()
    {
        CoreLog.Sink = (level, message) => Current.Value?.Lines.Add((level, message));
    }

    private LogCapture()
    {
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public static LogCapture Start()
    {
        var capture = new LogCapture();
        Current.Value = capture;
        return capture;
    }

    public void Dispose() => Current.Value = null;
}

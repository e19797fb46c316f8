using Ventshade.Platform;
using Ventshade.Platform.Logging;

namespace Zentrik.Core.Runtime.Utils;

/// <summary>
/// The library's diagnostic lines. They go to the log of the engine running on this thread; code that
/// runs with no engine (tools, plain unit tests) still gets them on standard error.
/// </summary>
public static class CoreLog
{
    private static readonly ConsoleLogSink Fallback = new();

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message)
    {
        if (Engine.CurrentOrNull is { } engine)
            engine.Log.Write(level, message);
        else
            Fallback.Write(level, message);
    }
}

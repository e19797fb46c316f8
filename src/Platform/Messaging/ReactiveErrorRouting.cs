using R3;
using Ventshade.Platform.Logging;

namespace Ventshade.Platform.Messaging;

/// <summary>
/// R3 sends exceptions nobody handled (a throwing subscriber, a timer callback) to one process-wide handler
/// whose default only writes to the console. This routes them to the engine running on the throwing thread,
/// which logs them as errors and raises <see cref="Engine.UnhandledException"/>; with no engine on that thread
/// they go to standard error.
/// </summary>
public static class ReactiveErrorRouting
{
    private static int _installed;

    /// <summary>Safe to call any number of times; the first call installs the handler.</summary>
    public static void Install()
    {
        if (Interlocked.Exchange(ref _installed, 1) == 1) return;
        ObservableSystem.RegisterUnhandledExceptionHandler(Route);
    }

    private static void Route(Exception e)
    {
        if (Engine.CurrentOrNull is { } engine) engine.ReportException(e, "reactive subscriber");
        else new ConsoleLogSink().Write(LogLevel.Error, $"reactive subscriber: {e}");
    }
}

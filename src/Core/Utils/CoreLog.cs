namespace Zentrik.Core.Runtime.Utils;

/// <summary>How serious a diagnostic line of the library is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The library's diagnostic lines. They carry no behaviour; the host points <see cref="Sink"/> at the
/// engine's log so that the library does not depend on how the game logs.
/// </summary>
public static class CoreLog
{
    private static Action<LogLevel, string> _sink = WriteToConsole;

    /// <summary>Receives every line. Setting null falls back to standard error.</summary>
    public static Action<LogLevel, string>? Sink
    {
        get => _sink;
        set => _sink = value ?? WriteToConsole;
    }

    public static void Info(string message) => _sink(LogLevel.Info, message);

    public static void Warning(string message) => _sink(LogLevel.Warning, message);

    public static void Error(string message) => _sink(LogLevel.Error, message);

    private static void WriteToConsole(LogLevel level, string message) =>
        Console.Error.WriteLine($"[{level}] {message}");
}

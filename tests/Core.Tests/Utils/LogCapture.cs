using Ventshade.Platform;
using Ventshade.Platform.Logging;
using Ventshade.Platform.Time;

namespace Ventshade.Core.Tests.Utils;

/// <summary>
/// Gives the test's thread an engine of its own whose log is kept, so the library's lines can be read
/// back without seeing those of tests running in parallel.
/// </summary>
public sealed class LogCapture
{
    private readonly BufferLogSink _sink = new();

    private LogCapture()
    {
        var logger = new Logger();
        logger.AddSink(_sink);
        Engine = new Engine(new ManualClock(new DateTime(2026, 1, 1)), new Ventshade.Platform.Randomness.SeededRandom(1), logger);
    }

    public Engine Engine { get; }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _sink.Lines;

    public static LogCapture Start() => new();
}

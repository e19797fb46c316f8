using Ventshade.Platform;
using Ventshade.Platform.Hosting;
using Ventshade.Platform.Logging;
using Ventshade.Platform.Time;

namespace Ventshade.Tests.Shared;

/// <summary>A fresh engine on the test's thread, with its log kept for assertions.</summary>
public sealed class EngineFixture
{
    public EngineFixture()
    {
        Log = new BufferLogSink();
        var logger = new Logger();
        logger.AddSink(Log);
        Engine = new Engine(new ManualClock(new DateTime(2026, 1, 1)), new Ventshade.Platform.Randomness.SeededRandom(1), logger);
        Host = new HeadlessHost(Engine, 0.1f);
    }

    public Engine Engine { get; }

    public HeadlessHost Host { get; }

    public BufferLogSink Log { get; }
}

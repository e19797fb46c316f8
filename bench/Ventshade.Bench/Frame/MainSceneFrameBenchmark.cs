using BenchmarkDotNet.Attributes;
using Ventshade.Platform;
using Ventshade.Platform.Hosting;
using Ventshade.Platform.Logging;
using Ventshade.Platform.Storage;
using Ventshade.Platform.Time;
using Zentrik.Tracking;

namespace Ventshade.Bench.Frame;

/// <summary>One steady-state frame of the main scene, headless. The goal is no allocation per frame.</summary>
[MemoryDiagnoser]
public class MainSceneFrameBenchmark
{
    private Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        var session = GameSession.Headless(1, clock: new ManualClock(new DateTime(2026, 12, 23)));
        _engine = session.Engine;
        session.Host.RunFrames(600); // through loading, into the main scene, past start-up's deferred work
    }

    [Benchmark]
    public void Frame()
    {
        _engine.Tick(1f / 60f);
        _engine.EndFrame();
    }
}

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
        _engine = new Engine(new ManualClock(new DateTime(2026, 12, 23)), new Ventshade.Platform.Randomness.SeededRandom(1), new Logger());
        GameBoot.Install(_engine, new GameLaunchOptions(), new InMemoryPreferenceStore(), new MemoryAnalyticsRecorder());
        var host = new HeadlessHost(_engine);
        host.RunFrames(600); // through loading, into the main scene, past start-up's deferred work
    }

    [Benchmark]
    public void Frame()
    {
        _engine.Tick(1f / 60f);
        _engine.EndFrame();
    }
}

using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Ventshade.Bench.Play;

/// <summary>
/// A kill after the first in a generated room of 80 crew: the frames from the imposter set down behind a
/// crew member to the end of the strike's aftermath (see <see cref="Kills"/>). One kill an invocation, a
/// standing crew member each. Goal: at most 1 KB allocated.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 3, iterationCount: 15, invocationCount: 1)]
public class KillBenchmarks
{
    private Kills _kills = null!;

    [GlobalSetup]
    public void Setup()
    {
        _kills = new Kills();
        _kills.Next();
    }

    [Benchmark]
    public void KillAfterTheFirst() => _kills.Next();
}

/// <summary>
/// The first kill of a fresh process, where whatever the strike runs for the first time is compiled on its
/// frame; cold, and after the start-up warm-up the window runs while its loading screen shows. Goal: at most 2 ms.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1, invocationCount: 1)]
public class FirstKillBenchmark
{
    private Kills _kills = null!;

    [Params(false, true)]
    public bool WarmedUp { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        if (WarmedUp) StartupWarmUp.Run(new GameLaunchOptions());
        _kills = new Kills();
    }

    [Benchmark]
    public void FirstKill() => _kills.Next();
}

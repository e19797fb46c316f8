using BenchmarkDotNet.Attributes;
using SoundSynthesis;

namespace Ventshade.Bench.Audio;

/// <summary>
/// Making the sounds the game synthesises at start-up. The music runs on worker threads while the loading
/// screen shows (at least a second), so the level theme, the longest, should take well under that; each
/// effect should take a few milliseconds at most.
/// </summary>
[MemoryDiagnoser]
public class SoundSynthesisBenchmark
{
    [Benchmark]
    public float[] LevelTheme() => MusicRecipes.LevelTheme();

    [Benchmark]
    public float[] WinFanfare() => MusicRecipes.WinFanfare();

    [Benchmark]
    public float[] Coin() => EffectRecipes.Coin();

    [Benchmark]
    public float[] KatanaShing() => EffectRecipes.KatanaShing();
}

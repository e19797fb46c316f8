/*
 * Times the audio update alone, calling AudioSystem.Update directly instead of ticking the engine.
 * Setup starts one looping music source and 31 looping effects, and both benchmarks work on those
 * same voices. One measures a plain update, the other an update that follows a change of music
 * volume.
 */
using BenchmarkDotNet.Attributes;
using Ventshade.Platform;
using Ventshade.Platform.Audio;
using Ventshade.Platform.Logging;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Time;

namespace Ventshade.Bench.Audio;

/// <summary>
/// The audio layer's share of a frame with 32 sounds playing (looping, so they last however long the
/// benchmark runs). The goal is no allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class AudioFrameBenchmark
{
    private Engine _engine = null!;
    private AudioSystem _audio = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine(new ManualClock(new DateTime(2026, 12, 23)), new Ventshade.Platform.Randomness.SeededRandom(1), new Logger());
        _audio = _engine.Audio();
        var music = new GameObject(_engine, "Music").AddComponent(new AudioSource { Loop = true });
        music.Output = _audio.Mixer.FindGroup("Music");
        music.Clip = AudioClip.FromSamples("theme", new float[44_100 * 20], 44_100);
        music.Play();
        var hum = AudioClip.FromSamples("hum", new float[44_100], 44_100);
        for (var i = 0; i < 31; i++)
        {
            var channel = new GameObject(_engine, "Effects").AddComponent(new AudioSource { Clip = hum, Loop = true });
            channel.Output = _audio.Mixer.FindGroup("Effects");
            channel.Play();
        }
        // Fewer voices would make the timings describe a lighter load, so set-up fails instead.
        if (_audio.VoiceCount != 32) throw new InvalidOperationException($"{_audio.VoiceCount} voices play, not 32");
    }

    [Benchmark]
    public void Frame() => _audio.Update(1f / 60f, 1f / 60f);

    [Benchmark]
    public void FrameWithMixerChange()
    {
        // A reading below zero selects 10; any other result, a failed read included, selects -80.
        // The volume therefore flips on each call.
        _audio.Mixer.SetFloat(AudioMixer.MusicVolume, _audio.Mixer.GetFloat(AudioMixer.MusicVolume, out var db) && db < 0 ? 10 : -80);
        _audio.Update(1f / 60f, 1f / 60f);
    }
}

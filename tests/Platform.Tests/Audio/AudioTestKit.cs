using Ventshade.Platform;
using Ventshade.Platform.Audio;
using Ventshade.Platform.Scene;

namespace Ventshade.Platform.Tests.Audio;

/// <summary>A bare engine with a silent backend to look into, and clips of known length.</summary>
internal sealed class AudioTestKit
{
    public AudioTestKit()
    {
        Fixture = new EngineFixture();
        Audio = Fixture.Engine.Audio();
        Audio.UseBackend(Backend);
    }

    public EngineFixture Fixture { get; }

    public Engine Engine => Fixture.Engine;

    public AudioSystem Audio { get; }

    public SilentAudioBackend Backend { get; } = new();

    public static AudioClip Clip(string name, float seconds, int frequency = 8000) =>
        AudioClip.FromSamples(name, new float[(int)(seconds * frequency)], frequency);

    public AudioSource Source(string group = "Effects")
    {
        var go = new GameObject(Engine, "Channel");
        var source = go.AddComponent<AudioSource>();
        source.Output = Audio.Mixer.FindGroup(group);
        return source;
    }

    /// <summary>Frames of 0.1 s real time each.</summary>
    public void Run(int frames) => Fixture.Host.RunFrames(frames);
}

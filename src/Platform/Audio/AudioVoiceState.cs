namespace Ventshade.Platform.Audio;

/// <summary>One sound as the audio layer tracks it: how far it has got, and the backend's voice playing it.</summary>
internal sealed class AudioVoiceState(AudioSource source, AudioClip clip, bool loop, float volumeScale)
{
    public AudioSource Source { get; } = source;

    public AudioClip Clip { get; } = clip;

    public bool Loop { get; } = loop;

    public float VolumeScale { get; } = volumeScale;

    /// <summary>Real seconds since it started (not wrapped for loops).</summary>
    public float Elapsed { get; set; }

    public IAudioVoice? BackendVoice { get; set; }

    public VoiceLevel Level { get; set; }

    public bool HasEnded => !Loop && Elapsed >= Clip.Length;

    public VoiceLevel CurrentLevel() => new(Source.VolumeFor(this), Source.Output?.Decibels ?? 0f);
}

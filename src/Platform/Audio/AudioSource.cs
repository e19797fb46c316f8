using Ventshade.Platform.Scene;

namespace Ventshade.Platform.Audio;

/// <summary>
/// A channel that plays clips through a mixer group: one clip of its own (<see cref="Play"/>, optionally
/// looping) and any number of overlapping one-shots. Time is real time, so a paused game does not stretch a
/// sound. Switching the channel off or destroying it stops everything it plays.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>The most sounds one channel plays at once; a new one past this ends the oldest.</summary>
    public const int MaxVoices = 32;

    private readonly List<AudioVoiceState> _voices = [];
    private AudioVoiceState? _main;
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1, applied before the mixer group's level.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Whether <see cref="Play"/> repeats the clip; changing it affects the next play.</summary>
    public bool Loop { get; set; }

    /// <summary>The mixer group whose level applies; null plays at the source's volume alone.</summary>
    public AudioMixerGroup? Output { get; set; }

    /// <summary>Whether the source's own clip is playing (one-shots not counted).</summary>
    public bool IsPlaying => _main is not null;

    /// <summary>Seconds into the source's own clip.</summary>
    public float Time => _main?.Elapsed ?? 0f;

    /// <summary>Everything this channel is playing, its own clip and one-shots.</summary>
    public int VoiceCount => _voices.Count;

    public IEnumerable<AudioClip> PlayingClips => _voices.Select(v => v.Clip);

    /// <summary>Plays <see cref="Clip"/> from its start, replacing what the source itself was playing.</summary>
    public void Play()
    {
        if (!CanPlay("Play")) return;
        StopMain();
        if (Clip is null) return;
        _main = StartVoice(Clip, Loop, 1f);
    }

    /// <summary>Plays a clip once over whatever is playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanPlay("PlayOneShot")) return;
        StartVoice(clip, false, Math.Clamp(volumeScale, 0f, 1f));
    }

    /// <summary>Stops every sound of this channel.</summary>
    public void Stop()
    {
        _main = null;
        foreach (var v in _voices) Engine.Audio().EndVoice(v);
        _voices.Clear();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    internal float VolumeFor(AudioVoiceState voice) => _volume * voice.VolumeScale;

    /// <summary>The audio layer ended a voice that ran out.</summary>
    internal void Forget(AudioVoiceState voice)
    {
        _voices.Remove(voice);
        if (ReferenceEquals(_main, voice)) _main = null;
    }

    private AudioVoiceState? StartVoice(AudioClip clip, bool loop, float volumeScale)
    {
        var failedBefore = clip.LoadState == AudioDataLoadState.Failed;
        if (!clip.IsLoaded && !clip.LoadAudioData())
        {
            // Said once per clip: a broken footstep would otherwise fill the log.
            if (!failedBefore) Engine.Log.Warning($"Audio clip '{clip.Name}' has no playable data");
            return null;
        }
        if (_voices.Count >= MaxVoices)
        {
            var oldest = _voices.Find(v => !ReferenceEquals(v, _main)) ?? _voices[0];
            Engine.Audio().EndVoice(oldest);
            Forget(oldest);
        }
        var voice = Engine.Audio().StartVoice(this, clip, loop, volumeScale);
        _voices.Add(voice);
        return voice;
    }

    private void StopMain()
    {
        if (_main is null) return;
        Engine.Audio().EndVoice(_main);
        Forget(_main);
    }

    private bool CanPlay(string what)
    {
        if (IsActiveAndEnabled) return true;
        Engine.Log.Warning($"{what} on a disabled audio source '{(IsDestroyed ? "destroyed" : Name)}' does nothing");
        return false;
    }
}

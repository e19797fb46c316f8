namespace Ventshade.Platform.Audio;

/// <summary>
/// Plays nothing and keeps track of what it was asked to play: the backend of headless runs and tests, and of
/// a machine without an audio device.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<Voice> _voices = [];

    public string Name => "silent";

    public bool IsAudible => false;

    /// <summary>The voices started and not yet stopped.</summary>
    public IReadOnlyList<Voice> Voices => _voices;

    public IAudioBuffer? Upload(AudioClip clip) => new Buffer(clip);

    public IAudioVoice? Start(IAudioBuffer buffer, bool loop, VoiceLevel level)
    {
        if (buffer is not Buffer b || b.IsDisposed) return null;
        var voice = new Voice(this, b.Clip, loop, level);
        _voices.Add(voice);
        return voice;
    }

    public void Update()
    {
    }

    public void Dispose() => _voices.Clear();

    public sealed class Voice : IAudioVoice
    {
        private readonly SilentAudioBackend _owner;

        internal Voice(SilentAudioBackend owner, AudioClip clip, bool loop, VoiceLevel level)
        {
            _owner = owner;
            Clip = clip;
            Loop = loop;
            Level = level;
        }

        public AudioClip Clip { get; }

        public bool Loop { get; }

        public VoiceLevel Level { get; private set; }

        public void SetLevel(VoiceLevel level) => Level = level;

        public void Stop() => _owner._voices.Remove(this);
    }

    private sealed class Buffer(AudioClip clip) : IAudioBuffer
    {
        public AudioClip Clip { get; } = clip;

        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }
}

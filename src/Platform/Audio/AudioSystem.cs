namespace Ventshade.Platform.Audio;

/// <summary>
/// The engine's sound: the mixer, the backend the host provides (silent until one is set), and every voice
/// playing. Each frame it moves voices on by the real time passed, ends those that ran out and hands the
/// backend their current levels.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly Engine _engine;
    private readonly List<AudioVoiceState> _voices = [];
    private readonly List<AudioVoiceState> _ended = [];
    private readonly Dictionary<AudioClip, IAudioBuffer?> _buffers = [];

    private AudioSystem(Engine engine) => _engine = engine;

    public int Order => FrameSystemOrder.Audio;

    public AudioMixer Mixer { get; } = AudioMixer.CreateGameMixer();

    public IAudioBackend Backend { get; private set; } = new SilentAudioBackend();

    /// <summary>Voices playing now, across every source.</summary>
    public int VoiceCount => _voices.Count;

    public static AudioSystem Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var system = engine.GetSystem<AudioSystem>();
        if (system is not null) return system;
        system = new AudioSystem(engine);
        engine.AddSystem(system);
        return system;
    }

    /// <summary>
    /// Plays through this backend from now on; the previous one is disposed. Looping sounds carry on from their
    /// start on the new backend; one-shots already playing finish unheard.
    /// </summary>
    public void UseBackend(IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        if (ReferenceEquals(backend, Backend)) return;
        foreach (var v in _voices)
        {
            v.BackendVoice?.Stop();
            v.BackendVoice = null;
        }
        foreach (var buffer in _buffers.Values) buffer?.Dispose();
        _buffers.Clear();
        Backend.Dispose();
        Backend = backend;
        foreach (var v in _voices)
            if (v.Loop) v.BackendVoice = StartOnBackend(v);
    }

    /// <summary>Lets the host close its device at exit: everything goes quiet and the silent backend takes over.</summary>
    public void Shutdown() => UseBackend(new SilentAudioBackend());

    public void Update(float gameDelta, float realDelta)
    {
        for (var i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            v.Elapsed += realDelta;
            if (v.HasEnded)
            {
                _ended.Add(v);
                continue;
            }
            var level = v.CurrentLevel();
            if (level != v.Level)
            {
                v.Level = level;
                v.BackendVoice?.SetLevel(level);
            }
        }
        if (_ended.Count > 0)
        {
            foreach (var v in _ended)
            {
                EndVoice(v);
                v.Source.Forget(v);
            }
            _ended.Clear();
        }
        Backend.Update();
    }

    internal AudioVoiceState StartVoice(AudioSource source, AudioClip clip, bool loop, float volumeScale)
    {
        var voice = new AudioVoiceState(source, clip, loop, volumeScale);
        voice.Level = voice.CurrentLevel();
        voice.BackendVoice = StartOnBackend(voice);
        _voices.Add(voice);
        return voice;
    }

    internal void EndVoice(AudioVoiceState voice)
    {
        voice.BackendVoice?.Stop();
        voice.BackendVoice = null;
        _voices.Remove(voice);
    }

    private IAudioVoice? StartOnBackend(AudioVoiceState voice)
    {
        if (!_buffers.TryGetValue(voice.Clip, out var buffer))
        {
            buffer = Backend.Upload(voice.Clip);
            if (buffer is null) _engine.Log.Warning($"The {Backend.Name} audio backend could not take clip '{voice.Clip.Name}'");
            _buffers[voice.Clip] = buffer;
        }
        return buffer is null ? null : Backend.Start(buffer, voice.Loop, voice.Level);
    }
}

public static class EngineAudioExtensions
{
    /// <summary>The engine's audio layer, joined to its frame on first use.</summary>
    public static AudioSystem Audio(this Engine engine) => AudioSystem.Of(engine);
}

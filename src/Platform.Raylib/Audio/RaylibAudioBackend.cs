/*
 * Plays game sounds through raylib and falls back to a silent backend when no device opens. Upload
 * turns a clip into a RaylibBuffer, and Start makes a voice on it: a SoundVoice for one-shots or a
 * MusicVoice for loops. Update must run regularly, as it feeds the music streams and retires
 * finished one-shots. Voices and buffers remove themselves from the shared lists when stopped or
 * disposed, and voices must end before the buffer they play from is freed.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Ventshade.Platform.Audio;
using Ventshade.Platform.Logging;
using RL = Raylib_cs.Raylib;

namespace Ventshade.Platform.Raylib.Audio;

/// <summary>
/// Sound through raylib's audio device. One-shots play as aliases of a loaded sound, so the same effect can
/// overlap itself; looping clips stream as music so they repeat without a gap. Without a device the game runs
/// silently: raylib accepts the calls and plays nothing, and this says so once.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    private readonly List<RaylibBuffer> _buffers = [];
    /// <summary>
    /// Voices started and not yet stopped. Stop takes a voice out, so any loop that stops voices
    /// must allow for the list shrinking.
    /// </summary>
    private readonly List<IRaylibVoice> _voices = [];
    /// <summary>
    /// Set only in the constructor, when no device is usable. Non-null means that Upload, Start and
    /// Update bypass raylib.
    /// </summary>
    private readonly SilentAudioBackend? _silent;
    private bool _disposed;

    public RaylibAudioBackend(Logger log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (AudioDeviceProbe.MayHaveDevice())
        {
            RL.InitAudioDevice();
            // Returning here leaves _silent null, which is what IsAudible reads. A refused probe
            // and a failed opening both fall through to the silent backend.
            if (RL.IsAudioDeviceReady()) return;
        }
        _silent = new SilentAudioBackend();
        log.Warning("No audio device: the game runs silently");
    }

    public string Name => IsAudible ? "raylib" : "raylib (no device)";

    public bool IsAudible => _silent is null;

    public IAudioBuffer? Upload(AudioClip clip)
    {
        if (_silent is not null) return _silent.Upload(clip);
        if (!clip.IsLoaded) return null;
        // The clip becomes a WAV file in memory. The same bytes make the sound below and stay with
        // the buffer for music streams.
        var wav = WaveFile.Encode(clip);
        var wave = RL.LoadWaveFromMemory(".wav", wav);
        if (!RL.IsWaveValid(wave)) return null;
        var sound = RL.LoadSoundFromWave(wave);
        // The sound has its own copy of the samples, so the decoded wave can go at once.
        RL.UnloadWave(wave);
        if (!RL.IsSoundValid(sound)) return null;
        var buffer = new RaylibBuffer(this, sound, wav);
        _buffers.Add(buffer);
        return buffer;
    }

    public IAudioVoice? Start(IAudioBuffer buffer, bool loop, VoiceLevel level)
    {
        if (_silent is not null) return _silent.Start(buffer, loop, level);
        // A buffer from another backend, or one already disposed, gives no voice instead of an
        // error.
        if (buffer is not RaylibBuffer b || b.IsDisposed) return null;
        IRaylibVoice? voice = loop ? MusicVoice.Start(b, level) : SoundVoice.Start(b, level);
        if (voice is not null) _voices.Add(voice);
        return voice;
    }

    public void Update()
    {
        if (_silent is not null) return;
        // Runs backwards because Stop removes the voice. With three voices, removing index 1 moves
        // the last one down to index 1, but that one has already been pumped.
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].Pump()) continue;
            _voices[i].Stop();
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_silent is not null)
        {
            _silent.Dispose();
            return;
        }
        // Voices go first, then the buffers they play from, then the device. Both loops walk
        // copies, as each call removes an entry from the list.
        foreach (var v in _voices.ToArray()) v.Stop();
        foreach (var b in _buffers.ToArray()) b.Dispose();
        RL.CloseAudioDevice();
    }

    private interface IRaylibVoice : IAudioVoice
    {
        RaylibBuffer Buffer { get; }

        /// <summary>Keeps the voice fed; false once it has finished on its own.</summary>
        bool Pump();
    }

    /// <summary>A loaded sound, with its file bytes kept in unmanaged memory for music streams to read from.</summary>
    private sealed class RaylibBuffer(RaylibAudioBackend owner, Sound sound, byte[] wav) : IAudioBuffer
    {
        /// <summary>
        /// Stays null until a loop first needs it, so sounds played only as one-shots take no
        /// second copy. Later loops on this buffer share it.
        /// </summary>
        private byte* _streamData;

        public RaylibAudioBackend Owner { get; } = owner;

        public Sound Sound { get; } = sound;

        public bool IsDisposed { get; private set; }

        public int StreamSize => wav.Length;

        /// <summary>Streams read the file as they play, so its bytes must not move or go away while any plays.</summary>
        public byte* StreamData
        {
            get
            {
                if (_streamData is null)
                {
                    // Native memory is not moved by the garbage collector, so the stream can keep
                    // this pointer until Dispose frees it.
                    _streamData = (byte*)NativeMemory.Alloc((nuint)wav.Length);
                    wav.CopyTo(new Span<byte>(_streamData, wav.Length));
                }
                return _streamData;
            }
        }

        public void Dispose()
        {
            if (IsDisposed) return;
            IsDisposed = true;
            // Stops this buffer's voices before anything is freed: aliases share the sound's
            // samples, and music streams read from _streamData.
            foreach (var v in Owner._voices.ToArray())
                if (ReferenceEquals(v.Buffer, this)) v.Stop();
            RL.UnloadSound(Sound);
            if (_streamData is not null) NativeMemory.Free(_streamData);
            _streamData = null;
            Owner._buffers.Remove(this);
        }
    }

    private sealed class SoundVoice : IRaylibVoice
    {
        private readonly Sound _alias;
        private bool _stopped;

        private SoundVoice(RaylibBuffer buffer, Sound alias)
        {
            Buffer = buffer;
            _alias = alias;
        }

        public RaylibBuffer Buffer { get; }

        private RaylibAudioBackend Owner => Buffer.Owner;

        /// <summary>
        /// Each voice gets its own alias, with its own volume and playback position. The volume is
        /// set before playing so the first samples are not heard at the wrong level.
        /// </summary>
        public static SoundVoice? Start(RaylibBuffer buffer, VoiceLevel level)
        {
            var alias = RL.LoadSoundAlias(buffer.Sound);
            if (!RL.IsSoundValid(alias)) return null;
            RL.SetSoundVolume(alias, level.Gain);
            RL.PlaySound(alias);
            return new SoundVoice(buffer, alias);
        }

        /// <summary>
        /// Turns false when the sound ends, and Update then calls Stop, which unloads the alias.
        /// </summary>
        public bool Pump() => RL.IsSoundPlaying(_alias);

        public void SetLevel(VoiceLevel level)
        {
            // After Stop the alias is unloaded, so a late level change is ignored.
            if (!_stopped) RL.SetSoundVolume(_alias, level.Gain);
        }

        public void Stop()
        {
            // Both Update and the voice's holder may call this, so the second call must not unload
            // the alias again.
            if (_stopped) return;
            _stopped = true;
            RL.StopSound(_alias);
            RL.UnloadSoundAlias(_alias);
            Owner._voices.Remove(this);
        }
    }

    private sealed class MusicVoice : IRaylibVoice
    {
        private Music _music;
        private bool _stopped;

        private MusicVoice(RaylibBuffer buffer, Music music)
        {
            Buffer = buffer;
            _music = music;
        }

        public RaylibBuffer Buffer { get; }

        private RaylibAudioBackend Owner => Buffer.Owner;

        public static MusicVoice? Start(RaylibBuffer buffer, VoiceLevel level)
        {
            // The native loader picks its decoder from this file extension and expects a
            // null-terminated string.
            var type = ".wav\0"u8;
            Music music;
            fixed (byte* t = type) music = RL.LoadMusicStreamFromMemory((sbyte*)t, buffer.StreamData, buffer.StreamSize);
            if (!RL.IsMusicValid(music)) return null;
            music.Looping = true;
            RL.SetMusicVolume(music, level.Gain);
            RL.PlayMusicStream(music);
            return new MusicVoice(buffer, music);
        }

        /// <summary>
        /// Refills the stream's buffers; if calls stop coming, the music runs dry. The result is
        /// true even then, as a loop has no end of its own and lasts until Stop.
        /// </summary>
        public bool Pump()
        {
            RL.UpdateMusicStream(_music);
            return true;
        }

        public void SetLevel(VoiceLevel level)
        {
            if (!_stopped) RL.SetMusicVolume(_music, level.Gain);
        }

        public void Stop()
        {
            if (_stopped) return;
            _stopped = true;
            RL.StopMusicStream(_music);
            RL.UnloadMusicStream(_music);
            Owner._voices.Remove(this);
        }
    }
}

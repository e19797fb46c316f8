namespace Ventshade.Platform.Audio;

/// <summary>
/// A sound as sample data: interleaved frames of 32-bit floats in -1..1 at a fixed rate. The samples are shared,
/// never copied, so a clip made once can back many games in one process; nothing may write to them.
/// </summary>
public sealed class AudioClip
{
    public const int MinFrequency = 8_000;
    public const int MaxFrequency = 192_000;

    private AudioClip(string name, ReadOnlyMemory<float> samples, int frequency, int channels)
    {
        Name = name;
        Samples = samples;
        Frequency = frequency;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>Interleaved frames, channel by channel.</summary>
    public ReadOnlyMemory<float> Samples { get; }

    /// <summary>Frames per second.</summary>
    public int Frequency { get; }

    public int Channels { get; }

    public int FrameCount => Samples.Length / Channels;

    /// <summary>Seconds from the first frame to the last.</summary>
    public float Length => (float)FrameCount / Frequency;

    public AudioDataLoadState LoadState { get; private set; } = AudioDataLoadState.Unloaded;

    public bool IsLoaded => LoadState == AudioDataLoadState.Loaded;

    /// <summary>A clip over sample data. Preloading checks the data at once; otherwise that waits for
    /// <see cref="LoadAudioData"/> (or the first play).</summary>
    /// <exception cref="ArgumentException">A rate or channel count no player could take.</exception>
    public static AudioClip FromSamples(string name, ReadOnlyMemory<float> samples, int frequency, int channels = 1, bool preload = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip has one or two channels");
        if (frequency is < MinFrequency or > MaxFrequency)
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, $"the rate must lie in {MinFrequency}..{MaxFrequency}");
        var clip = new AudioClip(name, samples, frequency, channels);
        if (preload) clip.LoadAudioData();
        return clip;
    }

    /// <summary>
    /// Makes the data playable. Data that is empty, not whole frames, or not finite fails, and a failed clip
    /// plays nothing; asking again checks again.
    /// </summary>
    public bool LoadAudioData()
    {
        if (LoadState == AudioDataLoadState.Loaded) return true;
        LoadState = AudioDataLoadState.Loading;
        LoadState = IsPlayable(Samples.Span, Channels) ? AudioDataLoadState.Loaded : AudioDataLoadState.Failed;
        return IsLoaded;
    }

    public void UnloadAudioData() => LoadState = AudioDataLoadState.Unloaded;

    public override string ToString() => $"{Name} ({Length:0.###} s, {Frequency} Hz, {Channels} ch)";

    private static bool IsPlayable(ReadOnlySpan<float> samples, int channels)
    {
        if (samples.IsEmpty || samples.Length % channels != 0) return false;
        foreach (var s in samples)
            if (!float.IsFinite(s)) return false;
        return true;
    }
}

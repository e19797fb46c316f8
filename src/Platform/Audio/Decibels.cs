namespace Ventshade.Platform.Audio;

/// <summary>Mixer levels in decibels and the linear gain a player applies.</summary>
public static class Decibels
{
    /// <summary>At or below this a channel is silent (the floor of the mixer's range).</summary>
    public const float Silence = -80f;

    /// <summary>The top of the mixer's range. Levels above 0 dB are kept as set but play at full scale.</summary>
    public const float Max = 20f;

    /// <summary>Linear gain in 0..1: silence at the floor, and never louder than full scale.</summary>
    public static float ToGain(float decibels)
    {
        if (float.IsNaN(decibels) || decibels <= Silence) return 0f;
        return MathF.Min(1f, MathF.Pow(10f, decibels / 20f));
    }
}

/// <summary>How loud one voice should be: its source's volume (0..1) through its mixer group's level.</summary>
public readonly record struct VoiceLevel(float Volume, float GroupDecibels)
{
    public static readonly VoiceLevel Full = new(1f, 0f);

    /// <summary>The linear gain to play at, in 0..1.</summary>
    public float Gain => Math.Clamp(float.IsNaN(Volume) ? 0f : Volume, 0f, 1f) * Decibels.ToGain(GroupDecibels);
}

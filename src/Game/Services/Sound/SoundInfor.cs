using Ventshade.Platform.Audio;

/// <summary>A weapon's hit sound and how long after the request it lands.</summary>
public sealed class SoundInfor
{
    public AudioClip? clip;

    /// <summary>Real seconds between the request and the sound.</summary>
    public float timedelay;
}

namespace Ventshade.Platform.Audio;

/// <summary>Whether a clip's sample data can be played yet.</summary>
public enum AudioDataLoadState
{
    Unloaded,
    Loading,
    Loaded,
    Failed,
}

namespace Ventshade.Platform.Audio;

/// <summary>
/// What the host plays sound with. The audio layer decides what plays, for how long and how loud; the backend
/// only turns that into sound. A backend that cannot be heard (no device) takes every call and does nothing.
/// All calls come from the thread that drives the engine.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>For logs and state reports.</summary>
    string Name { get; }

    /// <summary>False when nothing can be heard; the game then runs silently.</summary>
    bool IsAudible { get; }

    /// <summary>Takes a loaded clip's samples; null when the backend cannot hold them.</summary>
    IAudioBuffer? Upload(AudioClip clip);

    /// <summary>Starts a voice of an uploaded clip from its beginning; null when none can start.</summary>
    IAudioVoice? Start(IAudioBuffer buffer, bool loop, VoiceLevel level);

    /// <summary>Once a frame: stream data, free voices that have finished.</summary>
    void Update();
}

/// <summary>A clip's data as the backend holds it.</summary>
public interface IAudioBuffer : IDisposable
{
}

/// <summary>One sound playing.</summary>
public interface IAudioVoice
{
    void SetLevel(VoiceLevel level);

    /// <summary>Stops and frees the voice; later calls do nothing.</summary>
    void Stop();
}

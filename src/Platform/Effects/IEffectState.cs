namespace Ventshade.Platform.Effects;

/// <summary>A particle effect as pooled objects see it: play it again, clear it, ask whether it still lives.</summary>
public interface IParticleEffect
{
    bool IsAlive { get; }

    void Play();

    void Clear();
}

/// <summary>A sound emitter as pooled objects see it.</summary>
public interface ISoundEmitter
{
    bool IsPlaying { get; }
}

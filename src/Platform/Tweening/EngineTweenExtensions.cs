using Ventshade.Platform.Timers;

namespace Ventshade.Platform.Tweening;

public static class EngineTweenExtensions
{
    /// <summary>The engine's tween manager, joined to its frame on first use.</summary>
    public static TweenManager Tweens(this Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.GetSystem<TweenManager>() ?? EngineTimeSystems.Install(engine).Tweens;
    }
}

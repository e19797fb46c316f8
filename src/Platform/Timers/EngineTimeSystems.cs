using Ventshade.Platform.Messaging;
using Ventshade.Platform.Tweening;

namespace Ventshade.Platform.Timers;

/// <summary>
/// Joins the tween manager and the timers to an engine's frame together, in their order, the first time either
/// is asked for.
/// </summary>
internal static class EngineTimeSystems
{
    public static (TweenManager Tweens, FrameTimers Timers) Install(Engine engine)
    {
        ReactiveErrorRouting.Install();
        var tweens = engine.GetSystem<TweenManager>();
        var timers = engine.GetSystem<FrameTimers>();
        if (tweens is null)
        {
            tweens = new TweenManager(engine.Random, engine.ReportException);
            engine.AddSystem(tweens);
        }
        if (timers is null)
        {
            timers = new FrameTimers(e => engine.ReportException(e, "timer callback"));
            engine.AddSystem(timers);
        }
        return (tweens, timers);
    }
}

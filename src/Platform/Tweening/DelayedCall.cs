namespace Ventshade.Platform.Tweening;

/// <summary>A tween with no value: it waits out its delay and completes, running its complete callback.</summary>
internal sealed class DelayedCall : Tween
{
    internal DelayedCall(TweenManager manager, float delay, Action callback)
        : base(manager, 0f)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Delay = Sanitize(delay);
        CompleteCallback = callback;
    }

    internal override void Startup()
    {
    }

    internal override void Apply(float eased)
    {
    }
}

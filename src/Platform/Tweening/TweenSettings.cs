namespace Ventshade.Platform.Tweening;

/// <summary>
/// The chained settings of a tween; each returns the tween itself with its own type. Settings that shape the
/// timeline (delay, loops, speed, relative end, fixed start) belong before the tween starts and before it joins a
/// sequence; ease, clock, target and callbacks may change at any time.
/// </summary>
public static class TweenSettings
{
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        EnsureShapeEditable(tween, nameof(SetDelay));
        tween.Delay = Tween.Sanitize(seconds);
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        tween.CustomEase = null;
        return tween;
    }

    /// <summary>A curve of our own: progress 0..1 in, eased progress out (0 at 0 and 1 at 1 to land on the end).</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.CustomEase = curve;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (0 counts as 1; below 0 loops for ever).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        EnsureShapeEditable(tween, nameof(SetLoops));
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>
    /// The duration given at creation becomes a speed in units per second (degrees for rotations), turned into
    /// a duration from the distance measured when the tween starts, that is after its delay.
    /// </summary>
    public static T SetSpeedBased<T>(this T tween, bool speedBased = true) where T : Tween
    {
        EnsureShapeEditable(tween, nameof(SetSpeedBased));
        tween.IsSpeedBased = speedBased;
        return tween;
    }

    /// <summary>Runs on unscaled real time (true) or on game time (false, the default).</summary>
    public static T SetUpdate<T>(this T tween, bool realTime) where T : Tween
    {
        tween.IsRealTime = realTime;
        return tween;
    }

    /// <summary>Tags the tween so <see cref="TweenManager.Kill(object, bool)"/> can find it by its target.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        tween.TargetGone = null;
        return tween;
    }

    /// <summary>
    /// As <see cref="SetTarget{T}(T, object?)"/>; in addition the tween kills itself, without completing, once
    /// <paramref name="isGone"/> says the target is gone, rather than write to a dead object.
    /// </summary>
    public static T SetTarget<T>(this T tween, object target, Func<object, bool> isGone) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(isGone);
        tween.Target = target;
        tween.TargetGone = isGone;
        return tween;
    }

    /// <summary>When the delay is over and the start value has been read.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.StartCallback = callback;
        return tween;
    }

    /// <summary>After every step that wrote a value.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    /// <summary>At the end of every loop, the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.StepCompleteCallback = callback;
        return tween;
    }

    /// <summary>When the tween reaches its end; never for a killed tween.</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>Once, when the tween ends for any reason: completed, killed, or its target gone.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }

    /// <summary>The end counts as an offset from the start value read when the tween starts.</summary>
    public static Tweener<TValue> SetRelative<TValue>(this Tweener<TValue> tween, bool relative = true)
    {
        EnsureShapeEditable(tween, nameof(SetRelative));
        tween.IsRelative = relative;
        return tween;
    }

    /// <summary>Starts from <paramref name="start"/> instead of the current value, and jumps there now.</summary>
    public static Tweener<TValue> From<TValue>(this Tweener<TValue> tween, TValue start)
    {
        EnsureShapeEditable(tween, nameof(From));
        tween.FixStart(start, applyNow: true);
        return tween;
    }

    private static void EnsureShapeEditable(Tween tween, string setting)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.HasStarted) throw new InvalidOperationException($"{setting} must come before the tween starts");
        if (tween.Parent is not null) throw new InvalidOperationException($"{setting} must come before the tween joins a sequence");
    }
}

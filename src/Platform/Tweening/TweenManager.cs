using System.Numerics;
using System.Runtime.ExceptionServices;
using Ventshade.Platform.Randomness;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Timers;

namespace Ventshade.Platform.Tweening;

/// <summary>
/// Creates and advances the tweens of one engine. The frame calls <see cref="Update"/> once, after the routines;
/// each tween takes game time or, when set to real time, unscaled time. A tween created during an update first
/// advances on the next one, so a delayed call of 0 s never runs inside the call that created it. Killing and
/// completing tweens from their own callbacks (or others') is safe: ended tweens are dropped after the update.
/// </summary>
public sealed class TweenManager : IFrameSystem
{
    private readonly List<Tween> _tweens = [];
    private readonly IRandom _random;
    private readonly Action<Exception, string>? _reportError;
    private bool _updating;
    private bool _dirty;

    /// <param name="random">Draws the offsets of shakes.</param>
    /// <param name="reportError">
    /// Told about a callback that threw; that tween is dropped and the others go on. Without it the first such
    /// exception is rethrown at the end of the update.
    /// </param>
    public TweenManager(IRandom? random = null, Action<Exception, string>? reportError = null)
    {
        _random = random ?? new SeededRandom(0);
        _reportError = reportError;
    }

    /// <summary>The ease a new tweener gets. Sequences, shakes and delayed calls are linear.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Top-level tweens not yet completed or killed.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens)
                if (t.IsActive && t.Parent is null) n++;
            return n;
        }
    }

    int IFrameSystem.Order => FrameSystemOrder.Tweens;

    public void Update(float gameDelta, float realDelta)
    {
        if (_updating) return;
        gameDelta = gameDelta > 0f ? gameDelta : 0f;
        realDelta = realDelta > 0f ? realDelta : 0f;
        ExceptionDispatchInfo? unreported = null;
        _updating = true;
        try
        {
            // Tweens created from callbacks land past this count and wait for the next update.
            var count = _tweens.Count;
            for (var i = 0; i < count; i++)
            {
                var tween = _tweens[i];
                if (!tween.IsPlaying || tween.Parent is not null) continue;
                try
                {
                    tween.Advance(tween.IsRealTime ? realDelta : gameDelta);
                }
                catch (Exception e)
                {
                    tween.Abandon();
                    if (_reportError is null) unreported ??= ExceptionDispatchInfo.Capture(e);
                    else _reportError(e, Describe(tween));
                }
            }
        }
        finally
        {
            _updating = false;
            Compact();
        }
        unreported?.Throw();
    }

    // ---- creation ----

    public Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Add(new Tweener<float>(this, getter, setter, end, duration, TweenMath.Float));

    /// <summary>Whole numbers, rounded from the eased value.</summary>
    public Tweener<int> To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Add(new Tweener<int>(this, getter, setter, end, duration, TweenMath.Int));

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Add(new Tweener<Vector2>(this, getter, setter, end, duration, TweenMath.Vector2));

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Add(new Tweener<Vector3>(this, getter, setter, end, duration, TweenMath.Vector3));

    /// <summary>Turns along the shortest arc; a relative end is a turn about the start's own axes.</summary>
    public Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Add(new Tweener<Quaternion>(this, getter, setter, end, duration, TweenMath.Rotation));

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Add(new Tweener<Color>(this, getter, setter, end, duration, TweenMath.Color));

    /// <summary>Fades a colour's alpha, leaving red, green and blue to whatever they are at each step.</summary>
    public Tweener<float> ToAlpha(Func<Color> getter, Action<Color> setter, float endAlpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return To(() => getter().A, a => setter(getter().WithAlpha(a)), endAlpha, duration);
    }

    /// <summary>A value from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onStep"/> on every step.</summary>
    public Tweener<float> Float(float from, float to, float duration, Action<float> onStep) =>
        Value(new Tweener<float>(this, () => from, onStep, to, duration, TweenMath.Float), from);

    public Tweener<int> Int(int from, int to, float duration, Action<int> onStep) =>
        Value(new Tweener<int>(this, () => from, onStep, to, duration, TweenMath.Int), from);

    public Tweener<Vector2> Vector2(Vector2 from, Vector2 to, float duration, Action<Vector2> onStep) =>
        Value(new Tweener<Vector2>(this, () => from, onStep, to, duration, TweenMath.Vector2), from);

    public Tweener<Vector3> Vector3(Vector3 from, Vector3 to, float duration, Action<Vector3> onStep) =>
        Value(new Tweener<Vector3>(this, () => from, onStep, to, duration, TweenMath.Vector3), from);

    /// <summary>Through the waypoints, starting from the value the getter gives when the tween starts.</summary>
    public PathTweener Path(Func<Vector3> getter, Action<Vector3> setter, IEnumerable<Vector3> waypoints, float duration,
        PathType type = PathType.Linear) =>
        Add(new PathTweener(this, getter, setter, waypoints, duration, type));

    /// <summary>Shakes a vector (a position, a scale) by up to <paramref name="strength"/> on each axis.</summary>
    public ShakeTweener<Vector3> Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Add(new ShakeTweener<Vector3>(this, getter, setter, static (start, offset) => start + offset, _random,
            duration, strength, vibrato, randomness, fadeOut));

    /// <summary>Shakes a rotation by up to <paramref name="strength"/> degrees about each of its own axes.</summary>
    public ShakeTweener<Quaternion> ShakeRotation(Func<Quaternion> getter, Action<Quaternion> setter, float duration,
        Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Add(new ShakeTweener<Quaternion>(this, getter, setter, static (start, offset) => Quaternion.Normalize(start * Angles.FromEuler(offset)),
            _random, duration, strength, vibrato, randomness, fadeOut));

    /// <summary>
    /// Runs <paramref name="callback"/> after <paramref name="delay"/> seconds, at the earliest on the next update.
    /// The callback is the tween's complete callback: killing the tween cancels it.
    /// </summary>
    public Tween DelayedCall(float delay, Action callback) => Add(new DelayedCall(this, delay, callback));

    public Sequence Sequence() => Add(new Sequence(this));

    // ---- control ----

    /// <summary>Kills (or completes) every top-level tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var n = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || t.Parent is not null || !ReferenceEquals(t.Target, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public int Complete(object target) => Kill(target, complete: true);

    public void KillAll(bool complete = false)
    {
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive && t.Parent is null) t.Kill(complete);
        }
    }

    public bool IsTweening(object target)
    {
        foreach (var t in _tweens)
            if (t.IsActive && t.Parent is null && ReferenceEquals(t.Target, target)) return true;
        return false;
    }

    internal void MarkDirty() => _dirty = true;

    private T Add<T>(T tween) where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    private Tweener<T> Value<T>(Tweener<T> tween, T from)
    {
        tween.FixStart(from, applyNow: false);
        return Add(tween);
    }

    private void Compact()
    {
        if (!_dirty || _updating) return;
        _dirty = false;
        _tweens.RemoveAll(static t => !t.IsActive || t.Parent is not null);
    }

    private static string Describe(Tween tween) =>
        $"{tween.GetType().Name} tween of {tween.Target?.ToString() ?? "no target"}";
}

namespace Ventshade.Platform.Tweening;

/// <summary>
/// One running animation of a value over time: a <see cref="Tweener{T}"/>, a path, a shake, a delayed call or a
/// <see cref="Sequence"/> of them. A tween starts on the first manager update after it was created, waits out its
/// delay, reads its start value, plays its loops and completes, unless it is killed first; a killed tween never
/// completes. Settings are chained with the extension methods of <see cref="TweenSettings"/>.
/// </summary>
public abstract partial class Tween
{
    private enum Phase
    {
        Waiting,
        Running,
        Completed,
        Killed,
    }

    // Frame deltas are floats that rarely add up to a duration exactly (60 steps of 1/60 s fall short of 1 s),
    // so sums are kept in double and a boundary counts as reached within a microsecond; otherwise a tween
    // would finish a frame late.
    internal const float Tolerance = 1e-6f;

    private Phase _phase;
    private double _delayElapsed;
    private double _loopPosition;

    // Where a sequence last put this tween; NaN until it has been placed.
    private float _nestedTime = float.NaN;
    private bool _nestedAtEnd;

    internal Tween(TweenManager manager, float duration)
    {
        Manager = manager;
        Ease = manager.DefaultEase;
        Duration = Sanitize(duration);
    }

    internal TweenManager Manager { get; }

    /// <summary>The sequence that owns and drives this tween, if any.</summary>
    internal Sequence? Parent { get; set; }

    internal Func<object, bool>? TargetGone { get; set; }

    internal Func<float, float>? CustomEase { get; set; }

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    /// <summary>The object this tween animates, for <see cref="TweenManager.Kill(object, bool)"/>.</summary>
    public object? Target { get; internal set; }

    public float Delay { get; internal set; }

    /// <summary>
    /// Seconds of one loop. A speed-based tween holds its speed here until it starts, then the duration that
    /// speed gives over the distance it measured.
    /// </summary>
    public float Duration { get; internal set; }

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; }

    public bool IsSpeedBased { get; internal set; }

    /// <summary>Advanced by unscaled real time instead of game time.</summary>
    public bool IsRealTime { get; internal set; }

    public int CompletedLoops { get; private set; }

    /// <summary>The delay is over and the start value has been read.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive => _phase is Phase.Waiting or Phase.Running;

    public bool IsComplete => _phase == Phase.Completed;

    public bool IsPaused { get; private set; }

    public bool IsPlaying => IsActive && !IsPaused;

    /// <summary>
    /// Ends the tween where it stands; its kill callback runs, its complete callback never does. With
    /// <paramref name="complete"/> it jumps to its end and completes instead.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Complete();
        else Stop();
    }

    /// <summary>
    /// Jumps to the end of the last loop (of the current loop when looping for ever) and completes. A tween inside
    /// a sequence is completed by its sequence only.
    /// </summary>
    public void Complete()
    {
        if (!IsActive || Parent is not null) return;
        if (!HasStarted && !Begin()) return;
        if (IsTargetGone())
        {
            Stop();
            return;
        }
        var lastLoop = Loops >= 0 ? Loops - 1 : CompletedLoops;
        ApplyAt(lastLoop, Duration);
        if (!IsActive) return;
        CompletedLoops = lastLoop + 1;
        Finish();
    }

    /// <summary>Stops the clock of this tween (its delay too) until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (IsActive) IsPaused = true;
    }

    public void Play() => IsPaused = false;

    /// <summary>Reads the start values; a speed-based tween turns its speed into a duration here.</summary>
    internal abstract void Startup();

    /// <summary>Writes the value for an eased progress (0 at the start, 1 at the end; may overshoot).</summary>
    internal abstract void Apply(float eased);

    /// <summary>Called when a loop ends and the next one begins.</summary>
    internal virtual void OnLoopWrapped()
    {
    }

    /// <summary>Called once when the tween completes or is killed, after its state has changed.</summary>
    internal virtual void OnEnded(bool completed)
    {
    }

    /// <summary>One manager update of a top-level tween.</summary>
    internal void Advance(float dt)
    {
        if (IsTargetGone())
        {
            Stop();
            return;
        }
        if (!HasStarted)
        {
            _delayElapsed += dt;
            if (_delayElapsed < Delay - Tolerance) return;
            var overshoot = Math.Max(0d, _delayElapsed - Delay);
            if (!Begin()) return;
            _loopPosition += overshoot;
        }
        else
        {
            _loopPosition += dt;
        }

        var duration = Duration;
        while (_loopPosition >= duration - Tolerance)
        {
            var isLast = Loops >= 0 && CompletedLoops + 1 >= Loops;
            if (!isLast && duration <= Tolerance)
            {
                // An endless loop of no length would spin here for ever; it settles on its end instead.
                _loopPosition = 0f;
                break;
            }
            ApplyAt(CompletedLoops, duration);
            if (!IsActive) return;
            CompletedLoops++;
            if (isLast)
            {
                UpdateCallback?.Invoke();
                if (!IsActive) return;
                StepCompleteCallback?.Invoke();
                if (!IsActive) return;
                Finish();
                return;
            }
            _loopPosition = Math.Max(0d, _loopPosition - duration);
            StepCompleteCallback?.Invoke();
            if (!IsActive) return;
            OnLoopWrapped();
            if (!IsActive) return;
        }
        ApplyAt(CompletedLoops, (float)_loopPosition);
        if (!IsActive) return;
        UpdateCallback?.Invoke();
    }

    /// <summary>
    /// Puts a tween owned by a sequence at <paramref name="localTime"/> seconds after its place in the sequence
    /// (its delay included). Callbacks run only when the sequence plays forward.
    /// </summary>
    internal void GotoNested(float localTime, bool forward)
    {
        if (!IsActive) return;
        if (IsTargetGone())
        {
            Stop();
            return;
        }
        var active = localTime - Delay;
        if (!HasStarted)
        {
            if (active < 0f || !forward) return;
            if (!Begin()) return;
        }

        var total = Duration * Loops;
        var clamped = active <= 0f ? 0f : active >= total - Tolerance ? total : active;
        if (clamped == _nestedTime) return;
        _nestedTime = clamped;

        var atEnd = clamped >= total;
        var loop = atEnd ? Loops - 1 : (int)(clamped / Duration);
        var position = atEnd ? Duration : clamped - loop * Duration;
        var loopsBefore = CompletedLoops;
        ApplyAt(loop, position);
        if (!IsActive) return;
        CompletedLoops = atEnd ? Loops : loop;
        UpdateCallback?.Invoke();
        if (!IsActive) return;

        if (forward)
        {
            for (var i = loopsBefore; i < CompletedLoops; i++)
            {
                StepCompleteCallback?.Invoke();
                if (!IsActive) return;
            }
            if (atEnd && !_nestedAtEnd)
            {
                _nestedAtEnd = true;
                CompleteCallback?.Invoke();
                return;
            }
        }
        _nestedAtEnd = atEnd;
    }

    /// <summary>Ends a tween owned by a sequence when the sequence itself ends.</summary>
    internal void EndAsChild(bool completed)
    {
        if (!IsActive) return;
        _phase = completed ? Phase.Completed : Phase.Killed;
        OnEnded(completed);
        KillCallback?.Invoke();
    }

    /// <summary>After a callback threw: ends the tween without running anything more of it.</summary>
    internal void Abandon()
    {
        if (!IsActive) return;
        _phase = Phase.Killed;
        Manager.MarkDirty();
    }

    internal static float Sanitize(float seconds) => seconds > 0f ? seconds : 0f;

    /// <summary>The seconds a distance takes at a speed; no speed means the tween never gets there.</summary>
    internal static float SpeedToDuration(float distance, float speed)
    {
        if (!(distance > 0f)) return 0f;
        if (!(speed > 0f)) return float.PositiveInfinity;
        return distance / speed;
    }

    private bool Begin()
    {
        _phase = Phase.Running;
        HasStarted = true;
        if (IsTargetGone())
        {
            Stop();
            return false;
        }
        Startup();
        Duration = float.IsNaN(Duration) ? 0f : Duration;
        StartCallback?.Invoke();
        return IsActive;
    }

    private void ApplyAt(int loop, float position)
    {
        var duration = Duration;
        var t = duration > 0f ? position / duration : 1f;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) t = 1f - t;
        Apply(CustomEase is { } curve ? curve(Math.Clamp(t, 0f, 1f)) : Easing.Evaluate(Ease, t));
    }

    private void Finish()
    {
        _phase = Phase.Completed;
        Manager.MarkDirty();
        OnEnded(completed: true);
        CompleteCallback?.Invoke();
        KillCallback?.Invoke();
    }

    private void Stop()
    {
        _phase = Phase.Killed;
        Manager.MarkDirty();
        OnEnded(completed: false);
        KillCallback?.Invoke();
    }

    private bool IsTargetGone() => TargetGone is { } gone && Target is { } target && gone(target);
}

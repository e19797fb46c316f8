namespace Ventshade.Platform.Tweening;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. Build it before it starts: <see cref="Append"/> puts
/// a tween at the end, <see cref="Join"/> beside the last thing added, <see cref="Insert"/> at a time.
/// The sequence owns what it holds: they are driven only by it, and end when it ends. A tween placed in a
/// sequence must have a known length (no endless loops, not speed-based) and be configured before it is added.
/// Callbacks run when the timeline passes them going forward; a yo-yo loop plays back without them, and every
/// forward loop runs them again.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = [];
    private float _lastAddedAt;

    // Timeline position last applied; below zero before anything has been passed.
    private float _time = -1f;

    internal Sequence(TweenManager manager)
        : base(manager, 0f)
    {
        Ease = Ease.Linear;
    }

    public int Count => _entries.Count;

    public Sequence Append(Tween tween) => Place(Duration, tween);

    /// <summary>Plays the tween together with the last tween, interval or callback added.</summary>
    public Sequence Join(Tween tween) => Place(_lastAddedAt, tween);

    public Sequence Insert(float atSeconds, Tween tween) => Place(Tween.Sanitize(atSeconds), tween);

    public Sequence AppendInterval(float seconds)
    {
        EnsureEditable();
        _lastAddedAt = Duration;
        Duration += Tween.Sanitize(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureEditable();
        var at = Tween.Sanitize(atSeconds);
        _entries.Add(new Entry(at, null, callback));
        _lastAddedAt = at;
        Duration = MathF.Max(Duration, at);
        return this;
    }

    internal override void Startup() => _time = -1f;

    internal override void Apply(float eased) => GotoTime(Math.Clamp(eased, 0f, 1f) * Duration);

    internal override void OnLoopWrapped()
    {
        if (LoopType == LoopType.Restart)
        {
            // Back to the start in reverse order, so the earliest tween of each value has the last word.
            GotoTime(0f);
            if (!IsActive) return;
            _time = -1f;
        }
        else if ((CompletedLoops & 1) == 0)
        {
            _time = -1f;
        }
    }

    internal override void OnEnded(bool completed)
    {
        foreach (var entry in _entries) entry.Tween?.EndAsChild(completed);
    }

    private Sequence Place(float at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureEditable();
        Adopt(tween);
        _entries.Add(new Entry(at, tween, null));
        _lastAddedAt = at;
        Duration = MathF.Max(Duration, at + tween.Delay + tween.Duration * tween.Loops);
        return this;
    }

    private void Adopt(Tween tween)
    {
        if (!ReferenceEquals(tween.Manager, Manager))
            throw new ArgumentException("The tween belongs to another tween manager", nameof(tween));
        for (Tween? t = this; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t, tween)) throw new ArgumentException("A sequence cannot hold itself", nameof(tween));
        }
        if (tween.Parent is not null) throw new InvalidOperationException("The tween is already in a sequence");
        if (tween.HasStarted || !tween.IsActive) throw new InvalidOperationException("Only a tween that has not started can join a sequence");
        if (tween.Loops < 0) throw new InvalidOperationException("A tween that loops for ever has no place in a sequence");
        if (tween.IsSpeedBased) throw new InvalidOperationException("A speed-based tween has no known length to place in a sequence");
        tween.Parent = this;
        Manager.MarkDirty();
    }

    private void EnsureEditable()
    {
        if (HasStarted || !IsActive) throw new InvalidOperationException("A sequence cannot change once it has started");
        if (Parent is not null) throw new InvalidOperationException("A sequence cannot change once it is inside another");
    }

    private void GotoTime(float time)
    {
        var from = _time;
        if (time == from) return;
        _time = time;
        if (time > from)
        {
            for (var i = 0; i < _entries.Count; i++)
            {
                var entry = _entries[i];
                if (entry.Tween is { } tween) tween.GotoNested(time - entry.At, forward: true);
                // Windows shifted by the tolerance tile without overlap, so a callback runs once per pass.
                else if (entry.At > from + Tolerance && entry.At <= time + Tolerance) entry.Callback!();
                if (!IsActive) return;
            }
        }
        else
        {
            for (var i = _entries.Count - 1; i >= 0; i--)
            {
                var entry = _entries[i];
                entry.Tween?.GotoNested(time - entry.At, forward: false);
                if (!IsActive) return;
            }
        }
    }

    private readonly record struct Entry(float At, Tween? Tween, Action? Callback);
}

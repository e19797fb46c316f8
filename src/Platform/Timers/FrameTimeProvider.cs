using System.Runtime.ExceptionServices;

namespace Ventshade.Platform.Timers;

/// <summary>
/// A clock for timers that moves only when the frame advances it, so every timer made from it (R3's
/// <c>Observable.Timer</c>, <c>Interval</c>, delays) fires on the main thread inside the frame. Due timers fire in
/// due-time order (ties in the order they were set), each with the clock standing at its due time; a periodic
/// timer fires once for every period that passed. A timer set from a callback fires in the same advance when it
/// falls due within it.
/// </summary>
public sealed class FrameTimeProvider : TimeProvider
{
    private readonly List<FrameTimer> _timers = [];
    private readonly DateTimeOffset _epoch;
    private readonly Action<Exception>? _reportError;
    private long _now;
    private long _order;

    // The exact sum of every advance; the clock is this rounded to a tick, so frame deltas that are not whole
    // ticks (1/60 s) do not lose a little each frame and make a timer fire a frame late.
    private double _exactTicks;

    /// <param name="epoch">What <see cref="GetUtcNow"/> reads before the first advance.</param>
    /// <param name="reportError">
    /// Told about a timer callback that threw; the advance goes on. Without it the exception leaves
    /// the advance once the clock has reached its new time.
    /// </param>
    public FrameTimeProvider(DateTimeOffset epoch = default, Action<Exception>? reportError = null)
    {
        _epoch = epoch;
        _reportError = reportError;
    }

    /// <summary>Time advanced so far.</summary>
    public TimeSpan Elapsed => TimeSpan.FromTicks(_now);

    /// <summary>Timers that will fire (set and not disposed).</summary>
    public int ScheduledCount
    {
        get
        {
            var n = 0;
            foreach (var t in _timers)
                if (t.DueAt >= 0) n++;
            return n;
        }
    }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => _epoch + Elapsed;

    public override long GetTimestamp() => _now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var timer = new FrameTimer(this, callback, state);
        _timers.Add(timer);
        timer.Change(dueTime, period);
        return timer;
    }

    public void Advance(float seconds) => AdvanceTicks(seconds > 0f ? (double)seconds * TimeSpan.TicksPerSecond : 0d);

    public void Advance(TimeSpan by) => AdvanceTicks(Math.Max(0L, by.Ticks));

    private void AdvanceTicks(double ticks)
    {
        _exactTicks += ticks;
        var end = Math.Max(_now, (long)Math.Round(_exactTicks));
        Exception? unreported = null;
        while (NextDue(end) is { } timer)
        {
            _now = timer.DueAt;
            if (timer.Period > 0) Reschedule(timer, timer.DueAt + timer.Period);
            else timer.DueAt = -1;
            try
            {
                timer.Callback(timer.State);
            }
            catch (Exception e)
            {
                if (_reportError is null) unreported ??= e;
                else _reportError(e);
            }
        }
        _now = end;
        if (unreported is not null) ExceptionDispatchInfo.Throw(unreported);
    }

    private FrameTimer? NextDue(long end)
    {
        FrameTimer? next = null;
        foreach (var t in _timers)
        {
            if (t.DueAt < 0 || t.DueAt > end) continue;
            if (next is null || t.DueAt < next.DueAt || (t.DueAt == next.DueAt && t.Order < next.Order)) next = t;
        }
        return next;
    }

    private void Reschedule(FrameTimer timer, long dueAt)
    {
        timer.DueAt = dueAt;
        timer.Order = ++_order;
    }

    private sealed class FrameTimer(FrameTimeProvider owner, TimerCallback callback, object? state) : ITimer
    {
        private bool _disposed;

        public TimerCallback Callback { get; } = callback;

        public object? State { get; } = state;

        /// <summary>Provider ticks when it fires next; below zero when it will not.</summary>
        public long DueAt { get; set; } = -1;

        public long Period { get; private set; }

        public long Order { get; set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            if (dueTime < TimeSpan.Zero && dueTime != Timeout.InfiniteTimeSpan) throw new ArgumentOutOfRangeException(nameof(dueTime));
            if (period < TimeSpan.Zero && period != Timeout.InfiniteTimeSpan) throw new ArgumentOutOfRangeException(nameof(period));
            if (_disposed) return false;
            // A period of zero or infinity fires once, as with the system's timers.
            Period = period > TimeSpan.Zero ? period.Ticks : 0;
            if (dueTime == Timeout.InfiniteTimeSpan) DueAt = -1;
            else owner.Reschedule(this, owner._now + dueTime.Ticks);
            return true;
        }

        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            DueAt = -1;
            owner._timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}

/*
 * Checks FrameTimeProvider, a clock that moves only when Advance is called, so no test waits for
 * real time. Tests create timers, advance the clock and then compare _fired. The Timer helper
 * writes each firing there as name@seconds, with the clock read inside the callback, so one list
 * proves both the order and the time seen by callbacks.
 */
using Ventshade.Platform.Timers;

namespace Ventshade.Platform.Tests.Timers;

public class FrameTimeProviderTests
{
    private readonly FrameTimeProvider _clock = new(new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero));
    private readonly List<string> _fired = [];

    /// <summary>
    /// A negative period, the default, makes a timer that fires once.
    /// </summary>
    private ITimer Timer(string name, double dueSeconds, double periodSeconds = -1) =>
        _clock.CreateTimer(_ => _fired.Add($"{name}@{_clock.Elapsed.TotalSeconds}"), null,
            TimeSpan.FromSeconds(dueSeconds), periodSeconds < 0 ? Timeout.InfiniteTimeSpan : TimeSpan.FromSeconds(periodSeconds));

    [Fact]
    public void Due_timers_fire_in_due_order_with_the_clock_at_their_due_time()
    {
        // Created out of due order on purpose. The two timers due at 0.5 must fire in the order of
        // their creation.
        Timer("late", 0.75);
        Timer("tie-first", 0.5);
        Timer("early", 0.25);
        Timer("tie-second", 0.5);
        Timer("beyond", 5);
        DateTimeOffset seenInside = default;
        _clock.CreateTimer(_ => seenInside = _clock.GetUtcNow(), null, TimeSpan.FromSeconds(0.5), Timeout.InfiniteTimeSpan);

        _clock.Advance(TimeSpan.FromSeconds(1));

        Assert.Equal(["early@0.25", "tie-first@0.5", "tie-second@0.5", "late@0.75"], _fired);
        // The callback must see the start plus 500 ms, its own due time, and not the full second
        // the advance ends on.
        Assert.Equal(new DateTimeOffset(2026, 1, 1, 0, 0, 0, 500, TimeSpan.Zero), seenInside);
        Assert.Equal(TimeSpan.FromSeconds(1), _clock.Elapsed);
        // Only "beyond" is still waiting; timers that fire once leave the schedule.
        Assert.Equal(1, _clock.ScheduledCount);
    }

    [Fact]
    public void A_periodic_timer_fires_for_every_period_that_passed()
    {
        Timer("tick", 0.25, 0.25);
        _clock.Advance(TimeSpan.FromSeconds(1));
        // One advance covers four periods, and a timer due exactly at its end, at 1 s, still
        // belongs to it.
        Assert.Equal(["tick@0.25", "tick@0.5", "tick@0.75", "tick@1"], _fired);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    public void Frame_deltas_that_are_not_whole_ticks_add_up_exactly(int fps)
    {
        // 1/60 s is 166666.67 ticks: dropping the fraction each frame would fire this a frame late.
        Timer("second", 1);
        // Stops one frame short of a second. With whole ticks only, 60 frames would give 60 *
        // 166666 = 9999960 ticks, 40 short of a second, and the last frame would not fire the
        // timer.
        for (var i = 1; i < fps; i++) _clock.Advance(1f / fps);
        Assert.Empty(_fired);
        _clock.Advance(1f / fps);
        Assert.Single(_fired);
    }

    [Fact]
    public void Change_and_dispose_are_honoured()
    {
        var moved = Timer("moved", 0.25);
        var stopped = Timer("stopped", 0.25, 0.25);
        var disposed = Timer("disposed", 0.25);
        Assert.True(moved.Change(TimeSpan.FromSeconds(0.75), Timeout.InfiniteTimeSpan));
        // An infinite due time pauses the timer but leaves it usable, unlike Dispose, after which
        // Change returns false.
        Assert.True(stopped.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan));
        disposed.Dispose();
        Assert.False(disposed.Change(TimeSpan.Zero, Timeout.InfiniteTimeSpan));

        _clock.Advance(TimeSpan.FromSeconds(0.5));
        Assert.Empty(_fired);
        _clock.Advance(TimeSpan.FromSeconds(0.5));
        Assert.Equal(["moved@0.75"], _fired);

        // A change counts from the moment it is made.
        stopped.Change(TimeSpan.FromSeconds(0.5), TimeSpan.Zero);
        // The clock stood at 1 s when the change was made, so the timer is due at 1.5 s. Its zero
        // period means it fires once, although two seconds pass here.
        _clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(["moved@0.75", "stopped@1.5"], _fired);
        // The only negative time allowed is Timeout.InfiniteTimeSpan, which is -1 ms.
        Assert.Throws<ArgumentOutOfRangeException>(() => moved.Change(TimeSpan.FromSeconds(-2), TimeSpan.Zero));
    }

    [Fact]
    public void A_timer_set_from_a_callback_fires_in_the_same_advance_when_it_falls_due_there()
    {
        // The callback runs with the clock at 0.5, so "within" is due at 0.75, inside the running
        // advance, and "later" at 1.5, after it.
        _clock.CreateTimer(_ =>
        {
            _fired.Add("outer");
            Timer("within", 0.25);
            Timer("later", 1);
        }, null, TimeSpan.FromSeconds(0.5), Timeout.InfiniteTimeSpan);

        _clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(["outer", "within@0.75"], _fired);
        _clock.Advance(TimeSpan.FromSeconds(0.5));
        Assert.Equal(["outer", "within@0.75", "later@1.5"], _fired);
    }

    [Fact]
    public void A_callback_that_disposes_another_due_timer_stops_it()
    {
        ITimer? second = null;
        // Created first, so it wins the tie at 0.25. The second timer is already due by then, so
        // its disposal has to be noticed before it is fired. The variable is read only when the
        // callback runs, after it has been assigned.
        _clock.CreateTimer(_ => second!.Dispose(), null, TimeSpan.FromSeconds(0.25), Timeout.InfiniteTimeSpan);
        second = Timer("second", 0.25);
        _clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Empty(_fired);
    }

    [Fact]
    public void A_throwing_callback_is_reported_and_the_rest_still_fire()
    {
        var errors = new List<Exception>();
        // Has its own error handler, unlike _clock, which the second half uses to show what
        // happens without one.
        var clock = new FrameTimeProvider(reportError: errors.Add);
        clock.CreateTimer(_ => throw new InvalidOperationException("boom"), null, TimeSpan.FromSeconds(0.25), Timeout.InfiniteTimeSpan);
        clock.CreateTimer(_ => _fired.Add("after"), null, TimeSpan.FromSeconds(0.5), Timeout.InfiniteTimeSpan);

        clock.Advance(1f);

        Assert.Single(errors);
        Assert.Equal(["after"], _fired);

        // With no one to tell, the first exception leaves the advance, once the clock has moved on.
        _clock.CreateTimer(_ => throw new InvalidOperationException("boom"), null, TimeSpan.Zero, Timeout.InfiniteTimeSpan);
        Timer("still", 0.5);
        Assert.Throws<InvalidOperationException>(() => _clock.Advance(1f));
        // The failing timer was due at once, yet "still" fired at 0.5, so the exception is held
        // back until the whole advance is done.
        Assert.Equal(["after", "still@0.5"], _fired);
        Assert.Equal(TimeSpan.FromSeconds(1), _clock.Elapsed);
    }
}

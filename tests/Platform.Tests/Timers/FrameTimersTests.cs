/*
 * Checks FrameTimers, which gives R3 observables a scaled game clock, an unscaled real clock and a
 * frame counter. Two tests take the timers from an engine and run its frames on a host, so the
 * wiring to the frame loop is covered too. The disposal test calls Update itself with a time step
 * for each clock.
 */
using R3;
using Ventshade.Platform.Hosting;
using Ventshade.Platform.Timers;

namespace Ventshade.Platform.Tests.Timers;

public class FrameTimersTests
{
    [Fact]
    public void Game_timers_follow_the_time_scale_and_real_timers_do_not()
    {
        var f = new EngineFixture();
        var host = new HeadlessHost(f.Engine, 0.125f);
        var timers = f.Engine.Timers();
        var thread = Environment.CurrentManagedThreadId;
        var log = new List<string>();
        var frame = 0;

        // The callbacks capture the frame variable that the loop below counts up, so the log shows
        // the frame of firing. At 0.125 s a frame, one real second is frame 8; at half scale a
        // frame adds 0.0625 s, so one game second is frame 16.
        using var gameTimer = Observable.Timer(TimeSpan.FromSeconds(1), timers.GameTime).Subscribe(_ => log.Add($"game timer {frame}"));
        using var realTimer = Observable.Timer(TimeSpan.FromSeconds(1), timers.RealTime).Subscribe(_ => log.Add($"real timer {frame}"));
        var gameTicks = 0;
        var realTicks = 0;
        // The assertion inside checks that callbacks run on the thread that runs the frames, not
        // on a pool thread.
        using var gameInterval = Observable.Interval(TimeSpan.FromSeconds(0.25), timers.GameTime)
            .Subscribe(_ => { gameTicks++; Assert.Equal(thread, Environment.CurrentManagedThreadId); });
        using var realInterval = Observable.Interval(TimeSpan.FromSeconds(0.25), timers.RealTime).Subscribe(_ => realTicks++);

        f.Engine.Time.TimeScale = 0.5f;
        for (frame = 1; frame <= 16; frame++) host.RunFrame(); // 2 s of real time, 1 s of game time

        Assert.Equal(["real timer 8", "game timer 16"], log);
        Assert.Equal(4, gameTicks);
        Assert.Equal(8, realTicks);

        f.Engine.Time.TimeScale = 0f;
        host.RunFrames(8);
        Assert.Equal(4, gameTicks);
        // Eight more frames are one real second, or four more ticks, while a scale of zero freezes
        // the game clock.
        Assert.Equal(12, realTicks);
    }

    [Fact]
    public void Disposing_a_subscription_stops_its_timer()
    {
        var timers = new FrameTimers();
        var ticks = 0;
        var subscription = Observable.Interval(TimeSpan.FromSeconds(0.5), timers.GameTime).Subscribe(_ => ticks++);
        timers.Update(1f, 1f);
        subscription.Dispose();
        timers.Update(1f, 1f);

        // The first one-second update covers two periods of 0.5 s; the second comes after the
        // disposal and adds nothing.
        Assert.Equal(2, ticks);
        // The timer must be gone from the schedule, not merely silent.
        Assert.Equal(0, timers.GameTime.ScheduledCount);
    }

    [Fact]
    public void The_frame_provider_counts_engine_frames()
    {
        var f = new EngineFixture();
        var timers = f.Engine.Timers();
        var fired = 0;
        using var s = Observable.TimerFrame(3, timers.Frames).Subscribe(_ => fired++);
        f.Host.RunFrames(2);
        Assert.Equal(0, fired);
        f.Host.RunFrame();
        Assert.Equal(1, fired);
        Assert.Equal(3L, timers.Frames.GetFrameCount());
    }
}

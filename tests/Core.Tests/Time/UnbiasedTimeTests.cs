/*
 * Checks that the time read through UnbiasedTime.Instance does not go back when the device clock
 * does. The tests build an EngineFixture first, then move its ManualClock to act as the device
 * clock and run 0.1 s frames to act as real time passing. The reading follows the device clock
 * while that is ahead, and counts on by frame time while it is behind.
 */
using Ventshade.Platform.Time;
using Zentrik.Core.Runtime.Time;

namespace Ventshade.Core.Tests.Time;

public class UnbiasedTimeTests
{
    private static readonly DateTime Start = new(2026, 1, 1);

    /// <summary>A device clock move, the real seconds that pass with it, and how far past the start the clock then reads.</summary>
    public static TheoryData<string, (double MoveHours, double RealSeconds, double ExpectedHours)[]> Moves => new()
    {
        { "time passing", [(0, 10, 10 / 3600.0), (1, 0, 1 + 10 / 3600.0)] },
        { "set back: counts on from the latest time", [(0, 10, 10 / 3600.0), (-5, 0, 10 / 3600.0), (0, 3600, 1 + 10 / 3600.0)] },
        { "wound between two days", [(24, 0, 24), (-24, 0, 24), (24, 0, 24), (-24, 0, 24), (24, 0, 24)] },
        { "set back, then forward past where it was", [(-2, 0, 0), (5, 0, 3)] },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_clock_never_runs_backwards_and_a_clock_set_back_counts_on_from_the_latest_time(
        string what, (double MoveHours, double RealSeconds, double ExpectedHours)[] moves)
    {
        var f = new EngineFixture(); // 0.1 s frames
        var clock = (ManualClock)f.Engine.Clock;
        var time = UnbiasedTime.Instance;
        Assert.Equal(Start, time.Now());
        foreach (var (move, real, expected) in moves)
        {
            // With zero real seconds no frame runs before the read, so Now itself must notice the
            // jump. In the last case the device stands at -2 h, then at +3 h: the reading holds at
            // 0, then follows to 3.
            clock.Advance(TimeSpan.FromHours(move));
            // Adding 0.1 a hundred times ends just under 10, so a 10 s wait takes 101 steps; the
            // one-second tolerance below absorbs the extra one.
            for (var s = 0.0; s < real; s += 0.1)
            {
                clock.Advance(TimeSpan.FromSeconds(0.1));
                f.Host.RunFrame();
            }
            var read = (time.Now() - Start).TotalHours;
            Assert.True(Math.Abs(read - expected) < 1 / 3600.0, $"{what}: after moving {move} h the clock reads {read} h, not {expected} h");
        }
    }

    [Fact]
    public void A_profile_s_latest_time_holds_across_a_launch_with_the_device_clock_behind()
    {
        var f = new EngineFixture();
        var time = UnbiasedTime.Instance;
        time.Remember(Start.AddDays(3));
        Assert.Equal(Start.AddDays(3), time.Now());
        for (var i = 0; i < 100; i++)
        {
            ((ManualClock)f.Engine.Clock).Advance(TimeSpan.FromSeconds(0.1));
            f.Host.RunFrame();
        }
        var later = Start.AddDays(3).AddSeconds(10);
        Assert.True(Math.Abs((time.Now() - later).TotalSeconds) < 0.01);
        time.Remember(Start); // an older memory changes nothing
        Assert.True(time.Now() >= later);
    }

    [Fact]
    public void A_clock_near_the_year_9999_reads_without_overflowing()
    {
        var f = new EngineFixture();
        var clock = (ManualClock)f.Engine.Clock;
        var end = DateTime.MaxValue.AddSeconds(-1);
        clock.Set(end);
        Assert.Equal(end, UnbiasedTime.Instance.Now());
        clock.Set(end.AddDays(-400)); // wound back a long way: counts on from the end, held at the last moment
        // Twenty frames make 2 s, more than the one second left before DateTime.MaxValue.
        f.Host.RunFrames(20);
        clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(DateTime.MaxValue, UnbiasedTime.Instance.Now());

        var driven = new FrameDrivenClock(end) { ElapsedSeconds = () => 3600 };
        // An hour past end would leave DateTime's range, so the sum stops at the limit; 1 s minus
        // 5 s does the same at MinValue.
        Assert.Equal(DateTime.MaxValue, driven.Now);
        Assert.Equal(DateTime.MinValue, ClockMath.AddSeconds(DateTime.MinValue.AddSeconds(1), -5));
    }
}

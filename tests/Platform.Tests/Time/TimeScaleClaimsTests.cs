using Ventshade.Platform.Time;

namespace Ventshade.Platform.Tests.Time;

public class TimeScaleClaimsTests
{
    [Fact]
    public void The_lowest_claim_held_wins_whatever_order_claims_come_and_go_in()
    {
        var time = new GameTime();
        var stop = time.Claims.Claim("stop", 0.05f);
        var pause = time.Claims.Claim("pause", 0f);
        Assert.Equal(1f, time.TimeScale);

        stop.Hold();
        Assert.Equal(0.05f, time.TimeScale);
        pause.Hold();
        Assert.Equal(0f, time.TimeScale);
        // The stop ends under the pause: still stopped, and the pause's end brings back full speed, not the crawl.
        stop.Release();
        Assert.Equal(0f, time.TimeScale);
        pause.Release();
        Assert.Equal(1f, time.TimeScale);

        // Holding twice and releasing twice count once; a claim above 1 never speeds time up.
        stop.Hold();
        stop.Hold();
        stop.Release();
        stop.Release();
        var fast = time.Claims.Claim("fast", 3f);
        fast.Hold();
        Assert.Equal(1f, time.TimeScale);
        Assert.Equal(["fast"], time.Claims.Holders);

        // A held claim may change its wish; the base scale multiplies whatever the claims leave.
        fast.Scale = 0.5f;
        time.TimeScale = 0.5f;
        Assert.Equal(0.25f, time.TimeScale);
        fast.Scale = float.NaN;
        Assert.Equal(0f, time.TimeScale);
    }

    [Fact]
    public void The_application_in_the_background_holds_game_time_still_until_it_comes_back()
    {
        var f = new EngineFixture();
        f.Engine.SetPaused(true);
        Assert.Equal(0f, f.Engine.Time.TimeScale);
        var before = f.Engine.Time.Time;
        f.Host.RunFrames(3);
        Assert.Equal(before, f.Engine.Time.Time);
        f.Engine.SetPaused(false);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
    }
}

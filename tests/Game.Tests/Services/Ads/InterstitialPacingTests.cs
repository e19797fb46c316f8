/*
 * Checks when AdManager lets an interstitial through and when it runs the callback straight away
 * instead. Two clocks matter here: Wait moves the wall clock, which the interval is measured on,
 * while Run and RunUntil step frames, which play adverts and drive the reload check. Running
 * frames does not move the wall clock, so a test that needs both must advance both.
 */
using Zentrik.Ads;

namespace Ventshade.Game.Tests.Services.Ads;

public class InterstitialPacingTests
{
    [Theory]
    [InlineData(30.0, false)] // the test is strictly greater
    [InlineData(30.1, true)]
    public void An_interstitial_shows_only_once_strictly_more_than_the_interval_has_passed(double after, bool shows)
    {
        var kit = new AdsTestKit();
        kit.Configure(interval: 30);
        var last = kit.Ads.lastTimeShowInter;
        kit.Wait(after);

        kit.Ads.ShowInterstitialAds(kit.Call("closed"));

        Assert.Equal(shows, kit.Network.Showing is not null);
        Assert.Equal(shows ? [] : ["closed"], kit.Calls);
        // A shown advert stamps its start, so the stamp moves by exactly the 30.1 seconds waited;
        // a refusal leaves it alone.
        Assert.Equal(shows ? last.AddSeconds(after) : last, kit.Ads.lastTimeShowInter);
        // After a refusal nothing is showing and this ends at once; the callback must still have
        // run just once.
        kit.RunUntilClosed();
        Assert.Equal(["closed"], kit.Calls);
        Assert.Equal(shows ? ["start Interstitial", "close Interstitial"] : [], kit.Events);
    }

    [Fact]
    public void The_next_interstitial_counts_from_the_start_of_the_last_and_game_time_stands_still_while_it_shows()
    {
        var kit = new AdsTestKit(n => n.interstitialSeconds = 2);
        kit.Configure(interval: 30);
        // A scale other than 1 proves that the close restores the earlier value rather than
        // setting 1.
        kit.Game.Engine.Time.TimeScale = 0.5f;
        kit.Wait(31);
        kit.Ads.ShowInterstitialAds(null);
        var shownAt = kit.Ads.lastTimeShowInter;
        var gameTime = kit.Game.Engine.Time.Time;

        kit.Run(1);
        Assert.Equal(0f, kit.Game.Engine.Time.TimeScale);
        Assert.Equal(gameTime, kit.Game.Engine.Time.Time);
        kit.Wait(20); // the advert runs on; the wall clock moves on with it
        kit.RunUntilClosed();
        Assert.Equal(0.5f, kit.Game.Engine.Time.TimeScale);

        // 20 s after the last one started: too soon, whatever its close said.
        kit.Game.RunUntil(kit.Module.IsInterstitalAdsLoaded, 900, "the next interstitial to load");
        kit.Ads.ShowInterstitialAds(kit.Call("refused"));
        Assert.Equal(["refused"], kit.Calls);
        // Makes 30.5 seconds since the last start. Counted from the close it would be only 10.5,
        // and the request below would be refused.
        kit.Wait(10.5);
        kit.Ads.ShowInterstitialAds(null);
        Assert.NotNull(kit.Network.Showing);
        Assert.True(kit.Ads.lastTimeShowInter > shownAt);
    }

    [Fact]
    public void Switched_off_interstitials_run_their_callback_at_once_and_show_nothing()
    {
        var kit = new AdsTestKit();
        kit.Configure(interval: 0);
        // Gets past the interval of 0, so that the switch is the only reason left for showing
        // nothing.
        kit.Wait(1);
        kit.Ads.SetShouldShowInter(false);
        kit.Ads.ShowInterstitialAds(kit.Call("closed"));
        Assert.Equal(["closed"], kit.Calls);
        Assert.Null(kit.Network.Showing);
        Assert.Empty(kit.Events);
    }

    [Fact]
    public void The_reload_check_runs_every_ten_seconds_of_real_time_even_while_the_time_scale_is_0()
    {
        var kit = new AdsTestKit();
        kit.Configure(interval: 0);
        kit.Wait(1);
        kit.Ads.ShowInterstitialAds(null);
        kit.Network.CloseShowing();
        kit.RunUntilClosed();
        // The close does not refill the unit by itself; that waits for the reload check timed
        // below.
        Assert.False(kit.Module.IsInterstitalAdsLoaded());

        kit.Game.Engine.Time.TimeScale = 0;
        var gameTime = kit.Game.Engine.Time.Time;
        // loadAdsTimer holds the seconds left to the next check: stopping 0.1 short loads nothing,
        // and the 0.2 after it crosses the mark.
        kit.Run(kit.Ads.loadAdsTimer - 0.1f);
        Assert.False(kit.Module.IsInterstitalAdsLoaded());
        kit.Run(0.2f);
        Assert.True(kit.Module.IsInterstitalAdsLoaded());
        Assert.Equal(gameTime, kit.Game.Engine.Time.Time);
        // The check has wound the timer back up to nearly ten seconds.
        Assert.InRange(kit.Ads.loadAdsTimer, 9.5f, 10f);
    }

    [Fact]
    public void Without_a_connection_nothing_loads_and_requests_fall_through_to_their_callbacks()
    {
        var kit = new AdsTestKit(n => n.online = false);
        kit.Configure(interval: 0);
        // 25 seconds span at least two reload checks, so the units are empty despite attempts to
        // fill them.
        kit.Run(25);
        Assert.False(kit.Ads.IsRewardedVideoLoaded());
        Assert.False(kit.Module.IsInterstitalAdsLoaded());

        kit.Wait(1);
        kit.Ads.ShowInterstitialAds(kit.Call("inter closed"));
        Assert.False(kit.Ads.ShowRewardedVideo(kit.Call("paid"), kit.Call("skipped"), ""));
        Assert.Equal(["inter closed", "skipped"], kit.Calls);
        Assert.Empty(kit.Events);
    }
}

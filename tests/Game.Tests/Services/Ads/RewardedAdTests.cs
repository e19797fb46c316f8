/*
 * Follows rewarded adverts from the request to the one callback they end in, paid or skipped, and
 * checks what each ending does to the interstitial interval. The simulated network's settings
 * (length, outcome, connection) pick the ending, and RunUntilClosed runs frames until the closing
 * callback has come. Calls then shows which callback ran, and Events which adverts started and
 * closed.
 */
using Zentrik.Ads;

namespace Ventshade.Game.Tests.Services.Ads;

public class RewardedAdTests
{
    [Fact]
    public void A_rewarded_advert_watched_to_the_end_pays_once_and_restarts_the_interval_with_its_after_reward_length()
    {
        var kit = new AdsTestKit(n => n.rewardedSeconds = 3);
        kit.Configure(interval: 30, afterReward: 45);
        var before = kit.Ads.lastTimeShowInter;

        Assert.True(kit.Ads.ShowRewardedVideo(kit.Call("paid"), kit.Call("skipped"), ""));
        Assert.Equal(["start Rewarded"], kit.Events);
        // Moves the wall clock while the advert is up, so the stamp of before plus 100 seconds
        // shows that the interval restarts at the end of the advert, not at its start.
        kit.Wait(100);
        kit.RunUntilClosed();

        Assert.Equal(["paid"], kit.Calls);
        Assert.Equal(["start Rewarded", "close Rewarded"], kit.Events);
        Assert.Equal(45, kit.Ads.nextInterTime);
        Assert.Equal(before.AddSeconds(100), kit.Ads.lastTimeShowInter);
    }

    [Theory]
    [InlineData(AdOutcome.ClosedEarly, false)]
    [InlineData(AdOutcome.Completed, true)] // the player presses X before the end
    public void A_rewarded_advert_closed_before_its_reward_runs_the_skip_and_leaves_the_interval_alone(AdOutcome outcome, bool byPlayer)
    {
        var kit = new AdsTestKit(n => n.outcome = outcome);
        kit.Configure(interval: 30, afterReward: 45);
        var before = kit.Ads.lastTimeShowInter;

        kit.Ads.ShowRewardedVideo(kit.Call("paid"), kit.Call("skipped"), "");
        kit.Run(1);
        // With ClosedEarly the network ends the advert by itself; in the other case one second is
        // too short to earn the reward, so this close skips it.
        if (byPlayer) kit.Network.CloseShowing();
        kit.RunUntilClosed();

        Assert.Equal(["skipped"], kit.Calls);
        Assert.False(kit.Module.IsRewarded);
        Assert.Equal(30, kit.Ads.nextInterTime);
        Assert.Equal(before, kit.Ads.lastTimeShowInter);
        Assert.Equal(["start Rewarded", "close Rewarded"], kit.Events);
    }

    [Fact]
    public void An_advert_that_fails_to_display_ends_as_a_close_and_a_rewarded_one_still_pays_without_pausing_the_game()
    {
        var kit = new AdsTestKit(n => n.outcome = AdOutcome.FailedToDisplay);
        kit.Configure(interval: 0);

        Assert.True(kit.Ads.ShowRewardedVideo(kit.Call("paid"), kit.Call("skipped"), ""));
        // The request was accepted, yet nothing is on screen and the time scale stays 1; the
        // callback comes only with the frames run below.
        Assert.Null(kit.Network.Showing);
        Assert.Equal(1f, kit.Game.Engine.Time.TimeScale);
        kit.RunUntilClosed();
        // One second is enough only because the interval is still 0. Had the failed advert brought
        // in the 45 second after-reward length, the interstitial would be refused and its callback
        // run at once.
        kit.Wait(1);
        kit.Ads.ShowInterstitialAds(kit.Call("inter closed"));
        // The interstitial's failure is not reported inside the call either, so its callback is
        // still missing here.
        Assert.Equal(["paid"], kit.Calls);
        kit.RunUntilClosed();

        Assert.Equal(["paid", "inter closed"], kit.Calls);
        Assert.Equal(["start Rewarded", "close Rewarded", "start Interstitial", "close Interstitial"], kit.Events);
        Assert.Contains(kit.Game.Log.Warnings, w => w == "OnRewardedAd Failed To Display");
        Assert.Contains(kit.Game.Log.Warnings, w => w == "OnInterstitial Failed To Displayed");
    }

    [Fact]
    public void With_no_rewarded_advert_ready_a_ready_interstitial_stands_in_and_pays_when_it_closes_whatever_the_interval()
    {
        var kit = new AdsTestKit(n => n.rewardedSeconds = 1);
        kit.Configure(interval: 30);
        kit.Ads.ShowRewardedVideo(null, null, "");
        kit.RunUntilClosed(); // the rewarded unit is spent, and stays empty while offline
        // Going offline keeps the rewarded unit from refilling, while the interstitial loaded
        // earlier stays ready to stand in.
        kit.Network.Settings.online = false;
        var last = kit.Ads.lastTimeShowInter;
        kit.Events.Clear();

        Assert.True(kit.Ads.ShowRewardedVideo(kit.Call("paid"), kit.Call("skipped"), ""));
        Assert.Equal(AdsType.Interstitial, kit.Network.Showing!.Kind);
        Assert.Equal(last, kit.Ads.lastTimeShowInter);
        Assert.Empty(kit.Calls);
        kit.Network.CloseShowing();
        kit.RunUntilClosed();

        Assert.Equal(["paid"], kit.Calls);
        Assert.Equal(["start Interstitial", "close Interstitial"], kit.Events);
        // This advert paid too, but as an interstitial, so the interval reads 30 and not the 45
        // that follows a rewarded one.
        Assert.Equal(30, kit.Ads.nextInterTime);

        // Without the fallback, or with nothing ready at all, the skip runs at once.
        kit.Ads.SetAdsConfig(true, false, true, true, false, false, 30, 30, 45);
        // The fifth argument above turns the fallback off, so the request returns false and runs
        // the skip inside the call.
        Assert.False(kit.Ads.ShowRewardedVideo(kit.Call("paid again"), kit.Call("skipped"), ""));
        Assert.Equal(["paid", "skipped"], kit.Calls);
    }

    [Fact]
    public void In_fake_mode_rewards_pay_at_once_and_interstitials_only_run_their_callbacks()
    {
        var kit = new AdsTestKit();
        kit.Ads.isRunningInEditor = true;
        kit.Configure(interval: 0);
        Assert.True(kit.Ads.isFakeAds);
        // Long enough for any interval set here, so the interstitial stays off the screen because
        // of fake mode and not the pacing.
        kit.Wait(100);

        Assert.True(kit.Ads.ShowRewardedVideo(kit.Call("paid"), kit.Call("skipped"), ""));
        kit.Ads.ShowInterstitialAds(kit.Call("inter closed"));

        Assert.Equal(["paid", "inter closed"], kit.Calls);
        Assert.Null(kit.Network.Showing);
        // Gives a late start or close event a few frames to turn up before the list must be empty.
        kit.Game.RunFrames(5);
        Assert.Empty(kit.Events);
    }
}

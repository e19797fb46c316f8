/*
 * Plays adverts in the booted game against a simulated network and checks what the game is told
 * about them. Tests that close an advert do it in two stages: the advert first leaves the screen,
 * through CloseShowing or its own button, and RunUntilClosed then runs frames until the module has
 * delivered the close. The kit's Calls and Events lists keep callbacks and events in order, so
 * comparing a whole list also catches extra or repeated ones.
 */
using System.Numerics;
using Ventshade.Platform.Ui;
using Zentrik.Ads;

namespace Ventshade.Game.Tests.Services.Ads;

public class AdvertShowingTests
{
    [Fact]
    public void A_second_request_while_an_advert_shows_or_is_closing_is_refused_so_nothing_pays_twice()
    {
        var kit = new AdsTestKit(n => n.rewardedSeconds = 1);
        // A zero interval and a second on the clock rule out pacing as the reason for the refusals
        // below.
        kit.Configure(interval: 0);
        kit.Wait(1);

        Assert.True(kit.Ads.ShowRewardedVideo(kit.Call("paid 1"), kit.Call("skipped 1"), ""));
        Assert.False(kit.Ads.ShowRewardedVideo(kit.Call("paid 2"), kit.Call("skipped 2"), ""));
        // A refused interstitial still runs its callback at once, so a caller waiting on it can go
        // on; the event list at the end shows that no interstitial started.
        kit.Ads.ShowInterstitialAds(kit.Call("inter"));
        Assert.Equal(["skipped 2", "inter"], kit.Calls);

        // 66 frames carry the advert past its one-second length, so this close pays instead of
        // skipping.
        kit.Run(1.1f);
        kit.Network.CloseShowing(); // off the screen, its close still on its way
        Assert.Null(kit.Network.Showing);
        Assert.False(kit.Ads.ShowRewardedVideo(kit.Call("paid 3"), kit.Call("skipped 3"), ""));
        kit.RunUntilClosed();

        // "paid 1" comes last because the reward waits for the close to be delivered, and the
        // third request was refused before that.
        Assert.Equal(["skipped 2", "inter", "skipped 3", "paid 1"], kit.Calls);
        Assert.Equal(["start Rewarded", "close Rewarded"], kit.Events);
    }

    [Fact]
    public void Each_advert_keeps_its_own_callbacks_and_exactly_one_close_reaches_the_game()
    {
        var kit = new AdsTestKit();
        kit.Configure(interval: 0);
        kit.Wait(1);
        kit.Ads.ShowInterstitialAds(kit.Call("first closed"));
        var first = kit.Network.Showing!.Info;
        kit.Network.CloseShowing();
        kit.RunUntilClosed();

        // The callback has already run for this advert, so the repeat must add neither a call nor
        // a close event.
        kit.Module.OnInterstitialHidden(first); // the same close, delivered again
        kit.Game.RunUntil(kit.Module.IsInterstitalAdsLoaded, 900, "the next interstitial");
        kit.Wait(1);
        kit.Ads.ShowInterstitialAds(kit.Call("second closed"));
        var second = kit.Network.Showing!.Info;
        // The close is matched by the advert's own info: the first one's must not end the second
        // or run its callback.
        kit.Module.OnInterstitialHidden(first); // a stale close while the second shows
        Assert.NotNull(kit.Network.Showing);
        Assert.Equal(["first closed"], kit.Calls);

        kit.Network.CloseShowing();
        kit.RunUntilClosed();
        kit.Module.OnInterstitialHidden(second);
        Assert.Equal(["first closed", "second closed"], kit.Calls);
        Assert.Equal(["start Interstitial", "close Interstitial", "start Interstitial", "close Interstitial"], kit.Events);
    }

    [Fact]
    public void The_advert_covers_the_window_takes_every_press_counts_down_in_real_time_and_closes_with_its_button()
    {
        var kit = new AdsTestKit(n => n.rewardedSeconds = 6);
        kit.Configure();
        var engine = kit.Game.Engine;
        kit.Ads.ShowRewardedVideo(kit.Call("paid"), kit.Call("skipped"), "");
        var view = engine.FindObjectOfType<FullScreenAdView>()!;
        Assert.True(view.IsShown);
        // 2.1 of the 6 seconds have gone, and the 3.9 left are shown as 4.
        kit.Run(2.1f);
        Assert.Equal("Reward in 4", view.CountdownText);

        // A press in the middle is swallowed by the advert, so it does not reach the game, and it
        // does not close the advert either.
        Press(engine, new Vector2(engine.Screen.Width / 2f, engine.Screen.Height / 2f), out var consumed);
        Assert.True(consumed);
        Assert.NotNull(kit.Network.Showing);

        var close = view.CloseButton.GetComponent<UiElement>()!;
        // The button's place is in canvas units while the pointer takes window ones, so the fit
        // converts between them; half the button's size moves the point off its anchor and onto
        // the button.
        var fit = close.Canvas!.FitTo(engine.Screen.Width, engine.Screen.Height);
        Press(engine, fit.ToWindow(close.CanvasPosition - close.Size / 2), out _);
        Assert.False(view.IsShown);
        kit.RunUntilClosed();
        // Closed after little more than 2 of 6 seconds, the advert runs the skipped callback and
        // not the paid one.
        Assert.Equal(["skipped"], kit.Calls);
    }

    /// <summary>A press and a release at a window point, a frame each; whether the UI took the press.</summary>
    private static void Press(Ventshade.Platform.Engine engine, Vector2 at, out bool consumed)
    {
        engine.Input.SetPointer(at, held: true);
        // The press frame is split into Tick and EndFrame so that the consumed flag can be read
        // before the frame ends.
        engine.Tick(1 / 60f);
        consumed = engine.Input.PointerConsumed;
        engine.EndFrame();
        engine.Input.SetPointer(at, held: false);
        engine.Step(1 / 60f);
    }

    [Fact]
    public void The_banner_goes_up_at_the_bottom_with_the_configuration_and_a_hide_always_reaches_the_network()
    {
        var kit = new AdsTestKit();
        var banner = kit.Network.Banner!;
        Assert.True(banner.Visible); // the game manager's first frame configured it
        Assert.Equal(AdBannerPosition.BottomCenter, banner.Position);
        Assert.True(kit.Game.Engine.FindObjectOfType<BannerAdView>()!.IsShown);

        kit.Ads.HideBanner(BannerPos.Bottom);
        Assert.False(banner.Visible);
        kit.Ads.SetShouldShowBanner(false);
        // While banners are switched off, a show request leaves the banner hidden; the same
        // request works once they are switched on again.
        kit.Ads.ShowBanner(BannerPos.Top);
        Assert.False(banner.Visible);
        kit.Ads.HideBanner(BannerPos.Top);
        kit.Ads.SetShouldShowBanner(true);
        kit.Ads.ShowBanner(BannerPos.Top);
        Assert.True(banner.Visible);
        Assert.Equal(AdBannerPosition.BottomCenter, banner.Position); // the position never moves it
    }

    [Fact]
    public void The_state_snapshot_says_what_shows_and_where_the_pacing_stands()
    {
        var kit = new AdsTestKit();
        kit.Configure(interval: 30);
        // Wait moves the clock without running frames, so the snapshot reads exactly 12. That is
        // short of the 30 an interstitial needs, yet the rewarded advert still shows.
        kit.Wait(12);
        kit.Ads.ShowRewardedVideo(null, null, "");
        var ads = GameStateSnapshot.Capture(kit.Game.Engine)["ads"]!;

        Assert.Equal("Rewarded", ads["showing"]!.GetValue<string>());
        Assert.Equal(12, ads["secondsSinceLastInter"]!.GetValue<double>());
        Assert.Equal(30, ads["nextInterTime"]!.GetValue<float>());
        Assert.True(ads["network"]!["banner"]!["visible"]!.GetValue<bool>());
    }
}

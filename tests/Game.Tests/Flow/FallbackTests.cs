using Ventshade.Platform.Logging;

namespace Ventshade.Game.Tests.Flow;

/// <summary>Stand-ins that serve when a screen runs without the game around it say so, once.</summary>
public class FallbackTests
{
    [Fact]
    public void Adverts_without_an_advert_manager_pay_at_once_and_say_so_once()
    {
        var fx = new EngineFixture();
        var paid = 0;
        var closed = 0;
        // A missed wire is said at once, not served by a stand-in nobody asked for.
        Assert.Contains("UiLinks.Install", Assert.Throws<InvalidOperationException>(() => UiLinks.Ads).Message);
        Assert.Contains("Prefs.Use", Assert.Throws<InvalidOperationException>(() => Prefs.Store).Message);
        UiLinks.Install(fx.Engine);

        Assert.True(UiLinks.Ads.ShowRewardedVideo(() => paid++, null, "test"));
        UiLinks.Ads.ShowRewardedVideo(() => paid++, null, "test");
        UiLinks.Ads.ShowInterstitialAds(() => closed++);

        Assert.Equal((2, 1), (paid, closed));
        var said = Assert.Single(fx.Log.Warnings);
        Assert.Contains("No advert manager", said);
    }

    [Fact]
    public void The_built_in_configuration_serves_without_a_game_manager_and_says_so_once()
    {
        var fx = new EngineFixture();
        var config = GameConfig.Current;
        // The second read is there to provoke a repeated warning; its value does not matter.
        _ = GameConfig.Current;

        Assert.Equal(new GameConfig().AngleViewBoss, config.AngleViewBoss);
        var said = Assert.Single(fx.Log.Warnings);
        Assert.Contains("built-in defaults", said);
    }
}

/*
 * Checks the bar that fills towards the next costume after a win. Costumes swaps the game's table
 * for two hats with known levels and prices, and must run before Win, which sets up the bar, lets
 * it animate and reports its texts. The purchase tests then call the bar's buy methods directly
 * and compare gold, advert counts and ownership.
 */
namespace Ventshade.Game.Tests.Ui;

/// <summary>The next-costume bar on the level-complete screen, over a costume table the test writes.</summary>
public sealed class CostumeBarTests
{
    private readonly UiGame _g = new();

    private Bardeco Bar => _g.Ui.PanelCompleted!.bardeco!;

    private PlayerProfile Profile => GameManager.Instance!.PlayerProfile;

    /// <summary>Two hats that unlock by level: the first at 5, the second at 10.</summary>
    private void Costumes(int goldUnlock = 500, int videos = 3)
    {
        // The hat numbers 1 and 2 are also their indexes in the profile's hat list, which is why
        // the tests look at decoinfor[1].
        GameManager.Instance!.dataCollection.alldecodata =
        [
            new DecoData { CustomeType = CustomeType.HatType, hatType = (HatType)1, LevelUnlock = 5, GoldUnlock = goldUnlock, VideoUnlockNum = videos },
            new DecoData { CustomeType = CustomeType.HatType, hatType = (HatType)2, LevelUnlock = 10, GoldUnlock = goldUnlock, VideoUnlockNum = videos },
        ];
    }

    /// <summary>Sets the bar up for a win at <paramref name="level"/> and lets it animate; the texts seen, in order.</summary>
    private (string Start, string End, bool Called) Win(int level)
    {
        _g.Resources.Level = level;
        var called = false;
        Bar.GameObject.SetActive(true);
        Bar.SetInfor(() => called = true);
        // Read before any time passes, so this is the share the bar starts from. The wait after it
        // covers the delay and the fill, with 0.1 seconds to spare.
        var start = Bar.txProgress!.Text;
        _g.Seconds(Bardeco.StartDelay + Bardeco.FillTime + 0.1f);
        return (start, Bar.txProgress.Text, called);
    }

    /// <summary>
    /// The share runs from the previous unlock level to the next one. At level 7, between 5 and 10,
    /// it goes from 2/5 to 3/5, or 40% to 60%. Before the first costume it counts from level 1, so
    /// level 4 goes from 3/4 to 4/4 and the costume is offered.
    /// </summary>
    [Theory]
    [InlineData(7, "40%", "60%", false)]
    [InlineData(9, "80%", "100%", true)]
    [InlineData(1, "0%", "25%", false)]
    [InlineData(4, "75%", "100%", true)]
    public void The_bar_moves_one_levels_share_and_offers_the_costume_when_full(int level, string from, string to, bool offered)
    {
        Costumes();
        var (start, end, called) = Win(level);
        // The callback must run whether or not a costume is offered.
        Assert.Equal((from, to, true), (start, end, called));
        Assert.Equal(offered, Bar.groupComplete!.ActiveSelf);
        Assert.False(Bar.txRecived!.ActiveSelf);
    }

    [Fact]
    public void An_owned_costume_shows_as_received_with_nothing_to_buy()
    {
        Costumes();
        Profile.HatProfile.decoinfor[1].IsUnlock = true;
        // 1000 gold would cover the price of 500, so only ownership can stop the purchase below.
        var gold = _g.Resources.Gold = 1000;
        Win(4);
        Assert.False(Bar.groupComplete!.ActiveSelf);
        Assert.True(Bar.txRecived!.ActiveSelf);
        Bar.BuyGold();
        Assert.Equal(gold, _g.Resources.Gold);
    }

    [Fact]
    public void Gold_buys_the_costume_once_and_only_when_affordable()
    {
        Costumes(goldUnlock: 500);
        _g.Resources.Gold = 400;
        Win(4);
        Assert.False(Bar.btBuyGold!.Interactable);
        Bar.BuyGold();
        Assert.Equal(400, _g.Resources.Gold);
        Assert.False(Profile.HatProfile.decoinfor[1].IsUnlock);

        _g.Resources.Gold = 700;
        // The bar is set up again so that its button is judged against the new gold.
        Win(4);
        Assert.True(Bar.btBuyGold.Interactable);
        Bar.BuyGold();
        Bar.BuyGold();
        // 700 less one price of 500; the second call takes nothing.
        Assert.Equal(200, _g.Resources.Gold);
        Assert.True(Profile.HatProfile.decoinfor[1].IsUnlock);
        Assert.True(Bar.txRecived!.ActiveSelf);
        Assert.False(Bar.groupComplete!.ActiveSelf);
    }

    [Fact]
    public void Adverts_count_towards_the_costume_and_one_that_pays_nothing_counts_nothing()
    {
        Costumes(videos: 3);
        // Starts with one advert already counted, so two more paid ones reach the 3 needed.
        Profile.HatProfile.decoinfor[1].VideoCount = 1;
        Win(4);
        Assert.Equal("1/3", Bar.txCoutVideo!.Text);

        _g.Ads.Outcome = AdOutcome.Skips;
        Bar.BuyVideo();
        Assert.Equal("1/3", Bar.txCoutVideo.Text);

        _g.Ads.Outcome = AdOutcome.Pays;
        Bar.BuyVideo();
        Assert.Equal("2/3", Bar.txCoutVideo.Text);
        Assert.False(Bar.txRecived!.ActiveSelf);
        Bar.BuyVideo();
        Assert.True(Bar.txRecived.ActiveSelf);
        Assert.False(Bar.groupComplete!.ActiveSelf);
        Assert.True(Profile.HatProfile.decoinfor[1].IsUnlock);
    }

    [Fact]
    public void With_no_costume_left_the_imposter_shows_and_the_screen_goes_on_at_once()
    {
        Costumes();
        // The last hat unlocks at level 10, so nothing is left to fill towards.
        _g.Resources.Level = 10;
        var called = false;
        Bar.GameObject.SetActive(true);
        Bar.SetInfor(() => called = true);
        // No frame has been run since SetInfor, so the callback came from within that call and not
        // after an animation.
        Assert.True(called);
        Assert.True(Bar.rawImposter!.ActiveSelf);
        Assert.False(Bar.bar!.ActiveSelf);
    }
}

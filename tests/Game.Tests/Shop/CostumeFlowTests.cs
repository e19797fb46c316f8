/*
 * Plays one long path through the real screens: win a level, buy the offered hat, go on to the
 * next room, wear the hat in the shop, win again and look at the player. HeadlessGame runs the
 * engine, and UiGame taps buttons on that same game. Screens and rooms appear after some frames,
 * so RunUntil waits for each of them before the next tap. The order matters, since buying and
 * wearing are separate steps and the model is checked after both.
 */
using Ventshade.Game.Tests.Support;
using Ventshade.Game.Tests.Ui;
using Ventshade.Platform.Ui;
using Zentrik.Ads;

namespace Ventshade.Game.Tests.Shop;

/// <summary>The whole game headless: a costume bought on the level-complete bar is worn from the shop and seen in the rooms after.</summary>
public sealed class CostumeFlowTests
{
    private readonly HeadlessGame _game = new(allLevelKinds: false);
    private readonly UiGame _taps;

    public CostumeFlowTests()
    {
        // Set before the boot, so that adverts are ready without a simulated loading time.
        SimulatedAdNetwork.Of(_game.Engine).Settings.loadDelaySeconds = 0;
        _game.RunUntilMainScene();
        _taps = UiGame.Over(_game);
        _game.RunUntil(() => Ui.mainpanel!.IsVisible(), 300, "the start menu");
    }

    private static UIManager Ui => UIManager.Instance!;

    private static GameController Flow => GameController.Instance!;

    private static PlayerProfile Profile => GameManager.Instance!.PlayerProfile;

    private static SkinUI PlayerSkin => Flow.character!.GetComponentInChildren<SkinUI>(includeInactive: true)!;

    /// <summary>
    /// Needs the start menu to be visible. It starts the level with a real tap and then ends it as
    /// won directly, without playing it.
    /// </summary>
    private void Win()
    {
        _taps.Seconds(0.4f);
        _taps.Tap(Ui.mainpanel!.btPlay!);
        _taps.Seconds(0.5f);
        Flow.EndGame(true);
    }

    [Fact]
    public void A_hat_bought_on_the_costume_bar_and_worn_in_the_shop_sits_on_the_player_in_the_next_rooms()
    {
        var hat = GameManager.Instance!.dataCollection.alldecodata.First(d => d.CustomeType == CustomeType.HatType);
        var costumes = GameManager.Instance.dataCollection.alldecodata;
        // The level just before the hat's, so this win fills the bar and offers it.
        var level = hat.LevelUnlock - 1;
        // Guards the choice of level: the first costume in the table that opens above it must be
        // this very hat, or the bar would offer something else. A hat that opens at level 5 is
        // offered after winning level 4.
        Assert.Equal(hat, costumes.First(d => d.LevelUnlock > level));
        // Enough for the price with 50 to spare, so the purchase cannot fail for lack of gold.
        Profile.ResourceProfile.Gold = hat.GoldUnlock + 50;
        GameManager.Instance.gameconfig.levelOpenSkin = 1;
        GameManager.Instance.gameconfig.isShowDailyReward = false; // the calendar would offer itself over the next menu
        Flow.LoadLevel(level);
        _game.RunUntil(() => Ui.mainpanel!.IsVisible(), 300, "the menu of the chosen level");

        Win();
        var bar = Ui.PanelCompleted!.bardeco!;
        _game.RunUntil(() => bar.groupComplete!.ActiveInHierarchy, 400, "the costume offer");
        _taps.Tap(bar.btBuyGold!);
        Assert.True(Profile.HatProfile.decoinfor[(int)hat.hatType].IsUnlock);
        Assert.Equal(-1, PlayerSkin.hatcurrent); // owned, not yet worn

        _game.RunUntil(() => Ui.PanelCompleted.btContinue!.GameObject.ActiveInHierarchy, 400, "the continue button");
        _taps.Tap(Ui.PanelCompleted.btContinue!);
        _game.RunUntil(() => Flow.Level == level + 1 && Ui.mainpanel!.IsVisible(), 400, "the next room and its menu");

        _taps.Seconds(0.4f);
        _taps.Tap(Ui.mainpanel!.btskin!.GetComponent<UiButton>()!);
        var shop = _game.Engine.FindObjectOfType<SkinPanel>(includeInactive: true)!;
        _game.RunUntil(() => shop.IsVisible(), 60, "the shop");
        _taps.Tap(shop.barButtonSkin!.buttons[(int)CustomeType.HatType]);
        var list = shop.PageOf(CustomeType.HatType)!;
        // The page of a card is its index divided by the cards per page, rounded down, so with six
        // per page index 7 is on page 1. The loop turns pages until the card can be tapped.
        var index = (int)hat.hatType;
        while (list.IdPageSelect < index / list.PerPage) list.Forward();
        _taps.Seconds(0.3f);
        _taps.Tap(list.pageSkins[index].btuse!);
        _taps.Tap(shop.btBack!);
        Assert.Equal(index, Profile.HatProfile.GetUse());

        Win();
        _game.RunUntil(() => Ui.PanelCompleted.btContinue!.GameObject.ActiveInHierarchy, 400, "the continue button");
        _taps.Tap(Ui.PanelCompleted.btContinue!);
        _game.RunUntil(() => Flow.Level == level + 2 && Ui.mainpanel!.IsVisible(), 400, "the room after");
        // This is a room loaded after the hat was put on, so the model must have taken it from the
        // profile.
        Assert.Equal(index, PlayerSkin.hatcurrent);
        Assert.True(PlayerSkin.hat[index]!.ActiveInHierarchy);
        // Exactly one hat object may be on, or two hats would show at once.
        Assert.Single(PlayerSkin.hat, h => h!.ActiveSelf);
    }
}

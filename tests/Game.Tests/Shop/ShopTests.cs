/*
 * Drives the costume shop through its real panels and checks pages, cards, buying, wearing and the
 * preview models. UiGame boots the game and offers its engine, resources, config and faked
 * adverts. Most tests first edit a table row or the profile, then call Open, because cards take up
 * such changes when they are refreshed; after that they press a card and read back the card, the
 * profile or the models. Timing counts too, as panels need a moment to open or close and a card
 * ignores taps that come too soon after the last.
 */
using System.Numerics;
using Ventshade.Game.Tests.Ui;
using Ventshade.Platform.Ui;

namespace Ventshade.Game.Tests.Shop;

/// <summary>The costume shop over the real tables and profile, its adverts faked: pages, swipes, card states, purchases, wearing and previews.</summary>
public sealed class ShopTests
{
    /// <summary>
    /// xUnit creates a new instance of this class per test, so a test starts with its own booted
    /// game.
    /// </summary>
    private readonly UiGame _g = new();

    private SkinPanel Shop => _g.Engine.FindObjectOfType<SkinPanel>(includeInactive: true)!;

    private PlayerProfile Profile => GameManager.Instance!.PlayerProfile;

    /// <summary>
    /// Returns the live table rows, not copies made here, so tests can set prices and levels on
    /// them before opening the shop.
    /// </summary>
    private static List<DecoData> Rows(CustomeType kind)
    {
        var data = GameManager.Instance!.dataCollection;
        return kind switch
        {
            CustomeType.HatType => data.hatData.DecoData,
            CustomeType.SkinType => data.skinData.DecoData,
            _ => data.petData.DecoData,
        };
    }

    /// <summary>
    /// Opens the shop the way the menu does, lets it appear for 0.4 seconds, and then picks the
    /// tab, which also refreshes its cards.
    /// </summary>
    private PageListSkin Open(CustomeType kind)
    {
        Assert.True(_g.Ui.OpenFeature(MenuFeature.Shop));
        _g.Seconds(0.4f);
        Shop.OnBtnSkin((int)kind);
        return Shop.PageOf(kind)!;
    }

    /// <summary>The card showing row <paramref name="type"/> of the kind's table (cards are sorted, so not the type-th card).</summary>
    private ItemSkinUI Card(CustomeType kind, int type) => Shop.PageOf(kind)!.pageSkins.Single(c => c.skinType == type);

    /// <summary>The player's own character model in the room.</summary>
    private static SkinUI PlayerSkin => GameController.Instance!.character!.GetComponentInChildren<SkinUI>(includeInactive: true)!;

    private SkinUI StageSkin => Shop.stage!.skinUI!;

    /// <summary>
    /// Counts recorded analytics calls by event name; a call without a name field simply does not
    /// match.
    /// </summary>
    private int Logged(string name) =>
        _g.Game.Analytics.Calls.Count(c => c.Sdk == "firebase" && c.Fields["name"]?.GetValue<string>() == name);

    /// <summary>
    /// False for a missing button as well as for one hidden by itself or by a parent.
    /// </summary>
    private static bool Shows(UiButton? b) => b is { GameObject.ActiveInHierarchy: true };

    [Fact]
    public void The_menu_button_opens_the_shop_on_the_skin_tab_and_each_tab_pages_its_cards_six_at_a_time()
    {
        // The level limit is lowered first, and SetInfor then makes the menu apply it, so the shop
        // button can be clicked.
        _g.Config.levelOpenSkin = 1;
        _g.Ui.mainpanel!.SetInfor();
        Assert.True(_g.Ui.mainpanel.btskin!.GetComponent<UiButton>()!.Click());
        _g.Seconds(0.4f);
        Assert.True(Shop.IsVisible());
        Assert.Equal(CustomeType.SkinType, Shop.customeTypeCurrent);
        Assert.Equal(1, Prefs.Store.GetInt(MainPanel.SkinTutorialKey));

        // This query is lazy: the tabs are switched while the assertion below reads it. The checks
        // on titles after that rely on the pet tab being the last one opened.
        var pages = new[] { CustomeType.HatType, CustomeType.SkinType, CustomeType.PetTye }.Select(k =>
        {
            Shop.OnBtnSkin((int)k);
            return (Shop.PageOf(k)!.CountPageMax, Shop.barstate!.dots.Count(d => d.GameObject.ActiveSelf));
        });
        // The pairs hold the page count and the number of visible dots, which must agree. The hats
        // need three pages, the other two kinds two.
        Assert.Equal([(3, 3), (2, 2), (2, 2)], pages);
        Assert.False(Shop.BgTitles[(int)CustomeType.PetTye].ActiveSelf);
        Assert.Equal(Shop.Blue, Shop.txtTitles[(int)CustomeType.PetTye].Color);
        Assert.Equal(Shop.White, Shop.txtTitles[(int)CustomeType.HatType].Color);
    }

    /// <summary>
    /// The limit itself does not count: 100 pixels to the left stay on page 0, while 101 move on to
    /// page 1.
    /// </summary>
    [Theory]
    [InlineData(-100f, 0)]
    [InlineData(-101f, 1)]
    [InlineData(100f, 0)]
    public void A_swipe_must_be_longer_than_100_pixels(float dx, int page)
    {
        var list = Open(CustomeType.HatType);
        var from = new Vector2(300, 700);
        // The press and the release fall in separate frames, so the shop sees a drag from one
        // point to the other.
        _g.Engine.Input.SetPointer(from, true);
        _g.Game.RunFrames(1);
        _g.Engine.Input.SetPointer(from + new Vector2(dx, 0), false);
        _g.Game.RunFrames(1);
        Assert.Equal(page, list.IdPageSelect);
    }

    [Fact]
    public void Pages_stop_at_both_ends_move_the_strip_and_light_their_dot_and_stay_put_when_the_shop_reopens()
    {
        var list = Open(CustomeType.HatType);
        // A swipe to the right asks for the page before, and there is none before page 0.
        list.Swipe(150);
        Assert.Equal(0, list.IdPageSelect);
        // The arrow key and the gamepad shoulder button turn one page each, which leads from page
        // 0 to 2, the last of three.
        _g.Engine.Input.SetKey(Ventshade.Platform.Input.Key.Right, true);
        _g.Game.RunFrames(1);
        _g.Engine.Input.SetKey(Ventshade.Platform.Input.Key.Right, false);
        _g.Engine.Input.SetKey(Ventshade.Platform.Input.Key.GamepadRightShoulder, true);
        _g.Game.RunFrames(1);
        _g.Engine.Input.SetKey(Ventshade.Platform.Input.Key.GamepadRightShoulder, false);
        Assert.Equal(2, list.IdPageSelect);
        list.Swipe(-400);
        Assert.Equal(2, list.IdPageSelect);
        // The strip slides to its place, so its position is checked after a short wait: two pages
        // along is twice deltaX to the left.
        _g.Seconds(0.2f);
        Assert.Equal(-2 * list.deltaX, list.rect!.AnchoredPosition.X, 2);
        Assert.Equal(Shop.barstate!.sp_active, Shop.barstate.dots[2].Color);
        Assert.Equal(Shop.barstate.sp_dis, Shop.barstate.dots[0].Color);

        Shop.Back();
        _g.Seconds(0.4f);
        list.Swipe(-400); // closed: swiping is off
        Open(CustomeType.HatType);
        Assert.Equal(2, list.IdPageSelect);
    }

    [Fact]
    public void A_card_shows_the_lock_the_prices_and_a_grey_gold_button_until_the_gold_suffices()
    {
        var row = Rows(CustomeType.HatType)[3];
        // The row opens at level 5 for 200 gold while the player has level 4 and 150 gold, so both
        // the lock and the grey button must show.
        row.LevelUnlock = 5;
        row.GoldUnlock = 200;
        _g.Resources.Level = 4;
        _g.Resources.Gold = 150;
        Open(CustomeType.HatType);
        var card = Card(CustomeType.HatType, 3);
        Assert.True(card.lockbar!.ActiveSelf);
        Assert.False(card.unlockbar!.ActiveSelf);
        Assert.Equal("5", card.txLevelUnlock!.Text);
        Assert.Equal("200", card.txGold!.Text);
        Assert.False(card.btbuycoin!.Interactable);

        // The price button follows the gold at once, both ways.
        _g.Resources.ChangeGold(+100);
        // With 250 gold the price of 200 can be paid, although the level still keeps the card
        // locked.
        Assert.True(card.btbuycoin.Interactable);
        _g.Resources.ChangeGold(-100);
        Assert.False(card.btbuycoin.Interactable);
        _g.Resources.ChangeGold(+100);

        // The level opening it shows at the next refresh (a tab change).
        _g.Resources.Level = 5;
        Shop.OnBtnSkin((int)CustomeType.HatType);
        // The order of the cards depends on the player's level, so the row may now be on another
        // card and has to be looked up again.
        card = Card(CustomeType.HatType, 3);
        Assert.True(card.btbuycoin!.Interactable);
        Assert.False(card.lockbar!.ActiveSelf);
        Assert.True(card.buypanel!.ActiveSelf);
    }

    [Fact]
    public void Cards_the_level_has_reached_come_first_and_locked_ones_follow_by_the_level_that_opens_them()
    {
        var rows = Enumerable.Range(0, 6).Select(_ => new DecoData()).ToList();
        int[] levels = [1, 12, 3, 8, 12, 2];
        for (var i = 0; i < rows.Count; i++) rows[i].LevelUnlock = levels[i];
        // At level 3: rows 0, 2 and 5 are open (table order), then 3 (level 8), then 1 and 4 (level 12, table order).
        Assert.Equal([0, 2, 5, 3, 1, 4], PageListSkin.DisplayOrder(rows, 3));

        Open(CustomeType.HatType);
        // Repeats the rule on the real table: from the first locked card on, the opening levels
        // must not go down. FindIndex gives -1 when nothing is locked, and then there is nothing
        // to compare.
        var shown = Shop.PageOf(CustomeType.HatType)!.pageSkins.Select(c => c.decorData!.LevelUnlock).ToList();
        var lockedFrom = shown.FindIndex(l => l > _g.Resources.Level);
        if (lockedFrom >= 0) Assert.Equal(shown.Skip(lockedFrom).Order(), shown.Skip(lockedFrom));
    }

    [Fact]
    public void Buying_with_too_little_gold_does_nothing_and_a_double_click_buys_once()
    {
        var row = Rows(CustomeType.HatType)[2];
        row.GoldUnlock = 200;
        row.LevelUnlock = 1;
        _g.Resources.Gold = 150;
        Open(CustomeType.HatType);
        var card = Card(CustomeType.HatType, 2);
        // 150 gold does not cover the price of 200, so neither the gold nor the profile may
        // change.
        card.BuyGold();
        Assert.Equal(150, _g.Resources.Gold);
        Assert.False(Profile.HatProfile.decoinfor[2].IsUnlock);

        _g.Resources.Gold = 500;
        // The first press takes 200 from 500 and leaves 300. The second finds the hat already
        // owned, so it must neither charge nor log again.
        card.BuyGold();
        card.BuyGold();
        Assert.Equal(300, _g.Resources.Gold);
        Assert.True(Profile.HatProfile.decoinfor[2].IsUnlock);
        Assert.True(card.usepanel!.ActiveSelf);
        Assert.False(card.buypanel!.ActiveSelf);
        Assert.Equal(1, Logged("buy_gold_costume"));
    }

    [Fact]
    public void Wear_and_take_off_act_once_per_tap_even_where_one_button_replaces_the_other()
    {
        // Ownership and level are set before the shop opens, so the card comes up with its wear
        // button.
        Profile.HatProfile.decoinfor[4].IsUnlock = true;
        Rows(CustomeType.HatType)[4].LevelUnlock = 1;
        Open(CustomeType.HatType);
        var card = Card(CustomeType.HatType, 4);
        Assert.True(Shows(card.btuse));
        // A double click: the second press lands on the take-off button that replaced the wear button.
        _g.Tap(card.btuse!);
        Assert.True(Shows(card.btnremove));
        _g.Tap(card.btnremove!);
        Assert.Equal(4, Profile.HatProfile.GetUse());
        Assert.True(card.select!.ActiveSelf);

        // Once ActGap has passed, the same button works, and -1 means that no hat is worn.
        _g.Seconds(ItemSkinUI.ActGap);
        _g.Tap(card.btnremove!);
        Assert.Equal(-1, Profile.HatProfile.GetUse());
        Assert.True(Shows(card.btuse));
        Assert.False(card.select.ActiveSelf);
    }

    [Fact]
    public void An_item_of_two_adverts_counts_0_2_then_1_2_then_offers_to_wear_it()
    {
        var row = Rows(CustomeType.SkinType)[1];
        row.VideoUnlockNum = 2;
        row.LevelUnlock = 1;
        Open(CustomeType.SkinType);
        var card = Card(CustomeType.SkinType, 1);
        Assert.Equal("0/2", card.txCountVideo!.Text);

        // A skipped advert pays nothing, so the count stays at 0/2.
        _g.Ads.Outcome = AdOutcome.Skips;
        card.BuyVideo();
        Assert.Equal("0/2", card.txCountVideo.Text);

        _g.Seconds(ItemSkinUI.ActGap);
        // A held advert stays open until Finish is called, which leaves time for a second press
        // while it shows.
        _g.Ads.Outcome = AdOutcome.Held;
        card.BuyVideo();
        card.BuyVideo(); // a second press while the advert shows asks for nothing more
        // Two requests in total: the skipped advert and the held one.
        Assert.Equal(2, _g.Ads.Rewarded);
        _g.Ads.Finish(paid: true);
        Assert.Equal("1/2", card.txCountVideo.Text);
        Assert.True(card.buypanel!.ActiveSelf);

        _g.Seconds(ItemSkinUI.ActGap);
        _g.Ads.Outcome = AdOutcome.Pays;
        // The second paid advert completes the count, which unlocks the skin and swaps the buy
        // panel for the wear panel.
        card.BuyVideo();
        Assert.True(Profile.SkinProfile.decoinfor[1].IsUnlock);
        Assert.True(card.usepanel!.ActiveSelf);
        Assert.False(card.buypanel.ActiveSelf);
        Assert.Equal(1, Logged("buy_video_costume"));
    }

    /// <summary>
    /// Runs once with no hat worn, where -1 must come back after closing, and once with hat 6.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    public void A_preview_dresses_the_models_until_the_shop_closes_which_puts_back_what_is_worn(int worn)
    {
        if (worn >= 0)
        {
            // The hat is unlocked before it is put on, so the profile is in a state that play
            // could reach.
            Profile.HatProfile.decoinfor[worn].IsUnlock = true;
            Profile.ChangedStateSkin(CustomeType.HatType, worn, true);
        }
        Open(CustomeType.HatType);
        Card(CustomeType.HatType, 2).OnPreview();
        Shop.OnBtnSkin((int)CustomeType.PetTye);
        Card(CustomeType.PetTye, 3).OnPreview();
        // The values are hat, skin and pet. The hat preview survives the change to the pet tab,
        // while the profile still holds what is really worn.
        Assert.Equal((2, -1, 3), Shop.stage!.Showing);
        Assert.Equal(2, PlayerSkin.hatcurrent);
        Assert.True(PlayerSkin.hat[2]!.ActiveSelf);
        Assert.Equal(worn, Profile.HatProfile.GetUse());

        Shop.Back();
        // The models go back as soon as Back is called, but the stage keeps drawing until the
        // closing screen is gone.
        Assert.Equal((worn, -1, -1), Shop.stage.Showing);
        Assert.Equal(worn, PlayerSkin.hatcurrent);
        Assert.False(PlayerSkin.hat[2]!.ActiveSelf);
        Assert.True(Shop.stage.IsLive);
        _g.Seconds(0.4f);
        Assert.False(Shop.stage.IsLive); // the screen gone, the preview stops drawing
    }

    [Fact]
    public void A_skin_paints_the_suit_and_shows_only_its_own_outfit()
    {
        Open(CustomeType.SkinType);
        Card(CustomeType.SkinType, (int)SkinType.AstronautBody).OnPreview();
        var skin = StageSkin;
        Assert.Equal(SkinModels.SuitOf(SkinType.AstronautBody), skin.SuitColor);
        // Collects the indexes of the outfits whose first piece is on; the previewed skin's own
        // index must be the sole result.
        Assert.Equal([(int)SkinType.AstronautBody], skin.outFit.Select((o, i) => (o, i)).Where(p => p.o.outfit[0].ActiveSelf).Select(p => p.i));
        Shop.Back();
        // Closing the shop with no skin worn brings back the normal suit and hides the outfits.
        Assert.Equal(skin.matNormal, skin.SuitColor);
        Assert.All(skin.outFit, o => Assert.False(o.outfit[0].ActiveSelf));
    }

    [Fact]
    public void With_every_costume_unlocked_the_level_complete_screen_shows_the_dressed_character_live()
    {
        // Hat 5 is owned and worn before the screen opens, so the stage has something to show.
        Profile.HatProfile.decoinfor[5].IsUnlock = true;
        Profile.ChangedStateSkin(CustomeType.HatType, 5, true);
        var view = _g.Ui.PanelCompleted!.bardeco!.rawImposter!.GetComponentInChildren<StageView>(includeInactive: true)!;
        Assert.False(view.stage!.IsLive);
        _g.Resources.Level = 999;
        _g.Ui.PanelCompleted.Show();
        // Null stands for no costume left to offer, the case in which the bar shows the character
        // instead.
        _g.Ui.PanelCompleted.bardeco.SetInfor(null);
        _g.Seconds(0.2f);
        Assert.True(view.stage.IsLive);
        Assert.Equal(5, view.stage.Showing.Hat);
    }
}

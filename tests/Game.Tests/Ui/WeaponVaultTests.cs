/*
 * Drives the weapon vault through a headless UI game and checks what it shows, what it changes in
 * the player's profile and what it stores. A test first puts hammers, scores and the hammer's
 * range in place, then calls Open, then acts through Craft, CraftVideo, the equip buttons or the
 * scroll view. Profile and design data are reached through GameManager.Instance, so a helper's
 * change is what the vault works with. The second test class starts two games one after the other
 * over one preference store, to follow the daily allowance from one start to the next.
 */
using System.Numerics;
using Ventshade.Game.Tests.Support;
using Ventshade.Platform.Input;
using Ventshade.Platform.Storage;
using Ventshade.Platform.Ui;
using Zentrik.Core.Runtime.EventManager;

namespace Ventshade.Game.Tests.Ui;

/// <summary>The weapon vault: the carousel, crafting in order, the daily advert crafts, equipping, the developer's hammers.</summary>
public sealed class WeaponVaultTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so hammers, scores and adverts set
    /// in one test don't carry over through this field.
    /// </summary>
    private readonly UiGame _g = new();

    /// <summary>
    /// Looked up at each use; a missing canvas fails with its own message instead of a null
    /// reference further on.
    /// </summary>
    private EquipmentCanvas Vault => _g.Engine.FindObjectOfType<EquipmentCanvas>() ?? throw new InvalidOperationException("no vault");

    private PlayerProfile Profile => GameManager.Instance!.PlayerProfile;

    /// <summary>
    /// Cards are indexed by the enum's number, so the list must keep the enum's order and hold a
    /// card for None too.
    /// </summary>
    private EquipmentItemUI Card(EquipType type) => Vault.scrollview!.equipmentItems[(int)type];

    /// <summary>The middle of an element's rectangle, in canvas units.</summary>
    private static Vector2 Centre(UiElement el)
    {
        // LocalRect gives a corner and a size in the element's own space, so half the size is
        // added before the matrix takes the point to the canvas. Only then can the centres of two
        // elements be compared.
        var (min, size) = el.LocalRect;
        return Vector2.Transform(min + size * 0.5f, el.CanvasMatrix);
    }

    /// <summary>
    /// A null object counts as not shown, and so does an active one under an inactive parent.
    /// </summary>
    private static bool Shown(Ventshade.Platform.Scene.GameObject? go) => go is { ActiveInHierarchy: true };

    private void Open()
    {
        // Sets the vault up directly, without the menu, then gives it half a second before
        // anything is read. Profile changes are made before this call, because the helpers only
        // write data and tell no open screen.
        Vault.SetInfor();
        _g.Seconds(0.5f);
    }

    private void SetHammers(int normal, int gold = 0)
    {
        // Entry 0 is the normal hammer and entry 1 the gold one. Leaving gold out sets it to 0; it
        // doesn't keep the old count.
        Profile.HammerProfile.hammerInforProfiles[0].count = normal;
        Profile.HammerProfile.hammerInforProfiles[1].count = gold;
    }

    private void FixScore(HammerType type, int score)
    {
        // Equal ends make each craft give exactly this score, so totals can be worked out
        // beforehand: a score of 3 crafted five times gives 15.
        var row = GameManager.Instance!.hammerData.hammerInfors[(int)type];
        row.scoreMin = score;
        row.scoreMax = score;
    }

    /// <summary>
    /// A call that lacks the weapon_vault parameter is listed as an empty string and not dropped,
    /// so the length of the list is still the number of events with that name.
    /// </summary>
    private List<string> Tracked(string name) => _g.Game.Analytics.Calls
        .Where(c => c.Sdk == "firebase" && c.Fields["name"]?.GetValue<string>() == name)
        .Select(c => c.Fields["parameters"]?["weapon_vault"]?.GetValue<string>() ?? "").ToList();

    [Fact]
    public void A_first_visit_stores_five_advert_crafts_for_today_and_opens_on_the_knife_centred_with_its_bar_at_zero()
    {
        // The fallback of -1 tells a key that was never written from an allowance that is used up.
        // These values are stored by the start-up alone: the vault hasn't been opened yet.
        Assert.Equal(5, Prefs.Store.GetInt(PlayerPrefParameter.CountAdsCraft, -1));
        Assert.True(PlayerPrefsExtension.TryGetDate(PlayerPrefParameter.Day_Ads_Equip, out var day));
        Assert.Equal(_g.Game.Clock.Now.Date, day.Date);
        Assert.True(_g.Ui.HasFeature(MenuFeature.WeaponVault));

        // Goes through the UI manager's feature, where most tests here use Open, so the route the
        // game takes is covered as well.
        _g.Ui.OpenFeature(MenuFeature.WeaponVault);
        _g.Seconds(0.5f);
        Assert.True(Vault.IsVisible());
        Assert.Equal(EquipType.Knife, Vault.equipUI!.Equip.equipType);
        Assert.False(Shown(Card(EquipType.None).GameObject)); // before the first selectable card
        Assert.Equal("0%", Card(EquipType.Knife).txtProgress!.Text);
        Assert.True(Shown(Card(EquipType.Knife).goPercent));
        Assert.True(Shown(Vault.groupcraft));
        Assert.False(Shown(Vault.groupbtEquip));
        // Weapons after the one being crafted show their unlock text in place of the percent bar.
        foreach (var later in new[] { EquipType.SprayAxit, EquipType.Katana, EquipType.Mace })
            Assert.Equal((false, true), (Shown(Card(later).goPercent), Shown(Card(later).txUnlock)));

        // The selected card sits in the middle of the carousel, full size; the others are small.
        var view = Vault.scrollview!.GetComponent<UiElement>()!;
        var knife = Card(EquipType.Knife).GetComponent<UiElement>()!;
        // Both centres are in canvas units and compared to one decimal, which leaves room for
        // float rounding.
        Assert.Equal(Centre(view).X, Centre(knife).X, 1);
        Assert.Equal(1f, Card(EquipType.Knife).obj!.LocalScale.X, 3);
        Assert.Equal(EquipmentItemUI.OtherScale, Card(EquipType.SprayAxit).obj!.LocalScale.X, 3);
    }

    [Fact]
    public void With_no_normal_hammer_five_advert_crafts_are_offered_then_the_empty_hammer_button_and_a_sixth_asks_for_nothing()
    {
        // With no normal hammer and adverts left, the video button takes the place of the normal
        // one.
        SetHammers(0);
        FixScore(HammerType.HammerNormal, 3);
        Open();
        Assert.Equal((true, false), (Shown(Vault.btcraftvideo), Shown(Vault.btcraftNormal)));
        Assert.Equal("Daily change: 5", Vault.txCraftVideo!.Text);

        // Five crafts of 3 points make 15, well below the knife's target, so the selection stays
        // on the knife throughout.
        for (var i = 0; i < 5; i++) Vault.CraftVideo();
        Assert.Equal(0, Vault.dailyads);
        Assert.Equal(0, Prefs.Store.GetInt(PlayerPrefParameter.CountAdsCraft, -1));
        Assert.Equal(15, Profile.EquipmentProfile.equipTypeInfors[(int)EquipType.Knife].score);
        // With the allowance used up the normal button comes back, showing its count of 0.
        Assert.Equal((false, true), (Shown(Vault.btcraftvideo), Shown(Vault.btcraftNormal)));
        Assert.Equal("0", Vault.txCraftNormal!.Text);

        // Called at 0 anyway (a stale button, a script): no advert, and the allowance stays at 0.
        Vault.CraftVideo();
        // Still 5 requests after six calls: the sixth stopped before it reached the advert
        // service.
        Assert.Equal(5, _g.Ads.Rewarded);
        Assert.Equal(0, Vault.dailyads);
        Assert.Equal(0, Prefs.Store.GetInt(PlayerPrefParameter.CountAdsCraft, -1));

        // Crafting with no hammer of the kind does nothing.
        Vault.Craft(0);
        // Neither the score nor the count moves, so a craft without a hammer can't push the count
        // below 0.
        Assert.Equal(15, Profile.EquipmentProfile.equipTypeInfors[(int)EquipType.Knife].score);
        Assert.Equal(0, Profile.HammerProfile.GetCountHammer(HammerType.HammerNormal));
    }

    [Fact]
    public void An_advert_craft_answered_twice_or_asked_for_twice_crafts_once()
    {
        SetHammers(0);
        FixScore(HammerType.HammerNormal, 4);
        Open();
        // Replaces the advert service after the vault is open, so the vault has to pick up the
        // service in force when the advert is asked for.
        var twice = new TwiceAds();
        _g.Engine.SetService<IUiAdverts>(twice);
        Vault.CraftVideo();
        // Two rewards came in but one counts: the score goes from 0 to 4 and the allowance from 5
        // to 4.
        Assert.Equal((4, 4), (Profile.EquipmentProfile.equipTypeInfors[(int)EquipType.Knife].score, Vault.dailyads));

        // A held advert stays unanswered until Finish is called, which leaves time for a second
        // click.
        _g.Ads.Outcome = AdOutcome.Held;
        _g.Engine.SetService<IUiAdverts>(_g.Ads);
        Vault.CraftVideo();
        Vault.CraftVideo(); // a double click while the advert shows
        // The earlier craft went to the other service, so this count covers the double click
        // alone.
        Assert.Equal(1, _g.Ads.Rewarded);
        _g.Ads.Finish(paid: true);
        // One more craft on top of the first: 4 + 4 = 8 points, and 4 - 1 = 3 adverts left.
        Assert.Equal((8, 3), (Profile.EquipmentProfile.equipTypeInfors[(int)EquipType.Knife].score, Vault.dailyads));

        // A skipped advert leaves everything as it was, and the next one may be asked for.
        _g.Ads.Outcome = AdOutcome.Skips;
        // A skip has to clear the pending request as well as leave score and allowance alone;
        // otherwise the paid advert below would be turned away as a double click.
        Vault.CraftVideo();
        Assert.Equal((8, 3), (Profile.EquipmentProfile.equipTypeInfors[(int)EquipType.Knife].score, Vault.dailyads));
        _g.Ads.Outcome = AdOutcome.Pays;
        Vault.CraftVideo();
        Assert.Equal(2, Vault.dailyads);
    }

    /// <summary>
    /// The gain is the difference of the two rounded percentages, not the rounded share of the
    /// points. With a target of 160, going from 4 to 41 points shows 2% and then 26%, so the text
    /// says +24%, while 37 / 160 alone would give 23%.
    /// </summary>
    [Theory]
    [InlineData(0, 37, "+23%", "23%")]
    [InlineData(4, 37, "+24%", "26%")] // 2.5% shows as 2%, 25.6% as 26%: the gain is what the bar gained
    public void The_gain_text_says_what_the_bar_gained(int score, int points, string gain, string after)
    {
        // The target is changed before the vault opens, so the bar is drawn against 160 from the
        // start.
        GameManager.Instance!.equipmentData.GetEquipmentInfor(EquipType.Knife)!.score = 160;
        Profile.EquipmentProfile.equipTypeInfors[(int)EquipType.Knife].score = score;
        FixScore(HammerType.HammerNormal, points);
        SetHammers(1);
        Open();
        Vault.Craft((int)HammerType.HammerNormal);
        Assert.Equal(gain, Card(EquipType.Knife).txEf!.Text);
        // The gain text is there at once, but the bar takes time to run up, so its final figure is
        // read later.
        _g.Seconds(1.5f);
        Assert.Equal(after, Card(EquipType.Knife).txtProgress!.Text);
    }

    [Fact]
    public void A_craft_that_brings_the_knife_to_its_target_owns_it_and_moves_crafting_on_to_the_next_weapon()
    {
        _g.Seconds(3.5f); // past the start-up deferral of analytics
        // The knife's target is 100 here, so 95 points show as 95% and a craft of 10 passes it.
        Profile.EquipmentProfile.equipTypeInfors[(int)EquipType.Knife].score = 95;
        FixScore(HammerType.HammerGold, 10);
        SetHammers(2, 1);
        Open();
        Assert.Equal("95%", Card(EquipType.Knife).txtProgress!.Text);

        Vault.Craft((int)HammerType.HammerGold);
        // The score is kept at 105 and not cut to the target; only the percentage shown stops at
        // 100.
        var knife = Profile.EquipmentProfile.equipTypeInfors[(int)EquipType.Knife];
        Assert.Equal((105, true), (knife.score, knife.isUnlock));
        // Only the kind of hammer used is spent: the two normal ones are still there.
        Assert.Equal((2, 0), (Profile.HammerProfile.GetCountHammer(HammerType.HammerNormal), Profile.HammerProfile.GetCountHammer(HammerType.HammerGold)));
        // Crafting moves on within the same call, while the screen stays on the finished knife and
        // offers to equip it. IdEquip is therefore the weapon being crafted, which may differ from
        // the one on view.
        Assert.Equal((int)EquipType.SprayAxit, Vault.IdEquip);
        Assert.Equal("+5%", Card(EquipType.Knife).txEf!.Text); // what the bar gains: 95% to 100%, not the 10 points spent
        Assert.True(Shown(Card(EquipType.Knife).txEf!.Transform.Parent!.GameObject));
        Assert.Equal((true, true, false), (Shown(Vault.groupbtEquip), Shown(Vault.btequip), Shown(Vault.groupcraft)));
        _g.Seconds(0.2f);
        Assert.Matches("^(9[5-9]|100)%$", Card(EquipType.Knife).txtProgress!.Text); // the bar runs up in the whole percents of its gain
        _g.Seconds(1.2f);
        Assert.True(Shown(Card(EquipType.SprayAxit).goPercent)); // the next weapon now shows its bar
        // Exactly one entry, so completing the weapon is reported once.
        Assert.Equal(["Knife"], Tracked("Craft_Weapon_Complete"));
        // The spent hammer and the points are on disk at once.
        Assert.Contains("105", Prefs.Store.GetString(PlayerPrefParameter.Equip_score));
    }

    [Fact]
    public void A_hammer_ranging_from_10_to_20_adds_10_to_19_points_a_craft()
    {
        // The upper end of the range is exclusive: 20 itself is never expected.
        var row = GameManager.Instance!.hammerData.hammerInfors[0];
        (row.scoreMin, row.scoreMax) = (10, 20);
        // One hammer goes per craft, so 40 are enough for the 30 crafts below and none of them is
        // refused.
        SetHammers(40);
        Open();
        var gains = new List<int>();
        for (var i = 0; i < 30; i++)
        {
            // Score and weapon are noted before the craft, because a craft that completes the
            // weapon moves IdEquip on, and reading through it afterwards would measure the wrong
            // one.
            var before = Profile.EquipmentProfile.equipTypeInfors[Vault.IdEquip].score;
            var type = Vault.IdEquip;
            Vault.Craft(0);
            gains.Add(Profile.EquipmentProfile.equipTypeInfors[type].score - before);
            // A finished weapon stays on view, so the carousel is stepped on to the next one
            // before crafting continues.
            if (Profile.EquipmentProfile.equipTypeInfors[type].isUnlock) Vault.scrollview!.Step(+1);
        }
        Assert.All(gains, g => Assert.InRange(g, 10, 19));
        // Guards against a roll that always lands on the same number: 30 crafts over ten possible
        // values should give at least four different ones.
        Assert.True(gains.Distinct().Count() > 3);
    }

    [Fact]
    public void Equipping_and_taking_off_report_the_weapon_and_minus_one_and_leave_bare_hands_in_hand()
    {
        // Waits out the deferral of analytics at start-up, so that the equip event below is
        // recorded.
        _g.Seconds(3.5f);
        // The knife is made owned directly in the profile, before Open, so the vault comes up with
        // its equip button and no crafting is needed.
        var knife = Profile.EquipmentProfile.equipTypeInfors[(int)EquipType.Knife];
        knife.isUnlock = true;
        knife.score = 100;
        var events = new List<float>();
        EventManager.Instance.AddListener<ChangeEquipEvent>(e => events.Add(e.type));
        Open();
        Assert.Equal((true, false), (Shown(Vault.btequip), Shown(Vault.btunequip)));

        Vault.OnEquip();
        Assert.Equal(EquipType.Knife, Profile.EquipmentProfile.GetEquipActive()!.equipType);
        Assert.Equal((false, true), (Shown(Vault.btequip), Shown(Vault.btunequip)));
        Assert.True(Shown(Card(EquipType.Knife).bgEquip));
        Vault.OnUnEquip();
        // Taking a weapon off makes None the active entry; it doesn't leave the profile without
        // one.
        Assert.Equal(EquipType.None, Profile.EquipmentProfile.GetEquipActive()!.equipType);
        // Equipping sends the weapon's number, 1 for the knife, and taking it off sends -1, not
        // the number of None.
        Assert.Equal([1f, -1f], events);
        Assert.Equal(["Knife"], Tracked("Weapon_Equip"));
        Assert.Equal((true, false), (Shown(Vault.btequip), Shown(Vault.btunequip)));
    }

    [Fact]
    public void A_swipe_right_on_the_first_card_stays_and_renotifies_while_a_swipe_left_the_keys_and_shoulders_move_one_card()
    {
        // Listening starts after the vault is open, so a notice sent while opening isn't in the
        // list.
        Open();
        var scroll = Vault.scrollview!;
        var selected = new List<EquipType>();
        EventManager.Instance.AddListener<SelectWeaponEvent>(e => selected.Add(e.type));

        // The distance between down and up decides: 200 to the right asks for the card before,
        // which the first card doesn't have, and 40 is too short to be a swipe. Both leave the
        // knife selected and yet announce it, hence two entries.
        scroll.OnDown(new Vector2(500, 900));
        scroll.OnUp(new Vector2(700, 900));
        scroll.OnDown(new Vector2(500, 900));
        scroll.OnUp(new Vector2(540, 900)); // a tap
        Assert.Equal([EquipType.Knife, EquipType.Knife], selected);

        // A swipe of 150 to the left moves on by one card, to the next weapon.
        scroll.OnDown(new Vector2(600, 900));
        scroll.OnUp(new Vector2(450, 900));
        Assert.Equal(EquipType.SprayAxit, selected[^1]);
        Assert.False(Shown(Vault.groupcraft)); // crafted in order: not this one yet

        // Each key is down for one frame and up for one, so that the next press is seen as new.
        // From SprayAxit the steps go to Katana, on to Axe and back to Katana.
        foreach (var key in new[] { Key.Right, Key.GamepadRightShoulder, Key.Left })
        {
            _g.Engine.Input.SetKey(key, true);
            _g.Game.RunFrames(1);
            _g.Engine.Input.SetKey(key, false);
            _g.Game.RunFrames(1);
        }
        Assert.Equal([EquipType.Katana, EquipType.Axe, EquipType.Katana], selected.TakeLast(3));
        // The carousel glides to its place, so the centre is compared only after 0.4 s.
        _g.Seconds(0.4f);
        var view = scroll.GetComponent<UiElement>()!;
        Assert.Equal(Centre(view).X, Centre(Card(EquipType.Katana).GetComponent<UiElement>()!).X, 1);

        // Esc goes back (rather than pausing), and the selection survives closing and opening again.
        _g.Engine.Input.SetKey(Key.Escape, true);
        _g.Game.RunFrames(1);
        _g.Engine.Input.SetKey(Key.Escape, false);
        Assert.False(Vault.IsVisible());
        // A time scale of 1 shows that the same key press didn't also pause the game.
        Assert.Equal(1f, _g.Engine.Time.TimeScale);
        _g.Seconds(0.5f);
        Open();
        Assert.Equal(EquipType.Katana, Vault.equipUI!.Equip.equipType);
    }

    [Fact]
    public void The_developer_panels_hammers_reach_the_profile_and_the_open_vault()
    {
        Open();
        var before = Profile.HammerProfile.GetCountHammer(HammerType.HammerNormal);
        _g.Engine.FindObjectOfType<HackGame>()!.OnClickAddHammer();
        Assert.Equal(before + 10, Profile.HammerProfile.GetCountHammer(HammerType.HammerNormal));
        Assert.Equal(10, Profile.HammerProfile.GetCountHammer(HammerType.HammerGold));
        // The text changed without another Open, so the open vault follows hammers added from
        // outside.
        Assert.Equal("10", Vault.txCraftGold!.Text);
    }

    [Fact]
    public void The_menus_vault_and_offer_buttons_open_their_screens_and_retire_their_hands_at_their_opening_level()
    {
        // Both features open at level 3 and the player is put at level 3, the level at which the
        // menu shows its pointing hands. The settings come before SetInfor, which sets the menu up
        // from them.
        _g.Config.levelOpenWeapon = 3;
        _g.Config.isWeaponVault = true;
        _g.Config.levelOpenSpecial = 3;
        _g.Config.isShowSpecial = true;
        _g.Config.isShowDailyReward = false; // the calendar would offer itself over the menu at this level
        _g.Resources.Level = 3;
        var menu = _g.Ui.mainpanel!;
        menu.SetInfor();
        _g.Seconds(0.6f);
        Assert.Equal((true, true), (menu.tutorialWeapon!.ActiveSelf, menu.tutorialSpecialOffer!.ActiveSelf));

        _g.Tap(menu.btWeapon!.GetComponent<UiButton>()!);
        Assert.True(Vault.IsVisible());
        Assert.True(menu.IsVisible()); // the menu stays underneath
        // The stored 1 marks the hand as used, so it goes by the tap itself and not by a change of
        // level.
        Assert.Equal(1, Prefs.Store.GetInt(MainPanel.WeaponTutorialKey));
        Assert.False(menu.tutorialWeapon.ActiveSelf);
        _g.Seconds(0.5f);
        _g.Tap(Vault.btBack!);
        _g.Seconds(0.5f);
        Assert.False(Vault.IsVisible());

        _g.Tap(menu.btSpecialOffer!.GetComponent<UiButton>()!);
        var offer = _g.Engine.FindObjectOfType<SpecialOfferCanvas>()!;
        Assert.True(offer.IsVisible());
        // Unlike the vault, which opens over the menu, the offer hides it.
        Assert.False(menu.IsVisible());
        Assert.Equal(1, Prefs.Store.GetInt(MainPanel.SpecialOfferTutorialKey));
        _g.Seconds(0.5f);
        _g.Tap(offer.btClose!);
        _g.Seconds(0.5f);
        Assert.True(menu.IsVisible()); // closing the offer sets the menu up again
        // The menu was set up afresh at the same level, so the stored mark is what keeps the hand
        // away.
        Assert.False(menu.tutorialSpecialOffer.ActiveSelf);
    }

    /// <summary>A rewarded advert whose network reports the reward twice.</summary>
    private sealed class TwiceAds : IUiAdverts
    {
        public bool IsRewardedVideoLoaded() => true;

        public bool CanShowRewardedVideo() => true;

        /// <summary>
        /// Answers within the call, before it returns, with two rewards and then the skip callback
        /// too, so the caller must settle on the first answer and ignore the rest.
        /// </summary>
        public bool ShowRewardedVideo(Action reward, Action? skip, string placement)
        {
            reward();
            reward();
            skip?.Invoke();
            return true;
        }

        public void ShowInterstitialAds(Action? closed) => closed?.Invoke();
    }
}

/// <summary>The daily advert crafts across start-ups of the game.</summary>
public sealed class DailyCraftAllowanceTests
{
    /// <summary>
    /// The whole date counts, not the hours passed or the day number. Midnight on the 24th is only
    /// 16 hours after the first start and still restores the 5, while the last two rows repeat the
    /// 23rd and would pass for the same day if month or year were left out.
    /// </summary>
    [Theory]
    [InlineData(2026, 12, 23, 22, 2)]  // later the same day: what was left
    [InlineData(2026, 12, 24, 0, 5)]   // the next day
    [InlineData(2027, 1, 23, 9, 5)]    // the same day of the next month
    [InlineData(2027, 12, 23, 9, 5)]   // the same date a year on
    public void The_allowance_is_restored_on_a_new_calendar_day_the_next_time_the_game_starts(int y, int m, int d, int h, int expected)
    {
        // The one thing the two games share: what the second knows of the first comes from this
        // store.
        var prefs = new InMemoryPreferenceStore();
        var first = new HeadlessGame(prefs: prefs, now: new DateTime(2026, 12, 23, 8, 0, 0));
        first.RunUntilMainScene();
        first.RunFrames(2);
        var vault = first.Engine.FindObjectOfType<EquipmentCanvas>()!;
        GameManager.Instance!.PlayerProfile.HammerProfile.hammerInforProfiles[0].count = 0;
        first.Engine.SetService<IUiAdverts>(new StandInAdverts());
        vault.SetInfor();
        first.RunFrames(5);
        // Three of the five adverts are used, which leaves 2 for a later start on the same day.
        for (var i = 0; i < 3; i++) vault.CraftVideo();
        Assert.Equal(2, prefs.GetInt(PlayerPrefParameter.CountAdsCraft, -1));

        var next = new HeadlessGame(prefs: prefs, now: new DateTime(y, m, d, h, 0, 0));
        next.RunUntilMainScene();
        next.RunFrames(2);
        // Read without opening the vault in the second game, so the allowance has to be settled
        // during start-up.
        Assert.Equal(expected, next.Engine.FindObjectOfType<EquipmentCanvas>()!.dailyads);
        Assert.Equal(expected, prefs.GetInt(PlayerPrefParameter.CountAdsCraft, -1));
    }
}

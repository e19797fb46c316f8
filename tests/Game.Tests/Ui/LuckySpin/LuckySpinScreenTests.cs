/*
 * Plays the lucky wheel through its canvas under a clock the tests control. A LuckyWheel fixture
 * supplies the game, the saved spin record, the store and a prize table, which a test sets before
 * opening the screen so that the outcome of a spin is known. A spin starts with OpenFree or
 * OpenVideo, the wheel stops and the prize is booked, and then the effects play out until the
 * screen is idle. Tests wait for the stop or for idle depending on which stage they check. Waiting
 * times and daily refills are reached by moving the clock.
 */
using System.Text.Json.Nodes;
using Ventshade.Platform.Randomness;

namespace Ventshade.Game.Tests.Ui.LuckySpin;

/// <summary>The wheel screen as the player meets it: opening, the free-spin clock, the advert spins, prizes and milestones.</summary>
public sealed class LuckySpinScreenTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so spins, gold and clock changes do
    /// not carry over to another test.
    /// </summary>
    private readonly LuckyWheel _w = new();

    private LuckySpinCanvas C => _w.Canvas;

    /// <summary>
    /// The clock belongs to the wait for the next free spin, so it is hidden while one is ready.
    /// The hint shows until the first spin has been made.
    /// </summary>
    [Fact]
    public void On_the_first_run_the_free_spin_is_there_the_clock_hidden_five_advert_spins_shown_and_the_hint_points()
    {
        _w.Open();
        Assert.True(C.IsVisible());
        Assert.True(C.btFree!.Interactable);
        Assert.False(C.clockGroup!.ActiveSelf);
        Assert.True(C.btVideo!.Interactable);
        Assert.Equal((true, "Daily: 5"), (C.txtDailyCount!.GameObject.ActiveSelf, C.txtDailyCount.Text));
        Assert.False(C.noVideo!.ActiveSelf);
        Assert.True(C.tutorial!.ActiveSelf);
        Assert.Equal(LuckySpinData.SlotCount, C.luckySpinDatas.Count);
    }

    /// <summary>
    /// The free spin returns eight hours after its stamp, so one taken at 10:00 is due at 18:00.
    /// </summary>
    [Fact]
    public void A_free_spin_at_ten_shows_07_59_59_a_second_later_and_is_back_at_six_in_the_evening()
    {
        _w.UseTable(LuckyWheel.Gold(100));
        _w.Open();
        C.OpenFree();
        _w.RunUntilIdle();
        Assert.Equal(100, _w.G.Resources.Gold);
        Assert.Equal(LuckyWheel.Morning, _w.Spin.dateTimeStartFree);
        Assert.Equal(1, _w.Store.Saved.GetInt(PlayerPrefParameter.SPIN_TUTORIAL, 0));
        Assert.False(C.tutorial!.ActiveSelf);

        // Putting the clock back on the stamp makes the next step exactly one second into the
        // wait: 8:00:00 - 1 s = 07:59:59.
        _w.G.Game.Clock.Set(LuckyWheel.Morning);
        _w.Later(TimeSpan.FromSeconds(1));
        Assert.Equal("07:59:59", C.txtClock!.Text);
        Assert.True(C.clockGroup!.ActiveSelf);
        Assert.False(C.btFree!.Interactable);
        C.OpenFree(); // not due: nothing happens
        Assert.False(C.isRunSpin);

        // This is 17:59:58. One second later a single second is left and the spin is still locked;
        // the second after that releases it.
        _w.G.Game.Clock.Set(LuckyWheel.Morning.AddHours(8).AddSeconds(-2));
        _w.Later(TimeSpan.FromSeconds(1));
        Assert.Equal("00:00:01", C.txtClock.Text);
        Assert.False(_w.Spin.isFree);
        _w.Later(TimeSpan.FromSeconds(1)); // 18:00:00
        Assert.True(_w.Spin.isFree);
        Assert.True(C.btFree.Interactable);
        Assert.False(C.clockGroup.ActiveSelf);
    }

    /// <summary>
    /// A stamp in the future must not lengthen the wait. Uncapped, 738 hours ahead plus the eight
    /// would show 746 hours, but the clock starts at 08:00:00.
    /// </summary>
    [Fact]
    public void A_free_spin_stamped_in_the_future_waits_its_eight_hours_at_most_and_winding_the_clock_refills_no_advert_spins()
    {
        // A save from a clock that was once set a month ahead for a spin, then back.
        _w.Spin.dateTimeStartFree = LuckyWheel.Morning.AddHours(738);
        _w.Spin.isFree = false;
        _w.UseTable(LuckyWheel.Hammers(1));
        _w.Open();
        Assert.Equal("08:00:00", C.txtClock!.Text);
        _w.Later(TimeSpan.FromHours(8));
        Assert.True(_w.Spin.isFree);

        C.OpenVideo();
        _w.RunUntilIdle();
        Assert.Equal(4, _w.Spin.coundVideo);
        C.Back();
        // The clock goes back one day and then forward to the day of the refill. Neither an
        // earlier date nor a return to the same date may restore the spin already used, so the
        // count stays at 4.
        foreach (var hours in new[] { -24, 24 })
        {
            _w.G.Game.Clock.Advance(TimeSpan.FromHours(hours));
            _w.Open();
            Assert.Equal(4, _w.Spin.coundVideo);
            C.Back();
        }
    }

    /// <summary>
    /// isFree is checked before the screen is opened again, so the countdown itself has to release
    /// the spin; reopening cannot be what does it.
    /// </summary>
    [Fact]
    public void The_countdown_keeps_running_while_the_screen_is_closed_and_survives_a_long_pause()
    {
        _w.UseTable(LuckyWheel.Gold(10));
        _w.Open();
        C.OpenFree();
        _w.RunUntilIdle();
        C.Back();
        _w.G.Seconds(0.5f);
        Assert.False(C.IsVisible());
        // Nine hours go by in one step (the machine slept): the next second frees the spin, no drift.
        _w.Later(TimeSpan.FromHours(9));
        Assert.True(_w.Spin.isFree);
        _w.Open();
        Assert.True(C.btFree!.Interactable);
    }

    /// <summary>
    /// Advert spins are refilled when the screen opens on a later calendar day than the last
    /// refill, not after a number of hours.
    /// </summary>
    [Fact]
    public void Advert_spins_count_down_to_the_no_video_notice_and_come_back_once_on_the_next_day()
    {
        _w.UseTable(LuckyWheel.Hammers(1));
        _w.Open();
        Assert.Equal(LuckyWheel.Morning, _w.Spin.dateTimeEndVideo); // stamped at the refill
        for (var i = 0; i < 5; i++)
        {
            C.OpenVideo();
            _w.RunUntilIdle();
        }
        Assert.Equal(0, _w.Spin.coundVideo);
        Assert.False(C.btVideo!.Interactable);
        Assert.True(C.noVideo!.ActiveSelf);
        Assert.False(C.txtDailyCount!.GameObject.ActiveSelf);
        // With no spins left this call must not ask for an advert, so the total of rewarded
        // adverts stays at five.
        C.OpenVideo();
        Assert.Equal(5, _w.G.Ads.Rewarded);

        // Opening again the same day, even the same evening, does not refill.
        C.Back();
        // 23:00 on the same date: thirteen hours have passed, but the day has not changed.
        _w.G.Game.Clock.Set(LuckyWheel.Morning.AddHours(13));
        _w.Open();
        Assert.Equal(0, _w.Spin.coundVideo);
        // The next calendar day does, once; and a month later on the same day of the month too.
        _w.G.Game.Clock.Set(LuckyWheel.Morning.AddDays(1));
        _w.Open();
        Assert.Equal(5, _w.Spin.coundVideo);
        // One spin is used and the screen opened again, so a second refill on the new day would
        // show as 5 where 4 is expected.
        C.OpenVideo();
        _w.RunUntilIdle();
        _w.Open();
        Assert.Equal(4, _w.Spin.coundVideo);
        // The day of the month equals that of the last refill, so comparing day numbers alone
        // would miss that a month has passed.
        _w.G.Game.Clock.Set(LuckyWheel.Morning.AddDays(1).AddMonths(1));
        _w.Open();
        Assert.Equal(5, _w.Spin.coundVideo);
        Assert.Contains(_w.G.Game.Analytics.Calls, c => c.Fields["name"]?.GetValue<string>() == "reward_completed" && c.Fields.ToJsonString().Contains("lucky_pin"));
    }

    /// <summary>
    /// The advert spin is taken from the daily count only when the reward arrives. A skip leaves 5
    /// spins and a total of 0, and frees the button for another try.
    /// </summary>
    [Fact]
    public void A_skipped_advert_spins_nothing_and_the_button_can_be_tried_again()
    {
        _w.UseTable(LuckyWheel.Hammers(1));
        _w.Open();
        _w.G.Ads.Outcome = AdOutcome.Skips;
        C.OpenVideo();
        Assert.False(C.isRunSpin);
        Assert.Equal((5, 0), (_w.Spin.coundVideo, _w.Spin.countspin));
        _w.G.Ads.Outcome = AdOutcome.Pays;
        C.OpenVideo();
        Assert.True(C.isRunSpin);
    }

    /// <summary>
    /// Covers repeated taps, repeated rewards and late callbacks in one run, so the totals checked
    /// at each stage build on the stages before.
    /// </summary>
    [Fact]
    public void The_spin_buttons_act_once_per_spin_whatever_arrives_twice_or_late()
    {
        _w.UseTable(LuckyWheel.Hammers(1));
        _w.Open();
        var hammers = _w.NormalHammers;

        // A double click on the free spin.
        C.OpenFree();
        C.OpenFree();
        // While the free spin runs, the advert button must not even ask for an advert.
        C.OpenVideo();
        Assert.Equal(0, _w.G.Ads.Rewarded);
        _w.RunUntilIdle();
        Assert.Equal(1, _w.Spin.countspin);

        // Two taps on the advert spin while its advert shows ask for one advert; a reward delivered twice spins once.
        var ads = new RecordingAds();
        // From here the adverts are only recorded. The test calls the stored callbacks itself,
        // which lets it repeat a reward or send one after a skip.
        _w.G.Engine.SetService<IUiAdverts>(ads);
        C.OpenVideo();
        C.OpenVideo();
        Assert.Single(ads.Rewards);
        ads.Rewards[0]();
        ads.Rewards[0]();
        _w.RunUntilIdle();
        Assert.Equal((2, 4), (_w.Spin.countspin, _w.Spin.coundVideo));

        // An advert whose reward arrives after its skip (a confused network) spins nothing.
        C.OpenVideo();
        ads.Skips[^1]();
        ads.Rewards[^1]();
        Assert.False(C.isRunSpin);
        // The two extra hammers are one from the free spin and one from the single advert spin
        // that counted; the skipped advert added nothing.
        Assert.Equal((2, 4, hammers + 2), (_w.Spin.countspin, _w.Spin.coundVideo, _w.NormalHammers));

        // The screen cannot be closed while a spin runs.
        C.OpenVideo();
        // The reward starts the wheel, so Back now arrives in mid-spin and must leave the screen
        // open.
        ads.Rewards[^1]();
        C.Back();
        Assert.True(C.IsVisible());
        _w.RunUntilIdle();
        Assert.Equal(3, _w.Spin.countspin);
    }

    /// <summary>
    /// The effect text shows at least "+1" even when the prize is zero. The amount paid stays at
    /// zero, and the spin still counts towards the total.
    /// </summary>
    [Fact]
    public void A_prize_of_zero_shows_plus_one_but_pays_nothing()
    {
        _w.UseTable(LuckyWheel.Hammers(0));
        _w.Open();
        var hammers = _w.NormalHammers;
        C.OpenFree();
        // Stops the run when the wheel stops and not when everything is finished, because the
        // effect text is gone again by the time the screen is idle.
        _w.RunUntilStopped();
        _w.G.Seconds(0.1f);
        Assert.Equal((true, "+1"), (C.effectText!.GameObject.ActiveSelf, C.effectText.Text));
        Assert.Equal(hammers, _w.NormalHammers);
        _w.RunUntilIdle();
        Assert.False(C.effectText.GameObject.ActiveSelf);
        Assert.Equal(1, _w.Spin.countspin);
    }

    [Fact]
    public void The_prize_and_the_record_of_the_spin_reach_the_disk_together_when_the_wheel_stops()
    {
        _w.UseTable(LuckyWheel.Gold(250));
        _w.Open();
        // Read after Open, so a save made by opening the screen cannot be mistaken for the save of
        // the spin.
        var saves = _w.Store.SaveCount;
        C.OpenFree();
        _w.RunUntilStopped();
        // The coins are still flying: the gold is counted and saved already, the counter not told yet.
        Assert.True(C.isRunSpin);
        Assert.True(_w.Store.SaveCount > saves);
        var saved = _w.Store.Saved;
        Assert.Equal(1, saved.GetInt(PlayerPrefParameter.SPIN_COUNT, 0));
        Assert.Equal(250, saved.GetInt(PlayerPrefParameter.SPIN_GOLD, 0));
        Assert.Contains("\"Gold\":250", saved.GetString(PlayerPrefsParamater.ResourceProfile, ""));
        Assert.True(saved.Strings.ContainsKey(PlayerPrefParameter.LAST_TIME_SPIN));
        // The coin bar still shows 0 although 250 is already saved. It catches up after the coins
        // land, so closing the game during the animation would not lose the prize.
        Assert.Equal("0", C.GetComponentInChildren<BarCoin>()!.txCoin!.Text);
        _w.RunUntilIdle();
        _w.G.Seconds(0.5f);
        Assert.Equal("250", C.GetComponentInChildren<BarCoin>()!.txCoin!.Text);
    }

    /// <summary>
    /// The second list holds the fillers, which replace a costume on the wheel once the player owns
    /// it.
    /// </summary>
    [Fact]
    public void A_won_skin_leaves_the_wheel_for_fillers_and_is_never_paid_twice()
    {
        _w.UseTable(LuckyWheel.Skin(SkinType.NinjaBody), [LuckyWheel.Gold(150), LuckyWheel.Skin(SkinType.DoctorBody)]);
        _w.Open();
        Assert.All(C.luckySpinDatas, d => Assert.Equal(RewardItemType.Skin, d.Type));
        C.OpenFree();
        _w.RunUntilIdle();
        Assert.True(_w.Profile.SkinProfile.decoinfor[(int)SkinType.NinjaBody].IsUnlock);
        // The win is recorded under a key made from the prize, and that record is what keeps the
        // costume from being paid again.
        Assert.Equal(["Skin_3"], _w.Spin.dic_store.Keys);
        // The wheel was built again at once: every slot is now a filler, and not always the same one.
        Assert.DoesNotContain(C.luckySpinDatas, d => d is { Type: RewardItemType.Skin, SkinType: SkinType.NinjaBody });
        Assert.Contains(C.luckySpinDatas, d => d.Type == RewardItemType.Gold);
        Assert.Contains(C.luckySpinDatas, d => d is { Type: RewardItemType.Skin, SkinType: SkinType.DoctorBody });

        // A slot that still shows a costume won meanwhile pays the gold filler instead (no second entry, no crash).
        _w.Later(TimeSpan.FromHours(9));
        // Forces the won costume back into all eight slots, so whichever slot is drawn, the spin
        // meets a prize that is already owned.
        C.luckySpinDatas = Enumerable.Range(0, 8).Select(_ => LuckyWheel.Skin(SkinType.NinjaBody)).ToList();
        var gold = _w.G.Resources.Gold;
        C.OpenFree();
        _w.RunUntilIdle();
        Assert.Equal(gold + 150, _w.G.Resources.Gold);
        Assert.Equal(RewardItemType.Gold, C.LastPaid!.Type);
        Assert.Single(_w.Spin.luckyStores);
    }

    /// <summary>
    /// The prize table pays zero gold, so any change in gold comes from a milestone. The total
    /// starts at 4, one spin short of the first milestone.
    /// </summary>
    [Fact]
    public void Milestones_at_5_15_and_30_pay_once_each_as_the_total_reaches_them()
    {
        _w.UseTable(LuckyWheel.Gold(0), milestones: [5, 15, 30]);
        _w.Spin.coundVideo = 100;
        _w.Spin.countspin = 4;
        _w.Open();
        var strip = C.BotSpin!;
        Assert.Equal(4f / 30f, strip.percent, 3);
        C.OpenVideo();
        _w.RunUntilIdle();
        Assert.Equal(500, _w.G.Resources.Gold);
        // The strip shows the total divided by the last milestone: 5 / 30 = 1/6.
        Assert.Equal(1f / 6f, strip.percent, 3);
        Assert.Equal(1f / 6f, strip.fill!.FillAmount, 3);
        Assert.Equal("5", strip.txtCount!.Text);
        Assert.Equal(1, strip.items[0].effect!.Plays);
        Assert.Equal([true, false, false], strip.items.Select(i => i.completedMark!.ActiveSelf));
        // The milestones sit along the strip by the spins they need: 5/30, 15/30 and the end.
        var width = strip.strip!.Size.X;
        Assert.Equal([width / 6, width / 2, width], strip.items.Select(i => i.GetComponent<Ventshade.Platform.Ui.UiElement>()!.AnchoredPosition.X));

        C.OpenVideo();
        _w.RunUntilIdle();
        Assert.Equal(500, _w.G.Resources.Gold); // the sixth spin pays no milestone

        // The total jumps from 6 to 29, so the next spin lands on 30 without 15 ever being the
        // current total. That spin adds 500 gold and no hammers, yet all three marks are shown.
        _w.Spin.countspin = 29;
        var hammers = _w.NormalHammers;
        C.OpenVideo();
        _w.RunUntilIdle();
        Assert.Equal(1000, _w.G.Resources.Gold);
        Assert.Equal(hammers, _w.NormalHammers);
        Assert.All(strip.items, i => Assert.True(i.completedMark!.ActiveSelf));
        C.OpenVideo();
        _w.RunUntilIdle();
        Assert.Equal(1000, _w.G.Resources.Gold);
        // The raw share goes past one, 31 / 30, while the drawn fill stops at full.
        Assert.Equal(31f / 30f, strip.percent, 3);
        Assert.Equal(1f, strip.fill!.FillAmount);
    }

    /// <summary>
    /// Before any spin the last slot is reported as -1, so it cannot be confused with slot 0.
    /// </summary>
    [Fact]
    public void The_state_snapshot_tells_free_or_countdown_spins_left_the_total_and_the_last_slot()
    {
        _w.UseTable(LuckyWheel.Gold(5));
        _w.Open();
        var state = new JsonObject();
        C.ReportState(state);
        Assert.Equal((true, 5, 0, -1), ((bool)state["luckySpin"]!["free"]!, (int)state["luckySpin"]!["videoSpinsLeft"]!,
            (int)state["luckySpin"]!["totalSpins"]!, (int)state["luckySpin"]!["lastSlot"]!));
        C.OpenFree();
        _w.RunUntilIdle();
        // No frame runs between setting the clock and the report, so the countdown in the snapshot
        // is worked out when it is asked for and not copied from the screen.
        _w.G.Game.Clock.Set(LuckyWheel.Morning.AddSeconds(1));
        state = new JsonObject();
        C.ReportState(state);
        var s = state["luckySpin"]!;
        Assert.Equal((false, "07:59:59", 1), ((bool)s["free"]!, (string?)s["countdown"], (int)s["totalSpins"]!));
        Assert.Equal(C.result, (int)s["lastSlot"]!);
        Assert.InRange(C.result, 0, 7);
    }

    /// <summary>
    /// The wheel opens by itself when the level matches levelStartLucky and isShowLucky is on. A
    /// stored value then marks that as done, so the second SetInfor leaves it closed.
    /// </summary>
    [Fact]
    public void The_menu_opens_the_wheel_from_its_button_and_once_by_itself_at_its_level()
    {
        var menu = _w.G.Ui.mainpanel!;
        _w.G.Config.levelStartLucky = 4;
        _w.G.Config.isShowLucky = true;
        _w.G.Resources.Level = 4;
        menu.SetInfor();
        Assert.True(C.IsVisible());
        Assert.Equal(MainPanel.LuckyFirstValue, Prefs.Store.GetString(MainPanel.LuckyFirstKey));
        C.Back();
        _w.G.Seconds(0.5f);
        menu.SetInfor();
        Assert.False(C.IsVisible());
        // The daily calendar offers itself over the menu too; the player closes it before reaching the button.
        _w.G.Engine.FindObjectOfType<DailyRewardCanvas>(includeInactive: true)?.Close();
        _w.G.Seconds(0.5f);
        _w.G.Tap(menu.btLuckySpin!.GetComponent<Ventshade.Platform.Ui.UiButton>()!);
        Assert.True(C.IsVisible());

        // The menu's button wears a "FREE" tag while a free spin waits.
        Assert.True(C.menuBadge!.ActiveSelf);
        C.OpenFree();
        _w.RunUntilIdle();
        Assert.False(C.menuBadge.ActiveSelf);
        // After eight hours the free spin is due and the tag comes back without the menu being set
        // up again.
        _w.Later(TimeSpan.FromHours(8));
        Assert.True(C.menuBadge.ActiveSelf);
    }

    /// <summary>
    /// DrawSlot is static and takes its random source, so the draw is tested without a wheel or a
    /// screen. The fixed seed gives the same counts on each run, and a slot outside 0 to 7 would
    /// fail on the array index.
    /// </summary>
    [Fact]
    public void Every_slot_is_drawn_with_the_same_chance()
    {
        // A fixed seed: 80 000 draws over eight slots; the chi-square bound is that of p = 0.001 with 7 degrees of freedom.
        var random = new SeededRandom(2026);
        var counts = new int[8];
        for (var i = 0; i < 80_000; i++) counts[LuckySpinCanvas.DrawSlot(random, 8)]++;
        var expected = 10_000.0;
        // Adds up each slot's squared distance from the expected 80 000 / 8 = 10 000, divided by
        // that expectation. Counts of 10 100 and 9 900 add 1 each, so small, even scatter stays
        // far below the bound.
        var chi = counts.Sum(c => (c - expected) * (c - expected) / expected);
        Assert.All(counts, c => Assert.True(c > 0));
        Assert.True(chi < 24.32, $"slot counts {string.Join(", ", counts)} (chi-square {chi:0.00})");
    }

    /// <summary>
    /// An advert double that reports success but calls nothing back, leaving the moment, order and
    /// number of callbacks to the test.
    /// </summary>
    private sealed class RecordingAds : IUiAdverts
    {
        public readonly List<Action> Rewards = [];
        public readonly List<Action> Skips = [];

        public bool IsRewardedVideoLoaded() => true;

        public bool CanShowRewardedVideo() => true;

        public bool ShowRewardedVideo(Action reward, Action? skip, string placement)
        {
            Rewards.Add(reward);
            // A missing skip callback is stored as an empty action, so both lists grow together
            // and the same index refers to the same advert.
            Skips.Add(skip ?? (() => { }));
            return true;
        }

        /// <summary>
        /// Reports the interstitial closed at once, so whatever waits for it goes straight on.
        /// </summary>
        public void ShowInterstitialAds(Action? closed) => closed?.Invoke();
    }
}

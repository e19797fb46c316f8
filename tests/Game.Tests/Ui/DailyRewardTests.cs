/*
 * Tests the five-day reward calendar on a game with a manual clock, so a new day comes only when a
 * test sets one. The calendar works from two stored numbers: the day of the month last claimed,
 * which decides whether anything is claimable, and the running count of claimed days, which
 * decides the place in the cycle. Tests arrange these through the profile or by claiming, then
 * call ShowDailyReward, SetInfor or LoadData so that the canvas works out its state again. The
 * last test checks the calendar's data table without using the canvas.
 */
using Ventshade.Platform.Data;

namespace Ventshade.Game.Tests.Ui;

/// <summary>The daily-reward calendar: what each day shows, claims and triple claims, the cycles and the menu's offer.</summary>
public sealed class DailyRewardTests
{
    private readonly UiGame _g = new();

    private DailyRewardCanvas Daily => _g.Daily();

    private DailyRewardProfile Stored => _g.Profile().DailyRewardProfile;

    /// <summary>
    /// Equals the default start of HeadlessGame's clock, and the literal 23 in the claim test
    /// depends on it, so the three have to change together.
    /// </summary>
    private static readonly DateTime Today = new(2026, 12, 23, 12, 0, 0);

    /// <summary>Each day as (glow, completed, locked).</summary>
    private (bool, bool, bool)[] Marks() => Daily.dailyRewardItems
        .Select(d => (d.glow!.ActiveSelf, d.complete!.ActiveSelf, d.lockMark!.ActiveSelf)).ToArray();

    /// <summary>
    /// Shows the calendar directly. SetInfor would not do here, since it declines to show it once
    /// the day has been claimed.
    /// </summary>
    private void Open()
    {
        Daily.ShowDailyReward();
        _g.Seconds(0.4f);
    }

    [Fact]
    public void First_launch_offers_day_1_with_the_hint_and_locks_the_rest()
    {
        Open();
        // Only the current day glows, and days still to come are locked. A claimed day carries the
        // completed mark, and keeps its glow until the next day takes over as current.
        Assert.Equal([(true, false, false), (false, false, true), (false, false, true), (false, false, true), (false, false, true)], Marks());
        Assert.Equal(["Day 1", "Day 2", "Day 3", "Day 4", "Day 5"], Daily.dailyRewardItems.Select(d => d.txDay!.Text));
        Assert.Equal(["100", "2", "0", "300", "0"], Daily.dailyRewardItems.Select(d => d.txNumber!.Text));
        // Days 3 and 5 are costumes and have no amount, so their text is \"0\" and the number's
        // background is hidden to keep it from showing.
        Assert.Equal([true, true, false, true, false], Daily.dailyRewardItems.Select(d => d.numberBg!.ActiveSelf));
        Assert.True(Daily.btClaim!.Interactable);
        Assert.True(Daily.btX3!.GameObject.ActiveSelf);
        Assert.True(Daily.tutorial!.ActiveSelf);
    }

    [Fact]
    public void A_claim_pays_counts_the_day_and_saves_both_and_the_next_day_offers_day_2()
    {
        Open();
        _g.Tap(Daily.btClaim!);
        _g.Tap(Daily.btClaim!); // a second tap pays nothing
        _g.RunUntil(() => _g.Resources.Gold == 100, RewardScreensKit.CoinFlight, "the day's gold");
        // The gold has already reached 100 here. A further full flight gives any coins from the
        // second tap time to land, so a double payment would show in the next check.
        _g.Seconds(RewardScreensKit.CoinFlight);
        Assert.Equal(100, _g.Resources.Gold);
        Assert.Equal((23, 1), (Stored.day, Stored.countday));
        // The first two saved values must match the day and count in memory, so that a relaunch
        // finds the same claim.
        Assert.Equal((23, 1, 1), (_g.SavedInt("d_r_c_d_d"), _g.SavedInt("d_r_c_d"), _g.SavedInt("d_r_t")));
        Assert.Contains("\"Gold\":100", _g.SavedResources());

        // The rest of today: day 1 shows claimed, nothing more to take, and the menu does not offer it again.
        Assert.Equal([(true, true, false), (false, false, true), (false, false, true), (false, false, true), (false, false, true)], Marks());
        Assert.False(Daily.btClaim!.Interactable);
        Assert.False(Daily.btX3!.GameObject.ActiveSelf);
        Assert.False(Daily.tutorial!.ActiveSelf);
        Daily.Close();
        _g.Seconds(0.5f);
        // The clock still says the 23rd, the day just claimed, so the offer must be declined.
        Daily.SetInfor();
        Assert.False(Daily.IsVisible());

        _g.Game.Clock.Set(Today.AddDays(1));
        Daily.SetInfor();
        _g.Seconds(0.4f);
        Assert.True(Daily.IsVisible());
        Assert.Equal([(false, true, false), (true, false, false), (false, false, true), (false, false, true), (false, false, true)], Marks());
        var hammers = _g.Profile().HammerProfile.GetCountHammer(HammerType.HammerNormal);
        // Claims without the button. Day 2 pays two hammers, matching the \"2\" shown on its card
        // at first launch.
        Daily.OnClaim();
        Assert.Equal(hammers + 2, _g.Profile().HammerProfile.GetCountHammer(HammerType.HammerNormal));
        Assert.Equal(2, _g.SavedInt("d_r_c_d"));
    }

    [Fact]
    public void The_triple_claim_pays_three_times_only_when_the_advert_pays()
    {
        Open();
        _g.Ads.Outcome = AdOutcome.Skips;
        _g.Tap(Daily.btX3!);
        _g.Seconds(RewardScreensKit.CoinFlight);
        // A skipped advert must leave the day uncounted as well as unpaid, or the player would
        // lose the ordinary claim too.
        Assert.Equal((0, 0), (_g.Resources.Gold, Stored.countday));
        Assert.True(Daily.btClaim!.Interactable);

        _g.Ads.Outcome = AdOutcome.Pays;
        _g.Tap(Daily.btX3!);
        // Day 1 is worth 100, so the triple claim pays 3 × 100, yet it counts as one day.
        _g.RunUntil(() => _g.Resources.Gold == 300, RewardScreensKit.CoinFlight, "three times the day's gold");
        Assert.Equal(1, Stored.countday);
        // Both texts have to occur in the same recorded call, so two unrelated events cannot
        // satisfy this together.
        Assert.Contains(_g.Game.Analytics.Calls, c => c.Fields.ToJsonString().Contains("reward_completed") && c.Fields.ToJsonString().Contains("daily_reward"));
    }

    [Fact]
    public void A_costume_day_unlocks_it_and_never_offers_the_triple_claim()
    {
        // Two claimed days make day 3, a costume, the current one. The stored day of the month is
        // left alone, so the day is still claimable.
        Stored.countday = 2;
        Open();
        Assert.Equal([(false, true, false), (false, true, false), (true, false, false), (false, false, true), (false, false, true)], Marks());
        Assert.False(Daily.btX3!.GameObject.ActiveSelf);
        Daily.OnClaim();
        // The enum value serves as the row index, so the hat list must keep the order of HatType.
        Assert.True(_g.Profile().HatProfile.decoinfor[(int)HatType.PineHat].IsUnlock);
        Assert.Equal(3, _g.SavedInt("d_r_c_d"));
    }

    [Theory]
    [InlineData(1, "Gold", "Hat", "Skin")] // first cycle: the designer's days 3 and 5
    [InlineData(10, "Gold", "Hat", "Skin")] // second cycle, a hat and a skin still to win
    [InlineData(-1, "Gold", "Hammer", "Hammer")] // second cycle, nothing left to win
    public void From_the_second_cycle_days_3_and_5_offer_what_can_still_be_won(int level, string day1, string day3, string day5)
    {
        var profile = _g.Profile();
        // The level argument also selects the scenario: 1 means no claims yet, anything else means
        // five claims and so the second cycle. A negative value additionally marks every item as
        // owned, and its absolute value is the level used.
        Stored.countday = level == 1 ? 0 : 5;
        _g.Resources.Level = Math.Abs(level);
        if (level < 0)
        {
            foreach (var list in new[] { profile.HatProfile.decoinfor, profile.SkinProfile.decoinfor, profile.PetProfile.decoinfor })
                foreach (var d in list) d.IsUnlock = true;
        }
        Open();
        var days = Daily.Calendar!.Days;
        // Both counts land on the first card: 0 claims begin the first cycle, and 5 claims wrap
        // round to begin the second.
        Assert.Equal(0, Daily.Calendar.Current);
        Assert.Equal([day1, day3, day5], new[] { days[0], days[2], days[4] }.Select(d => d.Entry.Type.ToString()));
        if (level == 10)
        {
            // With nothing marked as owned by the test, the generated days offer the first hat and
            // the first skin still to be won.
            Assert.Equal(HatType.XmasHat, days[2].Entry.HatType);
            Assert.Equal(SkinType.SantaBody, days[4].Entry.SkinType);
        }
        if (level < 0) Assert.Equal(DailyRewardData.GeneratedHammers, days[2].Entry.Number);
    }

    [Fact]
    public void Only_the_day_of_the_month_is_compared_so_the_same_date_next_month_finds_nothing_to_claim()
    {
        var g = new UiGame(now: new DateTime(2026, 11, 5, 9, 0, 0));
        var daily = g.Daily();
        daily.ShowDailyReward();
        g.Seconds(0.4f);
        daily.OnClaim();
        // Thirty days later, but the day of the month is 5 again and equals the stored one.
        // LoadData then recomputes the state from the new clock without reopening the canvas.
        g.Game.Clock.Set(new DateTime(2026, 12, 5, 9, 0, 0));
        daily.LoadData();
        Assert.False(daily.Calendar!.Claimable);
        Assert.False(daily.btClaim!.Interactable);
    }

    [Fact]
    public void Winding_the_device_clock_between_two_days_claims_each_day_once_even_across_a_relaunch()
    {
        Open();
        Daily.OnClaim();
        var claimable = new List<bool>();
        // Visits the 24th, 23rd, 24th, 23rd and 24th after the claim on the 23rd. Only the first
        // visit goes past the stored day; the others are equal to it or behind it.
        foreach (var day in new[] { Today.AddDays(1), Today, Today.AddDays(1), Today, Today.AddDays(1) })
        {
            _g.Game.Clock.Set(day);
            Daily.LoadData();
            claimable.Add(Daily.Calendar!.Claimable);
            if (Daily.Calendar.Claimable) Daily.OnClaim();
        }
        // The day ahead is claimed once; winding back to today and forward again finds nothing new.
        Assert.Equal([true, false, false, false, false], claimable);

        // The profile remembers how far its clock got: relaunched with the device a day behind, still nothing.
        _g.Game.Engine.Quit();
        // Taken after Quit, so the second game starts from what the first one left in its store.
        var store = ((Ventshade.Platform.Storage.InMemoryPreferenceStore)_g.Game.Prefs).Relaunch();
        var again = new Support.HeadlessGame(prefs: store, now: Today);
        again.RunUntilMainScene();
        again.RunFrames(2);
        var daily = again.Engine.FindObjectsOfType<DailyRewardCanvas>().Single();
        daily.LoadData();
        Assert.False(daily.Calendar!.Claimable);
        // GameManager.Instance now belongs to the relaunched game, so this reads the loaded
        // profile: it still holds the 24th although the clock says the 23rd.
        Assert.Equal(Today.AddDays(1).Day, GameManager.Instance!.PlayerProfile.DailyRewardProfile.day);
    }

    [Fact]
    public void The_menu_offers_the_calendar_from_its_level_while_nothing_was_claimed_today()
    {
        // Sets the threshold here so that the shipped value does not matter, then tests one level
        // below it and exactly at it.
        _g.Config.levelOpenDailyReward = 2;
        _g.Config.isShowDailyReward = true;
        _g.Resources.Level = 1;
        _g.Ui.mainpanel!.SetInfor();
        Assert.False(Daily.IsVisible());
        _g.Resources.Level = 2;
        _g.Ui.mainpanel.SetInfor();
        Assert.True(Daily.IsVisible());
        Assert.True(_g.Ui.mainpanel.btDailyReward!.GetComponent<Ventshade.Platform.Ui.UiButton>()!.Interactable);
    }

    /// <summary>
    /// Four valid entries with no brackets and no trailing comma, so a case can either close the
    /// array one short or append a faulty fifth entry, which is then index 4 in the expected path.
    /// </summary>
    private const string Four = "{\"Type\":\"Gold\",\"Number\":1,\"icon\":\"coin\"},{\"Type\":\"Gold\",\"Number\":1,\"icon\":\"coin\"},"
        + "{\"Type\":\"Gold\",\"Number\":1,\"icon\":\"coin\"},{\"Type\":\"Gold\",\"Number\":1,\"icon\":\"coin\"}";

    [Theory]
    [InlineData("{\"dailyRewardInfors\":[" + Four + "]}", "$.dailyRewardInfors", "5 entries")]
    [InlineData("{\"dailyRewardInfors\":[" + Four + ",{\"Type\":\"Gold\",\"Number\":0,\"icon\":\"coin\"}]}", "$.dailyRewardInfors[4].Number", "above 0")]
    [InlineData("{\"dailyRewardInfors\":[" + Four + ",{\"Type\":\"None\",\"icon\":\"coin\"}]}", "$.dailyRewardInfors[4].Type", "must be")]
    [InlineData("{\"dailyRewardInfors\":[" + Four + ",{\"Type\":\"Hat\",\"HatType\":\"NoSuchHat\",\"icon\":\"hat\"}]}", "$.dailyRewardInfors[4].HatType", "")]
    public void A_calendar_table_that_is_not_five_sound_days_is_refused_with_its_path(string json, string path, string problem)
    {
        // The error has to carry the file label given here as well as the JSON path, so that
        // whoever edits the table can find the bad entry.
        var e = Assert.Throws<DataException>(() => DataLoader.Parse<DailyRewardData>(json, "items/daily_reward.json", DailyRewardData.Check));
        Assert.Contains("items/daily_reward.json", e.Message);
        Assert.Contains(path, e.Message);
        Assert.Contains(problem, e.Message);
    }
}

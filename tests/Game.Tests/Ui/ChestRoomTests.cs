/*
 * Exercises the chest room through simulated taps and stepped frames on a game of its own: xUnit
 * builds the class anew for each case, so gold, keys and advert counts start fresh. Most tests
 * call OpenRoom first, which grants three keys and shows the panel, then OpenChest, which taps one
 * chest and runs frames until its prize has landed. Results are read from the panel, from the live
 * profile and from the saved JSON, because a prize is revealed before it is saved. The fake advert
 * network pays unless a test sets another outcome.
 */
using Ventshade.Platform.Storage;

namespace Ventshade.Game.Tests.Ui;

/// <summary>The chest room: the best prize, free and advert chests, what each pays, and how keys and prizes are saved.</summary>
public sealed class ChestRoomTests
{
    private readonly UiGame _g = new();

    private ChestPanel Room => _g.Chests();

    private PlayerProfile Profile => _g.Profile();

    /// <summary>
    /// The level goes in before SetInfo because it limits which items can be offered, and the three
    /// keys because SetInfo leaves the room hidden with only two.
    /// </summary>
    private void OpenRoom(int level = 1)
    {
        _g.Resources.Level = level;
        _g.Resources.ChangedKey(3);
        Room.SetInfo();
        _g.Seconds(0.4f);
        Assert.True(Room.IsVisible());
    }

    /// <summary>Taps a chest and waits for it to open and its coins to land.</summary>
    private void OpenChest(int i)
    {
        _g.Tap(Room.chestItem[i].button!);
        // Waiting for the reveal alone is too short for checks on gold: coins are still flying
        // then, and the saved balance has not changed.
        _g.Seconds(ChestItem.RevealDelay + RewardScreensKit.CoinFlight);
    }

    /// <summary>
    /// Rewrites each row's flag, so rows left out of the owned list become unowned even if the
    /// profile started with them. The numbers are row positions in the list, not levels or prices.
    /// </summary>
    private void OwnOnly(List<DecoInfor> list, params int[] owned)
    {
        for (var i = 0; i < list.Count; i++) list[i].IsUnlock = owned.Contains(i);
    }

    /// <summary>
    /// A null expectation means no hat is left, which the room turns into a hammer. With rows 0, 1,
    /// 2 and 5 owned at level 1 the answer is null, so the level filter drops all the other hats,
    /// row 3 among them.
    /// </summary>
    [Theory]
    [InlineData(1, new int[0], HatType.XmasHat)]
    [InlineData(1, new[] { 0 }, HatType.XmasGiftHat)]
    // ReindeerHornHat (row 3) unlocks at level 3: at level 1 the filter drops it and the next kept hat the
    // player lacks is BackwardsCap (row 5), whatever row 3's ownership says.
    [InlineData(1, new[] { 0, 1, 2 }, HatType.BackwardsCap)]
    [InlineData(3, new[] { 0, 1, 2 }, HatType.ReindeerHornHat)]
    [InlineData(1, new[] { 0, 1, 2, 5 }, null)]
    public void The_best_prize_is_the_first_kept_item_not_owned_else_hammers(int level, int[] owned, HatType? expected)
    {
        // The level must be set before the prize is asked for: the same owned rows 0 to 2 give row
        // 5 at level 1 but row 3 at level 3.
        _g.Resources.Level = level;
        OwnOnly(Profile.HatProfile.decoinfor, owned);
        var prize = ChestPrize.FirstUnowned(CustomeType.HatType, Profile, GameManager.Instance!.dataCollection);
        Assert.Equal(expected, prize?.hatType);
    }

    [Fact]
    public void Only_the_free_chest_says_free_and_opening_an_advert_chest_first_keeps_it_free()
    {
        OpenRoom();
        var n = Room.chestItem.Count;
        bool[] Free() => Room.chestItem.Select(c => c.freebar!.ActiveSelf).ToArray();
        bool[] Advert() => Room.chestItem.Select(c => c.videobar!.ActiveSelf).ToArray();
        // Builds the expected pattern for either badge: true gives [true, false, false, ...] and
        // false gives its exact inverse, [false, true, true, ...]. Comparing whole arrays also
        // catches a badge on the wrong chest.
        bool[] OnlyFirst(bool first) => Enumerable.Range(0, n).Select(i => (i == 0) == first).ToArray();
        Assert.Equal(OnlyFirst(true), Free());
        Assert.Equal(OnlyFirst(false), Advert());

        OpenChest(n - 1); // an advert chest (the fake advert pays)
        Assert.Equal(1, _g.Ads.Rewarded);
        Assert.Equal(OnlyFirst(true), Free());
        OpenChest(0);
        Assert.Equal(1, _g.Ads.Rewarded); // still free
        Assert.True(Room.chestItem[0].IsComplete);
        // The free offer is used up by the chest that carried it and does not pass to another one.
        Assert.DoesNotContain(true, Free());
        Assert.True(Room.chestItem[1].videobar!.ActiveSelf);
    }

    [Fact]
    public void Fewer_than_three_keys_open_nothing()
    {
        _g.Resources.ChangedKey(2);
        Room.SetInfo();
        _g.Seconds(0.4f);
        Assert.False(Room.IsVisible());
    }

    [Fact]
    public void One_free_chest_then_advert_chests_gold_twice_then_the_next_prize_each_time_then_hammers()
    {
        // Two items of every kind stay to be won: the first two rows, which all unlock by level 6.
        foreach (var list in new[] { Profile.HatProfile.decoinfor, Profile.SkinProfile.decoinfor, Profile.PetProfile.decoinfor })
            OwnOnly(list, Enumerable.Range(2, list.Count - 2).ToArray());
        // The test does not fix which kind of item the room offers, so all three lists were
        // prepared alike. Chests 2 and 3 then take the two unowned items, and chest 4 finds none
        // left.
        OpenRoom(level: 6);
        Assert.False(Room.continues!.GameObject.ActiveSelf);
        Assert.All(Room.chestItem, c => Assert.Equal(200, c.gold));

        var hammers = Profile.HammerProfile.GetCountHammer(HammerType.HammerNormal);
        OpenChest(0);
        Assert.Equal(200, _g.Resources.Gold);
        Assert.True(Room.continues.GameObject.ActiveSelf);
        Assert.All(Room.chestItem.Skip(1), c => Assert.True(c.isOpenVideo));

        OpenChest(1);
        Assert.Equal(400, _g.Resources.Gold);
        Assert.Equal(1, _g.Ads.Rewarded);

        // Kept before the tap because decoData moves on to the next unowned item once this one is
        // won.
        var first = Room.decoData;
        Assert.NotNull(first);
        OpenChest(2);
        Assert.Equal(400, _g.Resources.Gold);
        Assert.True(Profile.GetDecoInfor(first!.CustomeType)![first.GetCustome()].IsUnlock);
        // The chests left hold the next item the player lacks, not the one just won.
        var second = Room.decoData;
        Assert.NotNull(second);
        Assert.NotEqual(first.GetName(), second!.GetName());
        // Checks for the same object, so the unopened chests must be refreshed together with the
        // room and not keep the prize they were given at the start.
        Assert.All(Room.chestItem.Where(c => !c.IsComplete), c => Assert.Same(second, c.decodata));
        OpenChest(3);
        Assert.True(Profile.GetDecoInfor(second.CustomeType)![second.GetCustome()].IsUnlock);

        // With every item of the kind won, the chests hold a hammer.
        Assert.Null(Room.decoData);
        OpenChest(4);
        Assert.Equal(hammers + 1, Profile.HammerProfile.GetCountHammer(HammerType.HammerNormal));
        Assert.Equal(5, Room.chestItem.Count(c => c.IsComplete));
    }

    [Fact]
    public void An_advert_that_pays_nothing_leaves_the_chest_closed_and_another_can_still_be_opened()
    {
        OpenRoom();
        OpenChest(0);
        _g.Ads.Outcome = AdOutcome.Skips;
        OpenChest(1);
        Assert.False(Room.chestItem[1].IsComplete);
        // The refused advert must hand control back to the room; otherwise the second attempt on
        // this chest below would be ignored.
        Assert.True(Room.isOpenChest);
        _g.Ads.Outcome = AdOutcome.Pays;
        OpenChest(1);
        Assert.True(Room.chestItem[1].IsComplete);
        // 200 from the free chest plus 200 from the advert chest, with nothing paid for the
        // skipped advert.
        Assert.Equal(400, _g.Resources.Gold);
    }

    [Fact]
    public void A_chest_opens_once_however_often_it_is_tapped_and_only_one_at_a_time()
    {
        OpenRoom();
        _g.Tap(Room.chestItem[0].button!);
        _g.Tap(Room.chestItem[0].button!);
        _g.Tap(Room.chestItem[1].button!); // while the first is still opening
        _g.Seconds(ChestItem.RevealDelay + RewardScreensKit.CoinFlight);
        Assert.Equal(200, _g.Resources.Gold);
        Assert.Equal(1, Room.chestItem.Count(c => c.IsComplete));
        // Chest 1 would have needed an advert, so a count of zero shows its tap was dropped before
        // any advert began.
        Assert.Equal(0, _g.Ads.Rewarded);
    }

    [Fact]
    public void The_first_prize_spends_the_keys_in_the_same_save_so_a_crash_never_gives_the_room_twice()
    {
        OpenRoom();
        // Puts the three keys on disk first, giving the later checks a known save to compare with.
        _g.Profile().Commit();
        var store = (InMemoryPreferenceStore)_g.Game.Prefs;
        Assert.Contains("\"Key\":3", _g.SavedResources());

        _g.Tap(Room.chestItem[0].button!);
        _g.Seconds(ChestItem.RevealDelay + 0.1f);
        // Coins in the air: nothing is on disk yet, so a crash now finds the keys and no prize.
        Assert.Contains("\"Gold\":0", _g.SavedResources());
        Assert.Contains("\"Key\":3", _g.SavedResources());
        _g.Seconds(RewardScreensKit.CoinFlight);
        Assert.Contains("\"Gold\":200", _g.SavedResources());
        Assert.Contains("\"Key\":0", _g.SavedResources());
        Assert.True(store.SaveCount > 0);
    }

    [Fact]
    public void Continue_pays_coins_still_in_the_air_spends_the_keys_and_closes_the_room()
    {
        OpenRoom();
        OpenChest(0);
        _g.Tap(Room.chestItem[1].button!);
        // Stops 0.1 seconds after the reveal, while chest 1's coins are still in flight, so
        // Continue has an unpaid prize to settle.
        _g.Seconds(ChestItem.RevealDelay + 0.1f);
        _g.Tap(Room.continues!);
        Assert.Equal(400, _g.Resources.Gold);
        Assert.Equal(0, _g.Resources.Key);
        Assert.Contains("\"Gold\":400", _g.SavedResources());
        // Lets the flight time run out to prove that coins already paid by Continue are not paid
        // again on landing: the total stays at 200 + 200.
        _g.Seconds(RewardScreensKit.CoinFlight);
        Assert.Equal(400, _g.Resources.Gold);
        Assert.False(Room.IsVisible());
    }

    [Fact]
    public void The_state_snapshot_tells_the_calendar_day_and_the_chest_room()
    {
        OpenRoom();
        OpenChest(0);
        // Seven claimed days in a five-day calendar are one full cycle and two days, so the next
        // is day 3 of the cycle (7 mod 5, plus 1).
        _g.Profile().DailyRewardProfile.countday = 7;
        var state = GameStateSnapshot.Capture(_g.Engine);
        var room = state["chestRoom"]!;
        Assert.True(room["open"]!.GetValue<bool>());
        Assert.Equal(1, room["chestsOpened"]!.GetValue<int>());
        Assert.Equal(Room.decoData?.GetName() ?? "Hammer", room["bestPrize"]!.GetValue<string>());
        var daily = state["dailyReward"]!;
        Assert.Equal(3, daily["dayOfCycle"]!.GetValue<int>());
        Assert.True(daily["claimable"]!.GetValue<bool>());
    }
}

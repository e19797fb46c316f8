/*
 * Checks the small widgets of the HUD one at a time: the progress strip, the room pips, the gold
 * and key counters, the retry and booster buttons, and the coins, rising texts and reward rows
 * that give feedback. Most are driven as in play, by a call on the Ui object or by publishing a
 * level kind or retry state, after which a test lets time pass and reads the widget. The pip and
 * reward-row tests build their widget on a canvas of their own. Rewards hand over their payment
 * through a callback, so those tests count how often it runs.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Ui;

namespace Ventshade.Game.Tests.Ui;

/// <summary>The HUD's pieces: the strip, the room range, the counters, the top bar's offers and the reward feedback.</summary>
public sealed class HudWidgetTests
{
    private readonly UiGame _g = new();

    [Fact]
    public void The_strip_shows_numbers_stars_and_the_boss_and_enlarges_the_current_slot()
    {
        var strip = _g.Ui.BarRoom!.UIProgress!;
        // The third value of a slot is its state: 1 for passed, 0 for current and -1 for locked.
        // The boss is therefore the current slot and the only one enlarged.
        _g.Ui.ShowProgress(new StripSlot[] { new(4, TypeLevel.Level, 1), new(0, TypeLevel.KillingFree, 1), new(5, TypeLevel.Boss, 0), new(6, TypeLevel.Level, -1), new(7, TypeLevel.Level, -1) });
        var boss = strip.Levels[2];
        Assert.True(boss.Boss!.ActiveSelf);
        Assert.Equal("", boss.txtRoom!.Text);
        Assert.Equal(new Vector3(1.2f, 1.2f, 1), boss.Transform.LocalScale);
        Assert.Equal(boss.Current, boss.img!.Color);
        Assert.True(strip.Levels[1].Star!.ActiveSelf);
        Assert.Equal(("4", Vector3.One), (strip.Levels[0].txtRoom!.Text, strip.Levels[0].Transform.LocalScale));
        Assert.Equal(strip.Levels[0].Unlock, strip.Levels[0].img!.Color);
        Assert.Equal(strip.Levels[4].Lock, strip.Levels[4].img!.Color);
        // Describe writes the same states as text: a plus for passed, brackets for current and a
        // minus for locked, with a star or a B for the special rooms.
        Assert.Equal(["4+", "star+", "[B5]", "6-", "7-"], strip.Describe().Select(n => n!.GetValue<string>()));
    }

    [Fact]
    public void The_room_range_shows_one_pip_per_room_coloured_by_the_current_room()
    {
        var canvas = UiFactory.Canvas("Test");
        // Six pips are two more than the range needs, so the hiding of the surplus is tested too.
        var pips = Enumerable.Range(0, 6).Select(i => UiFactory.Image("Pip" + i, canvas.Transform, UiFactory.Anchors.Center, Vector2.Zero, new Vector2(10, 10), Color.White)).ToList();
        var min = UiFactory.Label("Min", canvas.Transform, UiFactory.Anchors.Center, Vector2.Zero, new Vector2(10, 10), "");
        var max = UiFactory.Label("Max", canvas.Transform, UiFactory.Anchors.Center, Vector2.Zero, new Vector2(10, 10), "");
        var room = canvas.GameObject.AddComponent(new RoomUI { rooms = pips, txtMinRoom = min, txtMaxRoom = max });

        // Rooms 3 to 6 need 6 - 3 + 1 = 4 pips. With room 5 current, the pips for 3 and 4 take C1,
        // the one for 5 takes C2 and the one for 6 takes C3.
        room.SetInfo(3, 6, 5);

        Assert.Equal(("3R", "6R"), (min.Text, max.Text));
        Assert.Equal([true, true, true, true, false, false], pips.Select(p => p.GameObject.ActiveSelf));
        Assert.Equal([room.C1, room.C1, room.C2, room.C3], pips.Take(4).Select(p => p.Color));
    }

    [Fact]
    public void The_gold_counter_counts_to_each_new_amount_and_the_key_row_follows_the_keys()
    {
        var coins = _g.Ui.BarCoin!;
        // Brings the gold to exactly 100 whatever the profile began with, and the wait lets the
        // counter settle there.
        _g.Resources.ChangeGold(100 - _g.Resources.Gold);
        _g.Seconds(0.5f);
        _g.Resources.ChangeGold(150);
        _g.Seconds(0.15f);
        // 0.15 seconds into the count from 100 to 250 the value must lie strictly between the two;
        // 0.2 seconds later it has arrived.
        Assert.InRange(coins.gold, 101, 249);
        _g.Seconds(0.2f);
        Assert.Equal("250", coins.txCoin!.Text);

        var chest = _g.Ui.mainpanel!.barchest!;
        // The row and the panel around it are switched on before the keys change, so the row is
        // live when the change comes.
        chest.GameObject.SetActive(true);
        _g.Ui.mainpanel.GameObject.SetActive(true);
        _g.Resources.ChangedKey(3);
        Assert.All(chest.key_chest, k => Assert.True(k.ActiveSelf));
        _g.Resources.ResetChest();
        Assert.All(chest.key_chest, k => Assert.False(k.ActiveSelf));
    }

    /// <summary>
    /// The button needs a loss or the always switch, and in either case a level of at least 6; the
    /// last row has the switch on but is one level short.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 6, false)]
    [InlineData(false, 1, 6, true)]
    [InlineData(true, 0, 6, true)]
    [InlineData(true, 0, 5, false)]
    public void The_booster_is_offered_half_a_second_into_an_ordinary_level_from_its_level_on(bool always, int losses, int level, bool shown)
    {
        _g.Config.isAwayShowBooster = always;
        _g.Config.LevelShowBooster = 6;
        _g.Flow.CountGameOver = losses;
        _g.Resources.Level = level;
        var bar = _g.Ui.BarRoom!;
        // The level kind is published before the retry state because the bar decides what to offer
        // from the kind it heard last.
        Broadcast.Publish(TypeLevel.Level);
        Broadcast.Publish(StateRetry.Show);
        Assert.False(bar.btnBooster!.ActiveSelf);
        _g.Seconds(0.6f);
        Assert.Equal(shown, bar.btnBooster!.ActiveSelf);
        Assert.True(bar.btnRetry!.ActiveSelf);
        Broadcast.Publish(StateRetry.Hide);
        Assert.False(bar.btnBooster.ActiveSelf);
        Assert.False(bar.btnRetry.ActiveSelf);
    }

    [Fact]
    public void The_booster_hand_comes_once_with_the_button_at_its_level_and_a_paid_booster_goes()
    {
        _g.Config.LevelShowBooster = 6;
        _g.Config.isAwayShowBooster = false;
        _g.Resources.Level = 6;
        var bar = _g.Ui.BarRoom!;
        Broadcast.Publish(TypeLevel.Level);
        Broadcast.Publish(StateRetry.Show);
        _g.Seconds(0.6f);
        // The key stays unwritten while the hand waits, so a show without the button does not use
        // up the one-time tutorial.
        Assert.False(bar.tutBooster!.ActiveSelf); // no button yet, so the hand waits
        Assert.False(Prefs.Store.HasKey(BarRoom.BoosterTutorialKey));

        _g.Flow.CountGameOver = 1;
        Broadcast.Publish(StateRetry.Show);
        Assert.False(bar.tutBooster.ActiveSelf);
        _g.Seconds(0.6f);
        Assert.True(bar.btnBooster!.ActiveSelf && bar.tutBooster.ActiveSelf);
        // Hiding and showing again brings back the button alone, as the hand has had its one
        // showing.
        Broadcast.Publish(StateRetry.Hide);
        Broadcast.Publish(StateRetry.Show);
        _g.Seconds(0.6f);
        Assert.True(bar.btnBooster.ActiveSelf);
        Assert.False(bar.tutBooster.ActiveSelf);

        bar.OnClickBooster();
        Assert.Equal(1, _g.Flow.Count("booster"));
        Assert.False(bar.btnBooster.ActiveSelf);
    }

    [Fact]
    public void Bonus_and_hammer_rooms_change_the_top_bar_and_hammer_rooms_offer_no_retry()
    {
        var bar = _g.Ui.BarRoom!;
        Broadcast.Publish(TypeLevel.KillingFree);
        Assert.Equal((false, true), (bar.Level!.ActiveSelf, bar.Bonus!.ActiveSelf));
        Broadcast.Publish(TypeLevel.MashingHammer);
        Assert.Equal((false, false), (bar.Level.ActiveSelf, bar.Bonus.ActiveSelf));
        // The last kind published is still MashingHammer, so this request to show retry is
        // ignored.
        Broadcast.Publish(StateRetry.Show);
        Assert.False(bar.btnRetry!.ActiveSelf);
        Broadcast.Publish(TypeLevel.Boss);
        Assert.True(bar.Level.ActiveSelf);
    }

    [Fact]
    public void Two_coin_rewards_in_quick_succession_each_pay_once_the_first_when_the_second_starts()
    {
        var paid = new List<int>();
        _g.Ui.PlayGoldEffect(new Vector2(540, 900), 10, () => paid.Add(10));
        _g.Seconds(0.1f);
        _g.Ui.PlayGoldEffect(new Vector2(540, 900), 20, () => paid.Add(20));
        // The second reward starts after 0.1 seconds, while the first coins are still flying, so
        // the first is paid on the spot rather than lost. The wait that follows would reveal a
        // second payment of either.
        Assert.Equal([10], paid);
        _g.Seconds(3f);
        Assert.Equal([10, 20], paid);
        Assert.Equal(2, _g.Sound.Effects.Count(e => e == UiSounds.GoldCoin));
    }

    [Fact]
    public void A_kills_coins_fly_from_the_room_to_the_counter_and_pay_when_they_land()
    {
        var paid = 0;
        CoinFlight.For(_g.Engine).PlayGoldResource(Vector3.Zero, 30, () => paid += 30);
        Assert.Equal(0, paid);
        Assert.True(_g.Ui.GoldBonus!.Resource!.IsFlying);
        _g.Seconds(3f);
        Assert.Equal(30, paid);
    }

    [Fact]
    public void A_rising_text_goes_back_to_its_pool_and_is_handed_out_again()
    {
        _g.Ui.PlayTextFly(new Vector2(300, 300), 25);
        var fly = Live().Single();
        Assert.Equal("+25", fly.flyTxt!.Text);
        Assert.False(fly.Icon!.GameObject.ActiveSelf);
        _g.Seconds(TextFly.Duration + 0.1f);
        Assert.Empty(Live());

        _g.Ui.PlayTextFly(Vector2.Zero, 3, "hammer");
        var again = Live().Single();
        // The same object comes back from the pool, so whatever the last use left on it must be
        // set again: its icon was off and has to return with the new sprite.
        Assert.Same(fly, again);
        Assert.True(again.Icon!.GameObject.ActiveSelf);
        Assert.Equal("hammer", again.Icon.Sprite);
        Assert.Equal(_g.Ui.CoinEffectCanvas!.Size * 0.5f, again.GetComponent<UiElement>()!.AnchoredPosition);
    }

    /// <summary>
    /// Pooled texts still exist but are inactive, so only those active in the hierarchy count as
    /// showing.
    /// </summary>
    private IEnumerable<TextFly> Live() =>
        _g.Engine.FindObjectsOfType<TextFly>().Where(t => t.GameObject.ActiveInHierarchy);

    [Fact]
    public void A_reward_row_grants_its_item_and_counts_hammers_up_with_the_multiplier()
    {
        var profile = GameManager.Instance!.PlayerProfile;
        var canvas = UiFactory.Canvas("Rows");
        var row = new RewardItemUI { Root = canvas.GameObject, txtValue = UiFactory.Label("Value", canvas.Transform, UiFactory.Anchors.Center, Vector2.Zero, Vector2.One, "") };
        var hammers = profile.HammerProfile.GetCountHammer(HammerType.HammerGold);
        row.SetData(new ResultReward { Type = RewardItemType.Hammer, Id = (int)HammerType.HammerGold, Count = 4 });
        Assert.Equal("4", row.txtValue.Text);
        row.SetPercent(2.5f);
        Assert.Equal("10", row.txtValue.Text);
        // SetPercent changes only the label, 4 × 2.5 = 10. Complete applies its own factor to the
        // row's count, so 4 × 3 = 12 hammers are granted, not 30.
        row.Complete(3);
        Assert.Equal(hammers + 12, profile.HammerProfile.GetCountHammer(HammerType.HammerGold));

        row.SetData(new ResultReward { Type = RewardItemType.Skin, Id = 2, Count = 1 });
        // A skin is unlocked rather than counted, so a factor of 3 leaves its label at 1.
        row.SetPercent(3);
        Assert.Equal("1", row.txtValue.Text);
        row.Complete(1);
        Assert.True(profile.SkinProfile.decoinfor[2].IsUnlock);
    }
}

/*
 * Tests the on-screen pointing hand, a single overlay shared by mirrored finger presses, a
 * repeating tap animation and the tutorials. The first tests set its switches and pointer input
 * directly and step frames to follow each phase. The tutorial tests open the menu and the calendar
 * in different orders and compare hand positions to see which screen owns the hand. The last one
 * boots a second game from prepared preferences and measures where the hand lies on the claim
 * button.
 */
using System.Numerics;
using Ventshade.Platform.Data;

namespace Ventshade.Game.Tests.Ui;

/// <summary>The pointing-hand overlay: mirrored presses, hand types, the repeated tap, and the tutorials that point with it.</summary>
public sealed class HandControllerTests
{
    private readonly UiGame _g = new();

    /// <summary>
    /// Looked up on each use instead of being stored, because the instance is static and the launch
    /// test replaces the game behind it.
    /// </summary>
    private static HandController Hand => HandController.Instance!;

    private void Frames(int n) => _g.Game.RunFrames(n);

    [Fact]
    public void Mirroring_presses_shows_the_hand_only_while_the_finger_is_down_and_a_tap_time_after()
    {
        // Sets each switch and the tap time explicitly, so the timings below do not depend on the
        // shipped settings.
        Hand.isShowHand = true;
        Hand.isHandClick = true;
        Hand.isHandFollowMouse = false;
        Hand.tapTime = 0.3f;
        var at = new Vector2(200, 300);
        _g.Engine.Input.SetPointer(at, true);
        Frames(1);
        Assert.True(Hand.IsHandShown);
        // The hand appears in the first frame, but its pressed picture follows a moment later,
        // within the next 0.2 seconds.
        Assert.False(Hand.IsPressed);
        _g.Seconds(0.2f);
        Assert.True(Hand.IsPressed);
        // The ring plays once for a press, not once for each frame the finger is held.
        Assert.Equal(1, Hand.RingPlays);
        _g.Engine.Input.SetPointer(at + new Vector2(50, 0), true);
        Frames(1);
        var moved = Hand.HandPosition;
        _g.Engine.Input.SetPointer(at + new Vector2(50, 0), false);
        Frames(1);
        Assert.True(moved.X > 0);
        _g.Seconds(0.3f);
        // With a tap time of 0.3 the hand is already raised but still visible 0.3 seconds after
        // release, and it is gone by 0.5.
        Assert.True(Hand.IsHandShown);
        Assert.False(Hand.IsPressed);
        _g.Seconds(0.2f);
        Assert.False(Hand.IsHandShown);
    }

    [Fact]
    public void Without_the_show_switch_presses_draw_no_hand()
    {
        Hand.isShowHand = false;
        Hand.isHandClick = true;
        _g.Engine.Input.SetPointer(new Vector2(200, 300), true);
        Frames(3);
        Assert.False(Hand.IsHandShown);
    }

    /// <summary>
    /// The index is type minus 1, wrapped into the three pictures: 4 gives 3, which wraps to 0, and
    /// -4 gives -5, which wraps to 1. A plain C# remainder would yield -2 there, so negative types
    /// need a wrap that stays at or above zero.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 0)]
    [InlineData(2, 1)]
    [InlineData(0, 2)] // below the first type: the last picture, not a failure
    [InlineData(-4, 1)]
    public void Hand_types_count_from_1_and_wrap_round_the_pictures(int type, int index)
    {
        // Both lists have the same length because one index picks from both; settings with unequal
        // lists are refused when loaded.
        Hand.fingerUpSprites = ["a", "b", "c"];
        Hand.fingerDownSprites = ["A", "B", "C"];
        Hand.SetHandType(type);
        Assert.Equal(index, Hand.handTypeIndex);
    }

    [Fact]
    public void The_repeated_tap_runs_until_stopped_and_ends_at_its_next_raised_picture()
    {
        Hand.ShowHand(new Vector2(270, 480), 1);
        Assert.True(Hand.IsHandShown);
        _g.Seconds(2f);
        var rings = Hand.RingPlays;
        Assert.True(rings >= 2);
        _g.Seconds(0.05f);
        Hand.StopHandClick();
        Assert.False(Hand.IsHandShown);
        _g.Seconds(2f);
        Assert.False(Hand.IsHandShown);
        // The tap under way when the stop came may still finish, which allows one more ring at
        // most. A loop that kept running would add at least two in these two seconds.
        Assert.InRange(Hand.RingPlays, rings, rings + 1);
        Assert.False(Hand.IsPressed);
    }

    /// <summary>A menu whose shop tutorial shows at the player's first level, with no calendar offering itself.</summary>
    private MainPanel ShopTutorialMenu()
    {
        // Lowers the shop's level to 1 so that its tutorial shows at once, and turns the
        // calendar's own offer off because that would compete for the hand.
        _g.Config.levelOpenSkin = 1;
        _g.Config.isCustomer = true;
        _g.Config.isShowDailyReward = false;
        _g.Ui.SetFeature(MenuFeature.Shop, () => { });
        return _g.Ui.mainpanel!;
    }

    [Fact]
    public void Tutorials_point_with_the_overlay_the_latest_first_and_give_it_back_when_they_close()
    {
        var menu = ShopTutorialMenu();
        menu.SetInfor();
        _g.Seconds(0.6f);
        Assert.True(menu.tutorialSkin!.ActiveInHierarchy);
        Assert.True(Hand.IsHandShown);
        // The reference position for the shop button, used below to tell whether the hand left it
        // and came back.
        var atShop = Hand.HandPosition;
        Assert.False(menu.tutorialSkin.GetComponent<Ventshade.Platform.Ui.UiImage>()!.Enabled); // the overlay draws it

        // The calendar's first-claim hint takes the hand, and gives it back when the calendar closes.
        var daily = _g.Daily();
        daily.ShowDailyReward();
        _g.Seconds(0.4f);
        Assert.NotEqual(atShop, Hand.HandPosition);
        daily.Close();
        _g.Seconds(0.6f);
        Assert.True(Hand.IsHandShown);
        Assert.True(Vector2.Distance(atShop, Hand.HandPosition) < 1f);
        // Opening the shop ends its tutorial, and with no other one waiting the overlay must
        // disappear.
        menu.Skin();
        Assert.False(Hand.IsHandShown);
    }

    [Fact]
    public void A_tutorial_drawn_under_an_open_screen_does_not_take_the_hand_from_it()
    {
        var menu = ShopTutorialMenu();
        var daily = _g.Daily();
        daily.ShowDailyReward();
        _g.Seconds(0.4f);
        var atClaim = Hand.HandPosition;
        menu.SetInfor(); // the shop's hand, under the calendar, asks later
        _g.Seconds(0.6f);
        // The shop's tutorial is active although it does not hold the hand; it waits for the
        // calendar to close.
        Assert.True(menu.tutorialSkin!.ActiveInHierarchy);
        Assert.True(Vector2.Distance(atClaim, Hand.HandPosition) < 1f);
        daily.Close();
        _g.Seconds(0.6f);
        // The wide margin of 50, against 1 above, shows a real move to another button and not just
        // the hand's small motion.
        Assert.True(Vector2.Distance(atClaim, Hand.HandPosition) > 50f);
        Assert.True(Hand.IsHandShown);
    }

    /// <summary>
    /// The three cases are empty picture lists, lists of different lengths and a negative tap time.
    /// </summary>
    [Theory]
    [InlineData("{\"fingerUpSprites\": [], \"fingerDownSprites\": []}", "$.fingerUpSprites")]
    [InlineData("{\"fingerUpSprites\": [\"hand\"], \"fingerDownSprites\": [\"hand\", \"hand\"]}", "$.fingerDownSprites")]
    [InlineData("{\"tapTime\": -1}", "$.tapTime")]
    public void Bad_hand_settings_are_refused_with_the_file_and_path(string json, string path)
    {
        var e = Assert.Throws<DataException>(() => DataLoader.Parse<HandSettings>(json, "hand_pointer.json", HandSettings.Check));
        Assert.Contains("hand_pointer.json", e.Message);
        Assert.Contains(path, e.Message);
    }

    [Fact]
    public void A_calendar_offered_by_the_first_menu_of_a_launch_already_points_with_the_overlay()
    {
        var prefs = new Ventshade.Platform.Storage.InMemoryPreferenceStore();
        // Stored before the game is built, so that the boot loads a level 5 player and its very
        // first menu already offers the calendar.
        prefs.SetString(PlayerPrefsParamater.ResourceProfile, "{\"Gold\":0,\"Level\":5,\"Key\":0}");
        var game = new Ventshade.Game.Tests.Support.HeadlessGame(prefs: prefs);
        game.RunUntilMainScene();
        game.RunUntil(() => game.Engine.FindObjectsOfType<DailyRewardCanvas>().Single().IsVisible(), 300, "the calendar to offer itself");
        game.RunFrames(30);
        Assert.True(HandController.Instance!.IsHandShown);

        // It taps the button's end and leaves the label across its middle readable.
        var calendar = game.Engine.FindObjectsOfType<DailyRewardCanvas>().Single();
        var claim = ScreenRects.Window(game, calendar.btClaim!.GetComponent<Ventshade.Platform.Ui.UiElement>()!);
        var hand = ScreenRects.Window(game, HandController.Instance.handImg!.GetComponent<Ventshade.Platform.Ui.UiElement>()!);
        // The hand's right edge must stay within the left third of the button: for a button from
        // 120 to 420 that means no further than 220.
        Assert.True(hand.X1 <= claim.X0 + (claim.X1 - claim.X0) / 3, $"the hand {hand} lies over the label of CLAIM {claim}");
        // The vertical ranges must overlap, since the check above would also pass for a hand far
        // above or below the button.
        Assert.True(hand.Y1 > claim.Y0 && hand.Y0 < claim.Y1, $"the hand {hand} is not at CLAIM {claim}");
    }
}

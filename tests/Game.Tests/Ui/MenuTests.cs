/*
 * Drives the start menu and its settings drawer on a game that each test gets afresh, and checks
 * what is shown, stored and called. A test first writes the level, the config switches and the
 * feature screens, then calls SetUp, which ends in the menu's SetInfor; the checks follow that
 * call, so a setting written after it would wait for the next one. Calling SetUp again stands for
 * coming back to the menu with the same preferences and config. Time moves only when a test asks
 * for it through the fixture, which is why motions and taps are preceded or followed by short
 * waits. The last test leaves the menu aside and builds its own canvas to measure the motions.
 */
using System.Numerics;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;

namespace Ventshade.Game.Tests.Ui;

/// <summary>The start menu's buttons and pointing hands, the settings toggle, and the menu motions.</summary>
public sealed class MenuTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each data row, so levels, switches
    /// and stored preferences set by one case are built anew for the next.
    /// </summary>
    private readonly UiGame _g = new();

    private MainPanel Menu => _g.Ui.mainpanel!;

    /// <summary>
    /// Level and room must be in place before SetInfor, which works out from them what the menu
    /// shows. The room defaults to an ordinary level, so a test names it only when the room
    /// matters.
    /// </summary>
    private void SetUp(int level, TypeLevel room = TypeLevel.Level)
    {
        _g.Resources.Level = level;
        _g.Flow.RoomType = room;
        Menu.SetInfor();
    }

    /// <summary>
    /// With the opening level at 3, the rows are one below it, exactly at it, one above it, and at
    /// it with the switch off. The button needs the level and the switch; the hand's own flag is up
    /// at level 3 only. In the last row that flag stays true although the button is hidden, because
    /// ActiveSelf reads the object's own state and not that of its parents.
    /// </summary>
    [Theory]
    [InlineData(2, true, false, false)]
    [InlineData(3, true, true, true)]
    [InlineData(4, true, true, false)]
    [InlineData(3, false, false, true)]
    public void The_shop_button_and_its_hand_follow_the_level_the_switch_and_the_first_press(int level, bool shopOn, bool button, bool hand)
    {
        _g.Config.levelOpenSkin = 3;
        _g.Config.isCustomer = shopOn;
        // An empty action is enough to count as a shop screen. With none registered the hand would
        // stay down, as the next test shows, and the rows expecting it would fail.
        _g.Ui.SetFeature(MenuFeature.Shop, () => { });
        SetUp(level);
        Assert.Equal((button, hand), (Menu.btskin!.ActiveSelf, Menu.tutorialSkin!.ActiveSelf));
    }

    /// <summary>
    /// Walks one button through its states: no screen registered, screen registered, pressed, and
    /// menu set up again after the press.
    /// </summary>
    [Fact]
    public void Pressing_a_feature_button_opens_its_screen_and_retires_its_hand_for_good()
    {
        _g.Config.levelOpenSkin = 3;
        _g.Config.isCustomer = true;
        _g.Ui.SetFeature(MenuFeature.Shop, null); // the shop screen taken away: the button waits for one
        _g.Config.isShowDailyReward = false; // the calendar would offer itself over the menu at level 3
        SetUp(3);
        var shop = Menu.btskin!.GetComponent<UiButton>()!;
        Assert.False(shop.Interactable); // no shop screen, and no hand pointing at it
        Assert.False(Menu.tutorialSkin!.ActiveSelf);

        var opened = 0;
        // Registering the screen must wake the button and raise the hand by itself, since SetInfor
        // is not called again before the checks.
        _g.Ui.SetFeature(MenuFeature.Shop, () => opened++);
        Assert.True(shop.Interactable);
        Assert.True(Menu.tutorialSkin.ActiveSelf);
        shop.Click();
        Assert.Equal(1, opened);
        Assert.False(Menu.tutorialSkin!.ActiveSelf);
        // The level is still 3, where an unpressed button would have its hand, so the hand staying
        // down here comes from the press. The stored 1 is what lets that outlast this menu.
        Menu.SetInfor();
        Assert.False(Menu.tutorialSkin.ActiveSelf);
        Assert.Equal(1, Prefs.Store.GetInt(MainPanel.SkinTutorialKey));
    }

    [Theory]
    [InlineData(TypeLevel.Level, true)]
    [InlineData(TypeLevel.Boss, true)]
    [InlineData(TypeLevel.KillingFree, false)]
    [InlineData(TypeLevel.MashingHammer, false)]
    public void A_bonus_room_shows_neither_the_cone_hint_nor_a_skip(TypeLevel room, bool shown)
    {
        SetUp(5, room);
        Assert.Equal((shown, shown), (Menu.btSkip!.GameObject.ActiveSelf, Menu.coneHint!.ActiveSelf));
        // The same menu is set up again for an ordinary level, so a bonus room that left the hint
        // or the skip switched off for good would be caught.
        SetUp(6, TypeLevel.Level);
        Assert.Equal((true, true), (Menu.btSkip.GameObject.ActiveSelf, Menu.coneHint.ActiveSelf));
    }

    /// <summary>
    /// The room counts at the opening level alone: at level 5 KillingFree hides the vault, while at
    /// level 6 the same room shows it.
    /// </summary>
    [Theory]
    [InlineData(TypeLevel.Level, true)]
    [InlineData(TypeLevel.Boss, true)]
    [InlineData(TypeLevel.KillingFree, false)]
    public void At_its_opening_level_the_vault_hides_only_over_a_bonus_room(TypeLevel room, bool shown)
    {
        _g.Config.levelOpenWeapon = 5;
        _g.Config.isWeaponVault = true;
        SetUp(5, room);
        Assert.Equal(shown, Menu.btWeapon!.ActiveSelf);
        SetUp(6, room);
        Assert.True(Menu.btWeapon.ActiveSelf);
    }

    [Fact]
    public void The_wheel_opens_by_itself_once_at_its_level_and_a_taken_offer_hides_its_button()
    {
        _g.Config.levelStartLucky = 4;
        _g.Config.isShowLucky = true;
        _g.Config.levelOpenSpecial = 2;
        _g.Config.isShowSpecial = true;
        var spins = 0;
        _g.Ui.SetFeature(MenuFeature.LuckySpin, () => spins++);
        SetUp(4);
        // The second set-up at the same level is what tells opening once from opening at each
        // visit: the count must stay at 1.
        SetUp(4);
        Assert.Equal(1, spins);
        Assert.True(Menu.btSpecialOffer!.ActiveSelf);

        // The offer opens at level 2, so at level 4 only the stored completion can hide its
        // button. The menu reads it on the next SetUp.
        Prefs.Store.SetInt(MainPanel.SpecialCompleteKey, 1);
        SetUp(4);
        Assert.False(Menu.btSpecialOffer.ActiveSelf);
    }

    [Fact]
    public void The_menu_skip_pays_with_an_advert_and_a_skipped_advert_does_nothing()
    {
        SetUp(1);
        _g.Seconds(0.5f);
        _g.Ads.Outcome = AdOutcome.Skips;
        _g.Tap(Menu.btSkip!);
        // A skipped advert must leave the call list empty, and the button must still work for the
        // second tap. Comparing the whole list afterwards also catches a skip that was made twice.
        Assert.Empty(_g.Flow.Calls);
        _g.Ads.Outcome = AdOutcome.Pays;
        _g.Tap(Menu.btSkip!);
        Assert.Equal(["skip"], _g.Flow.Calls);
    }

    /// <summary>
    /// The stored value, the dissound mark and the last volume sent move together: 0 goes with the
    /// mark hidden and a volume of 0, 1 with the mark shown and a volume of 1. Only the newest
    /// entry of Volumes is read, so earlier ones do not affect the result.
    /// </summary>
    [Fact]
    public void Toggling_the_sound_twice_restores_the_stored_value_and_the_mixer()
    {
        SetUp(1);
        var setting = Menu.setting!;
        Assert.Equal((0, false), (setting.sound, setting.dissound!.ActiveSelf));
        setting.Changed();
        Assert.Equal((1, true, 1), (Prefs.Store.GetInt(Setting.SoundKey), setting.dissound.ActiveSelf, _g.Sound.Volumes[^1]));
        setting.Changed();
        Assert.Equal((0, false, 0), (Prefs.Store.GetInt(Setting.SoundKey), setting.dissound.ActiveSelf, _g.Sound.Volumes[^1]));
    }

    [Fact]
    public void The_settings_drawer_opens_and_closes_with_the_gear_and_closes_on_every_menu_set_up()
    {
        SetUp(1);
        var setting = Menu.setting!;
        var animator = setting.animator!;
        Assert.Equal(Setting.Emtype, animator.CurrentStateName);
        setting.ChangedAni();
        _g.Seconds(0.3f);
        Assert.Equal((Setting.Open, true), (animator.CurrentStateName, setting.drawer!.GameObject.ActiveSelf));
        setting.ChangedAni();
        _g.Seconds(0.3f);
        Assert.Equal((Setting.Close, false), (animator.CurrentStateName, setting.drawer.GameObject.ActiveSelf));
        // Starts opening the drawer a second time and sets the menu up with no time in between, so
        // SetInfor has to reset the animator, stateani and the drawer at once, even in mid-motion.
        setting.ChangedAni();
        Menu.SetInfor();
        Assert.Equal((Setting.Emtype, 0, false), (animator.CurrentStateName, setting.stateani, setting.drawer.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The start pose is derived from the settings: a move from the left with range 500 begins at X
    /// -500, and a scale of 0.2 begins at 1 + 0.2 = 1.2. Both end at rest, 0 and 1. Each wait of
    /// 0.3 seconds outlasts the 0.2 second motion.
    /// </summary>
    [Fact]
    public void Motions_slide_in_from_their_side_pop_from_larger_and_a_group_can_refuse_to_move_out()
    {
        var canvas = UiFactory.Canvas("Test");
        var slideEl = UiFactory.Element("Slide", canvas.Transform, UiFactory.Anchors.Center, Vector2.Zero, new Vector2(10, 10));
        slideEl.GameObject.AddComponent(new MotionUI { motionType = MotionType.Move, moType = MoveType.Left, range = 500, duration = 0.2f, ease = Ease.Linear, isendablerun = false });
        var popEl = UiFactory.Element("Pop", canvas.Transform, UiFactory.Anchors.Center, Vector2.Zero, new Vector2(10, 10));
        popEl.GameObject.AddComponent(new MotionUI { motionType = MotionType.Scale, scale = 0.2f, duration = 0.2f, ease = Ease.Linear, isendablerun = false });
        var group = canvas.GameObject.AddComponent<MotionGroup>();
        // Collects the motions already under the canvas, so it has to come after both elements
        // have been given theirs.
        group.GetMotion();
        Assert.Equal(2, group.motionUIs.Count);

        group.Play();
        // No time has passed since Play, so the start pose must be set by the call itself;
        // otherwise the elements would flash at rest for a frame.
        Assert.Equal((-500f, 1.2f), (slideEl.AnchoredPosition.X, popEl.Transform.LocalScale.X), new Tolerance());
        _g.Seconds(0.3f);
        Assert.Equal((0f, 1f), (slideEl.AnchoredPosition.X, popEl.Transform.LocalScale.X), new Tolerance());

        group.MoveOut();
        _g.Seconds(0.3f);
        Assert.Equal((-500f, 1.2f), (slideEl.AnchoredPosition.X, popEl.Transform.LocalScale.X), new Tolerance());

        // The move out left both elements at their start pose, so they are played in again first.
        // With isMoveOut off, the next MoveOut must then leave them at 0 and 1.
        group.Play();
        _g.Seconds(0.3f);
        group.isMoveOut = false;
        group.MoveOut();
        _g.Seconds(0.3f);
        Assert.Equal((0f, 1f), (slideEl.AnchoredPosition.X, popEl.Transform.LocalScale.X), new Tolerance());
    }

    /// <summary>Pairs of floats equal to within a thousandth.</summary>
    private sealed class Tolerance : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f;

        /// <summary>
        /// Equal values must have equal hashes, and two floats within the tolerance can differ in
        /// their bits, so one constant serves them all.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}

/*
 * Boots a game on fake flow, adverts and sound, then drives its screens with key taps and direct
 * calls to check which one is in front. Each test first calls MenuAt to put the start menu at a
 * chosen level, opens or offers screens over it, and lets frames run before reading the result.
 * IsInFront and IsVisible are asked of the screens themselves, while Drawn checks what the fades
 * leave to see, so a screen can be visible in the stack yet not drawn.
 */
using Ventshade.Platform.Input;
using Ventshade.Platform.Ui;

namespace Ventshade.Game.Tests.Ui;

/// <summary>One screen in front at a time: offered screens queue, Esc and B leave the top one before pausing, hands follow their screen.</summary>
public sealed class ScreenStackTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case boots its own
    /// game and no screen or level carries over.
    /// </summary>
    private readonly UiGame _g = new();

    private MainPanel Menu => _g.Ui.mainpanel!;

    /// <summary>
    /// The search includes inactive objects, so the screen is found even while its object is
    /// switched off.
    /// </summary>
    private PauseScreen Pause => _g.Engine.FindObjectOfType<PauseScreen>(includeInactive: true)!;

    private LuckySpinCanvas Wheel => _g.Engine.FindObjectOfType<LuckySpinCanvas>(includeInactive: true)!;

    private SkinPanel Shop => _g.Engine.FindObjectOfType<SkinPanel>(includeInactive: true)!;

    /// <summary>
    /// Being active is not enough: a screen faded out by a canvas group stays active, so the alpha
    /// at its transform must also exceed 0.01.
    /// </summary>
    private static bool Drawn(Ventshade.Platform.Scene.Component c) => c.GameObject.ActiveInHierarchy && CanvasGroup.AlphaAt(c.Transform) > 0.01f;

    /// <summary>
    /// The key is held for one frame and released for the next, so a second Tap of the same key
    /// counts as a new press.
    /// </summary>
    private void Tap(Key key)
    {
        _g.Engine.Input.SetKey(key, true);
        _g.Game.RunFrames(1);
        _g.Engine.Input.SetKey(key, false);
        _g.Game.RunFrames(1);
    }

    /// <summary>
    /// The settings go in before SetInfor so that the menu is refreshed with them. With the wheel
    /// starting at level 4, level 4 brings it up by itself, while the tests at level 2 begin on the
    /// bare menu.
    /// </summary>
    private void MenuAt(int level, bool calendar = false)
    {
        _g.Config.isShowDailyReward = calendar;
        _g.Config.levelStartLucky = 4;
        _g.Config.isShowLucky = true;
        _g.Resources.Level = level;
        Menu.SetInfor();
        _g.Seconds(0.5f);
    }

    [Fact]
    public void The_chest_room_offered_over_the_first_wheel_waits_for_it_and_neither_shows_through_the_other()
    {
        MenuAt(4);
        Assert.True(Wheel.IsInFront());
        Assert.False(Drawn(Menu.btSkip!), "the menu's SKIP LEVEL under the wheel");
        _g.Resources.Key = 3;
        _g.Ui.OfferFeature(MenuFeature.ChestOffer);
        var chests = _g.Chests();
        Assert.False(chests.IsVisible());

        Tap(Key.Escape); // leaves the wheel, and the chest room follows at once
        Assert.True(chests.IsInFront());
        // The press that closed the wheel must not also reach the pause.
        Assert.False(Pause.IsPaused);
        _g.Seconds(0.5f);
        Assert.False(Drawn(Wheel.UiElement!));
        Assert.False(Drawn(Menu.UiElement!));
        Assert.True(Drawn(chests.UiElement!));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.GamepadB)]
    public void Back_leaves_the_top_screen_and_pauses_only_when_none_can_be_left_and_over_the_menu_there_is_no_retry(Key back)
    {
        MenuAt(2);
        _g.Ui.OpenFeature(MenuFeature.Shop);
        _g.Seconds(0.5f);
        Assert.True(Shop.IsInFront());

        Tap(back);
        Assert.False(Shop.IsVisible());
        Assert.False(Pause.IsPaused);
        _g.Seconds(0.5f);
        Tap(back);
        Assert.True(Pause.IsPaused);
        Assert.False(Pause.retryButton!.ActiveSelf, "nothing to retry before the level started");
        Assert.False(Drawn(Menu.UiElement!));
        Tap(back);
        Assert.False(Pause.IsPaused);
        Assert.True(Menu.IsInFront());

        Menu.TapToplay();
        _g.Seconds(0.5f);
        Tap(back);
        Assert.True(Pause.IsPaused);
        Assert.True(Pause.retryButton.ActiveSelf);
        Tap(back);
        Assert.False(Pause.IsPaused);
    }

    [Fact]
    public void Start_pauses_over_any_screen_and_resumes()
    {
        MenuAt(2);
        _g.Ui.OpenFeature(MenuFeature.Shop);
        _g.Seconds(0.5f);
        Tap(Key.GamepadStart);
        Assert.True(Pause.IsPaused);
        Assert.True(Shop.IsVisible());
        Assert.False(Drawn(Shop.UiElement!));
        Tap(Key.GamepadStart);
        Assert.False(Pause.IsPaused);
        Assert.True(Shop.IsInFront());
    }

    [Fact]
    public void A_tutorial_hand_points_only_into_the_screen_in_front_and_only_while_its_target_shows()
    {
        _g.Ui.SetFeature(MenuFeature.Shop, () => { });
        _g.Config.levelOpenSkin = 3;
        _g.Config.isCustomer = true;
        MenuAt(3);
        var hand = HandController.Instance!;
        Assert.Same(Menu.tutorialSkin, hand.PointingFor?.GameObject);

        var daily = _g.Daily();
        daily.ShowDailyReward(); // the calendar's own hand, over the menu's
        _g.Seconds(0.5f);
        Assert.True(daily.tutorial!.ActiveSelf);
        Assert.True(hand.IsHandShown);
        Assert.NotSame(Menu.tutorialSkin, hand.PointingFor?.GameObject);
        Assert.True(hand.PointingFor!.Transform.IsChildOf(daily.Transform));

        Tap(Key.GamepadStart);
        Assert.Null(hand.PointingFor);
        Assert.False(hand.IsHandShown);
        Tap(Key.GamepadStart);
        // Hiding the hand needs no wait beyond the tap's two frames, but its return does.
        _g.Seconds(0.5f); // back once the pause screen has faded
        Assert.True(hand.PointingFor!.Transform.IsChildOf(daily.Transform));

        daily.Close();
        _g.Seconds(0.5f);
        Assert.Same(Menu.tutorialSkin, hand.PointingFor?.GameObject);
        Menu.btskin!.SetActive(false); // its target gone: so is the hand
        _g.Game.RunFrames(1);
        Assert.NotSame(Menu.tutorialSkin, hand.PointingFor?.GameObject);
    }
}

/*
 * Drives keyboard, gamepad and pointer input through an engine fixture and checks which button has
 * the focus, whether its ring is drawn and which buttons get clicked. Screen puts captioned
 * buttons on a panel and joins it to the engine's screen stack; Tap then plays a key press over
 * two frames. Focus is worked out as frames run, so a test runs one after changing a screen and
 * before reading Focused. Clicks are logged by caption, in order, in a list shared by all screens
 * of a test.
 */
using System.Numerics;
using Ventshade.Platform.Input;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Ui;

namespace Ventshade.Platform.Tests.Ui;

public class UiFocusTests
{
    private readonly EngineFixture _f = new();
    private readonly UiCanvas _canvas = UiFactory.Canvas("c");
    private readonly List<string> _clicks = [];

    private UiFocus Focus => UiFocus.Of(_f.Engine);

    /// <summary>A screen of buttons at canvas points from its centre (y up), named by their captions.</summary>
    private UiPanel Screen(params (string Name, float X, float Y)[] buttons)
    {
        // Without an animation the panel is fully shown at once, and a single frame is enough
        // before the focus is checked.
        var panel = UiFactory.Panel("Screen", _canvas.Transform).GameObject.AddComponent(new UiPanel { Animation = PanelAnimation.None });
        foreach (var (name, x, y) in buttons)
        {
            var b = UiFactory.Button(name, panel.Transform, UiFactory.Anchors.Center, new Vector2(x, y), new Vector2(200, 100), name, Color.White);
            b.Clicked += () => _clicks.Add(name);
        }
        UiScreenStack.Of(_f.Engine).Join(panel);
        panel.ShowInstant();
        return panel;
    }

    /// <summary>
    /// The key is down for one frame and up for the next, so tapping the same key again counts as a
    /// new press. Shift goes down before the key, so both are held in the same frame.
    /// </summary>
    private void Tap(Key key, bool shift = false)
    {
        var input = _f.Engine.Input;
        if (shift) input.SetKey(Key.Shift, true);
        input.SetKey(key, true);
        _f.Host.RunFrames(1);
        input.SetKey(key, false);
        input.SetKey(Key.Shift, false);
        _f.Host.RunFrames(1);
    }

    private string? Focused => Focus.Focused?.Name;

    [Fact]
    public void Arrows_and_the_d_pad_move_to_the_nearest_button_that_way_tab_cycles_and_enter_space_and_a_press()
    {
        // A grid:  Hat  Pet
        //          Skin
        //               Close (lower right, off the column)
        Screen(("Hat", -150, 200), ("Pet", 150, 200), ("Skin", -150, 0), ("Close", 400, -300));
        _f.Host.RunFrames(1);
        Assert.Equal("Hat", Focused); // nothing marked first: the first in reading order
        Assert.False(Focus.RingShown);

        // Each step starts where the one before ended, so the order matters. From Close, Pet lies
        // 250 across and 500 up, Skin 550 across and 300 up: Up picks Pet, the one more nearly in
        // line. Tab follows reading order, row by row from the top, and wraps from Close to Hat.
        var steps = new (Key Key, string Then)[]
        {
            (Key.Right, "Hat"), // the first key only brings the ring up
            (Key.Right, "Pet"), (Key.Left, "Hat"), (Key.Down, "Skin"), (Key.GamepadDpadDown, "Close"),
            (Key.GamepadDpadUp, "Pet"), // straight up beats the nearer button off to the side
            (Key.GamepadDpadLeft, "Hat"), (Key.Tab, "Pet"), (Key.Tab, "Skin"), (Key.Tab, "Close"), (Key.Tab, "Hat"),
        };
        foreach (var (key, then) in steps)
        {
            Tap(key);
            Assert.True(then == Focused, $"{key}: expected {then}, focused {Focused}");
        }
        Assert.True(Focus.RingShown);
        // Backwards from the first button wraps round to the last.
        Tap(Key.Tab, shift: true);
        Assert.Equal("Close", Focused);
        Tap(Key.Down); // nothing below: the focus stays and the move is left for paged cards
        Assert.Equal("Close", Focused);

        // Enter, Space and the gamepad's A each press the focused button, with a move in between
        // so that the log tells the three apart.
        Tap(Key.Enter);
        Tap(Key.Up);
        Tap(Key.Space);
        Tap(Key.Left);
        Tap(Key.GamepadA);
        Assert.Equal(["Close", "Pet", "Hat"], _clicks);
    }

    [Fact]
    public void The_pointer_hides_the_ring_and_the_next_key_brings_it_back_where_it_was()
    {
        Screen(("Left", -200, 0), ("Right", 200, 0));
        Tap(Key.Tab);
        Tap(Key.Right);
        Assert.Equal(("Right", true), (Focused, Focus.RingShown));
        Assert.NotNull(RenderRegistry.Of(_f.Engine).FocusRing);

        // The first position gives the pointer a place and the second moves it, with no button
        // held: movement alone must hide the ring.
        _f.Engine.Input.SetPointer(new Vector2(50, 50), false);
        _f.Host.RunFrames(1);
        _f.Engine.Input.SetPointer(new Vector2(120, 90), false);
        _f.Host.RunFrames(1);
        Assert.False(Focus.RingShown);
        Assert.Null(RenderRegistry.Of(_f.Engine).FocusRing);
        // Left would lead to the other button if it moved the focus; with the ring hidden the key
        // is spent on showing it.
        Tap(Key.Left);
        Assert.Equal(("Right", true), (Focused, Focus.RingShown));
    }

    [Fact]
    public void Focus_belongs_to_the_top_screen_starts_on_its_marked_button_and_skips_what_cannot_be_pressed()
    {
        var shop = Screen(("Buy", 0, 0));
        _f.Host.RunFrames(1);
        Assert.Equal("Buy", Focused);
        var calendar = Screen(("Claim", 0, 200), ("Close", 0, -200), ("Locked", 300, 0));
        // Set before the next frame runs, so the screen's first choice of focus already sees the
        // mark and the lock.
        calendar.GameObject.GetComponentsInChildren<UiButton>().Single(b => b.Name == "Close").FocusFirst = true;
        calendar.GameObject.GetComponentsInChildren<UiButton>().Single(b => b.Name == "Locked").Interactable = false;
        _f.Host.RunFrames(1);
        Assert.Equal("Close", Focused);
        Tap(Key.Tab); // the ring
        // Three moves from Close between two usable buttons go Claim, Close, Claim. If Locked,
        // which lies between them in height, took a turn, they would end on Close.
        Tap(Key.Tab);
        Tap(Key.Tab);
        Tap(Key.Tab);
        Assert.Equal("Claim", Focused); // the locked one is passed over

        // With the upper screen gone the focus returns to the one below, and to nothing once that
        // is hidden too.
        calendar.HideInstant();
        _f.Host.RunFrames(1);
        Assert.Equal("Buy", Focused);
        Tap(Key.Enter);
        Assert.Equal(["Buy"], _clicks);
        shop.HideInstant();
        _f.Host.RunFrames(1);
        Assert.Null(Focus.Focused);
    }

    [Fact]
    public void Before_the_marked_button_comes_up_enter_presses_nothing_and_then_the_focus_goes_to_it()
    {
        var result = Screen(("Advert", 0, 100), ("Continue", 0, -100));
        var next = result.GameObject.GetComponentsInChildren<UiButton>().Single(b => b.Name == "Continue");
        next.FocusFirst = true;
        next.GameObject.SetActive(false); // comes up once the key has flown
        _f.Host.RunFrames(1);
        // Advert could be pressed, yet it does not get the focus while the marked button is away,
        // so an early Enter cannot set it off.
        Assert.Null(Focus.Focused);
        Tap(Key.Enter);
        Assert.Empty(_clicks);

        next.GameObject.SetActive(true);
        _f.Host.RunFrames(1);
        Assert.Equal("Continue", Focused);
        Tap(Key.Space);
        Assert.Equal(["Continue"], _clicks);
    }

    [Fact]
    public void With_nothing_focused_a_direction_starts_from_the_first_button()
    {
        var result = Screen(("Advert", 0, 100), ("Continue", 0, -100));
        var next = result.GameObject.GetComponentsInChildren<UiButton>().Single(b => b.Name == "Continue");
        next.FocusFirst = true;
        next.GameObject.SetActive(false);
        // No frame has run since the screen was shown, and the marked button is inactive, so this
        // key makes the first choice: it lands on Advert and shows the ring at once.
        Tap(Key.Down);
        Assert.Equal(("Advert", true), (Focused, Focus.RingShown));
        next.GameObject.SetActive(true);
        _f.Host.RunFrames(1);
        Assert.Equal("Advert", Focused); // the player chose: the marked button no longer takes the focus
    }
}

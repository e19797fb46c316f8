/*
 * Checks how the screen stack picks its top panel, and what follows from that for drawing, clicks,
 * the back action, queued offers and widgets. Screen builds a hidden panel and joins it to the
 * stack; the tests then show and hide panels and read the stack's answers, running frames only
 * where a fade matters. xUnit creates a new instance of the class for each test, so engine, canvas
 * and stack start fresh.
 */
using System.Numerics;
using Ventshade.Platform.Ui;

namespace Ventshade.Platform.Tests.Ui;

public class UiScreenStackTests
{
    private readonly EngineFixture _f = new();
    private readonly UiCanvas _canvas = UiFactory.Canvas("c");

    /// <summary>
    /// Looked up anew on each read; the tests rely on getting the same stack back, since joins and
    /// offers made through one read must be seen by the next.
    /// </summary>
    private UiScreenStack Stack => UiScreenStack.Of(_f.Engine);

    /// <summary>
    /// The panel is hidden before it joins, so a test starts with nothing on top. The 0.3 s fade
    /// lasts about three frames of 0.1 s: RunFrames(1) stops inside it and RunFrames(5) outlasts
    /// it. A null back means the screen has no way back.
    /// </summary>
    private UiPanel Screen(string name, ScreenRank rank = ScreenRank.Screen, Func<bool>? back = null)
    {
        var panel = UiFactory.Panel(name, _canvas.Transform).GameObject.AddComponent(new UiPanel { Animation = PanelAnimation.Fade, Duration = 0.3f });
        panel.HideInstant();
        Stack.Join(panel, rank, back);
        return panel;
    }

    /// <summary>
    /// Being active is not enough: a panel can be active yet fully transparent through its canvas
    /// groups, so the alpha is checked as well.
    /// </summary>
    private static bool Drawn(UiPanel p) => p.GameObject.ActiveInHierarchy && CanvasGroup.AlphaAt(p.Transform) > 0;

    [Fact]
    public void Only_the_topmost_screen_is_drawn_a_base_screen_stays_under_and_the_pause_screen_over_everything()
    {
        var menu = Screen("Menu", ScreenRank.Under);
        var wheel = Screen("Wheel");
        var chests = Screen("Chests");
        var pause = Screen("Pause", ScreenRank.Over);
        wheel.ShowInstant();
        menu.ShowInstant(); // shown later, still under
        // Rank outweighs the order of showing: the menu came later but has rank Under.
        Assert.Same(wheel, Stack.Top);
        Assert.False(Drawn(menu));

        chests.Show();
        _f.Host.RunFrames(5);
        Assert.Same(chests, Stack.Top);
        Assert.Equal([false, false, true], new[] { menu, wheel, chests }.Select(Drawn));
        pause.ShowInstant();
        chests.ShowInstant(); // a screen raised while paused stays under the pause screen
        Assert.Same(pause, Stack.Top);
        Assert.Equal([false, false, false, true], new[] { menu, wheel, chests, pause }.Select(Drawn));
        pause.HideInstant();

        // The one under comes back once the top one has faded out, not while it fades.
        chests.Hide();
        _f.Host.RunFrames(1);
        Assert.False(Drawn(wheel));
        _f.Host.RunFrames(5);
        Assert.True(Drawn(wheel));
        // An instant hide has no fade to wait for, so the menu is drawn again without a frame.
        wheel.HideInstant();
        Assert.True(Drawn(menu));
        menu.HideInstant();
        Assert.Null(Stack.Top);
    }

    [Fact]
    public void A_covered_screen_takes_neither_the_pointer_nor_a_click()
    {
        var shop = Screen("Shop");
        var button = UiFactory.Button("Buy", shop.Transform, UiFactory.Anchors.Center, Vector2.Zero, new Vector2(300, 120), "BUY", Color.White);
        var clicks = 0;
        button.Clicked += () => clicks++;
        var calendar = Screen("Calendar");
        shop.ShowInstant();
        calendar.ShowInstant();
        Assert.False(button.Click());
        Assert.False(CanvasGroup.BlocksPointer(button.Transform));
        calendar.HideInstant();
        Assert.True(button.Click());
        // Exactly one click: the refused one must not have raised Clicked.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Offered_screens_open_one_after_another_once_only_a_base_screen_shows()
    {
        var menu = Screen("Menu", ScreenRank.Under);
        var wheel = Screen("Wheel");
        var calendar = Screen("Calendar");
        var chests = Screen("Chests");
        var opened = new List<string>();
        menu.ShowInstant();

        // Only the base screen shows, so this offer runs inside the call and is never left
        // pending.
        Stack.Offer("wheel", () => { opened.Add("wheel"); wheel.Show(); });
        Stack.Offer("nothing", () => opened.Add("nothing")); // decides to show nothing: the next follows at once
        Stack.Offer("calendar", () => { opened.Add("calendar"); calendar.Show(); });
        Stack.Offer("chests", () => { opened.Add("chests"); chests.Show(); });
        Stack.Offer("calendar", () => opened.Add("calendar again")); // already waiting: the same offer
        Assert.Equal(["wheel"], opened);
        // Waiting are nothing, calendar and chests; the repeated calendar was dropped.
        Assert.Equal(3, Stack.PendingOffers);

        // The next offers run as the hide begins, not when the fade ends: no frame passes before
        // the check.
        wheel.Hide();
        Assert.Equal(["wheel", "nothing", "calendar"], opened);
        Stack.Offer("calendar", () => opened.Add("calendar again")); // its screen shows: not queued behind it
        // Chests opens although the wheel is still fading out, so a screen on its way out does not
        // hold up the queue.
        calendar.HideInstant();
        Assert.Equal(["wheel", "nothing", "calendar", "chests"], opened);
        chests.HideInstant();
        _f.Host.RunFrames(5); // the wheel's fade ends
        Assert.Equal(0, Stack.PendingOffers);
        Assert.Same(menu, Stack.Top);
    }

    [Fact]
    public void Back_runs_the_top_screens_way_back_and_reports_a_screen_without_one()
    {
        var left = new List<string>();
        var menu = Screen("Menu", ScreenRank.Under);
        var spinning = false;
        var wheel = Screen("Wheel", back: () =>
        {
            // Returning false refuses the step back, and Stack.Back passes that on to its caller.
            if (spinning) return false;
            left.Add("wheel");
            return true;
        });
        var result = Screen("Result");
        menu.ShowInstant();
        Assert.False(Stack.TopCanGoBack);
        wheel.ShowInstant();
        spinning = true;
        // Tells only that a way back exists, not that it will succeed: it holds while the wheel
        // spins and Back returns false.
        Assert.True(Stack.TopCanGoBack);
        Assert.False(Stack.Back());
        spinning = false;
        Assert.True(Stack.Back());
        Assert.Equal(["wheel"], left);
        result.ShowInstant();
        // Only the top screen counts; the wheel's way back underneath is not used.
        Assert.False(Stack.TopCanGoBack);
    }

    [Fact]
    public void A_widget_is_in_front_on_the_top_screen_or_outside_every_screen_while_none_shows()
    {
        // Parented to the canvas itself, so it belongs to no screen and is in front only while
        // none shows.
        var hud = UiFactory.Element("Hud", _canvas.Transform, UiFactory.Anchors.Center, Vector2.Zero, new Vector2(10, 10));
        var menu = Screen("Menu", ScreenRank.Under);
        var onMenu = UiFactory.Element("OnMenu", menu.Transform, UiFactory.Anchors.Center, Vector2.Zero, new Vector2(10, 10));
        Assert.True(Stack.IsInFront(hud.Transform));
        menu.ShowInstant();
        Assert.Equal((false, true), (Stack.IsInFront(hud.Transform), Stack.IsInFront(onMenu.Transform)));
        Screen("Shop").ShowInstant();
        Assert.False(Stack.IsInFront(onMenu.Transform));
    }
}

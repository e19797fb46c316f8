/*
 * Checks button positions at several window sizes, and how presses are shared between buttons and
 * the joystick. Each test builds a UiGame with a fake flow, turns widgets into window points with
 * WindowPoint, and feeds those points to the engine's input. Frames must run after each pointer
 * change, since the effects are read only once the game has advanced.
 */
using System.Numerics;
using Ventshade.Platform.Ui;

namespace Ventshade.Game.Tests.Ui;

/// <summary>The screens in windows of other shapes: every button stays on screen and a tap reaches it, not the stick.</summary>
public sealed class PointerAndLayoutTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(360, 1000)]
    public void Buttons_stay_inside_the_window_and_a_tap_on_one_is_kept_from_the_world(int width, int height)
    {
        var g = new UiGame();
        g.Engine.Screen.Width = width;
        g.Engine.Screen.Height = height;
        g.Ui.ShowStartMenu();
        Broadcast.Publish(TypeLevel.Level);
        Broadcast.Publish(StateRetry.Show);
        g.Seconds(0.5f);

        foreach (var button in g.Engine.FindObjectsOfType<UiButton>().Where(b => b.GameObject.ActiveInHierarchy))
        {
            // Tests the centre of the button, the same point a tap would use, so its edges are not
            // checked here.
            var p = g.WindowPoint(button.GetComponent<UiElement>()!);
            Assert.InRange(p.X, 0, width);
            Assert.InRange(p.Y, 0, height);
        }

        g.Ui.mainpanel!.TapToplay();
        Broadcast.Publish(StateRetry.Show);
        g.Seconds(0.5f);
        var stick = g.Engine.FindObjectsOfType<Ventshade.Platform.Input.Joystick>().Single(j => j.IsActiveAndEnabled);
        var retry = g.Ui.BarRoom!.btnRetry!.GetComponent<UiButton>()!;
        var at = g.WindowPoint(retry.GetComponent<UiElement>()!);
        g.Engine.Input.SetPointer(at, true);
        // The press is held over two frames before the stick is read, and the release then
        // completes the tap that the flow records.
        g.Game.RunFrames(2);
        Assert.False(stick.IsHeld);
        g.Engine.Input.SetPointer(at, false);
        g.Game.RunFrames(1);
        // Compares the whole call list, so a second retry or any other request to the flow fails
        // too.
        Assert.Equal(["retry"], g.Flow.Calls);

        // A press on no widget is the world's: the stick takes it.
        var open = new Vector2(width * 0.5f, height * 0.6f);
        g.Engine.Input.SetPointer(open, true);
        g.Game.RunFrames(2);
        Assert.True(stick.IsHeld);
        g.Engine.Input.SetPointer(open, false);
        g.Game.RunFrames(1);
        Assert.Equal(1, g.Ads.Interstitials);
    }

    [Fact]
    public void A_button_grows_under_the_pointer_and_sinks_while_pressed()
    {
        var g = new UiGame();
        g.Ui.ShowStartMenu();
        g.Seconds(0.5f);
        var skip = g.Ui.mainpanel!.btSkip!;
        var feel = skip.GetComponent<ButtonFeel>()!;
        var at = g.WindowPoint(skip.GetComponent<UiElement>()!);
        // An unpressed pointer over the button is a hover; the waits after each change let the
        // scale settle before it is compared to two decimals.
        g.Engine.Input.SetPointer(at, false);
        g.Seconds(0.3f);
        Assert.True(feel.IsHovered);
        Assert.Equal(ButtonFeel.HoverScale, feel.Body!.LocalScale.X, 2);
        g.Engine.Input.SetPointer(at, true);
        g.Seconds(0.3f);
        Assert.Equal(ButtonFeel.PressScale, feel.Body.LocalScale.X, 2);
        // Releases in the window's corner, away from the button, so neither hover nor press
        // remains and the scale returns to 1.
        g.Engine.Input.SetPointer(new Vector2(1, 1), false);
        g.Seconds(0.3f);
        Assert.Equal(1f, feel.Body.LocalScale.X, 2);
    }
}

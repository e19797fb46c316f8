/*
 * Drives a Joystick through an EngineFixture: a test sets the pointer or keys on the engine's
 * input, runs a frame so the component can react, then reads its axes. One test follows a drag
 * from press to release, the other covers a press taken by a button, movement by keys and
 * switching the stick off.
 */
using System.Numerics;
using Ventshade.Platform.Input;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

namespace Ventshade.Platform.Tests.Input;

public class JoystickTests
{
    [Fact]
    public void A_press_the_ui_leaves_alone_starts_a_floating_stick_and_drag_gives_clamped_axes()
    {
        var f = new EngineFixture();
        var stick = new GameObject("stick").AddComponent<Joystick>();
        var events = new List<string>();
        stick.PointerDown += () => events.Add("down");
        stick.PointerUp += () => events.Add("up");
        f.Host.RunFrame();

        // Window 540 x 960 shows the canvas at half size: 75 px is one stick radius.
        f.Engine.Input.SetPointer(new Vector2(200, 600), true);
        f.Host.RunFrame();
        // 300 px is four radii from where the press began, so the axis clamps to 1.
        f.Engine.Input.SetPointer(new Vector2(200 + 300, 600), true);
        f.Host.RunFrame();
        Assert.Equal(1f, stick.Horizontal, 3);
        Assert.Equal(0f, stick.Vertical, 3);
        // 37.5 px is half a radius, hence 0.5. Pointer y grows downwards, so a smaller y gives a
        // positive Vertical.
        f.Engine.Input.SetPointer(new Vector2(200, 600 - 37.5f), true);
        f.Host.RunFrame();
        Assert.Equal(0.5f, stick.Vertical, 3);

        f.Engine.Input.SetPointer(new Vector2(200, 600), false);
        f.Host.RunFrame();
        Assert.Equal(["down", "up"], events);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void Keys_and_a_press_on_a_button_behave_as_a_player_expects()
    {
        var f = new EngineFixture();
        var stick = new GameObject("stick").AddComponent<Joystick>();
        var canvas = UiFactory.Canvas("ui", 5);
        UiFactory.Button("b", canvas.Transform, UiFactory.Anchors.Center, Vector2.Zero, new Vector2(400, 400), "", Color.Green);
        f.Host.RunFrame();

        // The middle of the 540 x 960 window, where the centred button lies.
        f.Engine.Input.SetPointer(new Vector2(270, 480), true); // on the button
        f.Host.RunFrame();
        Assert.False(stick.IsHeld);
        f.Engine.Input.SetPointer(new Vector2(270, 480), false);

        f.Engine.Input.SetKey(Key.W, true);
        f.Engine.Input.SetKey(Key.D, true);
        f.Host.RunFrame();
        Assert.True(stick.IsHeld);
        // W and D together would give (1, 1); scaled to length 1, each axis is about 0.707.
        Assert.Equal(MathF.Sqrt(0.5f), stick.Horizontal, 3);
        Assert.Equal(MathF.Sqrt(0.5f), stick.Vertical, 3);

        // Both keys are still down, so the zero direction below comes from the switch and not from
        // a release.
        stick.EnableInput(false);
        f.Host.RunFrame();
        Assert.False(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }
}

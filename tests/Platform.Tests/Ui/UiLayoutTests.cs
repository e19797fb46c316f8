/*
 * Covers how UI rectangles are placed on the canvas, how the canvas is fitted into a window, and
 * how a pointer press reaches a button. Layout is read back as canvas coordinates, with y pointing
 * up, while pointer positions are given in window pixels; CanvasFit converts between the two. The
 * button test steps the engine by hand, because it has to look at the input state in the middle of
 * a frame.
 */
using System.Numerics;

using Ventshade.Platform.Ui;

namespace Ventshade.Platform.Tests.Ui;

public class UiLayoutTests
{
    [Fact]
    public void Anchored_rectangles_follow_parents_scale_and_rotation()
    {
        _ = new EngineFixture();
        var canvas = UiFactory.Canvas("c");
        var panel = UiFactory.Panel("p", canvas.Transform);
        var bar = UiFactory.Element("bar", panel.Transform, UiFactory.Anchors.Top, new Vector2(0, -100), new Vector2(400, 50));
        Span<Vector2> c = stackalloc Vector2[4];
        bar.GetCanvasCorners(c);
        // Corner 0 is the lower left and corner 2 the upper right. The bar is 400 wide around x =
        // 540, and its top edge lies 100 below the canvas top: 1920 - 100 = 1820.
        Assert.Equal(new Vector2(340, 1770), c[0]);
        Assert.Equal(new Vector2(740, 1820), c[2]);

        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        bar.GetCanvasCorners(c);
        // The panel scales around its centre (540, 960).
        Assert.Equal(540 + (340 - 540) * 0.5f, c[0].X, 3);
        Assert.Equal(960 + (1770 - 960) * 0.5f, c[0].Y, 3);

        panel.Transform.LocalScale = Vector3.One;
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // Turned by 90 degrees, the long side runs vertically. A point 150 above the old centre is
        // now inside, and one 150 to the right, inside before, is not.
        Assert.True(bar.Contains(new Vector2(540, 1795 + 150)));
        Assert.False(bar.Contains(new Vector2(540 + 150, 1795)));
    }

    [Theory]
    [InlineData(540, 960, 0.5f, 0, 0)]
    [InlineData(1080, 960, 0.5f, 270, 0)]   // wide window: bars left and right
    [InlineData(540, 1200, 0.5f, 0, 120)]   // tall window: bars top and bottom
    public void The_canvas_is_scaled_uniformly_and_letterboxed(int w, int h, float scale, float ox, float oy)
    {
        // The smaller of the two ratios wins. For 1080 x 960 that is 960 / 1920 = 0.5, so the
        // canvas takes 540 pixels of width and the other 540 are split into bars of 270.
        var fit = CanvasFit.Compute(UiCanvas.DefaultReferenceSize, w, h);
        Assert.Equal(scale, fit.Scale, 4);
        Assert.Equal(ox, fit.OffsetX, 3);
        Assert.Equal(oy, fit.OffsetY, 3);
        var p = new Vector2(100, 200);
        Assert.Equal(p.X, fit.ToCanvas(fit.ToWindow(p)).X, 3);
        Assert.Equal(p.Y, fit.ToCanvas(fit.ToWindow(p)).Y, 3);
    }

    [Fact]
    public void A_press_on_a_button_is_taken_from_the_world_and_clicks_on_release_over_it()
    {
        var f = new EngineFixture();
        var canvas = UiFactory.Canvas("c");
        var button = UiFactory.Button("b", canvas.Transform, UiFactory.Anchors.Center, Vector2.Zero, new Vector2(200, 100), "Go", Color.Green);
        var clicks = 0;
        button.Clicked += () => clicks++;
        f.Host.RunFrame();

        var centre = new Vector2(270, 480); // window 540 x 960, canvas scale 0.5
        f.Engine.Input.SetPointer(centre, true);
        // Tick and EndFrame are called separately here so that PointerConsumed can be read before
        // the frame is closed.
        f.Engine.Tick(0.016f);
        Assert.True(f.Engine.Input.PointerConsumed);
        f.Engine.EndFrame();
        f.Engine.Input.SetPointer(centre, false);
        f.Host.RunFrame();
        Assert.Equal(1, clicks);

        button.Interactable = false;
        f.Engine.Input.SetPointer(centre, true);
        // A complete press and release on the disabled button must leave the count at 1.
        f.Host.RunFrame();
        f.Engine.Input.SetPointer(centre, false);
        f.Host.RunFrame();
        Assert.Equal(1, clicks);

        // A press outside every widget is left to the world.
        f.Engine.Input.SetPointer(new Vector2(10, 10), true);
        // Window (10, 10) is canvas (20, 20), far from the button, which spans 440 to 640 by 910
        // to 1010.
        f.Engine.Tick(0.016f);
        Assert.False(f.Engine.Input.PointerConsumed);
    }
}

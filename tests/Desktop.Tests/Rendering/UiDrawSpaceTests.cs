/*
 * Checks the matrix that UiDrawSpace.ToWindow gives for drawing an element in its own local units,
 * by comparing it with the element's canvas corners sent through the canvas fit.
 */
using System.Numerics;
using Ventshade.Platform.Raylib.Ui;
using Ventshade.Platform.Ui;

namespace Ventshade.Desktop.Tests.Rendering;

public sealed class UiDrawSpaceTests
{
    [Theory]
    [InlineData(540, 960, 0f)]
    [InlineData(1280, 720, 0f)]  // wide window: the canvas sits in the middle
    [InlineData(540, 960, 30f)]  // a turned element
    public void The_draw_space_corners_are_the_elements_canvas_corners_in_window_pixels(int width, int height, float turn)
    {
        // The fixture comes first: the canvas below is created without being handed an engine.
        _ = new EngineFixture();
        var canvas = UiFactory.Canvas("c");
        var bar = UiFactory.Element("bar", canvas.Transform, UiFactory.Anchors.Top, new Vector2(0, -100), new Vector2(400, 50));
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
        var fit = canvas.FitTo(width, height);
        Span<Vector2> corners = stackalloc Vector2[4];
        bar.GetCanvasCorners(corners);

        var m = UiDrawSpace.ToWindow(bar, fit, out var size);

        Assert.Equal(new Vector2(400, 50), size);
        // Local top-left (0,0) is the canvas top-left corner (index 3); local (w, h) is the bottom-right (index 1).
        VectorAssert.Near(fit.ToWindow(corners[3]), Vector2.Transform(Vector2.Zero, m), 0.01f);
        VectorAssert.Near(fit.ToWindow(corners[1]), Vector2.Transform(size, m), 0.01f);
        // Two opposite corners fit a mirrored matrix as well as a turned one; the determinant's
        // sign tells them apart.
        Assert.True(m.GetDeterminant() > 0, "y is flipped twice, so the draw space keeps its turn");
        Assert.Equal(fit.Scale, UiDrawSpace.PixelsPerUnit(m), 4);
    }
}

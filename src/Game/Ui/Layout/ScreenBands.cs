using System.Numerics;
using Ventshade.Platform.Ui;

/// <summary>
/// The screen's two button bands: the HUD and the menu keep every button in a band along the top and one
/// along the bottom of the canvas, and the room's camera frames the room in the rows left between them, so no
/// button ever covers the floor, the vent or the player. Heights are canvas units (of 1920).
/// </summary>
public static class ScreenBands
{
    /// <summary>From the canvas top: the room bar, the progress strip, the chest row and the skip offer.</summary>
    public const float Top = 420f;

    /// <summary>From the canvas bottom: the banner, the feature row, skip, "tap to play" and the booster.</summary>
    public const float Bottom = 680f;

    /// <summary>The window rows (pixels, y down) free for the room: from the top band's edge to the bottom band's.</summary>
    public static (float Top, float Bottom) FreeRows(int windowWidth, int windowHeight)
    {
        var reference = UiCanvas.DefaultReferenceSize;
        var fit = CanvasFit.Compute(reference, windowWidth, windowHeight);
        var top = fit.ToWindow(new Vector2(0, reference.Y - Top)).Y;
        var bottom = fit.ToWindow(new Vector2(0, Bottom)).Y;
        return (top, bottom);
    }
}

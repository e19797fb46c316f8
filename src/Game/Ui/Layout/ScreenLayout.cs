using System.Numerics;
using Ventshade.Platform.Ui;

/// <summary>The two shapes the interface lays itself out for.</summary>
public enum ScreenShape
{
    /// <summary>A 9:16 canvas in the middle of the window, buttons in bands above and below the room.</summary>
    Portrait,

    /// <summary>A canvas as wide as the window, buttons in columns left and right of the room.</summary>
    Landscape,
}

/// <summary>What the room is framed for: the start menu's buttons round it, or the slimmer play HUD.</summary>
public enum RoomView
{
    /// <summary>Before the tap to play: tap to play, skip and the feature row below the room, the chest row above.</summary>
    Menu,

    /// <summary>While playing: the room bar above, the stick, the booster and the skip offer beside it below.</summary>
    Play,
}

/// <summary>
/// The one place that decides how the window is shared between the room and the buttons. A portrait window
/// keeps the 1080 x 1920 canvas, letterboxed at the sides when wider than 9:16 and as tall as the window when taller, with a button band along its top and one along its bottom; a
/// window clearly wider than tall gets a canvas 1920 units high stretched to the window's width, with a button
/// column down each side. The room's camera frames the room in what is left (<see cref="RoomArea"/>), so no
/// button ever covers the floor, the vent or the player. In portrait the start menu's bands are deeper than the
/// play HUD's: the chest row at the top and "tap to play" at the bottom reach past the room's picture, over its
/// border walls and the margin round it, but never over the floor (<see cref="FloorArea"/>); once play starts the
/// bands shrink to the play HUD's and the room grows a little more.
/// Sizes are canvas units unless they say pixels.
/// </summary>
public static class ScreenLayout
{
    /// <summary>Width over height from which a window is laid out as landscape: below it a portrait canvas gives the room more room.</summary>
    public const float LandscapeAspect = 1.2f;

    /// <summary>Portrait start menu, from the canvas top to the room's picture: the room bar and the progress strip.</summary>
    public const float TopBand = 350f;

    /// <summary>Portrait start menu, from the canvas bottom to the room's picture: the banner, the feature row and skip.</summary>
    public const float BottomBand = 510f;

    /// <summary>Portrait start menu, from the canvas top to the foot of the chest row, which lies over the room's far wall.</summary>
    public const float TopReach = 430f;

    /// <summary>Portrait start menu, from the canvas bottom to the top of "tap to play", which lies over the room's near wall.</summary>
    public const float BottomReach = 615f;

    /// <summary>Portrait play, from the canvas top: the room bar (retry, room name, gold) and the progress strip.</summary>
    public const float PlayTopBand = 300f;

    /// <summary>Portrait play, from the canvas bottom: the banner, and above it the skip offer, the stick and the booster.</summary>
    public const float PlayBottomBand = 500f;

    /// <summary>Landscape: the width of each side column of buttons.</summary>
    public const float SideColumn = 600f;

    /// <summary>Landscape: kept free along the bottom of the window for the banner (it spans the whole width).</summary>
    public const float BannerRow = UiLook.SafeBottom;

    public static ScreenShape ShapeOf(int windowWidth, int windowHeight) =>
        windowHeight > 0 && windowWidth >= windowHeight * LandscapeAspect ? ScreenShape.Landscape : ScreenShape.Portrait;

    public static bool IsLandscape(int windowWidth, int windowHeight) => ShapeOf(windowWidth, windowHeight) == ScreenShape.Landscape;

    /// <summary>The reference size of the game's canvases in a window of this size.</summary>
    public static Vector2 CanvasSize(int windowWidth, int windowHeight)
    {
        var portrait = UiCanvas.DefaultReferenceSize;
        if (IsLandscape(windowWidth, windowHeight)) return new Vector2(portrait.Y * windowWidth / windowHeight, portrait.Y);
        // A window taller than 9:16 (a phone's 1080 x 2400) gets a canvas as tall as the window rather than a
        // letterbox, so the bands sit at its top and bottom edges and the room takes the extra height.
        if (windowWidth > 0 && windowHeight * portrait.X > windowWidth * portrait.Y) return new Vector2(portrait.X, portrait.X * windowHeight / windowWidth);
        return portrait;
    }

    /// <summary>Portrait: kept between the room and each band.</summary>
    public const float BandGap = 8f;

    /// <summary>Portrait: the corner buttons' row at the canvas top (the gear or retry left, the gold right), margins included.</summary>
    public const float CornerRow = 170f;

    /// <summary>Portrait: the least canvas width at which the room's title fits between the corner buttons.</summary>
    public const float TitleBesideCorners = 1000f;

    /// <summary>
    /// Portrait: how far the room's title and all under it (the strip, the chest row) move down so the title
    /// clears the corner buttons: nothing while a canvas is wide enough for the three side by side, a row when a
    /// larger interface leaves it too narrow.
    /// </summary>
    public static float TitleDrop(float canvasWidth) => canvasWidth < TitleBesideCorners ? 110f : 0f;

    /// <summary>Portrait start menu: its top band on a canvas this wide (the dropped title pushes the strip down).</summary>
    public static float MenuTopBand(float canvasWidth) => TopBand + TitleDrop(canvasWidth);

    /// <summary>Portrait start menu: how far from the canvas top its widgets reach, the chest row's foot unless the dropped title took its place.</summary>
    public static float MenuTopReach(float canvasWidth) => TitleDrop(canvasWidth) > 0 ? MenuTopBand(canvasWidth) : TopReach;

    /// <summary>
    /// The window rectangle (pixels, y down) the room is framed in: between the bands in portrait (the whole
    /// width), between the side columns and above the banner row in landscape (the same for menu and play).
    /// The bands are in the interface's units, so a larger interface (<paramref name="uiScale"/>) takes more
    /// of the window; the banner keeps its own size.
    /// </summary>
    public static PixelRect RoomArea(int windowWidth, int windowHeight, RoomView view, float uiScale = 1f)
    {
        var w = Math.Max(1, windowWidth);
        var h = Math.Max(1, windowHeight);
        var scale = uiScale > 0 ? uiScale : 1f;
        var size = CanvasSize(w, h) / scale;
        var fit = CanvasFit.Compute(size, w, h);
        if (!IsLandscape(w, h))
        {
            var (topBand, bottomBand) = view == RoomView.Menu ? (MenuTopBand(size.X), BottomBand) : (PlayTopBand + TitleDrop(size.X), PlayBottomBand);
            // In play a hair clear of the bands, so a room framed to the full height never touches what they hold
            // (the menu's picture may lie under its chest row and "tap to play": FloorArea keeps the floor clear).
            if (view == RoomView.Play)
            {
                topBand += BandGap;
                bottomBand += BandGap;
            }
            return Between(w, size, fit, topBand, bottomBand);
        }
        var left = fit.ToWindow(new Vector2(SideColumn, 0)).X;
        var right = fit.ToWindow(new Vector2(size.X - SideColumn, 0)).X;
        var banner = CanvasFit.Compute(CanvasSize(w, h), w, h).ToWindow(new Vector2(0, BannerRow)).Y;
        return new PixelRect(left, 0, right, banner);
    }

    /// <summary>
    /// The window rectangle (pixels, y down) no button reaches into: the room's floor, its crew, the spawn and the
    /// vent stay inside it. It is <see cref="RoomArea"/> except for the portrait start menu, whose chest row and
    /// "tap to play" lie over the picture's edges.
    /// </summary>
    public static PixelRect FloorArea(int windowWidth, int windowHeight, RoomView view, float uiScale = 1f)
    {
        var w = Math.Max(1, windowWidth);
        var h = Math.Max(1, windowHeight);
        if (view != RoomView.Menu || IsLandscape(w, h)) return RoomArea(w, h, view, uiScale);
        var size = CanvasSize(w, h) / (uiScale > 0 ? uiScale : 1f);
        return Between(w, size, CanvasFit.Compute(size, w, h), MenuTopReach(size.X), BottomReach);
    }

    private static PixelRect Between(int w, Vector2 size, CanvasFit fit, float topBand, float bottomBand)
    {
        var top = fit.ToWindow(new Vector2(0, size.Y - topBand)).Y;
        return new PixelRect(0, top, w, MathF.Max(top, fit.ToWindow(new Vector2(0, bottomBand)).Y));
    }
}

/// <summary>A rectangle of window pixels (y down) by its edges.</summary>
public readonly record struct PixelRect(float Left, float Top, float Right, float Bottom)
{
    public float Width => Right - Left;

    public float Height => Bottom - Top;

    public Vector2 Center => new((Left + Right) / 2, (Top + Bottom) / 2);

    public static PixelRect Lerp(PixelRect a, PixelRect b, float t) =>
        new(a.Left + (b.Left - a.Left) * t, a.Top + (b.Top - a.Top) * t, a.Right + (b.Right - a.Right) * t, a.Bottom + (b.Bottom - a.Bottom) * t);
}

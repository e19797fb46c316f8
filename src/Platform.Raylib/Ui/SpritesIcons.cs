/*
 * Paints the interface icons from simple shapes and registers each painter under the name an image
 * uses to ask for it. SpriteLibrary's constructor reaches Register through SpritesGame, and
 * CanvasPass later calls the chosen painter with the image's matrix already in place. Each painter
 * wraps its request in an IconBox and places shapes in fractional coordinates. Shapes are painted
 * back to front, so the order of the calls is part of each picture.
 */
namespace Ventshade.Platform.Raylib.Ui;

/// <summary>The interface's icons, drawn in the image's colour with lighter and darker shades of it.</summary>
public static class SpritesIcons
{
    /// <summary>
    /// The library ignores case in names, and registering a name again replaces its earlier
    /// painter. Renaming a key here makes images that still use the old name fall back to a plain
    /// rectangle with a warning.
    /// </summary>
    public static void Register(SpriteLibrary library)
    {
        library.Register("key", Key);
        library.Register("star", Star);
        library.Register("lock", Lock);
        library.Register("gear", Gear);
        library.Register("sound_on", SoundOn);
        library.Register("sound_off", SoundOff);
        library.Register("play", Play);
        library.Register("skip", Skip);
        // The four arrows share one painter that draws a right-pointing arrow and turns it; with y
        // down, 90 degrees turns right into down.
        library.Register("arrow_left", (in SpriteDraw d) => Arrow(d, 180));
        library.Register("arrow_right", (in SpriteDraw d) => Arrow(d, 0));
        library.Register("arrow_up", (in SpriteDraw d) => Arrow(d, 270));
        library.Register("arrow_down", (in SpriteDraw d) => Arrow(d, 90));
        library.Register("video", Video);
        library.Register("retry", Retry);
        library.Register("bolt", Bolt);
        library.Register("check", Check);
        library.Register("cross", Cross);
    }

    private static void Key(in SpriteDraw d)
    {
        var b = new IconBox(d);
        var dark = b.Shade(0.6f);
        b.Circle(0.3f, 0.5f, 0.22f, b.Tint);
        // The hole is a dark disc painted over the head, not a gap, so whatever is behind the icon
        // does not show through.
        b.Circle(0.3f, 0.5f, 0.09f, dark);
        b.Rect(0.46f, 0.43f, 0.92f, 0.57f, b.Tint, 0.4f);
        // The two teeth differ in length and start at 0.55, just inside the shaft's lower edge at
        // 0.57, so no seam shows.
        b.Rect(0.70f, 0.55f, 0.78f, 0.74f, b.Tint);
        b.Rect(0.83f, 0.55f, 0.91f, 0.68f, b.Tint);
        b.Rect(0.48f, 0.45f, 0.88f, 0.48f, b.Shade(1.25f));
    }

    private static void Star(in SpriteDraw d)
    {
        var b = new IconBox(d);
        // The larger, darker star goes first and sits slightly lower, leaving a rim around the
        // tinted one that is heavier underneath.
        b.Star(0.5f, 0.54f, 0.5f, 0.21f, b.Shade(0.7f));
        b.Star(0.5f, 0.52f, 0.44f, 0.18f, b.Tint);
    }

    private static void Lock(in SpriteDraw d)
    {
        var b = new IconBox(d);
        b.Arc(0.5f, 0.42f, 0.15f, 0.24f, 180, 360, b.Shade(0.8f));
        // Carries the foot of the shackle, whose arc is centred at 0.42, onto the body. Its ends
        // at 0.26 and 0.74 match the arc's outer radius of 0.24 around 0.5.
        b.Rect(0.26f, 0.40f, 0.74f, 0.42f, b.Shade(0.8f));
        b.Rect(0.2f, 0.42f, 0.8f, 0.9f, b.Tint, 0.3f);
        b.Circle(0.5f, 0.6f, 0.07f, b.Shade(0.45f));
        // The slot starts at the centre of the round part, so the two join into one keyhole.
        b.Rect(0.47f, 0.6f, 0.53f, 0.76f, b.Shade(0.45f));
    }

    private static void Gear(in SpriteDraw d)
    {
        var b = new IconBox(d);
        var centre = b.P(0.5f, 0.5f);
        for (var i = 0; i < 8; i++)
        {
            // A tooth is a quad from the rim outwards, as two triangles.
            var a = i * MathF.PI / 4;
            var dir = new System.Numerics.Vector2(MathF.Cos(a), MathF.Sin(a));
            // The tooth's direction turned by a quarter, giving half its width; adding and
            // subtracting it yields the quad's corners.
            var side = new System.Numerics.Vector2(-dir.Y, dir.X) * b.L(0.09f);
            // Teeth begin at 0.28, inside the 0.33 disc drawn after them, so their inner ends are
            // covered.
            var inner = centre + dir * b.L(0.28f);
            var outer = centre + dir * b.L(0.46f);
            Raylib_cs.Raylib.DrawTriangle(inner - side, outer - side, outer + side, b.Tint);
            Raylib_cs.Raylib.DrawTriangle(inner - side, outer + side, inner + side, b.Tint);
        }
        b.Circle(0.5f, 0.5f, 0.33f, b.Tint);
        b.Circle(0.5f, 0.5f, 0.14f, b.Shade(0.5f));
    }

    private static void SoundOn(in SpriteDraw d)
    {
        var b = new IconBox(d);
        b.Rect(0.12f, 0.38f, 0.3f, 0.62f, b.Tint, 0.2f);
        // The cone is a four-sided shape cut along the line from 0.28, 0.38 to 0.54, 0.84; both
        // triangles must keep that shared edge or a gap opens.
        b.Tri(0.28f, 0.38f, 0.54f, 0.16f, 0.54f, 0.84f, b.Tint);
        b.Tri(0.28f, 0.38f, 0.54f, 0.84f, 0.28f, 0.62f, b.Tint);
        b.Arc(0.56f, 0.5f, 0.12f, 0.18f, -50, 50, b.Tint);
        b.Arc(0.56f, 0.5f, 0.25f, 0.31f, -50, 50, b.Tint);
    }

    /// <summary>The "sound off" marker: a red bar across the speaker.</summary>
    private static void SoundOff(in SpriteDraw d)
    {
        var b = new IconBox(d);
        // Only the bar is painted here, not the speaker. The wider dark line goes first and leaves
        // a border of 0.03 on each side of the red one.
        b.Line(0.14f, 0.14f, 0.86f, 0.86f, 0.16f, b.C(0.2f, 0.05f, 0.08f));
        b.Line(0.14f, 0.14f, 0.86f, 0.86f, 0.1f, b.C(0.95f, 0.25f, 0.25f));
    }

    private static void Play(in SpriteDraw d)
    {
        var b = new IconBox(d);
        b.Tri(0.25f, 0.12f, 0.25f, 0.88f, 0.88f, 0.5f, b.Tint);
    }

    private static void Skip(in SpriteDraw d)
    {
        var b = new IconBox(d);
        b.Tri(0.08f, 0.2f, 0.08f, 0.8f, 0.48f, 0.5f, b.Tint);
        // Starts at 0.44, before the first triangle's tip at 0.48, and the bar likewise starts
        // before this tip, so the parts touch.
        b.Tri(0.44f, 0.2f, 0.44f, 0.8f, 0.84f, 0.5f, b.Tint);
        b.Rect(0.82f, 0.2f, 0.92f, 0.8f, b.Tint);
    }

    private static void Arrow(in SpriteDraw d, float degrees)
    {
        var b = new IconBox(d);
        var centre = b.P(0.5f, 0.5f);
        // Transforms apply to the shapes in reverse order: centre to the origin, turn, then move
        // back. Without the two moves the arrow would swing around the local origin. The pop keeps
        // the turn from reaching later drawing.
        Raylib_cs.Rlgl.PushMatrix();
        Raylib_cs.Rlgl.Translatef(centre.X, centre.Y, 0);
        Raylib_cs.Rlgl.Rotatef(degrees, 0, 0, 1);
        Raylib_cs.Rlgl.Translatef(-centre.X, -centre.Y, 0);
        b.Rect(0.14f, 0.4f, 0.6f, 0.6f, b.Tint, 0.4f);
        b.Tri(0.5f, 0.16f, 0.5f, 0.84f, 0.9f, 0.5f, b.Tint);
        Raylib_cs.Rlgl.PopMatrix();
    }

    /// <summary>"Watch an advert": a screen with a play mark, the tint on the screen.</summary>
    private static void Video(in SpriteDraw d)
    {
        var b = new IconBox(d);
        // The back plate is 0.04 larger on every side than the tinted screen and shows as its
        // frame.
        b.Rect(0.06f, 0.2f, 0.94f, 0.8f, b.C(0.25f, 0.12f, 0.4f), 0.3f);
        b.Rect(0.1f, 0.24f, 0.9f, 0.76f, b.Tint, 0.3f);
        b.Tri(0.4f, 0.34f, 0.4f, 0.66f, 0.66f, 0.5f, b.C(0.55f, 0.25f, 0.85f));
    }

    private static void Retry(in SpriteDraw d)
    {
        var b = new IconBox(d);
        // Sweeps 290 degrees from the upper right, leaving a 70 degree gap for the arrow look.
        b.Arc(0.5f, 0.52f, 0.24f, 0.36f, -60, 230, b.Tint);
        // The head sits at the arc's start, pointing along it.
        b.Tri(0.62f, 0.06f, 0.9f, 0.34f, 0.56f, 0.4f, b.Tint);
    }

    private static void Bolt(in SpriteDraw d)
    {
        var b = new IconBox(d);
        var gold = b.C(1f, 0.85f, 0.2f);
        // The bolt is two pairs of triangles; the second pair is the first turned by half a turn
        // around 0.5, 0.5 (0.58, 0.04 becomes 0.42, 0.96). Move a point in one pair and its
        // partner must move too.
        b.Tri(0.58f, 0.04f, 0.22f, 0.56f, 0.52f, 0.56f, gold);
        b.Tri(0.58f, 0.04f, 0.52f, 0.56f, 0.62f, 0.44f, gold);
        b.Tri(0.42f, 0.96f, 0.78f, 0.44f, 0.48f, 0.44f, gold);
        b.Tri(0.42f, 0.96f, 0.48f, 0.44f, 0.38f, 0.56f, gold);
    }

    private static void Check(in SpriteDraw d)
    {
        var b = new IconBox(d);
        b.Line(0.16f, 0.52f, 0.4f, 0.76f, 0.14f, b.Tint);
        // Both strokes meet at 0.4, 0.76, so that point has to change in both lines together.
        b.Line(0.4f, 0.76f, 0.86f, 0.26f, 0.14f, b.Tint);
    }

    private static void Cross(in SpriteDraw d)
    {
        var b = new IconBox(d);
        b.Line(0.18f, 0.18f, 0.82f, 0.82f, 0.16f, b.Tint);
        b.Line(0.82f, 0.18f, 0.18f, 0.82f, 0.16f, b.Tint);
    }
}

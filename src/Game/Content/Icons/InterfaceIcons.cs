/*
 * Draws the interface's icons from simple shapes and files each under a name in an IconBook.
 * Register wraps each drawing method in an IconSketch, and the method then places its shapes on
 * the sketch it is given. Coordinates are fractions of the icon's box, with y growing downwards,
 * so angles run clockwise from the right. Later shapes cover earlier ones, which makes the order
 * of calls part of each picture.
 */
using System.Numerics;
using Ventshade.Platform.Ui;

/// <summary>The interface's icons, drawn in the image's colour with lighter and darker shades of it.</summary>
public static class InterfaceIcons
{
    /// <summary>
    /// The strings are the keys under which the pictures are stored, so renaming one also means
    /// changing whatever asks for it.
    /// </summary>
    public static void Register(IconBook book)
    {
        book.Add("key", IconSketch.Of(Key));
        book.Add("star", IconSketch.Of(Star));
        book.Add("lock", IconSketch.Of(Lock));
        book.Add("gear", IconSketch.Of(Gear));
        book.Add("sound_on", IconSketch.Of(SoundOn));
        book.Add("sound_off", IconSketch.Of(SoundOff));
        book.Add("play", IconSketch.Of(Play));
        book.Add("skip", IconSketch.Of(Skip));
        // One drawing serves all four arrows. It points right at 0 degrees; since y grows
        // downwards, 90 turns it down, 180 left and 270 up.
        book.Add("arrow_left", IconSketch.Of(b => Arrow(b, 180)));
        book.Add("arrow_right", IconSketch.Of(b => Arrow(b, 0)));
        book.Add("arrow_up", IconSketch.Of(b => Arrow(b, 270)));
        book.Add("arrow_down", IconSketch.Of(b => Arrow(b, 90)));
        book.Add("video", IconSketch.Of(Video));
        book.Add("retry", IconSketch.Of(Retry));
        book.Add("bolt", IconSketch.Of(Bolt));
        book.Add("check", IconSketch.Of(Check));
        book.Add("cross", IconSketch.Of(Cross));
    }

    private static void Key(IconSketch b)
    {
        var dark = b.Shade(0.6f);
        b.Circle(0.3f, 0.5f, 0.22f, b.Tint);
        b.Circle(0.3f, 0.5f, 0.09f, dark);
        b.Rect(0.46f, 0.43f, 0.92f, 0.57f, b.Tint, 0.4f);
        // The teeth start at 0.55, just inside the shaft that ends at 0.57, so no gap shows
        // between them.
        b.Rect(0.70f, 0.55f, 0.78f, 0.74f, b.Tint);
        b.Rect(0.83f, 0.55f, 0.91f, 0.68f, b.Tint);
        b.Rect(0.48f, 0.45f, 0.88f, 0.48f, b.Shade(1.25f));
    }

    private static void Star(IconSketch b)
    {
        // The darker star is larger and sits 0.02 lower, leaving a rim that is heavier underneath.
        b.Star(0.5f, 0.54f, 0.5f, 0.21f, b.Shade(0.7f));
        b.Star(0.5f, 0.52f, 0.44f, 0.18f, b.Tint);
    }

    private static void Lock(IconSketch b)
    {
        b.Arc(0.5f, 0.42f, 0.15f, 0.24f, 180, 360, b.Shade(0.8f));
        // Joins the shackle to the body: it spans 0.26 to 0.74, the arc's outer width (0.5 ±
        // 0.24), and ends at 0.42 where the body begins.
        b.Rect(0.26f, 0.40f, 0.74f, 0.42f, b.Shade(0.8f));
        b.Rect(0.2f, 0.42f, 0.8f, 0.9f, b.Tint, 0.3f);
        b.Circle(0.5f, 0.6f, 0.07f, b.Shade(0.45f));
        b.Rect(0.47f, 0.6f, 0.53f, 0.76f, b.Shade(0.45f));
    }

    private static void Gear(IconSketch b)
    {
        var centre = new Vector2(0.5f, 0.5f);
        // Eight teeth at steps of 45 degrees. Their roots lie at radius 0.28, under the disc of
        // radius 0.33 drawn afterwards, so the joins are hidden.
        for (var i = 0; i < 8; i++)
        {
            // A tooth is a quad from the rim outwards.
            var a = i * MathF.PI / 4;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // At right angles to dir and half a tooth wide. For i = 0, dir is (1, 0) and the tooth
            // runs from (0.78, 0.41) to (0.96, 0.59).
            var side = new Vector2(-dir.Y, dir.X) * 0.09f;
            var inner = centre + dir * 0.28f;
            var outer = centre + dir * 0.46f;
            b.Polygon(b.Tint, inner - side, outer - side, outer + side, inner + side);
        }
        b.Circle(0.5f, 0.5f, 0.33f, b.Tint);
        b.Circle(0.5f, 0.5f, 0.14f, b.Shade(0.5f));
    }

    private static void SoundOn(IconSketch b)
    {
        b.Rect(0.12f, 0.38f, 0.3f, 0.62f, b.Tint, 0.2f);
        // Two triangles share a diagonal to form the flared cone, which overlaps the box by 0.02
        // to avoid a seam.
        b.Tri(0.28f, 0.38f, 0.54f, 0.16f, 0.54f, 0.84f, b.Tint);
        b.Tri(0.28f, 0.38f, 0.54f, 0.84f, 0.28f, 0.62f, b.Tint);
        b.Arc(0.56f, 0.5f, 0.12f, 0.18f, -50, 50, b.Tint);
        b.Arc(0.56f, 0.5f, 0.25f, 0.31f, -50, 50, b.Tint);
    }

    /// <summary>The "sound off" marker: a red bar across the speaker.</summary>
    private static void SoundOff(IconSketch b)
    {
        // The wider dark line goes first and leaves an edge of 0.03 on each side of the red one.
        // No speaker is drawn here.
        b.Line(0.14f, 0.14f, 0.86f, 0.86f, 0.16f, b.C(0.2f, 0.05f, 0.08f));
        b.Line(0.14f, 0.14f, 0.86f, 0.86f, 0.1f, b.C(0.95f, 0.25f, 0.25f));
    }

    private static void Play(IconSketch b)
    {
        b.Tri(0.25f, 0.12f, 0.25f, 0.88f, 0.88f, 0.5f, b.Tint);
    }

    private static void Skip(IconSketch b)
    {
        b.Tri(0.08f, 0.2f, 0.08f, 0.8f, 0.48f, 0.5f, b.Tint);
        b.Tri(0.44f, 0.2f, 0.44f, 0.8f, 0.84f, 0.5f, b.Tint);
        b.Rect(0.82f, 0.2f, 0.92f, 0.8f, b.Tint);
    }

    /// <summary>
    /// Drawn pointing right, then rotated by Turned. The inner b hides the outer one, so the shapes
    /// go to the sketch that Turned passes in.
    /// </summary>
    private static void Arrow(IconSketch b, float degrees) => b.Turned(degrees, b =>
    {
        b.Rect(0.14f, 0.4f, 0.6f, 0.6f, b.Tint, 0.4f);
        b.Tri(0.5f, 0.16f, 0.5f, 0.84f, 0.9f, 0.5f, b.Tint);
    });

    /// <summary>"Watch an advert": a screen with a play mark, the tint on the screen.</summary>
    private static void Video(IconSketch b)
    {
        b.Rect(0.06f, 0.2f, 0.94f, 0.8f, b.C(0.25f, 0.12f, 0.4f), 0.3f);
        b.Rect(0.1f, 0.24f, 0.9f, 0.76f, b.Tint, 0.3f);
        b.Tri(0.4f, 0.34f, 0.4f, 0.66f, 0.66f, 0.5f, b.C(0.55f, 0.25f, 0.85f));
    }

    private static void Retry(IconSketch b)
    {
        // The sweep covers 290 degrees and leaves a gap of 70 at the upper left, before the head.
        b.Arc(0.5f, 0.52f, 0.24f, 0.36f, -60, 230, b.Tint);
        // The head sits at the arc's start, pointing along it.
        b.Tri(0.62f, 0.06f, 0.9f, 0.34f, 0.56f, 0.4f, b.Tint);
    }

    private static void Bolt(IconSketch b)
    {
        var gold = b.C(1f, 0.85f, 0.2f);
        // The last two triangles are the first two turned half a circle about the centre. A corner
        // moved here needs its partner moved too, with x and y each taken from 1: (0.58, 0.04)
        // pairs with (0.42, 0.96).
        b.Tri(0.58f, 0.04f, 0.22f, 0.56f, 0.52f, 0.56f, gold);
        b.Tri(0.58f, 0.04f, 0.52f, 0.56f, 0.62f, 0.44f, gold);
        b.Tri(0.42f, 0.96f, 0.78f, 0.44f, 0.48f, 0.44f, gold);
        b.Tri(0.42f, 0.96f, 0.48f, 0.44f, 0.38f, 0.56f, gold);
    }

    private static void Check(IconSketch b)
    {
        // Both strokes share the point (0.4, 0.76), which must stay equal for the tick to join.
        b.Line(0.16f, 0.52f, 0.4f, 0.76f, 0.14f, b.Tint);
        b.Line(0.4f, 0.76f, 0.86f, 0.26f, 0.14f, b.Tint);
    }

    private static void Cross(IconSketch b)
    {
        b.Line(0.18f, 0.18f, 0.82f, 0.82f, 0.16f, b.Tint);
        b.Line(0.82f, 0.18f, 0.18f, 0.82f, 0.16f, b.Tint);
    }
}

/*
 * Draws the pictures of items, rewards and characters and stores them by name in an IconBook.
 * Register pairs each name with a drawing method, which layers shapes from back to front in
 * fractions of the icon's box, y growing downwards. Most pictures bring their own colours, while
 * the hat, suit and pet are built mainly from the sketch's tint and its shades. The two characters
 * share one silhouette and differ in colours and in what is drawn on top.
 */
using Ventshade.Platform.Ui;

/// <summary>The game's pictures in their own colours (the image colour tints them): items, rewards and characters.</summary>
public static class ItemIcons
{
    public static void Register(IconBook book)
    {
        book.Add("hammer", IconSketch.Of(Hammer));
        book.Add("chest", IconSketch.Of(Chest));
        book.Add("boss", IconSketch.Of(Boss));
        book.Add("imposter", IconSketch.Of(Imposter));
        book.Add("hand", IconSketch.Of(Hand));
        book.Add("gift", IconSketch.Of(Gift));
        book.Add("wheel", IconSketch.Of(Wheel));
        book.Add("calendar", IconSketch.Of(Calendar));
        // A partly filled coin or costume icon shows only its filled share.
        book.Add("coin", IconSketch.Of(Coin, clipToFill: true));
        book.Add("hat", IconSketch.Of(Hat, clipToFill: true));
        book.Add("suit", IconSketch.Of(Suit, clipToFill: true));
        book.Add("pet", IconSketch.Of(Pet, clipToFill: true));
    }

    /// <summary>A gold disc with a darker rim and a raised face.</summary>
    private static void Coin(IconSketch b)
    {
        // The rim fills the whole box, and the face of radius 0.38 leaves 0.12 of it showing.
        b.Ellipse(0.5f, 0.5f, 0.5f, 0.5f, b.C(0.80f, 0.55f, 0.10f));
        b.Ellipse(0.5f, 0.5f, 0.38f, 0.38f, b.C(1f, 0.82f, 0.25f));
    }

    /// <summary>
    /// Drawn upright with the head on top, then tilted by Turned, so the coordinates below are
    /// those of the untilted hammer.
    /// </summary>
    private static void Hammer(IconSketch b) => b.Turned(-35, b =>
    {
        b.Rect(0.44f, 0.34f, 0.56f, 0.96f, b.C(0.55f, 0.33f, 0.16f), 0.4f);
        b.Rect(0.16f, 0.1f, 0.84f, 0.4f, b.C(0.45f, 0.48f, 0.55f), 0.25f);
        b.Rect(0.16f, 0.1f, 0.84f, 0.2f, b.C(0.75f, 0.78f, 0.85f), 0.25f);
        // The end caps come after the head and its highlight because they cover the ends of both,
        // reaching 0.04 beyond each side.
        b.Rect(0.12f, 0.08f, 0.22f, 0.42f, b.C(0.3f, 0.32f, 0.38f), 0.3f);
        b.Rect(0.78f, 0.08f, 0.88f, 0.42f, b.C(0.3f, 0.32f, 0.38f), 0.3f);
    });

    private static void Chest(IconSketch b)
    {
        b.Rect(0.08f, 0.44f, 0.92f, 0.9f, b.C(0.55f, 0.3f, 0.12f), 0.15f);
        b.Rect(0.08f, 0.2f, 0.92f, 0.46f, b.C(0.7f, 0.4f, 0.16f), 0.45f);
        // The dark seam hides the overlap of lid and body. The straps and lock follow it, so they
        // run across the seam unbroken.
        b.Rect(0.08f, 0.44f, 0.92f, 0.5f, b.C(0.35f, 0.18f, 0.07f));
        b.Rect(0.2f, 0.2f, 0.28f, 0.9f, b.C(0.98f, 0.78f, 0.22f));
        b.Rect(0.72f, 0.2f, 0.8f, 0.9f, b.C(0.98f, 0.78f, 0.22f));
        b.Rect(0.42f, 0.4f, 0.58f, 0.62f, b.C(1f, 0.85f, 0.3f), 0.3f);
        b.Circle(0.5f, 0.5f, 0.03f, b.C(0.3f, 0.15f, 0.05f));
    }

    /// <summary>A crew member's silhouette: body, backpack, legs and visor.</summary>
    private static void Crew(IconSketch b, IconPaint body, IconPaint visor)
    {
        var shade = body.Times(0.65f);
        // Backpack and legs are drawn before the body, which covers their inner parts: the pack
        // shows only from 0.14 to 0.24, and the legs only below 0.84.
        b.Rect(0.14f, 0.4f, 0.3f, 0.74f, shade, 0.5f);
        b.Rect(0.32f, 0.72f, 0.48f, 0.94f, shade, 0.4f);
        b.Rect(0.56f, 0.72f, 0.72f, 0.94f, shade, 0.4f);
        b.Rect(0.24f, 0.14f, 0.8f, 0.84f, body, 0.7f);
        b.Rect(0.46f, 0.28f, 0.86f, 0.5f, visor, 0.8f);
        b.Rect(0.54f, 0.31f, 0.72f, 0.37f, IconPaint.Own(1f, 1f, 1f, 0.8f), 0.8f);
    }

    private static void Imposter(IconSketch b)
    {
        Crew(b, b.C(0.9f, 0.2f, 0.22f), b.C(0.55f, 0.85f, 0.95f));
    }

    private static void Boss(IconSketch b)
    {
        Crew(b, b.C(0.45f, 0.2f, 0.55f), b.C(0.95f, 0.35f, 0.3f));
        var gold = b.C(1f, 0.8f, 0.2f);
        // The crown must follow Crew, since its band overlaps the top of the body, which starts at
        // 0.14. The three spikes stand on the band's upper edge at 0.1, and the middle tip at
        // -0.02 pokes slightly out of the box.
        b.Rect(0.3f, 0.1f, 0.74f, 0.18f, gold);
        b.Tri(0.3f, 0.1f, 0.36f, 0.0f, 0.42f, 0.1f, gold);
        b.Tri(0.46f, 0.1f, 0.52f, -0.02f, 0.58f, 0.1f, gold);
        b.Tri(0.62f, 0.1f, 0.68f, 0.0f, 0.74f, 0.1f, gold);
    }

    /// <summary>A hand pointing right with its index finger.</summary>
    private static void Hand(IconSketch b)
    {
        var edge = b.C(0.35f, 0.2f, 0.12f);
        var skin = b.C(1f, 0.84f, 0.68f);
        // The outline shapes of palm and finger both come before the skin ones, which are inset by
        // 0.03. Finishing one part before starting the other would leave an outline across the
        // place where they join.
        b.Rect(0.08f, 0.34f, 0.56f, 0.86f, edge, 0.5f);
        b.Rect(0.44f, 0.3f, 0.98f, 0.48f, edge, 1f);
        b.Rect(0.11f, 0.37f, 0.53f, 0.83f, skin, 0.5f);
        b.Rect(0.47f, 0.33f, 0.95f, 0.45f, skin, 1f);
        b.Rect(0.22f, 0.2f, 0.36f, 0.46f, edge, 1f);
        // The thumb's skin reaches down to 0.46 like its outline, so no dark line separates it
        // from the palm.
        b.Rect(0.245f, 0.23f, 0.335f, 0.46f, skin, 1f);
        b.Rect(0.4f, 0.52f, 0.5f, 0.54f, edge);
        b.Rect(0.4f, 0.66f, 0.5f, 0.68f, edge);
    }

    private static void Gift(IconSketch b)
    {
        var red = b.C(0.92f, 0.28f, 0.34f);
        var gold = b.C(1f, 0.82f, 0.25f);
        // The loops reach down to 0.32, and the lid, drawn later from 0.3, covers their lower
        // ends.
        b.Circle(0.38f, 0.2f, 0.12f, gold);
        b.Circle(0.62f, 0.2f, 0.12f, gold);
        b.Rect(0.12f, 0.46f, 0.88f, 0.92f, b.C(0.75f, 0.18f, 0.25f), 0.1f);
        b.Rect(0.08f, 0.3f, 0.92f, 0.48f, red, 0.2f);
        b.Rect(0.44f, 0.3f, 0.56f, 0.92f, gold);
    }

    private static void Wheel(IconSketch b)
    {
        b.Circle(0.5f, 0.54f, 0.44f, b.C(0.35f, 0.2f, 0.1f));
        IconPaint[] colours = [b.C(0.95f, 0.3f, 0.3f), b.C(1f, 0.8f, 0.2f), b.C(0.3f, 0.75f, 0.4f), b.C(0.3f, 0.55f, 0.95f)];
        // Eight sectors of 45 degrees close the circle, and four colours go round twice. The
        // sector count must stay a multiple of four: with nine, the last and first would both take
        // colour 0 and merge.
        for (var i = 0; i < 8; i++) b.Sector(0.5f, 0.54f, 0.39f, i * 45f, (i + 1) * 45f, colours[i % 4]);
        b.Circle(0.5f, 0.54f, 0.09f, b.C(1f, 0.95f, 0.85f));
        // The pointer comes last because its tip at 0.2 reaches over the rim, whose top is at 0.1.
        b.Tri(0.42f, 0.02f, 0.58f, 0.02f, 0.5f, 0.2f, b.C(1f, 1f, 1f));
    }

    private static void Calendar(IconSketch b)
    {
        b.Rect(0.1f, 0.16f, 0.9f, 0.9f, b.C(0.95f, 0.95f, 1f), 0.2f);
        b.Rect(0.1f, 0.16f, 0.9f, 0.36f, b.C(0.9f, 0.3f, 0.3f), 0.3f);
        b.Rect(0.28f, 0.08f, 0.36f, 0.26f, b.C(0.4f, 0.4f, 0.5f), 0.5f);
        b.Rect(0.64f, 0.08f, 0.72f, 0.26f, b.C(0.4f, 0.4f, 0.5f), 0.5f);
        // Twelve day cells, each 0.1 square. The last one starts at 0.2 + 3 * 0.17 = 0.71 across
        // and 0.45 + 2 * 0.14 = 0.73 down, which keeps it inside the page.
        for (var r = 0; r < 3; r++)
            for (var c = 0; c < 4; c++)
                b.Rect(0.2f + c * 0.17f, 0.45f + r * 0.14f, 0.3f + c * 0.17f, 0.55f + r * 0.14f, b.C(0.5f, 0.55f, 0.7f), 0.3f);
        // Repaints the cell at r = 1, c = 1 (0.2 + 0.17 = 0.37 and 0.45 + 0.14 = 0.59), so it has
        // to move with the grid.
        b.Rect(0.37f, 0.59f, 0.47f, 0.69f, b.C(0.9f, 0.3f, 0.3f), 0.3f);
    }

    private static void Hat(IconSketch b)
    {
        b.Ellipse(0.5f, 0.78f, 0.46f, 0.12f, b.Shade(0.6f));
        b.Rect(0.24f, 0.2f, 0.76f, 0.8f, b.Tint, 0.2f);
        b.Rect(0.24f, 0.6f, 0.76f, 0.7f, b.C(0.2f, 0.2f, 0.25f));
        // The highlight stops at 0.58, just above the band that begins at 0.6.
        b.Rect(0.28f, 0.24f, 0.36f, 0.58f, b.Shade(1.2f), 0.5f);
    }

    private static void Suit(IconSketch b)
    {
        b.Rect(0.1f, 0.24f, 0.9f, 0.92f, b.Tint, 0.3f);
        b.Rect(0.1f, 0.24f, 0.26f, 0.7f, b.Shade(0.7f), 0.5f);
        b.Rect(0.74f, 0.24f, 0.9f, 0.7f, b.Shade(0.7f), 0.5f);
        b.Tri(0.36f, 0.24f, 0.64f, 0.24f, 0.5f, 0.5f, b.C(0.95f, 0.95f, 1f));
        // Each lapel shares an edge with the shirt triangle above, so the three shapes must be
        // moved together.
        b.Tri(0.36f, 0.24f, 0.5f, 0.5f, 0.42f, 0.56f, b.Shade(0.55f));
        b.Tri(0.64f, 0.24f, 0.58f, 0.56f, 0.5f, 0.5f, b.Shade(0.55f));
        b.Circle(0.5f, 0.64f, 0.03f, b.Shade(0.4f));
        b.Circle(0.5f, 0.76f, 0.03f, b.Shade(0.4f));
    }

    private static void Pet(IconSketch b)
    {
        // A paw print: one pad and four toes mirrored about x = 0.5. All share the plain tint, so
        // only the gaps between them give the shape.
        b.Ellipse(0.5f, 0.66f, 0.26f, 0.22f, b.Tint);
        b.Ellipse(0.2f, 0.4f, 0.1f, 0.13f, b.Tint);
        b.Ellipse(0.38f, 0.24f, 0.1f, 0.13f, b.Tint);
        b.Ellipse(0.62f, 0.24f, 0.1f, 0.13f, b.Tint);
        b.Ellipse(0.8f, 0.4f, 0.1f, 0.13f, b.Tint);
    }
}

/*
 * Paints items, rewards and characters and registers them by sprite name when the sprite library
 * is built. Each painter makes an IconBox from the request and layers shapes in fractional
 * coordinates from back to front, so moving a call can hide a detail. Imposter and Boss share the
 * Crew silhouette, and the boss adds a crown on top. The hat, suit and pet run inside Clipped,
 * which brackets the painter with IconClip; the others are registered directly.
 */
namespace Ventshade.Platform.Raylib.Ui;

/// <summary>The game's pictures in their own colours (the image colour tints them): items, rewards and characters.</summary>
public static class SpritesItems
{
    public static void Register(SpriteLibrary library)
    {
        library.Register("hammer", Hammer);
        library.Register("chest", Chest);
        library.Register("boss", Boss);
        library.Register("imposter", Imposter);
        library.Register("hand", Hand);
        library.Register("gift", Gift);
        library.Register("wheel", Wheel);
        library.Register("calendar", Calendar);
        // These lambdas add the clip around the painter. Registering Hat, Suit or Pet directly
        // would draw them without it.
        library.Register("hat", (in SpriteDraw d) => Clipped(d, Hat));
        library.Register("suit", (in SpriteDraw d) => Clipped(d, Suit));
        library.Register("pet", (in SpriteDraw d) => Clipped(d, Pet));
    }

    private static void Clipped(in SpriteDraw d, SpritePainter painter)
    {
        // Begin reports whether a clip was started. The painter runs either way, but End is called
        // only to match a started clip.
        var clipped = IconClip.Begin(d);
        painter(d);
        if (clipped) IconClip.End();
    }

    private static void Hammer(in SpriteDraw d)
    {
        var b = new IconBox(d);
        var centre = b.P(0.5f, 0.5f);
        // The hammer is laid out upright and then turned 35 degrees anticlockwise around its
        // centre, so the coordinates below are those of the upright picture. The matrix must be
        // popped before returning, or later drawing would be tilted as well.
        Raylib_cs.Rlgl.PushMatrix();
        Raylib_cs.Rlgl.Translatef(centre.X, centre.Y, 0);
        Raylib_cs.Rlgl.Rotatef(-35, 0, 0, 1);
        Raylib_cs.Rlgl.Translatef(-centre.X, -centre.Y, 0);
        // The handle starts at 0.34 and the head, drawn next, reaches down to 0.4, which hides the
        // joint.
        b.Rect(0.44f, 0.34f, 0.56f, 0.96f, b.C(0.55f, 0.33f, 0.16f), 0.4f);
        b.Rect(0.16f, 0.1f, 0.84f, 0.4f, b.C(0.45f, 0.48f, 0.55f), 0.25f);
        b.Rect(0.16f, 0.1f, 0.84f, 0.2f, b.C(0.75f, 0.78f, 0.85f), 0.25f);
        b.Rect(0.12f, 0.08f, 0.22f, 0.42f, b.C(0.3f, 0.32f, 0.38f), 0.3f);
        b.Rect(0.78f, 0.08f, 0.88f, 0.42f, b.C(0.3f, 0.32f, 0.38f), 0.3f);
        Raylib_cs.Rlgl.PopMatrix();
    }

    private static void Chest(in SpriteDraw d)
    {
        var b = new IconBox(d);
        b.Rect(0.08f, 0.44f, 0.92f, 0.9f, b.C(0.55f, 0.3f, 0.12f), 0.15f);
        b.Rect(0.08f, 0.2f, 0.92f, 0.46f, b.C(0.7f, 0.4f, 0.16f), 0.45f);
        // The dark seam covers the strip where the lid, ending at 0.46, overlaps the body,
        // starting at 0.44. The straps and the lock come later so that they run across it.
        b.Rect(0.08f, 0.44f, 0.92f, 0.5f, b.C(0.35f, 0.18f, 0.07f));
        b.Rect(0.2f, 0.2f, 0.28f, 0.9f, b.C(0.98f, 0.78f, 0.22f));
        b.Rect(0.72f, 0.2f, 0.8f, 0.9f, b.C(0.98f, 0.78f, 0.22f));
        b.Rect(0.42f, 0.4f, 0.58f, 0.62f, b.C(1f, 0.85f, 0.3f), 0.3f);
        b.Circle(0.5f, 0.5f, 0.03f, b.C(0.3f, 0.15f, 0.05f));
    }

    /// <summary>A crew member's silhouette: body, backpack, legs and visor.</summary>
    private static void Crew(in IconBox b, Raylib_cs.Color body, Raylib_cs.Color visor)
    {
        // Each colour channel is cut to 65 percent and truncated (200 becomes 130). Alpha is kept,
        // so the shaded parts fade together with the body.
        var shade = new Raylib_cs.Color((byte)(body.R * 0.65f), (byte)(body.G * 0.65f), (byte)(body.B * 0.65f), body.A);
        // The backpack and legs go before the body, which covers their inner ends: the pack
        // reaches 0.3 while the body starts at 0.24, and the legs start at 0.72 while the body
        // ends at 0.84.
        b.Rect(0.14f, 0.4f, 0.3f, 0.74f, shade, 0.5f);
        b.Rect(0.32f, 0.72f, 0.48f, 0.94f, shade, 0.4f);
        b.Rect(0.56f, 0.72f, 0.72f, 0.94f, shade, 0.4f);
        b.Rect(0.24f, 0.14f, 0.8f, 0.84f, body, 0.7f);
        b.Rect(0.46f, 0.28f, 0.86f, 0.5f, visor, 0.8f);
        // The glint takes 80 percent of the visor's alpha, 204 for an opaque one, so it fades out
        // with the picture instead of staying white.
        b.Rect(0.54f, 0.31f, 0.72f, 0.37f, new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)(visor.A * 0.8f)), 0.8f);
    }

    private static void Imposter(in SpriteDraw d)
    {
        var b = new IconBox(d);
        Crew(b, b.C(0.9f, 0.2f, 0.22f), b.C(0.55f, 0.85f, 0.95f));
    }

    private static void Boss(in SpriteDraw d)
    {
        var b = new IconBox(d);
        Crew(b, b.C(0.45f, 0.2f, 0.55f), b.C(0.95f, 0.35f, 0.3f));
        var gold = b.C(1f, 0.8f, 0.2f);
        // The crown's band overlaps the top of the body, which starts at 0.14, so it has to be
        // drawn after Crew.
        b.Rect(0.3f, 0.1f, 0.74f, 0.18f, gold);
        // The three points stand on the band's upper edge at 0.1; moving the band means moving
        // their bases too. The middle one is slightly taller than the others.
        b.Tri(0.3f, 0.1f, 0.36f, 0.0f, 0.42f, 0.1f, gold);
        b.Tri(0.46f, 0.1f, 0.52f, -0.02f, 0.58f, 0.1f, gold);
        b.Tri(0.62f, 0.1f, 0.68f, 0.0f, 0.74f, 0.1f, gold);
    }

    /// <summary>A hand pointing right with its index finger.</summary>
    private static void Hand(in SpriteDraw d)
    {
        var b = new IconBox(d);
        var edge = b.C(0.35f, 0.2f, 0.12f);
        var skin = b.C(1f, 0.84f, 0.68f);
        // The outline comes from drawing each part in the edge colour and again, about 0.03
        // smaller, in the skin colour. Palm and finger both get their edges before either gets its
        // skin; otherwise the finger's outline would cut a dark line across the palm.
        b.Rect(0.08f, 0.34f, 0.56f, 0.86f, edge, 0.5f);
        b.Rect(0.44f, 0.3f, 0.98f, 0.48f, edge, 1f);
        b.Rect(0.11f, 0.37f, 0.53f, 0.83f, skin, 0.5f);
        b.Rect(0.47f, 0.33f, 0.95f, 0.45f, skin, 1f);
        b.Rect(0.22f, 0.2f, 0.36f, 0.46f, edge, 1f);
        // The skin runs down to 0.46, the same as the edge beneath it, so this part has no outline
        // at the bottom and blends into the palm.
        b.Rect(0.245f, 0.23f, 0.335f, 0.46f, skin, 1f);
        b.Rect(0.4f, 0.52f, 0.5f, 0.54f, edge);
        b.Rect(0.4f, 0.66f, 0.5f, 0.68f, edge);
    }

    private static void Gift(in SpriteDraw d)
    {
        var b = new IconBox(d);
        var red = b.C(0.92f, 0.28f, 0.34f);
        var gold = b.C(1f, 0.82f, 0.25f);
        // The loops come first because the lid, starting at 0.3, covers their lower ends at 0.32.
        // The gold ribbon goes last to cross both lid and box.
        b.Circle(0.38f, 0.2f, 0.12f, gold);
        b.Circle(0.62f, 0.2f, 0.12f, gold);
        b.Rect(0.12f, 0.46f, 0.88f, 0.92f, b.C(0.75f, 0.18f, 0.25f), 0.1f);
        b.Rect(0.08f, 0.3f, 0.92f, 0.48f, red, 0.2f);
        b.Rect(0.44f, 0.3f, 0.56f, 0.92f, gold);
    }

    private static void Wheel(in SpriteDraw d)
    {
        var b = new IconBox(d);
        var centre = b.P(0.5f, 0.54f);
        // The brown disc shows as a rim, since the sectors over it stop at 0.39 of its 0.44.
        Raylib_cs.Raylib.DrawCircleV(centre, b.L(0.44f), b.C(0.35f, 0.2f, 0.1f));
        Raylib_cs.Color[] colours = [b.C(0.95f, 0.3f, 0.3f), b.C(1f, 0.8f, 0.2f), b.C(0.3f, 0.75f, 0.4f), b.C(0.3f, 0.55f, 0.95f)];
        // Eight sectors of 45 degrees run through the four colours twice, so neighbours differ,
        // including the last and the first, and opposite sectors match.
        for (var i = 0; i < 8; i++)
            Raylib_cs.Raylib.DrawCircleSector(centre, b.L(0.39f), i * 45f, (i + 1) * 45f, 8, colours[i % 4]);
        Raylib_cs.Raylib.DrawCircleV(centre, b.L(0.09f), b.C(1f, 0.95f, 0.85f));
        // The pointer is drawn last because its tip at 0.2 reaches over the rim into the sectors;
        // the wheel's top is at 0.54 - 0.44 = 0.1.
        b.Tri(0.42f, 0.02f, 0.58f, 0.02f, 0.5f, 0.2f, b.C(1f, 1f, 1f));
    }

    private static void Calendar(in SpriteDraw d)
    {
        var b = new IconBox(d);
        b.Rect(0.1f, 0.16f, 0.9f, 0.9f, b.C(0.95f, 0.95f, 1f), 0.2f);
        b.Rect(0.1f, 0.16f, 0.9f, 0.36f, b.C(0.9f, 0.3f, 0.3f), 0.3f);
        b.Rect(0.28f, 0.08f, 0.36f, 0.26f, b.C(0.4f, 0.4f, 0.5f), 0.5f);
        b.Rect(0.64f, 0.08f, 0.72f, 0.26f, b.C(0.4f, 0.4f, 0.5f), 0.5f);
        // Three rows of four day cells, each 0.1 wide and high, stepping 0.17 across and 0.14
        // down; the last column spans 0.71 to 0.81.
        for (var r = 0; r < 3; r++)
            for (var c = 0; c < 4; c++)
                b.Rect(0.2f + c * 0.17f, 0.45f + r * 0.14f, 0.3f + c * 0.17f, 0.55f + r * 0.14f, b.C(0.5f, 0.55f, 0.7f), 0.3f);
        // Repaints the cell at row 1, column 1 in red: 0.2 + 0.17 = 0.37 and 0.45 + 0.14 = 0.59.
        // If the grid's start or step changes, these numbers must follow.
        b.Rect(0.37f, 0.59f, 0.47f, 0.69f, b.C(0.9f, 0.3f, 0.3f), 0.3f);
    }

    private static void Hat(in SpriteDraw d)
    {
        var b = new IconBox(d);
        // The brim goes first so that the crown, which ends at 0.8, stands in front of it.
        b.Ellipse(0.5f, 0.78f, 0.46f, 0.12f, b.Shade(0.6f));
        b.Rect(0.24f, 0.2f, 0.76f, 0.8f, b.Tint, 0.2f);
        // The band has its own dark colour, while the brim, crown and highlight follow the image's
        // tint.
        b.Rect(0.24f, 0.6f, 0.76f, 0.7f, b.C(0.2f, 0.2f, 0.25f));
        b.Rect(0.28f, 0.24f, 0.36f, 0.58f, b.Shade(1.2f), 0.5f);
    }

    private static void Suit(in SpriteDraw d)
    {
        var b = new IconBox(d);
        b.Rect(0.1f, 0.24f, 0.9f, 0.92f, b.Tint, 0.3f);
        b.Rect(0.1f, 0.24f, 0.26f, 0.7f, b.Shade(0.7f), 0.5f);
        b.Rect(0.74f, 0.24f, 0.9f, 0.7f, b.Shade(0.7f), 0.5f);
        b.Tri(0.36f, 0.24f, 0.64f, 0.24f, 0.5f, 0.5f, b.C(0.95f, 0.95f, 1f));
        // The two lapels mirror each other around x = 0.5 and meet at 0.5, 0.5, the tip of the
        // pale shirt triangle; move that point in all three calls.
        b.Tri(0.36f, 0.24f, 0.5f, 0.5f, 0.42f, 0.56f, b.Shade(0.55f));
        b.Tri(0.64f, 0.24f, 0.58f, 0.56f, 0.5f, 0.5f, b.Shade(0.55f));
        b.Circle(0.5f, 0.64f, 0.03f, b.Shade(0.4f));
        b.Circle(0.5f, 0.76f, 0.03f, b.Shade(0.4f));
    }

    private static void Pet(in SpriteDraw d)
    {
        var b = new IconBox(d);
        // One wide pad and four toes, mirrored around x = 0.5 (0.2 with 0.8, 0.38 with 0.62), all
        // in the plain tint.
        b.Ellipse(0.5f, 0.66f, 0.26f, 0.22f, b.Tint);
        b.Ellipse(0.2f, 0.4f, 0.1f, 0.13f, b.Tint);
        b.Ellipse(0.38f, 0.24f, 0.1f, 0.13f, b.Tint);
        b.Ellipse(0.62f, 0.24f, 0.1f, 0.13f, b.Tint);
        b.Ellipse(0.8f, 0.4f, 0.1f, 0.13f, b.Tint);
    }
}

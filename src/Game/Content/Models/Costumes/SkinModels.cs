/*
 * Turns a skin type into the two things CostumeDressing.Dress needs for it: a suit colour from
 * SuitOf and a tree of simple shapes from BuildOutfit. Dress asks for both for each SkinType value
 * and stores them in parallel lists, which SkinUI later reads by type number to paint the suit and
 * switch outfits on and off. BuildOutfit creates one root and hands its transform to the builder
 * of that skin, which hangs its pieces there through Band, Front, Shape and Rod. The builders only
 * add children and keep no state, so each call gives a new, independent outfit.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;
using static CostumeShapes;
using static ModelShapes;

/// <summary>
/// What each body skin is made of: the suit colour it paints on the body, legs and arm, and its outfit, the
/// extra pieces built on the character's skin point (the middle of the suit: the visor sits 0.05 above it,
/// the suit is about 0.23 wide and 0.2 deep, +z the front).
/// </summary>
public static class SkinModels
{
    /// <summary>
    /// The captain's suit colour. Inside Mechanic the name Navy means a local function instead,
    /// which works from a different blue.
    /// </summary>
    private static readonly Color Navy = new(0.14f, 0.2f, 0.45f);

    /// <summary>
    /// A type without its own arm gets the imposter's normal suit colour rather than an exception,
    /// so Dress can add one colour for each enum value and keep its list in step with the outfits.
    /// </summary>
    public static Color SuitOf(SkinType type) => type switch
    {
        SkinType.SantaBody => new Color(0.93f, 0.16f, 0.14f),
        SkinType.MechanicBody => new Color(0.22f, 0.36f, 0.66f),
        SkinType.BlackSuitBody => new Color(0.16f, 0.16f, 0.19f),
        SkinType.NinjaBody => new Color(0.2f, 0.18f, 0.3f),
        SkinType.AstronautBody => new Color(0.92f, 0.93f, 0.95f),
        SkinType.CaptainBody => Navy,
        SkinType.DoctorBody => new Color(0.42f, 0.78f, 0.76f),
        SkinType.MilitaryBody => new Color(0.4f, 0.47f, 0.24f),
        SkinType.WhiteSuit => new Color(0.97f, 0.95f, 0.9f),
        _ => CharacterColors.Imposter.Suit,
    };

    /// <summary>The outfit pieces of a skin, under one object on the skin point.</summary>
    public static GameObject BuildOutfit(SkinType type, Transform skinPoint)
    {
        // Pieces hang under this one object, so SkinUI can show or hide the whole outfit with a
        // single SetActive, and their positions are read relative to the skin point.
        var root = new GameObject("Outfit" + type, skinPoint);
        var r = root.Transform;
        // There is no default case: a type without a builder yields an empty root. Dress still
        // stores that root, so the outfits after it keep their index.
        switch (type)
        {
            case SkinType.SantaBody: Santa(r); break;
            case SkinType.MechanicBody: Mechanic(r); break;
            case SkinType.BlackSuitBody: BlackSuit(r); break;
            case SkinType.NinjaBody: Ninja(r); break;
            case SkinType.AstronautBody: Astronaut(r); break;
            case SkinType.CaptainBody: Captain(r); break;
            case SkinType.DoctorBody: Doctor(r); break;
            case SkinType.MilitaryBody: Military(r); break;
            case SkinType.WhiteSuit: WhiteSuit(r); break;
        }
        return root;
    }

    /// <summary>A band round the suit at height <paramref name="y"/>.</summary>
    private static ShapeRenderer Band(string name, Transform r, float y, float height, Color color, float grow = 0.008f) =>
        Shape(name, r, ShapeKind.Cylinder, new Vector3(0, y, 0), new Vector3(0.232f + grow, height, 0.202f + grow), color);

    /// <summary>A flat piece on the front of the suit.</summary>
    private static ShapeRenderer Front(string name, Transform r, float x, float y, Vector3 size, Color color, float z = 0.1f, float roll = 0) =>
        Shape(name, r, ShapeKind.Cube, new Vector3(x, y, z), size, color, roll == 0 ? default : new Vector3(0, 0, roll));

    private static void Santa(Transform r)
    {
        // A grow of 0 makes this ring 0.232 wide and 0.202 deep, while the belt's default 0.008
        // gives 0.24 by 0.21, so the belt stands 0.004 further out on each side.
        Band("Fur", r, -0.09f, 0.04f, White, 0.0f);
        Band("Belt", r, -0.045f, 0.028f, Black);
        // Depth is layered by z: the belt's front is at 0.105, the buckle's face at 0.106 + 0.006
        // = 0.112, and the dark hole's face at 0.11 + 0.005 = 0.115. Moving one of them means
        // checking the others, or the hole disappears inside the buckle.
        Front("Buckle", r, 0, -0.045f, new Vector3(0.045f, 0.035f, 0.012f), Gold, 0.106f);
        Front("BuckleHole", r, 0, -0.045f, new Vector3(0.022f, 0.016f, 0.01f), Black, 0.11f);
        Shape("Beard", r, ShapeKind.Sphere, new Vector3(0, -0.012f, 0.09f), new Vector3(0.17f, 0.1f, 0.07f), White);
        // The two buttons land at y -0.07 and -0.092.
        for (var i = 0; i < 2; i++) Front("Button" + i, r, 0, -0.07f - i * 0.022f, new Vector3(0.016f, 0.016f, 0.01f), Black, 0.095f);
        // Seen from above and behind, as the room camera sees him: the fur collar and the sack of presents.
        Band("Collar", r, 0.07f, 0.03f, White, -0.03f);
        // Negative z puts the sack behind the suit; its tie shares the same x and z so that it
        // sits right on top.
        Shape("Sack", r, ShapeKind.Sphere, new Vector3(0.02f, 0.02f, -0.15f), new Vector3(0.16f, 0.17f, 0.11f), new Color(0.6f, 0.4f, 0.22f));
        Shape("SackTie", r, ShapeKind.Cylinder, new Vector3(0.02f, 0.1f, -0.15f), new Vector3(0.05f, 0.02f, 0.05f), Gold);
    }

    private static void Mechanic(Transform r)
    {
        var light = new Color(0.36f, 0.52f, 0.82f);
        Band("ToolBelt", r, -0.05f, 0.03f, Brown);
        // The sign s mirrors one piece to both sides, here x -0.045 and 0.045. Both copies carry
        // the same name, so a search by name can't tell them apart.
        foreach (var s in new[] { -1f, 1f })
            Front("Strap", r, s * 0.045f, 0.0f, new Vector3(0.022f, 0.11f, 0.008f), light, 0.098f);
        // The bib's face is at z 0.104, ahead of the straps at 0.102, and the pocket's face at
        // 0.109 is ahead of both.
        Front("Bib", r, 0, -0.02f, new Vector3(0.075f, 0.05f, 0.01f), light, 0.099f);
        Front("Pocket", r, 0, -0.02f, new Vector3(0.04f, 0.022f, 0.006f), Navy(0.7f), 0.106f);
        // A spanner in the belt, on the hip.
        var spanner = new GameObject("Spanner", r).Transform;
        // The spanner has its own object so that handle and jaw tilt together; the shapes below
        // are placed along its local y axis.
        spanner.LocalPosition = new Vector3(0.1f, -0.07f, 0.07f);
        spanner.LocalEulerAngles = new Vector3(0, 40, 15);
        Shape("Handle", spanner, ShapeKind.Cube, Vector3.Zero, new Vector3(0.016f, 0.085f, 0.01f), Silver);
        // The 90 degree turn about x stands the disc on edge, its flat faces towards front and
        // back, at the end of the handle (0.085 / 2 = 0.0425).
        Shape("Jaw", spanner, ShapeKind.Cylinder, new Vector3(0, 0.045f, 0), new Vector3(0.035f, 0.012f, 0.035f), Silver, new Vector3(90, 0, 0));
        // The big spanner strapped across the back, for the room camera behind him.
        var big = new GameObject("BackSpanner", r).Transform;
        big.LocalPosition = new Vector3(-0.02f, 0.04f, -0.14f);
        big.LocalEulerAngles = new Vector3(-25, 0, 35);
        Shape("Handle", big, ShapeKind.Cube, Vector3.Zero, new Vector3(0.035f, 0.22f, 0.022f), Silver);
        Shape("Jaw", big, ShapeKind.Cylinder, new Vector3(0, 0.13f, 0), new Vector3(0.085f, 0.024f, 0.085f), Silver, new Vector3(90, 0, 0));
        // The gap is no real hole but a block in the mechanic's suit colour, seen against the suit
        // behind it. At 0.03 thick it pokes out of both faces of the 0.024 jaw, and its top at
        // 0.18 passes the jaw's rim at 0.1725. If the suit colour in SuitOf changes, this value
        // must follow.
        Shape("JawGap", big, ShapeKind.Cube, new Vector3(0, 0.16f, 0), new Vector3(0.03f, 0.04f, 0.03f), new Color(0.22f, 0.36f, 0.66f));
        Shape("Oil", r, ShapeKind.Sphere, new Vector3(-0.05f, -0.08f, 0.092f), new Vector3(0.03f, 0.02f, 0.01f), new Color(0.1f, 0.1f, 0.12f, 1f));

        // Hides the Navy field within this method and darkens the mechanic's suit blue by the
        // given factor. The blue is a copy of the one in SuitOf, so the two must change together.
        static Color Navy(float by) => Palette.Darker(new Color(0.22f, 0.36f, 0.66f), by);
    }

    private static void BlackSuit(Transform r)
    {
        // The 45 degree roll turns the square into a diamond about 0.078 from tip to tip, which
        // reads as a shirt front between lapels.
        Front("Shirt", r, 0, -0.025f, new Vector3(0.055f, 0.055f, 0.01f), White, 0.097f, 45);
        // The tie's face at z 0.108 clears the shirt's at 0.102. The knot shares the tie's depth
        // and colour, so their overlap looks like one piece.
        Front("Tie", r, 0, -0.048f, new Vector3(0.022f, 0.065f, 0.008f), Red, 0.104f);
        Front("TieKnot", r, 0, -0.013f, new Vector3(0.026f, 0.02f, 0.008f), Red, 0.104f);
        for (var i = 0; i < 2; i++) Front("Button" + i, r, 0.04f, -0.05f - i * 0.025f, new Vector3(0.012f, 0.012f, 0.008f), Silver, 0.098f);
        Shape("PocketSquare", r, ShapeKind.Cube, new Vector3(-0.06f, -0.02f, 0.094f), new Vector3(0.03f, 0.012f, 0.008f), White, new Vector3(0, -20, 0));
    }

    private static void Ninja(Transform r)
    {
        Band("Sash", r, -0.05f, 0.03f, Red);
        Shape("SashTail", r, ShapeKind.Cube, new Vector3(-0.1f, -0.08f, 0.06f), new Vector3(0.02f, 0.06f, 0.012f), Red, new Vector3(0, 40, 15));
        Shape("FaceMask", r, ShapeKind.Sphere, new Vector3(0, 0.01f, 0.085f), new Vector3(0.175f, 0.06f, 0.085f), new Color(0.12f, 0.11f, 0.18f));
        // The sword slung across the back.
        var sword = new GameObject("Sword", r).Transform;
        // Hilt up over the shoulder, where the room camera sees it.
        sword.LocalPosition = new Vector3(0.02f, 0.03f, -0.14f);
        // The roll of -35 leans the sword the opposite way from the mechanic's back spanner, which
        // has +35.
        sword.LocalEulerAngles = new Vector3(-25, 0, -35);
        // Along the sword's y axis each part overlaps the next so no gap shows: blade -0.18 to
        // 0.08, guard 0.077 to 0.093, hilt 0.09 to 0.19, then the pommel from 0.1825.
        Shape("Blade", sword, ShapeKind.Cube, new Vector3(0, -0.05f, 0), new Vector3(0.022f, 0.26f, 0.012f), Silver);
        Shape("Guard", sword, ShapeKind.Cube, new Vector3(0, 0.085f, 0), new Vector3(0.07f, 0.016f, 0.035f), Gold);
        Shape("Hilt", sword, ShapeKind.Cube, new Vector3(0, 0.14f, 0), new Vector3(0.03f, 0.1f, 0.024f), Red);
        Shape("Pommel", sword, ShapeKind.Sphere, new Vector3(0, 0.2f, 0), new Vector3(0.035f), Gold);
    }

    private static void Astronaut(Transform r)
    {
        Front("Panel", r, 0, -0.045f, new Vector3(0.085f, 0.045f, 0.016f), new Color(0.45f, 0.48f, 0.55f), 0.098f);
        var lights = new[] { Red, new Color(0.2f, 0.85f, 0.3f), new Color(0.2f, 0.5f, 1f) };
        // The count must match the lights array. They sit at x -0.025, 0 and 0.025, centred 0.002
        // ahead of the panel's face at z 0.106, so a little over half of each ball shows.
        for (var i = 0; i < 3; i++)
            Shape("Light" + i, r, ShapeKind.Sphere, new Vector3(-0.025f + i * 0.025f, -0.045f, 0.108f), new Vector3(0.016f), lights[i], unlit: true);
        Band("Stripe", r, -0.085f, 0.02f, Orange, 0.0f);
        foreach (var s in new[] { -1f, 1f })
            Shape("Tank", r, ShapeKind.Capsule, new Vector3(s * 0.035f, 0.0f, -0.145f), new Vector3(0.05f, 0.05f, 0.05f), Silver);
        Shape("Flag", r, ShapeKind.Cube, new Vector3(-0.1f, 0.0f, 0.04f), new Vector3(0.006f, 0.025f, 0.035f), new Color(0.2f, 0.35f, 0.85f), new Vector3(0, 20, 0));
    }

    private static void Captain(Transform r)
    {
        foreach (var s in new[] { -1f, 1f })
        {
            // The roll is multiplied by s as well, so the two shoulder pads slope as mirror images
            // instead of both leaning one way.
            Shape("Epaulette", r, ShapeKind.Cube, new Vector3(s * 0.09f, 0.055f, 0), new Vector3(0.06f, 0.016f, 0.075f), Gold, new Vector3(0, 0, s * -25));
            for (var i = 0; i < 3; i++)
                Shape("Fringe", r, ShapeKind.Cylinder, new Vector3(s * 0.118f, 0.03f, -0.025f + i * 0.025f), new Vector3(0.008f, 0.025f, 0.008f), Gold);
        }
        for (var i = 0; i < 3; i++) Front("Button" + i, r, 0, -0.02f - i * 0.03f, new Vector3(0.016f, 0.016f, 0.01f), Gold, 0.1f);
        Band("Belt", r, -0.075f, 0.02f, White);
        Front("Medal", r, -0.055f, -0.025f, new Vector3(0.025f, 0.02f, 0.008f), Red, 0.095f);
    }

    private static void Doctor(Transform r)
    {
        // A white coat open over the scrubs.
        foreach (var s in new[] { -1f, 1f })
        {
            // Each panel is 0.07 wide around x 0.068, so its inner edge is at 0.033 and a strip
            // 0.066 wide stays open for the scrubs.
            Front("Coat", r, s * 0.068f, -0.035f, new Vector3(0.07f, 0.16f, 0.012f), White, 0.088f);
            Shape("CoatSide", r, ShapeKind.Cube, new Vector3(s * 0.108f, -0.035f, 0.02f), new Vector3(0.012f, 0.16f, 0.14f), White);
        }
        Band("CoatBack", r, -0.06f, 0.08f, White, 0.0f);
        // The coat's back and collar, over the backpack, where the room camera sees it.
        Shape("CoatTail", r, ShapeKind.Cube, new Vector3(0, -0.03f, -0.14f), new Vector3(0.19f, 0.17f, 0.025f), White, new Vector3(-12, 0, 0));
        Band("CoatCollar", r, 0.065f, 0.028f, White, -0.03f);
        var tube = new Color(0.22f, 0.22f, 0.26f);
        // The tubes run in a V from x -0.04 and 0.04 down to -0.012 and 0.012. Those ends lie
        // within the 0.016 radius of the chest piece, so the three look joined.
        Rod("TubeL", r, new Vector3(-0.04f, 0.0f, 0.096f), new Vector3(-0.012f, -0.07f, 0.104f), 0.01f, tube);
        Rod("TubeR", r, new Vector3(0.04f, 0.0f, 0.096f), new Vector3(0.012f, -0.07f, 0.104f), 0.01f, tube);
        Shape("ChestPiece", r, ShapeKind.Cylinder, new Vector3(0, -0.078f, 0.106f), new Vector3(0.032f, 0.008f, 0.032f), Silver, new Vector3(90, 0, 0));
        // The bars are set 0.001 apart in z so their faces don't lie in the same plane where they
        // cross. Both stand ahead of the coat panel's face at 0.094.
        Front("CrossH", r, 0.065f, -0.02f, new Vector3(0.03f, 0.01f, 0.006f), Red, 0.096f);
        Front("CrossV", r, 0.065f, -0.02f, new Vector3(0.01f, 0.03f, 0.006f), Red, 0.097f);
    }

    private static void Military(Transform r)
    {
        var blotches = new[] { new Color(0.24f, 0.3f, 0.14f), new Color(0.45f, 0.36f, 0.22f), new Color(0.18f, 0.22f, 0.1f) };
        // The scatter is computed, not random, so each build gives the same pattern.
        for (var i = 0; i < 10; i++)
        {
            // 2.4 radians is about 137.5 degrees, so successive blotches land far apart round the
            // suit instead of lining up.
            var a = i * 2.4f;
            // i * 37 % 10 runs through 0, 7, 4, 1, 8, 5, 2, 9, 6, 3, so each of the ten heights
            // from -0.085 to 0.059 is used once. For i = 1 the step is 7 and y is 0.027.
            var y = -0.085f + (i * 37 % 10) * 0.016f;
            // The two lowest blotches, at -0.085 and -0.069, are drawn in to three quarters of the
            // radius, as the suit rounds off towards the bottom.
            var rim = y < -0.06f ? 0.75f : 1f;
            var at = new Vector3(MathF.Sin(a) * 0.112f * rim, y, MathF.Cos(a) * 0.097f * rim);
            Shape("Camo" + i, r, ShapeKind.Sphere, at, new Vector3(0.055f, 0.035f, 0.055f), blotches[i % 3]);
        }
        Band("Belt", r, -0.05f, 0.026f, new Color(0.2f, 0.17f, 0.12f));
        for (var i = 0; i < 3; i++)
            Shape("Pouch" + i, r, ShapeKind.Cube, new Vector3((i - 1) * 0.05f, -0.05f, 0.104f), new Vector3(0.035f, 0.032f, 0.018f), new Color(0.3f, 0.36f, 0.18f));
        // Rod takes two end points, so this strap crosses the chest from high on one side to low
        // on the other.
        Rod("Strap", r, new Vector3(-0.09f, 0.05f, 0.07f), new Vector3(0.09f, -0.05f, 0.085f), 0.016f, new Color(0.2f, 0.17f, 0.12f));
    }

    private static void WhiteSuit(Transform r)
    {
        Front("Shirt", r, 0, -0.025f, new Vector3(0.05f, 0.05f, 0.01f), new Color(0.2f, 0.2f, 0.24f), 0.097f, 45);
        // The turn of s * 90 lays the two cones on their sides facing opposite ways, and the knot
        // covers the place where they meet.
        foreach (var s in new[] { -1f, 1f })
            Shape("Bow", r, ShapeKind.Cone, new Vector3(s * 0.017f, -0.01f, 0.106f), new Vector3(0.026f, 0.03f, 0.012f), Black, new Vector3(0, 0, s * 90));
        Shape("BowKnot", r, ShapeKind.Sphere, new Vector3(0, -0.01f, 0.108f), new Vector3(0.014f), Black);
        for (var i = 0; i < 2; i++) Front("Button" + i, r, 0, -0.055f - i * 0.025f, new Vector3(0.013f, 0.013f, 0.008f), Black, 0.099f);
        Shape("Rose", r, ShapeKind.Sphere, new Vector3(-0.065f, -0.015f, 0.09f), new Vector3(0.028f), Red);
        Shape("Leaf", r, ShapeKind.Sphere, new Vector3(-0.07f, -0.035f, 0.09f), new Vector3(0.02f, 0.01f, 0.01f), Green);
        Band("Cummerbund", r, -0.075f, 0.018f, new Color(0.85f, 0.8f, 0.7f));
    }
}

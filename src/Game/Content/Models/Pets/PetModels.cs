/*
 * Builds each shop and follower pet as a small tree of primitive shapes. Build makes a new root
 * object, and the switch on the pet type picks the builder that hangs parts on that root's
 * transform; some pets are assembled here, others by the imported shape helpers. Mirrored parts
 * come from loops over s = -1 and 1, where s flips the x offset and any sideways roll. No state is
 * kept between calls, so each call gives a separate model whose placement is left to the caller.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;
using static CostumeShapes;
using static ModelShapes;

/// <summary>
/// One model per pet, standing on its origin and facing +z, in world units (about half the player's height).
/// The shop's preview shows them beside the character; the follower that walks after the player uses the same
/// models.
/// </summary>
public static class PetModels
{
    /// <summary>About how tall a pet stands, in world units.</summary>
    public const float Height = 0.5f;

    /// <summary>
    /// A type with no case still returns a root, only with no shapes under it, so a new pet needs
    /// its own line in the switch to be visible. The parent may be null.
    /// </summary>
    public static GameObject Build(PetType type, Transform? parent)
    {
        var root = new GameObject("Pet" + type, parent);
        var r = root.Transform;
        switch (type)
        {
            case PetType.ReindeerPet: Reindeer(r); break;
            case PetType.MiniSantaPet: MiniSanta(r); break;
            case PetType.BrainslugPet: BrainSlug("Slug", r, 2.4f); break;
            case PetType.UFOPet: Ufo(r); break;
            case PetType.DogPet: Dog(r); break;
            case PetType.RobotPet: Robot(r); break;
            case PetType.StickminFigurePet: StickFigure("Figure", r, 0.5f, Stick); break;
            case PetType.MiniCrewmatePet: MiniCrewmate("Crewmate", r, new Color(0.45f, 0.85f, 0.2f), 1.5f); break;
        }
        return root;
    }

    /// <summary>Four legs under a body held level at <paramref name="hip"/>.</summary>
    private static void Legs(Transform r, float hip, float halfWidth, float halfLength, float thickness, Color color)
    {
        // Each leg is as long as the hip is high and centred at half that height, so it runs from
        // the floor to the hip: a hip of 0.16 puts the centre at 0.08. Changing one factor without
        // the other lifts the feet or sinks them.
        foreach (var x in new[] { -halfWidth, halfWidth })
            foreach (var z in new[] { -halfLength, halfLength })
                Shape("Leg", r, ShapeKind.Cylinder, new Vector3(x, hip * 0.5f, z), new Vector3(thickness, hip, thickness), color);
    }

    private static void Reindeer(Transform r)
    {
        var fur = new Color(0.6f, 0.4f, 0.24f);
        var light = new Color(0.86f, 0.74f, 0.58f);
        Legs(r, 0.16f, 0.05f, 0.08f, 0.035f, Palette.Darker(fur, 0.75f));
        // The quarter turn about x lays the capsule along z, so its y scale sets the length and
        // its z scale the height. The underside is at 0.2 - 0.07 = 0.13, below the 0.16 hip, which
        // buries the leg tops and leaves no gap.
        Shape("Body", r, ShapeKind.Capsule, new Vector3(0, 0.2f, 0), new Vector3(0.16f, 0.13f, 0.14f), fur, new Vector3(90, 0, 0));
        Shape("Belly", r, ShapeKind.Sphere, new Vector3(0, 0.17f, 0.02f), new Vector3(0.12f, 0.08f, 0.2f), light);
        Shape("Neck", r, ShapeKind.Cylinder, new Vector3(0, 0.28f, 0.1f), new Vector3(0.07f, 0.1f, 0.07f), fur, new Vector3(25, 0, 0));
        Shape("Head", r, ShapeKind.Sphere, new Vector3(0, 0.34f, 0.15f), new Vector3(0.12f, 0.11f, 0.14f), fur);
        Shape("Snout", r, ShapeKind.Sphere, new Vector3(0, 0.32f, 0.21f), new Vector3(0.07f, 0.06f, 0.07f), light);
        Shape("Nose", r, ShapeKind.Sphere, new Vector3(0, 0.33f, 0.25f), new Vector3(0.045f), new Color(1f, 0.1f, 0.1f), unlit: true);
        foreach (var s in new[] { -1f, 1f })
        {
            Shape("Eye", r, ShapeKind.Sphere, new Vector3(s * 0.035f, 0.365f, 0.205f), new Vector3(0.022f), Black);
            Shape("Ear", r, ShapeKind.Sphere, new Vector3(s * 0.07f, 0.38f, 0.13f), new Vector3(0.05f, 0.022f, 0.03f), fur, new Vector3(0, 0, s * -30));
            var foot = new Vector3(s * 0.035f, 0.39f, 0.13f);
            // The antler tips reach 0.5, the figure given by Height; raising them makes the model
            // taller than that constant says.
            var top = new Vector3(s * 0.09f, 0.5f, 0.1f);
            Rod("Antler", r, foot, top, 0.018f, Wood);
            // The tine starts at the antler's midpoint, (0.0625, 0.445, 0.115) on the right side,
            // so it stays attached when either end of the antler is moved.
            Rod("Tine", r, Vector3.Lerp(foot, top, 0.5f), new Vector3(s * 0.03f, 0.48f, 0.15f), 0.015f, Wood);
        }
        Shape("Tail", r, ShapeKind.Sphere, new Vector3(0, 0.24f, -0.15f), new Vector3(0.04f), light);
    }

    private static void MiniSanta(Transform r)
    {
        // The crewmate comes first because it supplies the points that the outfit, hat and sack
        // hang from. Its suit colour is looked up with the same skin type as the outfit below, so
        // change both together.
        var parts = MiniCrewmate("Santa", r, SkinModels.SuitOf(SkinType.SantaBody), 1.3f);
        SkinModels.BuildOutfit(SkinType.SantaBody, parts.SkinPoint);
        HatModels.Build(HatType.XmasHat, parts.HatPoint);
        // A sack of presents over the shoulder.
        Shape("Sack", parts.BodyPivot, ShapeKind.Sphere, new Vector3(-0.07f, 0.2f, -0.1f), new Vector3(0.12f, 0.13f, 0.1f), new Color(0.55f, 0.36f, 0.2f));
    }

    private static void Ufo(Transform r)
    {
        // The craft's parts hang from this node and move with it, while the beam hangs from the
        // root and stays on the floor.
        var hover = new GameObject("Hover", r).Transform;
        hover.LocalPosition = new Vector3(0, 0.22f, 0);
        Shape("Saucer", hover, ShapeKind.Sphere, Vector3.Zero, new Vector3(0.4f, 0.09f, 0.4f), new Color(0.62f, 0.66f, 0.72f));
        Shape("Rim", hover, ShapeKind.Cylinder, new Vector3(0, -0.005f, 0), new Vector3(0.36f, 0.02f, 0.36f), new Color(0.4f, 0.43f, 0.5f));
        Shape("Alien", hover, ShapeKind.Sphere, new Vector3(0, 0.07f, 0), new Vector3(0.08f, 0.09f, 0.08f), new Color(0.4f, 0.9f, 0.35f));
        foreach (var s in new[] { -1f, 1f })
            Shape("AlienEye", hover, ShapeKind.Sphere, new Vector3(s * 0.018f, 0.08f, 0.035f), new Vector3(0.02f, 0.026f, 0.012f), Black);
        // The dome's top, 0.045 + 0.08 = 0.125, clears the alien's at 0.115, and its alpha of 0.38
        // lets the alien show through.
        Shape("Dome", hover, ShapeKind.Sphere, new Vector3(0, 0.045f, 0), new Vector3(0.18f, 0.16f, 0.18f), new Color(0.6f, 0.95f, 1f, 0.38f));
        var lights = new[] { Gold, Red, new Color(0.3f, 1f, 0.5f) };
        for (var i = 0; i < 8; i++)
        {
            // Eight lights stand 45 degrees apart, the first at the front. With three colours in
            // turn, the last light (7 % 3 = 1, red) meets the first (gold), so no two neighbours
            // match.
            var a = i * MathF.PI / 4;
            Shape("Light" + i, hover, ShapeKind.Sphere, new Vector3(MathF.Sin(a) * 0.18f, -0.012f, MathF.Cos(a) * 0.18f), new Vector3(0.028f),
                lights[i % 3], unlit: true);
        }
        Shape("Beam", r, ShapeKind.Cone, new Vector3(0, 0.1f, 0), new Vector3(0.22f, 0.2f, 0.22f), new Color(0.7f, 1f, 0.6f, 0.22f), unlit: true);
    }

    private static void Dog(Transform r)
    {
        var coat = new Color(0.85f, 0.62f, 0.32f);
        var dark = new Color(0.42f, 0.26f, 0.14f);
        Legs(r, 0.1f, 0.045f, 0.07f, 0.04f, coat);
        Shape("Body", r, ShapeKind.Capsule, new Vector3(0, 0.15f, 0), new Vector3(0.14f, 0.11f, 0.13f), coat, new Vector3(90, 0, 0));
        Shape("Head", r, ShapeKind.Sphere, new Vector3(0, 0.26f, 0.12f), new Vector3(0.14f, 0.13f, 0.13f), coat);
        Shape("Muzzle", r, ShapeKind.Sphere, new Vector3(0, 0.235f, 0.19f), new Vector3(0.08f, 0.06f, 0.08f), new Color(0.96f, 0.88f, 0.74f));
        Shape("Nose", r, ShapeKind.Sphere, new Vector3(0, 0.25f, 0.23f), new Vector3(0.035f, 0.026f, 0.026f), Black);
        Shape("Tongue", r, ShapeKind.Sphere, new Vector3(0.01f, 0.205f, 0.2f), new Vector3(0.025f, 0.012f, 0.03f), new Color(0.95f, 0.4f, 0.45f));
        foreach (var s in new[] { -1f, 1f })
        {
            Shape("Eye", r, ShapeKind.Sphere, new Vector3(s * 0.035f, 0.285f, 0.175f), new Vector3(0.025f), Black);
            Shape("Ear", r, ShapeKind.Sphere, new Vector3(s * 0.075f, 0.26f, 0.1f), new Vector3(0.035f, 0.09f, 0.05f), dark, new Vector3(0, 0, s * 15));
        }
        Shape("Collar", r, ShapeKind.Cylinder, new Vector3(0, 0.2f, 0.09f), new Vector3(0.11f, 0.02f, 0.1f), Red, new Vector3(25, 0, 0));
        Rod("Tail", r, new Vector3(0, 0.18f, -0.12f), new Vector3(0, 0.28f, -0.17f), 0.03f, coat);
    }

    private static void Robot(Transform r)
    {
        var metal = new Color(0.66f, 0.7f, 0.76f);
        var dark = new Color(0.32f, 0.35f, 0.42f);
        var glow = new Color(0.3f, 0.95f, 1f);
        // Turned about z, the cylinder's axis points sideways: 0.03 becomes the wheel's thickness
        // and 0.09 its diameter. The centre height of 0.045 is the radius, so the wheels touch the
        // floor.
        foreach (var s in new[] { -1f, 1f })
            Shape("Wheel", r, ShapeKind.Cylinder, new Vector3(s * 0.07f, 0.045f, 0), new Vector3(0.09f, 0.03f, 0.09f), dark, new Vector3(0, 0, 90));
        Shape("Body", r, ShapeKind.Cube, new Vector3(0, 0.15f, 0), new Vector3(0.17f, 0.14f, 0.13f), metal);
        // The body's front is at z = 0.065 and this panel reaches 0.069; flush faces would flicker
        // against each other. The face plate and eyes are stepped forward from the head likewise.
        Shape("Chest", r, ShapeKind.Cube, new Vector3(0, 0.15f, 0.066f), new Vector3(0.08f, 0.05f, 0.006f), dark);
        Shape("ChestLight", r, ShapeKind.Sphere, new Vector3(0, 0.15f, 0.07f), new Vector3(0.025f), Red, unlit: true);
        Shape("Neck", r, ShapeKind.Cylinder, new Vector3(0, 0.235f, 0), new Vector3(0.04f, 0.03f, 0.04f), dark);
        Shape("Head", r, ShapeKind.Cube, new Vector3(0, 0.3f, 0), new Vector3(0.16f, 0.11f, 0.12f), metal);
        Shape("Face", r, ShapeKind.Cube, new Vector3(0, 0.3f, 0.061f), new Vector3(0.12f, 0.07f, 0.004f), new Color(0.1f, 0.12f, 0.18f));
        foreach (var s in new[] { -1f, 1f })
        {
            Shape("Eye", r, ShapeKind.Sphere, new Vector3(s * 0.03f, 0.305f, 0.064f), new Vector3(0.03f, 0.03f, 0.01f), glow, unlit: true);
            Rod("Arm", r, new Vector3(s * 0.09f, 0.19f, 0), new Vector3(s * 0.13f, 0.1f, 0.04f), 0.025f, dark);
            Shape("Claw", r, ShapeKind.Sphere, new Vector3(s * 0.13f, 0.095f, 0.04f), new Vector3(0.035f), metal);
        }
        // The rod starts just inside the head, whose top is at 0.355, and ends inside the ball,
        // which hides both joints.
        Rod("Antenna", r, new Vector3(0, 0.35f, 0), new Vector3(0.02f, 0.42f, 0), 0.012f, dark);
        Shape("AntennaBall", r, ShapeKind.Sphere, new Vector3(0.02f, 0.43f, 0), new Vector3(0.03f), Red, unlit: true);
    }
}

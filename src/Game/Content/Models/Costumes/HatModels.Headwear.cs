/*
 * Builds the caps, helmets, face coverings and novelty hats out of simple shapes. Build in this
 * class creates an empty root on the crown point and passes its transform as r to one of these
 * methods, which hangs its shapes below it and returns nothing. Positions are relative to the top
 * of the head, so negative y reaches down over the face and negative z is the back. Details that
 * ride on another shape go through On, which takes their position in that shape's unit space but
 * keeps their size in hat units.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using static CostumeShapes;
using static ModelShapes;
using Transform = Ventshade.Platform.Scene.Transform;

// Caps, helmets and the things worn over the face.
public static partial class HatModels
{
    private static readonly Color CapBlue = new(0.16f, 0.42f, 0.9f);
    private static readonly Color Hazard = new(1f, 0.8f, 0.1f);
    private static readonly Color Navy = new(0.1f, 0.14f, 0.3f);
    private static readonly Color MaskBlue = new(0.62f, 0.86f, 0.95f);

    private static void BackwardsCap(Transform r)
    {
        Shape("Crown", r, ShapeKind.Sphere, new Vector3(0, 0.005f, 0), new Vector3(0.225f, 0.13f, 0.205f), CapBlue);
        // Negative z puts the brim behind the head, and the strap below goes to the front, which
        // is what makes the cap read as backwards.
        Shape("Brim", r, ShapeKind.Cylinder, new Vector3(0, 0.005f, -0.125f), new Vector3(0.15f, 0.014f, 0.11f), Palette.Darker(CapBlue, 0.7f));
        Shape("Button", r, ShapeKind.Sphere, new Vector3(0, 0.068f, 0), new Vector3(0.022f), White);
        Shape("Strap", r, ShapeKind.Cube, new Vector3(0, 0.02f, 0.1f), new Vector3(0.06f, 0.025f, 0.012f), White);
    }

    private static void HardHat(Transform r)
    {
        Shape("Dome", r, ShapeKind.Sphere, new Vector3(0, 0.012f, 0), new Vector3(0.235f, 0.16f, 0.215f), Hazard);
        Shape("Brim", r, ShapeKind.Cylinder, new Vector3(0, -0.002f, 0.01f), new Vector3(0.28f, 0.014f, 0.27f), Palette.Darker(Hazard, 0.85f));
        Shape("Ridge", r, ShapeKind.Cube, new Vector3(0, 0.07f, 0), new Vector3(0.035f, 0.045f, 0.19f), Palette.Darker(Hazard, 0.9f));
        // Turned 80 degrees about x so the cylinder's flat end looks forward, 10 degrees above
        // level.
        Shape("Lamp", r, ShapeKind.Cylinder, new Vector3(0, 0.055f, 0.1f), new Vector3(0.045f, 0.02f, 0.045f), White, new Vector3(80, 0, 0), unlit: true);
    }

    private static void ToiletPaper(Transform r)
    {
        Shape("Roll", r, ShapeKind.Cylinder, new Vector3(0, 0.06f, 0), new Vector3(0.16f, 0.12f, 0.16f), White);
        // The roll's top is at 0.12. The core's top is at 0.123 and the hole's at 0.1245, so each
        // disc shows above the one under it instead of sharing a plane and flickering.
        Shape("Core", r, ShapeKind.Cylinder, new Vector3(0, 0.121f, 0), new Vector3(0.065f, 0.004f, 0.065f), new Color(0.62f, 0.5f, 0.38f));
        Shape("Hole", r, ShapeKind.Cylinder, new Vector3(0, 0.1225f, 0), new Vector3(0.045f, 0.004f, 0.045f), new Color(0.25f, 0.2f, 0.16f));
        // The roll's radius is 0.08 and the sheet is 0.006 thick, so centring it at z 0.083 lays
        // its back against the paper.
        var sheet = Shape("Sheet", r, ShapeKind.Cube, new Vector3(0.02f, 0.035f, 0.083f), new Vector3(0.09f, 0.13f, 0.006f), new Color(0.93f, 0.93f, 0.9f),
            new Vector3(0, 0, 6));
        // The y offsets are fractions of the sheet's height: -0.15 and 0.18 of 0.13. A z of 0.6 is
        // just past the front face at 0.5, so the lines stay visible, and they tilt with the
        // sheet.
        for (var i = 0; i < 2; i++)
            On(sheet, "Perforation" + i, ShapeKind.Cube, new Vector3(0, -0.15f + i * 0.33f, 0.6f), new Vector3(0.09f, 0.004f, 0.002f), Silver);
    }

    private static void NinjaBand(Transform r)
    {
        var band = new Color(0.14f, 0.14f, 0.18f);
        Shape("Band", r, ShapeKind.Cylinder, new Vector3(0, -0.03f, 0), new Vector3(0.245f, 0.04f, 0.215f), band);
        // Plate and mark are stacked outwards: the plate's front is at z 0.11 and the mark's at
        // 0.113, so the mark is not buried.
        Shape("Plate", r, ShapeKind.Cube, new Vector3(0, -0.03f, 0.104f), new Vector3(0.085f, 0.035f, 0.012f), Silver);
        Shape("Mark", r, ShapeKind.Cube, new Vector3(0, -0.03f, 0.111f), new Vector3(0.04f, 0.006f, 0.004f), Black);
        Shape("Knot", r, ShapeKind.Sphere, new Vector3(0, -0.03f, -0.11f), new Vector3(0.035f), band);
        // The sign s mirrors both the offset and the yaw, so the two tails are mirror images.
        foreach (var s in new[] { -1f, 1f })
            Shape("Tail", r, ShapeKind.Cube, new Vector3(s * 0.025f, -0.06f, -0.15f), new Vector3(0.025f, 0.012f, 0.09f), band, new Vector3(35, s * 20, 0));
    }

    private static void AstronautHelmet(Transform r)
    {
        Shape("Collar", r, ShapeKind.Cylinder, new Vector3(0, -0.16f, 0), new Vector3(0.28f, 0.03f, 0.26f), White);
        // Spans y 0.07 to 0.13. Its foot sits slightly inside the glass, so no gap shows where it
        // leaves the helmet.
        Shape("Antenna", r, ShapeKind.Cylinder, new Vector3(0.07f, 0.1f, -0.02f), new Vector3(0.01f, 0.06f, 0.01f), Silver);
        Shape("AntennaTip", r, ShapeKind.Sphere, new Vector3(0.07f, 0.135f, -0.02f), new Vector3(0.025f), Red, unlit: true);
        // At 0.3 wide it encloses the head, about 0.23 wide, and reaches from y -0.19 to 0.1. The
        // colour's alpha of 0.32 lets the face show through.
        Shape("Glass", r, ShapeKind.Sphere, new Vector3(0, -0.045f, 0.005f), new Vector3(0.3f, 0.29f, 0.28f), Glass);
    }

    private static void CaptainHat(Transform r)
    {
        Shape("Crown", r, ShapeKind.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(0.2f, 0.06f, 0.19f), Navy);
        // Slightly wider than the crown, 0.205 against 0.2, or it would be hidden inside it.
        Shape("Band", r, ShapeKind.Cylinder, new Vector3(0, 0.012f, 0), new Vector3(0.205f, 0.014f, 0.195f), Gold);
        Shape("Top", r, ShapeKind.Cylinder, new Vector3(0, 0.068f, 0.008f), new Vector3(0.25f, 0.022f, 0.24f), White);
        Shape("Braid", r, ShapeKind.Cylinder, new Vector3(0, 0.081f, 0.008f), new Vector3(0.12f, 0.006f, 0.11f), Gold);
        // Lies flat on the white top so the emblem can be seen from above; the upright badge on
        // the front covers the view from ahead.
        Shape("TopBadge", r, ShapeKind.Sphere, new Vector3(0, 0.082f, 0.09f), new Vector3(0.05f, 0.02f, 0.04f), Gold);
        Shape("Peak", r, ShapeKind.Cylinder, new Vector3(0, 0.004f, 0.085f), new Vector3(0.18f, 0.012f, 0.09f), Black, new Vector3(12, 0, 0));
        Shape("Badge", r, ShapeKind.Sphere, new Vector3(0, 0.04f, 0.1f), new Vector3(0.045f, 0.035f, 0.012f), Gold);
    }

    private static void Plunger(Transform r)
    {
        // One pivot leans the whole plunger, so its shapes can be laid out straight along y. The
        // type name is written in full because only Transform is imported from the Scene
        // namespace.
        var tilt = new Ventshade.Platform.Scene.GameObject("Tilt", r).Transform;
        tilt.LocalEulerAngles = new Vector3(-10, 0, -28);
        var rubber = new Color(0.78f, 0.12f, 0.14f);
        Shape("Cup", tilt, ShapeKind.Sphere, new Vector3(0, 0.01f, 0), new Vector3(0.15f, 0.1f, 0.15f), rubber);
        Shape("Lip", tilt, ShapeKind.Cylinder, new Vector3(0, -0.008f, 0), new Vector3(0.16f, 0.012f, 0.16f), Palette.Darker(rubber, 0.75f));
        Shape("Stick", tilt, ShapeKind.Cylinder, new Vector3(0, 0.14f, 0), new Vector3(0.028f, 0.22f, 0.028f), Wood);
        Shape("Knob", tilt, ShapeKind.Sphere, new Vector3(0, 0.255f, 0), new Vector3(0.04f), Wood);
    }

    private static void SkiGoggles(Transform r)
    {
        // Pushed up on the forehead, lenses to the sky, as skiers wear them between runs.
        Shape("Strap", r, ShapeKind.Cylinder, new Vector3(0, -0.012f, 0), new Vector3(0.24f, 0.035f, 0.21f), Black);
        var goggles = new Ventshade.Platform.Scene.GameObject("Goggles", r).Transform;
        goggles.LocalPosition = new Vector3(0, 0.012f, 0.06f);
        // A negative turn about x swings the front of the goggles upwards. Frame, lens and glint
        // are children, so they turn together.
        goggles.LocalEulerAngles = new Vector3(-55, 0, 0);
        // The 90 degree roll lays the capsule on its side: its y size now runs across the face and
        // its x size up it. The lens has the same roll and must keep it to match.
        Shape("Frame", goggles, ShapeKind.Capsule, Vector3.Zero, new Vector3(0.08f, 0.1f, 0.045f), White, new Vector3(0, 0, 90));
        var lens = new Color(1f, 0.55f, 0.15f);
        Shape("Lens", goggles, ShapeKind.Capsule, new Vector3(0, 0, 0.014f), new Vector3(0.062f, 0.088f, 0.03f), lens, new Vector3(0, 0, 90));
        Shape("Glint", goggles, ShapeKind.Sphere, new Vector3(0.04f, 0.012f, 0.03f), new Vector3(0.034f, 0.014f, 0.008f), White, unlit: true);
    }

    private static void MedicalMask(Transform r)
    {
        // Wide enough to wrap round the sides, so it still shows from behind; the straps cross the back of the head.
        Shape("Straps", r, ShapeKind.Cylinder, new Vector3(0, -0.05f, -0.005f), new Vector3(0.245f, 0.03f, 0.215f), White);
        var mask = Shape("Mask", r, ShapeKind.Sphere, new Vector3(0, -0.085f, 0.06f), new Vector3(0.26f, 0.09f, 0.15f), MaskBlue);
        // The steps of 0.25 are in the mask's unit space; times its height of 0.09 they put the
        // pleats 0.0225 apart.
        for (var i = 0; i < 3; i++)
            On(mask, "Pleat" + i, ShapeKind.Cube, new Vector3(0, -0.25f + i * 0.25f, 0.44f), new Vector3(0.12f, 0.004f, 0.01f), Palette.Darker(MaskBlue, 0.8f));
    }

    private static void FriedEgg(Transform r)
    {
        Shape("White", r, ShapeKind.Sphere, new Vector3(0, 0.008f, 0), new Vector3(0.22f, 0.03f, 0.19f), White);
        // Off centre and overlapping the first white, so the outline is uneven rather than a plain
        // oval.
        Shape("WhiteLobe", r, ShapeKind.Sphere, new Vector3(0.05f, 0.006f, -0.045f), new Vector3(0.14f, 0.028f, 0.13f), White);
        Shape("Yolk", r, ShapeKind.Sphere, new Vector3(-0.01f, 0.025f, 0.01f), new Vector3(0.085f, 0.055f, 0.085f), new Color(1f, 0.72f, 0.08f));
        Shape("Shine", r, ShapeKind.Sphere, new Vector3(-0.025f, 0.048f, 0.025f), new Vector3(0.022f, 0.01f, 0.016f), White, unlit: true);
    }
}

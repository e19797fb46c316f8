/*
 * Builds the model for a hat type and attaches it to a character's crown point. Build makes a root
 * object there, and its switch hands the root's transform to one builder, which adds the shapes as
 * children. Some builders are methods of this class and others are the shared figures from
 * CostumeShapes. Nothing is cached, so each call creates a new set of objects.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;
using static CostumeShapes;
using static ModelShapes;

/// <summary>
/// One model per hat, built on the character's crown point (its origin is the top of the head, +z the face) in
/// the character model's units: the head is about 0.23 wide. Shapes are bold, because a hat must be told
/// apart from the room camera's height.
/// </summary>
public static partial class HatModels
{
    /// <summary>
    /// Does not look for a hat already on the point, so a second call adds another beside it;
    /// replacing one is up to the caller, who gets the root back for that. A type with no case
    /// gives an empty root, not null.
    /// </summary>
    public static GameObject Build(HatType type, Transform hatPoint)
    {
        var root = new GameObject("Hat" + type, hatPoint);
        var r = root.Transform;
        switch (type)
        {
            case HatType.XmasHat: XmasHat(r); break;
            case HatType.XmasGiftHat: GiftHat(r); break;
            case HatType.PineHat: PineHat(r); break;
            case HatType.ReindeerHornHat: ReindeerHorns(r); break;
            case HatType.SnowmanHat: SnowmanHat(r); break;
            case HatType.BackwardsCap: BackwardsCap(r); break;
            case HatType.HardHat: HardHat(r); break;
            case HatType.ToiletPaperHat: ToiletPaper(r); break;
            // The shared figures parent themselves to r, so the object they return can be dropped
            // here.
            case HatType.BrainSlugHat: BrainSlug("Slug", r, 1f); break;
            case HatType.Ninja: NinjaBand(r); break;
            case HatType.AstronautHelmet: AstronautHelmet(r); break;
            case HatType.CaptainHat: CaptainHat(r); break;
            case HatType.Plunger: Plunger(r); break;
            case HatType.SkiGoggles: SkiGoggles(r); break;
            case HatType.MedicalMask: MedicalMask(r); break;
            case HatType.EggHat: FriedEgg(r); break;
            case HatType.StickminFigureHat: StickFigure("Figure", r, 0.2f, Stick); break;
            case HatType.MiniCrewmateHat: MiniCrewmate("Crewmate", r, new Color(0.2f, 0.8f, 0.85f), 0.5f); break;
        }
        return root;
    }

    private static void XmasHat(Transform r)
    {
        Shape("Brim", r, ShapeKind.Cylinder, new Vector3(0, 0.012f, 0), new Vector3(0.215f, 0.04f, 0.195f), White);
        // The negative turn about x leans the tip towards the back of the head.
        var cone = Shape("Cone", r, ShapeKind.Cone, new Vector3(0, 0.09f, -0.02f), new Vector3(0.19f, 0.16f, 0.17f), Red, new Vector3(-24, 0, 0));
        // The cone's tip is at 0.5 in its unit space, so 0.52 centres the pompom just beyond it.
        // As a child of the cone it follows the lean.
        On(cone, "Pompom", ShapeKind.Sphere, new Vector3(0, 0.52f, 0), new Vector3(0.06f), White);
    }

    private static void GiftHat(Transform r)
    {
        var box = Shape("Box", r, ShapeKind.Cube, new Vector3(0, 0.06f, 0), new Vector3(0.16f, 0.12f, 0.16f), new Color(0.2f, 0.55f, 0.9f),
            new Vector3(0, 18, 0));
        // Each ribbon is 0.005 larger than the box along the sides it wraps, so it stands 0.0025
        // proud of them. Being children, the ribbons share the box's 18 degree turn.
        On(box, "RibbonX", ShapeKind.Cube, Vector3.Zero, new Vector3(0.165f, 0.125f, 0.035f), Gold);
        On(box, "RibbonZ", ShapeKind.Cube, Vector3.Zero, new Vector3(0.035f, 0.125f, 0.165f), Gold);
        On(box, "BowL", ShapeKind.Sphere, new Vector3(-0.2f, 0.62f, 0), new Vector3(0.07f, 0.045f, 0.035f), Gold, new Vector3(0, 0, -30));
        On(box, "BowR", ShapeKind.Sphere, new Vector3(0.2f, 0.62f, 0), new Vector3(0.07f, 0.045f, 0.035f), Gold, new Vector3(0, 0, 30));
        On(box, "Knot", ShapeKind.Sphere, new Vector3(0, 0.56f, 0), new Vector3(0.03f), Gold);
    }

    private static void PineHat(Transform r)
    {
        Shape("Trunk", r, ShapeKind.Cylinder, new Vector3(0, 0.015f, 0), new Vector3(0.045f, 0.04f, 0.045f), Brown);
        var greens = new[] { new Color(0.13f, 0.5f, 0.22f), new Color(0.17f, 0.58f, 0.25f), new Color(0.22f, 0.66f, 0.3f) };
        // The count must match the greens array, which i indexes.
        for (var i = 0; i < 3; i++)
        {
            // Widths are 0.2, 0.15 and 0.1. The tiers are 0.1 high but only 0.055 apart, so each
            // overlaps the one below and leaves no gap.
            var w = 0.2f - i * 0.05f;
            var tier = Shape("Tier" + i, r, ShapeKind.Cone, new Vector3(0, 0.07f + i * 0.055f, 0), new Vector3(w, 0.1f, w), greens[i]);
            // Alternates sides from tier to tier. The position shrinks with the tier, 0.064 out on
            // the lowest and 0.032 on the top, while On keeps the bauble's size at 0.026.
            On(tier, "Bauble", ShapeKind.Sphere, new Vector3(i % 2 == 0 ? 0.32f : -0.32f, -0.3f, 0.22f), new Vector3(0.026f), i == 1 ? Gold : Red);
        }
        Shape("Star", r, ShapeKind.Sphere, new Vector3(0, 0.2f, 0), new Vector3(0.045f), Gold, unlit: true);
    }

    private static void ReindeerHorns(Transform r)
    {
        Shape("Band", r, ShapeKind.Cylinder, new Vector3(0, -0.01f, 0), new Vector3(0.03f, 0.02f, 0.2f), Brown, new Vector3(0, 0, 90));
        var horn = new Color(0.58f, 0.4f, 0.22f);
        // Every x offset is multiplied by s, so one set of points gives both antlers. The beam,
        // the upper part and the outer tine share the bend point, which keeps them joined if it
        // moves.
        foreach (var s in new[] { -1f, 1f })
        {
            var foot = new Vector3(s * 0.06f, 0, 0);
            var bend = new Vector3(s * 0.1f, 0.1f, 0);
            var top = new Vector3(s * 0.08f, 0.18f, -0.01f);
            Rod("Beam", r, foot, bend, 0.028f, horn);
            Rod("Upper", r, bend, top, 0.024f, horn);
            Rod("TineOut", r, bend, new Vector3(s * 0.17f, 0.15f, 0), 0.02f, horn);
            // Starts 55 percent of the way up the beam, worked out from its two ends, so it stays
            // attached when they change.
            Rod("TineIn", r, Vector3.Lerp(foot, bend, 0.55f), new Vector3(s * 0.03f, 0.1f, 0.02f), 0.02f, horn);
            Shape("Ear", r, ShapeKind.Sphere, new Vector3(s * 0.11f, -0.015f, 0.01f), new Vector3(0.05f, 0.025f, 0.035f), Brown, new Vector3(0, 0, s * -30));
        }
    }

    private static void SnowmanHat(Transform r)
    {
        Shape("Bottom", r, ShapeKind.Sphere, new Vector3(0, 0.055f, 0), new Vector3(0.14f), White);
        // Covers the join between the balls: the lower one ends at y 0.125 and the head starts at
        // 0.11.
        Shape("Scarf", r, ShapeKind.Cylinder, new Vector3(0, 0.115f, 0), new Vector3(0.1f, 0.022f, 0.1f), Red);
        Shape("Head", r, ShapeKind.Sphere, new Vector3(0, 0.16f, 0), new Vector3(0.1f), White);
        // A cone points along y, so it is turned 90 degrees about x to point forward. Its base, at
        // z 0.043, is inside the head, whose radius is 0.05.
        Shape("Nose", r, ShapeKind.Cone, new Vector3(0, 0.158f, 0.068f), new Vector3(0.022f, 0.05f, 0.022f), Orange, new Vector3(90, 0, 0));
        foreach (var s in new[] { -1f, 1f })
            Shape("Eye", r, ShapeKind.Sphere, new Vector3(s * 0.02f, 0.175f, 0.042f), new Vector3(0.016f), Black);
        for (var i = 0; i < 2; i++)
            Shape("Button" + i, r, ShapeKind.Sphere, new Vector3(0, 0.04f + i * 0.035f, 0.066f), new Vector3(0.018f), Black);
        // The head's top is at y 0.21, so the brim at 0.205 cuts slightly into it and the hat does
        // not float.
        Shape("TopHatBrim", r, ShapeKind.Cylinder, new Vector3(0, 0.205f, 0), new Vector3(0.1f, 0.01f, 0.1f), Black);
        Shape("TopHat", r, ShapeKind.Cylinder, new Vector3(0, 0.23f, 0), new Vector3(0.065f, 0.05f, 0.065f), Black);
    }
}

/*
 * Builds the held weapons, and the smash room's mallet, from primitives. Build asks ModelOf for
 * the model of an EquipType and then enlarges its root by HeldScale; Hammer is called directly and
 * sets its own, larger scale. Each builder makes a new root under the given parent and lays parts
 * out along +z from the grip, with neighbouring parts overlapping a little so no gaps show.
 * Cylinders and cones stand along y until turned, so for a part tipped 90 degrees about x the y
 * scale is its length along z.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;
using static ModelShapes;

/// <summary>
/// One model per weapon kind, held by its grip at the origin and pointing along +z, in the character model's
/// units (a third of world size). Bare hands have no model. Sizes are generous: the weapon must read at the
/// room camera's distance.
/// </summary>
public static class WeaponModels
{
    /// <summary>
    /// These colours are shared between weapons, so a change to one shows on several: Steel, for
    /// instance, is on the knife, katana, axe, cleaver and mace.
    /// </summary>
    private static readonly Color Steel = new(0.82f, 0.85f, 0.9f);
    private static readonly Color DarkSteel = new(0.45f, 0.48f, 0.55f);
    private static readonly Color Wood = new(0.47f, 0.29f, 0.15f);
    private static readonly Color Grip = new(0.13f, 0.12f, 0.14f);
    private static readonly Color Gold = new(0.95f, 0.74f, 0.2f);
    private static readonly Color Poison = new(0.35f, 0.85f, 0.3f);

    /// <summary>The model of a weapon kind under <paramref name="parent"/>, or null for bare hands.</summary>
    public static GameObject? Build(EquipType type, Transform parent)
    {
        // Null for any kind without a case in ModelOf, not only bare hands, so callers must check
        // before using the result.
        var model = ModelOf(type, parent);
        // A touch larger than life: the weapon must read from the room camera.
        if (model is not null) model.Transform.LocalScale = new Vector3(HeldScale);
        return model;
    }

    /// <summary>
    /// Applied to the root, so it stretches the offsets between parts as well as their sizes: the
    /// knife's point, 0.153 from the grip, ends up at 0.214.
    /// </summary>
    public const float HeldScale = 1.4f;

    /// <summary>The smash room's mallet is far bigger than any weapon: it is the whole show there.</summary>
    public const float HammerScale = 2.6f;

    /// <summary>
    /// Picks the builder only; the scale is left to Build. The Blade kind is the cleaver.
    /// </summary>
    private static GameObject? ModelOf(EquipType type, Transform parent) => type switch
    {
        EquipType.Knife => Knife(parent),
        EquipType.SprayAxit => Spray(parent),
        EquipType.Katana => Katana(parent),
        EquipType.Axe => Axe(parent),
        EquipType.Blade => Cleaver(parent),
        EquipType.Mace => Mace(parent),
        _ => null,
    };

    /// <summary>The big mallet of the hammer-smash rooms.</summary>
    public static GameObject Hammer(Transform parent)
    {
        var root = new GameObject("Hammer", parent);
        // HeldScale plays no part here, since the mallet doesn't pass through Build. The haft,
        // 0.24 long as modelled, comes out at 0.624.
        root.Transform.LocalScale = new Vector3(HammerScale);
        Shape("Haft", root.Transform, ShapeKind.Cylinder, new Vector3(0, 0, 0.09f), new Vector3(0.024f, 0.24f, 0.024f), Wood, new Vector3(90, 0, 0));
        // A sledge: the head lies across the end of the haft, its striking faces to either side.
        Shape("Head", root.Transform, ShapeKind.Cylinder, new Vector3(0, 0, 0.22f), new Vector3(0.09f, 0.2f, 0.09f), Gold, new Vector3(0, 0, 90));
        // The head is 0.2 long across x, so it ends at 0.1 on each side. A cap 0.012 thick centred
        // at 0.102 sinks in slightly and sticks out to 0.108, and it is a little wider than the
        // head so that it shows as a rim. A longer head needs both caps moved outward.
        Shape("FaceLeft", root.Transform, ShapeKind.Cylinder, new Vector3(-0.102f, 0, 0.22f), new Vector3(0.096f, 0.012f, 0.096f), DarkSteel, new Vector3(0, 0, 90));
        Shape("FaceRight", root.Transform, ShapeKind.Cylinder, new Vector3(0.102f, 0, 0.22f), new Vector3(0.096f, 0.012f, 0.096f), DarkSteel, new Vector3(0, 0, 90));
        return root;
    }

    private static GameObject Knife(Transform parent)
    {
        var root = new GameObject("Knife", parent);
        Shape("Handle", root.Transform, ShapeKind.Cube, new Vector3(0, 0, 0.005f), new Vector3(0.022f, 0.026f, 0.06f), Grip);
        Shape("Guard", root.Transform, ShapeKind.Cube, new Vector3(0, 0, 0.037f), new Vector3(0.05f, 0.012f, 0.012f), DarkSteel);
        Shape("Blade", root.Transform, ShapeKind.Cube, new Vector3(0, 0.004f, 0.085f), new Vector3(0.016f, 0.036f, 0.085f), Steel);
        // Tipped to point along +z, so 0.03 is its length and 0.032 its height. It starts at z =
        // 0.123, just inside the blade's end at 0.1275.
        Shape("Tip", root.Transform, ShapeKind.Cone, new Vector3(0, 0.004f, 0.138f), new Vector3(0.01f, 0.03f, 0.032f), Steel, new Vector3(90, 0, 0));
        return root;
    }

    /// <summary>
    /// Unlike the other weapons the can stands upright in the hand, and only the nozzle points
    /// along +z.
    /// </summary>
    private static GameObject Spray(Transform parent)
    {
        var root = new GameObject("SprayAxit", parent);
        Shape("Can", root.Transform, ShapeKind.Cylinder, new Vector3(0, 0.03f, 0.01f), new Vector3(0.05f, 0.1f, 0.05f), Poison);
        // Slightly wider than the can, 0.053 against 0.05, so the white band lies outside the
        // green surface.
        Shape("Label", root.Transform, ShapeKind.Cylinder, new Vector3(0, 0.03f, 0.01f), new Vector3(0.053f, 0.04f, 0.053f), Color.White);
        Shape("Cap", root.Transform, ShapeKind.Cylinder, new Vector3(0, 0.09f, 0.01f), new Vector3(0.036f, 0.022f, 0.036f), DarkSteel);
        Shape("Nozzle", root.Transform, ShapeKind.Cube, new Vector3(0, 0.095f, 0.032f), new Vector3(0.012f, 0.012f, 0.03f), Grip);
        return root;
    }

    private static GameObject Katana(Transform parent)
    {
        var root = new GameObject("Katana", parent);
        Shape("Handle", root.Transform, ShapeKind.Cylinder, new Vector3(0, 0, 0.01f), new Vector3(0.02f, 0.07f, 0.02f), Grip, new Vector3(90, 0, 0));
        Shape("Guard", root.Transform, ShapeKind.Cylinder, new Vector3(0, 0, 0.048f), new Vector3(0.05f, 0.008f, 0.05f), Gold, new Vector3(90, 0, 0));
        Shape("Blade", root.Transform, ShapeKind.Cube, new Vector3(0, 0.004f, 0.16f), new Vector3(0.014f, 0.028f, 0.22f), Steel);
        // Shares the blade's z position and length, so resize the two together. It reaches down to
        // y = -0.0125, which is 0.0025 below the blade, and being unlit it stays bright in shade.
        Shape("Edge", root.Transform, ShapeKind.Cube, new Vector3(0, -0.009f, 0.16f), new Vector3(0.008f, 0.007f, 0.22f), Color.White, unlit: true);
        return root;
    }

    private static GameObject Axe(Transform parent)
    {
        var root = new GameObject("Axe", parent);
        Shape("Haft", root.Transform, ShapeKind.Cylinder, new Vector3(0, 0, 0.06f), new Vector3(0.02f, 0.17f, 0.02f), Wood, new Vector3(90, 0, 0));
        // The head rises from the haft towards +y, with the cutting bit along its upper side.
        Shape("Head", root.Transform, ShapeKind.Cube, new Vector3(0, 0.03f, 0.13f), new Vector3(0.022f, 0.075f, 0.05f), DarkSteel);
        Shape("Bit", root.Transform, ShapeKind.Cube, new Vector3(0, 0.068f, 0.13f), new Vector3(0.012f, 0.014f, 0.06f), Steel);
        return root;
    }

    private static GameObject Cleaver(Transform parent)
    {
        // The root and its largest part are both named "Blade", so a search by name can meet
        // either.
        var root = new GameObject("Blade", parent);
        Shape("Handle", root.Transform, ShapeKind.Cube, new Vector3(0, 0, 0.01f), new Vector3(0.022f, 0.024f, 0.065f), Wood);
        Shape("Bolster", root.Transform, ShapeKind.Cube, new Vector3(0, 0, 0.046f), new Vector3(0.026f, 0.03f, 0.01f), DarkSteel);
        Shape("Blade", root.Transform, ShapeKind.Cube, new Vector3(0, 0.02f, 0.11f), new Vector3(0.014f, 0.07f, 0.12f), Steel);
        Shape("Hole", root.Transform, ShapeKind.Cylinder, new Vector3(0, 0.043f, 0.15f), new Vector3(0.014f, 0.011f, 0.014f), Grip, new Vector3(0, 0, 90));
        return root;
    }

    private static GameObject Mace(Transform parent)
    {
        var root = new GameObject("Mace", parent);
        Shape("Haft", root.Transform, ShapeKind.Cylinder, new Vector3(0, 0, 0.05f), new Vector3(0.022f, 0.15f, 0.022f), Wood, new Vector3(90, 0, 0));
        // Kept in a variable because the spikes become its children and take on its 0.07 scale.
        var head = Shape("Head", root.Transform, ShapeKind.Sphere, new Vector3(0, 0, 0.14f), new Vector3(0.07f), DarkSteel);
        // Spikes point out of the head along its six axes.
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ];
        // Matched to axes by index, each entry turning a cone from +y to its direction, so the two
        // arrays must stay the same length and order. There are five directions: -z is left out,
        // as the haft enters there.
        Vector3[] eulers = [new(0, 0, -90), new(0, 0, 90), Vector3.Zero, new(180, 0, 0), new(90, 0, 0)];
        // Offsets and sizes are in the head's units, where its surface is at 0.5. A spike centred
        // at 0.55 and 0.35 long therefore starts inside the head, at 0.375, and is 0.0245 long
        // once the head's scale applies.
        for (var i = 0; i < axes.Length; i++)
            Shape("Spike", head.Transform, ShapeKind.Cone, axes[i] * 0.55f, new Vector3(0.28f, 0.35f, 0.28f), Steel, eulers[i]);
        return root;
    }
}

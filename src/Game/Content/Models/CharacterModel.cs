using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;
using static ModelShapes;

/// <summary>
/// Builds the character model every suited figure shares: a rounded suit on two stubby legs, a wide visor, a
/// backpack, one short arm that holds the weapon, and points for a hat, an outfit and the weapon. The model
/// is built a third of its size, so its normal scale is <see cref="NormalScale"/>: about one unit tall.
/// </summary>
public static class CharacterModel
{
    public const float NormalScale = 3f;

    // Rest placement of the pivots, which poses start from.
    public static readonly Vector3 BodyRest = new(0f, 0.07f, 0f);
    public static readonly Vector3 LegLeftRest = new(-0.055f, 0.075f, 0f);
    public static readonly Vector3 LegRightRest = new(0.055f, 0.075f, 0f);
    public static readonly Vector3 HandRest = new(0.118f, 0.115f, 0.02f);

    /// <param name="withCap">Crew members wear a cap that takes their colour.</param>
    public static CharacterModelParts Build(Transform? parent, CharacterColors colors, string name = "Model", bool withCap = false)
    {
        var root = new GameObject(name, parent);
        root.Transform.LocalScale = new Vector3(NormalScale);
        var suit = new List<SuitRenderer>();

        var legLeft = Leg("LegL", root.Transform, LegLeftRest, colors, suit);
        var legRight = Leg("LegR", root.Transform, LegRightRest, colors, suit);

        var bodyPivot = Pivot("BodyPivot", root.Transform, BodyRest);
        var body = Shape("Body", bodyPivot, ShapeKind.Capsule, new Vector3(0f, 0.125f, 0f), new Vector3(0.23f, 0.12f, 0.2f), colors.Suit);
        suit.Add(new SuitRenderer(body, 1f));
        var visor = Shape("Visor", bodyPivot, ShapeKind.Sphere, new Vector3(0f, 0.178f, 0.078f), new Vector3(0.165f, 0.09f, 0.09f), colors.Visor);
        Shape("Shine", bodyPivot, ShapeKind.Sphere, new Vector3(0.035f, 0.196f, 0.118f), new Vector3(0.05f, 0.022f, 0.02f), colors.Shine, unlit: true);
        var backpack = Shape("Backpack", bodyPivot, ShapeKind.Capsule, new Vector3(0f, 0.115f, -0.1f), new Vector3(0.16f, 0.072f, 0.08f), colors.Shade);
        suit.Add(new SuitRenderer(backpack, CharacterColors.ShadeFactor));

        var hatPoint = Pivot("HatPoint", bodyPivot, new Vector3(0f, 0.242f, 0f));
        var skinPoint = Pivot("SkinPoint", bodyPivot, new Vector3(0f, 0.125f, 0f));

        var handPivot = Pivot("HandPivot", bodyPivot, HandRest);
        var arm = Shape("Arm", handPivot, ShapeKind.Capsule, new Vector3(0f, -0.03f, 0f), new Vector3(0.05f, 0.034f, 0.05f), colors.Suit);
        suit.Add(new SuitRenderer(arm, 1f));
        var weaponPoint = Pivot("WeaponPoint", handPivot, new Vector3(0f, -0.055f, 0.012f));

        ShapeRenderer? cap = null;
        if (withCap)
        {
            cap = Shape("Cap", hatPoint, ShapeKind.Cylinder, new Vector3(0f, 0.008f, -0.005f), new Vector3(0.17f, 0.03f, 0.16f), colors.Suit);
            Shape("Brim", cap.Transform, ShapeKind.Cylinder, new Vector3(0f, -0.35f, 0.42f), new Vector3(0.75f, 0.3f, 0.6f), colors.Shade);
        }

        return new CharacterModelParts
        {
            Root = root,
            BodyPivot = bodyPivot,
            LegLeft = legLeft,
            LegRight = legRight,
            HandPivot = handPivot,
            WeaponPoint = weaponPoint,
            HatPoint = hatPoint,
            SkinPoint = skinPoint,
            Body = body,
            Visor = visor,
            Backpack = backpack,
            Cap = cap,
            Suit = suit,
        };
    }

    /// <summary>Puts a suit colour on every suit renderer, each at its own shade.</summary>
    public static void Paint(IReadOnlyList<SuitRenderer> suit, Color color)
    {
        foreach (var part in suit)
            part.Renderer.Color = new Color(color.R * part.Shade, color.G * part.Shade, color.B * part.Shade, color.A);
    }

    private static Transform Leg(string name, Transform parent, Vector3 at, CharacterColors colors, List<SuitRenderer> suit)
    {
        var pivot = Pivot(name, parent, at);
        var leg = Shape("Foot", pivot, ShapeKind.Capsule, new Vector3(0f, -0.036f, 0.004f), new Vector3(0.085f, 0.044f, 0.092f), colors.Shade);
        suit.Add(new SuitRenderer(leg, CharacterColors.ShadeFactor));
        return pivot;
    }
}

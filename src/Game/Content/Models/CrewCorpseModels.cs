/*
 * Builds the corpse templates for crew members and files them in the pool by weapon. Register
 * gives each EquipType a named template whose factory calls Build; Build makes a root with a
 * scaled model under it and passes both to one builder per kind of death. The builders assemble
 * the body from CutInTwo, Half, Figure or loose shapes, add blood and droplets through Pool and
 * Burst, and finish by putting an EnemyDie component on the root with references to those parts.
 * For the blade and the axe a CorpseMotion moves the pieces, and it records their starting pose
 * when they are added, so they must be posed first.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Effects;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;
using static CorpseColors;
using static ModelShapes;

/// <summary>
/// The corpse each weapon leaves of a crew member, as pool templates: cut in two by the katana, split down the
/// middle by the axe, sliced on a slant by the blade, melted by the spray, stabbed flat by the knife, and
/// squashed by the mace or bare hands. Built in a neutral orange; each use takes its victim's colours.
/// </summary>
public static class CrewCorpseModels
{
    /// <summary>
    /// Starts both the template's name and the root object's name, for example EnemyDie_Axe.
    /// </summary>
    public const string TemplatePrefix = "EnemyDie_";

    /// <summary>
    /// Passed along with feet, backpack and brim when they go into a slot, so these parts share the
    /// shade factor of the character colours.
    /// </summary>
    private const float Shade = CharacterColors.ShadeFactor;

    /// <summary>Registers the templates and puts them in the pool's table, one per weapon kind.</summary>
    public static void Register(Engine engine, PoolObject pool)
    {
        // The table is indexed by the enum's numeric value, so enemydieEff must have a place for
        // each value, and renumbering EquipType moves the entries.
        foreach (var type in Enum.GetValues<EquipType>())
        {
            var name = TemplatePrefix + type;
            // A template already known under this name is reused, and the factory is registered
            // only when Load finds none. The lambda captures this round's own type, so each
            // template builds its own corpse even if it runs after the loop.
            var template = engine.Templates.Load(name) ?? engine.Templates.Register(name, parent => Build(type, parent));
            pool.enemydieEff[(int)type] = template;
        }
    }

    public static GameObject Build(EquipType type, Transform? parent)
    {
        var root = new GameObject(TemplatePrefix + type, parent);
        // The scale sits on this child and not on the root, so builders work in unscaled model
        // units while the EnemyDie component lives on an unscaled root.
        var model = new GameObject("Corpse", root.Transform);
        model.Transform.LocalScale = new Vector3(CharacterModel.NormalScale);
        switch (type)
        {
            case EquipType.Katana: Katana(root, model.Transform); break;
            case EquipType.Blade: Blade(root, model); break;
            case EquipType.Axe: Axe(root, model); break;
            case EquipType.SprayAxit: Melted(root, model.Transform); break;
            case EquipType.Knife: Stabbed(root, model.Transform); break;
            // Covers the mace, bare hands and any weapon without its own case, so each type gets a
            // corpse.
            default: Squashed(root, model.Transform); break;
        }
        return root;
    }

    private static void Katana(GameObject root, Transform m)
    {
        var (top, bottom) = CutInTwo(m);
        // Replaces the standing position from CutInTwo: the top already lies tipped over beside
        // the legs. Nothing is animated here, so this is the final pose.
        top.Transform.LocalPosition = new Vector3(0.22f, 0.075f, -0.06f);
        top.Transform.LocalEulerAngles = new Vector3(0f, 35f, 80f);
        root.AddComponent(new EnemyDieKatana { body = [top, bottom], blood = Pool(m, new Vector3(0.1f, 0.002f, 0f), 1f) });
    }

    private static void Blade(GameObject root, GameObject model)
    {
        var m = model.Transform;
        var (top, bottom) = CutInTwo(m);
        // The slice runs on a slant; the top slides off it and tips over onto the floor.
        top.Transform.LocalEulerAngles = new Vector3(0f, 0f, 22f);
        bottom.Transform.LocalEulerAngles = Vector3.Zero;
        // Animator and CorpseMotion go on the same object, the animator first, because
        // CorpseMotion looks it up there in Awake. Both must use the same state name: on a
        // mismatch CorpseMotion returns early and the top never moves.
        var animator = model.AddComponent(new Animator { Controller = CorpseMotion.Controller(EnemyDieBlade.SliceState, 0.7f) });
        var motion = model.AddComponent(new CorpseMotion { State = EnemyDieBlade.SliceState });
        // The slide goes from x 0, y 0.2, roll 22 to these values. At 0.4 of the state the easing
        // gives (0.4 / 0.8)² = 0.25, so the top is at x -0.065 and y about 0.169 with a roll of
        // about 40 degrees.
        motion.Add(top.Transform, new Vector3(-0.26f, 0.075f, 0.04f), new Vector3(0f, -20f, 95f));
        root.AddComponent(new EnemyDieBlade { body = [top, bottom], blood = Pool(m, new Vector3(-0.08f, 0.002f, 0f), 1f), animator = animator });
    }

    private static void Axe(GameObject root, GameObject model)
    {
        var m = model.Transform;
        var left = Half(m, -1);
        var right = Half(m, +1);
        // The name Fall appears here and in the CorpseMotion below, and the two must stay equal
        // for the halves to move.
        var animator = model.AddComponent(new Animator { Controller = CorpseMotion.Controller("Fall", 0.6f) });
        var motion = model.AddComponent(new CorpseMotion { State = "Fall" });
        // Each half has its origin on the floor at the split, so it tips over from there, away
        // from the other. The closing bounce carries the position up to 4% past its target, to
        // about x -0.031, while the angle stops at 70.
        motion.Add(left.Transform, new Vector3(-0.03f, 0f, 0f), new Vector3(0f, 0f, 70f));
        motion.Add(right.Transform, new Vector3(0.03f, 0f, 0f), new Vector3(0f, 0f, -70f));
        root.AddComponent(new EnemyDieAxe { animator = animator, SkinMeshRenderSurface = [left, right], blood = Pool(m, new Vector3(0f, 0.002f, 0.02f), 1.1f) });
    }

    private static void Melted(GameObject root, Transform m)
    {
        var puddle = Shape("Puddle", m, ShapeKind.Sphere, new Vector3(0f, 0.012f, 0f), new Vector3(0.44f, 0.03f, 0.38f), Suit);
        var lump = Shape("Lump", m, ShapeKind.Sphere, new Vector3(0.02f, 0.03f, -0.03f), new Vector3(0.22f, 0.06f, 0.2f), Suit);
        // Puddle and lump are handed to CrewSuit to take the victim's suit colour, the lump at
        // 0.85 of it so that it stands out from the puddle. Visor and cap are not part of that
        // list.
        m.GameObject.AddComponent(new CrewSuit { Suit = [new SuitRenderer(puddle, 1f), new SuitRenderer(lump, 0.85f)] });
        Shape("Visor", m, ShapeKind.Sphere, new Vector3(-0.01f, 0.045f, 0.07f), new Vector3(0.15f, 0.05f, 0.08f), Visor);
        var cap = Shape("Cap", m, ShapeKind.Cylinder, new Vector3(0.15f, 0.02f, -0.12f), new Vector3(0.17f, 0.03f, 0.16f), Cap, new Vector3(0f, 40f, 12f));
        // Acid fumes rise more than they spread.
        var fumes = Burst("Fumes", m, new Vector3(0f, 0.04f, 0f), new Color(0.55f, 0.9f, 0.3f, 0.7f), count: 8, spread: 0.12f, duration: 0.9f, rise: 2f);
        var pool = Pool(m, new Vector3(0f, 0.001f, 0f), 1.3f);
        // fx_blood1 holds a single effect, so the pair lets the pool and the fumes start and clear
        // together.
        root.AddComponent(new EnemyDieAxit { cap = cap, than = puddle, fx_blood1 = new EffectPair(pool, fumes) });
    }

    private static void Stabbed(GameObject root, Transform m)
    {
        // The returned suit can be ignored, since Figure has already attached it to the figure's
        // root.
        var (parts, _) = Figure(m);
        // Flat on its back, legs up a little.
        parts.BodyPivot.LocalPosition = new Vector3(0f, 0.02f, -0.11f);
        // Almost a quarter turn backwards about x. The legs get unequal angles below so the pose
        // doesn't look symmetrical.
        parts.BodyPivot.LocalEulerAngles = new Vector3(-88f, 0f, 0f);
        parts.LegLeft.LocalEulerAngles = new Vector3(-70f, 0f, 0f);
        parts.LegRight.LocalEulerAngles = new Vector3(-55f, 0f, 0f);
        parts.HandPivot.LocalEulerAngles = new Vector3(-140f, 0f, 20f);
        var splash = Burst("Splash", m, new Vector3(0f, 0.06f, -0.12f), Flesh, count: 10, spread: 0.2f, duration: 0.45f);
        var pool = Pool(m, new Vector3(0f, 0.002f, -0.14f), 1.1f);
        var spurt = Burst("Spurt", m, new Vector3(0.03f, 0.05f, -0.1f), Blood, count: 6, spread: 0.14f, duration: 0.6f);
        root.AddComponent(new EnemyDieKnife { cap = parts.Cap, than = parts.Body, fx_blood = splash, fx_blood1 = pool, fx_blood2 = spurt });
    }

    private static void Squashed(GameObject root, Transform m)
    {
        var (parts, _) = Figure(m);
        parts.BodyPivot.LocalPosition = new Vector3(0f, 0.005f, 0f);
        // Flattens the body to 0.3 of its height and widens it to 1.3, while the legs are splayed
        // 70 degrees to either side. This corpse gets no blood pool or droplets.
        parts.BodyPivot.LocalScale = new Vector3(1.3f, 0.3f, 1.3f);
        parts.LegLeft.LocalEulerAngles = new Vector3(0f, 0f, 70f);
        parts.LegRight.LocalEulerAngles = new Vector3(0f, 0f, -70f);
        root.AddComponent(new EnemyDieNormal { cap = parts.Cap, than = parts.Body });
    }

    /// <summary>A whole crew figure whose suit follows the victim's body colour.</summary>
    private static (CharacterModelParts Parts, CrewSuit Suit) Figure(Transform m)
    {
        // The neutral suit colour derives the whole palette, and only the visor is replaced
        // afterwards.
        var parts = CharacterModel.Build(m, CharacterColors.FromSuit(Suit) with { Visor = Visor }, "Figure", withCap: true);
        parts.Root.Transform.LocalScale = Vector3.One; // the corpse object carries the figure's scale
        var suit = parts.Root.AddComponent(new CrewSuit { Suit = parts.Suit });
        return (parts, suit);
    }

    /// <summary>
    /// A figure cut across the waist. The top (slots: 0 cap and brim, 1 suit, 4 backpack) and the standing
    /// bottom (slot 1 suit and feet), each with the cut showing.
    /// </summary>
    private static (MaterialSlots Top, MaterialSlots Bottom) CutInTwo(Transform m)
    {
        // The bottom keeps the model's origin, so its heights count from the floor.
        var bottomObject = new GameObject("Bottom", m);
        var bottom = bottomObject.AddComponent(new MaterialSlots());
        var b = bottomObject.Transform;
        bottom.Add(1, Shape("FootL", b, ShapeKind.Capsule, new Vector3(-0.055f, 0.04f, 0.004f), new Vector3(0.085f, 0.044f, 0.092f), Suit), Shade);
        bottom.Add(1, Shape("FootR", b, ShapeKind.Capsule, new Vector3(0.055f, 0.04f, 0.004f), new Vector3(0.085f, 0.044f, 0.092f), Suit), Shade);
        bottom.Add(1, Shape("Waist", b, ShapeKind.Cylinder, new Vector3(0f, 0.135f, 0f), new Vector3(0.23f, 0.12f, 0.2f), Suit));
        bottom.Add(1, Shape("PackLow", b, ShapeKind.Cube, new Vector3(0f, 0.15f, -0.1f), new Vector3(0.14f, 0.07f, 0.07f), Suit), Shade);
        // Cut and bone are left out of the slots on purpose: they are flesh and bone whoever the
        // victim is.
        Shape("Cut", b, ShapeKind.Cylinder, new Vector3(0f, 0.197f, 0f), new Vector3(0.2f, 0.006f, 0.17f), Flesh);
        Shape("Bone", b, ShapeKind.Cylinder, new Vector3(0f, 0.215f, 0f), new Vector3(0.025f, 0.04f, 0.025f), Bone);

        var topObject = new GameObject("Top", m);
        // The top's origin lies at the cut, so turning this object tilts it about the waist.
        // Heights below count from there: the dome's 0.03 is 0.23 above the floor.
        topObject.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        var top = topObject.AddComponent(new MaterialSlots());
        var t = topObject.Transform;
        top.Add(1, Shape("Dome", t, ShapeKind.Sphere, new Vector3(0f, 0.03f, 0f), new Vector3(0.23f, 0.2f, 0.2f), Suit));
        Shape("Cut", t, ShapeKind.Cylinder, new Vector3(0f, -0.004f, 0f), new Vector3(0.2f, 0.006f, 0.17f), Flesh);
        Shape("Visor", t, ShapeKind.Sphere, new Vector3(0f, 0.05f, 0.078f), new Vector3(0.165f, 0.09f, 0.09f), Visor);
        // Slot numbers are a contract with the code that recolours corpses, so keep them even
        // though 2 and 3 are unused here. Cap and brim share slot 0 and change together.
        top.Add(0, Shape("Cap", t, ShapeKind.Cylinder, new Vector3(0f, 0.125f, -0.005f), new Vector3(0.17f, 0.03f, 0.16f), Cap));
        top.Add(0, Shape("Brim", t, ShapeKind.Cylinder, new Vector3(0f, 0.115f, 0.06f), new Vector3(0.13f, 0.01f, 0.1f), Cap), Shade);
        top.Add(4, Shape("Pack", t, ShapeKind.Capsule, new Vector3(0f, 0.0f, -0.1f), new Vector3(0.16f, 0.04f, 0.08f), Suit), Shade);
        return (top, bottom);
    }

    /// <summary>One side of a figure split from crown to feet: slots 0 cap, 1 visor, 2 suit (foot shaded).</summary>
    private static MaterialSlots Half(Transform m, int side)
    {
        var go = new GameObject(side < 0 ? "Left" : "Right", m);
        // These slot numbers differ from CutInTwo: here 1 is the visor and 2 the suit, while there
        // 1 is the suit and the visor has no slot.
        var half = go.AddComponent(new MaterialSlots());
        var h = go.Transform;
        // Half of the suit's 0.115 width, so its inner edge falls on the middle plane: for side 1
        // it spans x 0 to 0.115. Pack and cap follow the same rule, with offsets of half their
        // widths.
        var x = side * 0.0575f;
        half.Add(2, Shape("Suit", h, ShapeKind.Capsule, new Vector3(x, 0.195f, 0f), new Vector3(0.115f, 0.12f, 0.2f), Suit));
        half.Add(2, Shape("Foot", h, ShapeKind.Capsule, new Vector3(side * 0.055f, 0.04f, 0.004f), new Vector3(0.085f, 0.044f, 0.092f), Suit), Shade);
        half.Add(2, Shape("Pack", h, ShapeKind.Capsule, new Vector3(side * 0.04f, 0.185f, -0.1f), new Vector3(0.08f, 0.072f, 0.08f), Suit), Shade);
        half.Add(1, Shape("Visor", h, ShapeKind.Sphere, new Vector3(side * 0.041f, 0.248f, 0.078f), new Vector3(0.0825f, 0.09f, 0.09f), Visor));
        half.Add(0, Shape("Cap", h, ShapeKind.Cylinder, new Vector3(side * 0.0425f, 0.32f, -0.005f), new Vector3(0.085f, 0.03f, 0.16f), Cap));
        // A thin slab just inside the half, from x 0 to 0.006 on its own side, shows the wound. It
        // has no slot and keeps its blood colour.
        Shape("Cut", h, ShapeKind.Cube, new Vector3(side * 0.003f, 0.19f, 0f), new Vector3(0.006f, 0.19f, 0.15f), Blood);
        return half;
    }

    /// <summary>Droplets sized for the corpse's model units.</summary>
    private static BurstEffect Burst(string name, Transform m, Vector3 at, Color color, int count, float spread, float duration, float rise = 0.5f)
    {
        var go = new GameObject(name, m);
        go.Transform.LocalPosition = at;
        return go.AddComponent(new BurstEffect { Color = color, Count = count, Spread = spread, Duration = duration, Rise = rise, BallSize = 0.035f });
    }

    private static BloodPool Pool(Transform m, Vector3 at, float size)
    {
        var go = new GameObject("Blood", m);
        go.Transform.LocalPosition = at;
        // The scale and the shapes below must be in place before BloodPool is added, because its
        // Awake stores this scale as the full size and collects the renderers. With size 1.3 the
        // pool starts at 0.13 on Play and spreads to 1.3.
        go.Transform.LocalScale = new Vector3(size);
        Shape("Pool", go.Transform, ShapeKind.Cylinder, Vector3.Zero, new Vector3(0.38f, 0.003f, 0.3f), Blood);
        // Raised by 0.001 so its surface doesn't coincide with the main pool's where they overlap.
        Shape("Splash", go.Transform, ShapeKind.Cylinder, new Vector3(-0.16f, 0.001f, 0.11f), new Vector3(0.1f, 0.003f, 0.07f), Blood);
        Shape("Drop", go.Transform, ShapeKind.Cylinder, new Vector3(0.17f, 0.001f, -0.08f), new Vector3(0.05f, 0.003f, 0.04f), Blood);
        return go.AddComponent(new BloodPool());
    }
}

/// <summary>Two effects played and cleared as one (the spray's fumes over its pool).</summary>
public sealed class EffectPair(IParticleEffect first, IParticleEffect second) : IParticleEffect
{
    /// <summary>
    /// A BloodPool counts as alive from Play until Clear, so a pair that holds one stays alive
    /// after its other effect has ended.
    /// </summary>
    public bool IsAlive => first.IsAlive || second.IsAlive;

    public void Play()
    {
        // Both effects are called without a null check, so the pair needs two real ones.
        first.Play();
        second.Play();
    }

    public void Clear()
    {
        first.Clear();
        second.Clear();
    }
}

using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;
using static ModelShapes;

/// <summary>
/// The body a hazard leaves behind: the lower half of the suit still standing with a bone showing, the top
/// half with its visor tipped over beside it, and a pool of blood that its animation spreads.
/// </summary>
public static class CorpseModel
{
    public const string FallState = "Fall";
    public const string BloodEvent = "ShowEffectMau";
    private static readonly Color Blood = new(0.36f, 0.01f, 0.03f);
    private static readonly Color Bone = new(0.96f, 0.94f, 0.86f);

    /// <summary>Builds the corpse, switched off, with its <see cref="CharacterDie"/> ready.</summary>
    public static CharacterDie Build(Transform? parent, CharacterColors colors)
    {
        var root = new GameObject("CharacterDie", parent);
        var model = new GameObject("Corpse", root.Transform);
        model.Transform.LocalScale = new Vector3(CharacterModel.NormalScale);
        var m = model.Transform;

        Shape("FootL", m, ShapeKind.Capsule, new Vector3(-0.055f, 0.04f, 0.004f), new Vector3(0.085f, 0.044f, 0.092f), colors.Shade);
        Shape("FootR", m, ShapeKind.Capsule, new Vector3(0.055f, 0.04f, 0.004f), new Vector3(0.085f, 0.044f, 0.092f), colors.Shade);
        Shape("Lower", m, ShapeKind.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(0.23f, 0.07f, 0.2f), colors.Suit);
        Shape("Cut", m, ShapeKind.Cylinder, new Vector3(0f, 0.136f, 0f), new Vector3(0.2f, 0.004f, 0.17f), Blood);
        Shape("Bone", m, ShapeKind.Cylinder, new Vector3(0f, 0.16f, 0f), new Vector3(0.025f, 0.05f, 0.025f), Bone);
        Shape("BoneEndL", m, ShapeKind.Sphere, new Vector3(-0.01f, 0.188f, 0f), new Vector3(0.024f), Bone);
        Shape("BoneEndR", m, ShapeKind.Sphere, new Vector3(0.01f, 0.188f, 0f), new Vector3(0.024f), Bone);

        var top = Pivot("Top", m, new Vector3(0.21f, 0.07f, -0.06f), new Vector3(0f, 35f, 80f));
        Shape("Head", top, ShapeKind.Sphere, Vector3.Zero, new Vector3(0.23f, 0.16f, 0.2f), colors.Suit);
        Shape("Visor", top, ShapeKind.Sphere, new Vector3(0f, 0.02f, 0.078f), new Vector3(0.16f, 0.08f, 0.09f), colors.Visor);

        var pool = new GameObject("effMau", m);
        pool.Transform.LocalPosition = new Vector3(0.08f, 0.002f, 0f);
        Shape("Pool", pool.Transform, ShapeKind.Cylinder, Vector3.Zero, new Vector3(0.46f, 0.003f, 0.36f), Blood);
        Shape("Splash", pool.Transform, ShapeKind.Cylinder, new Vector3(-0.22f, 0.001f, 0.14f), new Vector3(0.14f, 0.003f, 0.1f), Blood);
        pool.AddComponent<GrowOnShow>();
        pool.SetActive(false);

        // The corpse's own animation: the pool appears a moment after the body lands.
        var animator = model.AddComponent(new Animator
        {
            Controller = new AnimatorController(FallState).Add(new AnimationState(FallState, 0.8f).WithEvent(0.4f, BloodEvent)),
        });
        _ = animator;
        var die = root.AddComponent(new CharacterDie { effMau = pool });
        model.AddComponent(new CorpseAnimationRelay { Target = die });
        root.SetActive(false);
        return die;
    }
}

/// <summary>Passes the corpse model's animation events up to the corpse, which sits on the parent object.</summary>
public sealed class CorpseAnimationRelay : Component, IAnimationEventReceiver
{
    public required CharacterDie Target { get; init; }

    public void OnAnimationEvent(string function)
    {
        if (function == CorpseModel.BloodEvent) Target.ShowEffectMau();
    }
}

/// <summary>Spreads an object from a speck to its full size each time it is shown (a pool of blood).</summary>
public sealed class GrowOnShow : Component
{
    private Vector3 _full = Vector3.One;
    private float _time;

    public float Duration { get; set; } = 0.5f;

    protected override void Awake() => _full = Transform.LocalScale;

    protected override void OnEnable()
    {
        _time = 0f;
        Transform.LocalScale = _full * 0.1f;
    }

    protected override void Update()
    {
        if (_time >= Duration) return;
        _time += Engine.Time.DeltaTime;
        var t = Math.Clamp(_time / Duration, 0f, 1f);
        Transform.LocalScale = _full * (0.1f + 0.9f * (1f - (1f - t) * (1f - t)));
    }
}

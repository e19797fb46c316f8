using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Effects;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// A pool of blood that spreads from a speck when played and is gone when cleared, so a pooled corpse can
/// start each use dry.
/// </summary>
public sealed class BloodPool : Component, IParticleEffect
{
    private readonly List<ShapeRenderer> _shapes = [];
    private Vector3 _full = Vector3.One;
    private float _time = -1f;

    public float Duration { get; set; } = 0.6f;

    public bool IsAlive => _time >= 0f;

    protected override void Awake()
    {
        _full = Transform.LocalScale;
        GameObject.GetComponentsInChildren(_shapes, includeInactive: true);
        Show(false);
    }

    public void Play()
    {
        _time = 0f;
        Show(true);
        Transform.LocalScale = _full * 0.1f;
    }

    public void Clear()
    {
        _time = -1f;
        Show(false);
    }

    protected override void Update()
    {
        if (_time < 0f || _time >= Duration) return;
        _time += Engine.Time.DeltaTime;
        var t = Math.Clamp(_time / Duration, 0f, 1f);
        Transform.LocalScale = _full * (0.1f + 0.9f * (1f - (1f - t) * (1f - t)));
    }

    private void Show(bool on)
    {
        foreach (var s in _shapes) s.Enabled = on;
    }
}

/// <summary>
/// Moves the loose pieces of a corpse from where the blow left them to where they come to rest, over the
/// animator's state: the halves of an axe victim falling apart, the top of a blade victim sliding off.
/// </summary>
[ExecutionOrder(100)]
public sealed class CorpseMotion : Component
{
    private readonly List<(Transform Piece, Vector3 FromPosition, Vector3 FromEuler, Vector3 ToPosition, Vector3 ToEuler)> _pieces = [];
    private Animator? _animator;
    private int _hash;

    public string State { get; set; } = "Fall";

    public void Add(Transform piece, Vector3 toPosition, Vector3 toEuler) =>
        _pieces.Add((piece, piece.LocalPosition, piece.LocalEulerAngles, toPosition, toEuler));

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _hash = Animator.StringToHash(State);
    }

    // Each use of a pooled corpse falls again.
    protected override void OnEnable() => _animator?.Play(State);

    protected override void LateUpdate()
    {
        if (_animator?.CurrentState is not { } state || state.Hash != _hash) return;
        var t = Math.Clamp(_animator.NormalizedTime, 0f, 1f);
        // Falls speed up, then settle with a small bounce.
        var eased = t < 0.8f ? (t / 0.8f) * (t / 0.8f) : 1f + 0.04f * MathF.Sin((t - 0.8f) / 0.2f * MathF.PI);
        foreach (var (piece, fromPos, fromEuler, toPos, toEuler) in _pieces)
        {
            piece.LocalPosition = Vector3.Lerp(fromPos, toPos, eased);
            piece.LocalEulerAngles = Vector3.Lerp(fromEuler, toEuler, MathF.Min(eased, 1f));
        }
    }

    public static AnimatorController Controller(string state, float seconds) =>
        new AnimatorController(state).Add(new AnimationState(state, seconds));
}

/// <summary>The colours a corpse is built in before the victim's colours reach it.</summary>
public static class CorpseColors
{
    public static readonly Color Blood = new(0.5f, 0.02f, 0.04f);
    public static readonly Color Flesh = new(0.75f, 0.08f, 0.1f);
    public static readonly Color Bone = new(0.96f, 0.94f, 0.86f);
    public static readonly Color Suit = new(0.94f, 0.49f, 0.09f);
    public static readonly Color Cap = new(0.78f, 0.31f, 0.05f);
    public static readonly Color Visor = CharacterColors.DefaultVisor;
}

using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;

/// <summary>
/// What makes a kill land: the hit-stop, a white flash where the victim stood, and a mark of the weapon on
/// the floor under the body so it reads at a glance. The coin burst comes with the victim's reward. One flash
/// serves every kill; marks come from a small ring of reused pieces and go with the room.
/// </summary>
public sealed class KillFeel : Component
{
    public const float FlashSeconds = 0.18f;
    public const float FlashSize = 1.3f;
    private const float FlashStartSize = 0.4f;
    public const int MarkCount = 8;

    private static readonly Color FlashColor = new(1f, 1f, 1f, 0.85f);
    private static readonly Color MarkColor = new(0.55f, 0.05f, 0.08f, 0.9f);

    public HitStop? hitStop;
    public ShapeRenderer? flash;

    private readonly List<(Transform Mark, ShapeRenderer Slash)> _marks = [];
    private int _next;
    private float _flashElapsed;

    public int Kills { get; private set; }

    public static KillFeel Build(Transform parent)
    {
        var holder = new GameObject("KillFeel", parent);
        var stop = holder.AddComponent<HitStop>();
        var flash = ModelShapes.Shape("KillFlash", holder.Transform, ShapeKind.Sphere, Vector3.Zero, Vector3.One, FlashColor, unlit: true);
        flash.GameObject.SetActive(false);
        var feel = holder.AddComponent(new KillFeel { hitStop = stop, flash = flash });
        for (var i = 0; i < MarkCount; i++) feel._marks.Add(BuildMark(holder.Transform, i));
        return feel;
    }

    // A slash across a splat: flat, just above the floor, tinted by the weapon when shown.
    private static (Transform, ShapeRenderer) BuildMark(Transform parent, int i)
    {
        var mark = new GameObject("KillMark" + i, parent);
        ModelShapes.Shape("Splat", mark.Transform, ShapeKind.Cylinder, new Vector3(0, 0.012f, 0), new Vector3(1.3f, 0.01f, 1.3f), MarkColor);
        var slash = ModelShapes.Shape("Slash", mark.Transform, ShapeKind.Cube, new Vector3(0, 0.02f, 0), new Vector3(1.5f, 0.012f, 0.16f), Color.White,
            unlit: true);
        mark.SetActive(false);
        return (mark.Transform, slash);
    }

    /// <summary>A blow of <paramref name="equip"/> has just killed the one standing at <paramref name="at"/>.</summary>
    public void Play(Vector3 at, EquipmentInfor equip)
    {
        Kills++;
        hitStop?.Begin();
        Flash(at);
        Mark(at, equip.equipType);
    }

    private void Flash(Vector3 at)
    {
        if (flash is null || Comfort.ReducedMotion(Engine)) return;
        var t = flash.Transform;
        flash.GameObject.SetActive(true);
        t.Position = at + new Vector3(0, 0.6f, 0);
        t.LocalScale = new Vector3(FlashStartSize);
        flash.Color = FlashColor;
        _flashElapsed = 0f;
    }

    // The flash grows and fades by itself, on real time: it plays through the hit-stop rather than hanging in it,
    // and a kill makes no tween for it.
    protected override void Update()
    {
        if (flash is null || !flash.GameObject.ActiveSelf) return;
        _flashElapsed += Engine.Time.UnscaledDeltaTime;
        var progress = Math.Min(_flashElapsed / FlashSeconds, 1f);
        flash.Transform.LocalScale = new Vector3(FlashStartSize + (FlashSize - FlashStartSize) * Easing.Evaluate(Ease.OutQuad, progress));
        flash.Color = FlashColor with { A = FlashColor.A * (1f - Easing.Evaluate(Ease.OutQuad, progress)) };
        if (progress >= 1f) flash.GameObject.SetActive(false);
    }

    private void Mark(Vector3 at, EquipType weapon)
    {
        if (_marks.Count == 0) return;
        var (mark, slash) = _marks[_next];
        _next = (_next + 1) % _marks.Count;
        mark.Position = at with { Y = 0f };
        mark.LocalRotation = Angles.FromYaw(35f + 50f * (int)weapon);
        slash.Color = WeaponMarkColor(weapon);
        mark.GameObject.SetActive(true);
    }

    /// <summary>Takes every mark off the floor (a new room).</summary>
    public void Clear()
    {
        foreach (var (mark, _) in _marks) mark.GameObject.SetActive(false);
        if (flash is not null) flash.GameObject.SetActive(false);
        hitStop?.End();
    }

    public static Color WeaponMarkColor(EquipType weapon) => ((int)weapon % 5) switch
    {
        0 => new Color(0.95f, 0.95f, 1f),
        1 => new Color(1f, 0.8f, 0.2f),
        2 => new Color(0.4f, 0.85f, 1f),
        3 => new Color(0.7f, 1f, 0.4f),
        _ => new Color(1f, 0.5f, 0.9f),
    };
}

using System.Numerics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;

namespace Ventshade.Platform.Ui;

/// <summary>
/// Flies a number of sprites from a source point to a target widget (coins to the gold counter). They burst
/// out around the source, then home in one after another; the arrival callback runs exactly once, when the
/// last one lands. A new flight started before the last arrived runs the earlier callback first, so no
/// reward is ever lost.
/// </summary>
public sealed class UiFlight : Component
{
    private readonly List<UiImage> _live = [];
    private Action? _pending;
    private int _inFlight;

    /// <summary>Where the sprites land.</summary>
    public UiElement? Target { get; set; }

    public string Sprite { get; set; } = "coin";

    public Vector2 SpriteSize { get; set; } = new(72, 72);

    public float BurstRadius { get; set; } = 140f;

    public float BurstTime { get; set; } = 0.25f;

    public float FlyTime { get; set; } = 0.55f;

    /// <summary>Time between one sprite's departure and the next.</summary>
    public float Stagger { get; set; } = 0.03f;

    /// <summary>Raised as each sprite lands (for a counter that ticks up, a sound).</summary>
    public event Action? SpriteArrived;

    public bool IsFlying => _inFlight > 0;

    /// <summary>Holds the callback of the flight in progress, if any.</summary>
    public bool HasPendingCallback => _pending is not null;

    /// <param name="source">Start in canvas units.</param>
    public void Spawn(Vector2 source, int amount, Action? onArrive)
    {
        FlushPending();
        _pending = onArrive;
        var canvas = GameObject.GetComponentInParent<UiCanvas>();
        var target = Target is { IsDestroyed: false } t ? t.CanvasPosition : source;
        amount = Math.Max(1, amount);
        _inFlight = amount;
        var random = Engine.Random;
        for (var i = 0; i < amount; i++)
        {
            var img = UiFactory.Image("Flying" + Sprite, (canvas?.Transform ?? Transform), UiFactory.Anchors.BottomLeft, source, SpriteSize, Color.White, Sprite);
            img.RaycastTarget = false;
            img.Element!.Pivot = new Vector2(0.5f, 0.5f);
            _live.Add(img);
            var angle = random.Range(0f, MathF.Tau);
            var burst = source + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * random.Range(BurstRadius * 0.3f, BurstRadius);
            var el = img.Element;
            var seq = Engine.Tweens().Sequence().SetTarget(this).SetUpdate(true);
            seq.Append(el.TweenAnchorPos(burst, BurstTime).SetEase(Ease.OutCubic));
            seq.AppendInterval(i * Stagger);
            seq.Append(el.TweenAnchorPos(target, FlyTime).SetEase(Ease.InCubic));
            seq.OnComplete(() => Land(img));
        }
    }

    private void Land(UiImage img)
    {
        _live.Remove(img);
        GameObject.Destroy(img.GameObject);
        SpriteArrived?.Invoke();
        if (--_inFlight > 0) return;
        var cb = _pending;
        _pending = null;
        cb?.Invoke();
    }

    private void FlushPending()
    {
        var cb = _pending;
        _pending = null;
        Engine.Tweens().Kill(this);
        foreach (var img in _live) GameObject.Destroy(img.GameObject);
        _live.Clear();
        _inFlight = 0;
        cb?.Invoke();
    }

    protected override void OnDestroy() => FlushPending();
}

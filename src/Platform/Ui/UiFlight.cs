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
    // Sprites are kept and reused, and moved here rather than by tweens: a flight after the first allocates nothing.
    private readonly List<Flight> _flights = [];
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
        if (!IsActiveAndEnabled)
        {
            // Nothing moves a hidden widget's sprites: the reward is paid at once instead of waiting for a show.
            onArrive?.Invoke();
            return;
        }
        _pending = onArrive;
        var parent = GameObject.GetComponentInParent<UiCanvas>()?.Transform ?? Transform;
        var target = Target is { IsDestroyed: false } t ? t.CanvasPosition : source;
        amount = Math.Max(1, amount);
        _inFlight = amount;
        var random = Engine.Random;
        for (var i = 0; i < amount; i++)
        {
            var angle = random.Range(0f, MathF.Tau);
            var burst = source + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * random.Range(BurstRadius * 0.3f, BurstRadius);
            var image = SpriteFor(i, parent);
            image.Element!.AnchoredPosition = source;
            // On top of whatever the canvas gained since, as a new sprite would be.
            image.Transform.SetAsLastSibling();
            image.GameObject.SetActive(true);
            _flights[i] = new Flight(image, source, burst, target, i * Stagger);
        }
    }

    protected override void Update()
    {
        if (_inFlight == 0) return;
        // Real time, so coins still land while the game is paused or slowed by a hit.
        var dt = Engine.Time.UnscaledDeltaTime;
        for (var i = 0; i < _flights.Count; i++)
        {
            var f = _flights[i];
            if (!f.Flying) continue;
            f.Elapsed += dt;
            var flying = f.Elapsed - BurstTime - f.Wait;
            if (flying >= FlyTime)
            {
                f.Flying = false;
                _flights[i] = f;
                Land(f.Image);
                if (_inFlight == 0) return;
                continue;
            }
            f.Image.Element!.AnchoredPosition = f.Elapsed < BurstTime
                ? Vector2.Lerp(f.From, f.Burst, Easing.Evaluate(Ease.OutCubic, f.Elapsed / BurstTime))
                : flying <= 0f ? f.Burst : Vector2.Lerp(f.Burst, f.To, Easing.Evaluate(Ease.InCubic, flying / FlyTime));
            _flights[i] = f;
        }
    }

    private UiImage SpriteFor(int index, Transform parent)
    {
        if (index < _flights.Count && _flights[index].Image is { IsDestroyed: false } kept && ReferenceEquals(kept.Transform.Parent, parent))
            return kept;
        var img = UiFactory.Image("Flying" + Sprite, parent, UiFactory.Anchors.BottomLeft, Vector2.Zero, SpriteSize, Color.White, Sprite);
        img.RaycastTarget = false;
        img.Element!.Pivot = new Vector2(0.5f, 0.5f);
        if (index < _flights.Count)
        {
            if (_flights[index].Image is { IsDestroyed: false } old) GameObject.Destroy(old.GameObject);
        }
        else _flights.Add(default);
        return img;
    }

    private void Land(UiImage img)
    {
        img.GameObject.SetActive(false);
        SpriteArrived?.Invoke();
        if (--_inFlight > 0) return;
        var cb = _pending;
        _pending = null;
        cb?.Invoke();
    }

    // A flight cut short (a new one, the widget switched off or gone) still pays.
    private void FlushPending()
    {
        var cb = _pending;
        _pending = null;
        for (var i = 0; i < _flights.Count; i++)
        {
            var f = _flights[i];
            if (!f.Flying) continue;
            f.Flying = false;
            _flights[i] = f;
            if (!f.Image.IsDestroyed) f.Image.GameObject.SetActive(false);
        }
        _inFlight = 0;
        cb?.Invoke();
    }

    protected override void OnDisable() => FlushPending();

    protected override void OnDestroy()
    {
        FlushPending();
        foreach (var f in _flights)
            if (f.Image is { IsDestroyed: false } img) GameObject.Destroy(img.GameObject);
        _flights.Clear();
    }

    private struct Flight(UiImage image, Vector2 from, Vector2 burst, Vector2 to, float wait)
    {
        public readonly UiImage Image = image;
        public readonly Vector2 From = from, Burst = burst, To = to;
        public readonly float Wait = wait;
        public float Elapsed;
        public bool Flying = true;
    }
}

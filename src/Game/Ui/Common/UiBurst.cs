/*
 * Throws a ring of short-lived icons out from its element. Play creates them and gives each one
 * three tweens to move, fade and shrink it; when the shrink ends, the icon leaves _sparks and is
 * destroyed. Replaying and disabling both go through Clear, so bursts do not pile up.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;

/// <summary>A small celebration on the canvas: sparkles thrown out from the element's centre that fade as they fly.</summary>
public sealed class UiBurst : Component
{
    public string Sprite = "star";
    public int Count = 10;
    public float Radius = 260;
    public float Duration = 0.7f;
    public float SparkSize = 56;
    public Color Color = Palette.Ui.TextGold;

    private readonly List<GameObject> _sparks = [];

    /// <summary>How many times it has played (for tests and the state snapshot).</summary>
    public int Plays { get; private set; }

    public void Play()
    {
        Plays++;
        Clear();
        var random = Engine.Random;
        for (var i = 0; i < Count; i++)
        {
            var img = UiKit.Icon("Spark", Transform, UiFactory.Anchors.Center, Vector2.Zero, SparkSize, Sprite, Color);
            var el = img.Element!;
            _sparks.Add(img.GameObject);
            // Ten sparks stand about 0.63 radians apart and each strays by at most 0.2, so the
            // ring looks uneven but neighbours never swap places.
            var angle = MathF.Tau * i / Count + random.Range(-0.2f, 0.2f);
            var end = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Radius * random.Range(0.6f, 1f);
            el.TweenAnchorPos(end, Duration).SetEase(Ease.OutCubic).SetTarget(this);
            img.TweenFade(0, Duration).SetEase(Ease.InQuad).SetTarget(this);
            var go = img.GameObject;
            img.Transform.TweenScale(new Vector3(0.4f, 0.4f, 1), Duration).SetTarget(this).OnComplete(() =>
            {
                _sparks.Remove(go);
                GameObject.Destroy(go);
            });
        }
    }

    private void Clear()
    {
        // The tweens go first, so that none is left moving a spark that is about to be destroyed.
        Engine.Tweens().Kill(this);
        foreach (var s in _sparks) GameObject.Destroy(s);
        _sparks.Clear();
    }

    protected override void OnDisable() => Clear();
}

/*
 * Shows a reward text that rises, fades and is reused. A caller takes a text from the pool with
 * InstantiateTextFly, which places it, then calls SetInfo, which uses that place as the start of
 * the rise. When the rise completes, the text goes back through DestroyTextFly. Since the same
 * object may fly many times, SetInfo restores what the last flight changed.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;

/// <summary>A "+N" that rises from where a reward came from and goes back to its pool when it has risen.</summary>
public sealed class TextFly : Component
{
    public const float Rise = 250f;
    public const float Duration = 1.5f;
    public const float FontSize = 60f;

    public UiText? flyTxt;
    public UiImage? Icon;

    /// <summary>True while it rises (between being handed out and going back).</summary>
    public bool IsFlying { get; private set; }

    public void SetInfo(string text)
    {
        if (Icon is not null) Icon.GameObject.SetActive(false);
        if (flyTxt is not null)
        {
            // A text that has flown before comes back faded to alpha 0, so the colour has to be
            // set again or it would rise unseen.
            flyTxt.FontSize = FontSize;
            flyTxt.Text = text;
            flyTxt.Color = Palette.Ui.TextGold;
        }
        var el = GetComponent<UiElement>();
        if (el is null) return;
        IsFlying = true;
        var tweens = Engine.Tweens();
        // The tweens carry this component as their target, so a second call during a flight
        // replaces the old one instead of moving the text twice.
        tweens.Kill(this);
        var end = el.AnchoredPosition + new Vector2(0, Rise);
        tweens.To(() => el.AnchoredPosition, p => el.AnchoredPosition = p, end, Duration).SetEase(Ease.OutCubic).SetTarget(this)
            .OnComplete(() =>
            {
                IsFlying = false;
                TextFlyPool.DestroyTextFly(this);
            });
        // The fade waits 0.9 s (1.5 × 0.6) and lasts 0.6 s (1.5 × 0.4), so it ends together with
        // the rise at 1.5 s.
        if (flyTxt is { } txt)
            tweens.ToAlpha(() => txt.Color, c => txt.Color = c, 0f, Duration * 0.4f).SetDelay(Duration * 0.6f).SetTarget(this);
    }

    public void SetInfo(string text, string? sprite)
    {
        // This call hides the icon, so the icon can only be switched on after it.
        SetInfo(text);
        if (Icon is null || sprite is null) return;
        Icon.Sprite = sprite;
        Icon.GameObject.SetActive(true);
    }

    protected override void OnDestroy() => Engine.Tweens().Kill(this);
}

/// <summary>The pool of rising texts (one template, handed out and taken back through the core pools).</summary>
public static class TextFlyPool
{
    public const string TemplateName = "TextFly";

    public static Template Template(Engine engine) =>
        engine.Templates.Load(TemplateName) ?? engine.Templates.Register(TemplateName, Build);

    public static TextFly? InstantiateTextFly(Transform parent, Vector2 anchoredPosition)
    {
        var engine = parent.GameObject.Engine;
        var pool = Zentrik.Core.Runtime.Pool.FastPoolManager.GetOrCreate(engine).GetPool(Template(engine));
        var fly = pool?.FastInstantiate<TextFly>(parent);
        if (fly?.GetComponent<UiElement>() is { } el)
        {
            // Must be set before SetInfo, which works out the end from it: a start at y 100 ends
            // at y 350. Being the last sibling draws it over its neighbours.
            el.AnchoredPosition = anchoredPosition;
            fly.Transform.SetAsLastSibling();
        }
        return fly;
    }

    public static void DestroyTextFly(TextFly fly)
    {
        // A text already destroyed, for instance along with its parent, cannot go back to the
        // pool.
        if (fly.IsDestroyed) return;
        var engine = fly.Engine;
        var pool = Zentrik.Core.Runtime.Pool.FastPoolManager.GetOrCreate(engine).GetPool(Template(engine));
        if (pool is null) GameObject.Destroy(fly.GameObject);
        else pool.FastDestroy(fly.GameObject);
    }

    private static GameObject Build(Transform? parent)
    {
        var go = new GameObject(TemplateName, parent) { Layer = Layers.UI };
        var el = go.AddComponent<UiElement>();
        el.AnchorMin = el.AnchorMax = UiFactory.Anchors.BottomLeft;
        el.SizeDelta = new Vector2(420, 100);
        var text = UiFactory.Label("Text", go.Transform, UiFactory.Anchors.Center, new Vector2(30, 0), new Vector2(360, 100), "", TextFly.FontSize,
            Palette.Ui.TextGold);
        text.Outline = true;
        var icon = UiKit.Icon("Icon", go.Transform, UiFactory.Anchors.Left, new Vector2(40, 0), 84, "coin");
        icon.GameObject.SetActive(false);
        go.AddComponent(new TextFly { flyTxt = text, Icon = icon });
        return go;
    }
}

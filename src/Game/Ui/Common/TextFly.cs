using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;

/// <summary>
/// A "+N" that rises from where a reward came from and goes back to its pool when it has risen. It moves and
/// fades itself on game time rather than through tweens, so a kill's reward text allocates nothing.
/// </summary>
public sealed class TextFly : Component
{
    public const float Rise = 250f;
    public const float Duration = 1.5f;
    public const float FontSize = 60f;

    /// <summary>The share of the rise after which the text fades out.</summary>
    private const float FadeFrom = 0.6f;

    public UiText? flyTxt;
    public UiImage? Icon;

    private UiElement? _element;
    private Vector2 _from;
    private float _elapsed;
    private Color _color;

    /// <summary>True while it rises (between being handed out and going back).</summary>
    public bool IsFlying { get; private set; }

    public void SetInfo(string text)
    {
        if (Icon is not null) Icon.GameObject.SetActive(false);
        _color = Palette.Ui.TextGold;
        if (flyTxt is not null)
        {
            flyTxt.FontSize = FontSize;
            flyTxt.Text = text;
            flyTxt.Color = _color;
        }
        _element = GetComponent<UiElement>();
        if (_element is null) return;
        IsFlying = true;
        _from = _element.AnchoredPosition;
        _elapsed = 0f;
    }

    public void SetInfo(string text, string? sprite)
    {
        // This call hides the icon, so the icon can only be switched on after it.
        SetInfo(text);
        if (Icon is null || sprite is null) return;
        Icon.Sprite = sprite;
        Icon.GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (!IsFlying || _element is null) return;
        _elapsed += Engine.Time.DeltaTime;
        var t = Math.Min(_elapsed / Duration, 1f);
        _element.AnchoredPosition = _from + new Vector2(0, Rise * Easing.Evaluate(Ease.OutCubic, t));
        if (flyTxt is not null && t > FadeFrom)
            flyTxt.Color = _color with { A = _color.A * (1f - Easing.Evaluate(Ease.OutQuad, (t - FadeFrom) / (1f - FadeFrom))) };
        if (t < 1f) return;
        IsFlying = false;
        TextFlyPool.DestroyTextFly(this);
    }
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

namespace Ventshade.Platform.Ui;

/// <summary>Something drawn in a widget's rectangle with a colour.</summary>
public abstract class UiGraphic : Scene.Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can land on this graphic (and so be kept from the world behind it).</summary>
    public bool RaycastTarget { get; set; } = true;

    public UiElement? Element => GameObject.GetComponent<UiElement>();

    /// <summary>Opacity from every canvas group above, times the colour's own alpha.</summary>
    public float EffectiveAlpha => Color.A * CanvasGroup.AlphaAt(Transform);
}

public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>A filled rectangle or a code-drawn sprite, optionally only partly filled (bars, timers).</summary>
public sealed class UiImage : UiGraphic
{
    /// <summary>Name of a sprite the renderer draws in code; null draws a plain rectangle.</summary>
    public string? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>0..1; only used with a fill method.</summary>
    public float FillAmount
    {
        get => _fill;
        set => _fill = Math.Clamp(float.IsNaN(value) ? 0 : value, 0f, 1f);
    }

    /// <summary>Rounds the rectangle's corners, in canvas units.</summary>
    public float CornerRadius { get; set; }

    private float _fill = 1f;
}

public enum TextAlign
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

/// <summary>A text label in its widget's rectangle.</summary>
public sealed class UiText : UiGraphic
{
    public UiText() => RaycastTarget = false;

    private string _text = "";
    private string? _key;
    private int _seenRevision;
    private TextTable? _table;

    /// <summary>What the label shows. A text from the engine's <see cref="TextTable"/> follows a change of language.</summary>
    public string Text
    {
        get
        {
            FollowLanguage();
            return _text;
        }
        set
        {
            _text = value ?? "";
            _key = null;
            _seenRevision = 0;
        }
    }

    private void FollowLanguage()
    {
        _table ??= OwnerOrNull?.Engine.TryService<TextTable>();
        if (_table is null || _table.Revision == _seenRevision) return;
        _key ??= _table.KeyOf(_text);
        if (_key is not null) _text = _table.Get(_key);
        _seenRevision = _table.Revision;
    }

    /// <summary>Glyph height in canvas units.</summary>
    public float FontSize { get; set; } = 48;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    /// <summary>A dark outline keeps text readable over busy backgrounds.</summary>
    public bool Outline { get; set; }
}

/// <summary>Shows what a camera drew into a <see cref="Rendering.RenderTexture"/>, stretched over the widget.</summary>
public sealed class UiRawImage : UiGraphic
{
    public Rendering.RenderTexture? Texture { get; set; }
}

/// <summary>
/// Clips what its children draw, and where they take the pointer, to this element's rectangle (axis-aligned in
/// the canvas; a paged strip slides inside one).
/// </summary>
public sealed class UiClip : Scene.Component
{
}

using System.Numerics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;

namespace Ventshade.Platform.Ui;

public enum PanelAnimation
{
    None,
    Fade,
    Pop,
    SlideUp,
    SlideDown,
    SlideLeft,
    SlideRight,
}

/// <summary>
/// A screen that shows and hides with an animation (on real time, so it moves while the game is paused).
/// Panels that ask for it dim what lies behind them with the shared background, which always sits right
/// under the topmost such panel.
/// </summary>
public sealed class UiPanel : Component
{
    private CanvasGroup? _group;
    /// <summary>
    /// Valid only once _restKnown is set.
    /// </summary>
    private Vector2 _restPosition;
    private bool _restKnown;

    public PanelAnimation Animation { get; set; } = PanelAnimation.Pop;

    public float Duration { get; set; } = 0.25f;

    /// <summary>Dim the screens behind this one while it shows.</summary>
    public bool UseBackground { get; set; }

    public bool IsVisible { get; private set; }

    /// <summary>True while a show or hide animation runs.</summary>
    public bool IsAnimating { get; private set; }

    public event Action? InAnimationStart;

    public event Action? InAnimationFinish;

    public event Action? OutAnimationStart;

    public event Action? OutAnimationFinish;

    /// <summary>The panel began to show or to hide, or is drawn no more (its hide finished, or it hid at once).</summary>
    public event Action<UiPanel>? ShownChanged;

    /// <summary>True from the start of a show until the end of the hide: while the panel is drawn.</summary>
    public bool IsShown => IsVisible || IsAnimating;

    /// <summary>The panel's group, which the screen stack covers.</summary>
    public CanvasGroup Group => _group ??= GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    protected override void Awake()
    {
        // The fades need a group, so one is added when the object has none.
        _group = GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        IsVisible = GameObject.ActiveSelf;
    }

    /// <summary>Starts hidden, without an animation (for building screens).</summary>
    public void HideInstant()
    {
        StopAnimation();
        IsVisible = false;
        UiBackground.Of(Engine).Remove(this);
        GameObject.SetActive(false);
        ShownChanged?.Invoke(this);
    }

    public void ShowInstant()
    {
        StopAnimation();
        GameObject.SetActive(true);
        IsVisible = true;
        RestorePose();
        if (UseBackground) UiBackground.Of(Engine).Add(this);
        ShownChanged?.Invoke(this);
    }

    public void Show()
    {
        if (IsVisible && !IsAnimating) return;
        StopAnimation();
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        IsVisible = true;
        if (UseBackground) UiBackground.Of(Engine).Add(this);
        ShownChanged?.Invoke(this);
        InAnimationStart?.Invoke();
        var el = GameObject.GetComponent<UiElement>();
        RememberRest(el);
        if (Animation == PanelAnimation.None || Duration <= 0)
        {
            RestorePose();
            InAnimationFinish?.Invoke();
            return;
        }
        IsAnimating = true;
        _group!.Alpha = 0;
        var tweens = Engine.Tweens();
        var seq = tweens.Sequence().SetTarget(this).SetUpdate(true);
        seq.Join(_group.TweenAlpha(1, Duration));
        switch (Animation)
        {
            case PanelAnimation.Pop:
                Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
                seq.Join(Transform.TweenScale(Vector3.One, Duration).SetEase(Ease.OutBack));
                break;
            case PanelAnimation.Fade:
                break;
            default:
                if (el is not null)
                {
                    el.AnchoredPosition = _restPosition + SlideOffset();
                    seq.Join(el.TweenAnchorPos(_restPosition, Duration).SetEase(Ease.OutCubic));
                }
                break;
        }
        seq.OnComplete(() =>
        {
            IsAnimating = false;
            InAnimationFinish?.Invoke();
        });
    }

    public void Hide()
    {
        if (!IsVisible) return;
        StopAnimation();
        IsVisible = false;
        UiBackground.Of(Engine).Remove(this);
        OutAnimationStart?.Invoke();
        if (Animation == PanelAnimation.None || Duration <= 0 || !GameObject.ActiveInHierarchy)
        {
            GameObject.SetActive(false);
            ShownChanged?.Invoke(this);
            OutAnimationFinish?.Invoke();
            return;
        }
        IsAnimating = true;
        ShownChanged?.Invoke(this);
        var el = GameObject.GetComponent<UiElement>();
        RememberRest(el);
        var seq = Engine.Tweens().Sequence().SetTarget(this).SetUpdate(true);
        seq.Join(_group!.TweenAlpha(0, Duration * 0.8f));
        if (Animation == PanelAnimation.Pop) seq.Join(Transform.TweenScale(new Vector3(0.85f, 0.85f, 1), Duration * 0.8f).SetEase(Ease.InQuad));
        else if (Animation != PanelAnimation.Fade && el is not null)
            seq.Join(el.TweenAnchorPos(_restPosition + SlideOffset(), Duration * 0.8f).SetEase(Ease.InCubic));
        seq.OnComplete(() =>
        {
            IsAnimating = false;
            RestorePose();
            GameObject.SetActive(false);
            ShownChanged?.Invoke(this);
            OutAnimationFinish?.Invoke();
        });
    }

    protected override void OnDestroy()
    {
        StopAnimation();
        IsVisible = false;
        UiBackground.Of(Engine).Remove(this);
        ShownChanged?.Invoke(this);
    }

    /// <summary>
    /// Leaves alpha, scale and position where the animation had brought them; callers that need the
    /// rest pose restore it themselves.
    /// </summary>
    private void StopAnimation()
    {
        if (!IsAnimating) return;
        Engine.Tweens().Kill(this);
        IsAnimating = false;
    }

    /// <summary>
    /// Reads the position only once, because a later read could catch the element halfway through a
    /// slide. Code that moves the widget afterwards does not change the rest position, and
    /// RestorePose will move it back.
    /// </summary>
    private void RememberRest(UiElement? el)
    {
        if (_restKnown || el is null) return;
        _restPosition = el.AnchoredPosition;
        _restKnown = true;
    }

    private void RestorePose()
    {
        if (_group is not null) _group.Alpha = 1;
        Transform.LocalScale = Vector3.One;
        if (_restKnown && GameObject.GetComponent<UiElement>() is { } el) el.AnchoredPosition = _restPosition;
    }

    /// <summary>
    /// Where a slide starts and where a hide returns to. The name gives the direction of entry, so
    /// SlideLeft begins 400 units to the right.
    /// </summary>
    private Vector2 SlideOffset() => Animation switch
    {
        PanelAnimation.SlideUp => new Vector2(0, -400),
        PanelAnimation.SlideDown => new Vector2(0, 400),
        PanelAnimation.SlideLeft => new Vector2(400, 0),
        PanelAnimation.SlideRight => new Vector2(-400, 0),
        _ => Vector2.Zero,
    };
}

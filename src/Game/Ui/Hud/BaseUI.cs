using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>
/// A screen: the animated panel on the same object, its visibility, and the four animation hooks. It also
/// keeps each one-shot action (continue, revive, retry, skip, buy) to once per showing: the panel's buttons
/// stay live while its hide animates, and a second tap must never pay, skip or end a level twice.
/// </summary>
public abstract class BaseUI : Component
{
    protected UiPanel? uiElement;

    private readonly HashSet<string> _used = [];

    /// <summary>The panel on this object, or the one under it for a screen whose logic must run while it is hidden.</summary>
    public UiPanel? UiElement => uiElement is { IsDestroyed: false }
        ? uiElement
        : uiElement = GetComponent<UiPanel>() ?? GetComponentInChildren<UiPanel>(includeInactive: true);

    public bool IsVisible() => UiElement?.IsVisible ?? false;

    protected override void Awake()
    {
        if (UiElement is not { } panel) return;
        panel.InAnimationStart += () =>
        {
            TakePointer(panel, true);
            OnInAnimationStart();
        };
        panel.InAnimationFinish += OnInAnimationFinish;
        panel.OutAnimationStart += () =>
        {
            if (PassPointerWhileHiding) TakePointer(panel, false);
            OnOutAnimationStart();
        };
        panel.OutAnimationFinish += () =>
        {
            TakePointer(panel, true);
            OnOutAnimationFinish();
        };
    }

    /// <summary>
    /// Whether the pointer reaches what lies behind while this screen fades out. Off by default: a second tap
    /// lands on the fading screen (where it does nothing) rather than on whatever is underneath.
    /// </summary>
    protected virtual bool PassPointerWhileHiding => false;

    private static void TakePointer(UiPanel panel, bool on)
    {
        if (panel.GetComponent<CanvasGroup>() is { } group) group.BlocksRaycasts = on;
    }

    public virtual void Show()
    {
        // A fresh showing re-arms the one-shot actions; showing again while visible does not.
        if (!IsVisible()) _used.Clear();
        UiElement?.Show();
    }

    public virtual void Hide() => UiElement?.Hide();

    public void CloseUIElement() => Hide();

    /// <summary>Where the screen sits in the screen stack: the start menu lies under every other screen.</summary>
    public virtual ScreenRank Rank => ScreenRank.Screen;

    /// <summary>Whether Esc (or B) leaves this screen; a screen without a way back lets Esc pause over it.</summary>
    public virtual bool HasBack => false;

    /// <summary>Leaves the screen as its close button would; false when it cannot be left just now (a spin under way).</summary>
    public virtual bool GoBack() => false;

    /// <summary>The stack this screen joined; null until it joined one.</summary>
    public UiScreenStack? Screens { get; internal set; }

    /// <summary>Whether this screen is the one in front of the player: shown and covered by no other.</summary>
    public bool IsInFront() => IsVisible() && UiElement is { } p && (Screens?.IsFront(p) ?? true);

    protected virtual void OnInAnimationStart() { }

    protected virtual void OnInAnimationFinish() { }

    protected virtual void OnOutAnimationStart() { }

    protected virtual void OnOutAnimationFinish() { }

    /// <summary>True the first time <paramref name="action"/> is asked for while the screen shows; false after.</summary>
    protected bool BeginOnce(string action) => IsVisible() && _used.Add(action);

    /// <summary>The action did not happen after all (an advert paid nothing): it may be tried again.</summary>
    protected void ReleaseOnce(string action) => _used.Remove(action);

    /// <summary>A button handler that runs <paramref name="action"/> at most once per showing.</summary>
    protected Action Once(string key, Action action) => () =>
    {
        if (BeginOnce(key)) action();
    };
}

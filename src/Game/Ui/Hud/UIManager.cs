using System.Collections;
using System.Numerics;
using System.Text.Json.Nodes;
using R3;
using Ventshade.Platform.Routines;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;
using Zentrik.Core.Runtime.Singleton;

/// <summary>
/// The one way from gameplay to the screens: it holds every panel, routes the end of a level to the right
/// result screen, and plays the reward feedback over the HUD (coins, hammers, "+N" texts).
/// </summary>
public sealed partial class UIManager : Singleton<UIManager>, IReportsState
{
    public const float CompletedDelay = 1f;

    public UiElement? background;

    /// <summary>Result screens on; off, a win goes straight on and a loss straight to a retry.</summary>
    public bool showGameOver = true;

    public bool showMainUI = true;

    public MainPanel? mainpanel;
    public UIGamePlay? UIGamePlay;
    public PanelCompleted? PanelCompleted;
    public PanelLose? PanelLose;
    public VotingCanvas? VotingCanvas;
    public BarRoom? BarRoom;
    public BarCoin? BarCoin;

    public CanvasGroup? groupGamePlay;
    public CanvasGroup? groupCompleted;
    public CanvasGroup? groupLose;

    /// <summary>The layer the icon texts rise on; its local space is canvas units from the bottom-left.</summary>
    public UiElement? CoinEffectCanvas;

    public GoldBonus? GoldBonus;
    public HammerBonus? HammerBonus;

    private readonly Dictionary<MenuFeature, Action> _features = [];

    /// <summary>A hammer of <see cref="PlayHammerBonus"/> arrived (the bonus screens count it).</summary>
    public event Action? HammerArrived;

    public override void Init()
    {
        // Whoever starts play (a tap, the flow, a tool), the start menu makes way.
        Broadcast.Receive<StateGame>().Subscribe(s =>
        {
            if (s == StateGame.Play) mainpanel?.OnHide();
        }).AddTo(this);
        // At once, so the flow's first questions already reach the screens.
        ConnectLevelFlow();
        ConnectScreens();
    }

    protected override void Start()
    {
        if (background is not null)
        {
            background.Transform.SetParent(Transform, keepWorld: false);
            UiBackground.Of(Engine).Register(background);
        }
        // Alone (no level flow at all), the first frame opens the start menu so the screens can be used.
        if (!UiLinks.HasLevelFlow) ShowStartMenu();
    }

    // ---- meta features ----

    /// <summary>Hands over how a feature's screen opens (null takes it away); its buttons enable with it.</summary>
    public void SetFeature(MenuFeature feature, Action? open)
    {
        if (open is null) _features.Remove(feature);
        else _features[feature] = open;
        if (mainpanel is { IsDestroyed: false } menu && menu.IsVisible()) menu.RefreshFeatureButtons();
    }

    public bool HasFeature(MenuFeature feature) => _features.ContainsKey(feature);

    /// <summary>Opens a feature's screen; false when no screen is there for it.</summary>
    public bool OpenFeature(MenuFeature feature)
    {
        if (!_features.TryGetValue(feature, out var open)) return false;
        open();
        return true;
    }

    // ---- the end of a level ----

    public void ShowCompleted()
    {
        Prefs.Store.SetInt(SkipCounter.Key, 0);
        if (PanelCompleted is null) return;
        if (!showGameOver)
        {
            PanelCompleted.OnClickNext();
            return;
        }
        StartRoutine(ShowCompletedLater(PanelCompleted), nameof(ShowCompleted));
    }

    private static IEnumerator ShowCompletedLater(PanelCompleted panel)
    {
        yield return new WaitForSeconds(CompletedDelay);
        if (!panel.IsDestroyed) panel.Show();
    }

    public void ShowLose()
    {
        if (PanelLose is null) return;
        if (showGameOver) PanelLose.Show();
        else PanelLose.OnClickRetry();
    }

    public void SetShowMainUI(bool show)
    {
        showMainUI = show;
        SetGroup(groupGamePlay, show);
    }

    public void SetShowGameOver(bool show)
    {
        showGameOver = show;
        SetGroup(groupCompleted, show);
        SetGroup(groupLose, show);
    }

    /// <summary>Kept for the designers' controls; the buttons it once switched are gone.</summary>
    public void ShowButtons(bool show)
    {
    }

    private static void SetGroup(CanvasGroup? group, bool on)
    {
        if (group is null) return;
        group.Interactable = on;
        group.BlocksRaycasts = on;
        group.Alpha = on ? 1 : 0;
    }

    // ---- reward feedback ----

    /// <param name="start">Where the coins leave from, in canvas units.</param>
    public void PlayGoldEffect(Vector2 start, int gold, Action? callback)
    {
        GoldBonus?.ShowBonus(start, callback);
        PlayTextFly(start, gold);
        UiLinks.Sound.PlayEffect(UiSounds.GoldCoin);
    }

    /// <summary>As <see cref="PlayGoldEffect"/>, on the effect kept for rewards paid by the screens.</summary>
    public void PlayGoldResource(Vector2 start, int gold, Action? callback)
    {
        GoldBonus?.ShowGold(start, callback);
        PlayTextFly(start, gold);
        UiLinks.Sound.PlayEffect(UiSounds.GoldCoin);
    }

    public void PlayHammerBonus(Vector2 position) => HammerBonus?.ShowBonus(position, () => HammerArrived?.Invoke());

    /// <summary>"+value" rising from <paramref name="start"/> (canvas units).</summary>
    public void PlayTextFly(Vector2 start, int value)
    {
        var fly = TextFlyPool.InstantiateTextFly(Transform, start);
        fly?.SetInfo(FlyText(value));
    }

    private int _flyValue;
    private string _flyText = "+0";

    // Every kill pays the same gold: its "+N" is made once, not on every kill.
    private string FlyText(int value)
    {
        if (value != _flyValue) (_flyValue, _flyText) = (value, "+" + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return _flyText;
    }

    /// <summary>"+value" with an icon, rising from the centre of the effect layer.</summary>
    public void PlayTextFly(Vector2 start, int value, string? icon)
    {
        var layer = CoinEffectCanvas ?? GetComponent<UiElement>();
        if (layer is null) return;
        var fly = TextFlyPool.InstantiateTextFly(layer.Transform, start);
        if (fly?.GetComponent<UiElement>() is { } el) el.AnchoredPosition = layer.Size * 0.5f;
        fly?.SetInfo(FlyText(value), icon);
    }

    // ---- state snapshot ----

    public void ReportState(JsonObject state)
    {
        var open = new JsonArray();
        foreach (var (name, screen) in NamedScreens())
            if (screen is { IsDestroyed: false } s && s.IsVisible()) open.Add(name);
        state["ui"] = new JsonObject
        {
            ["openScreens"] = open,
            ["showGameOver"] = showGameOver,
            ["hud"] = UIGamePlay?.Describe(),
            ["completed"] = PanelCompleted?.Describe(),
            ["voting"] = VotingCanvas?.Describe(),
            ["menu"] = mainpanel?.Describe(),
            ["bonus"] = UIBonus?.Describe(),
            ["bonusResult"] = PanelBonusCompleted?.Describe(),
        };
    }

    private IEnumerable<(string, BaseUI?)> NamedScreens()
    {
        yield return (nameof(MainPanel), mainpanel);
        yield return (nameof(VotingCanvas), VotingCanvas);
        yield return (nameof(PanelCompleted), PanelCompleted);
        yield return (nameof(PanelLose), PanelLose);
        yield return (nameof(PanelBonusCompleted), PanelBonusCompleted);
        yield return (nameof(MashingHammerPanel), MashingHammerPanel);
    }
}

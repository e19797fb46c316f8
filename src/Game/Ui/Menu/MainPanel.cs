using System.Text.Json.Nodes;
using Ventshade.Platform.Input;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>
/// The start menu over a freshly loaded room: tap to play, a skip paid with a rewarded advert, the
/// settings, the key chest display and the entry buttons of the meta features (each enabled once its
/// screen is there), with a one-time pointing hand at the level where a feature opens.
/// </summary>
public sealed class MainPanel : BaseUI
{
    public const string SkinTutorialKey = "t_skin";
    public const string WeaponTutorialKey = "t_wepon";
    public const string SpecialOfferTutorialKey = "s_offer";
    public const string LuckyFirstKey = "i_f_s";
    public const string LuckyFirstValue = "fist";
    public const string SpecialCompleteKey = "special_com";

    public GameObject? btskin;
    public GameObject? btWeapon;
    public BarChest? barchest;
    public GameObject? btLuckySpin;
    public GameObject? btSpecialOffer;
    public GameObject? btDailyReward;
    public Setting? setting;
    public GameObject? tutorialSkin;
    public GameObject? tutorialWeapon;
    public GameObject? tutorialSpecialOffer;
    public MotionGroup? motionGroup;

    public UiButton? btPlay;
    public UiButton? btSkip;

    /// <summary>"strike from outside every cone": the line under "tap to play".</summary>
    public GameObject? coneHint;

    protected override void Awake()
    {
        base.Awake();
        if (btPlay is not null) btPlay.Clicked += Once(nameof(TapToplay), TapToplay);
        if (btSkip is not null) btSkip.Clicked += Once(nameof(Skip), Skip);
        Wire(btskin, Skin);
        Wire(btWeapon, WeaponVault);
        Wire(btLuckySpin, Spin);
        Wire(btSpecialOffer, SpecialOffer);
        Wire(btDailyReward, DailyReward);
    }

    public override ScreenRank Rank => ScreenRank.Under;

    // The tap that starts play is often the start of a drag on the stick: the fading menu must not keep it.
    protected override bool PassPointerWhileHiding => true;

    /// <summary>
    /// A step on WASD or the left stick starts the level as a tap does (Enter, Space and A press the focused
    /// "tap to play"); the arrows and the D-pad move the focus between the menu's buttons instead.
    /// </summary>
    protected override void Update()
    {
        if (!IsInFront() || btPlay is null || !UiFocus.Of(Engine).Enabled) return;
        var input = Engine.Input;
        var step = input.WasPressed(Key.W) || input.WasPressed(Key.A) || input.WasPressed(Key.S) || input.WasPressed(Key.D) ||
                   input.GamepadLeftStick.LengthSquared() > StickStart * StickStart;
        if (step) btPlay.Click();
    }

    /// <summary>How far the stick must lean to start the level.</summary>
    private const float StickStart = 0.5f;

    private static void Wire(GameObject? go, Action action)
    {
        if (go?.GetComponent<UiButton>() is { } b) b.Clicked += action;
    }

    private static GameConfig Config => GameConfig.Current;

    private static int PlayerLevel => UiLinks.Flow.Level;

    /// <summary>Sets up the menu for the room just loaded and shows it.</summary>
    public void SetInfor()
    {
        var c = Config;
        var l = PlayerLevel;
        var store = Prefs.Store;
        btWeapon?.SetActive(c.isWeaponVault && (l > c.levelOpenWeapon || (l == c.levelOpenWeapon && UiLinks.Flow.RoomType != TypeLevel.KillingFree)));
        btskin?.SetActive(l >= c.levelOpenSkin && c.isCustomer);
        barchest?.GameObject.SetActive(c.isShowChest);
        btLuckySpin?.SetActive(c.isShowLucky && l >= c.levelStartLucky);
        btSpecialOffer?.SetActive(!store.HasKey(SpecialCompleteKey) && l >= c.levelOpenSpecial && c.isShowSpecial);
        btDailyReward?.SetActive(l >= c.levelOpenDailyReward && c.isShowDailyReward);
        // A bonus room's wanderers watch nothing and the room is a gift: no cone hint, nothing to skip.
        var bonus = UiLinks.Flow.RoomType is TypeLevel.KillingFree or TypeLevel.MashingHammer;
        btSkip?.GameObject.SetActive(!bonus);
        coneHint?.SetActive(!bonus);
        RefreshFeatureButtons();
        setting?.SetDefault();

        var ui = UIManager.Instance;
        OpenLuckyFirstTime();
        if (l >= c.levelOpenDailyReward && c.isShowDailyReward) ui?.OfferFeature(MenuFeature.DailyRewardCheck);

        Show();
        motionGroup?.Play();
    }

    /// <summary>
    /// The wheel opens by itself once, at its start level. It waits for there to be a wheel to open: a
    /// wheel that arrives while the menu shows opens then (see <see cref="RefreshFeatureButtons"/>).
    /// </summary>
    private void OpenLuckyFirstTime()
    {
        var c = Config;
        var store = Prefs.Store;
        if (PlayerLevel != c.levelStartLucky || !c.isShowLucky || store.HasKey(LuckyFirstKey)) return;
        if (UIManager.Instance is not { } ui || !ui.HasFeature(MenuFeature.LuckySpin)) return;
        store.SetString(LuckyFirstKey, LuckyFirstValue);
        Prefs.Save();
        ui.OfferFeature(MenuFeature.LuckySpin);
    }

    /// <summary>Feature buttons take input only once their screen is there; until then no hand points at them.</summary>
    public void RefreshFeatureButtons()
    {
        var ui = UIManager.Instance;
        var c = Config;
        var l = PlayerLevel;
        var store = Prefs.Store;
        tutorialWeapon?.SetActive(l == c.levelOpenWeapon && !store.HasKey(WeaponTutorialKey) && Has(MenuFeature.WeaponVault));
        tutorialSkin?.SetActive(l == c.levelOpenSkin && !store.HasKey(SkinTutorialKey) && Has(MenuFeature.Shop));
        tutorialSpecialOffer?.SetActive(l == c.levelOpenSpecial && !store.HasKey(SpecialOfferTutorialKey) && Has(MenuFeature.SpecialOffer));
        Enable(btskin, MenuFeature.Shop);
        Enable(btWeapon, MenuFeature.WeaponVault);
        Enable(btLuckySpin, MenuFeature.LuckySpin);
        Enable(btSpecialOffer, MenuFeature.SpecialOffer);
        Enable(btDailyReward, MenuFeature.DailyRewardCalendar);
        if (IsVisible()) OpenLuckyFirstTime();

        bool Has(MenuFeature feature) => ui?.HasFeature(feature) == true;

        void Enable(GameObject? go, MenuFeature feature)
        {
            if (go?.GetComponent<UiButton>() is { } b) b.Interactable = Has(feature);
        }
    }

    /// <summary>Starts the level.</summary>
    public void TapToplay()
    {
        UIManager.Instance?.VotingCanvas?.ResetVoting();
        Broadcast.Publish(StateGame.Play);
        OnHide();
    }

    public void OnHide()
    {
        if (!IsVisible()) return;
        motionGroup?.MoveOut();
        Hide();
    }

    public void Skip() => UiLinks.Ads.ShowRewardedVideo(() =>
    {
        UiLinks.Flow.OnClickSkip();
        RewardTracking.Completed(Zentrik.Tracking.TrackingParamater.Main);
    }, () => ReleaseOnce(nameof(Skip)), "");

    public void Skin()
    {
        if (UIManager.Instance?.OpenFeature(MenuFeature.Shop) != true) return;
        Flag(SkinTutorialKey);
        tutorialSkin?.SetActive(false);
    }

    public void WeaponVault()
    {
        if (UIManager.Instance?.OpenFeature(MenuFeature.WeaponVault) != true) return;
        Flag(WeaponTutorialKey);
        tutorialWeapon?.SetActive(false);
    }

    public void Spin() => UIManager.Instance?.OpenFeature(MenuFeature.LuckySpin);

    public void SpecialOffer()
    {
        if (UIManager.Instance is not { } ui || !ui.HasFeature(MenuFeature.SpecialOffer)) return;
        Flag(SpecialOfferTutorialKey);
        ui.OpenFeature(MenuFeature.SpecialOffer);
        tutorialSpecialOffer?.SetActive(false);
        OnHide();
    }

    public void DailyReward() => UIManager.Instance?.OpenFeature(MenuFeature.DailyRewardCalendar);

    private static void Flag(string key)
    {
        Prefs.Store.SetInt(key, 1);
        Prefs.Save();
    }

    public JsonObject Describe() => new()
    {
        ["visible"] = IsVisible(),
        ["skipShown"] = btSkip?.GameObject.ActiveInHierarchy ?? false,
        ["chestShown"] = barchest?.GameObject.ActiveSelf ?? false,
        ["keys"] = barchest?.key_chest.Count(k => k.ActiveSelf) ?? 0,
        ["tutorials"] = new JsonArray(new[] { tutorialSkin, tutorialWeapon, tutorialSpecialOffer }
            .Where(t => t is { ActiveSelf: true }).Select(t => (JsonNode?)t!.Name).ToArray()),
    };
}

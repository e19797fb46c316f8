using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;

/// <summary>
/// The level-complete screen: the room number, 200 gold (three times for a rewarded advert), the costume
/// unlock bar, a chest key flying into its slot, and continue, which pays the gold and moves on.
/// </summary>
public sealed class PanelCompleted : BaseUI
{
    public const int BaseGold = 200;
    public const float KeyDelay = 2f;
    public const float KeyFlight = 1f;
    public const float CountUpTime = 1f;

    public UiText? txtGold;
    public UiText? txtRoom;
    public UiButton? btnX3;
    public Bardeco? bardeco;
    public UiButton? btContinue;
    public GameObject? groupChest;
    public List<UiElement> groupKey = [];
    public UiElement? rect_key;
    public int Gold = BaseGold;
    public UiBurst? effect;
    public UiBurst? efChest;
    public CanvasGroup? CanvasGroup;

    private Vector2 poskey;
    private bool _poskeyTaken;
    private int key;
    private Tween? _countUp;

    /// <summary>The gold the label shows (it lags behind <see cref="Gold"/> while the ×3 counts up).</summary>
    public int ShownGold { get; private set; }

    /// <summary>True once the continue action has been taken for this showing.</summary>
    public bool Continued { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        if (btnX3 is not null) btnX3.Clicked += Once(nameof(OnClickX3), OnClickX3);
        if (btContinue is not null) btContinue.Clicked += Once(nameof(OnClickNext), OnClickNext);
    }

    protected override void Start() => TakeKeyHome();

    private void TakeKeyHome()
    {
        if (_poskeyTaken || rect_key is null) return;
        poskey = rect_key.AnchoredPosition;
        _poskeyTaken = true;
    }

    private static GameConfig Config => GameConfig.Current;

    private static ResourceProfile? Resources => GameManager.Instance?.PlayerProfile?.ResourceProfile;

    public override void Show()
    {
        TakeKeyHome();
        Engine.Tweens().Kill(this);
        _showing++;
        _paid = false;
        Continued = false;
        _keyLanded = false;
        UiLinks.Flow.CountGameOver = 0;
        Gold = BaseGold;
        if (txtRoom is not null) txtRoom.Text = Strings.Format("common.room", UiLinks.Flow.Level);
        SetGoldText(Gold);
        if (btnX3 is not null)
        {
            btnX3.GameObject.SetActive(true);
            btnX3.Interactable = UiLinks.Ads.CanShowRewardedVideo();
        }
        btContinue?.GameObject.SetActive(false);
        txtGold?.GameObject.SetActive(true);
        LoadKey();
        bardeco?.SetInfor(() =>
        {
            effect?.Play();
            if (!Config.isShowChest) btContinue?.GameObject.SetActive(true);
        });
        ShowKey();
        base.Show();
        SkipCounter.Reset();
        UiLinks.Sound.PlayMusic(UiSounds.Win);
        if (CanvasGroup is not null) CanvasGroup.Interactable = true;
    }

    public void LoadKey()
    {
        key = Resources?.Key ?? 0;
        for (var i = 0; i < groupKey.Count; i++) groupKey[i].GameObject.SetActive(i < key);
    }

    public void ShowKey()
    {
        var on = Config.isShowChest;
        groupChest?.SetActive(on);
        rect_key?.GameObject.SetActive(on);
        if (!on || rect_key is null || groupKey.Count == 0) return;
        rect_key.AnchoredPosition = poskey;
        var i = Math.Min(Math.Min(key, 2), groupKey.Count - 1);
        var slot = groupKey[i];
        var flight = rect_key;
        Engine.Tweens().To(() => flight.AnchoredPosition, p => flight.AnchoredPosition = p, slot.AnchoredPosition, KeyFlight)
            .SetDelay(KeyDelay).SetEase(Ease.InOutQuart).SetTarget(this)
            .OnComplete(() => KeyLanded(i));
    }

    private bool _keyLanded;

    /// <summary>This showing's win is in the profile (continue's coins landed, or it was banked).</summary>
    private bool _paid;

    /// <summary>Counts the showings, so coins of an earlier one that land late pay nothing.</summary>
    private int _showing;

    private void KeyLanded(int slot)
    {
        _keyLanded = true;
        if (key <= 2 && efChest is not null)
        {
            if (efChest.GetComponent<UiElement>() is { } fx) fx.AnchoredPosition = groupKey[slot].AnchoredPosition;
            efChest.Play();
        }
        Resources?.ChangedKey(+1);
        LoadKey();
        btContinue?.GameObject.SetActive(true);
    }

    /// <summary>Triples the gold for a rewarded advert.</summary>
    public void OnClickX3() => UiLinks.Ads.ShowRewardedVideo(OnX3Rewarded, () => ReleaseOnce(nameof(OnClickX3)), "");

    private void OnX3Rewarded()
    {
        // The reward is committed when it arrives; the count-up only animates the label, so continuing
        // while it runs still pays the tripled amount.
        var from = Gold;
        Gold = from * 3;
        if (btnX3 is not null) btnX3.Interactable = false;
        _countUp?.Kill();
        _countUp = Engine.Tweens().Float(1f, 3f, CountUpTime, f => SetGoldText((int)(from * f))).SetEase(Ease.Linear).SetTarget(this)
            .OnComplete(() => SetGoldText(Gold));
        RewardTracking.Completed(Zentrik.Tracking.TrackingParamater.Lose);
    }

    /// <summary>Pays the gold with a coin flight, then moves on to the next level.</summary>
    public void OnClickNext()
    {
        Continued = true;
        if (CanvasGroup is not null) CanvasGroup.Interactable = false;
        _countUp?.Kill();
        SetGoldText(Gold);
        var gold = Gold;
        var start = txtGold?.Element?.CanvasPosition ?? new Vector2(540, 960);
        var ui = UIManager.Instance;
        if (ui is null)
        {
            Pay(gold);
            return;
        }
        var showing = _showing;
        ui.PlayGoldResource(start, gold, () =>
        {
            if (showing == _showing) Pay(gold);
        });
    }

    private void Pay(int gold)
    {
        if (_paid) return;
        _paid = true;
        Resources?.ChangeGold(gold);
        var ui = UIManager.Instance;
        // The chest the keys just earned comes before what the menu offers by itself.
        ui?.OfferFeature(MenuFeature.ChestOffer);
        ui?.mainpanel?.SetInfor();
        UiLinks.Flow.NextLevel();
        UiLinks.Sound.PlayMusic(UiSounds.BG);
        UiLinks.Ads.ShowInterstitialAds(null);
        Hide();
    }

    /// <summary>
    /// Quitting with the screen up banks the win as continue would have: its gold (tripled only when the
    /// advert already paid), the key still in flight, and the next level, whose change commits the whole
    /// profile in one save. Without this the key was kept while the win was lost, and replaying the level
    /// earned the key again. Coins still flying after continue count too.
    /// </summary>
    protected override void OnApplicationQuit()
    {
        if (IsVisible() || Continued) Bank();
    }

    /// <summary>
    /// The room is replaced while the screen is up. Before continue, the win is given up with the attempt (a
    /// retry plays the level again); after it, the coins in the air are the player's: the win is banked and
    /// the reload brings the next level.
    /// </summary>
    public void LeaveRoom()
    {
        if (_paid || (!IsVisible() && !Continued)) return;
        if (Continued) Bank();
        else Engine.Tweens().Kill(this);
        Hide();
    }

    private void Bank()
    {
        if (_paid) return;
        _paid = true;
        Continued = true;
        Engine.Tweens().Kill(this);
        if (Config.isShowChest && !_keyLanded) Resources?.ChangedKey(+1);
        _keyLanded = true;
        Resources?.ChangeGold(Gold);
        PlayerProgress.Of(Engine).ChangeLevel(+1);
    }

    private void SetGoldText(int value)
    {
        ShownGold = value;
        if (txtGold is not null) txtGold.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    public JsonObject Describe() => !IsVisible() ? new JsonObject { ["visible"] = false } : new()
    {
        ["visible"] = true,
        ["gold"] = Gold,
        ["shownGold"] = ShownGold,
        ["keysShown"] = groupKey.Count(k => k.GameObject.ActiveSelf),
        ["x3Interactable"] = btnX3?.Interactable ?? false,
        ["continueShown"] = btContinue?.GameObject.ActiveSelf ?? false,
        ["bar"] = bardeco?.Describe(),
    };
}

using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;

/// <summary>
/// The result screen of a bonus room. Killing-free: the gold and hammers the kills paid. Hammer-smash: the
/// gold and the items won. Both can be tripled once by a rewarded advert; continue pays everything, marks the
/// bonus done (one durable save with the takings) and goes back to the level sequence.
/// </summary>
public sealed class PanelBonusCompleted : BaseUI
{
    public const float CountUpTime = 1f;
    public const float TwoSlotScale = 0.6f;

    /// <summary>Canvas units between the centres of neighbouring item slots.</summary>
    public float SlotGap = 320;

    public UiText? txtGold;

    /// <summary>The hammer amount of a killing-free room (the text of the first item slot).</summary>
    public UiText? txtHammer;

    public UiBurst? effect;
    public UiButton? btnX3;
    public UiButton? btContinue;
    public UIBonus? UIBonus;
    public string spriteGold = RewardIcons.Gold;
    public string spriteHammer = RewardIcons.Hammer;
    public List<RewardItemUI> ListRewardItems = [];
    public List<ResultReward> ResultRewards = [];
    public TypeLevel TypeRoom = TypeLevel.KillingFree;
    public Transform? trnRoot;
    public CanvasGroup? CanvasGroup;

    /// <summary>The room kind's title ("BONUS CLEARED!", "SMASHED!").</summary>
    public UiText? txtTitle;

    private int xValue = 1;
    private int gold;
    private Tween? _countUp;

    /// <summary>Where this showing stands: shown, continued (coins in the air), banked, or moving on.</summary>
    private Phase _phase;

    /// <summary>Counts the showings, so coins of an earlier one that land late pay nothing.</summary>
    private int _showing;

    private enum Phase
    {
        /// <summary>Not up, or closed without paying (the room was replaced before continue).</summary>
        Closed,
        Shown,
        /// <summary>Continue tapped: the coins are flying and nothing is in the profile yet.</summary>
        Continued,
        /// <summary>In the profile with the bonus marked played; the coins may still be landing.</summary>
        Banked,
        /// <summary>Going back to the level sequence (its own room load is under way).</summary>
        Done,
    }

    /// <summary>True from continue until the takings are in the profile.</summary>
    public bool IsPaying => _phase == Phase.Continued;

    public int XValue => xValue;

    /// <summary>Gold that continue pays now (the label lags behind while the ×3 counts up).</summary>
    public int GoldToPay => (UIBonus?.Gold ?? 0) * xValue;

    public int HammersToPay => TypeRoom == TypeLevel.KillingFree ? (UIBonus?.Hammer ?? 0) * xValue : 0;

    /// <summary>The item slots filled for this showing.</summary>
    public IEnumerable<RewardItemUI> FilledSlots => ListRewardItems.Where(s => s.Root?.ActiveSelf == true);

    private RoomBonus? _room;

    protected override void Awake()
    {
        base.Awake();
        if (btnX3 is not null) btnX3.Clicked += Once(nameof(OnClickX3), OnClickX3);
        if (btContinue is not null) btContinue.Clicked += Once(nameof(OnClickNext), OnClickNext);
    }

    /// <summary>Readies the result for this room; a room already readied for keeps what it won.</summary>
    public void Connect(RoomBonus room)
    {
        if (ReferenceEquals(_room, room)) return;
        _room = room;
        Init(room.Type);
    }

    public void Init(TypeLevel type)
    {
        TypeRoom = type;
        xValue = 1;
        ResultRewards = [];
    }

    /// <summary>A prize won in the hammer-smash room. A prize of no kind can be neither shown nor paid: skipped.</summary>
    public void AddReward(ResultReward reward)
    {
        if (reward.Type == RewardItemType.None)
        {
            Engine.Log.Warning("Bonus result: a prize of no kind was skipped");
            return;
        }
        ResultRewards.Add(reward);
    }

    public override void Show()
    {
        Engine.Tweens().Kill(this);
        _countUp = null;
        _showing++;
        _phase = Phase.Shown;
        UiLinks.Flow.CountGameOver = 0;
        if (CanvasGroup is not null) CanvasGroup.Interactable = true;
        foreach (var slot in ListRewardItems) slot.Show(false);

        if (TypeRoom == TypeLevel.MashingHammer)
        {
            gold = 0;
            var next = 0;
            foreach (var reward in ResultRewards)
            {
                if (reward.Type == RewardItemType.Gold)
                {
                    gold += reward.Count;
                    continue;
                }
                if (next >= ListRewardItems.Count) break;
                var slot = ListRewardItems[next++];
                slot.SetData(RewardIcons.Dress(reward));
                if (slot.icon is not null) slot.icon.Color = RewardIcons.TintOf(reward);
            }
            if (UIBonus is not null) UIBonus.Gold = gold;
            SetRootScale(next == 2 ? TwoSlotScale : 1f);
        }
        else
        {
            // Coins and hammers of the last kills may still be in the air: they count all the same.
            UIBonus?.SettleAll();
            SetRootScale(1f);
            if (ListRewardItems.Count > 0)
            {
                var slot = ListRewardItems[0];
                slot.Data = null;
                slot.SetInfo(spriteHammer, Format(HammersToPay));
                if (slot.icon is not null) slot.icon.Color = Ventshade.Platform.Color.White;
            }
        }
        CentreFilledSlots();
        if (txtTitle is not null) txtTitle.Text = TypeRoom == TypeLevel.MashingHammer ? Strings.Get("bonus.smashed") : Strings.Get("bonus.bonus_cleared");

        if (btnX3 is not null) btnX3.Interactable = UiLinks.Ads.CanShowRewardedVideo();
        btContinue?.GameObject.SetActive(true);
        btnX3?.GameObject.SetActive(true);
        txtGold?.GameObject.SetActive(true);
        RefreshTexts();
        effect?.Play();
        base.Show();
        SkipCounter.Reset();
        UiLinks.Sound.PlayMusic(UiSounds.Win);
    }

    protected override void Update()
    {
        if (!IsVisible() || _countUp is { IsActive: true }) return;
        RefreshTexts();
    }

    private void RefreshTexts()
    {
        if (txtGold is not null) txtGold.Text = Format(GoldToPay);
        if (TypeRoom == TypeLevel.KillingFree && txtHammer is not null) txtHammer.Text = Format(HammersToPay);
    }

    /// <summary>Triples the result for a rewarded advert.</summary>
    public void OnClickX3() => UiLinks.Ads.ShowRewardedVideo(OnX3Rewarded, () => ReleaseOnce(nameof(OnClickX3)), "");

    private void OnX3Rewarded()
    {
        // Committed when the reward arrives: continuing while the labels count up still pays three times.
        xValue = 3;
        if (btnX3 is not null) btnX3.Interactable = false;
        var baseGold = UIBonus?.Gold ?? 0;
        var baseHammer = UIBonus?.Hammer ?? 0;
        _countUp?.Kill();
        _countUp = Engine.Tweens().Float(1f, 3f, CountUpTime, t =>
            {
                if (txtGold is not null) txtGold.Text = Format((int)(baseGold * t));
                if (TypeRoom == TypeLevel.KillingFree)
                {
                    if (txtHammer is not null) txtHammer.Text = Format((int)(baseHammer * t));
                }
                else
                {
                    foreach (var slot in FilledSlots) slot.SetPercent(t);
                }
            }).SetEase(Ease.Linear).SetTarget(this)
            .OnComplete(RefreshTexts);
        RewardTracking.Completed(Zentrik.Tracking.TrackingParamater.Win);
    }

    /// <summary>Pays the result with a coin flight, then marks the bonus done and loads the next room.</summary>
    public void OnClickNext()
    {
        if (_phase != Phase.Shown) return;
        _phase = Phase.Continued;
        if (CanvasGroup is not null) CanvasGroup.Interactable = false;
        _countUp?.Kill();
        _countUp = null;
        RefreshTexts();
        if (TypeRoom != TypeLevel.KillingFree)
            foreach (var slot in FilledSlots) slot.SetPercent(xValue);
        var amount = GoldToPay;
        var start = txtGold?.Element?.CanvasPosition ?? new Vector2(540, 960);
        var showing = _showing;
        if (UIManager.Instance is { } ui) ui.PlayGoldResource(start, amount, () => Landed(showing));
        else Landed(showing);
    }

    private void Landed(int showing)
    {
        if (showing != _showing || _phase is not (Phase.Continued or Phase.Banked)) return;
        Bank();
        _phase = Phase.Done;
        UiLinks.Flow.CompleteBonus();
        UIManager.Instance?.mainpanel?.SetInfor();
        UiLinks.Sound.PlayMusic(UiSounds.BG);
        UiLinks.Ads.ShowInterstitialAds(null);
        Hide();
    }

    /// <summary>
    /// Puts the takings (tripled when the advert paid) into the profile and marks the bonus played, in one
    /// save, before anything else (the menu's first-time flags) can write the store with the takings and
    /// without the mark. Once per showing, whoever asks first: the coins landing, the game quitting or going
    /// to the background meanwhile, or the room being replaced under them.
    /// </summary>
    private void Bank()
    {
        if (_phase is not (Phase.Shown or Phase.Continued)) return;
        _phase = Phase.Banked;
        _countUp?.Kill();
        _countUp = null;
        var profile = GameManager.Instance?.PlayerProfile;
        profile?.ResourceProfile.ChangeGold(GoldToPay);
        if (TypeRoom == TypeLevel.KillingFree) profile?.HammerProfile.UpgradeCount(HammerType.HammerNormal, HammersToPay);
        else
            foreach (var slot in FilledSlots) slot.Complete(xValue);
        UiLinks.Flow.MarkBonusDone();
    }

    /// <summary>
    /// The room is replaced while the result is up (the pause screen's retry, say). Before continue, the
    /// result is given up with the attempt: nothing is paid, the bonus stays unplayed and the room plays
    /// again. After continue the coins in the air are the player's: they are banked, and the reload brings
    /// the level's regular room.
    /// </summary>
    public void LeaveRoom()
    {
        if (_phase is Phase.Closed or Phase.Done) return;
        if (_phase == Phase.Continued) Bank();
        _phase = Phase.Closed;
        Engine.Tweens().Kill(this);
        _countUp = null;
        Hide();
    }

    /// <summary>Quitting with the result up banks it, as continue would have.</summary>
    protected override void OnApplicationQuit() => Bank();

    /// <summary>Going to the background with the coins in the air banks them (the game may never come back).</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && _phase == Phase.Continued) Bank();
    }

    /// <summary>The slots in use sit side by side about the middle, however many there are.</summary>
    private void CentreFilledSlots()
    {
        var filled = FilledSlots.ToList();
        for (var i = 0; i < filled.Count; i++)
            if (filled[i].Root?.GetComponent<UiElement>() is { } el) el.AnchoredPosition = new Vector2((i - (filled.Count - 1) / 2f) * SlotGap, 0);
    }

    private void SetRootScale(float scale)
    {
        if (trnRoot is not null) trnRoot.LocalScale = new Vector3(scale);
    }

    private static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);

    public JsonObject Describe() => !IsVisible() ? new JsonObject { ["visible"] = false } : new()
    {
        ["visible"] = true,
        ["phase"] = _phase.ToString(),
        ["room"] = TypeRoom.ToString(),
        ["x"] = xValue,
        ["gold"] = GoldToPay,
        ["hammers"] = HammersToPay,
        ["shownGold"] = txtGold?.Text,
        ["items"] = new JsonArray(FilledSlots.Select(s => (JsonNode?)$"{s.Data?.Type}:{s.Data?.Id}x{s.Data?.Count}").ToArray()),
        ["x3Interactable"] = btnX3?.Interactable ?? false,
    };
}

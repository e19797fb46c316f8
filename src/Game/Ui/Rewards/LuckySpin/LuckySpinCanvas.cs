using System.Numerics;
using System.Text.Json.Nodes;
using Ventshade.Platform.Routines;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;
using Zentrik.Core.Runtime.Time;
using Zentrik.Tracking;

/// <summary>
/// The lucky wheel: a free spin every eight hours and a few advert spins a day, eight equally likely prizes,
/// and a strip of milestone prizes paid as the total of spins reaches them. A spin is settled the moment the
/// wheel stops (prize, milestone and the spin's record saved to disk together); the coins and texts that
/// follow only show it. The logic lives on a holder that stays active, so the countdown runs while the
/// screen is closed.
/// </summary>
public sealed class LuckySpinCanvas : BaseUI, IReportsState
{
    public const float EffectRise = 100f;
    public const float EffectTime = 1f;

    public UiButton? btFree;
    public UiButton? btVideo;
    public UiButton? btBack;
    public GameObject? clockGroup;
    public UiText? txtClock;
    public UiText? txtDailyCount;
    public GameObject? noVideo;
    public GameObject? tutorial;

    /// <summary>Where won gold starts flying from.</summary>
    public UiElement? wheelCentre;

    public UiText? effectText;
    public UiPrizeWheel? Wheel;
    public List<ItemRewardSpin> slots = [];
    public BotSpin? BotSpin;

    /// <summary>The "FREE" tag on the menu's wheel button.</summary>
    public GameObject? menuBadge;

    /// <summary>The pointer at the top of the wheel (it flaps as slots pass).</summary>
    public Transform? pointer;
    public MotionGroup? motionGroup;

    /// <summary>The prizes on the wheel now, in slot order.</summary>
    public List<LuckySpinItemData> luckySpinDatas = [];

    public bool isSpinVideo;
    public bool isRunSpin;

    /// <summary>The slot of the last spin (-1 before any).</summary>
    public int result = -1;

    /// <summary>The prize the last spin paid (a filler when the slot's costume had been won meanwhile).</summary>
    public LuckySpinItemData? LastPaid { get; private set; }

    private bool _callbacksSet;
    private bool _awaitingAdvert;
    private int _advertTicket;
    private Routine? _countdown;

    private static GameManager? Manager => GameManager.Instance;

    private static PlayerProfile? Profile => Manager?.PlayerProfile;

    private static LuckySpinProfile? Spin => Profile?.LuckySpinProfile;

    private static LuckySpinData Data => Manager?.luckySpinData ?? new LuckySpinData();

    protected override void Awake()
    {
        base.Awake();
        if (btFree is not null) btFree.Clicked += OpenFree;
        if (btVideo is not null) btVideo.Clicked += OpenVideo;
        if (btBack is not null) btBack.Clicked += Back;
        if (Wheel is not null) Wheel.SlotPassed += OnSlotPassed;
        menuBadge ??= LuckySpinBuilder.BuildMenuBadge(UIManager.Instance?.mainpanel?.btLuckySpin);
        UIManager.Instance?.SetFeature(MenuFeature.LuckySpin, SetInfor);
    }

    protected override void OnDestroy()
    {
        if (UIManager.Instance is { IsDestroyed: false } ui) ui.SetFeature(MenuFeature.LuckySpin, null);
    }

    protected override void Start()
    {
        RegisterCallbacks();
        RestartCountdown();
    }

    /// <summary>Opens the screen (the menu's button, or its one opening by itself).</summary>
    public void SetInfor()
    {
        if (Spin is not { } spin) return;
        // The day's advert spins come back on the first opening of a new day; the stamp goes to disk with them.
        if (spin.RefillVideoSpins(UnbiasedTime.Instance.Now())) Commit();
        RebuildWheel();
        RegisterCallbacks();
        RestartCountdown();
        ShowUI();
        motionGroup?.Play();
        Show();
    }

    /// <summary>The free spin; ignored while a spin runs or when none is due.</summary>
    public void OpenFree()
    {
        if (isRunSpin || _awaitingAdvert || Spin is not { isFree: true } || !IsVisible()) return;
        isSpinVideo = false;
        StartSpin();
    }

    /// <summary>An advert spin: the wheel is built afresh, and it spins once the advert pays.</summary>
    public void OpenVideo()
    {
        if (isRunSpin || _awaitingAdvert || Spin is not { coundVideo: > 0 } || !IsVisible()) return;
        RebuildWheel();
        _awaitingAdvert = true;
        var ticket = ++_advertTicket;
        UiLinks.Ads.ShowRewardedVideo(() => OnVideoPaid(ticket), () => OnVideoSkipped(ticket), "");
        ShowUI();
    }

    private void OnVideoPaid(int ticket)
    {
        // Only the advert asked for last may start a spin, and only once.
        if (ticket != _advertTicket || !_awaitingAdvert) return;
        _awaitingAdvert = false;
        if (isRunSpin || Spin is not { coundVideo: > 0 }) return;
        isSpinVideo = true;
        StartSpin();
        RewardTracking.Completed(TrackingParamater.LuckySpin);
    }

    private void OnVideoSkipped(int ticket)
    {
        if (ticket != _advertTicket) return;
        _awaitingAdvert = false;
        ShowUI();
    }

    /// <summary>Plays the exit motion and hides the screen; not while a spin or its advert is under way.</summary>
    public void Back()
    {
        if (isRunSpin || _awaitingAdvert) return;
        motionGroup?.MoveOut();
        Hide();
    }

    public override bool HasBack => true;

    /// <summary>Esc leaves as the back arrow does, and not mid-spin either.</summary>
    public override bool GoBack()
    {
        if (isRunSpin || _awaitingAdvert) return false;
        Back();
        return true;
    }

    private void StartSpin()
    {
        if (Wheel is null || luckySpinDatas.Count < Wheel.SlotCount) return;
        tutorial?.SetActive(false);
        if (!Prefs.Store.HasKey(PlayerPrefParameter.SPIN_TUTORIAL)) Profile?.SetIntAtOnce(PlayerPrefParameter.SPIN_TUTORIAL, 1);
        isRunSpin = true;
        var slot = DrawSlot(Engine.Random, Wheel.SlotCount);
        Wheel.SpinTo(slot, OnWheelStopped);
        UiLinks.Sound.PlayEffect(nameof(SoundType.Lucky_spin));
        ShowUI();
    }

    /// <summary>The winning slot: every slot the same chance, whatever the prizes' rates say.</summary>
    public static int DrawSlot(Ventshade.Platform.Randomness.IRandom random, int slotCount) => random.Range(0, slotCount);

    private void OnWheelStopped(int slot)
    {
        result = slot;
        var paid = Settle(luckySpinDatas[slot]);
        LastPaid = paid;
        if (paid.Type == RewardItemType.Gold && UIManager.Instance is { } ui)
        {
            // "+250" rises over the wheel while the coins fly to the counter.
            PlayEffectText(paid, static () => { });
            var start = wheelCentre?.CanvasPosition ?? new Vector2(540, 960);
            // The gold is already counted and saved; the counters hear of it as the coins land.
            ui.PlayGoldResource(start, paid.Number, () =>
            {
                AnnounceGold();
                FinishSpin(paid);
            });
            return;
        }
        if (paid.Type == RewardItemType.Gold) AnnounceGold();
        PlayEffectText(paid, () => FinishSpin(paid));
    }

    /// <summary>
    /// Pays the prize and every milestone the new total reaches, records the spin, and writes it all to disk
    /// in one save, so a spin can never be paid without being counted, nor counted without being paid.
    /// </summary>
    private LuckySpinItemData Settle(LuckySpinItemData prize)
    {
        var profile = Profile;
        var spin = Spin;
        if (profile is null || spin is null) return prize;
        // The same costume may sit on two slots, or be won by the other spin button before the wheel was built
        // again: a costume is paid once, and after that a gold filler stands in for it.
        if (spin.HasWon(prize)) prize = Data.GoldFiller();
        LuckySpinPayment.Pay(profile, prize);
        spin.UpdateLucky(prize, isSpinVideo);
        foreach (var milestone in Data.rewardList)
            if (milestone.ClickCount == spin.countspin)
                LuckySpinPayment.Pay(profile, milestone.luckySpinItemData);
        Commit();
        return prize;
    }

    private void FinishSpin(LuckySpinItemData paid)
    {
        isRunSpin = false;
        if (!isSpinVideo) RestartCountdown();
        PlayMilestones();
        // A costume just won leaves the wheel at once: its slot shows a filler from now on.
        if (paid.Type is RewardItemType.Hat or RewardItemType.Skin or RewardItemType.Pet) RebuildWheel();
        ShowUI();
    }

    private void PlayMilestones()
    {
        if (BotSpin is null || Spin is not { } spin) return;
        foreach (var view in BotSpin.ReachedBy(spin.countspin))
        {
            view.PlayEffect();
            if (view.Info?.luckySpinItemData is { Type: RewardItemType.Gold } gold && UIManager.Instance is { } ui)
            {
                var from = view.icon?.Element?.CanvasPosition ?? view.GetComponent<UiElement>()?.CanvasPosition ?? new Vector2(540, 400);
                ui.PlayGoldResource(from, gold.Number, AnnounceGold);
            }
        }
    }

    private static void AnnounceGold() => Profile?.ResourceProfile.ChangeGold(0);

    private void PlayEffectText(LuckySpinItemData prize, Action done)
    {
        if (effectText?.Element is not { } el)
        {
            done();
            return;
        }
        effectText.Text = LuckySpinIcons.EffectText(prize);
        effectText.GameObject.SetActive(true);
        Engine.Tweens().Kill(el);
        el.AnchoredPosition = Vector2.Zero;
        el.TweenAnchorPos(new Vector2(0, EffectRise), EffectTime).SetEase(Ease.OutCubic).SetUpdate(true).OnComplete(done);
    }

    private void OnSlotPassed()
    {
        // The pointer flaps as each slot goes by under it.
        if (Wheel?.Disc is null || pointer is null) return;
        pointer.LocalEulerAngles = new Vector3(0, 0, -18);
        Engine.Tweens().Kill(pointer);
        pointer.TweenLocalRotate(Vector3.Zero, 0.12f).SetEase(Ease.OutQuad).SetUpdate(true).SetTarget(pointer);
    }

    /// <summary>Builds the wheel's prizes afresh and puts them into the slot views.</summary>
    public void RebuildWheel()
    {
        if (Spin is not { } spin || Manager is not { } manager) return;
        luckySpinDatas = Data.GetDataList(spin, manager.dataCollection, Engine.Random);
        for (var i = 0; i < slots.Count && i < luckySpinDatas.Count; i++) slots[i].SetInfor(luckySpinDatas[i]);
    }

    /// <summary>Brings every part of the screen up to date with the profile.</summary>
    public void ShowUI()
    {
        if (Spin is not { } spin) return;
        menuBadge?.SetActive(spin.isFree);
        BotSpin?.SetInfor(Data.rewardList, spin.countspin);
        var busy = isRunSpin || _awaitingAdvert;
        tutorial?.SetActive(!Prefs.Store.HasKey(PlayerPrefParameter.SPIN_TUTORIAL) && !busy);
        if (btFree is not null) btFree.Interactable = spin.isFree && !busy;
        clockGroup?.SetActive(!spin.isFree);
        if (btVideo is not null) btVideo.Interactable = spin.coundVideo > 0 && !busy;
        if (txtDailyCount is not null)
        {
            txtDailyCount.GameObject.SetActive(spin.coundVideo > 0);
            txtDailyCount.Text = Strings.Format("spin.daily_count", spin.coundVideo);
        }
        noVideo?.SetActive(spin.coundVideo <= 0);
        if (btBack is not null) btBack.Interactable = !busy;
        if (!isRunSpin) effectText?.GameObject.SetActive(false);
    }

    private void RegisterCallbacks()
    {
        if (_callbacksSet || Spin is not { } spin) return;
        _callbacksSet = true;
        spin.callCountDown = OnCountdownText;
        spin.callcomplete = ShowUI;
    }

    private void OnCountdownText(string text)
    {
        if (txtClock is not null) txtClock.Text = text;
    }

    private void RestartCountdown()
    {
        if (Spin is not { } spin) return;
        StopRoutine(_countdown);
        _countdown = StartRoutine(spin.CountDown(LuckySpinProfile.FreeSpinSeconds));
        ShowUI();
    }

    private static void Commit()
    {
        if (Profile is { } p && !p.Commit()) Ventshade.Platform.Engine.Current.Log.Error("LuckySpin: the spin could not be saved to disk");
    }

    public void ReportState(JsonObject state)
    {
        if (Spin is not { } spin) return;
        var remaining = spin.RemainingSeconds(UnbiasedTime.Instance.Now());
        state["luckySpin"] = new JsonObject
        {
            ["visible"] = IsVisible(),
            ["free"] = spin.isFree,
            ["countdown"] = spin.isFree ? null : LuckySpinProfile.FormatCountdown(remaining),
            ["videoSpinsLeft"] = spin.coundVideo,
            ["totalSpins"] = spin.countspin,
            ["spinning"] = isRunSpin,
            ["lastSlot"] = result,
            ["lastPrize"] = LastPaid is { } p ? $"{p.Type} {p.Number}" : null,
            ["slots"] = new JsonArray(luckySpinDatas.Select(d => (JsonNode?)Describe(d)).ToArray()),
        };
    }

    private static string Describe(LuckySpinItemData d) => d.Type switch
    {
        RewardItemType.Hat => "Hat " + d.HatType,
        RewardItemType.Skin => "Skin " + d.SkinType,
        RewardItemType.Pet => "Pet " + d.PetType,
        _ => d.Type + " " + d.Number.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}

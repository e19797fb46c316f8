using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;
using R3;
using Ventshade.Platform.Routines;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Timers;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;
using Zentrik.Ads;
using Zentrik.Core.Runtime.EventManager;

/// <summary>
/// The revive offer after the player is caught: a countdown from 5 while a rewarded advert can bring him
/// back, once per level. The countdown stands still while a full-screen advert shows, and the offer ends
/// exactly once, revived or lost, whatever arrives late.
/// </summary>
public sealed class VotingCanvas : BaseUI
{
    public const int CountFrom = 5;
    public const float OfferDelay = 1f;
    public const float FirstTick = 1.5f;
    public const float TickEvery = 1f;

    /// <summary>Names what killed the player.</summary>
    public UiText? txtCause;

    /// <summary>What the revive button asks for, or that no advert is ready for it yet.</summary>
    public UiText? txtSubtitle;

    public UiText? txtCountdown;
    public UiImage? ring;
    public UiButton? btRevive;
    public UiButton? btContinue;

    public IDisposable? countDown;
    public bool isAdsRunning;
    public int countTime;
    public int voting;

    private Routine? _pending;

    /// <summary>True from the death until the offer is resolved (revived, lost, or dropped by a new room).</summary>
    public bool IsOfferOpen { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        if (btRevive is not null) btRevive.Clicked += Once(nameof(OnStep), OnStep);
        if (btContinue is not null) btContinue.Clicked += Once(nameof(OnTapTocontinues), OnTapTocontinues);
        EventManager.Instance.AddListener<AdsStartEvent>(OnAdsStart);
        EventManager.Instance.AddListener<AdsCloseEvent>(OnAdsClose);
        // A new room drops an offer still open, so an old countdown never ends the new level.
        Broadcast.Receive<StateGame>().Where(s => s == StateGame.PrePlay).Subscribe(_ => Drop()).AddTo(this);
    }

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveListener<AdsStartEvent>(OnAdsStart);
        EventManager.Instance.RemoveListener<AdsCloseEvent>(OnAdsClose);
        StopCountdown();
    }

    private void OnAdsStart(AdsStartEvent e) => isAdsRunning = true;

    private void OnAdsClose(AdsCloseEvent e) => isAdsRunning = false;

    /// <summary>The player died: the offer, or the loss when the revive was already used.</summary>
    public void SetInfor()
    {
        Engine.Log.Info("Show voting: the player was caught; the revive offer is considered");
        if (IsOfferOpen) return;
        if (voting == 1)
        {
            voting = 0;
            UiLinks.Flow.EndGame(false);
            return;
        }
        IsOfferOpen = true;
        UiLinks.Sound.PlayMusic(UiSounds.Revive);
        _pending = StartRoutine(OpenLater(), nameof(SetInfor));
    }

    public void ResetVoting() => voting = 0;

    private IEnumerator OpenLater()
    {
        yield return new WaitForSeconds(OfferDelay);
        _pending = null;
        countTime = CountFrom;
        if (txtCause is not null) txtCause.Text = DeathWording.Line(UiLinks.Flow.LastDeath);
        ShowCount(immediate: true);
        StopCountdown();
        countDown = Observable.Timer(TimeSpan.FromSeconds(FirstTick), TimeSpan.FromSeconds(TickEvery), Engine.Timers().GameTime)
            .Subscribe(_ => Tick());
        Show();
    }

    // An advert may finish loading while the countdown runs: the button waits, greyed, and says why.
    protected override void Update()
    {
        if (!IsOfferOpen || btRevive is null) return;
        var ready = UiLinks.Ads.CanShowRewardedVideo();
        if (btRevive.Interactable == ready) return;
        btRevive.Interactable = ready;
        if (txtSubtitle is not null) txtSubtitle.Text = Strings.Get(ready ? "voting.watch_an_ad_to_get_back_in" : "voting.no_advert_ready");
    }

    private void Tick()
    {
        if (isAdsRunning || !IsOfferOpen) return;
        countTime -= 1;
        if (countTime >= 0) ShowCount(immediate: false);
        else OnTapTocontinues();
    }

    /// <summary>The revive button: a rewarded advert, and back to life when it pays.</summary>
    public void OnStep() => UiLinks.Ads.ShowRewardedVideo(Revive, () =>
    {
        // The advert is over either way: a lost close event must not leave the countdown standing for ever.
        isAdsRunning = false;
        ReleaseOnce(nameof(OnStep));
    }, "");

    private void Revive()
    {
        isAdsRunning = false;
        if (!IsOfferOpen) return;
        IsOfferOpen = false;
        voting = 1;
        StopCountdown();
        UiLinks.Flow.Revival();
        UiLinks.Sound.PlayMusic(UiSounds.BG);
        Hide();
        RewardTracking.Completed(Zentrik.Tracking.TrackingParamater.Voting);
    }

    /// <summary>Continue (or the countdown ran out): the level is lost.</summary>
    public void OnTapTocontinues()
    {
        if (!IsOfferOpen) return;
        IsOfferOpen = false;
        StopCountdown();
        UiLinks.Flow.EndGame(false);
        UiLinks.Sound.PlayMusic(UiSounds.Lose);
        Hide();
    }

    /// <summary>The room is replaced: an offer still open is dropped, so an old countdown never ends the new level.</summary>
    public void LeaveRoom() => Drop();

    private void Drop()
    {
        if (!IsOfferOpen) return;
        IsOfferOpen = false;
        StopRoutine(_pending);
        _pending = null;
        StopCountdown();
        UiElement?.HideInstant();
    }

    private void StopCountdown()
    {
        countDown?.Dispose();
        countDown = null;
    }

    private void ShowCount(bool immediate)
    {
        if (txtCountdown is not null) txtCountdown.Text = countTime.ToString(CultureInfo.InvariantCulture);
        if (ring is null) return;
        Engine.Tweens().Kill(ring);
        var fill = (float)countTime / CountFrom;
        if (immediate) ring.FillAmount = fill;
        else ring.TweenFill(fill, 0.35f).SetEase(Ease.OutCubic);
        if (txtCountdown is not null && !immediate)
        {
            txtCountdown.Transform.LocalScale = new System.Numerics.Vector3(1.35f, 1.35f, 1);
            txtCountdown.Transform.TweenScale(System.Numerics.Vector3.One, 0.35f).SetEase(Ease.OutBack).SetTarget(ring);
        }
    }

    public JsonObject Describe() => !IsOfferOpen && !IsVisible() ? new JsonObject { ["visible"] = false, ["voting"] = voting } : new()
    {
        ["visible"] = IsVisible(),
        ["offerOpen"] = IsOfferOpen,
        ["countTime"] = countTime,
        ["voting"] = voting,
        ["adsRunning"] = isAdsRunning,
        ["reviveReady"] = btRevive?.Interactable ?? false,
    };
}

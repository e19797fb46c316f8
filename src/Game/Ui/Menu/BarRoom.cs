using System.Collections;
using System.Globalization;
using System.Numerics;
using R3;
using Ventshade.Platform.Routines;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;
using Zentrik.Core.Runtime.EventManager;

/// <summary>
/// The top bar during a level: the room number, the progress strip, the retry button and the booster offer
/// (a rewarded advert that gives the character its booster).
/// </summary>
public sealed class BarRoom : Component
{
    public const string BoosterTutorialKey = "s_booster";
    public const float BoosterDelay = 0.5f;

    public UiText? txLevel;
    public GameObject? btnRetry;
    public GameObject? Level;
    public GameObject? Bonus;
    public UIProgress? UIProgress;
    public GameObject? btnBooster;
    public GameObject? tutBooster;

    private TypeLevel _roomType;
    private Routine? _showBooster;
    private bool _boosterPending;

    protected override void Awake()
    {
        if (btnBooster is not null)
        {
            btnBooster.Transform.TweenScale(new Vector3(1.1f, 1.1f, 1), 0.8f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine)
                .SetTarget(btnBooster.Transform);
            if (btnBooster.GetComponent<UiButton>() is { } booster) booster.Clicked += OnClickBooster;
        }
        if (btnRetry?.GetComponent<UiButton>() is { } retry) retry.Clicked += OnClickRetry;
        tutBooster?.SetActive(false);
        Broadcast.Receive<StateRetry>().Subscribe(OnStateRetry).AddTo(this);
        Broadcast.Receive<TypeLevel>().Subscribe(OnTypeLevel).AddTo(this);
    }

    protected override void OnEnable()
    {
        EventManager.Instance.AddListener<ChangeLevel>(OnChangeLevel);
        SetLevel(UiLinks.Flow.Level);
    }

    protected override void OnDisable() => EventManager.Instance.RemoveListener<ChangeLevel>(OnChangeLevel);

    protected override void OnDestroy()
    {
        if (btnBooster is { IsDestroyed: false } b) Engine.Tweens().Kill(b.Transform);
    }

    private void OnChangeLevel(ChangeLevel e) => SetLevel(e.Level);

    private void SetLevel(int level)
    {
        if (txLevel is not null) txLevel.Text = Strings.Format("common.room", level);
    }

    private void OnStateRetry(StateRetry state)
    {
        btnBooster?.SetActive(false);
        StopRoutine(_showBooster);
        _showBooster = null;
        var config = GameConfig.Current;
        var level = UiLinks.Flow.Level;
        if (state == StateRetry.Show && _roomType == TypeLevel.Level && level >= config.LevelShowBooster)
        {
            // The one-time hand comes with the button it points at, so it is never spent on an empty spot.
            var tutorial = !Prefs.Store.HasKey(BoosterTutorialKey) && level == config.LevelShowBooster;
            if (config.isAwayShowBooster || UiLinks.Flow.CountGameOver > 0)
                _showBooster = StartRoutine(ShowBoosterLater(tutorial), nameof(ShowBoosterLater));
        }
        if (state == StateRetry.Hide) tutBooster?.SetActive(false);
        btnRetry?.SetActive(state == StateRetry.Show && _roomType != TypeLevel.MashingHammer);
    }

    private IEnumerator ShowBoosterLater(bool tutorial)
    {
        yield return new WaitForSeconds(BoosterDelay);
        _showBooster = null;
        btnBooster?.SetActive(true);
        if (!tutorial) yield break;
        tutBooster?.SetActive(true);
        Prefs.Store.SetInt(BoosterTutorialKey, 1);
        Prefs.Save();
    }

    /// <summary>Shows the variant of the bar for a kind of room (also for a room loaded before the bar listened).</summary>
    public void ShowRoomType(TypeLevel type) => OnTypeLevel(type);

    private void OnTypeLevel(TypeLevel type)
    {
        _roomType = type;
        // A level jump moves the level without telling the bus; every new room shows its own number.
        SetLevel(UiLinks.Flow.Level);
        Level?.SetActive(false);
        Bonus?.SetActive(false);
        if (type == TypeLevel.KillingFree) Bonus?.SetActive(true);
        else if (type != TypeLevel.MashingHammer) Level?.SetActive(true);
    }

    public void OnClickRetry()
    {
        // Gone at once, so a second tap before the room reloads cannot restart it twice.
        btnRetry?.SetActive(false);
        UiLinks.Flow.Retry();
        UiLinks.Ads.ShowInterstitialAds(null);
    }

    public void OnClickBooster()
    {
        if (_boosterPending) return;
        _boosterPending = true;
        UiLinks.Ads.ShowRewardedVideo(() =>
        {
            _boosterPending = false;
            UiLinks.Flow.SetBooster();
            btnBooster?.SetActive(false);
            tutBooster?.SetActive(false);
        }, () => _boosterPending = false, "");
    }
}

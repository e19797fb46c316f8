using System.Globalization;
using System.Text.Json.Nodes;
using Ventshade.Platform.Scene;
using Zentrik.Core.Runtime.EventManager;
using Zentrik.Core.Runtime.Singleton;

namespace Zentrik.Ads;

/// <summary>
/// The game's adverts: paces interstitials, turns rewarded requests into paid or skipped outcomes (falling back
/// to an interstitial when allowed), shows the banner, and announces every full-screen advert's start and close
/// on the bus. Everything that touches the SDK goes through the module.
/// </summary>
[Singleton("AdManger", true)]
public sealed class AdManager : SerializedSingleton<AdManager>, IReportsState
{
    public bool shouldShowBanner = true;
    public bool shouldShowInter = true;

    /// <summary>No SDK call: interstitials are skipped and rewarded requests pay at once.</summary>
    public bool isFakeAds;

    /// <summary>An editor value; read by nothing.</summary>
    public bool showAdsOnEditor;

    /// <summary>Real seconds between checks that reload missing adverts.</summary>
    public float checkLoadAdsInterval = 10;

    public Dictionary<AdsType, string> AndroidUnitId = [];
    public Dictionary<AdsType, string> IOSUnitId = [];

    /// <summary>The SDK key of this build (a setting from data/ads.json).</summary>
    public string sdkKey = "";

    /// <summary>
    /// The game runs as it would inside the editor: no advert is ever requested from the SDK. Set by the
    /// desktop program's fake-advert switch.
    /// </summary>
    public bool isRunningInEditor;

    private readonly AdsStartEvent adsStartEvent = new();
    private readonly AdsCloseEvent adsCloseEvent = new();
    // None until Init: an advert asked for before the manager has started is simply not shown.
    private IAdsModule? _adsModule;

    public Dictionary<AdsType, string> IosUnitId
    {
        get => IOSUnitId;
        set => IOSUnitId = value;
    }

    /// <summary>Start of the current interstitial interval (local wall clock).</summary>
    public DateTime lastTimeShowInter { get; private set; }

    /// <summary>Real seconds left until the next reload check.</summary>
    public float loadAdsTimer { get; private set; }

    /// <summary>Seconds that must pass after <see cref="lastTimeShowInter"/> before an interstitial may show.</summary>
    public float nextInterTime { get; private set; }

    public bool isUserClassified { get; private set; } = true;
    public bool isResetInterAfterReward { get; private set; } = true;
    public float interAdsIntervalFreeUserTime { get; private set; } = 30;
    public float interAdsIntervalTime { get; private set; } = 45;
    public float interAfterRewardTime { get; private set; } = 45;
    public bool isShowInterWhenNoReward { get; private set; } = true;
    public bool isResetInterAfterFinished { get; private set; }

    public IAdsModule? AdsModule => _adsModule;

    private DateTime Now => Engine.Clock.Now;

    public override void Init()
    {
        loadAdsTimer = checkLoadAdsInterval;
        _adsModule = new ApplovinModule(this, AndroidUnitId, IOSUnitId);
        lastTimeShowInter = Now;
    }

    protected override void Start() => nextInterTime = interAdsIntervalTime;

    protected override void Update()
    {
        // Real time: the check goes on while a full-screen advert holds the game's time still.
        loadAdsTimer -= Engine.Time.UnscaledDeltaTime;
        if (loadAdsTimer > 0) return;
        loadAdsTimer = checkLoadAdsInterval;
        _adsModule?.CheckLoadAds();
    }

    /// <summary>Shows an interstitial when pacing allows; <paramref name="closeCallback"/> runs when it closes, or at once.</summary>
    public void ShowInterstitialAds(Action? closeCallback)
    {
        if (shouldShowInter && !isFakeAds && (Now - lastTimeShowInter).TotalSeconds > nextInterTime &&
            _adsModule is not null && _adsModule.ShowInterAds(closeCallback))
        {
            lastTimeShowInter = Now;
            return;
        }
        closeCallback?.Invoke();
    }

    /// <summary>
    /// Shows a rewarded advert: <paramref name="closeRewardCallback"/> pays, <paramref name="skipRewardCallback"/>
    /// runs when no reward follows. True when an advert (or the fake) was started.
    /// </summary>
    public bool ShowRewardedVideo(Action? closeRewardCallback, Action? skipRewardCallback, string placement)
    {
        if (isRunningInEditor || isFakeAds)
        {
            closeRewardCallback?.Invoke();
            return true;
        }
        if (_adsModule is null)
        {
            Engine.Log.Info("<color=cyan>=>applovinModule is null</color>");
            skipRewardCallback?.Invoke();
            return false;
        }
        if (_adsModule.ShowRewardAds(closeRewardCallback, skipRewardCallback)) return true;
        // The stand-in interstitial pays when it closes; it ignores the interval and leaves it where it was.
        if (isShowInterWhenNoReward && _adsModule.IsInterstitalAdsLoaded() && _adsModule.ShowInterAds(closeRewardCallback)) return true;
        skipRewardCallback?.Invoke();
        return false;
    }

    public bool IsRewardedVideoLoaded() => _adsModule?.IsRewardAdsLoaded() ?? false;

    /// <summary>What <see cref="ShowRewardedVideo"/> would start now: the fake, a rewarded advert, or the interstitial standing in.</summary>
    public bool CanShowRewardedVideo() =>
        isRunningInEditor || isFakeAds || IsRewardedVideoLoaded() || isShowInterWhenNoReward && (_adsModule?.IsInterstitalAdsLoaded() ?? false);

    public void SetAdsConfig(bool isShowBanner, bool isUserClassified, bool isResetInterAfterReward, bool shouldShowInter,
        bool isShowInterWhenNoReward, bool isResetInterAfterFinished, float interAdsIntervalFreeUserTime, float interAdsIntervalTime,
        float interAfterRewardTime)
    {
        shouldShowBanner = isShowBanner;
        this.isUserClassified = isUserClassified;
        this.isResetInterAfterReward = isResetInterAfterReward;
        this.shouldShowInter = shouldShowInter;
        this.isShowInterWhenNoReward = isShowInterWhenNoReward;
        this.isResetInterAfterFinished = isResetInterAfterFinished;
        this.interAdsIntervalFreeUserTime = interAdsIntervalFreeUserTime;
        this.interAdsIntervalTime = interAdsIntervalTime;
        this.interAfterRewardTime = interAfterRewardTime;
        if (isShowBanner) ShowBanner(BannerPos.Bottom);
        if (isRunningInEditor) isFakeAds = true;
    }

    public void ShowBanner(BannerPos pos)
    {
        if (shouldShowBanner) _adsModule?.ShowBanner(pos);
    }

    public void HideBanner(BannerPos pos) => _adsModule?.HideBanner(pos);

    public void SetShouldShowBanner(bool value) => shouldShowBanner = value;

    public void SetShouldShowInter(bool value) => shouldShowInter = value;

    public void SetNextInterTime(bool isAfterReward) => nextInterTime = isAfterReward ? interAfterRewardTime : interAdsIntervalTime;

    public void SetNextInterTime(float seconds) => nextInterTime = seconds;

    /// <summary>A rewarded advert paid: the interstitial interval starts again, with its after-reward length.</summary>
    public void ResetAdsParameter()
    {
        if (!isResetInterAfterReward) return;
        lastTimeShowInter = Now;
        nextInterTime = interAfterRewardTime;
    }

    public void OnInterStarted()
    {
        adsStartEvent.adsType = AdsType.Interstitial;
        EventManager.Instance.Raise(adsStartEvent);
    }

    public void OnInterClosed()
    {
        adsCloseEvent.adsType = AdsType.Interstitial;
        if (isResetInterAfterFinished) lastTimeShowInter = Now;
        nextInterTime = interAdsIntervalTime;
        EventManager.Instance.Raise(adsCloseEvent);
    }

    public void OnRewardedStarted()
    {
        adsStartEvent.adsType = AdsType.Rewarded;
        EventManager.Instance.Raise(adsStartEvent);
    }

    public void OnRewardedClosed()
    {
        adsCloseEvent.adsType = AdsType.Rewarded;
        EventManager.Instance.Raise(adsCloseEvent);
    }

    public void ReportState(JsonObject state)
    {
        var network = SimulatedAdNetwork.Of(Engine).Describe();
        state["ads"] = new JsonObject
        {
            ["showing"] = network["showing"]?["kind"]?.GetValue<string>(),
            ["fake"] = isFakeAds,
            ["shouldShowInter"] = shouldShowInter,
            ["shouldShowBanner"] = shouldShowBanner,
            ["interstitialReady"] = _adsModule?.IsInterstitalAdsLoaded() ?? false,
            ["rewardedReady"] = IsRewardedVideoLoaded(),
            ["lastTimeShowInter"] = lastTimeShowInter.ToString("o", CultureInfo.InvariantCulture),
            ["secondsSinceLastInter"] = Math.Round((Now - lastTimeShowInter).TotalSeconds, 3),
            ["nextInterTime"] = nextInterTime,
            ["interAdsIntervalTime"] = interAdsIntervalTime,
            ["interAfterRewardTime"] = interAfterRewardTime,
            ["loadAdsTimer"] = Math.Round(loadAdsTimer, 3),
            ["network"] = network,
        };
    }
}

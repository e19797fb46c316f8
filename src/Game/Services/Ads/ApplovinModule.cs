/*
 * Connects the advert manager to the advert network: it passes on requests to load and show, and
 * turns the network's events back into the game's callbacks and the manager's started and closed
 * notices. A show call stores the callbacks first, then the id the network returns. The network
 * posts its events to a later frame, and a hidden or failed-to-display event carrying that id
 * clears the state, runs one callback and notifies the manager. Until then the stored id blocks
 * any further full-screen advert. Adverts are loaded once the SDK has initialised and again
 * through CheckLoadAds.
 */
using Ventshade.Platform;
using Ventshade.Platform.Logging;

namespace Zentrik.Ads;

/// <summary>
/// The advert module over the SDK (on the desktop, the simulated network). It holds the callbacks of the one
/// full-screen advert it has on screen, from before the advert is shown until that advert's single closing
/// callback; a callback about any other showing is ignored, and while one advert is up or closing no second
/// one is started.
/// </summary>
public sealed class ApplovinModule : IAdsModule
{
    /// <summary>The callbacks of the advert on screen; cleared once it has closed.</summary>
    public Action? onRewardAdsSkip;
    /// <summary>
    /// Run after a paid close, and also when the rewarded advert could not be displayed.
    /// </summary>
    public Action? onRewardAdsClosed;
    public Action? onInterAdsClosed;

    /// <summary>The SDK granted the reward of the rewarded advert on screen.</summary>
    public bool IsRewarded;

    public readonly AdManager adManger;

    /// <summary>
    /// This is the manager's own dictionary, not a copy, so later changes to it show here.
    /// </summary>
    public Dictionary<AdsType, string> adsUnitIds = [];

    private readonly SimulatedAdNetwork _sdk;
    private readonly Logger _log;

    /// <summary>The showing whose callbacks are held; 0 when none.</summary>
    private long _showId;

    /// <summary>
    /// Stays true after the network has taken the advert down, until the posted closing event has
    /// been handled.
    /// </summary>
    public bool IsShowingFullScreen => _showId != 0;

    /// <summary>
    /// Subscribes to the network and starts it. With a key the network rejects, initialisation
    /// never completes, so OnSdkInitialized does not run and nothing is loaded.
    /// </summary>
    public ApplovinModule(AdManager manager, Dictionary<AdsType, string> androidUnitIds, Dictionary<AdsType, string> iosUnitIds)
    {
        adManger = manager;
        // Everything that is not iOS, the desktop included, uses the Android ids.
        adsUnitIds = OperatingSystem.IsIOS() ? iosUnitIds : androidUnitIds;
        _log = manager.Engine.Log;
        var sdk = _sdk = SimulatedAdNetwork.Of(manager.Engine);
        // The key must be set before InitializeSdk, which checks it at once. The initialised event
        // is posted to a later frame, so the handlers added below are in place before the first
        // load can report.
        sdk.OnSdkInitializedEvent += OnSdkInitialized;
        sdk.SetSdkKey(manager.sdkKey);
        sdk.InitializeSdk();
        sdk.OnInterstitialLoadedEvent += OnInterstitialLoaded;
        sdk.OnInterstitialLoadFailedEvent += OnInterstitialLoadFailed;
        sdk.OnInterstitialAdFailedToDisplayEvent += OnInterstitialFailedToDisplay;
        sdk.OnInterstitialHiddenEvent += OnInterstitialHidden;
        sdk.OnRewardedAdLoadedEvent += OnRewardedLoaded;
        sdk.OnRewardedAdLoadFailedEvent += OnRewardedLoadFailed;
        sdk.OnRewardedAdFailedToDisplayEvent += OnRewardedFailedToDisplay;
        sdk.OnRewardedAdHiddenEvent += OnRewardedHidden;
        sdk.OnRewardedAdReceivedRewardEvent += OnRewardReceived;
    }

    public bool IsInterstitalAdsLoaded() => _sdk.IsInterstitialReady(UnitId(AdsType.Interstitial));

    public bool IsRewardAdsLoaded() => _sdk.IsRewardedAdReady(UnitId(AdsType.Rewarded));

    /// <summary>
    /// True means that one closing event will follow, even when the advert fails to display: the
    /// network still returns a non-zero id and posts the failure. False means onClosed will not
    /// run.
    /// </summary>
    public bool ShowInterAds(Action? onClosed)
    {
        _log.Info("Show Inter");
        if (!IsInterstitalAdsLoaded() || RefuseWhileBusy()) return false;
        onInterAdsClosed = onClosed;
        // The id can be stored after this call because no event about the showing is raised from
        // inside it.
        var show = _sdk.ShowInterstitial(UnitId(AdsType.Interstitial));
        if (show == 0)
        {
            onInterAdsClosed = null;
            return false;
        }
        _showId = show;
        adManger.OnInterStarted();
        return true;
    }

    public bool ShowRewardAds(Action? onRewarded, Action? onSkipped)
    {
        _log.Info("Show Reward");
        if (!IsRewardAdsLoaded() || RefuseWhileBusy()) return false;
        // Clears the flag before the new showing, as OnRewardedHidden picks the callback by it.
        IsRewarded = false;
        onRewardAdsClosed = onRewarded;
        onRewardAdsSkip = onSkipped;
        var show = _sdk.ShowRewardedAd(UnitId(AdsType.Rewarded));
        if (show == 0)
        {
            onRewardAdsClosed = onRewardAdsSkip = null;
            return false;
        }
        _showId = show;
        adManger.OnRewardedStarted();
        return true;
    }

    public void InitializeBannerAds()
    {
        var unit = UnitId(AdsType.Banner);
        // The banner has to exist before its colour is set, since the network ignores a colour for
        // a unit without a banner. A ShowBanner made earlier is remembered and takes effect here.
        _sdk.CreateBanner(unit, AdBannerPosition.BottomCenter);
        _sdk.SetBannerBackgroundColor(unit, Color.White);
    }

    public void ShowBanner(BannerPos pos)
    {
        // The position is not passed on: Top and Bottom both show the one banner, created at the
        // bottom centre. A value outside the enum, such as the default 0, does nothing.
        if (pos is BannerPos.Top or BannerPos.Bottom) _sdk.ShowBanner(UnitId(AdsType.Banner));
    }

    public void HideBanner(BannerPos pos)
    {
        if (pos is BannerPos.Top or BannerPos.Bottom) _sdk.HideBanner(UnitId(AdsType.Banner));
    }

    /// <summary>
    /// Closing an advert or failing a load does not start a new load here, so this has to be called
    /// repeatedly to refill an emptied unit. Calling it during a load is harmless: the network
    /// ignores a load for a unit that is not empty.
    /// </summary>
    public void CheckLoadAds()
    {
        if (!IsInterstitalAdsLoaded() && _sdk.IsNetworkReachable)
        {
            _log.Info("Applovin Load Inter");
            _sdk.LoadInterstitial(UnitId(AdsType.Interstitial));
        }
        if (!IsRewardAdsLoaded() && _sdk.IsNetworkReachable) _sdk.LoadRewardedAd(UnitId(AdsType.Rewarded));
    }

    private void OnSdkInitialized()
    {
        InitializeBannerAds();
        _sdk.LoadInterstitial(UnitId(AdsType.Interstitial));
        _sdk.LoadRewardedAd(UnitId(AdsType.Rewarded));
    }

    private void OnInterstitialLoaded(AdInfo info) => _log.Routine(LogLevel.Warning, "OnInterstitial Loaded ");

    private void OnInterstitialLoadFailed(AdInfo info, AdError error) => _log.Routine(LogLevel.Warning, "OnInterstitial Failed");

    private void OnRewardedLoaded(AdInfo info)
    {
    }

    private void OnRewardedLoadFailed(AdInfo info, AdError error) => _log.Routine(LogLevel.Warning, "OnRewardedAdFailedEvent");

    internal void OnInterstitialHidden(AdInfo info)
    {
        if (!IsCurrent(info)) return;
        _log.Info("Applovin Inter Closed");
        CloseInterstitial();
    }

    private void OnInterstitialFailedToDisplay(AdInfo info, AdError error)
    {
        if (!IsCurrent(info)) return;
        _log.Routine(LogLevel.Warning, "OnInterstitial Failed To Displayed");
        CloseInterstitial();
    }

    /// <summary>
    /// Only notes that the reward was earned; the callback waits until the advert is hidden. The
    /// network posts the reward before the close, even when both fall in the same frame.
    /// </summary>
    internal void OnRewardReceived(AdInfo info)
    {
        if (IsCurrent(info)) IsRewarded = true;
    }

    internal void OnRewardedHidden(AdInfo info)
    {
        if (!IsCurrent(info)) return;
        _log.Info("Applovin reward Closed");
        // Must be read before TakeRewardCallbacks, which resets the flag.
        var paid = IsRewarded;
        var (close, skip) = TakeRewardCallbacks();
        try
        {
            if (paid)
            {
                adManger.ResetAdsParameter();
                close?.Invoke();
            }
            else
            {
                skip?.Invoke();
            }
        }
        finally
        {
            // Runs even if the game's callback throws, so the manager still learns that the advert
            // has closed.
            adManger.OnRewardedClosed();
        }
    }

    private void OnRewardedFailedToDisplay(AdInfo info, AdError error)
    {
        if (!IsCurrent(info)) return;
        _log.Routine(LogLevel.Warning, "OnRewardedAd Failed To Display");
        // The skip callback is dropped: a failed display runs the rewarded one, without the
        // ResetAdsParameter call of a paid close.
        var (close, _) = TakeRewardCallbacks();
        try
        {
            close?.Invoke();
        }
        finally
        {
            adManger.OnRewardedClosed();
        }
    }

    /// <summary>
    /// Shared ending for a hidden interstitial and one that failed to display. The callback and id
    /// are cleared before the callback runs, so clearing cannot wipe out a showing that the
    /// callback itself starts.
    /// </summary>
    private void CloseInterstitial()
    {
        var close = onInterAdsClosed;
        onInterAdsClosed = null;
        _showId = 0;
        // The close event must go out even if the game's callback fails, or the sound would stay muted.
        try
        {
            close?.Invoke();
        }
        finally
        {
            adManger.OnInterClosed();
        }
    }

    /// <summary>Hands over the rewarded advert's callbacks and forgets them, so they can run only once.</summary>
    private (Action? Close, Action? Skip) TakeRewardCallbacks()
    {
        var taken = (onRewardAdsClosed, onRewardAdsSkip);
        onRewardAdsClosed = onRewardAdsSkip = null;
        IsRewarded = false;
        _showId = 0;
        return taken;
    }

    /// <summary>Whether a callback belongs to the advert on screen; one about any other showing is dropped.</summary>
    private bool IsCurrent(AdInfo info)
    {
        // The zero test matters when nothing is on screen: _showId is then 0 and would match a
        // ShowId of 0. With showing 7 on screen, an event for 6 is logged and dropped.
        if (info.ShowId != 0 && info.ShowId == _showId) return true;
        _log.Warning($"A callback for {info.Kind} showing {info.ShowId} does not belong to the advert on screen; ignored");
        return false;
    }

    private bool RefuseWhileBusy()
    {
        if (_showId == 0) return false;
        _log.Warning("An advert is already on screen or closing: the request is refused");
        return true;
    }

    /// <summary>
    /// A kind without a configured id gives an empty string instead of an exception.
    /// </summary>
    private string UnitId(AdsType kind) => adsUnitIds.TryGetValue(kind, out var id) ? id : "";
}

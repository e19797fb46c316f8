using System.Text.Json.Nodes;
using Ventshade.Platform;
using Ventshade.Platform.Hosting;
using Ventshade.Platform.Time;

namespace Zentrik.Ads;

/// <summary>
/// The advert network of the desktop game, answering the calls a mediation SDK takes: it initialises, loads
/// adverts after a delay (filled or not, as its settings say; nothing loads offline), shows a full-window
/// advert with a countdown and a close button over everything, and a banner strip at the bottom. Game time
/// stands still while a full-screen advert shows. Every callback arrives on the main thread on a later frame
/// and names the showing it belongs to.
/// </summary>
public sealed class SimulatedAdNetwork : IFrameSystem
{
    private readonly Engine _engine;
    private readonly Dictionary<string, AdUnitState> _units = new(StringComparer.Ordinal);
    private readonly HashSet<string> _bannersWanted = new(StringComparer.Ordinal);
    private readonly List<AdUnitState> _finishedLoads = [];
    private string? _sdkKey;
    private bool _initializing;
    private long _lastShowId;
    private TimeScaleClaim? _gameStopped;
    private FullScreenAdView? _view;
    private BannerAdView? _bannerView;

    public SimulatedAdNetwork(Engine engine, AdNetworkSettings? settings = null)
    {
        _engine = engine;
        Settings = settings ?? new AdNetworkSettings();
        engine.AddSystem(this);
    }

    /// <summary>Read on every load and show, so a tester can change them while the game runs.</summary>
    public AdNetworkSettings Settings { get; }

    public bool IsInitialized { get; private set; }

    /// <summary>The full-screen advert on screen, if any.</summary>
    public FullScreenAd? Showing { get; private set; }

    public BannerAd? Banner { get; private set; }

    public bool IsNetworkReachable => Settings.online;

    public event Action? OnSdkInitializedEvent;
    public event Action<AdInfo>? OnInterstitialLoadedEvent;
    public event Action<AdInfo, AdError>? OnInterstitialLoadFailedEvent;
    public event Action<AdInfo, AdError>? OnInterstitialAdFailedToDisplayEvent;
    public event Action<AdInfo>? OnInterstitialHiddenEvent;
    public event Action<AdInfo>? OnRewardedAdLoadedEvent;
    public event Action<AdInfo, AdError>? OnRewardedAdLoadFailedEvent;
    public event Action<AdInfo, AdError>? OnRewardedAdFailedToDisplayEvent;
    public event Action<AdInfo>? OnRewardedAdHiddenEvent;
    public event Action<AdInfo>? OnRewardedAdReceivedRewardEvent;

    /// <summary>The game's network, made with default settings when none was installed.</summary>
    public static SimulatedAdNetwork Of(Engine engine)
    {
        var network = engine.TryService<SimulatedAdNetwork>();
        if (network is not null) return network;
        network = new SimulatedAdNetwork(engine);
        engine.SetService(network);
        return network;
    }

    // ---- start-up ----

    public void SetSdkKey(string key) => _sdkKey = key;

    public void InitializeSdk()
    {
        if (IsInitialized || _initializing) return;
        if (_sdkKey is null || !AdsSettings.IsSdkKey(_sdkKey))
        {
            _engine.Log.Error("Advert SDK: no valid SDK key was set; adverts stay off");
            return;
        }
        _initializing = true;
        Post(() =>
        {
            IsInitialized = true;
            OnSdkInitializedEvent?.Invoke();
        });
    }

    // ---- full-screen adverts ----

    public void LoadInterstitial(string adUnitIdentifier) => Load(adUnitIdentifier, AdsType.Interstitial);

    public bool IsInterstitialReady(string adUnitIdentifier) => IsReady(adUnitIdentifier);

    /// <summary>Shows the ready interstitial; the id of the showing, or 0 when none was ready.</summary>
    public long ShowInterstitial(string adUnitIdentifier) => Show(adUnitIdentifier, AdsType.Interstitial);

    public void LoadRewardedAd(string adUnitIdentifier) => Load(adUnitIdentifier, AdsType.Rewarded);

    public bool IsRewardedAdReady(string adUnitIdentifier) => IsReady(adUnitIdentifier);

    /// <summary>Shows the ready rewarded advert; the id of the showing, or 0 when none was ready.</summary>
    public long ShowRewardedAd(string adUnitIdentifier) => Show(adUnitIdentifier, AdsType.Rewarded);

    /// <summary>The player pressed the close button: the advert ends now, paid only if it had run its course.</summary>
    public void CloseShowing()
    {
        if (Showing is { } ad) Close(ad);
    }

    // ---- banner ----

    public void CreateBanner(string adUnitIdentifier, AdBannerPosition position)
    {
        Banner = new BannerAd(adUnitIdentifier, position) { Visible = _bannersWanted.Contains(adUnitIdentifier) };
        SyncBanner();
    }

    public void SetBannerBackgroundColor(string adUnitIdentifier, Color color)
    {
        if (Banner?.AdUnitIdentifier == adUnitIdentifier) Banner.Background = color;
        SyncBanner();
    }

    /// <summary>Shows the banner; asked before the banner exists, it shows as soon as it is created.</summary>
    public void ShowBanner(string adUnitIdentifier) => SetBannerWanted(adUnitIdentifier, true);

    public void HideBanner(string adUnitIdentifier) => SetBannerWanted(adUnitIdentifier, false);

    // ---- the frame ----

    public void Update(float gameDelta, float realDelta)
    {
        foreach (var unit in _units.Values)
        {
            if (unit.Phase != AdUnitPhase.Loading) continue;
            unit.LoadRemaining -= realDelta;
            if (unit.LoadRemaining <= 0) _finishedLoads.Add(unit);
        }
        foreach (var unit in _finishedLoads) FinishLoad(unit);
        _finishedLoads.Clear();

        if (Showing is not { } ad) return;
        ad.Elapsed += realDelta;
        if (ad.Kind == AdsType.Rewarded && ad.IsOver && !ad.Rewarded) GrantReward(ad);
        if (ad.Outcome == AdOutcome.ClosedEarly && ad.Elapsed >= ad.CloseEarlyAt) Close(ad);
        else if (ad.IsOver && ad.AutoCloseAfter > 0 && ad.Elapsed >= ad.Duration + ad.AutoCloseAfter) Close(ad);
    }

    /// <summary>The network's side of a state snapshot.</summary>
    public JsonObject Describe()
    {
        var units = new JsonObject();
        foreach (var (id, unit) in _units.OrderBy(u => u.Key, StringComparer.Ordinal))
            units[unit.Kind.ToString()] = unit.Phase.ToString();
        return new JsonObject
        {
            ["initialized"] = IsInitialized,
            ["online"] = Settings.online,
            ["fill"] = Settings.fill,
            ["outcome"] = Settings.outcome.ToString(),
            ["units"] = units,
            ["showing"] = Showing is { } ad
                ? new JsonObject
                {
                    ["kind"] = ad.Kind.ToString(),
                    ["elapsed"] = Math.Round(ad.Elapsed, 3),
                    ["remaining"] = Math.Round(ad.Remaining, 3),
                    ["rewarded"] = ad.Rewarded,
                }
                : null,
            ["banner"] = Banner is { } b ? new JsonObject { ["visible"] = b.Visible, ["position"] = b.Position.ToString() } : null,
        };
    }

    private void Load(string unitId, AdsType kind)
    {
        if (!IsInitialized)
        {
            _engine.Log.Warning($"Advert SDK is not initialised yet: the {kind} load is ignored");
            return;
        }
        var unit = Unit(unitId, kind);
        if (unit.Phase != AdUnitPhase.Empty) return;
        unit.Phase = AdUnitPhase.Loading;
        unit.LoadRemaining = Settings.loadDelaySeconds;
    }

    private void FinishLoad(AdUnitState unit)
    {
        var info = new AdInfo(unit.Id, unit.Kind, 0);
        AdError? error = !Settings.online ? new AdError("No network connection")
            : !Fills() ? new AdError("No fill")
            : null;
        unit.Phase = error is null ? AdUnitPhase.Ready : AdUnitPhase.Empty;
        if (unit.Kind == AdsType.Interstitial)
            Post(error is null ? () => OnInterstitialLoadedEvent?.Invoke(info) : () => OnInterstitialLoadFailedEvent?.Invoke(info, error));
        else
            Post(error is null ? () => OnRewardedAdLoadedEvent?.Invoke(info) : () => OnRewardedAdLoadFailedEvent?.Invoke(info, error));
    }

    /// <summary>Draws only when the outcome is in doubt, so a fill of 1 or 0 leaves the game's random sequence alone.</summary>
    private bool Fills() => Settings.fill >= 1 || (Settings.fill > 0 && _engine.Random.Value < Settings.fill);

    private bool IsReady(string unitId) => _units.TryGetValue(unitId, out var u) && u.Phase == AdUnitPhase.Ready;

    private long Show(string unitId, AdsType kind)
    {
        if (!IsReady(unitId))
        {
            _engine.Log.Warning($"No {kind} advert is ready to show");
            return 0;
        }
        if (Showing is not null)
        {
            _engine.Log.Warning($"A {Showing.Kind} advert is on screen: the {kind} advert is not shown");
            return 0;
        }
        _units[unitId].Phase = AdUnitPhase.Empty;
        var info = new AdInfo(unitId, kind, ++_lastShowId);
        if (Settings.outcome == AdOutcome.FailedToDisplay)
        {
            var error = new AdError("The advert could not be displayed");
            Post(kind == AdsType.Interstitial
                ? () => OnInterstitialAdFailedToDisplayEvent?.Invoke(info, error)
                : () => OnRewardedAdFailedToDisplayEvent?.Invoke(info, error));
            return info.ShowId;
        }
        Showing = new FullScreenAd(info, Settings);
        // The game stands still behind a full-screen advert, as it does behind a real one.
        _gameStopped ??= _engine.Time.Claims.Claim("advert", 0f);
        _gameStopped.Hold();
        View().Sync();
        return info.ShowId;
    }

    private void GrantReward(FullScreenAd ad)
    {
        ad.Rewarded = true;
        Post(() => OnRewardedAdReceivedRewardEvent?.Invoke(ad.Info));
    }

    private void Close(FullScreenAd ad)
    {
        if (!ReferenceEquals(Showing, ad)) return;
        // A reward earned in the frame the advert is closed still comes before its close.
        if (ad.Kind == AdsType.Rewarded && ad.IsOver && !ad.Rewarded) GrantReward(ad);
        Showing = null;
        _gameStopped?.Release();
        _view?.Sync();
        Post(ad.Kind == AdsType.Interstitial
            ? () => OnInterstitialHiddenEvent?.Invoke(ad.Info)
            : () => OnRewardedAdHiddenEvent?.Invoke(ad.Info));
    }

    private void SetBannerWanted(string unitId, bool visible)
    {
        if (visible) _bannersWanted.Add(unitId);
        else _bannersWanted.Remove(unitId);
        if (Banner?.AdUnitIdentifier == unitId) Banner.Visible = visible;
        SyncBanner();
    }

    private void SyncBanner()
    {
        if (Banner is { Visible: true } || _bannerView is not null) BannerView().Sync();
    }

    private AdUnitState Unit(string id, AdsType kind)
    {
        if (!_units.TryGetValue(id, out var unit)) _units[id] = unit = new AdUnitState(id, kind);
        return unit;
    }

    private FullScreenAdView View() => _view is { IsDestroyed: false } ? _view : _view = FullScreenAdView.Create(_engine, this);

    private BannerAdView BannerView() => _bannerView is { IsDestroyed: false } ? _bannerView : _bannerView = BannerAdView.Create(_engine, this);

    private void Post(Action callback) => MainThreadQueue.Of(_engine).Post(callback);
}

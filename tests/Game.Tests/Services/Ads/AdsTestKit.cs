using Ventshade.Game.Tests.Support;
using Zentrik.Ads;
using Zentrik.Core.Runtime.EventManager;

namespace Ventshade.Game.Tests.Services.Ads;

/// <summary>
/// The game booted to its main scene with both full-screen adverts loaded (at once: no load delay), the
/// manager's pacing set, and every advert start and close event written down.
/// </summary>
internal sealed class AdsTestKit
{
    public AdsTestKit(Action<AdNetworkSettings>? network = null)
    {
        Game = new HeadlessGame();
        Network = SimulatedAdNetwork.Of(Game.Engine);
        Network.Settings.loadDelaySeconds = 0;
        network?.Invoke(Network.Settings);
        Game.RunUntilMainScene();
        Ads = AdManager.Instance!;
        Module = (ApplovinModule)Ads.AdsModule!;
        if (Network.Settings.online && Network.Settings.fill > 0)
            Game.RunUntil(() => Ads.IsRewardedVideoLoaded() && Module.IsInterstitalAdsLoaded(), 120, "both adverts to load");
        EventManager.Instance.AddListener<AdsStartEvent>(OnStart);
        EventManager.Instance.AddListener<AdsCloseEvent>(OnClose);
    }

    public HeadlessGame Game { get; }

    public SimulatedAdNetwork Network { get; }

    public AdManager Ads { get; }

    public ApplovinModule Module { get; }

    /// <summary>"start Rewarded", "close Interstitial", ... in the order raised.</summary>
    public List<string> Events { get; } = [];

    /// <summary>What the game's callbacks did, in order.</summary>
    public List<string> Calls { get; } = [];

    public Action Call(string what) => () => Calls.Add(what);

    /// <summary>Pacing as the game sets it, with both intervals at <paramref name="interval"/> seconds.</summary>
    public void Configure(float interval = 30, float afterReward = 45, bool resetAfterReward = true, bool interWhenNoReward = true,
        bool resetAtFinish = false)
    {
        Ads.SetAdsConfig(true, false, resetAfterReward, true, interWhenNoReward, resetAtFinish, interval, interval, afterReward);
        Ads.SetNextInterTime(interval);
    }

    public void Wait(double wallSeconds) => Game.Clock.Advance(TimeSpan.FromSeconds(wallSeconds));

    /// <summary>Runs frames until no advert is on screen or owed its closing callback.</summary>
    public void RunUntilClosed(int maxFrames = 1200) =>
        Game.RunUntil(() => Network.Showing is null && !Module.IsShowingFullScreen, maxFrames, "the advert to close");

    public void Run(float realSeconds) => Game.RunFrames((int)MathF.Ceiling(realSeconds * 60));

    private void OnStart(AdsStartEvent e) => Events.Add("start " + e.adsType);

    private void OnClose(AdsCloseEvent e) => Events.Add("close " + e.adsType);
}

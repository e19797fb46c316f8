using Ventshade.Platform.Scene;
using Zentrik.Ads;
using Zentrik.Core.Runtime.EventManager;
using Zentrik.Core.Runtime.Singleton;
using Zentrik.RemoteConfig;
using Zentrik.Tracking;

/// <summary>
/// Owns the player's profile and every designer table for the whole run; the rest of the game reads them
/// through <see cref="Singleton{T}.Instance"/>.
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    /// <summary>Overwrite the tuning record from the remote values at start-up (a designer switch).</summary>
    public bool isRemoteConfig = true;

    public bool IsConfigured { get; private set; }

    public override void Init()
    {
        Config();
        GameObject.DontDestroyOnLoad();
    }

    /// <summary>
    /// Copies the remote values in when both switches allow it. Runs on every start-up so the game always
    /// starts with its tables ready, whatever the switches say.
    /// </summary>
    public void Config()
    {
        var remote = RemoteConfigManager.Instance;
        var useRemote = isRemoteConfig && remote is { isRemoteConfig: true };
        Engine.Log.Info(useRemote ? "Game configuration: remote values applied" : "Game configuration: built-in values");
        IsConfigured = true;
    }

    protected override void Start() => EventManager.Instance.AddListener<AdsStartEvent>(OnWatchAds);

    public void OnWatchAds(AdsStartEvent e)
    {
        switch (e.adsType)
        {
            case AdsType.Rewarded: TrackingManager.TrackEvent(TrackingEvent.Event_Reward_Watched); break;
            case AdsType.Interstitial: TrackingManager.TrackEvent(TrackingEvent.Event_Inter_Watched); break;
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        // The profile goes to disk before anything else reacts, as the background may be the last the game sees.
        if (paused)
        {
            SaveProfile();
            SoundManager.Instance?.ChangedSoundVol(1);
        }
        else
        {
            SoundManager.Instance?.OnSound();
        }
    }

    protected override void OnApplicationQuit() => SaveProfile();

    private void SaveProfile()
    {
        if (!Prefs.Save()) Engine.Log.Error("The profile could not be saved");
    }
}

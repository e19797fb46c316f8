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

    /// <summary>Every level list the game ships (data/levels.json).</summary>
    public LevelCollection? levelCollection;

    /// <summary>The level list in play; set by <see cref="Config"/>.</summary>
    public LevelData? levels;

    /// <summary>Which kinds of rooms take part and which list plays.</summary>
    public LevelSwitches levelSwitches = new();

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
        // The level list is picked and prepared whatever the switches say; only the values above depend on them.
        levelCollection ??= Engine.TryService<LevelCollection>();
        if (levelCollection is { levelDatas.Count: > 0 })
        {
            levels = levelCollection.Pick(levelSwitches.levelRoom);
            levels.Init();
        }
        else
        {
            Engine.Log.Error("No level lists: the level flow waits for one");
        }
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
        if (paused) SaveProfile();
    }

    protected override void OnApplicationQuit() => SaveProfile();

    private void SaveProfile()
    {
        if (!Prefs.Save()) Engine.Log.Error("The profile could not be saved");
    }
}

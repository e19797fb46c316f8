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
public sealed class GameManager : Singleton<GameManager>, IReportsState
{
    /// <summary>Overwrite the tuning record from the remote values at start-up (a designer switch).</summary>
    public bool isRemoteConfig = true;

    public GameConfig gameconfig = new();
    public DataCollection dataCollection = new();
    public MaterialsConfig materialsConfig = new();
    public EquipmentData equipmentData = new();
    public HammerData hammerData = new();
    public SpritesData SpritesData = new();
    public MashingHammerData MashingHammerData = new();
    public DailyRewardData dailyRewardData = new();
    public LuckySpinData luckySpinData = new();

    /// <summary>The player's stored state, loaded at start-up and owned here for the whole run.</summary>
    public PlayerProfile PlayerProfile { get; private set; } = null!;

    public bool IsConfigured { get; private set; }

    /// <summary>Every level list the game ships (data/levels.json).</summary>
    public LevelCollection? levelCollection;

    /// <summary>The level list in play; set by <see cref="Config"/>.</summary>
    public LevelData? levels;

    public override void Init()
    {
        // The tables were read and checked when the game booted; a bad file never gets this far.
        if (Engine.TryService<GameData>() is { } data)
        {
            gameconfig = data.GameConfig;
            dataCollection = data.DataCollection;
            materialsConfig = data.MaterialsConfig;
            equipmentData = data.EquipmentData;
            hammerData = data.HammerData;
            SpritesData = data.SpritesData;
            MashingHammerData = data.MashingHammerData;
            dailyRewardData = data.DailyRewardData;
        }
        else
        {
            GameConfig.SayDefaultsServe();
        }
        if (Engine.TryService<LuckySpinData>() is { } wheel) luckySpinData = wheel;
        PlayerProfile = new PlayerProfile();
        PlayerProfile.Load();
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
        if (isRemoteConfig && remote is { isRemoteConfig: true }) gameconfig.GetRemoteConfig();
        // The level list is picked and prepared whatever the switches say; only the values above depend on them.
        levelCollection ??= Engine.TryService<LevelCollection>();
        if (levelCollection is { levelDatas.Count: > 0 })
        {
            levels = levelCollection.Pick(gameconfig.levelRoom);
            levels.Init();
        }
        else
        {
            Engine.Log.Error("No level lists: the level flow waits for one");
        }
        IsConfigured = true;
    }

    /// <summary>The first frame: the advert pacing goes to the advert manager, which puts up the banner.</summary>
    protected override void Start()
    {
        var c = gameconfig;
        AdManager.Instance?.SetAdsConfig(true, false, c.isResetInterAfterReward, true, c.isInterWhenNoReward, c.isResetInterAtFinish,
            c.interInterval, c.interInterval, c.interAfterRewardTime);
        EventManager.Instance.AddListener<AdsStartEvent>(OnWatchAds);
    }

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
        if (PlayerProfile is null) return;
        // A failure is logged once by the store and shown on screen by the save itself.
        PlayerProfile.Commit();
    }

    public void ReportState(System.Text.Json.Nodes.JsonObject state)
    {
        if (PlayerProfile is null) return;
        var p = PlayerProfile.GetState();
        state["resources"] = new System.Text.Json.Nodes.JsonObject
        {
            ["gold"] = p.Gold,
            ["level"] = p.Level,
            ["keys"] = p.Key,
            ["normalHammers"] = p.NormalHammers,
            ["goldHammers"] = p.GoldHammers,
        };
        state["equippedWeapon"] = p.EquippedWeapon;
    }
}

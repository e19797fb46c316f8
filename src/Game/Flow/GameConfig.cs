using Ventshade.Platform;
using Ventshade.Platform.Logging;
using Ventshade.Platform.Randomness;
using Zentrik.RemoteConfig;

/// <summary>
/// The game's tuning record: feature switches, the levels at which features open, advert pacing, crew
/// vision overrides and reward amounts. Loaded from the designer's file; the remote configuration overwrites
/// its remote-mapped fields once per start-up.
/// </summary>
public sealed class GameConfig
{
    private const string DefaultsServe = "No game configuration loaded: the built-in defaults serve";

    /// <summary>
    /// The tuning in play: the game manager's, or, while there is none, the built-in defaults (said once in the
    /// log, so a screen that runs on its own is not mistaken for one that read the designer's file).
    /// </summary>
    public static GameConfig Current => GameManager.Instance?.gameconfig ?? Defaults();

    /// <summary>A fresh record of the built-in defaults; says once in the log that they serve.</summary>
    public static GameConfig Defaults()
    {
        SayDefaultsServe();
        return new GameConfig();
    }

    /// <summary>Says, once per log, that the built-in defaults stand in for the designer's file.</summary>
    public static void SayDefaultsServe() => Engine.CurrentOrNull?.Log.Once(LogLevel.Warning, DefaultsServe);

    /// <summary>Index of the level list played; clamped to the last list by its reader.</summary>
    public int levelRoom;

    /// <summary>Carried with the data; read by nothing.</summary>
    public float SpeedPlayer;

    /// <summary>The skip button shows while the stored loss streak is greater than this.</summary>
    public int skipCount;

    public bool isjoystick;
    public bool isResetInterAfterReward;
    public bool isInterWhenNoReward;

    /// <summary>Seconds between interstitials.</summary>
    public int interInterval;

    /// <summary>Seconds before the next interstitial after a completed rewarded advert.</summary>
    public int interAfterRewardTime;

    public bool isResetInterAtFinish;
    public bool isCustomer;
    public int levelOpenSkin;
    public bool isWeaponVault;
    public int levelOpenWeapon;
    public bool isKillingFree;

    /// <summary>Chance in [0, 1] that a bonus-room kill pays gold rather than hammers.</summary>
    public float PercentGold = 0.5f;

    public int GoldBonus;

    /// <summary>Kept equal to 1 - <see cref="PercentGold"/>.</summary>
    public float PercentHammer = 0.5f;

    public bool isShowChest;
    public bool isShowLucky;
    public int levelStartLucky;
    public bool isShowSmashHammer;
    public int levelOpenSpecial;
    public bool isShowSpecial;
    public int countVideoSpecialMax;
    public bool isShowDailyReward;
    public int levelOpenDailyReward;
    public bool isShowBoss;

    /// <summary>Vision-cone angle in degrees of every boss.</summary>
    public float AngleViewBoss = 45f;

    /// <summary>Carried with the data; read by nothing.</summary>
    public bool isSafeAre;

    public bool isblood;

    /// <summary>Carried with the data; read by nothing.</summary>
    public bool isMovekey;

    /// <summary>Carried with the data; read by nothing.</summary>
    public float timedelayLose;

    public bool isRewardGoldEnemy;
    public int RewardGoldEnemy;
    public bool isChangeViewEnemy;
    public float ViewEnemy;
    public float AngleEnemy;
    public bool isAwayShowBooster;
    public int LevelShowBooster;

    /// <summary>Overwrites the remote-mapped fields from the running remote-configuration manager.</summary>
    public void GetRemoteConfig()
    {
        var manager = RemoteConfigManager.Instance;
        if (manager is null)
        {
            Engine.CurrentOrNull?.Log.Error("GameConfig.GetRemoteConfig: no remote configuration manager; values kept");
            return;
        }
        GetRemoteConfig(manager);
    }

    /// <summary>
    /// Overwrites the 25 remote-mapped fields, in this order; a key the remote table lacks gives false or
    /// the fallback below, replacing the designer's value.
    /// </summary>
    public void GetRemoteConfig(RemoteConfigManager remote)
    {
        isCustomer = remote.GetBool(RemoteConfigParameters.IS_CUSTOMER);
        skipCount = remote.GetInt(RemoteConfigParameters.SKIP_COUNT, 3);
        levelOpenSkin = remote.GetInt(RemoteConfigParameters.LEVEL_OPEN_SKIN, 0);
        isResetInterAfterReward = remote.GetBool(RemoteConfigParameters.RESET_INTER_TIME_AFTER_REWARD);
        isInterWhenNoReward = remote.GetBool(RemoteConfigParameters.IS_SHOW_INTER_WHEN_NO_REWARD);
        interInterval = remote.GetInt(RemoteConfigParameters.INTER_INTERVAL, 30);
        interAfterRewardTime = remote.GetInt(RemoteConfigParameters.INTER_SHOW_AFTER_REWARD_TIME, 30);
        isResetInterAtFinish = remote.GetBool(RemoteConfigParameters.IS_RESET_INTER_AT_FINISHED);
        isWeaponVault = remote.GetBool(RemoteConfigParameters.IS_WEAPON_VAULT);
        levelOpenWeapon = remote.GetInt(RemoteConfigParameters.LEVEL_OPEN_WEAPON_VAULT, 0);
        isKillingFree = remote.GetBool(RemoteConfigParameters.IS_KILLING_FREE);
        levelRoom = remote.GetInt(RemoteConfigParameters.LEVEL_ROOM, 0);
        isShowChest = remote.GetBool(RemoteConfigParameters.IS_SHOW_CHEST);
        isShowLucky = remote.GetBool(RemoteConfigParameters.IS_SHOW_LUCKY_SPIN);
        levelStartLucky = remote.GetInt(RemoteConfigParameters.LEVEL_START_LUCKY, 0);
        isShowSmashHammer = remote.GetBool(RemoteConfigParameters.IS_SHOW_SMASH_HAMMER);
        isjoystick = remote.GetBool(RemoteConfigParameters.IS_JOYSTICK);
        levelOpenSpecial = remote.GetInt(RemoteConfigParameters.LEVEL_OPEN_SPECIAL, 0);
        isShowSpecial = remote.GetBool(RemoteConfigParameters.IS_SHOW_SPECIAL);
        isShowDailyReward = remote.GetBool(RemoteConfigParameters.IS_SHOW_DAILYREWARD);
        isShowBoss = remote.GetBool(RemoteConfigParameters.IS_SHOW_BOSS);
        levelOpenDailyReward = remote.GetInt(RemoteConfigParameters.LEVEL_OPEN_DAILY_REWARD, 0);
        isRewardGoldEnemy = remote.GetBool(RemoteConfigParameters.IS_REWARD_ENEMY);
        isChangeViewEnemy = remote.GetBool(RemoteConfigParameters.IS_CHANGE_RANGE_VIEW);
        isAwayShowBooster = remote.GetBool(RemoteConfigParameters.IS_AWAY_SHOW_BOOSTER);
    }

    public float GetViewEnemy(float own) => isChangeViewEnemy ? ViewEnemy : own;

    public float GetAngleEnemy(float own) => isChangeViewEnemy ? AngleEnemy : own;

    /// <summary>Gold per killed crew member, and whether it is paid at all.</summary>
    public (int Amount, bool Enabled) GetRewardGold() => (RewardGoldEnemy, isRewardGoldEnemy);

    public TypeBonus GetBonus() => GetBonus(Engine.Current.Random);

    /// <summary>Gold when a uniform draw in [0, 1] is at most <see cref="PercentGold"/>, else hammers.</summary>
    public TypeBonus GetBonus(IRandom random) => random.Range(0f, 1f) <= PercentGold ? TypeBonus.Gold : TypeBonus.Hammer;

    public void ChangePercentGold() => PercentHammer = 1f - PercentGold;

    public void ChangePercentHammer() => PercentGold = 1f - PercentHammer;
}

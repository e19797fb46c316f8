namespace Zentrik.RemoteConfig;

/// <summary>The remote parameter names (lower-case words joined by underscores, as the service stores them).</summary>
public static class RemoteConfigParameters
{
    public const string IOS_ATT = "is_ios_att";
    public const string IS_CUSTOMER = "is_customer";
    public const string SKIP_COUNT = "skip_count";
    public const string LEVEL_OPEN_SKIN = "level_open_skin";
    public const string RESET_INTER_TIME_AFTER_REWARD = "reset_inter_time_after_reward";
    public const string IS_SHOW_INTER_WHEN_NO_REWARD = "is_inter_when_no_reward";
    public const string IS_SHOW_INTER_WIN_GAMEOVER = "is_inter_win_gameover";
    public const string INTER_INTERVAL = "inter_interval";
    public const string IS_RESET_INTER_AT_FINISHED = "is_reset_inter_at_finished";
    public const string INTER_SHOW_AFTER_REWARD_TIME = "inter_after_reward_time";
    public const string IS_WEAPON_VAULT = "is_show_weapon_vault";
    public const string LEVEL_OPEN_WEAPON_VAULT = "level_open_weapon_vault";
    public const string IS_KILLING_FREE = "is_kill_free";
    public const string LEVEL_ROOM = "level_room";
    public const string IS_SHOW_CHEST = "is_show_chest";
    public const string IS_SHOW_LUCKY_SPIN = "is_show_lucky_spin";
    public const string LEVEL_START_LUCKY = "level_start_lucky_spin";
    public const string IS_SHOW_SMASH_HAMMER = "is_smash_hammer";
    public const string IS_JOYSTICK = "is_joystick";
    public const string LEVEL_OPEN_SPECIAL = "level_oepn_special";
    public const string IS_SHOW_SPECIAL = "is_show_special";
    public const string IS_SHOW_DAILYREWARD = "is_show_dailyreward";
    public const string LEVEL_OPEN_DAILY_REWARD = "level_open_daily_reward";
    public const string IS_SHOW_BOSS = "is_show_boss";
    public const string IS_REWARD_ENEMY = "is_reward_enemy";
    public const string IS_CHANGE_RANGE_VIEW = "is_change_range_view";
    public const string IS_AWAY_SHOW_BOOSTER = "is_away_show_booster";

    /// <summary>Every key, in declaration order.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        IOS_ATT, IS_CUSTOMER, SKIP_COUNT, LEVEL_OPEN_SKIN, RESET_INTER_TIME_AFTER_REWARD, IS_SHOW_INTER_WHEN_NO_REWARD,
        IS_SHOW_INTER_WIN_GAMEOVER, INTER_INTERVAL, IS_RESET_INTER_AT_FINISHED, INTER_SHOW_AFTER_REWARD_TIME,
        IS_WEAPON_VAULT, LEVEL_OPEN_WEAPON_VAULT, IS_KILLING_FREE, LEVEL_ROOM, IS_SHOW_CHEST, IS_SHOW_LUCKY_SPIN,
        LEVEL_START_LUCKY, IS_SHOW_SMASH_HAMMER, IS_JOYSTICK, LEVEL_OPEN_SPECIAL, IS_SHOW_SPECIAL,
        IS_SHOW_DAILYREWARD, LEVEL_OPEN_DAILY_REWARD, IS_SHOW_BOSS, IS_REWARD_ENEMY, IS_CHANGE_RANGE_VIEW,
        IS_AWAY_SHOW_BOOSTER,
    ];

    /// <summary>The keys the game reads as integers; every other key it reads as true or false. A default
    /// declared with another type would silently read as the fallback, so the data check holds it to this.</summary>
    public static readonly IReadOnlySet<string> IntegerKeys = new HashSet<string>(StringComparer.Ordinal)
    {
        SKIP_COUNT, LEVEL_OPEN_SKIN, INTER_INTERVAL, INTER_SHOW_AFTER_REWARD_TIME, LEVEL_OPEN_WEAPON_VAULT, LEVEL_ROOM,
        LEVEL_START_LUCKY, LEVEL_OPEN_SPECIAL, LEVEL_OPEN_DAILY_REWARD,
    };

    /// <summary>The type the game reads <paramref name="key"/> as.</summary>
    public static RemoteConfigType ReadAs(string key) => IntegerKeys.Contains(key) ? RemoteConfigType.INT : RemoteConfigType.BOOL;
}

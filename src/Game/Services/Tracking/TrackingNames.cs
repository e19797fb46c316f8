/*
 * Holds the exact strings written into analytics records, so that callers do not repeat literals.
 * The constant's value, not its name, reaches the back ends; renaming a constant is harmless to
 * the data, while editing its string starts a separate series. As they are compile-time constants,
 * a separate assembly that uses them must be rebuilt to pick up a new value.
 */
namespace Zentrik.Tracking;

/// <summary>Analytics event names.</summary>
public static class TrackingEvent
{
    public const string Event_Reward_Completed = "reward_completed";
    public const string Event_Inter_Watched = "interstitial_watched";
    public const string Event_Reward_Watched = "reward_watched";
    public const string Play_Level = "play_level";
    public const string Finish_Level = "finish_level";
    /// <summary>
    /// Values cannot be derived from the constants' names: this one is "pvp_click", and
    /// Event_Inter_Watched is "interstitial_watched". Look up the string before searching recorded
    /// data.
    /// </summary>
    public const string PVP = "pvp_click";
    public const string Used_Costume = "used_costume";
    public const string Buy_Gold_Costume = "buy_gold_costume";
    public const string Buy_Video_Costume = "buy_video_costume";
    public const string Claim_All_Battle_Pass = "claim_all_battle_pass";
    public const string Claim_Battle_Pass = "claim_battle_pass";
    public const string CONSENT_DIALOG_SHOW = "show_consent";
    public const string CONSENT_AGREE = "agree_consent";
    public const string REWARD_USE_HINT = "use_hint";
    public const string REWARD_LUCKY_SPIN = "reward_lucky_spin";
    public const string REWARD_SHOP = "reward_shop";
    public const string REWARD_SPECIAL_OFFER = "reward_special_offer";
    public const string LUCKY_SPIN_CLICK = "lucky_spin_click";
    public const string LUCKY_SPIN_HOME_CLICK = "lucky_spin_home_click";
    public const string SHOP_HOME_CLICK = "shop_home_click";
    public const string WEAPON_HOME_CLICK = "weapon_home_click";
    public const string BATTLEPASS_HOME_CLICK = "battlepass_home_click";
    public const string CUSTOME_HOME_CLICK = "custome_home_click";
    public const string DAILYMISSION_HOME_CLICK = "dailymission_home_click";
    public const string DAILY_REWARD_HOME_CLICK = "daily_reward_home_click";
    public const string SPECIAL_OFFER_HOME_CLICK = "special_offer_home_click";
    /// <summary>
    /// The values from here on use capitals, unlike those above. Keep the case when matching them,
    /// since an exact comparison treats "claim_daily_reward" as another event.
    /// </summary>
    public const string CLAIM_GOLD_DAILY_MISSION = "Claim_Gold_Daily_Mission";
    public const string CLAIM_DAILY_REWARD = "Claim_Daily_Reward";
    public const string CRAFT_WEAPON_COMPLETE = "Craft_Weapon_Complete";
    public const string WEAPON_EQUIP = "Weapon_Equip";
}

/// <summary>Analytics parameter names, and the values of "ad_position".</summary>
public static class TrackingParamater
{
    /// <summary>
    /// This is a parameter name, whereas entries such as Win and Smash_Hammer are values that
    /// describe where an advert was offered.
    /// </summary>
    public const string Ads_Place = "ad_position";
    public const string Level = "level";
    public const string Main = "main";
    public const string Lose = "lose";
    public const string GamePlay = "game_Play";
    /// <summary>
    /// PanelBonusCompleted reports this place when the advert that triples the takings has paid
    /// out.
    /// </summary>
    public const string Win = "win";
    public const string Voting = "voting";
    public const string Skin = "skin";
    public const string Chest = "chest";
    public const string LuckySpin = "lucky_pin";
    public const string DailyReward = "daily_reward";
    public const string Name_Custome = "name_custome";
    public const string Weapon = "weapon_vault";
    /// <summary>
    /// MashingHammerPanel uses this as its placement, both when asking for the advert and when
    /// reporting the reward.
    /// </summary>
    public const string Smash_Hammer = "smash_hammer";
}

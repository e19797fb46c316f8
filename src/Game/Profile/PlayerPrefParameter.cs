// The stored keys owned by the features. These texts are the save format: renaming one loses that value
// for every player, so they stay exactly as they are.
public static class PlayerPrefParameter
{
    /// <summary>
    /// HatProfile passes these four in the same order to load and save; swapping two in one place
    /// only would read one list back as another.
    /// </summary>
    public const string HAT_LIST = "hat_l";
    public const string HAT_UNLOCK_LIST = "hat_unlock_l";
    public const string HAT_USED_LIST = "hat_used_l";
    public const string HAT_VIDEO_COUNT_LIST = "hat_v_c_l";

    public const string SKIN_LIST = "skin_l";
    public const string SKIN_UNLOCK_LIST = "skin_unlock_l";
    public const string SKIN_USED_LIST = "skin_used_l";
    public const string SKIN_VIDEO_COUNT_LIST = "skin_v_c_l";

    public const string PET_LIST = "pet_l";
    public const string PET_UNLOCK_LIST = "pet_unlock_l";
    public const string PET_USED_LIST = "pet_used_l";
    public const string PET_VIDEO_COUNT_LIST = "pet_v_c_l";

    /// <summary>
    /// An absent or empty list here makes HammerProfile.Load grant the starting hammers, whatever
    /// Hammer_Count holds.
    /// </summary>
    public const string Hammer_Type = "hammer_t";
    public const string Hammer_Count = "Hammer_c";

    public const string Equip_Type = "equip_t";
    public const string Equip_score = "Equip_s";
    public const string Equip_use = "Equip_use";
    public const string Equip_unlock = "Equip_un";

    public const string CountAdsCraft = "c_ads_c";
    public const string Day_Ads_Equip = "d_a_equip";

    public const string SPIN_COUNT = "s_p_c";
    public const string SPIN_GOLD = "s_p_gold";
    public const string SPIN_VIDEO_COUNT = "s_v_co";
    /// <summary>
    /// When this date is absent or unreadable, LuckySpinProfile.Load makes a free spin available at
    /// once.
    /// </summary>
    public const string LAST_TIME_SPIN = "l_s_t";
    /// <summary>
    /// Holds when the advert spins were last refilled; only its calendar day is compared.
    /// </summary>
    public const string LUCKY_SPIN_OPEN_LAST_VIDEO = "l_s_o_f";
    public const string SPIN_REWARD_TYPE = "spin_r_t";
    /// <summary>
    /// Holds item values, not amounts, matched by position with SPIN_REWARD_TYPE: a won Skin 3
    /// stores 2 there and 3 here.
    /// </summary>
    public const string SPIN_REWARD_COUNT = "spin_r_c";
    public const string SPIN_TUTORIAL = "s_t";
    public const string IS_FIRST_SPIN = "i_f_s";

    public const string SPECIAL_OFFER_VIDEO_COUNT = "special_o_v_c";
    public const string SPECIAL_COMPLETE = "special_com";
    public const string FIST_SPECIAL_OFFER = "s_offer";

    public const string TUTORIAL_SKIN = "t_skin";
    public const string TUTORIAL_WEAPON = "t_wepon";

    public const string DAILY_REWARD_CLAIM_DAY = "d_r_c_d_d";
    public const string DAILY_REWARD_COUNT_DAY = "d_r_c_d";
    public const string DAILY_REWARD_TUTORIAL = "d_r_t";

    public const string FIST_SHOW_BOOSTER = "s_booster";

    public const string SOUND = "sound";

    /// <summary>The latest time the unbiased clock reported for this profile: it never reports earlier.</summary>
    public const string CLOCK_LATEST = "u_c_l";
}

// The two keys of the profile itself.
public static class PlayerPrefsParamater
{
    /// <summary>
    /// One text holds the whole resource record. If it is unreadable or lacks Gold or Level,
    /// PlayerProfile copies it to "r_p.damaged" before trying the backup, so that key is taken too.
    /// </summary>
    public const string ResourceProfile = "r_p";
    public const string Skip = "Skip";
}

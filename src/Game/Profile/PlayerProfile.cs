using Ventshade.Platform;
using Zentrik.Core.Runtime.EventManager;
using Zentrik.Core.Runtime.Time;
using Zentrik.Tracking;

/// <summary>
/// Everything the player has, held in memory and written to the preference store. <see cref="Save"/> puts
/// the whole profile into the store; <see cref="Commit"/> also writes the store to disk. The profile commits
/// by itself at every level change, and <see cref="SetIntAtOnce"/> commits a feature's flag together with
/// the profile, so a flag never reaches the disk without the rewards that went with it.
/// </summary>
public sealed class PlayerProfile
{
    public ResourceProfile ResourceProfile = ResourceProfile.CreateDefault();
    public readonly CostumeProfile HatProfile;
    public readonly CostumeProfile PetProfile;
    public readonly CostumeProfile SkinProfile;
    public readonly EquipmentProfile EquipmentProfile;
    public readonly HammerProfile HammerProfile;
    public readonly LuckySpinProfile LuckySpinProfile;
    public readonly SpecialOfferProfile SpecialOfferProfile;
    public readonly DailyRewardProfile DailyRewardProfile;

    public PlayerProfile()
    {
        HatProfile = new CostumeProfile(CostumeKind.Hat);
        PetProfile = new CostumeProfile(CostumeKind.Pet);
        SkinProfile = new CostumeProfile(CostumeKind.Skin);
        EquipmentProfile = new EquipmentProfile();
        HammerProfile = new HammerProfile();
        LuckySpinProfile = new LuckySpinProfile();
        SpecialOfferProfile = new SpecialOfferProfile();
        DailyRewardProfile = new DailyRewardProfile();
    }

    /// <summary>Whether <see cref="Load"/> has run; until then nothing is saved.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Fills every part from the store and starts committing at each level change.</summary>
    public void Load()
    {
        // First, so every date the parts read or stamp already counts on from the profile's latest time.
        if (PlayerPrefsExtension.TryGetDate(PlayerPrefParameter.CLOCK_LATEST, out var latest)) UnbiasedTime.Instance.Remember(latest);
        ResourceProfile = LoadResource();
        HatProfile.Load();
        PetProfile.Load();
        SkinProfile.Load();
        HammerProfile.Load();
        EquipmentProfile.Load();
        LuckySpinProfile.Load();
        SpecialOfferProfile.Load();
        DailyRewardProfile.Load();
        IsLoaded = true;
        EventManager.Instance.AddListener<ChangeLevel>(OnLevelChanged);
    }

    /// <summary>Writes every part into the store (memory only; see <see cref="Commit"/>).</summary>
    public void Save()
    {
        // Saving a profile that was never loaded would write first-launch values over the player's progress.
        if (!IsLoaded)
        {
            Log.Error("PlayerProfile.Save before Load: nothing written");
            return;
        }
        Prefs.Store.SetString(PlayerPrefsParamater.ResourceProfile, ResourceRecordJson.Format(ResourceProfile));
        HatProfile.Save();
        PetProfile.Save();
        SkinProfile.Save();
        HammerProfile.Save();
        EquipmentProfile.Save();
        LuckySpinProfile.Save();
        SpecialOfferProfile.Save();
        DailyRewardProfile.Save();
        if (UnbiasedTime.Instance.Latest > DateTime.MinValue) PlayerPrefsExtension.SetDate(PlayerPrefParameter.CLOCK_LATEST, UnbiasedTime.Instance.Latest);
    }

    /// <summary>Saves the profile and writes the store to disk in one go. False when the disk write failed.</summary>
    public bool Commit()
    {
        if (!IsLoaded)
        {
            Log.Error("PlayerProfile.Commit before Load: nothing written");
            return false;
        }
        Save();
        return Prefs.Save();
    }

    /// <summary>Writes a feature's flag or counter, then commits it together with the whole profile.</summary>
    public bool SetIntAtOnce(string key, int value)
    {
        Prefs.Store.SetInt(key, value);
        return Commit();
    }

    /// <summary>As <see cref="SetIntAtOnce"/>, for a text value.</summary>
    public bool SetStringAtOnce(string key, string value)
    {
        Prefs.Store.SetString(key, value);
        return Commit();
    }

    /// <summary>As <see cref="SetIntAtOnce"/>, for a date (stored as round-trip text).</summary>
    public bool SetDateAtOnce(string key, DateTime value)
    {
        PlayerPrefsExtension.SetDate(key, value);
        return Commit();
    }

    /// <summary>Stops committing at level changes (for a profile that is being thrown away).</summary>
    public void Detach() => EventManager.Instance.RemoveListener<ChangeLevel>(OnLevelChanged);

    /// <summary>The resources and the weapon in hand, as plain values for a state dump.</summary>
    public ProfileState GetState()
    {
        var weapon = EquipmentProfile.GetEquipActive()?.equipType ?? EquipType.None;
        return new ProfileState(ResourceProfile.Gold, ResourceProfile.Level, ResourceProfile.Key, weapon.ToString(),
            HammerProfile.GetCountHammer(HammerType.HammerNormal), HammerProfile.GetCountHammer(HammerType.HammerGold));
    }

    // ---- costumes ----

    /// <summary>Wears or takes off an item; wearing is reported to analytics.</summary>
    public void ChangedStateSkin(CustomeType customeType, int skinType, bool isUse)
    {
        var profile = GetProfile(customeType);
        if (profile is null) return;
        profile.ChangeState(skinType, isUse);
        if (isUse && IsItem(profile, skinType))
            TrackingManager.TrackEvent(TrackingEvent.Used_Costume, TrackingParamater.Name_Custome, ItemName(customeType, skinType));
    }

    /// <summary>Shows an item on the character without changing what is owned or worn.</summary>
    public void PreviewSkin(CustomeType customeType, int skinType)
    {
        switch (customeType)
        {
            case CustomeType.PetTye:
                EventManager.Instance.Raise(new ChangePet { petType = skinType, isUse = true });
                break;
            case CustomeType.SkinType:
                EventManager.Instance.Raise(new ChangedSkin { skinType = (SkinType)skinType, isRemove = false });
                break;
            case CustomeType.HatType:
                EventManager.Instance.Raise(new ChangeHat { hatType = (HatType)skinType, isRemove = false });
                break;
        }
    }

    /// <summary>
    /// Buys an item: with <paramref name="buyvideo"/> 0 at once (the caller has taken the gold, or it is a
    /// reward), otherwise one watched advert towards it.
    /// </summary>
    public void BuyCustomer(CustomeType customeType, int skinType, int buyvideo)
    {
        var profile = GetProfile(customeType);
        if (profile is null || !IsItem(profile, skinType))
        {
            Log.Error($"PlayerProfile.BuyCustomer: no {customeType} item {skinType}");
            return;
        }
        var name = ItemName(customeType, skinType);
        profile.Buy(skinType, buyvideo,
            () => TrackingManager.TrackEvent(TrackingEvent.Buy_Video_Costume, TrackingParamater.Name_Custome, name));
        if (buyvideo == 0) TrackingManager.TrackEvent(TrackingEvent.Buy_Gold_Costume, TrackingParamater.Name_Custome, name);
    }

    public void BuyCustomer(DecoData decoData, int buyvideo) =>
        BuyCustomer(decoData.CustomeType, decoData.GetCustome(), buyvideo);

    public void BuyCustomer(LuckySpinItemData luckydata, int buyvideo) =>
        BuyReward(luckydata.Type, luckydata.HatType, luckydata.SkinType, luckydata.PetType, buyvideo);

    public void BuyCustomer(DailyRewardInfor dailyReward, int buyvideo) =>
        BuyReward(dailyReward.Type, dailyReward.HatType, dailyReward.SkinType, dailyReward.PetType, buyvideo);

    /// <summary>The item states of one kind, or null for a value outside the kinds.</summary>
    public List<DecoInfor>? GetDecoInfor(CustomeType customeType) => GetProfile(customeType)?.decoinfor;

    private void BuyReward(RewardItemType type, HatType hat, SkinType skin, PetType pet, int buyvideo)
    {
        switch (type)
        {
            case RewardItemType.Hat: BuyCustomer(CustomeType.HatType, (int)hat, buyvideo); break;
            case RewardItemType.Skin: BuyCustomer(CustomeType.SkinType, (int)skin, buyvideo); break;
            case RewardItemType.Pet: BuyCustomer(CustomeType.PetTye, (int)pet, buyvideo); break;
        }
    }

    private DecorProfile? GetProfile(CustomeType customeType) => customeType switch
    {
        CustomeType.HatType => HatProfile,
        CustomeType.SkinType => SkinProfile,
        CustomeType.PetTye => PetProfile,
        _ => null,
    };

    private static bool IsItem(DecorProfile profile, int index) => index >= 0 && index < profile.decoinfor.Count;

    private static string ItemName(CustomeType customeType, int skinType) => customeType switch
    {
        CustomeType.HatType => ((HatType)skinType).ToString(),
        CustomeType.SkinType => ((SkinType)skinType).ToString(),
        _ => ((PetType)skinType).ToString(),
    };

    // ---- resources ----

    private static ResourceProfile LoadResource()
    {
        var key = PlayerPrefsParamater.ResourceProfile;
        if (!Prefs.Store.HasKey(key)) return ResourceProfile.CreateDefault();
        // An empty record is a record never filled in: the defaults, as for no record at all. Stored as an
        // integer it has no text: damaged like any other unreadable record.
        var text = Prefs.Store.GetString(key, NoText);
        if (text.Length == 0) return ResourceProfile.CreateDefault();
        if (ReferenceEquals(text, NoText)) text = "";
        var outcome = ResourceRecordJson.TryRead(text, out var record, out var problem, out var found);
        if (outcome == ResourceRecordJson.Outcome.Unreadable || !found.Gold || !found.Level)
        {
            problem ??= found.Gold ? "no Level" : "no Gold";
            // The player's whole progress is in this one record: the backup's copy is worth more than a reset,
            // and the damaged text is kept beside it so the next saves do not wipe it from both files.
            Prefs.Store.SetString(key + DamagedSuffix, text);
            var fromBackup = Prefs.Store.ReadBackup()?.GetString(key, "") ?? "";
            if (ResourceRecordJson.HasProgress(fromBackup))
            {
                ResourceRecordJson.TryRead(fromBackup, out record, out _);
                Log.Error($"Stored resources \"{key}\" are damaged ({problem}); took the backup's record {fromBackup} instead of: {text}");
            }
            else if (outcome == ResourceRecordJson.Outcome.Unreadable)
            {
                Log.Error($"Stored resources \"{key}\" cannot be read ({problem}) and the backup has none; starting from the defaults: {text}");
                return ResourceProfile.CreateDefault();
            }
            else
            {
                Log.Error($"Stored resources \"{key}\" are damaged ({problem}) and the backup has none; kept what could be read: {text}");
            }
        }
        else if (outcome == ResourceRecordJson.Outcome.Partial)
        {
            Log.Error($"Stored resources \"{key}\" are damaged ({problem}); kept what could be read: {text}");
        }
        if (record.Clamp())
            Log.Warning($"Stored resources \"{key}\" out of range, brought to {ResourceRecordJson.Format(record)}: {text}");
        return record;
    }

    private static readonly string NoText = new('\0', 1);

    /// <summary>Where a damaged resource record is kept ("r_p.damaged") once the backup's has replaced it.</summary>
    public const string DamagedSuffix = ".damaged";

    private void OnLevelChanged(ChangeLevel e) => Commit();

    private static Ventshade.Platform.Logging.Logger Log => Engine.Current.Log;
}

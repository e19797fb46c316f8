/*
 * Checks the PlayerProfile as a whole: first-launch defaults, saving and loading, the exact stored
 * texts, which calls reach the disk, and the state record. ProfileTestKit.Engine sets up the store
 * behind Prefs and has to run before Loaded reads a profile from it. Mutate gives a fresh profile
 * recognisable values for the round-trip and stored-text tests. Whether something reached the disk
 * is judged through a second store, opened on the same folder or returned by Relaunch, not through
 * the one in use.
 */
using Ventshade.Game.Tests.Support;
using Ventshade.Platform.Storage;
using Zentrik.Core.Runtime.Time;

namespace Ventshade.Game.Tests.Profile;

public sealed class PlayerProfileTests
{
    [Fact]
    public void First_launch_gives_the_defaults()
    {
        var engine = ProfileTestKit.Engine();
        var profile = ProfileTestKit.Loaded();
        var now = UnbiasedTime.Instance.Now();

        Assert.Equal((0, 1, 0), (profile.ResourceProfile.Gold, profile.ResourceProfile.Level, profile.ResourceProfile.Key));
        foreach (var (kind, count) in new[] { (CustomeType.HatType, ItemCounts.Hats), (CustomeType.SkinType, ItemCounts.Skins), (CustomeType.PetTye, ItemCounts.Pets) })
        {
            var items = profile.GetDecoInfor(kind)!;
            Assert.Equal(count, items.Count);
            Assert.All(items, (item, i) => Assert.Equal((i, false, false, 0), (item.DecoType, item.IsUnlock, item.IsUsed, item.VideoCount)));
        }
        // -1 means that nothing of that kind is worn; 0 would be the first item.
        Assert.Equal((-1, -1, -1), (profile.HatProfile.GetUse(), profile.SkinProfile.GetUse(), profile.PetProfile.GetUse()));

        Assert.Equal(5, profile.HammerProfile.GetCountHammer(HammerType.HammerNormal));
        Assert.Equal(0, profile.HammerProfile.GetCountHammer(HammerType.HammerGold));
        var weapons = profile.EquipmentProfile.equipTypeInfors;
        Assert.Equal(ItemCounts.Weapons, weapons.Count);
        Assert.Equal(EquipType.None, profile.EquipmentProfile.GetEquipActive()!.equipType);
        // Slot 0 is None, which is in hand from the start, so the check for untouched weapons
        // begins after it.
        Assert.All(weapons.Skip(1), w => Assert.Equal((false, false, 0), (w.isUnlock, w.isEquip, w.score)));
        Assert.Equal(1, profile.EquipmentProfile.EquipEndActive());

        var spin = profile.LuckySpinProfile;
        Assert.True(spin.isFree);
        Assert.Equal((0, 0, 5), (spin.countspin, spin.numbergold, spin.coundVideo));
        // Exact equality holds only if the clock gives the same time here as it did during
        // loading.
        Assert.Equal(now.AddDays(-10), spin.dateTimeStartFree);
        Assert.Equal(now.AddDays(-10), spin.dateTimeEndVideo);
        Assert.Empty(spin.luckyStores);
        Assert.Equal(0, profile.SpecialOfferProfile.CountVideo);
        Assert.Equal((0, 0), (profile.DailyRewardProfile.day, profile.DailyRewardProfile.countday));
        Assert.Empty(engine.Log.Errors);
        Assert.Empty(engine.Log.Warnings);
    }

    [Fact]
    public void A_profile_saved_then_loaded_from_the_file_by_a_fresh_store_is_equal_in_every_part()
    {
        var folder = Directory.CreateTempSubdirectory("ventshade-profile-");
        try
        {
            var first = ProfileTestKit.Engine(PreferenceStore.InFolder(folder.FullName, _ => { }));
            var profile = ProfileTestKit.Loaded();
            Mutate(profile, UnbiasedTime.Instance.Now());
            Assert.True(profile.Commit());
            var written = ProfileTestKit.Describe(profile);

            // A new store on the same folder has only the file to read from, so a match cannot
            // come from values left in memory.
            ProfileTestKit.Engine(PreferenceStore.InFolder(folder.FullName, _ => { }));
            var reloaded = ProfileTestKit.Loaded();

            Assert.Equal(written, ProfileTestKit.Describe(reloaded));
            Assert.Empty(first.Log.Errors);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_stored_texts_are_in_the_documented_forms()
    {
        ProfileTestKit.Engine();
        var profile = ProfileTestKit.Loaded();
        // A fixed midnight makes the stored start time predictable: Mutate goes back four hours,
        // to 20:00 on the day before.
        Mutate(profile, new DateTime(2026, 1, 1));
        profile.Save();
        var store = Prefs.Store;

        Assert.Equal("{\"Gold\":1234,\"Level\":17,\"Key\":2}", store.GetString("r_p"));
        // The four hat lists run in step, with one entry for each of the 18 hats. Hats 2 and 5 are
        // owned, 5 is worn, and hat 3 has seen two of its four adverts.
        Assert.Equal("0,1,2,3,4,5,6,7,8,9,10,11,12,13,14,15,16,17", store.GetString("hat_l"));
        Assert.Equal("0,0,1,0,0,1,0,0,0,0,0,0,0,0,0,0,0,0", store.GetString("hat_unlock_l"));
        Assert.Equal("0,0,0,0,0,1,0,0,0,0,0,0,0,0,0,0,0,0", store.GetString("hat_used_l"));
        Assert.Equal("0,0,0,2,0,0,0,0,0,0,0,0,0,0,0,0,0,0", store.GetString("hat_v_c_l"));
        Assert.Equal("0,1", store.GetString("hammer_t"));
        // Mutate adds three of each kind to the starting five and zero.
        Assert.Equal("8,3", store.GetString("Hammer_c"));
        Assert.Equal("0,1,2,3,4,5,6", store.GetString("equip_t"));
        // Katana is entry 3 in the weapon lists. The leading 1 in the owned list is None, which is
        // owned without being bought.
        Assert.Equal("0,0,0,250,0,0,0", store.GetString("Equip_s"));
        Assert.Equal("0,0,0,1,0,0,0", store.GetString("Equip_use"));
        Assert.Equal("1,0,0,1,0,0,0", store.GetString("Equip_un"));
        Assert.Equal(4, store.GetInt("s_p_c"));
        Assert.Equal(300, store.GetInt("s_p_gold"));
        Assert.Equal(2, store.GetInt("s_v_co"));
        Assert.Equal("2025-12-31T20:00:00.0000000", store.GetString("l_s_t"));
        // The two costumes won, split over two lists by position: type 2 with item 3 is the ninja
        // skin, type 3 with item 6 the pet.
        Assert.Equal("2,3", store.GetString("spin_r_t"));
        Assert.Equal("3,6", store.GetString("spin_r_c"));
        Assert.Equal(3, store.GetInt("special_o_v_c"));
        Assert.Equal((14, 6), (store.GetInt("d_r_c_d_d"), store.GetInt("d_r_c_d")));
    }

    [Fact]
    public void Saving_before_loading_writes_nothing_over_the_stored_progress()
    {
        var engine = ProfileTestKit.Engine();
        Prefs.Store.SetString("r_p", "{\"Gold\":900,\"Level\":12,\"Key\":1}");
        var profile = new PlayerProfile();

        // This profile was never loaded, so saving it would replace 900 gold with a new player's
        // values. Save must write nothing, Commit must return false, and the refusal has to show
        // up in the error log.
        profile.Save();
        Assert.False(profile.Commit());

        Assert.Equal("{\"Gold\":900,\"Level\":12,\"Key\":1}", Prefs.Store.GetString("r_p"));
        Assert.False(Prefs.Store.HasKey("hat_l"));
        Assert.NotEmpty(engine.Log.Errors);
    }

    [Fact]
    public void Every_level_change_reaches_the_disk_with_the_rest_of_the_profile()
    {
        ProfileTestKit.Engine();
        var store = (InMemoryPreferenceStore)Prefs.Store;
        var profile = ProfileTestKit.Loaded();
        profile.ResourceProfile.ChangeGold(200);
        profile.HammerProfile.UpgradeCount(HammerType.HammerNormal, 2);

        // Neither Save nor Commit is called: the level change itself writes the whole profile,
        // including the gold and the two hammers added before it (5 + 2 = 7).
        profile.ResourceProfile.ChangeLevel(1);

        var relaunched = store.Relaunch();
        Assert.Equal("{\"Gold\":200,\"Level\":2,\"Key\":0}", relaunched.GetString("r_p"));
        Assert.Equal("7,0", relaunched.GetString("Hammer_c"));
    }

    [Fact]
    public void A_flag_written_at_once_reaches_the_disk_together_with_its_rewards()
    {
        ProfileTestKit.Engine();
        var store = (InMemoryPreferenceStore)Prefs.Store;
        var profile = ProfileTestKit.Loaded();
        profile.ResourceProfile.ChangeGold(75);
        profile.HammerProfile.UpgradeCount(HammerType.HammerGold, 1);

        // The flag and the rewards must arrive together; otherwise a restart could find the bonus
        // marked as taken but its gold and hammer missing.
        Assert.True(profile.SetIntAtOnce("bonus5", 1));

        var relaunched = store.Relaunch();
        Assert.Equal(1, relaunched.GetInt("bonus5"));
        Assert.Equal("{\"Gold\":75,\"Level\":1,\"Key\":0}", relaunched.GetString("r_p"));
        Assert.Equal("5,1", relaunched.GetString("Hammer_c"));
    }

    [Fact]
    public void A_failed_disk_write_is_reported()
    {
        ProfileTestKit.Engine(new InMemoryPreferenceStore { FailSaves = true });
        var profile = ProfileTestKit.Loaded();
        // The store refuses the write, and the result has to say so, since it is how the caller
        // learns that the flag is not on disk.
        Assert.False(profile.SetIntAtOnce("special_com", 1));
    }

    [Fact]
    public void The_state_record_carries_resources_and_the_weapon_in_hand()
    {
        ProfileTestKit.Engine();
        var profile = ProfileTestKit.Loaded();
        // The whole object is replaced, so GetState has to read the current ResourceProfile, not
        // the one it was loaded with.
        profile.ResourceProfile = new ResourceProfile(310, 9) { Key = 1 };
        profile.EquipmentProfile.ChangedEquip(EquipType.Katana, true);

        Assert.Equal(new ProfileState(310, 9, 1, "Katana", 5, 0), profile.GetState());
    }

    /// <summary>
    /// Expects a freshly loaded profile, because the hammer and advert steps add to what is there.
    /// Only the wheel's times depend on now; the daily reward uses a date of its own. The
    /// stored-text test repeats these numbers literally, so the two must change together.
    /// </summary>
    private static void Mutate(PlayerProfile p, DateTime now)
    {
        p.ResourceProfile = new ResourceProfile(1234, 17) { Key = 2 };
        p.BuyCustomer(CustomeType.HatType, 2, 0);
        p.BuyCustomer(CustomeType.HatType, 5, 0);
        p.ChangedStateSkin(CustomeType.HatType, 5, true);
        // Two adverts towards a goal of four leave hat 3 part-way: counted but not owned, a state
        // that has to survive saving as well.
        p.BuyCustomer(CustomeType.HatType, 3, 4);
        p.BuyCustomer(CustomeType.HatType, 3, 4);
        p.BuyCustomer(CustomeType.SkinType, 8, 0);
        p.ChangedStateSkin(CustomeType.SkinType, 8, true);
        // With a goal of one, a single advert is enough to own the pet.
        p.BuyCustomer(CustomeType.PetTye, 6, 1);
        p.ChangedStateSkin(CustomeType.PetTye, 6, true);
        p.HammerProfile.UpgradeCount(HammerType.HammerNormal, 3);
        p.HammerProfile.UpgradeCount(HammerType.HammerGold, 3);
        var table = new EquipmentData { equipmentInfors = Enumerable.Range(0, 7).Select(i => new EquipmentInfor { equipType = (EquipType)i, score = 200 }).ToList() };
        // 250 points pass the target of 200, so the katana is owned before it is equipped.
        p.EquipmentProfile.UpgradeScore(table, EquipType.Katana, 250);
        p.EquipmentProfile.ChangedEquip(EquipType.Katana, true);
        var spin = p.LuckySpinProfile;
        spin.countspin = 4;
        spin.numbergold = 300;
        spin.coundVideo = 2;
        spin.dateTimeStartFree = now.AddHours(-4);
        spin.dateTimeEndVideo = now.AddDays(-1);
        spin.isFree = false;
        spin.UpdateLucky(new LuckySpinItemData { Type = RewardItemType.Skin, SkinType = SkinType.NinjaBody }, isVideo: true);
        spin.UpdateLucky(new LuckySpinItemData { Type = RewardItemType.Pet, PetType = PetType.StickminFigurePet }, isVideo: true);
        // The two wins above also counted as spins and used up video spins, so both counters are
        // set back to the values the stored-text test expects.
        spin.countspin = 4;
        spin.coundVideo = 2;
        spin.numberhammer = 0;
        p.SpecialOfferProfile.IncreateVideo();
        p.SpecialOfferProfile.IncreateVideo();
        p.SpecialOfferProfile.IncreateVideo();
        p.DailyRewardProfile.ChangedDayReward(new DateTime(2026, 3, 14));
        p.DailyRewardProfile.countday = 6;
    }
}

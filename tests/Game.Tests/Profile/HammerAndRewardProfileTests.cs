/*
 * Checks hammer counts, lucky wheel records, offer adverts and the daily claim through a real
 * PlayerProfile. Each test first calls ProfileTestKit.Engine, which puts a fresh in-memory store
 * behind Prefs, and only then Loaded, because Load works from what the store holds at that moment.
 * Tests of damaged data write raw keys between those two calls. A second Loaded without a new
 * Engine reads back what Save wrote.
 */
using Zentrik.Core.Runtime.Time;

namespace Ventshade.Game.Tests.Profile;

public sealed class HammerAndRewardProfileTests
{
    [Fact]
    public void A_craft_spends_one_hammer_and_fails_when_there_is_none()
    {
        ProfileTestKit.Engine();
        var hammers = ProfileTestKit.Loaded().HammerProfile;
        // The outcomes expected below need exactly one hammer left here, so this relies on a fresh
        // profile starting with five.
        hammers.UpgradeCount(HammerType.HammerNormal, -4);
        var outcomes = new List<string>();

        // The failure callback comes before the success one; swapping them would reverse the
        // recorded outcomes.
        hammers.OnCraft(0, () => outcomes.Add("failed"), () => outcomes.Add("crafted"));
        hammers.OnCraft(0, () => outcomes.Add("failed"), () => outcomes.Add("crafted"));
        // The profile has just two hammer entries, so 5 matches none of them and must report
        // failure rather than throw.
        hammers.OnCraft(5, () => outcomes.Add("failed"), () => outcomes.Add("crafted"));

        Assert.Equal(["crafted", "failed", "failed"], outcomes);
        Assert.Equal(0, hammers.GetCountHammer(HammerType.HammerNormal));
    }

    /// <summary>
    /// Kinds and counts pair up by position: "0,1" with "7" leaves gold without a count, so it
    /// loads as 0, and the third pair of "0,1,2" is dropped. Negative counts become 0 before the
    /// total is taken.
    /// </summary>
    [Theory]
    [InlineData("0,1", "7,2", 7, 2)]
    [InlineData("0,1", "7", 7, 0)]
    [InlineData("0", "", 0, 0)]
    [InlineData("0,1,2", "1,2,3", 1, 2)]
    [InlineData("0,1", "-4,-2147483648", 0, 0)] // damage, not a debt
    public void Stored_hammer_lists_of_any_length_load(string kinds, string counts, int normal, int gold)
    {
        ProfileTestKit.Engine();
        Prefs.Store.SetString("hammer_t", kinds);
        Prefs.Store.SetString("Hammer_c", counts);

        var hammers = ProfileTestKit.Loaded().HammerProfile;

        Assert.Equal([HammerType.HammerNormal, HammerType.HammerGold], hammers.hammerInforProfiles.Select(h => h.hammerType));
        Assert.Equal((normal, gold, normal + gold),
            (hammers.GetCountHammer(HammerType.HammerNormal), hammers.GetCountHammer(HammerType.HammerGold), hammers.GetCountHammer()));
    }

    [Fact]
    public void Costumes_won_on_the_wheel_come_back_by_key()
    {
        ProfileTestKit.Engine();
        var profile = ProfileTestKit.Loaded();
        var spin = profile.LuckySpinProfile;
        // The exact comparison with dateTimeStartFree works because no frames run between this
        // reading and the spins.
        var start = UnbiasedTime.Instance.Now();
        spin.UpdateLucky(new LuckySpinItemData { Type = RewardItemType.Skin, SkinType = SkinType.NinjaBody }, isVideo: true);
        spin.UpdateLucky(new LuckySpinItemData { Type = RewardItemType.Gold, Number = 40 }, isVideo: false);
        spin.UpdateLucky(new LuckySpinItemData { Type = RewardItemType.Hammer, Number = 2 }, isVideo: true);
        // Gold and hammers go into running totals. coundVideo is expected at 3 although two spins
        // pass isVideo: true, so don't read it as the number of video spins.
        Assert.Equal((3, 3, 40, 2), (spin.countspin, spin.coundVideo, spin.numbergold, spin.numberhammer));
        Assert.Equal(start, spin.dateTimeStartFree);
        profile.Save();

        var reloaded = ProfileTestKit.Loaded().LuckySpinProfile;

        Assert.False(reloaded.isFree);
        // A store key is the reward type, an underscore and the costume's number, here 3 for
        // NinjaBody; gold and hammers leave no entry.
        Assert.Equal(["Skin_3"], reloaded.dic_store.Keys);
        Assert.Equal([(RewardItemType.Skin, 3)], reloaded.luckyStores.Select(s => (s.type, s.decotype)));
    }

    [Fact]
    public void Damaged_wheel_records_load_without_their_bad_entries()
    {
        var engine = ProfileTestKit.Engine();
        Prefs.Store.SetString("l_s_t", "31.31.2020 25:61");
        // Read in pairs with the next list: (1,4) gives Hat_4, (9,4) is dropped for its unknown
        // type, (2,5) gives Skin_5, and the last 1 has no partner, so it becomes Hat_0.
        Prefs.Store.SetString("spin_r_t", "1,9,2,1");
        Prefs.Store.SetString("spin_r_c", "4,4,5");

        var spin = ProfileTestKit.Loaded().LuckySpinProfile;

        Assert.True(spin.isFree);
        // An unreadable start time falls back to ten days ago, which leaves the free spin
        // available.
        Assert.Equal(UnbiasedTime.Instance.Now().AddDays(-10), spin.dateTimeStartFree);
        Assert.Equal(["Hat_4", "Skin_5", "Hat_0"], spin.luckyStores.Select(s => s.Key));
        Assert.Equal(["Hat_4", "Skin_5", "Hat_0"], spin.dic_store.Keys);
        Assert.NotEmpty(engine.Log.Errors);
    }

    [Fact]
    public void Offer_adverts_count_up_and_a_claim_marks_the_day_of_the_month()
    {
        ProfileTestKit.Engine();
        var profile = ProfileTestKit.Loaded();
        // Array elements are evaluated left to right, so the first call must return 1 and the
        // second 2.
        Assert.Equal([1, 2], new[] { profile.SpecialOfferProfile.IncreateVideo(), profile.SpecialOfferProfile.IncreateVideo() });
        profile.DailyRewardProfile.ChangedDayReward();
        Assert.Equal(UnbiasedTime.Instance.Now().Day, profile.DailyRewardProfile.day);
    }
}

/*
 * Checks how a PlayerProfile wears, buys, previews and loads hats, skins and pets. Setup starts a
 * test engine with an in-memory analytics recorder, loads a profile and returns it with a
 * ProfileEvents that lists what is raised on the bus. Most tests then act on the profile and
 * compare item flags, event texts and Firebase calls, clearing the lists after an arranging step
 * so that only the step under test shows. The damaged-list test instead writes the hat lists to
 * Prefs before the profile is loaded.
 */
using Ventshade.Game.Tests.Support;
using Zentrik.Tracking;

namespace Ventshade.Game.Tests.Profile;

public sealed class CostumeProfileTests
{
    [Fact]
    public void Wearing_a_hat_takes_the_other_off_and_tells_the_bus_then_analytics()
    {
        var (profile, events, analytics) = Setup();
        profile.ChangedStateSkin(CustomeType.HatType, 2, true);
        events.Raised.Clear();
        analytics.Calls.Clear();

        profile.ChangedStateSkin(CustomeType.HatType, 5, true);

        // Hat 2 lost its flag when hat 5 gained one, so a kind has one worn item at a time.
        // Neither hat was bought first: wearing does not ask for ownership.
        Assert.Equal([5], profile.HatProfile.decoinfor.Where(d => d.IsUsed).Select(d => d.DecoType));
        Assert.Equal(["Customer", "Hat 5 remove=False"], events.Raised);
        Assert.Equal(["used_costume name_custome=BackwardsCap"], Firebase(analytics));
    }

    [Fact]
    public void Taking_off_raises_the_removal_and_records_nothing()
    {
        var (profile, events, analytics) = Setup();
        profile.ChangedStateSkin(CustomeType.PetTye, 3, true);
        events.Raised.Clear();
        analytics.Calls.Clear();

        profile.ChangedStateSkin(CustomeType.PetTye, 3, false);
        // No hat is worn here, yet the removal is still announced. The hat event shows -1 as 255,
        // its value in an unsigned byte, while the pet event keeps -1.
        profile.ChangedStateSkin(CustomeType.HatType, -1, false);

        Assert.Equal(-1, profile.PetProfile.GetUse());
        Assert.Equal(["Customer", "Pet -1 use=False", "Customer", "Hat 255 remove=True"], events.Raised);
        Assert.Empty(Firebase(analytics));
    }

    [Fact]
    public void Wearing_an_item_that_does_not_exist_changes_nothing()
    {
        var (profile, events, _) = Setup();
        profile.ChangedStateSkin(CustomeType.SkinType, 1, true);
        events.Raised.Clear();

        // Neither skin 9 nor costume kind 7 exists. Both calls must return before the worn skin is
        // taken off, or skin 1 would be lost with nothing to replace it.
        profile.ChangedStateSkin(CustomeType.SkinType, 9, true);
        profile.ChangedStateSkin((CustomeType)7, 1, true);

        Assert.Equal(1, profile.SkinProfile.GetUse());
        Assert.Empty(events.Raised);
        Assert.Null(profile.GetDecoInfor((CustomeType)7));
    }

    [Fact]
    public void An_item_needing_three_adverts_is_owned_by_the_third()
    {
        var (profile, events, analytics) = Setup();
        var hat = profile.HatProfile.decoinfor[4];
        var steps = new List<(int, bool)>();

        for (var i = 0; i < 3; i++)
        {
            // The last argument is the advert goal. Each call counts one advert and raises one
            // event, but the item is owned, and the purchase logged, only when the count reaches
            // 3.
            profile.BuyCustomer(CustomeType.HatType, 4, 3);
            steps.Add((hat.VideoCount, hat.IsUnlock));
        }

        Assert.Equal([(1, false), (2, false), (3, true)], steps);
        Assert.Equal(["Customer", "Customer", "Customer"], events.Raised);
        Assert.Equal(["buy_video_costume name_custome=SnowmanHat"], Firebase(analytics));
    }

    [Fact]
    public void Buying_with_no_advert_goal_is_a_gold_purchase()
    {
        var (profile, _, analytics) = Setup();
        var row = new DecoData { CustomeType = CustomeType.SkinType, skinType = SkinType.DoctorBody, VideoUnlockNum = 0 };

        // With a goal of 0 there are no adverts to count, so a single call owns the item and logs
        // buy_gold_costume instead of buy_video_costume.
        profile.BuyCustomer(row, row.VideoUnlockNum);

        Assert.True(profile.SkinProfile.decoinfor[(int)SkinType.DoctorBody].IsUnlock);
        Assert.Equal(["buy_gold_costume name_custome=DoctorBody"], Firebase(analytics));
    }

    [Fact]
    public void Reward_grants_own_the_item_named_by_their_own_field()
    {
        var (profile, _, _) = Setup();

        // Type decides which field is read: the hat named here is ignored because the reward is a
        // skin. A gold reward names no costume and must leave the lists as they are.
        profile.BuyCustomer(new DailyRewardInfor { Type = RewardItemType.Skin, SkinType = SkinType.AstronautBody, HatType = HatType.EggHat }, 0);
        profile.BuyCustomer(new LuckySpinItemData { Type = RewardItemType.Pet, PetType = PetType.UFOPet }, 0);
        profile.BuyCustomer(new LuckySpinItemData { Type = RewardItemType.Gold, Number = 50 }, 0);

        Assert.Equal([4], Owned(profile.SkinProfile));
        Assert.Equal([3], Owned(profile.PetProfile));
        Assert.Empty(Owned(profile.HatProfile));
    }

    [Fact]
    public void Previewing_tells_the_character_without_touching_the_profile()
    {
        var (profile, events, _) = Setup();
        profile.PreviewSkin(CustomeType.PetTye, 2);
        profile.PreviewSkin(CustomeType.HatType, 7);

        // A real change raises "Customer" before the item's own event; a preview raises only the
        // latter.
        Assert.Equal(["Pet 2 use=True", "Hat 7 remove=False"], events.Raised);
        Assert.Equal(-1, profile.PetProfile.GetUse());
        Assert.Equal(-1, profile.HatProfile.GetUse());
    }

    /// <summary>
    /// Flags and counts belong to hats by position, whatever the stored type list says: types
    /// 9,9,9,9 with owned 1,1 still give hats 0 and 1. Missing entries count as 0, and an
    /// unreadable one is dropped so that the rest close up: videos 1,x,2 load as 1 and 2. Of
    /// several worn flags the first wins, and 30 entries are cut to the 18 hats.
    /// </summary>
    public static TheoryData<string, string, string, string, int[], int[], int[]> DamagedLists => new()
    {
        // type list, owned, worn, videos -> owned indices, worn indices, first four video counts
        { "0,1,2", "1,0,1", "0,0,1", "3,0,0", [0, 2], [2], [3, 0, 0, 0] },
        { "9,9,9,9", "1,1", "", "", [0, 1], [], [0, 0, 0, 0] },
        { "", "0,1,0,1", "0,1,0,1", "1,x,2", [1, 3], [1], [1, 2, 0, 0] },
        { "0,1,2,3", "1,1,1,1", "1,1,1,1", "0,0,0,0,7,7,7", [0, 1, 2, 3], [0], [0, 0, 0, 0] },
        { string.Join(",", Enumerable.Range(0, 30)), string.Join(",", Enumerable.Repeat(1, 30)), "", "", Enumerable.Range(0, 18).ToArray(), [], [0, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(DamagedLists))]
    public void Damaged_stored_lists_load_with_defaults_where_they_fall_short(
        string types, string owned, string worn, string videos, int[] ownedHats, int[] wornHats, int[] firstVideos)
    {
        // The engine comes first because the texts go into the store it sets up, and the texts
        // come before Loaded, which reads them.
        ProfileTestKit.Engine();
        Prefs.Store.SetString("hat_l", types);
        Prefs.Store.SetString("hat_unlock_l", owned);
        Prefs.Store.SetString("hat_used_l", worn);
        Prefs.Store.SetString("hat_v_c_l", videos);

        var hats = ProfileTestKit.Loaded().HatProfile;

        Assert.Equal(Enumerable.Range(0, ItemCounts.Hats), hats.decoinfor.Select(d => d.DecoType));
        Assert.Equal(ownedHats, Owned(hats));
        Assert.Equal(wornHats, hats.decoinfor.Where(d => d.IsUsed).Select(d => d.DecoType));
        Assert.Equal(firstVideos, hats.decoinfor.Take(4).Select(d => d.VideoCount));
    }

    private static (PlayerProfile, ProfileEvents, MemoryAnalyticsRecorder) Setup()
    {
        var engine = ProfileTestKit.Engine();
        var analytics = new MemoryAnalyticsRecorder();
        engine.Engine.SetService<IAnalyticsRecorder>(analytics);
        new Ventshade.Platform.Scene.GameObject(engine.Engine, "tracking").AddComponent<TrackingManager>();
        var profile = ProfileTestKit.Loaded();
        // ProfileEvents is created after the profile has loaded, so its list begins with what the
        // test itself does.
        return (profile, new ProfileEvents(), analytics);
    }

    private static int[] Owned(DecorProfile profile) =>
        profile.decoinfor.Where(d => d.IsUnlock).Select(d => d.DecoType).ToArray();

    /// <summary>
    /// Turns each Firebase LogEvent into its name followed by " key=value" for each parameter, as
    /// in "used_costume name_custome=BackwardsCap". Calls to other SDKs are left out, and an event
    /// without parameters gives just its name.
    /// </summary>
    private static List<string> Firebase(MemoryAnalyticsRecorder analytics) =>
        analytics.Calls.Where(c => c.Sdk == "firebase" && c.Call == "LogEvent")
            .Select(c => c.Fields["name"] + string.Concat(
                (c.Fields["parameters"]?.AsObject() ?? []).Select(p => $" {p.Key}={p.Value}")))
            .ToList();
}

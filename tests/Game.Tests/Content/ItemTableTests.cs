/*
 * Tests the item tables and reward rules on small tables built in code: the order of costumes by
 * unlock level, reward candidates, prize draws, hammer scores and lookups. Collection and Rows
 * build the tables, and ProfileTestKit supplies a player profile whose level and owned items each
 * test then sets. Tests that use a profile call ProfileTestKit.Engine before Loaded. Draws take
 * their numbers from a ScriptedRandom, so their results can be stated exactly.
 */
using Ventshade.Game.Tests.Profile;
using Ventshade.Game.Tests.Support;
using Ventshade.Platform.Randomness;

namespace Ventshade.Game.Tests.Content;

public sealed class ItemTableTests
{
    [Fact]
    public void Costumes_unlocking_by_level_are_listed_in_level_order_keeping_table_order_on_ties()
    {
        // More than sixteen equal keys: an unstable sort shows itself from there on.
        var hats = Rows(CustomeType.HatType, 18, i => i == 0 ? 1 : i == 3 ? 5 : 2);
        // Levels are spread on purpose: hat 3 and skin 1 share level 5, the other skins have 9,
        // and hat 0 and the pets have 1.
        var skins = Rows(CustomeType.SkinType, 9, i => i == 1 ? 5 : 9);
        var pets = Rows(CustomeType.PetTye, 8, i => 1);

        var collection = new DataCollection(new HatData { DecoData = hats }, new SkinData { DecoData = skins }, new PetData { DecoData = pets });

        // Rows unlocked at level 1 are left out. What remains is 16 hats at level 2, the hat and
        // then the skin at level 5, and 8 skins at level 9: 26 rows.
        var order = collection.alldecodata.Select(r => r.GetName()).ToList();
        var expected = hats.Where(r => r.LevelUnlock == 2).Select(r => r.GetName())
            .Append("ReindeerHornHat").Append("MechanicBody")
            .Concat(skins.Where(r => r.LevelUnlock == 9).Select(r => r.GetName()));
        Assert.Equal(expected, order);
        Assert.DoesNotContain("XmasHat", order);
        // Unlike the ordered list, the dictionary keeps the level 1 rows too, 18 + 9 + 8 = 35 in
        // all, and holds the same row objects as the tables.
        Assert.Same(hats[0], collection.dic_decodata["XmasHat"]);
        Assert.Same(pets[7], collection.dic_decodata["MiniCrewmatePet"]);
        Assert.Equal(ItemCounts.Costumes, collection.dic_decodata.Count);
    }

    /// <summary>
    /// Pet 4 unlocks at 5 and the others at 20. The level must be strictly higher: 5 offers
    /// nothing, 6 offers pet 4. At 30 the bought pet 4 and the owned 3, 5, 6 and 7 drop out,
    /// leaving 0, 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(5, false, new int[0])]
    [InlineData(6, false, new[] { 4 })]
    [InlineData(6, true, new int[0])]
    [InlineData(30, true, new[] { 0, 1, 2 })]
    public void A_costume_is_a_reward_candidate_above_its_unlock_level_until_owned(int level, bool ownFour, int[] candidates)
    {
        ProfileTestKit.Engine();
        var profile = ProfileTestKit.Loaded();
        profile.ResourceProfile = new ResourceProfile(0, level);
        if (ownFour) profile.BuyCustomer(CustomeType.PetTye, 4, 0);
        foreach (var owned in new[] { 3, 5, 6, 7 }) profile.PetProfile.decoinfor[owned].IsUnlock = true;
        var collection = Collection(pets: Rows(CustomeType.PetTye, 8, i => i == 4 ? 5 : 20));

        var (type, items) = collection.GetAllPetReward(profile);

        Assert.Equal(RewardItemType.Pet, type);
        Assert.Equal(candidates, items.Select(r => r.GetCustome()));
    }

    [Fact]
    public void The_costume_draw_picks_a_kind_then_an_item()
    {
        ProfileTestKit.Engine();
        var profile = ProfileTestKit.Loaded();
        profile.ResourceProfile = new ResourceProfile(0, 50);
        var collection = Collection();
        var rule = new RewardVideo2
        {
            ItemTypes = [new RewardInfo { rewardType = RewardItemType.Hat }, new RewardInfo { rewardType = RewardItemType.Gold }, new RewardInfo { rewardType = RewardItemType.Skin }],
            CountItem = 2,
        };

        // The first scripted number, 1, picks Skin although Gold stands at index 1 of ItemTypes,
        // so the gold entry is not counted among the kinds. The second number, 6, picks skin 6.
        var result = rule.GetResult(collection, profile, new ScriptedRandom(1, 6));

        Assert.Equal((RewardItemType.Skin, 6, 2), (result.Type, result.Id, result.Count));
    }

    [Fact]
    public void With_hats_and_skins_all_owned_the_draw_gives_a_pet_then_the_fallback()
    {
        ProfileTestKit.Engine();
        var profile = ProfileTestKit.Loaded();
        profile.ResourceProfile = new ResourceProfile(0, 50);
        foreach (var d in profile.HatProfile.decoinfor.Concat(profile.SkinProfile.decoinfor)) d.IsUnlock = true;
        // Leaves pet 2 as the one costume not owned, so the first draw can only end there.
        foreach (var d in profile.PetProfile.decoinfor.Where(d => d.DecoType != 2)) d.IsUnlock = true;
        var collection = Collection();
        var rule = new RewardVideo2
        {
            ItemTypes = [new RewardInfo { rewardType = RewardItemType.Hat }, new RewardInfo { rewardType = RewardItemType.Skin }],
            CountItem = 1,
            Reward = new RewardVideo1 { HammerType = HammerType.HammerGold, Count = 4, RewardGold = new RewardGold { Gold = 250 } },
        };

        // A pet comes out although ItemTypes names only hats and skins: with both kinds used up,
        // the rule turns to pets.
        var pet = rule.GetResult(collection, profile, new ScriptedRandom(0));
        profile.PetProfile.decoinfor[2].IsUnlock = true;
        // With pet 2 owned as well, the rule falls back to Reward, and the empty script shows that
        // this path draws no random number.
        var hammers = rule.GetResult(collection, profile, new ScriptedRandom());
        // Switching hammers off moves the same fallback on to its gold, 250, where before it gave
        // 4 hammers.
        rule.Reward.IsEnableHammer = false;
        var gold = rule.GetResult(collection, profile, new ScriptedRandom());

        Assert.Equal((RewardItemType.Pet, 2, 1), (pet.Type, pet.Id, pet.Count));
        Assert.Equal((RewardItemType.Hammer, 1, 4), (hammers.Type, hammers.Id, hammers.Count));
        Assert.Equal((RewardItemType.Gold, 0, 250), (gold.Type, gold.Id, gold.Count));
    }

    [Fact]
    public void A_gold_rule_pays_its_gold()
    {
        var result = new RewardGold { Gold = 150 }.GetResult();
        Assert.Equal((RewardItemType.Gold, 150), (result.Type, result.Count));
    }

    /// <summary>
    /// The upper bound is exclusive: 10 and 26 give 10 to 25, and 10 and 11 give only 10. Equal
    /// bounds give that number, and swapped bounds are put in order, so 20 and 10 give 10 to 19.
    /// </summary>
    [Theory]
    [InlineData(10, 11, 10, 10)]
    [InlineData(7, 7, 7, 7)]
    [InlineData(20, 10, 10, 19)]
    [InlineData(10, 26, 10, 25)]
    public void A_craft_scores_within_its_hammer_range_even_when_the_bounds_are_swapped(int min, int max, int low, int high)
    {
        var engine = ProfileTestKit.Engine();
        var table = new HammerData { hammerInfors = [new HammerInfor { hammerType = HammerType.HammerNormal, scoreMin = min, scoreMax = max }] };
        var random = new SeededRandom(7);

        // Draws 500 scores so that both ends of a range of at most 16 values turn up; the fixed
        // seed makes the outcome repeatable.
        var scores = Enumerable.Range(0, 500).Select(_ => table.Score(HammerType.HammerNormal, random)).ToList();

        Assert.All(scores, s => Assert.InRange(s, low, high));
        Assert.Equal(low, scores.Min());
        Assert.Equal(high, scores.Max());
        // The table has no row for this hammer, and the score is then 0, not an exception.
        Assert.Equal(0, table.Score(HammerType.HammerGold, random));
        Assert.Contains(engine.Log.Lines, l => l.Message.Contains("Hammer score", StringComparison.Ordinal));
    }

    [Fact]
    public void Lookups_by_colour_and_by_wheel_prize()
    {
        var materials = new MaterialsConfig
        {
            List = [new MaterialInfo { Name = "a", Type = TypeCharacter.Tim }, new MaterialInfo { Name = "b", Type = TypeCharacter.Tim }],
        };
        // Two rows share the colour Tim and the first one wins; a colour without a row gives null.
        Assert.Equal("a", materials.GetMatInfo(TypeCharacter.Tim)!.Name);
        Assert.Null(materials.GetMatInfo(TypeCharacter.Vang));

        var collection = Collection();
        // A wheel prize names its costume by an enum value, while the overload used further down
        // takes the kind and a number. Both return the table's own row, or null for a kind that is
        // not a costume.
        Assert.Same(collection.skinData.DecoData[3], collection.GetDecoData(new LuckySpinItemData { Type = RewardItemType.Skin, SkinType = SkinType.NinjaBody }));
        Assert.Null(collection.GetDecoData(new LuckySpinItemData { Type = RewardItemType.Gold }));
        Assert.Same(collection.hatData.DecoData[9], collection.GetDecoData(RewardItemType.Hat, 9));
        Assert.Null(collection.GetDecoData(RewardItemType.Hammer, 0));
    }

    /// <summary>
    /// Unlock level 2 puts these rows within reach of the level 50 profiles above. Only the pets
    /// can be replaced, for the test that needs its own levels.
    /// </summary>
    private static DataCollection Collection(List<DecoData>? pets = null) => new(
        new HatData { DecoData = Rows(CustomeType.HatType, 18, i => 2) },
        new SkinData { DecoData = Rows(CustomeType.SkinType, 9, i => 2) },
        new PetData { DecoData = pets ?? Rows(CustomeType.PetTye, 8, i => 2) });

    /// <summary>
    /// The row's index becomes the enum value of its own kind, so row 3 of the skins is skin 3, and
    /// the other two kinds stay 0. The tests rely on index and id being equal.
    /// </summary>
    private static List<DecoData> Rows(CustomeType kind, int count, Func<int, int> level) =>
        Enumerable.Range(0, count).Select(i => new DecoData
        {
            CustomeType = kind,
            hatType = kind == CustomeType.HatType ? (HatType)i : 0,
            skinType = kind == CustomeType.SkinType ? (SkinType)i : 0,
            petType = kind == CustomeType.PetTye ? (PetType)i : 0,
            sprite = "s" + i,
            LevelUnlock = level(i),
        }).ToList();
}

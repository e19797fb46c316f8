/*
 * Covers the lucky wheel's data: the rules its table must meet, the wheel shown to a player, and
 * the countdown text. Good is a small valid table; the rule tests damage one spot of it and expect
 * a DataException, while the wheel test parses it whole and passes it through GetDataList with a
 * profile's spin state. That state changes during the wheel test as prizes are won, so the order
 * of its steps matters.
 */
using Ventshade.Game.Tests.Profile;
using Ventshade.Platform.Data;

namespace Ventshade.Game.Tests.Content;

public sealed class LuckySpinDataTests
{
    /// <summary>
    /// Nine entries, one of them None, leave exactly the eight prizes required, so losing one more
    /// breaks the rule. Costume entries carry no icon, and a Gold prize with Number 0 is accepted.
    /// Indexes in error paths count the None entry, whereas wheel positions do not: entry 2, the
    /// ninja suit, sits in slot 1.
    /// </summary>
    private const string Good = """
        {
          "itemDataList": [
            { "Type": "Gold", "Number": 100, "icon": "coin" }, { "Type": "None" }, { "Type": "Skin", "SkinType": "NinjaBody" },
            { "Type": "Hammer", "Number": 2, "icon": "hammer" }, { "Type": "Gold", "Number": 0, "icon": "coin" },
            { "Type": "Hat", "HatType": "Ninja" }, { "Type": "Gold", "Number": 50, "icon": "coin" },
            { "Type": "Pet", "PetType": "UFOPet" }, { "Type": "Hammer", "Number": 5, "icon": "hammer" }
          ],
          "rewardReplaceInfoDict": [ { "Type": "Gold", "Number": 150, "icon": "coin" }, { "Type": "Skin", "SkinType": "DoctorBody" } ],
          "rewardList": [
            { "luckySpinItemData": { "Type": "Gold", "Number": 500, "icon": "coin" }, "ClickCount": 5 },
            { "luckySpinItemData": { "Type": "Hammer", "Number": 10, "icon": "hammer" }, "ClickCount": 15 },
            { "luckySpinItemData": { "Type": "Skin", "SkinType": "CaptainBody" }, "ClickCount": 30 }
          ]
        }
        """;

    [Fact]
    public void The_shipped_wheel_loads_with_eight_slots_a_gold_filler_and_three_rising_milestones()
    {
        var data = LuckySpinData.Load(new DataLoader(DataFolder.Resolve(null)));
        Assert.True(data.itemDataList.Count(p => p.Type != RewardItemType.None) >= 8);
        Assert.Contains(data.rewardReplaceInfoDict, f => f.Type == RewardItemType.Gold);
        Assert.Equal(3, data.rewardList.Count);
    }

    /// <summary>
    /// Each case makes a single edit. The first leaves seven prizes, the second takes away the gold
    /// filler while keeping a costume one, the third repeats ClickCount 5 to show that milestones
    /// must strictly rise, and the last makes a Number negative.
    /// </summary>
    [Theory]
    [InlineData("{ \"Type\": \"Gold\", \"Number\": 100, \"icon\": \"coin\" }, { \"Type\": \"None\" }", "{ \"Type\": \"None\" }, { \"Type\": \"None\" }",
        "$.itemDataList", "at least 8 prizes")]
    [InlineData("{ \"Type\": \"Gold\", \"Number\": 150, \"icon\": \"coin\" }, { \"Type\": \"Skin\", \"SkinType\": \"DoctorBody\" }",
        "{ \"Type\": \"Hammer\", \"Number\": 3, \"icon\": \"hammer\" }, { \"Type\": \"Skin\", \"SkinType\": \"DoctorBody\" }",
        "$.rewardReplaceInfoDict", "Gold filler")]
    [InlineData("\"ClickCount\": 15 },", "\"ClickCount\": 5 },", "$.rewardList[1].ClickCount", "above the previous")]
    [InlineData("{ \"Type\": \"Hammer\", \"Number\": 2, \"icon\": \"hammer\" }", "{ \"Type\": \"Hammer\", \"Number\": -2, \"icon\": \"hammer\" }",
        "$.itemDataList[3].Number", "must lie in")]
    public void A_table_that_breaks_a_rule_is_refused_naming_the_file_and_the_path(string find, string replace, string path, string problem)
    {
        var json = Good.Replace(find, replace);
        // Replace returns the text unchanged when it finds nothing. Without this check, an edit to
        // Good could leave a case testing an undamaged table.
        Assert.NotEqual(Good, json);
        var e = Assert.Throws<DataException>(() => DataLoader.Parse<LuckySpinData>(json, LuckySpinData.File, LuckySpinDataRules.Check));
        Assert.Contains(e.Errors, x => x.File == LuckySpinData.File && x.JsonPath == path && x.Problem.Contains(problem));
    }

    [Fact]
    public void The_wheel_drops_None_pictures_costumes_and_replaces_a_won_one_by_a_filler_drawn_afresh_each_time()
    {
        ProfileTestKit.Engine();
        var data = DataLoader.Parse<LuckySpinData>(Good, LuckySpinData.File, LuckySpinDataRules.Check);
        // Costume pictures come from the shipped item tables, since Good names none for its skin,
        // hat and pet.
        var collection = GameData.Load(new DataLoader(DataFolder.Resolve(null))).DataCollection;
        var spin = ProfileTestKit.Loaded().LuckySpinProfile;

        var wheel = data.GetDataList(spin, collection, new ScriptedRandom());
        Assert.Equal(LuckySpinData.SlotCount, wheel.Count);
        Assert.DoesNotContain(wheel, p => p.Type == RewardItemType.None);
        Assert.Equal(collection.dic_decodata["NinjaBody"].sprite, wheel[1].icon);
        // The slot with the picture filled in is a separate object, so building a wheel does not
        // write into the loaded table.
        Assert.NotSame(data.itemDataList[2], wheel[1]);

        spin.UpdateLucky(data.itemDataList[2], isVideo: true); // the ninja suit is won
        // The fillers are Gold at 0 and DoctorBody at 1. The two calls share one spin state and
        // differ just in the scripted number, which shows that the choice is not stored between
        // calls.
        Assert.Equal(RewardItemType.Gold, data.GetDataList(spin, collection, new ScriptedRandom(0))[1].Type);
        var filler = data.GetDataList(spin, collection, new ScriptedRandom(1))[1];
        Assert.Equal((RewardItemType.Skin, SkinType.DoctorBody), (filler.Type, filler.SkinType));

        // Once the costume filler is won too, only the gold filler is left to draw (a costume is never paid twice).
        spin.UpdateLucky(filler, isVideo: true);
        // DoctorBody has left the pool, so number 0 now picks from a single gold entry, both
        // through the wheel and through DrawFiller directly.
        Assert.Equal(RewardItemType.Gold, data.GetDataList(spin, collection, new ScriptedRandom(0))[1].Type);
        Assert.Equal(RewardItemType.Gold, data.DrawFiller(spin, new ScriptedRandom(0)).Type);
    }

    /// <summary>
    /// 28799 is 7 * 3600 + 59 * 60 + 59, one second short of eight hours. Negative time reads as
    /// zero, so a countdown that has run out shows no minus sign.
    /// </summary>
    [Theory]
    [InlineData(28799, "07:59:59")]
    [InlineData(28800, "08:00:00")]
    [InlineData(61, "00:01:01")]
    [InlineData(0, "00:00:00")]
    [InlineData(-5, "00:00:00")]
    [InlineData(36000, "10:00:00")]
    public void The_countdown_reads_hours_minutes_and_seconds_with_leading_zeros(int seconds, string text) =>
        Assert.Equal(text, LuckySpinProfile.FormatCountdown(seconds));
}

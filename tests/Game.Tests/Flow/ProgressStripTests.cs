using Ventshade.Platform.Storage;
using static Ventshade.Game.Tests.Flow.LevelListFixture;

namespace Ventshade.Game.Tests.Flow;

public class ProgressStripTests
{
    // Slots: number, "star" (bonus marker) or "B"+number (boss icon); + passed, - upcoming, [..] current.
    [Theory]
    [InlineData(4, true, 1, "[1] 2- 3- 4- star-")]
    [InlineData(4, true, 4, "2+ 3+ [4] star- B5-")]
    [InlineData(4, true, 5, "4+ star+ [B5] 6- 7-")]
    [InlineData(4, true, 6, "star+ B5+ [6] 7- star-")]
    [InlineData(4, true, 8, "7+ star+ [8] 9- 10-")]
    [InlineData(4, true, 11, "9+ 10+ [11] 12- 13-")]
    [InlineData(3, true, 4, "2+ 3+ [B4] star- 5-")]
    [InlineData(3, true, 5, "4+ star+ [5] 6- 7-")]
    [InlineData(4, false, 4, "2+ 3+ [4] B5- 6-")]
    [InlineData(4, false, 5, "3+ 4+ [B5] 6- 7-")]
    // A boss at index 1: slots of the previous cycle wrap onto their own rooms instead of mirroring.
    [InlineData(1, false, 11, "9+ 10+ [11] B12- 13-")]
    [InlineData(1, false, 12, "10+ 11+ [B12] 13- 14-")]
    // Just past the last bonus room: the bonus behind is still marked, and nothing reads outside the table.
    [InlineData(4, true, 9, "star+ 8+ [9] 10- 11-")]
    [InlineData(4, true, 10, "8+ 9+ [10] 11- 12-")]
    public void The_strip_matches_the_designers_examples(int bossIndex, bool bonusFlags, int level, string expected)
    {
        var data = Ten(bossIndex, ExampleBonus());
        var strip = data.GetLevels(level, boss: true, bonus: bonusFlags, mashingHammer: bonusFlags);
        Assert.Equal(expected, string.Join(" ", strip));
    }

    [Fact]
    public void A_list_without_bonus_rooms_gets_an_empty_marker_table_and_a_plain_strip()
    {
        var data = Ten(4);
        Assert.Empty(data.BonusMarkers);
        Assert.Equal("2+ 3+ [4] B5- 6-", string.Join(" ", data.GetLevels(4, true, true, true)));
        Assert.Equal(TypeLevel.Level, data.LoadRoom(5, false, true, true, new InMemoryPreferenceStore()).Type);
    }

    [Theory]
    [InlineData(5, true, "KillingFree3")]   // offered before the regular room of level 5
    [InlineData(8, true, "MashingHammer6")]
    [InlineData(4, true, "r3")]
    [InlineData(11, true, "r0")]             // the list starts again; bonus rooms never come back
    [InlineData(15, true, "r4")]             // bosses repeat with the list
    [InlineData(6, true, "r5")]
    [InlineData(6, false, "r6")]             // without bosses the mapping shifts past them
    [InlineData(11, false, "r1")]
    public void The_room_for_a_level(int level, bool boss, string room)
    {
        var data = Ten(4, ExampleBonus());
        Assert.Equal(room, data.LoadRoom(level, boss, true, true, new InMemoryPreferenceStore()).Name);
    }

    [Fact]
    public void A_finished_bonus_room_gives_way_to_the_regular_room_and_switched_off_kinds_are_never_offered()
    {
        var data = Ten(4, ExampleBonus());
        var prefs = new InMemoryPreferenceStore();
        Assert.Equal("r4", data.LoadRoom(5, true, bonus: false, mashingHammer: true, prefs).Name);
        Assert.Equal("r7", data.LoadRoom(8, true, bonus: true, mashingHammer: false, prefs).Name);
        prefs.SetInt(LevelData.BonusKey(5), 1);
        Assert.Equal("bonus5", LevelData.BonusKey(5));
        Assert.Equal("r4", data.LoadRoom(5, true, true, true, prefs).Name);
        prefs.SetInt(LevelData.MashingHammerKey(8), 1);
        Assert.Equal("r7", data.LoadRoom(8, true, true, true, prefs).Name);
    }
}

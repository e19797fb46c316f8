namespace Ventshade.Solver.Tests;

/// <summary>
/// The solver plays any level list, picked the way the game picks it (its remote tuning), so the lists'
/// tables and careless walks can be had for every list and not only the first.
/// </summary>
public class LevelListsTests
{
    /// <summary>The first levels at which the second list plays another room than the first.</summary>
    private static List<int> LevelsWhereTheListsDiffer(ShippedLevels shipped, int count) =>
        [.. shipped.LevelsOf(1).Where(l => shipped.Lists[1][l - 1] != shipped.Lists[0][l - 1]).Take(count)];

    [Fact]
    public void A_level_of_the_second_list_plays_that_lists_room_and_the_first_list_stays_the_default()
    {
        var shipped = ShippedLevels.Load(null);
        Assert.True(shipped.Lists.Count >= 2, "data/levels.json holds a second list");
        var levels = LevelsWhereTheListsDiffer(shipped, 2);
        Assert.NotEmpty(levels);

        var second = LevelRuns.SolveAll(levels, null, null, new SolveOptions { Careless = true, List = 1 });
        var first = LevelRuns.SolveAll(levels, null, null, new SolveOptions { Careless = true });

        Assert.Equal(levels.Select(l => shipped.Lists[1][l - 1]), second.Select(r => r.Room));
        Assert.Equal(levels, second.Select(r => r.Level));
        Assert.Equal(levels.Select(l => shipped.Lists[0][l - 1]), first.Select(r => r.Room));
    }

    [Fact]
    public void A_room_by_name_is_found_at_its_level_in_the_chosen_list()
    {
        var shipped = ShippedLevels.Load(null);
        var level = LevelsWhereTheListsDiffer(shipped, 1).Single();
        var room = shipped.Lists[1][level - 1];

        using var inSecond = new RoomAlone(room, null, list: 1);
        using var inFirst = new RoomAlone(room, null);

        Assert.Equal((level, 1), (inSecond.Level, inSecond.List));
        Assert.Equal((shipped.Lists[0].IndexOf(room) + 1, 0), (inFirst.Level, inFirst.List));
        Assert.Null(inSecond.DataDir);
    }
}

using Xunit.Abstractions;

namespace Ventshade.Solver.Tests;

/// <summary>
/// The game's promise is that every room past the first few must be played unseen: a careless walk straight at
/// each crew member and then the vent, as if nobody could see, loses every level after the third of every list.
/// </summary>
public class CarelessWalkLosesTests(ITestOutputHelper output)
{
    /// <summary>The levels that may be won carelessly: the first steps, where the player learns to move and strike.</summary>
    private const int FreeLevels = 3;

    [Fact]
    [Trait("Run", "Catalogue")]
    public void A_careless_walk_loses_every_level_after_the_first_three_of_every_list()
    {
        var shipped = ShippedLevels.Load(null);
        var won = new List<string>();
        for (var list = 0; list < shipped.Lists.Count; list++)
        {
            var results = LevelRuns.SolveAll([.. shipped.LevelsOf(list).Skip(FreeLevels)], null, null, DifficultyMeasure.CarelessWalk(list));
            foreach (var r in results) output.WriteLine($"list {list + 1}: {r.Line()}");
            won.AddRange(results.Where(r => r.Won).Select(r => $"list {list + 1}: {r.Line()}"));
        }
        Assert.True(won.Count == 0, "a careless walk wins these:\n" + string.Join("\n", won));
    }
}

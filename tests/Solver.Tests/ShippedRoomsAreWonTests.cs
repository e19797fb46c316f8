using Xunit.Abstractions;

namespace Ventshade.Solver.Tests;

/// <summary>
/// Every shipped room is played by the solver, through the stick alone, and must be won with its whole crew
/// (the boss included) killed unseen. The rooms are solved side by side to keep the run short.
/// </summary>
public class ShippedRoomsAreWonTests(ITestOutputHelper output)
{
    [Fact]
    [Trait("Run", "Catalogue")]
    public void The_solver_wins_every_room_of_every_level_list_with_every_crew_member_killed()
    {
        var shipped = ShippedLevels.Load(null);
        // Later lists play the same rooms in another order; a room only they hold would go unplayed here.
        Assert.Empty(shipped.Lists.SelectMany(l => l).Distinct().Except(shipped.Lists[0]));

        var results = LevelRuns.SolveAll([.. shipped.FirstListLevels], null, null);
        foreach (var r in results) output.WriteLine(r.Line());
        var lost = results.Where(r => r.Skipped || !r.Won || r.Kills != r.Crew).Select(r => r.Line()).ToList();
        Assert.True(lost.Count == 0, "not won:\n" + string.Join("\n", lost));
        Assert.Equal(shipped.Lists[0], results.Select(r => r.Room));
    }
}

public class ShippedSpawnsAreSafeTests
{
    /// <summary>Longer than any shipped route takes to come round again.</summary>
    private const float WatchSeconds = 40f;

    [Fact]
    [Trait("Run", "Catalogue")]
    public void A_player_standing_still_at_the_spawn_point_is_never_seen_and_every_room_plays_with_the_camera_it_asks_for()
    {
        var shipped = ShippedLevels.Load(null);
        var problems = LevelRuns.StandAtSpawns([.. shipped.FirstListLevels], WatchSeconds, null);
        Assert.True(problems.Count == 0, string.Join("\n", problems.OrderBy(p => p.Level).Select(p => $"level {p.Level} ({shipped.Lists[0][p.Level - 1]}): {p.Why}")));
    }
}

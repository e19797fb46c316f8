using System.Globalization;

namespace Ventshade.Solver;

/// <summary>How hard a room plays, as the solver finds it.</summary>
/// <param name="Tolerance">
/// The largest cone margin (metres; see <see cref="SolveOptions.Margin"/>) on <see cref="DifficultyMeasure.Rungs"/>
/// with which the solver still wins, every smaller one won too: a room that forgives little scores low.
/// </param>
/// <param name="Careless">What a careless walk straight at each crew member and the vent came to.</param>
public sealed record Difficulty(LevelResult Result, float Tolerance, bool AtTop, float Watched, string Careless)
{
    /// <summary>Where the everyday solve's player stood, sampled every <see cref="RunLog.RouteEvery"/> frames.</summary>
    public IReadOnlyList<System.Numerics.Vector3> Route { get; init; } = [];

    /// <summary>The measure as the room editor reads it: one JSON line.</summary>
    public string JsonLine() => new SolverVerdict(Result.Won, Result.Why, Result.Seconds, Result.Kills, Result.Crew, Tolerance, AtTop, Careless,
        [.. Route.Select(p => new FloorPoint(p.X, p.Z))]).ToJsonLine();

    public string Line() => Result.Skipped || !Result.Won
        ? Result.Line()
        : string.Create(CultureInfo.InvariantCulture,
            $"{Result.Line()} tolerance {(AtTop ? ">=" : "  ")}{Tolerance:0.00} watched {Watched * 100,3:0}% careless {Careless}");

    public string TableRow() => string.Create(CultureInfo.InvariantCulture,
        $"| {Result.Level} | {Result.Room} | {(Result.Won ? "won" : "LOST")} | {Result.Seconds:0.0} | {Result.Kills}/{Result.Crew} | {(AtTop ? "≥ " : "")}{Tolerance:0.00} | {Watched * 100:0}% | {Careless} |");

    public const string TableHead = "| level | room | result | time (s) | kills | tolerance (m) | floor watched | careless walk |\n|---|---|---|---|---|---|---|---|";
}

/// <summary>
/// Measures a room: the everyday solve, a careless walk, then the solve again with every cone grown rung by
/// rung until the solver no longer wins.
/// </summary>
public static class DifficultyMeasure
{
    /// <summary>Cone margins tried in turn; the first is the everyday play's.</summary>
    public static readonly float[] Rungs = [SolveOptions.Default.Margin, 0.7f, 1.0f, 1.4f, 2.0f, 2.8f, 4.0f];

    /// <summary>
    /// A run at a grown margin has lost when it neither kills nor presses anything for this long, or finds no
    /// way on at all for <see cref="HoldSeconds"/> (each such search is the slowest kind: it runs out of room).
    /// </summary>
    private const float StuckSeconds = 12f;
    private const float HoldSeconds = 4f;

    private static SolveOptions AtMargin(float margin, int list) =>
        new() { Margin = margin, StuckSeconds = StuckSeconds, HoldSeconds = HoldSeconds, List = list };

    /// <summary>The careless walk the measure reports: straight at each crew member and the vent, cones ignored,
    /// giving up where no way on opens for a while, as a player who never waits for a cone would.</summary>
    public static SolveOptions CarelessWalk(int list) => AtMargin(SolveOptions.Default.Margin, list) with { Careless = true };

    /// <param name="list">The level list the level number counts in (0 the first).</param>
    public static Difficulty Measure(int level, string? dataDir, int list = 0)
    {
        var solver = new LevelSolver(level, dataDir, SolveOptions.Default with { List = list });
        var result = solver.Solve();
        if (result.Skipped || !result.Won) return new Difficulty(result, 0, false, solver.Watched, "-") { Route = solver.Log.Route };
        var careless = new LevelSolver(level, dataDir, CarelessWalk(list)).Solve();
        var (tolerance, top) = ToleranceOf(level, dataDir, list);
        return new Difficulty(result, tolerance, top, solver.Watched, careless.Won ? SolverVerdict.CarelessWins : careless.Why) { Route = solver.Log.Route };
    }

    /// <summary>The tolerance of a level whose everyday solve has been won.</summary>
    /// <remarks>The rungs are solved side by side: a room's measure takes as long as its slowest rung, not their sum.</remarks>
    public static (float Tolerance, bool AtTop) ToleranceOf(int level, string? dataDir, int list = 0)
    {
        var won = new bool[Rungs.Length];
        Parallel.For(1, Rungs.Length, i => won[i] = WinsAt(Rungs[i], level, dataDir, list));
        return Tolerance(margin => won[Array.IndexOf(Rungs, margin)]);
    }

    /// <summary>Whether the level is won with every cone grown by <paramref name="margin"/>, solved as a rung of the tolerance is.</summary>
    public static bool WinsAt(float margin, int level, string? dataDir, int list = 0) =>
        new LevelSolver(level, dataDir, AtMargin(margin, list)).Solve().Won;

    /// <summary>
    /// Climbs the rungs above the first (won already) until one is lost: the last rung won, and whether the
    /// top was reached. A rung above a lost one does not count even if it would be won.
    /// </summary>
    public static (float Tolerance, bool AtTop) Tolerance(Func<float, bool> winsAt)
    {
        var tolerance = Rungs[0];
        foreach (var margin in Rungs.Skip(1))
        {
            if (!winsAt(margin)) return (tolerance, false);
            tolerance = margin;
        }
        return (tolerance, true);
    }
}

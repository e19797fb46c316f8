namespace Ventshade.Solver;

/// <summary>Solves several levels side by side, each on its own thread with its own game.</summary>
public static class LevelRuns
{
    /// <summary>One job per level on all cores but one; the answers come back in the levels' order.</summary>
    public static List<T> Each<T>(IReadOnlyList<int> levels, Func<int, T> job)
    {
        var results = new T[levels.Count];
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
        Parallel.For(0, levels.Count, parallel, i => results[i] = job(levels[i]));
        return [.. results];
    }

    public static List<LevelResult> SolveAll(IReadOnlyList<int> levels, string? dataDir, string? replayDir, SolveOptions? options = null) =>
        Each(levels, level =>
        {
            var solver = new LevelSolver(level, dataDir, options);
            var result = solver.Solve();
            if (replayDir is not null && !result.Skipped)
            {
                Directory.CreateDirectory(replayDir);
                File.WriteAllText(Path.Combine(replayDir, $"level_{level:00}_{result.Room}.json"), solver.ReplayJson());
            }
            return result;
        });

    /// <summary>Each level stood still in at its spawn point; the levels where that went wrong, with why.</summary>
    public static List<(int Level, string Why)> StandAtSpawns(IReadOnlyList<int> levels, float seconds, string? dataDir) =>
        [.. Each(levels, level => (level, Why: new LevelSolver(level, dataDir).StandAtSpawn(seconds))).Where(r => r.Why is not null).Select(r => (r.level, r.Why!))];
}

namespace Ventshade.Solver;

/// <summary>Solves several levels side by side, each on its own thread with its own game.</summary>
public static class LevelRuns
{
    public static List<LevelResult> SolveAll(IReadOnlyList<int> levels, string? dataDir, string? replayDir, Action<LevelResult>? done = null)
    {
        var results = new LevelResult[levels.Count];
        var gate = new object();
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
        Parallel.For(0, levels.Count, options, i =>
        {
            var solver = new LevelSolver(levels[i], dataDir);
            var result = solver.Solve();
            results[i] = result;
            if (replayDir is not null && !result.Skipped)
            {
                Directory.CreateDirectory(replayDir);
                File.WriteAllText(Path.Combine(replayDir, $"level_{levels[i]:00}_{result.Room}.json"), solver.ReplayJson());
            }
            lock (gate) done?.Invoke(result);
        });
        return [.. results];
    }

    /// <summary>Each level stood still in at its spawn point; the levels where that went wrong, with why.</summary>
    public static List<(int Level, string Why)> StandAtSpawns(IReadOnlyList<int> levels, float seconds, string? dataDir)
    {
        var found = new List<(int, string)>();
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
        Parallel.For(0, levels.Count, options, i =>
        {
            var why = new LevelSolver(levels[i], dataDir).StandAtSpawn(seconds);
            if (why is not null) lock (found) found.Add((levels[i], why));
        });
        return found;
    }
}

/*
 * Plays or checks the levels the command line picks, prints the results and turns them into the
 * process's exit code. SolverCommandLine.Run parses the arguments and calls Play, which first
 * settles level, data folder and list, because the modes below read them. Modes are tried in a
 * fixed order (element checks, measuring, booster first, plain solving), and the first one asked
 * for returns without reaching the rest. Exit code 0 means success, 1 a failing result, 2 a list
 * or room that does not exist.
 */
using System.Globalization;
using Ventshade.Solver;

// dotnet run --project tools/Solver -- --level N | --room NAME or FILE.json | --all [options] (--help lists them).
return SolverCommandLine.Run(args, Console.Out, Console.Error, Play);

static int Play(SolverArguments a)
{
    var dataDir = a.DataDir;
    var (level, roomName, all, replayDir, options, listNumber) = (a.Level, a.Room, a.All, a.ReplayDir, a.Options, a.List);
    var (checkElements, measure, table, json) = (a.CheckElements, a.Measure, a.Table, a.Json);
    var shipped = ShippedLevels.Load(dataDir);
    if (listNumber > shipped.Lists.Count)
    {
        Console.Error.WriteLine($"--list {listNumber}: data/levels.json holds {shipped.Lists.Count} level lists");
        return 2;
    }
    // The command line counts lists from 1, the code from here on from 0.
    var list = listNumber - 1;
    options = options with { List = list };
    // A room by name, listed or not, is played (and measured or checked) as the one level that holds it.
    RoomAlone? alone = null;
    if (roomName is not null)
    {
        try { alone = new RoomAlone(roomName, dataDir, list); }
        catch (FileNotFoundException e) { Console.Error.WriteLine(e.Message); return 2; }
        level = alone.Level;
        dataDir = alone.DataDir ?? dataDir;
        // Level, folder and list must change together: an unlisted room asked for with --list 2
        // becomes level 1 of list 0 in its temporary copy.
        list = alone.List;
        options = options with { List = list };
    }
    // Disposal deletes the temporary copy on whichever return is taken below, so the solving must
    // finish before Play returns.
    using var unlisted = alone;

    // Without --all the level is set: the parser demands a level, room or --all, and a room has
    // filled it in above.
    var levels = all ? [.. shipped.LevelsOf(list)] : new List<int> { level!.Value };
    if (checkElements)
    {
        var verdicts = LevelRuns.Each(levels, l => ElementChecks.Run(l, dataDir, list: list)).SelectMany(v => v).ToList();
        foreach (var v in verdicts) Console.WriteLine(v.Line());
        var decoration = verdicts.Count(v => !v.Matters);
        Console.WriteLine(decoration == 0 ? "every element matters" : $"{decoration} elements change nothing");
        return decoration == 0 ? 0 : 1;
    }
    if (measure)
    {
        var measured = LevelRuns.Each(levels, l => DifficultyMeasure.Measure(l, dataDir, list));
        foreach (var d in measured) Console.WriteLine(json ? d.JsonLine() : d.Line());
        var lost = measured.Count(d => !d.Result.Won && !d.Result.Skipped);
        // Returns before the summary, so that standard output holds JSON lines alone.
        if (json) return lost == 0 ? 0 : 1;
        if (table)
        {
            Console.WriteLine();
            Console.WriteLine(Difficulty.TableHead);
            foreach (var d in measured.Where(d => !d.Result.Skipped)) Console.WriteLine(d.TableRow());
        }
        Console.WriteLine(lost == 0 ? "all won" : $"{lost} not won");
        return lost == 0 ? 0 : 1;
    }
    if (options.BoosterFirst)
    {
        // Each run's line, then whether the careless walk after the booster won more than it may.
        var boosted = LevelRuns.Each(levels, l => ElementChecks.BoosterFirst(l, dataDir ?? ShippedLevels.FindData(), options));
        foreach (var (r, v) in boosted) Console.WriteLine(r.Line() + Environment.NewLine + "  " + v.Line());
        return boosted.All(b => b.Verdict.Matters) ? 0 : 1;
    }
    var results = LevelRuns.SolveAll(levels, dataDir, replayDir, options);
    foreach (var r in results) Console.WriteLine(r.Line());
    if (all)
    {
        foreach (var bonus in shipped.Bonus) Console.WriteLine($"bonus     {bonus,-12} skipped (a bonus room: nobody to kill unseen)");
        // Rooms that only other lists hold fail an --all run even when it won everything: with
        // lists A, B and B, C, playing the first reports C and returns 1.
        var missing = shipped.Lists.SelectMany(l => l).Distinct().Except(shipped.Lists[list]).ToList();
        foreach (var room in missing) Console.WriteLine($"          {room,-12} NOT PLAYED: only in another list");
        if (missing.Count > 0) return 1;
    }
    var failed = results.Count(r => !r.Won && !r.Skipped);
    Console.WriteLine(failed == 0 ? "all won" : $"{failed} not won");
    return failed == 0 ? 0 : 1;
}

/*
 * Turns the command line into solver runs and reports them through the exit code: 0 for success, 1
 * for a level not won or a room left unplayed, 2 for unusable arguments or a room not found. A
 * named room is handled first and returns before the level lists are loaded. Otherwise the chosen
 * levels go through LevelRuns.SolveAll, and results print only after the whole batch finishes.
 */
using System.Globalization;
using Ventshade.Solver;

// dotnet run --project tools/Solver -- --level N | --room NAME | --all [--replay-dir DIR] [--data-dir DIR]
int? level = null;
string? roomName = null;
var all = false;
string? replayDir = null;
string? dataDir = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // A missing, non-numeric or below-1 value fails this guard and falls to the usage exit, so
        // "--level 0" returns 2.
        case "--level" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 1:
            level = n;
            i++;
            break;
        case "--room" when i + 1 < args.Length:
            roomName = args[++i];
            break;
        case "--all":
            all = true;
            break;
        case "--replay-dir" when i + 1 < args.Length:
            replayDir = args[++i];
            break;
        case "--data-dir" when i + 1 < args.Length:
            dataDir = args[++i];
            break;
        default:
            Console.Error.WriteLine("usage: ventshade-solver --level N | --room NAME | --all [--replay-dir DIR] [--data-dir DIR]");
            return 2;
    }
}
if (roomName is not null)
{
    // A room by name, listed or not: its run ends here.
    RoomAlone alone;
    try { alone = new RoomAlone(roomName, dataDir); }
    catch (FileNotFoundException e) { Console.Error.WriteLine(e.Message); return 2; }
    using (alone)
    {
        var run = LevelRuns.SolveAll([alone.Level], alone.DataDir, replayDir)[0];
        Console.WriteLine(run.Line());
        return run.Won ? 0 : 1;
    }
}
if (level is null && !all)
{
    Console.Error.WriteLine("usage: ventshade-solver --level N | --room NAME | --all [--replay-dir DIR] [--data-dir DIR]");
    return 2;
}

var shipped = ShippedLevels.Load(dataDir);
// With both --all and --level given, --all wins and the number is ignored.
var levels = all ? [.. shipped.FirstListLevels] : new List<int> { level!.Value };
var results = LevelRuns.SolveAll(levels, dataDir, replayDir);
foreach (var r in results) Console.WriteLine(r.Line());
if (all)
{
    foreach (var bonus in shipped.Bonus) Console.WriteLine($"bonus     {bonus,-12} skipped (a bonus room: nobody to kill unseen)");
    // Lists [A, B] and [B, C] leave C here, since only the first list's levels were run.
    var missing = shipped.Lists.SelectMany(l => l).Distinct().Except(shipped.Lists[0]).ToList();
    foreach (var room in missing) Console.WriteLine($"          {room,-12} NOT PLAYED: only in a later list");
    if (missing.Count > 0) return 1;
}
// Skipped bonus rooms have Won false, so they must be excluded or they would count as losses.
var failed = results.Count(r => !r.Won && !r.Skipped);
Console.WriteLine(failed == 0 ? "all won" : $"{failed} not won");
return failed == 0 ? 0 : 1;

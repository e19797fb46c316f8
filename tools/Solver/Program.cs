using System.Globalization;
using Ventshade.Solver;

// dotnet run --project tools/Solver -- --level N | --room NAME or FILE.json | --all [options]: see usage below.
const string usage = """
    usage: ventshade-solver --level N | --room NAME|FILE.json | --all [--replay-dir DIR] [--data-dir DIR] [--measure | --table | --check-elements]
                            [--margin M] [--window S] [--careless] [--booster-first] [--list L] [--json]
      --measure         add each room's tolerance, floor watched and careless walk (several solves a room)
      --table           as --measure, then a markdown table per level
      --check-elements  solve each room without each of its elements; report those that change nothing
      --margin M        grow every cone by M metres (and 12 degrees a side per metre) in the planner's eyes
      --window S        every cone may come S seconds early or late
      --careless        walk straight at the crew and the vent as if nobody could see
      --booster-first   take the booster first, then walk carelessly; fails when that walk wins more than one kill
      --list L          count levels in level list L of data/levels.json (1 the first, the default)
      --json            as --measure, printed as one JSON line a room (verdict, measure and route) and nothing else
    """;
int? level = null;
string? roomName = null;
var all = false;
string? replayDir = null;
string? dataDir = null;
var options = SolveOptions.Default;
var checkElements = false;
var measure = false;
var table = false;
var json = false;
var listNumber = 1;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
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
        case "--margin" when i + 1 < args.Length && float.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var m) && m >= 0:
            options = options with { Margin = m };
            i++;
            break;
        case "--window" when i + 1 < args.Length && float.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var w) && w >= 0:
            options = options with { Window = w, StuckSeconds = 15f };
            i++;
            break;
        case "--measure":
            measure = true;
            break;
        case "--table":
            measure = table = true;
            break;
        case "--json":
            measure = json = true;
            break;
        case "--check-elements":
            checkElements = true;
            break;
        case "--careless":
            options = options with { Careless = true };
            break;
        case "--booster-first":
            options = options with { BoosterFirst = true };
            break;
        case "--list" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) && l >= 1:
            listNumber = l;
            i++;
            break;
        case "--data-dir" when i + 1 < args.Length:
            dataDir = args[++i];
            break;
        default:
            Console.Error.WriteLine(usage);
            return 2;
    }
}
var shipped = ShippedLevels.Load(dataDir);
if (listNumber > shipped.Lists.Count)
{
    Console.Error.WriteLine($"--list {listNumber}: data/levels.json holds {shipped.Lists.Count} level lists");
    return 2;
}
var list = listNumber - 1;
options = options with { List = list };
// A room by name, listed or not, is played (and measured or checked) as the one level that holds it.
RoomAlone? alone = null;
if (roomName is not null)
{
    try { alone = new RoomAlone(roomName, dataDir, list); }
    catch (FileNotFoundException e) { Console.Error.WriteLine(e.Message); return 2; }
    level = alone.Level;
    dataDir = alone.DataDir;
    list = alone.List;
    options = options with { List = list };
}
else if (level is null && !all)
{
    Console.Error.WriteLine(usage);
    return 2;
}
using var unlisted = alone;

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
    var missing = shipped.Lists.SelectMany(l => l).Distinct().Except(shipped.Lists[list]).ToList();
    foreach (var room in missing) Console.WriteLine($"          {room,-12} NOT PLAYED: only in another list");
    if (missing.Count > 0) return 1;
}
var failed = results.Count(r => !r.Won && !r.Skipped);
Console.WriteLine(failed == 0 ? "all won" : $"{failed} not won");
return failed == 0 ? 0 : 1;

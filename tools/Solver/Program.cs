using System.Globalization;
using Ventshade.Solver;

// dotnet run --project tools/Solver -- --level N | --all [--replay-dir DIR] [--data-dir DIR]
int? level = null;
var all = false;
string? replayDir = null;
string? dataDir = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--level" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 1:
            level = n;
            i++;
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
            Console.Error.WriteLine("usage: ventshade-solver --level N | --all [--replay-dir DIR] [--data-dir DIR]");
            return 2;
    }
}
if (level is null && !all)
{
    Console.Error.WriteLine("usage: ventshade-solver --level N | --all [--replay-dir DIR] [--data-dir DIR]");
    return 2;
}

var levels = all ? Enumerable.Range(1, ShippedLevels.Count(dataDir)) : [level!.Value];
var failed = 0;
foreach (var n in levels)
{
    var solver = new LevelSolver(n, dataDir);
    var result = solver.Solve();
    Console.WriteLine(result.Line());
    if (!result.Won && !result.Skipped) failed++;
    if (replayDir is not null && !result.Skipped)
    {
        Directory.CreateDirectory(replayDir);
        File.WriteAllText(Path.Combine(replayDir, $"level_{n:00}_{result.Room}.json"), solver.ReplayJson());
    }
}
Console.WriteLine(failed == 0 ? "all won" : $"{failed} not won");
return failed == 0 ? 0 : 1;

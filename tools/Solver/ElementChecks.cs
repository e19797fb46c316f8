using System.Globalization;

namespace Ventshade.Solver;

/// <summary>What taking one element out of a room did to its play.</summary>
public sealed record ElementVerdict(int Level, string Room, string Element, bool Matters, string Why)
{
    public string Line() => $"level {Level,3} {Room,-12} {Element,-20} {(Matters ? "matters   " : "DECORATION")} {Why}";
}

/// <summary>
/// Checks that every element of a room changes how it is played: the room with the element taken out is
/// solved again and must play differently (won or lost, the kills' order, the time, the route); a ceiling
/// must cover something at some moment; a booster taken first must leave the rest of the room needing stealth.
/// </summary>
public static class ElementChecks
{
    /// <param name="byTolerance">
    /// Also compare the tolerance when the everyday play is unchanged (about four times the cost: every
    /// unchanged element's room is measured twice).
    /// </param>
    /// <param name="list">The level list the level number counts in (0 the first).</param>
    public static List<ElementVerdict> Run(int level, string? dataDir, bool byTolerance = true, int list = 0)
    {
        var data = dataDir ?? ShippedLevels.FindData();
        var play = SolveOptions.Default with { List = list };
        var solver = new LevelSolver(level, data, play);
        var result = solver.Solve();
        var verdicts = new List<ElementVerdict>();
        if (result.Skipped || solver.RoomFile is not { } file) return verdicts;
        var room = result.Room;
        if (!result.Won)
        {
            verdicts.Add(new(level, room, "(the room)", false, "the room itself is not won: " + result.Why));
            return verdicts;
        }
        var print = RunPrint.Of(solver, result);
        var tolerance = new Lazy<(float, bool)>(() => DifficultyMeasure.ToleranceOf(level, data, list), LazyThreadSafetyMode.ExecutionAndPublication);
        // Each element's solves run side by side: a room's checks are as slow as its slowest element.
        var elements = RoomVariants.Elements(data, room);
        var judged = new ElementVerdict[elements.Count];
        Parallel.For(0, elements.Count, i =>
        {
            var element = elements[i];
            if (element.Kind == "Ceilings")
            {
                var covers = CeilingCover.What(file, file.Ceilings[element.Index]);
                judged[i] = new(level, room, element.ToString(), covers is not null, covers ?? "nothing is ever under it");
                return;
            }
            var why = WithoutIt(level, data, room, element, print, byTolerance ? tolerance : null, play);
            judged[i] = new(level, room, element.ToString(), why is not null, why ?? (byTolerance ? "the room plays the same without it, and forgives as much" : "the room plays the same without it"));
        });
        verdicts.AddRange(judged);
        if (file.Boosters.Count > 0) verdicts.Add(BoosterFirst(level, data, play).Verdict);
        return verdicts;
    }

    /// <summary>
    /// How the room plays without the element, or null when it plays the same. The everyday solve is compared
    /// first; when it is unchanged, the room's tolerance: an element that only a more careful player needs
    /// (a door that hides him from a cone a little larger) still matters.
    /// </summary>
    private static string? WithoutIt(int level, string data, string room, RoomElement element, RunPrint print, Lazy<(float, bool)>? tolerance, SolveOptions play)
    {
        var variant = RoomVariants.Without(data, room, element);
        try
        {
            var solver = new LevelSolver(level, variant, play);
            var result = solver.Solve();
            if (RunPrint.Of(solver, result).DifferenceFrom(print) is { } change) return "without it the solver " + change;
            if (tolerance is null) return null;
            var (with, _) = tolerance.Value;
            var (without, _) = DifficultyMeasure.ToleranceOf(level, variant, play.List);
            return without == with ? null : string.Create(CultureInfo.InvariantCulture, $"without it the room forgives {without:0.00} m rather than {with:0.00} m");
        }
        finally
        {
            Directory.Delete(variant, recursive: true);
        }
    }

    /// <summary>
    /// The solver heads for the booster before anything else (killing on the way, unseen, only while it cannot
    /// reach it yet), then walks carelessly, as if nobody could see. The giant form lasts the rest of the level,
    /// so whatever the careless walk wins after it was free: the booster may spare the player at most one kill.
    /// </summary>
    public static (LevelResult Result, ElementVerdict Verdict) BoosterFirst(int level, string data, SolveOptions play)
    {
        var solver = new LevelSolver(level, data, play with { BoosterFirst = true });
        var result = solver.Solve();
        return (result, BoosterVerdict(level, result.Room, solver.Log.BoostedAt, solver.Log.KillTimes, result));
    }

    /// <summary>The kills a careless walk makes after the booster allowed past its one.</summary>
    public const int FreeKillsAfterBooster = 1;

    /// <summary>Judges a booster-first run from when the booster took hold and when each crew member died.</summary>
    public static ElementVerdict BoosterVerdict(int level, string room, float? boostedAt, IReadOnlyList<float> killTimes, LevelResult result)
    {
        const string name = "booster taken first";
        if (boostedAt is not { } at) return new(level, room, name, true, "no booster can be reached unseen first");
        var careless = killTimes.Count(t => t >= at);
        var before = killTimes.Count - careless;
        var walk = result.Won ? "won" : "is " + result.Why;
        return new(level, room, name, careless <= FreeKillsAfterBooster, string.Create(CultureInfo.InvariantCulture,
            $"boosted at {at:0.0} s after {before} of {result.Crew} kills; a careless walk after it {walk}, {careless} killed carelessly"));
    }
}

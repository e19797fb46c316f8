using System.Text.Json;

namespace Ventshade.Solver;

/// <summary>The shipped level lists, read from data/levels.json.</summary>
public sealed class ShippedLevels
{
    /// <summary>Each list's ordinary and boss rooms in play order.</summary>
    public required List<List<string>> Lists { get; init; }

    /// <summary>Every list's bonus rooms (their own mini-games, nobody to kill unseen).</summary>
    public required List<string> Bonus { get; init; }

    /// <summary>The level numbers that play the first list once: level n plays its room n.</summary>
    public IEnumerable<int> FirstListLevels => LevelsOf(0);

    /// <summary>The level numbers that play list <paramref name="list"/> (0 the first) once.</summary>
    public IEnumerable<int> LevelsOf(int list) => Enumerable.Range(1, Lists[list].Count);

    public static ShippedLevels Load(string? dataDir)
    {
        var dir = dataDir ?? FindData();
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "levels.json")));
        var lists = new List<List<string>>();
        var bonus = new List<string>();
        foreach (var list in doc.RootElement.GetProperty("levelDatas").EnumerateArray())
        {
            lists.Add([.. list.GetProperty("Levels").EnumerateArray().Select(e => e.GetString()!)]);
            if (list.TryGetProperty("Bonus", out var b)) bonus.AddRange(b.EnumerateArray().Select(e => e.GetString()!));
        }
        return new ShippedLevels { Lists = lists, Bonus = [.. bonus.Distinct()] };
    }

    /// <summary>The data folder when none is given (see <see cref="SolverData.Resolve"/>).</summary>
    public static string FindData() => SolverData.Resolve(null);
}

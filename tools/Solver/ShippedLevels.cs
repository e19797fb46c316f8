using System.Text.Json;

namespace Ventshade.Solver;

/// <summary>How many levels one pass of the first level list takes, its bonus rooms included.</summary>
public static class ShippedLevels
{
    public static int Count(string? dataDir)
    {
        var dir = dataDir ?? FindData();
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "levels.json")));
        var first = doc.RootElement.GetProperty("levelDatas")[0];
        var count = first.GetProperty("Levels").GetArrayLength();
        if (first.TryGetProperty("Bonus", out var bonus)) count += bonus.GetArrayLength();
        return count;
    }

    private static string FindData()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "data", "levels.json"))) return Path.Combine(d.FullName, "data");
        for (var d = new DirectoryInfo(Directory.GetCurrentDirectory()); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "data", "levels.json"))) return Path.Combine(d.FullName, "data");
        throw new DirectoryNotFoundException("data/levels.json not found");
    }
}

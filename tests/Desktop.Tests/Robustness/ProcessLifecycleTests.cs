using System.Runtime.InteropServices;
using System.Text.Json;

namespace Ventshade.Desktop.Tests.Robustness;

/// <summary>The program ended from outside, and two copies on one save folder.</summary>
public sealed class ProcessLifecycleTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    private readonly string _dir = Directory.CreateTempSubdirectory("vs-life-").FullName;

    private string SaveDir => Path.Combine(_dir, "save");

    public void Dispose() => Directory.Delete(_dir, true);

    // Opens the developer panel and presses "+1000 gold": gold that lives in memory until the next save.
    private string GoldScript()
    {
        var path = Path.Combine(_dir, "gold.json");
        File.WriteAllText(path, """[{"t":3.0,"key":"`"},{"t":3.5,"pointer":[332,195],"down":true},{"t":3.6,"up":true},{"t":4.0,"key":"`"}]""");
        return path;
    }

    private string LogText() => File.Exists(Path.Combine(SaveDir, "ventshade.log"))
        ? File.ReadAllText(Path.Combine(SaveDir, "ventshade.log"))
        : "";

    private int StoredGold()
    {
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(SaveDir, "prefs.json")));
        var record = prefs.RootElement.GetProperty("strings").GetProperty("r_p").GetString()!;
        using var resources = JsonDocument.Parse(record);
        return resources.RootElement.GetProperty("Gold").GetInt32();
    }

    [SkippableTheory]
    [InlineData(PosixSignal.SIGTERM, 15)]
    [InlineData(PosixSignal.SIGINT, 2)]
    [InlineData(PosixSignal.SIGHUP, 1)]
    public void A_signal_mid_level_saves_the_gold_before_the_game_ends(PosixSignal signal, int number)
    {
        Skip.If(OperatingSystem.IsWindows(), "no POSIX signals");
        // A run started in the background ignores SIGINT, and so does every program it starts (as it should).
        Skip.If(IgnoredHere(number), $"{signal} is ignored by this test run, so the game started from it ignores it too");
        using var game = GameProcess.Start("--headless", "--frames", "100000000", "--save-dir", SaveDir, "--script", GoldScript());
        // The first save on disk comes when the main scene starts; the gold is added well after it.
        GameProcess.WaitUntil(() => LogText().Contains("+1000 gold") || game.Output.Contains("Exception"), "the gold", Limit);

        using (var kill = System.Diagnostics.Process.Start("kill", $"-{number} {game.Id}")) kill.WaitForExit();

        Assert.Equal(0, game.WaitForExit(Limit));
        Assert.Equal(1000, StoredGold());
        Assert.Contains($"Quit on {signal}", game.Output);
    }

    /// <summary>Whether this process was started with the signal ignored (Linux says so in /proc).</summary>
    private static bool IgnoredHere(int number)
    {
        if (!OperatingSystem.IsLinux()) return false;
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line is not null && (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & (1UL << (number - 1))) != 0;
    }

    [Fact]
    public void A_second_copy_on_the_same_save_folder_is_refused_with_a_message()
    {
        using var first = GameProcess.Start("--headless", "--frames", "100000000", "--save-dir", SaveDir);
        GameProcess.WaitUntil(() => File.Exists(Path.Combine(SaveDir, "prefs.json")), "the first copy's first save", Limit);

        using var second = GameProcess.Start("--headless", "--frames", "10", "--save-dir", SaveDir);
        Assert.Equal(4, second.WaitForExit(Limit));
        Assert.Contains("Another copy of the game is already using the save folder", second.Output);
        Assert.False(first.HasExited, "the first copy plays on");
    }
}

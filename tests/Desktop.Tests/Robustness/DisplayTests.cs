using System.Diagnostics;
using System.Text.Json;

namespace Ventshade.Desktop.Tests.Robustness;

/// <summary>A window asked for where no display server answers, and a display server that goes away mid-game.</summary>
public sealed class DisplayTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    private readonly string _dir = Directory.CreateTempSubdirectory("vs-display-").FullName;

    private string SaveDir => Path.Combine(_dir, "save");

    public void Dispose() => Directory.Delete(_dir, true);

    public static TheoryData<string, string?, string> NoDisplays => new()
    {
        { "a display that does not answer", ":87", "the display server DISPLAY=:87 cannot be reached" },
        { "no display at all", null, "no display server is set" },
    };

    [SkippableTheory]
    [MemberData(nameof(NoDisplays))]
    public void A_windowed_start_with_no_display_server_says_so_in_one_line_and_points_at_headless(string what, string? display, string problem)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "display servers are named this way on Linux");
        using var game = GameProcess.Start(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
            "--frames", "5", "--save-dir", SaveDir);

        var code = game.WaitForExit(Limit);

        Assert.True(code == DesktopProgram.NoDisplayExitCode, $"{what}: exit code {code}\n{game.Output}");
        var lines = game.Output.Trim().Split('\n');
        Assert.True(lines.Length == 1, $"{what}: one line\n{game.Output}");
        Assert.Contains(problem, lines[0]);
        Assert.Contains("--headless", lines[0]);
    }

    [SkippableFact]
    public void Losing_the_display_mid_game_saves_the_gold_and_says_so()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && OnPath("Xvfb"), "needs Xvfb to start a display server of its own");
        // The server picks a free display itself and says which once it is ready, so runs side by side never share one.
        using var server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x1024x24 -nolisten tcp")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        try
        {
            var said = new System.Text.StringBuilder();
            server.ErrorDataReceived += (_, e) => { lock (said) said.AppendLine(e.Data); };
            server.BeginErrorReadLine();
            var number = server.StandardOutput.ReadLine();
            Assert.False(string.IsNullOrEmpty(number), $"Xvfb named no display:\n{said}");
            var script = Path.Combine(_dir, "gold.json");
            // Opens the developer panel and presses "+1000 gold": gold that lives in memory until the next save.
            File.WriteAllText(script, """[{"t":3.0,"key":"`"},{"t":3.5,"pointer":[332,195],"down":true},{"t":3.6,"up":true},{"t":4.0,"key":"`"}]""");
            using var game = GameProcess.Start(new Dictionary<string, string?> { ["DISPLAY"] = $":{number}" },
                "--frames", "100000000", "--save-dir", SaveDir, "--script", script, "--seed", "1");
            GameProcess.WaitUntil(() => Log().Contains("+1000 gold") || game.HasExited, "the gold", Limit);
            Assert.False(game.HasExited, $"the game ended before the display went away (DISPLAY=:{number}):\n{game.Output}");

            // Stopped as a session ends (SIGTERM), so the server also takes its lock and socket away.
            using (var stop = Process.Start("kill", $"-TERM {server.Id}")) stop.WaitForExit();
            game.WaitForExit(Limit);

            Assert.Contains("the display server went away; the game was saved", game.Output);
            Assert.Equal(1000, StoredGold());
        }
        finally
        {
            if (!server.HasExited) server.Kill();
        }
    }

    private string Log() => File.Exists(Path.Combine(SaveDir, "ventshade.log")) ? File.ReadAllText(Path.Combine(SaveDir, "ventshade.log")) : "";

    private int StoredGold()
    {
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(SaveDir, "prefs.json")));
        using var resources = JsonDocument.Parse(prefs.RootElement.GetProperty("strings").GetProperty("r_p").GetString()!);
        return resources.RootElement.GetProperty("Gold").GetInt32();
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, program)));
}

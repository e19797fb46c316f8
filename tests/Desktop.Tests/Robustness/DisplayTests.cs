using Ventshade.Platform.Raylib.Hosting;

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

    public static TheoryData<bool, string> Losses => new()
    {
        { true, "ventshade: the display server went away; the game was saved and ends here" },
        { false, "ventshade: the display server went away and the save on the way out failed: disk on fire" },
    };

    // The moment itself comes from inside Xlib, which ends the process right after; what the game does in that one
    // call is tested here, without stopping a display server (servers started side by side by parallel runs
    // have been seen to take each other's displays away).
    [Theory]
    [MemberData(nameof(Losses))]
    public void Losing_the_display_saves_first_and_says_so_in_one_line(bool saves, string line)
    {
        var console = new StringWriter();
        var saved = 0;

        DisplayLoss.Handle(() =>
        {
            saved++;
            if (!saves) throw new IOException("disk on fire");
        }, console);

        Assert.Equal(1, saved);
        Assert.Equal(line, console.ToString().Trim());
    }


}

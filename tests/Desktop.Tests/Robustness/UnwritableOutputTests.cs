namespace Ventshade.Desktop.Tests.Robustness;

/// <summary>Outputs that cannot be written: a clear line, never a stack trace, and the game plays where it can.</summary>
public sealed class UnwritableOutputTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    private readonly string _dir = Directory.CreateTempSubdirectory("vs-out-").FullName;

    public void Dispose()
    {
        if (!OperatingSystem.IsWindows())
            foreach (var d in Directory.EnumerateDirectories(_dir, "*", SearchOption.AllDirectories))
                File.SetUnixFileMode(d, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(_dir, true);
    }

    private (int Code, string Output) Run(params string[] args)
    {
        using var game = GameProcess.Start(["--headless", "--frames", "150", "--seed", "1", .. args]);
        var code = game.WaitForExit(Limit);
        return (code, game.Output);
    }

    // Some sandboxes give /dev/full the behaviour of /dev/null.
    private static bool DevFullIsFull()
    {
        if (OperatingSystem.IsWindows() || !File.Exists("/dev/full")) return false;
        try
        {
            using var full = new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
            full.Write(new byte[1]);
            full.Flush();
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    private static void NoStackTrace(string output) =>
        Assert.False(output.Contains("   at ", StringComparison.Ordinal) || output.Contains("Unhandled exception", StringComparison.Ordinal), output);

    public static TheoryData<string, string, int, string> Outputs => new()
    {
        { "--log on a folder", "--log=DIR", 0, "cannot write the log" },
        { "--log on a full disk", "--log=/dev/full", 0, "log file can no longer be written" },
        { "--state-out on a folder", "--state-out=DIR", 1, "cannot write the state" },
        { "--state-out on a full disk", "--state-out=/dev/full", 1, "cannot write the state" },
    };

    [SkippableTheory]
    [MemberData(nameof(Outputs))]
    public void An_output_that_cannot_be_written_is_named_in_one_line_and_the_game_still_plays(string what, string option, int code, string message)
    {
        Skip.If(option.Contains("/dev/full") && !DevFullIsFull(), "/dev/full does not refuse writes here (a sandbox)");
        var save = Path.Combine(_dir, "save");
        var (exit, output) = Run(option.Replace("DIR", _dir), "--save-dir", save);

        Assert.True(exit == code, $"{what}: exit code {exit}\n{output}");
        Assert.Contains(message, output);
        NoStackTrace(output);
        Assert.True(File.Exists(Path.Combine(save, "prefs.json")), $"{what}: the game played and saved");
    }

    [SkippableFact]
    public void A_read_only_save_folder_plays_on_says_so_and_leaves_the_profile_as_it_was()
    {
        Skip.If(OperatingSystem.IsWindows() || Environment.UserName == "root", "root writes into read-only folders");
        var save = Directory.CreateDirectory(Path.Combine(_dir, "save")).FullName;
        Assert.Equal(0, Run("--save-dir", save).Code);
        var before = File.ReadAllBytes(Path.Combine(save, "prefs.json"));
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(save, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        var (exit, output) = Run("--save-dir", save);

        Assert.Equal(0, exit);
        Assert.Contains("Could not save preferences", output);
        NoStackTrace(output);
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(save, "prefs.json")));
    }
}

/*
 * Checks how the game behaves when its log, state or profile cannot be written: the exit code, the
 * console text and the files left behind. Two of the tests start the game as a child process
 * through Run. The full-disk test calls DesktopProgram.Run inside the test process, since a
 * FullDisk object and a StringWriter cannot be handed over on a command line. Paths all lie below
 * one fresh temporary folder, which Dispose removes.
 */
using Ventshade.Desktop;

namespace Ventshade.Desktop.Tests.Robustness;

/// <summary>Outputs that cannot be written: a clear line, never a stack trace, and the game plays where it can.</summary>
public sealed class UnwritableOutputTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    private readonly string _dir = Directory.CreateTempSubdirectory("vs-out-").FullName;

    /// <summary>
    /// The read-only test leaves its save folder without write permission, and files in such a
    /// folder cannot be deleted. Owner rights are therefore put back on the subfolders before the
    /// recursive delete.
    /// </summary>
    public void Dispose()
    {
        if (!OperatingSystem.IsWindows())
            foreach (var d in Directory.EnumerateDirectories(_dir, "*", SearchOption.AllDirectories))
                File.SetUnixFileMode(d, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Output is read only after the process has ended. The caller's arguments come after the fixed
    /// ones, and the fixed seed and 150 frames keep runs comparable.
    /// </summary>
    private (int Code, string Output) Run(params string[] args)
    {
        using var game = GameProcess.Start(["--headless", "--frames", "150", "--seed", "1", .. args]);
        var code = game.WaitForExit(Limit);
        return (code, game.Output);
    }

    /// <summary>
    /// .NET prints a stack frame as three spaces, "at" and a space, so that text gives a trace
    /// away. The whole output is passed as the failure message.
    /// </summary>
    private static void NoStackTrace(string output) =>
        Assert.False(output.Contains("   at ", StringComparison.Ordinal) || output.Contains("Unhandled exception", StringComparison.Ordinal), output);

    /// <summary>
    /// DIR stands for the test's temporary folder; an existing folder cannot be opened as a file. A
    /// log that fails leaves the exit code at 0, a state file that fails makes it 1.
    /// </summary>
    public static TheoryData<string, string, int, string> Outputs => new()
    {
        { "--log on a folder", "--log=DIR", 0, "cannot write the log" },
        { "--state-out on a folder", "--state-out=DIR", 1, "cannot write the state" },
    };

    [Theory]
    [MemberData(nameof(Outputs))]
    public void An_output_that_cannot_be_written_is_named_in_one_line_and_the_game_still_plays(string what, string option, int code, string message)
    {
        var save = Path.Combine(_dir, "save");
        // The save folder lies below the blocked path and stays writable, which is why prefs.json
        // can be demanded at the end.
        var (exit, output) = Run(option.Replace("DIR", _dir), "--save-dir", save);

        Assert.True(exit == code, $"{what}: exit code {exit}\n{output}");
        Assert.Contains(message, output);
        NoStackTrace(output);
        Assert.True(File.Exists(Path.Combine(save, "prefs.json")), $"{what}: the game played and saved");
    }

    /// <summary>What a disk that fills up makes each writer say, by the moment it refuses. The state snapshot is
    /// written in place, the profile through a temporary file and a rename, the log line by line.</summary>
    public static TheoryData<FullDiskFailure, int, string[]> FullDisks => new()
    {
        { FullDiskFailure.OnWrite, 1, ["The log file can no longer be written", "cannot write the state", "Could not save preferences"] },
        { FullDiskFailure.OnFlush, 1, ["The log file can no longer be written", "cannot write the state", "Could not save preferences"] },
        { FullDiskFailure.OnRename, 0, ["Could not save preferences"] },
    };

    [Theory]
    [MemberData(nameof(FullDisks))]
    public void A_full_disk_is_said_in_one_line_by_each_file_it_stops_and_the_game_plays_to_its_end(FullDiskFailure failure, int code, string[] lines)
    {
        var save = Path.Combine(_dir, "save");
        var console = new StringWriter();
        // The disk fills up once the game is under way: the first log lines and files reach it.
        var disk = new FullDisk(failure, fullAfterBytes: 2000);

        // Passing --state-out brings the state writer into the run too, so the log, the state and
        // the profile all meet the same disk.
        var exit = DesktopProgram.Run(["--headless", "--frames", "150", "--seed", "1", "--save-dir", save, "--state-out", Path.Combine(_dir, "state.json")], console, disk);

        var output = console.ToString();
        // OnRename expects 0 because the state file, whose failure turns the code to 1, is written
        // without a rename.
        Assert.True(exit == code, $"{failure}: exit code {exit}\n{output}");
        foreach (var line in lines) Assert.Contains(line, output);
        // The bound is "at most one" because the OnRename row expects no log message.
        Assert.True(output.Split('\n').Count(l => l.Contains("log file", StringComparison.Ordinal)) <= 1, $"{failure}: the log's failure is said once\n{output}");
        NoStackTrace(output);
        Assert.Contains("[info]", File.ReadAllText(Path.Combine(save, "ventshade.log"))); // what reached the disk before it filled stays
    }

    [SkippableFact]
    public void A_read_only_save_folder_plays_on_says_so_and_leaves_the_profile_as_it_was()
    {
        Skip.If(OperatingSystem.IsWindows() || Environment.UserName == "root", "root writes into read-only folders");
        var save = Directory.CreateDirectory(Path.Combine(_dir, "save")).FullName;
        // This run, with the folder still writable, creates the profile whose bytes are the
        // baseline for the last assertion.
        Assert.Equal(0, Run("--save-dir", save).Code);
        var before = File.ReadAllBytes(Path.Combine(save, "prefs.json"));
        // Read and execute rights stay, so the old profile can still be opened; without the write
        // right no file can be created or renamed in the folder.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(save, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        var (exit, output) = Run("--save-dir", save);

        Assert.Equal(0, exit);
        Assert.Contains("Could not save preferences", output);
        NoStackTrace(output);
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(save, "prefs.json")));
    }
}

/*
 * Checks how SolverProcess finds a built solver and how it explains output that holds no verdict.
 * Locate is tried on a made-up folder tree whose DLLs are only placeholders, and Verdict on fixed
 * strings, so no solver process starts. The tree lives under a unique temporary folder that
 * Dispose deletes if a test created it.
 */
namespace Ventshade.Desktop.Tests;

/// <summary>Finding the built solver and reading its answer; the solver itself runs in the solver's tests.</summary>
public sealed class SolverProcessTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "ventshade-solver-find-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// Sets the write time by hand, because two files created in a row could carry times too close
    /// to tell which build is newer.
    /// </summary>
    private string Build(string configuration, DateTime written)
    {
        var dll = Path.Combine(_root, "tools", "Solver", "bin", configuration, "net10.0", SolverProcess.AssemblyName + ".dll");
        Directory.CreateDirectory(Path.GetDirectoryName(dll)!);
        File.WriteAllText(dll, "");
        File.SetLastWriteTimeUtc(dll, written);
        return dll;
    }

    [Fact]
    public void The_newest_build_above_the_game_is_found_and_a_missing_one_says_how_to_build_it()
    {
        var below = Path.Combine(_root, "src", "Desktop", "bin");
        Directory.CreateDirectory(below);
        // Must come before the Build calls: the failure depends on there being no solver in the
        // tree yet.
        var missing = Assert.Throws<RoomSolverException>(() => SolverProcess.Locate(null, below));
        Assert.Contains("dotnet build -c Release tools/Solver", missing.Message, StringComparison.Ordinal);
        Assert.Contains("--solver", Assert.Throws<RoomSolverException>(() => SolverProcess.Locate(Path.Combine(_root, "none.dll"), below)).Message, StringComparison.Ordinal);

        Build("Release", new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        var debug = Build("Debug", new DateTime(2026, 1, 2, 0, 0, 0, DateTimeKind.Utc));
        // The search starts in src/Desktop/bin and has to climb to the root to see tools/Solver.
        // Debug is dated one day after Release, so it wins.
        Assert.Equal(debug, SolverProcess.Locate(null, below));
    }

    /// <summary>
    /// The 3 passed to Verdict is the exit code the first row expects to read back. That row's
    /// expected text ends where the first line of the error output ends.
    /// </summary>
    [Theory]
    [InlineData("", "Unhandled exception. DataException: bad room\n   at Somewhere()", "exit code 3) without a verdict: Unhandled exception. DataException: bad room")]
    [InlineData("", "", "without a verdict: it printed nothing")]
    [InlineData("{\"won\": true}\n", "", "cannot be read")]
    public void Output_without_a_verdict_line_says_why(string output, string errors, string expected)
    {
        var e = Assert.Throws<RoomSolverException>(() => SolverProcess.Verdict(output, errors, 3));
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }
}

/*
 * Drives SolverCommandLine.Run with a callback in place of real play, so argument checks and the
 * data folder search are tested without solving a room. The callback notes that it was reached or
 * keeps the parsed SolverArguments, which the tests then compare along with the exit code and
 * error text.
 */
using Ventshade.Solver;

namespace Ventshade.Solver.Tests;

public class SolverCommandLineTests
{
    [Theory]
    [InlineData(new[] { "--bogus" }, "'--bogus'")]
    [InlineData(new[] { "--level", "x" }, "--level takes a whole number of at least 1, not \"x\"")]
    [InlineData(new[] { "--level", "0" }, "--level takes a whole number of at least 1, not \"0\"")]
    [InlineData(new[] { "--all", "--margin", "-1" }, "--margin takes a number of 0 or more, not \"-1\"")]
    [InlineData(new[] { "--all", "--window", "soon" }, "--window takes a number of 0 or more, not \"soon\"")]
    [InlineData(new string[0], "say what to play: --level N, --room NAME or --all")]
    [InlineData(new[] { "--all", "--data-dir", "/no/such/folder" }, "/no/such/folder: the data folder does not exist")]
    public void A_mistake_is_one_line_and_exit_code_2_and_nothing_is_played(string[] args, string expected)
    {
        var error = new StringWriter();
        var played = false;

        var code = SolverCommandLine.Run(args, TextWriter.Null, error, _ => { played = true; return 0; });

        Assert.Equal(SolverCommandLine.UsageExitCode, code);
        Assert.False(played);
        // Dropping empty entries keeps the closing newline from counting as a second line; Single
        // fails on no message as well as on several.
        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("ventshade-solver: ", line);
        Assert.Contains(expected, line);
    }

    [Fact]
    public void The_data_folder_is_found_from_the_working_directory_before_the_program_s()
    {
        var root = Directory.CreateTempSubdirectory("ventshade-solver-cwd-");
        try
        {
            var data = Directory.CreateDirectory(Path.Combine(root.FullName, "data"));
            // The data folder is a sibling of "rooms", so from here it is found only by climbing
            // two levels to the root.
            var inside = Directory.CreateDirectory(Path.Combine(root.FullName, "rooms", "deep"));
            SolverArguments? seen = null;

            var code = SolverCommandLine.Run(["--level", "3", "--margin", "0.5", "--careless", "--list", "2"], TextWriter.Null, TextWriter.Null,
                a => { seen = a; return 0; }, inside.FullName);

            Assert.Equal(0, code);
            Assert.NotNull(seen);
            Assert.Equal(data.FullName, seen.DataDir);
            // The list number arrives as typed, 2, not shifted to the zero-based index
            // DifficultyMeasure takes; 0.5 is exact as a float, so plain equality holds.
            Assert.Equal((3, 2, 0.5f, true), (seen.Level, seen.List, seen.Options.Margin, seen.Options.Careless));
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }
}

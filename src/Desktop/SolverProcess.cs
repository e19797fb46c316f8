using System.Diagnostics;
using System.Text;

namespace Ventshade.Desktop;

/// <summary>
/// The room editor's solver: the built solver program, run in a process of its own on a copy of the room
/// (edits not yet saved included), asked for one JSON line of verdict, measure and route.
/// </summary>
/// <param name="solver">The solver's program or .dll (--solver); null finds the one built in the repository.</param>
/// <param name="dataDir">The designer data the game runs on (--data-dir, else the one found as the game finds
/// it); the solver plays the room on the same.</param>
public sealed class SolverProcess(string? solver, string? dataDir) : IRoomSolver
{
    public const string AssemblyName = "ventshade-solver";

    /// <summary>The configurations looked for under tools/Solver/bin, the faster first.</summary>
    private static readonly string[] Configurations = ["Release", "Debug"];

    public async Task<SolverVerdict> SolveAsync(string roomText, CancellationToken cancel)
    {
        var program = Locate(solver, AppContext.BaseDirectory);
        string dataFolder;
        try
        {
            dataFolder = Ventshade.Platform.Data.DataFolder.Resolve(dataDir);
        }
        catch (Ventshade.Platform.Data.DataException e)
        {
            throw new RoomSolverException(e.Message, e);
        }
        var room = Path.Combine(Path.GetTempPath(), $"ventshade-edit-{Environment.ProcessId}-{Guid.NewGuid():N}.json");
        await File.WriteAllTextAsync(room, roomText, cancel).ConfigureAwait(false);
        try
        {
            var start = StartInfo(program, ["--room", room, "--json", "--data-dir", dataFolder]);
            using var process = new Process { StartInfo = start };
            try
            {
                process.Start();
            }
            catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
            {
                throw new RoomSolverException($"the solver {program} could not be started: {e.Message}", e);
            }
            var output = process.StandardOutput.ReadToEndAsync(CancellationToken.None);
            var errors = process.StandardError.ReadToEndAsync(CancellationToken.None);
            // A game that quits mid-solve takes its solve along.
            void End(object? sender, EventArgs e) => Stop(process);
            AppDomain.CurrentDomain.ProcessExit += End;
            try
            {
                await process.WaitForExitAsync(cancel).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                Stop(process);
                throw;
            }
            finally
            {
                AppDomain.CurrentDomain.ProcessExit -= End;
            }
            return Verdict(await output.ConfigureAwait(false), await errors.ConfigureAwait(false), process.ExitCode);
        }
        finally
        {
            try { File.Delete(room); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    // Only the process started here is ended, with what it started.
    private static void Stop(Process process)
    {
        try { process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
    }

    /// <summary>The verdict line of the solver's output; a run that printed none says why it stopped.</summary>
    public static SolverVerdict Verdict(string output, string errors, int exitCode)
    {
        var line = output.Split('\n').Select(l => l.Trim()).LastOrDefault(l => l.StartsWith('{'));
        if (line is null)
        {
            var why = errors.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.Length > 0) ?? "it printed nothing";
            throw new RoomSolverException($"the solver stopped (exit code {exitCode}) without a verdict: {why}");
        }
        try
        {
            return SolverVerdict.Parse(line);
        }
        catch (FormatException e)
        {
            throw new RoomSolverException($"the solver's answer cannot be read ({e.Message}): is it built from this version of the game?", e);
        }
    }

    /// <summary>The solver to run: the one given, else the newest build under tools/Solver/bin found from
    /// <paramref name="from"/> upward.</summary>
    /// <exception cref="RoomSolverException">The given one is not there, or none is built.</exception>
    public static string Locate(string? given, string from)
    {
        if (given is not null)
            return File.Exists(given) ? Path.GetFullPath(given) : throw new RoomSolverException($"the solver given with --solver is not there: {given}");
        for (var directory = new DirectoryInfo(from); directory is not null; directory = directory.Parent)
        {
            var bin = Path.Combine(directory.FullName, "tools", "Solver", "bin");
            if (!Directory.Exists(bin)) continue;
            var built = Configurations
                .Select(c => Path.Combine(bin, c, "net10.0", AssemblyName + ".dll"))
                .Where(File.Exists)
                .OrderByDescending(File.GetLastWriteTimeUtc)
                .FirstOrDefault();
            if (built is not null) return built;
        }
        throw new RoomSolverException("the solver is not built: run \"dotnet build -c Release tools/Solver\" in the repository, or start the game with --solver PATH");
    }

    /// <summary>A .dll runs on the same .NET host as the game; a program runs as it is.</summary>
    private static ProcessStartInfo StartInfo(string program, string[] arguments)
    {
        var dll = program.EndsWith(".dll", StringComparison.OrdinalIgnoreCase);
        var start = new ProcessStartInfo(dll ? DotnetHost() : program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            CreateNoWindow = true,
            StandardOutputEncoding = Encoding.UTF8,
        };
        if (dll) start.ArgumentList.Add(program);
        foreach (var a in arguments) start.ArgumentList.Add(a);
        return start;
    }

    private static string DotnetHost()
    {
        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase) ? self : "dotnet";
    }
}

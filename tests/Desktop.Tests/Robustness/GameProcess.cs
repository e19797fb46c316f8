using System.Diagnostics;
using System.Text;

namespace Ventshade.Desktop.Tests.Robustness;

/// <summary>The real program started as a child process, headless, with the repository's data.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    /// <summary>
    /// Guarded by locking on itself: the handlers of the two streams append from background threads
    /// while tests read.
    /// </summary>
    private readonly StringBuilder _output = new();

    private GameProcess(Process process)
    {
        _process = process;
        // Handlers are attached before reading begins, so no early line is lost.
        _process.OutputDataReceived += (_, e) => Append(e.Data);
        _process.ErrorDataReceived += (_, e) => Append(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    public string Output
    {
        get
        {
            lock (_output) return _output.ToString();
        }
    }

    public static GameProcess Start(params string[] args) => Start(new Dictionary<string, string?>(), args);

    /// <param name="environment">Variables to set (a null value removes one) for this run only.</param>
    public static GameProcess Start(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var (name, value) in environment)
        {
            if (value is null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "ventshade.dll"));
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(DataFolder());
        foreach (var arg in args) info.ArgumentList.Add(arg);
        return new GameProcess(Process.Start(info)!);
    }

    /// <summary>The exit code, or a failure naming what the program said when it does not end in time.</summary>
    public int WaitForExit(TimeSpan limit)
    {
        if (!_process.WaitForExit(limit))
        {
            _process.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not end within {limit.TotalSeconds} s:\n{Output}");
        }
        _process.WaitForExit(); // drains the redirected output
        return _process.ExitCode;
    }

    /// <summary>Waits (up to a limit that only guards against a hang) until the condition holds.</summary>
    public static void WaitUntil(Func<bool> condition, string what, TimeSpan limit)
    {
        var deadline = DateTime.UtcNow + limit;
        // The condition is tried before the deadline is checked, so it runs at least once even
        // with a zero limit.
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) Assert.Fail($"gave up waiting for {what}");
            Thread.Sleep(50);
        }
    }

    public void Dispose()
    {
        // A failed assertion can leave the game with millions of frames to go; the kill keeps it
        // from outliving the test.
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }

    private void Append(string? line)
    {
        // A null line marks the end of a stream.
        if (line is null) return;
        lock (_output) _output.AppendLine(line);
    }

    private static string DataFolder()
    {
        // Climbs from the test's output folder until a parent holds data/levels.json.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "data", "levels.json"))) return Path.Combine(dir.FullName, "data");
        throw new InvalidOperationException("no data/ folder above " + AppContext.BaseDirectory);
    }
}

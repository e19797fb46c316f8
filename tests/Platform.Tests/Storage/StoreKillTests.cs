/*
 * Uses a real child process as the writer, since only a killed process stops a save at an
 * arbitrary point. In each round RunAndKill starts the probe on the shared folder, reads confirmed
 * generations from its output and kills it; the test then opens the store itself and checks the
 * content with AssertWholeGeneration. The folder is kept between rounds, so the loaded generation
 * may never fall. Output handlers run on other threads, hence the Volatile calls and the lock
 * around the error text.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Ventshade.Platform.Storage;
using Probe = Ventshade.StoreKillProbe.Program;

namespace Ventshade.Platform.Tests.Storage;

/// <summary>
/// Kills a process in the middle of its saves, again and again, and checks after every kill that the store
/// still loads a whole generation, never a torn one, and never an older one than the child had confirmed.
/// </summary>
public sealed class StoreKillTests : IDisposable
{
    private const int Kills = 40;

    private readonly TempFolder _folder = new();

    [Fact]
    public void A_store_killed_while_saving_loads_a_whole_generation_no_older_than_the_last_confirmed_one()
    {
        // Printed in each failure message, so the same delays can be tried again; the exact moment
        // of a kill still varies.
        var seed = Environment.TickCount;
        var random = new Random(seed);
        var loadedBefore = 0;

        for (var kill = 1; kill <= Kills; kill++)
        {
            var confirmed = RunAndKill(random.Next(0, 40));
            var context = $"seed {seed}, kill {kill}";

            var errors = new List<string>();
            var store = PreferenceStore.InFolder(_folder.Path, errors.Add);
            var generation = store.GetInt("generation");

            // A single message fails the round, so a kill may not even force a fall back to the
            // backup.
            Assert.True(errors.Count == 0, $"{context}: {string.Join(" / ", errors)}");
            // The loaded generation may be ahead: the child can finish saving 13 and die before it
            // reports it, leaving 12 as the last one confirmed.
            Assert.True(generation >= confirmed, $"{context}: loaded {generation}, the child had confirmed {confirmed}");
            Assert.True(generation >= loadedBefore, $"{context}: loaded {generation} after {loadedBefore}");
            AssertWholeGeneration(store, generation, context);
            loadedBefore = generation;
        }

        // Guards against a test that proves nothing: with 40 kills the store must get past
        // generation 40, so some runs were saving beyond their first confirmed save.
        Assert.True(loadedBefore > Kills, $"seed {seed}: only {loadedBefore} saves in {Kills} runs");
        Assert.DoesNotContain(_folder.FileNames(), name => name.Contains("damaged"));
    }

    /// <summary>
    /// Works out the expected content from the generation alone, so values left from another save
    /// are noticed. With generation 10 and 4 keys, for example, the checksum must be 10 * 31 + 4 =
    /// 314. The defaults -1 and "&lt;absent&gt;" make missing entries fail.
    /// </summary>
    private static void AssertWholeGeneration(PreferenceStore store, int generation, string context)
    {
        var keys = Probe.KeyCount(generation);
        Assert.True(store.GetInt("checksum", -1) == generation * 31 + keys, $"{context}: checksum of {generation}");
        for (var key = 0; key < keys; key++)
        {
            var name = "key" + key.ToString(CultureInfo.InvariantCulture);
            var expected = Probe.ExpectedText(generation, key);
            var actual = store.GetString(name, "<absent>");
            Assert.True(expected == actual, $"{context}: {name} is \"{actual}\", expected \"{expected}\"");
        }
        // The first name past the end must be missing; an entry left by a generation with more
        // keys would show up here.
        Assert.False(store.HasKey("key" + keys.ToString(CultureInfo.InvariantCulture)), $"{context}: extra key");
    }

    /// <summary>Starts the child, lets it confirm a first save, kills it a little later and returns the last
    /// generation it confirmed.</summary>
    private int RunAndKill(int delayMilliseconds)
    {
        var confirmed = 0;
        using var firstSave = new ManualResetEventSlim();
        var stderr = new System.Text.StringBuilder();
        using var child = new Process { StartInfo = ProbeStartInfo() };
        child.OutputDataReceived += (_, line) =>
        {
            // A null line marks the end of the stream, not output.
            if (line.Data is null) return;
            Volatile.Write(ref confirmed, int.Parse(line.Data, CultureInfo.InvariantCulture));
            firstSave.Set();
        };
        child.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not null) lock (stderr) stderr.AppendLine(line.Data);
        };

        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        try
        {
            // The random delay starts only after the first confirmation, so the child's startup
            // time does not use it up.
            var started = firstSave.Wait(TimeSpan.FromSeconds(20));
            Assert.True(started, "the child never confirmed a save: " + stderr);
            Thread.Sleep(delayMilliseconds);
        }
        finally
        {
            // In the finally block, so a child that never confirmed anything is not left running
            // when the assertion throws.
            if (!child.HasExited) child.Kill(entireProcessTree: true);
            // The overload without a timeout also waits until the redirected output has been
            // handled, so confirmed holds the last line the child got out.
            child.WaitForExit();
        }
        lock (stderr) Assert.True(stderr.Length == 0, "the child reported: " + stderr);
        return Volatile.Read(ref confirmed);
    }

    private ProcessStartInfo ProbeStartInfo()
    {
        // Redirecting the streams requires UseShellExecute to be false. The arguments go in one by
        // one, so paths with spaces need no quoting.
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(typeof(Probe).Assembly.Location);
        info.ArgumentList.Add(_folder.Path);
        return info;
    }

    // The muxer that runs these tests runs the child too: the runtime lives at <root>/shared/<framework>/<v>/.
    private static string DotnetHost()
    {
        var fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli)) return fromCli;
        var name = RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? "dotnet.exe" : "dotnet";
        var root = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        var beside = Path.Combine(root, name);
        // If no host lies beside the runtime, the bare name leaves the search to the system's
        // path.
        return File.Exists(beside) ? beside : name;
    }

    public void Dispose() => _folder.Dispose();
}

using System.Diagnostics;

namespace Ventshade.Bench.Play;

/// <summary>
/// A quick look without BenchmarkDotNet: `probe ROOM [FRAMES]` plays the room as <see cref="PlayFrameBenchmarks"/>
/// does, then times FRAMES frames and lists the frames that allocated. For finding what allocates; the
/// benchmark gives the figures.
/// </summary>
public static class PlayProbe
{
    /// <summary>The start menu of a fresh profile, as <see cref="Frame.MainSceneFrameBenchmark"/> measures it.</summary>
    private static Ventshade.Platform.Engine StartMenu()
    {
        var session = GameSession.Headless(1, clock: new Ventshade.Platform.Time.ManualClock(new DateTime(2026, 12, 23)));
        session.Host.RunFrames(600);
        return session.Engine;
    }

    public static int Run(string[] args)
    {
        var room = args.Length > 1 ? args[1] : "busiest-shipped";
        var frames = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 3000;
        var engine = room == "start-menu" ? StartMenu() : PlayedRoom.Start(room, Console.WriteLine);
        using var samples = new AllocationSamples { On = true };
        var allocating = 0;
        long total = 0;
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            engine.Tick(1f / 60f);
            engine.EndFrame();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            total += bytes;
            if (bytes > 0 && allocating++ < 20) Console.WriteLine($"frame {i}: {bytes} bytes");
        }
        var ms = clock.Elapsed.TotalMilliseconds / frames;
        Console.WriteLine($"{room}: {ms:F4} ms a frame, {total / (double)frames:F1} bytes a frame, {allocating} of {frames} frames allocated");
        foreach (var (type, n) in samples.ByType.OrderByDescending(p => p.Value).Take(10)) Console.WriteLine($"  {n,4} allocation samples of {type}");
        Console.WriteLine($"{room}: managed heap {GC.GetTotalMemory(forceFullCollection: true) / 1048576.0:F1} MB, resident {Environment.WorkingSet / 1048576.0:F0} MB");
        return 0;
    }
}

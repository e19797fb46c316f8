using System.Diagnostics;

namespace Ventshade.Bench.Play;

/// <summary>
/// A quick look without BenchmarkDotNet: `probe ROOM [FRAMES]` plays the room as <see cref="PlayFrameBenchmarks"/>
/// does, then times FRAMES frames and lists the frames that allocated. For finding what allocates; the
/// benchmark gives the figures.
/// </summary>
public static class PlayProbe
{
    public static int Run(string[] args)
    {
        var room = args.Length > 1 ? args[1] : "busiest-shipped";
        var frames = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 3000;
        var engine = PlayedRoom.Start(room, Console.WriteLine);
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
        Console.WriteLine($"{room}: managed heap {GC.GetTotalMemory(forceFullCollection: true) / 1048576.0:F1} MB, resident {Environment.WorkingSet / 1048576.0:F0} MB");
        return 0;
    }
}

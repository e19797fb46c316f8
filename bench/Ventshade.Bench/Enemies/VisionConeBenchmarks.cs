using BenchmarkDotNet.Attributes;
using Ventshade.Platform;
using Ventshade.Platform.Hosting;
using Ventshade.Platform.Logging;
using Ventshade.Platform.Storage;
using Ventshade.Platform.Time;
using Zentrik.Tracking;

namespace Ventshade.Bench.Enemies;

/// <summary>
/// The cones of the busiest shipped room (most crew, then most walls), in play: every crew member's fan
/// rebuilt, as a frame does for each cone that moved, and every search run, as each fifth of a second does. Goal: both together well
/// inside the 16.7 ms of a 60 Hz frame, with nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class VisionConeBenchmarks
{
    private List<FieldOfView> _cones = [];

    public string Room { get; private set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        var engine = new Engine(new ManualClock(new DateTime(2026, 12, 23)), new Ventshade.Platform.Randomness.SeededRandom(1), new Logger());
        GameBoot.Install(engine, new GameLaunchOptions(), new InMemoryPreferenceStore(), new MemoryAnalyticsRecorder());
        var host = new HeadlessHost(engine);
        host.RunFrames(300);

        var busiest = LevelCatalog.AllRooms(engine.TryService<LevelCollection>()!)
            .Where(r => r.Type == TypeLevel.Level)
            .OrderByDescending(r => r.Data.Crew.Count).ThenByDescending(r => r.Data.Walls.Count)
            .First();
        var flow = GameController.Instance!;
        for (var level = 1; level <= 40 && flow.Room?.Source?.Name != busiest.Name; level++)
        {
            flow.LoadLevel(level);
            host.RunFrames(30);
        }
        Room = busiest.Name;
        Broadcast.Publish(StateGame.Play);
        host.RunFrames(120); // armed, walking
        _cones = [.. engine.FindObjectsOfType<Enemy>().Select(e => e.FieldOfView!)];
        if (_cones.Count == 0) throw new InvalidOperationException($"no crew found in {Room}");
        Console.WriteLine($"// {Room}: {_cones.Count} cones");
    }

    [Benchmark]
    public void DrawAll()
    {
        foreach (var cone in _cones) cone.DrawFieldOfView();
    }

    [Benchmark]
    public void SearchAll()
    {
        foreach (var cone in _cones) cone.FindVisibleTargets();
    }
}

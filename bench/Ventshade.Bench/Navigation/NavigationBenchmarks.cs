using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ventshade.Platform;
using Ventshade.Platform.Hosting;
using Ventshade.Platform.Logging;
using Ventshade.Platform.Navigation;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Storage;
using Ventshade.Platform.Time;
using Zentrik.Tracking;

namespace Ventshade.Bench.Navigation;

/// <summary>
/// The pet's navigation in the largest shipped room. Goals: a path search from corner to corner under 50 µs
/// with no allocation (it runs every frame the player walks); building the room's grid under 2 ms (once per
/// room, on the follower's first path).
/// </summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    private readonly List<Vector3> _path = [];
    private Engine _engine = null!;
    private NavSurface _surface = null!;
    private Vector3 _from;
    private Vector3 _to;

    [GlobalSetup]
    public void Setup()
    {
        var session = GameSession.Headless(1, clock: new ManualClock(new DateTime(2026, 12, 23)));
        _engine = session.Engine;
        var host = session.Host;
        host.RunFrames(300);

        var regular = GameManager.Instance!.levels!.Regular(boss: true);
        var largest = regular.OrderByDescending(r => r.Data.Floor.Width * r.Data.Floor.Depth).First();
        GameController.Instance!.LoadLevel(regular.IndexOf(largest) + 1);
        host.RunFrames(2);
        var room = GameController.Instance.Room!;
        _surface = room.navigationGraph!.GetComponent<NavSurface>()!;
        _surface.Build();
        var half = room.FloorSize / 2 - new Vector2(0.6f);
        // Corner to corner, round whatever stands between.
        _from = new Vector3(-half.X, 0, -half.Y);
        _to = new Vector3(half.X, 0, half.Y);
        Console.WriteLine($"// largest room: {largest.Name} ({largest.Data.Floor.Width} x {largest.Data.Floor.Depth}), " +
                          $"{_surface.Grid!.Columns} x {_surface.Grid.Rows} cells, path found: {_surface.FindPath(_from, _to, _path)} ({_path.Count} corners)");
    }

    [Benchmark]
    public int PathAcrossTheRoom()
    {
        _surface.FindPath(_from, _to, _path);
        return _path.Count;
    }

    [Benchmark]
    public void BuildTheGrid()
    {
        _engine.MakeCurrent();
        _surface.Build();
    }
}

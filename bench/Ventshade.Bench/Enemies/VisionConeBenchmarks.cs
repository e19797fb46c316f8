using BenchmarkDotNet.Attributes;
using Ventshade.Bench.Play;

namespace Ventshade.Bench.Enemies;

/// <summary>
/// The cones of the busiest shipped room (as the play benchmarks pick it), in play: every crew member's fan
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
        var engine = PlayedRoom.Start("busiest-shipped", Console.WriteLine);
        Room = GameController.Instance!.Room!.Source!.Name;
        _cones = [.. engine.FindObjectsOfType<Enemy>().Select(e => e.FieldOfView)];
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

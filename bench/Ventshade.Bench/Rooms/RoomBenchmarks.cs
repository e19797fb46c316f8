using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ventshade.Platform;
using Ventshade.Platform.Hosting;
using Ventshade.Platform.Logging;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Storage;
using Ventshade.Platform.Time;
using Zentrik.Tracking;
using Queries = Ventshade.Platform.Physics.Physics;

namespace Ventshade.Bench.Rooms;

/// <summary>
/// The largest shipped room: loading it (build, set-up and the frame that clears the old copy), a vision
/// cone's fan of rays across it, and the sphere overlaps crew searches make. A room load should stay well
/// under a frame (16 ms); a fan of rays and an overlap should cost microseconds and allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class RoomBenchmarks
{
    private readonly List<ColliderComponent> _overlaps = [];
    private Engine _engine = null!;
    private HeadlessHost _host = null!;
    private Vector3 _origin;
    private Vector2 _half;

    [GlobalSetup]
    public void Setup()
    {
        var session = GameSession.Headless(1, clock: new ManualClock(new DateTime(2026, 12, 23)));
        _engine = session.Engine;
        _host = session.Host;
        _host.RunFrames(300);

        var list = GameManager.Instance!.levels!;
        var regular = list.Regular(boss: true);
        var largest = regular.OrderByDescending(r => r.Data.Floor.Width * r.Data.Floor.Depth).First();
        GameController.Instance!.LoadLevel(regular.IndexOf(largest) + 1);
        _host.RunFrames(2);
        var room = GameController.Instance.Room!;
        _origin = room.PlayerSpawn!.Position + new Vector3(0, 0.5f, 0);
        _half = room.FloorSize / 2;
        Console.WriteLine($"// largest room: {largest.Name} ({largest.Data.Floor.Width} x {largest.Data.Floor.Depth})");
    }

    [Benchmark]
    public void LoadRoom()
    {
        _engine.MakeCurrent();
        GameController.Instance!.Retry();
        _engine.Step(1f / 60f);
    }

    [Benchmark]
    public int VisionFanRays()
    {
        _engine.MakeCurrent();
        var mask = Layers.Mask(Layers.Wall, Layers.Door, Layers.Door2);
        var hits = 0;
        for (var i = 0; i <= 90; i++)
        {
            var yaw = (-45f + i) * MathF.PI / 180f;
            if (Queries.Raycast(_origin, new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw)), out _, 12f, mask)) hits++;
        }
        return hits;
    }

    [Benchmark]
    public int Overlaps()
    {
        _engine.MakeCurrent();
        var found = 0;
        for (var x = -1; x <= 1; x++)
            for (var z = -1; z <= 1; z++)
            {
                _overlaps.Clear();
                found += Queries.OverlapSphere(new Vector3(x * _half.X * 0.6f, 0.5f, z * _half.Y * 0.6f), 5f, Queries.AllLayers, _overlaps);
            }
        return found;
    }
}

using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ventshade.Platform;
using Ventshade.Platform.Logging;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Time;

namespace Ventshade.Bench.Enemies;

/// <summary>
/// The cones of a crowded room, once per frame: every crew member's fan rebuilt, and every search that falls due.
/// Goal: all of it well inside the 16.7 ms of a 60 Hz frame, with nothing allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class VisionConeBenchmarks
{
    private readonly List<FieldOfView> _cones = [];

    [Params(4, 8)]
    public int Crew;

    [Params(10)]
    public int RaysPerDegree;

    [GlobalSetup]
    public void Setup()
    {
        var engine = new Engine(new ManualClock(new DateTime(2026, 12, 23)), new Ventshade.Platform.Randomness.SeededRandom(1), new Logger());
        // A 14 x 20 room: outer walls and a grid of inner blocks that cut most cones.
        Wall(new Vector3(0, 0, -10), new Vector3(14, 1, 0.4f));
        Wall(new Vector3(0, 0, 10), new Vector3(14, 1, 0.4f));
        Wall(new Vector3(-7, 0, 0), new Vector3(0.4f, 1, 20));
        Wall(new Vector3(7, 0, 0), new Vector3(0.4f, 1, 20));
        for (var x = -4; x <= 4; x += 4)
            for (var z = -6; z <= 6; z += 4)
                Wall(new Vector3(x, 0, z), new Vector3(1.2f, 1, 1.2f));

        var player = new GameObject("Player") { Tag = Tags.Player, Layer = Layers.Player };
        player.Transform.Position = new Vector3(0.5f, 0, 8.5f);
        player.AddComponent(new SphereCollider { Radius = 0.3f, IsTrigger = true });

        for (var i = 0; i < Crew; i++)
        {
            var crew = new GameObject($"Crew{i}");
            crew.Transform.Position = new Vector3(-5 + 10f * (i % 2), 0, -8 + 2.2f * i);
            crew.Transform.Rotation = Angles.FromYaw(i * 53f);
            var coneObject = new GameObject("Cone", crew.Transform);
            _cones.Add(coneObject.AddComponent(new FieldOfView
            {
                viewRadius = 6f,
                viewAngle = 60f,
                meshResolution = RaysPerDegree,
                edgeDstThreshold = 0.5f,
                edgeResolveIterations = 4,
                targetMask = Layers.Mask(Layers.Player),
                obstacleMask = Layers.Mask(Layers.Wall),
                viewMeshFilter = coneObject.AddComponent(new DynamicMeshRenderer()),
                IsEnable = true,
            }));
        }
        DrawAll();
        SearchAll();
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

    private static void Wall(Vector3 at, Vector3 size)
    {
        var go = new GameObject("Wall") { Layer = Layers.Wall };
        go.Transform.Position = at;
        go.AddComponent(new BoxCollider { Size = size });
    }
}

using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ventshade.Platform;
using Ventshade.Platform.Hosting;
using Ventshade.Platform.Input;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Randomness;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Time;

namespace Ventshade.Bench.Player;

/// <summary>
/// The player running through a room of the usual size (20 x 30, its border and two dozen inner walls, six
/// standing crew members far from him): one frame of the stick, the forward ray, the movement step, the
/// physics steps with his body and sensor, and the model's pose.
/// </summary>
[MemoryDiagnoser]
public class CharacterControllerBenchmark
{
    private Engine _engine = null!;
    private HeadlessHost _host = null!;
    private CharacterController _controller = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine(new ManualClock(new DateTime(2026, 1, 1)), new SeededRandom(3));
        _host = new HeadlessHost(_engine, 1f / 60f);
        Wall(new Vector3(0, 0, 15), new Vector3(20, 1, 0.5f));
        Wall(new Vector3(0, 0, -15), new Vector3(20, 1, 0.5f));
        Wall(new Vector3(10, 0, 0), new Vector3(0.5f, 1, 30));
        Wall(new Vector3(-10, 0, 0), new Vector3(0.5f, 1, 30));
        for (var i = 0; i < 24; i++) Wall(new Vector3(-8f + (i % 6) * 3.2f, 0, -12f + (i / 6) * 7f), new Vector3(1.2f, 1, 0.3f));
        for (var i = 0; i < 6; i++)
        {
            var crew = new GameObject("Crew") { Tag = Tags.Enemy, Layer = Layers.Enemy };
            crew.Transform.Position = new Vector3(-7.5f + i * 3f, 0, 13f);
            crew.AddComponent(new SphereCollider { Radius = 0.35f, IsTrigger = true });
        }

        PlayerTemplates.Register(_engine);
        var rig = _engine.Templates.Load(PlayerTemplates.Player)!.Instantiate().GetComponent<PlayerRig>()!;
        _controller = rig.CharacterController!;
        rig.Imposter!.SetInfo(new Vector3(0, 0, -13.5f), 180f);
        Broadcast.Publish(StateGame.Play);
        _engine.Input.SetKey(Key.D, true);
        _host.RunFrames(10);
    }

    [Benchmark]
    public void Frame()
    {
        // Weave between the walls so contacts and slides are part of the cost.
        _frame++;
        var input = _engine.Input;
        var right = _frame / 45 % 2 == 0;
        input.SetKey(Key.D, right);
        input.SetKey(Key.A, !right);
        input.SetKey(Key.W, _frame / 90 % 2 == 0);
        _host.RunFrame();
        if (_frame % 600 == 0) _controller.Imposter!.SetInfo(new Vector3(0, 0, -13.5f), 180f);
    }

    private static void Wall(Vector3 at, Vector3 size)
    {
        var go = new GameObject("Wall") { Layer = Layers.Wall };
        go.Transform.Position = at;
        go.AddComponent(new BoxCollider { Size = size });
    }
}

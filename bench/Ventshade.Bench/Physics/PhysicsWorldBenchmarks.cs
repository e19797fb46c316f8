/*
 * Measures a physics world directly, with no engine or scene around it. Setup builds the walls,
 * obstacles, triggers, crew and player once, and the benchmarks share that world. Step drives the
 * player and crew before advancing the simulation, while the other three only query the world and
 * return their counts.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ventshade.Platform.Physics;

namespace Ventshade.Bench.Physics;

/// <summary>
/// A room of the usual size (20 x 30, a few dozen colliders, six crew with sensors, a player with a reach
/// volume): one fixed step, one vision cone's worth of rays, and the overlap a cone makes each search.
/// </summary>
[MemoryDiagnoser]
public class PhysicsWorldBenchmarks
{
    /// <summary>
    /// All bits are set, so the mask leaves no layer out.
    /// </summary>
    private const int AllLayers = ~0;

    private readonly List<Collider> _overlaps = [];
    private readonly RaycastHit[] _hits = new RaycastHit[16];
    private PhysicsWorld _world = null!;
    private PhysicsBody _player = null!;
    private PhysicsBody[] _crew = [];
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _world = new PhysicsWorld();
        AddWall(0f, -15f, 10f, 0.25f);
        AddWall(0f, 15f, 10f, 0.25f);
        AddWall(-10f, 0f, 0.25f, 15f);
        AddWall(10f, 0f, 0.25f, 15f);
        for (var i = 0; i < 24; i++)
        {
            // Six columns 3.2 apart and four rows 7 apart, each body turned 15 degrees further: i
            // = 7 lands at x = -4.8, z = -5, turned 105, and gets a box since 7 % 3 is 1.
            var body = _world.CreateBody(BodyType.Static, new Vector3(-8f + (i % 6) * 3.2f, 0f, -12f + (i / 6) * 7f), i * 15f);
            if (i % 3 == 0) body.AddCircle(0.5f);
            else body.AddBox(1.2f, 0.2f);
        }
        for (var i = 0; i < 5; i++)
        {
            var trigger = _world.CreateBody(BodyType.Static, new Vector3(-6f + i * 3f, 0f, 10f)).AddBox(1f, 1f);
            trigger.IsTrigger = true;
        }

        _crew = new PhysicsBody[6];
        for (var i = 0; i < _crew.Length; i++)
        {
            _crew[i] = _world.CreateBody(BodyType.Kinematic, new Vector3(-7.5f + i * 3f, 0f, -3f));
            _crew[i].AddCircle(0.35f);
            _crew[i].AddCircle(0.4f).IsTrigger = true;
        }

        _player = _world.CreateBody(BodyType.Dynamic, new Vector3(0f, 0f, -13f));
        _player.AddCircle(0.3f);
        _player.AddCircle(1f).IsTrigger = true;
    }

    [Benchmark]
    public void Step()
    {
        _frame++;
        // Time comes from the step count, at the same 0.02 passed to Step, so a run's motion
        // doesn't depend on the wall clock.
        var t = _frame * 0.02f;
        _player.Velocity = new Vector3(MathF.Sin(t) * 5f, 0f, MathF.Cos(t * 0.7f) * 5f);
        // Adding the Id shifts each sine, so crew with different Ids sway out of phase.
        foreach (var crew in _crew)
            crew.MovePosition(crew.Position + new Vector3(MathF.Sin(t + crew.Id) * 0.04f, 0f, 0f));
        _world.Step(0.02f);
    }

    [Benchmark]
    public int VisionConeRays()
    {
        var origin = new Vector3(0f, 0.5f, 0f);
        var hits = 0;
        // Both ends count, giving 91 rays one degree apart from -45 to 45; i = 45 points straight
        // along +z.
        for (var i = 0; i <= 90; i++)
        {
            var angle = (-45f + i) * MathF.PI / 180f;
            if (_world.Raycast(origin, new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)), 12f, AllLayers, out _)) hits++;
        }
        return hits;
    }

    /// <summary>
    /// The direction spans corner to corner, from (-9, -14) to (9, 14), and isn't unit length.
    /// </summary>
    [Benchmark]
    public int RaycastAllAcrossTheRoom() =>
        _world.RaycastAll(new Vector3(-9f, 0f, -14f), new Vector3(18f, 0f, 28f), float.PositiveInfinity, AllLayers, _hits.AsSpan());

    [Benchmark]
    public int OverlapAroundACone() => _world.OverlapCircle(Vector3.Zero, 11.5f, AllLayers, _overlaps);

    /// <summary>
    /// Sizes are half extents: a halfWidth of 10 at x = 0 reaches the side walls at -10 and 10.
    /// </summary>
    private void AddWall(float x, float z, float halfWidth, float halfDepth) =>
        _world.CreateBody(BodyType.Static, new Vector3(x, 0f, z)).AddBox(halfWidth, halfDepth);
}

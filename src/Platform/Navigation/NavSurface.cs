using System.Numerics;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;

namespace Ventshade.Platform.Navigation;

/// <summary>
/// The walkable floor of one area (a room): a <see cref="NavGrid"/> sampled from the solid colliders of
/// <see cref="ObstacleMask"/> when it is built, and sampled again where a solid collider that is not a
/// walking body moves, turns, or is switched on or off (a door opening, a push wall) since the last frame.
/// Agents find the surface they stand on through <see cref="Find"/>.
/// </summary>
public sealed class NavSurface : Component
{
    private readonly Dictionary<Collider, Footprint> _watched = [];
    private readonly List<Collider> _gone = [];
    private readonly List<Collider> _current = [];
    private GridPathSearch? _search;

    /// <summary>The floor rectangle covered, (x, z) corners.</summary>
    public Vector2 AreaMin { get; set; } = new(-5, -5);

    public Vector2 AreaMax { get; set; } = new(5, 5);

    public float CellSize { get; set; } = 0.25f;

    /// <summary>How far agents keep from obstacles.</summary>
    public float AgentRadius { get; set; } = 0.3f;

    public int ObstacleMask { get; set; } = ~0;

    public NavGrid? Grid { get; private set; }

    /// <summary>Times the grid was sampled again in part since it was built (for tools and tests).</summary>
    public int Refreshes { get; private set; }

    public GridPathSearch Search => _search ?? throw new InvalidOperationException("The navigation surface is not built yet");

    /// <summary>The surface whose area holds the point, built first if it was not; null when none does.</summary>
    public static NavSurface? Find(Engine engine, Vector3 point)
    {
        foreach (var surface in engine.FindObjectsOfType<NavSurface>())
        {
            if (!surface.IsActiveAndEnabled) continue;
            if (surface.Grid is null) surface.Build();
            if (surface.Grid!.Contains(point)) return surface;
        }
        return null;
    }

    /// <summary>Samples the whole area now (a room calls it once its walls and machinery stand).</summary>
    public void Build()
    {
        var world = PhysicsSystem.Of(Engine);
        world.SyncTransforms();
        Grid = new NavGrid(AreaMin, AreaMax, CellSize, AgentRadius, ObstacleMask);
        Grid.Build(world.World);
        _search = new GridPathSearch(Grid);
        _watched.Clear();
        Refreshes = 0;
        CollectObstacles(world.World, _current);
        foreach (var collider in _current) _watched[collider] = Footprint.Of(collider);
    }

    public bool FindPath(Vector3 origin, Vector3 target, List<Vector3> path) => Search.FindPath(origin, target, path);

    protected override void Update()
    {
        if (Grid is null) return;
        var world = PhysicsSystem.Of(Engine).World;
        CollectObstacles(world, _current);
        foreach (var collider in _current)
        {
            var now = Footprint.Of(collider);
            if (_watched.TryGetValue(collider, out var before))
            {
                if (before == now) continue;
                Refresh(world, before, now);
            }
            else
            {
                Refresh(world, now, now);
            }
            _watched[collider] = now;
        }
        _gone.Clear();
        foreach (var (collider, _) in _watched)
            if (collider.IsRemoved) _gone.Add(collider);
        foreach (var collider in _gone)
        {
            Refresh(world, _watched[collider], Footprint.None);
            _watched.Remove(collider);
        }
    }

    private void Refresh(PhysicsWorld world, Footprint a, Footprint b)
    {
        var min = Vector2.Min(a.Active ? a.Min : b.Min, b.Active ? b.Min : a.Min);
        var max = Vector2.Max(a.Active ? a.Max : b.Max, b.Active ? b.Max : a.Max);
        if (!a.Active && !b.Active) return;
        Grid!.Refresh(world, min, max);
        Refreshes++;
    }

    /// <summary>Solid colliders on the mask that are not walking bodies: walls, doors, push walls, machinery.</summary>
    private void CollectObstacles(PhysicsWorld world, List<Collider> into)
    {
        into.Clear();
        var bodies = world.Bodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsDynamic) continue; // crew and the player walk; they are not walls
            var colliders = body.Colliders;
            for (var j = 0; j < colliders.Count; j++)
            {
                var c = colliders[j];
                if (!c.IsTrigger && (ObstacleMask & (1 << c.Layer)) != 0) into.Add(c);
            }
        }
    }

    private readonly record struct Footprint(bool Active, Vector2 Min, Vector2 Max)
    {
        public static readonly Footprint None = default;

        public static Footprint Of(Collider c)
        {
            if (!c.IsActive) return new Footprint(false, default, default);
            var bounds = c.Pose.Bounds();
            return new Footprint(true, bounds.Min, bounds.Max);
        }
    }
}

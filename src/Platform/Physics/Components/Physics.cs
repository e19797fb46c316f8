/*
 * Static queries that game code runs against the collision world of the current engine. Each one
 * goes through the System property, which first pushes changed transforms into the world, then
 * asks the world and translates its raw colliders back to components through their Owner. A
 * collider whose Owner is not a ColliderComponent is left out of the results.
 */
using System.Numerics;

namespace Ventshade.Platform.Physics;

/// <summary>A ray's hit on a collider component.</summary>
public readonly record struct Hit(ColliderComponent Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Scene.Transform Transform => Collider.Transform;
}

/// <summary>Queries against the running game's collision world, seeing every move game code has made.</summary>
public static class Physics
{
    /// <summary>
    /// All 32 bits set, one for each layer from 0 to 31.
    /// </summary>
    public const int AllLayers = ~0;

    private static PhysicsSystem System
    {
        get
        {
            // Creates the system and adds it to the engine if none exists yet, so a query works
            // before any collider is attached.
            var s = PhysicsSystem.Of(Engine.Current);
            s.SyncTransforms();
            return s;
        }
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out Hit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool includeTriggers = true)
    {
        // Only the single hit the world returns is examined: if its owner is not a component, the
        // answer is false, with no search further along the ray.
        if (System.World.Raycast(origin, direction, maxDistance, layerMask, out var raw, includeTriggers) &&
            raw.Collider.Owner is ColliderComponent c)
        {
            hit = new Hit(c, raw.Point, raw.Normal, raw.Distance);
            return true;
        }
        // Collider is null in a default hit, so reading its Transform after a miss throws; test
        // the return value first.
        hit = default;
        return false;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool includeTriggers = true) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, includeTriggers);

    /// <summary>
    /// One list per thread, reused between calls to spare allocations. A ThreadStatic initializer
    /// would run on one thread only, hence the lazy creation at each use.
    /// </summary>
    [ThreadStatic] private static List<RaycastHit>? _rayScratch;
    [ThreadStatic] private static List<Collider>? _overlapScratch;

    /// <summary>Every hit along the ray, nearest first, into the caller's list (cleared first).</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, List<Hit> results, bool includeTriggers = true)
    {
        results.Clear();
        var scratch = _rayScratch ??= [];
        scratch.Clear();
        System.World.RaycastAll(origin, direction, maxDistance, layerMask, scratch, includeTriggers);
        foreach (var h in scratch)
            if (h.Collider.Owner is ColliderComponent c) results.Add(new Hit(c, h.Point, h.Normal, h.Distance));
        return results.Count;
    }

    /// <summary>Colliders overlapping a circle on the floor around <paramref name="center"/>, nearest first.</summary>
    public static int OverlapSphere(Vector3 center, float radius, int layerMask, List<ColliderComponent> results, bool includeTriggers = true)
    {
        results.Clear();
        var scratch = _overlapScratch ??= [];
        scratch.Clear();
        System.World.OverlapCircle(center, radius, layerMask, scratch, includeTriggers);
        foreach (var c in scratch)
            if (c.Owner is ColliderComponent cc) results.Add(cc);
        return results.Count;
    }

    /// <summary>
    /// Allocates a list per call; frequent callers can pass their own to the other overload.
    /// </summary>
    public static List<ColliderComponent> OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool includeTriggers = true)
    {
        var list = new List<ColliderComponent>();
        OverlapSphere(center, radius, layerMask, list, includeTriggers);
        return list;
    }
}

/*
 * Maps ids to FastPool instances and builds a missing pool on first request. Awake registers the
 * manager as the engine's service, and Instance finds it there until it is destroyed. The GetPool
 * overloads look an id up and fall through to CreatePool, which gives new pools the manager's
 * transform as their root. DestroyPool takes a pool out again.
 */
using Ventshade.Platform;
using Ventshade.Platform.Scene;

namespace Zentrik.Core.Runtime.Pool;

/// <summary>The scene's registry of pools by id (by default the template's instance number), made on demand.</summary>
public sealed class FastPoolManager : Component
{
    private readonly Dictionary<int, FastPool> pools = [];
    private Transform? curTransform;

    /// <summary>The manager of the running game, or null when none has been created.</summary>
    public static FastPoolManager? Instance
    {
        get
        {
            var m = Engine.CurrentOrNull?.TryService<FastPoolManager>();
            return m is { IsDestroyed: false } ? m : null;
        }
    }

    /// <summary>Pools built when the manager wakes (designer-authored; the game relies on lazy pools).</summary>
    public List<Func<Transform, FastPool>> predefinedPools { get; } = [];

    public IReadOnlyDictionary<int, FastPool> Pools => pools;

    /// <summary>The manager of this game, created on an object of its own the first time it is needed.</summary>
    public static FastPoolManager GetOrCreate(Engine engine)
    {
        var m = engine.TryService<FastPoolManager>();
        if (m is { IsDestroyed: false }) return m;
        return new GameObject(engine, nameof(FastPoolManager), null).AddComponent<FastPoolManager>();
    }

    protected override void Awake()
    {
        // Only the first manager registers; a later one logs an error but still builds its own
        // predefined pools below.
        if (Instance is null)
        {
            Engine.SetService(this);
            curTransform = Transform;
        }
        else
        {
            Engine.Log.Error("You cannot have more than one instance of FastPoolManager in the scene!");
        }
        foreach (var make in predefinedPools)
        {
            var pool = make(Transform);
            if (!pool.IsValid) continue;
            if (!pools.TryAdd(pool.ID, pool))
                Engine.Log.Error("FastPoolManager has a several pools with the same ID. Please make sure that all your pools have unique IDs");
        }
        predefinedPools.Clear();
    }

    protected override void OnDestroy()
    {
        // Only the registered manager clears the service, so destroying a surplus one leaves the
        // registered one in place.
        if (ReferenceEquals(Engine.TryService<FastPoolManager>(), this)) Engine.SetService<FastPoolManager>(null!);
    }

    /// <summary>
    /// A pool made here is warm, with nothing preloaded and no size limit.
    /// </summary>
    public FastPool? GetPool(int id, Template? template, bool createIfNotExists = true) =>
        pools.TryGetValue(id, out var pool) ? pool : CreatePool(id, template, true, 0, 0);

    public FastPool? GetPool(Template? template, bool createIfNotExists = true)
    {
        if (template is null)
        {
            Engine.Log.Error("Trying to get pool for null object");
            return null;
        }
        // The first request for a template preloads five copies, so a FastInstantiate right after
        // it takes one and leaves four cached.
        return pools.TryGetValue(template.InstanceId, out var pool) ? pool : CreatePool(template, true, 5, 0);
    }

    public FastPool? GetPool(Template? template, int preloadCount, bool createIfNotExists = true)
    {
        if (template is null)
        {
            Engine.Log.Error("Trying to get pool for null object");
            return null;
        }
        return pools.TryGetValue(template.InstanceId, out var pool) ? pool : CreatePool(template, true, preloadCount, 0);
    }

    public FastPool? CreatePool(Template? template, bool warmOnLoad, int preloadCount, int capacity)
    {
        if (template is null)
        {
            Engine.Log.Error("Creating pool with null object");
            return null;
        }
        // An existing pool comes back as it is; the warm, preload and capacity arguments then have
        // no effect.
        if (pools.TryGetValue(template.InstanceId, out var existing)) return existing;
        var pool = new FastPool(template, curTransform ?? Transform, warmOnLoad, preloadCount, capacity);
        pools[pool.ID] = pool;
        return pool;
    }

    public FastPool? CreatePool(int id, Template? template, bool warmOnLoad, int preloadCount, int capacity)
    {
        if (template is null)
        {
            Engine.Log.Error("Creating pool with null object");
            return null;
        }
        if (pools.TryGetValue(id, out var existing)) return existing;
        var pool = new FastPool(id, template, curTransform ?? Transform, warmOnLoad, preloadCount, capacity);
        pools[id] = pool;
        return pool;
    }

    /// <summary>
    /// Returns null when the template already has a pool, where CreatePool would return that pool.
    /// </summary>
    public FastPool? CreatPoolIfNotExisted(Template? template, bool warmOnLoad, int preloadCount, int capacity)
    {
        if (template is null || pools.ContainsKey(template.InstanceId)) return null;
        return CreatePool(template, true, preloadCount, capacity);
    }

    /// <summary>
    /// Objects in use are not touched; the next GetPool for this id builds a new pool.
    /// </summary>
    public void DestroyPool(FastPool pool)
    {
        pool.ClearCache();
        pools.Remove(pool.ID);
    }

    /// <summary>Empties every pool one object per frame, pool after pool; the pools stay registered.</summary>
    public System.Collections.IEnumerator CoDestroyPoolSlowly()
    {
        // The list is a snapshot, since a pool created while this waits between frames would break
        // enumeration of the dictionary. Such a pool isn't emptied.
        foreach (var pool in pools.Values.ToList()) yield return pool.CoClearCache();
    }
}

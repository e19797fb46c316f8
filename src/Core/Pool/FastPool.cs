using System.Numerics;
using Ventshade.Platform.Routines;
using Ventshade.Platform.Scene;

namespace Zentrik.Core.Runtime.Pool;

/// <summary>
/// Reusable copies of one template: returned objects are switched off and stacked, and handed out again before
/// anything new is built. A warm pool builds a switched-off scene copy of the template first, so its clones
/// start switched off as that copy is.
/// </summary>
public sealed class FastPool
{
    private readonly bool useCustomID;
    private readonly int customID = -1;
    private int cached_internal;
    private Stack<GameObject> cache = new();
    private Transform? parentTransform;
    private GameObject? sceneSource;

    public FastPool(Template? template, Transform? root, bool warmOnLoad, int preloadCount, int capacity)
    {
        SourceTemplate = template;
        WarmOnLoad = warmOnLoad;
        PreloadCount = preloadCount;
        Capacity = capacity;
        IsValid = Init(root);
    }

    public FastPool(int id, Template? template, Transform? root, bool warmOnLoad, int preloadCount, int capacity)
    {
        useCustomID = true;
        customID = id;
        SourceTemplate = template;
        WarmOnLoad = warmOnLoad;
        PreloadCount = preloadCount;
        Capacity = capacity;
        IsValid = Init(root);
    }

    public int ID { get; private set; }

    public bool IsValid { get; private set; }

    public Template? SourceTemplate { get; }

    /// <summary>Most objects kept in the cache; 0 or less means no limit.</summary>
    public int Capacity { get; set; }

    public int PreloadCount { get; }

    public PoolItemNotificationType NotificationType { get; set; } = PoolItemNotificationType.None;

    public bool WarmOnLoad { get; }

    public bool ParentOnCache { get; set; }

    public string Name => SourceTemplate?.Name ?? "";

    public int Cached => cache.Count;

    /// <summary>
    /// Returns false and leaves the cache and ID untouched when there is no template; the
    /// constructors store the result in IsValid, which FastPoolManager checks for its predefined
    /// pools.
    /// </summary>
    public bool Init(Transform? root)
    {
        var engine = Ventshade.Platform.Engine.Current;
        if (SourceTemplate is null)
        {
            engine.Log.Error("Creating pool with null prefab!");
            return false;
        }
        cached_internal = 0;
        // Stack throws on a negative size, hence the floor of 0.
        cache = new Stack<GameObject>(Math.Max(0, PreloadCount));
        parentTransform = root;
        ID = useCustomID ? customID : SourceTemplate.InstanceId;
        if (WarmOnLoad)
        {
            sceneSource = SourceTemplate.Instantiate(root, active: false);
            sceneSource.Name = SourceTemplate.Name + "_SceneSource";
        }
        // Clones enter through FastDestroy, so Capacity applies here too: with a preload of 5 and
        // a capacity of 3, the last two are built and destroyed. During construction
        // NotificationType is still None, so preloading notifies nobody.
        for (var i = 0; i < PreloadCount; i++) FastDestroy(MakeClone(Vector3.Zero, Quaternion.Identity, null));
        return true;
    }

    /// <summary>Makes clones until at least <paramref name="count"/> wait in the cache, so that many can be handed out
    /// later without building one (at a moment of the caller's choosing, such as a load).</summary>
    public void Reserve(int count)
    {
        if (SourceTemplate is null) return;
        while (cache.Count < count && (Capacity <= 0 || cache.Count < Capacity)) FastDestroy(MakeClone(Vector3.Zero, Quaternion.Identity, null));
    }

    public GameObject? FastInstantiate(Transform? parent) => FastInstantiate(Vector3.Zero, Quaternion.Identity, parent);

    public GameObject? FastInstantiate(Vector3 position, Quaternion rotation, Transform? parent)
    {
        if (SourceTemplate is null) return null;
        while (cache.Count > 0)
        {
            var obj = cache.Pop();
            cached_internal--;
            if (obj.IsDestroyed)
            {
                obj.Engine.Log.Warning("The pool with the " + Name + " prefab contains null entry. Don't destroy cached items manually!");
                continue;
            }
            // The pose is local: SetParent with keepWorld false keeps these numbers relative to
            // the new parent. With a null parent the object stays where it was in the hierarchy.
            obj.Transform.LocalPosition = position;
            obj.Transform.LocalRotation = rotation;
            if (parent is not null) obj.Transform.SetParent(parent, keepWorld: false);
            obj.SetActive(true);
            PoolNotifier.Notify(obj, NotificationType, handedOut: true);
            return obj;
        }
        // A fresh clone gets no pool notification, so components must set up their first use
        // themselves, as FPUniversalDespawner does in Start.
        var clone = MakeClone(position, rotation, parent);
        if (WarmOnLoad) clone.SetActive(true);
        return clone;
    }

    public T? FastInstantiate<T>(Transform? parent) where T : class => FastInstantiate(parent)?.GetComponent<T>();

    public T? FastInstantiate<T>(Vector3 position, Quaternion rotation, Transform? parent) where T : class =>
        FastInstantiate(position, rotation, parent)?.GetComponent<T>();

    public void FastDestroy(GameObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
        {
            Ventshade.Platform.Engine.Current.Log.Warning("Attempt to destroy a null object");
            return;
        }
        // A full cache destroys the object without notifying it.
        if (Capacity > 0 && cache.Count >= Capacity)
        {
            GameObject.Destroy(obj);
            return;
        }
        cache.Push(obj);
        cached_internal++;
        if (ParentOnCache && parentTransform is not null) obj.Transform.SetParent(parentTransform, keepWorld: false);
        // The notice comes before the switch-off, so a handler can stop routines or clear
        // particles first.
        PoolNotifier.Notify(obj, NotificationType, handedOut: false);
        obj.SetActive(false);
    }

    public GameObject? FastDestroy<T>(T? component) where T : Component
    {
        if (component is null)
        {
            FastDestroy((GameObject?)null);
            return null;
        }
        var obj = component.GameObject;
        FastDestroy(obj);
        return obj;
    }

    public void ClearCache()
    {
        while (cache.Count > 0) GameObject.Destroy(cache.Pop());
        cached_internal = 0;
    }

    /// <summary>Destroys one cached object per frame, so a large pool empties without a hitch.</summary>
    public System.Collections.IEnumerator CoClearCache()
    {
        while (cache.Count > 0)
        {
            yield return WaitForEndOfFrame.Instance;
            // Checked again because the last cached object may have been handed out during the
            // wait.
            if (cache.Count > 0) GameObject.Destroy(cache.Pop());
        }
        cached_internal = 0;
    }

    /// <summary>A copy at a pose, then put under a parent keeping those values as its local pose.</summary>
    public GameObject MakeClone(Vector3 position, Quaternion rotation, Transform? parent)
    {
        // Without a scene copy the clone starts active; with one it takes that copy's state, which
        // is why FastInstantiate switches on the clones of a warm pool.
        var clone = SourceTemplate!.Instantiate(null, active: sceneSource?.ActiveSelf ?? true);
        clone.Transform.Position = position;
        clone.Transform.Rotation = rotation;
        if (parent is not null) clone.Transform.SetParent(parent, keepWorld: false);
        return clone;
    }
}

/*
 * Exercises an object pool and its manager inside an engine fixture built anew by each test.
 * Effect registers a template of a root and one child, both carrying a component that notes the
 * pool's notifications. Tests take objects with FastInstantiate, give them back with FastDestroy,
 * then check the cache count, object identity and noted calls. The last test reaches pools through
 * FastPoolManager, which builds them from delegates when it is activated.
 */
using Ventshade.Platform.Scene;
using Zentrik.Core.Runtime.Pool;

namespace Ventshade.Core.Tests.Pool;

public class FastPoolTests
{
    /// <summary>
    /// Each instance keeps its own list, so calls on the root and on the child can be counted
    /// apart.
    /// </summary>
    private sealed class Noted : Component, IFastPoolItem
    {
        public readonly List<string> Calls = [];
        public void OnFastInstantiate() => Calls.Add("out");
        public void OnFastDestroy() => Calls.Add("back");
    }

    private static Template Effect(EngineFixture f) => f.Engine.Templates.Register("effect", parent =>
    {
        var root = new GameObject("effect", parent);
        root.AddComponent<Noted>();
        new GameObject("child", root.Transform).AddComponent<Noted>();
        return root;
    });

    [Fact]
    public void Capacity_caps_the_cache_and_a_returned_object_is_handed_out_again()
    {
        var f = new EngineFixture();
        // Nothing is preloaded and the cache is capped at 2, so the third object returned below
        // finds it full and is destroyed instead of kept.
        var pool = new FastPool(Effect(f), null, true, 0, 2);
        var objs = Enumerable.Range(0, 3).Select(_ => pool.FastInstantiate(null)!).ToList();
        Assert.All(objs, o => Assert.True(o.ActiveSelf));
        foreach (var o in objs) pool.FastDestroy(o);
        Assert.Equal(2, pool.Cached);
        f.Host.RunFrame();
        Assert.True(objs[2].IsDestroyed);
        // The cache works last in, first out: objs[1] was the last one accepted, so it comes back
        // before objs[0].
        Assert.Same(objs[1], pool.FastInstantiate(null));
    }

    [Fact]
    public void A_cold_pool_clone_keeps_the_templates_own_state_and_a_dead_cache_entry_is_skipped()
    {
        var f = new EngineFixture();
        var pool = new FastPool(Effect(f), null, false, 1, 0);
        Assert.Equal(1, pool.Cached);
        var cached = pool.FastInstantiate(null)!;
        pool.FastDestroy(cached);
        // Destroying the object while the pool holds it leaves a dead entry, which the next
        // FastInstantiate must pass over with a warning before making a new clone.
        GameObject.DestroyImmediate(cached);
        var fresh = pool.FastInstantiate(null)!;
        Assert.NotSame(cached, fresh);
        Assert.True(fresh.ActiveSelf);
        Assert.Contains(f.Log.Warnings, w => w.Contains("contains null entry"));
    }

    [Theory]
    [InlineData(PoolItemNotificationType.Interface, 1, 0)]
    [InlineData(PoolItemNotificationType.SendMessage, 1, 0)]
    [InlineData(PoolItemNotificationType.BroadcastMessage, 1, 1)]
    [InlineData(PoolItemNotificationType.None, 0, 0)]
    public void Notifications_reach_the_object_or_its_whole_tree(PoolItemNotificationType type, int rootCalls, int childCalls)
    {
        var f = new EngineFixture();
        var pool = new FastPool(Effect(f), null, true, 0, 0) { NotificationType = type };
        var obj = pool.FastInstantiate(null)!;
        pool.FastDestroy(obj);
        Assert.False(obj.ActiveSelf);
        pool.FastInstantiate(null);
        var root = obj.GetComponent<Noted>()!;
        var child = obj.Transform.GetChild(0).GameObject.GetComponent<Noted>()!;
        // Three pool calls touch this object but a listener expects only two notifications, so one
        // of the calls passes silently.
        Assert.Equal(rootCalls * 2, root.Calls.Count);
        Assert.Equal(childCalls * 2, child.Calls.Count);
    }

    [Fact]
    public void The_manager_rejects_duplicate_ids_and_always_creates_missing_pools()
    {
        var f = new EngineFixture();
        var template = Effect(f);
        var go = new GameObject("pools");
        // The object stays inactive so that both pool delegates are in the list before activation
        // makes the manager read it.
        go.SetActive(false);
        var manager = go.AddComponent<FastPoolManager>();
        manager.predefinedPools.Add(root => new FastPool(7, template, root, true, 0, 0));
        manager.predefinedPools.Add(root => new FastPool(7, template, root, true, 0, 0));
        go.SetActive(true);
        Assert.Single(manager.Pools);
        Assert.Contains(f.Log.Errors, e => e.Contains("several pools with the same ID"));

        // A pool is made although createIfNotExists is false, and it arrives with five objects
        // preloaded.
        var created = manager.GetPool(template, createIfNotExists: false);
        Assert.NotNull(created);
        Assert.Equal(5, created!.Cached);
        Assert.Equal("effect_SceneSource", go.Transform.Children.Select(c => c.GameObject.Name).First());
    }
}

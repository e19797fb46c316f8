using System.Reflection;
using Ventshade.Platform;
using Ventshade.Platform.Scene;

namespace Zentrik.Core.Runtime.Singleton;

/// <summary>
/// The registered instance of each singleton type, per engine, so that two games in one process (parallel
/// tests) never see each other's managers.
/// </summary>
public sealed class SingletonRegistry
{
    private readonly Dictionary<Type, Component> _instances = [];

    public T? Get<T>() where T : Component =>
        _instances.TryGetValue(typeof(T), out var c) && !c.IsDestroyed ? (T)c : null;

    internal void Set(Type type, Component? instance)
    {
        if (instance is null) _instances.Remove(type);
        else _instances[type] = instance;
    }

    internal bool TryGetLive(Type type, out Component instance)
    {
        if (_instances.TryGetValue(type, out instance!) && !instance.IsDestroyed) return true;
        instance = null!;
        return false;
    }
}

/// <summary>The start-up and lookup shared by both singleton bases.</summary>
internal static class SingletonCore<T> where T : Component
{
    private static SingletonRegistry? Registry => Engine.CurrentOrNull?.Service<SingletonRegistry>();

    public static T? Instance => Registry?.Get<T>();

    /// <summary>
    /// Runs when the component is created. The first copy to register wins; a later copy removes its object at
    /// the end of the frame and never initialises.
    /// </summary>
    public static bool StartUp(T self)
    {
        var registry = self.Engine.Service<SingletonRegistry>();
        if (registry.TryGetLive(typeof(T), out var existing) && !ReferenceEquals(existing, self))
        {
            GameObject.Destroy(self.GameObject);
            return false;
        }
        GetInstance(self.Engine, self);
        return ReferenceEquals(registry.Get<T>(), self);
    }

    /// <summary>Finds the live instance, or builds one from the template the marker names.</summary>
    public static T? GetInstance(Engine engine, T? starting = null)
    {
        var registry = engine.Service<SingletonRegistry>();
        if (registry.TryGetLive(typeof(T), out var current)) return (T)current;

        var marker = typeof(T).GetCustomAttribute<SingletonAttribute>();
        var typeName = typeof(T).FullName ?? typeof(T).Name;
        var live = engine.FindObjectsOfType<T>();
        if (starting is not null && !live.Contains(starting)) live.Insert(0, starting);

        if (live.Count == 0)
        {
            if (marker is null)
            {
                engine.Log.Error(typeName + "class does not have SingletonAttribute ! Please add SingletonAttribute for " + typeName);
                return null;
            }
            if (string.IsNullOrEmpty(marker.Name))
            {
                engine.Log.Error("Cannot find prefab of " + typeName);
                return null;
            }
            var template = engine.Templates.Load(marker.Name);
            if (template is null)
            {
                engine.Log.Error("Cannot find prefab of " + typeName + "! Put prefab of" + typeName + " into Resources folder");
                return null;
            }
            var copy = template.Instantiate();
            copy.Name = typeName;
            var component = copy.GetComponent<T>();
            registry.Set(typeof(T), component);
            if (component is not null && marker.IsDontDestroy) copy.DontDestroyOnLoad();
            return component;
        }

        // The one starting up comes first: it is the copy that registers.
        var chosen = starting ?? live[0];
        registry.Set(typeof(T), chosen);
        if (live.Count > 1)
        {
            engine.Log.Warning("There is more than one instance of Singleton of type \"" + typeName + "\". Keeping the first. Destroying the others.");
            foreach (var other in live)
                if (!ReferenceEquals(other, chosen)) GameObject.DestroyImmediate(other.GameObject);
        }
        if (marker is { IsDontDestroy: true }) chosen.GameObject.DontDestroyOnLoad();
        return chosen;
    }
}

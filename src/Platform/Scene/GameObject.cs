namespace Ventshade.Platform.Scene;

/// <summary>
/// A named node of the scene with a transform and components. C# has no "destroyed equals null": code that
/// keeps a reference checks <see cref="IsDestroyed"/>, or clears the reference when it destroys the object.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    /// <summary>Creates an object in the engine of this thread, in the scene being built or the active scene.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(Engine.Current, name, parent)
    {
    }

    public GameObject(Engine engine, string name, Transform? parent = null)
    {
        Engine = engine;
        Name = name;
        InstanceId = engine.NextInstanceId();
        Transform = new Transform(this);
        Scene = parent?.GameObject.Scene ?? engine.Scenes.SceneForNewObjects;
        ActiveInHierarchy = true;
        if (parent is not null) Transform.SetParent(parent, keepWorld: false);
        else Scene.AddRoot(this);
        engine.Register(this);
    }

    public Engine Engine { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Tags.Untagged;

    public int Layer { get; set; }

    public int InstanceId { get; }

    public Transform Transform { get; }

    public Scene Scene { get; private set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>True once a deferred destroy has been asked for; the object goes at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>The template this object was made from, when it came from one.</summary>
    public Template? SourceTemplate { get; internal set; }

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component built by the caller (for components that take constructor values).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.Attach(this);
        _components.Add(component);
        Engine.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.Children) child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public void SetActive(bool active)
    {
        if (IsDestroyed || _activeSelf == active) return;
        var was = ActiveInHierarchy;
        _activeSelf = active;
        RefreshActivation(was);
    }

    /// <summary>Keeps this root object when other scenes come and go.</summary>
    public void DontDestroyOnLoad()
    {
        var root = this;
        while (root.Transform.Parent is not null) root = root.Transform.Parent.GameObject;
        root.MoveToScene(Engine.Scenes.Persistent);
    }

    /// <summary>Destroys at the end of the frame.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.IsDestroyPending) return;
        obj.Engine.QueueDestroy(obj);
    }

    /// <summary>Destroys a component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed) return;
        component.GameObject.Engine.QueueDestroy(component);
    }

    /// <summary>Destroys now: disable and destroy callbacks run before this returns.</summary>
    public static void DestroyImmediate(GameObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        obj.DestroyNow();
    }

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;

    internal void MoveToScene(Scene scene)
    {
        if (ReferenceEquals(scene, Scene)) return;
        if (Transform.Parent is null) Scene.RemoveRoot(this);
        SetSceneRecursive(scene);
        if (Transform.Parent is null) scene.AddRoot(this);
    }

    private void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.GameObject.SetSceneRecursive(scene);
    }

    internal void OnParentChanged()
    {
        var parent = Transform.Parent;
        if (parent is null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            Scene.RemoveRoot(this);
            if (!ReferenceEquals(parent.GameObject.Scene, Scene)) SetSceneRecursive(parent.GameObject.Scene);
        }
    }

    /// <summary>Recomputes activity after a change of the own flag or of the parent, and sends the callbacks.</summary>
    internal void RefreshActivation(bool wasActiveInHierarchy)
    {
        var parentActive = Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        var now = _activeSelf && parentActive && !IsDestroyed;
        if (now == wasActiveInHierarchy) return;
        ActiveInHierarchy = now;
        if (now)
        {
            using var components = new PooledCopy<Component>(_components);
            foreach (var c in components.Items) c.OnHierarchyActivated();
        }
        else
        {
            Engine.Routines.StopAllOwnedBy(this);
            using var components = new PooledCopy<Component>(_components);
            foreach (var c in components.Items) c.OnHierarchyDeactivated();
        }
        using var children = new PooledCopy<Transform>(Transform.Children);
        foreach (var child in children.Items)
        {
            var childWas = child.GameObject._activeSelf && wasActiveInHierarchy && !child.GameObject.IsDestroyed;
            child.GameObject.RefreshActivation(childWas);
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        // Children first, as they may still reach their parent in their destroy callbacks.
        foreach (var child in Transform.Children.ToArray()) child.GameObject.DestroyNow();

        Engine.Routines.StopAllOwnedBy(this);
        foreach (var c in _components.ToArray()) c.DestroyNow(); // each sends its own disable first
        _components.Clear();

        IsDestroyed = true;
        ActiveInHierarchy = false;
        if (Transform.Parent is { } parent) parent.DetachChildForDestroy(Transform);
        else Scene.RemoveRoot(this);
        Engine.Unregister(this);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);
}

using Ventshade.Platform.Scene;
using Ventshade.Platform;

/// <summary>
/// How each kind of room element is built. Every kind starts with scenery (its look, without behaviour);
/// the code that brings a kind to life replaces its builder with <see cref="Use{T}"/>. A room built while
/// some of its kinds are still scenery says so in one warning.
/// </summary>
public sealed class RoomElements
{
    private readonly Dictionary<Type, Entry> _builders = [];
    private Func<GameObject, BaseRoom> _bonusRoom = go => go.AddComponent<BaseRoom>();
    private bool _bonusRoomIsScenery = true;

    public RoomElements() => SceneryBuilders.RegisterAll(this);

    public static RoomElements Of(Engine engine) => engine.Service<RoomElements>();

    /// <summary>Builds elements of type <typeparamref name="T"/> with <paramref name="build"/> from now on.</summary>
    public void Use<T>(string kind, Action<RoomBuild, T, int> build) where T : class => _builders[typeof(T)] = new Entry(kind, build, false);

    internal void UseScenery<T>(string kind, Action<RoomBuild, T, int> build) where T : class => _builders[typeof(T)] = new Entry(kind, build, true);

    public bool IsScenery<T>() => _builders.TryGetValue(typeof(T), out var e) && e.IsScenery;

    /// <summary>From now on bonus rooms get the component <paramref name="create"/> adds.</summary>
    public void UseBonusRoom(Func<GameObject, BaseRoom> create)
    {
        _bonusRoom = create;
        _bonusRoomIsScenery = false;
    }

    /// <summary>Adds the room component the room's type calls for; returns it and whether it is scenery only.</summary>
    internal (BaseRoom Room, bool IsScenery) CreateRoom(GameObject go, TypeLevel type) =>
        type is TypeLevel.Level or TypeLevel.Boss ? (go.AddComponent<Room>(), false) : (_bonusRoom(go), _bonusRoomIsScenery);

    /// <summary>Builds one element; returns the kind's name when it was built as scenery only.</summary>
    internal string? Build<T>(RoomBuild room, T data, int index) where T : class
    {
        if (!_builders.TryGetValue(typeof(T), out var entry)) throw new InvalidOperationException($"No builder for {typeof(T).Name}");
        ((Action<RoomBuild, T, int>)entry.Build)(room, data, index);
        return entry.IsScenery ? entry.Kind : null;
    }

    private sealed record Entry(string Kind, Delegate Build, bool IsScenery);
}

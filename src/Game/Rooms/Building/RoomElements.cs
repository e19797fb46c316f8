using Ventshade.Platform;
using Ventshade.Platform.Scene;

/// <summary>
/// How each kind of room element is built, and which room component bonus rooms get. The code that brings a
/// kind to life registers its builder with <see cref="Use{T}"/> when the game boots; building a room with a
/// kind nobody registered is a programming error and says which kind.
/// </summary>
public sealed class RoomElements
{
    private readonly Dictionary<Type, Delegate> _builders = [];
    private Func<GameObject, RoomShell, BaseRoom>? _bonusRoom;

    public static RoomElements Of(Engine engine) => engine.Service<RoomElements>();

    /// <summary>Builds elements of type <typeparamref name="T"/> with <paramref name="build"/> from now on.</summary>
    public void Use<T>(Action<RoomBuild, T, int> build) where T : class => _builders[typeof(T)] = build;

    /// <summary>From now on bonus rooms get the component <paramref name="create"/> adds.</summary>
    public void UseBonusRoom(Func<GameObject, RoomShell, BaseRoom> create) => _bonusRoom = create;

    /// <summary>Adds the room component the room's type calls for.</summary>
    internal BaseRoom CreateRoom(GameObject go, TypeLevel type, RoomShell shell)
    {
        if (type is TypeLevel.Level or TypeLevel.Boss) return go.AddComponent(new Room(shell));
        return _bonusRoom is { } create ? create(go, shell) : throw new InvalidOperationException($"No room component registered for {type} rooms");
    }

    /// <summary>Builds one element with its kind's builder.</summary>
    internal void Build<T>(RoomBuild room, T data, int index) where T : class
    {
        if (!_builders.TryGetValue(typeof(T), out var build)) throw new InvalidOperationException($"No builder registered for {typeof(T).Name}");
        ((Action<RoomBuild, T, int>)build)(room, data, index);
    }
}

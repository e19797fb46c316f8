using Ventshade.Platform;
using Ventshade.Platform.Scene;

namespace Zentrik.Core.Runtime.Singleton;

/// <summary>
/// A scene component with one registered instance, reached through <see cref="Instance"/>. Reading it never
/// creates anything; it is null until the first instance has started up.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    public static T? Instance => SingletonCore<T>.Instance;

    /// <summary>Called once, from the start-up of the copy that registered.</summary>
    public abstract void Init();

    /// <summary>Finds the live instance or builds one from the marker's template (used to create managers).</summary>
    public static T? EnsureInstance(Engine engine) => SingletonCore<T>.GetInstance(engine);

    protected override void Awake()
    {
        if (SingletonCore<T>.StartUp((T)this)) Init();
    }
}

/// <summary>The same as <see cref="Singleton{T}"/>, for managers whose designer data holds keyed tables.</summary>
public abstract class SerializedSingleton<T> : Component where T : SerializedSingleton<T>
{
    public static T? Instance => SingletonCore<T>.Instance;

    public abstract void Init();

    public static T? EnsureInstance(Engine engine) => SingletonCore<T>.GetInstance(engine);

    protected override void Awake()
    {
        if (SingletonCore<T>.StartUp((T)this)) Init();
    }
}

namespace Zentrik.Core.Runtime.Pool;

/// <summary>A plain object that a <see cref="MemoryPool{T}"/> resets before reuse.</summary>
public interface IPoolable
{
    void Reset();
}

/// <summary>Told when a pool hands the object out or takes it back.</summary>
public interface IFastPoolItem
{
    void OnFastInstantiate();

    void OnFastDestroy();
}

public enum PoolItemNotificationType
{
    None = 0,
    Interface = 1,
    SendMessage = 2,
    BroadcastMessage = 3,
}

using System.Buffers;

namespace Ventshade.Platform.Scene;

/// <summary>
/// A copy of a list to walk while the callbacks it runs may change the list, held in a pooled array: switching
/// objects on and off, which every pooled effect does, leaves no garbage. Dispose gives the array back.
/// </summary>
internal readonly struct PooledCopy<T> : IDisposable where T : class
{
    private readonly T[] _items;

    public PooledCopy(IReadOnlyList<T> list)
    {
        Count = list.Count;
        _items = Count == 0 ? [] : ArrayPool<T>.Shared.Rent(Count);
        for (var i = 0; i < Count; i++) _items[i] = list[i];
    }

    public int Count { get; }

    public ReadOnlySpan<T> Items => _items.AsSpan(0, Count);

    public void Dispose()
    {
        if (Count == 0) return;
        Array.Clear(_items, 0, Count);
        ArrayPool<T>.Shared.Return(_items);
    }
}

namespace Zentrik.Core.Runtime.Pool;

/// <summary>A small thread-safe pool of plain objects. Returned items are reset; the stack grows freely.</summary>
public sealed class MemoryPool<T> where T : IPoolable, new()
{
    private readonly Stack<T> _items;
    private readonly object _sync = new();

    public MemoryPool(int maxCount)
    {
        _items = new Stack<T>(Math.Max(0, maxCount));
        for (var i = 0; i < maxCount; i++) _items.Push(new T());
    }

    public int Count
    {
        get { lock (_sync) return _items.Count; }
    }

    public T Get()
    {
        lock (_sync) return _items.Count > 0 ? _items.Pop() : new T();
    }

    public void Free(T item)
    {
        lock (_sync)
        {
            item.Reset();
            _items.Push(item);
        }
    }
}

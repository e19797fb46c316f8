namespace Ventshade.Platform.Raylib.Rendering;

/// <summary>
/// Translucent drawables of one camera, sorted by their order (lower first), then far to near. Reuses its arrays
/// from frame to frame.
/// </summary>
public sealed class TranslucentQueue
{
    private double[] _distances = new double[64];
    private object[] _items = new object[64];

    public int Count { get; private set; }

    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    public void Add(object item, float distanceSquared, int order = 0)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, Count * 2);
            Array.Resize(ref _distances, Count * 2);
        }
        // Negated so an ascending sort puts the farthest first; each order lies far beyond any squared distance.
        var far = float.IsNaN(distanceSquared) ? 0 : Math.Min(distanceSquared, 1e12f);
        _distances[Count] = order * 1e13 - far;
        _items[Count] = item;
        Count++;
    }

    public void Sort() => Array.Sort(_distances, _items, 0, Count);

    public object this[int index] => _items[index];
}

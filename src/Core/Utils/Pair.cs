/*
 * A mutable holder compared by reference, so two pairs with equal contents are not equal.
 */
namespace Zentrik.Core.Runtime.Utils;

/// <summary>Two values that travel together.</summary>
public class Pair<TKey, TValue>
{
    /// <summary>
    /// Leaves both values at their defaults, so a PairIntLong starts as 0 and 0.
    /// </summary>
    public Pair()
    {
    }

    public Pair(TKey key, TValue value)
    {
        Key = key;
        Value = value;
    }

    public TKey? Key { get; set; }

    public TValue? Value { get; set; }
}

public class PairIntLong : Pair<int, long>
{
    public PairIntLong()
    {
    }

    public PairIntLong(int key, long value) : base(key, value)
    {
    }
}

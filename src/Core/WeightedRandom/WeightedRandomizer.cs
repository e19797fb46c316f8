using Ventshade.Platform.Randomness;

namespace Zentrik.Core.Runtime.WeightedRandomization;

/// <summary>Draws one value with probability proportional to its integer weight.</summary>
public class WeightedRandomizer<T>
{
    private readonly List<WeightedChance<T>> elementList;
    private int totalWeight;

    /// <summary>
    /// <paramref name="maxValue"/> is only the initial capacity. Draws come from <paramref name="random"/>;
    /// without one, a non-zero <paramref name="_seed"/> seeds a source of the randomizer's own (so seeding one
    /// randomizer never shifts the draws of anything else), and 0 draws from the running engine's shared
    /// generator untouched, so unseeded draws differ between launches and follow a run's --seed.
    /// </summary>
    public WeightedRandomizer(int maxValue, int _seed, IRandom? random = null)
    {
        elementList = new List<WeightedChance<T>>(Math.Max(0, maxValue));
        Random = random ?? (_seed != 0 ? new SeededRandom(_seed) : SharedRandom());
    }

    private static IRandom SharedRandom() =>
        Ventshade.Platform.Engine.CurrentOrNull?.Random ?? new SeededRandom(System.Environment.TickCount ^ Guid.NewGuid().GetHashCode());

    public IRandom Random { get; set; }

    public IReadOnlyList<WeightedChance<T>> ElementList => elementList;

    /// <summary>Kept for callers written against the seeded form; the source is chosen at construction.</summary>
    public void SetSeed(int seed)
    {
    }

    public void AddOrUpdateValue(T value, int weight)
    {
        var existing = TryGetValue(value);
        if (existing != null)
            existing.Weight = weight;
        else
            elementList.Add(new WeightedChance<T>(value, weight));
        AdjustWeight();
    }

    public int GetWeight(T value) => TryGetValue(value)?.Weight ?? 0;

    public WeightedChance<T>? TryGetValue(T value)
    {
        var comparer = EqualityComparer<T>.Default;
        foreach (var chance in elementList)
        {
            if (comparer.Equals(chance.Value, value))
                return chance;
        }

        return null;
    }

    /// <summary>Removes every candidate; the total stays until the next adjustment, which draws no one.</summary>
    public void ClearElementList() => elementList.Clear();

    /// <summary>
    /// Recomputes the running totals. A negative weight counts as 0: it must not take chances away from
    /// the candidates after it.
    /// </summary>
    public void AdjustWeight()
    {
        var total = 0;
        foreach (var chance in elementList)
        {
            total += Math.Max(0, chance.Weight);
            chance.AdjustedWeight = total;
        }

        totalWeight = total;
    }

    /// <summary>One weighted draw; the default of T when nothing can be drawn.</summary>
    public T? GetRandom()
    {
        var r = totalWeight > 0 ? Random.Range(0, totalWeight) : 0;
        foreach (var chance in elementList)
        {
            if (r < chance.AdjustedWeight)
                return chance.Value;
        }

        return default;
    }
}

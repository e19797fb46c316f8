namespace Zentrik.Core.Runtime.WeightedRandomization;

/// <summary>One candidate of a weighted draw.</summary>
public class WeightedChance<T>(T value, int weight)
{
    public T Value { get; set; } = value;

    public int Weight { get; set; } = weight;

    /// <summary>The running total of weights up to and including this candidate, kept by the randomizer.</summary>
    public float AdjustedWeight { get; set; }
}

namespace Ventshade.Platform.Randomness;

/// <summary>Uniform random numbers, injected so that a seed or a test decides every draw.</summary>
public interface IRandom
{
    /// <summary>An integer in [min, max). A range whose minimum is not below its maximum gives min.</summary>
    int Range(int min, int max);

    /// <summary>A float in [min, max]. Swapped bounds are accepted.</summary>
    float Range(float min, float max);

    /// <summary>A float in [0, 1).</summary>
    float Value { get; }
}

/// <summary>The default source, seeded so that a run can be repeated.</summary>
public sealed class SeededRandom(int seed) : IRandom
{
    private readonly Random _random = new(seed);

    public int Range(int min, int max) => min >= max ? min : _random.Next(min, max);

    public float Range(float min, float max)
    {
        if (min > max) (min, max) = (max, min);
        return min + (float)_random.NextDouble() * (max - min);
    }

    public float Value => (float)_random.NextDouble();
}

using Ventshade.Platform.Randomness;

namespace Ventshade.Core.Tests.Utils;

/// <summary>
/// A random source that answers from a script: integer draws take the next scripted offset above the
/// minimum (the last one repeats), float draws the next scripted value.
/// </summary>
public sealed class FixedRandom(params int[] rolls) : IRandom
{
    private int _next;

    public (int Min, int Max)? LastIntRange { get; private set; }

    public List<(int Min, int Max)> IntRanges { get; } = new();

    public int Range(int min, int max)
    {
        LastIntRange = (min, max);
        IntRanges.Add((min, max));
        if (min >= max) return min;
        var roll = rolls.Length == 0 ? 0 : rolls[Math.Min(_next++, rolls.Length - 1)];
        return Math.Clamp(min + roll, min, max - 1);
    }

    public float Range(float min, float max) => min;

    public float Value => 0f;
}

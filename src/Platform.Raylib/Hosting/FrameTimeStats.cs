namespace Ventshade.Platform.Raylib.Hosting;

/// <summary>The most recent frame times (seconds between frame starts), for reports and benchmarks.</summary>
public sealed class FrameTimeStats(int capacity = 4096)
{
    private readonly double[] _samples = new double[Math.Max(1, capacity)];
    private int _next;

    public int Count { get; private set; }

    public void Add(double seconds)
    {
        _samples[_next] = seconds;
        _next = (_next + 1) % _samples.Length;
        if (Count < _samples.Length) Count++;
    }

    public void Clear()
    {
        Count = 0;
        _next = 0;
    }

    /// <summary>Median of the kept samples in seconds; 0 when there are none.</summary>
    public double Median => Percentile(0.5);

    /// <summary>The sample below which <paramref name="p"/> (0..1) of the kept samples fall.</summary>
    public double Percentile(double p)
    {
        if (Count == 0) return 0;
        var sorted = new double[Count];
        Array.Copy(_samples, sorted, Count);
        Array.Sort(sorted);
        var rank = Math.Clamp(p, 0, 1) * (Count - 1);
        var lo = (int)Math.Floor(rank);
        var hi = Math.Min(lo + 1, Count - 1);
        return sorted[lo] + (sorted[hi] - sorted[lo]) * (rank - lo);
    }
}

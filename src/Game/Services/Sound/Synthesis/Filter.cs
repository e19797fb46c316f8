namespace SoundSynthesis;

internal enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}

/// <summary>
/// A state-variable filter in its trapezoidal form, which stays stable while its cutoff sweeps (the door hiss
/// and the blade swoosh are such sweeps). Set the cutoff, then process samples.
/// </summary>
internal struct Filter(FilterKind kind, double resonance = 0.7)
{
    private readonly double _k = 1 / Math.Max(0.1, resonance);
    private double _ic1, _ic2, _a1, _a2, _a3;

    public void SetCutoff(double hz, int rate)
    {
        var g = Math.Tan(Math.PI * Math.Clamp(hz, 20, rate * 0.45) / rate);
        _a1 = 1 / (1 + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public float Process(float input)
    {
        var v3 = input - _ic2;
        var v1 = _a1 * _ic1 + _a2 * v3;
        var v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        return (float)(kind switch
        {
            FilterKind.LowPass => v2,
            FilterKind.HighPass => input - _k * v1 - v2,
            _ => v1,
        });
    }
}

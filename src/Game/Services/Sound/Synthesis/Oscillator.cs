namespace SoundSynthesis;

/// <summary>
/// One sample of a waveform at a phase in 0..1. The edges of the square, pulse and saw are smoothed (polyBLEP)
/// so high notes do not alias into a harsh buzz.
/// </summary>
internal static class Oscillator
{
    public static double Sample(Waveform wave, double phase, double step) => wave switch
    {
        Waveform.Sine => Math.Sin(2 * Math.PI * phase),
        Waveform.Triangle => 2 * Math.Abs(2 * phase - 1) - 1,
        Waveform.Saw => 2 * phase - 1 - Blep(phase, step),
        Waveform.Square => (phase < 0.5 ? 1 : -1) + Blep(phase, step) - Blep(Wrap(phase + 0.5), step),
        Waveform.Pulse => (phase < 0.25 ? 1 : -1) + Blep(phase, step) - Blep(Wrap(phase + 0.75), step) - 0.5,
        _ => 0,
    };

    public static double Wrap(double phase) => phase - Math.Floor(phase);

    private static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}

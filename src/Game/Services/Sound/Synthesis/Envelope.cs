namespace SoundSynthesis;

/// <summary>
/// Attack, decay to a sustain level, then a release that starts when the note's time is up. Times in seconds.
/// With no sustain the sound is struck: it dies away over its decay however long it is held, and fades out over
/// the last tenth so it never ends with a click.
/// </summary>
internal readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>exp(-4.6) is 1%: a decay's time is the time to fall by 40 dB.</summary>
    private const double DecayRate = 4.6;

    /// <summary>A struck sound: instant attack, then it dies away over <paramref name="decay"/>.</summary>
    public static Envelope Pluck(double decay) => new(0.002, decay, 0, 0);

    public static Envelope Pad(double attack, double release) => new(attack, 0, 1, release);

    private bool IsStruck => Sustain <= 0;

    /// <summary>Level at <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public double At(double t, double held)
    {
        if (t < 0) return 0;
        if (IsStruck)
        {
            var end = Attack + Decay;
            if (t >= end) return 0;
            var tail = Math.Min(1, (end - t) / (0.1 * Math.Max(Decay, 1e-6)));
            return (t < Attack ? t / Attack : Math.Exp(-DecayRate * (t - Attack) / Decay)) * tail;
        }
        var level = t < Attack ? t / Attack : Held(t - Attack);
        if (t <= held) return level;
        if (Release <= 0) return 0;
        var r = (t - held) / Release;
        return r >= 1 ? 0 : Held(held - Attack) * (1 - r) * (1 - r);
    }

    /// <summary>How long a note held that long sounds.</summary>
    public double Length(double held) => IsStruck ? Attack + Decay : held + Release;

    private double Held(double sinceAttack)
    {
        if (Decay <= 0) return Sustain;
        return Sustain + (1 - Sustain) * Math.Exp(-DecayRate * Math.Max(0, sinceAttack) / Decay);
    }
}

namespace SoundSynthesis;

/// <summary>
/// The one-shot sounds, each built from a few notes and noises. Short and rounded, pitched where they do not
/// mask each other: thumps low, metal in the middle, coins and blades high.
/// </summary>
internal static class EffectRecipes
{
    /// <summary>A pneumatic sliding door: a rising hiss that settles with a soft clunk.</summary>
    public static float[] DoorHiss() => new Track(0.6)
        .Hiss(0, 0.32, new Envelope(0.05, 0, 1, 0.18), 0.9, FilterKind.BandPass, 450, 2600, 1.4, seed: 11)
        .Note(0.42, 0.02, 150, new Tone { Gain = 0.7, Envelope = Envelope.Pluck(0.12), GlideTo = 0.6, GlideTime = 0.1 })
        .Hiss(0.42, 0.01, Envelope.Pluck(0.05), 0.25, FilterKind.LowPass, 900, 300, seed: 12)
        .FadeEdges().Normalize(0.7).Samples;

    /// <summary>A soft footfall on a metal floor; it repeats often, so it sits quietly.</summary>
    public static float[] Footstep() => new Track(0.12)
        .Note(0, 0.01, 120, new Tone { Gain = 0.8, Envelope = Envelope.Pluck(0.06), GlideTo = 0.5, GlideTime = 0.06 })
        .Hiss(0, 0.005, Envelope.Pluck(0.03), 0.35, FilterKind.LowPass, 1800, 600, seed: 21)
        .FadeEdges().Normalize(0.35).Samples;

    /// <summary>A clank of a vent grate: struck sheet metal.</summary>
    public static float[] VentClank() => new Track(0.55)
        .Hiss(0, 0.004, Envelope.Pluck(0.03), 0.5, FilterKind.HighPass, 2000, 2000, seed: 31)
        .Ring(0, 410, [1, 2.31, 3.72, 5.13], 0.4, 0.45)
        .Note(0, 0.01, 95, new Tone { Gain = 0.4, Envelope = Envelope.Pluck(0.1) })
        .FadeEdges().Normalize(0.55).Samples;

    /// <summary>A strike: a quick slice of noise over a low punch.</summary>
    public static float[] KillStab() => new Track(0.35)
        .Hiss(0, 0.05, new Envelope(0.003, 0.08, 0.2, 0.1), 0.8, FilterKind.BandPass, 5000, 1200, 1.2, seed: 41)
        .Note(0.02, 0.02, 160, new Tone { Gain = 0.8, Envelope = Envelope.Pluck(0.16), GlideTo = 0.45, GlideTime = 0.15 })
        .FadeEdges().Normalize(0.7).Samples;

    /// <summary>The classic two-note coin: B5 then a ringing E6.</summary>
    public static float[] Coin() => new Track(0.42)
        .Note(0, 0.06, Track.Midi(83), new Tone { Wave = Waveform.Square, Gain = 0.3, Envelope = new Envelope(0.001, 0, 1, 0.01), Cutoff = 6000 })
        .Note(0.065, 0.02, Track.Midi(88), new Tone { Wave = Waveform.Square, Gain = 0.3, Envelope = Envelope.Pluck(0.32), Cutoff = 6000 })
        .Note(0.065, 0.02, Track.Midi(100), new Tone { Gain = 0.08, Envelope = Envelope.Pluck(0.2) })
        .RemoveOffset().FadeEdges().Normalize(0.5).Samples;

    /// <summary>The wheel starting: a ratchet that speeds up under a rising sparkle.</summary>
    public static float[] WheelSpin()
    {
        var track = new Track(1.5);
        var t = 0.0;
        var gap = 0.11;
        for (var i = 0; i < 16 && t < 1.2; i++)
        {
            track.Hiss(t, 0.002, Envelope.Pluck(0.025), 0.5, FilterKind.BandPass, 3200, 3200, 2, seed: (uint)(51 + i));
            track.Note(t, 0.002, 1400, new Tone { Gain = 0.12, Envelope = Envelope.Pluck(0.02) });
            t += gap;
            gap = Math.Max(0.045, gap * 0.86);
        }
        double[] arp = [72, 76, 79, 84, 88, 91];
        for (var i = 0; i < arp.Length; i++)
            track.Note(0.15 + i * 0.12, 0.05, Track.Midi(arp[i]), new Tone { Wave = Waveform.Triangle, Gain = 0.28, Envelope = Envelope.Pluck(0.35) });
        return track.Echo(0.09, 0.3, 0.25).FadeEdges().Normalize(0.55).Samples;
    }

    /// <summary>A hammer hitting a tank: a deep boom, a burst of debris and the tank ringing.</summary>
    public static float[] HammerSmash() => new Track(0.8)
        .Note(0, 0.02, 95, new Tone { Gain = 0.9, Envelope = Envelope.Pluck(0.35), GlideTo = 0.42, GlideTime = 0.3 })
        .Hiss(0, 0.04, new Envelope(0.001, 0.15, 0, 0.1), 0.6, FilterKind.LowPass, 3500, 400, seed: 61)
        .Ring(0.005, 230, [1, 1.93, 2.87, 4.1], 0.55, 0.25)
        .SoftLimit(1.5).FadeEdges().Normalize(0.75).Samples;

    // ---- weapon hits: each its own material ----

    /// <summary>A knife: a short, bright slice.</summary>
    public static float[] KnifeSlash() => new Track(0.2)
        .Hiss(0, 0.03, new Envelope(0.004, 0.06, 0, 0.05), 0.9, FilterKind.BandPass, 7000, 2400, 1.6, seed: 71)
        .Note(0, 0.01, 2600, new Tone { Gain = 0.12, Envelope = Envelope.Pluck(0.08) })
        .FadeEdges().Normalize(0.6).Samples;

    /// <summary>A spray can: a fluttering hiss.</summary>
    public static float[] SprayHiss()
    {
        var track = new Track(0.55)
            .Hiss(0, 0.35, new Envelope(0.02, 0, 1, 0.15), 0.9, FilterKind.BandPass, 4200, 5200, 0.9, seed: 81);
        var s = track.Samples;
        for (var i = 0; i < s.Length; i++) s[i] *= (float)(0.75 + 0.25 * Math.Sin(2 * Math.PI * 23 * i / Track.Rate));
        return track.FadeEdges().Normalize(0.45).Samples;
    }

    /// <summary>A katana: a steel "shing" that rings on.</summary>
    public static float[] KatanaShing() => new Track(0.8)
        .Hiss(0, 0.02, new Envelope(0.002, 0.05, 0, 0.04), 0.5, FilterKind.HighPass, 3000, 6000, seed: 91)
        .Ring(0.01, 2093, [1, 1.51, 2.26], 0.6, 0.3)
        .Note(0.01, 0.1, 4186, new Tone { Gain = 0.06, Envelope = new Envelope(0.01, 0.4, 0, 0.2), Vibrato = 0.1, VibratoRate = 7 })
        .Echo(0.07, 0.25, 0.2).FadeEdges().Normalize(0.5).Samples;

    /// <summary>An axe: a woody chop.</summary>
    public static float[] AxeChop() => new Track(0.35)
        .Hiss(0, 0.01, new Envelope(0.001, 0.07, 0, 0.05), 0.8, FilterKind.BandPass, 900, 500, 1.3, seed: 101)
        .Note(0, 0.01, 210, new Tone { Wave = Waveform.Triangle, Gain = 0.7, Envelope = Envelope.Pluck(0.14), GlideTo = 0.55, GlideTime = 0.1 })
        .FadeEdges().Normalize(0.7).Samples;

    /// <summary>A blade: a swoosh through the air that ends in a nick.</summary>
    public static float[] BladeSwoosh() => new Track(0.4)
        .Hiss(0, 0.16, new Envelope(0.08, 0, 1, 0.08), 0.8, FilterKind.BandPass, 500, 3200, 2.2, seed: 111)
        .Hiss(0.24, 0.003, Envelope.Pluck(0.03), 0.4, FilterKind.HighPass, 4000, 4000, seed: 112)
        .Note(0.24, 0.005, 1800, new Tone { Gain = 0.15, Envelope = Envelope.Pluck(0.06) })
        .FadeEdges().Normalize(0.55).Samples;

    /// <summary>A mace: a heavy blunt thud with a dull ring of iron.</summary>
    public static float[] MaceThud() => new Track(0.6)
        .Note(0, 0.02, 78, new Tone { Gain = 1, Envelope = Envelope.Pluck(0.3), GlideTo = 0.5, GlideTime = 0.25 })
        .Hiss(0, 0.03, new Envelope(0.001, 0.12, 0, 0.08), 0.5, FilterKind.LowPass, 600, 200, seed: 121)
        .Ring(0.004, 310, [1, 2.7, 5.4], 0.3, 0.18)
        .SoftLimit(1.4).FadeEdges().Normalize(0.75).Samples;
}

/*
 * Turns tables of MIDI note numbers and beat positions into sample arrays, one method per cue.
 * Each cue works out its beat in seconds, makes a Track a few seconds longer than its loop, mixes
 * notes in through Track.Note, Pad and Drums, and passes the track to Finish for the samples.
 * Mixing only adds to the buffer, so notes may go in in any order, but Finish must come last
 * because it cuts the buffer to the loop. The Tone fields are shared between cues, so a cue that
 * needs a variant copies one using a with expression.
 */
namespace SoundSynthesis;

/// <summary>
/// The music cues, composed as note lists and rendered as seamless loops: each is rendered with room for its
/// tails, which are folded back onto its start.
/// </summary>
internal static class MusicRecipes
{
    /// <summary>
    /// The cutoff falls by ratio, not by a fixed step: halfway through a note it is 900 *
    /// (1/3)^0.5, about 520 Hz, so each note starts bright and dulls quickly.
    /// </summary>
    private static readonly Tone Bass = new()
    {
        Wave = Waveform.Saw, Gain = 0.32, Envelope = new Envelope(0.004, 0.18, 0.25, 0.05), Cutoff = 900, CutoffEnd = 300,
    };

    /// <summary>
    /// Three voices sit at -9, 0 and +9 cents, and Track.Note divides the gain by the square root
    /// of 3, about 0.032 each. The level is low because a three-note chord stacks nine of them.
    /// </summary>
    private static readonly Tone PadTone = new()
    {
        Wave = Waveform.Saw, Gain = 0.055, Unison = 3, DetuneCents = 9, Envelope = Envelope.Pad(0.35, 0.5), Cutoff = 1300,
    };

    private static readonly Tone ArpTone = new()
    {
        Wave = Waveform.Pulse, Gain = 0.07, Envelope = Envelope.Pluck(0.22), Cutoff = 2600, CutoffEnd = 900,
    };

    private static readonly Tone Lead = new()
    {
        Wave = Waveform.Triangle, Gain = 0.2, Envelope = new Envelope(0.02, 0.3, 0.6, 0.12), Vibrato = 0.15,
    };

    /// <summary>The level music: a sneaking A-minor groove at 100 beats a minute, eight bars.</summary>
    public static float[] LevelTheme()
    {
        const double beat = 60.0 / 100;
        const int bars = 8;
        // One chord and one root per bar, read by the same index, so both arrays need an entry for
        // each of the bars.
        int[][] chords = [[57, 60, 64], [53, 57, 60], [50, 53, 57], [52, 56, 59], [57, 60, 64], [53, 57, 60], [55, 59, 62], [52, 56, 59]];
        int[] roots = [45, 41, 38, 40, 45, 41, 43, 40];
        var loop = bars * 4 * beat;
        // A beat is 0.6 s, so the loop is 19.2 s and the buffer 22.2 s. Track.Note drops whatever
        // passes the buffer's end, so the spare 3 s must hold the last releases and echoes.
        var track = new Track(loop + 3);
        for (var bar = 0; bar < bars; bar++)
        {
            var t0 = bar * 4 * beat;
            Pad(track, t0, 4 * beat, chords[bar], 12);
            // Staccato bass that keeps moving, like someone tiptoeing.
            double[] steps = [0, 0.5, 1.5, 2, 2.5, 3, 3.5];
            // Semitones above the root, paired by index with steps: in bar 0 the third note falls
            // at 0.9 s and plays 45 + 12 = 57.
            int[] offsets = [0, 0, 12, 0, 0, 7, 12];
            for (var i = 0; i < steps.Length; i++)
                track.Note(t0 + steps[i] * beat, 0.22 * beat, Track.Midi(roots[bar] + offsets[i]), Bass);
            // Indices into a three-note chord, so they must stay within 0 to 2. Bar 0 plays 69,
            // 72, 76, 72 and so on, an octave above the pad's written chord.
            int[] order = [0, 1, 2, 1, 0, 2, 1, 2];
            for (var i = 0; i < 8; i++)
                track.Note(t0 + i * 0.5 * beat, 0.2 * beat, Track.Midi(chords[bar][order[i]] + 12), ArpTone);
            Drums(track, t0, beat, bar % 2 == 1);
        }
        // A motif over the second half.
        (double Beat, double Length, int Note)[] melody =
        [
            (16, 1, 76), (17, 0.5, 74), (17.5, 0.5, 72), (18, 1, 71), (19, 1, 69),
            (20, 2, 72), (22, 2, 69),
            (24, 1, 74), (25, 1, 71), (26, 2, 67),
            (28, 2, 68), (30, 1.5, 71), (31.5, 0.5, 64),
        ];
        // Beats count from the start of the loop, so beat 16 is 9.6 s, the start of the fifth bar.
        // Holding 0.9 of the length leaves a small gap before the next note.
        foreach (var (b, l, n) in melody) track.Note(b * beat, l * beat * 0.9, Track.Midi(n), Lead);
        return Finish(track, loop, 3 * beat / 4);
    }

    /// <summary>The win cue: a rising C-major fanfare, then a bright vamp that leads back round.</summary>
    public static float[] WinFanfare()
    {
        const double beat = 60.0 / 132;
        // About 7.27 s: the fanfare fills beats 0 to 8 and the two vamp bars fill beats 8 to 16.
        var loop = 16 * beat;
        var track = new Track(loop + 3);
        var brass = new Tone
        {
            Wave = Waveform.Saw, Gain = 0.2, Unison = 2, DetuneCents = 6, Envelope = new Envelope(0.03, 0.2, 0.75, 0.25),
            Cutoff = 1500, CutoffEnd = 4200, Vibrato = 0.08,
        };
        (double Beat, double Length, int Note)[] fanfare =
        [
            (0, 0.45, 72), (0.5, 0.45, 76), (1, 0.45, 79), (1.5, 2.3, 84),
            (4, 0.9, 81), (5, 0.9, 83), (6, 2, 84),
        ];
        foreach (var (b, l, n) in fanfare) track.Note(b * beat, l * beat, Track.Midi(n), brass);
        Pad(track, 1.5 * beat, 2.5 * beat, [60, 64, 67], 12);
        Pad(track, 4 * beat, 2 * beat, [55, 59, 62], 12);
        Pad(track, 6 * beat, 2 * beat, [60, 64, 67], 12);
        track.Note(1.5 * beat, 2 * beat, Track.Midi(48), Bass);
        track.Note(4 * beat, 1.5 * beat, Track.Midi(43), Bass);
        track.Note(6 * beat, 1.5 * beat, Track.Midi(48), Bass);
        int[][] vamp = [[60, 64, 67], [65, 69, 72]];
        int[] vampRoots = [48, 41];
        for (var bar = 0; bar < 2; bar++)
        {
            // The vamp bars start on beats 8 and 12. Their eight arpeggio notes cycle through the
            // chord as 0, 1, 2, 0, 1, 2, 0, 1, starting afresh in each bar.
            var t0 = (8 + bar * 4) * beat;
            Pad(track, t0, 4 * beat, vamp[bar], 0);
            for (var i = 0; i < 8; i++)
                track.Note(t0 + i * 0.5 * beat, 0.2 * beat, Track.Midi(vamp[bar][i % 3] + 12), ArpTone with { Wave = Waveform.Triangle, Gain = 0.11 });
            track.Note(t0, 0.8 * beat, Track.Midi(vampRoots[bar]), Bass);
            track.Note(t0 + 2 * beat, 0.8 * beat, Track.Midi(vampRoots[bar] + 7), Bass);
        }
        return Finish(track, loop, beat / 2);
    }

    /// <summary>The lose cue: four falling notes, the last one sagging, over a dark chord.</summary>
    public static float[] LoseSting()
    {
        const double beat = 60.0 / 76;
        var loop = 8 * beat;
        var track = new Track(loop + 3);
        var horn = new Tone
        {
            Wave = Waveform.Saw, Gain = 0.24, Unison = 2, DetuneCents = 5, Envelope = new Envelope(0.05, 0.25, 0.7, 0.3),
            Cutoff = 700, CutoffEnd = 1100,
        };
        track.Note(0, 0.85 * beat, Track.Midi(67), horn);
        track.Note(1 * beat, 0.85 * beat, Track.Midi(66), horn);
        track.Note(2 * beat, 0.85 * beat, Track.Midi(65), horn);
        // Gliding to 0.97 of the pitch over the whole held time lowers the note by about half a
        // semitone, while the vibrato is much deeper than the other cues use.
        track.Note(3 * beat, 3 * beat, Track.Midi(64), horn with { Vibrato = 0.45, VibratoRate = 4.5, GlideTo = 0.97, GlideTime = 3 * beat });
        Pad(track, 3 * beat, 4.5 * beat, [52, 55, 59], 0);
        track.Note(3 * beat, 3 * beat, Track.Midi(40), Bass with { Envelope = Envelope.Pad(0.05, 0.6) });
        return Finish(track, loop, beat);
    }

    /// <summary>The vote countdown: a clock ticking over a heartbeat and an unresolved chord.</summary>
    public static float[] ReviveTension()
    {
        const double beat = 0.5;
        var loop = 8 * beat;
        var track = new Track(loop + 2);
        for (var i = 0; i < 8; i++)
        {
            var high = i % 2 == 0;
            // Equal start and end frequencies keep the filter still. A seed per tick gives each
            // its own noise, yet the same on each run.
            track.Hiss(i * beat, 0.003, Envelope.Pluck(0.04), 0.5, FilterKind.BandPass, high ? 2600 : 1900, high ? 2600 : 1900, 3, seed: (uint)(200 + i));
            track.Note(i * beat, 0.003, high ? 1250 : 940, new Tone { Gain = 0.12, Envelope = Envelope.Pluck(0.05) });
        }
        // Pairs 2 s apart in a 4 s loop, so the pulse stays even across the seam.
        foreach (var t in new[] { 0.0, 0.28, 2.0, 2.28 })
            track.Note(t, 0.02, 62, new Tone { Gain = 0.7, Envelope = Envelope.Pluck(0.2), GlideTo = 0.7, GlideTime = 0.15 });
        // Held for the full loop, so its release lies beyond 4 s and is folded over its own
        // attack, which covers the seam.
        Pad(track, 0, loop, [57, 60, 63], 0, PadTone with { Cutoff = 800, Gain = 0.07 });
        track.Note(0, loop, Track.Midi(81), new Tone { Gain = 0.05, Envelope = Envelope.Pad(1, 0.8), Vibrato = 0.2, VibratoRate = 3 });
        return Finish(track, loop, 0.375);
    }

    /// <summary>
    /// Adds each chord note at the same start and length. The transposition is in semitones, and a
    /// null tone means PadTone.
    /// </summary>
    private static void Pad(Track track, double start, double length, int[] chord, int transpose, Tone? tone = null)
    {
        foreach (var n in chord) track.Note(start, length, Track.Midi(n + transpose), tone ?? PadTone);
    }

    /// <summary>
    /// Mixes one four-beat bar starting at t0 seconds. Seeds depend only on the beat, so the noise
    /// is the same in each bar.
    /// </summary>
    private static void Drums(Track track, double t0, double beat, bool fill)
    {
        for (var b = 0; b < 4; b++)
        {
            var t = t0 + b * beat;
            // Beats 0 and 2 get a thump that drops from 105 Hz to about 44 Hz in 0.12 s; beats 1
            // and 3 get a noise burst instead.
            if (b % 2 == 0) track.Note(t, 0.01, 105, new Tone { Gain = 0.55, Envelope = Envelope.Pluck(0.16), GlideTo = 0.42, GlideTime = 0.12 });
            else track.Hiss(t, 0.005, Envelope.Pluck(0.06), 0.22, FilterKind.BandPass, 1900, 1600, 1.5, seed: (uint)(300 + b));
            track.Hiss(t + beat / 2, 0.002, Envelope.Pluck(0.035), 0.12, FilterKind.HighPass, 7500, 7500, seed: (uint)(310 + b));
        }
        // Comes a quarter beat after the last off-beat tick at 3.5, leading into the next bar.
        if (fill) track.Hiss(t0 + 3.75 * beat, 0.002, Envelope.Pluck(0.03), 0.1, FilterKind.HighPass, 7500, 7500, seed: 320);
    }

    /// <summary>
    /// The echo runs before the fold so that its repeats wrap round too; the first comes back at
    /// 0.18 of the signal, the second at 0.054. The offset goes before the limiter, so that both
    /// halves of the wave bend alike, and normalising is last so that the peak ends at 0.7.
    /// </summary>
    private static float[] Finish(Track track, double loop, double echoDelay) =>
        track.Echo(echoDelay, 0.3, 0.18).FoldInto(loop).RemoveOffset().SoftLimit(1.1).Normalize(0.7).Samples;
}

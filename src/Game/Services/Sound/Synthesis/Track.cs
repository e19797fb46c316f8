namespace SoundSynthesis;

/// <summary>
/// A mono buffer that notes and noises are mixed into, then finished: echo, edge fades, a gentle limiter and
/// normalising to a chosen peak. Times are seconds from the start of the buffer.
/// </summary>
internal sealed class Track
{
    public const int Rate = 44_100;

    /// <summary>Slow controls (pitch, envelope, cutoff) are updated every 16 samples.</summary>
    private const int ControlMask = 15;

    private float[] _data;

    public Track(double seconds) => _data = new float[Math.Max(1, (int)Math.Ceiling(seconds * Rate))];

    public double Seconds => (double)_data.Length / Rate;

    public float[] Samples => _data;

    public static double Midi(double note) => 440 * Math.Pow(2, (note - 69) / 12);

    /// <summary>Mixes in a note of <paramref name="frequency"/> Hz held for <paramref name="held"/> seconds.</summary>
    public Track Note(double start, double held, double frequency, Tone tone)
    {
        var length = tone.Envelope.Length(held);
        var first = (int)(start * Rate);
        var count = Math.Min((int)(length * Rate), _data.Length - first);
        var voices = Math.Max(1, tone.Unison);
        var glides = tone.GlideTo != 1 && tone.GlideTime > 0;
        var wave = tone.Wave;
        var filtered = tone.Cutoff is not null;
        var envelope = tone.Envelope;
        for (var u = 0; u < voices; u++)
        {
            var spread = voices == 1 ? 0 : (2.0 * u / (voices - 1) - 1) * tone.DetuneCents;
            var baseFreq = frequency * Math.Pow(2, spread / 1200);
            var phase = Oscillator.Wrap(u * 0.318);
            var filter = new Filter(FilterKind.LowPass, tone.Resonance);
            var gain = tone.Gain / Math.Sqrt(voices);
            var f = baseFreq;
            var level = 0.0;
            for (var i = 0; i < count; i++)
            {
                var at = first + i;
                if (at < 0) continue;
                // Pitch, envelope and cutoff change slowly: working them out every few samples is inaudible and
                // keeps start-up quick.
                if ((i & ControlMask) == 0)
                {
                    var t = (double)i / Rate;
                    f = baseFreq * (glides ? Math.Pow(tone.GlideTo, Math.Min(1, t / tone.GlideTime)) : 1);
                    if (tone.Vibrato > 0)
                        f *= Math.Pow(2, tone.Vibrato * Math.Min(1, t / 0.15) * Math.Sin(2 * Math.PI * tone.VibratoRate * t) / 12);
                    level = envelope.At(t, held);
                    if (tone.Cutoff is { } c)
                        filter.SetCutoff(tone.CutoffEnd is { } e ? c * Math.Pow(e / c, Math.Min(1, t / length)) : c, Rate);
                }
                var step = f / Rate;
                var s = Oscillator.Sample(wave, phase, step) * level;
                phase += step;
                if (phase >= 1) phase -= 1;
                if (filtered) s = filter.Process((float)s);
                _data[at] += (float)(s * gain);
            }
        }
        return this;
    }

    /// <summary>Mixes in filtered noise whose cutoff sweeps from <paramref name="from"/> to <paramref name="to"/> Hz.</summary>
    public Track Hiss(double start, double held, Envelope envelope, double gain, FilterKind kind, double from, double to,
        double resonance = 0.7, uint seed = 1)
    {
        var length = envelope.Length(held);
        var first = (int)(start * Rate);
        var count = Math.Min((int)(length * Rate), _data.Length - first);
        var noise = new Noise(seed);
        var filter = new Filter(kind, resonance);
        var level = 0.0;
        for (var i = 0; i < count; i++)
        {
            if ((i & ControlMask) == 0)
            {
                var t = (double)i / Rate;
                filter.SetCutoff(from * Math.Pow(to / from, Math.Min(1, t / length)), Rate);
                level = envelope.At(t, held);
            }
            var s = filter.Process(noise.Next());
            var at = first + i;
            if (at >= 0) _data[at] += (float)(s * level * gain);
        }
        return this;
    }

    /// <summary>A struck metal body: inharmonic partials that ring and die away, the higher ones sooner.</summary>
    public Track Ring(double start, double fundamental, double[] ratios, double decay, double gain)
    {
        for (var i = 0; i < ratios.Length; i++)
        {
            var partialDecay = decay / (1 + 0.6 * i);
            Note(start, 0, fundamental * ratios[i], new Tone { Gain = gain / (1 + 0.5 * i), Envelope = new Envelope(0.001, partialDecay, 0, partialDecay) });
        }
        return this;
    }

    /// <summary>Repeats of the signal, each quieter by <paramref name="feedback"/>: a sense of room.</summary>
    public Track Echo(double delay, double feedback, double mix)
    {
        var d = (int)(delay * Rate);
        if (d <= 0) return this;
        var wet = new float[_data.Length];
        for (var i = d; i < _data.Length; i++) wet[i] = (float)((_data[i - d] + wet[i - d]) * feedback);
        for (var i = 0; i < _data.Length; i++) _data[i] += (float)(wet[i] * mix / Math.Max(feedback, 1e-6));
        return this;
    }

    /// <summary>
    /// For loops: the buffer was rendered longer than the loop so tails could ring out; those tails are folded
    /// onto the start, so the seam sounds like the music carrying on.
    /// </summary>
    public Track FoldInto(double loopSeconds)
    {
        var loop = (int)Math.Round(loopSeconds * Rate);
        if (loop >= _data.Length) return this;
        var folded = new float[loop];
        for (var i = 0; i < _data.Length; i++) folded[i % loop] += _data[i];
        _data = folded;
        return this;
    }

    /// <summary>Rounds the limiter's corners: loud peaks bend instead of clipping.</summary>
    public Track SoftLimit(double drive = 1.2)
    {
        for (var i = 0; i < _data.Length; i++) _data[i] = (float)Math.Tanh(_data[i] * drive);
        return this;
    }

    /// <summary>Short fades at both ends so a one-shot never starts or stops with a click.</summary>
    public Track FadeEdges(double seconds = 0.004)
    {
        var n = Math.Min(_data.Length / 2, (int)(seconds * Rate));
        for (var i = 0; i < n; i++)
        {
            var k = (float)i / n;
            _data[i] *= k;
            _data[^(i + 1)] *= k;
        }
        return this;
    }

    public Track Normalize(double peak)
    {
        var max = 0f;
        foreach (var s in _data) max = Math.Max(max, Math.Abs(s));
        if (max <= 0) return this;
        var k = (float)(peak / max);
        for (var i = 0; i < _data.Length; i++) _data[i] *= k;
        return this;
    }

    /// <summary>Takes out any offset the pulse waves leave, which would waste headroom.</summary>
    public Track RemoveOffset()
    {
        double mean = 0;
        foreach (var s in _data) mean += s;
        mean /= _data.Length;
        for (var i = 0; i < _data.Length; i++) _data[i] -= (float)mean;
        return this;
    }
}

namespace SoundSynthesis;

/// <summary>How a pitched note sounds. Every field has a plain default, so a recipe only says what it changes.</summary>
internal sealed record Tone
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    public double Gain { get; init; } = 0.5;

    public Envelope Envelope { get; init; } = Envelope.Pluck(0.3);

    /// <summary>Pitch at the end of <see cref="GlideTime"/> as a multiple of the start (1: no glide).</summary>
    public double GlideTo { get; init; } = 1;

    public double GlideTime { get; init; }

    /// <summary>Vibrato depth in semitones, and its rate in Hz; it fades in over the first 0.15 s.</summary>
    public double Vibrato { get; init; }

    public double VibratoRate { get; init; } = 5.5;

    /// <summary>Extra detuned copies spread over ±<see cref="DetuneCents"/>: a wider, softer sound.</summary>
    public int Unison { get; init; } = 1;

    public double DetuneCents { get; init; } = 8;

    /// <summary>Low-pass cutoff in Hz (null: none), swept towards <see cref="CutoffEnd"/> over the note.</summary>
    public double? Cutoff { get; init; }

    public double? CutoffEnd { get; init; }

    public double Resonance { get; init; } = 0.7;
}

namespace SoundSynthesis;

internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,

    /// <summary>A square at a quarter duty: thinner and brighter, the classic chip lead.</summary>
    Pulse,
}

/*
 * Builds the whole file in one array: a fixed header whose sizes derive from the sample count,
 * then each interleaved sample through ToPcm16 in its existing order.
 */
using System.Buffers.Binary;

namespace Ventshade.Platform.Audio;

/// <summary>A clip as the bytes of a 16-bit PCM RIFF/WAVE file, the form sound players take from memory.</summary>
public static class WaveFile
{
    public const int HeaderSize = 44;

    public static byte[] Encode(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var samples = clip.Samples.Span;
        // Two bytes per sample; checked makes an oversized clip throw instead of wrapping to a
        // wrong size.
        var dataSize = checked(samples.Length * 2);
        var bytes = new byte[HeaderSize + dataSize];
        var s = bytes.AsSpan();
        var blockAlign = clip.Channels * 2;
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out the first 8 bytes, hence 44 - 8 = 36; 100 samples give 236.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataSize);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1); // integer PCM
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], clip.Frequency);
        // Bytes per second: 48000 Hz stereo has 4-byte frames, so 192000.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], clip.Frequency * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataSize);
        var data = s[HeaderSize..];
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], ToPcm16(samples[i]));
        return bytes;
    }

    /// <summary>Full scale maps to ±32767; anything beyond is clipped rather than wrapped.</summary>
    public static short ToPcm16(float sample)
    {
        // Clamp passes NaN through, and Encode doesn't require a loaded, checked clip.
        if (float.IsNaN(sample)) return 0;
        // Clamping first keeps the cast in range; 0.5 gives 16383.5, rounded to even 16384.
        return (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
    }
}

/*
 * Encodes a six-sample stereo clip in memory and reads the result back at fixed byte offsets, so
 * header fields and sample scaling are both pinned.
 */
using System.Buffers.Binary;
using Ventshade.Platform.Audio;

namespace Ventshade.Platform.Tests.Audio;

public class WaveFileTests
{
    [Fact]
    public void A_clip_becomes_a_16_bit_wave_file_with_out_of_range_samples_clipped()
    {
        var clip = AudioClip.FromSamples("stereo", new[] { 0f, 1f, -1f, 2f, -3f, 0.5f }, 22050, channels: 2);
        var bytes = WaveFile.Encode(clip);
        var s = bytes.AsSpan();

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(s[22..]));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(s[24..]));
        // Byte rate is rate times channels times two bytes per sample: 22050 * 2 * 2 = 88200.
        Assert.Equal(22050 * 4, BinaryPrimitives.ReadInt32LittleEndian(s[28..]));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(s[40..]));
        Assert.Equal(WaveFile.HeaderSize + 12, bytes.Length);

        var pcm = Enumerable.Range(0, 6).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + i * 2))).ToArray();
        // Full scale is 32767 both ways, so -1 gives -32767 and not -32768; 0.5 * 32767 = 16383.5
        // comes out as 16384.
        Assert.Equal(new short[] { 0, 32767, -32767, 32767, -32767, 16384 }, pcm);
    }
}

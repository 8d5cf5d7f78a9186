/*
 * Writes a six-sample mono clip to memory and reads the header fields and samples back at fixed
 * offsets, with the sample data expected from byte 44.
 */
using System.Buffers.Binary;
using PuzzleBox.Content.Sound;
using PuzzleBox.Engine.Audio;
using Xunit;

namespace PuzzleBox.Content.Tests.Sound;

public class WavWriterTests
{
    [Fact]
    public void Writes_a_16_bit_pcm_file_with_the_clip_samples()
    {
        var clip = new AudioClip("sound/test", [0f, 0.5f, -0.5f, 1f, -1f, 2f], 44100, 1);
        using var stream = new MemoryStream();

        WavWriter.Write(clip, stream);
        var bytes = stream.ToArray();

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        // The RIFF size leaves out the tag and the size field itself, eight bytes together.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan()[4..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan()[20..])); // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan()[22..]));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan()[24..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan()[34..]));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan()[40..]));
        // Full scale is 32767 on both sides, so -1 gives -32767, not -32768. 0.5 × 32767 is
        // 16383.5, rounded to 16384, and the 2 is clamped.
        short[] expected = [0, 16384, -16384, 32767, -32767, 32767];
        var written = Enumerable.Range(0, 6).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i))).ToArray();
        Assert.Equal(expected, written);
    }
}

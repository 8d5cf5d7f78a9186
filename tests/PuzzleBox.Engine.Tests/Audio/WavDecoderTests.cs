/*
 * Decodes WAV bytes, mostly built by WavFile, and checks the resulting floats, which lie between
 * -1 and 1. Unusable headers and formats must throw InvalidDataException, while a truncated data
 * chunk is tolerated.
 */
using PuzzleBox.Engine.Audio;
using Xunit;

namespace PuzzleBox.Engine.Tests.Audio;

public sealed class WavDecoderTests
{
    [Fact]
    public void Pcm16_stereo_decodes_to_interleaved_floats()
    {
        // Samples are divided by 32768, so short.MinValue is exactly -1. Four values in stereo
        // make two frames, and the LIST chunk ahead of fmt must be skipped.
        var bytes = WavFile.Build(1, 2, 22050, 16, WavFile.Int16(0, short.MaxValue, short.MinValue, 16384), withListChunk: true);

        var clip = WavDecoder.Decode("sound/test", bytes);

        Assert.Equal(2, clip.Channels);
        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal([0f, 32767 / 32768f, -1f, 0.5f], clip.Samples);
        Assert.Equal(2 / 22050.0, clip.DurationSeconds, 9);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Float32_decodes_plain_or_extensible_and_clamps(bool extensible)
    {
        var bytes = WavFile.Build(3, 1, 44100, 32, WavFile.Float32(0.25f, -0.75f, 1.5f), extensible);

        var clip = WavDecoder.Decode("sound/f", bytes);

        Assert.Equal([0.25f, -0.75f, 1f], clip.Samples);
    }

    [Fact]
    public void Pcm24_keeps_the_sign()
    {
        // Read as little-endian, 00 00 80 is -8388608, the lowest 24-bit value, and FF FF 7F is
        // 8388607, the highest.
        var bytes = WavFile.Build(1, 1, 8000, 24, [0x00, 0x00, 0x80, 0xFF, 0xFF, 0x7F]);

        Assert.Equal([-1f, 8388607 / 8388608f], WavDecoder.Decode("s", bytes).Samples);
    }

    [Fact]
    public void A_data_chunk_cut_short_yields_the_whole_frames_that_are_there()
    {
        var bytes = WavFile.Build(1, 2, 8000, 16, WavFile.Int16(1, 2, 3, 4));
        // Five of the eight data bytes remain, enough for one four-byte stereo frame, hence two
        // samples; the header still claims eight.
        var cut = bytes[..^3];

        Assert.Equal(2, WavDecoder.Decode("s", cut).Samples.Length);
    }

    /// <summary>
    /// In turn: a wrong first tag, a header cut short, and a data chunk with no fmt chunk before
    /// it.
    /// </summary>
    [Theory]
    [InlineData("RIFX....WAVE")]
    [InlineData("RIFF")]
    [InlineData("RIFF\0\0\0\0WAVEdata\0\0\0\0")]
    public void Files_that_are_not_wav_are_rejected(string text)
    {
        var bytes = System.Text.Encoding.ASCII.GetBytes(text);
        Assert.Throws<InvalidDataException>(() => WavDecoder.Decode("s", bytes));
    }

    [Fact]
    public void Unsupported_formats_are_rejected()
    {
        var bytes = WavFile.Build(2, 1, 8000, 4, [0, 0]); // ADPCM
        Assert.Throws<InvalidDataException>(() => WavDecoder.Decode("s", bytes));
    }
}

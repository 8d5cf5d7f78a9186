/*
 * Serialises an AudioClip into a WAV header followed by its samples. Save creates the file and
 * hands its stream to Write, which builds everything in one array and sends it with a single call.
 * Write leaves the stream open for its caller, while Save disposes the one it made.
 */
using System.Buffers.Binary;
using PuzzleBox.Engine.Audio;

namespace PuzzleBox.Content.Sound;

/// <summary>Writes clips as 16-bit PCM WAV files, for listening to and inspecting the sound bank.</summary>
public static class WavWriter
{
    private const int HeaderBytes = 44;

    /// <summary>Writes <paramref name="clip"/> to <paramref name="file"/>, replacing it.</summary>
    public static void Save(AudioClip clip, string file)
    {
        using var stream = File.Create(file);
        Write(clip, stream);
    }

    /// <summary>Writes <paramref name="clip"/> as a complete WAV file to <paramref name="stream"/>.</summary>
    public static void Write(AudioClip clip, Stream stream)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentNullException.ThrowIfNull(stream);
        var dataBytes = clip.Samples.Length * 2;
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size omits the first 8 of the 44 header bytes: 100 samples make 200 data bytes,
        // a value of 236 and a file of 244.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second: 44100 Hz in stereo gives 176400.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * clip.Channels * 2);
        // Bytes in one frame, meaning one sample for every channel.
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < clip.Samples.Length; i++)
        {
            // Clamping comes first because a value beyond the short range would not survive the
            // cast; 1 maps to 32767 and -1 to -32767.
            var value = (short)Math.Round(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + 2 * i)..], value);
        }

        stream.Write(bytes);
    }
}

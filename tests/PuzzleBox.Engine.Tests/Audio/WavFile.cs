/*
 * Builds WAV bytes in memory: Int16 or Float32 packs samples little-endian, then Build wraps the
 * data in RIFF, fmt and data chunks, optionally with an extensible format header or an extra chunk
 * to skip.
 */
using System.Buffers.Binary;

namespace PuzzleBox.Engine.Tests.Audio;

/// <summary>Builds small WAV files for the decoder tests.</summary>
internal static class WavFile
{
    public static byte[] Build(ushort format, ushort channels, int sampleRate, ushort bits, byte[] data, bool extensible = false, bool withListChunk = false)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // Placeholder for the RIFF size, which is known only at the end and is patched in below.
        w.Write(0);
        w.Write("WAVE"u8);
        if (withListChunk)
        {
            w.Write("LIST"u8);
            // The size says three while four bytes are written: chunks start on even offsets, and
            // the pad byte is not counted.
            w.Write(3);
            w.Write("abc\0"u8); // odd size, padded
        }

        w.Write("fmt "u8);
        // The extensible form adds 24 bytes: a 2-byte length, then 22 bytes of valid bits, channel
        // mask and a 16-byte subformat whose first two bytes carry the real format.
        w.Write(extensible ? 40 : 16);
        w.Write(extensible ? (ushort)0xFFFE : format);
        w.Write(channels);
        w.Write(sampleRate);
        w.Write(sampleRate * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write(bits);
        if (extensible)
        {
            w.Write((ushort)22);
            w.Write(bits);
            w.Write(3);
            w.Write(format);
            w.Write(new byte[14]);
        }

        w.Write("data"u8);
        w.Write(data.Length);
        w.Write(data);
        w.Flush();
        var bytes = stream.ToArray();
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    public static byte[] Int16(params short[] samples)
    {
        var data = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), samples[i]);
        return data;
    }

    public static byte[] Float32(params float[] samples)
    {
        var data = new byte[samples.Length * 4];
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteSingleLittleEndian(data.AsSpan(i * 4), samples[i]);
        return data;
    }
}

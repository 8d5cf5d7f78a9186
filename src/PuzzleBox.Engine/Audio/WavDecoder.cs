/*
 * Turns the bytes of a WAV file into an AudioClip by walking the file's chunks in order. Decode
 * remembers what the format chunk says, skips chunks it does not know, and returns as soon as it
 * meets a data chunk, which Samples converts to floats. The format chunk must therefore come
 * before the data. Input it rejects ends in an InvalidDataException, which ClipLibrary catches to
 * log the file as unreadable.
 */
using System.Buffers.Binary;

namespace PuzzleBox.Engine.Audio;

/// <summary>
/// Decodes RIFF/WAVE files: integer PCM of 8, 16, 24 or 32 bits and IEEE float of 32 or 64 bits,
/// plain or in the extensible header, to interleaved floats in -1..1.
/// </summary>
public static class WavDecoder
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>Decodes <paramref name="bytes"/>; throws <see cref="InvalidDataException"/> for anything else.</summary>
    public static AudioClip Decode(string path, ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF/WAVE file");

        ushort format = 0, channels = 0, bits = 0;
        var sampleRate = 0;
        var haveFormat = false;
        var offset = 12;
        // A chunk header is eight bytes, a four-byte id and a little-endian size, so fewer bytes
        // left over end the walk.
        while (offset + 8 <= bytes.Length)
        {
            var id = bytes.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(offset + 4, 4));
            var bodyStart = offset + 8;
            // Writers that stream leave the size open (0 or 0xFFFFFFFF): take what is there.
            var available = bytes.Length - bodyStart;
            // The comparison is made unsigned, so a size above int.MaxValue is cut to the bytes
            // left and never reaches the cast to int.
            var body = bytes.Slice(bodyStart, size > (uint)available ? available : (int)size);

            if (id.SequenceEqual("fmt "u8))
            {
                // The last field read here is the bit depth at offset 14, two bytes long, hence at
                // least 16 bytes.
                if (body.Length < 16)
                    throw new InvalidDataException("the format chunk is too short");
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                if (format == FormatExtensible)
                {
                    if (body.Length < 26)
                        throw new InvalidDataException("the extensible format chunk is too short");
                    // The sub-format GUID starts with the plain format tag.
                    format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
                }

                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat)
                    throw new InvalidDataException("the data chunk comes before the format chunk");
                // The first data chunk ends the walk, so whatever follows it is never read.
                return new AudioClip(path, Samples(body, format, bits, channels), Check(sampleRate), channels);
            }

            // Chunks are padded to an even size.
            offset = bodyStart + (int)Math.Min(size + (size & 1), (uint)available);
            // A chunk cut short by the end of the file is the last one. For a size of 0xFFFFFFFF
            // the padded size wraps to 0, so going on would read the chunk's body as headers.
            if (body.Length < size)
                break;
        }

        throw new InvalidDataException("the file has no data chunk");
    }

    private static int Check(int sampleRate) =>
        sampleRate is > 0 and <= 768_000 ? sampleRate : throw new InvalidDataException($"the sample rate {sampleRate} is not valid");

    private static float[] Samples(ReadOnlySpan<byte> data, ushort format, ushort bits, ushort channels)
    {
        if (channels is 0 or > 8)
            throw new InvalidDataException($"{channels} channels are not supported");

        var width = bits / 8;
        if (bits % 8 != 0 || width == 0)
            throw new InvalidDataException($"{bits}-bit samples are not supported");

        // Whole frames only: 10 bytes of 16-bit stereo at 4 bytes a frame give 2 frames, so 4
        // samples, and the last 2 bytes are dropped.
        var frames = data.Length / (width * channels);
        var samples = new float[frames * channels];
        switch (format, bits)
        {
            case (FormatPcm, 8):
                // 8-bit samples are unsigned with silence at 128: 0 becomes -1, 128 becomes 0 and
                // 255 about 0.992.
                for (var i = 0; i < samples.Length; i++)
                    samples[i] = (data[i] - 128) / 128f;
                break;
            case (FormatPcm, 16):
                for (var i = 0; i < samples.Length; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]) / 32768f;
                break;
            case (FormatPcm, 24):
                for (var i = 0; i < samples.Length; i++)
                {
                    var b = data.Slice(i * 3, 3);
                    // Shifting up by 8 puts the sample's top bit into the int's sign bit, and the
                    // arithmetic shift back copies it down: the bytes FF FF FF become -1, not
                    // 16777215.
                    var value = (b[0] | (b[1] << 8) | (b[2] << 16)) << 8 >> 8;
                    samples[i] = value / 8388608f;
                }

                break;
            case (FormatPcm, 32):
                for (var i = 0; i < samples.Length; i++)
                    samples[i] = BinaryPrimitives.ReadInt32LittleEndian(data[(i * 4)..]) / 2147483648f;
                break;
            case (FormatFloat, 32):
                // Float files may hold values beyond full scale, so these are clamped, while the
                // integer cases stay in range by their divisor.
                for (var i = 0; i < samples.Length; i++)
                    samples[i] = Math.Clamp(BinaryPrimitives.ReadSingleLittleEndian(data[(i * 4)..]), -1f, 1f);
                break;
            case (FormatFloat, 64):
                for (var i = 0; i < samples.Length; i++)
                    samples[i] = (float)Math.Clamp(BinaryPrimitives.ReadDoubleLittleEndian(data[(i * 8)..]), -1d, 1d);
                break;
            default:
                throw new InvalidDataException($"format {format} with {bits}-bit samples is not supported");
        }

        return samples;
    }
}

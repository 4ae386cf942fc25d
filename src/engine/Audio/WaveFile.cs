/*
 * Turns wave bytes into float samples and back. Read checks the RIFF/WAVE header, then walks the
 * chunks in file order, remembering the format until the data chunk arrives; that chunk goes to
 * Decode, which rejects layouts it can't handle and scales the samples to -1 to 1 for a new
 * AudioClip. Write16 goes the other way, building a fixed 44-byte header and 16-bit mono samples
 * that Read accepts. No state is kept between calls.
 */
using System.Buffers.Binary;

namespace Verdance.Engine;

/// <summary>
/// Reads RIFF wave files into clips: mono or stereo, integer samples of 8, 16, 24 or 32 bits or 32-bit floats; and writes the
/// 16-bit mono files the game's sound recipes render to.
/// </summary>
public static class WaveFile
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    public static AudioClip Read(string path) =>
        Read(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    /// <summary>Reads a whole file's bytes; throws <see cref="InvalidDataException"/> saying what is wrong with it.</summary>
    public static AudioClip Read(ReadOnlySpan<byte> data, string name)
    {
        // The length test comes first so that the slices stay in range. The RIFF size at byte 4 is
        // not checked; the span's own length bounds the walk.
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException("Not a wave file (no RIFF/WAVE header).");

        ushort format = 0, channels = 0, bits = 0;
        var rate = 0;
        var haveFormat = false;
        var position = 12;
        while (position + 8 <= data.Length)
        {
            var id = data.Slice(position, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(position + 4, 4));
            var body = position + 8;
            // A chunk may claim more bytes than remain, as in a file cut short; only what is there
            // gets used.
            var available = Math.Min((long)size, data.Length - body);
            if (id.SequenceEqual("fmt "u8))
            {
                // The last field read without a further check, the bit depth, takes bytes 14 and
                // 15, hence 16.
                if (available < 16)
                    throw new InvalidDataException("The wave format chunk is too short.");
                var fmt = data.Slice(body, (int)available);
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                // An extensible chunk too short to hold the sub-format keeps its extensible code,
                // which Decode then refuses.
                if (format == FormatExtensible && fmt.Length >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]); // the sub-format's first two bytes
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat)
                    throw new InvalidDataException("The wave data comes before its format.");
                // The first data chunk ends the walk, so whatever follows it is ignored.
                return Decode(data.Slice(body, (int)available), format, channels, rate, bits, name);
            }

            // Chunks are padded to an even length.
            position = (int)Math.Min(data.Length, body + (long)size + (size & 1));
        }

        throw new InvalidDataException(haveFormat ? "The wave file has no data." : "The wave file has no format.");
    }

    /// <summary>A 16-bit mono file of <paramref name="samples"/> (-1 to 1), each rounded to the nearest step.</summary>
    public static byte[] Write16(ReadOnlySpan<float> samples, int rate)
    {
        const int header = 44;
        var data = samples.Length * 2;
        var bytes = new byte[header + data];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own 8 leading bytes, so it is 36 plus the data.
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(header - 8 + data));
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], FormatPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], (uint)rate);
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], (uint)(rate * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)data);
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping keeps the cast within a short: 1 becomes 32767, -1 becomes -32767, and
            // louder input is cut to those.
            var value = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * 32767.0);
            BinaryPrimitives.WriteInt16LittleEndian(span[(header + i * 2)..], value);
        }

        return bytes;
    }

    private static AudioClip Decode(ReadOnlySpan<byte> data, ushort format, ushort channels, int rate, ushort bits, string name)
    {
        if (channels is < 1 or > 2)
            throw new InvalidDataException($"A clip is mono or stereo, not {channels} channels.");
        if (rate <= 0)
            throw new InvalidDataException($"The sample rate {rate} is not above zero.");
        var isFloat = format == FormatFloat && bits == 32;
        if (!isFloat && (format != FormatPcm || bits is not (8 or 16 or 24 or 32)))
            throw new InvalidDataException($"Wave format {format} with {bits} bits is not read; use 8, 16, 24 or 32-bit PCM or 32-bit float.");

        // The checks above leave a width of 1 to 4 and one or two channels, so the division below
        // can't be by zero.
        var width = bits / 8;
        var frameBytes = width * channels;
        // Dividing before multiplying drops an incomplete last frame: 10 bytes of 16-bit stereo
        // give 2 frames, 4 samples.
        var samples = new float[data.Length / frameBytes * channels];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = data.Slice(i * width, width);
            // Eight-bit samples are unsigned with silence at 128; the wider ones are signed. The
            // 24-bit case builds its value in the top three bytes, so that shifting back down
            // carries the sign: FF FF FF gives -1, not 16777215.
            samples[i] = isFloat ? Math.Clamp(BinaryPrimitives.ReadSingleLittleEndian(s), -1f, 1f)
                : bits switch
                {
                    8 => (s[0] - 128) / 128f,
                    16 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                    24 => ((s[2] << 24 | s[1] << 16 | s[0] << 8) >> 8) / 8388608f,
                    _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
                };
        }

        return new AudioClip(name, samples, channels, rate);
    }
}

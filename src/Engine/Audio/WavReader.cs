using System.Buffers.Binary;

namespace GolfGame.Engine.Audio;

/// <summary>
/// Reads RIFF wave files: integer samples of 8, 16, 24 or 32 bits and 32-bit floats, in the plain or the extensible
/// header, into 16-bit clips. Compressed wave formats are refused.
/// </summary>
public static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>The clip in the file at <paramref name="path"/>, named after the file without its extension.</summary>
    /// <exception cref="InvalidDataException">The file is not a wave file this reader understands.</exception>
    public static AudioClip Load(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        return Read(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));
    }

    /// <summary>The clip in <paramref name="data"/>, named <paramref name="name"/>.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a wave file this reader understands.</exception>
    public static AudioClip Read(string name, ReadOnlySpan<byte> data)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"\"{name}\" is not a RIFF wave file.");
        }

        ushort format = 0;
        int channels = 0, rate = 0, bits = 0;
        bool haveFormat = false;
        int offset = 12;
        while (offset + 8 <= data.Length)
        {
            var id = data.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(offset + 4, 4));
            int body = offset + 8;
            // A writer that stopped early leaves a size past the end; the samples that are there still play.
            int length = (int)Math.Min(size, (uint)(data.Length - body));
            if (id.SequenceEqual("fmt "u8))
            {
                if (length < 16)
                {
                    throw new InvalidDataException($"\"{name}\" has a format chunk of {length} bytes.");
                }

                var fmt = data.Slice(body, length);
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                if (format == FormatExtensible && length >= 26)
                {
                    // The first two bytes of the sub-format identifier carry the plain format code.
                    format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
                }

                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat)
                {
                    throw new InvalidDataException($"\"{name}\" has its samples before its format.");
                }

                return Decode(name, format, channels, rate, bits, data.Slice(body, length));
            }

            // Chunks are padded to an even length.
            offset = body + (int)Math.Min(size + (size & 1), (uint)(data.Length - body));
        }

        throw new InvalidDataException($"\"{name}\" has no samples.");
    }

    private static AudioClip Decode(string name, ushort format, int channels, int rate, int bits, ReadOnlySpan<byte> bytes)
    {
        if (channels <= 0 || rate <= 0)
        {
            throw new InvalidDataException($"\"{name}\" declares {channels} channels at {rate} Hz.");
        }

        bool pcm = format == FormatPcm && bits is 8 or 16 or 24 or 32;
        bool single = format == FormatFloat && bits == 32;
        if (!pcm && !single)
        {
            throw new InvalidDataException($"\"{name}\" uses format {format} with {bits}-bit samples, which is not read.");
        }

        int width = bits / 8;
        int frames = bytes.Length / (width * channels);
        // Every sample is written below, so the array need not be cleared first.
        var samples = GC.AllocateUninitializedArray<short>(frames * channels);
        if (pcm && bits == 16 && BitConverter.IsLittleEndian)
        {
            // Little-endian 16-bit samples are already the clip's samples: one copy instead of a read per sample.
            System.Runtime.InteropServices.MemoryMarshal.Cast<byte, short>(bytes[..(samples.Length * 2)]).CopyTo(samples);
            return new AudioClip(name, channels, rate, samples);
        }

        for (int i = 0; i < samples.Length; i++)
        {
            var s = bytes.Slice(i * width, width);
            samples[i] = single
                ? (short)Math.Clamp(MathF.Round(BinaryPrimitives.ReadSingleLittleEndian(s) * short.MaxValue), short.MinValue, short.MaxValue)
                : bits switch
                {
                    // 8-bit samples are unsigned around 128; wider ones are signed, so the top two bytes are the 16-bit value.
                    8 => (short)((s[0] - 128) << 8),
                    16 => BinaryPrimitives.ReadInt16LittleEndian(s),
                    _ => BinaryPrimitives.ReadInt16LittleEndian(s[(width - 2)..]),
                };
        }

        return new AudioClip(name, channels, rate, samples);
    }
}

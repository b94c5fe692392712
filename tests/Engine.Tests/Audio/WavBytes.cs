/*
 * Writes a RIFF header, an optional extra chunk, the format chunk and the data chunk in that
 * order, then fills in the total size once the length is known. Arguments go in unchecked, so
 * tests can also build files that a reader must refuse.
 */
using System.Text;

namespace GolfGame.Engine.Tests.Audio;

/// <summary>Builds small wave files in memory.</summary>
internal static class WavBytes
{
    public static byte[] Make(ushort format, int channels, int rate, int bits, byte[] data, bool extensible = false, bool extraChunk = false)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        w.Write("RIFF"u8);
        w.Write(0);
        w.Write("WAVE"u8);
        if (extraChunk)
        {
            // An odd-sized chunk before the format, padded to even as writers do.
            w.Write("LIST"u8);
            w.Write(3);
            w.Write(new byte[] { 1, 2, 3, 0 });
        }

        w.Write("fmt "u8);
        w.Write(extensible ? 40 : 16);
        // 0xFFFE marks the extensible form; the real format code then follows in the 22 extra
        // bytes, made up of 2, 4 and 16.
        w.Write(extensible ? (ushort)0xFFFE : format);
        w.Write((ushort)channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write((ushort)bits);
        if (extensible)
        {
            w.Write((ushort)22);
            w.Write((ushort)bits);
            w.Write(0);
            w.Write(format);
            w.Write(new byte[14]);
        }

        w.Write("data"u8);
        w.Write(data.Length);
        w.Write(data);
        w.Flush();
        var bytes = stream.ToArray();
        // The RIFF size leaves out the first 8 bytes, the tag and the size field itself.
        BitConverter.TryWriteBytes(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    public static byte[] Pcm16(params short[] samples) => samples.SelectMany(BitConverter.GetBytes).ToArray();
}

using System.Buffers.Binary;
using System.IO.Compression;

namespace VORN.Engine.NetworkCommon;

/// <summary>zlib (RFC 1950) compression of frame bodies and stored records.</summary>
/// <remarks>Thread-safe: keeps no state.</remarks>
public static class CCompressor
{
    // What zlib itself writes for no input at the default level: header, one empty final block, Adler-32 of nothing.
    private static readonly byte[] s_EmptyStream = [0x78, 0x9C, 0x03, 0x00, 0x00, 0x00, 0x00, 0x01];

    /// <summary>The zlib stream of <paramref name="data"/> at the default level.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="data"/> is null.</exception>
    public static byte[] Compress(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // The framework's stream writes nothing at all for no input; a peer expects a whole, empty zlib stream.
        if (data.Length == 0)
            return [.. s_EmptyStream];
        using var output = new MemoryStream(data.Length / 2 + 64);
        using (var zlib = new ZLibStream(output, new ZLibCompressionOptions { CompressionLevel = 6 }, leaveOpen: true))
            zlib.Write(data);
        return output.ToArray();
    }

    /// <summary>All bytes inflated from the zlib stream <paramref name="data"/>.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="data"/> is null.</exception>
    /// <exception cref="InvalidDataException">Not a zlib stream, or one cut short or damaged.</exception>
    public static byte[] Decompress(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Header (2), the smallest deflate block (1), the Adler-32 trailer (4).
        if (data.Length < 7)
            throw new InvalidDataException($"A zlib stream of {data.Length} bytes is too short");

        byte[] inflated;
        using (var input = new MemoryStream(data, writable: false))
        using (var zlib = new ZLibStream(input, CompressionMode.Decompress))
        using (var output = new MemoryStream(data.Length * 4))
        {
            byte[] chunk = new byte[data.Length];
            int read;
            while ((read = zlib.Read(chunk, 0, chunk.Length)) > 0)
                output.Write(chunk, 0, read);
            inflated = output.ToArray();
        }

        // The inflater hands back what it has when its input simply stops, so a stream cut short would pass
        // as a shorter body; the trailer, which ends every whole stream, must match what was inflated.
        uint trailer = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(data.Length - 4));
        if (trailer != _Adler32(inflated))
            throw new InvalidDataException("The zlib stream is cut short or damaged: its checksum does not match");
        return inflated;
    }

    private static uint _Adler32(ReadOnlySpan<byte> data)
    {
        const uint MOD = 65521;
        // The largest run whose sums cannot overflow 32 bits before the modulo.
        const int RUN = 5552;
        uint a = 1, b = 0;
        while (!data.IsEmpty)
        {
            var run = data[..Math.Min(RUN, data.Length)];
            foreach (byte x in run)
            {
                a += x;
                b += a;
            }
            a %= MOD;
            b %= MOD;
            data = data[run.Length..];
        }
        return (b << 16) | a;
    }
}

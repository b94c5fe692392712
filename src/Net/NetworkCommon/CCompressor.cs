using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.Intrinsics;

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
    public static byte[] Decompress(byte[] data) => Decompress(data, int.MaxValue);

    /// <summary>
    /// All bytes inflated from the zlib stream <paramref name="data"/>, for data from untrusted sources: inflating
    /// stops with an error past <paramref name="maxInflatedSize"/> bytes.
    /// </summary>
    /// <exception cref="ArgumentNullException"><paramref name="data"/> is null.</exception>
    /// <exception cref="InvalidDataException">Not a zlib stream, one cut short or damaged, or one that inflates past the cap.</exception>
    public static byte[] Decompress(byte[] data, int maxInflatedSize)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentOutOfRangeException.ThrowIfNegative(maxInflatedSize);
        // Header (2), the smallest deflate block (1), the Adler-32 trailer (4).
        if (data.Length < 7)
            throw new InvalidDataException($"A zlib stream of {data.Length} bytes is too short");

        byte[] inflated;
        // Inflated bodies are often large: grow in a pooled buffer and allocate only the exact result.
        byte[] pooled = ArrayPool<byte>.Shared.Rent(Math.Max(data.Length * 4, 4096));
        try
        {
            int length = 0;
            using (var input = new MemoryStream(data, writable: false))
            using (var zlib = new ZLibStream(input, CompressionMode.Decompress))
            {
                int read;
                while ((read = zlib.Read(pooled, length, Math.Min(data.Length, pooled.Length - length))) > 0)
                {
                    length += read;
                    if (length > maxInflatedSize)
                        throw new InvalidDataException($"Inflated data exceeds {maxInflatedSize} bytes");
                    if (length == pooled.Length)
                    {
                        byte[] larger = ArrayPool<byte>.Shared.Rent(pooled.Length * 2);
                        Buffer.BlockCopy(pooled, 0, larger, 0, length);
                        ArrayPool<byte>.Shared.Return(pooled);
                        pooled = larger;
                    }
                }
            }
            inflated = pooled.AsSpan(0, length).ToArray();
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(pooled);
        }

        // The inflater hands back what it has when its input simply stops, so a stream cut short would pass
        // as a shorter body; the trailer, which ends every whole stream, must match what was inflated.
        uint trailer = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(data.Length - 4));
        if (trailer != _Adler32(inflated))
            throw new InvalidDataException("The zlib stream is cut short or damaged: its checksum does not match");
        return inflated;
    }

    internal static uint _Adler32(ReadOnlySpan<byte> data)
    {
        const uint MOD = 65521;
        // The largest run whose sums cannot overflow 32 bits before the modulo (a multiple of 16).
        const int RUN = 5552;
        // Sixteen bytes at a time: the first byte of a block is added to b sixteen times, the last once.
        var weightsLow = Vector128.Create((ushort)16, 15, 14, 13, 12, 11, 10, 9);
        var weightsHigh = Vector128.Create((ushort)8, 7, 6, 5, 4, 3, 2, 1);
        uint a = 1, b = 0;
        while (!data.IsEmpty)
        {
            var run = data[..Math.Min(RUN, data.Length)];
            int i = 0;
            for (; i + 16 <= run.Length; i += 16)
            {
                var (low, high) = Vector128.Widen(Vector128.Create(run.Slice(i, 16)));
                b += 16 * a + Vector128.Sum(low * weightsLow + high * weightsHigh);
                a += Vector128.Sum(low + high);
            }
            for (; i < run.Length; i++)
            {
                a += run[i];
                b += a;
            }
            a %= MOD;
            b %= MOD;
            data = data[run.Length..];
        }
        return (b << 16) | a;
    }
}

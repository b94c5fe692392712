/*
 * Checks that CCompressor writes standard zlib streams, restores what it wrote, and refuses
 * damaged or oversized input with InvalidDataException. Sample supplies repeatable data, and
 * Adler32 computes the checksum separately so that the trailer is not judged by the compressor's
 * own result. The cap tests work on both sides of the limit, and the last one also measures
 * memory, since a small stream can announce a huge body.
 */
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Wire;

public class CompressorTests
{
    private static byte[] Sample(int length)
    {
        // Seeded with the length, so the same length gives the same bytes on each run.
        var random = new Random(length);
        // Half text-like, half noise: compressible, as real bodies are.
        return Enumerable.Range(0, length).Select(i => i % 2 == 0 ? (byte)('a' + i % 7) : (byte)random.Next(256)).ToArray();
    }

    /// <summary>
    /// The zlib checksum: a sums the bytes from 1, b sums the successive values of a, which makes
    /// the result depend on byte order. The single byte 1 gives a = 2 and b = 2, so 0x00020002.
    /// </summary>
    private static uint Adler32(byte[] data)
    {
        uint a = 1, b = 0;
        foreach (byte x in data)
        {
            a = (a + x) % 65521;
            b = (b + a) % 65521;
        }
        return (b << 16) | a;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(1024)]
    [InlineData(65536)]
    public void Decompress_OfCompress_GivesTheBytesBack(int length)
    {
        byte[] data = Sample(length);

        Assert.Equal(data, CCompressor.Decompress(CCompressor.Compress(data)));
    }

    /// <summary>
    /// The byte value goes up by one every 4096 positions and wraps after 251 steps, so a lost,
    /// repeated or swapped piece changes the result while the data still compresses very well.
    /// </summary>
    [Theory]
    [InlineData(81920)]
    [InlineData(81921)]
    [InlineData(3 << 20)]
    public void Decompress_BodyFarLargerThanItsStream_ComesBackWholeInOrder(int length)
    {
        // Inflated in many pieces: the stream is a hundredth of the body.
        byte[] data = Enumerable.Range(0, length).Select(i => (byte)(i / 4096 % 251)).ToArray();

        Assert.Equal(data, CCompressor.Decompress(CCompressor.Compress(data)));
    }

    [Fact]
    public void Compress_WritesAZlibStreamWithDefaultLevelHeaderAndAdlerTrailer()
    {
        byte[] data = Sample(300);

        byte[] compressed = CCompressor.Compress(data);

        Assert.Equal("789C", Hex.Of(compressed[..2]));
        // Zlib stores the checksum with its highest byte first.
        uint trailer = (uint)(compressed[^4] << 24 | compressed[^3] << 16 | compressed[^2] << 8 | compressed[^1]);
        Assert.Equal(Adler32(data), trailer);
    }

    [Fact]
    public void Compress_NoBytes_WritesTheWholeEmptyZlibStream()
    {
        // Two header bytes, 03 00 for an empty final deflate block, then the checksum of no data,
        // which is 1.
        Assert.Equal("789C030000000001", Hex.Of(CCompressor.Compress([])));
    }

    public static TheoryData<string, byte[], string> Uninflatable()
    {
        byte[] good = CCompressor.Compress(Sample(2000));
        // Cloned because the intact stream is still sliced for other cases below.
        byte[] badChecksum = (byte[])good.Clone();
        badChecksum[^1] ^= 0xFF;
        return new()
        {
            { "not zlib", [0x01, 0x02, 0x03, 0x04, 0x05, 0x06, 0x07, 0x08], "The zlib stream is damaged: " },
            { "cut short", good[..(good.Length / 2)], "The zlib stream is cut short" },
            { "no trailer", good[..^4], "The zlib stream is cut short" },
            { "bad checksum", badChecksum, "The zlib stream is damaged: " },
            { "too short", [0x78, 0x9C, 0x03], "A zlib stream of 3 bytes is too short" },
            { "empty", [], "A zlib stream of 0 bytes is too short" },
            // FDICT set, a dictionary id, then data: the inflater would stop with its own I/O error.
            { "preset dictionary", [0x78, 0xBB, 0x12, 0x34, 0x56, 0x78, 0x4B, 0x04, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00], "The zlib stream asks for a preset dictionary" },
        };
    }

    [Theory]
    [MemberData(nameof(Uninflatable))]
    public void Decompress_DataThatDoesNotInflate_FailsWithTheDocumentedError(string name, byte[] data, string message)
    {
        var ex = Record.Exception(() => CCompressor.Decompress(data));

        // The exact type is compared, so a derived exception fails too, and the case name goes
        // into the message.
        Assert.True(ex?.GetType() == typeof(InvalidDataException), $"{name}: {ex}");
        Assert.StartsWith(message, ex!.Message);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(999)]
    [InlineData(1 << 20)]
    public void Decompress_StreamOneBytePastTheCap_Fails(int cap)
    {
        // One byte over is the smallest excess; a cap of 0 therefore refuses a single byte.
        byte[] compressed = CCompressor.Compress(new byte[cap + 1]);

        var ex = Assert.Throws<InvalidDataException>(() => CCompressor.Decompress(compressed, cap));

        Assert.Equal($"Inflated data exceeds {cap} bytes", ex.Message);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4096)]
    [InlineData(int.MaxValue)]
    public void Decompress_StreamAtTheCap_GivesTheBytesBack(int cap)
    {
        // The largest cap gets only 200,000 bytes of data; it shows that a limit at the top of the
        // int range does not overflow into a refusal.
        byte[] data = Sample(Math.Min(cap, 200_000));

        Assert.Equal(data, CCompressor.Decompress(CCompressor.Compress(data), cap));
    }

    [Fact]
    public void Decompress_SmallStreamOfAHugeBody_StopsAtTheDefaultCapWithoutTakingMemory()
    {
        // 64 MiB of zeros deflate to about 64 KiB: without a cap, this one stream would take 64 MiB and more.
        byte[] bomb = CCompressor.Compress(new byte[64 << 20]);
        // A warm-up run, so that one-time allocations of the first call are not counted below.
        CCompressor.Decompress(CCompressor.Compress(Sample(100)));

        long before = GC.GetAllocatedBytesForCurrentThread();
        var ex = Record.Exception(() => CCompressor.Decompress(bomb));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal($"Inflated data exceeds {CProtocolConstants.DEFAULT_MAX_MESSAGE_BODY_SIZE} bytes", Assert.IsType<InvalidDataException>(ex).Message);
        // Three times the cap leaves room for growing and copying buffers, but not for inflating
        // the whole body first.
        Assert.InRange(allocated, 0, 3L * CProtocolConstants.DEFAULT_MAX_MESSAGE_BODY_SIZE);
    }
}

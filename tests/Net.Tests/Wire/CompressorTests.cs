using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Wire;

public class CompressorTests
{
    private static byte[] Sample(int length)
    {
        var random = new Random(length);
        // Half text-like, half noise: compressible, as real bodies are.
        return Enumerable.Range(0, length).Select(i => i % 2 == 0 ? (byte)('a' + i % 7) : (byte)random.Next(256)).ToArray();
    }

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

    [Fact]
    public void Compress_WritesAZlibStreamWithDefaultLevelHeaderAndAdlerTrailer()
    {
        byte[] data = Sample(300);

        byte[] compressed = CCompressor.Compress(data);

        Assert.Equal("789C", Hex.Of(compressed[..2]));
        uint trailer = (uint)(compressed[^4] << 24 | compressed[^3] << 16 | compressed[^2] << 8 | compressed[^1]);
        Assert.Equal(Adler32(data), trailer);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(17)]
    [InlineData(5552)]
    [InlineData(70000)]
    public void Adler32_AnyLength_MatchesTheBytewiseSum(int length)
    {
        byte[] data = Enumerable.Range(0, length).Select(i => (byte)(255 - i % 13)).ToArray();

        Assert.Equal(Adler32(data), CCompressor._Adler32(data));
    }

    [Fact]
    public void Compress_NoBytes_WritesTheWholeEmptyZlibStream()
    {
        Assert.Equal("789C030000000001", Hex.Of(CCompressor.Compress([])));
    }

    public static TheoryData<string, byte[]> Uninflatable()
    {
        byte[] good = CCompressor.Compress(Sample(2000));
        byte[] badChecksum = (byte[])good.Clone();
        badChecksum[^1] ^= 0xFF;
        return new()
        {
            { "not zlib", [0x01, 0x02, 0x03, 0x04, 0x05] },
            { "cut short", good[..(good.Length / 2)] },
            { "no trailer", good[..^4] },
            { "bad checksum", badChecksum },
            { "empty", [] },
        };
    }

    [Theory]
    [MemberData(nameof(Uninflatable))]
    public void Decompress_DataThatDoesNotInflate_Fails(string name, byte[] data)
    {
        var ex = Record.Exception(() => CCompressor.Decompress(data));

        Assert.True(ex is InvalidDataException, $"{name}: {ex?.GetType().Name ?? "no failure"}");
    }
}

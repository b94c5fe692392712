using System.IO.Compression;
using System.Text;
using System.Text.Json;
using VORN.Engine.Utility;

namespace GolfGame.Net.Tests.Utility;

public class CCompressedJsonReaderTests
{
    public struct BallPoint
    {
        public float x;
        public float y;
        public float z;
    }

    public class RecordedTurn
    {
        public int TurnIndex;
        public float Power;
        public List<BallPoint>? Path;
        public string? Club;
    }

    private static byte[] Deflate(byte[] data)
    {
        using var output = new MemoryStream();
        using (var deflater = new ZLibStream(output, CompressionLevel.Optimal))
            deflater.Write(data);
        return output.ToArray();
    }

    private static byte[] Deflate(string text) => Deflate(Encoding.UTF8.GetBytes(text));

    [Fact]
    public void Read_CompressedRecordedTurn_ReadsEveryField()
    {
        var turn = new RecordedTurn
        {
            TurnIndex = 3,
            Power = 0.85f,
            Club = "Driver é",
            Path = [new BallPoint { x = 0, y = 0, z = 0 }, new BallPoint { x = 1.25f, y = 3.5f, z = -40.125f }],
        };

        var read = CCompressedJsonReader.Read<RecordedTurn>(Deflate(JsonConvert.Serialize(turn)!));

        Assert.NotNull(read);
        Assert.Equal(JsonConvert.Serialize(turn), JsonConvert.Serialize(read));
    }

    [Fact]
    public void Read_Empty_GivesNoValue()
    {
        Assert.Null(CCompressedJsonReader.Read<RecordedTurn>([]));
    }

    [Fact]
    public void Read_InflatesPastTheCap_FailsBeforeReadingIt()
    {
        // Compresses to about 1 KB: the shape of a file that would otherwise inflate without limit.
        byte[] bomb = Deflate(Encoding.UTF8.GetBytes("{\"Club\":\"" + new string('a', 1_000_000) + "\"}"));

        Assert.Throws<InvalidDataException>(() => CCompressedJsonReader.Read<RecordedTurn>(bomb, 64 * 1024));
        Assert.Equal(1_000_000, CCompressedJsonReader.Read<RecordedTurn>(bomb)!.Club!.Length);
    }

    [Fact]
    public void Read_AtTheCap_Reads()
    {
        byte[] text = Encoding.UTF8.GetBytes("{\"TurnIndex\":7}");

        Assert.Equal(7, CCompressedJsonReader.Read<RecordedTurn>(Deflate(text), text.Length)!.TurnIndex);
    }

    [Fact]
    public void Read_NotZlib_FailsAsCorruptData()
    {
        Assert.Throws<InvalidDataException>(() => CCompressedJsonReader.Read<RecordedTurn>(Encoding.UTF8.GetBytes("{\"TurnIndex\":1}")));
    }

    [Theory]
    [InlineData("{\"TurnIndex\":")]
    [InlineData("{\"Path\":[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]}")]
    public void Read_BadOrTooDeepJson_FailsAsParseError(string json)
    {
        Assert.ThrowsAny<JsonException>(() => CCompressedJsonReader.Read<RecordedTurn>(Deflate(json)));
    }
}

/*
 * Feeds damaged bodies to CBinaryConverter.Deserialize and checks that the failure is a
 * SerializationException whose inner exception names the cause. The bodies are cut from a
 * serialized Full() record, written as hex, or built from zero bytes that read as nested CNode
 * records. One test stays just inside the nesting limit and must succeed, which pins the limit
 * from both sides.
 */
using System.Runtime.Serialization;
using VORN.Engine.NetworkCommon;
using static GolfGame.Net.Tests.Wire.SerializerFixtures;

namespace GolfGame.Net.Tests.Wire;

public class BinaryConverterCorruptionTests
{
    /// <summary>
    /// One case for each cut from 0 to length - 1; the full length is left out because that body is
    /// valid.
    /// </summary>
    public static TheoryData<int> PrefixLengths()
    {
        int length = CBinaryConverter.Serialize(Full(), typeof(CAllTypes)).Length;
        var data = new TheoryData<int>();
        for (int i = 0; i < length; i++)
            data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(PrefixLengths))]
    public void Deserialize_BodyCutShortAnywhere_FailsInsteadOfZeroFilling(int length)
    {
        byte[] cut = CBinaryConverter.Serialize(Full(), typeof(CAllTypes))[..length];

        var ex = Assert.Throws<SerializationException>(() => CBinaryConverter.Deserialize(cut, typeof(CAllTypes)));

        Assert.IsType<InvalidDataException>(ex.InnerException);
        Assert.StartsWith("Failed to deserialize: CAllTypes. exception: ", ex.Message);
    }

    /// <summary>
    /// The first four bytes are a little-endian count: FF FF FF 7F is int.MaxValue and FF FF FF FF
    /// is -1. The dictionary case announces 2 entries of 8 bytes each, 16 in all, but only 12 bytes
    /// follow.
    /// </summary>
    [Theory]
    [InlineData(typeof(List<int>), "FF FF FF 7F 00 00 00 00", "exceeds")]
    [InlineData(typeof(int[]), "00 00 00 10 01 02", "exceeds")]
    [InlineData(typeof(byte[]), "05 00 00 00 01 02 03 04", "exceeds")]
    [InlineData(typeof(string), "FF FF FF 7F 41", "exceeds")]
    [InlineData(typeof(Dictionary<int, int>), "02 00 00 00 01 00 00 00 02 00 00 00 03 00 00 00", "exceeds")]
    [InlineData(typeof(List<CInner>), "FF FF FF FF", "Negative count")]
    public void Deserialize_CountLargerThanTheBytesLeft_FailsBeforeAllocating(Type type, string hex, string message)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();

        var ex = Assert.Throws<SerializationException>(() => CBinaryConverter.Deserialize(Hex.Bytes(hex), type));

        Assert.IsType<InvalidDataException>(ex.InnerException);
        Assert.Contains(message, ex.InnerException!.Message);
        // The 1 MiB allowance covers the exceptions and the decoded hex, yet is far below what the
        // huge counts would need.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20, "the reader allocated for the announced count");
    }

    [Fact]
    public void Deserialize_RecordsNestedPastTheLimit_FailsWithoutExhaustingTheStack()
    {
        // A zero byte marks a record as present, so each one opens another CNode inside the last.
        byte[] deep = new byte[100_000];

        var ex = Assert.Throws<SerializationException>(() => CBinaryConverter.Deserialize(deep, typeof(CNode)));

        Assert.Contains("nest deeper", ex.InnerException!.Message);
    }

    [Fact]
    public void Deserialize_RecordsNestedWithinTheLimit_Reads()
    {
        // MAX_DEPTH zeros open that many nodes and the final 1 marks the last Next as absent. With
        // a limit of 3 the body would be 00 00 00 01 and give three nodes.
        byte[] body = new byte[CBinaryConverter.MAX_DEPTH + 1];
        body[^1] = 1;

        var node = (CNode?)CBinaryConverter.Deserialize(body, typeof(CNode));

        int depth = 0;
        for (; node is not null; node = node.Next)
            depth++;
        Assert.Equal(CBinaryConverter.MAX_DEPTH, depth);
    }

    [Fact]
    public void Deserialize_DateTimeTicksOutOfRange_Fails()
    {
        // Eight FF bytes are -1 as a signed tick count, which DateTime refuses.
        var ex = Assert.Throws<SerializationException>(() => CBinaryConverter.Deserialize(Hex.Bytes("FF FF FF FF FF FF FF FF"), typeof(DateTime)));

        Assert.IsType<ArgumentOutOfRangeException>(ex.InnerException);
    }

    [Fact]
    public void Deserialize_AbsentDictionaryKey_Fails()
    {
        // One entry whose key has length zero, followed by the value 5. A zero-length text reads
        // as null, and null cannot be a dictionary key.
        var ex = Assert.Throws<SerializationException>(() => CBinaryConverter.Deserialize(Hex.Bytes("01 00 00 00 00 00 00 00 05 00 00 00"), typeof(Dictionary<string, int>)));

        Assert.Contains("Absent key", ex.InnerException!.Message);
    }
}

using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Catalogue.Robustness;

/// <summary>Bodies that do not hold a whole record fail with a clear exception, never with zeros or an out-of-memory.</summary>
public class RecordDecodeRobustnessTests
{
    // Enough cut points to land inside every field of the larger records without decoding each prefix.
    private const int MaxCuts = 300;

    [Theory]
    [MemberData(nameof(RecordFixture.RecordTypeData), MemberType = typeof(RecordFixture))]
    public void Record_BodyCutShort_FailsToDecode(Type type)
    {
        var bytes = CBinaryConverter.Serialize(new RecordFixture().Filled(type), type);

        foreach (int length in CutLengths(bytes.Length))
        {
            var ex = Assert.ThrowsAny<Exception>(() => CBinaryConverter.Deserialize(bytes[..length], type));
            AssertClearDecodeFailure(ex, $"{type.Name} cut to {length} of {bytes.Length} bytes");
        }
    }

    [Theory]
    [MemberData(nameof(RecordFixture.RecordTypeData), MemberType = typeof(RecordFixture))]
    public void Record_BodyWithBytesAfterIt_FailsToDecode(Type type)
    {
        var bytes = CBinaryConverter.Serialize(new RecordFixture().Filled(type), type);

        var ex = Assert.ThrowsAny<Exception>(() => CBinaryConverter.Deserialize([.. bytes, 0x00], type));
        AssertClearDecodeFailure(ex, $"{type.Name} with one byte after its {bytes.Length}");
    }

    public static TheoryData<Type, string> HugeCounts => new()
    {
        // A text count, a list count and a dictionary count of 2^31 - 1, followed by a few bytes only.
        { typeof(CClanChatJoinInfo), "00 FFFFFF7F 41424344" },
        { typeof(CChestRewardInfo), "00 01000000 02000000 03000000 FFFFFF7F 00 01000000" },
        { typeof(CRankingCriterionInfo), "00 01000000 FFFFFF7F 01000000 0500000000000000" },
        { typeof(CKingdomSeasonRankingRecordInfo), "00 FFFFFF7F" },
        // A count that is merely larger than the bytes that follow.
        { typeof(CMatchBaseInfo), "00 01000000 02000000 0300000000000000 00000000 E8030000 0100 FFFF" },
    };

    [Theory]
    [MemberData(nameof(HugeCounts))]
    public void Record_CountBeyondTheBody_FailsWithoutAllocatingForIt(Type type, string hex)
    {
        var bytes = RecordWireFormTests.Bytes(hex);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var ex = Assert.ThrowsAny<Exception>(() => CBinaryConverter.Deserialize(bytes, type));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        AssertClearDecodeFailure(ex, type.Name);
        Assert.True(allocated < 1 << 20, $"decoding {type.Name} allocated {allocated} bytes for a body of {bytes.Length}");
    }

    private static IEnumerable<int> CutLengths(int length)
    {
        if (length <= MaxCuts)
            return Enumerable.Range(0, length);
        return Enumerable.Range(0, MaxCuts).Select(i => (int)((long)i * length / MaxCuts)).Append(length - 1).Distinct();
    }

    private static void AssertClearDecodeFailure(Exception ex, string what)
    {
        Assert.False(ex is OutOfMemoryException or InsufficientExecutionStackException, $"{what}: {ex.GetType().Name}");
        Assert.False(string.IsNullOrWhiteSpace(ex.Message), $"{what}: failure without a message");
        Assert.Contains("Failed to deserialize", ex.Message, StringComparison.Ordinal);
    }
}

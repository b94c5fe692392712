using System.Text;
using Galloran.Shared;
using GolfGame.Net.Tests.Catalogue;
using VORN.Engine.NetworkCommon;
using VORN.Engine.Utility;

namespace GolfGame.Net.Tests.Utility;

// Recorded plays travel as files: zlib-compressed UTF-8 JSON of the catalogue's recorded-play records.
public class RecordedPlayFileTests
{
    public static TheoryData<Type> RecordedPlayTypes => new() { typeof(CMatchPlayRecordInfo), typeof(CShootOutPlayRecordInfo), typeof(CArenaPlayRecordInfo), typeof(CMatchReplayRecordInfo) };

    [Theory]
    [MemberData(nameof(RecordedPlayTypes))]
    public void Read_FileOfAFilledRecord_GivesEveryField(Type type)
    {
        object record = new RecordFixture().Filled(type);
        string json = JsonConvert.Serialize(record)!;
        byte[] file = CCompressor.Compress(Encoding.UTF8.GetBytes(json));

        object? read = typeof(CCompressedJsonReader).GetMethod(nameof(CCompressedJsonReader.Read), [typeof(byte[])])!
            .MakeGenericMethod(type).Invoke(null, [file]);

        // Every field is set to a distinct non-default value, so a field the JSON form drops or garbles shows up
        // in the record's body bytes.
        Assert.NotNull(read);
        Assert.Equal(CBinaryConverter.Serialize(record, type), CBinaryConverter.Serialize(read, type));
    }

    [Fact]
    public void Read_MembersInAnotherOrder_MatchesThemByName()
    {
        byte[] file = CCompressor.Compress(Encoding.UTF8.GetBytes("""{"MapID":1102,"StageID":1001,"PID":42,"NickName":"Rival"}"""));

        var read = CCompressedJsonReader.Read<CMatchPlayRecordInfo>(file);

        Assert.NotNull(read);
        Assert.Equal((42L, 1001, 1102, "Rival"), (read.PID, read.StageID, read.MapID, read.NickName));
    }
}

using System.Text;
using Galloran.Shared;
using VORN.Engine.NetworkCommon;
using VORN.Engine.Utility;

namespace GolfGame.Net.Tests.Utility;

// The sample play records shipped in content/records were written by the record writer: read as the client reads a
// downloaded record and written again, each gives back its own text, so no field is lost, added or changed.
public class SampleRecordFileTests
{
    public static TheoryData<string, Type> SampleRecords => new()
    {
        { "full-match.json", typeof(CMatchPlayRecordInfo) },
        { "timed-out.json", typeof(CMatchPlayRecordInfo) },
        { "shoot-out.json", typeof(CShootOutPlayRecordInfo) },
    };

    [Theory]
    [MemberData(nameof(SampleRecords))]
    public void Read_SampleRecord_WritesBackItsOwnText(string file, Type type)
    {
        string text = File.ReadAllText(Path.Combine(RecordsFolder(), file));
        byte[] compressed = CCompressor.Compress(Encoding.UTF8.GetBytes(text));

        object? read = typeof(CCompressedJsonReader).GetMethod(nameof(CCompressedJsonReader.Read), [typeof(byte[])])!
            .MakeGenericMethod(type).Invoke(null, [compressed]);

        Assert.Equal(text.TrimEnd(), JsonConvert.Serialize(read));
    }

    private static string RecordsFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir!.FullName, "GolfGame.slnx")))
            dir = dir.Parent;
        return Path.Combine(dir.FullName, "content", "records");
    }
}

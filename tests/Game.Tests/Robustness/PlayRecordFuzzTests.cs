using System.Text;
using GolfGame.Game.Match;
using GolfGame.TestSupport;
using GolfGame.TestSupport.Fuzz;
using VORN.Engine.NetworkCommon;
using VORN.Engine.Utility;

namespace GolfGame.Game.Tests.Robustness;

/// <summary>
/// Damaged play and replay records, started from the sample records, read through the record entry points as a
/// match set-up and the replay popup read them: each answers a record or none, never an exception, and allocates
/// within a few times the inflation cap. Damage goes in both before and after compression, so that the JSON reader
/// sees broken text and not only broken zlib.
/// </summary>
public sealed class PlayRecordFuzzTests : HostedTest
{
    private static readonly FuzzBounds s_Bounds = new(TimeSpan.FromMinutes(2), TimeSpan.FromSeconds(20),
        6L * CCompressedJsonReader.MaxInflatedSize, 64);

    [Fact]
    [Trait("Category", "Fuzz")]
    public void DamagedRecords_ReadAtTheEntryPoints_AreRecordsOrNone()
    {
        var samples = SampleDownloads.Records;
        Assert.NotEmpty(samples);
        FuzzPass.Run("play records", 300, mutator =>
            {
                byte[] packed = samples[mutator.Random.Next(samples.Count)].Bytes;
                return mutator.Random.Next(10) switch
                {
                    0 => mutator.MutateBytes(packed),
                    1 => FuzzMutator.ZipBomb("record", 2L * CCompressedJsonReader.MaxInflatedSize),
                    _ => CCompressor.Compress(Encoding.UTF8.GetBytes(mutator.MutateText(Encoding.UTF8.GetString(CCompressor.Decompress(packed, CCompressedJsonReader.MaxInflatedSize))))),
                };
            },
            bytes => bytes.Length, ReadEverywhere, _ => false, s_Bounds);
    }

    // Each kind of fault the readers raised inside, put into the sample match record: an enumeration value naming
    // nothing, an empty or malformed number, a token of the wrong kind, a nesting past the cap, a cut-off text.
    [Theory]
    [InlineData("\"ActionEventType\":1,", "\"ActionEventType\":\"Nothing\",")]
    [InlineData("\"PID\":700000007", "\"PID\":\"\"")]
    [InlineData("\"PID\":700000007", "\"PID\":\"7e\"")]
    [InlineData("\"PID\":700000007", "\"PID\":99999999999999999999999")]
    [InlineData("\"PID\":700000007", "\"PID\":[]")]
    [InlineData("\"Trophy\":0", "\"Trophy\":{}")]
    [InlineData("\"AttachedCostumeInfos\":[]", "\"AttachedCostumeInfos\":[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]")]
    [InlineData("\"NickName\":\"Recorded\"", "\"NickName\":\"Rec")]
    public void SampleRecordWithAFault_IsNone(string sound, string damaged)
    {
        string json = File.ReadAllText(Path.Combine(SampleDownloads.ContentFolder, "records", "full-match.json"));
        Assert.NotNull(AIManager.ReadPlaydata(Packed(json)));
        int at = json.IndexOf(sound, StringComparison.Ordinal);
        Assert.True(at >= 0, sound);
        string broken = json[..at] + damaged + json[(at + sound.Length)..];
        if (damaged.EndsWith("Rec\"", StringComparison.Ordinal))
            broken = json[..(at + damaged.Length)];
        Assert.Null(AIManager.ReadPlaydata(Packed(broken)));
    }

    private static byte[] Packed(string json) => CCompressor.Compress(Encoding.UTF8.GetBytes(json));

    [Fact]
    public void RecordInflatingPastTheCap_IsNone_WithinTheCap()
    {
        byte[] bomb = FuzzMutator.ZipBomb("record", 4L * CCompressedJsonReader.MaxInflatedSize);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Null(AIManager.ReadPlaydata(bomb));
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 3L * CCompressedJsonReader.MaxInflatedSize, "the record was inflated past its cap");
    }

    private static void ReadEverywhere(byte[] bytes)
    {
        AIManager.ReadPlaydata(bytes);
        AIManager.ReadShootout(bytes);
        AIManager.ReplayDataLoad(bytes);
        AIManager.ReplayArenaLoad(bytes);
    }
}

/*
 * Checks the readers of downloaded play records and the file store in AIManager. Each reader test
 * compresses a piece of JSON with Packed and hands it to one of four loaders, which give a record
 * or null. The refused match records are nearly all made from the one usable text by changing a
 * single spot, so a refusal points at that spot. The store tests cover how a name becomes a path,
 * which names are turned down, and that written bytes come back unchanged.
 */
using System.Text;
using Galloran.Shared;
using GolfGame.Game.Match;
using GolfGame.TestSupport;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Game.Tests.Match;

// Downloaded play records: what is read, what is refused, and where the small store puts its files.
public sealed class PlayRecordFileTests : HostedTest
{
    private static AIManager AI => AIManager.Instance;

    /// <summary>
    /// The refused cases find their spot by exact text, spacing included. If a value or its
    /// spelling changes here, the matching Replace finds nothing and that case silently holds a
    /// usable record, so change both together.
    /// </summary>
    private const string Usable = """
        {"PID":7,"MapID":1001,"BallInfos":[],"AttachedClubInfos":[],"AttachedCharacterInfo":{"CharID":1},
         "AttachedCostumeInfos":[],"TurnPlayInfos":[{"ActionEventInfos":[{"ActionEventType":1,"Time":0}]}]}
        """;

    private static byte[] Packed(string json) => CCompressor.Compress(Encoding.UTF8.GetBytes(json));

    [Fact]
    public void UsableMatchRecord_IsRead()
    {
        var record = AI.PlaydataLoad(Packed(Usable));

        Assert.NotNull(record);
        Assert.Equal(1001, record.MapID);
        // The number 1 in the JSON is read as the named event type, TurnStart.
        Assert.Equal(EActionEventType.TurnStart, record.TurnPlayInfos![0].ActionEventInfos![0].ActionEventType);
    }

    /// <summary>
    /// The rows fall into three groups: bytes that can't be unpacked or are too large, JSON that is
    /// malformed, and well-formed JSON lacking something a match needs, such as a map, a player or
    /// a turn. The size case unpacks to one byte more than the cap, the smallest size that must be
    /// refused.
    /// </summary>
    public static TheoryData<string, byte[]?> RefusedMatchRecords => new()
    {
        { "no bytes", null },
        { "empty", [] },
        { "map 0", Packed(Usable.Replace("\"MapID\":1001", "\"MapID\":0")) },
        { "no player", Packed(Usable.Replace("\"PID\":7", "\"PID\":0")) },
        { "no turns", Packed(Usable.Replace("\"TurnPlayInfos\":[{\"ActionEventInfos\":[{\"ActionEventType\":1,\"Time\":0}]}]", "\"TurnPlayInfos\":[]")) },
        { "no character", Packed(Usable.Replace("\"AttachedCharacterInfo\":{\"CharID\":1},", "")) },
        { "plain JSON", Encoding.UTF8.GetBytes(Usable) },
        { "not JSON", Packed("not a record") },
        { "not UTF-8 JSON", Packed("\u00ff\u00fe{") },
        { "cut short", Packed(Usable)[..20] },
        { "inflates past the cap", CCompressor.Compress(new byte[VORN.Engine.Utility.CCompressedJsonReader.MaxInflatedSize + 1]) },
        { "an event type naming nothing", Packed(Usable.Replace("\"ActionEventType\":1", "\"ActionEventType\":\"Nothing\"")) },
        { "an event type number naming nothing", Packed(Usable.Replace("\"ActionEventType\":1", "\"ActionEventType\":9999")) },
        { "a null turn", Packed(Usable.Replace("\"TurnPlayInfos\":[", "\"TurnPlayInfos\":[null,")) },
        { "an empty number", Packed(Usable.Replace("\"MapID\":1001", "\"MapID\":")) },
        { "a sign without digits", Packed(Usable.Replace("\"MapID\":1001", "\"MapID\":-")) },
        { "a leading zero", Packed(Usable.Replace("\"MapID\":1001", "\"MapID\":01001")) },
        { "a point without digits", Packed(Usable.Replace("\"Time\":0", "\"Time\":0.")) },
        { "an exponent without digits", Packed(Usable.Replace("\"Time\":0", "\"Time\":1e")) },
        { "a number past its field", Packed(Usable.Replace("\"MapID\":1001", "\"MapID\":99999999999")) },
        { "a number as text that is not one", Packed(Usable.Replace("\"MapID\":1001", "\"MapID\":\"\"")) },
        { "an object for a number", Packed(Usable.Replace("\"MapID\":1001", "\"MapID\":{}")) },
        { "a number for a list", Packed(Usable.Replace("\"BallInfos\":[]", "\"BallInfos\":5")) },
        { "a trailing comma", Packed(Usable.Replace("\"Time\":0}", "\"Time\":0,}")) },
        { "a bare word", Packed(Usable.Replace("\"MapID\":1001", "\"MapID\":nul")) },
        { "text after the record", Packed(Usable + " {}") },
    };

    [Theory]
    [MemberData(nameof(RefusedMatchRecords))]
    public void UnusableMatchRecord_IsNothing_NotAThrow(string name, byte[]? bytes)
    {
        // The name only labels the case in the test output; the discard counts as a use of the
        // parameter.
        _ = name;

        // An exception from the loader would fail the case as well, so each kind of damage must
        // end in a plain null.
        Assert.Null(AI.PlaydataLoad(bytes));
    }

    /// <summary>
    /// The event list must be there but may be empty. A player of 0 counts as no player.
    /// </summary>
    [Theory]
    [InlineData("""{"PID":7,"TurnPlayInfo":{"ActionEventInfos":[]}}""", true)]
    [InlineData("""{"PID":0,"TurnPlayInfo":{"ActionEventInfos":[]}}""", false)]
    [InlineData("""{"PID":7,"TurnPlayInfo":{}}""", false)]
    [InlineData("""{"PID":7}""", false)]
    public void ShootoutRecord_NeedsAPlayerAndAnEventList(string json, bool usable) =>
        Assert.Equal(usable, AI.ShootoutLoad(Packed(json)) is not null);

    /// <summary>
    /// Two entries are accepted, while one entry or a missing list is not. The entries need no more
    /// than a player here.
    /// </summary>
    [Theory]
    [InlineData("""{"MatchPlayRecordInfos":[{"PID":1},{"PID":2}]}""", true)]
    [InlineData("""{"MatchPlayRecordInfos":[{"PID":1}]}""", false)]
    [InlineData("""{}""", false)]
    public void ReplayRecord_NeedsTwoPlayers(string json, bool usable) =>
        Assert.Equal(usable, AIManager.ReplayDataLoad(Packed(json)) is not null);

    /// <summary>
    /// An empty turn list is fine for an arena record, unlike a match record, where the "no turns"
    /// case is refused; only a missing list or a player of 0 is turned down.
    /// </summary>
    [Theory]
    [InlineData("""{"PID":3,"TurnPlayInfos":[]}""", true)]
    [InlineData("""{"PID":3}""", false)]
    [InlineData("""{"PID":0,"TurnPlayInfos":[]}""", false)]
    public void ArenaRecord_NeedsAPlayerAndATurnList(string json, bool usable) =>
        Assert.Equal(usable, AIManager.ReplayArenaLoad(Packed(json)) is not null);

    [Fact]
    public void DownloadPath_AppendsTheExtensionOnlyWhenMissing()
    {
        var with = AI.GetDownloadFilePath("match7.txt", AIManager.PlainExtension);
        var without = AI.GetDownloadFilePath("match7", AIManager.PlainExtension);

        // Both spellings must lead to one file, or a record saved under one would not be found
        // under the other.
        Assert.Equal(with, without);
        Assert.EndsWith("/DownloadPlayRecord/match7.txt", with);
    }

    /// <summary>
    /// Covers both kinds of separator, the parent folder and a rooted path. The backslash is
    /// refused even on systems where it is a legal character in a file name, so a name means the
    /// same everywhere.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("..")]
    [InlineData("/rooted")]
    public void NamesThatAreNotPlainFileNames_GetNoPathAndAreNotWritten(string name)
    {
        Assert.Null(AI.GetFilePath(name, AIManager.PlainExtension));
        Assert.Null(AI.GetDownloadFilePath(name, AIManager.PlainExtension));
        // Reading and writing keep the same rule as the path methods: a refused name gives false
        // or null and does not throw.
        Assert.False(AI.WriteData([1, 2, 3], name, false));
        Assert.Null(AI.ReadData(name, false, false));
    }

    /// <summary>
    /// The compress flag picks the extension as well as the format, so a record must be read with
    /// the flag it was written with.
    /// </summary>
    [Theory]
    [InlineData(false, AIManager.PlainExtension)]
    [InlineData(true, AIManager.CompressedExtension)]
    public void WrittenRecord_ReadsBackTheSameBytes_UnderItsExtension(bool isCompress, string extension)
    {
        var data = Encoding.UTF8.GetBytes(Usable);

        Assert.True(AI.WriteData(data, "mine", isCompress));

        Assert.True(File.Exists(AI.GetFilePath("mine", extension)));
        // The caller gets the original bytes back in both forms; unpacking happens inside
        // ReadData.
        Assert.Equal(data, AI.ReadData("mine", isCompress, false));
        // Empty data is refused even under a name that was just written successfully, and a file
        // that doesn't exist reads as null.
        Assert.False(AI.WriteData([], "mine", isCompress));
        Assert.Null(AI.ReadData("absent", isCompress, false));
    }
}

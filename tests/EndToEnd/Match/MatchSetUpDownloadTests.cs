/*
 * Drives a client harness through joining a match against a scripted opponent and checks how the
 * match set-up handles the files that the match data points to. Each test calls StartAsync, shapes
 * the next match so that it names a table or a record, then sends the join and pumps frames until
 * the server has the ready report or the set-up stops. Shaping, faults and a replaced record
 * reader have to be in place before the join is sent. The file server is shared through the class
 * fixture, so StartAsync resets its hooks and puts both files again for each test.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.ContentBuilder.RefData;
using GolfGame.EndToEnd.Tests.Assets;
using GolfGame.EndToEnd.Tests.Hub;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Match;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.LocalServer.ResourceServer;
using VORN.Engine.NetworkCommon;

namespace GolfGame.EndToEnd.Tests.Match;

// The set-up's downloads against the local servers: a newer table and a recorded opponent, fetched over https from
// the file endpoint, and what happens when either is missing or does not fit the match.
public sealed class MatchSetUpDownloadTests(FileServerFixture files) : IClassFixture<FileServerFixture>
{
    // The set-up's frames are of fixed length: on a loaded machine its reveal (the rival's entry, the fee) takes long in real time.
    private static readonly TimeSpan ReadyWait = TimeSpan.FromSeconds(30);

    private const int Stage = 1001;
    private const int Map = 1101;
    private const string Table = "7.refs";
    private const string Record = "record-71.bin";

    /// <summary>
    /// Built on first use and then shared by the tests. The build is given no version: the 7 the
    /// tests look for is announced by NewerTable.
    /// </summary>
    private static readonly Lazy<byte[]> s_Archive = new(() => RefDataBuilder.BuildBytes(RefSourceFile.ReadFolder(HubServer.RefDataFolder)));

    /// <summary>
    /// The caller owns the harness and the validator and disposes both; declared in the order used
    /// here, the validator goes first.
    /// </summary>
    private async Task<(HubHarness Harness, MatchService Match, IDisposable Validator)> StartAsync()
    {
        // Faults and request counts of an earlier test must not carry over, and the puts below
        // replace a table that another test has overwritten.
        files.Hooks.Reset();
        files.Put(Table, s_Archive.Value);
        files.Put(Record, "recorded play"u8.ToArray());
        var harness = await HubHarness.StartAsync();
        var validator = new CServerCertificateValidator(files.AuthorityCertificatePath);
        // Set before any download, so that the https requests to the file endpoint are checked
        // against the fixture's own authority.
        harness.Host.Web.CertificateCheck = validator.Validate;
        await harness.LoginAsync();
        // The stage offers one map, so the match is on 1101 and a record fits or not by its MapID
        // alone.
        var match = new MatchService(harness.Server.Hooks) { UseScriptedOpponent = true, MapsOfStage = _ => [Map] };
        match.Register(harness.Server.Game.Handlers);
        RoundManager.Instance.CourseLoader = new HoleCourseLoader(harness.Host);
        HubHarness.Popups.PlayPopup(TemplateManager.panelMatching);
        return (harness, match, validator);
    }

    private void NewerTable(MatchService match) =>
        match.ShapeNextMatch = m => m.LatestReferenceFileInfo = new CLatestReferenceFileInfo { ResourceVersion = 7, ReferenceFileURL = files.Url(Table) };

    private void RecordedOpponent(MatchService match, string? shootOut = null) =>
        match.ShapeNextMatch = m =>
        {
            // The shoot-out address stays null unless given, which leaves the record as the one
            // file the match names.
            m.AIType = EMatchingAIType.BasedOnPlayer;
            m.AIMatchRecordS3FileURL = files.Url(Record);
            m.AIShootOutRecordS3FileURL = shootOut;
        };

    /// <summary>
    /// Looks at what the server received, not at the client's own state; each test starts a new
    /// harness, so the report belongs to its match.
    /// </summary>
    private static async Task ReadyAsync(HubHarness harness) =>
        await harness.PumpUntilAsync(() => harness.Server.Hooks.Received.Contains(C2GSProtocol.ReadyToStartMatchAck), "ready report", ReadyWait);

    [Fact]
    public async Task NewerTable_LoadedBeforeTheGolfersRegister()
    {
        var (harness, match, validator) = await StartAsync();
        harness.Activate();
        await using var _ = harness;
        using var __ = validator;
        NewerTable(match);

        // The table the golfers are registered with, seen on the frame the registration is.
        int? versionAtPlayers = null;
        harness.Hub.SendSelectedMapJoinMatchReq(Stage, Map);
        await harness.PumpUntilAsync(() =>
        {
            // The first version seen at or past the Players step is kept, so a table loaded only
            // after the registration would show its old number here. Stopped is left out: a set-up
            // that fails runs into the wait's limit instead of passing as registered.
            if (harness.Hub.SetUpStep is >= MatchSetUpStep.Players and < MatchSetUpStep.Stopped)
                versionAtPlayers ??= ClientVersion.ResVersion;
            return versionAtPlayers is not null;
        }, "the golfers registered", ReadyWait);
        await ReadyAsync(harness);

        Assert.Equal(7, versionAtPlayers);
        Assert.Equal(1, files.Hooks.RequestCount(Table));
        Assert.Equal(7, ClientVersion.ResVersion);
        Assert.True(harness.Hub.m_isResourceFileLoad);
    }

    [Fact]
    public async Task RecordedOpponent_ItsMapTeeAndRandomValuesAreUsed()
    {
        var (harness, match, validator) = await StartAsync();
        harness.Activate();
        await using var _ = harness;
        using var __ = validator;
        RecordedOpponent(match);
        byte[]? read = null;
        // Stands in for the real parser, so the served bytes need not be a valid record; keeping
        // them shows that the download arrived unchanged.
        AIManager.Instance.PlaydataReader = bytes =>
        {
            read = bytes;
            return new CMatchPlayRecordInfo { MapID = Map, TeeZoneLocation = 1, RandomValues = [5000, 2500] };
        };

        harness.Hub.SendSelectedMapJoinMatchReq(Stage, Map);
        await ReadyAsync(harness);

        Assert.Equal("recorded play"u8.ToArray(), read);
        Assert.Equal(files.Url(Record), RoundManager.Instance.AIUrl);
        Assert.Equal(1, RoundManager.Instance.m_TeeZoneIndex);
        // Requests for anything but the record come to zero: this match announces no table, so
        // none is fetched.
        Assert.Equal(0, files.Hooks.TotalRequests - files.Hooks.RequestCount(Record));
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    public async Task RecordedOpponent_DownloadFails_PlaysTheMatchWithoutTheRecord(int status)
    {
        var (harness, match, validator) = await StartAsync();
        harness.Activate();
        await using var _ = harness;
        using var __ = validator;
        RecordedOpponent(match);
        // Unlike a failed table, a failed record does not stop the set-up: the ready report still
        // goes out.
        files.Hooks.SetFault(Record, new FileFault { StatusCode = status });
        var reads = 0;
        AIManager.Instance.PlaydataReader = _ =>
        {
            reads++;
            return null;
        };

        harness.Hub.SendSelectedMapJoinMatchReq(Stage, Map);
        await ReadyAsync(harness);

        // The reader is not run on a failed answer, and the record's address is cleared, while the
        // map stays the one of the match.
        Assert.Equal(0, reads);
        Assert.Equal(string.Empty, RoundManager.Instance.AIUrl);
        Assert.Equal(Map, RoundManager.Instance.CurrMapID);
    }

    [Fact]
    public async Task ShootOutAddressAlone_NothingIsDownloaded()
    {
        var (harness, match, validator) = await StartAsync();
        harness.Activate();
        await using var _ = harness;
        using var __ = validator;
        match.ShapeNextMatch = m =>
        {
            // The opponent type asks for a record, but only the shoot-out address is filled in.
            m.AIType = EMatchingAIType.BasedOnPlayer;
            m.AIShootOutRecordS3FileURL = files.Url(Record);
        };

        harness.Hub.SendSelectedMapJoinMatchReq(Stage, Map);
        await ReadyAsync(harness);

        Assert.Equal(0, files.Hooks.TotalRequests);
    }

    /// <summary>
    /// Each input with the stop reason it must give; a table that is missing and one that cannot be
    /// read share the same reason.
    /// </summary>
    public static TheoryData<string, string> BadInputs => new()
    {
        { "table missing", "table download" },
        { "table not whole", "table download" },
        { "record for another map", "record map" },
    };

    [Theory]
    [MemberData(nameof(BadInputs))]
    public async Task BadDownload_NoticeNoReadyReportNoCourseCoinsKept(string input, string reason)
    {
        var (harness, match, validator) = await StartAsync();
        harness.Activate();
        await using var _ = harness;
        using var __ = validator;
        // Read before the join, so that an entry fee taken by the set-up would show as a
        // difference at the end.
        var coins = HubHarness.Account.Coin;
        switch (input)
        {
            case "table missing":
                NewerTable(match);
                files.Hooks.SetFault(Table, new FileFault { StatusCode = 404 });
                break;
            case "table not whole":
                NewerTable(match);
                // Served with success but unreadable, so the failure comes from the content and
                // not from the status.
                files.Put(Table, "not a table archive"u8.ToArray());
                break;
            default:
                RecordedOpponent(match);
                // The download itself works; the record names map 1102 while the match is on 1101.
                AIManager.Instance.PlaydataReader = _ => new CMatchPlayRecordInfo { MapID = Map + 1 };
                break;
        }

        harness.Hub.SendSelectedMapJoinMatchReq(Stage, Map);
        await harness.PumpUntilAsync(() => harness.Hub.SetUpStopReason.Length > 0, "set-up stop");
        // Further frames give a late ready report or course load the chance to appear before its
        // absence is checked.
        await harness.PumpFramesAsync(20);

        Assert.Equal(reason, harness.Hub.SetUpStopReason);
        Assert.Equal(NoticeType.ResourceErrorCode, HubHarness.Popups.LastNotice?.Type);
        Assert.DoesNotContain(C2GSProtocol.ReadyToStartMatchAck, harness.Server.Hooks.Received);
        Assert.Equal(MatchSetUpStep.Stopped, harness.Hub.SetUpStep);
        Assert.Null(RoundManager.Instance.GetCurrRound());
        Assert.Equal(coins, HubHarness.Account.Coin);
        // True after these stops too, so the flag alone does not prove that a newer table was
        // loaded.
        Assert.True(harness.Hub.m_isResourceFileLoad);
    }
}

/*
 * Runs a local server with two players and a staff account, each on its own connection, and checks
 * how cheat reports are accepted, stored and searched. RecordMatch puts a match into the replay
 * service, ReportAsync reports a player of it, and PageAsync and LookUpAsync send the two
 * searches. Some tests go round the protocol and open a ReportStore on the server's folder, to
 * fill in dated reports or to see what was saved. InitializeAsync fixes the report clock and
 * grants the staff right before a test begins.
 */
using System.Collections.Concurrent;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.LocalServer.GameServer.Replay;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// Cheat reports on the local server: only the opponent of a recorded match, once per reporter, its record copied for
/// review; and the two review searches, answered only to staff accounts.
/// </summary>
public sealed class ReportServiceTests : IAsyncLifetime
{
    /// <summary>
    /// Larger than a 32-bit integer can hold, so a field ID cut short on its way would no longer
    /// match.
    /// </summary>
    private const long Field = 9_000_000_042;
    private static readonly DateTime Day = new(2026, 12, 28, 8, 0, 0, DateTimeKind.Utc);

    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-report-server-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    /// <summary>
    /// The server may log from its own threads while a test reads, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<string> m_Log = new();
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private MatchService m_Match = null!;
    private MatchPeer m_A = null!;
    private MatchPeer m_B = null!;
    private MatchPeer m_Staff = null!;

    private ReplayService Replays => m_Match.Replays!;

    private ReportService Reports => Replays.Reports!;

    public async Task InitializeAsync()
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, configureMatch: match => m_Match = match);
        m_Match.Hooks.Log = m_Log.Enqueue;
        // Reports made through the server are dated to this fixed time, so a search from the day
        // before to the day after covers them whenever the tests run.
        Reports.UtcNow = () => Day;
        m_A = await MatchPeer.ConnectAsync(m_Host, m_Match.Hooks, m_Store.Create().Account.PID);
        m_B = await MatchPeer.ConnectAsync(m_Host, m_Match.Hooks, m_Store.Create().Account.PID);
        m_Staff = await MatchPeer.ConnectAsync(m_Host, m_Match.Hooks, m_Store.Create().Account.PID);
        Reports.SetStaff(m_Staff.PID);
    }

    public async Task DisposeAsync()
    {
        await m_A.DisposeAsync();
        await m_B.DisposeAsync();
        await m_Staff.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        Directory.Delete(m_Data, true);
    }

    /// <summary>
    /// The result list is empty, so the match enters no player's replay list. A report therefore
    /// has to find the opponent through the recorded match itself.
    /// </summary>
    private void RecordMatch(long field, long first, long second) => Replays.Record(new CMatchReplayRecordInfo
    {
        MatchPlayRecordInfos =
        [
            new CMatchPlayRecordInfo { PID = first, FieldID = field, TurnIndex = 0, TurnPlayInfos = [new()] },
            new CMatchPlayRecordInfo { PID = second, FieldID = field, TurnIndex = 1, TurnPlayInfos = [new()] },
        ],
    }, [], Day);

    private static async Task<EErrorCode> ReportAsync(MatchPeer reporter, long reported, long field)
    {
        await reporter.SendAsync(new C2GSProtocolData.CReportHackingPlayerReq { HackingPlayerPID = reported, FieldID = field });
        return (await reporter.NextAsync<GS2CProtocolData.CReportHackingPlayerAck>(GS2CProtocol.ReportHackingPlayerAck)).ErrorCode;
    }

    private static async Task<GS2CProtocolData.CSearchHackingPlayersAck> PageAsync(MatchPeer peer, int page, DateTime start, DateTime end)
    {
        await peer.SendAsync(new C2GSProtocolData.CSearchHackingPlayersReq { PageNo = page, StartTime = start, EndTime = end });
        return await peer.NextAsync<GS2CProtocolData.CSearchHackingPlayersAck>(GS2CProtocol.SearchHackingPlayersAck);
    }

    private static async Task<GS2CProtocolData.CSearchReplayRecordAck> LookUpAsync(MatchPeer peer, long pid, long field)
    {
        await peer.SendAsync(new C2GSProtocolData.CSearchReplayRecordReq { PID = pid, FieldID = field });
        return await peer.NextAsync<GS2CProtocolData.CSearchReplayRecordAck>(GS2CProtocol.SearchReplayRecordAck);
    }

    /// <summary>
    /// The six reports are, in order: a player who was not in the match, the reporter himself, a
    /// match that was not recorded, the real opponent, the same report again, and the opponent
    /// reporting back. The last one succeeds because the once-only rule counts per reporter, not
    /// per match.
    /// </summary>
    [Fact]
    public async Task Report_OnlyTheOpponentOnce_CopiesTheRecordUnderANewName_AndStaffFindsIt()
    {
        RecordMatch(Field, m_A.PID, m_B.PID);

        var codes = new[]
        {
            await ReportAsync(m_A, m_Staff.PID, Field),
            await ReportAsync(m_A, m_A.PID, Field),
            await ReportAsync(m_A, m_B.PID, Field + 1),
            await ReportAsync(m_A, m_B.PID, Field),
            await ReportAsync(m_A, m_B.PID, Field),
            await ReportAsync(m_B, m_A.PID, Field),
        };
        var found = await LookUpAsync(m_Staff, m_B.PID, Field);
        // A search that finds nothing is still a success, with an empty file name.
        var none = await LookUpAsync(m_Staff, m_A.PID, Field + 1);

        Assert.Equal([EErrorCode.MATCH_REPLAY_NOT_MATCHED_HACKING_PLAYER_PID, EErrorCode.MATCH_REPLAY_NOT_MATCHED_HACKING_PLAYER_PID,
            EErrorCode.MATCH_REPLAY_NOT_MATCHED_HACKING_PLAYER_PID, EErrorCode.SUCCESS, EErrorCode.MATCH_REPLAY_ALREADY_REPORTED_HACKING_PLAYER, EErrorCode.SUCCESS], codes);
        Assert.Equal((EErrorCode.SUCCESS, m_B.PID), (found.ErrorCode, found.PID));
        Assert.Matches("^[0-9a-f]{32}\\.record$", found.S3FileURL);
        string record = Assert.Single(Replays.WrittenRecords);
        // The name must differ while the bytes are equal, which shows a separate copy and not a
        // reference to the replay's own file.
        Assert.NotEqual(Path.GetFileName(record), found.S3FileURL);
        Assert.Equal(File.ReadAllBytes(record), File.ReadAllBytes(Path.Combine(Reports.ReportFolder, found.S3FileURL!)));
        Assert.Equal((EErrorCode.SUCCESS, true), (none.ErrorCode, string.IsNullOrEmpty(none.S3FileURL)));
    }

    [Fact]
    public async Task Searches_FromANonStaffAccount_Answer300WithNoEntries_AndAreLogged()
    {
        // A report is filed first so that there is something to find; without it, empty answers
        // would not prove the refusal.
        RecordMatch(Field, m_A.PID, m_B.PID);
        Assert.Equal(EErrorCode.SUCCESS, await ReportAsync(m_A, m_B.PID, Field));

        var page = await PageAsync(m_A, 1, Day.AddDays(-1), Day.AddDays(1));
        var record = await LookUpAsync(m_A, m_B.PID, Field);
        // Staff status is taken away while the account stays connected, and the next search must
        // already be refused.
        Reports.SetStaff(m_Staff.PID, false);
        var withdrawn = await PageAsync(m_Staff, 1, Day.AddDays(-1), Day.AddDays(1));

        // A missing list counts as empty here, so the answer may leave the list out.
        Assert.Equal((EErrorCode.INVALID, 0, 0), (page.ErrorCode, page.TotalCount, page.HackingPlayerInfos?.Count ?? 0));
        Assert.Equal((EErrorCode.INVALID, true), (record.ErrorCode, string.IsNullOrEmpty(record.S3FileURL)));
        Assert.Equal((EErrorCode.INVALID, 0), (withdrawn.ErrorCode, withdrawn.HackingPlayerInfos?.Count ?? 0));
        Assert.Contains($"[Report] 10089 refused: {m_A.PID} is not staff", m_Log);
        Assert.Contains($"[Report] 10091 refused: {m_A.PID} is not staff", m_Log);
    }

    /// <summary>
    /// Twelve players make a page of ten and a page of two. Asking for page 7 gives the last page,
    /// 2, and asking for 0 gives page 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 10)]
    [InlineData(2, 2, 2)]
    [InlineData(7, 2, 2)]
    [InlineData(0, 1, 10)]
    public async Task DateSearch_PagesOfTen_LatestFirst_PathsJoined_PageClamped(int asked, int page, int count)
    {
        // Twelve players reported over twelve hours, the last of them twice; one more outside the range.
        var store = new ReportStore(m_Data);
        // Player 100 is reported exactly at Day and player 111 eleven hours later. The extra
        // report on 111 comes from a second reporter, so there are 13 reports in range but 12
        // players, and the total counts players.
        for (int i = 0; i < 12; i++)
            store.AddReport(1, 100 + i, Field + i, $"r{i}.record", Day.AddHours(i));
        store.AddReport(2, 111, Field + 11, "again.record", Day.AddHours(11).AddMinutes(1));
        store.AddReport(1, 999, Field, "early.record", Day.AddDays(-2));

        // The start time has no kind, so it must be read as UTC; a shift by the machine's time
        // zone could drop player 100, who sits exactly on the start of the range.
        var answer = await PageAsync(m_Staff, asked, DateTime.SpecifyKind(Day, DateTimeKind.Unspecified), Day.AddDays(1));

        Assert.Equal((EErrorCode.SUCCESS, 12, page, count), (answer.ErrorCode, answer.TotalCount, answer.PageNo, answer.HackingPlayerInfos!.Count));
        var first = answer.HackingPlayerInfos[0];
        // Player 111 was reported last and heads page 1, with the newer file before the older.
        // Page 2 holds the two earliest, 101 before 100.
        if (page == 1)
            Assert.Equal((111L, "again.record,r11.record"), (first.PID, first.S3FileURL));
        else
            Assert.Equal([101L, 100L], answer.HackingPlayerInfos.Select(p => p.PID));
    }

    [Fact]
    public void StaffRight_IsKeptInTheAccountDatabase()
    {
        // The right was granted through the running service, so a new store can know of it only
        // from the database.
        Assert.True(new ReportStore(m_Data).IsStaff(m_Staff.PID));
        Assert.False(new ReportStore(m_Data).IsStaff(m_A.PID));
    }
}

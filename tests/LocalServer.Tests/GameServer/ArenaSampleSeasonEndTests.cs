using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The sample season that ends shortly after the start, signed into late: a slow machine's first sign-in can come after
/// the time the season was set to end at the server's start, and then the player was placed in a season already
/// tallied, and its result never came.
/// </summary>
public sealed class ArenaSampleSeasonEndTests() : SignedInServerTest("golf-arena-sample-end")
{
    private static readonly TimeSpan Ending = TimeSpan.FromSeconds(75);
    private static readonly DateTime SignIn = Noon.AddMinutes(10);

    protected override void Configure(AccountService service)
    {
        service.SampleAccount = true;
        service.SampleArena = true;
        service.SampleArenaEndsIn = Ending;
    }

    protected override void BeforeSignIn() => m_Clock.Now = SignIn;

    protected override async Task AwaitSignInPushAsync() => await m_Peer.NextAsync<GS2CProtocolData.CNotifyArenaProfileInfo>(GS2CProtocol.NotifyArenaProfileInfo);

    [Fact]
    public async Task FirstSignInAfterTheSetEnd_PlaysTheSeasonToItsEndFromThen_AndIsToldItsResult()
    {
        var season = m_Peer.All<GS2CProtocolData.CNotifyRankingSeasonInfos>(GS2CProtocol.NotifyRankingSeasonInfos)
            .SelectMany(n => n.RankingSeasonInfos!).Last(s => s.RankingType == ERankingType.Arena);
        var joined = m_Peer.All<GS2CProtocolData.CNotifyArenaParticipationInfo>(GS2CProtocol.NotifyArenaParticipationInfo).Single().ArenaParticipationInfo!;

        Assert.Equal((ERankingSeasonState.Running, SignIn + Ending), (season.State, season.EndTime));
        Assert.NotEqual(0, joined.DivisionID);

        m_Service.Arena!.EndSeason();
        var result = await m_Peer.NextAsync<GS2CProtocolData.CNotifyPrevArenaSeasonResultInfo>(GS2CProtocol.NotifyPrevArenaSeasonResultInfo);
        Assert.Contains(m_PID, result.PrevSeasonRankingRecordInfos!.Select(r => r.PID));
        // The season's timer runs on the real clock, long after this test's database is gone.
        m_Service.Arena.Season = null;
    }

    [Fact]
    public async Task SeasonsEnd_WhoseStoreCannotBeOpened_IsLogged_AndTheServerGoesOn()
    {
        // A timer's callback that throws ended the whole process: here, the test host with every other test in it.
        var failed = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        m_Service.Hooks.Log = line =>
        {
            if (line.StartsWith("[Arena] the season's change failed", StringComparison.Ordinal))
                failed.TrySetResult(line);
        };
        string moved = m_Data + "-moved";
        // The tally runs in a unit: the units' idle connections would still reach the moved file.
        m_Store.ReleaseIdleConnections();
        Directory.Move(m_Data, moved);
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            var arena = m_Service.Arena!;
            // The timer waits the two seconds on the real clock; the server's clock is past the end when it fires.
            arena.Season = arena.Season! with { EndTime = m_Clock.Now + TimeSpan.FromSeconds(2) };
            m_Clock.Now += TimeSpan.FromSeconds(3);
            Assert.Contains("unable to open database file", await failed.Task.WaitAsync(TimeSpan.FromMinutes(1)));
            arena.Season = null;
        }
        finally
        {
            Directory.Move(moved, m_Data);
        }

        await m_Peer.SyncAsync();
    }
}

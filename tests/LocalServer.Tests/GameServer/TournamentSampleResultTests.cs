/*
 * Checks what a player is told at sign-in when the sample tournament season starts in a later
 * round. Each test calls StartAsync itself, because the round and the untold-result setting differ
 * and are given to the service as it is attached. SignInAsync then logs in through a new peer, so
 * its list holds the results of that sign-in alone, and calling it twice shows whether a result is
 * repeated.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The sample season started in a later round: the player qualified for it, and the round before it told at sign-in
/// only when the sample keeps its result for then, once.
/// </summary>
public sealed class TournamentSampleResultTests : IAsyncLifetime
{
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-tournament-sample-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    private readonly ManualGameClock m_Clock = new();
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;

    public Task InitializeAsync()
    {
        // A fixed time keeps the season independent of the day the tests run. It is set before
        // StartAsync hands the clock to the service.
        m_Clock.SetUtcNow(new DateTime(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc));
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        // The host and store are made inside the test, so they are still null here if starting
        // failed.
        if (m_Host is not null)
            await m_Host.DisposeAsync();
        m_Store?.Dispose();
        if (Directory.Exists(m_Data))
            Directory.Delete(m_Data, true);
    }

    private async Task StartAsync(int round, bool resultUntold)
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            service.SampleTournament = true;
            service.SampleTournamentRound = round;
            service.SampleTournamentResult = resultUntold;
            service.Clock = m_Clock;
            m_Service = service;
        });
    }

    // Signs the account in and gives back the round results it was told.
    private async Task<List<GS2CProtocolData.CNotifyPrevTournamentSeasonResultInfo_V2>> SignInAsync(long pid)
    {
        // Connects with 0 for the pid, because the login request below is what signs the account
        // in.
        await using var peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        await peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = pid, AccessKey = m_Store.IssueDeviceKey(pid) } });
        // Waits for the season notice and then syncs, so an empty list means no result was sent
        // and not that it was read too soon.
        await peer.NextAsync<GS2CProtocolData.CNotifyTournamentSeasonInfos>(GS2CProtocol.NotifyTournamentSeasonInfos);
        await peer.SyncAsync();
        return [.. peer.All<GS2CProtocolData.CNotifyPrevTournamentSeasonResultInfo_V2>(GS2CProtocol.NotifyPrevTournamentSeasonResultInfo_V2)];
    }

    [Theory]
    [InlineData(4, ETournamentRoundType.Qualifying_3)]
    [InlineData(5, ETournamentRoundType.Opening)]
    public async Task ResultUntold_TheRoundBeforeIsToldAtTheFirstSignIn_Passed_WithItsGroup_AndNeverAgain(int round, ETournamentRoundType before)
    {
        await StartAsync(round, true);
        long pid = m_Store.Create().Account.PID;

        var result = Assert.Single(await SignInAsync(pid));
        Assert.Equal((before, ETournamentPlayerState.Pass), (result.RoundType, result.PlayerState));
        Assert.Contains(result.PrevSeasonRankingRecordInfos!, r => r.PID == pid);
        // The ranking must hold others besides the player, which the check above alone would not
        // show.
        Assert.True(result.PrevSeasonRankingRecordInfos!.Count > 1);

        Assert.Empty(await SignInAsync(pid));
        // Telling the result does not move the stored record on: started in round 4, it still
        // names Qualifying_3.
        Assert.Equal(before, (ETournamentRoundType)m_Store.Tournament.TournamentOf(pid)!.RoundType);
    }

    [Fact]
    public async Task ResultToldAlready_ALaterStartingRoundTellsNothingAtSignIn()
    {
        await StartAsync(4, false);
        long pid = m_Store.Create().Account.PID;

        Assert.Empty(await SignInAsync(pid));
        // The player does have a tournament record, so the empty answer above is not just the lack
        // of one.
        Assert.NotNull(m_Store.Tournament.TournamentOf(pid));
    }
}

/*
 * Asks a started server for player profiles over a connected peer and checks who gets an answer
 * with a record and who gets an error. InitializeAsync attaches the account service, catches the
 * match service from its configure callback and connects the peer as a newly created player,
 * without a login request. Records come from two places: matches written straight to the store,
 * and the scripted opponent that a joined match seats. One test also holds the match service's
 * lock from another thread to prove that a profile request does not need it.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>The profile request of a match card: a stored player's record, the scripted opponent's after a match, an error for anyone else.</summary>
public sealed class ProfileServiceTests : IAsyncLifetime
{
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-profile-server-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private MatchService m_Match = null!;
    private MatchPeer m_Peer = null!;

    public async Task InitializeAsync()
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, configureMatch: match => m_Match = match);
        // Five minutes is longer than these tests take, so the scripted opening does not come due
        // while one runs.
        m_Match.ScriptedOpeningDelay = TimeSpan.FromMinutes(5);
        m_Peer = await MatchPeer.ConnectAsync(m_Host, m_Match.Hooks, m_Store.Create().Account.PID);
    }

    public async Task DisposeAsync()
    {
        await m_Peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        Directory.Delete(m_Data, true);
    }

    private async Task<GS2CProtocolData.CProfileInfoWithMedalAck> AskAsync(long pid)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CProfileInfoReq { OpponentPID = pid, ProfileSceneType = EProfileSceneType.InGame });
        return await m_Peer.NextAsync<GS2CProtocolData.CProfileInfoWithMedalAck>(GS2CProtocol.ProfileInfoWithMedalAck);
    }

    // A match's end holds the match service's lock while it waits for its players' locks; a profile request holds its
    // player's lock while it looks the field records up. The lookup must not wait on the match service's lock, or
    // the two wait on each other for good.
    [Fact]
    public async Task ProfileOfAFieldPlayer_WhileAMatchHoldsItsServicesLock_IsAnswered()
    {
        // The lock is a private field declared on GameService, and reflection finds a private
        // field only through its declaring type, hence not typeof(MatchService). Renaming the
        // field breaks this test at run time, not at build time.
        var matchLock = (object)typeof(GolfGame.LocalServer.GameServer.GameService)
            .GetField("m_Lock", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.GetValue(m_Match)!;
        using var held = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        // A lock belongs to the thread that took it and cannot be held across an await, so a
        // thread of its own takes it and blocks inside.
        var holder = new Thread(() =>
        {
            lock (matchLock)
            {
                held.Set();
                // The limit frees the lock even if the signal never comes; it must stay longer
                // than the ten seconds the request is given, or a waiting request could pass.
                release.Wait(TimeSpan.FromSeconds(60));
            }
        });
        holder.Start();
        // Without this wait the request could be answered before the lock is taken, and the test
        // would prove nothing.
        held.Wait();
        try
        {
            // Sent without AskAsync so that the wait has a limit. The scripted opponent's id is
            // asked for because its record is a field record; whether the answer is a success does
            // not matter here.
            await m_Peer.SendAsync(new C2GSProtocolData.CProfileInfoReq { OpponentPID = MatchService.SCRIPTED_OPPONENT_PID, ProfileSceneType = EProfileSceneType.InGame });
            Assert.True(await m_Peer.GetsWithinAsync(GS2CProtocol.ProfileInfoWithMedalAck, TimeSpan.FromSeconds(10)), "the profile request waited on the match's lock");
        }
        finally
        {
            // Runs even when the assertion fails, so the lock is free again before DisposeAsync
            // stops the host.
            release.Set();
            holder.Join();
        }
    }

    [Fact]
    public async Task StoredPlayer_IsAnsweredWithItsTrophiesAndGames()
    {
        long other = m_Store.Create().Account.PID;
        // Each call gives the player, the stage, the trophies won and whether the match was won:
        // 30 + 12 + 0 = 42 trophies, two wins in three games.
        m_Store.Stages.RecordMatch(other, 1, 30, true);
        m_Store.Stages.RecordMatch(other, 2, 12, true);
        m_Store.Stages.RecordMatch(other, 2, 0, false);

        var ack = await AskAsync(other);

        Assert.Equal(EErrorCode.SUCCESS, ack.ErrorCode);
        var profile = ack.ProfileInfo!;
        Assert.Equal((other, 42, 2, 3, 1), (profile.PID, profile.Trophy, profile.GamesWon, profile.TotalGames, profile.Level));
    }

    [Fact]
    public async Task ScriptedOpponent_IsAnsweredFromItsFieldRecord_OnlyOnceAMatchSeatedIt()
    {
        // No match has seated the opponent yet, so its id is as unknown as any other.
        Assert.Equal(EErrorCode.NOT_EXIST_PLAYER_INFO, (await AskAsync(MatchService.SCRIPTED_OPPONENT_PID)).ErrorCode);

        m_Match.UseScriptedOpponent = true;
        await m_Peer.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = 1, AvailableMapIDs = [1001] });
        // The ready request shows that the match has been made and the opponent seated; asking
        // before it could still find no record.
        await m_Peer.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq);
        var ack = await AskAsync(MatchService.SCRIPTED_OPPONENT_PID);

        Assert.Equal(EErrorCode.SUCCESS, ack.ErrorCode);
        Assert.Equal((MatchService.SCRIPTED_OPPONENT_PID, "Rival"), (ack.ProfileInfo!.PID, ack.ProfileInfo.Nickname));
    }

    /// <summary>
    /// Zero, a negative id and a plausible id that belongs to no account must all end in the same
    /// error.
    /// </summary>
    [Theory]
    [InlineData(0L)]
    [InlineData(-5L)]
    [InlineData(123456789L)]
    public async Task UnknownId_IsAnsweredWithAnErrorAndNoProfile(long pid)
    {
        var ack = await AskAsync(pid);

        Assert.Equal(EErrorCode.NOT_EXIST_PLAYER_INFO, ack.ErrorCode);
        Assert.Null(ack.ProfileInfo);
    }
}

/*
 * Checks that a match which is stuck in its end processing does not block another match on the
 * same server. Four accounts are connected and paired into two matches. A hook in the replay
 * writer then blocks the first match's end on an event while the test plays a turn of the second
 * match. Only when that turn has reached the other player is the event set, after which the first
 * match must finish with its normal result and payout. The helpers play the client side of pairing
 * and turns, and each awaits the server's message before sending the next one.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// Two matches on one server at once: what one match's end does (its replay written, its rewards stored) holds up no
/// turn of the other.
/// </summary>
public sealed class ConcurrentMatchesTests : IAsyncLifetime
{
    private const int Stage = 1;
    private const int Map = 1001;

    // A guard only: the held replay is let go as soon as the other match's turn is answered.
    private static readonly TimeSpan HELD = TimeSpan.FromSeconds(30);

    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-concurrent-matches-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    private readonly ManualGameClock m_Clock = new();
    private readonly List<MatchPeer> m_Peers = [];
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private MatchService m_Match = null!;

    /// <summary>
    /// The match service is captured through the configuration callback, and the peers connect
    /// through its hooks, so it has to be attached before the loop. Each peer gets a new account.
    /// </summary>
    public async Task InitializeAsync()
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions { GameServer = new GameServerOptions { GameClock = m_Clock } });
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, configureMatch: match => m_Match = match);
        m_Match.TurnTime = TimeSpan.FromSeconds(30);
        for (int i = 0; i < 4; i++)
            m_Peers.Add(await MatchPeer.ConnectAsync(m_Host, m_Match.Hooks, m_Store.Create().Account.PID));
    }

    public async Task DisposeAsync()
    {
        foreach (var peer in m_Peers)
            await peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        Directory.Delete(m_Data, true);
    }

    /// <summary>
    /// Puts two peers into one match and returns them in playing order. The first entry of the
    /// field player list shoots first, so if it names b the result is (b, a). Returning only after
    /// both were matched keeps a pair that joins later from mixing with this one.
    /// </summary>
    private static async Task<(MatchPeer First, MatchPeer Second)> PairAsync(MatchPeer a, MatchPeer b)
    {
        await a.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = Stage, AvailableMapIDs = [Map] });
        await b.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = Stage, AvailableMapIDs = [Map] });
        var ready = await a.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq);
        await b.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq);
        await a.SendIdAsync(C2GSProtocol.ReadyToStartMatchAck);
        await b.SendIdAsync(C2GSProtocol.ReadyToStartMatchAck);
        return ready.MatchInfo!.FieldPlayerInfos![0].PID == a.PID ? (a, b) : (b, a);
    }

    /// <summary>
    /// Plays one turn: the shooter reports a result and the watcher must receive it, which is the
    /// proof that the server handled the turn. Pass isStarted when TurnStartAsync has already
    /// consumed the start notices, as a second wait would look for notices of a later turn. With
    /// confirms false the watcher's ack is left out and the match stays in this turn.
    /// </summary>
    private static async Task TurnAsync(int turn, MatchPeer shooter, MatchPeer watcher, EBallState lie, bool confirms = true, bool isStarted = false)
    {
        if (!isStarted)
            await TurnStartAsync(shooter, watcher);
        await shooter.SendAsync(new C2GSProtocolData.CNotifyMatchTurnResultInfo
        {
            TurnResultInfo = new CTurnResultInfo { BallState = lie, Pos = new CVector { X = 1f, Y = 0.02f, Z = 100f + turn }, RandomValueIndex = 7, TotalTurn = turn },
        });
        await watcher.NextAsync<GS2CProtocolData.CSyncMatchTurnResultReq>(GS2CProtocol.SyncMatchTurnResultReq);
        // The ack carries only the low byte of the turn number: turn 4 stays 4, while turn 260
        // would be sent as 4.
        if (confirms)
            await watcher.SendAsync(new C2GSProtocolData.CSyncMatchTurnResultAck { TotalTurn = turn & 0xff });
    }

    private static async Task TurnStartAsync(MatchPeer shooter, MatchPeer watcher)
    {
        await shooter.NextAsync<GS2CProtocolData.CNotifyStartMatchTurnInfo>(GS2CProtocol.NotifyStartMatchTurnInfo);
        await watcher.NextAsync<GS2CProtocolData.CNotifyStartMatchTurnInfo>(GS2CProtocol.NotifyStartMatchTurnInfo);
    }

    [Fact]
    public async Task WhileOneMatchsReplayIsWritten_TheOtherMatchsTurnIsAnswered()
    {
        var (first, second) = await PairAsync(m_Peers[0], m_Peers[1]);
        var (third, fourth) = await PairAsync(m_Peers[2], m_Peers[3]);
        // The second match's entry fees are stored and its turn 1 is out before the first match ends: the hold below
        // sits in the first match's end, whose unit has the database's writer, which a start's fees would wait for.
        await TurnStartAsync(third, fourth);
        // The two events form a handshake: the server side sets writing when it enters the replay,
        // and the test sets release when the server may go on.
        using var writing = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        bool isHeldThroughout = false;
        // The hook blocks only on the first call for the first match's opening shooter; later
        // calls and other players pass straight through. It returns null in each case, so it
        // serves purely as a place to stop.
        m_Match.Replays!.BuildVersionOf = pid =>
        {
            if (pid == first.PID && !writing.IsSet)
            {
                writing.Set();
                // Wait gives true if release was set in time and false if the 30 seconds ran out,
                // so the flag tells a proper release from a timeout.
                isHeldThroughout = release.Wait(HELD);
            }
            return null;
        };

        // The first player holes out on turn 3, and the second still takes turn 4 but ends on the
        // green, which ends the match with the first player as winner.
        await TurnAsync(1, first, second, EBallState.Fairway);
        await TurnAsync(2, second, first, EBallState.Rough);
        await TurnAsync(3, first, second, EBallState.HoleIn);
        await TurnAsync(4, second, first, EBallState.Green);
        Assert.True(writing.Wait(HELD), "the first match's replay was never written");

        // The second match plays on while the first one's replay is still being written.
        await TurnAsync(1, third, fourth, EBallState.Fairway, confirms: false, isStarted: true);
        // Reached only after the second match's turn was delivered. Had that turn been waiting for
        // the replay, the hold would have timed out first and left the flag false.
        release.Set();

        // Receiving the end notice means the hook has returned, so the flag is read after it was
        // written.
        var end = await first.NextAsync<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo);
        await second.NextAsync<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo);
        Assert.True(isHeldThroughout, "the other match's turn waited for the replay");
        Assert.Equal(EMatchResultType.Win, end.MatchResultInfos!.Single(r => r.PID == first.PID).ResultType);
        // The stored balance shows that the delayed end still went through to the database once it
        // was let go.
        Assert.Equal(5100L, m_Store.Wallets.WalletOf(first.PID, 0, 0).Coin);
    }
}

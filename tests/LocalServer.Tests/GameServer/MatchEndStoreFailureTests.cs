using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.Tests.Support;
using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// A match end whose store the database fails (as one waiting out the database's wait for its writer under a queue
/// of ends does): tried again while no feature's hook has run, and stored once; failed for good, stored not at all.
/// Either way the players are told the end, with what their accounts hold.
/// </summary>
public sealed class MatchEndStoreFailureTests() : MatchServerTest("golf-match-end-store")
{
    protected override bool OpensConnectionsOnTheFile => true;

    private const int Stage = 1;
    private const int Map = 1001;
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(30);

    // "database is locked" (SQLITE_BUSY), as a unit that waited out its wait for the writer gets it.
    private static SqliteException Busy() => new("database is locked", 5);

    // The first peer leaves at its first turn; the end the winner is told, the winner's id and its coins before the end
    // (the stage's entry paid).
    private async Task<(GS2CProtocolData.CNotifyEndMatchInfo End, long Winner, long Coin)> LeftMatchEndAsync()
    {
        long leaverPID = m_Store.Create().Account.PID, winnerPID = m_Store.Create().Account.PID;
        m_Players = [leaverPID, winnerPID];
        var leaver = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, leaverPID);
        m_Peers.Add(leaver);
        var winner = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, winnerPID);
        m_Peers.Add(winner);
        await MatchPeer.StartStageMatchAsync(leaver, winner, Stage, Map);
        long coin = CoinOf(winnerPID);
        await leaver.SendIdAsync(C2GSProtocol.LeaveMatchReq);
        return (await winner.NextAsync<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo, Guard), winnerPID, coin);
    }

    private long[] m_Players = [];

    // What the end's features made ready for it outside its unit, still held for either player.
    private List<string> MadeReady() =>
    [
        .. m_Players.Where(m_Service.Quests.IsMadeReadyFor).Select(pid => $"quests of {pid}"),
        .. m_Players.Where(m_Service.Events.IsMadeReadyFor).Select(pid => $"events of {pid}"),
        .. m_Players.Where(m_Service.Rankings.IsMadeReadyFor).Select(pid => $"rankings of {pid}"),
    ];

    private long CoinOf(long pid) => m_Store.Wallets.WalletOf(pid, StarterAccount.START_COIN, StarterAccount.START_CASH).Coin;

    private int WinsOf(long pid) => m_Store.Stages.StageRecordsOf(pid).SingleOrDefault(r => r.StageID == Stage)?.WinCnt ?? 0;

    [Fact]
    public async Task EndFailedByTheDatabaseBeforeAnyHook_IsTriedAgain_AndStoredOnce()
    {
        int failures = 0;
        // After the first store of the end (a wallet), before any feature's hook: failed once.
        m_Match.MatchEndStored = stored =>
        {
            if (stored == 1 && failures++ == 0)
                throw Busy();
        };

        var (end, winner, coin) = await LeftMatchEndAsync();

        // Failed once, then stored on the second try.
        Assert.Equal(2, failures);
        Assert.Equal(EErrorCode.SUCCESS, end.ErrorCode);
        var result = end.MatchResultInfos!.Single(r => r.PID == winner);
        Assert.Equal((EMatchResultType.Win, (long)end.Prize), (result.ResultType, result.RewardCoin));
        Assert.True(end.Prize > 0);
        Assert.Equal(coin + end.Prize, CoinOf(winner));
        Assert.Equal(1, WinsOf(winner));
    }

    [Fact]
    public async Task EndFailedAfterAHookRan_IsToldWithoutRewards_AndNothingOfItIsStored()
    {
        // After the features' hooks of the first live seat: failed every time.
        m_Match.MatchEndStored = stored =>
        {
            if (stored == 3)
                throw Busy();
        };

        var (end, winner, coin) = await LeftMatchEndAsync();

        Assert.Equal(EErrorCode.DATABASE_ERROR, end.ErrorCode);
        Assert.All(end.MatchResultInfos!, r => Assert.Equal((0L, 0, (CVictoryChestInfo?)null), (r.RewardCoin, r.RewardTrophy, r.VictoryChestInfo)));
        Assert.Equal(EMatchResultType.Win, end.MatchResultInfos!.Single(r => r.PID == winner).ResultType);
        Assert.Equal(coin, CoinOf(winner));
        Assert.Equal(0, WinsOf(winner));
        Assert.Empty(MadeReady());
    }

    // Failed for good before any feature's hook took what was made ready for it: that goes with the end, not left to
    // be taken by a later one.
    [Fact]
    public async Task EndFailedForGoodBeforeAnyHook_KeepsNothingMadeReadyForIt()
    {
        m_Match.MatchEndStored = stored =>
        {
            if (stored == 1)
                throw Busy();
        };

        var (end, winner, coin) = await LeftMatchEndAsync();

        Assert.Equal(EErrorCode.DATABASE_ERROR, end.ErrorCode);
        Assert.Equal(coin, CoinOf(winner));
        Assert.Empty(MadeReady());
    }
}

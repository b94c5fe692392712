using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.Tests.Support;
using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// A match's start takes both players' entry fees in one unit. Another connection holds the database's writer as two
/// players report ready, so the fees wait for it: the players' requests are answered meanwhile, and turn 1 begins once
/// the writer is let go. A start whose fees cannot be stored takes none and calls the match off. The fees wait for a
/// purchase that holds its player's lock.
/// </summary>
public sealed class MatchStartTests() : MatchServerTest("golf-match-start")
{
    protected override bool OpensConnectionsOnTheFile => true;

    private const int Stage = 1;
    private const int Map = 1001;

    // Well below the database's own wait for a writer (30 s): a request that waited behind the fees fails here first.
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(15);

    private async Task<(MatchPeer First, MatchPeer Second)> PairAsync()
    {
        var first = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, m_Store.Create().Account.PID);
        var second = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, m_Store.Create().Account.PID);
        m_Peers.AddRange([first, second]);
        foreach (var peer in new[] { first, second })
            await peer.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = Stage, AvailableMapIDs = [Map] });
        foreach (var peer in new[] { first, second })
        {
            await peer.NextAsync<GS2CProtocolData.CJoinMatchAck>(GS2CProtocol.JoinMatchAck, Guard);
            await peer.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq, Guard);
        }
        return (first, second);
    }

    private long CoinOf(MatchPeer peer) => m_Store.Wallets.WalletOf(peer.PID, StarterAccount.START_COIN, StarterAccount.START_CASH).Coin;

    private int EntryFee => m_Match.Tables.StageOf(Stage).EntryFee;

    private SqliteConnection HoldWriter() => HeldWriter.Take(Path.Combine(m_Data, AccountStore.FILE_NAME));

    [Fact]
    public async Task Start_WhoseFeesWaitForTheWriter_KeepsNoSocketsRequestWaiting_AndTurnOneFollows()
    {
        var (first, second) = await PairAsync();
        bool isStartedMeanwhile;
        bool[] isAnswered;
        using (HoldWriter())
        {
            foreach (var peer in new[] { first, second })
                await peer.SendIdAsync(C2GSProtocol.ReadyToStartMatchAck);
            // On each socket after its ready: the one whose ready started the match as well.
            foreach (var peer in new[] { first, second })
                await peer.SendAsync(new C2GSProtocolData.CCancelMatchingReq());
            isAnswered = [await first.GetsWithinAsync(GS2CProtocol.CancelMatchingAck, Guard), await second.GetsWithinAsync(GS2CProtocol.CancelMatchingAck, Guard)];
            isStartedMeanwhile = first.Received.Contains(GS2CProtocol.NotifyStartMatchTurnInfo) || second.Received.Contains(GS2CProtocol.NotifyStartMatchTurnInfo);
        }
        var turns = new[]
        {
            await first.NextAsync<GS2CProtocolData.CNotifyStartMatchTurnInfo>(GS2CProtocol.NotifyStartMatchTurnInfo, Guard),
            await second.NextAsync<GS2CProtocolData.CNotifyStartMatchTurnInfo>(GS2CProtocol.NotifyStartMatchTurnInfo, Guard),
        };

        Assert.Equal([true, true], isAnswered);
        Assert.False(isStartedMeanwhile);
        Assert.All(turns, turn => Assert.Equal((1, turns[0].CurPlayerPID), (turn.TotalTurn, turn.CurPlayerPID)));
        Assert.Equal([StarterAccount.START_COIN - EntryFee, StarterAccount.START_COIN - EntryFee], [CoinOf(first), CoinOf(second)]);
    }

    // A leave between the ready and turn 1 (the fees still waiting): answered at once, and the leaver loses the match it
    // paid for once turn 1 begins, as at any turn.
    [Fact]
    public async Task Leave_WhileTheFeesWaitForTheWriter_IsAnsweredAtOnce_AndLosesTheMatchOnceItStarts()
    {
        var (leaver, winner) = await PairAsync();
        bool isLeftMeanwhile;
        using (HoldWriter())
        {
            // The leaver's ready, taken in after the winner's, starts the match; its leave follows on the same socket.
            await winner.SendIdAsync(C2GSProtocol.ReadyToStartMatchAck);
            await winner.SyncAsync();
            await leaver.SendIdAsync(C2GSProtocol.ReadyToStartMatchAck);
            await leaver.SendIdAsync(C2GSProtocol.LeaveMatchReq);
            isLeftMeanwhile = await leaver.GetsWithinAsync(GS2CProtocol.LeaveMatchAck, Guard);
        }
        var turn = await winner.NextAsync<GS2CProtocolData.CNotifyStartMatchTurnInfo>(GS2CProtocol.NotifyStartMatchTurnInfo, Guard);
        var end = await winner.NextAsync<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo, Guard);

        Assert.True(isLeftMeanwhile);
        Assert.Equal(1, turn.TotalTurn);
        Assert.Equal(EErrorCode.SUCCESS, end.ErrorCode);
        Assert.Equal([(leaver.PID, EMatchResultType.Lose, true), (winner.PID, EMatchResultType.Win, false)],
            end.MatchResultInfos!.OrderBy(r => r.PID != leaver.PID).Select(r => (r.PID, r.ResultType, r.IsLeft)));
        Assert.DoesNotContain(GS2CProtocol.NotifyStartMatchTurnInfo, leaver.Received);
        Assert.Equal(StarterAccount.START_COIN - EntryFee, CoinOf(leaver));
        Assert.Equal(StarterAccount.START_COIN - EntryFee + m_Match.Tables.StageOf(Stage).Prize, CoinOf(winner));
    }

    [Fact]
    public async Task Start_WhoseFeesCannotBeStored_TakesNone_AndTellsBothItIsCalledOff()
    {
        var (first, second) = await PairAsync();
        m_Store.Written = () =>
        {
            if (m_Store.InUnit)
                throw new InvalidOperationException("the disk is gone");
        };
        foreach (var peer in new[] { first, second })
            await peer.SendIdAsync(C2GSProtocol.ReadyToStartMatchAck);
        var called = new List<(long, EErrorCode)>();
        foreach (var peer in new[] { first, second })
        {
            var destroyed = await peer.NextAsync<GS2CProtocolData.CNotifyDestroyMatchInfo>(GS2CProtocol.NotifyDestroyMatchInfo, Guard);
            var join = await peer.NextAsync<GS2CProtocolData.CJoinMatchAck>(GS2CProtocol.JoinMatchAck, Guard);
            called.Add((destroyed.FieldID, join.ErrorCode));
        }
        m_Store.Written = null;

        Assert.Equal(called[0], called[1]);
        Assert.Equal(EErrorCode.DATABASE_ERROR, called[0].Item2);
        Assert.Equal([StarterAccount.START_COIN, StarterAccount.START_COIN], [CoinOf(first), CoinOf(second)]);
        Assert.DoesNotContain(GS2CProtocol.NotifyStartMatchTurnInfo, first.Received.Concat(second.Received));
        // Out of the room: the next join finds a new match.
        await MatchPeer.StartStageMatchAsync(first, second, Stage, Map);
        Assert.Equal([StarterAccount.START_COIN - EntryFee, StarterAccount.START_COIN - EntryFee], [CoinOf(first), CoinOf(second)]);
    }

    // A purchase under its player's lock reads the wallet, checks the price and writes the wallet back: a fee stored
    // between its check and its write would be written over (or, spent by a single statement, clamp the spend at 0).
    [Fact]
    public async Task Fee_WhileAPurchaseOfThePlayerHasCheckedItsPrice_WaitsForIt_AndBothAreTaken()
    {
        const int Price = 300;
        var (buyer, other) = await PairAsync();
        var locks = m_Service.Hooks.AccountLocks;
        using var isChecked = new ManualResetEventSlim();
        using var go = new ManualResetEventSlim();
        var purchase = Task.Factory.StartNew(() =>
        {
            using (locks.Of(buyer.PID))
            {
                var inventory = m_Service.Wallet.Inventory(buyer.PID);
                var code = EErrorCode.SUCCESS;
                Assert.True(Payment.Spend(inventory, ECostType.Coin, Price, ref code));
                isChecked.Set();
                Assert.True(go.Wait(Guard));
                m_Store.Wallets.StoreInventory(buyer.PID, inventory);
            }
        }, TaskCreationOptions.LongRunning);
        Assert.True(isChecked.Wait(Guard));

        foreach (var peer in new[] { buyer, other })
            await peer.SendIdAsync(C2GSProtocol.ReadyToStartMatchAck);
        // The fee either waits for the buyer's lock or is stored before the purchase's write.
        Assert.True(SpinWait.SpinUntil(() => locks.UsersOf(buyer.PID) == 2 || CoinOf(buyer) != StarterAccount.START_COIN, Guard));
        go.Set();
        await purchase.WaitAsync(Guard);
        foreach (var peer in new[] { buyer, other })
            await peer.NextAsync<GS2CProtocolData.CNotifyStartMatchTurnInfo>(GS2CProtocol.NotifyStartMatchTurnInfo, Guard);

        Assert.Equal([StarterAccount.START_COIN - EntryFee - Price, StarterAccount.START_COIN - EntryFee], [CoinOf(buyer), CoinOf(other)]);
    }
}

using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.Tests.Support;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The local server's process killed (SIGKILL) in the middle of a match's end, again and again on the same data, then
/// let finish one: after each restart the match's result, rewards and records are stored once or not at all, and both
/// players' records agree with each other and with the prize.
/// </summary>
public sealed class MatchEndKillTests : IDisposable
{
    // A process that never gets there is a failure, not a hang.
    private static readonly TimeSpan GUARD = TimeSpan.FromSeconds(60);
    private const int SIGKILLED = 128 + 9;
    private const int STAGE = 1;

    private readonly string m_Root = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "golf-match-kill-" + Guid.NewGuid().ToString("N"))).FullName;

    public void Dispose() => Directory.Delete(m_Root, true);

    [Fact]
    public async Task ServerKilledAtEachStoreOfAMatchEnd_StoresTheEndWholeOrNotAtAll()
    {
        string data = Path.Combine(m_Root, "data");
        Account? leaver = null, winner = null;
        // One match's end stores, for the leaver then the winner: the prize, the stage record, what the features
        // count, the victory chest. Killed after the leaver's record, after the winner's prize, after the winner's
        // record; then a match let finish.
        foreach (int? killAt in new int?[] { 2, 5, 6, null })
        {
            await using var server = await ServerProcess.StartAsync(m_Root, data, killAt is { } store ? ["--kill-at-match-end-store", store.ToString(System.Globalization.CultureInfo.InvariantCulture)] : []);
            await using var first = await Client.SignInAsync(server.GameServerUri, leaver);
            await using var second = await Client.SignInAsync(server.GameServerUri, winner);
            (leaver, winner) = (first.Account, second.Account);

            await first.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = STAGE, AvailableMapIDs = [1001] });
            await second.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = STAGE, AvailableMapIDs = [1001] });
            foreach (var client in new[] { first, second })
            {
                await client.Peer.ReceiveAsync(GS2CProtocol.ReadyToStartMatchReq, GUARD);
                await client.SendIdAsync(C2GSProtocol.ReadyToStartMatchAck);
            }
            await first.Peer.ReceiveAsync(GS2CProtocol.NotifyStartMatchTurnInfo, GUARD);
            // The entry fees are paid by now: what the end adds is measured from here.
            long coinBefore = _CoinOf(data, winner.PID);
            await first.SendIdAsync(C2GSProtocol.LeaveMatchReq);

            long prize = 0;
            if (killAt is null)
            {
                var end = ServerFrameCodec.Decode<GS2CProtocolData.CNotifyEndMatchInfo>(await second.Peer.ReceiveAsync(GS2CProtocol.NotifyEndMatchInfo, GUARD), second.Peer.SharedKey)!;
                prize = end.MatchResultInfos!.Single(r => r.PID == winner.PID).RewardCoin;
                Assert.True(prize > 0);
                await server.StopAsync();
            }
            else
            {
                Assert.Equal(SIGKILLED, await server.ExitCodeAsync());
            }

            int ended = killAt is null ? 1 : 0;
            using var accounts = new AccountStore(data);
            Assert.Equal(ended, _RecordOf(accounts, leaver.PID)?.LoseCnt ?? 0);
            Assert.Equal(0, _RecordOf(accounts, leaver.PID)?.WinCnt ?? 0);
            Assert.Equal(ended, _RecordOf(accounts, winner.PID)?.WinCnt ?? 0);
            Assert.Equal(coinBefore + (ended * prize), _CoinOf(data, winner.PID));
            Assert.Equal(ended, accounts.Chests.VictoryChestsOf(winner.PID).Count);
            Assert.Empty(accounts.Chests.VictoryChestsOf(leaver.PID));
        }
    }

    private static long _CoinOf(string data, long pid)
    {
        using var accounts = new AccountStore(data);
        return accounts.Wallets.WalletOf(pid, StarterAccount.START_COIN, StarterAccount.START_CASH).Coin;
    }

    private static StageRecord? _RecordOf(AccountStore accounts, long pid) => accounts.Stages.StageRecordsOf(pid).SingleOrDefault(r => r.StageID == STAGE);

    private sealed record Account(long PID, string AccessKey);

    // A guest signed in over a raw socket (a new one, or the one it was before), numbering the frames it sends.
    private sealed class Client(RawPeer peer, Account account) : IAsyncDisposable
    {
        private long m_Sequence = 1;

        public RawPeer Peer { get; } = peer;

        public Account Account { get; } = account;

        // A login that waited behind another past the server's limit is answered busy (a slow machine makes the
        // first login of a fresh process slow): the client signs in again on a new socket, as a player confirming
        // the notice does.
        public static async Task<Client> SignInAsync(Uri server, Account? account)
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            while (true)
            {
                var peer = await RawPeer.ConnectAsync(server);
                Assert.Equal(ESystemErrorCode.SUCCESS, (await peer.HandshakeAsync()).ErrorCode);
                var info = account is null ? new CLoginInfo_v4() : new CLoginInfo_v4 { PID = account.PID, AccessKey = account.AccessKey };
                await peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = info }, 1);
                var ack = ServerFrameCodec.Decode<GS2CProtocolData.CLoginAck>(await peer.ReceiveAsync(GS2CProtocol.LoginAck, GUARD), peer.SharedKey)!;
                if (ack.ErrorCode == EErrorCode.SUCCESS)
                    return new Client(peer, account ?? new Account(ack.PID, ack.AccessKey!));
                await peer.DisposeAsync();
                Assert.Equal(EErrorCode.UNKNOWN, ack.ErrorCode);
                Assert.True(watch.Elapsed < GUARD, "answered busy for the whole guard");
            }
        }

        public Task SendAsync(CProtocolData record) => Peer.SendAsync(record, ++m_Sequence);

        public Task SendIdAsync(EProtocolID id)
        {
            var frame = new CMessage(id);
            frame.SetSequenceNum(++m_Sequence);
            return Peer.SendRawAsync(frame.ToArray()!);
        }

        public async ValueTask DisposeAsync()
        {
            try
            {
                await Peer.DisposeAsync();
            }
            catch (Exception e) when (e is System.Net.WebSockets.WebSocketException or IOException or OperationCanceledException)
            {
                // The server was killed under it.
            }
        }
    }
}

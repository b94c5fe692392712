/*
 * Drives real requests through connected peers against a server whose store can be made to throw
 * at a chosen write. A test hands _AtEveryWriteAsync an Action: Prepare builds a fresh player,
 * clan or match and returns the request to run, and Finished checks the stored result. The runner
 * dumps the database, sets the store's Written hook, runs the request, and compares a second dump
 * with the first. It repeats this with the fault one write later until the request finishes, then
 * returns the number of writes, which the test holds against a floor. Rounds share one database,
 * so Prepare has to make new data each time.
 */
using System.Text;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.Tests.Support;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// Each action that writes more than one row, failed after each of its writes in turn (the store's fault hook throws
/// there, as a server killed at that moment would stop): the database, opened again, holds none of the action; let
/// finish, it holds all of it.
/// </summary>
public sealed class ActionFaultTests() : MatchServerTest("golf-action-fault")
{
    /// <summary>
    /// _Dump reads the database file over a SqliteConnection of its own, beside those of the
    /// stores.
    /// </summary>
    protected override bool OpensConnectionsOnTheFile => true;

    /// <summary>
    /// The fake clock starts here and is not moved by these tests, so clan and join request times
    /// counted from this moment stay in the same relation to it in every round.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Bounds the waits for an answer, so that a missing one fails the test instead of hanging it.
    /// </summary>
    private static readonly TimeSpan GUARD = TimeSpan.FromSeconds(30);
    private const int ARENA_MAP = 1101;

    private readonly FakeTimeProvider m_Clock = new(new DateTimeOffset(Noon));
    /// <summary>
    /// Numbers the clans across rounds, which share a database, so that no two get the same name or
    /// tag.
    /// </summary>
    private int m_Clans;

    protected override void ConfigureAccounts(AccountService service)
    {
        service.Clock = m_Clock;
        // An arena season running, for the arena's games.
        service.SampleArena = true;
        // The sample quest book, whose quest 4 is complete and whose second daily gift is due, for the claims.
        service.Quests.SampleQuests = true;
    }

    private sealed class InjectedFault() : Exception("fault injected at a write");

    // The action, set up afresh for each fault, and what must hold once it finished.
    private sealed record Action(Func<Task<Func<Task>>> Prepare, Action<AccountStore> Finished);

    /// <summary>
    /// The price, the clan, its tag and its leader have to be stored as one. A fault between them
    /// must not leave a player who has paid without a clan, or a clan without a leader.
    /// </summary>
    [Fact]
    public async Task ClanCreation_FailedAfterAnyOfItsWrites_KeepsTheCoinsAndNoClan()
    {
        // Both lambdas capture these locals: Prepare overwrites them in each round, so Finished,
        // which runs in the last round, checks the player and clan of that round.
        long pid = 0;
        string name = string.Empty;
        int writes = await _AtEveryWriteAsync(new Action(
            async () =>
            {
                (pid, var peer) = await _PlayerAsync();
                name = "Founders" + ++m_Clans;
                return () => _AskAsync<GS2CProtocolData.CCreateClanAck>(peer, new C2GSProtocolData.CCreateClanReq { Name = name, Type = EClanType.Open, Icon = 1, RequireDivision = 1 }, GS2CProtocol.CreateClanAck);
            },
            accounts =>
            {
                // The player is new, so the wallet was at the start values before the price of
                // 5000 was taken. The start values are passed along for a wallet that has no row
                // yet.
                Assert.Equal(StarterAccount.START_COIN - 5000, accounts.Wallets.WalletOf(pid, StarterAccount.START_COIN, StarterAccount.START_CASH).Coin);
                var clan = accounts.Clans.AllClans().Single(c => c.Name == name);
                // The tag is made from the clan's id, so clan 12 has the tag #C12.
                Assert.Equal("#C" + clan.ClanID, clan.Tag);
                Assert.Equal((clan.ClanID, (int)EClanRoleType.Leader), (accounts.Clans.ClanMemberOf(pid)!.ClanID, accounts.Clans.ClanMemberOf(pid)!.Role));
            }));
        // The price, the clan, its tag and its leader.
        Assert.True(writes >= 3, $"{writes} writes");
    }

    [Fact]
    public async Task OpenClanJoin_FailedAfterAnyOfItsWrites_LeavesThePlayerOutAndTheChatAsItWas()
    {
        long pid = 0;
        int clanID = 0;
        int writes = await _AtEveryWriteAsync(new Action(
            async () =>
            {
                // A new clan and a new player for each round, so the members and chat compared are
                // not those of an earlier attempt.
                clanID = _Clan(EClanType.Open);
                (pid, var peer) = await _PlayerAsync();
                return () => _AskAsync<GS2CProtocolData.CJoinClanAck>(peer, new C2GSProtocolData.CJoinClanReq { ClanID = clanID }, GS2CProtocol.JoinClanAck);
            },
            accounts =>
            {
                Assert.Equal(clanID, accounts.Clans.ClanMemberOf(pid)!.ClanID);
                Assert.NotEmpty(accounts.Clans.ClanChatOf(clanID));
            }));
        // A floor rather than an exact count: a further write does not break the test, but a run
        // with fewer would mean that the fault had not been tried between two writes.
        Assert.True(writes >= 2, $"{writes} writes");
    }

    [Fact]
    public async Task JoinRequestAccepted_FailedAfterAnyOfItsWrites_KeepsTheRequestAndNoMember()
    {
        long requester = 0;
        int clanID = 0;
        int writes = await _AtEveryWriteAsync(new Action(
            async () =>
            {
                clanID = _Clan(EClanType.InvateOnly);
                // _Clan without members stores the leader alone, so Single finds the one who may
                // accept.
                var leader = await _SignInAsync(m_Store.Clans.ClanMembersOf(clanID).Single().PID);
                requester = m_Store.Create().Account.PID;
                // The request goes straight into the store during the setup. It is therefore part
                // of the first dump, and a faulted acceptance has to leave it there.
                m_Store.Clans.StoreClanJoinRequest(new StoredClanJoinRequest(clanID, requester, "let me in", (int)EClanRequestToJoinState.RequestToJoin, Noon.AddDays(7)));
                return () => _AskAsync<GS2CProtocolData.CAcceptJoinClanAck>(leader, new C2GSProtocolData.CAcceptJoinClanReq { playerPID = requester }, GS2CProtocol.AcceptJoinClanAck);
            },
            accounts =>
            {
                Assert.Equal(clanID, accounts.Clans.ClanMemberOf(requester)!.ClanID);
                Assert.DoesNotContain(accounts.Clans.ClanJoinRequestsTo(clanID), r => r.PID == requester);
                Assert.NotEmpty(accounts.Clans.ClanMailsOf(requester));
            }));
        // The request taken away, the member, the chat's line and the mail.
        Assert.True(writes >= 3, $"{writes} writes");
    }

    /// <summary>
    /// The steps in the order a gift goes through them; a step can be tested only after those
    /// before it have succeeded.
    /// </summary>
    public enum EGiftStep
    {
        Request,
        Send,
        Receipt,
    }

    [Theory]
    [InlineData(EGiftStep.Request)]
    [InlineData(EGiftStep.Send)]
    [InlineData(EGiftStep.Receipt)]
    public async Task ClanGift_FailedAfterAnyOfItsWrites_MovesNothing(EGiftStep step)
    {
        long asker = 0, giver = 0;
        int writes = await _AtEveryWriteAsync(new Action(
            async () =>
            {
                // One member besides the leader makes a clan of two, so asker and giver are
                // different players.
                int clanID = _Clan(EClanType.Open, members: 1);
                asker = m_Store.Clans.ClanMembersOf(clanID)[0].PID;
                giver = m_Store.Clans.ClanMembersOf(clanID)[1].PID;
                var (askerPeer, giverPeer) = (await _SignInAsync(asker), await _SignInAsync(giver));
                // These two only build the requests. The steps before the tested one are awaited
                // further down, still within Prepare, so their writes belong to the first dump and
                // meet no fault.
                var request = () => _AskAsync<GS2CProtocolData.CRequestClanGiftAck>(askerPeer, new C2GSProtocolData.CRequestClanGiftReq(), GS2CProtocol.RequestClanGiftAck);
                var send = () => _AskAsync<GS2CProtocolData.CSendClanGiftAck>(giverPeer, new C2GSProtocolData.CSendClanGiftReq { ReceiverPID = asker }, GS2CProtocol.SendClanGiftAck);
                if (step == EGiftStep.Request)
                    return request;
                await request();
                if (step == EGiftStep.Send)
                    return send;
                await send();
                return () => _AskAsync<GS2CProtocolData.CReceiptClanGiftAck>(askerPeer, new C2GSProtocolData.CReceiptClanGiftReq(), GS2CProtocol.ReceiptClanGiftAck);
            },
            accounts =>
            {
                // Sending pays the giver and the receipt pays the asker, so the wallet to look at
                // depends on the step. A request pays nobody; for it the runner's check that the
                // dump changed has to do.
                long coin = accounts.Wallets.WalletOf(step == EGiftStep.Receipt ? asker : giver, StarterAccount.START_COIN, StarterAccount.START_CASH).Coin;
                if (step != EGiftStep.Request)
                    Assert.True(coin > StarterAccount.START_COIN, $"{coin} coins");
            }));
        Assert.True(writes >= 2, $"{writes} writes");
    }

    public enum EClaim
    {
        Quest,
        DailyGift,
    }

    [Theory]
    [InlineData(EClaim.Quest)]
    [InlineData(EClaim.DailyGift)]
    public async Task Claim_FailedAfterAnyOfItsWrites_PaysNothingAndLeavesItToClaim(EClaim claim)
    {
        long pid = 0;
        int writes = await _AtEveryWriteAsync(new Action(
            async () =>
            {
                (pid, var peer) = await _PlayerAsync();
                // Quest 4 and gift slot 2 are the ones the sample quest book has ready. Each round
                // signs in a new player, whose book is still unclaimed.
                return claim == EClaim.Quest
                    ? () => _AskAsync<GS2CProtocolData.CRewardQuestAck>(peer, new C2GSProtocolData.CRewardQuestReq { QuestID = 4 }, GS2CProtocol.RewardQuestAck)
                    : () => _AskAsync<GS2CProtocolData.CRecvDailyGiftAck>(peer, new C2GSProtocolData.CRecvDailyGiftReq { Slot = 2 }, GS2CProtocol.RecvDailyGiftAck);
            },
            accounts =>
            {
                var book = accounts.Quests.QuestBookOf(pid)!;
                if (claim == EClaim.Quest)
                {
                    // A claimed quest is not removed from the book: it stays there, waiting for
                    // its refill.
                    Assert.Equal((int)EQuestState.RefillWaiting, book.Quests.Single(q => q.QuestID == 4).State);
                }
                else
                {
                    Assert.True(book.Gifts.Single(g => g.Slot == 2).IsRewarded);
                    // Slot 2 pays 5 cash, so the mark on the gift and the wallet have to agree.
                    Assert.Equal(StarterAccount.START_CASH + 5, accounts.Wallets.WalletOf(pid, StarterAccount.START_COIN, StarterAccount.START_CASH).Cash);
                }
            }));
        // The claim's mark and what it pays, stored by one operation of the store.
        Assert.True(writes >= 1, $"{writes} writes");
    }

    [Fact]
    public async Task ArenaGameEnd_FailedAfterAnyOfItsWrites_KeepsNeitherTheRecordNorTheFlags()
    {
        long pid = 0;
        int writes = await _AtEveryWriteAsync(new Action(
            async () =>
            {
                (pid, var peer) = await _PlayerAsync();
                // Joining the season and starting the game belong to the setup, so the faults fall
                // on the writes of the game's end alone.
                await _AskAsync<GS2CProtocolData.CParticipateArenaSeasonAck>(peer, new C2GSProtocolData.CParticipateArenaSeasonReq(), GS2CProtocol.ParticipateArenaSeasonAck);
                await _AskAsync<GS2CProtocolData.CPlayArenaAck>(peer, new C2GSProtocolData.CPlayArenaReq { MapID = ARENA_MAP }, GS2CProtocol.PlayArenaAck);
                // The ball is reported as holed, and the flags checked below come from this
                // result.
                return () => _AskAsync<GS2CProtocolData.CEndArenaAck>(peer, new C2GSProtocolData.CEndArenaReq { BallPos = new CVector { Z = 393.7f }, BallState = EBallState.HoleIn }, GS2CProtocol.EndArenaAck);
            },
            accounts => Assert.True(accounts.Wallets.CurrenciesOf(pid, 0, 0).Flag > 0)));
        // The arena's record and the flags.
        Assert.True(writes >= 2, $"{writes} writes");
    }

    [Fact]
    public async Task MatchStart_FailedAfterAnyOfItsWrites_TakesNoEntryFee()
    {
        long[] pids = [];
        int writes = await _AtEveryWriteAsync(new Action(
            async () =>
            {
                var (first, firstPeer) = await _PlayerAsync();
                var (second, secondPeer) = await _PlayerAsync();
                pids = [first, second];
                MatchPeer[] peers = [firstPeer, secondPeer];
                foreach (var peer in peers)
                    await peer.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = 1, AvailableMapIDs = [1001] });
                // Both players must have been asked whether they are ready before Prepare returns;
                // the first dump is then taken with the match made but not started.
                foreach (var peer in peers)
                    await peer.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq, GUARD);
                return async () =>
                {
                    // Both answers go out before either start is awaited, so waiting for one
                    // player cannot hold back the other's answer.
                    foreach (var peer in peers)
                        await peer.SendIdAsync(C2GSProtocol.ReadyToStartMatchAck);
                    foreach (var peer in peers)
                        await peer.NextAsync<GS2CProtocolData.CNotifyStartMatchTurnInfo>(GS2CProtocol.NotifyStartMatchTurnInfo, GUARD);
                };
            },
            accounts =>
            {
                var coins = pids.Select(pid => accounts.Wallets.WalletOf(pid, StarterAccount.START_COIN, StarterAccount.START_CASH).Coin).ToList();
                // The range asks for some fee without fixing its amount. Both players began with
                // the same coins, so equal coins afterwards mean equal fees.
                Assert.All(coins, coin => Assert.InRange(coin, 0, StarterAccount.START_COIN - 1));
                Assert.Equal(coins[0], coins[1]);
            }));
        // Each player's fee.
        Assert.True(writes >= 2, $"{writes} writes");
    }

    [Fact]
    public async Task NewGuestLogin_FailedAfterAnyOfItsWrites_KeepsNoAccount()
    {
        long created = 0;
        int writes = await _AtEveryWriteAsync(new Action(
            async () =>
            {
                var peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
                m_Peers.Add(peer);
                return async () =>
                {
                    // The login names neither a PID nor an access key, so the server has to create
                    // the account. The push id and test group are sent along to have their rows
                    // written as well.
                    await peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PushID = "push-token", ABTestKeys = new() { [1] = 2 } } });
                    var ack = await peer.NextAsync<GS2CProtocolData.CLoginAck>(GS2CProtocol.LoginAck, GUARD);
                    Assert.Equal(EErrorCode.SUCCESS, ack.ErrorCode);
                    // Set after a successful answer, which a faulted round does not wait for; the
                    // finishing round sets it before Finished reads it.
                    created = ack.PID;
                };
            },
            accounts =>
            {
                Assert.NotNull(accounts.Wallets.InventoryOf(created, StarterAccount.START_COIN, StarterAccount.START_CASH));
                Assert.NotNull(accounts.Tutorial.TutorialOf(created));
            }));
        // The account, its push id, its test groups, its tutorial steps and its starting inventory.
        Assert.True(writes >= 4, $"{writes} writes");
    }

    // Fails the action after its first write, then its second, and so on, each time on a fresh setup, checking that the
    // database opened again is as it was before the action; then lets it finish and checks it whole. Its writes.
    private async Task<int> _AtEveryWriteAsync(Action action)
    {
        // The loop has no end condition of its own, since the number of writes is not known
        // beforehand. An action of three writes is faulted with failAt at 1, 2 and 3; with 4 it
        // runs through, reached stays at 3, and 3 is returned.
        for (int failAt = 1; ; ++failAt)
        {
            // The setup comes before the dump and before the hook is set, so its writes are
            // neither counted nor faulted.
            var act = await action.Prepare();
            string before = _Dump();
            // Without this option the waiting test could continue on the writing thread, inside
            // the hook, before the exception is thrown there.
            var fault = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            int reached = 0;
            bool isOwnOpen = false, isOwnStored = false;
            m_Store.Written = () =>
            {
                // Only the action's own unit counts, the first to write: what the server stores after answering (a
                // sign-in's pushes outside a unit, a ranking season rolled over in a unit of its own) is another
                // action, which may come before or after the answer is read. Faulted there, it would leave the
                // stored action's rows behind a fault.
                if (!m_Store.InUnit || isOwnStored)
                    return;
                if (!isOwnOpen)
                {
                    isOwnOpen = true;
                    // Runs as the unit open on this thread commits, before any later unit writes.
                    AccountDatabase.WhenStored(() => isOwnStored = true);
                }
                // The signal is given before the throw, so the test learns of the fault without
                // depending on what the server then answers. Since reached goes on counting, it
                // equals failAt once in a round.
                if (++reached == failAt && fault.TrySetResult())
                    throw new InjectedFault();
            };
            var acting = act();
            // Whichever comes first decides the round: the request done, or the fault thrown. If
            // neither comes in time, WaitAsync throws and the test fails.
            var first = await Task.WhenAny(acting, fault.Task).WaitAsync(GUARD);
            // Taken off before anything else uses the store, or the setup of the next round would
            // be counted and could be faulted by this round's hook.
            m_Store.Written = null;
            if (first == fault.Task)
            {
                // The unit is taken back as the fault unwinds it; a fresh store waits for that before it reads.
                Assert.Equal(before, _Dump());
                continue;
            }
            // Already completed here; awaiting it brings out a failed assertion or timeout from
            // within the request.
            await acting;
            // An action that stored nothing would pass all the comparisons above, so the finished
            // one must have changed the database.
            Assert.NotEqual(before, _Dump());
            // A second store on the same file shows what was really stored, not what the running
            // server may hold in memory.
            using (var reopened = new AccountStore(m_Data))
                action.Finished(reopened);
            // A smaller number would mean that this round wrote less often than an earlier one, so
            // the count returned could not be relied on.
            Assert.Equal(failAt - 1, reached);
            return reached;
        }
    }

    // Every row of every table of the database, read afresh through a store opened again on its file.
    private string _Dump()
    {
        using var reopened = new AccountStore(m_Data);
        using var connection = new SqliteConnection($"Data Source={Path.Combine(m_Data, AccountStore.FILE_NAME)}");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name";
        var tables = new List<string>();
        // The reader is closed at the end of this block because the command is used again below,
        // and its text cannot be changed while a reader is open on it.
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
                tables.Add(reader.GetString(0));
        }
        var dump = new StringBuilder();
        foreach (string table in tables)
        {
            // The dumps are compared as text, so tables are taken by name and rows by their first
            // column to keep unchanged data in a steady order.
            command.CommandText = $"SELECT * FROM \"{table}\" ORDER BY 1";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                dump.Append(table);
                // A byte array appended as it is would print its type's name, and a changed blob
                // would go unnoticed; as hex its content is compared. A NULL gives an empty field
                // between the bars.
                for (int i = 0; i < reader.FieldCount; ++i)
                    dump.Append('|').Append(reader.GetValue(i) is byte[] bytes ? Convert.ToHexString(bytes) : reader.GetValue(i));
                dump.Append('\n');
            }
        }
        return dump.ToString();
    }

    private async Task<(long Pid, MatchPeer Peer)> _PlayerAsync()
    {
        long pid = m_Store.Create().Account.PID;
        return (pid, await _SignInAsync(pid));
    }

    private async Task<MatchPeer> _SignInAsync(long pid)
    {
        // Connects with 0 for the PID, as the player is not known yet; the login that follows
        // names the account and proves it with a device key issued by the store.
        var peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        m_Peers.Add(peer);
        await peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = pid, AccessKey = m_Store.IssueDeviceKey(pid), BuildVersion = "1.01.00.000100" } });
        // Waits for the clan info, not just the login's answer, and then syncs, so the test's own
        // request starts after these messages have arrived.
        await peer.NextAsync<GS2CProtocolData.CNotifyClanInfo>(GS2CProtocol.NotifyClanInfo, GUARD);
        await peer.SyncAsync();
        return peer;
    }

    // A stored clan led by a new player, with that many members besides; its id.
    private int _Clan(EClanType type, int members = 0)
    {
        // The counter is raised for the name and read again for the tag, so both carry the same
        // number, such as Stored3 and #S3. The clan is passed in with id 0, and the returned one
        // has the id to use.
        var clan = m_Store.Clans.CreateClan(new StoredClan(0, "Stored" + ++m_Clans, "#S" + m_Clans, string.Empty, 3, (int)type, 0, 1, 1, Noon.AddDays(-2), Noon), 9000);
        // The loop includes its upper bound: round 0 stores the leader and the rest the members,
        // so members: 1 stores two players. Their times lie a minute apart.
        for (int i = 0; i <= members; i++)
            m_Store.Clans.StoreClanMember(new StoredClanMember(clan.ClanID, m_Store.Create().Account.PID, (int)(i == 0 ? EClanRoleType.Leader : EClanRoleType.Member), Noon.AddMinutes(i), 0, 0, 0, null, 1, null));
        return clan.ClanID;
    }

    /// <summary>
    /// The caller has to pair TAck with the matching ackID. Any answer but SUCCESS fails here, so a
    /// refused request in a setup stops the test at once.
    /// </summary>
    private static async Task _AskAsync<TAck>(MatchPeer peer, CProtocolData request, EProtocolID ackID)
        where TAck : CProtocolData
    {
        await peer.SendAsync(request);
        var ack = await peer.NextAsync<TAck>(ackID, GUARD);
        // The constraint promises no more than CProtocolData, so the error code is read by its
        // field name; TAck must have a public field called ErrorCode.
        Assert.Equal(EErrorCode.SUCCESS, (EErrorCode)typeof(TAck).GetField("ErrorCode")!.GetValue(ack)!);
    }
}

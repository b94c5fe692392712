using System.Reflection;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Social;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The friend service against the accounts' and the match service's locks: gifts credited while the same player buys
/// in the shop from another session, a friend's request arriving while a friend match's end stores its unit, and a
/// friend record asking whether a friend plays while a match holds its service's lock. Each is answered, and the
/// account database holds every change.
/// </summary>
public sealed class FriendLockOrderTests() : FriendServerTest("golf-friend-locks")
{
    private const int CoinTab = 6;
    private const int CoinPack = 2101;
    private const int GiftCoins = 10;
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    // Well below the database's own wait for a writer (30 s): a request or an end that waited that out fails here.
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(15);

    private readonly MovableClock m_Clock = new(Noon);

    protected override void ConfigureAccounts(AccountService service)
    {
        service.SampleAccount = true;
        service.Clock = m_Clock;
    }

    protected override void ConfigureFriends(FriendService friends)
    {
        friends.Now = () => Noon;
        friends.Social = new SocialConfig((int)ECostType.Coin, GiftCoins, TimeSpan.Zero);
    }

    private long NewPlayer() => m_Store.Create().Account.PID;

    [Fact]
    public async Task GiftsTaken_AndShopPurchases_OfTwoSessionsAtOnce_AreAllHeld()
    {
        const int Gifts = 10, Purchases = 10;
        long pid = NewPlayer();
        var senders = Enumerable.Range(0, Gifts).Select(_ => NewPlayer()).ToList();
        foreach (long sender in senders)
        {
            m_Store.Social.AddFriendship(pid, sender, (int)EFriendType.Game);
            m_Store.Social.SendFriendGift(new StoredFriendGift(pid, sender, (int)EFriendGiftType.Normal, (int)EItemType.Coin, GiftCoins, Noon), Noon.AddDays(1));
        }
        var gifts = await SignInAsync(pid);
        var shop = await SignInAsync(pid);
        var before = m_Store.Wallets.WalletOf(pid, 0, 0);
        var pack = m_Service.Shop.ShopTables.Offer(CoinPack)!;
        long price = pack.PriceOf((int)ECostType.Cash)!.Value;

        await Task.WhenAll(
            Task.Run(async () =>
            {
                foreach (long sender in senders)
                    await gifts.SendAsync(new C2GSProtocolData.CRecvFriendGiftReq { FriendPID = sender });
            }),
            Task.Run(async () =>
            {
                for (int i = 0; i < Purchases; i++)
                    await shop.SendAsync(new C2GSProtocolData.CPurchaseProductReq { ShopTabID = CoinTab, ProductID = CoinPack, CostType = ECostType.Cash });
            }));
        for (int i = 0; i < Gifts; i++)
            Assert.Equal(EErrorCode.SUCCESS, (await gifts.NextAsync<GS2CProtocolData.CRecvFriendGiftAck>(GS2CProtocol.RecvFriendGiftAck)).ErrorCode);
        for (int i = 0; i < Purchases; i++)
            Assert.Equal(EErrorCode.SUCCESS, (await shop.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck)).ErrorCode);

        var held = m_Store.Wallets.WalletOf(pid, 0, 0);
        Assert.Equal((before.Coin + (Gifts * GiftCoins) + (Purchases * pack.ItemAmount), before.Cash - (Purchases * price)), (held.Coin, held.Cash));
        Assert.Empty(m_Store.Social.FriendGiftsOf(pid));
        Assert.Equal(Purchases, m_Store.Shop.PurchaseCountOf(pid, CoinPack));
    }

    [Fact]
    public async Task FriendsGift_SentWhileAFriendMatchEndStores_IsAnsweredPromptly_AndTheEndCountsTheMatch()
    {
        long aPid = NewPlayer(), bPid = NewPlayer(), giverPID = NewPlayer();
        m_Store.Social.AddFriendship(aPid, bPid, (int)EFriendType.Game);
        m_Store.Social.AddFriendship(giverPID, bPid, (int)EFriendType.Game);
        var a = await SignInAsync(aPid);
        var b = await SignInAsync(bPid);
        var giver = await SignInAsync(giverPID);

        // The friend service hears of the end inside the end's unit: the gift is sent from there and waited for until
        // the server took it in, so that it is being applied when the end goes on to the friend records.
        var recordEnd = m_Match.FriendMatchEnded!;
        bool isSent = false;
        m_Match.FriendMatchEnded = (first, second, winner) =>
        {
            isSent = true;
            giver.SendAsync(new C2GSProtocolData.CSendFriendGiftReq { FriendPID = bPid }).GetAwaiter().GetResult();
            var until = DateTime.UtcNow + Guard;
            while (!m_Service.Hooks.Received.Contains(C2GSProtocol.SendFriendGiftReq) && DateTime.UtcNow < until)
                Thread.Yield();
            recordEnd(first, second, winner);
        };

        await a.SendAsync(new C2GSProtocolData.CRequestFriendMatchReq { StageID = 1, FriendPID = bPid, AvailableMapIDs = [1101] });
        await b.NextAsync<GS2CProtocolData.CNotifyWaitingFriendMatchInfos>(GS2CProtocol.NotifyWaitingFriendMatchInfos);
        await b.SendAsync(new C2GSProtocolData.CAcceptFriendMatchReq { StageID = 1, FriendPID = aPid, AvailableMapIDs = [1101] });
        foreach (var peer in new[] { a, b })
        {
            await peer.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq);
            await peer.SendIdAsync(C2GSProtocol.ReadyToStartMatchAck);
        }
        await a.NextAsync<GS2CProtocolData.CNotifyStartMatchTurnInfo>(GS2CProtocol.NotifyStartMatchTurnInfo);
        await a.SendIdAsync(C2GSProtocol.LeaveMatchReq);

        var end = await b.NextAsync<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo, Guard);
        var gift = await giver.NextAsync<GS2CProtocolData.CSendFriendGiftAck>(GS2CProtocol.SendFriendGiftAck, Guard);

        Assert.True(isSent);
        Assert.Equal(EErrorCode.SUCCESS, gift.ErrorCode);
        Assert.Equal([bPid], gift.SendedFriendPIDs!);
        Assert.Equal(EMatchResultType.Win, end.MatchResultInfos!.Single(r => r.PID == bPid).ResultType);
        Assert.Equal((1, 0), m_Store.Social.FriendsOf(bPid).Where(f => f.FriendPID == aPid).Select(f => (f.WinCnt, f.LoseCnt)).Single());
        Assert.Contains(m_Store.Social.FriendGiftsOf(bPid), g => g.Sender == giverPID);
    }

    // B takes A's gift while A sends the next one: A's request arrives while B's take is being applied. B's wire, read
    // as the client reads it (a gift push adds the sender's gift, a deletion and the take's acknowledgement take the
    // sender's gift out), holds A's new gift exactly when the server keeps it, round after round.
    [Fact]
    public async Task GiftSentWhileTheFriendTakesTheLastOne_ComesAfterTheTakesAcknowledgement_AndStaysInTheFriendsBox()
    {
        const int Rounds = 12;
        long aPid = NewPlayer(), bPid = NewPlayer();
        m_Store.Social.AddFriendship(aPid, bPid, (int)EFriendType.Game);
        m_Friends.SendCooldown = TimeSpan.Zero;
        var a = await SignInAsync(aPid);
        var b = await SignInAsync(bPid);
        await a.SendAsync(new C2GSProtocolData.CSendFriendGiftReq { FriendPID = bPid });
        await a.NextAsync<GS2CProtocolData.CSendFriendGiftAck>(GS2CProtocol.SendFriendGiftAck);
        var credit = m_Friends.Credit!;
        Task? racing = null;
        m_Friends.Credit = (pid, currency, amount) =>
        {
            // Inside B's take: A's next gift goes out and reaches the server before the take is answered.
            int before = m_Service.Hooks.Received.Count(r => r == C2GSProtocol.SendFriendGiftReq);
            racing = a.SendAsync(new C2GSProtocolData.CSendFriendGiftReq { FriendPID = bPid });
            var until = DateTime.UtcNow + Guard;
            while (m_Service.Hooks.Received.Count(r => r == C2GSProtocol.SendFriendGiftReq) == before && DateTime.UtcNow < until)
                Thread.Sleep(1);
            Thread.Sleep(5);
            return credit(pid, currency, amount);
        };
        for (int round = 0; round < Rounds; round++)
        {
            await b.SendAsync(new C2GSProtocolData.CRecvFriendGiftReq { FriendPID = aPid });
            Assert.Equal(EErrorCode.SUCCESS, (await b.NextAsync<GS2CProtocolData.CRecvFriendGiftAck>(GS2CProtocol.RecvFriendGiftAck, Guard)).ErrorCode);
            await racing!;
            Assert.Equal(EErrorCode.SUCCESS, (await a.NextAsync<GS2CProtocolData.CSendFriendGiftAck>(GS2CProtocol.SendFriendGiftAck, Guard)).ErrorCode);
            await b.SyncAsync();
            // A's racing gift is in the box the client keeps, as in the server's.
            Assert.Contains(m_Store.Social.FriendGiftsOf(bPid), g => g.Sender == aPid);
            Assert.True(BoxAsTheClientReadsIt(b).Contains(aPid), $"round {round}: the take's acknowledgement came after A's new gift and took it out");
        }
    }

    private static HashSet<long> BoxAsTheClientReadsIt(MatchPeer peer)
    {
        var box = new HashSet<long>();
        var pushes = new Queue<GS2CProtocolData.CNotifyFriendGiftInfos>(peer.All<GS2CProtocolData.CNotifyFriendGiftInfos>(GS2CProtocol.NotifyFriendGiftInfos));
        var acks = new Queue<GS2CProtocolData.CRecvFriendGiftAck>(peer.All<GS2CProtocolData.CRecvFriendGiftAck>(GS2CProtocol.RecvFriendGiftAck));
        foreach (var id in peer.Received)
        {
            if (id == GS2CProtocol.NotifyFriendGiftInfos)
            {
                var push = pushes.Dequeue();
                box.ExceptWith(push.DeletedFriendPIDs ?? []);
                box.UnionWith((push.FriendGiftInfos ?? []).Select(g => g.PID));
            }
            else if (id == GS2CProtocol.RecvFriendGiftAck)
            {
                box.ExceptWith(acks.Dequeue().RecvedFriendPIDs ?? []);
            }
        }
        return box;
    }

    // A match's end holds the match service's lock while it waits for its players' locks; a friend record, made under
    // the players' locks, asks the match service whether the friend plays. That question must not wait on the match
    // service's lock, or the two wait on each other for good.
    [Fact]
    public async Task FriendRecord_WhileAMatchHoldsItsServicesLock_IsAnswered()
    {
        long aPid = NewPlayer(), bPid = NewPlayer();
        m_Store.Social.AddFriendship(aPid, bPid, (int)EFriendType.Game);
        var a = await SignInAsync(aPid);
        await SignInAsync(bPid);
        var matchLock = typeof(GameService).GetField("m_Lock", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(m_Match)!;
        using var held = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var holder = new Thread(() =>
        {
            lock (matchLock)
            {
                held.Set();
                release.Wait(TimeSpan.FromSeconds(60));
            }
        });
        holder.Start();
        held.Wait();
        try
        {
            // The gift's reply carries the friend's changed record, whose state asks whether the friend plays.
            await a.SendAsync(new C2GSProtocolData.CSendFriendGiftReq { FriendPID = bPid });
            Assert.True(await a.GetsWithinAsync(GS2CProtocol.SendFriendGiftAck, TimeSpan.FromSeconds(10)), "the friend record waited on the match's lock");
        }
        finally
        {
            release.Set();
            holder.Join();
        }
        var record = m_Friends.FriendListOf(aPid).Single();
        Assert.Equal((bPid, EFriendState.InMenu), (record.PID, record.FriendState));
    }
}

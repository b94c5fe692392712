/*
 * Exercises the gift inbox and the career path rewards end to end: a signed-in client sends
 * requests, and the tests compare the replies and notices with what the account store then holds.
 * InitializeAsync starts a host on a temporary data folder, attaches the account service with its
 * sample account, creates a player and signs in. The host, store, service, peer and player id are
 * fields shared by the helpers, and StartAsync and ConnectAsync replace them when a test restarts
 * the server or reconnects. The clock and the data folder outlive such a restart, which lets a
 * test move time forward and check what was kept.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The gift inbox kept per player: the sample account's gifts pushed at sign-in, a receive that grants once with its
/// notices before the acknowledgement, and the refusals (gone, expired, a club or costume the gift may not go to)
/// that change nothing.
/// </summary>
public sealed class GiftServiceTests : IAsyncLifetime
{
    /// <summary>
    /// A fixed start time, so that expiry times can be compared exactly instead of within a
    /// tolerance.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Named with a new GUID for each test instance, so tests do not see one another's accounts.
    /// StopAsync leaves it in place; only DisposeAsync deletes it.
    /// </summary>
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-gifts-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    private readonly MovableClock m_Clock = new(Noon);
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private MatchPeer m_Peer = null!;
    private long m_PID;

    public async Task InitializeAsync() => m_PID = await StartAsync();

    /// <summary>
    /// With pid 0 a new player is created; with an existing pid the same player signs in again on
    /// the stored data, which is how a restart is played out. A null sampleGiftExpiry leaves the
    /// service's own expiry untouched.
    /// </summary>
    private async Task<long> StartAsync(long pid = 0, TimeSpan? sampleGiftExpiry = null)
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        // Attach returns the store, so the service itself is caught in the callback; ConnectAsync
        // needs it for its hooks. The settings are made there, before any client signs in, and the
        // fixed seed makes chest contents repeatable.
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            service.SampleAccount = true;
            service.Clock = m_Clock;
            service.VictoryChests.ChestRandom = new Random(7);
            if (sampleGiftExpiry is { } expiry)
                service.Gifts.SampleGiftExpiry = expiry;
            m_Service = service;
        });
        if (pid == 0)
            pid = m_Store.Create().Account.PID;
        await ConnectAsync(pid);
        return pid;
    }

    /// <summary>
    /// Returns only once the sign-in notices are in: it waits for the victory chest notice and then
    /// syncs, so tests can read m_Peer.All straight away. The peer is a new one, so its record
    /// holds this connection's messages only, and the Single() calls after a restart rely on that.
    /// </summary>
    private async Task ConnectAsync(long pid)
    {
        m_Peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        await m_Peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = pid, AccessKey = m_Store.IssueDeviceKey(pid) } });
        await m_Peer.NextAsync<GS2CProtocolData.CNotifyVictoryChestInfos>(GS2CProtocol.NotifyVictoryChestInfos);
        await m_Peer.SyncAsync();
    }

    /// <summary>
    /// Takes things down from the outside in: the client first, then the host that serves it, and
    /// the store last, since the host may still use it until it has stopped.
    /// </summary>
    private async Task StopAsync()
    {
        await m_Peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
    }

    public async Task DisposeAsync()
    {
        await StopAsync();
        Directory.Delete(m_Data, true);
    }

    /// <summary>
    /// Read from the store on each access, so a check after a request sees what the server changed;
    /// a list kept in a local variable would be out of date.
    /// </summary>
    private List<StoredGift> Gifts => m_Store.Gifts.GiftsOf(m_PID);

    private long Coin => m_Store.Wallets.WalletOf(m_PID, AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH).Coin;

    /// <summary>
    /// Throws when the player does not hold the club, so it cannot be called with club id 0.
    /// </summary>
    private int CardsOf(int clubID) =>
        m_Store.Wallets.InventoryOf(m_PID, AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH)!.Clubs.Single(c => c.ID == clubID).CardAmount;

    /// <summary>
    /// Takes the first match because the sample inbox holds two coin gifts; for coins this is the
    /// one at the head of the list.
    /// </summary>
    private StoredGift GiftOf(EItemType type) => Gifts.First(g => g.ItemType == (int)type);

    /// <summary>
    /// An itemID of 0 means that no club or costume was chosen, which suits gifts that need no
    /// choice.
    /// </summary>
    private async Task<GS2CProtocolData.CRecvGiftAck> ReceiveAsync(long giftID, int itemID = 0)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CRecvGiftReq { GiftID = giftID, ItemID = itemID });
        return await m_Peer.NextAsync<GS2CProtocolData.CRecvGiftAck>(GS2CProtocol.RecvGiftAck);
    }

    [Fact]
    public async Task SampleInbox_IsPushedAtSignIn_WithComments_AndExpiry_AndIsStoredOnce()
    {
        var notice = m_Peer.All<GS2CProtocolData.CNotifyGiftInfos>(GS2CProtocol.NotifyGiftInfos).Single();
        var gifts = notice.GiftInfos!;
        Assert.Equal(
            [EItemType.Coin, EItemType.Chest, EItemType.EpicClubPoint, EItemType.CostumeSubscribe, EItemType.Coin, EItemType.Cash],
            gifts.Select(g => g.ItemType));
        Assert.Equal(Noon.AddSeconds(GolfGame.LocalServer.GameServer.Gifts.GiftService.SAMPLE_GIFT_EXPIRY_SECONDS), gifts.Single(g => g.ItemType == EItemType.Cash).ExpirationTime);
        Assert.Equal(GolfGame.LocalServer.GameServer.Gifts.GiftService.SAMPLE_LEAGUE_COMMENT, gifts.Single(g => g.GiftType == EGiftType.WeeklyLeagueRanking).Comment);
        // Ids must differ, because a receive request names its gift by id alone.
        Assert.Equal(gifts.Count, gifts.Select(g => g.GiftID).Distinct().Count());

        Assert.Equal(EErrorCode.SUCCESS, (await ReceiveAsync(gifts[0].GiftID)).ErrorCode);
        // A restart shows what the player left, the sample not stored again; the expired gift is not told any more.
        m_Clock.Now = Noon.AddSeconds(GolfGame.LocalServer.GameServer.Gifts.GiftService.SAMPLE_GIFT_EXPIRY_SECONDS);
        await StopAsync();
        await StartAsync(m_PID);
        var again = m_Peer.All<GS2CProtocolData.CNotifyGiftInfos>(GS2CProtocol.NotifyGiftInfos).Single();
        // Of the six gifts, the first was received and the gold bars have expired, so four remain:
        // chest, epic club points, costume subscription and the second coin gift. Equal ids in
        // equal order show that these are the stored gifts and not a fresh sample. The clock
        // stands exactly on the expiry time, so a gift counts as expired from that instant.
        Assert.Equal(gifts.Skip(1).Where(g => g.ItemType != EItemType.Cash).Select(g => g.GiftID), again.GiftInfos!.Select(g => g.GiftID));
    }

    // A run that sets the gold bars' expiry longer (a window run at the machine's pace) gets them with that expiry.
    [Fact]
    public async Task SampleInbox_OfARunWithALongerExpiry_ExpiresItsGoldBarsThen()
    {
        // InitializeAsync has already given its player gifts with the usual expiry, so the server
        // is started again and a second player created, whose sample is stored with the longer
        // one.
        await StopAsync();
        m_PID = await StartAsync(sampleGiftExpiry: TimeSpan.FromHours(2));

        var gifts = m_Peer.All<GS2CProtocolData.CNotifyGiftInfos>(GS2CProtocol.NotifyGiftInfos).Single().GiftInfos!;
        Assert.Equal(Noon.AddHours(2), gifts.Single(g => g.ItemType == EItemType.Cash).ExpirationTime);
    }

    [Fact]
    public async Task Coins_AreGranted_MoneyNoticeBeforeTheAcknowledgement_AndARepeatIsRefusedAsGone()
    {
        var gift = GiftOf(EItemType.Coin);

        var ack = await ReceiveAsync(gift.GiftID);

        Assert.Equal((EErrorCode.SUCCESS, gift.GiftID), (ack.ErrorCode, ack.GiftID));
        Assert.Equal(AccountService.SAMPLE_COIN + GolfGame.LocalServer.GameServer.Gifts.GiftService.SAMPLE_GIFT_COIN, Coin);
        Assert.DoesNotContain(Gifts, g => g.GiftID == gift.GiftID);
        var order = m_Peer.Received.Where(id => id is GS2CProtocol.NotifyMoneyInfo or GS2CProtocol.RecvGiftAck).ToList();
        // Only the last two count, since sign-in may have sent money notices of its own. The
        // notice has to come first so that the client knows its new balance when the
        // acknowledgement arrives.
        Assert.Equal([GS2CProtocol.NotifyMoneyInfo, GS2CProtocol.RecvGiftAck], order.TakeLast(2));
        Assert.Equal(AccountService.SAMPLE_COIN + GolfGame.LocalServer.GameServer.Gifts.GiftService.SAMPLE_GIFT_COIN, m_Peer.All<GS2CProtocolData.CNotifyMoneyInfo>(GS2CProtocol.NotifyMoneyInfo).Last().Coin);

        Assert.Equal(EErrorCode.GIFT_NOT_EXIST_GIFT, (await ReceiveAsync(gift.GiftID)).ErrorCode);
        // The balance still shows one gift's worth of coins, so the repeat was refused without a
        // second grant.
        Assert.Equal(AccountService.SAMPLE_COIN + GolfGame.LocalServer.GameServer.Gifts.GiftService.SAMPLE_GIFT_COIN, Coin);
    }

    [Fact]
    public async Task Receive_RepeatedAfterTheReplyWasLost_GrantsOnce()
    {
        var gift = GiftOf(EItemType.Coin);
        // The server completes the receive but closes the connection, so the client cannot tell
        // whether the gift was granted and asks again after reconnecting.
        m_Service.Hooks.CutAfterNextSuccess(C2GSProtocol.RecvGiftReq, ServiceHooks.ECutAfterSuccess.CloseConnection);

        await m_Peer.SendAsync(new C2GSProtocolData.CRecvGiftReq { GiftID = gift.GiftID });
        // Waits up to 30 seconds (3,000 turns of 10 ms) for the server side to drop the session,
        // so that the new sign-in does not overlap the old one.
        for (int i = 0; i < 3000 && m_Peer.Session.IsConnected; i++)
            await Task.Delay(10);
        await m_Peer.DisposeAsync();
        await ConnectAsync(m_PID);

        // The refusal as gone shows that the first request did take the gift, and the balance
        // below shows that it paid out exactly once.
        Assert.Equal(EErrorCode.GIFT_NOT_EXIST_GIFT, (await ReceiveAsync(gift.GiftID)).ErrorCode);
        Assert.Equal(AccountService.SAMPLE_COIN + GolfGame.LocalServer.GameServer.Gifts.GiftService.SAMPLE_GIFT_COIN, Coin);
    }

    [Fact]
    public async Task ExpiredGift_IsRefused_AndStaysStored()
    {
        var gift = GiftOf(EItemType.Cash);
        // Set to the very moment of expiry, not past it: the limit itself already counts as
        // expired.
        m_Clock.Now = gift.ExpirationTime!.Value;

        Assert.Equal(EErrorCode.GIFT_EXPIRED_GIFT, (await ReceiveAsync(gift.GiftID)).ErrorCode);
        Assert.Contains(Gifts, g => g.GiftID == gift.GiftID);
    }

    [Theory]
    // Epic points go to epic clubs only, never to one of another rarity or to no club.
    [InlineData(101, false)]
    [InlineData(104, false)]
    [InlineData(0, false)]
    [InlineData(103, true)]
    public async Task EpicClubPoints_GoOnlyToAClubTheGradeMayGoTo(int clubID, bool isTaken)
    {
        var gift = GiftOf(EItemType.EpicClubPoint);
        // Club id 0 stands for no club, and CardsOf would throw on it, so the count is skipped
        // both here and in the check after the refusal.
        int cards = clubID == 0 ? 0 : CardsOf(clubID);

        var ack = await ReceiveAsync(gift.GiftID, clubID);

        if (!isTaken)
        {
            Assert.Equal(EErrorCode.INVALID, ack.ErrorCode);
            Assert.Contains(Gifts, g => g.GiftID == gift.GiftID);
            if (clubID != 0)
                Assert.Equal(cards, CardsOf(clubID));
            return;
        }
        Assert.Equal((EErrorCode.SUCCESS, clubID), (ack.ErrorCode, ack.ItemID));
        Assert.Equal(cards + (int)GolfGame.LocalServer.GameServer.Gifts.GiftService.SAMPLE_GIFT_CLUB_POINTS, CardsOf(clubID));
        var clubs = m_Peer.All<GS2CProtocolData.CNotifyClubInfos>(GS2CProtocol.NotifyClubInfos).Last();
        // The notice carries only the club that changed, with its new total and not the amount
        // added.
        Assert.Equal((clubID, cards + (int)GolfGame.LocalServer.GameServer.Gifts.GiftService.SAMPLE_GIFT_CLUB_POINTS), (clubs.ClubInfos!.Single().ID, clubs.ClubInfos!.Single().CardAmount));
    }

    [Theory]
    // The sample's subscription is the pick of one male emote; 1107 is the male emote subscriptions include.
    [InlineData(0, false)]
    [InlineData(1101, false)]
    [InlineData(1207, false)]
    [InlineData(1107, true)]
    public async Task EmoteSubscription_IsTakenOnlyWithACostumeItCovers(int costumeID, bool isTaken)
    {
        var gift = GiftOf(EItemType.CostumeSubscribe);

        var ack = await ReceiveAsync(gift.GiftID, costumeID);

        Assert.Equal(isTaken ? EErrorCode.SUCCESS : EErrorCode.INVALID, ack.ErrorCode);
        // One check for both outcomes: a refused gift must still be in the inbox, and an accepted
        // one must be gone.
        Assert.Equal(!isTaken, Gifts.Exists(g => g.GiftID == gift.GiftID));
        if (isTaken)
            Assert.Equal(costumeID, ack.ItemID);
    }

    [Fact]
    public async Task ChestGift_IsOpenedHere_ItsOpeningFollowsTheAcknowledgement_AndItsCoinsAreGranted()
    {
        var gift = GiftOf(EItemType.Chest);

        var ack = await ReceiveAsync(gift.GiftID);
        // No open request is sent; the receive alone makes the server send the opening, after its
        // acknowledgement.
        var opening = await m_Peer.NextAsync<GS2CProtocolData.COpenChestAck>(GS2CProtocol.OpenChestAck);

        Assert.Equal(EErrorCode.SUCCESS, ack.ErrorCode);
        Assert.Equal((EErrorCode.SUCCESS, GolfGame.LocalServer.GameServer.Gifts.GiftService.SAMPLE_GIFT_CHEST, 0), (opening.ErrorCode, opening.ChestRewardInfo!.ChestID, opening.ChestRewardInfo.RemainRetryCnt));
        // The chest's contents are drawn at random, so the expected balance is worked out from the
        // rewards the server reported; the sum allows for more than one coin entry.
        long coins = opening.ChestRewardInfo.RewardInfos!.Where(r => r.ItemType == EItemType.Coin).Sum(r => r.ItemValue);
        Assert.Equal(AccountService.SAMPLE_COIN + coins, Coin);
        var order = m_Peer.Received.Where(id => id is GS2CProtocol.NotifyMoneyInfo or GS2CProtocol.RecvGiftAck or GS2CProtocol.OpenChestAck).TakeLast(3);
        Assert.Equal([GS2CProtocol.NotifyMoneyInfo, GS2CProtocol.RecvGiftAck, GS2CProtocol.OpenChestAck], order);
        Assert.DoesNotContain(Gifts, g => g.GiftID == gift.GiftID);
    }

    [Fact]
    public async Task AddedGift_IsStored_AndPushedToTheSignedInClient()
    {
        // The gift is passed with id 0, and the checks use the id in the list AddGifts returns,
        // which must match both the pushed notice and the stored gift.
        var added = m_Service.Gifts.AddGifts(m_PID, new StoredGift(0, (int)EGiftType.System, (int)EItemType.Coin, 0, 77, "", Noon.AddDays(1)));

        // The push answers no request, so the sync makes sure that it has arrived before the
        // record is read. Last() then picks it over the inbox notice sent at sign-in.
        await m_Peer.SyncAsync();
        var notice = m_Peer.All<GS2CProtocolData.CNotifyGiftInfos>(GS2CProtocol.NotifyGiftInfos).Last();
        Assert.Equal((added.Single().GiftID, 77L, Noon.AddDays(1)), (notice.GiftInfos!.Single().GiftID, notice.GiftInfos!.Single().ItemValue, notice.GiftInfos!.Single().ExpirationTime!.Value));
        Assert.Contains(Gifts, g => g.GiftID == added.Single().GiftID);
    }

    /// <summary>
    /// Sends one career reward request and returns only the answer's code; clubID matters for steps
    /// that pay club points, and 0 names no club.
    /// </summary>
    private async Task<EErrorCode> CollectAsync(short careerID, int clubID = 0)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CRewardCareerPathReq { CareerID = careerID, ClubID = clubID });
        return (await m_Peer.NextAsync<GS2CProtocolData.CRewardCareerPathAck>(GS2CProtocol.RewardCareerPathAck)).ErrorCode;
    }

    [Fact]
    public async Task CareerPath_AtSignIn_HoldsTheStepsTheTrophiesReached_TheClubPointsStepClaimable()
    {
        var steps = m_Peer.All<GS2CProtocolData.CNotifyCareerPathInfos>(GS2CProtocol.NotifyCareerPathInfos).Single().CareerPathInfos!.Where(e => e.CareerID > 0).ToList();

        // Every sample row asks for 1,200 trophies at most, the first for none (no step); the sample holds 1,250.
        Assert.Equal([2, 4, 3, 5, 6, 7, 8], steps.Select(e => e.CareerID));
        // Step 8 alone is still unclaimed, which is why the tests below collect that one and use
        // step 7 as the example of a step already rewarded.
        Assert.Equal([8], steps.Where(e => !e.IsRewarded).Select(e => e.CareerID));
        Assert.Equal((EItemType.ClubPoint, 10), (steps.Last().ItemType, steps.Last().ItemValue));
        // Slot unlocks are told by the server's slot entries; a step keeps its other unlocks.
        Assert.Equal(EUnlockContentType.Quest, steps.Single(e => e.CareerID == 2).UnlockContentType);
        Assert.Equal(EUnlockContentType.None, steps.Single(e => e.CareerID == 4).UnlockContentType);
    }

    [Theory]
    // step | club | answer: a club at its highest level cannot take the points; a missing step is refused
    [InlineData(8, 101, EErrorCode.CAREER_PATH_CLUB_LEVEL_MUST_BE_AT_LEAST_1)]
    [InlineData(8, 104, EErrorCode.CAREER_PATH_CLUB_LEVEL_MUST_BE_AT_LEAST_1)]
    [InlineData(99, 102, EErrorCode.INVALID)]
    [InlineData(7, 102, EErrorCode.CAREER_PATH_ALREADY_REWARDED_CAREER_PATH)]
    public async Task CareerStep_Refusals_ChangeNothing(short careerID, int clubID, EErrorCode code)
    {
        int cards = CardsOf(clubID);

        Assert.Equal(code, await CollectAsync(careerID, clubID));

        Assert.Equal(cards, CardsOf(clubID));
        // The filter looks at the requested step, not at the stored ids. For step 8 the whole list
        // is searched, so a refused claim must not have been recorded; for steps 7 and 99 the list
        // is emptied and the check passes, leaving the card count as their test.
        Assert.DoesNotContain(8, m_Store.Career.CareerRewardsOf(m_PID).Where(_ => careerID == 8));
    }

    [Fact]
    public async Task CareerClubPoints_GoToTheChosenClub_TheStepsNoticeBeforeTheAcknowledgement_AndOnlyOnce()
    {
        int cards = CardsOf(102);

        Assert.Equal(EErrorCode.SUCCESS, await CollectAsync(8, 102));

        // Ten is the amount step 8 announced at sign-in.
        Assert.Equal(cards + 10, CardsOf(102));
        var order = m_Peer.Received.Where(id => id is GS2CProtocol.NotifyClubInfos or GS2CProtocol.NotifyCareerPathInfos or GS2CProtocol.RewardCareerPathAck).TakeLast(3);
        // Both the club's new total and the step's new state must reach the client before the
        // acknowledgement; TakeLast(3) leaves out the same kinds of notice from sign-in.
        Assert.Equal([GS2CProtocol.NotifyClubInfos, GS2CProtocol.NotifyCareerPathInfos, GS2CProtocol.RewardCareerPathAck], order);
        // After a claim the notice holds just the claimed step, now marked as rewarded, not the
        // whole path again.
        var step = m_Peer.All<GS2CProtocolData.CNotifyCareerPathInfos>(GS2CProtocol.NotifyCareerPathInfos).Last().CareerPathInfos!.Single();
        Assert.Equal((8, true), (step.CareerID, step.IsRewarded));
        Assert.Equal(EErrorCode.CAREER_PATH_ALREADY_REWARDED_CAREER_PATH, await CollectAsync(8, 102));
        // Still 10 above the start and not 20, so the refused second claim added nothing.
        Assert.Equal(cards + 10, CardsOf(102));
    }
}

/*
 * Plays the quest pass through a started server: a peer logs in to the sample account, sends
 * claims, purchases and refreshes, and the tests compare the answers, the pushed pass and the
 * stored book and wallet. StartAsync and StopAsync can run again over the same data folder, which
 * is how a restart is tested. SetPass and SetCash write the starting state straight to the store,
 * and the movable clock places a test in or after the season. LastPass shows what the client was
 * last told, while Book and Wallet show what the store holds, so a test can check the two against
 * each other.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The quest pass kept per player on the server clock: the sample season pushed at sign-in with a substitute, points
/// that unlock tiers, claims paid once inside their rules, tiers bought for the row's price, the premium pass sold
/// through the purchase exchange for the row's price, and the bonus bank's gift given once after the season.
/// </summary>
public sealed class QuestPassServiceTests : IAsyncLifetime
{
    /// <summary>
    /// The sample season is built from this instant, and the tests move the clock by whole days
    /// from it. By day 7 the season is over, on day 8 both sales are closed but rewards can still
    /// be claimed, and on day 11 claims are refused too.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// The check and the purchase must name the same tab and product, so both requests take them
    /// from here.
    /// </summary>
    private const int PassTab = 8;
    private const int PassProduct = 4001;

    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-qpass-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    private readonly MovableClock m_Clock = new(Noon);
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private MatchPeer m_Peer = null!;
    private long m_PID;

    /// <summary>
    /// m_PID is set only once StartAsync has returned, so StartAsync has to work with its own pid
    /// and not with the field.
    /// </summary>
    public async Task InitializeAsync() => m_PID = await StartAsync();

    /// <summary>
    /// Starts the host and logs a player in. With pid 0 it creates an account; with an existing id
    /// it logs that player in again over the same folder, which after StopAsync amounts to a server
    /// restart. It replaces the host, store, service and peer fields, so the earlier ones must be
    /// stopped first.
    /// </summary>
    private async Task<long> StartAsync(long pid = 0)
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            service.SampleAccount = true;
            service.Quests.SampleQuests = true;
            service.Clock = m_Clock;
            // A fixed seed makes the quest draws the same in each run.
            service.Quests.QuestRandom = new Random(3);
            // One season across restarts, whatever the clock reads then.
            service.Quests.QuestPassSeason = GolfGame.LocalServer.GameServer.Quest.QuestService.SampleSeason(Noon);
            m_Service = service;
        }, _ => { });
        if (pid == 0)
            pid = m_Store.Create().Account.PID;
        m_Peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        await m_Peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = pid, AccessKey = m_Store.IssueDeviceKey(pid) } });
        // Tests read LastPass as soon as this method returns, and that property does not wait, so
        // the login's push must have arrived by now.
        await m_Peer.NextAsync<GS2CProtocolData.CNotifyQuestPassTierInfos>(GS2CProtocol.NotifyQuestPassTierInfos);
        await m_Peer.SyncAsync();
        return pid;
    }

    /// <summary>
    /// Leaves the data folder in place, so that StartAsync can open the same accounts again.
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
    /// The newest pass pushed to the current peer. It does not wait, so read it after an answer
    /// that the push precedes; after a restart it sees only what the new peer received.
    /// </summary>
    private GS2CProtocolData.CNotifyQuestPassTierInfos LastPass => m_Peer.All<GS2CProtocolData.CNotifyQuestPassTierInfos>(GS2CProtocol.NotifyQuestPassTierInfos).Last();

    /// <summary>
    /// Read from the store at each use and returned as a value, so a copy taken before a request
    /// still holds the old balance afterwards.
    /// </summary>
    private (long Coin, long Cash) Wallet => m_Store.Wallets.WalletOf(m_PID, AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH);

    /// <summary>
    /// Read from the store at each use; a change to the returned book counts only once it is
    /// stored, as SetPass does.
    /// </summary>
    private StoredQuestBook Book => m_Store.Quests.QuestBookOf(m_PID)!;

    /// <summary>
    /// Reads the whole inventory and stores it back with only the cash changed, so the coins stay
    /// as they were. No request is involved.
    /// </summary>
    private void SetCash(long cash)
    {
        var inventory = m_Store.Wallets.InventoryOf(m_PID, AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH)!;
        inventory.Cash = cash;
        m_Store.Wallets.StoreInventory(m_PID, inventory);
    }

    /// <summary>
    /// Sets the reached tier, the points towards the next one and the premium pass on the stored
    /// book and keeps the rest of it. Nothing is pushed, so LastPass keeps its old values until the
    /// server sends the pass again.
    /// </summary>
    private void SetPass(int tier, int points, bool isPremium)
    {
        var book = Book;
        book.PassTier = tier;
        book.PassPoint = points;
        book.IsPremium = isPremium;
        m_Store.Quests.StoreQuestBook(m_PID, book);
    }

    private async Task<EErrorCode> ClaimAsync(byte tier, EQuestPassRewardType type)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CRewardQuestPassTierReq { TierID = tier, RewardType = type });
        return (await m_Peer.NextAsync<GS2CProtocolData.CRewardQuestPassTierAck>(GS2CProtocol.RewardQuestPassTierAck)).ErrorCode;
    }

    private async Task<EErrorCode> BuyTiersAsync(byte product)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseQuestPassTiersReq { ProductID = product });
        return (await m_Peer.NextAsync<GS2CProtocolData.CPurchaseQuestPassTiersAck>(GS2CProtocol.PurchaseQuestPassTiersAck)).ErrorCode;
    }

    /// <summary>
    /// Buys as the client does, first the check and then the purchase. A refused check ends the
    /// exchange and its error is returned, so a refusal may come from either step.
    /// </summary>
    private async Task<EErrorCode> BuyPremiumAsync(ECostType costType)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CCheckPurchaseProductReq { ShopTabID = PassTab, ProductID = PassProduct, CostType = costType });
        var check = await m_Peer.NextAsync<GS2CProtocolData.CCheckPurchaseProductAck>(GS2CProtocol.CheckPurchaseProductAck);
        if (check.ErrorCode != EErrorCode.SUCCESS)
            return check.ErrorCode;
        await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq { ShopTabID = PassTab, ProductID = PassProduct, CostType = costType });
        return (await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck)).ErrorCode;
    }

    private async Task RefreshAsync()
    {
        // The request has no body, only its id. Waiting for the answer means the refresh has been
        // handled before the test looks at the store.
        await m_Peer.SendIdAsync(C2GSProtocol.RefreshQuestPassTiersReq);
        await m_Peer.NextAsync<GS2CProtocolData.CRefreshQuestPassTiersAck>(GS2CProtocol.RefreshQuestPassTiersAck);
    }

    [Fact]
    public async Task SignIn_PushesTheSampleSeason_PastTierTwo_WithTheOwnedCostumeSubstituted_AndKeepsItAcrossARestart()
    {
        var pass = LastPass;
        // Season 1 with tier 2 reached and 12 points towards tier 3, without the premium pass.
        Assert.Equal((1, 2, 12, false), (pass.SeasonNum, (int)pass.MaxUnlockTierID, pass.QuestPoint, pass.IsPremium));
        Assert.Equal(EQuestPassSeasonState.Running, pass.QuestPassSeasonInfo!.State);
        Assert.NotNull(pass.QuestPassSeasonInfo.PremiumBonusInfo);
        Assert.Equal([1, 2, 3, 4, 5], pass.QuestPassTierInfos!.Select(t => (int)t.TierID));
        // Index 2 is tier 3. The sample account owns costume 1101 already, so the reward is paid
        // in coins while the origin still names the costume.
        var costume = pass.QuestPassTierInfos![2].PremiumRewardInfo!;
        Assert.Equal((EItemType.Costume, 1101), (costume.OriginRewardInfo!.ItemType, costume.OriginRewardInfo.ItemID));
        Assert.Equal((EItemType.Coin, (long)GolfGame.LocalServer.GameServer.Quest.QuestService.PASS_SUBSTITUTE_COIN_PER_PIECE), (costume.RewardInfo!.ItemType, costume.RewardInfo.ItemValue));
        // A reward that was not substituted has no origin; tier 1's free reward is one.
        Assert.Null(pass.QuestPassTierInfos[0].FreeRewardInfo!.OriginRewardInfo);

        // The second start opens the same folder with the same player, so equal numbers here can
        // only come from what was stored.
        await StopAsync();
        await StartAsync(m_PID);
        Assert.Equal((1, 2, 12), (LastPass.SeasonNum, (int)LastPass.MaxUnlockTierID, LastPass.QuestPoint));
    }

    [Fact]
    public async Task QuestPoints_UnlockTheNextTier_AndTheRestCarriesOver()
    {
        // The sample's complete quest 4 pays 15 points: 12 + 15 = 27, short of tier 3's 30; a daily gift's 5 more reach it.
        await m_Peer.SendAsync(new C2GSProtocolData.CRewardQuestReq { QuestID = 4 });
        await m_Peer.NextAsync<GS2CProtocolData.CRewardQuestAck>(GS2CProtocol.RewardQuestAck);
        Assert.Equal((2, 27), ((int)LastPass.MaxUnlockTierID, LastPass.QuestPoint));
        await m_Peer.SendAsync(new C2GSProtocolData.CRecvDailyGiftReq { Slot = 2 });
        await m_Peer.NextAsync<GS2CProtocolData.CRecvDailyGiftAck>(GS2CProtocol.RecvDailyGiftAck);
        // 27 + 5 = 32 points; tier 3 takes 30 of them and 2 carry over towards tier 4. The stored
        // book must agree with the push.
        Assert.Equal((3, 2), ((int)LastPass.MaxUnlockTierID, LastPass.QuestPoint));
        Assert.Equal((3, 2), (Book.PassTier, Book.PassPoint));
    }

    /// <summary>
    /// Each row gives the reason, the tier, the reward type, the days after noon and the expected
    /// answer. Days 8 and 11 lie on either side of the end of the reward window.
    /// </summary>
    public static TheoryData<string, byte, EQuestPassRewardType, int, EErrorCode> Claims => new()
    {
        { "a free reward of a reached tier", 1, EQuestPassRewardType.Free, 0, EErrorCode.SUCCESS },
        { "a tier not reached", 4, EQuestPassRewardType.Free, 0, EErrorCode.QUEST_PASS_NOT_UNLOCKED_TIER },
        { "a premium reward without the pass", 1, EQuestPassRewardType.Premium, 0, EErrorCode.QUEST_PASS_DO_NOT_HAVE_PREMIUM_PASS },
        { "after the reward window", 1, EQuestPassRewardType.Free, 11, EErrorCode.QUEST_PASS_NOT_REWARD_RECEIVABLE_PERIOD },
        { "in the finished season's reward window", 1, EQuestPassRewardType.Free, 8, EErrorCode.SUCCESS },
        { "a type that is neither", 1, EQuestPassRewardType.None, 0, EErrorCode.INVALID },
    };

    [Theory]
    [MemberData(nameof(Claims))]
    public async Task Claim_PaysOnceInsideItsRules_AndARefusalChangesNothing(string because, byte tier, EQuestPassRewardType type, int days, EErrorCode expected)
    {
        m_Clock.Now = Noon.AddDays(days);
        var before = Wallet;
        // Counted before the claim, so that a refusal can be shown to have pushed nothing.
        int pushes = m_Peer.All<GS2CProtocolData.CNotifyQuestPassTierInfos>(GS2CProtocol.NotifyQuestPassTierInfos).Count;

        Assert.True(expected == await ClaimAsync(tier, type), because);

        if (expected == EErrorCode.SUCCESS)
        {
            // Tier 1's free reward: 100 coins, and the push before the answer marks it paid.
            Assert.Equal(before.Coin + 100, Wallet.Coin);
            Assert.True(LastPass.QuestPassTierInfos![0].FreeRewardInfo!.IsRewarded);
            // A repeated claim is refused as already received, and the wallet must not move a
            // second time.
            Assert.Equal(EErrorCode.QUEST_PASS_ALREADY_RECVED_REWARD, await ClaimAsync(tier, type));
            Assert.Equal(before.Coin + 100, Wallet.Coin);
        }
        else
        {
            Assert.Equal(before, Wallet);
            Assert.Equal(pushes, m_Peer.All<GS2CProtocolData.CNotifyQuestPassTierInfos>(GS2CProtocol.NotifyQuestPassTierInfos).Count);
        }
    }

    [Fact]
    public async Task Claim_TheSubstitutedCostume_PaysTheSubstitute()
    {
        // Tier 3's premium reward needs both the tier reached and the premium pass, so the book is
        // given the two directly.
        SetPass(3, 0, true);
        var before = Wallet;
        Assert.Equal(EErrorCode.SUCCESS, await ClaimAsync(3, EQuestPassRewardType.Premium));
        Assert.Equal(before.Coin + GolfGame.LocalServer.GameServer.Quest.QuestService.PASS_SUBSTITUTE_COIN_PER_PIECE, Wallet.Coin);
    }

    /// <summary>
    /// Each row gives the reason, the product, the tier reached, the days after noon, the cash and
    /// the expected answer. Product 1 is one tier for 30 and product 2 is five tiers; from tier 2
    /// only 5 - 2 = 3 are left, so product 2 is refused whole and not cut down to three. 29 gold is
    /// one short of the price.
    /// </summary>
    public static TheoryData<string, byte, int, int, long, EErrorCode> TierPurchases => new()
    {
        { "one tier for 30 gold", 1, 2, 0, 250, EErrorCode.SUCCESS },
        { "five tiers with three left", 2, 2, 0, 250, EErrorCode.QUEST_PASS_EXCEED_UNLOCKABLE_TIER },
        { "past the tier sale", 1, 2, 8, 250, EErrorCode.QUEST_PASS_NOT_TIERS_PURCHASE_PERIOD },
        { "not enough gold", 1, 2, 0, 29, EErrorCode.NOT_ENOUGH_CASH },
        { "the last tier already reached", 1, 5, 0, 250, EErrorCode.QUEST_PASS_EXCEED_UNLOCKABLE_TIER },
        { "no such product", 9, 2, 0, 250, EErrorCode.INVALID },
    };

    [Theory]
    [MemberData(nameof(TierPurchases))]
    public async Task TierPurchase_SpendsTheRowsPrice_RaisesTheTiers_AndPushesBeforeTheAnswer(string because, byte product, int tier, int days, long cash, EErrorCode expected)
    {
        // The state is written before the clock moves and the request is sent, so the purchase is
        // judged on exactly this tier, cash and day.
        SetPass(tier, 0, false);
        SetCash(cash);
        m_Clock.Now = Noon.AddDays(days);

        Assert.True(expected == await BuyTiersAsync(product), because);

        if (expected == EErrorCode.SUCCESS)
        {
            Assert.Equal(cash - 30, Wallet.Cash);
            Assert.Equal(tier + 1, Book.PassTier);
            Assert.Equal(tier + 1, LastPass.MaxUnlockTierID);
            // The login pushed the pass too, so only the last two of these ids belong to the
            // purchase: the push must come first, so that the client knows its new tier when the
            // answer arrives.
            var order = m_Peer.Received.Where(id => id is GS2CProtocol.NotifyQuestPassTierInfos or GS2CProtocol.PurchaseQuestPassTiersAck).TakeLast(2);
            Assert.Equal([GS2CProtocol.NotifyQuestPassTierInfos, GS2CProtocol.PurchaseQuestPassTiersAck], order);
        }
        else
        {
            Assert.Equal(cash, Wallet.Cash);
            Assert.Equal(tier, Book.PassTier);
        }
    }

    [Fact]
    public async Task PremiumPass_IsChargedTheRowsPrice_OnceASeason_AndOpensThePremiumRewards()
    {
        SetCash(1000);
        Assert.Equal(EErrorCode.SUCCESS, await BuyPremiumAsync(ECostType.Cash));
        // The pass costs 300: 1000 - 300 = 700.
        Assert.Equal(700, Wallet.Cash);
        Assert.True(LastPass.IsPremium);
        Assert.True(Book.IsPremium);

        // Refused for the pass already held and not for lack of cash, as 700 would pay for
        // another.
        Assert.Equal(EErrorCode.QUEST_PASS_ALREADY_HAVE_PREMIUM_PASS, await BuyPremiumAsync(ECostType.Cash));
        Assert.Equal(700, Wallet.Cash);
        Assert.Equal(EErrorCode.SUCCESS, await ClaimAsync(1, EQuestPassRewardType.Premium));
        // Tier 1's premium reward is 10 gold, and the claim succeeds only because the pass was
        // bought.
        Assert.Equal(710, Wallet.Cash);
    }

    /// <summary>
    /// Each row gives the reason, the days after noon, the cash, the currency and the expected
    /// answer. 299 is one short of the price of 300; the other rows have cash enough, so their
    /// refusals come from the date or the payment method.
    /// </summary>
    public static TheoryData<string, int, long, ECostType, EErrorCode> PremiumRefusals => new()
    {
        { "past the premium sale", 8, 1000, ECostType.Cash, EErrorCode.QUEST_PASS_NOT_PREMIUM_PASS_PURCHASE_PERIOD },
        { "not enough gold", 0, 299, ECostType.Cash, EErrorCode.NOT_ENOUGH_CASH },
        { "a currency the row has no price in", 0, 1000, ECostType.Coin, EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD },
        { "real money without a receipt", 0, 1000, ECostType.IAP, EErrorCode.INVALID },
    };

    /// <summary>
    /// The refusal may come at the check or at the purchase; in both cases the cash and the stored
    /// book must be as before.
    /// </summary>
    [Theory]
    [MemberData(nameof(PremiumRefusals))]
    public async Task PremiumPass_Refused_ChangesNothing(string because, int days, long cash, ECostType costType, EErrorCode expected)
    {
        SetCash(cash);
        m_Clock.Now = Noon.AddDays(days);
        Assert.True(expected == await BuyPremiumAsync(costType), because);
        Assert.Equal(cash, Wallet.Cash);
        Assert.False(Book.IsPremium);
    }

    [Fact]
    public async Task BonusBank_AfterTheSeason_GivesThePremiumHoldersGiftOnce_AndTheGiftPaysOnce()
    {
        // Past the last tier 41 points bank 2.3 × 41 = 94.3, rounded 94.
        SetPass(5, 41, true);
        // While the season still runs, a refresh must not give the bank's gift, even though points
        // are banked.
        await RefreshAsync();
        Assert.DoesNotContain(m_Store.Gifts.GiftsOf(m_PID), g => g.GiftType == GolfGame.LocalServer.GameServer.Quest.QuestService.GIFT_TYPE_PASS_BONUS);

        m_Clock.Now = Noon.AddDays(7);
        // Two refreshes and a new login after the season each offer a chance to give the gift;
        // finding exactly one afterwards proves that it is given once, across a restart too.
        await RefreshAsync();
        await RefreshAsync();
        await StopAsync();
        await StartAsync(m_PID);
        var gift = Assert.Single(m_Store.Gifts.GiftsOf(m_PID), g => g.GiftType == GolfGame.LocalServer.GameServer.Quest.QuestService.GIFT_TYPE_PASS_BONUS);
        Assert.Equal(((int)EItemType.Coin, 94L), (gift.ItemType, gift.ItemValue));
        Assert.Equal(EQuestPassSeasonState.End, LastPass.QuestPassSeasonInfo!.State);

        var before = Wallet.Coin;
        await m_Peer.SendAsync(new C2GSProtocolData.CRecvGiftReq { GiftID = gift.GiftID });
        Assert.Equal(EErrorCode.SUCCESS, (await m_Peer.NextAsync<GS2CProtocolData.CRecvGiftAck>(GS2CProtocol.RecvGiftAck)).ErrorCode);
        // The same gift id again: the gift left the list when it was paid, so the second request
        // finds none and the wallet gains 94 only once.
        await m_Peer.SendAsync(new C2GSProtocolData.CRecvGiftReq { GiftID = gift.GiftID });
        Assert.Equal(EErrorCode.GIFT_NOT_EXIST_GIFT, (await m_Peer.NextAsync<GS2CProtocolData.CRecvGiftAck>(GS2CProtocol.RecvGiftAck)).ErrorCode);
        Assert.Equal(before + 94, Wallet.Coin);
        // The paid gift is gone from the list, so an empty list must not be taken to mean that it
        // is still owed; another refresh has to leave it empty.
        await RefreshAsync();
        Assert.DoesNotContain(m_Store.Gifts.GiftsOf(m_PID), g => g.GiftType == GolfGame.LocalServer.GameServer.Quest.QuestService.GIFT_TYPE_PASS_BONUS);
    }
}

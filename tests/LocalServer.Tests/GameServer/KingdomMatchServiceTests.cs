/*
 * Drives the kingdom service from two sides: requests travel over a socket peer and their
 * acknowledgements are awaited, while a match's end is settled by calling the match service's
 * BeforeSeatResult hook directly, so no golf is played. InitializeAsync starts a host on its own
 * data folder, attaches the services and logs the sample account in, and the tests build on that
 * state. Change rewrites the stored kingdom and balances to arrange a case; Stored, Coin and
 * Kingdom read the outcome back. A settlement needs a successful join first, since End yields
 * nothing for a match the kingdom did not start.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Kingdom;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.LocalServer.Tests.Support;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// Kingdom matches and the premium pass over the sample pass (joined in division 2 at its cap, three lives): a join
/// pairs the player with the scripted opponent on the division's stage, taking a life and the fee at once; the result
/// settles points, divisions, lives and the pass tier, told before the match's end notice; refused joins change
/// nothing. The premium pass sells through the shop's check and purchase, in gold bars or by a store receipt, once.
/// </summary>
public sealed class KingdomMatchServiceTests : IAsyncLifetime
{
    /// <summary>
    /// The clock stands at this moment for a whole test, so a refill time set five hours later is
    /// not reached.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);
    private const int PassProduct = 4002;
    private const int PassTab = 15;

    /// <summary>
    /// A fresh folder name for each instance keeps one test's database apart from another's; xUnit
    /// builds a new instance for each test case.
    /// </summary>
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-kingdom-match-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    private readonly MovableClock m_Clock = new(Noon);
    /// <summary>
    /// Plays the store's signing key: the service gets only its public half in InitializeAsync, and
    /// Sign uses the private half.
    /// </summary>
    private readonly ECDsa m_Key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private MatchService m_Match = null!;
    private MatchPeer m_Peer = null!;
    private long m_PID;

    public async Task InitializeAsync()
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        // Both callbacks must have run before Attach returns, because m_Service and m_Match are
        // filled there and used right after. The sample switches are set here too, ahead of the
        // account's creation below.
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            service.SampleAccount = true;
            service.SampleKingdomPass = true;
            service.Clock = m_Clock;
            service.Shop.StoreVerifyKeyPem = m_Key.ExportSubjectPublicKeyInfoPem();
            m_Service = service;
        }, match => m_Match = match);
        m_PID = m_Store.Create().Account.PID;
        // The socket opens with no player (0); the login request that follows ties it to m_PID
        // through a device key issued for it.
        m_Peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        await m_Peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = m_PID, AccessKey = m_Store.IssueDeviceKey(m_PID) } });
        // The login's own pass notice is taken here, so that a test does not mistake it for one
        // its request caused.
        await m_Peer.NextAsync<GS2CProtocolData.CNotifyKingdomPassTierInfos>(GS2CProtocol.NotifyKingdomPassTierInfos);
        await m_Peer.SyncAsync();
    }

    /// <summary>
    /// The order matters: the peer and the host stop before the store they use is closed, and the
    /// store lets go of its files before the folder is deleted.
    /// </summary>
    public async Task DisposeAsync()
    {
        await m_Peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        m_Key.Dispose();
        Directory.Delete(m_Data, true);
    }

    private KingdomService Kingdom => m_Service.Kingdom!;

    private StoredKingdom Stored => m_Store.Kingdom.KingdomOf(m_PID)!;

    private long Coin => m_Service.Wallet.InventoryOf(m_PID).Coin;

    /// <summary>
    /// Coins and cash are given as differences from the present balance, not as new totals: a test
    /// that wants exactly 199 coins passes 199 - Coin.
    /// </summary>
    private void Change(Action<StoredKingdom> change, long coinDelta = 0, long cashDelta = 0)
    {
        var kingdom = Stored;
        change(kingdom);
        m_Store.Kingdom.StoreKingdom(m_PID, kingdom, coinDelta, cashDelta, (AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH));
    }

    /// <summary>
    /// Returns the acknowledgement's code. On success it also waits for the ready request, so the
    /// match is set up when the caller looks at it; a refusal sends none, and waiting for it would
    /// hang. StageID stays 2 even where a test has moved the player to another division.
    /// </summary>
    private async Task<EErrorCode> JoinMatchAsync()
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CJoinKingdomMatchReq { StageID = 2, AvailableMapIDs = [] });
        var ack = await m_Peer.NextAsync<GS2CProtocolData.CJoinMatchAck>(GS2CProtocol.JoinMatchAck);
        if (ack.ErrorCode == EErrorCode.SUCCESS)
            await m_Peer.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq);
        return ack.ErrorCode;
    }

    // The kingdom's notices of a match's end (the rankings add their own).
    private List<CProtocolData> End(bool isWin) =>
        [.. m_Match.BeforeSeatResult!(m_PID, new CMatchResultInfo { PID = m_PID, ResultType = isWin ? EMatchResultType.Win : EMatchResultType.Lose })
            .Where(t => t is GS2CProtocolData.CNotifyKingdomParticipation or GS2CProtocolData.CNotifyKingdomLifeInfo or GS2CProtocolData.CNotifyMoneyInfo or GS2CProtocolData.CNotifyKingdomPassTierInfos)];

    [Fact]
    public async Task PromotionMatch_TakesALifeAndTheFee_PairsTheScriptedOpponent_AndAWinPromotesWithTheLifeGift()
    {
        long coins = Coin;
        Assert.Equal(3, Kingdom.LivesNowOf(m_PID));
        Assert.Equal(EErrorCode.SUCCESS, await JoinMatchAsync());
        Assert.Equal(2, Kingdom.LivesNowOf(m_PID));
        // Division 2's fee is 200 coins, and it is gone at the join, before any result.
        Assert.Equal(coins - 200, Coin);
        Assert.Equal(MatchService.SCRIPTED_OPPONENT_PID, m_Match.Matches.Last().FieldPlayerInfos![1].PID);
        Assert.Equal(2, m_Match.Matches.Last().StageID);

        var told = End(true);
        // Participation, lives, money and the pass, in that order.
        Assert.Equal([typeof(GS2CProtocolData.CNotifyKingdomParticipation), typeof(GS2CProtocolData.CNotifyKingdomLifeInfo), typeof(GS2CProtocolData.CNotifyMoneyInfo), typeof(GS2CProtocolData.CNotifyKingdomPassTierInfos)], told.Select(t => t.GetType()));
        var participation = ((GS2CProtocolData.CNotifyKingdomParticipation)told[0]).ParticipationInfo!;
        // The win was started at division 2's cap of 200, so it promotes to division 3 and the
        // points begin again at 0.
        Assert.Equal((3, 0, 1), (participation.DivisionID, participation.Point, participation.WinCount));
        // Division 3's gift of two lives on top of the two left.
        Assert.Equal(4, ((GS2CProtocolData.CNotifyKingdomLifeInfo)told[1]).KingdomLifeInfo!.Count);
        Assert.Equal(3, ((GS2CProtocolData.CNotifyKingdomPassTierInfos)told[3]).MaxUnlockTierID);
        // The highest division reads 4 although the player stands in 3: it is held apart from the
        // current division, and a promotion below it leaves it alone.
        Assert.Equal((3, 3, 4), (Stored.DivisionID, Stored.PassMaxTier, Stored.HighestDivision));
        // An end the kingdom did not start settles nothing.
        Assert.Empty(End(true));
    }

    [Fact]
    public async Task Join_TellsEachSeatsStandingBeforeTheMatch_FromWhichTheResultCardCounts()
    {
        // Sent by hand instead of through JoinMatchAsync, which would consume the ready request
        // this test has to read.
        await m_Peer.SendAsync(new C2GSProtocolData.CJoinKingdomMatchReq { StageID = 2, AvailableMapIDs = [] });
        var ready = await m_Peer.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq);

        // The sample pass stands in division 2 at its cap of 200; the scripted opponent plays as a rival standing there too.
        Assert.Equal([(m_PID, 2, 200), (MatchService.SCRIPTED_OPPONENT_PID, 2, 200)],
            ready.FieldPlayerKingdomInfo!.Select(k => (k.PID, k.DivisionID, k.Point)));
    }

    [Fact]
    public async Task TopRanking_ShowsTheSampleAccountByTheNameAndLevelItsLobbyShows()
    {
        // The player is moved from division 2 to the top one so that the ranking lists them;
        // Single below also fails if they appear twice.
        Change(k => (k.DivisionID, k.Point) = (Kingdom.Tables.TopDivision, 500));

        await m_Peer.SendAsync(new C2GSProtocolData.CSearchKingdomSeasonTopRankingRecordReq());
        var ack = await m_Peer.NextAsync<GS2CProtocolData.CSearchKingdomSeasonTopRankingRecordAck>(GS2CProtocol.SearchKingdomSeasonTopRankingRecordAck);

        var own = ack.SeasonRankingRecordInfos!.RankingRecordInfos!.Single(r => r.PID == m_PID);
        Assert.Equal((AccountService.SAMPLE_NICKNAME, AccountService.SAMPLE_LEVEL), (own.Nickname, own.Level));
    }

    /// <summary>
    /// A win adds 30 points and a loss takes 15. A win that would pass the cap stops at it (1/90
    /// would give 120, stays 1/100); only a win begun at the cap promotes, to 0 points. A loss
    /// stops at 0 (1/5 gives 1/0), and a loss begun at 0 demotes to half the lower division's cap:
    /// 2/0 gives 1/50, 4/0 gives 3/150. Division 1 has nothing below it, so 1/0 stays.
    /// </summary>
    public static TheoryData<int, int, bool, int, int> Settlements => new()
    {
        // division, points, won | division, points after
        { 1, 50, true, 1, 80 },
        { 1, 90, true, 1, 100 },
        { 1, 5, false, 1, 0 },
        { 1, 0, false, 1, 0 },
        { 2, 0, false, 1, 50 },
        { 2, 100, false, 2, 85 },
        { 3, 300, true, 4, 0 },
        // The top division has no cap: wins add without end.
        { 4, 900, true, 4, 930 },
        { 4, 0, false, 3, 150 },
    };

    [Theory]
    [MemberData(nameof(Settlements))]
    public async Task Results_MovePointsWithinTheCap_AndPromoteOrDemoteAtItsEdges(int division, int points, bool isWin, int divisionAfter, int pointsAfter)
    {
        // The extra 10,000 coins keep the fee from refusing the join in the higher divisions, so
        // that only the settlement is under test.
        Change(k => (k.DivisionID, k.Point) = (division, points), 10_000);
        Assert.Equal(EErrorCode.SUCCESS, await JoinMatchAsync());
        End(isWin);
        Assert.Equal((divisionAfter, pointsAfter), (Stored.DivisionID, Stored.Point));
    }

    public static TheoryData<string, EErrorCode> Refusals => new()
    {
        { "no life", EErrorCode.KINGDOM_NOT_ENOUGH_TICKET },
        { "short of the fee", EErrorCode.NOT_ENOUGH_COIN },
        { "not joined", EErrorCode.KINGDOM_SEASON_IS_NOT_RUNNIG },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task Join_Refused_StartsNoMatch_AndTakesNothing(string situation, EErrorCode expected)
    {
        // Each case spoils one condition only. The refill lies ahead of the clock, so the life
        // count stays 0; 199 coins are one short of the fee of 200.
        if (situation == "no life")
            Change(k => (k.LifeCount, k.RefillTime) = (0, Noon.AddHours(5)));
        else if (situation == "short of the fee")
            Change(_ => { }, 199 - Coin);
        else
            Change(k => k.Joined = false);
        // Read after the case is arranged, so the comparison below shows what the join changed and
        // not what Change did.
        long coins = Coin;
        int lives = Kingdom.LivesNowOf(m_PID);
        int matches = m_Match.Matches.Count;

        Assert.Equal(expected, await JoinMatchAsync());
        Assert.Equal((coins, lives, matches), (Coin, Kingdom.LivesNowOf(m_PID), m_Match.Matches.Count));
        // A refused join leaves nothing open to settle, so even a reported win gives no notices.
        Assert.Empty(End(true));
    }

    private async Task<EErrorCode> CheckAsync(ECostType cost)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CCheckPurchaseProductReq { ShopTabID = PassTab, ProductID = PassProduct, CostType = cost });
        return (await m_Peer.NextAsync<GS2CProtocolData.CCheckPurchaseProductAck>(GS2CProtocol.CheckPurchaseProductAck)).ErrorCode;
    }

    /// <summary>
    /// Only a store purchase carries purchase info. The order sent beside the receipt should be the
    /// one signed into it, which is why callers pass the same id to Sign and here.
    /// </summary>
    private async Task<EErrorCode> BuyAsync(ECostType cost, string? receipt = null, string order = "order-1")
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq
        {
            ShopTabID = PassTab, ProductID = PassProduct, CostType = cost,
            InAppPurchaseInfo = cost == ECostType.IAP ? new CInAppPurchaseInfo { OrderID = order, PurchaseData = receipt } : null,
        });
        return (await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck)).ErrorCode;
    }

    /// <summary>
    /// Builds a receipt as Base64 payload, a dot, then Base64 signature. The signature covers the
    /// raw JSON bytes, not their Base64 text, and the payload names the account, so a receipt
    /// belongs to this player.
    /// </summary>
    private string Sign(string order, string product)
    {
        byte[] payload = JsonSerializer.SerializeToUtf8Bytes(new { orderId = order, productId = product, accountId = m_PID.ToString(System.Globalization.CultureInfo.InvariantCulture), purchaseTime = 1L });
        return Convert.ToBase64String(payload) + "." + Convert.ToBase64String(m_Key.SignData(payload, HashAlgorithmName.SHA256));
    }

    [Fact]
    public async Task PremiumPass_ByStoreReceipt_TellsThePassBeforeTheReply_OnceASeason()
    {
        // The sample's 250 gold bars are short of the 300 asked.
        Assert.Equal(EErrorCode.NOT_ENOUGH_CASH, await CheckAsync(ECostType.Cash));
        Assert.Equal(EErrorCode.SUCCESS, await CheckAsync(ECostType.IAP));
        // The signature is genuine, but the receipt names another product than kingdom_pass, which
        // goes through below.
        Assert.Equal(EErrorCode.INVALID, await BuyAsync(ECostType.IAP, Sign("order-1", "premium_pass")));
        Assert.False(Stored.PassPremium);

        // Received also keeps messages already awaited, so the count marks where this purchase
        // begins and leaves the login's pass notice out of the order check.
        int before = m_Peer.Received.Count;
        Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(ECostType.IAP, Sign("order-2", "kingdom_pass"), "order-2"));
        var after = m_Peer.Received.Skip(before).ToList();
        Assert.True(after.IndexOf(GS2CProtocol.NotifyKingdomPassTierInfos) < after.IndexOf(GS2CProtocol.PurchaseProductAck));
        Assert.True(m_Peer.All<GS2CProtocolData.CNotifyKingdomPassTierInfos>(GS2CProtocol.NotifyKingdomPassTierInfos).Last().IsPremium);
        Assert.True(Stored.PassPremium);

        // The check and the purchase both refuse a second pass, the purchase even with a new order
        // and a valid receipt.
        Assert.Equal(EErrorCode.KINGDOM_PASS_ALREADY_HAVE_PREMIUM_PASS, await CheckAsync(ECostType.IAP));
        Assert.Equal(EErrorCode.KINGDOM_PASS_ALREADY_HAVE_PREMIUM_PASS, await BuyAsync(ECostType.IAP, Sign("order-3", "kingdom_pass"), "order-3"));
    }

    [Fact]
    public async Task PremiumPass_InGoldBars_TakesTheRowsPrice_AndIsRefusedOutsideTheEntry()
    {
        // The sample's 250 gold bars and 100 more make 350; the price of 300 leaves the 50
        // asserted below.
        Change(_ => { }, 0, 100);
        Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(ECostType.Cash));
        Assert.Equal(50, m_Service.Wallet.InventoryOf(m_PID).Cash);
        Assert.True(Stored.PassPremium);

        // The premium mark is cleared along with the entry, so the refusal comes from the missing
        // entry and not from a pass already owned.
        Change(k => (k.Joined, k.PassPremium) = (false, false));
        Assert.Equal(EErrorCode.KINGDOM_PASS_NOT_PREMIUM_PASS_RECEIVABLE_PERIOD, await CheckAsync(ECostType.IAP));
    }

    public enum EKingdomRequest
    {
        Entry,
        Match,
        TopRanking,
    }

    // Another player's lock is held on a thread of its own: this player's kingdom request is answered all the same.
    [Theory]
    [InlineData(EKingdomRequest.Entry, GS2CProtocol.ParticipateKingdomSeasonAck)]
    [InlineData(EKingdomRequest.Match, GS2CProtocol.JoinMatchAck)]
    [InlineData(EKingdomRequest.TopRanking, GS2CProtocol.SearchKingdomSeasonTopRankingRecordAck)]
    public async Task Request_WhileAnotherPlayersLockIsHeld_IsAnswered(EKingdomRequest kind, EProtocolID answer)
    {
        var guard = TimeSpan.FromSeconds(15);
        long other = m_Store.Create().Account.PID;
        // The lock is taken through HeldLock on another thread; held on this one, it would not
        // show whether the server's own threads wait for it.
        var held = HeldLock.Take(() => m_Service.Hooks.AccountLocks.Of(other), guard);

        await m_Peer.SendAsync(kind switch
        {
            EKingdomRequest.Entry => new C2GSProtocolData.CParticipateKingdomSeasonReq(),
            EKingdomRequest.Match => new C2GSProtocolData.CJoinKingdomMatchReq { StageID = 2, AvailableMapIDs = [] },
            _ => new C2GSProtocolData.CSearchKingdomSeasonTopRankingRecordReq(),
        });
        // Only the arrival of the answer counts, not its error code. The lock is released before
        // the asserts, so a failed one does not leave it held.
        bool isAnswered = await m_Peer.GetsWithinAsync(answer, guard);
        held.Dispose();

        Assert.True(isAnswered);
        // Once all holders are done, no player's lock may remain in the table.
        Assert.Equal(0, m_Service.Hooks.AccountLocks.KeyCount);
    }
}

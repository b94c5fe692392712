/*
 * Each row of a theory names a source and a reward kind, and _ClaimOf turns it into a Claim: the
 * request to send, the reward expected, the cost, and a check that the source is used up. The test
 * takes a snapshot of the account with _Holdings, lets _Plus compute the snapshot that should
 * follow, sends the claim and compares the two. It then sends again and expects a refusal with
 * nothing changed. Building a claim may also write to the store, so it must come before the first
 * snapshot. A second theory sends claims that must fail and compares the account in the same way.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Chests;
using GolfGame.LocalServer.GameServer.Kingdom;
using GolfGame.LocalServer.GameServer.Shop;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// Every source and reward kind the sample tables pair, claimed over the protocol by a signed-in sample player: after
/// the claim the account database holds exactly the reward, the source is marked taken, and the same claim again is
/// refused with the account as it was. Chests are drawn with a seeded random source, so their contents are known.
/// </summary>
public sealed class RewardGrantTableTests : IAsyncLifetime
{
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Seeds both the server's chest random and the one _Plus draws from. The two agree only while
    /// each starts fresh from this seed and makes the same draws in the same order.
    /// </summary>
    private const int ChestSeed = 11;
    private const int EpicClub = 103;
    private const int WaveEmote = 1107;
    private const int CashTab = 5;
    private const int OfferTab = 2;
    private const int StarterCostume = 1106;
    private const int ChestTab = 4;
    private const int DealTab = 1;
    private const int QuestPassTab = 8;
    private const int QuestPassProduct = 4001;
    private const int KingdomPassTab = 15;
    private const int KingdomPassProduct = 4002;

    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-grants-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    /// <summary>
    /// Starts at Noon and is not moved by these tests, so prices, end times and day numbers can be
    /// worked out from Noon itself.
    /// </summary>
    private readonly MovableClock m_Clock = new(Noon);
    private readonly ECDsa m_Key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private GolfGame.LocalServer.GameServer.Match.MatchService m_Match = null!;
    private MatchPeer m_Peer = null!;
    private long m_PID;
    /// <summary>
    /// Counts the store orders made in one test, so that each new order gets an id not used before.
    /// </summary>
    private int m_Orders;

    public async Task InitializeAsync()
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        // The configuring callback sets the sample switches and keeps the service in m_Service,
        // which the lines after Attach already rely on.
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            service.SampleAccount = true;
            service.Shop.SampleOffers = true;
            service.SampleKingdomPass = true;
            service.SampleGoldenChallengeRun = true;
            // The coin and chest steps of the career path wait to be claimed, beside its club points.
            service.Events.SampleEvents = true;
            service.CountryCode = "US";
            service.Clock = m_Clock;
            // The server gets only the public half of the test key. Receipts from _Sign, made with
            // the private half, are what it verifies against it.
            service.Shop.StoreVerifyKeyPem = m_Key.ExportSubjectPublicKeyInfoPem();
            service.Events.ResultVideoOffers = true;
            service.SampleShootOutChallenge = true;
            service.Quests.QuestPassSeason = GolfGame.LocalServer.GameServer.Quest.QuestService.SampleSeason(Noon);
            m_Service = service;
        }, match => m_Match = match);
        // Every tier reached with the premium pass, nothing taken yet.
        var kingdom = m_Service.Kingdom!;
        int season = kingdom.Season!.SeasonNum;
        // Must be set before the account is created and signs in, since it shapes a new player's
        // kingdom. SamplePass fills the pass first; the assignment after it then sets tier 5 as
        // the highest reached, premium on and no free tier taken.
        kingdom.FirstKingdom = k =>
        {
            KingdomService.SamplePass(k, season, kingdom.Tables.DivisionOf(2)?.PointCap ?? 0);
            (k.PassMaxTier, k.PassPremium, k.PassFreeTaken) = (5, true, []);
        };
        m_PID = m_Store.Create().Account.PID;
        m_Peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        await m_Peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = m_PID, AccessKey = m_Store.IssueDeviceKey(m_PID) } });
        await m_Peer.NextAsync<GS2CProtocolData.CNotifyVictoryChestInfos>(GS2CProtocol.NotifyVictoryChestInfos);
        // Syncs once more after the last awaited sign-in notice, so that a test begins with the
        // sign-in exchange behind it.
        await m_Peer.SyncAsync();
    }

    public async Task DisposeAsync()
    {
        // The peer and host go first, then the store, and the folder last: the store keeps its
        // data in it, and a file still open can make the delete fail.
        await m_Peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        m_Key.Dispose();
        Directory.Delete(m_Data, true);
    }

    // What the account database holds, in a form two moments compare by.
    private sealed record Holdings(long Coin, long Cash, long Credit, long Flag, int Level, int Exp, string Clubs, string Balls, string Costumes, string Subscriptions, string Gifts, int Lives, string Owned,
        string Passes);

    /// <summary>
    /// Reads the account from the stores and the services, not from any reply, so a reward that was
    /// announced but not saved shows up as a difference. Lists are flattened to strings because a
    /// record compares a list member by reference; as text, two snapshots are equal when their
    /// contents are.
    /// </summary>
    private Holdings _Holdings()
    {
        var inventory = m_Service.Wallet.InventoryOf(m_PID);
        return new Holdings(inventory.Coin, inventory.Cash, inventory.Credit, inventory.Flag, inventory.Level, inventory.Exp,
            string.Join(",", inventory.Clubs.OrderBy(c => c.ID).Select(c => $"{c.ID}:{c.Level}:{c.CardAmount}")),
            string.Join(",", inventory.Balls.OrderBy(b => b.ID).Select(b => $"{b.ID}:{b.Amount}")),
            string.Join(",", m_Store.Wardrobe.CostumesOf(m_PID).OrderBy(c => c.ID).Select(c => $"{c.ID}:{c.PieceAmount}:{c.IsUnlocked}")),
            string.Join(",", m_Store.CostumeShop.CostumeSubscriptionsOf(m_PID).Select(s => $"{s.SubscribeID}:{s.CostumeID}:{s.End:O}")),
            string.Join(",", m_Store.Gifts.GiftsOf(m_PID).OrderBy(g => g.GiftID).Select(g => $"{g.ItemType}:{g.ItemID}:{g.ItemValue}")),
            m_Service.Kingdom!.LivesNowOf(m_PID),
            _Owned(m_Store.Locker.ClubhousesOf(m_PID).Where(c => c.Expiration is null).Select(c => c.ID), m_Store.Locker.CaddiesOf(m_PID)),
            _Passes(m_Service.Kingdom.KingdomOf(m_PID)!.PassPremium, m_Store.Quests.QuestBookOf(m_PID)?.IsPremium == true));
    }

    /// <summary>
    /// The wording matters: _Plus reads the flags back out of this text by its start and its end.
    /// For example, premium kingdom and plain quest give "kingdom premium True, quest premium
    /// False". Change the format here and those two checks must change too.
    /// </summary>
    private static string _Passes(bool kingdomPremium, bool questPremium) => $"kingdom premium {kingdomPremium}, quest premium {questPremium}";

    /// <summary>
    /// Sorts the ids and puts the kind before each, so that clubhouse 2 and caddie 2 stay apart.
    /// Clubhouse 3 with caddie 2 gives "clubhouse 3,caddie 2".
    /// </summary>
    private static string _Owned(IEnumerable<int> clubhouses, IEnumerable<int> caddies) =>
        string.Join(",", clubhouses.Order().Select(c => $"clubhouse {c}").Concat(caddies.Order().Select(c => $"caddie {c}")));

    // The holdings after the rewards are added to them, as the grant table's rules say: club points without a pick wait
    // in the inbox, a chest gives its seeded draw, costume pieces count up to the pieces the costume asks.
    private Holdings _Plus(Holdings before, IEnumerable<CRewardInfo> rewards, int choice, long takenGiftID)
    {
        // The lists are read from the stores again, not parsed out of the snapshot, so this method
        // has to run before the claim is sent. Run later, it would add the reward to an account
        // that already has it. Only the plain numbers and the pass text come from the snapshot
        // passed in.
        var inventory = m_Service.Wallet.InventoryOf(m_PID);
        var clubs = inventory.Clubs.ToDictionary(c => c.ID, c => (c.Level, c.CardAmount));
        var balls = inventory.Balls.ToDictionary(b => b.ID, b => b.Amount);
        var costumes = m_Store.Wardrobe.CostumesOf(m_PID).ToDictionary(c => c.ID, c => (c.PieceAmount, c.IsUnlocked));
        var subscriptions = m_Store.CostumeShop.CostumeSubscriptionsOf(m_PID).Select(s => $"{s.SubscribeID}:{s.CostumeID}:{s.End:O}").ToList();
        // The claimed gift leaves the inbox, so it is missing from the expected list. Other
        // sources pass 0 and lose no gift. Order by id matters, as gifts added below go to the
        // end.
        var gifts = m_Store.Gifts.GiftsOf(m_PID).Where(g => g.GiftID != takenGiftID).OrderBy(g => g.GiftID).Select(g => $"{g.ItemType}:{g.ItemID}:{g.ItemValue}").ToList();
        // Only clubhouses held without an end date count, the same filter as in _Holdings.
        var clubhouses = m_Store.Locker.ClubhousesOf(m_PID).Where(c => c.Expiration is null).Select(c => c.ID).ToHashSet();
        var caddies = m_Store.Locker.CaddiesOf(m_PID).ToHashSet();
        // Carries the running numbers and the pass text while rewards are added. The collections
        // above change beside it and are written into it at the end.
        var h = before;
        // Adds one reward. The pick is the club or costume the player chose, or 0 for none; a
        // chest calls this again for each item of its content.
        void Add(CRewardInfo r, int pick)
        {
            switch (r.ItemType)
            {
                case EItemType.Coin: h = h with { Coin = h.Coin + r.ItemValue }; break;
                case EItemType.PlayerExp:
                    // Goes through the server's level table, so that experience passing a level's
                    // end raises the level in the expectation as well.
                    var (level, exp) = m_Service.Wallet.Tables.AddExp(h.Level, h.Exp, (int)r.ItemValue);
                    h = h with { Level = level, Exp = exp };
                    break;
                case EItemType.ClubHouse: clubhouses.Add(r.ItemID); break;
                case EItemType.Caddie: caddies.Add(r.ItemID); break;
                case EItemType.Cash: h = h with { Cash = h.Cash + r.ItemValue }; break;
                // Sets one pass to premium and keeps the other as the text has it: the quest flag
                // is the last word, the kingdom flag follows the opening words.
                case EItemType.KingdomPass: h = h with { Passes = _Passes(true, h.Passes.EndsWith("True", StringComparison.Ordinal)) }; break;
                case EItemType.PremiumPass: h = h with { Passes = _Passes(h.Passes.StartsWith("kingdom premium True", StringComparison.Ordinal), true) }; break;
                case EItemType.Ball: balls[r.ItemID] = balls.GetValueOrDefault(r.ItemID) + (int)r.ItemValue; break;
                case EItemType.KingdomLife: h = h with { Lives = h.Lives + (int)r.ItemValue }; break;
                // A held club keeps its level and gains cards. A club not held yet appears at
                // level 1 with the whole amount as cards, so one card of a new club is expected as
                // level 1 with 1 card.
                case EItemType.Club or EItemType.ClubPoint:
                    clubs[r.ItemID] = clubs.TryGetValue(r.ItemID, out var club) ? (club.Level, club.CardAmount + (int)r.ItemValue) : (1, (int)r.ItemValue);
                    break;
                // This guarded case has to stand before the one without a guard. The picked club
                // must be one the player holds; otherwise the dictionary lookup throws instead of
                // giving a wrong expectation.
                case EItemType.RareClubPoint or EItemType.EpicClubPoint or EItemType.LegendaryClubPoint or EItemType.MasterClubPoint when pick != 0:
                    clubs[pick] = (clubs[pick].Level, clubs[pick].CardAmount + (int)r.ItemValue);
                    break;
                // Reached without a pick, as with points drawn from a chest, whose contents are
                // added with pick 0. The points then become a new gift at the end of the inbox
                // list.
                case EItemType.RareClubPoint or EItemType.EpicClubPoint or EItemType.LegendaryClubPoint or EItemType.MasterClubPoint:
                    gifts.Add($"{(int)r.ItemType}:{r.ItemID}:{r.ItemValue}");
                    break;
                case EItemType.Costume:
                    // Pieces stop at the number the costume needs, and reaching it unlocks the
                    // costume. With 10 needed, 9 held and 3 won, the result is 10 and unlocked; a
                    // costume not held starts from 0.
                    int required = m_Service.Shop.RandomBoxTables.Costume(r.ItemID)!.PiecesRequired;
                    int pieces = Math.Min((costumes.TryGetValue(r.ItemID, out var held) ? held.PieceAmount : 0) + (int)r.ItemValue, required);
                    costumes[r.ItemID] = (pieces, pieces >= required);
                    break;
                case EItemType.CostumeSubscribe:
                    // The end is counted from Noon, which matches the server only because its
                    // clock stands there. The O format writes the full time with its UTC mark, so
                    // a difference of a second would show.
                    int days = m_Service.CostumeShop.CostumeShopTables.Subscription(r.ItemID)!.DurationDays;
                    subscriptions.Add($"{r.ItemID}:{pick}:{Noon.AddDays(days):O}");
                    break;
                // Repeats the server's draw with a new random of the same seed. Each chest starts
                // the seed anew, while the server's random runs on, so the two match for the first
                // chest of a claim. A claim that opens two would need one shared random here.
                case EItemType.Chest:
                    foreach (var content in new ChestDraw(m_Service.VictoryChests.Chests, new Random(ChestSeed)).Draw(m_Service.VictoryChests.Chests.Find(r.ItemID)!))
                        Add(content, 0);
                    break;
                // A reward kind without a rule stops the test. Without this, a new kind in the
                // tables would only show as an unexplained difference.
                default:
                    throw new InvalidOperationException($"no expectation for {r.ItemType}");
            }
        }
        foreach (var reward in rewards)
            Add(reward, choice);
        // These strings must be built in the same format and order as those in _Holdings; a change
        // on one side alone makes equal accounts compare as different.
        return h with
        {
            Clubs = string.Join(",", clubs.OrderBy(c => c.Key).Select(c => $"{c.Key}:{c.Value.Level}:{c.Value.CardAmount}")),
            Balls = string.Join(",", balls.OrderBy(b => b.Key).Select(b => $"{b.Key}:{b.Value}")),
            Costumes = string.Join(",", costumes.OrderBy(c => c.Key).Select(c => $"{c.Key}:{c.Value.PieceAmount}:{c.Value.IsUnlocked}")),
            Subscriptions = string.Join(",", subscriptions.Order(StringComparer.Ordinal)),
            Gifts = string.Join(",", gifts),
            Owned = _Owned(clubhouses, caddies),
        };
    }

    // One claim of a source: how to send it, the reward it pays (or the several of a draw known beforehand), the pick it
    // carries, whether its source is marked taken, and the gold bars and coins it costs.
    private sealed record Claim(Func<Task<EErrorCode>> Send, CRewardInfo Reward, int Choice, Func<bool> IsTaken, EErrorCode Again, long GiftID = 0, long Price = 0, long CoinPrice = 0,
        IReadOnlyList<CRewardInfo>? Rewards = null);

    /// <summary>
    /// Each text is the test's name and also its input: _ClaimOf splits it at the cross and chooses
    /// by the two halves. Several of its choices end in a catch-all, so a misspelt row can run
    /// another claim instead of failing. Check a new row against the switches there.
    /// </summary>
    public static TheoryData<string> Rows => new()
    {
        "gift inbox × coins",
        "gift inbox × gold bars",
        "gift inbox × chest",
        "gift inbox × epic club points",
        "gift inbox × emote subscription",
        "kingdom pass × coins",
        "kingdom pass × gold bars",
        "kingdom pass × chest",
        "kingdom pass × kingdom life",
        "kingdom pass × costume",
        "platform reward (social link) × gold bars",
        "platform reward (app rating) × gold bars",
        "store × gold bars",
        "store (starter pack) × costume",
        "golden challenge × coins",
        "golden challenge × gold bars",
        "golden challenge × chest",
        "career path × coins",
        "career path × chest",
        "career path × club points",
        "ad ladder × coins",
        "ad ladder × gold bars",
        "ad ladder × experience",
        "ad ladder × chest",
        "ad ladder × costume",
        "ad ladder × clubhouse",
        "ad ladder × caddie",
        "video ad (won chest) × chest",
        "video ad (lost match) × coins",
        "victory chest (unlock finished) × chest",
        "victory chest (open now) × chest",
        "pay-back pack × chest",
        "lucky box × gold bars",
        "shoot-out challenge × chest",
        "random box × club cards",
        "card pack × chest",
        "daily deal × club card",
        "kingdom premium pass (gold bars) × pass",
        "kingdom premium pass (store) × pass",
        "quest premium pass (gold bars) × pass",
        "quest premium pass (store) × pass",
    };

    /// <summary>
    /// The order of steps is the point of this test. The claim is built first, so that its setup is
    /// already in both snapshots; the expectation is computed before the request changes the
    /// stores; the seed is set last, so that nothing before the request uses up draws.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public async Task Claim_LeavesExactlyTheReward_MarksTheSourceTaken_AndASecondClaimChangesNothing(string row)
    {
        var claim = _ClaimOf(row);
        var before = _Holdings();
        // Rewards known as a whole list, as from a random box, take the place of the single
        // reward.
        var expected = _Plus(before, claim.Rewards ?? [claim.Reward], claim.Choice, claim.GiftID);
        // The cost comes off after the rewards are added. A box that costs 20 gold bars and pays
        // 50 should leave 30 more than before.
        expected = expected with { Cash = expected.Cash - claim.Price, Coin = expected.Coin - claim.CoinPrice };
        m_Service.VictoryChests.ChestRandom = new Random(ChestSeed);

        // The sending delegate returns the error code of the last reply it waits for, so a claim
        // of several requests still gives one result.
        Assert.Equal(EErrorCode.SUCCESS, await claim.Send());

        Assert.Equal(expected, _Holdings());
        Assert.True(claim.IsTaken(), $"{row}: the source is not marked taken");
        // Keeps a row from passing when reward and price cancel out or the reward is nothing: a
        // successful claim has to be visible in the account.
        Assert.NotEqual(before, _Holdings());
        var after = _Holdings();
        // The same delegate runs again. Some delegates remember the first run and then send a new
        // order id or skip the steps before the claim, so that the refusal comes from the source
        // being used up.
        Assert.Equal(claim.Again, await claim.Send());
        Assert.Equal(after, _Holdings());
    }

    /// <summary>
    /// All of these but the last are matched by their text in the switch of the test below; the
    /// last one falls to its catch-all. A new case needs an arm of its own there, or it would send
    /// the foreign receipt.
    /// </summary>
    public static TheoryData<string> BadClaims => new()
    {
        "a gift of another player",
        "a gift of a reward kind the server cannot grant",
        "a gift of a chest the tables do not hold",
        "an emote subscription gift without a costume it covers",
        "a kingdom pass tier not in the pass",
        "a platform reward without its link",
        "a platform reward of a condition without a row",
        "a store order signed for another player",
    };

    [Theory]
    [MemberData(nameof(BadClaims))]
    public async Task BadClaim_IsRefused_AndTheAccountsAreUnchanged(string claim)
    {
        // All the gifts are made for every case, before the snapshot, so the snapshot contains
        // them and only the one request sent can cause a difference.
        long other = m_Store.Create().Account.PID;
        var othersGift = m_Store.Gifts.AddGifts(other, [new StoredGift(0, (int)EGiftType.System, (int)EItemType.Coin, 0, 900)]).Single();
        // The kind of this gift also has no rule in _Plus. It is made to be refused, and the gift
        // must stay in the inbox.
        var unknownGift = m_Store.Gifts.AddGifts(m_PID, [new StoredGift(0, (int)EGiftType.System, (int)EItemType.Sponsorship, 1, 1)]).Single();
        // Chest id 999 is one the chest tables lack, so the claim gets past finding the gift and
        // fails at the chest.
        var missingChest = m_Store.Gifts.AddGifts(m_PID, [new StoredGift(0, (int)EGiftType.System, (int)EItemType.Chest, 999, 1)]).Single();
        // A gift of the sample account that is good in itself; it is claimed below with pick 0,
        // which names no costume.
        var emote = m_Store.Gifts.GiftsOf(m_PID).First(g => g.ItemType == (int)EItemType.CostumeSubscribe);
        var before = _Holdings();
        long othersCoin = m_Store.Wallets.WalletOf(other, 0, 0).Coin;

        // Each arm spoils one thing only. Tier 9 lies above the 5 reached, no social link was made
        // for this player, and the last receipt has a valid signature but names the other account.
        var code = claim switch
        {
            "a gift of another player" => await _ReceiveAsync(othersGift.GiftID, 0),
            "a gift of a reward kind the server cannot grant" => await _ReceiveAsync(unknownGift.GiftID, 0),
            "a gift of a chest the tables do not hold" => await _ReceiveAsync(missingChest.GiftID, 0),
            "an emote subscription gift without a costume it covers" => await _ReceiveAsync(emote.GiftID, 0),
            "a kingdom pass tier not in the pass" => await _SendPassAsync(9),
            "a platform reward without its link" => await _SendPlatformAsync(ERewardConditionType.FirstFacebookLogin),
            "a platform reward of a condition without a row" => await _SendPlatformAsync(ERewardConditionType.ReturnUser),
            _ => await _SendStoreAsync(CashTab, 2001, "order-x", _Sign("order-x", "cash_small", other)),
        };

        // Only success is ruled out here; the exact code is left open. The checks that follow
        // cover what the snapshot does not show: the other player's coins and gift, and the marks
        // for platform rewards, store orders and free pass tiers.
        Assert.NotEqual(EErrorCode.SUCCESS, code);
        Assert.Equal(before, _Holdings());
        Assert.Equal(othersCoin, m_Store.Wallets.WalletOf(other, 0, 0).Coin);
        Assert.NotNull(m_Store.Gifts.FindGift(other, othersGift.GiftID));
        Assert.Empty(m_Store.PlatformRewardsOf(m_PID));
        Assert.Equal(0, m_Store.Shop.StoreOrderCountOf(m_PID));
        Assert.Empty(m_Service.Kingdom!.KingdomOf(m_PID)!.PassFreeTaken);
    }

    /// <summary>
    /// The choice travels as the item id: a club for club points, a costume for an emote
    /// subscription, 0 for gifts that need no pick.
    /// </summary>
    private async Task<EErrorCode> _ReceiveAsync(long giftID, int choice)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CRecvGiftReq { GiftID = giftID, ItemID = choice });
        return (await m_Peer.NextAsync<GS2CProtocolData.CRecvGiftAck>(GS2CProtocol.RecvGiftAck)).ErrorCode;
    }

    private async Task<EErrorCode> _SendPlatformAsync(ERewardConditionType condition)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CPlatformRewardReq { RewardConditionType = condition });
        return (await m_Peer.NextAsync<GS2CProtocolData.CPlatformRewardAck>(GS2CProtocol.PlatformRewardAck)).ErrorCode;
    }

    /// <summary>
    /// Asks for the free reward only, which is why the test of bad claims looks at the free tiers
    /// taken.
    /// </summary>
    private async Task<EErrorCode> _SendPassAsync(byte tierID)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CRewardKingdomPassTierReq { TierID = tierID, RewardType = EKingdomPassRewardType.Free });
        return (await m_Peer.NextAsync<GS2CProtocolData.CRewardKingdomPassTierAck>(GS2CProtocol.RewardKingdomPassTierAck)).ErrorCode;
    }

    /// <summary>
    /// Buys with a store receipt. The order id is sent beside the signed data, which carries an
    /// order id of its own, so callers pass the same one to both.
    /// </summary>
    private async Task<EErrorCode> _SendStoreAsync(int tabID, int productID, string order, string data)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq
        {
            ShopTabID = tabID,
            ProductID = productID,
            CostType = ECostType.IAP,
            InAppPurchaseInfo = new CInAppPurchaseInfo { OrderID = order, PurchaseData = data },
        });
        return (await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck)).ErrorCode;
    }

    private Claim _ClaimOf(string row)
    {
        // The separator is three characters long, a cross between two spaces, hence the 3 added to
        // find the kind. "gift inbox × coins" gives the source "gift inbox" and the kind "coins".
        string source = row[..row.IndexOf(" × ", StringComparison.Ordinal)];
        string kind = row[(row.IndexOf(" × ", StringComparison.Ordinal) + 3)..];
        // Some calls here only read tables, others write to the store or change the service's
        // settings. The last arm serves the starter pack and would also take a source not listed
        // above it.
        return source switch
        {
            "gift inbox" => _GiftClaim(kind switch
            {
                "coins" => EItemType.Coin,
                "gold bars" => EItemType.Cash,
                "chest" => EItemType.Chest,
                "epic club points" => EItemType.EpicClubPoint,
                _ => EItemType.CostumeSubscribe,
            }),
            "kingdom pass" => kind switch
            {
                "coins" => _PassClaim(1, EKingdomPassRewardType.Free),
                "gold bars" => _PassClaim(1, EKingdomPassRewardType.Premium),
                "chest" => _PassClaim(2, EKingdomPassRewardType.Free),
                "kingdom life" => _PassClaim(3, EKingdomPassRewardType.Free),
                _ => _PassClaim(3, EKingdomPassRewardType.Premium),
            },
            "platform reward (social link)" => _PlatformClaim(ERewardConditionType.FirstFacebookLogin, 30),
            "platform reward (app rating)" => _PlatformClaim(ERewardConditionType.FirstAppReview, 10),
            "career path" => _CareerClaim(kind switch { "coins" => 2, "chest" => 4, _ => 8 }),
            "golden challenge" => _GoldenClaim(kind switch { "coins" => 1, "gold bars" => 2, _ => 4 }),
            "ad ladder" => _AdClaim(kind switch
            {
                "coins" => new CRewardInfo { ItemType = EItemType.Coin, ItemValue = 150 },
                "gold bars" => new CRewardInfo { ItemType = EItemType.Cash, ItemValue = 5 },
                "experience" => new CRewardInfo { ItemType = EItemType.PlayerExp, ItemValue = 700 },
                "chest" => new CRewardInfo { ItemType = EItemType.Chest, ItemID = 2, ItemValue = 1 },
                "costume" => new CRewardInfo { ItemType = EItemType.Costume, ItemID = StarterCostume, ItemValue = 1 },
                "clubhouse" => new CRewardInfo { ItemType = EItemType.ClubHouse, ItemID = 3, ItemValue = 1 },
                _ => new CRewardInfo { ItemType = EItemType.Caddie, ItemID = 2, ItemValue = 1 },
            }),
            "video ad (won chest)" => _VideoClaim(isWin: true),
            "video ad (lost match)" => _VideoClaim(isWin: false),
            "victory chest (unlock finished)" => _VictoryChestClaim(1, Noon.AddMinutes(-1), EChestOpenOption.None),
            "victory chest (open now)" => _VictoryChestClaim(2, Noon.AddHours(2), EChestOpenOption.RemoveOpenTime),
            "pay-back pack" => _PayBackClaim(),
            "lucky box" => _LuckyBoxClaim(2),
            "shoot-out challenge" => _ShootOutClaim(),
            "random box" => _RandomBoxClaim(),
            "card pack" => _CardPackClaim(),
            "daily deal" => _DailyDealClaim(),
            "kingdom premium pass (gold bars)" => _PremiumPassClaim(KingdomPassTab, KingdomPassProduct, EItemType.KingdomPass, EErrorCode.KINGDOM_PASS_ALREADY_HAVE_PREMIUM_PASS, store: null),
            "kingdom premium pass (store)" => _PremiumPassClaim(KingdomPassTab, KingdomPassProduct, EItemType.KingdomPass, EErrorCode.KINGDOM_PASS_ALREADY_HAVE_PREMIUM_PASS, "kingdom_pass"),
            "quest premium pass (gold bars)" => _PremiumPassClaim(QuestPassTab, QuestPassProduct, EItemType.PremiumPass, EErrorCode.QUEST_PASS_ALREADY_HAVE_PREMIUM_PASS, store: null),
            "quest premium pass (store)" => _PremiumPassClaim(QuestPassTab, QuestPassProduct, EItemType.PremiumPass, EErrorCode.QUEST_PASS_ALREADY_HAVE_PREMIUM_PASS, "premium_pass"),
            "store" => _StoreClaim(CashTab, 2001, "cash_small", new CRewardInfo { ItemType = EItemType.Cash, ItemValue = 80 }, EErrorCode.SHOP_DUPLICATED_RECEIPT),
            _ => _StoreClaim(OfferTab, ShopService.SAMPLE_STARTER_PACK, "starter_pack", new CRewardInfo { ItemType = EItemType.Costume, ItemID = StarterCostume, ItemValue = 1 }, EErrorCode.SHOP_ALREADY_PROVIDE_PRODUCT),
        };
    }

    private Claim _GiftClaim(EItemType type)
    {
        // Takes the first gift of the kind from the sample inbox and reads its amount from there,
        // so the expectation follows the sample data. There must be such a gift, or First throws.
        var gift = m_Store.Gifts.GiftsOf(m_PID).First(g => g.ItemType == (int)type);
        // Epic club points need a club to go to and an emote subscription the emote it covers. The
        // same pick goes into the request and into _Plus.
        int choice = type switch { EItemType.EpicClubPoint => EpicClub, EItemType.CostumeSubscribe => WaveEmote, _ => 0 };
        return new Claim(
            () => _ReceiveAsync(gift.GiftID, choice),
            new CRewardInfo { ItemType = type, ItemID = gift.ItemID, ItemValue = gift.ItemValue },
            choice,
            () => m_Store.Gifts.FindGift(m_PID, gift.GiftID) is null,
            EErrorCode.GIFT_NOT_EXIST_GIFT,
            gift.GiftID);
    }

    private Claim _PassClaim(byte tierID, EKingdomPassRewardType type)
    {
        // The expected reward comes from the tier's own row. One tier holds a free and a premium
        // reward, each with its own taken list, so tier 1 can be claimed once on each side; the
        // mark is looked up on the side claimed.
        var tier = m_Service.Kingdom!.Tables.Tiers.Single(t => t.Grade == tierID);
        bool premium = type == EKingdomPassRewardType.Premium;
        var reward = premium
            ? new CRewardInfo { ItemType = (EItemType)tier.PremiumType, ItemID = tier.PremiumKey, ItemValue = tier.PremiumAmount }
            : new CRewardInfo { ItemType = (EItemType)tier.FreeType, ItemID = tier.FreeKey, ItemValue = tier.FreeAmount };
        return new Claim(
            async () =>
            {
                await m_Peer.SendAsync(new C2GSProtocolData.CRewardKingdomPassTierReq { TierID = tierID, RewardType = type });
                return (await m_Peer.NextAsync<GS2CProtocolData.CRewardKingdomPassTierAck>(GS2CProtocol.RewardKingdomPassTierAck)).ErrorCode;
            },
            reward,
            0,
            () => (premium ? m_Service.Kingdom.KingdomOf(m_PID)!.PassPremiumTaken : m_Service.Kingdom.KingdomOf(m_PID)!.PassFreeTaken).Contains(tierID),
            EErrorCode.KINGDOM_PASS_ALREADY_RECVED_REWARD);
    }

    private Claim _PlatformClaim(ERewardConditionType condition, int gold)
    {
        // Only the social link reward needs an account link, and it is made here before the claim.
        // The same claim without the link is one of the bad claims; the app rating is claimed
        // without such a step.
        if (condition == ERewardConditionType.FirstFacebookLogin)
            m_Store.Link((int)EPlatform.Facebook, "fb-" + m_PID, m_PID);
        return new Claim(
            () => _SendPlatformAsync(condition),
            new CRewardInfo { ItemType = EItemType.Cash, ItemValue = gold },
            0,
            () => m_Store.PlatformRewardsOf(m_PID).Contains((int)condition),
            EErrorCode.PLATFORM_ALREADY_GET_PLATFROM_REWARD);
    }

    // Club points go to a club the player holds below its top level.
    private Claim _CareerClaim(short careerID)
    {
        var row = m_Service.Gifts.GiftTables.CareerStep(careerID)!;
        // Club 102 receives the points and is named in the request. In the expected reward it
        // replaces the row's key, so _Plus adds the cards to that club and the pick can stay 0.
        // For coins and chests 0 is sent and the row's key is kept.
        int club = row.RewardType == (int)EItemType.ClubPoint ? 102 : 0;
        return new Claim(
            async () =>
            {
                await m_Peer.SendAsync(new C2GSProtocolData.CRewardCareerPathReq { CareerID = careerID, ClubID = club });
                return (await m_Peer.NextAsync<GS2CProtocolData.CRewardCareerPathAck>(GS2CProtocol.RewardCareerPathAck)).ErrorCode;
            },
            new CRewardInfo { ItemType = (EItemType)row.RewardType, ItemID = club == 0 ? row.RewardKey : club, ItemValue = row.RewardAmount },
            0,
            () => m_Store.Career.CareerRewardsOf(m_PID).Contains(careerID),
            EErrorCode.CAREER_PATH_ALREADY_REWARDED_CAREER_PATH);
    }

    // The sample run has eleven wins: every rung up to the eleventh is reached, none claimed.
    private Claim _GoldenClaim(int rewardID)
    {
        // Type, key and amount are read from the reward's row. The claims are kept by reward id,
        // so the mark is the id appearing among them.
        var row = m_Service.GoldenChallenge!.Tables.Rewards.Single(r => r.ID == rewardID);
        return new Claim(
            async () =>
            {
                await m_Peer.SendAsync(new C2GSProtocolData.CRewardGoldenChallengeReq { RewardID = rewardID });
                return (await m_Peer.NextAsync<GS2CProtocolData.CRewardGoldenChallengeAck>(GS2CProtocol.RewardGoldenChallengeAck)).ErrorCode;
            },
            new CRewardInfo { ItemType = (EItemType)row.Type, ItemID = row.Key, ItemValue = row.Amount },
            0,
            () => m_Store.GoldenChallenge.GoldenChallengeOf(m_PID)!.Claims.ContainsKey(rewardID),
            EErrorCode.GOLDENCHALLENGE_ALREADY_GET_REWARD);
    }

    // A ladder of the one rung, the next to take today.
    private Claim _AdClaim(CRewardInfo reward)
    {
        // Offers are switched on and the ladder is replaced by the one rung with the wanted
        // reward, which lets every reward kind be tried as order 1. With that taken there is no
        // next rung, hence the code for an order out of range.
        m_Service.Shop.OffersAdRewards = true;
        m_Service.Shop.DailyDealTables.ReplaceAdRewards([new(0, 1, 1, (int)reward.ItemType, (int)reward.ItemValue, reward.ItemID)]);
        // Rungs taken are stored per day, numbered in whole days since 1 January 1970. Noon here
        // falls on day 20817; the server reads the same day because its clock stands at Noon.
        int day = (int)(Noon.Date - DateTime.UnixEpoch).TotalDays;
        return new Claim(
            async () =>
            {
                await m_Peer.SendAsync(new C2GSProtocolData.CRewardAdsReq { OrderID = 1 });
                return (await m_Peer.NextAsync<GS2CProtocolData.CRewardAdsAck>(GS2CProtocol.RewardAdsAck)).ErrorCode;
            },
            reward,
            0,
            () => m_Store.Shop.AdRewardsTakenOf(m_PID, day).Contains(1),
            EErrorCode.REWARD_EXCEED_ADS_ORDER_ID);
    }

    // The offer of the last result: a second chest of the stage's kind after a win, half the prize back after a loss.
    // It lives in the server's memory, so its mark is the second claim's refusal.
    private Claim _VideoClaim(bool isWin)
    {
        // A lost match pays half of this, so 200 coins are expected; a won one pays the stage's
        // chest and the amount plays no part in the expectation.
        const int Prize = 400;
        m_Service.Events.WinVideoOfferKind = 2;
        var game = new GolfGame.LocalServer.GameServer.Match.MatchGame(new CNormalMatchInfo(), new GolfGame.LocalServer.GameServer.Match.StageRow(1, 0, Prize, 0, 0, 0, 0, 0, 0), 1, []);
        // The offer is made while the claim is built, so it exists before the first snapshot. Its
        // id is taken from the notice and not assumed, and both Single calls fail if the result
        // brings no offer or more than one.
        var offer = m_Match.SeatResult!(game, m_PID, 1, isWin).OfType<GS2CProtocolData.CNotifyVideoAdsInfos>().Single().VideoAdsInfos!.Single();
        return new Claim(
            async () =>
            {
                await m_Peer.SendAsync(new C2GSProtocolData.CCompleteVideoAdsReq { ID = offer.ID });
                return (await m_Peer.NextAsync<GS2CProtocolData.CCompleteVideoAdsAck>(GS2CProtocol.CompleteVideoAdsAck)).ErrorCode;
            },
            isWin ? new CRewardInfo { ItemType = EItemType.Chest, ItemID = m_Match.Tables.VictoryChestID, ItemValue = 1 } : new CRewardInfo { ItemType = EItemType.Coin, ItemValue = Prize / 2 },
            0,
            () => true,
            EErrorCode.REWARD_NOT_EXIST_VIDEO_ADS_ID);
    }

    // A chest in its slot, opened as the client does: the opening, then the take of a draw held for redraws.
    private Claim _VictoryChestClaim(int chestID, DateTime openTime, EChestOpenOption option)
    {
        // The chest is written to slot 1 with its opening time set: a minute before Noon for the
        // finished unlock, two hours after it for the chest opened now.
        const byte Slot = 1;
        var chest = new StoredVictoryChest(Slot, chestID, openTime, false);
        m_Store.Chests.StoreVictoryChest(m_PID, chest);
        var row = m_Service.VictoryChests.Chests.Find(chestID)!;
        async Task<GS2CProtocolData.COpenChestAck> OpenAsync(EChestOpenOption how)
        {
            await m_Peer.SendAsync(new C2GSProtocolData.COpenChestReq { ChestType = EChestType.Victory, Option = how, Slot = Slot });
            return await m_Peer.NextAsync<GS2CProtocolData.COpenChestAck>(GS2CProtocol.OpenChestAck);
        }
        // The claim is complete when the slot is empty and the opening is stored as granted. Only
        // opening early costs gold bars, priced for the time left at Noon. The repeat is refused
        // differently too: a plain open meets the opening already granted, an early one the empty
        // slot.
        return new Claim(
            async () =>
            {
                // A reply that still allows redraws means the draw is held and not yet granted, so
                // a second request takes it as it is. Without that request the account would stay
                // unchanged. A refusal skips this step and its code is returned.
                var ack = await OpenAsync(option);
                if (ack.ErrorCode == EErrorCode.SUCCESS && ack.ChestRewardInfo is { RemainRetryCnt: > 0 })
                    ack = await OpenAsync(EChestOpenOption.Open);
                return ack.ErrorCode;
            },
            new CRewardInfo { ItemType = EItemType.Chest, ItemID = chestID, ItemValue = 1 },
            0,
            () => m_Store.Chests.VictoryChestsOf(m_PID).All(c => c.Slot != Slot) && m_Store.Chests.ChestOpeningOf(m_PID) is { IsGranted: true },
            option == EChestOpenOption.None ? EErrorCode.CHEST_EXCEED_RETRY_CNT : EErrorCode.CHEST_EMPTY_VICTORY_CHEST_SLOT,
            Price: option == EChestOpenOption.RemoveOpenTime ? ChestService.OpenNowPrice(row, chest, Noon) : 0);
    }

    // The sample pack's gauge filled, its sale open: bought once for gold bars, its chest opened.
    private Claim _PayBackClaim()
    {
        // Filling the gauge is part of the setup and done before the snapshot. The purchase closes
        // the sale, which is both the mark checked and the reason the second purchase is refused.
        m_Service.Shop.AddPayBackCoins(m_PID, 200);
        var row = m_Service.Shop.PayBackTables.Pack(1)!;
        return new Claim(
            async () =>
            {
                await m_Peer.SendAsync(new C2GSProtocolData.CBuyPayBackPackReq { Level = 1 });
                return (await m_Peer.NextAsync<GS2CProtocolData.CBuyPayBackPackAck>(GS2CProtocol.BuyPayBackPackAck)).ErrorCode;
            },
            new CRewardInfo { ItemType = EItemType.Chest, ItemID = row.ChestID, ItemValue = 1 },
            0,
            () => !m_Service.Shop.PayBackPackOf(m_PID).IsActive,
            EErrorCode.INVALID,
            Price: row.Price);
    }

    // The sample's lucky box, bought once at its reduced price.
    private Claim _LuckyBoxClaim(int rewardID)
    {
        // The row names the currency of its price, and only the matching cost is set while the
        // other stays 0. When gold bars buy gold bars, the expected change is the amount won less
        // the price paid.
        var row = m_Service.Shop.PayBackTables.LuckyBox(rewardID)!;
        return new Claim(
            async () =>
            {
                await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseLuckyBoxReq { RewardID = rewardID });
                return (await m_Peer.NextAsync<GS2CProtocolData.CPurchaseLuckyBoxAck>(GS2CProtocol.PurchaseLuckyBoxAck)).ErrorCode;
            },
            new CRewardInfo { ItemType = (EItemType)row.ItemType, ItemID = row.ItemKey, ItemValue = row.ItemAmount },
            0,
            () => m_Store.Shop.LuckyBoxOf(m_PID) is { IsPurchased: true },
            EErrorCode.LUCKYBOX_ALREADY_PURCHASE,
            Price: row.PriceType == (int)ECostType.Cash ? row.PriceAfterAmount : 0,
            CoinPrice: row.PriceType == (int)ECostType.Coin ? row.PriceAfterAmount : 0);
    }

    // The free try of the normal difficulty ended on the hole wins its first reward, whose chest the claim opens; the
    // claim again is the second send.
    private Claim _ShootOutClaim()
    {
        var challenge = m_Service.ShootOutChallenge!;
        var reward = challenge.Tables.Rewards.Single(r => r.ID == 1);
        // Lives as long as the claim, so it is still true at the second send. The repeat then asks
        // only for the reward and does not start another game.
        bool played = false;
        return new Claim(
            async () =>
            {
                if (!played)
                {
                    played = true;
                    await m_Peer.SendAsync(new C2GSProtocolData.CJoinShootOutChallengeReq { Difficulty = EShootOutChallengeDifficulty.Normal, IsUseFreeChance = true });
                    var join = await m_Peer.NextAsync<GS2CProtocolData.CJoinShootOutChallengeAck>(GS2CProtocol.JoinShootOutChallengeAck);
                    await m_Peer.SendIdAsync(C2GSProtocol.PlayShootOutChallengeReq);
                    await m_Peer.NextAsync<GS2CProtocolData.CPlayShootOutChallengeAck>(GS2CProtocol.PlayShootOutChallengeAck);
                    // The map is known only from the reply to joining, so the hole is looked up
                    // here. Ending with the ball at exactly its position is what wins the reward
                    // with id 1, checked before it is claimed.
                    var hole = challenge.Tables.HoleOf(join.MapID);
                    await m_Peer.SendAsync(new C2GSProtocolData.CEndShootOutChallengeReq { BallPos = new CVector { X = hole.X, Y = hole.Y, Z = hole.Z }, BallState = EBallState.Green });
                    Assert.Equal(reward.ID, (await m_Peer.NextAsync<GS2CProtocolData.CEndShootOutChallengeAck>(GS2CProtocol.EndShootOutChallengeAck)).RewardID);
                }
                await m_Peer.SendIdAsync(C2GSProtocol.RewardShootOutChallengeReq);
                return (await m_Peer.NextAsync<GS2CProtocolData.CRewardShootOutChallengeAck>(GS2CProtocol.RewardShootOutChallengeAck)).ErrorCode;
            },
            new CRewardInfo { ItemType = EItemType.Chest, ItemID = reward.ChestID, ItemValue = 1 },
            0,
            () => challenge.StateOf(m_PID)!.Claimed.Contains(reward.ID),
            EErrorCode.SHOOTOUT_CHALLENGE_ALREADY_RECEIVED_REWARD);
    }

    // The sample's premium box, drawn with the first seed that gives club cards; the draw's pieces and substitutes are
    // known beforehand from the same seed. Bought again, it is a second box: the row's mark is the purchase's price.
    private Claim _RandomBoxClaim()
    {
        const int PremiumBox = 2;
        var tables = m_Service.Shop.RandomBoxTables;
        var row = tables.Box(PremiumBox)!;
        // Draws on the characters and costumes held at the moment, because the result depends on
        // them as well as on the seed. It changes nothing in the account and can be called any
        // number of times before the claim.
        List<CRandomBoxRewardInfo> DrawWith(int seed) =>
            new GolfGame.LocalServer.GameServer.Shop.RandomBoxDraw(tables, new Random(seed))
                .Draw(row, m_Store.Wardrobe.CharactersOf(m_PID).ToDictionary(c => c.ID), m_Store.Wardrobe.CostumesOf(m_PID).ToDictionary(c => c.ID));
        // Tries the seeds 1 to 100 in turn and stops at the first whose draw holds a club card. If
        // none did, First would throw and the row would fail during setup.
        int seed = Enumerable.Range(1, 100).First(s => DrawWith(s).Any(d => d.RewardInfo?.ItemType == EItemType.Club));
        // A drawn item may come with a substitute; both are listed and the missing ones dropped. A
        // costume piece beyond the full count adds nothing in _Plus, so in that case only the
        // substitute changes the expectation.
        var rewards = DrawWith(seed).SelectMany(d => new[] { d.RewardInfo, d.SubstituteRewardInfo }).OfType<CRewardInfo>().ToList();
        // A new random of the chosen seed, since those used in the search have already been drawn
        // from.
        m_Service.Shop.RandomBoxRandom = new Random(seed);
        // The discounted price applies only if the row's discount is valid at Noon; the request
        // itself sends no price.
        long price = GolfGame.LocalServer.GameServer.Shop.RandomBoxTables.IsValid(row.DiscountPolicy, row.DiscountStartTime, row.DiscountEndTime, Noon) ? row.PriceDiscounted : row.PriceNormal;
        // Grows by the price with each purchase that succeeds, so it equals the price after
        // exactly one. The second purchase is refused for lack of gold bars, which relies on the
        // wallet being short by then.
        long paid = 0;
        return new Claim(
            async () =>
            {
                await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq { ShopTabID = 500, ProductID = PremiumBox, CostType = (ECostType)row.PriceType });
                var ack = await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck);
                paid += ack.ErrorCode == EErrorCode.SUCCESS ? price : 0;
                return ack.ErrorCode;
            },
            rewards[0],
            0,
            () => paid == price,
            EErrorCode.NOT_ENOUGH_CASH,
            Price: price,
            Rewards: rewards);
    }

    // The gold chest's pack: its 240 gold bars leave the sample's 250 short of a second.
    private Claim _CardPackClaim()
    {
        const int GoldPack = 1002;
        // The price and the chest come from the offer's row. After one purchase 250 - 240 = 10
        // gold bars remain, so the refusal holds as long as the opened chest adds fewer than 230.
        var row = m_Service.Shop.ShopTables.Offer(GoldPack)!;
        return new Claim(
            async () =>
            {
                await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq { ShopTabID = ChestTab, ProductID = GoldPack, CostType = ECostType.Cash });
                return (await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck)).ErrorCode;
            },
            new CRewardInfo { ItemType = EItemType.Chest, ItemID = row.ItemKey, ItemValue = 1 },
            0,
            () => m_Store.Shop.PurchaseCountOf(m_PID, GoldPack) == 1,
            EErrorCode.NOT_ENOUGH_CASH,
            Price: row.PriceOf((int)ECostType.Cash)!.Value);
    }

    // The first slot's deal with one purchase of the day's left: its card at the third price, then the day's count.
    private Claim _DailyDealClaim()
    {
        const int NormalClub = 101;
        // One below the limit, so a single purchase reaches it. With a limit of 3, two are stored
        // as bought, the price is the one for index 2, the count becomes 3 and the next purchase
        // is refused.
        int bought = m_Service.Shop.DailyDealTables.DealLimit - 1;
        // Stored with the next midnight as its time, which is still ahead of the clock, and with
        // one deal only, so the mark below can use Single.
        m_Store.Shop.StoreDailyDeals(m_PID, new StoredDailyDeals(Noon.Date.AddDays(1), 0, [(1, NormalClub, (short)bought)]));
        // The price depends on the club's rarity and on how many were bought, and it may be in
        // coins or in gold bars; the claim fills in the matching cost.
        var price = m_Service.Shop.DailyDealTables.Price(m_Service.Wallet.Tables.Club(NormalClub)!.Rarity, bought)!.Value;
        return new Claim(
            async () =>
            {
                await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq { ShopTabID = DealTab, ProductID = 1, CostType = (ECostType)price.CostType });
                return (await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck)).ErrorCode;
            },
            new CRewardInfo { ItemType = EItemType.Club, ItemID = NormalClub, ItemValue = 1 },
            0,
            () => m_Store.Shop.DailyDealsOf(m_PID)!.Deals.Single().PurchaseCount == bought + 1,
            EErrorCode.SHOP_EXCEED_DAILY_DEAL_PURCHASE_CNT,
            Price: price.CostType == (int)ECostType.Cash ? price.Price : 0,
            CoinPrice: price.CostType == (int)ECostType.Coin ? price.Price : 0);
    }

    // A premium pass not held yet, bought for its row's gold bars (the wallet holding them) or with a store receipt,
    // each buy a new order; held, it is refused.
    private Claim _PremiumPassClaim(int tabID, int productID, EItemType pass, EErrorCode again, string? store)
    {
        var row = m_Service.Shop.ShopTables.Offer(productID)!;
        // A store purchase takes nothing from the wallet, so its expected cost is 0 and the row's
        // gold bar price is not asked for.
        long price = store is null ? row.PriceOf((int)ECostType.Cash)!.Value : 0;
        var kingdom = m_Store.Kingdom.KingdomOf(m_PID)!;
        // The sample kingdom starts with the premium pass, which would make the first purchase
        // fail. It is taken away and saved before the snapshot, for the quest pass rows too, where
        // it then has to stay off.
        kingdom.PassPremium = false;
        m_Store.Kingdom.StoreKingdom(m_PID, kingdom, 0, 0, (AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH));
        var inventory = m_Store.Wallets.InventoryOf(m_PID, AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH)!;
        // Raises the gold bars to the price if they are below it and leaves a larger amount alone.
        // The repeat must still be refused for the pass already held, even when the first purchase
        // has emptied the wallet.
        inventory.Cash = Math.Max(inventory.Cash, price);
        m_Store.Wallets.StoreInventory(m_PID, inventory);
        // For gold bars the mark is the product's purchase count, for a receipt the number of
        // store orders kept for the player; each has to be exactly one.
        return new Claim(
            async () =>
            {
                // Every send makes a new id, such as order-4002-1 and then order-4002-2. With the
                // same id the second purchase could be refused as a duplicate receipt, which would
                // not show that the held pass is what stops it.
                string order = $"order-{productID}-{++m_Orders}";
                await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq
                {
                    ShopTabID = tabID,
                    ProductID = productID,
                    CostType = store is null ? ECostType.Cash : ECostType.IAP,
                    InAppPurchaseInfo = store is null ? null : new CInAppPurchaseInfo { OrderID = order, PurchaseData = _Sign(order, store) },
                });
                return (await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck)).ErrorCode;
            },
            new CRewardInfo { ItemType = pass, ItemValue = 1 },
            0,
            () => store is null ? m_Store.Shop.PurchaseCountOf(m_PID, productID) == 1 : m_Store.Shop.StoreOrderCountOf(m_PID) == 1,
            again,
            Price: price);
    }

    // The same order again is a duplicate receipt; a once-only product's next order is refused as already provided.
    private Claim _StoreClaim(int tabID, int productID, string storeProduct, CRewardInfo reward, EErrorCode again)
    {
        // Shared by both sends through the delegate. Product 2001 keeps this id, so its second
        // receipt repeats the first.
        string order = $"order-{productID}";
        return new Claim(
            async () =>
            {
                // The expected refusal decides how the repeat is made. For the once-only product a
                // fresh id is set on each send, so the purchase already made is what refuses it
                // and not the receipt.
                if (again == EErrorCode.SHOP_ALREADY_PROVIDE_PRODUCT)
                    order = $"order-{productID}-{++m_Orders}";
                await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq
                {
                    ShopTabID = tabID,
                    ProductID = productID,
                    CostType = ECostType.IAP,
                    InAppPurchaseInfo = new CInAppPurchaseInfo { OrderID = order, PurchaseData = _Sign(order, storeProduct) },
                });
                return (await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck)).ErrorCode;
            },
            reward,
            0,
            () => m_Store.Shop.StoreOrderCountOf(m_PID) == 1 && m_Store.Shop.PurchaseCountOf(m_PID, productID) == 1,
            again);
    }

    /// <summary>
    /// Builds a receipt as two Base64 parts joined by a dot: the JSON payload and its signature.
    /// Player id 0 means the signed-in player; passing another id gives a correctly signed receipt
    /// for someone else, as one bad claim needs.
    /// </summary>
    private string _Sign(string orderID, string storeProduct, long pid = 0)
    {
        byte[] payload = JsonSerializer.SerializeToUtf8Bytes(new { orderId = orderID, productId = storeProduct, accountId = (pid == 0 ? m_PID : pid).ToString(System.Globalization.CultureInfo.InvariantCulture), purchaseTime = 1L });
        // The signature covers the raw JSON bytes and not their Base64 text, so the bytes encoded
        // and the bytes signed must be the same array.
        return Convert.ToBase64String(payload) + "." + Convert.ToBase64String(m_Key.SignData(payload, HashAlgorithmName.SHA256));
    }
}

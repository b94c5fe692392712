using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Shop;

// The offers the server makes each player: kept in the account database, pushed at login and after every change, and
// sold on the Offer and LimitedProduct tabs by the server's own rules. A stage's unlock activates its unlock offers, a
// purchase the purchase-condition offers it is the condition of. Tournament offers are sold while they run and up to
// their stock, kingdom offers only in the season they were made in while it runs; arena offers are not made here, so
// a slot of theirs is stale and refused. A purchase grants the row's item through the grant table; a chest is opened
// there, its club points go to the gift inbox, and its opening follows the purchase's reply.
public sealed partial class ShopService
{
    private const int TAB_OFFER = 2;
    private const int TAB_LIMITED_PRODUCT = 16;
    private const int STATE_ACTIVATION = (int)EUnlockOfferState.Activation;
    private const int STATE_REACTIVATION = (int)EUnlockOfferState.ReActivation;
    private const int STATE_PURCHASED = (int)EUnlockOfferState.Purchased;

    /// <summary>
    /// The sample account holds the sample offers from its first login (a normal offer ending soon, the starter pack, a
    /// weekly stock); they open the lobby's offer popup after sign-in. Its third stage's unlock offer comes with that
    /// stage's unlock, as any player's.
    /// </summary>
    public bool SampleOffers { get; set; }

    /// <summary>The sample account's normal offer that ends soon, and for how long it runs from its first login.</summary>
    public const int SAMPLE_SOON_OFFER = 3011;

    private const int SAMPLE_SOON_OFFER_MINUTES = 10;

    /// <summary>The sample account's second login offer (a real-money starter pack).</summary>
    public const int SAMPLE_STARTER_PACK = 3001;

    /// <summary>The sample account's limited product (stock per week).</summary>
    public const int SAMPLE_LIMITED_PRODUCT = 6101;

    /// <summary>The stage whose unlock activates the sample tables' unlock offer.</summary>
    public const int SAMPLE_UNLOCK_STAGE = 3;

    private const int SAMPLE_OFFER_DAYS = 7;

    /// <summary>The sample account's tournament offer.</summary>
    public const int SAMPLE_TOURNAMENT_OFFER = 3031;

    private OfferTable? m_OfferTable;

    /// <summary>The kingdom season whose offers are sold, and when it ends: the kingdom's own, none while no season runs.</summary>
    // Read from the kingdom each time: a copy taken at attach goes stale once the season is set, started or ended after it.
    public (int SeasonNum, DateTime EndTime)? KingdomSeason => Kingdom?.Season is { } season ? (season.SeasonNum, season.EndTime) : null;
    private readonly System.Collections.Concurrent.ConcurrentDictionary<long, int> m_ThreeTimesOffered = new();

    /// <summary>The offer rows' grants and activations; the sample tables' when not set.</summary>
    public OfferTable OfferTable
    {
        get => m_OfferTable ??= OfferTable.Load(StarterAccount.RequireSampleRefDataFolder("offer table"));
        set => m_OfferTable = value;
    }

    /// <summary>
    /// The three-times offer that one-on-one match results propose to each of their players while it is set (a row of
    /// offer type 4); 0 for none.
    /// </summary>
    public int NextThreeTimesOfferProductID { get; set; }

    /// <summary>The match result's proposal: taken once, and remembered as the only three-times offer the player may buy.</summary>
    public int TakeThreeTimesOffer(long pid)
    {
        using (_Locked(pid))
        {
            int id = NextThreeTimesOfferProductID;
            if (id != 0)
                m_ThreeTimesOffered[pid] = id;
            return id;
        }
    }

    /// <summary>The offers of <paramref name="pid"/> as stored; the sample account's are made at its first login.</summary>
    public List<StoredOffer> OffersOf(long pid)
    {
        using (_Locked(pid))
            return Store.Shop.OffersOf(pid);
    }

    /// <summary>At sign-in: the four offer notices; the client's login waits for the normal offers.</summary>
    public void SendOffers(GameSession session, long pid)
    {
        List<StoredOffer> offers;
        using (_Locked(pid))
        {
            if (SampleAccount && SampleOffers)
                Store.Shop.SeedOffers(pid, _SampleOffers());
            Store.Shop.SeedOffers(pid, _KingdomLifeOffers(pid));
            Store.Shop.SeedOffers(pid, _ArenaHeartOffers(pid));
            _RenewKingdomOffers(pid);
            offers = _RenewLimited(pid, Store.Shop.OffersOf(pid));
        }
        foreach (var notice in _OfferNotices(offers, all: true))
            session.Send(notice);
    }

    private List<StoredOffer> _SampleOffers()
    {
        var now = _Now();
        var offers = new List<StoredOffer>
        {
            new(SAMPLE_SOON_OFFER, OfferKind.Normal, 0, 0, 0, now.AddMinutes(SAMPLE_SOON_OFFER_MINUTES)),
            new(SAMPLE_STARTER_PACK, OfferKind.Normal, 0, 0, 0, now.AddDays(SAMPLE_OFFER_DAYS)),
            new(SAMPLE_LIMITED_PRODUCT, OfferKind.Limited, 0, 0, 0, _NextRenewal(SAMPLE_LIMITED_PRODUCT, now)),
            new(SAMPLE_TOURNAMENT_OFFER, OfferKind.Tournament, 0, 0, 0, now.AddDays(SAMPLE_OFFER_DAYS)),
        };
        return offers;
    }

    /// <summary>The unlock offers a stage's unlock activates: every row of that stage, ending after its duration (none for 0).</summary>
    private IEnumerable<StoredOffer> _UnlockOffersOf(int stage, DateTime now) =>
        OfferTable.Rows.Where(r => r.UnlockOfferStage == stage && ShopTables.Offer(r.ProductID)?.OfferType == (int)EOfferType.UnlockStage)
            .Select(r => new StoredOffer(r.ProductID, OfferKind.Unlock, STATE_ACTIVATION, 0, 0, r.UnlockOfferDuration > 0 ? now.AddMinutes(r.UnlockOfferDuration) : null));

    /// <summary>Called under the lock: activates the unlock offers of the stages just unlocked that the player does not hold yet, and returns them.</summary>
    public List<StoredOffer> ActivateUnlockOffers(long pid, IEnumerable<int> stages)
    {
        var held = Store.Shop.OffersOf(pid).Select(o => o.ProductID).ToHashSet();
        var now = _Now();
        List<StoredOffer> added = [.. stages.SelectMany(stage => _UnlockOffersOf(stage, now)).Where(o => held.Add(o.ProductID))];
        Store.Shop.SeedOffers(pid, added);
        return added;
    }

    // A purchase that succeeded activates the purchase-condition offers it is the condition of; their notice goes
    // with the purchase's own, before its reply.
    private IEnumerable<CProtocolData> _PurchaseActivatingOffers(GameSession session, C2GSProtocolData.CPurchaseProductReq? request, ref EErrorCode code)
    {
        var notices = _Purchase(session, request, ref code).ToList();
        long pid = _PlayerOf(session);
        if (code != EErrorCode.SUCCESS || request is null || pid == 0)
            return notices;
        var added = _ActivatePurchaseConditionOffers(pid, request.ProductID);
        if (added.Count > 0)
            notices.Add(_PurchaseConditionNotice(added));
        return notices;
    }

    // Called under the lock: every purchase-condition row whose condition is the product bought, that the player does
    // not hold yet, activated for its duration (none for 0).
    private List<StoredOffer> _ActivatePurchaseConditionOffers(long pid, int boughtProductID)
    {
        var held = Store.Shop.OffersOf(pid).Select(o => o.ProductID).ToHashSet();
        var now = _Now();
        List<StoredOffer> added =
        [
            .. OfferTable.Rows
                .Where(r => r.ActiveStandardPurchaseProductID == boughtProductID && ShopTables.Offer(r.ProductID)?.OfferType == (int)EOfferType.PurchaseCondition && held.Add(r.ProductID))
                .Select(r => new StoredOffer(r.ProductID, OfferKind.PurchaseCondition, STATE_ACTIVATION, 0, 0, r.PurchaseProductTypeDuration > 0 ? now.AddMinutes(r.PurchaseProductTypeDuration) : null)),
        ];
        Store.Shop.SeedOffers(pid, added);
        return added;
    }

    // A limited product past its renewal starts a new period: no purchases, the next renewal.
    private List<StoredOffer> _RenewLimited(long pid, List<StoredOffer> offers)
    {
        var now = _Now();
        for (int i = 0; i < offers.Count; i++)
        {
            if (offers[i] is { Kind: OfferKind.Limited, EndTime: { } renewal } limited && renewal <= now)
            {
                offers[i] = limited with { PurchaseCnt = 0, EndTime = _NextRenewal(limited.ProductID, now) };
                Store.Shop.StoreOffer(pid, offers[i]);
            }
        }
        return offers;
    }

    // Weekly stock renews each week, monthly stock each month, anything else each day, from the next midnight.
    private DateTime _NextRenewal(int productID, DateTime now)
    {
        var midnight = now.Date.AddDays(1);
        return (EOfferType?)ShopTables.Offer(productID)?.OfferType switch
        {
            EOfferType.WeeklySales => midnight.AddDays(((int)DayOfWeek.Monday - (int)midnight.DayOfWeek + 7) % 7),
            EOfferType.MonthlySales => new DateTime(now.Year, now.Month, 1, 0, 0, 0, DateTimeKind.Utc).AddMonths(1),
            _ => midnight,
        };
    }

    private static IEnumerable<CProtocolData> _OfferNotices(List<StoredOffer> offers, bool all)
    {
        var normal = offers.Where(o => o.Kind == OfferKind.Normal).ToList();
        var unlock = offers.Where(o => o.Kind == OfferKind.Unlock).ToList();
        var condition = offers.Where(o => o.Kind == OfferKind.PurchaseCondition).ToList();
        var limited = offers.Where(o => o.Kind == OfferKind.Limited).ToList();
        if (all || normal.Count > 0)
        {
            yield return new GS2CProtocolData.CNotifyNormalOfferInfos
            {
                DeletedProductIDs = [],
                NormalOfferInfos = [.. normal.Select(o => new CNormalOfferInfo { ProductID = o.ProductID, PurchaseCnt = o.PurchaseCnt, ExpirationTime = o.EndTime ?? DateTime.MaxValue })],
            };
        }
        if (all || unlock.Count > 0)
            yield return UnlockNotice(unlock);
        if (all || condition.Count > 0)
            yield return _PurchaseConditionNotice(condition);
        if (all || limited.Count > 0)
        {
            yield return new GS2CProtocolData.CNotifyLimitedProductOfferInfos
            {
                DeletedProductIDs = [],
                LimitedProductOfferInfos = [.. limited.Select(o => new CLimitedProductOfferInfo { ProductID = o.ProductID, PurchaseCnt = o.PurchaseCnt, NextRenewalTime = o.EndTime ?? DateTime.MaxValue })],
            };
        }
        // The tournament and kingdom offers only when the player holds any: the login's four notices stay as they are.
        var tournament = offers.Where(o => o.Kind == OfferKind.Tournament).ToList();
        if (tournament.Count > 0)
        {
            yield return new GS2CProtocolData.CNotifyTournamentOfferInfos
            {
                TournamentOfferInfos = [.. tournament.Select(o => new CTournamentOfferInfo { ProductID = o.ProductID, PurchaseCnt = o.PurchaseCnt, ExpirationTime = o.EndTime ?? DateTime.MaxValue })],
            };
        }
        var arena = offers.Where(o => o.Kind == OfferKind.Arena).ToList();
        if (arena.Count > 0)
        {
            yield return new GS2CProtocolData.CNotifyArenaOfferInfos
            {
                ArenaOfferInfos = [.. arena.Select(o => new CArenaOfferInfo { ProductID = o.ProductID, PurchaseCnt = o.PurchaseCnt, SeasonNum = o.State })],
            };
        }
        var kingdom = offers.Where(o => o.Kind == OfferKind.Kingdom).ToList();
        if (kingdom.Count > 0)
        {
            yield return new GS2CProtocolData.CNotifyKingdomOfferInfos
            {
                KingdomOfferInfos = [.. kingdom.Select(o => new CKingdomOfferInfo { ProductID = o.ProductID, PurchaseCnt = o.PurchaseCnt, SeasonNum = o.State })],
            };
        }
    }

    private static GS2CProtocolData.CNotifyPurchaseConditionOfferInfos _PurchaseConditionNotice(List<StoredOffer> condition) => new()
    {
        PurchaseConditionOfferInfos = [.. condition.Select(o => new CPurchaseConditionOfferInfo
        {
            ProductID = o.ProductID, State = (EPurchaseConditionOfferState)o.State, ExpirationTime = o.EndTime, PurchaseCnt = o.PurchaseCnt, ReactivationCnt = o.ReactivationCnt,
        })],
    };

    /// <summary>The push of the unlock offers <paramref name="unlock"/>.</summary>
    public static GS2CProtocolData.CNotifyUnlockOfferInfos_V2 UnlockNotice(List<StoredOffer> unlock) => new()
    {
        UnlockOfferInfos = [.. unlock.Select(o => new CUnlockOfferInfo_V2
        {
            ProductID = o.ProductID, State = (EUnlockOfferState)o.State, ExpirationTime = o.EndTime, PurchaseCnt = o.PurchaseCnt, ReactivationCnt = o.ReactivationCnt,
        })],
    };

    // An offer of the Offer or LimitedProduct tab by the server's rules, in order: the row on this tab, the player's
    // own offer of its family and its state, the stock or period limit, then the row's window, stage, store,
    // country, cost type and the funds. Returns the row and the player's offer (none for a three-times offer).
    private (ShopTables.OfferRow Row, StoredOffer? Offer)? _CheckOffer(long pid, StoredInventory inventory, int tabID, int productID, ECostType costType, ref EErrorCode code)
    {
        var row = ShopTables.Offer(productID);
        if (row is null || row.TabID != tabID)
        {
            code = EErrorCode.INVALID;
            return null;
        }
        var now = _Now();
        var offer = _RenewLimited(pid, Store.Shop.OffersOf(pid)).Find(o => o.ProductID == productID);
        int limit = _StockOf(row, offer);
        bool soldOut = offer is not null && limit > 0 && offer.PurchaseCnt >= limit;
        bool inTime = offer?.EndTime is not { } end || end > now;
        var season = KingdomSeason;
        code = (EOfferType)row.OfferType switch
        {
            EOfferType.Normal when offer is not { Kind: OfferKind.Normal } || !inTime => EErrorCode.SHOP_DEACTIVATED_PRODUCT,
            EOfferType.UnlockStage when offer is { Kind: OfferKind.Unlock, State: STATE_PURCHASED } => EErrorCode.SHOP_ALREADY_PURCHASED_UNLOCK_OFFER,
            EOfferType.UnlockStage when offer is not { Kind: OfferKind.Unlock } || !inTime || !_IsActive(offer) => EErrorCode.SHOP_NOT_EXIST_UNLOCK_OFFER,
            EOfferType.PurchaseCondition when offer is { Kind: OfferKind.PurchaseCondition, State: STATE_PURCHASED } => EErrorCode.SHOP_ALREADY_PURCHASED_PURCHASE_CONDITION_OFFER,
            EOfferType.PurchaseCondition when offer is not { Kind: OfferKind.PurchaseCondition } || !inTime || !_IsActive(offer) => EErrorCode.SHOP_DEACTIVATED_PRODUCT,
            EOfferType.WeeklySales or EOfferType.MonthlySales or EOfferType.DailySales when offer is not { Kind: OfferKind.Limited } => EErrorCode.SHOP_DEACTIVATED_PRODUCT,
            EOfferType.ThreeTimesEntryFee when m_ThreeTimesOffered.GetValueOrDefault(pid) != productID => EErrorCode.SHOP_DEACTIVATED_PRODUCT,
            EOfferType.Tournament when offer is not { Kind: OfferKind.Tournament } || !inTime => EErrorCode.SHOP_EXPIRED_TOURNAMENT_OFFER,
            EOfferType.Tournament when soldOut => EErrorCode.SHOP_ALREADY_PURCHASED_TOURNAMENT_OFFER,
            EOfferType.Kingdom when season is null => EErrorCode.SHOP_NOT_EXIST_KINGDOM_SEASON,
            EOfferType.Kingdom when season.Value.EndTime <= now => EErrorCode.SHOP_EXPIRED_KINGDOM_SEASON_OVER,
            EOfferType.Kingdom when offer is not { Kind: OfferKind.Kingdom } || offer.State != season.Value.SeasonNum => EErrorCode.SHOP_EXPIRED_KINGDOM_OFFER,
            EOfferType.Arena or EOfferType.FlagShop => _CheckArenaOffer(pid, row, ref offer),
            EOfferType.Normal or EOfferType.UnlockStage or EOfferType.PurchaseCondition or EOfferType.WeeklySales or EOfferType.MonthlySales or EOfferType.DailySales
                or EOfferType.ThreeTimesEntryFee or EOfferType.Tournament or EOfferType.Kingdom => soldOut ? EErrorCode.SHOP_EXCEED_PURCHASE_CNT : EErrorCode.SUCCESS,
            _ => EErrorCode.SHOP_DEACTIVATED_PRODUCT,
        };
        if (code != EErrorCode.SUCCESS)
            return null;
        if (!ShopWindow.IsOpen(row.ActiveStart, row.ActiveInterval, row.ActiveDuration, now))
            code = EErrorCode.SHOP_DEACTIVATED_PRODUCT;
        else if (!row.IsForStage(_MaxUnlockStage(pid)))
            code = EErrorCode.SHOP_NOT_MATCH_UNLOCK_STAGE_ID;
        else if (!row.StoreTypes.Contains(CLIENT_STORE_TYPE))
            code = EErrorCode.SHOP_NOT_ALLOWED_STORE_TYPE;
        else if (!row.IsShownIn(CountryCode))
            code = EErrorCode.SHOP_NOT_ALLOWED_COUNTRY_CODE;
        else if (row.PriceOf((int)costType) is not { } price)
            code = EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD;
        else if (costType != ECostType.IAP && !Payment.CanPay(inventory, costType, price, ref code))
            return null;
        return code == EErrorCode.SUCCESS ? (row, offer) : null;
    }

    // A limited product is limited per period, as its slot shows it; every other offer and product by its stock.
    private int _StockOf(ShopTables.OfferRow row, StoredOffer? offer) =>
        offer is { Kind: OfferKind.Limited } ? OfferTable.Find(row.ProductID)?.PeriodLimitProductStock ?? 0 : row.Stock;

    private bool _IsActive(StoredOffer offer) => offer.State switch
    {
        STATE_ACTIVATION => true,
        STATE_REACTIVATION => offer.ReactivationCnt <= (OfferTable.Find(offer.ProductID)?.OfferActiveCountMax ?? 0),
        _ => false,
    };

    private IEnumerable<CProtocolData> _BuyOffer(GameSession session, long pid, StoredInventory inventory, C2GSProtocolData.CPurchaseProductReq request, ref EErrorCode code)
    {
        if (_CheckOffer(pid, inventory, request.ShopTabID, request.ProductID, request.CostType, ref code) is not { } checkedOffer)
            return [];
        var (row, offer) = checkedOffer;
        // Real money needs a receipt this server verifies; until it does, no store purchase is granted.
        if (request.CostType == ECostType.IAP || !Payment.Spend(inventory, request.CostType, row.PriceOf((int)request.CostType)!.Value, ref code))
        {
            if (code == EErrorCode.SUCCESS)
                code = EErrorCode.INVALID;
            return [];
        }
        // The row's item as the grant table grants it, checked before anything is stored.
        if (Rewards.Prepare(pid, [_StoreReward(row)], ref code, inventory: inventory) is not { } grant)
            return [];
        var bought = offer is null
            ? null
            : offer with
            {
                PurchaseCnt = offer.PurchaseCnt + 1,
                // An unlock or purchase-condition offer is bought once.
                State = offer.Kind is OfferKind.Unlock or OfferKind.PurchaseCondition ? STATE_PURCHASED : offer.State,
            };
        if (offer is null)
            m_ThreeTimesOffered.TryRemove(pid, out _);
        if (Rewards.Commit(grant, ShopStore.PurchaseTaken(pid, row.ProductID, bought, _StockOf(row, offer))) is not { } stored)
        {
            // Bought as often as it may be by another session since it was checked: nothing is paid or granted.
            code = EErrorCode.SHOP_EXCEED_PURCHASE_CNT;
            return [];
        }
        // The wallet paid from is told first; flags paid are told as flags, which the money notice does not carry.
        var granted = new List<CProtocolData> { _Money(inventory) };
        granted.AddRange(stored.Where(static n => n is not GS2CProtocolData.CNotifyMoneyInfo));
        if (request.CostType == ECostType.Flag && !granted.Any(static n => n is GS2CProtocolData.CNotifyFlagInfo))
            granted.Insert(1, new GS2CProtocolData.CNotifyFlagInfo { Flag = inventory.Flag });
        if (bought is not null)
            granted.AddRange(_OfferNotices([bought], all: false));
        // The opening's answer goes by itself after the purchase's: the client shows the drawn cards as for any opened
        // chest. An offer's chest has no redraws.
        if (grant.Openings.FirstOrDefault() is { } opening)
            m_OpenedPacks[session] = new GS2CProtocolData.COpenChestAck { ErrorCode = EErrorCode.SUCCESS, ChestRewardInfo = opening };
        return granted;
    }
}

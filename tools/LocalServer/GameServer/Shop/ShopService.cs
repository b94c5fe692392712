using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Shop;

/// <summary>
/// The shop and the purchases of these accounts: the purchase exchange with its tabs and the store's receipts, the
/// offers, daily deals, free coins, pay-back pack and lucky box.
/// </summary>
/// <remarks>
/// The purchase exchange: the check and the purchase, dispatched by the tab row's kind; a real-money price by the
/// store's purchase whatever the tab. Every rule is the server's own, on its own clock and its own records; the price
/// is the row's, never the client's. A success stores the whole change at once and sends its notices before the
/// acknowledgement; a refusal changes nothing.
/// </remarks>
public sealed partial class ShopService : AccountFeatureService, Start.IStartShop
{
    /// <summary>Creates the shop of <paramref name="account"/>'s players, selling the quest pass of <paramref name="quests"/> and the costume shop's products of <paramref name="costumeShop"/> on their tabs; a rewarded ad's chest opening goes out through <paramref name="adChests"/>.</summary>
    public ShopService(IAccountCore account, Quest.QuestService quests, CostumeShop.CostumeShopService costumeShop, PaidChests adChests)
        : base(account)
    {
        m_AdChests = adChests ?? throw new ArgumentNullException(nameof(adChests));
        Quests = quests ?? throw new ArgumentNullException(nameof(quests));
        CostumeShop = costumeShop ?? throw new ArgumentNullException(nameof(costumeShop));
    }

    private readonly PaidChests m_AdChests;

    private Quest.QuestService Quests { get; }

    private CostumeShop.CostumeShopService CostumeShop { get; }

    /// <summary>Makes <paramref name="handlers"/> answer the purchases, daily deals and free coins; replaces earlier handlers of the same ids.</summary>
    public override void Register(ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        _RegisterShop(handlers);
        _RegisterDailyDeals(handlers);
        _RegisterFreeCoins(handlers);
    }

    /// <summary>Makes <paramref name="handlers"/> answer the pay-back pack and the lucky box.</summary>
    public void RegisterPacks(ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        _RegisterPayBack(handlers);
        _RegisterLuckyBox(handlers);
    }

    /// <summary>At sign-in, after the account's own pushes: the daily deals, the free coins, the pay-back pack and the lucky box.</summary>
    public void SendAtSignIn(GameSession session, long pid)
    {
        _SendDailyDeals(session, pid);
        _SendFreeCoinInfos(session, pid);
        _SendPayBackPack(session, pid);
        _SendLuckyBox(session, pid);
    }

    protected override void _ForgetSession(GameSession session)
    {
        m_OpenedPayBackChests.TryRemove(session, out _);
        m_OpenedPacks.TryRemove(session, out _);
    }

    // The account's wallet, tables and modes under the names the purchase rules use.
    private StoredInventory _Inventory(long pid) => Account.Wallet.Inventory(pid);

    private List<CProtocolData> _PaidNotices(List<CProtocolData> notices, StoredInventory inventory, bool flags) => Account.Wallet.PaidNotices(notices, inventory, flags);

    private static GS2CProtocolData.CNotifyClubInfos _Clubs(IEnumerable<StoredClub> clubs) => Equipment.EquipmentNotices.Clubs(clubs);

    private static GS2CProtocolData.CNotifyBallInfos _Balls(IEnumerable<StoredBall> balls) => Equipment.EquipmentNotices.Balls(balls);

    private int _Trophies(long pid) => Account.Wallet.TrophiesOf(pid);

    private EquipmentTables Tables => Account.Wallet.Tables;

    private global::GolfGame.LocalServer.GameServer.Chests.ChestTable Chests => Account.Chests;

    /// <summary>The shoot-out challenge whose paid chances the shop sells; set once attached.</summary>
    internal Challenge.ShootOutChallengeService? ShootOutChallenge { get; set; }

    private GS2CProtocolData.CNotifyMoneyInfo _Money(StoredInventory inventory) => Account.Wallet.Money(inventory);

    private int _MaxUnlockStage(long pid) => Account.Wallet.MaxUnlockStage(pid);

    private bool SampleAccount => Account.SampleAccount;

    private string CountryCode => Account.CountryCode;

    /// <summary>The kingdom whose lives and premium pass the shop sells; set once attached.</summary>
    internal Kingdom.KingdomService? Kingdom { get; set; }

    /// <summary>The arena whose hearts and offers the shop sells; set once attached.</summary>
    internal Arena.ArenaService? Arena { get; set; }

    /// <summary>The store the desktop client buys through, as its offer rows name it.</summary>
    internal const int CLIENT_STORE_TYPE = 1;

    private const int TAB_BALL = 3;
    private const int TAB_MONEY = 6;
    private const int OFFER_MONEY = 2;
    private const int TAB_COSTUME_DAILY_DEAL = (int)EShopTabType.CostumeDailyDeal;
    private const int TAB_COSTUME_SUBSCRIBE = (int)EShopTabType.CostumeSubscribe;

    private ShopTables? m_ShopTables;

    /// <summary>The shop rows the purchases are checked against; the sample tables' when not set.</summary>
    public ShopTables ShopTables
    {
        get => m_ShopTables ??= ShopTables.Load(StarterAccount.RequireSampleRefDataFolder("shop tables"));
        set => m_ShopTables = value;
    }

    private void _RegisterShop(ServerMessageHandlers handlers)
    {
        _Answer<C2GSProtocolData.CCheckPurchaseProductReq, GS2CProtocolData.CCheckPurchaseProductAck>(handlers, C2GSProtocol.CheckPurchaseProductReq, _CheckPurchase);
        _Answer<C2GSProtocolData.CPurchaseProductReq, GS2CProtocolData.CPurchaseProductAck>(handlers, C2GSProtocol.PurchaseProductReq, _PurchaseActivatingOffers, after: _SendOpenedPack);
    }

    private IEnumerable<CProtocolData> _CheckPurchase(GameSession session, C2GSProtocolData.CCheckPurchaseProductReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var inventory = _Inventory(pid);
        if (_IsKingdomPassProduct(request.ShopTabID, request.ProductID))
        {
            _CheckKingdomPass(pid, inventory, request.ShopTabID, request.ProductID, request.CostType, ref code);
            return [];
        }
        if (Quests.IsPremiumPassTab(request.ShopTabID))
        {
            Quests.CheckPremiumPass(pid, inventory, request.ShopTabID, request.ProductID, request.CostType, ref code);
            return [];
        }
        if (request.ShopTabID == ARENA_SHOP_BOX_TAB)
        {
            _CheckRandomBox(pid, inventory, request.ProductID, request.CostType, ref code, out _, out _, fromArenaShop: true);
            return [];
        }
        switch (request.CostType == ECostType.IAP ? TAB_STORE : _TabType(request.ShopTabID, ref code))
        {
            case TAB_STORE:
                _CheckStorePurchase(pid, inventory, request.ShopTabID, request.ProductID, ref code);
                break;
            case TAB_DAILY_DEAL:
                _CheckDailyDeal(pid, inventory, request.ProductID, request.CostType, ref code);
                break;
            case TAB_BALL:
                _CheckPackage(inventory, request.ShopTabID, request.ProductID, request.CostType, ref code);
                break;
            case TAB_COIN_POPUP:
            case TAB_CASH_POPUP:
            case TAB_CREDIT_POPUP:
            case TAB_MONEY:
                _CheckCurrencyPack(pid, inventory, request.ShopTabID, request.ProductID, request.CostType, ref code);
                break;
            case TAB_CHEST:
                _CheckCardPack(pid, inventory, request.ShopTabID, request.ProductID, request.CostType, ref code);
                break;
            case TAB_OFFER or TAB_LIMITED_PRODUCT:
                _CheckOffer(pid, inventory, request.ShopTabID, request.ProductID, request.CostType, ref code);
                break;
            case TAB_RANDOM_BOX:
                _CheckRandomBox(pid, inventory, request.ProductID, request.CostType, ref code, out _, out _);
                break;
            case TAB_COSTUME_DAILY_DEAL:
                CostumeShop.CheckDailyDeal(pid, inventory, request.ProductID, request.CostType, ref code);
                break;
            case TAB_COSTUME_SUBSCRIBE:
                CostumeShop.CheckSubscription(pid, inventory, request.ProductID, request.CostType, request.UnlockStageID, ref code);
                break;
            case TAB_SHOOTOUT_BUNDLE:
                _CheckShootOutBundle(pid, inventory, request.ShopTabID, request.ProductID, request.CostType, ref code);
                break;
            case TAB_KINGDOM_LIFE or TAB_KINGDOM_LIFE_POPUP:
                _CheckKingdomLife(pid, inventory, request.ShopTabID, request.ProductID, request.CostType, ref code);
                break;
            case TAB_ARENA_HEART or TAB_ARENA_HEART_POPUP:
                _CheckArenaHeart(pid, inventory, request.ShopTabID, request.ProductID, request.CostType, ref code);
                break;
            case not null:
                code = EErrorCode.SHOP_DEACTIVATED_PRODUCT;
                break;
        }
        return [];
    }

    private IEnumerable<CProtocolData> _Purchase(GameSession session, C2GSProtocolData.CPurchaseProductReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var inventory = _Inventory(pid);
        if (_IsKingdomPassProduct(request.ShopTabID, request.ProductID))
            return _BuyKingdomPass(pid, inventory, request, ref code);
        if (Quests.IsPremiumPassTab(request.ShopTabID))
            return Quests.BuyPremiumPass(pid, inventory, request, ref code);
        if (request.ShopTabID == ARENA_SHOP_BOX_TAB)
            return _BuyRandomBox(pid, inventory, request, ref code);
        switch (request.CostType == ECostType.IAP ? TAB_STORE : _TabType(request.ShopTabID, ref code))
        {
            case TAB_STORE:
                return _BuyStorePurchase(session, pid, inventory, request, ref code);
            case TAB_DAILY_DEAL:
                return _BuyDailyDeal(pid, inventory, request, ref code);
            case TAB_BALL:
                return _BuyPackage(pid, inventory, request, ref code);
            case TAB_COIN_POPUP:
            case TAB_CASH_POPUP:
            case TAB_CREDIT_POPUP:
            case TAB_MONEY:
                return _BuyCurrencyPack(pid, inventory, request, ref code);
            case TAB_CHEST:
                return _BuyCardPack(session, pid, inventory, request, ref code);
            case TAB_OFFER or TAB_LIMITED_PRODUCT:
                return _BuyOffer(session, pid, inventory, request, ref code);
            case TAB_RANDOM_BOX:
                return _BuyRandomBox(pid, inventory, request, ref code);
            case TAB_COSTUME_DAILY_DEAL:
                return CostumeShop.BuyDailyDeal(pid, inventory, request, ref code);
            case TAB_COSTUME_SUBSCRIBE:
                return CostumeShop.BuySubscription(pid, inventory, request, ref code);
            case TAB_SHOOTOUT_BUNDLE:
                return _BuyShootOutBundle(pid, inventory, request, ref code);
            case TAB_KINGDOM_LIFE or TAB_KINGDOM_LIFE_POPUP:
                return _BuyKingdomLife(pid, inventory, request, ref code);
            case TAB_ARENA_HEART or TAB_ARENA_HEART_POPUP:
                return _BuyArenaHeart(pid, inventory, request, ref code);
            case not null:
                code = EErrorCode.SHOP_DEACTIVATED_PRODUCT;
                break;
        }
        return [];
    }

    // The tab row's kind; null, with 7021, when there is no such tab.
    private int? _TabType(int tabID, ref EErrorCode code)
    {
        if (ShopTables.Tab(tabID) is { } tab)
            return tab.TabType;
        code = EErrorCode.SHOP_NOT_EXIST_SHOP_TAB;
        return null;
    }

    private IEnumerable<CProtocolData> _BuyPackage(long pid, StoredInventory inventory, C2GSProtocolData.CPurchaseProductReq request, ref EErrorCode code)
    {
        if (_CheckPackage(inventory, request.ShopTabID, request.ProductID, request.CostType, ref code) is not { } row)
            return [];
        // The row's price, never one the client names.
        if (!Payment.Spend(inventory, (ECostType)row.PriceType, row.PriceAmount, ref code))
            return [];
        int index = inventory.Balls.FindIndex(b => b.ID == row.BallID);
        StoredBall ball;
        if (index < 0)
        {
            ball = new StoredBall(row.BallID, row.OfferCount, false);
            inventory.Balls.Add(ball);
        }
        else
        {
            ball = inventory.Balls[index] with { Amount = inventory.Balls[index].Amount + row.OfferCount };
            inventory.Balls[index] = ball;
        }
        Store.Shop.StorePurchase(pid, inventory, row.ProductID);
        return [_Money(inventory), _Balls([ball])];
    }

    private IEnumerable<CProtocolData> _BuyCurrencyPack(long pid, StoredInventory inventory, C2GSProtocolData.CPurchaseProductReq request, ref EErrorCode code)
    {
        if (_CheckCurrencyPack(pid, inventory, request.ShopTabID, request.ProductID, request.CostType, ref code) is not { } row)
            return [];
        // Real money never reaches here: it is dispatched to the store's purchase, which verifies its receipt first.
        if (!Payment.Spend(inventory, request.CostType, row.PriceOf((int)request.CostType)!.Value, ref code))
            return [];
        if (!_AddCurrency(inventory, (EItemType)row.ItemType, row.ItemAmount))
        {
            code = EErrorCode.INVALID;
            return [];
        }
        Store.Shop.StorePurchase(pid, inventory, row.ProductID);
        return [_Money(inventory), new GS2CProtocolData.CNotifyFlagInfo { Flag = inventory.Flag }];
    }

    // A currency pack of a Money tab by the row's own rules, in order: the row on this tab, its window, the player's
    // stage, the store, the country, the cost type among the row's pairs, the funds, and the stock.
    private ShopTables.OfferRow? _CheckCurrencyPack(long pid, StoredInventory inventory, int tabID, int productID, ECostType costType, ref EErrorCode code)
    {
        var row = ShopTables.Offer(productID);
        if (row is null || row.TabID != tabID || row.OfferType != OFFER_MONEY)
        {
            code = EErrorCode.INVALID;
            return null;
        }
        return _CheckOfferRules(pid, inventory, row, productID, costType, ref code) ? row : null;
    }

    // The rules every offer row is sold by, in order: the row's window, the player's stage, the store, the country, the cost type among the row's pairs,
    // the funds, and the stock.
    private bool _CheckOfferRules(long pid, StoredInventory inventory, ShopTables.OfferRow row, int productID, ECostType costType, ref EErrorCode code)
    {
        if (!ShopWindow.IsOpen(row.ActiveStart, row.ActiveInterval, row.ActiveDuration, _Now()))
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
            return false;
        else if (row.Stock > 0 && Store.Shop.PurchaseCountOf(pid, productID) >= row.Stock)
            code = EErrorCode.SHOP_EXCEED_PURCHASE_CNT;
        return code == EErrorCode.SUCCESS;
    }

    // A currency item added to the inventory; false, with nothing added, for any other item.
    private static bool _AddCurrency(StoredInventory inventory, EItemType type, int amount)
    {
        switch (type)
        {
            case EItemType.Coin:
                inventory.Coin += amount;
                return true;
            case EItemType.Cash:
                inventory.Cash += amount;
                return true;
            case EItemType.Credit:
                inventory.Credit += amount;
                return true;
            case EItemType.Flag:
                inventory.Flag += amount;
                return true;
            default:
                return false;
        }
    }
}

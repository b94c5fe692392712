using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Shop;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Quest;

// The premium pass, sold through the shop's purchase exchange as the configured product of the quest pass tab: once
// a season, while its sale runs, for the row's price (never the client's), in game currency or with a store receipt
// for the row's store product. The pass push tells the client it holds the pass.
public sealed partial class QuestService
{
    private const int TAB_QUEST_PASS = 11;

    public bool IsPremiumPassTab(int tabID) => tabID != 0 && tabID == QuestPassTables.PremiumTabID && Account.ShopTables.Tab(tabID)?.TabType == TAB_QUEST_PASS;

    // The configured product on the configured tab, the season's sale, not held yet, the cost type among the row's pairs and the funds.
    public ShopTables.OfferRow? CheckPremiumPass(long pid, StoredInventory inventory, int tabID, int productID, ECostType costType, ref EErrorCode code)
    {
        var row = Account.ShopTables.Offer(productID);
        var now = _Now();
        if (row is null || row.TabID != tabID || productID != QuestPassTables.PremiumProductID)
            code = EErrorCode.INVALID;
        else if (QuestPassSeason is not { } season || season.StateAt(now) != EQuestPassSeasonState.Running || now >= season.PremiumSaleEnd)
            code = EErrorCode.QUEST_PASS_NOT_PREMIUM_PASS_PURCHASE_PERIOD;
        else if (_HoldsPremium(pid, now))
            code = EErrorCode.QUEST_PASS_ALREADY_HAVE_PREMIUM_PASS;
        else if (row.PriceOf((int)costType) is not { } price)
            code = EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD;
        else if (costType == ECostType.IAP && (row.IAPID.Length == 0 || row.IAPID == "-1"))
            code = EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD;
        else if (costType != ECostType.IAP)
            Payment.CanPay(inventory, costType, price, ref code);
        return code == EErrorCode.SUCCESS ? row : null;
    }

    private bool _HoldsPremium(long pid, DateTime now)
    {
        var book = _QuestBook(pid, now, []);
        _BringPassUpToDate(0, book, now);
        return book.IsPremium;
    }

    public IEnumerable<CProtocolData> BuyPremiumPass(long pid, StoredInventory inventory, C2GSProtocolData.CPurchaseProductReq request, ref EErrorCode code)
    {
        if (CheckPremiumPass(pid, inventory, request.ShopTabID, request.ProductID, request.CostType, ref code) is not { } row)
            return [];
        var now = _Now();
        var book = _QuestBook(pid, now, []);
        var notices = _BringPassUpToDate(pid, book, now);
        book.IsPremium = true;
        if (request.CostType == ECostType.IAP)
        {
            var info = request.InAppPurchaseInfo;
            if (info is null || !Account.IsReceiptFor(info, row.IAPID, pid))
            {
                Hooks.Log?.Invoke($"[Store] refused receipt for product {request.ProductID}");
                code = EErrorCode.INVALID;
                return [];
            }
            // The order's ledger row first: a receipt seen before grants nothing. The pass is stored with the order.
            var order = ShopStore.StoreOrderTaken(pid, row.ProductID, info.OrderID!, row.IAPID, Clock.GetUtcNow().ToUnixTimeMilliseconds(), null);
            if (Store.Shop.IsStoreOrderGranted(info.OrderID!)
                || Rewards.Prepare(pid, [], ref code, inventory: inventory) is not { } grant
                || Rewards.Commit(grant, AccountStore.Together(order, QuestStore.PremiumTaken(pid, book))) is null)
            {
                if (code == EErrorCode.SUCCESS)
                    code = EErrorCode.SHOP_DUPLICATED_RECEIPT;
                return [];
            }
        }
        else
        {
            // The row's price in the named currency, never one the client names.
            if (!Payment.Spend(inventory, request.CostType, row.PriceOf((int)request.CostType)!.Value, ref code))
                return [];
            // The price, the purchase and the pass in one transaction.
            if (Rewards.Prepare(pid, [], ref code, inventory: inventory) is not { } grant)
                return [];
            if (Rewards.Commit(grant, AccountStore.Together(QuestStore.PremiumTaken(pid, book), ShopStore.PurchaseTaken(pid, row.ProductID, null))) is null)
            {
                code = EErrorCode.QUEST_PASS_ALREADY_HAVE_PREMIUM_PASS;
                return [];
            }
        }
        notices.Add(Account.Wallet.Money(inventory));
        notices.Add(_PassNotice(pid, book, now));
        return notices;
    }
}

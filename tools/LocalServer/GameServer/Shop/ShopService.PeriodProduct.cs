using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Shop;

// Period products: rows selling one item per period on the tabs of their kind (kingdom lives, arena hearts), limited
// products every player holds from the sign-in on, each bought up to its limit per period (the count kept with the
// player's offers and renewed as any limited product's). A purchase takes the row's price in the named currency and
// counts it; the kind adds the item. The money and limited-product notices go before the reply; a refusal changes
// nothing.
public sealed partial class ShopService
{
    // A kind of period product: the item its rows sell and the two tab types they are sold on.
    private sealed record PeriodProductKind(EItemType Item, int TabType, int PopupTabType);

    // A row of the kind: its item, some amount, on a tab of the kind, sold per day, week or month.
    private bool _IsPeriodProduct(ShopTables.OfferRow row, PeriodProductKind kind) =>
        (EItemType)row.ItemType == kind.Item && row.ItemAmount > 0
        && ShopTables.Tab(row.TabID)?.TabType is { } tabType && (tabType == kind.TabType || tabType == kind.PopupTabType)
        && (EOfferType)row.OfferType is EOfferType.DailySales or EOfferType.WeeklySales or EOfferType.MonthlySales;

    // Called under the lock at sign-in: the kind's products the player does not hold yet, their first period from now.
    private List<StoredOffer> _PeriodProductOffers(long pid, PeriodProductKind kind)
    {
        var held = Store.Shop.OffersOf(pid).Select(o => o.ProductID).ToHashSet();
        var now = _Now();
        return
        [
            .. OfferTable.Rows.Select(r => ShopTables.Offer(r.ProductID)).OfType<ShopTables.OfferRow>()
                .Where(row => _IsPeriodProduct(row, kind) && held.Add(row.ProductID))
                .Select(row => new StoredOffer(row.ProductID, OfferKind.Limited, 0, 0, 0, _NextRenewal(row.ProductID, now))),
        ];
    }

    // A kind sold only while its mode runs (the kingdom's lives, the arena's hearts): without the mode the row is refused
    // as deactivated, before any rule of the period product.
    private (ShopTables.OfferRow Row, StoredOffer Offer)? _CheckModeProduct(bool modeRuns, long pid, StoredInventory inventory, int tabID, int productID, ECostType costType, PeriodProductKind kind, ref EErrorCode code)
    {
        if (!modeRuns)
        {
            code = EErrorCode.SHOP_DEACTIVATED_PRODUCT;
            return null;
        }
        return _CheckPeriodProduct(pid, inventory, tabID, productID, costType, kind, ref code);
    }

    // The purchase of such a kind: the mode adds the bought amount and answers its notice (null without the mode).
    private IEnumerable<CProtocolData> _BuyModeProduct(Func<long, int, CProtocolData?>? add, long pid, StoredInventory inventory, C2GSProtocolData.CPurchaseProductReq request, PeriodProductKind kind, ref EErrorCode code)
    {
        if (add is null)
        {
            code = EErrorCode.SHOP_DEACTIVATED_PRODUCT;
            return [];
        }
        if (_BuyPeriodProduct(pid, inventory, request, kind, ref code) is not { } bought)
            return [];
        if (add(pid, bought.Row.ItemAmount) is { } notice)
            bought.Notices.Add(notice);
        return bought.Notices;
    }

    // In order: the row on this tab selling the kind's item, the player's period record and its limit, then the offer
    // rules (window, stage, store, country, cost type among the row's pairs, funds). Real money is not sold here.
    private (ShopTables.OfferRow Row, StoredOffer Offer)? _CheckPeriodProduct(long pid, StoredInventory inventory, int tabID, int productID, ECostType costType, PeriodProductKind kind, ref EErrorCode code)
    {
        var row = ShopTables.Offer(productID);
        if (row is null || row.TabID != tabID || !_IsPeriodProduct(row, kind) || costType == ECostType.IAP)
        {
            code = row is not null && costType == ECostType.IAP ? EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD : EErrorCode.INVALID;
            return null;
        }
        var offer = _RenewLimited(pid, Store.Shop.OffersOf(pid)).Find(o => o.ProductID == productID && o.Kind == OfferKind.Limited);
        int limit = OfferTable.Find(productID)?.PeriodLimitProductStock ?? 0;
        if (offer is null)
            code = EErrorCode.SHOP_DEACTIVATED_PRODUCT;
        else if (limit > 0 && offer.PurchaseCnt >= limit)
            code = EErrorCode.SHOP_EXCEED_PURCHASE_CNT;
        if (code != EErrorCode.SUCCESS)
            return null;
        return _CheckOfferRules(pid, inventory, row, productID, costType, ref code) ? (row, offer!) : null;
    }

    // The checked purchase paid and counted: the row bought and the money and period-count notices, the count before
    // the item's own notice (the client redraws its popup, counts included, at the item); null when refused.
    private (ShopTables.OfferRow Row, List<CProtocolData> Notices)? _BuyPeriodProduct(long pid, StoredInventory inventory, C2GSProtocolData.CPurchaseProductReq request, PeriodProductKind kind, ref EErrorCode code)
    {
        if (_CheckPeriodProduct(pid, inventory, request.ShopTabID, request.ProductID, request.CostType, kind, ref code) is not { } checkedProduct)
            return null;
        var (row, offer) = checkedProduct;
        // The row's price in the named currency, never one the client names.
        if (!Payment.Spend(inventory, request.CostType, row.PriceOf((int)request.CostType)!.Value, ref code))
            return null;
        var bought = offer with { PurchaseCnt = offer.PurchaseCnt + 1 };
        Store.Shop.StoreOfferPurchase(pid, inventory, bought);
        return (row, [_Money(inventory), .. _OfferNotices([bought], all: false)]);
    }
}

using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Shop;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Account;

// Kingdom lives sold on the shop's kingdom-life tabs: limited products of their tab, held by every player of a
// server with the kingdom from the sign-in on, each bought up to its limit per period (the count kept with the
// player's offers and renewed as any limited product's). A purchase takes the row's price in the named currency,
// counts the purchase and adds the row's lives to the kingdom; the money, limited-product and lives notices go before
// the reply. A refusal changes nothing.
public sealed partial class AccountService
{
    private const int TAB_KINGDOM_LIFE = 17;
    private const int TAB_KINGDOM_LIFE_POPUP = 18;

    // A kingdom-life product: a row selling kingdom lives per period on a kingdom-life tab.
    private bool _IsKingdomLifeProduct(ShopTables.OfferRow row) =>
        (EItemType)row.ItemType == EItemType.KingdomLife && row.ItemAmount > 0
        && ShopTables.Tab(row.TabID)?.TabType is TAB_KINGDOM_LIFE or TAB_KINGDOM_LIFE_POPUP
        && (EOfferType)row.OfferType is EOfferType.DailySales or EOfferType.WeeklySales or EOfferType.MonthlySales;

    // Called under the lock at sign-in: the kingdom-life products the player does not hold yet, their first period
    // from now; none without the kingdom.
    private List<StoredOffer> _KingdomLifeOffers(long pid)
    {
        if (Kingdom is null)
            return [];
        var held = m_Login.Accounts.OffersOf(pid).Select(o => o.ProductID).ToHashSet();
        var now = _Now();
        return
        [
            .. OfferTable.Rows.Select(r => ShopTables.Offer(r.ProductID)).OfType<ShopTables.OfferRow>()
                .Where(row => _IsKingdomLifeProduct(row) && held.Add(row.ProductID))
                .Select(row => new StoredOffer(row.ProductID, OfferKind.Limited, 0, 0, 0, _NextRenewal(row.ProductID, now))),
        ];
    }

    // Called under the lock at sign-in: the kingdom's offers of the season whose offers are sold, kept with the
    // player's offers so that the shop sells them by the offer rules; an offer of an earlier season is made anew.
    private void _RenewKingdomOffers(long pid)
    {
        if (Kingdom is null || KingdomSeason is not { } season)
            return;
        var held = m_Login.Accounts.OffersOf(pid);
        foreach (int id in Kingdom.OfferProductIDs)
        {
            if (ShopTables.Offer(id)?.OfferType != (int)EOfferType.Kingdom)
                continue;
            var offer = held.Find(o => o.ProductID == id);
            if (offer is not { Kind: OfferKind.Kingdom } || offer.State != season.SeasonNum)
                m_Login.Accounts.StoreOffer(pid, new StoredOffer(id, OfferKind.Kingdom, season.SeasonNum, 0, 0, null));
        }
    }

    // In order: the kingdom, the row on this tab selling lives, the player's period record and its limit, then the
    // offer rules (window, stage, store, country, cost type among the row's pairs, funds). Real money is not sold here.
    private (ShopTables.OfferRow Row, StoredOffer Offer)? _CheckKingdomLife(long pid, StoredInventory inventory, int tabID, int productID, ECostType costType, ref EErrorCode code)
    {
        var row = ShopTables.Offer(productID);
        if (Kingdom is null)
        {
            code = EErrorCode.SHOP_DEACTIVATED_PRODUCT;
            return null;
        }
        if (row is null || row.TabID != tabID || !_IsKingdomLifeProduct(row) || costType == ECostType.IAP)
        {
            code = row is not null && costType == ECostType.IAP ? EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD : EErrorCode.INVALID;
            return null;
        }
        var offer = _RenewLimited(pid, m_Login.Accounts.OffersOf(pid)).Find(o => o.ProductID == productID && o.Kind == OfferKind.Limited);
        int limit = OfferTable.Find(productID)?.PeriodLimitProductStock ?? 0;
        if (offer is null)
            code = EErrorCode.SHOP_DEACTIVATED_PRODUCT;
        else if (limit > 0 && offer.PurchaseCnt >= limit)
            code = EErrorCode.SHOP_EXCEED_PURCHASE_CNT;
        if (code != EErrorCode.SUCCESS)
            return null;
        return _CheckOfferRules(pid, inventory, row, productID, costType, ref code) ? (row, offer!) : null;
    }

    private IEnumerable<CProtocolData> _BuyKingdomLife(long pid, StoredInventory inventory, C2GSProtocolData.CPurchaseProductReq request, ref EErrorCode code)
    {
        if (_CheckKingdomLife(pid, inventory, request.ShopTabID, request.ProductID, request.CostType, ref code) is not { } checkedLife)
            return [];
        var (row, offer) = checkedLife;
        // The row's price in the named currency, never one the client names.
        if (!_Spend(inventory, request.CostType, row.PriceOf((int)request.CostType)!.Value, ref code))
            return [];
        var bought = offer with { PurchaseCnt = offer.PurchaseCnt + 1 };
        m_Login.Accounts.StoreOfferPurchase(pid, inventory, bought);
        // The day's count before the lives: the client redraws its buy-lives popup, counts included, at the lives.
        List<CProtocolData> notices = [_Money(inventory), .. _OfferNotices([bought], all: false)];
        if (Kingdom!.AddBoughtLives(pid, row.ItemAmount) is { } lives)
            notices.Add(lives);
        return notices;
    }
}

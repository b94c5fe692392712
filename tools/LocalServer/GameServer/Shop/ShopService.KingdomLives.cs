using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Shop;

// Kingdom lives sold on the shop's kingdom-life tabs: limited products of their tab, held by every player of a
// server with the kingdom from the sign-in on, each bought up to its limit per period (the count kept with the
// player's offers and renewed as any limited product's). A purchase takes the row's price in the named currency,
// counts the purchase and adds the row's lives to the kingdom; the money, limited-product and lives notices go before
// the reply. A refusal changes nothing.
public sealed partial class ShopService
{
    private const int TAB_KINGDOM_LIFE = 17;
    private const int TAB_KINGDOM_LIFE_POPUP = 18;

    private static readonly PeriodProductKind KingdomLives = new(EItemType.KingdomLife, TAB_KINGDOM_LIFE, TAB_KINGDOM_LIFE_POPUP);

    // Called under the lock at sign-in: the kingdom-life products the player does not hold yet, their first period
    // from now; none without the kingdom.
    private List<StoredOffer> _KingdomLifeOffers(long pid) => Kingdom is null ? [] : _PeriodProductOffers(pid, KingdomLives);

    // Called under the lock at sign-in: the kingdom's offers of the season whose offers are sold, kept with the
    // player's offers so that the shop sells them by the offer rules; an offer of an earlier season is made anew.
    private void _RenewKingdomOffers(long pid)
    {
        if (Kingdom is null || KingdomSeason is not { } season)
            return;
        var held = Store.Shop.OffersOf(pid);
        foreach (int id in Kingdom.OfferProductIDs)
        {
            if (ShopTables.Offer(id)?.OfferType != (int)EOfferType.Kingdom)
                continue;
            var offer = held.Find(o => o.ProductID == id);
            if (offer is not { Kind: OfferKind.Kingdom } || offer.State != season.SeasonNum)
                Store.Shop.StoreOffer(pid, new StoredOffer(id, OfferKind.Kingdom, season.SeasonNum, 0, 0, null));
        }
    }

    // The kingdom first, then the rules of a period product.
    private (ShopTables.OfferRow Row, StoredOffer Offer)? _CheckKingdomLife(long pid, StoredInventory inventory, int tabID, int productID, ECostType costType, ref EErrorCode code) =>
        _CheckModeProduct(Kingdom is not null, pid, inventory, tabID, productID, costType, KingdomLives, ref code);

    private IEnumerable<CProtocolData> _BuyKingdomLife(long pid, StoredInventory inventory, C2GSProtocolData.CPurchaseProductReq request, ref EErrorCode code) =>
        _BuyModeProduct(Kingdom is null ? null : Kingdom.AddBoughtLives, pid, inventory, request, KingdomLives, ref code);
}

using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Shop;

// Arena hearts sold on the shop's arena-heart tabs (the arena ticket popup's products): period products of their tab,
// held by every player of a server with the arena from the sign-in on. A purchase takes the row's price in the named
// currency, counts it and adds the row's hearts on top of the arena's (bought hearts above the maximum stay); the
// money, limited-product and heart notices go before the reply. A refusal changes nothing.
public sealed partial class ShopService
{
    private const int TAB_ARENA_HEART = (int)EShopTabType.ArenaHeart;
    private const int TAB_ARENA_HEART_POPUP = (int)EShopTabType.ArenaHeartPopUp;

    private static readonly PeriodProductKind ArenaHearts = new(EItemType.Arenaheart, TAB_ARENA_HEART, TAB_ARENA_HEART_POPUP);

    // Called under the lock at sign-in: the arena-heart products the player does not hold yet, their first period
    // from now; none without the arena.
    private List<StoredOffer> _ArenaHeartOffers(long pid) => Arena is null ? [] : _PeriodProductOffers(pid, ArenaHearts);

    // The arena first, then the rules of a period product.
    private (ShopTables.OfferRow Row, StoredOffer Offer)? _CheckArenaHeart(long pid, StoredInventory inventory, int tabID, int productID, ECostType costType, ref EErrorCode code) =>
        _CheckModeProduct(Arena is not null, pid, inventory, tabID, productID, costType, ArenaHearts, ref code);

    private IEnumerable<CProtocolData> _BuyArenaHeart(long pid, StoredInventory inventory, C2GSProtocolData.CPurchaseProductReq request, ref EErrorCode code) =>
        _BuyModeProduct(Arena is null ? null : Arena.AddBoughtHearts, pid, inventory, request, ArenaHearts, ref code);
}

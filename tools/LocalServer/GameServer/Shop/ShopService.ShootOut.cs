using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Shop;

// The shoot-out challenge's bundles: offer rows of a shoot-out tab, sold by the offer rules while the challenge's
// season runs (not in its extension), each adding its row's item amount as paid chances.
public sealed partial class ShopService
{
    private const int TAB_SHOOTOUT_BUNDLE = 12;

    private ShopTables.OfferRow? _CheckShootOutBundle(long pid, StoredInventory inventory, int tabID, int productID, ECostType costType, ref EErrorCode code)
    {
        var row = ShopTables.Offer(productID);
        if (row is null || row.TabID != tabID || row.ItemAmount <= 0)
        {
            code = EErrorCode.INVALID;
            return null;
        }
        if (ShootOutChallenge is not { SellsPaidChances: true })
        {
            code = EErrorCode.SHOOTOUT_CHALLENGE_NOT_PAID_CHANCE_PURCHASE_PERIOD;
            return null;
        }
        return _CheckOfferRules(pid, inventory, row, productID, costType, ref code) ? row : null;
    }

    private IEnumerable<CProtocolData> _BuyShootOutBundle(long pid, StoredInventory inventory, C2GSProtocolData.CPurchaseProductReq request, ref EErrorCode code)
    {
        if (_CheckShootOutBundle(pid, inventory, request.ShopTabID, request.ProductID, request.CostType, ref code) is not { } row)
            return [];
        // Real money never reaches here: it is dispatched to the store's purchase, which verifies its receipt first.
        if (!Payment.Spend(inventory, request.CostType, row.PriceOf((int)request.CostType)!.Value, ref code))
            return [];
        // The chances first: a season that closed in between refuses them, and then nothing is spent.
        code = ShootOutChallenge!.AddPaidChances(pid, row.ItemAmount);
        if (code != EErrorCode.SUCCESS)
            return [];
        Store.Shop.StorePurchase(pid, inventory, row.ProductID);
        return [_Money(inventory)];
    }
}

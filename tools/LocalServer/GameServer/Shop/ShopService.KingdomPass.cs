using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Shop;

// The premium kingdom pass, sold through the shop's purchase exchange as the kingdom's configured product on its
// configured tab: once a season, while the season runs and the player is in it, for the row's price (never the
// client's), in game currency or with a store receipt for the row's store product. The pass push goes before the
// purchase's reply.
public sealed partial class ShopService
{
    private bool _IsKingdomPassProduct(int tabID, int productID) =>
        Kingdom is { } kingdom && productID != 0 && kingdom.PremiumPassProduct == (productID, tabID);

    // The row on its tab, the season and the player's pass, the cost type among the row's pairs and the funds.
    private ShopTables.OfferRow? _CheckKingdomPass(long pid, StoredInventory inventory, int tabID, int productID, ECostType costType, ref EErrorCode code)
    {
        var row = ShopTables.Offer(productID);
        if (row is null || row.TabID != tabID)
            code = EErrorCode.INVALID;
        else if (Kingdom!.PremiumPassCode(pid) is var passCode and not EErrorCode.SUCCESS)
            code = passCode;
        else if (row.PriceOf((int)costType) is not { } price)
            code = EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD;
        else if (costType == ECostType.IAP && (row.IAPID.Length == 0 || row.IAPID == "-1"))
            code = EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD;
        else if (costType != ECostType.IAP)
            Payment.CanPay(inventory, costType, price, ref code);
        return code == EErrorCode.SUCCESS ? row : null;
    }

    private IEnumerable<CProtocolData> _BuyKingdomPass(long pid, StoredInventory inventory, C2GSProtocolData.CPurchaseProductReq request, ref EErrorCode code)
    {
        if (_CheckKingdomPass(pid, inventory, request.ShopTabID, request.ProductID, request.CostType, ref code) is not { } row)
            return [];
        ClaimMark purchase;
        if (request.CostType == ECostType.IAP)
        {
            var info = request.InAppPurchaseInfo;
            if (info is null || !IsReceiptFor(info, row.IAPID, pid))
            {
                Hooks.Log?.Invoke($"[Store] refused receipt for product {request.ProductID}");
                code = EErrorCode.INVALID;
                return [];
            }
            // The order's ledger row first: a receipt seen before grants nothing.
            if (Store.Shop.IsStoreOrderGranted(info.OrderID!))
            {
                code = EErrorCode.SHOP_DUPLICATED_RECEIPT;
                return [];
            }
            purchase = ShopStore.StoreOrderTaken(pid, row.ProductID, info.OrderID!, row.IAPID, Clock.GetUtcNow().ToUnixTimeMilliseconds(), null);
        }
        else
        {
            // The row's price in the named currency, never one the client names.
            if (!Payment.Spend(inventory, request.CostType, row.PriceOf((int)request.CostType)!.Value, ref code))
                return [];
            purchase = ShopStore.PurchaseTaken(pid, row.ProductID, null);
        }
        // The pass, the price and the purchase (or the store order) in one transaction: never paid without the pass.
        if (Kingdom!.WithPremiumPass(pid) is not { } kingdom || Rewards.Prepare(pid, [], ref code, inventory: inventory, rows: grant => grant.Kingdom = kingdom) is not { } grant)
        {
            if (code == EErrorCode.SUCCESS)
                code = EErrorCode.KINGDOM_PASS_NOT_PREMIUM_PASS_RECEIVABLE_PERIOD;
            return [];
        }
        if (Rewards.Commit(grant, purchase) is null)
        {
            code = EErrorCode.SHOP_DUPLICATED_RECEIPT;
            return [];
        }
        return [_Money(inventory), Kingdom.PassNotice(pid, kingdom)];
    }
}

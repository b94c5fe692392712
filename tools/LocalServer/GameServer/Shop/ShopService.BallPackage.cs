/*
 * Vets a ball package purchase by tab and product, ending at the first failed check with null and
 * an error code, or returning the row to sell.
 */
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.Shop;

// The ball packages the shop sells, checked against the stored inventory and the reference rows.
public sealed partial class ShopService
{
    private EquipmentTables.ShopBallRow? _CheckPackage(StoredInventory inventory, int tabID, int productID, ECostType costType, ref EErrorCode code)
    {
        var row = Tables.ShopBall(tabID, productID);
        // A package whose ball has no row is refused like an unknown product.
        if (row is null || Tables.Ball(row.BallID) is null)
        {
            code = EErrorCode.INVALID;
            return null;
        }
        if (!row.IsOnSale(Clock.GetUtcNow().UtcDateTime))
        {
            code = EErrorCode.SHOP_DEACTIVATED_PRODUCT;
            return null;
        }
        if ((int)costType != row.PriceType)
        {
            code = EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD;
            return null;
        }
        // On refusal the code is left to CanPay, which takes it by reference.
        return Payment.CanPay(inventory, costType, row.PriceAmount, ref code) ? row : null;
    }
}

using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.GameServer.Account;

// The ball packages the shop sells, checked against the stored inventory and the reference rows, and the pushes of
// the clubs, balls and wallet that every feature changing them sends.
public sealed partial class AccountService
{
    private EquipmentTables.ShopBallRow? _CheckPackage(StoredInventory inventory, int tabID, int productID, ECostType costType, ref EErrorCode code)
    {
        var row = Tables.ShopBall(tabID, productID);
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
        return Payment.CanPay(inventory, costType, row.PriceAmount, ref code) ? row : null;
    }

    private static GS2CProtocolData.CNotifyClubInfos _Clubs(IEnumerable<StoredClub> clubs) => global::GolfGame.LocalServer.GameServer.Equipment.EquipmentNotices.Clubs(clubs);

    private static GS2CProtocolData.CNotifyBallInfos _Balls(IEnumerable<StoredBall> balls) => global::GolfGame.LocalServer.GameServer.Equipment.EquipmentNotices.Balls(balls);

    private GS2CProtocolData.CNotifyMoneyInfo _Money(StoredInventory inventory)
    {
        _CountPayBackCoins(inventory);
        return new() { Coin = inventory.Coin, Cash = inventory.Cash, Credit = inventory.Credit };
    }
}

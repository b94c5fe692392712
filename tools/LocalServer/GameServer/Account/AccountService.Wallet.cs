using Galloran.Protocol;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Account;

// The pushes of the clubs, balls and wallet that every feature changing them sends.
public sealed partial class AccountService
{
    private static GS2CProtocolData.CNotifyClubInfos _Clubs(IEnumerable<StoredClub> clubs) => global::GolfGame.LocalServer.GameServer.Equipment.EquipmentNotices.Clubs(clubs);

    private static GS2CProtocolData.CNotifyBallInfos _Balls(IEnumerable<StoredBall> balls) => global::GolfGame.LocalServer.GameServer.Equipment.EquipmentNotices.Balls(balls);

    private GS2CProtocolData.CNotifyMoneyInfo _Money(StoredInventory inventory)
    {
        Shop.CountPayBackCoins(inventory);
        return new() { Coin = inventory.Coin, Cash = inventory.Cash, Credit = inventory.Credit };
    }

    // The wallet's notices lead a paid grant's: the price is told even when the grant pays no currency back, and the
    // money notice is this service's, which counts the coins spent into the pay-back pack.
    private List<CProtocolData> _PaidNotices(List<CProtocolData> notices, StoredInventory inventory, bool flags)
    {
        if (flags && !notices.OfType<GS2CProtocolData.CNotifyFlagInfo>().Any())
            notices.Insert(0, new GS2CProtocolData.CNotifyFlagInfo { Flag = inventory.Flag });
        notices.RemoveAll(static n => n is GS2CProtocolData.CNotifyMoneyInfo);
        notices.Insert(0, _Money(inventory));
        return notices;
    }

    List<CProtocolData> IAccountCore.PaidNotices(List<CProtocolData> notices, StoredInventory inventory, bool flags) => _PaidNotices(notices, inventory, flags);
}

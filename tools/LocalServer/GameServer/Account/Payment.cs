using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.GameServer.Account;

/// <summary>The wallet rules every feature that sells or pays shares: a price taken in its currency, and the gift inbox told.</summary>
public static class Payment
{
    /// <summary>Takes <paramref name="amount"/> of <paramref name="type"/> from <paramref name="inventory"/>; false with the shortfall's code when it holds too little.</summary>
    public static bool Spend(StoredInventory inventory, ECostType type, int amount, ref EErrorCode code)
    {
        switch (type)
        {
            case ECostType.Coin when inventory.Coin >= amount:
                inventory.Coin -= amount;
                inventory.CoinSpent += amount;
                return true;
            case ECostType.Coin:
                code = EErrorCode.NOT_ENOUGH_COIN;
                return false;
            case ECostType.Cash when inventory.Cash >= amount:
                inventory.Cash -= amount;
                return true;
            case ECostType.Cash:
                code = EErrorCode.NOT_ENOUGH_CASH;
                return false;
            case ECostType.Credit when inventory.Credit >= amount:
                inventory.Credit -= amount;
                return true;
            case ECostType.Credit:
                code = EErrorCode.NOT_ENOUGH_CREDIT;
                return false;
            case ECostType.Flag when inventory.Flag >= amount:
                inventory.Flag -= amount;
                return true;
            case ECostType.Flag:
                code = EErrorCode.NOT_ENOUGH_FLAG;
                return false;
            default:
                code = EErrorCode.INVALID;
                return false;
        }
    }

    /// <summary>Whether <paramref name="inventory"/> could pay <paramref name="price"/> of <paramref name="type"/>; nothing is taken.</summary>
    public static bool CanPay(StoredInventory inventory, ECostType type, int price, ref EErrorCode code)
    {
        var probe = new StoredInventory { Coin = inventory.Coin, Cash = inventory.Cash, Credit = inventory.Credit, Flag = inventory.Flag };
        return Spend(probe, type, price, ref code);
    }

    /// <summary>The inbox push naming <paramref name="gifts"/>.</summary>
    public static GS2CProtocolData.CNotifyGiftInfos GiftNotice(IEnumerable<StoredGift> gifts) => new()
    {
        GiftInfos = [.. gifts.Select(g => new CGiftInfo
        {
            GiftID = g.GiftID,
            GiftType = (EGiftType)g.GiftType,
            ItemType = (EItemType)g.ItemType,
            ItemID = g.ItemID,
            ItemValue = g.ItemValue,
            Comment = g.Comment,
            ExpirationTime = g.ExpirationTime,
            RetryingChestRewardInfos = [],
        })],
    };
}

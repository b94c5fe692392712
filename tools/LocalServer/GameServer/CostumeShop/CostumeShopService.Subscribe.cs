using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.CostumeShop;

// Emote subscriptions: a row shown in the shop (or one the player holds) bought at its own price for its days. A single
// one covers the picked emote, which must be subscribable, of the row's gender, and neither owned nor covered already;
// an unlimited one every subscribable emote of its gender, once at a time. A covered emote can be worn. Ended
// subscriptions go, with a push.
public sealed partial class CostumeShopService
{
    private List<StoredCostumeSubscription> _ActiveSubscriptions(long pid)
    {
        var now = _Now();
        return [.. Store.CostumeShop.CostumeSubscriptionsOf(pid).Where(s => s.End > now)];
    }

    private GS2CProtocolData.CNotifyCostumeSubscribeInfos _SubscriptionNotice(long pid) => new()
    {
        CostumeSubscribeInfos = [.. _ActiveSubscriptions(pid).Select(s => new CCostumeSubscribeInfo { PID = pid, SubscribeID = s.SubscribeID, CostumeID = s.CostumeID, EndTime = s.End })],
    };

    /// <summary>
    /// Drops the subscriptions of <paramref name="pid"/> that ended by the server clock and tells the player's
    /// connected sessions; false when none had ended.
    /// </summary>
    public bool EndCostumeSubscriptions(long pid)
    {
        GS2CProtocolData.CNotifyCostumeSubscribeInfos notice;
        using (_Locked(pid))
        {
            if (Store.CostumeShop.RemoveEndedCostumeSubscriptions(pid, _Now()) == 0)
                return false;
            notice = _SubscriptionNotice(pid);
        }
        Hooks.Push(pid, notice);
        return true;
    }

    /// <summary>Whether a running subscription of <paramref name="pid"/> covers the emote <paramref name="costumeID"/>.</summary>
    internal bool IsCoveredBySubscription(long pid, int costumeID)
    {
        var tables = CostumeShopTables;
        if (tables.Costume(costumeID) is not { IsInSubscribe: true, Part: CostumeShopTables.EMOTE_PART } emote)
            return false;
        return _ActiveSubscriptions(pid).Any(s => s.CostumeID == costumeID
            || (tables.Subscription(s.SubscribeID) is { SubscribeType: CostumeShopTables.UNLIMITED } row && row.Gender == emote.Gender));
    }

    internal CostumeShopTables.SubscribeRow? CheckSubscription(long pid, StoredInventory inventory, int subscribeID, ECostType costType, int emoteID, ref EErrorCode code)
    {
        var tables = CostumeShopTables;
        var active = _ActiveSubscriptions(pid);
        var row = tables.Subscription(subscribeID);
        if (row is null || (!row.IsDisplay && active.All(s => s.SubscribeID != subscribeID)))
        {
            code = EErrorCode.SHOP_DEACTIVATED_PRODUCT;
            return null;
        }
        if (row.SubscribeType == CostumeShopTables.SINGLE)
        {
            bool owned = Store.Wardrobe.CostumesOf(pid).Any(c => c.ID == emoteID && c.IsUnlocked);
            if (tables.Costume(emoteID) is not { IsInSubscribe: true, Part: CostumeShopTables.EMOTE_PART } emote || emote.Gender != row.Gender
                || owned || IsCoveredBySubscription(pid, emoteID))
            {
                code = EErrorCode.SHOP_CAN_NOT_BUY_COSTUME;
                return null;
            }
        }
        else if (emoteID != 0 || active.Any(s => s.SubscribeID == subscribeID))
        {
            code = EErrorCode.SHOP_CAN_NOT_BUY_COSTUME;
            return null;
        }
        if ((ECostType)row.PriceType != costType)
        {
            code = EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD;
            return null;
        }
        return Payment.CanPay(inventory, costType, row.PriceNormal, ref code) ? row : null;
    }

    internal IEnumerable<CProtocolData> BuySubscription(long pid, StoredInventory inventory, C2GSProtocolData.CPurchaseProductReq request, ref EErrorCode code)
    {
        if (CheckSubscription(pid, inventory, request.ProductID, request.CostType, request.UnlockStageID, ref code) is not { } row)
            return [];
        if (!Payment.Spend(inventory, request.CostType, row.PriceNormal, ref code))
            return [];
        var subscription = new StoredCostumeSubscription(row.ID, row.SubscribeType == CostumeShopTables.SINGLE ? request.UnlockStageID : 0, _Now().AddDays(row.DurationDays));
        Store.CostumeShop.RemoveEndedCostumeSubscriptions(pid, _Now());
        Store.CostumeShop.StoreCostumeSubscription(pid, inventory, subscription);
        return [_SubscriptionNotice(pid), Account.Wallet.Money(inventory)];
    }
}

using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.Shop;

// A daily deal bought: the slot number is the product. The deal must be in the slot, its slot opened by the
// player's trophies, the day's count not reached and the deals not run out; the price is the server's next price
// for the club's rarity and the slot's count. One card of the club is granted, and the clubs and the deals' notices
// go before the acknowledgement.
public sealed partial class ShopService
{
    private const int TAB_DAILY_DEAL = 1;

    private (StoredDailyDeals Deals, int Index, (int CostType, int Price) Price)? _CheckDailyDeal(long pid, StoredInventory inventory, int productID, ECostType costType, ref EErrorCode code)
    {
        var deals = Store.Shop.DailyDealsOf(pid);
        int index = deals is null ? -1 : deals.Deals.ToList().FindIndex(d => d.Slot == productID);
        if (deals is null || index < 0)
        {
            code = EErrorCode.SHOP_NOT_EXIST_DAILY_DEAL_IN_SLOT;
            return null;
        }
        var deal = deals.Deals[index];
        if (deal.Slot > OpenedDealSlots(pid))
            code = EErrorCode.SHOP_DEACTIVATED_PRODUCT;
        else if (deal.PurchaseCount >= DailyDealTables.DealLimit)
            code = EErrorCode.SHOP_EXCEED_DAILY_DEAL_PURCHASE_CNT;
        else if (deals.ExpirationTime <= Clock.GetUtcNow().UtcDateTime)
            code = EErrorCode.SHOP_EXPIRED_DAILY_DEAL;
        else if (Tables.Club(deal.ClubID) is not { } club || DailyDealTables.Price(club.Rarity, deal.PurchaseCount) is not { } price)
            code = EErrorCode.INVALID;
        else if ((int)costType != price.CostType)
            code = EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD;
        else if (!Payment.CanPay(inventory, costType, price.Price, ref code))
            return null;
        else
            return (deals, index, price);
        return null;
    }

    private IEnumerable<CProtocolData> _BuyDailyDeal(long pid, StoredInventory inventory, C2GSProtocolData.CPurchaseProductReq request, ref EErrorCode code)
    {
        if (_CheckDailyDeal(pid, inventory, request.ProductID, request.CostType, ref code) is not { } found)
            return [];
        if (!Payment.Spend(inventory, (ECostType)found.Price.CostType, found.Price.Price, ref code))
            return [];
        var deal = found.Deals.Deals[found.Index];
        if (Rewards.Prepare(pid, [new CRewardInfo { ItemType = EItemType.Club, ItemID = deal.ClubID, ItemValue = 1 }], ref code, inventory: inventory) is not { } grant)
            return [];
        var list = found.Deals.Deals.ToList();
        list[found.Index] = deal with { PurchaseCount = (short)(deal.PurchaseCount + 1) };
        var updated = found.Deals with { Deals = list };
        // The price, the card and the deal's count in one transaction, refused there if the deals moved on meanwhile.
        if (Rewards.Commit(grant, ShopStore.DailyDealTaken(pid, found.Deals, updated)) is null)
        {
            code = EErrorCode.SHOP_EXCEED_DAILY_DEAL_PURCHASE_CNT;
            return [];
        }
        var notice = _DailyDealNotice(updated);
        notice.DailyDealInfos = [.. notice.DailyDealInfos!.Where(d => d.Slot == deal.Slot)];
        return [_Money(inventory), _Clubs(inventory.Clubs.Where(c => c.ID == deal.ClubID)), notice];
    }

    /// <summary>The deal slots <paramref name="pid"/>'s trophies have opened: the first always, then every career step's slot.</summary>
    public int OpenedDealSlots(long pid)
    {
        int trophies = _Trophies(pid);
        return Math.Max(1, DailyDealTables.SlotTrophies.Where(s => s.Value <= trophies).Select(static s => s.Key).DefaultIfEmpty(1).Max());
    }
}

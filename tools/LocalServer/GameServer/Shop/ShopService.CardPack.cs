using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Shop;

// Card packs of the Chest tab: an offer row whose item is a chest, sold by the same row rules and at the row's own
// price as the currency packs. The purchase opens the chest through the grant table, its draw stored with the price
// and the purchase in one transaction (its club points as gifts to the inbox), and sends the opening by itself once the purchase is acknowledged, as for any
// chest the server opens.
public sealed partial class ShopService
{
    private const int TAB_CHEST = 4;

    private readonly System.Collections.Concurrent.ConcurrentDictionary<GameSession, GS2CProtocolData.COpenChestAck> m_OpenedPacks = new();

    // The row on this tab, selling a chest this server can open, then the rules every offer row is held to.
    private ShopTables.OfferRow? _CheckCardPack(long pid, StoredInventory inventory, int tabID, int productID, ECostType costType, ref EErrorCode code)
    {
        var row = ShopTables.Offer(productID);
        if (row is null || row.TabID != tabID || row.ItemType != (int)EItemType.Chest || Chests.Find(row.ItemKey) is null)
        {
            code = EErrorCode.INVALID;
            return null;
        }
        return _CheckOfferRules(pid, inventory, row, productID, costType, ref code) ? row : null;
    }

    private IEnumerable<CProtocolData> _BuyCardPack(GameSession session, long pid, StoredInventory inventory, C2GSProtocolData.CPurchaseProductReq request, ref EErrorCode code)
    {
        if (_CheckCardPack(pid, inventory, request.ShopTabID, request.ProductID, request.CostType, ref code) is not { } row)
            return [];
        // Real money needs a receipt this server verifies; until it does, no store purchase is granted.
        if (request.CostType == ECostType.IAP || !Payment.Spend(inventory, request.CostType, row.PriceOf((int)request.CostType)!.Value, ref code))
        {
            if (code == EErrorCode.SUCCESS)
                code = EErrorCode.INVALID;
            return [];
        }
        if (Rewards.Prepare(pid, [new CRewardInfo { ItemType = EItemType.Chest, ItemID = row.ItemKey, ItemValue = 1 }], ref code, inventory: inventory) is not { } grant)
            return [];
        if (Rewards.Commit(grant, ShopStore.PurchaseTaken(pid, row.ProductID, null, row.Stock)) is not { } stored)
        {
            code = EErrorCode.SHOP_EXCEED_PURCHASE_CNT;
            return [];
        }
        var notices = _PaidNotices(stored, inventory, flags: true);
        // A pack has no redraws: its draw is the player's with the purchase.
        m_OpenedPacks[session] = new GS2CProtocolData.COpenChestAck { ErrorCode = EErrorCode.SUCCESS, ChestRewardInfo = grant.Openings[0] };
        return notices;
    }

    // After the purchase's acknowledgement: the opening of the pack it bought, if it bought one.
    private void _SendOpenedPack(GameSession session, C2GSProtocolData.CPurchaseProductReq? request, GS2CProtocolData.CPurchaseProductAck ack)
    {
        GS2CProtocolData.COpenChestAck? opened;
        lock (m_Lock)
        {
            if (!m_OpenedPacks.TryRemove(session, out opened))
                return;
        }
        session.Send(opened);
    }
}

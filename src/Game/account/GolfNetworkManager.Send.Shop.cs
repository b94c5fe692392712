using Galloran.Protocol;
using Galloran.Shared;

namespace GolfGame.Game.Account;

// Requests of the shop and purchases.
public partial class GolfNetworkManager
{
    /// <summary>Refreshes the daily deals, paid or by a watched video.</summary>
    public void SendRefreshDailyDealReq(bool isVideo) =>
        _SendBlocked(nameof(SendRefreshDailyDealReq), ICON_LATER, new C2GSProtocolData.CRefreshDailyDealReq { IsVideo = isVideo });

    /// <summary>Asks the server whether the pending purchase may go ahead.</summary>
    public void SendCheckPurchaseProductReq(PurchaseProductInfo? info)
    {
        if (info is null)
            return;
        _SendBlocked(nameof(SendCheckPurchaseProductReq), ICON_LATER, new C2GSProtocolData.CCheckPurchaseProductReq
        {
            ShopTabID = info.ShowTabID,
            ProductID = info.ProductID,
            CostType = info.CostType,
            UnlockStageID = info.UnlockStage,
        });
    }

    /// <summary>Buys a product; a store purchase carries the store's order data.</summary>
    public void SendPurchaseProductReq(int tabID, int productID, ECostType costType, string? orderID, string? purchaseData, bool isRestore)
    {
        var request = new C2GSProtocolData.CPurchaseProductReq
        {
            ShopTabID = tabID,
            ProductID = productID,
            CostType = costType,
            UnlockStageID = GolfAccountManager.Instance.MaxUnlockStageID,
            IsRestore = isRestore,
        };
        if (costType == ECostType.IAP)
        {
            if (!string.IsNullOrEmpty(orderID))
                request.InAppPurchaseInfo = new CInAppPurchaseInfo { OrderID = orderID, PurchaseData = purchaseData };
        }
        else if (ShopManager.Instance.IsPurchase && ShopManager.Instance.m_PurchaseInfo is { } pending
            && tabID == DataManager.Instance.GetCostumeShopConfig<int>("CostumeShopSubscribe_tabID"))
        {
            // A costume subscription is priced at the stage the purchase started from.
            request.UnlockStageID = pending.UnlockStage;
        }
        _SendBlocked(nameof(SendPurchaseProductReq), ICON_LATER, request);
    }
}

using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Chests;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;

namespace GolfGame.Game.Account;

// The shop group: daily deals, purchases, clubhouse and caddie purchases, ad rewards and random boxes; requests and
// their replies.
public partial class GolfNetworkManager
{
    /// <summary>Buys a clubhouse.</summary>
    public void SendBuyClubHouseReq(int clubHouseID) =>
        _SendPurchaseBlocked(nameof(SendBuyClubHouseReq), ICON_LATER, new C2GSProtocolData.CBuyClubHouseReq { ClubHouseID = clubHouseID });

    /// <summary>Buys a caddie.</summary>
    public void SendBuyCaddieReq(int caddieID) =>
        _SendPurchaseBlocked(nameof(SendBuyCaddieReq), ICON_LATER, new C2GSProtocolData.CBuyCaddieReq { CaddieID = caddieID });

    /// <summary>Claims the reward of a watched ad.</summary>
    public void SendRewardAdsReq(byte orderID) =>
        _SendClaim(nameof(SendRewardAdsReq), $"{AdsManager.Instance.GetExpireationTime.Ticks}:{orderID}", ICON_LATER, new C2GSProtocolData.CRewardAdsReq { OrderID = orderID });

    /// <summary>Refreshes the daily deals, paid or by a watched video.</summary>
    public void SendRefreshDailyDealReq(bool isVideo) =>
        _SendPurchaseBlocked(nameof(SendRefreshDailyDealReq), ICON_LATER, new C2GSProtocolData.CRefreshDailyDealReq { IsVideo = isVideo });

    /// <summary>Asks the server whether the pending purchase may go ahead.</summary>
    public void SendCheckPurchaseProductReq(PurchaseProductInfo? info)
    {
        if (info is null)
            return;
        _SendPurchaseBlocked(nameof(SendCheckPurchaseProductReq), ICON_LATER, new C2GSProtocolData.CCheckPurchaseProductReq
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
        _SendPurchaseBlocked(nameof(SendPurchaseProductReq), ICON_LATER, request);
    }

    /// <summary>A clubhouse was bought: the lobby shows it and its purchase information opens.</summary>
    public void OnBuyClubhouseAck(GS2CProtocolData.CBuyClubHouseAck? record)
    {
        if (record is null || !_CloseAndCheck(record.ErrorCode))
            return;
        LobbyManager.Instance.ChangeClubhose(record.ClubHouseID);
        UIPopupPanelManager.Instance.RefreshManage(false);
        ShopManager.Instance.OpenInfoPurchaseItem(EItemType.ClubHouse, record.ClubHouseID);
    }

    /// <summary>A caddie was bought: the caddie manager shows it and its purchase information opens.</summary>
    public void OnBuyCaddieAck(GS2CProtocolData.CBuyCaddieAck? record)
    {
        if (record is null || !_CloseAndCheck(record.ErrorCode))
            return;
        CaddieManager.Instance.ChangeCaddie(record.CaddieID);
        UIPopupPanelManager.Instance.RefreshManage(false);
        ShopManager.Instance.OpenInfoPurchaseItem(EItemType.Caddie, record.CaddieID);
    }

    /// <summary>The rewards of an opened random box.</summary>
    public void OnNotifyRandomBoxRewardInfos(GS2CProtocolData.CNotifyRandomBoxRewardInfos? record) => ChestManager.Instance.OpenRandomBoxAck(record);
}

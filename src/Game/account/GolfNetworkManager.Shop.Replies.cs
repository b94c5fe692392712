using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;

namespace GolfGame.Game.Account;

// The shop group's replies and notices: daily deals, offers, the purchase exchange and ad rewards.
public partial class GolfNetworkManager
{
    /// <summary>The purchase check's code that offers the daily-deal refresh on OK.</summary>
    private const EErrorCode CHECK_PURCHASE_REFRESH_DAILY_DEAL = (EErrorCode)7027;

    /// <summary>Told that the ad rewards on offer changed.</summary>
    public Action? OnNotifyAdsRewardInfoCallback;

    /// <summary>Told an ad reward's order id and error code; empties itself after one call.</summary>
    public Action<byte, EErrorCode>? OnRewardAdsAckCallback;

    /// <summary>Told that the daily deals were refreshed while the shop was closed; empties itself after one call.</summary>
    public Action? OnRefreshDailyDealAckOpenShopCallback;

    /// <summary>The OK of the purchase-check notice for code 7027: the shop refreshes its daily deals on its next opening.</summary>
    public void OnCheckFailedRefreshDailyDeal() => ShopManager.Instance.OpenShopOrSendRefreshDailyDeal(false);

    /// <summary>The daily deals.</summary>
    public void OnNotifyDailyDealInfos(GS2CProtocolData.CNotifyDailyDealInfos? record)
    {
        if (record is null)
            return;
        ShopManager.Instance.SetDailyDealInfos(record);
        UIPopupPanelManager.Instance.RefreshShop(EShopTabType.DailyDeal);
    }

    /// <summary>The unlock offers.</summary>
    public void OnNotifyUnlockOfferInfos(GS2CProtocolData.CNotifyUnlockOfferInfos? record)
    {
        if (record is null)
            return;
        ShopManager.Instance.SetUnlockOfferInfos(record);
        _RefreshOffers();
    }

    /// <summary>The unlock offers, in their newer form.</summary>
    public void OnNotifyUnlockOfferInfos_V2Event(GS2CProtocolData.CNotifyUnlockOfferInfos_V2? record)
    {
        if (record is null)
            return;
        ShopManager.Instance.SetUnlockOfferInfos(record);
        _RefreshOffers();
    }

    /// <summary>The offers that a purchase unlocks.</summary>
    public void OnNotifyPurchaseConditionOfferInfos(GS2CProtocolData.CNotifyPurchaseConditionOfferInfos? record)
    {
        if (record is null)
            return;
        ShopManager.Instance.SetPurchaseConditionOfferInfos(record);
        _RefreshOffers();
    }

    /// <summary>The normal offers.</summary>
    public void OnNotifyNormalOfferInfos(GS2CProtocolData.CNotifyNormalOfferInfos? record)
    {
        if (record is null)
            return;
        ShopManager.Instance.SetNormalOfferInfos(record);
        _RefreshOffers();
    }

    /// <summary>
    /// The daily deals were refreshed: the open shop shows them, else the screen waiting to open the shop is told
    /// once. A failure returns the lobby home before its notice.
    /// </summary>
    public void OnRefreshDailyDealAck(GS2CProtocolData.CRefreshDailyDealAck? record)
    {
        if (record is null)
            return;
        _CloseTouchDefence();
        var popups = UIPopupPanelManager.Instance;
        if (record.ErrorCode != EErrorCode.SUCCESS)
        {
            popups.MoveMainPanel(CommonDefine.MainStateTypes.Home);
            _IsSuccess(record.ErrorCode);
            return;
        }
        if (TemplateManager.panelShop is { IsActive: true })
        {
            popups.RefreshShop(EShopTabType.DailyDeal);
            return;
        }
        var openShop = OnRefreshDailyDealAckOpenShopCallback;
        OnRefreshDailyDealAckOpenShopCallback = null;
        openShop?.Invoke();
    }

    /// <summary>The purchase check: an allowed purchase goes on; a refused one is forgotten before its notice.</summary>
    public void OnCheckPurchaseProductAck(GS2CProtocolData.CCheckPurchaseProductAck? record)
    {
        if (record is null)
            return;
        _CloseTouchDefence();
        var shop = ShopManager.Instance;
        if (record.ErrorCode == EErrorCode.SUCCESS)
        {
            shop.SendPurchaseProductReq(record);
            return;
        }
        shop.InitPurchaseInfo();
        _IsSuccess(record.ErrorCode, record.ErrorCode == CHECK_PURCHASE_REFRESH_DAILY_DEAL ? OnCheckFailedRefreshDailyDeal : null);
    }

    /// <summary>A purchase ended; the shop reads its code.</summary>
    public void OnPurchaseProductAck(GS2CProtocolData.CPurchaseProductAck? record)
    {
        if (record is null)
            return;
        _CloseTouchDefence();
        ShopManager.Instance.CompletePurchaseProduct(record);
    }

    /// <summary>The ad rewards on offer.</summary>
    public void OnNotifyAdsRewardInfo(GS2CProtocolData.CNotifyAdsRewardInfo? record)
    {
        if (record is null)
            return;
        AdsManager.Instance.SetAdsRewardInfo(record.ExpirationTime, record.AdsRewardInfos);
        OnNotifyAdsRewardInfoCallback?.Invoke();
    }

    /// <summary>An ad reward was claimed: the waiting screen hears it once, whatever the outcome.</summary>
    public void OnRewardAdsAckEvent(GS2CProtocolData.CRewardAdsAck? record)
    {
        if (record is null)
            return;
        _EndClaim(nameof(SendRewardAdsReq), record.ErrorCode);
        _CloseTouchDefence();
        var waiting = OnRewardAdsAckCallback;
        OnRewardAdsAckCallback = null;
        waiting?.Invoke(record.OrderID, record.ErrorCode);
    }

    /// <summary>Refreshes the shop's offer tab and every offer view.</summary>
    private static void _RefreshOffers()
    {
        var popups = UIPopupPanelManager.Instance;
        popups.RefreshShop(EShopTabType.Offer);
        popups.RefreshOffer();
    }
}

using Galloran.Protocol;
using VORN.Engine.NetworkCommon;

namespace VORN.Engine.NetClient;

// The events and relays of the server's messages about the shop and offers.
public sealed partial class CNetworkManager
{
    /// <summary>Handles each received <see cref="GS2CProtocolData.CBuyClubHouseAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CBuyClubHouseAck?>? BuyClubHouseAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.BuyClubHouseAck)]
    private void _OnBuyClubHouseAck(GS2CProtocolData.CBuyClubHouseAck? data) => BuyClubHouseAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CBuyCaddieAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CBuyCaddieAck?>? BuyCaddieAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.BuyCaddieAck)]
    private void _OnBuyCaddieAck(GS2CProtocolData.CBuyCaddieAck? data) => BuyCaddieAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyDailyDealInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyDailyDealInfos?>? NotifyDailyDealInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyDailyDealInfos)]
    private void _OnNotifyDailyDealInfos(GS2CProtocolData.CNotifyDailyDealInfos? data) => NotifyDailyDealInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyUnlockOfferInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyUnlockOfferInfos?>? NotifyUnlockOfferInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyUnlockOfferInfos)]
    private void _OnNotifyUnlockOfferInfos(GS2CProtocolData.CNotifyUnlockOfferInfos? data) => NotifyUnlockOfferInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyNormalOfferInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyNormalOfferInfos?>? NotifyNormalOfferInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyNormalOfferInfos)]
    private void _OnNotifyNormalOfferInfos(GS2CProtocolData.CNotifyNormalOfferInfos? data) => NotifyNormalOfferInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CRefreshDailyDealAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CRefreshDailyDealAck?>? RefreshDailyDealAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RefreshDailyDealAck)]
    private void _OnRefreshDailyDealAck(GS2CProtocolData.CRefreshDailyDealAck? data) => RefreshDailyDealAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CCheckPurchaseProductAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CCheckPurchaseProductAck?>? CheckPurchaseProductAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.CheckPurchaseProductAck)]
    private void _OnCheckPurchaseProductAck(GS2CProtocolData.CCheckPurchaseProductAck? data) => CheckPurchaseProductAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CPurchaseProductAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CPurchaseProductAck?>? PurchaseProductAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.PurchaseProductAck)]
    private void _OnPurchaseProductAck(GS2CProtocolData.CPurchaseProductAck? data) => PurchaseProductAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyRandomBoxRewardInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyRandomBoxRewardInfos?>? NotifyRandomBoxRewardInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyRandomBoxRewardInfos)]
    private void _OnNotifyRandomBoxRewardInfos(GS2CProtocolData.CNotifyRandomBoxRewardInfos? data) => NotifyRandomBoxRewardInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyAdsRewardInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyAdsRewardInfo?>? NotifyAdsRewardInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyAdsRewardInfo)]
    private void _OnNotifyAdsRewardInfo(GS2CProtocolData.CNotifyAdsRewardInfo? data) => NotifyAdsRewardInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CRewardAdsAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CRewardAdsAck?>? RewardAdsAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RewardAdsAck)]
    private void _OnRewardAdsAck(GS2CProtocolData.CRewardAdsAck? data) => RewardAdsAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyCostumeSubscribeInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyCostumeSubscribeInfos?>? NotifyCostumeSubscribeInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyCostumeSubscribeInfos)]
    private void _OnNotifyCostumeSubscribeInfo(GS2CProtocolData.CNotifyCostumeSubscribeInfos? data) => NotifyCostumeSubscribeInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyPurchaseConditionOfferInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyPurchaseConditionOfferInfos?>? NotifyPurchaseConditionOfferInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyPurchaseConditionOfferInfos)]
    private void _OnNotifyPurchaseConditionOfferInfos(GS2CProtocolData.CNotifyPurchaseConditionOfferInfos? data) => NotifyPurchaseConditionOfferInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyUnlockOfferInfos_V2"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyUnlockOfferInfos_V2?>? NotifyUnlockOfferInfos_V2Event { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyUnlockOfferInfos_V2)]
    private void _OnNotifyUnlockOfferInfos_V2(GS2CProtocolData.CNotifyUnlockOfferInfos_V2? data) => NotifyUnlockOfferInfos_V2Event?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyCostumeDailyDealManagingInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyCostumeDailyDealManagingInfo?>? NotifyCostumeDailyDealManagingInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyCostumeDailyDealManagingInfo)]
    private void _OnNotifyCostumeDailyDealManagingInfoEvent(GS2CProtocolData.CNotifyCostumeDailyDealManagingInfo? data) => NotifyCostumeDailyDealManagingInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyCostumeDailyDealInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyCostumeDailyDealInfos?>? NotifyCostumeDailyDealInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyCostumeDailyDealInfos)]
    private void _OnNotifyCostumeDailyDealInfos(GS2CProtocolData.CNotifyCostumeDailyDealInfos? data) => NotifyCostumeDailyDealInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CRefreshCostumeDailyDealAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CRefreshCostumeDailyDealAck?>? RefreshCostumeDailyDealAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RefreshCostumeDailyDealAck)]
    private void _OnRefreshCostumeDailyDealAck(GS2CProtocolData.CRefreshCostumeDailyDealAck? data) => RefreshCostumeDailyDealAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyObtainFreeCoinInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyObtainFreeCoinInfo?>? NotifyObtainFreeCoinInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyObtainFreeCoinInfo)]
    private void _OnNotifyObtainFreeCoinInfo(GS2CProtocolData.CNotifyObtainFreeCoinInfo? data) => NotifyObtainFreeCoinInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CRewardFreeCoinAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CRewardFreeCoinAck?>? RewardFreeCoinAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RewardFreeCoinAck)]
    private void _OnRewardFreeCoinAck(GS2CProtocolData.CRewardFreeCoinAck? data) => RewardFreeCoinAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CCollectedCostumeRewardAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CCollectedCostumeRewardAck?>? CollectedCostumeRewardAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.CollectedCostumeRewardAck)]
    private void _OnCollectedCostumeRewardAck(GS2CProtocolData.CCollectedCostumeRewardAck? data) => CollectedCostumeRewardAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CCompleteVideoAdsAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CCompleteVideoAdsAck?>? CompleteVideoAdsAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.CompleteVideoAdsAck)]
    private void _OnCompleteVideoAdsAck(GS2CProtocolData.CCompleteVideoAdsAck? data) => CompleteVideoAdsAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyVideoAdsInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyVideoAdsInfos?>? NotifyVideoAdsInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyVideoAdsInfos)]
    private void _OnNotifyVideoAdsInfo(GS2CProtocolData.CNotifyVideoAdsInfos? data) => NotifyVideoAdsInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyLuckyBoxInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyLuckyBoxInfo?>? NotifyLuckyBoxInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyLuckyBoxInfo)]
    private void _OnNotifyLuckyBoxInfo(GS2CProtocolData.CNotifyLuckyBoxInfo? data) => NotifyLuckyBoxInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CPurchaseLuckyBoxAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CPurchaseLuckyBoxAck?>? PurchaseLuckyBoxAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.PurchaseLuckyBoxAck)]
    private void _OnPurchaseLuckyBoxAck(GS2CProtocolData.CPurchaseLuckyBoxAck? data) => PurchaseLuckyBoxAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyRandomBoxInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyRandomBoxInfos?>? NotifyRandomBoxInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyRandomBoxInfos)]
    private void _OnNotifyRandomBoxInfos(GS2CProtocolData.CNotifyRandomBoxInfos? data) => NotifyRandomBoxInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyLimitedProductOfferInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyLimitedProductOfferInfos?>? NotifyLimitedProductOfferInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyLimitedProductOfferInfos)]
    private void _OnNotifyLimitedProductOfferInfos(GS2CProtocolData.CNotifyLimitedProductOfferInfos? data) => NotifyLimitedProductOfferInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyPayBackPackInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyPayBackPackInfo?>? NotifyPayBackPackInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyPayBackPackInfo)]
    private void _OnNotifyPayBackPackInfo(GS2CProtocolData.CNotifyPayBackPackInfo? data) => NotifyPayBackPackInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CBuyPayBackPackAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CBuyPayBackPackAck?>? BuyPayBackPackAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.BuyPayBackPackAck)]
    private void _OnBuyPayBackPackAck(GS2CProtocolData.CBuyPayBackPackAck? data) => BuyPayBackPackAckEvent?.Invoke(data);
}

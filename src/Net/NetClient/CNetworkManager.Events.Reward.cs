using Galloran.Protocol;
using VORN.Engine.NetworkCommon;

namespace VORN.Engine.NetClient;

// The events and relays of the server's messages about chests, rewards, quests and events.
public sealed partial class CNetworkManager
{
    /// <summary>Handles each received <see cref="GS2CProtocolData.CRecvGiftAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CRecvGiftAck?>? RecvGiftAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RecvGiftAck)]
    private void _OnRecvGiftAck(GS2CProtocolData.CRecvGiftAck? data) => RecvGiftAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyGiftInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyGiftInfos?>? NotifyGiftInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyGiftInfos)]
    private void _OnNotifyGiftInfos(GS2CProtocolData.CNotifyGiftInfos? data) => NotifyGiftInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyQuestChestInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyQuestChestInfo?>? NotifyQuestChestInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyQuestChestInfo)]
    private void _OnNotifyQuestChestInfo(GS2CProtocolData.CNotifyQuestChestInfo? data) => NotifyQuestChestInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyVictoryChestInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyVictoryChestInfos?>? NotifyVictoryChestInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyVictoryChestInfos)]
    private void _OnNotifyVictoryChestInfos(GS2CProtocolData.CNotifyVictoryChestInfos? data) => NotifyVictoryChestInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.COpenChestAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.COpenChestAck?>? OpenChestAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.OpenChestAck)]
    private void _OnOpenChestAck(GS2CProtocolData.COpenChestAck? data) => OpenChestAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CUnlockVictoryChestAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CUnlockVictoryChestAck?>? UnlockVictoryChestAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.UnlockVictoryChestAck)]
    private void _OnUnlockVictoryChestAck(GS2CProtocolData.CUnlockVictoryChestAck? data) => UnlockVictoryChestAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyDailyGiftInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyDailyGiftInfos?>? NotifyDailyGiftInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyDailyGiftInfos)]
    private void _OnNotifyDailyGiftInfos(GS2CProtocolData.CNotifyDailyGiftInfos? data) => NotifyDailyGiftInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CRecvDailyGiftAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CRecvDailyGiftAck?>? RecvDailyGiftAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RecvDailyGiftAck)]
    private void _OnRecvDailyGiftAck(GS2CProtocolData.CRecvDailyGiftAck? data) => RecvDailyGiftAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyQuestInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyQuestInfos?>? NotifyQuestInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyQuestInfos)]
    private void _OnNotifyQuestInfos(GS2CProtocolData.CNotifyQuestInfos? data) => NotifyQuestInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CChangeQuestAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CChangeQuestAck?>? ChangeQuestAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ChangeQuestAck)]
    private void _OnChangeQuestAck(GS2CProtocolData.CChangeQuestAck? data) => ChangeQuestAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CRewardQuestAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CRewardQuestAck?>? RewardQuestAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RewardQuestAck)]
    private void _OnRewardQuestAck(GS2CProtocolData.CRewardQuestAck? data) => RewardQuestAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyCareerPathInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyCareerPathInfos?>? NotifyCareerPathInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyCareerPathInfos)]
    private void _OnNotifyCareerPathInfos(GS2CProtocolData.CNotifyCareerPathInfos? data) => NotifyCareerPathInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CRewardCareerPathAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CRewardCareerPathAck?>? RewardCareerPathAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RewardCareerPathAck)]
    private void _OnRewardCareerPathAck(GS2CProtocolData.CRewardCareerPathAck? data) => RewardCareerPathAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CReduceVictoryChestOpenTimeByCaddieAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CReduceVictoryChestOpenTimeByCaddieAck?>? ReduceVictoryChestOpenTimeByCaddieAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ReduceVictoryChestOpenTimeByCaddieAck)]
    private void _OnReduceVictoryChestOpenTimeByCaddieAck(GS2CProtocolData.CReduceVictoryChestOpenTimeByCaddieAck? data) => ReduceVictoryChestOpenTimeByCaddieAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyQuestPassTierInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyQuestPassTierInfos?>? NotifyQuestPassTierInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyQuestPassTierInfos)]
    private void _OnNotifyQuestPassTierInfos(GS2CProtocolData.CNotifyQuestPassTierInfos? data) => NotifyQuestPassTierInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CRewardQuestPassTierAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CRewardQuestPassTierAck?>? RewardQuestPassTierAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RewardQuestPassTierAck)]
    private void _OnRewardQuestPassTierAck(GS2CProtocolData.CRewardQuestPassTierAck? data) => RewardQuestPassTierAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CPurchaseQuestPassTiersAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CPurchaseQuestPassTiersAck?>? PurchaseQuestPassTiersAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.PurchaseQuestPassTiersAck)]
    private void _OnPurchaseQuestPassTiersAck(GS2CProtocolData.CPurchaseQuestPassTiersAck? data) => PurchaseQuestPassTiersAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CRefreshQuestPassTiersAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CRefreshQuestPassTiersAck?>? RefreshQuestPassTiersAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RefreshQuestPassTiersAck)]
    private void _OnRefreshQuestPassTiersAck(GS2CProtocolData.CRefreshQuestPassTiersAck? data) => RefreshQuestPassTiersAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CReserveVictoryChesteUnlockAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CReserveVictoryChesteUnlockAck?>? ReserveVictoryChesteUnlockAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ReserveVictoryChestUnlockAck)]
    private void _OnReserveVictoryChestUnlockAck(GS2CProtocolData.CReserveVictoryChesteUnlockAck? data) => ReserveVictoryChesteUnlockAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyVictoryChestAdsInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyVictoryChestAdsInfo?>? NotifyVictoryChestAdsInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyVictoryChestAdsInfo)]
    private void _OnNotifyVictoryChestAdsInfo(GS2CProtocolData.CNotifyVictoryChestAdsInfo? data) => NotifyVictoryChestAdsInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CCooldownVictoryChestAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CCooldownVictoryChestAck?>? CooldownVictoryChestAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.CooldownVictoryChestAck)]
    private void _OnCooldownVictoryChestAck(GS2CProtocolData.CCooldownVictoryChestAck? data) => CooldownVictoryChestAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyQuestInfos_V2"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyQuestInfos_V2?>? NotifyQuestInfos_V2Event { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyQuestInfos_V2)]
    private void _OnNotifyQuestInfos_V2(GS2CProtocolData.CNotifyQuestInfos_V2? data) => NotifyQuestInfos_V2Event?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyEventInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyEventInfo?>? NotifyEventInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyEventInfo)]
    private void _OnNotifyEventInfo(GS2CProtocolData.CNotifyEventInfo? data) => NotifyEventInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyFirstPurchaseEventInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyFirstPurchaseEventInfo?>? NotifyFirstPurchaseEventInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyFirstPurchaseEventInfo)]
    private void _OnNotifyFirstPurchaseEventInfo(GS2CProtocolData.CNotifyFirstPurchaseEventInfo? data) => NotifyFirstPurchaseEventInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyGoldConsumptionEventInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyGoldConsumptionEventInfo?>? NotifyGoldConsumptionEventInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyGoldConsumptionEventInfo)]
    private void _OnNotifyGoldConsumptionEventInfo(GS2CProtocolData.CNotifyGoldConsumptionEventInfo? data) => NotifyGoldConsumptionEventInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CRewardFirstPurchaseEventAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CRewardFirstPurchaseEventAck?>? RewardFirstPurchaseEventAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RewardFirstPurchaseEventAck)]
    private void _OnRewardFirstPurchaseEventAck(GS2CProtocolData.CRewardFirstPurchaseEventAck? data) => RewardFirstPurchaseEventAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CRewardGoldConsumptionEventAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CRewardGoldConsumptionEventAck?>? RewardGoldConsumptionEventAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RewardGoldConsumptionEventAck)]
    private void _OnRewardGoldConsumptionEventAck(GS2CProtocolData.CRewardGoldConsumptionEventAck? data) => RewardGoldConsumptionEventAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CEventDetailInfoAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CEventDetailInfoAck?>? EventDetailInfoAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.EventDetailInfoAck)]
    private void _OnEventDetailInfoAck(GS2CProtocolData.CEventDetailInfoAck? data) => EventDetailInfoAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyPlayEventInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyPlayEventInfo?>? NotifyPlayEventInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyPlayEventInfo)]
    private void _OnNotifyPlayEventInfo(GS2CProtocolData.CNotifyPlayEventInfo? data) => NotifyPlayEventInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyBallConsumptionEventInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyBallConsumptionEventInfo?>? NotifyBallConsumptionEventInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyBallConsumptionEventInfo)]
    private void _OnNotifyBallConsumptionEventInfo(GS2CProtocolData.CNotifyBallConsumptionEventInfo? data) => NotifyBallConsumptionEventInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CRewardPlayEventAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CRewardPlayEventAck?>? RewardPlayEventAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RewardPlayEventAck)]
    private void _OnRewardPlayEventAck(GS2CProtocolData.CRewardPlayEventAck? data) => RewardPlayEventAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CRewardBallConsumptionEventAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CRewardBallConsumptionEventAck?>? RewardBallConsumptionEventAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RewardBallConsumptionEventAck)]
    private void _OnRewardBallConsumptionEventAck(GS2CProtocolData.CRewardBallConsumptionEventAck? data) => RewardBallConsumptionEventAckEvent?.Invoke(data);
}

using Galloran.Protocol;
using VORN.Engine.NetworkCommon;

namespace VORN.Engine.NetClient;

// The events and relays of the server's messages about the kingdom league.
public sealed partial class CNetworkManager
{
    /// <summary>Handles each received <see cref="GS2CProtocolData.CParticipateKingdomSeasonAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CParticipateKingdomSeasonAck?>? ParticipateKingdomSeasonAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ParticipateKingdomSeasonAck)]
    private void _OnParticipateKingdomSeasonAck(GS2CProtocolData.CParticipateKingdomSeasonAck? data) => ParticipateKingdomSeasonAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CSearchKingdomSeasonTopRankingRecordAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CSearchKingdomSeasonTopRankingRecordAck?>? SearchKingdomSeasonTopRankingRecordAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.SearchKingdomSeasonTopRankingRecordAck)]
    private void _OnSearchKingdomSeasonTopRankingRecordAck(GS2CProtocolData.CSearchKingdomSeasonTopRankingRecordAck? data) => SearchKingdomSeasonTopRankingRecordAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyPrevKingdomSeasonResultInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyPrevKingdomSeasonResultInfo?>? NotifyPrevKingdomSeasonResultInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyPrevKingdomSeasonResultInfo)]
    private void _OnNotifyPrevKingdomSeasonResultInfo(GS2CProtocolData.CNotifyPrevKingdomSeasonResultInfo? data) => NotifyPrevKingdomSeasonResultInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyKingdomParticipation"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyKingdomParticipation?>? NotifyKingdomParticipationEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyKingdomParticipation)]
    private void _OnNotifyKingdomParticipation(GS2CProtocolData.CNotifyKingdomParticipation? data) => NotifyKingdomParticipationEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyKingdomPassTierInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyKingdomPassTierInfos?>? NotifyKingdomPassTierInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyKingdomPassTierInfos)]
    private void _OnNotifyKingdomPassTierInfos(GS2CProtocolData.CNotifyKingdomPassTierInfos? data) => NotifyKingdomPassTierInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CRewardKingdomPassTierAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CRewardKingdomPassTierAck?>? RewardKingdomPassTierAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RewardKingdomPassTierAck)]
    private void _OnRewardKingdomPassTierAck(GS2CProtocolData.CRewardKingdomPassTierAck? data) => RewardKingdomPassTierAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CRefreshKingdomPassTiersAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CRefreshKingdomPassTiersAck?>? RefreshKingdomPassTiersAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RefreshKingdomPassTiersAck)]
    private void _OnRefreshKingdomPassTiersAck(GS2CProtocolData.CRefreshKingdomPassTiersAck? data) => RefreshKingdomPassTiersAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyKingdomOfferInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyKingdomOfferInfos?>? NotifyKingdomOfferInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyKingdomOfferInfos)]
    private void _OnNotifyKingdomOfferInfos(GS2CProtocolData.CNotifyKingdomOfferInfos? data) => NotifyKingdomOfferInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyKingdomPrevSeasonHistoryInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyKingdomPrevSeasonHistoryInfo?>? NotifyKingdomPrevSeasonHistoryInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyKingdomPrevSeasonHistoryInfo)]
    private void _OnNotifyKingdomPrevSeasonHistoryInfo(GS2CProtocolData.CNotifyKingdomPrevSeasonHistoryInfo? data) => NotifyKingdomPrevSeasonHistoryInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyKingdomLifeInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyKingdomLifeInfo?>? NotifyKingdomLifeInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyKingdomLifeInfo)]
    private void _OnNotifyKingdomLifeInfo(GS2CProtocolData.CNotifyKingdomLifeInfo? data) => NotifyKingdomLifeInfoEvent?.Invoke(data);
}

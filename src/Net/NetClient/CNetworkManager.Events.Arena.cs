using Galloran.Protocol;
using VORN.Engine.NetworkCommon;

namespace VORN.Engine.NetClient;

// The events and relays of the server's messages about the arena.
public sealed partial class CNetworkManager
{
    /// <summary>Handles each received <see cref="GS2CProtocolData.CSearchArenaSeasonRankingRecordAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CSearchArenaSeasonRankingRecordAck?>? SearchArenaSeasonRankingRecordAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.SearchArenaSeasonRankingRecordAck)]
    private void _OnSearchArenaSeasonRankingRecordAck(GS2CProtocolData.CSearchArenaSeasonRankingRecordAck? data) => SearchArenaSeasonRankingRecordAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CParticipateArenaSeasonAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CParticipateArenaSeasonAck?>? ParticipateArenaSeasonAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ParticipateArenaSeasonAck)]
    private void _OnParticipateArenaSeasonAck(GS2CProtocolData.CParticipateArenaSeasonAck? data) => ParticipateArenaSeasonAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CSearchArenaSeasonRankingTapInfoAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CSearchArenaSeasonRankingTapInfoAck?>? SearchArenaSeasonRankingTapInfoAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.SearchArenaSeasonRankingTapInfoAck)]
    private void _OnSearchArenaSeasonRankingTapInfoAck(GS2CProtocolData.CSearchArenaSeasonRankingTapInfoAck? data) => SearchArenaSeasonRankingTapInfoAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyPrevArenaSeasonResultInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyPrevArenaSeasonResultInfo?>? NotifyPrevArenaSeasonResultInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyPrevArenaSeasonResultInfo)]
    private void _OnNotifyPrevArenaSeasonResultInfo(GS2CProtocolData.CNotifyPrevArenaSeasonResultInfo? data) => NotifyPrevArenaSeasonResultInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyArenaHeartInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyArenaHeartInfo?>? NotifyArenaHeartInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyArenaHeartInfo)]
    private void _OnNotifyArenaHeartInfo(GS2CProtocolData.CNotifyArenaHeartInfo? data) => NotifyArenaHeartInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CPlayArenaAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CPlayArenaAck?>? PlayArenaAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.PlayArenaAck)]
    private void _OnPlayArenaAck(GS2CProtocolData.CPlayArenaAck? data) => PlayArenaAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CEndArenaAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CEndArenaAck?>? EndArenaAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.EndArenaAck)]
    private void _OnEndArenaAck(GS2CProtocolData.CEndArenaAck? data) => EndArenaAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CCancelArenaAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CCancelArenaAck?>? CancelArenaAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.CancelArenaAck)]
    private void _OnCancelArenaAck(GS2CProtocolData.CCancelArenaAck? data) => CancelArenaAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyArenaPlayTurnResultInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyArenaPlayTurnResultInfo?>? NotifyArenaPlayTurnResultInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyArenaPlayTurnResultInfo)]
    private void _OnNotifyArenaPlayTurnResultInfo(GS2CProtocolData.CNotifyArenaPlayTurnResultInfo? data) => NotifyArenaPlayTurnResultInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CChangeEquipInArenaAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CChangeEquipInArenaAck?>? ChangeEquipInArenaAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ChangeEquipInArenaAck)]
    private void _OnChangeEquipInArenaAck(GS2CProtocolData.CChangeEquipInArenaAck? data) => ChangeEquipInArenaAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CSearchArenaOccupyInfoAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CSearchArenaOccupyInfoAck?>? SearchArenaOccupyInfoAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.SearchArenaOccupyInfoAck)]
    private void _OnSearchArenaOccupyInfoAck(GS2CProtocolData.CSearchArenaOccupyInfoAck? data) => SearchArenaOccupyInfoAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CSearchArenaBestReplayInfoAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CSearchArenaBestReplayInfoAck?>? SearchArenaBestReplayInfoAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.SearchArenaBestReplayInfoAck)]
    private void _OnSearchArenaBestReplayInfoAck(GS2CProtocolData.CSearchArenaBestReplayInfoAck? data) => SearchArenaBestReplayInfoAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyArenaParticipationInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyArenaParticipationInfo?>? NotifyArenaParticipationInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyArenaParticipationInfo)]
    private void _OnNotifyArenaParticipationInfo(GS2CProtocolData.CNotifyArenaParticipationInfo? data) => NotifyArenaParticipationInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CBuyArenaHeartAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CBuyArenaHeartAck?>? BuyArenaHeartAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.BuyArenaHeartAck)]
    private void _OnBuyArenaHeartAck(GS2CProtocolData.CBuyArenaHeartAck? data) => BuyArenaHeartAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyArenaOfferInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyArenaOfferInfos?>? NotifyArenaOfferInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyArenaOfferInfos)]
    private void _OnNotifyArenaOfferInfos(GS2CProtocolData.CNotifyArenaOfferInfos? data) => NotifyArenaOfferInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CConsumeArenaHeartAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CConsumeArenaHeartAck?>? ConsumeArenaHeartAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ConsumeArenaHeartAck)]
    private void _OnConsumeArenaHeartAck(GS2CProtocolData.CConsumeArenaHeartAck? data) => ConsumeArenaHeartAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyArenaProfileInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyArenaProfileInfo?>? NotifyArenaProfileInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyArenaProfileInfo)]
    private void _OnNotifyArenaProfileInfo(GS2CProtocolData.CNotifyArenaProfileInfo? data) => NotifyArenaProfileInfoEvent?.Invoke(data);
}

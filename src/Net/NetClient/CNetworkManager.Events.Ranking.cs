using Galloran.Protocol;
using VORN.Engine.NetworkCommon;

namespace VORN.Engine.NetClient;

// The events and relays of the server's messages about rankings and seasons.
public sealed partial class CNetworkManager
{
    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyRankingSeasonInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyRankingSeasonInfos?>? NotifyRankingSeasonInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyRankingSeasonInfos)]
    private void _OnNotifyRankingSeasonInfos(GS2CProtocolData.CNotifyRankingSeasonInfos? data) => NotifyRankingSeasonInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyRankingSeasonRankingRiseInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyRankingSeasonRankingRiseInfo?>? NotifyRankingSeasonRankingRiseInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyRankingSeasonRankingRiseInfo)]
    private void _OnNotifyRankingSeasonRankingRiseInfo(GS2CProtocolData.CNotifyRankingSeasonRankingRiseInfo? data) => NotifyRankingSeasonRankingRiseInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyPrevRankingSeasonResultInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyPrevRankingSeasonResultInfo?>? NotifyPrevRankingSeasonResultInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyPrevRankingSeasonResultInfo)]
    private void _OnNotifyPrevRankingSeasonResultInfo(GS2CProtocolData.CNotifyPrevRankingSeasonResultInfo? data) => NotifyPrevRankingSeasonResultInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CSearchRankingSeasonRankingRecordAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CSearchRankingSeasonRankingRecordAck?>? SearchRankingSeasonRankingRecordAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.SearchRankingSeasonRankingRecordAck)]
    private void _OnSearchRankingSeasonRankingRecordAck(GS2CProtocolData.CSearchRankingSeasonRankingRecordAck? data) => SearchRankingSeasonRankingRecordAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyRankingSeasonRankingRiseInfo_V2"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyRankingSeasonRankingRiseInfo_V2?>? NotifyRankingSeasonRankingRiseInfo_V2Event { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyRankingSeasonRankingRiseInfo_V2)]
    private void _OnNotifyRankingSeasonRankingRiseInfo_V2(GS2CProtocolData.CNotifyRankingSeasonRankingRiseInfo_V2? data) => NotifyRankingSeasonRankingRiseInfo_V2Event?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CSearchRankingSeasonRankingRecordAck_V2"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CSearchRankingSeasonRankingRecordAck_V2?>? SearchRankingSeasonRankingRecordAck_V2Event { get; set; }

    [ProtocolMethod(GS2CProtocol.SearchRankingSeasonRankingRecordAck_V2)]
    private void _OnSearchRankingSeasonRankingRecordAck_V2(GS2CProtocolData.CSearchRankingSeasonRankingRecordAck_V2? data) => SearchRankingSeasonRankingRecordAck_V2Event?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyLDUSubDivisionInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyLDUSubDivisionInfo?>? NotifyLDUSubDivisionInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyLDUSubDivisionInfo)]
    private void _OnNotifyLDUSubDivisionInfo(GS2CProtocolData.CNotifyLDUSubDivisionInfo? data) => NotifyLDUSubDivisionInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyRankingSeasonRankingRiseInfo_V3"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyRankingSeasonRankingRiseInfo_V3?>? NotifyRankingSeasonRankingRiseInfo_V3Event { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyRankingSeasonRankingRiseInfo_V3)]
    private void _OnNotifyRankingSeasonRankingRiseInfo_V3(GS2CProtocolData.CNotifyRankingSeasonRankingRiseInfo_V3? data) => NotifyRankingSeasonRankingRiseInfo_V3Event?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CSearchRankingSeasonRankingRecordAck_V3"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CSearchRankingSeasonRankingRecordAck_V3?>? SearchRankingSeasonRankingRecordAck_V3Event { get; set; }

    [ProtocolMethod(GS2CProtocol.SearchRankingSeasonRankingRecordAck_V3)]
    private void _OnSearchRankingSeasonRankingRecordAck_V3(GS2CProtocolData.CSearchRankingSeasonRankingRecordAck_V3? data) => SearchRankingSeasonRankingRecordAck_V3Event?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyRankingSeasonRankingRiseInfo_V4"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyRankingSeasonRankingRiseInfo_V4?>? NotifyRankingSeasonRankingRiseInfo_V4Event { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyRankingSeasonRankingRiseInfo_V4)]
    private void _OnNotifyRankingSeasonRankingRiseInfo_V4(GS2CProtocolData.CNotifyRankingSeasonRankingRiseInfo_V4? data) => NotifyRankingSeasonRankingRiseInfo_V4Event?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CSearchRankingSeasonRankingRecordAck_V4"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CSearchRankingSeasonRankingRecordAck_V4?>? SearchRankingSeasonRankingRecordAck_V4Event { get; set; }

    [ProtocolMethod(GS2CProtocol.SearchRankingSeasonRankingRecordAck_V4)]
    private void _OnSearchRankingSeasonRankingRecordAck_V4(GS2CProtocolData.CSearchRankingSeasonRankingRecordAck_V4? data) => SearchRankingSeasonRankingRecordAck_V4Event?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyPrevRankingSeasonResultInfo_V2"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyPrevRankingSeasonResultInfo_V2?>? NotifyPrevRankingSeasonResultInfo_V2Event { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyPrevRankingSeasonResultInfo_V2)]
    private void _OnNotifyPrevRankingSeasonResultInfo_V2(GS2CProtocolData.CNotifyPrevRankingSeasonResultInfo_V2? data) => NotifyPrevRankingSeasonResultInfo_V2Event?.Invoke(data);
}

using Galloran.Protocol;
using VORN.Engine.NetworkCommon;

namespace VORN.Engine.NetClient;

// The events and relays of the server's messages about tournaments.
public sealed partial class CNetworkManager
{
    /// <summary>Handles each received <see cref="GS2CProtocolData.CSelectTournamentLevelAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CSelectTournamentLevelAck?>? SelectTournamentLevelAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.SelectTournamentLevelAck)]
    private void _OnParticipateTournamentAck(GS2CProtocolData.CSelectTournamentLevelAck? data) => SelectTournamentLevelAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CTournamentRoundHoleScoreAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CTournamentRoundHoleScoreAck?>? TournamentRoundHoleScoreAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.TournamentRoundHoleScoreAck)]
    private void _OnTournamentRoundHoleScoreAck(GS2CProtocolData.CTournamentRoundHoleScoreAck? data) => TournamentRoundHoleScoreAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyTournamentSeasonInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyTournamentSeasonInfos?>? NotifyTournamentSeasonInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyTournamentSeasonInfos)]
    private void _OnNotifyTournamentSeasonInfos(GS2CProtocolData.CNotifyTournamentSeasonInfos? data) => NotifyTournamentSeasonInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyPrevTournamentSeasonResultInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyPrevTournamentSeasonResultInfo?>? NotifyPrevTournamentSeasonResultInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyPrevTournamentSeasonResultInfo)]
    private void _OnNotifyPrevRankingSeasonResultInfo(GS2CProtocolData.CNotifyPrevTournamentSeasonResultInfo? data) => NotifyPrevTournamentSeasonResultInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyTournamentParticipation"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyTournamentParticipation?>? NotifyTournamentParticipationEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyTournamentParticipation)]
    private void _OnNotifyTournamentParticipation(GS2CProtocolData.CNotifyTournamentParticipation? data) => NotifyTournamentParticipationEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyTournamentOfferInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyTournamentOfferInfos?>? NotifyTournamentOfferInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyTournamentOfferInfos)]
    private void _OnNotifyTournamentOfferInfos(GS2CProtocolData.CNotifyTournamentOfferInfos? data) => NotifyTournamentOfferInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyTournamentMedalInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyTournamentMedalInfos?>? NotifyTournamentMedalInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyTournamentMedalInfos)]
    private void _OnNotifyTournamentMedalInfos(GS2CProtocolData.CNotifyTournamentMedalInfos? data) => NotifyTournamentMedalInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CTournamentRoundInfoAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CTournamentRoundInfoAck?>? TournamentRoundInfoAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.TournamentRoundInfoAck)]
    private void _OnTournamentRoundInfoAck(GS2CProtocolData.CTournamentRoundInfoAck? data) => TournamentRoundInfoAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CSearchTournamentSeasonRankingRecordAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CSearchTournamentSeasonRankingRecordAck?>? SearchTournamentSeasonRankingRecordAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.SearchTournamentSeasonRankingRecordAck)]
    private void _OnSearchTournamentSeasonRankingRecordAck(GS2CProtocolData.CSearchTournamentSeasonRankingRecordAck? data) => SearchTournamentSeasonRankingRecordAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyTournamentSeasonRankingRiseInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyTournamentSeasonRankingRiseInfo?>? NotifyTournamentSeasonRankingRiseInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyTournamentSeasonRankingRiseInfo)]
    private void _OnNotifyTournamentSeasonRankingRiseInfo(GS2CProtocolData.CNotifyTournamentSeasonRankingRiseInfo? data) => NotifyTournamentSeasonRankingRiseInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyEndTournamentMatchInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyEndTournamentMatchInfo?>? NotifyEndTournamentMatchInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyEndTournamentMatchInfo)]
    private void _OnNotifyEndTournamentMatchInfo(GS2CProtocolData.CNotifyEndTournamentMatchInfo? data) => NotifyEndTournamentMatchInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CSearchTournamentPrevRoundRankingRecordAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CSearchTournamentPrevRoundRankingRecordAck?>? SearchTournamentPrevRoundRankingRecordAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.SearchTournamentPrevRoundRankingRecordAck)]
    private void _OnSearchTournamentPrevRoundRankingRecordAck(GS2CProtocolData.CSearchTournamentPrevRoundRankingRecordAck? data) => SearchTournamentPrevRoundRankingRecordAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyTournamentSeasonRankingRiseInfo_V2"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyTournamentSeasonRankingRiseInfo_V2?>? NotifyTournamentSeasonRankingRiseInfo_V2Event { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyTournamentSeasonRankingRiseInfo_V2)]
    private void _OnNotifyTournamentSeasonRankingRiseInfo_V2(GS2CProtocolData.CNotifyTournamentSeasonRankingRiseInfo_V2? data) => NotifyTournamentSeasonRankingRiseInfo_V2Event?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CSearchTournamentSeasonRankingRecordAck_V2"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CSearchTournamentSeasonRankingRecordAck_V2?>? SearchTournamentSeasonRankingRecordAck_V2Event { get; set; }

    [ProtocolMethod(GS2CProtocol.SearchTournamentSeasonRankingRecordAck_V2)]
    private void _OnSearchTournamentSeasonRankingRecordAck_V2(GS2CProtocolData.CSearchTournamentSeasonRankingRecordAck_V2? data) => SearchTournamentSeasonRankingRecordAck_V2Event?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CSearchTournamentPrevRoundRankingRecordAck_V2"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CSearchTournamentPrevRoundRankingRecordAck_V2?>? SearchTournamentPrevRoundRankingRecordAck_V2Event { get; set; }

    [ProtocolMethod(GS2CProtocol.SearchTournamentPrevRoundRankingRecordAck_V2)]
    private void _OnSearchTournamentPrevRoundRankingRecordAck_V2(GS2CProtocolData.CSearchTournamentPrevRoundRankingRecordAck_V2? data) => SearchTournamentPrevRoundRankingRecordAck_V2Event?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyTournamentSeasonRankingRiseInfo_V3"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyTournamentSeasonRankingRiseInfo_V3?>? NotifyTournamentSeasonRankingRiseInfo_V3Event { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyTournamentSeasonRankingRiseInfo_V3)]
    private void _OnNotifyTournamentSeasonRankingRiseInfo_V3(GS2CProtocolData.CNotifyTournamentSeasonRankingRiseInfo_V3? data) => NotifyTournamentSeasonRankingRiseInfo_V3Event?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CSearchTournamentSeasonRankingRecordAck_V3"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CSearchTournamentSeasonRankingRecordAck_V3?>? SearchTournamentSeasonRankingRecordAck_V3Event { get; set; }

    [ProtocolMethod(GS2CProtocol.SearchTournamentSeasonRankingRecordAck_V3)]
    private void _OnSearchTournamentSeasonRankingRecordAck_V3(GS2CProtocolData.CSearchTournamentSeasonRankingRecordAck_V3? data) => SearchTournamentSeasonRankingRecordAck_V3Event?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CSearchTournamentPrevRoundRankingRecordAck_V3"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CSearchTournamentPrevRoundRankingRecordAck_V3?>? SearchTournamentPrevRoundRankingRecordAck_V3Event { get; set; }

    [ProtocolMethod(GS2CProtocol.SearchTournamentPrevRoundRankingRecordAck_V3)]
    private void _OnSearchTournamentPrevRoundRankingRecordAck_V3(GS2CProtocolData.CSearchTournamentPrevRoundRankingRecordAck_V3? data) => SearchTournamentPrevRoundRankingRecordAck_V3Event?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyTournamentSeasonRankingRiseInfo_V4"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyTournamentSeasonRankingRiseInfo_V4?>? NotifyTournamentSeasonRankingRiseInfo_V4Event { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyTournamentSeasonRankingRiseInfo_V4)]
    private void _OnNotifyTournamentSeasonRankingRiseInfo_V4(GS2CProtocolData.CNotifyTournamentSeasonRankingRiseInfo_V4? data) => NotifyTournamentSeasonRankingRiseInfo_V4Event?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CSearchTournamentSeasonRankingRecordAck_V4"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CSearchTournamentSeasonRankingRecordAck_V4?>? SearchTournamentSeasonRankingRecordAck_V4Event { get; set; }

    [ProtocolMethod(GS2CProtocol.SearchTournamentSeasonRankingRecordAck_V4)]
    private void _OnSearchTournamentSeasonRankingRecordAck_V4(GS2CProtocolData.CSearchTournamentSeasonRankingRecordAck_V4? data) => SearchTournamentSeasonRankingRecordAck_V4Event?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CSearchTournamentPrevRoundRankingRecordAck_V4"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CSearchTournamentPrevRoundRankingRecordAck_V4?>? SearchTournamentPrevRoundRankingRecordAck_V4Event { get; set; }

    [ProtocolMethod(GS2CProtocol.SearchTournamentPrevRoundRankingRecordAck_V4)]
    private void _OnSearchTournamentPrevRoundRankingRecordAck_V4(GS2CProtocolData.CSearchTournamentPrevRoundRankingRecordAck_V4? data) => SearchTournamentPrevRoundRankingRecordAck_V4Event?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyPrevTournamentSeasonResultInfo_V2"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyPrevTournamentSeasonResultInfo_V2?>? NotifyPrevTournamentSeasonResultInfo_V2Event { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyPrevTournamentSeasonResultInfo_V2)]
    private void _OnNotifyPrevTournamentSeasonResultInfo_V2(GS2CProtocolData.CNotifyPrevTournamentSeasonResultInfo_V2? data) => NotifyPrevTournamentSeasonResultInfo_V2Event?.Invoke(data);
}

using Galloran.Protocol;
using VORN.Engine.NetworkCommon;

namespace VORN.Engine.NetClient;

// The events and relays of the server's messages about matches, turns and replays.
public sealed partial class CNetworkManager
{
    /// <summary>Handles each received <see cref="GS2CProtocolData.CJoinMatchAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CJoinMatchAck?>? JoinMatchAckEvent { get; set; }

    /// <summary>Handles each received <see cref="GS2CProtocolData.CReadyToStartMatchReq"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CReadyToStartMatchReq?>? ReadyToStartMatchReqEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ReadyToStartMatchReq)]
    private void _OnReadyToStartMatchReq(GS2CProtocolData.CReadyToStartMatchReq? data) => ReadyToStartMatchReqEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyStartMatchTurnInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyStartMatchTurnInfo?>? NotifyStartMatchTurnInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyStartMatchTurnInfo)]
    private void _OnNotifyStartMatchTurnInfo(GS2CProtocolData.CNotifyStartMatchTurnInfo? data) => NotifyStartMatchTurnInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyActionEventInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyActionEventInfo?>? NotifyActionEventInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyActionEventInfo)]
    private void _OnNotifyActionEventInfo(GS2CProtocolData.CNotifyActionEventInfo? data) => NotifyActionEventInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyCameraActionInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyCameraActionInfo?>? NotifyCameraActionInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyCameraActionInfo)]
    private void _OnNotifyCameraActionInfo(GS2CProtocolData.CNotifyCameraActionInfo? data) => NotifyCameraActionInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyTargetPointActionInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyTargetPointActionInfo?>? NotifyTargetPointActionInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyTargetPointActionInfo)]
    private void _OnNotifyTargetPointActionInfo(GS2CProtocolData.CNotifyTargetPointActionInfo? data) => NotifyTargetPointActionInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyBallSpinActionInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyBallSpinActionInfo?>? NotifyBallSpinActionInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyBallSpinActionInfo)]
    private void _OnNotifyBallSpinActionInfo(GS2CProtocolData.CNotifyBallSpinActionInfo? data) => NotifyBallSpinActionInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyIndicatorActionInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyIndicatorActionInfo?>? NotifyIndicatorActionInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyIndicatorActionInfo)]
    private void _OnNotifyIndicatorActionInfo(GS2CProtocolData.CNotifyIndicatorActionInfo? data) => NotifyIndicatorActionInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyMatchSwingInfo_Old"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyMatchSwingInfo_Old?>? NotifyMatchSwingInfoOldEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyMatchSwingInfo_Old)]
    private void _OnNotifyMatchSwingInfo_Old(GS2CProtocolData.CNotifyMatchSwingInfo_Old? data) => NotifyMatchSwingInfoOldEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CSyncMatchTurnResultReq"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CSyncMatchTurnResultReq?>? SyncMatchTurnResultReqEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.SyncMatchTurnResultReq)]
    private void _OnSyncMatchTurnResultReq(GS2CProtocolData.CSyncMatchTurnResultReq? data) => SyncMatchTurnResultReqEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CReadyToShootOutReq"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CReadyToShootOutReq?>? ReadyToShootOutReqEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ReadyToShootOutReq)]
    private void _OnReadyToShootOutReq(GS2CProtocolData.CReadyToShootOutReq? data) => ReadyToShootOutReqEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyEndMatchInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyEndMatchInfo?>? NotifyEndMatchInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyEndMatchInfo)]
    private void _OnNotifyEndMatchInfo(GS2CProtocolData.CNotifyEndMatchInfo? data) => NotifyEndMatchInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CCancelMatchingAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CCancelMatchingAck?>? CancelMatchingAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.CancelMatchingAck)]
    private void _OnCancelMatchingAck(GS2CProtocolData.CCancelMatchingAck? data) => CancelMatchingAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CLeaveMatchAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CLeaveMatchAck?>? LeaveMatchAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.LeaveMatchAck)]
    private void _OnLeaveMatchAck(GS2CProtocolData.CLeaveMatchAck? data) => LeaveMatchAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CChangeEquipInMatchAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CChangeEquipInMatchAck?>? ChangeEquipInMatchAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ChangeEquipInMatchAck)]
    private void _OnChangeEquipInMatchAck(GS2CProtocolData.CChangeEquipInMatchAck? data) => ChangeEquipInMatchAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyChangeEquipInMatchInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyChangeEquipInMatchInfo?>? NotifyChangeEquipInMatchInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyChangeEquipInMatchInfo)]
    private void _OnNotifyChangeEquipInMatchInfo(GS2CProtocolData.CNotifyChangeEquipInMatchInfo? data) => NotifyChangeEquipInMatchInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyChangeEquipInMatchActionInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyChangeEquipInMatchActionInfo?>? NotifyChangeEquipInMatchActionInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyChangeEquipInMatchActionInfo)]
    private void _OnNotifyChangeEquipInMatchActionInfo(GS2CProtocolData.CNotifyChangeEquipInMatchActionInfo? data) => NotifyChangeEquipInMatchActionInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyMatchReplayRecordHistoryInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyMatchReplayRecordHistoryInfos?>? NotifyMatchReplayRecordHistoryInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyMatchReplayRecordHistoryInfos)]
    private void _OnNotifyMatchReplayRecordHistoryInfos(GS2CProtocolData.CNotifyMatchReplayRecordHistoryInfos? data) => NotifyMatchReplayRecordHistoryInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyConsumedBallInMatchInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyConsumedBallInMatchInfo?>? NotifyConsumedBallInMatchInfoEvnet { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyConsumedBallInMatchInfo)]
    private void _OnNotifyComsumedBallInMatchInfo(GS2CProtocolData.CNotifyConsumedBallInMatchInfo? data) => NotifyConsumedBallInMatchInfoEvnet?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifySavedAIMatchPlayRecordURLInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifySavedAIMatchPlayRecordURLInfo?>? NotifySavedAIMatchPlayRecordURLInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifySavedAIMatchPlayRecordURLInfo)]
    private void _OnNotifySavedAIMatchPlayRecordURLInfo(GS2CProtocolData.CNotifySavedAIMatchPlayRecordURLInfo? data) => NotifySavedAIMatchPlayRecordURLInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyWaitingReEntryMatchInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyWaitingReEntryMatchInfo?>? NotifyWaitingReEntryMatchInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyWaitingReEntryMatchInfo)]
    private void _OnNotifyReEntryMatchInfo(GS2CProtocolData.CNotifyWaitingReEntryMatchInfo? data) => NotifyWaitingReEntryMatchInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CCompleteReEntryMatchAck_Old"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CCompleteReEntryMatchAck_Old?>? CompleteReEntryMatchAckEvent_Old { get; set; }

    [ProtocolMethod(GS2CProtocol.CompleteReEntryMatchAck_Old)]
    private void _OnCompleteReEntryMatchAck_Old(GS2CProtocolData.CCompleteReEntryMatchAck_Old? data) => CompleteReEntryMatchAckEvent_Old?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyEmoticonInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyEmoticonInfo?>? NotifyEmoticonInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyEmoticonInfo)]
    private void _OnNotifyEmoticionInfo(GS2CProtocolData.CNotifyEmoticonInfo? data) => NotifyEmoticonInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CRematchAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CRematchAck?>? RematchAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RematchAck)]
    private void _OnRematchAck(GS2CProtocolData.CRematchAck? data) => RematchAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyOpponentRematchStateInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyOpponentRematchStateInfo?>? NotifyOpponentRematchStateInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyOpponentRematchStateInfo)]
    private void _OnNotifyOpponentRematchStateInfo(GS2CProtocolData.CNotifyOpponentRematchStateInfo? data) => NotifyOpponentRematchStateInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyDestroyMatchInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyDestroyMatchInfo?>? NotifyDestroyMatchInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyDestroyMatchInfo)]
    private void _OnNotifyDestroyMatchInfo(GS2CProtocolData.CNotifyDestroyMatchInfo? data) => NotifyDestroyMatchInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyMatchReplayInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyMatchReplayInfos?>? NotifyMatchReplayInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyMatchReplayInfos)]
    private void _OnNotifyMatchReplayInfos(GS2CProtocolData.CNotifyMatchReplayInfos? data) => NotifyMatchReplayInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyFavoriteMatchReplayTurnInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyFavoriteMatchReplayTurnInfos?>? NotifyFavoriteMatchReplayTurnInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyFavoriteMatchReplayTurnInfos)]
    private void _OnNotifyFavoriteMatchReplayTurnInfos(GS2CProtocolData.CNotifyFavoriteMatchReplayTurnInfos? data) => NotifyFavoriteMatchReplayTurnInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CToggleFavoriteMatchReplayTurnAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CToggleFavoriteMatchReplayTurnAck?>? ToggleFavoriteMatchReplayTurnAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ToggleFavoriteMatchReplayTurnAck)]
    private void _OnToggleFavoriteMatchReplayTurnAck(GS2CProtocolData.CToggleFavoriteMatchReplayTurnAck? data) => ToggleFavoriteMatchReplayTurnAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CChangeFavoriteMatchReplayTurnNameAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CChangeFavoriteMatchReplayTurnNameAck?>? ChangeFavoriteMatchReplayTurnNameAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ChangeFavoriteMatchReplayTurnNameAck)]
    private void _OnChangeFavoriteMatchReplayTurnNameAck(GS2CProtocolData.CChangeFavoriteMatchReplayTurnNameAck? data) => ChangeFavoriteMatchReplayTurnNameAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CDeleteFavoriteMatchReplayTurnsAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CDeleteFavoriteMatchReplayTurnsAck?>? DeleteFavoriteMatchReplayTurnsAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.DeleteFavoriteMatchReplayTurnsAck)]
    private void _OnDeleteFavoriteMatchReplayTurnsAck(GS2CProtocolData.CDeleteFavoriteMatchReplayTurnsAck? data) => DeleteFavoriteMatchReplayTurnsAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CReportHackingPlayerAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CReportHackingPlayerAck?>? ReportHackingPlayerAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ReportHackingPlayerAck)]
    private void _OnReportHackingPlayerAck(GS2CProtocolData.CReportHackingPlayerAck? data) => ReportHackingPlayerAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CSearchHackingPlayersAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CSearchHackingPlayersAck?>? SearchHackingPlayersAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.SearchHackingPlayersAck)]
    private void _OnCSearchHackingPlayersAck(GS2CProtocolData.CSearchHackingPlayersAck? data) => SearchHackingPlayersAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CSearchReplayRecordAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CSearchReplayRecordAck?>? SearchReplayRecordAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.SearchReplayRecordAck)]
    private void _OnSearchReplayRecordAck(GS2CProtocolData.CSearchReplayRecordAck? data) => SearchReplayRecordAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyMatchSwingInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyMatchSwingInfo?>? NotifyMatchSwingInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyMatchSwingInfo)]
    private void _OnNotifyMatchSwingInfo(GS2CProtocolData.CNotifyMatchSwingInfo? data) => NotifyMatchSwingInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CCompleteReEntryMatchAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CCompleteReEntryMatchAck?>? CompleteReEntryMatchAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.CompleteReEntryMatchAck)]
    private void _OnCompleteReEntryMatchAck(GS2CProtocolData.CCompleteReEntryMatchAck? data) => CompleteReEntryMatchAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CCompleteReEntryMatchAck_V2"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CCompleteReEntryMatchAck_V2?>? CompleteReEntryMatchAck_V2Event { get; set; }

    [ProtocolMethod(GS2CProtocol.CompleteReEntryMatchAck_V2)]
    private void _OnCompleteReEntryMatchAck_V2(GS2CProtocolData.CCompleteReEntryMatchAck_V2? data) => CompleteReEntryMatchAck_V2Event?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyMatchReplayInfos_V2"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyMatchReplayInfos_V2?>? NotifyMatchReplayInfos_V2Event { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyMatchReplayInfos_V2)]
    private void _OnNotifyMatchReplayInfos_V2(GS2CProtocolData.CNotifyMatchReplayInfos_V2? data) => NotifyMatchReplayInfos_V2Event?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyFavoriteMatchReplayTurnInfos_V2"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyFavoriteMatchReplayTurnInfos_V2?>? NotifyFavoriteMatchReplayTurnInfos_V2Event { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyFavoriteMatchReplayTurnInfos_V2)]
    private void _OnNotifyFavoriteMatchReplayTurnInfos_V2(GS2CProtocolData.CNotifyFavoriteMatchReplayTurnInfos_V2? data) => NotifyFavoriteMatchReplayTurnInfos_V2Event?.Invoke(data);
}

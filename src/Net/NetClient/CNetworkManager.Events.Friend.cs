using Galloran.Protocol;
using VORN.Engine.NetworkCommon;

namespace VORN.Engine.NetClient;

// The events and relays of the server's messages about friends.
public sealed partial class CNetworkManager
{
    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyFriendInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyFriendInfos?>? NotifyFriendInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyFriendInfos)]
    private void _OnNotifyFriendInfos(GS2CProtocolData.CNotifyFriendInfos? data) => NotifyFriendInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifySuggestedFriendInfos_Old"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifySuggestedFriendInfos_Old?>? NotifySuggestedFriendInfosOldEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifySuggestedFriendInfos_Old)]
    private void _OnNotifySuggestedFriendInfos(GS2CProtocolData.CNotifySuggestedFriendInfos_Old? data) => NotifySuggestedFriendInfosOldEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyFriendGiftInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyFriendGiftInfos?>? NotifyFriendGiftInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyFriendGiftInfos)]
    private void _OnNotifyFriendGiftInfos(GS2CProtocolData.CNotifyFriendGiftInfos? data) => NotifyFriendGiftInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyFriendInvitationMessageInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyFriendInvitationMessageInfos?>? NotifyFriendInvitationMessageInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyFriendInvitationMessageInfos)]
    private void _OnNotifyFriendInvitationMessageInfos(GS2CProtocolData.CNotifyFriendInvitationMessageInfos? data) => NotifyFriendInvitationMessageInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CSendFriendGiftAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CSendFriendGiftAck?>? SendFriendGiftAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.SendFriendGiftAck)]
    private void _OnSendFriendGiftAck(GS2CProtocolData.CSendFriendGiftAck? data) => SendFriendGiftAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CRecvFriendGiftAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CRecvFriendGiftAck?>? RecvFriendGiftAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RecvFriendGiftAck)]
    private void _OnRecvFriendGiftAck(GS2CProtocolData.CRecvFriendGiftAck? data) => RecvFriendGiftAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CRemoveGameFriendAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CRemoveGameFriendAck?>? RemoveGameFriendAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RemoveGameFriendAck)]
    private void _OnRemoveGameFriendAck(GS2CProtocolData.CRemoveGameFriendAck? data) => RemoveGameFriendAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CInviteSuggestedFriendAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CInviteSuggestedFriendAck?>? InviteSuggestedFriendAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.InviteSuggestedFriendAck)]
    private void _OnInviteSuggestedFriendAck(GS2CProtocolData.CInviteSuggestedFriendAck? data) => InviteSuggestedFriendAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CRejectFriendInvitationMessageAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CRejectFriendInvitationMessageAck?>? RejectFriendInvitationMessageAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RejectFriendInvitationMessageAck)]
    private void _OnRejectFriendInvitationMessageAck(GS2CProtocolData.CRejectFriendInvitationMessageAck? data) => RejectFriendInvitationMessageAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CAcceptFriendInvitationMessageAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CAcceptFriendInvitationMessageAck?>? AcceptFriendInvitationMessageAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.AcceptFriendInvitationMessageAck)]
    private void _OnAcceptFriendInvitationMessageAck(GS2CProtocolData.CAcceptFriendInvitationMessageAck? data) => AcceptFriendInvitationMessageAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CInviteOpponentPlayerInMatchAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CInviteOpponentPlayerInMatchAck?>? InviteOpponentPlayerInMatchEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.InviteOpponentPlayerInMatchAck)]
    private void _OnInviteOpponentPlayerInMatchAck(GS2CProtocolData.CInviteOpponentPlayerInMatchAck? data) => InviteOpponentPlayerInMatchEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CRequestFriendMatchAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CRequestFriendMatchAck?>? RequestFriendMatchAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RequestFriendMatchAck)]
    private void _OnRequestFriendMatchAck(GS2CProtocolData.CRequestFriendMatchAck? data) => RequestFriendMatchAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyWaitingFriendMatchInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyWaitingFriendMatchInfos?>? NotifyWaitingFriendMatchInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyWaitingFriendMatchInfos)]
    private void _OnNotifyWaitingFriendMatchInfos(GS2CProtocolData.CNotifyWaitingFriendMatchInfos? data) => NotifyWaitingFriendMatchInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CAcceptFriendMatchAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CAcceptFriendMatchAck?>? AcceptFriendMatchAckEvent { get; set; }

    /// <summary>Handles each received <see cref="GS2CProtocolData.CCancelFriendMatchAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CCancelFriendMatchAck?>? CancelFriendMatchAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.CancelFriendMatchAck)]
    private void _OnCancelFriendMatchAck(GS2CProtocolData.CCancelFriendMatchAck? data) => CancelFriendMatchAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyCanceledFriendMatchInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyCanceledFriendMatchInfo?>? NotifyCanceledFriendMatchInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyCanceledFriendMatchInfo)]
    private void _OnNotifyCanceledFriendMatchInfo(GS2CProtocolData.CNotifyCanceledFriendMatchInfo? data) => NotifyCanceledFriendMatchInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CDeclineFriendMatchAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CDeclineFriendMatchAck?>? DeclineFriendMatchAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.DeclineFriendMatchAck)]
    private void _OnDeclineFriendMatchAck(GS2CProtocolData.CDeclineFriendMatchAck? data) => DeclineFriendMatchAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyDeclinedFriendMatchInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyDeclinedFriendMatchInfo?>? NotifyDeclineFriendMatchInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyDeclinedFriendMatchInfo)]
    private void _OnNotifyDeclinedFriendMatchInfo(GS2CProtocolData.CNotifyDeclinedFriendMatchInfo? data) => NotifyDeclineFriendMatchInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifySuggestedFriendInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifySuggestedFriendInfos?>? NotifySuggestedFriendInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifySuggestedFriendInfos)]
    private void _OnNotifySuggestedFriendInfos(GS2CProtocolData.CNotifySuggestedFriendInfos? data) => NotifySuggestedFriendInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CLineFriendInvitationAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CLineFriendInvitationAck?>? LineFriendInvitationAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.LineFriendInvitationAck)]
    private void _OnLineFriendInvitationAck(GS2CProtocolData.CLineFriendInvitationAck? data) => LineFriendInvitationAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CSearchLineFriendRankingRecordAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CSearchLineFriendRankingRecordAck?>? SearchLineFriendRankingRecordAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.SearchLineFriendRankingRecordAck)]
    private void _OnSearchLineFriendRankingRecordAck(GS2CProtocolData.CSearchLineFriendRankingRecordAck? data) => SearchLineFriendRankingRecordAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyLineFriendInvitationInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyLineFriendInvitationInfo?>? NotifyLineFriendInvitationInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyLineFriendInvitationInfo)]
    private void _OnNotifyLineFriendInvitationInfo(GS2CProtocolData.CNotifyLineFriendInvitationInfo? data) => NotifyLineFriendInvitationInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyLineFriendInvitationHistoryInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyLineFriendInvitationHistoryInfos?>? NotifyLineFriendInvitationHistoryInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyLineFriendInvitationHistoryInfos)]
    private void _OnNotifyLineFriendInvitationHistoryInfos(GS2CProtocolData.CNotifyLineFriendInvitationHistoryInfos? data) => NotifyLineFriendInvitationHistoryInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyFriendInfos_V2"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyFriendInfos_V2?>? NotifyFriendInfos_V2Event { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyFriendInfos_V2)]
    private void _OnNotifyFriendInfos_V2(GS2CProtocolData.CNotifyFriendInfos_V2? data) => NotifyFriendInfos_V2Event?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CRefreshLineFriendInvitationAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CRefreshLineFriendInvitationAck?>? RefreshLineFriendInvitationAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RefreshLineFriendInvitationAck)]
    private void _OnRefreshLineFriendInvitationAckEvent(GS2CProtocolData.CRefreshLineFriendInvitationAck? data) => RefreshLineFriendInvitationAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyFriendInfos_V3"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyFriendInfos_V3?>? NotifyFriendInfos_V3Event { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyFriendInfos_V3)]
    private void _OnNotifyFriendInfos_V3(GS2CProtocolData.CNotifyFriendInfos_V3? data) => NotifyFriendInfos_V3Event?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyFriendInfos_V4"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyFriendInfos_V4?>? NotifyFriendInfos_V4Event { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyFriendInfos_V4)]
    private void _OnNotifyFriendInfos_V4(GS2CProtocolData.CNotifyFriendInfos_V4? data) => NotifyFriendInfos_V4Event?.Invoke(data);
}

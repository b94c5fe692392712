/*
 * Defines the messages the game server sends about friends, suggested friends, gifts, invitations,
 * friend matches and Line friends. The classes hold data only and are told apart by the
 * GS2CProtocol id in their attribute. List pushes mostly pair changed records with the PIDs of
 * removed entries, so a client can update its copy from the two lists. Replies open with an
 * ErrorCode and usually echo the PID concerned, and the pushes about a cancelled or declined match
 * carry an ErrorCode too. The friend list exists in four layouts that differ in their record type.
 */
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace Galloran.Protocol;

public static partial class GS2CProtocolData
{
    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyFriendInfos)]
    public sealed class CNotifyFriendInfos : CProtocolData
    {
        /// <summary>
        /// Removed entries are named by PID, apart from the records in FriendInfos. The two lists
        /// are independently nullable, so a message may fill just one.
        /// </summary>
        public List<long>? DeletedFriendPIDs;
        /// <summary>
        /// The V2, V3 and V4 messages keep these two field names and change the element type. They
        /// share no base but CProtocolData, so a field added here does not reach them.
        /// </summary>
        public List<CFriendInfo>? FriendInfos;
    }

    /// <summary>
    /// A push from the game server. An earlier layout, replaced by
    /// <see cref="GS2CProtocolData.CNotifySuggestedFriendInfos"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.NotifySuggestedFriendInfos_Old)]
    public sealed class CNotifySuggestedFriendInfos_Old : CProtocolData
    {
        public List<long>? DeletedFriendPIDs;
        /// <summary>
        /// Same element type as in CNotifySuggestedFriendInfos; what this layout lacks is the list
        /// of AI friend nicknames.
        /// </summary>
        public List<CSuggestedFriendInfo>? SuggestedFriendInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyFriendGiftInfos)]
    public sealed class CNotifyFriendGiftInfos : CProtocolData
    {
        /// <summary>
        /// Has the same name as in CNotifyFriendInfos but is paired with gift records here, so the
        /// message type, not the field name, decides which client list it applies to.
        /// </summary>
        public List<long>? DeletedFriendPIDs;
        public List<CFriendGiftInfo>? FriendGiftInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyFriendInvitationMessageInfos)]
    public sealed class CNotifyFriendInvitationMessageInfos : CProtocolData
    {
        public List<long>? DeletedFriendPIDs;
        /// <summary>
        /// Pending invitations have their own record type. CAcceptFriendInvitationMessageAck and
        /// CRejectFriendInvitationMessageAck refer back to one by FriendPID alone.
        /// </summary>
        public List<CFriendInvitationMessageInfo>? FriendInvitationMessageInfos;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CSendFriendGiftReq"/>.</summary>
    [ProtocolData(GS2CProtocol.SendFriendGiftAck)]
    public sealed class CSendFriendGiftAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// One reply can cover several friends, yet there is a single ErrorCode, so a partial
        /// result can show itself only through which PIDs are listed.
        /// </summary>
        public List<long>? SendedFriendPIDs;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CRecvFriendGiftReq"/>.</summary>
    [ProtocolData(GS2CProtocol.RecvFriendGiftAck)]
    public sealed class CRecvFriendGiftAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// Works like SendedFriendPIDs in CSendFriendGiftAck, but names the friends on the
        /// receiving side of the exchange. No gift contents are included.
        /// </summary>
        public List<long>? RecvedFriendPIDs;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CRemoveGameFriendReq"/>.</summary>
    [ProtocolData(GS2CProtocol.RemoveGameFriendAck)]
    public sealed class CRemoveGameFriendAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// One friend per reply, unlike the gift replies with their lists.
        /// </summary>
        public long FriendPID;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CInviteSuggestedFriendReq"/>.</summary>
    [ProtocolData(GS2CProtocol.InviteSuggestedFriendAck)]
    public sealed class CInviteSuggestedFriendAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public long FriendPID;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CRejectFriendInvitationMessageReq"/>.</summary>
    [ProtocolData(GS2CProtocol.RejectFriendInvitationMessageAck)]
    public sealed class CRejectFriendInvitationMessageAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// The accept reply has exactly the same fields, so a handler has to go by message type to
        /// know whether the invitation was refused or taken up.
        /// </summary>
        public long FriendPID;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CAcceptFriendInvitationMessageReq"/>.</summary>
    [ProtocolData(GS2CProtocol.AcceptFriendInvitationMessageAck)]
    public sealed class CAcceptFriendInvitationMessageAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// No friend record comes with it. Those travel in CNotifyFriendInfos and its later
        /// layouts.
        /// </summary>
        public long FriendPID;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CInviteOpponentPlayerInMatchReq"/>.</summary>
    [ProtocolData(GS2CProtocol.InviteOpponentPlayerInMatchAck)]
    public sealed class CInviteOpponentPlayerInMatchAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// A player id of the same long type as FriendPID elsewhere, but named for an opponent, who
        /// need not be a friend yet.
        /// </summary>
        public long OpponentPID;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CRequestFriendMatchReq"/>.</summary>
    [ProtocolData(GS2CProtocol.RequestFriendMatchAck)]
    public sealed class CRequestFriendMatchAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public long FriendPID;
        /// <summary>
        /// Echoed here but not in CAcceptFriendMatchAck, so a client that needs the stage after
        /// acceptance has to get it from somewhere else.
        /// </summary>
        public int StageID;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyWaitingFriendMatchInfos)]
    public sealed class CNotifyWaitingFriendMatchInfos : CProtocolData
    {
        /// <summary>
        /// There is no list of removed entries, unlike the other friend list pushes. The end of a
        /// waiting match is reported by CNotifyCanceledFriendMatchInfo or
        /// CNotifyDeclinedFriendMatchInfo.
        /// </summary>
        public List<CWaitingFriendMatchInfo>? WaitingFriendMatchInfos;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CAcceptFriendMatchReq"/>.</summary>
    [ProtocolData(GS2CProtocol.AcceptFriendMatchAck)]
    public sealed class CAcceptFriendMatchAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// CJoinMatchAck pairs a field of this name with a ChangeServerType. Here there is no such
        /// type, so whether the string is present is the only sign of a server change, and null
        /// must be handled.
        /// </summary>
        public string? ChangeServerURL;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CCancelFriendMatchReq"/>.</summary>
    [ProtocolData(GS2CProtocol.CancelFriendMatchAck)]
    public sealed class CCancelFriendMatchAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public long FriendPID;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyCanceledFriendMatchInfo)]
    public sealed class CNotifyCanceledFriendMatchInfo : CProtocolData
    {
        /// <summary>
        /// This push does not answer a request, so the code is not the outcome of something this
        /// client asked for. CCancelFriendMatchAck has the same fields but is the reply to the side
        /// that cancelled.
        /// </summary>
        public EErrorCode ErrorCode;
        public long FriendPID;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CDeclineFriendMatchReq"/>.</summary>
    [ProtocolData(GS2CProtocol.DeclineFriendMatchAck)]
    public sealed class CDeclineFriendMatchAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public long FriendPID;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyDeclinedFriendMatchInfo)]
    public sealed class CNotifyDeclinedFriendMatchInfo : CProtocolData
    {
        /// <summary>
        /// As with a cancelled match, the code comes without a request from this client; the side
        /// that declined gets CDeclineFriendMatchAck instead.
        /// </summary>
        public EErrorCode ErrorCode;
        public long FriendPID;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifySuggestedFriendInfos)]
    public sealed class CNotifySuggestedFriendInfos : CProtocolData
    {
        public List<long>? DeletedFriendPIDs;
        public List<CSuggestedFriendInfo>? SuggestedFriendInfos;
        /// <summary>
        /// AI friends are removed by nickname, not by PID, so they need a separate lookup from
        /// DeletedFriendPIDs. The elements are nullable too, so both the list and an entry in it
        /// can be null.
        /// </summary>
        public List<string?>? DeletedAIFriendNicknames;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CLineFriendInvitation"/>.</summary>
    [ProtocolData(GS2CProtocol.LineFriendInvitationAck)]
    public sealed class CLineFriendInvitationAck : CProtocolData
    {
        /// <summary>
        /// The whole reply. Invitation state is carried by CNotifyLineFriendInvitationInfo.
        /// </summary>
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CSearchLineFriendRankingRecordReq"/>.</summary>
    [ProtocolData(GS2CProtocol.SearchLineFriendRankingRecordAck)]
    public sealed class CSearchLineFriendRankingRecordAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// May be null as well as empty, so check before counting; ErrorCode is what separates a
        /// failed search from one that found nobody.
        /// </summary>
        public List<CLineFriendRankingRecordInfo>? LineFriendRankingRecordInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyLineFriendInvitationInfo)]
    public sealed class CNotifyLineFriendInvitationInfo : CProtocolData
    {
        /// <summary>
        /// A single object, where the history push below holds a list; null is possible and has to
        /// be checked before use.
        /// </summary>
        public CLineFriendInvitationInfo? LineFriendInvitationInfo;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyLineFriendInvitationHistoryInfos)]
    public sealed class CNotifyLineFriendInvitationHistoryInfos : CProtocolData
    {
        public List<CLineFriendInvitationHistoryInfo>? LineFriendInvitationHistoryInfos;
    }

    /// <summary>
    /// A push from the game server. A later layout of <see cref="GS2CProtocolData.CNotifyFriendInfos"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.NotifyFriendInfos_V2)]
    public sealed class CNotifyFriendInfos_V2 : CProtocolData
    {
        public List<long>? DeletedFriendPIDs;
        /// <summary>
        /// List&lt;T&gt; is invariant in C#, so this list cannot be passed where a
        /// List&lt;CFriendInfo&gt; is expected, even if the record types were related. Each layout
        /// needs its own mapping into client state.
        /// </summary>
        public List<CFriendInfo_V2>? FriendInfos;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CRefreshLineFriendInvitationReq"/>.</summary>
    [ProtocolData(GS2CProtocol.RefreshLineFriendInvitationAck)]
    public sealed class CRefreshLineFriendInvitationAck : CProtocolData
    {
        /// <summary>
        /// Brings no refreshed data, just the result.
        /// </summary>
        public EErrorCode ErrorCode;
    }

    /// <summary>
    /// A push from the game server. A later layout of <see cref="GS2CProtocolData.CNotifyFriendInfos"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.NotifyFriendInfos_V3)]
    public sealed class CNotifyFriendInfos_V3 : CProtocolData
    {
        public List<long>? DeletedFriendPIDs;
        /// <summary>
        /// Differs from the V2 message in this element type alone; removals by PID work the same
        /// way.
        /// </summary>
        public List<CFriendInfo_V3>? FriendInfos;
    }

    /// <summary>
    /// A push from the game server. A later layout of <see cref="GS2CProtocolData.CNotifyFriendInfos"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.NotifyFriendInfos_V4)]
    public sealed class CNotifyFriendInfos_V4 : CProtocolData
    {
        public List<long>? DeletedFriendPIDs;
        /// <summary>
        /// Again the record type is the one difference, so a change to how friends are removed has
        /// to be made for all four layouts.
        /// </summary>
        public List<CFriendInfo_V4>? FriendInfos;
    }
}

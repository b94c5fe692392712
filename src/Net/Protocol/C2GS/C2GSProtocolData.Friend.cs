/*
 * Defines the messages sent to the game server about friends: gifts, invitations, removal, friend
 * matches and friend lists from Facebook and LINE. Most requests name the other player by a long
 * PID and leave out the sender, whose identity therefore has to come from somewhere other than the
 * payload. A friend match runs through separate request, accept, cancel and decline messages, with
 * no match ID in any of them, so the friend's PID is what links them. The classes hold no logic.
 */
using VORN.Engine.NetworkCommon;

namespace Galloran.Protocol;

public static partial class C2GSProtocolData
{
    /// <summary>Answered by <see cref="GS2CProtocolData.CSendFriendGiftAck"/>.</summary>
    [ProtocolData(C2GSProtocol.SendFriendGiftReq)]
    public sealed class CSendFriendGiftReq : CProtocolData
    {
        /// <summary>
        /// Nullable, unlike the PID in CRemoveGameFriendReq, so a request can be sent without
        /// naming a friend. Null and 0 are different values here, and a reader must test for null
        /// before using the PID.
        /// </summary>
        public long? FriendPID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CRecvFriendGiftAck"/>.</summary>
    [ProtocolData(C2GSProtocol.RecvFriendGiftReq)]
    public sealed class CRecvFriendGiftReq : CProtocolData
    {
        /// <summary>
        /// Nullable in the same way as in CSendFriendGiftReq; keep the two alike if either type
        /// changes.
        /// </summary>
        public long? FriendPID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CRemoveGameFriendAck"/>.</summary>
    [ProtocolData(C2GSProtocol.RemoveGameFriendReq)]
    public sealed class CRemoveGameFriendReq : CProtocolData
    {
        public long FriendPID;
    }

    /// <summary>
    /// Answered by <see cref="GS2CProtocolData.CInviteSuggestedFriendAck"/>. An earlier layout, replaced by
    /// <see cref="C2GSProtocolData.CInviteSuggestedFriendReq"/>.
    /// </summary>
    [ProtocolData(C2GSProtocol.InviteSuggestedFriendReq_Old)]
    public sealed class CInviteSuggestedFriendReq_Old : CProtocolData
    {
        public long FriendPID;
        /// <summary>
        /// Has three states: null, false and true. A plain truth test does not compile on bool?, so
        /// a reader must decide how null is treated.
        /// </summary>
        public bool? IsClanInvite;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CRejectFriendInvitationMessageAck"/>.</summary>
    [ProtocolData(C2GSProtocol.RejectFriendInvitationMessageReq)]
    public sealed class CRejectFriendInvitationMessageReq : CProtocolData
    {
        public long FriendPID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CAcceptFriendInvitationMessageAck"/>.</summary>
    [ProtocolData(C2GSProtocol.AcceptFriendInvitationMessageReq)]
    public sealed class CAcceptFriendInvitationMessageReq : CProtocolData
    {
        public long FriendPID;
    }

    /// <summary>A one-way report to the game server.</summary>
    [ProtocolData(C2GSProtocol.NotifyFacebookFriendInfos, IsCompress: true)]
    public sealed class CNotifyFacebookFriendInfos : CProtocolData
    {
        /// <summary>
        /// Both the list and its entries may be null, so check each level before use. This message
        /// is marked IsCompress, while the similar CNotifyLineFriendInfos is not.
        /// </summary>
        public List<string?>? FriendFacebookIDs;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CInviteOpponentPlayerInMatchAck"/>.</summary>
    [ProtocolData(C2GSProtocol.InviteOpponentPlayerInMatchReq)]
    public sealed class CInviteOpponentPlayerInMatchReq : CProtocolData
    {
        public long OpponentPID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CRequestFriendMatchAck"/>.</summary>
    [ProtocolData(C2GSProtocol.RequestFriendMatchReq)]
    public sealed class CRequestFriendMatchReq : CProtocolData
    {
        /// <summary>
        /// Carries the same three values as CAcceptFriendMatchReq but declares them in a different
        /// order, so code that relies on field position can't treat the two classes as
        /// interchangeable.
        /// </summary>
        public int StageID;
        public long FriendPID;
        /// <summary>
        /// Null until assigned, which a reader must tell apart from a list with no maps.
        /// </summary>
        public List<int>? AvailableMapIDs;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CAcceptFriendMatchAck"/>.</summary>
    [ProtocolData(C2GSProtocol.AcceptFriendMatchReq)]
    public sealed class CAcceptFriendMatchReq : CProtocolData
    {
        public long FriendPID;
        public int StageID;
        /// <summary>
        /// The accepting side sends its own map list, separate from the one in
        /// CRequestFriendMatchReq, so the two lists can differ.
        /// </summary>
        public List<int>? AvailableMapIDs;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CCancelFriendMatchAck"/>.</summary>
    [ProtocolData(C2GSProtocol.CancelFriendMatchReq)]
    public sealed class CCancelFriendMatchReq : CProtocolData
    {
        public long FriendPID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CDeclineFriendMatchAck"/>.</summary>
    [ProtocolData(C2GSProtocol.DeclineFriendMatchReq)]
    public sealed class CDeclineFriendMatchReq : CProtocolData
    {
        public long FriendPID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CInviteSuggestedFriendAck"/>.</summary>
    [ProtocolData(C2GSProtocol.InviteSuggestedFriendReq)]
    public sealed class CInviteSuggestedFriendReq : CProtocolData
    {
        public long FriendPID;
        public bool? IsClanInvite;
        /// <summary>
        /// The only field that CInviteSuggestedFriendReq_Old lacks. Code serving both layouts has
        /// no nickname for the older one, and must also accept null here.
        /// </summary>
        public string? Nickname;
    }

    /// <summary>A one-way report to the game server.</summary>
    [ProtocolData(C2GSProtocol.NotifyLineFriendInfos)]
    public sealed class CNotifyLineFriendInfos : CProtocolData
    {
        public List<string?>? FriendLineIDs;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CLineFriendInvitationAck"/>.</summary>
    [ProtocolData(C2GSProtocol.LineFriendInvitationReq)]
    public sealed class CLineFriendInvitation : CProtocolData
    {
        /// <summary>
        /// A single ID per invitation, and it may be null. The class name has no Req ending
        /// although its protocol value does, so a search by suffix misses it.
        /// </summary>
        public string? LineID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CSearchLineFriendRankingRecordAck"/>.</summary>
    [ProtocolData(C2GSProtocol.SearchLineFriendRankingRecordReq)]
    public sealed class CSearchLineFriendRankingRecordReq : CProtocolData
    {
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CRefreshLineFriendInvitationAck"/>.</summary>
    [ProtocolData(C2GSProtocol.RefreshLineFriendInvitationReq)]
    public sealed class CRefreshLineFriendInvitationReq : CProtocolData
    {
    }
}

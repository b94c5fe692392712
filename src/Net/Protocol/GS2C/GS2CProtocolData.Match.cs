/*
 * Defines the messages the game server sends around a match: joining, starting, turns, live
 * actions of the players, swings, shoot-outs, the end, rematches, re-entry and replays. Besides
 * replies and pushes there are requests from the server, whose names end in Req and which the
 * client must answer. A match runs from CJoinMatchAck through CReadyToStartMatchReq and turn
 * pushes, with CSyncMatchTurnResultReq exchanging turn results, to CNotifyEndMatchInfo. Most live
 * pushes pair a PID with one action record. Several messages exist in more than one layout, and
 * the attribute also switches encryption and compression on for some of them.
 */
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace Galloran.Protocol;

public static partial class GS2CProtocolData
{
    /// <summary>Answers <see cref="C2GSProtocolData.CJoinMatchReq"/>.</summary>
    [ProtocolData(GS2CProtocol.JoinMatchAck)]
    public sealed class CJoinMatchAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public int StageID;
        /// <summary>
        /// Read together with ChangeServerURL, which may be null; CAcceptFriendMatchAck carries the
        /// URL without such a type.
        /// </summary>
        public EChangeServerType ChangeServerType;
        public string? ChangeServerURL;
    }

    /// <summary>Asks the client; answered by the id-only <see cref="C2GSProtocol.ReadyToStartMatchAck"/>.</summary>
    [ProtocolData(GS2CProtocol.ReadyToStartMatchReq, IsEncrypt: true, IsCompress: true)]
    public sealed class CReadyToStartMatchReq : CProtocolData
    {
        /// <summary>
        /// The attribute sets both IsEncrypt and IsCompress, the one message here with both. There
        /// is no ErrorCode, since the server is asking and not replying.
        /// </summary>
        public CNormalMatchInfo? MatchInfo;
        public string? OpponentBuildVersion;
        /// <summary>
        /// The same element type appears as PlayerGoldenChallengeWinCointInfo in
        /// CNotifyWaitingReEntryMatchInfo and as MatchGoldenChallengeResultInfos in
        /// CNotifyEndMatchInfo, so search by type, not by name.
        /// </summary>
        public List<CMatchGoldenChallengeWinCountInfo>? PlayerWinCountInfo;
        /// <summary>
        /// This list and the three below recur with the same names and types in
        /// CNotifyWaitingReEntryMatchInfo. Player data added for the match start has to be added
        /// there as well if a returning client needs it.
        /// </summary>
        public List<CFieldPlayerSponsorshipInfo>? FieldPlayerSponsorshipInfo;
        public List<CFieldPlayerSponsorActiveInfo>? FieldPlayerSponsorActiveInfo;
        public List<CFieldPlayerKingdomInfo>? FieldPlayerKingdomInfo;
        public List<CFieldPlayerOtherInfo>? FieldPlayerOtherInfo;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyStartMatchTurnInfo)]
    public sealed class CNotifyStartMatchTurnInfo : CProtocolData
    {
        /// <summary>
        /// The turn number recurs in CSyncMatchTurnResultReq and in the re-entry replies, which
        /// lets a client match a message to its turn.
        /// </summary>
        public int TotalTurn;
        public long CurPlayerPID;
        public bool IsShootOut;
        /// <summary>
        /// A point in time, not a duration: a turn started at 12:00:00 and expiring at 12:00:30
        /// lasts 30 seconds. Subtracting DateTime values ignores their Kind, so compare with a
        /// clock in the same time zone or the remaining time is off by the offset.
        /// </summary>
        public DateTime ExpireTurnTime;
        public DateTime TurnStartTime;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyActionEventInfo)]
    public sealed class CNotifyActionEventInfo : CProtocolData
    {
        /// <summary>
        /// Names the player the action belongs to, as the receiver may be someone else. The camera,
        /// target point, ball spin and indicator pushes below follow the same pattern.
        /// </summary>
        public long PID;
        public CActionEventInfo? ActionEventInfo;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyCameraActionInfo)]
    public sealed class CNotifyCameraActionInfo : CProtocolData
    {
        public long PID;
        /// <summary>
        /// Each kind of action has its own message and record type, so a new kind needs a new class
        /// and protocol id, not another field here.
        /// </summary>
        public CCameraActionInfo? CameraActionInfo;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyTargetPointActionInfo)]
    public sealed class CNotifyTargetPointActionInfo : CProtocolData
    {
        public long PID;
        public CTargetPointActionInfo? TargetPointActionInfo;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyBallSpinActionInfo)]
    public sealed class CNotifyBallSpinActionInfo : CProtocolData
    {
        public long PID;
        /// <summary>
        /// Null unless assigned, like the other action records, so test it before applying the
        /// action to the player in PID.
        /// </summary>
        public CBallSpinActionInfo? BallSpinActionInfo;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyIndicatorActionInfo)]
    public sealed class CNotifyIndicatorActionInfo : CProtocolData
    {
        public long PID;
        public CIndicatorActionInfo? IndicatorActionInfo;
    }

    /// <summary>
    /// A push from the game server. An earlier layout, replaced by
    /// <see cref="GS2CProtocolData.CNotifyMatchSwingInfo"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.NotifyMatchSwingInfo_Old, IsEncrypt: true)]
    public sealed class CNotifyMatchSwingInfo_Old : CProtocolData
    {
        public long PID;
        /// <summary>
        /// Typed as CSwingInfoBase where CNotifyMatchSwingInfo uses CSwingInfo, so a reader of this
        /// layout can rely only on what the base type offers.
        /// </summary>
        public CSwingInfoBase? SwingInfo;
    }

    /// <summary>Asks the client; answered by <see cref="C2GSProtocolData.CSyncMatchTurnResultAck"/>.</summary>
    [ProtocolData(GS2CProtocol.SyncMatchTurnResultReq, IsEncrypt: true)]
    public sealed class CSyncMatchTurnResultReq : CProtocolData
    {
        public long PID;
        /// <summary>
        /// Together with PID it says which turn the result is for, so a client can compare it with
        /// the TotalTurn it got in CNotifyStartMatchTurnInfo before answering.
        /// </summary>
        public int TotalTurn;
        public CTurnResultInfo? TurnResultInfo;
    }

    /// <summary>Asks the client; answered by the id-only <see cref="C2GSProtocol.ReadyToShootOutAck"/>.</summary>
    [ProtocolData(GS2CProtocol.ReadyToShootOutReq)]
    public sealed class CReadyToShootOutReq : CProtocolData
    {
        public EShootOutType ShootOutType;
        /// <summary>
        /// Re-entry replies carry a list of the same type as MySHootOutTurnOrders, next to the same
        /// EShootOutType, so a client coming back can restore what this message set up.
        /// </summary>
        public List<long>? MyTurnOrders;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyEndMatchInfo)]
    public sealed class CNotifyEndMatchInfo : CProtocolData
    {
        /// <summary>
        /// A push with a result code: a match can end with an error, so look at this before using
        /// the results, which may then be null.
        /// </summary>
        public EErrorCode ErrorCode;
        public List<CMatchResultInfo>? MatchResultInfos;
        public int RemainRematchCnt;
        /// <summary>
        /// The client's RematchReq has no payload, so it cannot state the cost it saw. Together
        /// with RemainRematchCnt this is what the client can show before it asks.
        /// </summary>
        public int NextRematchCost;
        public int Prize;
        public List<CMatchClanResultInfo>? MatchClanResultInfos;
        public List<CMatchGoldenChallengeWinCountInfo>? MatchGoldenChallengeResultInfos;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CCancelMatchingReq"/>.</summary>
    [ProtocolData(GS2CProtocol.CancelMatchingAck)]
    public sealed class CCancelMatchingAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers the id-only <see cref="C2GSProtocol.LeaveMatchReq"/>.</summary>
    [ProtocolData(GS2CProtocol.LeaveMatchAck)]
    public sealed class CLeaveMatchAck : CProtocolData
    {
        /// <summary>
        /// Neither the request nor this reply names the match, so the client has to know which one
        /// it is leaving.
        /// </summary>
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CChangeEquipInMatchReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ChangeEquipInMatchAck)]
    public sealed class CChangeEquipInMatchAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public EClubSlot ClubSlot;
        /// <summary>
        /// Slot and ball are both non-nullable, so the message states both even if just one
        /// changed. An unset BallID reads 0.
        /// </summary>
        public int BallID;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyChangeEquipInMatchInfo)]
    public sealed class CNotifyChangeEquipInMatchInfo : CProtocolData
    {
        public long PID;
        public EClubSlot ClubSlot;
        /// <summary>
        /// The same pair as in CChangeEquipInMatchAck plus the PID of the player who changed
        /// equipment, since this push does not answer a request.
        /// </summary>
        public int BallID;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyChangeEquipInMatchActionInfo)]
    public sealed class CNotifyChangeEquipInMatchActionInfo : CProtocolData
    {
        public long PID;
        /// <summary>
        /// Carries a CChangeEquipActionInfo record instead of the slot and ball, so it does not
        /// replace CNotifyChangeEquipInMatchInfo.
        /// </summary>
        public CChangeEquipActionInfo? ChangeEquipActionInfo;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyMatchReplayRecordHistoryInfos)]
    public sealed class CNotifyMatchReplayRecordHistoryInfos : CProtocolData
    {
        public List<CMatchReplayRecordHistoryInfo>? MatchReplayRecordHistoryInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyConsumedBallInMatchInfo)]
    public sealed class CNotifyConsumedBallInMatchInfo : CProtocolData
    {
        public long PID;
        /// <summary>
        /// Same record type as CNotifyBallInfos, but tied to the player in PID. Check that PID
        /// before merging the list into the local player's balls.
        /// </summary>
        public List<CBallInfo>? BallInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifySavedAIMatchPlayRecordURLInfo)]
    public sealed class CNotifySavedAIMatchPlayRecordURLInfo : CProtocolData
    {
        public string? URL;
        /// <summary>
        /// Separate from URL and nullable by itself, so one address can be present without the
        /// other, as when a match had no shoot-out.
        /// </summary>
        public string? ShootOutURL;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyWaitingReEntryMatchInfo)]
    public sealed class CNotifyWaitingReEntryMatchInfo : CProtocolData
    {
        /// <summary>
        /// Tells whether the waiting match can be used; the remaining fields repeat the data of
        /// CReadyToStartMatchReq and add EntryFee and StageType.
        /// </summary>
        public EErrorCode ErrorCode;
        public CNormalMatchInfo? MatchInfo;
        public int EntryFee;
        public string? OpponentBuildVersion;
        public EStageType StageType;
        /// <summary>
        /// Corresponds to PlayerWinCountInfo in CReadyToStartMatchReq under another name, so code
        /// that copies members by name will miss it.
        /// </summary>
        public List<CMatchGoldenChallengeWinCountInfo>? PlayerGoldenChallengeWinCointInfo;
        public List<CFieldPlayerSponsorshipInfo>? FieldPlayerSponsorshipInfo;
        public List<CFieldPlayerSponsorActiveInfo>? FieldPlayerSponsorActiveInfo;
        public List<CFieldPlayerKingdomInfo>? FieldPlayerKingdomInfo;
        public List<CFieldPlayerOtherInfo>? FieldPlayerOtherInfo;
    }

    /// <summary>
    /// Answers <see cref="C2GSProtocolData.CCompleteReEntryMatchReq"/>. An earlier layout, replaced by
    /// <see cref="GS2CProtocolData.CCompleteReEntryMatchAck"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.CompleteReEntryMatchAck_Old)]
    public sealed class CCompleteReEntryMatchAck_Old : CProtocolData
    {
        public EErrorCode ErrorCode;
        public int TotalTurn;
        public EShootOutType ShootOutType;
        /// <summary>
        /// A list, so order and repeats survive. It may be null, for example when there is no
        /// shoot-out to resume.
        /// </summary>
        public List<long>? MySHootOutTurnOrders;
        public byte CurRandomValueIndex;
        /// <summary>
        /// Nullable here but not in CNotifyStartMatchTurnInfo: a client may return when no turn
        /// clock is running, and must not start a countdown from null.
        /// </summary>
        public DateTime? ExpireTurnTime;
        public EFieldPlayerState CurFieldPlayerState;
        /// <summary>
        /// Indexing a Dictionary with a missing key throws, so use TryGetValue, and check the
        /// dictionary itself for null first.
        /// </summary>
        public Dictionary<long, CFieldBallInfo>? DicFieldBallInfo;
        /// <summary>
        /// The values are CTurnPlayInfoBase, the one difference from CCompleteReEntryMatchAck,
        /// which uses CTurnPlayInfo.
        /// </summary>
        public Dictionary<long, CMatchPlayRecordInfo.CTurnPlayInfoBase>? DicCurTurnPlayInfo;
        /// <summary>
        /// Holds a list of club types per key, so three empty cases exist: no dictionary, no entry
        /// for the key, and an entry with an empty list.
        /// </summary>
        public Dictionary<long, List<EClubType>>? DicClubTypesUsing2ndSlot;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyEmoticonInfo)]
    public sealed class CNotifyEmoticonInfo : CProtocolData
    {
        public long PID;
        public CEmoticonInfo? EmoticonInfo;
    }

    /// <summary>Answers the id-only <see cref="C2GSProtocol.RematchReq"/>.</summary>
    [ProtocolData(GS2CProtocol.RematchAck)]
    public sealed class CRematchAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyOpponentRematchStateInfo)]
    public sealed class CNotifyOpponentRematchStateInfo : CProtocolData
    {
        public long PID;
        /// <summary>
        /// False also results when nothing was assigned, so it cannot tell a refusal from a value
        /// left unset.
        /// </summary>
        public bool IsRematchOK;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyDestroyMatchInfo)]
    public sealed class CNotifyDestroyMatchInfo : CProtocolData
    {
        /// <summary>
        /// The id is the whole message; the same kind of long id appears as FieldID in
        /// CReportHackingPlayerAck.
        /// </summary>
        public long FieldID;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyMatchReplayInfos)]
    public sealed class CNotifyMatchReplayInfos : CProtocolData
    {
        public List<CMatchReplayInfo>? MatchReplayInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyFavoriteMatchReplayTurnInfos)]
    public sealed class CNotifyFavoriteMatchReplayTurnInfos : CProtocolData
    {
        /// <summary>
        /// Removal goes by turn number, whereas CDeleteFavoriteMatchReplayTurnsAck lists favorite
        /// indexes. Both are ints, so the compiler will not catch a mix-up.
        /// </summary>
        public List<int>? DeletedReplayTurns;
        public List<CFavoriteMatchReplayTurnInfo>? FavoriteMatchReplayTurnInfos;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CToggleFavoriteMatchReplayTurnReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ToggleFavoriteMatchReplayTurnAck)]
    public sealed class CToggleFavoriteMatchReplayTurnAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public byte ReplayIndex;
        public int Turn;
        /// <summary>
        /// Gives the resulting state instead of a mere "flipped", so a client can assign it and
        /// stay correct even if the same reply is handled twice.
        /// </summary>
        public bool IsToggleOn;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CChangeFavoriteMatchReplayTurnNameReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ChangeFavoriteMatchReplayTurnNameAck)]
    public sealed class CChangeFavoriteMatchReplayTurnNameAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// The new name is not echoed, so the client has to keep the one it sent and apply it to
        /// this index on success.
        /// </summary>
        public int FavoriteIndex;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CDeleteFavoriteMatchReplayTurnsReq"/>.</summary>
    [ProtocolData(GS2CProtocol.DeleteFavoriteMatchReplayTurnsAck)]
    public sealed class CDeleteFavoriteMatchReplayTurnsAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// Positions among the favorites, not turn numbers. If a client removes them one by one
        /// from an indexed list, it should go from the highest down: after removing 2, old index 5
        /// has become 4.
        /// </summary>
        public List<int>? FavoriteIndexes;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CReportHackingPlayerReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ReportHackingPlayerAck)]
    public sealed class CReportHackingPlayerAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// With FieldID this identifies the report by player and match, so replies to several
        /// reports can be told apart.
        /// </summary>
        public long HackingPlayerPID;
        public long FieldID;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CSearchHackingPlayersReq"/>.</summary>
    [ProtocolData(GS2CProtocol.SearchHackingPlayersAck, IsCompress: true)]
    public sealed class CSearchHackingPlayersAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// Counts the matches overall, not those in this message: with 45 found and 20 on the page,
        /// this is 45 and the list holds 20. Compression is switched on for this reply, which can
        /// carry a long list.
        /// </summary>
        public int TotalCount;
        public int PageNo;
        public List<CHackingPlayerInfo>? HackingPlayerInfos;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CSearchReplayRecordReq"/>.</summary>
    [ProtocolData(GS2CProtocol.SearchReplayRecordAck)]
    public sealed class CSearchReplayRecordAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public long PID;
        /// <summary>
        /// The record is not included, just an address for it, so the client needs a further
        /// download and must handle null.
        /// </summary>
        public string? S3FileURL;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyMatchSwingInfo, IsEncrypt: true)]
    public sealed class CNotifyMatchSwingInfo : CProtocolData
    {
        public long PID;
        /// <summary>
        /// Uses CSwingInfo where the older message had CSwingInfoBase; both travel with IsEncrypt
        /// set, so keep the flag if the layout changes again.
        /// </summary>
        public CSwingInfo? SwingInfo;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CCompleteReEntryMatchReq"/>.</summary>
    [ProtocolData(GS2CProtocol.CompleteReEntryMatchAck)]
    public sealed class CCompleteReEntryMatchAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public int TotalTurn;
        public EShootOutType ShootOutType;
        public List<long>? MySHootOutTurnOrders;
        public byte CurRandomValueIndex;
        public DateTime? ExpireTurnTime;
        public EFieldPlayerState CurFieldPlayerState;
        public Dictionary<long, CFieldBallInfo>? DicFieldBallInfo;
        /// <summary>
        /// With CTurnPlayInfo as value type, this dictionary cannot be assigned to or from the
        /// older reply's one, because Dictionary is invariant. The other fields match the older
        /// reply and can be handled alike.
        /// </summary>
        public Dictionary<long, CMatchPlayRecordInfo.CTurnPlayInfo>? DicCurTurnPlayInfo;
        public Dictionary<long, List<EClubType>>? DicClubTypesUsing2ndSlot;
    }

    /// <summary>
    /// Answers <see cref="C2GSProtocolData.CCompleteReEntryMatchReq"/>. A later layout of
    /// <see cref="GS2CProtocolData.CCompleteReEntryMatchAck"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.CompleteReEntryMatchAck_V2)]
    public sealed class CCompleteReEntryMatchAck_V2 : CProtocolData
    {
        public EErrorCode ErrorCode;
        public int TotalTurn;
        public EShootOutType ShootOutType;
        public List<long>? MySHootOutTurnOrders;
        public byte CurRandomValueIndex;
        public DateTime? ExpireTurnTime;
        public EFieldPlayerState CurFieldPlayerState;
        public Dictionary<long, CFieldBallInfo>? DicFieldBallInfo;
        public Dictionary<long, CMatchPlayRecordInfo.CTurnPlayInfo>? DicCurTurnPlayInfo;
        public Dictionary<long, List<EClubType>>? DicClubTypesUsing2ndSlot;
        /// <summary>
        /// The one field added to CCompleteReEntryMatchAck; it mirrors DicClubTypesUsing2ndSlot. A
        /// client that gets the earlier reply has no such data and should treat it like a null
        /// dictionary.
        /// </summary>
        public Dictionary<long, List<EClubType>>? DicClubTypesUsing3rdSlot;
    }

    /// <summary>
    /// A push from the game server. A later layout of <see cref="GS2CProtocolData.CNotifyMatchReplayInfos"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.NotifyMatchReplayInfos_V2)]
    public sealed class CNotifyMatchReplayInfos_V2 : CProtocolData
    {
        /// <summary>
        /// The record type is the sole change from CNotifyMatchReplayInfos, so both pushes can feed
        /// the same client list once their records are mapped.
        /// </summary>
        public List<CMatchReplayInfo_V2>? MatchReplayInfos;
    }

    /// <summary>
    /// A push from the game server. A later layout of
    /// <see cref="GS2CProtocolData.CNotifyFavoriteMatchReplayTurnInfos"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.NotifyFavoriteMatchReplayTurnInfos_V2)]
    public sealed class CNotifyFavoriteMatchReplayTurnInfos_V2 : CProtocolData
    {
        /// <summary>
        /// Unchanged from the earlier layout: removals still go by turn number, and the new record
        /// type affects just the list below.
        /// </summary>
        public List<int>? DeletedReplayTurns;
        public List<CFavoriteMatchReplayTurnInfo_V2>? FavoriteMatchReplayTurnInfos;
    }
}

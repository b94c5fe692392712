/*
 * Defines the tournament messages a game client receives, as plain field holders without
 * behaviour. The ProtocolData attribute ties each class to one GS2CProtocol id, and the matching
 * class gives the shape of the body. Classes ending in Ack answer a client request, while the
 * Notify ones arrive unasked, so their handlers cannot count on a pending request. The ranking
 * messages exist in several layouts side by side; each has its own id and its own record type, so
 * adding a layout leaves the earlier ones readable. Compression is set per id through IsCompress,
 * not per family.
 */
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace Galloran.Protocol;

public static partial class GS2CProtocolData
{
    /// <summary>Answers <see cref="C2GSProtocolData.CSelectTournamentLevelReq"/>.</summary>
    [ProtocolData(GS2CProtocol.SelectTournamentLevelAck)]
    public sealed class CSelectTournamentLevelAck : CProtocolData
    {
        /// <summary>
        /// Check this before ParticipationInfo, which is nullable and so may be missing from a
        /// reply.
        /// </summary>
        public EErrorCode ErrorCode;
        public CTournamentParticipationInfo? ParticipationInfo;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CTournamentRoundHoleScoreReq"/>.</summary>
    [ProtocolData(GS2CProtocol.TournamentRoundHoleScoreAck)]
    public sealed class CTournamentRoundHoleScoreAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// Repeated in the reply so that the rows can be matched to a player without looking back
        /// at the request.
        /// </summary>
        public long TargetPID;
        public List<CTournamentRoundHoleScoreInfo>? RoundHoleScoreInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyTournamentSeasonInfos)]
    public sealed class CNotifyTournamentSeasonInfos : CProtocolData
    {
        /// <summary>
        /// A null list and an empty one are different values here, so test for null before looping.
        /// </summary>
        public List<CRankingSeasonInfoEx>? RankingSeasonInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyPrevTournamentSeasonResultInfo)]
    public sealed class CNotifyPrevTournamentSeasonResultInfo : CProtocolData
    {
        public ERankingType RankingType;
        /// <summary>
        /// Two division ids travel together and may differ, so a reader must not use one in place
        /// of the other.
        /// </summary>
        public int DivisionID;
        public int CurDivisionID;
        /// <summary>
        /// The element type of this list is the one thing that sets this layout apart from
        /// CNotifyPrevTournamentSeasonResultInfo_V2; the other fields match in name, type and
        /// order.
        /// </summary>
        public List<CPrevTournamentSeasonRankingRecordInfo>? PrevSeasonRankingRecordInfos;
        /// <summary>
        /// A 64-bit id, unlike the int ids around it; storing it in an int could cut it short.
        /// </summary>
        public long GiftID;
        public ETournamentRoundType RoundType;
        public int LevelID;
        public ETournamentPlayerState PlayerState;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyTournamentParticipation)]
    public sealed class CNotifyTournamentParticipation : CProtocolData
    {
        /// <summary>
        /// The same record type that CSelectTournamentLevelAck returns, so one routine can apply
        /// both. There is no error code because the push answers no request.
        /// </summary>
        public CTournamentParticipationInfo? ParticipationInfo;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyTournamentOfferInfos)]
    public sealed class CNotifyTournamentOfferInfos : CProtocolData
    {
        public List<CTournamentOfferInfo>? TournamentOfferInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyTournamentMedalInfos)]
    public sealed class CNotifyTournamentMedalInfos : CProtocolData
    {
        /// <summary>
        /// Uses the element type of CProfileWithMedalInfo.Medals, not the bare int list of
        /// CProfileInfo.Medals.
        /// </summary>
        public List<CTournamentMedalInfo>? Medals;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CTournamentRoundsHistoryReq"/>.</summary>
    [ProtocolData(GS2CProtocol.TournamentRoundInfoAck)]
    public sealed class CTournamentRoundInfoAck : CProtocolData
    {
        /// <summary>
        /// The request is named RoundsHistory and this reply RoundInfo, so the pair cannot be found
        /// by swapping Req for Ack in the name.
        /// </summary>
        public EErrorCode ErrorCode;
        public List<CTournamentRoundInfo>? Rounds;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CSearchTournamentSeasonRankingRecordReq"/>.</summary>
    [ProtocolData(GS2CProtocol.SearchTournamentSeasonRankingRecordAck, IsCompress: true)]
    public sealed class CSearchTournamentSeasonRankingRecordAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public ERankingType RankingType;
        /// <summary>
        /// Nullable even though an error code is present, so a reader needs the null check as well
        /// as the code check.
        /// </summary>
        public CTournamentSeasonRankingRecordInfo? RankingSeasonRankingRecordInfo;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyTournamentSeasonRankingRiseInfo)]
    public sealed class CNotifyTournamentSeasonRankingRiseInfo : CProtocolData
    {
        public ERankingChangeType RankingChangeType;
        public CTournamentSeasonRankingRecordInfo? RankingSeasonRankingRecordInfo;
        /// <summary>
        /// Kept beside the record, not inside it, so it stays readable when the record is null. The
        /// later layouts keep it in the same place.
        /// </summary>
        public int CutLineRank;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyEndTournamentMatchInfo)]
    public sealed class CNotifyEndTournamentMatchInfo : CProtocolData
    {
        /// <summary>
        /// The one push among these tournament messages that carries an error code, so a handler
        /// has to check it although no request was made.
        /// </summary>
        public EErrorCode ErrorCode;
        /// <summary>
        /// This list, MatchScoreInfo and MatchClanResultInfos are separate nullable lists; one
        /// being present says nothing about the others.
        /// </summary>
        public List<CMatchResultInfo>? MatchResultInfos;
        public int RemainRematchCnt;
        public int NextRematchCost;
        public int Prize;
        /// <summary>
        /// A list despite its singular name.
        /// </summary>
        public List<CTournamentEndMatchScoreInfo>? MatchScoreInfo;
        public List<CMatchClanResultInfo>? MatchClanResultInfos;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CSearchTournamentPrevRoundRankingRecordReq"/>.</summary>
    [ProtocolData(GS2CProtocol.SearchTournamentPrevRoundRankingRecordAck)]
    public sealed class CSearchTournamentPrevRoundRankingRecordAck : CProtocolData
    {
        /// <summary>
        /// The record is the whole body, so null is the only sign of a missing result that this
        /// reply can give; it has no field for a reason.
        /// </summary>
        public CTournamentSeasonRankingRecordInfo? RankingSeasonRankingRecordInfo;
    }

    /// <summary>
    /// A push from the game server. A later layout of
    /// <see cref="GS2CProtocolData.CNotifyTournamentSeasonRankingRiseInfo"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.NotifyTournamentSeasonRankingRiseInfo_V2, IsCompress: true)]
    public sealed class CNotifyTournamentSeasonRankingRiseInfo_V2 : CProtocolData
    {
        public ERankingChangeType RankingChangeType;
        /// <summary>
        /// The record type changes from the first layout while the field name stays, so code
        /// written for one layout does not automatically accept the other. This id is also
        /// compressed, which the first layout's id is not.
        /// </summary>
        public CTournamentSeasonRankingRecordInfo_V2? RankingSeasonRankingRecordInfo;
        public int CutLineRank;
    }

    /// <summary>
    /// Answers <see cref="C2GSProtocolData.CSearchTournamentSeasonRankingRecordReq"/>. A later layout of
    /// <see cref="GS2CProtocolData.CSearchTournamentSeasonRankingRecordAck"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.SearchTournamentSeasonRankingRecordAck_V2, IsCompress: true)]
    public sealed class CSearchTournamentSeasonRankingRecordAck_V2 : CProtocolData
    {
        public EErrorCode ErrorCode;
        public ERankingType RankingType;
        /// <summary>
        /// Only the record type differs from the first layout of this reply; both ids are marked
        /// compressed.
        /// </summary>
        public CTournamentSeasonRankingRecordInfo_V2? RankingSeasonRankingRecordInfo;
    }

    /// <summary>
    /// Answers <see cref="C2GSProtocolData.CSearchTournamentPrevRoundRankingRecordReq"/>. A later layout of
    /// <see cref="GS2CProtocolData.CSearchTournamentPrevRoundRankingRecordAck"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.SearchTournamentPrevRoundRankingRecordAck_V2)]
    public sealed class CSearchTournamentPrevRoundRankingRecordAck_V2 : CProtocolData
    {
        /// <summary>
        /// Shares its record type with the V2 search reply and the V2 rise push, so a change to
        /// that record reaches all three messages.
        /// </summary>
        public CTournamentSeasonRankingRecordInfo_V2? RankingSeasonRankingRecordInfo;
    }

    /// <summary>
    /// A push from the game server. A later layout of
    /// <see cref="GS2CProtocolData.CNotifyTournamentSeasonRankingRiseInfo"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.NotifyTournamentSeasonRankingRiseInfo_V3, IsCompress: true)]
    public sealed class CNotifyTournamentSeasonRankingRiseInfo_V3 : CProtocolData
    {
        public ERankingChangeType RankingChangeType;
        /// <summary>
        /// The V3 record takes the place of the V2 one; RankingChangeType and CutLineRank are
        /// unchanged, so only the record handling differs between layouts.
        /// </summary>
        public CTournamentSeasonRankingRecordInfo_V3? RankingSeasonRankingRecordInfo;
        public int CutLineRank;
    }

    /// <summary>
    /// Answers <see cref="C2GSProtocolData.CSearchTournamentSeasonRankingRecordReq"/>. A later layout of
    /// <see cref="GS2CProtocolData.CSearchTournamentSeasonRankingRecordAck"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.SearchTournamentSeasonRankingRecordAck_V3, IsCompress: true)]
    public sealed class CSearchTournamentSeasonRankingRecordAck_V3 : CProtocolData
    {
        public EErrorCode ErrorCode;
        public ERankingType RankingType;
        /// <summary>
        /// Must stay on the V3 record, since the id in the attribute tells the reader which shape
        /// to expect.
        /// </summary>
        public CTournamentSeasonRankingRecordInfo_V3? RankingSeasonRankingRecordInfo;
    }

    /// <summary>
    /// Answers <see cref="C2GSProtocolData.CSearchTournamentPrevRoundRankingRecordReq"/>. A later layout of
    /// <see cref="GS2CProtocolData.CSearchTournamentPrevRoundRankingRecordAck"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.SearchTournamentPrevRoundRankingRecordAck_V3)]
    public sealed class CSearchTournamentPrevRoundRankingRecordAck_V3 : CProtocolData
    {
        /// <summary>
        /// As in the earlier layouts, this reply is not marked compressed, although the V3 search
        /// reply with the same record type is.
        /// </summary>
        public CTournamentSeasonRankingRecordInfo_V3? RankingSeasonRankingRecordInfo;
    }

    /// <summary>
    /// A push from the game server. A later layout of
    /// <see cref="GS2CProtocolData.CNotifyTournamentSeasonRankingRiseInfo"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.NotifyTournamentSeasonRankingRiseInfo_V4, IsCompress: true)]
    public sealed class CNotifyTournamentSeasonRankingRiseInfo_V4 : CProtocolData
    {
        public ERankingChangeType RankingChangeType;
        /// <summary>
        /// The highest layout of this push defined here. A further one would need a new id, class
        /// and record type, not an edit to this field.
        /// </summary>
        public CTournamentSeasonRankingRecordInfo_V4? RankingSeasonRankingRecordInfo;
        public int CutLineRank;
    }

    /// <summary>
    /// Answers <see cref="C2GSProtocolData.CSearchTournamentSeasonRankingRecordReq"/>. A later layout of
    /// <see cref="GS2CProtocolData.CSearchTournamentSeasonRankingRecordAck"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.SearchTournamentSeasonRankingRecordAck_V4, IsCompress: true)]
    public sealed class CSearchTournamentSeasonRankingRecordAck_V4 : CProtocolData
    {
        public EErrorCode ErrorCode;
        public ERankingType RankingType;
        /// <summary>
        /// Read it only after ErrorCode, and still allow for null.
        /// </summary>
        public CTournamentSeasonRankingRecordInfo_V4? RankingSeasonRankingRecordInfo;
    }

    /// <summary>
    /// Answers <see cref="C2GSProtocolData.CSearchTournamentPrevRoundRankingRecordReq"/>. A later layout of
    /// <see cref="GS2CProtocolData.CSearchTournamentPrevRoundRankingRecordAck"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.SearchTournamentPrevRoundRankingRecordAck_V4)]
    public sealed class CSearchTournamentPrevRoundRankingRecordAck_V4 : CProtocolData
    {
        /// <summary>
        /// Without an error code in this layout either, the null check on this record is the
        /// reader's only guard.
        /// </summary>
        public CTournamentSeasonRankingRecordInfo_V4? RankingSeasonRankingRecordInfo;
    }

    /// <summary>
    /// A push from the game server. A later layout of
    /// <see cref="GS2CProtocolData.CNotifyPrevTournamentSeasonResultInfo"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.NotifyPrevTournamentSeasonResultInfo_V2)]
    public sealed class CNotifyPrevTournamentSeasonResultInfo_V2 : CProtocolData
    {
        public ERankingType RankingType;
        public int DivisionID;
        public int CurDivisionID;
        /// <summary>
        /// Holds V2 rows, so code that handles the first layout's list needs its own path or a
        /// conversion for this one.
        /// </summary>
        public List<CPrevTournamentSeasonRankingRecordInfo_V2>? PrevSeasonRankingRecordInfos;
        public long GiftID;
        public ETournamentRoundType RoundType;
        public int LevelID;
        public ETournamentPlayerState PlayerState;
    }
}

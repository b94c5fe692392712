/*
 * Defines the messages the game server sends for kingdom seasons: taking part, rankings, the pass
 * with its tiers, offers, lives and results of past seasons. The classes are plain data bound to
 * GS2CProtocol ids, with an ErrorCode in the replies and none in the pushes. Participation data
 * can arrive both ways, in the reply to a join and in a push of its own, using the same record
 * type.
 */
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace Galloran.Protocol;

public static partial class GS2CProtocolData
{
    /// <summary>Answers <see cref="C2GSProtocolData.CParticipateKingdomSeasonReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ParticipateKingdomSeasonAck)]
    public sealed class CParticipateKingdomSeasonAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// Same type as in CNotifyKingdomParticipation, so one routine can apply both. It may be
        /// null, for instance next to a failing ErrorCode.
        /// </summary>
        public CKingdomParticipationInfo? ParticipationInfo;
        public int PrevSeasonWinCount;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CSearchKingdomSeasonTopRankingRecordReq"/>.</summary>
    [ProtocolData(GS2CProtocol.SearchKingdomSeasonTopRankingRecordAck)]
    public sealed class CSearchKingdomSeasonTopRankingRecordAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// One object despite the plural name, so test it for null instead of counting it.
        /// </summary>
        public CKingdomSeasonRankingRecordInfo? SeasonRankingRecordInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyPrevKingdomSeasonResultInfo)]
    public sealed class CNotifyPrevKingdomSeasonResultInfo : CProtocolData
    {
        public int DivisionID;
        /// <summary>
        /// Nullable, so "no rank" stays apart from a number; replacing null with 0 would lose that
        /// difference.
        /// </summary>
        public int? Rank;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyKingdomParticipation)]
    public sealed class CNotifyKingdomParticipation : CProtocolData
    {
        public CKingdomParticipationInfo? ParticipationInfo;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyKingdomPassTierInfos)]
    public sealed class CNotifyKingdomPassTierInfos : CProtocolData
    {
        public int SeasonNum;
        /// <summary>
        /// A byte, like TierID in CRewardKingdomPassTierAck, so ids run from 0 to 255. An unchecked
        /// cast of 256 would wrap to 0.
        /// </summary>
        public byte MaxUnlockTierID;
        public bool IsPremium;
        public List<CKingdomPassTierInfo>? KingdomPassTierInfos;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CRewardKingdomPassTierReq"/>.</summary>
    [ProtocolData(GS2CProtocol.RewardKingdomPassTierAck)]
    public sealed class CRewardKingdomPassTierAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public byte TierID;
        /// <summary>
        /// Needed beside TierID, as the tier alone does not say which kind of reward was claimed.
        /// </summary>
        public EKingdomPassRewardType RewardType;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CRefreshKingdomPassTiersReq"/>.</summary>
    [ProtocolData(GS2CProtocol.RefreshKingdomPassTiersAck)]
    public sealed class CRefreshKingdomPassTiersAck : CProtocolData
    {
        /// <summary>
        /// The tiers themselves come in CNotifyKingdomPassTierInfos.
        /// </summary>
        public EErrorCode ErrorCode;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyKingdomOfferInfos)]
    public sealed class CNotifyKingdomOfferInfos : CProtocolData
    {
        public List<CKingdomOfferInfo>? KingdomOfferInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyKingdomPrevSeasonHistoryInfo)]
    public sealed class CNotifyKingdomPrevSeasonHistoryInfo : CProtocolData
    {
        public int IconID;
        public int PrevKingdomDivisionID;
        public int KingdomHighestDivision;
        /// <summary>
        /// Can be null although KingdomHighestDivision cannot, so a player may have a best division
        /// and no best rank.
        /// </summary>
        public int? KingdomHighestRank;
        public int KingdomTotalGames;
        /// <summary>
        /// Meaningful against KingdomTotalGames: 25 won of 40 is 62.5 percent. Guard against a
        /// total of 0 and avoid integer division, which would give 0.
        /// </summary>
        public int KingdomGamesWon;
        public List<CKingdomPrevSeasonHistoryInfo>? KingdomPrevSeasonHistoryInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyKingdomLifeInfo)]
    public sealed class CNotifyKingdomLifeInfo : CProtocolData
    {
        public CKingdomLifeInfo? KingdomLifeInfo;
    }
}

/*
 * Defines the messages sent to the game server for the kingdom season: taking part, reading the
 * top ranking, joining a match, and claiming or refreshing pass tiers. Requests without fields
 * carry their meaning in the protocol value alone, and none names a season, so the receiver has to
 * determine which one applies.
 */
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace Galloran.Protocol;

public static partial class C2GSProtocolData
{
    /// <summary>Answered by <see cref="GS2CProtocolData.CParticipateKingdomSeasonAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ParticipateKingdomSeasonReq)]
    public sealed class CParticipateKingdomSeasonReq : CProtocolData
    {
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CSearchKingdomSeasonTopRankingRecordAck"/>.</summary>
    [ProtocolData(C2GSProtocol.SearchKingdomSeasonTopRankingRecordReq)]
    public sealed class CSearchKingdomSeasonTopRankingRecordReq : CProtocolData
    {
    }

    /// <summary>A request to the game server.</summary>
    [ProtocolData(C2GSProtocol.JoinKingdomMatchReq)]
    public sealed class CJoinKingdomMatchReq : CProtocolData
    {
        public int StageID;
        /// <summary>
        /// Same shape as CJoinMatchReq: a stage and a list that stays null until assigned.
        /// </summary>
        public List<int>? AvailableMapIDs;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CRewardKingdomPassTierAck"/>.</summary>
    [ProtocolData(C2GSProtocol.RewardKingdomPassTierReq)]
    public sealed class CRewardKingdomPassTierReq : CProtocolData
    {
        /// <summary>
        /// A byte, so tiers are limited to 0 through 255. Tier and RewardType together name the
        /// reward to claim.
        /// </summary>
        public byte TierID;
        public EKingdomPassRewardType RewardType;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CRefreshKingdomPassTiersAck"/>.</summary>
    [ProtocolData(C2GSProtocol.RefreshKingdomPassTiersReq)]
    public sealed class CRefreshKingdomPassTiersReq : CProtocolData
    {
    }
}

/*
 * Declares the server's messages for the shoot-out challenge: one push with the season, chances
 * and rewards, and one answer for each of the join, play, cancel, end, reward and leave requests.
 * The classes hold data only, and each is tied to its protocol id by attribute. Four of the six
 * answers carry nothing but ErrorCode, so a handler must keep what the join and end answers told
 * it.
 */
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace Galloran.Protocol;

public static partial class GS2CProtocolData
{
    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyShootOutChallengeInfo)]
    public sealed class CNotifyShootOutChallengeInfo : CProtocolData
    {
        public int SeasonNum;
        public bool IsFreeChance;
        public int PaidChanceCnt;
        /// <summary>
        /// May be null, as may SeasonInfo; the plain fields above are readable either way.
        /// </summary>
        public List<CShootOutChallengeRewardInfo>? RewardInfos;
        public CShootOutChallengeSeasonInfo? SeasonInfo;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CJoinShootOutChallengeReq"/>.</summary>
    [ProtocolData(GS2CProtocol.JoinShootOutChallengeAck)]
    public sealed class CJoinShootOutChallengeAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public EShootOutChallengeDifficulty Difficulty;
        public bool IsUseFreeChance;
        public int MapID;
        /// <summary>
        /// Map and wind arrive in this answer and are not repeated by CPlayShootOutChallengeAck, so
        /// store them on joining. Test WindInfo for null, as a failed join may have none.
        /// </summary>
        public CWindInfo? WindInfo;
    }

    /// <summary>Answers the id-only <see cref="C2GSProtocol.PlayShootOutChallengeReq"/>.</summary>
    [ProtocolData(GS2CProtocol.PlayShootOutChallengeAck)]
    public sealed class CPlayShootOutChallengeAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers the id-only <see cref="C2GSProtocol.CancelShootOutChallengeReq"/>.</summary>
    [ProtocolData(GS2CProtocol.CancelShootOutChallengeAck)]
    public sealed class CCancelShootOutChallengeAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CEndShootOutChallengeReq"/>.</summary>
    [ProtocolData(GS2CProtocol.EndShootOutChallengeAck)]
    public sealed class CEndShootOutChallengeAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// Keep this if it is needed later: CRewardShootOutChallengeAck does not repeat it.
        /// </summary>
        public int RewardID;
    }

    /// <summary>Answers the id-only <see cref="C2GSProtocol.RewardShootOutChallengeReq"/>.</summary>
    [ProtocolData(GS2CProtocol.RewardShootOutChallengeAck)]
    public sealed class CRewardShootOutChallengeAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers the id-only <see cref="C2GSProtocol.LeaveShootOutChallengeReq"/>.</summary>
    [ProtocolData(GS2CProtocol.LeaveShootOutChallengeAck)]
    public sealed class CLeaveShootOutChallengeAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }
}

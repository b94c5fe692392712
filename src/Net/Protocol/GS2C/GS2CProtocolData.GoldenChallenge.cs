/*
 * Defines the messages the game server sends for the golden challenge. One push,
 * CNotifyGoldenChallengInfo, carries the player's whole progress and season data, and four replies
 * report how joining, choosing equipment, claiming a reward and finishing went. The replies bring
 * next to no state, so the client reads the effect of a request from the push.
 */
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace Galloran.Protocol;

public static partial class GS2CProtocolData
{
    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyGoldenChallengInfo)]
    public sealed class CNotifyGoldenChallengInfo : CProtocolData
    {
        public int SeasonNum;
        public int JoinCount;
        public int CompleteCount;
        /// <summary>
        /// The player's stage in the challenge. It sits beside the counters, so a reader need not
        /// derive it from Life or WinCount.
        /// </summary>
        public EGoldenChallengePlayerState State;
        public int Life;
        public int WinCount;
        /// <summary>
        /// This and the three members below are references that may each be null, while the
        /// counters above have a value in every message.
        /// </summary>
        public CGoldenChallengeSeasonInfo? SeasonInfo;
        public List<CGoldenChallengeRewardInfo>? RewardInfos;
        public List<CGoldenChallengeEquipInfo>? EquipInfos;
        public CGoldenChallengeSeasonCompleteInfo? SeasonCompleteInfo;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CJoinGoldenChallengeReq"/>.</summary>
    [ProtocolData(GS2CProtocol.JoinGoldenChallengeAck)]
    public sealed class CJoinGoldenChallengeAck : CProtocolData
    {
        /// <summary>
        /// Result only; values such as Life and State are in CNotifyGoldenChallengInfo.
        /// </summary>
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CChooseGoldenChallengeEquipReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ChooseGoldenChallengeEquipAck)]
    public sealed class CChooseGoldenChallengeEquipAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CRewardGoldenChallengeReq"/>.</summary>
    [ProtocolData(GS2CProtocol.RewardGoldenChallengeAck)]
    public sealed class CRewardGoldenChallengeAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// Says which reward the result is for, the one reply here that carries an id. An unset
        /// value reads 0.
        /// </summary>
        public int RewardID;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CFinishGoldenChallengeReq"/>.</summary>
    [ProtocolData(GS2CProtocol.FinishGoldenChallengeAck)]
    public sealed class CFinishGoldenChallengeAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }
}

/*
 * Defines the messages sent to the game server for the golden challenge: joining, choosing
 * equipment, starting a match, claiming a reward and finishing. No message carries a challenge ID,
 * so the receiver has to find the challenge from the player's own state. The classes hold no
 * logic.
 */
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace Galloran.Protocol;

public static partial class C2GSProtocolData
{
    /// <summary>Answered by <see cref="GS2CProtocolData.CJoinGoldenChallengeAck"/>.</summary>
    [ProtocolData(C2GSProtocol.JoinGoldenChallengeReq)]
    public sealed class CJoinGoldenChallengeReq : CProtocolData
    {
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CChooseGoldenChallengeEquipAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ChooseGoldenChallengeEquipReq)]
    public sealed class CChooseGoldenChallengeEquipReq : CProtocolData
    {
        /// <summary>
        /// The index goes with the chosen item in one message, so each choice is a separate
        /// request.
        /// </summary>
        public int Index;
        public EGoldenChallengeEquipType EquipType;
        /// <summary>
        /// Read this together with EquipType, as the number alone does not tell which kind of
        /// equipment it belongs to.
        /// </summary>
        public int EquipID;
        public int EquipLevel;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CRewardGoldenChallengeAck"/>.</summary>
    [ProtocolData(C2GSProtocol.RewardGoldenChallengeReq)]
    public sealed class CRewardGoldenChallengeReq : CProtocolData
    {
        public int RewardID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CFinishGoldenChallengeAck"/>.</summary>
    [ProtocolData(C2GSProtocol.FinishGoldenChallengeReq)]
    public sealed class CFinishGoldenChallengeReq : CProtocolData
    {
    }

    /// <summary>A request to the game server.</summary>
    [ProtocolData(C2GSProtocol.JoinGoldenChallengeMatchReq)]
    public sealed class CJoinGoldenChallengeMatchReq : CProtocolData
    {
        public int StageID;
        /// <summary>
        /// Null until assigned, so a reader must handle null as well as an empty list.
        /// </summary>
        public List<int>? AvailableMapIDs;
    }
}

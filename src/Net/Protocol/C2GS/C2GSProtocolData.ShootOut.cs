/*
 * Defines the messages that open and close a shoot-out challenge. The join request sets the
 * difficulty, and the end request reports the final ball and is marked IsEncrypt, unlike the join.
 */
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace Galloran.Protocol;

public static partial class C2GSProtocolData
{
    /// <summary>Answered by <see cref="GS2CProtocolData.CJoinShootOutChallengeAck"/>.</summary>
    [ProtocolData(C2GSProtocol.JoinShootOutChallengeReq)]
    public sealed class CJoinShootOutChallengeReq : CProtocolData
    {
        public EShootOutChallengeDifficulty Difficulty;
        public bool IsUseFreeChance;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CEndShootOutChallengeAck"/>.</summary>
    [ProtocolData(C2GSProtocol.EndShootOutChallengeReq, IsEncrypt: true)]
    public sealed class CEndShootOutChallengeReq : CProtocolData
    {
        /// <summary>
        /// May be null, so check it before reading coordinates; BallState is always present.
        /// </summary>
        public CVector? BallPos;
        public EBallState BallState;
    }
}

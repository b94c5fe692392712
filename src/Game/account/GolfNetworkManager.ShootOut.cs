using Galloran.Protocol;
using Galloran.Shared;

namespace GolfGame.Game.Account;

// The shoot-out challenge group; requests and their replies.
public partial class GolfNetworkManager
{
    /// <summary>Enters the shoot-out challenge at a difficulty.</summary>
    public void SendJoinShootOutChallengeReq(EShootOutChallengeDifficulty difficulty, bool useFreeChance) =>
        _Send(new C2GSProtocolData.CJoinShootOutChallengeReq { Difficulty = difficulty, IsUseFreeChance = useFreeChance });

    /// <summary>Starts a shoot-out challenge shot.</summary>
    public void SendPlayShootOutChallengeReq() => _SendBlocked(nameof(SendPlayShootOutChallengeReq), ICON_LATER, C2GSProtocol.PlayShootOutChallengeReq);

    /// <summary>Gives up the shoot-out challenge.</summary>
    public void SendCancelShootOutChallengeReq() => _SendBlocked(nameof(SendCancelShootOutChallengeReq), ICON_LATER, C2GSProtocol.CancelShootOutChallengeReq);

    /// <summary>Reports where the shoot-out challenge ball came to rest.</summary>
    public void SendEndShootOutChallengeReq(float x, float y, float z, EBallState state) =>
        _Send(new C2GSProtocolData.CEndShootOutChallengeReq { BallPos = new CVector { X = x, Y = y, Z = z }, BallState = state });

    /// <summary>Claims the shoot-out challenge reward.</summary>
    public void SendRewardShootOutChallengeReq() => _SendBlocked(nameof(SendRewardShootOutChallengeReq), ICON_LATER, C2GSProtocol.RewardShootOutChallengeReq);

    /// <summary>Leaves the shoot-out challenge.</summary>
    public void SendLeaveShootOutChallengeReq() => _SendBlocked(nameof(SendLeaveShootOutChallengeReq), ICON_LATER, C2GSProtocol.LeaveShootOutChallengeReq);
}

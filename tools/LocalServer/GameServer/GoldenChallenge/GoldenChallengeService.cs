using Galloran.Protocol;

namespace GolfGame.LocalServer.GameServer.GoldenChallenge;

/// <summary>
/// The golden challenge and costume shop requests, each answered by its acknowledgement; the join-match
/// request is kept only, as the match set-up answers it.
/// </summary>
public sealed class GoldenChallengeService : GameService
{
    /// <summary>Creates the service over the shared hooks.</summary>
    public GoldenChallengeService(ServiceHooks hooks)
        : base(hooks)
    {
    }

    /// <inheritdoc/>
    public override void Register(ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        _Accept<C2GSProtocolData.CJoinGoldenChallengeMatchReq>(handlers, C2GSProtocol.JoinGoldenChallengeMatchReq);
        _Answer<C2GSProtocolData.CJoinGoldenChallengeReq, GS2CProtocolData.CJoinGoldenChallengeAck>(handlers, C2GSProtocol.JoinGoldenChallengeReq);
        _Answer<C2GSProtocolData.CChooseGoldenChallengeEquipReq, GS2CProtocolData.CChooseGoldenChallengeEquipAck>(handlers, C2GSProtocol.ChooseGoldenChallengeEquipReq);
        _Answer<C2GSProtocolData.CRewardGoldenChallengeReq, GS2CProtocolData.CRewardGoldenChallengeAck>(handlers, C2GSProtocol.RewardGoldenChallengeReq);
        _Answer<C2GSProtocolData.CFinishGoldenChallengeReq, GS2CProtocolData.CFinishGoldenChallengeAck>(handlers, C2GSProtocol.FinishGoldenChallengeReq);
        _Answer<C2GSProtocolData.CCollectedCostumeRewardReq, GS2CProtocolData.CCollectedCostumeRewardAck>(handlers, C2GSProtocol.CollectedCostumeRewardReq);
        _Answer<C2GSProtocolData.CRefreshCostumeDailyDealReq, GS2CProtocolData.CRefreshCostumeDailyDealAck>(handlers, C2GSProtocol.RefreshCostumeDailyDealReq);
    }
}

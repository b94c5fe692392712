using Galloran.Protocol;
using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Kingdom;

/// <summary>
/// The kingdom requests: season entry with a participation, the season's top ranking with a sample page, the pass
/// tiers; the join-match request is kept only, as the match set-up answers it.
/// </summary>
public sealed class KingdomService : GameService
{
    /// <summary>Creates the service over the shared hooks.</summary>
    public KingdomService(ServiceHooks hooks)
        : base(hooks)
    {
    }

    /// <inheritdoc/>
    public override void Register(ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        _Accept<C2GSProtocolData.CJoinKingdomMatchReq>(handlers, C2GSProtocol.JoinKingdomMatchReq);
        _Answer<C2GSProtocolData.CParticipateKingdomSeasonReq, GS2CProtocolData.CParticipateKingdomSeasonAck>(handlers, C2GSProtocol.ParticipateKingdomSeasonReq,
            fill: (session, _, ack) => ack.ParticipationInfo = new CKingdomParticipationInfo { PID = Hooks.PlayerOf(session), SeasonNum = 1, DivisionID = 1 });
        _Answer<C2GSProtocolData.CSearchKingdomSeasonTopRankingRecordReq, GS2CProtocolData.CSearchKingdomSeasonTopRankingRecordAck>(handlers, C2GSProtocol.SearchKingdomSeasonTopRankingRecordReq,
            fill: (_, _, ack) => ack.SeasonRankingRecordInfos = new CKingdomSeasonRankingRecordInfo
            {
                RankingRecordInfos = [new CKingdomRecordInfo { PID = 9001, Nickname = "King", Rank = 1 }, new CKingdomRecordInfo { PID = 9002, Nickname = "Duke", Rank = 2 }],
            });
        _Answer<C2GSProtocolData.CRewardKingdomPassTierReq, GS2CProtocolData.CRewardKingdomPassTierAck>(handlers, C2GSProtocol.RewardKingdomPassTierReq);
        _Answer<C2GSProtocolData.CRefreshKingdomPassTiersReq, GS2CProtocolData.CRefreshKingdomPassTiersAck>(handlers, C2GSProtocol.RefreshKingdomPassTiersReq);
    }
}

using Galloran.Protocol;
using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Kingdom;

/// <summary>
/// The kingdom requests. Without accounts: season entry with division 1 and a two-row ranking. Over the account
/// database: the season on the server clock, entry by the season's state and the opening stage, lives refilled on the
/// clock, the top division's ranking, and at the season's end the history, ranks and ranking rewards. The pass's
/// tiers, claims and premium flag per player and season; kingdom matches against the scripted opponent, settled by the server.
/// </summary>
/// <remarks>
/// Handlers run on the sessions' receive threads. A player's entry, match, lives and pass change under that player's
/// lock; the season and what the service keeps of the sessions change under the all-accounts lock.
/// </remarks>
public sealed partial class KingdomService : GameService
{
    /// <summary>The sample top division's other players: id, name and points.</summary>
    public static readonly IReadOnlyList<(long Pid, string Nickname, int Point)> SamplePlayers = [(9001, "King", 420), (9002, "Duke", 260)];

    /// <summary>Creates the service over the shared hooks.</summary>
    public KingdomService(ServiceHooks hooks)
        : base(hooks, EAccountLocking.AllAccounts)
    {
    }

    /// <inheritdoc/>
    public override void Register(ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        _UseClockOf(handlers);
        handlers.Register<C2GSProtocolData.CJoinKingdomMatchReq>(C2GSProtocol.JoinKingdomMatchReq, _OnJoinMatch);
        _Answer<C2GSProtocolData.CParticipateKingdomSeasonReq, GS2CProtocolData.CParticipateKingdomSeasonAck>(handlers, C2GSProtocol.ParticipateKingdomSeasonReq,
            (GameSession session, C2GSProtocolData.CParticipateKingdomSeasonReq? _, ref EErrorCode code) =>
                m_Accounts is null ? [] : _Join(Hooks.PlayerOf(session), ref code),
            (session, _, ack) =>
            {
                if (m_Accounts is null)
                {
                    ack.ParticipationInfo = new CKingdomParticipationInfo { PID = Hooks.PlayerOf(session), SeasonNum = 1, DivisionID = 1 };
                    return;
                }
                long pid = Hooks.PlayerOf(session);
                var kingdom = _Kingdom(pid);
                ack.ParticipationInfo = _Participation(pid, kingdom);
                ack.PrevSeasonWinCount = kingdom.PrevSeasonWinCount;
            },
            keys: (_, _) => ([], []));
        _Answer<C2GSProtocolData.CSearchKingdomSeasonTopRankingRecordReq, GS2CProtocolData.CSearchKingdomSeasonTopRankingRecordAck>(handlers, C2GSProtocol.SearchKingdomSeasonTopRankingRecordReq,
            fill: (_, _, ack) =>
            {
                // The stored rows of every player, read under no player's lock; the season holds still meanwhile.
                using (_SharedLocked())
                    ack.SeasonRankingRecordInfos = new CKingdomSeasonRankingRecordInfo { RankingRecordInfos = m_Accounts is null ? _SampleRanking() : _TopRanking() };
            });
        _RegisterPass(handlers);
    }

    private static List<CKingdomRecordInfo> _SampleRanking() =>
        [new CKingdomRecordInfo { PID = 9001, Nickname = "King", Rank = 1 }, new CKingdomRecordInfo { PID = 9002, Nickname = "Duke", Rank = 2 }];
}

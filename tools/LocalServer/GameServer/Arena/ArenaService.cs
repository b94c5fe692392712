using System.Collections.Concurrent;
using Galloran.Protocol;
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Arena;

/// <summary>
/// The arena's side of the game server: the season, ranking, replay, play, end and cancel replies, and the hearts.
/// The turn relays are kept in the shared request log and answered by nothing.
/// </summary>
/// <remarks>
/// Handlers run on the sessions' receive threads, each request under its player's lock and a unit of the accounts'
/// database, then the arena's own lock; a turn's relays and a cancel, which store nothing, take no unit. Each session's
/// hearts are kept apart.
/// </remarks>
public sealed partial class ArenaService : GameService
{
    /// <summary>The hearts a player starts the arena with.</summary>
    public const int START_HEARTS = 5;

    /// <summary>The hearts one purchase adds.</summary>
    public const int HEARTS_PER_PURCHASE = 5;

    /// <summary>The sample course's map, an arena hole of the first division.</summary>
    public const int SampleCourseMap = 1001;

    /// <summary>The sample league's record of the sample course, in hundredths of a yard.</summary>
    public const int SampleCourseRecord = 2350;

    private readonly ConcurrentDictionary<GameSession, int> m_Hearts = new();

    protected override void _ForgetSession(GameSession session)
    {
        m_Hearts.TryRemove(session, out _);
        m_LastEnd.Remove(session);
        m_Sessions.Remove(session);
    }

    /// <summary>The hearts the sample arena's player holds at its first sign-in.</summary>
    public const int SAMPLE_ARENA_HEARTS = 3;

    /// <summary>Creates the service over the hooks it shares with the others.</summary>
    public ArenaService(ServiceHooks hooks)
        : base(hooks, EAccountLocking.PerAccount)
    {
    }

    /// <summary>The hearts of <paramref name="session"/>'s player now.</summary>
    public int HeartsOf(GameSession session) => m_Hearts.GetValueOrDefault(session, START_HEARTS);

    /// <inheritdoc />
    public override void Register(ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        _UseClockOf(handlers);
        _Answer<C2GSProtocolData.CSearchArenaSeasonRankingRecordReq, GS2CProtocolData.CSearchArenaSeasonRankingRecordAck>(handlers, C2GSProtocol.SearchArenaSeasonRankingRecordReq,
            fill: (session, _, ack) =>
            {
                long pid = Hooks.PlayerOf(session);
                if (m_Accounts is not null)
                {
                    ack.ArenaSeasonRankingRecordInfo = _Stored(pid, () => _StoredRanking(pid));
                    return;
                }
                using (_Own())
                    ack.ArenaSeasonRankingRecordInfo = _Ranking();
            });
        _Answer<C2GSProtocolData.CParticipateArenaSeasonReq, GS2CProtocolData.CParticipateArenaSeasonAck>(handlers, C2GSProtocol.ParticipateArenaSeasonReq,
            (GameSession session, C2GSProtocolData.CParticipateArenaSeasonReq? _, ref EErrorCode code) =>
                m_Accounts is null ? [] : _StoredJoin(Hooks.PlayerOf(session), ref code),
            (session, _, ack) =>
            {
                if (m_Accounts is null)
                    return;
                long pid = Hooks.PlayerOf(session);
                (ack.DivisionID, ack.LeagueID) = _Stored(pid, () => (_Arena(pid).DivisionID, _Arena(pid).LeagueID));
            });
        _Answer<C2GSProtocolData.CSearchArenaSeasonRankingTapInfoReq, GS2CProtocolData.CSearchArenaSeasonRankingTapInfoAck>(handlers, C2GSProtocol.SearchArenaSeasonRankingTapInfoReq,
            fill: (session, _, ack) => ack.ArenaSeasonRankingTapRecordInfos = m_Accounts is null ? _SampleTabs() : _StoredTabs(Hooks.PlayerOf(session)));
        _RegisterPlay(handlers);
        _Answer<C2GSProtocolData.CChangeEquipInArenaReq, GS2CProtocolData.CChangeEquipInArenaAck>(handlers, C2GSProtocol.ChangeEquipInArenaReq);
        _Answer<C2GSProtocolData.CSearchArenaOccupyInfoReq, GS2CProtocolData.CSearchArenaOccupyInfoAck>(handlers, C2GSProtocol.SearchArenaOccupyInfoReq);
        _RegisterRelays(handlers);
        _Answer<C2GSProtocolData.CBuyArenaHeartReq, GS2CProtocolData.CBuyArenaHeartAck>(handlers, C2GSProtocol.BuyArenaHeartReq, _BuyHeart);
        _Answer<C2GSProtocolData.CConsumeArenaHeartReq, GS2CProtocolData.CConsumeArenaHeartAck>(handlers, C2GSProtocol.ConsumeArenaHeartReq, _ConsumeHeart);
    }

    private IEnumerable<CProtocolData> _BuyHeart(GameSession session, C2GSProtocolData.CBuyArenaHeartReq? request, ref EErrorCode errorCode) =>
        m_Accounts is not null ? _StoredBuy(Hooks.PlayerOf(session), ref errorCode) : _HeartNotice(m_Hearts.AddOrUpdate(session, START_HEARTS + HEARTS_PER_PURCHASE, (_, hearts) => hearts + HEARTS_PER_PURCHASE));

    private IEnumerable<CProtocolData> _ConsumeHeart(GameSession session, C2GSProtocolData.CConsumeArenaHeartReq? request, ref EErrorCode errorCode)
    {
        if (m_Accounts is not null)
            return _StoredConsume(session, Hooks.PlayerOf(session), ref errorCode);
        using var own = _Own();
        int left = HeartsOf(session);
        // The heart of a game already paid for (its re-entry asks again) is not taken twice.
        if (_IsPaidGame(session))
            return _HeartNotice(left);
        if (left <= 0)
        {
            errorCode = EErrorCode.INVALID;
            return [];
        }
        m_Hearts[session] = left - 1;
        return _HeartNotice(left - 1);
    }

    private IEnumerable<CProtocolData> _HeartNotice(int hearts) =>
        [new GS2CProtocolData.CNotifyArenaHeartInfo { ArenaHeartInfo = new CArenaHeartInfo { Count = hearts, RefillTime = Clock.GetUtcNow().UtcDateTime.AddHours(1) } }];

    // The sample league's records, with the best game of each player who played a map.
    private CArenaSeasonRankingRecordInfo _Ranking()
    {
        var ranking = new CArenaSeasonRankingRecordInfo
        {
            DivisionID = 1,
            LeagueID = 1,
            RankingRecordInfos = new()
            {
                [1101] =
                [
                    new CArenaRecordInfo { PID = 9001, Nickname = "Albatross", FacebookID = Hooks.Portraits.Of(9001), MapID = 1101, Score = 120, Round = 1 },
                    new CArenaRecordInfo { PID = 9002, Nickname = "Eagle", FacebookID = Hooks.Portraits.Of(9002), MapID = 1101, Score = 340, Round = 1 },
                ],
                [SampleCourseMap] = [new CArenaRecordInfo { PID = 9002, Nickname = "Eagle", FacebookID = Hooks.Portraits.Of(9002), MapID = SampleCourseMap, Score = SampleCourseRecord, Round = 3 }],
            },
        };
        foreach (var best in _BestRecords())
        {
            if (!ranking.RankingRecordInfos.TryGetValue(best.MapID, out var records))
                ranking.RankingRecordInfos[best.MapID] = records = [];
            records.Add(best);
        }

        return ranking;
    }

    private CArenaSeasonRankingTapRecordInfo _SampleTabs() => new()
    {
        DivisionID = 1,
        LeagueID = 1,
        RankingTabRecordInfos =
        [
            new CArenaRankingTapRecordInfo { PID = 9001, Nickname = "Albatross", FacebookID = Hooks.Portraits.Of(9001), Rank = 1, HolesTaken = 3 },
            new CArenaRankingTapRecordInfo { PID = 9002, Nickname = "Eagle", FacebookID = Hooks.Portraits.Of(9002), Rank = 2, HolesTaken = 1 },
        ],
    };

    private static Dictionary<int, List<CArenaBestReplayInfo>> _SampleReplays() => new()
    {
        [1101] = [new CArenaBestReplayInfo { MapID = 1101, OwnerPID = 9001, Nickname = "Albatross", Score = 120, Round = 1 }],
    };
}

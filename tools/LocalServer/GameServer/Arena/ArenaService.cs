using System.Collections.Concurrent;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.GameServer.Account;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Arena;

/// <summary>
/// The arena's side of the game server: the season, ranking, replay, play, end and cancel replies, and the hearts.
/// Requests are kept in the account service's log and follow its failures and ignored ids; the turn relays are
/// kept there too and answered by nothing.
/// </summary>
/// <remarks>Handlers run on the sessions' receive threads; each session's hearts are kept apart.</remarks>
public sealed class ArenaService
{
    /// <summary>The hearts a player starts the arena with.</summary>
    public const int START_HEARTS = 5;

    /// <summary>The hearts one purchase adds.</summary>
    public const int HEARTS_PER_PURCHASE = 5;

    private readonly AccountService m_Account;
    private readonly ConcurrentDictionary<GameSession, int> m_Hearts = new();

    /// <summary>Creates the service over the account service whose log and hooks it shares.</summary>
    public ArenaService(AccountService account) => m_Account = account ?? throw new ArgumentNullException(nameof(account));

    /// <summary>The hearts of <paramref name="session"/>'s player now.</summary>
    public int HeartsOf(GameSession session) => m_Hearts.GetValueOrDefault(session, START_HEARTS);

    /// <summary>Makes <paramref name="handlers"/> answer the arena requests; replaces earlier handlers of the same ids.</summary>
    public void Register(ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        _Answer<C2GSProtocolData.CSearchArenaSeasonRankingRecordReq, GS2CProtocolData.CSearchArenaSeasonRankingRecordAck>(handlers, C2GSProtocol.SearchArenaSeasonRankingRecordReq,
            (_, ack) => ack.ArenaSeasonRankingRecordInfo = _SampleRanking());
        _Answer<C2GSProtocolData.CParticipateArenaSeasonReq, GS2CProtocolData.CParticipateArenaSeasonAck>(handlers, C2GSProtocol.ParticipateArenaSeasonReq);
        _Answer<C2GSProtocolData.CSearchArenaSeasonRankingTapInfoReq, GS2CProtocolData.CSearchArenaSeasonRankingTapInfoAck>(handlers, C2GSProtocol.SearchArenaSeasonRankingTapInfoReq,
            (_, ack) => ack.ArenaSeasonRankingTapRecordInfos = _SampleTabs());
        _Answer<C2GSProtocolData.CPlayArenaReq, GS2CProtocolData.CPlayArenaAck>(handlers, C2GSProtocol.PlayArenaReq);
        _Answer<C2GSProtocolData.CEndArenaReq, GS2CProtocolData.CEndArenaAck>(handlers, C2GSProtocol.EndArenaReq);
        _Answer<C2GSProtocolData.CCancelArenaReq, GS2CProtocolData.CCancelArenaAck>(handlers, C2GSProtocol.CancelArenaReq);
        _Answer<C2GSProtocolData.CChangeEquipInArenaReq, GS2CProtocolData.CChangeEquipInArenaAck>(handlers, C2GSProtocol.ChangeEquipInArenaReq);
        _Answer<C2GSProtocolData.CSearchArenaOccupyInfoReq, GS2CProtocolData.CSearchArenaOccupyInfoAck>(handlers, C2GSProtocol.SearchArenaOccupyInfoReq);
        _Answer<C2GSProtocolData.CSearchArenaBestReplayInfoReq, GS2CProtocolData.CSearchArenaBestReplayInfoAck>(handlers, C2GSProtocol.SearchArenaBestReplayInfoReq,
            (_, ack) => ack.ArenaBestReplayInfos = _SampleReplays());
        _Answer<C2GSProtocolData.CBuyArenaHeartReq, GS2CProtocolData.CBuyArenaHeartAck>(handlers, C2GSProtocol.BuyArenaHeartReq, (session, _) =>
            _HeartNotice(m_Hearts.AddOrUpdate(session, START_HEARTS + HEARTS_PER_PURCHASE, (_, hearts) => hearts + HEARTS_PER_PURCHASE)));
        _Answer<C2GSProtocolData.CConsumeArenaHeartReq, GS2CProtocolData.CConsumeArenaHeartAck>(handlers, C2GSProtocol.ConsumeArenaHeartReq, _ConsumeHeart);
    }

    // Answers with the acknowledgement carrying the request's own values; a success may fill it further and send the
    // notices of what changed, which go out before it, as the client reads them first.
    private void _Answer<TReq, TAck>(ServerMessageHandlers handlers, EProtocolID id, Func<GameSession, TAck, IEnumerable<CProtocolData>?>? apply = null)
        where TReq : CProtocolData
        where TAck : CProtocolData, new()
    {
        handlers.Register<TReq>(id, (session, request) =>
        {
            m_Account.Receive(id, request);
            if (m_Account.IsIgnored(id))
                return;
            var ack = new TAck();
            AccountService.CopyFields(request, ack);
            var code = m_Account.TakeOutcome(id);
            List<CProtocolData> notices = [];
            if (code == EErrorCode.SUCCESS && apply is not null)
                notices = [.. apply(session, ack) ?? []];
            if (typeof(TAck).GetField("ErrorCode") is { } field)
            {
                if (code != EErrorCode.SUCCESS)
                    field.SetValue(ack, code);
                // A refusal found while applying is in the acknowledgement already; a refused request changed nothing.
                if ((EErrorCode)field.GetValue(ack)! != EErrorCode.SUCCESS)
                    notices.Clear();
            }
            foreach (var notice in notices)
                session.Send(notice);
            session.Send(ack);
        });
    }

    private void _Answer<TReq, TAck>(ServerMessageHandlers handlers, EProtocolID id, Action<GameSession, TAck> fill)
        where TReq : CProtocolData
        where TAck : CProtocolData, new() =>
        _Answer<TReq, TAck>(handlers, id, (session, ack) =>
        {
            fill(session, ack);
            return null;
        });

    private IEnumerable<CProtocolData>? _ConsumeHeart(GameSession session, GS2CProtocolData.CConsumeArenaHeartAck ack)
    {
        int left = HeartsOf(session);
        if (left <= 0)
        {
            ack.ErrorCode = EErrorCode.INVALID;
            return null;
        }
        m_Hearts[session] = left - 1;
        return _HeartNotice(left - 1);
    }

    private static IEnumerable<CProtocolData> _HeartNotice(int hearts) =>
        [new GS2CProtocolData.CNotifyArenaHeartInfo { ArenaHeartInfo = new CArenaHeartInfo { Count = hearts, RefillTime = DateTime.UtcNow.AddHours(1) } }];

    private static CArenaSeasonRankingRecordInfo _SampleRanking() => new()
    {
        DivisionID = 1,
        LeagueID = 1,
        RankingRecordInfos = new()
        {
            [1101] = [new CArenaRecordInfo { PID = 9001, Nickname = "Albatross", MapID = 1101, Score = 120, Round = 1 }, new CArenaRecordInfo { PID = 9002, Nickname = "Eagle", MapID = 1101, Score = 340, Round = 1 }],
        },
    };

    private static CArenaSeasonRankingTapRecordInfo _SampleTabs() => new()
    {
        DivisionID = 1,
        LeagueID = 1,
        RankingTabRecordInfos = [new CArenaRankingTapRecordInfo { PID = 9001, Nickname = "Albatross", Rank = 1, HolesTaken = 3 }, new CArenaRankingTapRecordInfo { PID = 9002, Nickname = "Eagle", Rank = 2, HolesTaken = 1 }],
    };

    private static Dictionary<int, List<CArenaBestReplayInfo>> _SampleReplays() => new()
    {
        [1101] = [new CArenaBestReplayInfo { MapID = 1101, OwnerPID = 9001, Nickname = "Albatross", Score = 120, Round = 1 }],
    };
}

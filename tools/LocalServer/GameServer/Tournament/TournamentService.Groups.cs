using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Tournament;

// The player's group in each round: the rankings of the current and of the last round played, a player's hole scores,
// the rise after a game, and the result once the round has ended.
public sealed partial class TournamentService
{
    // A hole-score request's answer, from its change (under the player's lock) to its reply.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<GameSession, List<CTournamentRoundHoleScoreInfo>?> m_HoleScores = new();

    protected override void _ForgetSession(GameSession session) => m_HoleScores.TryRemove(session, out _);

    private string _Nickname(long pid) => m_Accounts?.Names.ShownNicknameOf(pid) ?? NameStore.DefaultNickname(pid);

    /// <summary>The group of the round <paramref name="pid"/>'s participation is in, ranked, as the rankings answer it; empty without one.</summary>
    public List<CTournamentRecordInfo_V4> GroupOf(long pid)
    {
        using (_SharedLocked())
            return m_Accounts is not null && _Participation(pid) is { } stored ? _GroupNow(pid, stored) : [];
    }

    // The group of the round stored.RoundType's row for the player's score and games there; empty without the row.
    private List<CTournamentRecordInfo_V4> _GroupOf(long pid, StoredTournament stored, int roundType, long score, int games) =>
        Tables.RoundOf(stored.LevelID, roundType) is { } row ? TournamentGroup.Build(row.GroupMemberCount, row.MaxGames, pid, _Nickname(pid), score, games, Hooks.Portraits, CountryOf?.Invoke()) : [];

    // The group of the round the participation is in, with what the player did there.
    private List<CTournamentRecordInfo_V4> _GroupNow(long pid, StoredTournament stored) => _GroupOf(pid, stored, stored.RoundType, stored.Score, stored.PlayCnt);

    /// <summary>The places that qualify in a group of <paramref name="members"/>: the share rounded up, at least one.</summary>
    public static int CutLine(int members, int qualificationRange) => qualificationRange <= 0 ? 0 : Math.Max(1, (members * qualificationRange + 99) / 100);

    private int _CutLine(StoredTournament stored) => Tables.RoundOf(stored.LevelID, stored.RoundType) is { } row ? CutLine(row.GroupMemberCount, row.QualificationRange) : 0;

    private static CTournamentSeasonRankingRecordInfo_V4 _Ranking(List<CTournamentRecordInfo_V4> records) =>
        new() { RankingType = ERankingType.Tournament, RankingRecordInfos = records };

    // 10088: the group of the running round once the player has played in it; an empty list otherwise.
    private List<CTournamentRecordInfo_V4> _CurrentGroup(long pid)
    {
        if (m_Accounts is null || m_Season is not { } season || _Participation(pid) is not { } stored || stored.SeasonNum != season.SeasonNum)
            return [];
        var now = _Now();
        if (stored.RoundType != season.RoundAt(now) || stored.PlayCnt == 0 || stored.State != (int)ETournamentPlayerState.Participation)
            return [];
        return _GroupNow(pid, stored);
    }

    // 10090: the group of the round the participation was last in; an empty list before any game.
    private List<CTournamentRecordInfo_V4> _LastGroup(long pid)
    {
        if (m_Accounts is null || m_Season is not { } season || _Participation(pid) is not { } stored || stored.SeasonNum != season.SeasonNum || stored.PlayCnt == 0)
            return [];
        return _GroupNow(pid, stored);
    }

    // 10083: the hole scores of a player of the asker's group, per round the asker played; 8006 for anyone else.
    private List<CTournamentRoundHoleScoreInfo>? _HoleScores(long pid, long target, ref EErrorCode code)
    {
        if (m_Accounts is null || _Participation(pid) is not { } stored || !_GroupNow(pid, stored).Exists(r => r.PID == target))
        {
            code = EErrorCode.RANKING_PLAYER_IS_NOT_PARTICIPANT;
            return null;
        }
        var list = new List<CTournamentRoundHoleScoreInfo>();
        foreach (var (round, played) in stored.Played.OrderBy(p => p.Key))
        {
            if (target == pid)
            {
                list.Add(new CTournamentRoundHoleScoreInfo { RoundType = (ETournamentRoundType)round, HoleScore = TournamentGroup.ShotsText(played.Shots) });
            }
            else if (Tables.RoundOf(stored.LevelID, round) is { } row)
            {
                list.Add(new CTournamentRoundHoleScoreInfo
                {
                    RoundType = (ETournamentRoundType)round,
                    HoleScore = TournamentGroup.ShotsText(TournamentGroup.BotShots((int)(target - TournamentGroup.BOT_PID), round, row.MaxGames)),
                });
            }
        }
        return list;
    }

    // After a game: the player's first place in the group or a higher one is told, with the cut line.
    private CProtocolData? _Rise(long pid, StoredTournament stored, long previousScore)
    {
        var after = _GroupNow(pid, stored);
        if (after.Find(r => r.PID == pid) is not { } mine)
            return null;
        ERankingChangeType change;
        if (stored.PlayCnt <= 1)
        {
            change = ERankingChangeType.New;
        }
        else
        {
            var before = _GroupOf(pid, stored, stored.RoundType, previousScore, stored.PlayCnt - 1).Find(r => r.PID == pid);
            if (before is null || before.Rank <= mine.Rank)
                return null;
            change = ERankingChangeType.Up;
            mine.PrevRank = before.Rank;
        }
        return new GS2CProtocolData.CNotifyTournamentSeasonRankingRiseInfo_V4
        {
            RankingChangeType = change,
            RankingSeasonRankingRecordInfo = _Ranking(after),
            CutLineRank = _CutLine(stored),
        };
    }

    // Once the participation's round has ended and settled: its result, told once.
    private CProtocolData? _ResultOnce(long pid, StoredTournament stored)
    {
        if (m_Season is not { } season || stored.SeasonNum != season.SeasonNum || stored.State == (int)ETournamentPlayerState.Participation
            || stored.ResultSent == stored.RoundType || _Now() < season.RoundEnd(stored.RoundType))
            return null;
        stored.ResultSent = stored.RoundType;
        m_Accounts!.Tournament.StoreTournament(pid, stored, 0, _Wallet(pid));
        var records = stored.PlayCnt == 0 ? [] : _GroupNow(pid, stored);
        return new GS2CProtocolData.CNotifyPrevTournamentSeasonResultInfo_V2
        {
            RankingType = ERankingType.Tournament,
            RoundType = (ETournamentRoundType)stored.RoundType,
            LevelID = stored.LevelID,
            PlayerState = (ETournamentPlayerState)stored.State,
            PrevSeasonRankingRecordInfos = [.. records.Select(r => new CPrevTournamentSeasonRankingRecordInfo_V2
            {
                PID = r.PID,
                Rank = r.Rank,
                Score = r.Score,
                PlayCnt = r.PlayCnt,
                FacebookID = r.FacebookID,
                Nickname = r.Nickname,
                CountryCode = r.CountryCode,
                PrevKingdomDivisionID = r.PrevKingdomDivisionID,
                RankingCriterionInfo = r.RankingCriterionInfo,
            })],
        };
    }

    private void _RegisterGroups(ServerMessageHandlers handlers)
    {
        _Answer<C2GSProtocolData.CTournamentRoundHoleScoreReq, GS2CProtocolData.CTournamentRoundHoleScoreAck>(handlers, C2GSProtocol.TournamentRoundHoleScoreReq,
            (GameSession session, C2GSProtocolData.CTournamentRoundHoleScoreReq? request, ref EErrorCode code) =>
            {
                m_HoleScores[session] = _HoleScores(Hooks.PlayerOf(session), request?.TargetPID ?? 0, ref code);
                return [];
            },
            (session, _, ack) => ack.RoundHoleScoreInfos = m_HoleScores.TryRemove(session, out var scores) ? scores : null,
            keys: (_, _) => ([], []));
        _Answer<C2GSProtocolData.CSearchTournamentSeasonRankingRecordReq, GS2CProtocolData.CSearchTournamentSeasonRankingRecordAck_V4>(handlers, C2GSProtocol.SearchTournamentSeasonRankingRecordReq, null,
            (session, _, ack) =>
            {
                ack.RankingType = ERankingType.Tournament;
                // The player's own lock: its participation may be settled on the way; the group is made of its own rows.
                using (_Locked(Hooks.PlayerOf(session)))
                    ack.RankingSeasonRankingRecordInfo = _Ranking(_CurrentGroup(Hooks.PlayerOf(session)));
            });
        _Answer<C2GSProtocolData.CSearchTournamentPrevRoundRankingRecordReq, GS2CProtocolData.CSearchTournamentPrevRoundRankingRecordAck_V4>(handlers, C2GSProtocol.SearchTournamentPrevRoundRankingRecordReq, null,
            (session, _, ack) =>
            {
                using (_Locked(Hooks.PlayerOf(session)))
                    ack.RankingSeasonRankingRecordInfo = _Ranking(_LastGroup(Hooks.PlayerOf(session)));
            });
    }
}

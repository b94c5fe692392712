using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Tournament;

// The level choice, the games of a round against the scripted opponent, and the verdict of a round once it ended.
public sealed partial class TournamentService
{
    private readonly System.Collections.Concurrent.ConcurrentDictionary<long, (long Prev, long Cur)> m_LastScores = new();

    private (long Coin, long Cash) _Wallet(long pid) => m_WalletOf!(pid);

    private CProtocolData _Money((long Coin, long Cash) wallet, long pid) =>
        new GS2CProtocolData.CNotifyMoneyInfo { Coin = wallet.Coin, Cash = wallet.Cash, Credit = m_CreditOf?.Invoke(pid) ?? 0 };

    private CProtocolData _ParticipationPush(long pid) => new GS2CProtocolData.CNotifyTournamentParticipation { ParticipationInfo = _Record(pid) };

    // 10082: entry while a qualifying round runs and before its entry closes, once a season, to a level offered whose
    // limits the player meets, paying its admission fee.
    private IEnumerable<CProtocolData> _Select(GameSession session, C2GSProtocolData.CSelectTournamentLevelReq? request, ref EErrorCode errorCode)
    {
        long pid = Hooks.PlayerOf(session);
        var now = _Now();
        if (m_Accounts is null || pid == 0 || request is null || m_Season is not { } season)
        {
            errorCode = EErrorCode.RANKING_NOT_EXIST_RANKING_SEASON;
            return [];
        }
        int round = season.RoundAt(now);
        if (round > 3 || season.StateAt(now) != ERankingSeasonState.Running
            || now >= season.RoundEnd(round).AddMinutes(-Tables.Config("QualifyingEntryOffsetMinute")))
        {
            errorCode = EErrorCode.RANKING_EXPIRED_ENTRY_TIME;
            return [];
        }
        if (_Participation(pid) is { } held && held.SeasonNum == season.SeasonNum)
        {
            errorCode = EErrorCode.RANKING_ALREADY_SELECT_TOURNAMENT_LEVEL;
            return [];
        }
        if (Tables.OfferedLevel(request.LevelID) is not { } level)
        {
            errorCode = EErrorCode.RANKING_INVALID_TOURNAMENT_LEVEL;
            return [];
        }
        // Bounds inclusive, as the client shows them.
        if (level.RestrictionType == 2 && m_TrophiesOf!(pid) is var trophies && (trophies < level.TrophyMin || trophies > level.TrophyMax))
        {
            errorCode = EErrorCode.RANKING_NOT_ENOUGH_TROPHY_CONDITION;
            return [];
        }
        if (level.RestrictionType == 1 && m_DivisionOf!(pid) is var division && (division < level.DivisionMin || division > level.DivisionMax))
        {
            errorCode = EErrorCode.RANKING_NOT_ENOUGH_DIVISION_CONDITION;
            return [];
        }
        var wallet = _Wallet(pid);
        if (wallet.Coin < level.AdmissionFee)
        {
            errorCode = EErrorCode.NOT_ENOUGH_COIN;
            return [];
        }
        var participation = new StoredTournament
        {
            SeasonNum = season.SeasonNum,
            LevelID = level.LevelID,
            RoundType = round,
            State = (int)ETournamentPlayerState.Participation,
        };
        wallet = m_Accounts.Tournament.StoreTournament(pid, participation, -level.AdmissionFee, wallet);
        Hooks.Log?.Invoke($"[Tournament] {pid} entered level {level.LevelID} in round {round} for {level.AdmissionFee}");
        return level.AdmissionFee > 0 ? [_Money(wallet, pid), _ParticipationPush(pid)] : [_ParticipationPush(pid)];
    }

    // 10084: a game of the running round for a participant of this season who may play in it and has games and coins
    // left; the fee is taken and the record moved into the round before the pairing, which the scripted opponent takes.
    private void _OnJoinMatch(GameSession session, C2GSProtocolData.CJoinTournamentMatchReq? request)
    {
        Hooks.Receive(C2GSProtocol.JoinTournamentMatchReq, request);
        if (request is null || m_Match is null || Hooks.IsIgnored(C2GSProtocol.JoinTournamentMatchReq))
            return;
        long pid = Hooks.PlayerOf(session);
        var code = Hooks.TakeFailure(C2GSProtocol.JoinTournamentMatchReq);
        List<CProtocolData> pushes = [];
        int prize = 0;
        using (_Locked(pid))
        {
            if (code == EErrorCode.SUCCESS)
                code = _Join(pid, request.StageID, pushes, out prize);
        }
        if (code != EErrorCode.SUCCESS)
        {
            session.Send(new GS2CProtocolData.CJoinMatchAck { ErrorCode = code, StageID = request.StageID });
            return;
        }
        foreach (var push in pushes)
            session.Send(push);
        m_Match.PairTournament(session, pid, request.StageID, request.AvailableMapIDs ?? [], prize);
    }

    private EErrorCode _Join(long pid, int stageID, List<CProtocolData> pushes, out int prize)
    {
        prize = 0;
        var now = _Now();
        if (m_Accounts is null || m_Season is not { } season)
            return EErrorCode.RANKING_NOT_EXIST_RANKING_SEASON;
        if (_Participation(pid) is not { } stored)
            return EErrorCode.RANKING_PLAYER_IS_NOT_PARTICIPANT;
        if (stored.SeasonNum != season.SeasonNum)
            return EErrorCode.RANKING_PLAYER_IS_NOT_PARTICIPANT_CUR_SEASON;
        if (season.StateAt(now) != ERankingSeasonState.Running)
            return EErrorCode.RANKING_SEASON_IS_NOT_RUNNING;
        int round = season.RoundAt(now);
        if (stageID != TournamentTables.RoundID(stored.LevelID, round) || Tables.RoundOf(stored.LevelID, round) is not { } row
            || Tables.OfferedLevel(stored.LevelID) is not { } level)
            return EErrorCode.RANKING_NOT_EXIST_REFERENCE_DATA;
        var state = (ETournamentPlayerState)stored.State;
        bool isInRound = stored.RoundType == round && state == ETournamentPlayerState.Participation;
        if (!isInRound)
        {
            bool hasQualified = (stored.RoundType <= 3 && state == ETournamentPlayerState.Pass) || (stored.RoundType == 4 && state == ETournamentPlayerState.Pass);
            bool mayEnter = round switch
            {
                // A later qualifying round is a new chance for whoever has not qualified yet.
                <= 3 => stored.RoundType < round && state is ETournamentPlayerState.Fail or ETournamentPlayerState.NoPlay,
                4 => stored.RoundType <= 3 && hasQualified,
                _ => stored.RoundType == 4 && hasQualified,
            };
            if (!mayEnter)
                return round <= 3 && state == ETournamentPlayerState.Pass ? EErrorCode.RANKING_ALREADY_PASS_PLAYER : EErrorCode.RANKING_FAIL_PLAYER;
        }
        if (isInRound && stored.PlayCnt >= row.MaxGames)
            return EErrorCode.RANKING_ALREADY_PLAYED_MAX_COUNT;
        var wallet = _Wallet(pid);
        if (wallet.Coin < level.EntryFee)
            return EErrorCode.NOT_ENOUGH_COIN;
        if (!isInRound)
        {
            stored.RoundType = round;
            stored.State = (int)ETournamentPlayerState.Participation;
            stored.PlayCnt = 0;
            stored.Score = 0;
        }
        wallet = m_Accounts.Tournament.StoreTournament(pid, stored, -level.EntryFee, wallet);
        m_InMatch[pid] = round;
        prize = level.Prize;
        pushes.Add(_Money(wallet, pid));
        if (!isInRound)
            pushes.Add(_ParticipationPush(pid));
        Hooks.Log?.Invoke($"[Tournament] {pid} plays round {round} game {stored.PlayCnt + 1} for {level.EntryFee}");
        return EErrorCode.SUCCESS;
    }

    // A tournament game of the player ended: one more game played, its score and shots added; a rise in the group is
    // told after the participation.
    private IEnumerable<CProtocolData> _MatchEnded(object game, long pid, bool isWin)
    {
        int shots = (game as Match.MatchGame)?.Seats.FirstOrDefault(s => s.PID == pid)?.Strokes ?? 0;
        using (_Locked(pid))
        {
            if (!m_InMatch.TryRemove(pid, out int round) || m_Accounts is null || _Participation(pid) is not { } stored
                || stored.RoundType != round || stored.State != (int)ETournamentPlayerState.Participation)
                return [];
            long previous = stored.Score;
            stored.PlayCnt++;
            stored.Score += isWin ? WIN_SCORE : LOSE_SCORE;
            if (!stored.Played.TryGetValue(round, out var played))
                stored.Played[round] = played = new StoredTournamentRound();
            played.Score = stored.Score;
            played.PlayCnt = stored.PlayCnt;
            played.Shots.Add(shots);
            m_Accounts.Tournament.StoreTournament(pid, stored, 0, _Wallet(pid));
            m_LastScores[pid] = (previous, stored.Score);
            Hooks.Log?.Invoke($"[Tournament] {pid} {(isWin ? "won" : "lost")}: {stored.PlayCnt} games, score {stored.Score}");
            return _Rise(pid, stored, previous) is { } rise ? [_ParticipationPush(pid), rise] : [_ParticipationPush(pid)];
        }
    }

    // The end of a tournament game as the client reads it: the match's result with the player's score before and after.
    private CProtocolData? _EndNotice(long pid, GS2CProtocolData.CNotifyEndMatchInfo notice)
    {
        using (_Locked(pid))
        {
            if (!m_LastScores.TryRemove(pid, out var score))
                return null;
            return new GS2CProtocolData.CNotifyEndTournamentMatchInfo
            {
                ErrorCode = notice.ErrorCode,
                MatchResultInfos = notice.MatchResultInfos,
                Prize = notice.Prize,
                MatchScoreInfo = [new CTournamentEndMatchScoreInfo { PID = pid, PrevScore = score.Prev, CurScore = score.Cur }],
            };
        }
    }

    // The participation as it stands now: a round of this season that has ended is settled once, by the player's
    // place in a group that bots fill to its size; no game is NoPlay, and the final passes everyone who played.
    private StoredTournament? _Participation(long pid)
    {
        var stored = m_Accounts!.Tournament.TournamentOf(pid);
        if (stored is null || m_Season is not { } season || stored.SeasonNum != season.SeasonNum
            || stored.State != (int)ETournamentPlayerState.Participation || _Now() < season.RoundEnd(stored.RoundType))
            return stored;
        stored.State = (int)(stored.PlayCnt == 0 ? ETournamentPlayerState.NoPlay
            : stored.RoundType == TournamentSeason.ROUND_COUNT || _Place(stored) is var (place, passing) && place <= passing ? ETournamentPlayerState.Pass
            : ETournamentPlayerState.Fail);
        m_Accounts.Tournament.StoreTournament(pid, stored, 0, _Wallet(pid));
        Hooks.Log?.Invoke($"[Tournament] {pid} round {stored.RoundType}: {(ETournamentPlayerState)stored.State}");
        return stored;
    }

    // The player's place in the group, whose bots' scores spread evenly from nothing to every game won, and the places
    // that pass: the share of the group rounded up, as the rankings draw the line.
    private (int Place, int Passing) _Place(StoredTournament stored)
    {
        var row = Tables.RoundOf(stored.LevelID, stored.RoundType);
        int members = Math.Max(2, row?.GroupMemberCount ?? 2);
        var group = TournamentGroup.Build(members, row?.MaxGames ?? 1, 0, string.Empty, stored.Score, stored.PlayCnt);
        int place = group.Find(r => r.PID == 0)?.Rank ?? members;
        return (place, Math.Max(1, CutLine(members, row?.QualificationRange ?? 0)));
    }
}

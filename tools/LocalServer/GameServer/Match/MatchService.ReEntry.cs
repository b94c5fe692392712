using System.Collections.Concurrent;
using Galloran.Protocol;
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Match;

// Re-entry: a player whose connection broke keeps its seat while the match runs on (its turns time out). The
// server keeps what a re-entering client needs to resume: each player's ball and lie, the current turn's relayed
// events, samples and path, the random index, the deadline and the club slots in use. The next login of that player
// is told a match is in progress and offered it (20055); its confirmation (10033) resumes it, a decline loses it.
public sealed partial class MatchService
{
    // Each keep is its match's, under that match's lock.
    private readonly ConcurrentDictionary<MatchGame, ReEntryKeep> m_Kept = new();
    // Players whose match ended while they were away: their next confirmation hears that it ended. Written as a match
    // ends, under its lock alone.
    private readonly ConcurrentDictionary<long, byte> m_MissedEnd = new();

    /// <summary>The form of the re-entry confirmation reply: 20206 (the current one), 20187 or 20056.</summary>
    public EProtocolID ReEntryReplyForm { get; set; } = GS2CProtocol.CompleteReEntryMatchAck_V2;

    /// <summary>The re-entry offers sent, in order.</summary>
    public List<GS2CProtocolData.CNotifyWaitingReEntryMatchInfo> ReEntryOffers { get; } = [];

    /// <summary>The re-entry states sent with a successful confirmation, in order.</summary>
    public List<GS2CProtocolData.CCompleteReEntryMatchAck_V2> ReEntryStates { get; } = [];

    /// <summary>Whether <paramref name="pid"/> has a match to return to: one still played, or one that ended while it was away.</summary>
    /// <remarks><paramref name="session"/> is the session asking: a match seated on it is simply going on.</remarks>
    public EMatchMode ProgressingMatchOf(GameSession session, long pid)
    {
        using (_Locked())
            return _AwayGame(pid, session) is not null || m_MissedEnd.ContainsKey(pid) ? EMatchMode.Normal : EMatchMode.None;
    }

    private void _RegisterReEntry(ServerMessageHandlers handlers)
    {
        handlers.Register<C2GSProtocolData.CCompleteReEntryMatchReq>(C2GSProtocol.CompleteReEntryMatchReq, _OnCompleteReEntry);
        Hooks.ProgressingMatchOf = ProgressingMatchOf;
        Hooks.SignedIn += _OfferReEntry;
    }

    // After the login's own pushes: the offer of the match the player is seated in on another, broken session.
    private void _OfferReEntry(GameSession session, long pid)
    {
        GS2CProtocolData.CNotifyWaitingReEntryMatchInfo offer;
        using (_Locked())
        {
            var game = _AwayGame(pid, session);
            if (game is null && !m_MissedEnd.ContainsKey(pid))
                return;
            offer = new GS2CProtocolData.CNotifyWaitingReEntryMatchInfo
            {
                ErrorCode = EErrorCode.SUCCESS,
                MatchInfo = game?.Info ?? m_LastInfoOf.GetValueOrDefault(pid),
                EntryFee = game?.Stage.EntryFee ?? 0,
                StageType = EStageType.None,
            };
            ReEntryOffers.Add(offer);
        }

        Hooks.Log?.Invoke($"[Match] re-entry offered to {pid}");
        session.Send(offer);
    }

    private void _OnCompleteReEntry(GameSession session, C2GSProtocolData.CCompleteReEntryMatchReq? request)
    {
        Hooks.Receive(C2GSProtocol.CompleteReEntryMatchReq, request);
        if (request is null || Hooks.IsIgnored(C2GSProtocol.CompleteReEntryMatchReq))
            return;
        var pid = Hooks.PlayerOf(session);
        var failure = Hooks.TakeFailure(C2GSProtocol.CompleteReEntryMatchReq);
        using (_Locked())
        {
            if (failure != EErrorCode.SUCCESS)
            {
                _SendReEntryReply(session, new GS2CProtocolData.CCompleteReEntryMatchAck_V2 { ErrorCode = failure });
                return;
            }

            using var locked = _LockedAwayGame(pid, session, out var game);
            if (game is null)
            {
                var code = m_MissedEnd.TryRemove(pid, out _) ? EErrorCode.MATCH_ENDED_MATCH : EErrorCode.MATCH_NOT_EXIST_FIELD;
                _SendReEntryReply(session, new GS2CProtocolData.CCompleteReEntryMatchAck_V2 { ErrorCode = code });
                return;
            }

            var seat = game.Seats.First(s => s.PID == pid);
            if (!request.IsReEntryOK)
            {
                // A declined return loses the match: the other player wins as if this one had left.
                Hooks.Log?.Invoke($"[Match] {pid} declined the re-entry into field {game.Info.FieldID}");
                _SendReEntryReply(session, new GS2CProtocolData.CCompleteReEntryMatchAck_V2 { ErrorCode = EErrorCode.MATCH_CANCEL_REENTRY_MATCH });
                seat.IsLeft = true;
                _ForgetSeat(seat);
                if (game.Phase == MatchPhase.Playing)
                    _Finish(game, game.Seats.First(s => s != seat), seat);
                return;
            }

            _MoveSeat(game, seat, session);
            var state = _ReEntryState(game, seat);
            ReEntryStates.Add(state);
            Hooks.Log?.Invoke($"[Match] {pid} re-enters field {game.Info.FieldID} at turn {game.Turn} ({state.CurFieldPlayerState})");
            _SendReEntryReply(session, state);
        }
    }

    // The seat, its room and the relays follow the player to its new session.
    private void _MoveSeat(MatchGame game, MatchSeat seat, GameSession session)
    {
        if (seat.Session is { } old && m_Paired.TryRemove(old, out var pair))
        {
            m_Paired[session] = pair;
            var i = pair.Sessions.IndexOf(old);
            if (i >= 0)
                pair.Sessions[i] = session;
        }

        // A recorded player played by the returning client follows it: else its relays would be echoed to that
        // client as a live opponent's, and its reports refused.
        foreach (var driven in game.Seats.Where(s => s.Driver is not null && s.Driver == seat.Session))
            driven.Driver = session;
        seat.Session = session;
    }

    private void _ForgetSeat(MatchSeat seat)
    {
        if (seat.Session is { } old)
            m_Paired.TryRemove(old, out _);
    }

    private GS2CProtocolData.CCompleteReEntryMatchAck_V2 _ReEntryState(MatchGame game, MatchSeat seat)
    {
        var keep = _Keep(game);
        // The turn is over once its result is out (the shooter's or the server's time-out); else it runs on. In a
        // shared turn that is the returning player's own result.
        var isOver = _IsSameTurn(game) ? m_ShootOuts[game].Results.ContainsKey(seat) : game.IsResultSent;
        var balls = new Dictionary<long, CFieldBallInfo>();
        foreach (var s in game.Seats)
        {
            balls[s.PID] = new CFieldBallInfo
            {
                BallID = keep.BallOf.GetValueOrDefault(s.PID, _AttachedBall(game, s.PID)),
                BallPos = s.Pos is { } pos ? new CVector { X = pos.X, Y = pos.Y, Z = pos.Z } : null,
                BallState = s.Lie,
            };
        }

        return new GS2CProtocolData.CCompleteReEntryMatchAck_V2
        {
            ErrorCode = EErrorCode.SUCCESS,
            TotalTurn = game.Turn,
            ShootOutType = m_ShootOuts.TryGetValue(game, out var shootOut) ? shootOut.Kind : EShootOutType.None,
            MySHootOutTurnOrders = shootOut is null ? null : [.. game.Seats.Select(s => s.PID)],
            CurRandomValueIndex = game.RandomIndex,
            ExpireTurnTime = keep.Deadline,
            CurFieldPlayerState = isOver ? EFieldPlayerState.EndTurn : EFieldPlayerState.PlayTurn,
            DicFieldBallInfo = balls,
            DicCurTurnPlayInfo = keep.Turns.ToDictionary(t => t.Key, t => _Copy(t.Value)),
            DicClubTypesUsing2ndSlot = _SlotsInUse(keep, 2),
            DicClubTypesUsing3rdSlot = _SlotsInUse(keep, 3),
        };
    }

    private static int _AttachedBall(MatchGame game, long pid) =>
        game.Info.FieldPlayerInfos?.FirstOrDefault(p => p.PID == pid)?.BallInfos?.FirstOrDefault(b => b.IsAttached)?.ID ?? 0;

    private static Dictionary<long, List<EClubType>> _SlotsInUse(ReEntryKeep keep, int slot) =>
        keep.Slots.Where(s => s.Value.Count > 0).ToDictionary(s => s.Key, s => s.Value.Where(c => c.Value == slot).Select(c => c.Key).ToList());

    private void _SendReEntryReply(GameSession session, GS2CProtocolData.CCompleteReEntryMatchAck_V2 state)
    {
        if (ReEntryReplyForm == GS2CProtocol.CompleteReEntryMatchAck)
        {
            session.Send(new GS2CProtocolData.CCompleteReEntryMatchAck { ErrorCode = state.ErrorCode, TotalTurn = state.TotalTurn, CurRandomValueIndex = state.CurRandomValueIndex });
            return;
        }

        if (ReEntryReplyForm == GS2CProtocol.CompleteReEntryMatchAck_Old)
        {
            session.Send(new GS2CProtocolData.CCompleteReEntryMatchAck_Old { ErrorCode = state.ErrorCode, TotalTurn = state.TotalTurn, CurRandomValueIndex = state.CurRandomValueIndex });
            return;
        }

        session.Send(state);
    }

    // Called under the matches' lock: the away game's lock, taken, with that game; no lock and no game when there is
    // none. A game that ended or took the player back while its lock was awaited is looked up again.
    private LockScope _LockedAwayGame(long pid, GameSession session, out MatchGame? game)
    {
        while (_AwayGame(pid, session) is { } found)
        {
            var scope = _Locked(found.Lock);
            if (_AwayGame(pid, session) == found)
            {
                game = found;
                return scope;
            }
            scope.Dispose();
        }
        game = null;
        return default;
    }

    // The running match the player is seated in on another session than the asking one.
    private MatchGame? _AwayGame(long pid, GameSession session)
    {
        foreach (var pair in m_Paired.Values.Distinct())
        {
            if (pair.Game is { Phase: MatchPhase.Playing } game
                && game.Seats.Any(s => s.PID == pid && !s.IsScripted && !s.IsLeft && s.Session != session))
                return game;
        }

        return null;
    }

    private readonly ConcurrentDictionary<long, CNormalMatchInfo> m_LastInfoOf = new();

    // Called under the match's lock when a turn starts: the records of the last turn go, the deadline is kept.
    private void _KeepTurnStart(MatchGame game, DateTime deadline)
    {
        var keep = _Keep(game);
        keep.Turns.Clear();
        keep.Deadline = deadline;
    }

    // Called under the match's lock for each relay of the current player: the server's own record of the turn.
    private void _KeepRelayed(MatchGame game, CProtocolData request) => _KeepRelayedOf(game, game.Current.PID, request);

    // Called under the match's lock for each relay of a player in the current turn (in a shared turn, each player's own).
    private void _KeepRelayedOf(MatchGame game, long pid, CProtocolData request)
    {
        var keep = _Keep(game);
        if (!keep.Turns.TryGetValue(pid, out var turn))
            keep.Turns[pid] = turn = new CMatchPlayRecordInfo.CTurnPlayInfo { ActionEventInfos = [] };
        _AddRelay(turn, request);
        if (request is C2GSProtocolData.CNotifyChangeEquipInMatchActionInfo { ChangeEquipActionInfo: { } change } && turn.ActionEventInfos!.Count > 0)
            _KeepChange(keep, pid, change);
    }

    private static void _KeepChange(ReEntryKeep keep, long pid, CChangeEquipActionInfo change)
    {
        if (change.BallID > 0)
            keep.BallOf[pid] = change.BallID;
        var slot = (int)change.ClobSlot;
        if (slot <= 0)
            return;
        var (type, index) = slot <= 16 ? ((EClubType)((slot - 1) / 2 + 1), (slot - 1) % 2 + 1) : ((EClubType)(slot - 16), 3);
        if (!keep.Slots.TryGetValue(pid, out var slots))
            keep.Slots[pid] = slots = [];
        slots[type] = index;
    }

    // Called under the match's lock when a match is decided: a seated player not connected then hears of it on its return.
    private void _KeepMissedEnd(MatchGame game)
    {
        m_Kept.TryRemove(game, out _);
        foreach (var seat in game.Seats.Where(s => !s.IsScripted && !s.IsLeft))
        {
            if (seat.Session?.IsConnected == true)
                continue;
            m_MissedEnd[seat.PID] = 0;
            m_LastInfoOf[seat.PID] = game.Info;
        }
    }

    // Called under the match's lock when a level match stops without a shoot-out: nobody can come back to it.
    private void _DropKeep(MatchGame game) => m_Kept.TryRemove(game, out _);

    /// <summary>How many matches' re-entry state is held.</summary>
    internal int ReEntryKeepCount
    {
        get
        {
            return m_Kept.Count;
        }
    }

    private ReEntryKeep _Keep(MatchGame game)
    {
        if (!m_Kept.TryGetValue(game, out var keep))
            m_Kept[game] = keep = new ReEntryKeep();
        return keep;
    }

    private static void _Add<T>(Dictionary<int, List<T>> map, int key, T sample)
    {
        if (!map.TryGetValue(key, out var list))
            map[key] = list = [];
        list.Add(sample);
    }

    // The reply gets its own lists: the re-entering client empties what it restores.
    private static CMatchPlayRecordInfo.CTurnPlayInfo _Copy(CMatchPlayRecordInfo.CTurnPlayInfo t) => new()
    {
        ShotIndicatorAngle = t.ShotIndicatorAngle,
        BallState = t.BallState,
        ActionEventInfos = t.ActionEventInfos?.ToList(),
        DicCameraActionInfo = t.DicCameraActionInfo?.ToDictionary(p => p.Key, p => p.Value.ToList()),
        DicTargetPointActionInfo = t.DicTargetPointActionInfo?.ToDictionary(p => p.Key, p => p.Value.ToList()),
        DicBallSpinActionInfo = t.DicBallSpinActionInfo?.ToDictionary(p => p.Key, p => p.Value.ToList()),
        DicIndicatorActionInfo = t.DicIndicatorActionInfo?.ToDictionary(p => p.Key, p => p.Value.ToList()),
        DicChangeEquipActionInfo = t.DicChangeEquipActionInfo?.ToDictionary(p => p.Key, p => p.Value),
        BallSimulateInfos = t.BallSimulateInfos?.ToList(),
        DicBallSimulateEvent = t.DicBallSimulateEvent?.ToDictionary(p => p.Key, p => p.Value.ToList()),
    };

    private sealed class ReEntryKeep
    {
        public Dictionary<long, CMatchPlayRecordInfo.CTurnPlayInfo> Turns { get; } = [];

        public DateTime? Deadline { get; set; }

        public Dictionary<long, int> BallOf { get; } = [];

        public Dictionary<long, Dictionary<EClubType, int>> Slots { get; } = [];
    }
}

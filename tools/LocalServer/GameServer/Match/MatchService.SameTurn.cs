using Galloran.Protocol;
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Match;

// The simultaneous shoot-out between live players is one shared turn: each is told the turn is its own, each
// shoots at once, its inputs and its result go to the others, and each confirms the others' results. Once every
// result is in (a missing one times out at the deadline) and confirmed, the shoot-out is decided.
public sealed partial class MatchService
{
    // Called under the match's lock: the turn is a shared one of a simultaneous shoot-out; only live players share a turn
    // (a scripted or recorded opponent's turns come one after the other).
    private bool _IsSameTurn(MatchGame game) =>
        m_ShootOuts.TryGetValue(game, out var state) && state.Kind == EShootOutType.Simultaneous && game.Seats.All(s => s.Session is not null);

    // Called under the match's lock: each player is told that the turn is its own.
    private bool _SendSameTurnStart(MatchGame game, GS2CProtocolData.CNotifyStartMatchTurnInfo notice)
    {
        if (!_IsSameTurn(game))
            return false;
        foreach (var seat in game.LiveSeats)
        {
            seat.Session!.Send(new GS2CProtocolData.CNotifyStartMatchTurnInfo
            {
                TotalTurn = notice.TotalTurn,
                CurPlayerPID = seat.PID,
                IsShootOut = notice.IsShootOut,
                ExpireTurnTime = notice.ExpireTurnTime,
                TurnStartTime = notice.TurnStartTime,
            });
        }

        return true;
    }

    // Called under the match's lock with a relay; true when the shared turn took it: passed on from the sender while its
    // own result is not in.
    private bool _TakeSameTurnRelay(MatchGame game, GameSession session, EProtocolID id, CProtocolData request, Func<long, CProtocolData> notice)
    {
        if (!_IsSameTurn(game))
            return false;
        var state = m_ShootOuts[game];
        if (game.SeatOf(session) is not { } seat || state.Results.ContainsKey(seat))
        {
            _Trace(game, Hooks.PlayerOf(session), id, request, false);
            return true;
        }

        _Passing(game, _Trace(game, seat.PID, id, request, true), seat);
        _SendToOthers(game, seat, notice(seat.PID));
        _KeepRelayedOf(game, seat.PID, request);
        return true;
    }

    // Called under the match's lock with a turn report; true when the shared turn took it.
    private bool _TakeSameTurnResult(MatchGame game, GameSession session, C2GSProtocolData.CNotifyMatchTurnResultInfo? request)
    {
        if (!_IsSameTurn(game))
            return false;
        var state = m_ShootOuts[game];
        if (game.SeatOf(session) is not { } seat || state.Results.ContainsKey(seat) || _CheckResult(request?.TurnResultInfo, game.Turn) is not { } result)
        {
            _Trace(game, Hooks.PlayerOf(session), C2GSProtocol.NotifyMatchTurnResultInfo, request, false);
            return true;
        }

        _Trace(game, seat.PID, C2GSProtocol.NotifyMatchTurnResultInfo, request, true);
        _SameTurnResult(game, seat, result);
        return true;
    }

    // Called under the match's lock: a player's shot (or its time-out, when null) is in and goes to the others.
    private void _SameTurnResult(MatchGame game, MatchSeat seat, CTurnResultInfo? result)
    {
        var state = m_ShootOuts[game];
        seat.Strokes++;
        state.Results[seat] = result;
        if (result is not null)
        {
            seat.Pos = result.Pos;
            seat.Lie = result.BallState;
            seat.IsHoleIn |= result.BallState == EBallState.HoleIn;
        }

        var sent = result ?? new CTurnResultInfo
        {
            IsTimeOut = true,
            BallState = seat.Lie,
            Pos = seat.Pos is { } pos ? new CVector { X = pos.X, Y = pos.Y, Z = pos.Z } : null,
            RandomValueIndex = game.RandomIndex,
            IsByServer = true,
            TotalTurn = game.Turn,
        };
        seat.Results.Add(sent);
        var sync = new GS2CProtocolData.CSyncMatchTurnResultReq { PID = seat.PID, TotalTurn = game.Turn, TurnResultInfo = sent };
        _Passing(game, _Trace(game, seat.PID, GS2CProtocol.SyncMatchTurnResultReq, sync, true), seat);
        if (result is null)
            _SendToAll(game, sync);
        else
            _SendToOthers(game, seat, sync);
        // As after any turn's result, the players have the confirmation period to watch the last shot and confirm it,
        // however late in the turn it came: a player back from a drop plays its own shot first, then the other's.
        if (game.Seats.All(state.Results.ContainsKey))
        {
            int turn = game.Turn;
            _SetTurnTimer(game, ConfirmPeriod, () => _OnDeadline(game, turn));
        }

        _TrySameTurnEnd(game);
    }

    // Called under the match's lock with a confirmation; true when the shared turn took it: a player confirms the others'
    // results, each counted once it is out.
    private bool _TakeSameTurnConfirm(MatchGame game, GameSession session, C2GSProtocolData.CSyncMatchTurnResultAck request)
    {
        if (!_IsSameTurn(game))
            return false;
        var state = m_ShootOuts[game];
        var seat = game.SeatOf(session);
        var taken = seat is not null && (request.TotalTurn & 0xff) == (game.Turn & 0xff) && state.Results.Keys.Any(s => s != seat);
        _Trace(game, seat?.PID ?? Hooks.PlayerOf(session), C2GSProtocol.SyncMatchTurnResultAck, request, taken);
        if (taken)
        {
            game.Confirmed.Add(seat!);
            _TrySameTurnEnd(game);
        }

        return true;
    }

    // Called under the match's lock at the deadline; true when the shared turn took it: every missing shot times out, and
    // at the end of the confirmation period after the results a missing confirmation no longer holds the decision back.
    private bool _SameTurnDeadline(MatchGame game)
    {
        if (!_IsSameTurn(game))
            return false;
        var state = m_ShootOuts[game];
        if (game.Seats.All(state.Results.ContainsKey))
        {
            _EndTurn(game);
            return true;
        }

        Hooks.Log?.Invoke($"[Match] shared shoot-out turn {game.Turn} timed out");
        int turn = game.Turn;
        _SetTurnTimer(game, ConfirmPeriod, () => _OnDeadline(game, turn));
        foreach (var seat in game.Seats.Where(s => !state.Results.ContainsKey(s)).ToList())
            _SameTurnResult(game, seat, null);
        return true;
    }

    private void _TrySameTurnEnd(MatchGame game)
    {
        var state = m_ShootOuts[game];
        if (game.Seats.All(state.Results.ContainsKey) && game.Seats.All(s => s.IsLeft || game.Confirmed.Contains(s)))
            _EndTurn(game);
    }
}

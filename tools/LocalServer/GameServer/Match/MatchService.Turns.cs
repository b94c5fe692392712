using System.Globalization;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Match;

// Turns: the server says whose turn starts and when it expires, relays the current player's inputs to the other,
// checks the shooter's result and asks the other to confirm it, and marks a turn timed out when no result comes.
public sealed partial class MatchService
{
    private MatchTables? m_Tables;

    /// <summary>The stage, map and turn values; the sample tables found upwards from the program when not set.</summary>
    public MatchTables Tables
    {
        get => m_Tables ??= _FindTables();
        set => m_Tables = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The turn length; the tables' ("defaultTurnTime") when null.</summary>
    public TimeSpan? TurnTime { get; set; }

    /// <summary>How long past the deadline the server waits for the shooter's result before it marks the turn timed out.</summary>
    public TimeSpan TurnGrace { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>How long, once a turn's result is out, the server waits for the confirmations before it goes on without them.</summary>
    public TimeSpan ConfirmPeriod { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>The server clock of the turn times; <see cref="GameService.Clock"/>'s unless set.</summary>
    public Func<DateTime> Now { get; set; }

    /// <summary>Where coins and stage records are kept; nothing is stored when null.</summary>
    public AccountStore? Accounts { get; set; }

    /// <summary>The coins of an account that has none stored yet.</summary>
    public long StartCoin { get; set; } = StarterAccount.START_COIN;

    /// <summary>The gold bars of an account that has none stored yet.</summary>
    public long StartCash { get; set; } = StarterAccount.START_CASH;

    private TimeSpan _TurnTime => TurnTime ?? Tables.TurnTime;

    /// <summary>
    /// Plays matches on the accounts of <paramref name="accounts"/> as <paramref name="gameServer"/> serves them:
    /// its clock for the turn times, the tables of <paramref name="refDataFolder"/>, and the starting account's first
    /// stage as the unlocked one of the stage-record push.
    /// </summary>
    public void UseAccounts(AccountStore accounts, GameServer gameServer, string refDataFolder, StarterAccount starter)
    {
        ArgumentNullException.ThrowIfNull(gameServer);
        ArgumentNullException.ThrowIfNull(starter);
        Accounts = accounts ?? throw new ArgumentNullException(nameof(accounts));
        Tables = MatchTables.Load(refDataFolder);
        Clock = gameServer.Handlers.Clock;
        MaxUnlockStageID = starter.FirstStageID;
        m_Starter = starter;
        gameServer.Stopping += () =>
        {
            if (!_WaitForQueuedWork(STOP_WAIT))
                Hooks.Log?.Invoke($"[Match] starts or ends still running {STOP_WAIT.TotalSeconds:0} s after the server stopped");
        };
    }

    // How long a stopping server waits for the matches' queued starts and ends: each is one unit, so longer means one
    // stuck on the database.
    private static readonly TimeSpan STOP_WAIT = TimeSpan.FromSeconds(30);

    private static MatchTables _FindTables()
    {
        string? folder = StarterAccount.FindSampleRefDataFolder();
        return folder is null ? MatchTables.Empty : MatchTables.Load(folder);
    }

    private void _RegisterTurns(ServerMessageHandlers handlers)
    {
        _Relay<C2GSProtocolData.CNotifyActionEventInfo>(handlers, C2GSProtocol.NotifyActionEventInfo,
            (pid, r) => new GS2CProtocolData.CNotifyActionEventInfo { PID = pid, ActionEventInfo = r.ActionEventInfo });
        _Relay<C2GSProtocolData.CNotifyCameraActionInfo>(handlers, C2GSProtocol.NotifyCameraActionInfo,
            (pid, r) => new GS2CProtocolData.CNotifyCameraActionInfo { PID = pid, CameraActionInfo = r.CameraActionInfo });
        _Relay<C2GSProtocolData.CNotifyTargetPointActionInfo>(handlers, C2GSProtocol.NotifyTargetPointActionInfo,
            (pid, r) => new GS2CProtocolData.CNotifyTargetPointActionInfo { PID = pid, TargetPointActionInfo = r.TargetPointActionInfo });
        _Relay<C2GSProtocolData.CNotifyBallSpinActionInfo>(handlers, C2GSProtocol.NotifyBallSpinActionInfo,
            (pid, r) => new GS2CProtocolData.CNotifyBallSpinActionInfo { PID = pid, BallSpinActionInfo = r.BallSpinActionInfo });
        _Relay<C2GSProtocolData.CNotifyIndicatorActionInfo>(handlers, C2GSProtocol.NotifyIndicatorActionInfo,
            (pid, r) => new GS2CProtocolData.CNotifyIndicatorActionInfo { PID = pid, IndicatorActionInfo = r.IndicatorActionInfo });
        _Relay<C2GSProtocolData.CNotifyChangeEquipInMatchActionInfo>(handlers, C2GSProtocol.NotifyChangeEquipInMatchActionInfo,
            (pid, r) => new GS2CProtocolData.CNotifyChangeEquipInMatchActionInfo { PID = pid, ChangeEquipActionInfo = r.ChangeEquipActionInfo });
        _Relay<C2GSProtocolData.CNotifyMatchSwingInfo>(handlers, C2GSProtocol.NotifyMatchSwingInfo,
            (pid, r) => new GS2CProtocolData.CNotifyMatchSwingInfo { PID = pid, SwingInfo = r.SwingInfo });
        handlers.Register<C2GSProtocolData.CNotifyEmoticonInfo>(C2GSProtocol.NotifyEmoticonInfo, _OnEmoticon);
        handlers.Register<C2GSProtocolData.CChangeEquipInMatchReq>(C2GSProtocol.ChangeEquipInMatchReq, _OnChangeEquip);
        handlers.Register<C2GSProtocolData.CNotifyMatchTurnResultInfo>(C2GSProtocol.NotifyMatchTurnResultInfo, _OnTurnResult);
        handlers.Register<C2GSProtocolData.CSyncMatchTurnResultAck>(C2GSProtocol.SyncMatchTurnResultAck, _OnConfirm);
    }

    // How many times a match's entry fees are tried when the database fails their unit: a unit that waited out the
    // database's wait for its writer is taken back whole and can be tried again.
    private const int STORE_START_TRIES = 3;

    // Called under the pair's lock once every live side reported ready. The entry fee is taken when the match is really
    // played, not when the pair was made: from every player in one unit, on a starts' thread, as a socket's thread
    // waiting there for the database's writer would hold up every other match's turns. Until the fees are stored the
    // match is Starting: turns, relays and confirmations are not taken, and a leave is answered at once and loses the
    // match as turn 1 begins. What the players are suggested of each other is stored there too, once turn 1 is out.
    private void _StartMatch(Pair pair)
    {
        // The field players are in the pair's order; a seat beyond the live sessions is the scripted opponent's.
        var players = pair.Info.FieldPlayerInfos ?? [];
        var seats = players.Select((p, i) => new MatchSeat(p.PID, i < pair.Sessions.Count ? pair.Sessions[i] : null,
            i >= pair.Sessions.Count && _IsRecordedMatch(pair.Info) ? pair.Sessions[0] : null)).ToList();
        var game = new MatchGame(pair.Info, pair.Stage ?? Tables.StageOf(pair.Info.StageID), MaxRound ?? Tables.MaxRoundOf(pair.Info.MapID), seats, pair.Lock);
        pair.Game = game;
        var met = players.Select((p, i) => (p.PID, p.Nickname, i < pair.Sessions.Count)).ToList();
        var payers = game.LiveSeats.Where(static s => s.PID > 0).Select(static s => s.PID).ToList();
        if (Accounts is { } accounts && game.Stage.EntryFee > 0 && payers.Count > 0)
        {
            game.Phase = MatchPhase.Starting;
            _QueueStart(() =>
            {
                _StoreStart(pair, game, accounts, payers);
                PlayersMet?.Invoke(met);
            });
            return;
        }
        _Play(game, payers);
        if (PlayersMet is { } meet)
            _QueueStart(() => meet(met));
    }

    // Work of a match's start that waits for the database (its fees, the players' suggestions of each other), on a
    // starts' thread. Thrown there, a fault of one match's start would end every other match: it is logged.
    private void _QueueStart(Action work) => m_Starts.Enqueue(() =>
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            Hooks.Log?.Invoke($"[Match] a match's start failed: {e.GetType().Name}: {e.Message}");
        }
    });

    // On a starts' thread, holding no lock: the players' entry fees, then turn 1; or, when they cannot be stored,
    // nothing taken and the match called off. The fees are taken under the players' locks, as every change of a wallet
    // is: a purchase that checked its price against the coins must not see them change before it spends them. The
    // locks are let go before the match's lock is taken.
    private void _StoreStart(Pair pair, MatchGame game, AccountStore accounts, List<long> payers)
    {
        bool isStored = false;
        for (int attempt = 1; !isStored; attempt++)
        {
            try
            {
                using var locks = Hooks.AccountLocks.Of([.. payers]);
                using var unit = accounts.BeginUnit();
                foreach (long pid in payers)
                    accounts.Wallets.AddCoin(pid, -game.Stage.EntryFee, StartCoin, StartCash);
                unit.Complete();
                isStored = true;
            }
            catch (Microsoft.Data.Sqlite.SqliteException e) when (attempt < STORE_START_TRIES)
            {
                Hooks.Log?.Invoke($"[Match] field {game.Info.FieldID} entry fees not stored ({e.Message}), tried again");
            }
            catch (Exception e)
            {
                Hooks.Log?.Invoke($"[Match] field {game.Info.FieldID} entry fees not stored: {e.GetType().Name}: {e.Message}");
                break;
            }
        }
        using (_Locked(game.Lock))
        {
            if (isStored)
                _Play(game, payers);
            else
                _CallOff(pair, game);
        }
    }

    // Called under the match's lock once its fees are taken (or it has none): turn 1 begins.
    private void _Play(MatchGame game, List<long> payers)
    {
        game.Phase = MatchPhase.Playing;
        MatchStarted?.Invoke(game, payers);
        Hooks.Log?.Invoke($"[Match] field {game.Info.FieldID} starts on map {game.Info.MapID}");
        _StartTurn(game, 1);
        // A player that left while its fee was stored loses the match it paid for, as a leave at any turn does.
        if (game.LeftWhileStarting is { } leaver && game.Phase == MatchPhase.Playing)
            _Finish(game, game.Seats.First(s => s != leaver), leaver);
    }

    // Called under the match's lock when its fees could not be stored: nobody paid, and the match is not played. The
    // players still there hear it as of a pair whose ready period ran out: the room is gone, and the join failed.
    private void _CallOff(Pair pair, MatchGame game)
    {
        game.Phase = MatchPhase.Ended;
        foreach (var session in pair.Sessions)
            m_Paired.TryRemove(KeyValuePair.Create(session, pair));
        foreach (var seat in game.LiveSeats)
        {
            seat.Session!.Send(new GS2CProtocolData.CNotifyDestroyMatchInfo { FieldID = game.Info.FieldID });
            seat.Session.Send(new GS2CProtocolData.CJoinMatchAck { ErrorCode = EErrorCode.DATABASE_ERROR, StageID = game.Info.StageID });
        }
    }

    // A player who cannot pay the stage's fee is not matched: the fee taken at turn 1 would find the wallet short.
    private bool _CanPayEntryFee(long pid, int stageID)
    {
        if (Accounts is not { } accounts || pid <= 0)
            return true;
        int fee = Tables.StageOf(stageID).EntryFee;
        return fee <= 0 || accounts.Wallets.WalletOf(pid, StartCoin, StartCash).Coin >= fee;
    }

    private void _StartTurn(MatchGame game, int turn)
    {
        game.StopTimer();
        game.Turn = turn;
        game.IsResultSent = false;
        game.IsTimedOut = false;
        game.IsShooterDone = false;
        game.Confirmed.Clear();
        var now = Now();
        var length = _TurnLength(turn);
        var notice = new GS2CProtocolData.CNotifyStartMatchTurnInfo
        {
            TotalTurn = turn,
            CurPlayerPID = game.Current.PID,
            IsShootOut = _IsShootOut(game),
            ExpireTurnTime = now + length,
            TurnStartTime = now,
        };
        _KeepTurnStart(game, notice.ExpireTurnTime);
        if (!_SendSameTurnStart(game, notice))
            _SendToAll(game, notice);
        _KeepPlayedTurnStart(game);
        _SetTurnTimer(game, length + TurnGrace, () => _OnDeadline(game, turn));
        if (game.Current.IsScripted)
            _OpenScripted(game, turn);
    }

    // The inputs of the current player only, passed on unchanged to everyone else in the match.
    private void _Relay<TReq>(ServerMessageHandlers handlers, EProtocolID id, Func<long, TReq, CProtocolData> notice)
        where TReq : CProtocolData
    {
        handlers.Register<TReq>(id, (session, request) =>
        {
            Hooks.Receive(id, request);
            if (request is null || Hooks.IsIgnored(id))
                return;
            using (_LockedPairOf(session, out var pair))
            {
                if (pair?.Game is { Phase: MatchPhase.Playing } shared && _TakeSameTurnRelay(shared, session, id, request, pid => notice(pid, request)))
                    return;
                if (pair?.Game is not { Phase: MatchPhase.Playing } game || game.Current.Reporter != session || game.IsResultSent)
                {
                    _Trace(pair?.Game, Hooks.PlayerOf(session), id, request, false);
                    Hooks.Log?.Invoke($"[Match] relay {(int)id} dropped: not the current player's turn");
                    return;
                }
                _Passing(game, _Trace(game, game.Current.PID, id, request, true), game.Current);
                _KeepPlayedRelay(game, request);
                _SendToOthers(game, game.Current, notice(game.Current.PID, request));
                _KeepRelayed(game, request);
            }
        });
    }

    private void _OnEmoticon(GameSession session, C2GSProtocolData.CNotifyEmoticonInfo? request)
    {
        Hooks.Receive(C2GSProtocol.NotifyEmoticonInfo, request);
        if (request is null || Hooks.IsIgnored(C2GSProtocol.NotifyEmoticonInfo))
            return;
        using (_LockedPairOf(session, out var pair))
        {
            if (pair?.Game is { } game && game.SeatOf(session) is { } seat)
            {
                Hooks.Log?.Invoke($"[Match] emoticon {request.EmoticonInfo?.EmoticonID} from {seat.PID}");
                _SendToOthers(game, seat, new GS2CProtocolData.CNotifyEmoticonInfo { PID = seat.PID, EmoticonInfo = request.EmoticonInfo });
            }
        }
    }

    private void _OnChangeEquip(GameSession session, C2GSProtocolData.CChangeEquipInMatchReq? request)
    {
        Hooks.Receive(C2GSProtocol.ChangeEquipInMatchReq, request);
        if (request is null || Hooks.IsIgnored(C2GSProtocol.ChangeEquipInMatchReq))
            return;
        var code = Hooks.TakeFailure(C2GSProtocol.ChangeEquipInMatchReq);
        using (_LockedPairOf(session, out var pair))
        {
            var game = pair?.Game;
            if (code == EErrorCode.SUCCESS && game is not { Phase: MatchPhase.Playing })
                code = EErrorCode.MATCH_NOT_EXIST_FIELD;
            if (code == EErrorCode.SUCCESS && game!.SeatOf(session) is { } owner)
                code = _CheckEquip(game, owner.PID, request);
            session.Send(new GS2CProtocolData.CChangeEquipInMatchAck { ErrorCode = code, ClubSlot = request.ClubSlot, BallID = request.BallID });
            if (code == EErrorCode.SUCCESS && game!.SeatOf(session) is { } seat)
                _SendToOthers(game, seat, new GS2CProtocolData.CNotifyChangeEquipInMatchInfo { PID = seat.PID, ClubSlot = request.ClubSlot, BallID = request.BallID });
        }
    }

    // A new ball must be one the player holds and a club slot one that holds a club; a field record that does not
    // list the player's balls or clubs leaves that part unchecked.
    private static EErrorCode _CheckEquip(MatchGame game, long pid, C2GSProtocolData.CChangeEquipInMatchReq request)
    {
        var field = game.Info.FieldPlayerInfos?.FirstOrDefault(p => p.PID == pid);
        if (request.BallID >= 1 && field?.BallInfos is { } balls && !balls.Exists(b => b.ID == request.BallID && (b.Amount > 0 || b.IsAttached)))
            return EErrorCode.EQUIP_NOT_EXIST_BALL;
        if (request.ClubSlot != EClubSlot.None && field?.AttachedClubInfos is { } clubs && !clubs.Exists(c => c.Slot == request.ClubSlot))
            return EErrorCode.EQUIP_NOT_EXIST_CLUB;
        return EErrorCode.SUCCESS;
    }

    private void _OnTurnResult(GameSession session, C2GSProtocolData.CNotifyMatchTurnResultInfo? request)
    {
        Hooks.Receive(C2GSProtocol.NotifyMatchTurnResultInfo, request);
        if (Hooks.IsIgnored(C2GSProtocol.NotifyMatchTurnResultInfo))
            return;
        using (_LockedPairOf(session, out var pair))
        {
            if (pair?.Game is { Phase: MatchPhase.Playing } shared && _TakeSameTurnResult(shared, session, request))
                return;
            if (pair?.Game is not { Phase: MatchPhase.Playing } game || game.Current.Reporter != session || game.IsShooterDone)
            {
                _Trace(pair?.Game, Hooks.PlayerOf(session), C2GSProtocol.NotifyMatchTurnResultInfo, request, false);
                Hooks.Log?.Invoke("[Match] turn result dropped: not the current player's turn");
                return;
            }
            _Trace(game, game.Current.PID, C2GSProtocol.NotifyMatchTurnResultInfo, request, true);
            if (game.IsTimedOut)
            {
                // The server has already decided this turn; a late report only says the shooter is through it.
                game.IsShooterDone = true;
                _TryNextTurn(game);
                return;
            }
            if (_CheckResult(request?.TurnResultInfo, game.Turn) is not { } result)
            {
                Hooks.Log?.Invoke($"[Match] turn result of turn {game.Turn} refused");
                return;
            }
            var seat = game.Current;
            seat.Strokes++;
            seat.Results.Add(result);
            seat.Pos = result.Pos;
            seat.Lie = result.BallState;
            seat.IsHoleIn |= result.BallState == EBallState.HoleIn;
            game.RandomIndex = result.RandomValueIndex;
            _KeepResult(game, result);
            game.IsResultSent = true;
            game.IsShooterDone = true;
            // The stored rest point, as a window run reads it to see the ball move (or go back) from stroke to stroke.
            Hooks.Log?.Invoke(string.Create(CultureInfo.InvariantCulture,
                $"[Match] turn {game.Turn}: {seat.PID} rests at ({result.Pos!.X:F3},{result.Pos.Y:F3},{result.Pos.Z:F3}) {result.BallState}"));
            var sync = new GS2CProtocolData.CSyncMatchTurnResultReq { PID = seat.PID, TotalTurn = game.Turn, TurnResultInfo = result };
            _Passing(game, _Trace(game, seat.PID, GS2CProtocol.SyncMatchTurnResultReq, sync, true), seat);
            _SendToOthers(game, seat, sync);
            _WaitForConfirmations(game);
        }
    }

    // A result counts only when it is for this turn, with a finite rest point and a lie the game knows.
    private static CTurnResultInfo? _CheckResult(CTurnResultInfo? result, int turn)
    {
        if (result?.Pos is not { } pos || result.TotalTurn != turn)
            return null;
        if (!float.IsFinite(pos.X) || !float.IsFinite(pos.Y) || !float.IsFinite(pos.Z))
            return null;
        if (!Enum.IsDefined(result.BallState) || result.BallState is EBallState.None or EBallState.Max)
            return null;
        return new CTurnResultInfo
        {
            IsTimeOut = result.IsTimeOut,
            BallState = result.BallState,
            Pos = new CVector { X = pos.X, Y = pos.Y, Z = pos.Z },
            RandomValueIndex = result.RandomValueIndex,
            IsByServer = false,
            TotalTurn = turn,
            IsFavorite = result.IsFavorite,
        };
    }

    private void _OnConfirm(GameSession session, C2GSProtocolData.CSyncMatchTurnResultAck? request)
    {
        Hooks.Receive(C2GSProtocol.SyncMatchTurnResultAck, request);
        if (request is null || Hooks.IsIgnored(C2GSProtocol.SyncMatchTurnResultAck))
            return;
        using (_LockedPairOf(session, out var pair))
        {
            if (pair?.Game is { Phase: MatchPhase.Playing } shared && _TakeSameTurnConfirm(shared, session, request))
                return;
            // The client confirms with the turn's low byte.
            if (pair?.Game is not { Phase: MatchPhase.Playing } game || game.SeatOf(session) is not { } seat
                || (request.TotalTurn & 0xff) != (game.Turn & 0xff))
            {
                _Trace(pair?.Game, Hooks.PlayerOf(session), C2GSProtocol.SyncMatchTurnResultAck, request, false);
                return;
            }
            // Nothing is confirmed before the result is out: the shooter's early confirmation would hide its result.
            _Trace(game, seat.PID, C2GSProtocol.SyncMatchTurnResultAck, request, game.IsResultSent);
            if (!game.IsResultSent)
                return;
            if (seat == game.Current)
                game.IsShooterDone = true;
            else
                game.Confirmed.Add(seat);
            _TryNextTurn(game);
        }
    }

    private void _OnDeadline(MatchGame game, int turn)
    {
        using (_Locked(game.Lock))
        {
            if (game.Phase != MatchPhase.Playing || game.Turn != turn || _SameTurnDeadline(game))
                return;
            if (game.IsResultSent)
            {
                // The result is out but a confirmation never came (a player gone): the match goes on without it.
                Hooks.Log?.Invoke($"[Match] turn {turn} goes on without every confirmation");
                _EndTurn(game);
                return;
            }
            var seat = game.Current;
            seat.Strokes++;
            game.IsTimedOut = true;
            game.IsResultSent = true;
            game.IsShooterDone = seat.IsScripted || seat.IsRecorded || seat.IsLeft;
            _KeepResult(game, null);
            var result = new CTurnResultInfo
            {
                IsTimeOut = true,
                BallState = seat.Lie,
                Pos = seat.Pos is { } pos ? new CVector { X = pos.X, Y = pos.Y, Z = pos.Z } : null,
                RandomValueIndex = game.RandomIndex,
                IsByServer = true,
                TotalTurn = turn,
            };
            seat.Results.Add(result);
            Hooks.Log?.Invoke($"[Match] turn {turn} timed out");
            var sync = new GS2CProtocolData.CSyncMatchTurnResultReq { PID = seat.PID, TotalTurn = turn, TurnResultInfo = result };
            var entry = _Trace(game, seat.PID, GS2CProtocol.SyncMatchTurnResultReq, sync, true);
            Passing?.Invoke(entry, null, [.. game.LiveSeats.Select(s => s.Session!)]);
            _SendToAll(game, sync);
            _WaitForConfirmations(game);
        }
    }

    private void _WaitForConfirmations(MatchGame game)
    {
        foreach (var seat in game.Seats.Where(s => s != game.Current && (s.Session is null || s.IsLeft || s.Session == game.Current.Driver)))
            game.Confirmed.Add(seat);
        int turn = game.Turn;
        _SetTurnTimer(game, ConfirmPeriod, () => _OnDeadline(game, turn));
        _TryNextTurn(game);
    }

    // The next turn starts once the shooter is through and every other player confirmed the result.
    private void _TryNextTurn(MatchGame game)
    {
        if (game.IsResultSent && game.IsShooterDone && game.Seats.All(s => s == game.Current || game.Confirmed.Contains(s)))
            _EndTurn(game);
    }

    private static void _SendToAll(MatchGame game, CProtocolData notice)
    {
        foreach (var seat in game.LiveSeats)
            seat.Session!.Send(notice);
    }

    private static void _SendToOthers(MatchGame game, MatchSeat from, CProtocolData notice)
    {
        // A recorded player's own actions come from the client that plays it, which has them already.
        foreach (var seat in game.LiveSeats.Where(s => s != from && s.Session != from.Driver))
            seat.Session!.Send(notice);
    }

    // Called under the match's lock: the turn's timer, in place of the one before. A step that was under way when its timer
    // was replaced finds, once it has the lock, that it is no longer the turn's, and does nothing: the result that came
    // in as the deadline fell due must not end the turn without its confirmations.
    private void _SetTurnTimer(MatchGame game, TimeSpan due, Action step)
    {
        game.StopTimer();
        ITimer? timer = null;
        timer = _After(due, () =>
        {
            using (_Locked(game.Lock))
            {
                if (game.TurnTimer == timer)
                    step();
            }
        });
        game.TurnTimer = timer;
    }

    // Called under a lock: a one-shot timer on the game clock. A test's clock runs a timer that falls due on whichever
    // thread moves the clock or starts a timer then, one inside a lock included (this one, due at once, inside its own
    // start): there the step would break into a change half made, so it waits its turn on the pool, as a system timer's
    // would. The timer holds itself until it fires: a test's clock, unlike the system's, lets a timer that nobody holds
    // be collected unfired (the scripted opponent's opening is held by nobody).
    private ITimer _After(TimeSpan due, Action step)
    {
        ITimer? timer = null;
        void Fire()
        {
            if (_IsInLock)
                ThreadPool.QueueUserWorkItem(_ => Fire());
            else
                _Guarded(step);
        }
        timer = Clock.CreateTimer(_ =>
        {
            GC.KeepAlive(timer);
            Fire();
        }, null, due > TimeSpan.Zero ? due : TimeSpan.Zero, Timeout.InfiniteTimeSpan);
        return timer;
    }

    // A timer's callback runs on a pool thread or the one moving a test's clock, where an exception would end the whole
    // server or the test's frame: one match's fault is logged instead.
    private void _Guarded(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Hooks.Log?.Invoke($"[Match] a timed step failed: {e.GetType().Name}: {e.Message}");
        }
    }
}

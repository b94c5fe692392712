using Galloran.Protocol;
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Match;

// The end of a match: after each round the server looks for a lone player holed out (the winner) or a level match;
// a leave ends it for the one who stays. The result carries the stage's rewards, which are stored, with every record
// they move, in one unit before the money and stage-record pushes. The room then answers rematch, report and leave requests until its players leave.
public sealed partial class MatchService
{
    /// <summary>The victory-chest slots a player may use (numbered from 1).</summary>
    public byte VictoryChestSlotCount { get; set; } = 4;

    /// <summary>The victory-chest slots a player has filled; none when null.</summary>
    public Func<long, IReadOnlyCollection<byte>>? FilledChestSlotsOf { get; set; }

    /// <summary>Keeps a won victory chest for the player, in its free slot or, with every slot full, in slot 255; the notice that tells it (none for one that is in no slot), pushed after the money and records.</summary>
    public Func<long, CVictoryChestInfo, CProtocolData?>? VictoryChestWon { get; set; }

    /// <summary>The highest stage the stage-record push names as unlocked; the match's stage when 0.</summary>
    public int MaxUnlockStageID { get; set; }

    /// <summary>
    /// Called after each store of a match's end with how many of its stores are done (for each live player: the
    /// prize, the stage record, what the other features count, the victory chest): a test stops the server there.
    /// </summary>
    public Action<int>? MatchEndStored { get; set; }

    /// <summary>The end notices sent, in order (one per match).</summary>
    public List<GS2CProtocolData.CNotifyEndMatchInfo> EndNotices { get; } = [];

    private void _RegisterEnd(ServerMessageHandlers handlers)
    {
        handlers.Register<CProtocolData>(C2GSProtocol.ReadyToShootOutAck, (session, _) => _OnShootOutReady(session));
        handlers.Register<CProtocolData>(C2GSProtocol.LeaveMatchReq, (session, _) => _OnLeave(session));
        handlers.Register<CProtocolData>(C2GSProtocol.RematchReq, (session, _) => _OnRematch(session));
        _Answer<C2GSProtocolData.CReportHackingPlayerReq, GS2CProtocolData.CReportHackingPlayerAck>(handlers, C2GSProtocol.ReportHackingPlayerReq);
    }

    private void _EndTurn(MatchGame game)
    {
        game.StopTimer();
        if (_EndShootOutTurn(game))
            return;
        int turn = game.Turn;
        if (turn % game.Seats.Count != 0)
        {
            _StartTurn(game, turn + 1);
            return;
        }
        var holed = game.Seats.Where(s => s.IsHoleIn).ToList();
        if (holed.Count == 1)
            _Finish(game, holed[0], null);
        else if (holed.Count > 1 || turn / game.Seats.Count >= game.MaxRound)
            _Level(game);
        else
            _StartTurn(game, turn + 1);
    }

    private void _Level(MatchGame game)
    {
        game.Phase = MatchPhase.Level;
        _WriteRecords(game);
        foreach (var seat in game.Seats.Where(s => s.Session is null))
            game.ShootOutReady.Add(seat);
        Hooks.Log?.Invoke($"[Match] field {game.Info.FieldID} ends level");
        _SendToAll(game, new GS2CProtocolData.CReadyToShootOutReq { ShootOutType = _LevelShootOutType, MyTurnOrders = [.. game.Seats.Select(s => s.PID)] });
    }

    private void _OnShootOutReady(GameSession session)
    {
        Hooks.Receive(C2GSProtocol.ReadyToShootOutAck, null);
        using (_LockedPairOf(session, out var pair))
        {
            if (pair?.Game is not { Phase: MatchPhase.Level } game || game.SeatOf(session) is not { } seat)
            {
                _Trace(pair?.Game, Hooks.PlayerOf(session), C2GSProtocol.ReadyToShootOutAck, null, false);
                return;
            }
            _Trace(game, seat.PID, C2GSProtocol.ReadyToShootOutAck, null, true);
            game.ShootOutReady.Add(seat);
            _TryStop(game);
        }
    }

    // Once everyone still there played the level presentation, the shoot-out starts; where none is played, the match
    // stops and its room goes.
    private void _TryStop(MatchGame game)
    {
        if (!game.Seats.All(s => s.IsLeft || game.ShootOutReady.Contains(s)))
            return;
        if (_StartShootOut(game))
            return;
        Hooks.Log?.Invoke($"[Match] field {game.Info.FieldID} stops after the level presentation");
        _DropKeep(game);
        foreach (var live in game.Seats.Where(s => s.Session is not null && m_Paired.GetValueOrDefault(s.Session!)?.Game == game))
            m_Paired.TryRemove(live.Session!, out _);
    }

    // Called under the match's lock: the match ends here, and its result, rewards and pushes follow on an ends' thread
    // once the lock is let go.
    private void _Finish(MatchGame game, MatchSeat winner, MatchSeat? leaver)
    {
        game.StopTimer();
        game.Phase = MatchPhase.Ended;
        game.Winner = winner;
        _KeepMissedEnd(game);
        if (leaver is not null)
            _KeepLeave(game, leaver);
        // The replay's file is written first, outside the end's unit; its place in the players' lists is stored with
        // the end's rewards, one wait for the database's writer an end.
        var keepReplay = _WriteRecords(game);
        var end = new MatchEnd(game, winner, leaver, [.. game.Seats.Select(s => s.Session)],
            _EndFriendMatch(game), !_EndGoldenChallengeMatch(game) & !_EndKingdomMatch(game), keepReplay);
        _AfterLock(() => _StoreEnd(end));
    }

    // What a match's end takes from under the lock: the seats' sessions as they stood, and which kind of match it was.
    private sealed record MatchEnd(MatchGame Game, MatchSeat Winner, MatchSeat? Leaver, GameSession?[] Sessions, bool IsFriendMatch, bool IsStageMatch, Action? KeepReplay);

    // How many times a match's end is tried when the database fails it before any feature's hook ran: a unit that
    // waited out the database's wait for its writer under a queue of ends is taken back whole and can be tried again.
    private const int STORE_END_TRIES = 3;

    // On an ends' thread, outside every match lock, under its players' locks: the result to everyone, the rewards
    // stored, then each live player's new money and records. The hooks it calls reach the other services, which may
    // call back into this one.
    // Every live player is told the end, even of an end that could not be stored: a client waits for it for ever.
    private void _StoreEnd(MatchEnd end)
    {
        var (game, winner, leaver) = (end.Game, end.Winner, end.Leaver);
        var stage = game.Stage;
        var live = game.Seats.Zip(end.Sessions).Where(s => s.Second is not null).ToList();
        var pushes = new Dictionary<MatchSeat, CProtocolData[]>();
        var firsts = new Dictionary<MatchSeat, CProtocolData[]>();
        List<CMatchResultInfo>? results = null;
        var code = EErrorCode.SUCCESS;
        LockOrderException? misordered = null;
        if (Accounts is not null && BeforeEndStore is { } prepare)
        {
            try
            {
                foreach (var (seat, _) in live.Where(l => l.First.PID > 0))
                    prepare(seat.PID);
            }
            catch (Microsoft.Data.Sqlite.SqliteException e)
            {
                // Only a head start: what was not made ready here, the end's hooks work out inside the unit.
                Hooks.Log?.Invoke($"[Match] field {game.Info.FieldID} end not made ready ({e.Message})");
            }
        }
        for (int attempt = 1; results is null; attempt++)
        {
            pushes.Clear();
            firsts.Clear();
            // The features' hooks keep some of their changes in memory as well: once one ran, the end is not run again.
            bool isHookRun = false;
            try
            {
                results = _StoreEndUnit(end, live, pushes, firsts, () => isHookRun = true);
            }
            catch (Microsoft.Data.Sqlite.SqliteException e) when (!isHookRun && attempt < STORE_END_TRIES)
            {
                Hooks.Log?.Invoke($"[Match] field {game.Info.FieldID} end not stored ({e.Message}), tried again");
            }
            catch (Exception e)
            {
                // Nothing of the end is kept (the unit was taken back): its players are told so, with none of its rewards.
                Hooks.Log?.Invoke($"[Match] field {game.Info.FieldID} end not stored: {e.GetType().Name}: {e.Message}");
                code = EErrorCode.DATABASE_ERROR;
                misordered = e as LockOrderException;
                if (Accounts is not null && EndNotStored is { } dropped)
                {
                    foreach (var (seat, _) in live.Where(l => l.First.PID > 0))
                        dropped(seat.PID);
                }
                pushes.Clear();
                firsts.Clear();
                results = [.. game.Seats.Select(s => _UnstoredResult(s, s == winner, s == leaver))];
            }
        }
        var notice = new GS2CProtocolData.CNotifyEndMatchInfo
        {
            ErrorCode = code,
            MatchResultInfos = results,
            RemainRematchCnt = stage.RematchType != 0 ? stage.RematchCount : 0,
            NextRematchCost = stage.RematchType != 0 ? stage.NextRematchCost : 0,
            Prize = stage.Prize,
        };
        using (_Locked())
            EndNotices.Add(notice);
        foreach (var (seat, session) in live)
        {
            foreach (var first in firsts.GetValueOrDefault(seat) ?? [])
                session!.Send(first);
            session!.Send(code == EErrorCode.SUCCESS ? EndNoticeOf?.Invoke(seat.PID, notice) ?? notice : notice);
            foreach (var push in pushes.GetValueOrDefault(seat) ?? [])
                session.Send(push);
        }
        // A hook that took a lock out of the order is a fault of the code, not of the database: it stays loud, in the
        // log of the ends' thread.
        if (misordered is not null)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(misordered);
    }

    // One try at storing the end: its results, with the pushes and first notices of each live player filled in.
    private List<CMatchResultInfo> _StoreEndUnit(MatchEnd end, List<(MatchSeat First, GameSession? Second)> live,
        Dictionary<MatchSeat, CProtocolData[]> pushes, Dictionary<MatchSeat, CProtocolData[]> firsts, Action hookRunning)
    {
        var (game, winner, leaver) = (end.Game, end.Winner, end.Leaver);
        var stage = game.Stage;
        // The result, its rewards and the records they move are stored whole or not at all, even by a server killed
        // on the way: a prize without its record, or a record without its prize, would never be put right.
        // The locks of its players and of their clans come before the unit, all of them at once: the hooks the unit
        // runs (accounts and their features, clans, rankings, the tournament, the kingdom, the golden challenge)
        // change those players' rows and their clans' only, under those same locks, and take no new one inside it.
        // Other players' actions go on meanwhile.
        using (_EndLocks(game, live))
        {
            List<CMatchResultInfo> results = [.. game.Seats.Zip(end.Sessions).Select(s => _Result(game, s.First, s.Second is not null, s.First == winner, s.First == leaver))];
            using var unit = Accounts?.BeginUnit();
            int stored = 0;
            end.KeepReplay?.Invoke();
            Hooks.Log?.Invoke($"[Match] field {game.Info.FieldID} won by {winner.PID}");
            if (end.IsFriendMatch && FriendMatchEnded is { } friendMatchEnded)
            {
                hookRunning();
                friendMatchEnded(game.Seats[0].PID, game.Seats[1].PID, winner.PID);
            }
            foreach (var (seat, result) in game.Seats.Zip(results))
            {
                if (!live.Exists(l => l.First == seat) || seat.PID <= 0 || Accounts is not { } accounts)
                    continue;
                var (coin, cash) = result.RewardCoin != 0
                    ? accounts.Wallets.AddCoin(seat.PID, result.RewardCoin, StartCoin, StartCash)
                    : accounts.Wallets.WalletOf(seat.PID, StartCoin, StartCash);
                MatchEndStored?.Invoke(++stored);
                if (end.IsStageMatch && IsUnrecordedStage?.Invoke(stage.StageID) != true)
                    accounts.Stages.RecordMatch(seat.PID, stage.StageID, result.RewardTrophy, result.ResultType == EMatchResultType.Win);
                MatchEndStored?.Invoke(++stored);
                hookRunning();
                firsts[seat] = [.. BeforeSeatResult?.Invoke(seat.PID, result) ?? []];
                var unlocked = StageUnlock?.Invoke(seat.PID).ToList() ?? [];
                var money = new GS2CProtocolData.CNotifyMoneyInfo { Coin = coin, Cash = cash, Credit = CreditOf?.Invoke(seat.PID) ?? 0 };
                CProtocolData[] stageRecord = end.IsStageMatch ? [_StageRecordNotice(seat.PID, stage.StageID)] : [];
                CProtocolData[] counted = [.. SeatResult?.Invoke(game, seat.PID, stage.StageID, result.ResultType == EMatchResultType.Win) ?? []];
                MatchEndStored?.Invoke(++stored);
                var chest = _KeptChest(seat.PID, result.VictoryChestInfo);
                MatchEndStored?.Invoke(++stored);
                pushes[seat] = [money, .. stageRecord, .. unlocked, .. counted, .. chest];
            }
            unit?.Complete();
            return results;
        }
    }

    // The locks of the end's players (both of a friend match, whose hook records it on the two) and of their clans,
    // taken; a player whose clan changed while they were awaited is looked up again.
    private AccountLocks.Scope _EndLocks(MatchGame game, List<(MatchSeat First, GameSession? Second)> live)
    {
        long[] pids = [.. game.Seats.Select(s => s.PID).Where(pid => pid > 0)];
        while (true)
        {
            int[] clans = _ClansOf(pids);
            var scope = Hooks.AccountLocks.Of(clans, pids);
            if (clans.SequenceEqual(_ClansOf(pids)))
                return scope;
            scope.Dispose();
        }
    }

    private int[] _ClansOf(long[] pids) => Accounts is not { } accounts ? []
        : [.. pids.Select(pid => accounts.Clans.ClanMemberOf(pid)?.ClanID ?? 0).Where(id => id > 0).Distinct().Order()];

    // A seat's result of an end that was not stored: who won, with no reward, as the account holds none.
    private static CMatchResultInfo _UnstoredResult(MatchSeat seat, bool isWin, bool isLeft) => new()
    {
        PID = seat.PID,
        ResultType = isWin ? EMatchResultType.Win : EMatchResultType.Lose,
        Round = seat.Strokes,
        IsLeft = isLeft,
        IsHoleIn = seat.IsHoleIn,
    };

    private CMatchResultInfo _Result(MatchGame game, MatchSeat seat, bool isLive, bool isWin, bool isLeft) => new()
    {
        PID = seat.PID,
        ResultType = isWin ? EMatchResultType.Win : EMatchResultType.Lose,
        RewardTrophy = isWin ? game.Stage.WinTrophy : -_TrophyLoss(seat, isLive, game.Stage, game.Info.FieldPlayerInfos?.FirstOrDefault(p => p.PID == seat.PID)?.Trophy ?? 0),
        RewardCoin = isWin ? game.Stage.Prize : 0,
        Round = seat.Strokes,
        IsLeft = isLeft,
        IsHoleIn = seat.IsHoleIn,
        VictoryChestInfo = isWin ? _VictoryChest(seat) : null,
        ThreeTimesOfferProductID = seat.PID > 0 && game.Seats.Count == 2 ? ThreeTimesOfferOf?.Invoke(seat.PID) ?? 0 : 0,
    };

    // A loss takes no more trophies than the stage record holds. A seat the server stores nothing for (the scripted or
    // a recorded opponent, a player gone) loses, on its card, no more than the trophies its field record shows, so
    // the result never counts it below zero.
    private int _TrophyLoss(MatchSeat seat, bool isLive, StageRow stage, int shownTrophies)
    {
        if (!isLive || seat.PID <= 0 || Accounts is not { } accounts)
            return Math.Clamp(shownTrophies, 0, stage.LoseTrophy);
        int held = accounts.Stages.StageRecordsOf(seat.PID).FirstOrDefault(r => r.StageID == stage.StageID)?.Trophy ?? 0;
        return Math.Min(stage.LoseTrophy, held);
    }

    // Every chest won is kept, the one that found no slot (every slot full) too: the result offers to open it at once.
    private CProtocolData[] _KeptChest(long pid, CVictoryChestInfo? chest) =>
        chest is not null && VictoryChestWon?.Invoke(pid, chest) is { } notice ? [notice] : [];

    private CVictoryChestInfo _VictoryChest(MatchSeat seat)
    {
        var filled = FilledChestSlotsOf?.Invoke(seat.PID) ?? [];
        byte slot = byte.MaxValue;
        for (byte candidate = 1; candidate <= VictoryChestSlotCount; candidate++)
        {
            if (!filled.Contains(candidate))
            {
                slot = candidate;
                break;
            }
        }
        return new CVictoryChestInfo { ChestID = Tables.VictoryChestID, Slot = slot, OpenTime = null };
    }

    private GS2CProtocolData.CNotifyStageRecordInfos _StageRecordNotice(long pid, int stageID)
    {
        var stored = Accounts!.Stages.StageRecordsOf(pid);
        // A stage of the carousel the player holds a record of stays unlocked; the tutorial's and the modes' hidden
        // stages unlock nothing, or a new player's carousel would open on a stage never reached.
        int played = stored.Where(r => Tables.IsShownStage(r.StageID)).Select(r => r.StageID).DefaultIfEmpty(0).Max();
        int unlocked = Math.Max(MaxUnlockStageID > 0 ? MaxUnlockStageID : stageID, played);
        var records = stored
            .Select(r => new CStageRecordInfo { StageID = r.StageID, Trophy = r.Trophy, BestTrophy = r.BestTrophy, WinCnt = r.WinCnt, LoseCnt = r.LoseCnt })
            .ToList();
        // As at login, the unlocked stage has its record even before it was played.
        if (records.All(r => r.StageID != unlocked))
            records.Insert(0, new CStageRecordInfo { StageID = unlocked });
        return new GS2CProtocolData.CNotifyStageRecordInfos { MaxUnlockStageID = unlocked, StageRecordInfos = records };
    }

    // 0 while in a match or its room (leaving a running match loses it), 1023 without one, or the code a test set.
    private void _OnLeave(GameSession session)
    {
        Hooks.Receive(C2GSProtocol.LeaveMatchReq, null);
        if (Hooks.IsIgnored(C2GSProtocol.LeaveMatchReq))
            return;
        var failure = Hooks.TakeFailure(C2GSProtocol.LeaveMatchReq);
        if (failure != EErrorCode.SUCCESS)
        {
            session.Send(new GS2CProtocolData.CLeaveMatchAck { ErrorCode = failure });
            return;
        }
        using (_LockedPairOf(session, out var pair))
        {
            if (pair is null)
            {
                session.Send(new GS2CProtocolData.CLeaveMatchAck { ErrorCode = EErrorCode.MATCH_NOT_EXIST_FIELD });
                return;
            }
            m_Paired.TryRemove(session, out _);
            session.Send(new GS2CProtocolData.CLeaveMatchAck { ErrorCode = EErrorCode.SUCCESS });
            if (pair.Game is not { } game)
            {
                // Left before the match began: it cannot be played.
                pair.Timer.Dispose();
                foreach (var other in pair.Sessions.Where(s => s != session))
                {
                    m_Paired.TryRemove(other, out _);
                    other.Send(new GS2CProtocolData.CNotifyDestroyMatchInfo { FieldID = pair.Info.FieldID });
                }
                return;
            }
            if (game.SeatOf(session) is not { } leaver)
                return;
            leaver.IsLeft = true;
            if (game.Phase == MatchPhase.Starting)
            {
                Hooks.Log?.Invoke($"[Match] {leaver.PID} left field {game.Info.FieldID} as it started");
                game.LeftWhileStarting ??= leaver;
            }
            else if (game.Phase == MatchPhase.Playing)
            {
                Hooks.Log?.Invoke($"[Match] {leaver.PID} left field {game.Info.FieldID}");
                _Finish(game, game.Seats.First(s => s != leaver), leaver);
            }
            else if (game.Phase == MatchPhase.Level)
            {
                _TryStop(game);
            }
        }
    }

    // No rematch is arranged here: the opponent's answer is always no.
    private void _OnRematch(GameSession session)
    {
        Hooks.Receive(C2GSProtocol.RematchReq, null);
        if (Hooks.IsIgnored(C2GSProtocol.RematchReq))
            return;
        var code = Hooks.TakeFailure(C2GSProtocol.RematchReq);
        using (_LockedPairOf(session, out var pair))
        {
            var game = pair?.Game;
            if (code == EErrorCode.SUCCESS && game is not { Phase: MatchPhase.Ended })
                code = EErrorCode.MATCH_NOT_EXIST_FIELD;
            session.Send(new GS2CProtocolData.CRematchAck { ErrorCode = code });
            if (code == EErrorCode.SUCCESS && game!.Seats.FirstOrDefault(s => s.Session != session) is { } opponent)
                session.Send(new GS2CProtocolData.CNotifyOpponentRematchStateInfo { PID = opponent.PID, IsRematchOK = false });
        }
    }
}

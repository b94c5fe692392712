using Galloran.Shared;
using GolfGame.LocalServer.GameServer.Replay;

namespace GolfGame.LocalServer.GameServer.Match;

// Replays: a decided or level-ended match is joined into one replay record of every player, the scripted opponent
// included, whose strokes are kept here as a live player's relays would be.
public sealed partial class MatchService
{
    /// <summary>Where finished matches go as replays; none are kept when null.</summary>
    public ReplayService? Replays { get; set; }

    /// <summary>The basic outfit a recorded golfer without costumes wears: the sample's first cap.</summary>
    public const int REPLAY_DEFAULT_COSTUME_ID = 1101;

    // Called under the match's lock where the play records are written; the record's file is written once the lock is
    // let go, on the ends' thread that then stores the match's end. A decided match's end puts it in the players' lists
    // inside its own unit (the step returned); a level one, which stores no end, right after the file.
    private Action? _RecordReplay(MatchGame game)
    {
        if (Replays is not { } replays)
            return null;
        if (game.Phase == MatchPhase.Level && _PlaysLevelShootOut)
            return null;
        var record = new CMatchReplayRecordInfo { MatchPlayRecordInfos = [], ShootOutPlayRecordInfos = null };
        foreach (var (seat, order) in game.Seats.Select((s, i) => (s, i)))
        {
            var field = game.Info.FieldPlayerInfos?.FirstOrDefault(p => p.PID == seat.PID) ?? _StoredField(seat.PID);
            // An account whose inventory was never stored plays the starting set.
            List<CClubInfo> clubs = field?.AttachedClubInfos is { Count: > 0 } own ? own : [.. m_Starter?.Clubs ?? []];
            List<CBallInfo> balls = field?.BallInfos is { Count: > 0 } ownBalls ? ownBalls
                : m_Starter is { } starter ? [new CBallInfo { ID = starter.Ball.ID, IsAttached = true, Amount = starter.Ball.Amount }] : [];
            var regular = m_ShootOuts.TryGetValue(game, out var shootOut)
                ? Math.Min(seat.PlayedTurns.Count, (shootOut.FirstTurn - 1 + game.Seats.Count - 1 - order) / game.Seats.Count)
                : seat.PlayedTurns.Count;
            record.MatchPlayRecordInfos.Add(new CMatchPlayRecordInfo
            {
                PID = seat.PID,
                Trophy = field?.Trophy ?? 0,
                Level = field?.Level ?? 1,
                CountryCode = field?.CountryCode,
                FacebookID = field?.FacebookID,
                NickName = field?.Nickname ?? NicknameOf?.Invoke(seat.PID),
                AttachedClubInfos = clubs,
                BallInfos = balls,
                AttachedCharacterInfo = field?.AttachedCharacterInfo ?? new CCharacterInfo { CharID = FIELD_CHARACTER_ID, IsAttached = true, IsUnlocked = true },
                AttachedCostumeInfos = field?.AttachedCostumeInfos is { Count: > 0 } worn ? worn
                    : [new CCostumeInfo { CostumeID = REPLAY_DEFAULT_COSTUME_ID, Slot = ECostumeSlot.Cap, IsUnlocked = true }],
                AttachedCaddieInfo = field?.AttachedCaddieInfo,
                StageID = game.Info.StageID,
                MapID = game.Info.MapID,
                FieldID = game.Info.FieldID,
                TeeZoneLocation = 0,
                TurnIndex = (byte)order,
                TurnPlayInfos = [.. seat.PlayedTurns.Take(regular)],
                RandomValues = game.Info.RandomValues,
                DicEmoticonActionInfos = [],
            });
            if (seat.PlayedTurns.Count > regular)
            {
                record.ShootOutPlayRecordInfos ??= [];
                record.ShootOutPlayRecordInfos.Add(new CShootOutPlayRecordInfo { PID = seat.PID, TurnIndex = (byte)order, FieldID = game.Info.FieldID, TurnPlayInfo = seat.PlayedTurns[regular] });
            }
        }
        var players = game.Seats.Where(s => s.Session is not null && s.PID > 0)
            .Select(s => (s.PID, game.Winner is null ? EMatchResultType.Draw : s == game.Winner ? EMatchResultType.Win : EMatchResultType.Lose))
            .ToList();
        // Written once the lock is let go, before the end's store: compressing and writing a record under the lock
        // of every match held up each turn of all the others for as long as it took.
        var playedAt = Now();
        long fieldID = game.Info.FieldID;
        bool isKeptByEnd = game.Phase == MatchPhase.Ended;
        ReplayRecording? written = null;
        _AfterLock(() =>
        {
            try
            {
                written = replays.Write(record);
            }
            catch (IOException e)
            {
                Hooks.Log?.Invoke($"[Match] replay of field {fieldID} not written: {e.GetType().Name}");
            }
            if (!isKeptByEnd && written is not null)
                replays.Keep(written, players, playedAt);
        });
        return isKeptByEnd ? () =>
        {
            if (written is not null)
                replays.Keep(written, players, playedAt);
        } : null;
    }

    // Called under the match's lock once the scripted opponent's strokes of this turn are out: its turn record gets them.
    private static void _KeepScriptedPlayed(MatchGame game, List<CBallSimulateInfo> path, ScriptedShot target)
    {
        if (game.Current.PlayedTurns.LastOrDefault() is not { } turn || turn.ActionEventInfos is not { } events)
            return;
        events.Add(new CActionEventInfo { ActionEventType = EActionEventType.TurnStart, Time = 0.05f });
        events.Add(new CActionEventInfo { ActionEventType = EActionEventType.IndicatorCatch, Time = SCRIPTED_CATCH_TIME });
        events.Add(new CActionEventInfo { ActionEventType = EActionEventType.Shot, Time = SCRIPTED_SHOT_TIME });
        int last = path.Count - 1;
        // Where the stroke ends, as the other seats' records keep it: a replay stops the ball in this lie.
        turn.BallState = target.Lie;
        turn.BallSimulateInfos = path;
        turn.DicBallSimulateEvent = new Dictionary<int, List<CBallSimulateEvent>>
        {
            [last] = [new CBallSimulateEvent { Index = last, EventType = ShotArc.ArrivalEvent(target.Lie), Pos = target.ToVector() }],
        };
    }
}

using Galloran.Protocol;
using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Match;

// The scripted opponent: a server-side player that the client plays as a live one. On its turn it relays what a
// live player's client would: the turn start with its aim placed on the next rest point of its map's script, the
// normal view behind its golfer (but on the green), the indicator caught and pulled, the shot and its ball path; then
// its result, and it waits for the confirmation.
public sealed partial class MatchService
{
    /// <summary>
    /// Sender time at which the scripted opponent turns from the turn's top view to the normal view behind its golfer,
    /// in seconds, as a player does to shoot; not on the green, where the turn opens in the putter view.
    /// </summary>
    public const float SCRIPTED_VIEW_TIME = 0.6f;

    /// <summary>Seconds the client's camera may take to move into the normal view, on top of the relays' own times.</summary>
    public const float SCRIPTED_VIEW_MOVE = 2.0f;

    /// <summary>Sender time of the scripted opponent's indicator catch, in seconds.</summary>
    public const float SCRIPTED_CATCH_TIME = 1.0f;

    /// <summary>
    /// Sender time of its shot, in seconds: late enough that the client has played its whole pull by then (the pull
    /// samples go at the client's sample pace after the camera has settled in the normal view).
    /// </summary>
    public const float SCRIPTED_SHOT_TIME = 3.0f;

    /// <summary>The emoticon it sends after the turn start, at sender time 0.5 s; 1 is the sample data's first.</summary>
    public const int SCRIPTED_EMOTICON_ID = 1;

    /// <summary>
    /// Pull samples it sends between the catch and the shot, before the closing one: the client plays one each 0.02 s,
    /// so the handle is drawn over about 0.6 s, as a player draws it, and the golfer's backswing follows it evenly.
    /// </summary>
    public const int SCRIPTED_PULL_SAMPLES = 30;

    /// <summary>
    /// How far a client's club handle travels before a pull counts, and how much farther to full power, in the match
    /// screen's units: the pull lengths a live player's client relays are these.
    /// </summary>
    public const float HANDLE_CANCEL_LENGTH = 36f;

    /// <inheritdoc cref="HANDLE_CANCEL_LENGTH"/>
    public const float HANDLE_POWER_LENGTH = 150f;

    /// <summary>
    /// The share of the handle's power length the scripted opponent pulls: a full shot to 0.8 of full power (the
    /// handle's ramp reaches full power at 0.8 of its length), a putt a little over a third of its stroke.
    /// </summary>
    public const float SCRIPTED_SHOT_PULL = 0.64f;

    /// <inheritdoc cref="SCRIPTED_SHOT_PULL"/>
    public const float SCRIPTED_PUTT_PULL = 0.2f;

    private Dictionary<int, ShotScript>? m_Scripts;

    /// <summary>The scripted opponent's strokes per map; read from content/match when not set.</summary>
    public Dictionary<int, ShotScript> Scripts
    {
        get => m_Scripts ??= (ShotScript.Find(Environment.CurrentDirectory) ?? ShotScript.Find(AppContext.BaseDirectory)) is { } path
            ? ShotScript.Load(path)
            : [];
        set => m_Scripts = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// How well the scripted opponent plays each stage. Null (the default) plays every script as it is written; with
    /// levels, each match draws the opponent's strokes from the stage's weights and the map's par.
    /// </summary>
    public OpponentLevels? OpponentLevels { get; set; }

    /// <summary>The seed of the opponent's draws: one seed and one field give the same strokes again.</summary>
    public int OpponentSeed { get; set; } = 1;

    /// <summary>
    /// How long after its relays the scripted opponent's result goes; by default the time the client takes to play
    /// them back and fly the ball, with a margin.
    /// </summary>
    public TimeSpan? ScriptedResultDelay { get; set; }

    /// <summary>
    /// How many times the default wait for its result the scripted opponent takes (each stroke's own: its relays and
    /// its ball's flight): a client whose frames fall behind the clock on a busy machine plays them back slowly, and a
    /// result that arrives before the ball has flown cuts the flight short. Not applied to a set <see cref="ScriptedResultDelay"/>.
    /// </summary>
    public int ScriptedResultFactor { get; set; } = 1;

    /// <summary>
    /// How long after its turn starts the scripted opponent begins to relay. A client drops relays of a turn it has not
    /// opened yet, and it opens a turn only after showing the last shot's result and the turn banner.
    /// </summary>
    public TimeSpan ScriptedOpeningDelay { get; set; } = TimeSpan.FromSeconds(6);

    /// <summary>
    /// The scripted opponent gives the match up when its first turn opens, so the player facing it wins: a run of
    /// matches that must be won (a golden challenge played to twelve wins) is then decided without a played hole.
    /// </summary>
    public bool ScriptedOpponentConcedes { get; set; }

    // Called under the match's lock at the start of the scripted opponent's turn.
    private void _OpenScripted(MatchGame game, int turn)
    {
        if (ScriptedOpeningDelay <= TimeSpan.Zero)
        {
            _PlayScripted(game, turn);
            return;
        }
        // Not the turn's timer: the deadline runs on beside it.
        _ = _After(ScriptedOpeningDelay, () =>
        {
            using (_Locked(game.Lock))
            {
                if (game.Phase == MatchPhase.Playing && game.Turn == turn && !game.IsResultSent)
                    _PlayScripted(game, turn);
            }
        });
    }

    // Called under the match's lock once the scripted opponent's turn has opened. A map without a script, or a script played
    // to its end, relays nothing: the turn times out.
    private void _PlayScripted(MatchGame game, int turn)
    {
        var seat = game.Current;
        if (ScriptedOpponentConcedes && game.Seats.FirstOrDefault(s => s != seat && !s.IsLeft) is { } player)
        {
            Hooks.Log?.Invoke($"[Match] the scripted opponent concedes field {game.Info.FieldID}");
            seat.IsLeft = true;
            _Finish(game, player, seat);
            return;
        }
        if (!Scripts.TryGetValue(game.Info.MapID, out var script))
        {
            Hooks.Log?.Invoke($"[Match] the scripted opponent has no stroke for map {game.Info.MapID}");
            return;
        }
        seat.ScriptedPlan ??= _PlanScripted(game, script);
        if (seat.Strokes >= seat.ScriptedPlan.Count)
        {
            Hooks.Log?.Invoke($"[Match] the scripted opponent has no stroke for map {game.Info.MapID}");
            return;
        }
        var target = seat.ScriptedPlan[seat.Strokes];
        var from = seat.Pos ?? script.Start.ToVector();
        var path = ShotArc.Sample(from, target.ToVector(), seat.Lie);
        long pid = seat.PID;
        _SendToOthers(game, seat, _Event(pid, EActionEventType.TurnStart, 0.05f));
        _SendToOthers(game, seat, new GS2CProtocolData.CNotifyEmoticonInfo { PID = pid, EmoticonInfo = new CEmoticonInfo { EmoticonID = SCRIPTED_EMOTICON_ID, Time = 0.5f } });
        _SendToOthers(game, seat, new GS2CProtocolData.CNotifyTargetPointActionInfo { PID = pid, TargetPointActionInfo = new CTargetPointActionInfo { TargetPos = target.ToVector(), Time = 0f } });
        bool putt = seat.Lie == EBallState.Green;
        if (!putt)
            _SendToOthers(game, seat, _Event(pid, EActionEventType.NomalView, SCRIPTED_VIEW_TIME));
        _SendToOthers(game, seat, _Event(pid, EActionEventType.IndicatorCatch, SCRIPTED_CATCH_TIME));
        float step = (SCRIPTED_SHOT_TIME - SCRIPTED_CATCH_TIME - 0.1f) / SCRIPTED_PULL_SAMPLES;
        float pull = (putt ? SCRIPTED_PUTT_PULL : SCRIPTED_SHOT_PULL) * HANDLE_POWER_LENGTH;
        for (int i = 1; i <= SCRIPTED_PULL_SAMPLES; i++)
            _SendToOthers(game, seat, _Pull(pid, HANDLE_CANCEL_LENGTH + pull * i / SCRIPTED_PULL_SAMPLES, SCRIPTED_CATCH_TIME + step * i));
        _SendToOthers(game, seat, _Pull(pid, HANDLE_CANCEL_LENGTH + pull, -1f));
        _SendToOthers(game, seat, _Event(pid, EActionEventType.Shot, SCRIPTED_SHOT_TIME));
        int last = path.Count - 1;
        _SendToOthers(game, seat, new GS2CProtocolData.CNotifyMatchSwingInfo
        {
            PID = pid,
            SwingInfo = new CSwingInfo
            {
                ShotIndicatorAngle = 0f,
                // Where the ball comes to rest, as a client's own swing says it: the receiver stops the relayed ball
                // in this lie, and only a ball stopped in the hole counts its player holed out.
                BallState = target.Lie,
                BallSimulateInfos = path,
                DicBallSimulateEvent = new Dictionary<int, List<CBallSimulateEvent>>
                {
                    [last] = [new CBallSimulateEvent { Index = last, EventType = ShotArc.ArrivalEvent(target.Lie), Pos = target.ToVector() }],
                },
                ClubSlot = seat.Lie == EBallState.Green ? EClubSlot.Putter1 : EClubSlot.Driver1,
                SwingPower = 80,
            },
        });

        _KeepScriptedPlayed(game, path, target);
        // The client plays the events at sender time / 1.2 (after its camera has moved to the normal view), waits up to
        // 3 s for its needle, then flies the ball.
        var view = putt ? 0f : SCRIPTED_VIEW_MOVE;
        var delay = ScriptedResultDelay ?? TimeSpan.FromSeconds((SCRIPTED_SHOT_TIME + view + 3.0 + path[last].Time + 2.0) * Math.Max(1, ScriptedResultFactor));
        if (delay <= TimeSpan.Zero)
            _ScriptedResult(game, turn, target);
        else
            _SetTurnTimer(game, delay, () => _ScriptedResult(game, turn, target));
    }

    private IReadOnlyList<ScriptedShot> _PlanScripted(MatchGame game, ShotScript script)
    {
        var plan = ScriptedPlanOf(script, game.Info.FieldID, game.Info.StageID, game.Info.MapID);
        Hooks.Log?.Invoke($"[Match] the scripted opponent plays field {game.Info.FieldID} (par {Tables.ParOf(game.Info.MapID)}) in {plan.Count}");
        return plan;
    }

    /// <summary>
    /// The strokes the scripted opponent takes in the match <paramref name="fieldID"/>: as <paramref name="script"/>
    /// writes them without levels or a par for the map, else as many as the stage's level draws on the seed and field.
    /// </summary>
    public IReadOnlyList<ScriptedShot> ScriptedPlanOf(ShotScript script, long fieldID, int stageID, int mapID)
    {
        int par = Tables.ParOf(mapID);
        if (OpponentLevels is not { } levels || par <= 0)
            return script.Strokes;
        var random = new Random(_Mix(OpponentSeed, fieldID));
        return levels.Draw(stageID, par, random) is { } strokes ? script.Play(strokes) : script.Strokes;
    }

    // Seeds of neighbouring fields start their sequences alike; a 64-bit mix of seed and field keeps matches apart.
    private static int _Mix(int seed, long fieldID)
    {
        unchecked
        {
            ulong z = ((ulong)(uint)seed << 32) ^ (ulong)fieldID;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            z ^= z >> 31;
            return (int)(z & 0x7FFFFFFF);
        }
    }

    private void _ScriptedResult(MatchGame game, int turn, ScriptedShot target)
    {
        using (_Locked(game.Lock))
        {
            if (game.Phase != MatchPhase.Playing || game.Turn != turn || game.IsResultSent)
                return;
            var seat = game.Current;
            seat.Strokes++;
            seat.Pos = target.ToVector();
            seat.Lie = target.Lie;
            seat.IsHoleIn |= target.Lie == EBallState.HoleIn;
            game.IsResultSent = true;
            game.IsShooterDone = true;
            var result = new CTurnResultInfo { BallState = target.Lie, Pos = target.ToVector(), RandomValueIndex = game.RandomIndex, TotalTurn = turn };
            seat.Results.Add(result);
            _SendToOthers(game, seat, new GS2CProtocolData.CSyncMatchTurnResultReq { PID = seat.PID, TotalTurn = turn, TurnResultInfo = result });
            _WaitForConfirmations(game);
        }
    }

    private static GS2CProtocolData.CNotifyActionEventInfo _Event(long pid, EActionEventType type, float time) =>
        new() { PID = pid, ActionEventInfo = new CActionEventInfo { ActionEventType = type, Time = time } };

    private static GS2CProtocolData.CNotifyIndicatorActionInfo _Pull(long pid, float power, float time) =>
        new() { PID = pid, IndicatorActionInfo = new CIndicatorActionInfo { Power = power, Angle = 0f, Time = time } };
}

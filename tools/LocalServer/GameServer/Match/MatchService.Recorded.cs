using System.Text;
using Galloran.Protocol;
using Galloran.Shared;
using VORN.Engine.NetworkCommon;
using VORN.Engine.Utility;

namespace GolfGame.LocalServer.GameServer.Match;

// Recorded opponents and play records. A lone join may be paired with a recorded player: the client downloads its
// record, plays its turns on its own screen and reports them like a live player's, so the server checks and keeps
// them as it does any other. Every player's turns are kept as a play record, and a finished match's records are
// written as JSON when a folder is set.
public sealed partial class MatchService
{
    /// <summary>The recorded player a lone join is paired with, on its own map; none pairs as before.</summary>
    public RecordedOpponent? RecordedOpponent { get; set; }

    /// <summary>
    /// Recorded players, each on its own map: a lone join is paired with one of those recorded on its stage's maps (the
    /// stage's group, or the maps the join names), on that record's map; a join whose maps none of them played pairs as
    /// without them. Empty: <see cref="RecordedOpponent"/> alone.
    /// </summary>
    public IReadOnlyList<RecordedOpponent> RecordedOpponents { get; set; } = [];

    /// <summary>The field record of the recorded player; a bare record with its id when null.</summary>
    public Func<long, CFieldPlayerInfo>? RecordedPlayerOf { get; set; }

    /// <summary>Where a finished match's play records are written (one JSON file per live player); nothing is written when null.</summary>
    public string? RecordFolder { get; set; }

    /// <summary>The play records written, as their paths, in order.</summary>
    public List<string> WrittenRecords { get; } = [];

    // Only each player's latest match: the turns of earlier ones are written or gone, and keeping every match ever
    // played would hold all their samples for the server's lifetime.
    // Written under a match's lock as its first turn starts.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<long, MatchGame> m_LastPlayedOf = new();

    /// <summary>How many matches' played turns are still held (at most one per player).</summary>
    internal int PlayedMatchCount
    {
        get
        {
            return m_LastPlayedOf.Values.Distinct().Count();
        }
    }

    private static bool _IsRecordedMatch(CNormalMatchInfo info) => info.AIType is EMatchingAIType.Tutorial or EMatchingAIType.BasedOnPlayer;

    // The recorded players a join on a stage offering these maps may meet: the tutorial's, the records of those maps,
    // or the one recorded opponent; none pairs as without a record.
    private IReadOnlyList<RecordedOpponent> _RecordsFor(int stageID, IReadOnlyList<int> maps)
    {
        if (_IsTutorialJoin(stageID))
            return [TutorialOpponent!];
        var onMaps = RecordedOpponents.Where(r => maps.Contains(r.MapID)).ToList();
        return onMaps.Count > 0 ? onMaps : RecordedOpponent is { } one ? [one] : [];
    }

    // Called for a lone join before the pairing is sent, with the maps its stage offers.
    private void _PairWithRecord(CNormalMatchInfo info, IReadOnlyList<int> maps, Random random)
    {
        var records = _RecordsFor(info.StageID, maps);
        if (records.Count == 0 || info.FieldPlayerInfos is not { Count: 2 } players)
            return;
        var record = records[random.Next(records.Count)];
        var field = RecordedPlayerOf?.Invoke(record.PID) ?? _StarterField(record.PID, "Player" + record.PID);
        field.PID = record.PID;
        field.MyTurn = 2;
        players[1] = field;
        info.AIType = record.AIType;
        info.MapID = record.MapID;
        info.AIMatchRecordS3FileURL = record.PlayRecord.AbsoluteUri;
        info.AIShootOutRecordS3FileURL = record.ShootOutRecord?.AbsoluteUri;
    }

    // Called under the match's lock as a turn starts: the current player's record gets the turn, with its wind.
    private void _KeepPlayedTurnStart(MatchGame game)
    {
        if (game.Turn == 1)
        {
            foreach (var seat in game.Seats)
                m_LastPlayedOf[seat.PID] = game;
        }
        var wind = game.Info.WindInfos is { Count: > 0 } winds ? winds[(game.Turn - 1) % winds.Count] : null;
        game.Current.PlayedTurns.Add(new CMatchPlayRecordInfo.CTurnPlayInfo
        {
            WindInfo = wind is null ? null : new CWindInfo { PosX = wind.PosX, PosY = wind.PosY, Power = wind.Power },
            ActionEventInfos = [],
            DicCameraActionInfo = [],
            DicTargetPointActionInfo = [],
            DicBallSpinActionInfo = [],
            DicIndicatorActionInfo = [],
            DicChangeEquipActionInfo = [],
            DicConsumedBall = [],
            DicBallSimulateEvent = [],
            BallSimulateInfos = [],
        });
    }

    /// <summary>The actions the server got for a player's turns, in order, as "n:type" with n the player's own turn (1 for its first); for checks of what a client relayed.</summary>
    public IReadOnlyList<string> KeptEventsOf(long pid)
    {
        if (m_LastPlayedOf.GetValueOrDefault(pid) is not { } game)
            return [];
        using (_Locked(game.Lock))
        {
            var seat = game.Seats.First(s => s.PID == pid);
            return [.. seat.PlayedTurns.SelectMany((t, i) => (t.ActionEventInfos ?? []).Select(e => $"{i + 1}:{e.ActionEventType}"))];
        }
    }

    // Called under the match's lock for a relay of the current player: samples go under its latest event.
    private static void _KeepPlayedRelay(MatchGame game, CProtocolData relay)
    {
        if (game.Current.PlayedTurns.LastOrDefault() is { } turn)
            _AddRelay(turn, relay);
    }

    // A relay into a turn's record, for the played record and the re-entry keep alike: an event, a sample or a
    // change under the latest event (none before the first: it has no event to replay it by), the shot's path.
    private static void _AddRelay(CMatchPlayRecordInfo.CTurnPlayInfo turn, CProtocolData relay)
    {
        var events = turn.ActionEventInfos ??= [];
        var key = events.Count - 1;
        switch (relay)
        {
            case C2GSProtocolData.CNotifyActionEventInfo { ActionEventInfo: { } e }:
                events.Add(new CActionEventInfo { ActionEventType = e.ActionEventType, Time = e.Time });
                break;
            case C2GSProtocolData.CNotifyCameraActionInfo { CameraActionInfo: { } c } when key >= 0:
                _Add(turn.DicCameraActionInfo ??= [], key, c);
                break;
            case C2GSProtocolData.CNotifyTargetPointActionInfo { TargetPointActionInfo: { } t } when key >= 0:
                _Add(turn.DicTargetPointActionInfo ??= [], key, t);
                break;
            case C2GSProtocolData.CNotifyBallSpinActionInfo { BallSpinActionInfo: { } b } when key >= 0:
                _Add(turn.DicBallSpinActionInfo ??= [], key, b);
                break;
            case C2GSProtocolData.CNotifyIndicatorActionInfo { IndicatorActionInfo: { } i } when key >= 0:
                _Add(turn.DicIndicatorActionInfo ??= [], key, i);
                break;
            case C2GSProtocolData.CNotifyChangeEquipInMatchActionInfo { ChangeEquipActionInfo: { } change } when key >= 0:
                (turn.DicChangeEquipActionInfo ??= [])[key] = change;
                break;
            case C2GSProtocolData.CNotifyMatchSwingInfo { SwingInfo: { } swing }:
                turn.ShotIndicatorAngle = swing.ShotIndicatorAngle;
                turn.BallState = swing.BallState;
                turn.BallSimulateInfos = swing.BallSimulateInfos ?? [];
                turn.DicBallSimulateEvent = swing.DicBallSimulateEvent ?? [];
                break;
        }
    }

    // Called under the match's lock with the checked result of the current turn, or none when it timed out.
    private void _KeepResult(MatchGame game, CTurnResultInfo? result)
    {
        _KeepShootOutResult(game, result);
        if (game.Current.PlayedTurns.LastOrDefault() is not { } turn)
            return;
        turn.TurnTimeSec = (int)_TurnTime.TotalSeconds;
        if (result is null)
        {
            if (turn.ActionEventInfos is { } events && (events.Count == 0 || events[^1].ActionEventType != EActionEventType.TimeOut))
                events.Add(new CActionEventInfo { ActionEventType = EActionEventType.TimeOut, Time = turn.TurnTimeSec });
            return;
        }

        turn.BallState = result.BallState;
    }

    // Called under the match's lock when a player leaves a match under way: the open turn, which will never get its result,
    // ends with the leave (the leaver's own turn) or the opponent's leave, so a replay can play it to where it stopped.
    // A client that leaves relays its leave first; a conceding scripted player, or a lost link, relays nothing.
    // A turn that already ends as a replay plays it (a time-out, a leave, a shot with its path) is kept as it is.
    private static void _KeepLeave(MatchGame game, MatchSeat leaver)
    {
        if (game.Current.PlayedTurns.LastOrDefault() is not { } turn)
            return;
        var events = turn.ActionEventInfos ??= [];
        var last = events.Count > 0 ? events[^1] : null;
        if (last?.ActionEventType is EActionEventType.TimeOut or EActionEventType.Leave or EActionEventType.OpponentLeave
            || (last?.ActionEventType == EActionEventType.Shot && turn.BallSimulateInfos is { Count: > 0 }))
            return;
        var type = game.Current == leaver ? EActionEventType.Leave : EActionEventType.OpponentLeave;
        events.Add(new CActionEventInfo { ActionEventType = type, Time = last?.Time ?? 0f });
    }

    // Called under the match's lock when a match has been decided or ended level: one record per player that played
    // from its own client. What it returns puts the replay in the players' lists, inside the decided match's end.
    private Action? _WriteRecords(MatchGame game)
    {
        var keepReplay = _RecordReplay(game);
        if (RecordFolder is not { } folder)
            return keepReplay;
        // A level match that goes on to a shoot-out is written once that is decided.
        if (game.Phase == MatchPhase.Level && _PlaysLevelShootOut)
            return keepReplay;
        Directory.CreateDirectory(folder);
        foreach (var (seat, order) in game.Seats.Select((s, i) => (s, i)).Where(x => x.s.Session is not null && x.s.PID > 0))
        {
            var field = game.Info.FieldPlayerInfos?.FirstOrDefault(p => p.PID == seat.PID);
            // Turns from the shoot-out's first on are the shoot-out's, written as a record of their own.
            var regular = m_ShootOuts.TryGetValue(game, out var shootOut)
                ? (shootOut.FirstTurn - 1 + game.Seats.Count - 1 - order) / game.Seats.Count
                : seat.PlayedTurns.Count;
            var record = new CMatchPlayRecordInfo
            {
                PID = seat.PID,
                Trophy = field?.Trophy ?? 0,
                Level = field?.Level ?? 1,
                CountryCode = field?.CountryCode,
                FacebookID = field?.FacebookID,
                NickName = field?.Nickname,
                AttachedClubInfos = field?.AttachedClubInfos ?? [],
                BallInfos = field?.BallInfos ?? [],
                AttachedCharacterInfo = field?.AttachedCharacterInfo ?? new CCharacterInfo { CharID = 1, IsAttached = true, IsUnlocked = true },
                AttachedCostumeInfos = field?.AttachedCostumeInfos ?? [],
                AttachedCaddieInfo = field?.AttachedCaddieInfo,
                StageID = game.Info.StageID,
                MapID = game.Info.MapID,
                FieldID = game.Info.FieldID,
                TurnIndex = (byte)order,
                TurnPlayInfos = [.. seat.PlayedTurns.Take(regular)],
                RandomValues = game.Info.RandomValues,
                DicEmoticonActionInfos = [],
            };
            // The file name is made here from numbers only, never from what a client sent.
            var path = Path.Combine(folder, $"match-{game.Info.FieldID}-{seat.PID}.json");
            File.WriteAllText(path, JsonConvert.Serialize(record), new UTF8Encoding(false));
            lock (WrittenRecords)
                WrittenRecords.Add(path);
            Hooks.Log?.Invoke($"[Match] play record of {seat.PID} written");
            if (seat.PlayedTurns.Count > regular)
            {
                var shot = new CShootOutPlayRecordInfo { PID = seat.PID, TurnIndex = (byte)order, FieldID = game.Info.FieldID, TurnPlayInfo = seat.PlayedTurns[regular] };
                var shootOutPath = Path.Combine(folder, $"shoot-out-{game.Info.FieldID}-{seat.PID}.json");
                File.WriteAllText(shootOutPath, JsonConvert.Serialize(shot), new UTF8Encoding(false));
                lock (WrittenRecords)
                    WrittenRecords.Add(shootOutPath);
            }
        }
        return keepReplay;
    }
}

using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.InGame;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>
/// One player's turn as data: timed action events, the samples taken under each event, the wind, the starting
/// ball and the shot result. Samples are keyed by the index of the event that was the latest one when they were
/// taken (-1 before any event).
/// </summary>
public class PlayTurnInfo : CMatchPlayRecordInfo.CTurnPlayInfo
{
    /// <summary>A record with every container present and empty.</summary>
    public PlayTurnInfo() => InitValues();

    /// <summary>True when the turn carries at least one path sample.</summary>
    public bool HasBallSimulateInfos => BallSimulateInfos is { Count: > 0 };

    /// <summary>The last action event's type, or null without events.</summary>
    public EActionEventType? LastActionEventType => ActionEventInfos is { Count: > 0 } list ? list[^1].ActionEventType : null;

    /// <summary>The position of the last path sample, or null without samples.</summary>
    public Vector3? LastSamplePosition => HasBallSimulateInfos ? Utility.ToVector3(BallSimulateInfos![^1].Pos) : null;

    /// <summary>The position of the first path sample, or null without samples.</summary>
    public Vector3? FirstSamplePosition => HasBallSimulateInfos ? Utility.ToVector3(BallSimulateInfos![0].Pos) : null;

    /// <summary>
    /// A record filled from a received turn; its containers are shared with the source. Unlike <see cref="InsertData"/>
    /// the wind mirrors the source, so a turn received without a wind reads as having none.
    /// </summary>
    public static PlayTurnInfo From(CMatchPlayRecordInfo.CTurnPlayInfoBase info)
    {
        var turn = new PlayTurnInfo();
        turn.Insert(info);
        turn.WindInfo = info.WindInfo;
        turn.AbusedWindPower = info.AbusedWindPower;
        return turn;
    }

    /// <summary>Creates each missing container; present ones are kept as they are.</summary>
    public void InitValues()
    {
        WindInfo ??= new CWindInfo();
        DicConsumedBall ??= [];
        ActionEventInfos ??= [];
        DicCameraActionInfo ??= [];
        DicTargetPointActionInfo ??= [];
        DicBallSpinActionInfo ??= [];
        DicIndicatorActionInfo ??= [];
        DicChangeEquipActionInfo ??= [];
        BallSimulateInfos ??= [];
        DicBallSimulateEvent ??= [];
    }

    /// <summary>
    /// Fills the record from a recorded turn. The scalar values are always copied; the wind and each container
    /// replace the record's own only when the source has one, and are then shared with the source.
    /// </summary>
    public void InsertData(CMatchPlayRecordInfo.CTurnPlayInfo _data)
    {
        ArgumentNullException.ThrowIfNull(_data);
        Insert(_data);
    }

    /// <summary>As <see cref="InsertData"/>, from a turn of an arena record.</summary>
    public void InsertData_Arena(CArenaPlayRecordInfo.CTurnPlayInfo _data)
    {
        ArgumentNullException.ThrowIfNull(_data);
        ShotIndicatorAngle = _data.ShotIndicatorAngle;
        StartBallID = _data.StartBallID;
        BallState = _data.BallState;
        TurnTimeSec = _data.TurnTimeSec;
        WindInfo = _data.WindInfo ?? WindInfo;
        DicConsumedBall = _data.DicConsumedBall ?? DicConsumedBall;
        ActionEventInfos = _data.ActionEventInfos ?? ActionEventInfos;
        DicCameraActionInfo = _data.DicCameraActionInfo ?? DicCameraActionInfo;
        DicTargetPointActionInfo = _data.DicTargetPointActionInfo ?? DicTargetPointActionInfo;
        DicBallSpinActionInfo = _data.DicBallSpinActionInfo ?? DicBallSpinActionInfo;
        DicIndicatorActionInfo = _data.DicIndicatorActionInfo ?? DicIndicatorActionInfo;
        DicChangeEquipActionInfo = _data.DicChangeEquipActionInfo ?? DicChangeEquipActionInfo;
        BallSimulateInfos = _data.BallSimulateInfos ?? BallSimulateInfos;
        DicBallSimulateEvent = _data.DicBallSimulateEvent ?? DicBallSimulateEvent;
    }

    /// <summary>
    /// Zeroes the wind, the indicator angle and the lie and empties the events, the sample maps and the path in
    /// place (so a source sharing them sees it too); the starting ball, turn time, ball counts and changes stay.
    /// </summary>
    public void Clear()
    {
        if (WindInfo is { } wind)
        {
            wind.PosX = 0;
            wind.PosY = 0;
            wind.Power = 0;
        }

        ShotIndicatorAngle = 0f;
        BallState = EBallState.None;
        ActionEventInfos?.Clear();
        DicCameraActionInfo?.Clear();
        DicIndicatorActionInfo?.Clear();
        DicTargetPointActionInfo?.Clear();
        DicBallSpinActionInfo?.Clear();
        BallSimulateInfos?.Clear();
        DicBallSimulateEvent?.Clear();
    }

    /// <summary>True when the shot was holed.</summary>
    public bool IsHoleIn() => BallState == EBallState.HoleIn;

    /// <summary>Appends an action event; a shot also records the indicator angle it was made at.</summary>
    public void AddPlayEventType(EActionEventType type, float _time, float _shotIndicatorAngle)
    {
        (ActionEventInfos ??= []).Add(new CActionEventInfo { ActionEventType = type, Time = _time });
        if (type == EActionEventType.Shot)
            ShotIndicatorAngle = _shotIndicatorAngle;
    }

    /// <summary>Adds a shot indicator pull sample under the latest event.</summary>
    public void AddIndicatorAction(float _power, float _angle, float _time) =>
        Append(DicIndicatorActionInfo ??= [], new CIndicatorActionInfo { Power = _power, Angle = _angle, Time = _time });

    /// <summary>Adds a camera pose sample (Euler angles in degrees) under the latest event.</summary>
    public void AddCameraAction(Vector3 _pos, Vector3 _euler, float _time) =>
        Append(DicCameraActionInfo ??= [], new CCameraActionInfo { Pos = Utility.ToCVector(_pos), Rotation = Utility.ToCVector(_euler), Time = _time });

    /// <summary>Adds an aim marker sample under the latest event.</summary>
    public void AddTargetProjectorPos(Vector3 target_pos, float _time) =>
        Append(DicTargetPointActionInfo ??= [], new CTargetPointActionInfo { TargetPos = Utility.ToCVector(target_pos), Time = _time });

    /// <summary>Adds a ball and spin popup sample under the latest event.</summary>
    public void AddBallSpinAction(int slotIndex, int selectBallID, float scrollbarValue, Vector3 _pointPos, EBallSpinActionType action, float _time) =>
        Append(DicBallSpinActionInfo ??= [], new CBallSpinActionInfo
        {
            Slot = slotIndex,
            BallID = selectBallID,
            Scrollbar = scrollbarValue,
            PointPos = Utility.ToCVector(_pointPos),
            BallSpinActionType = action,
            Time = _time,
        });

    /// <summary>Stores the club or ball change of the latest event; a later change under the same event replaces it.</summary>
    public void AddChangeEquipAction(EClubSlot slot, int ballID) =>
        (DicChangeEquipActionInfo ??= [])[CurrentKey] = new CChangeEquipActionInfo { ClobSlot = slot, BallID = ballID };

    /// <summary>Sets where the shot stopped and takes over the received path and its events (shared, not copied).</summary>
    public void AddShotResult(EBallState stopBallState, List<CBallSimulateInfo>? listResult, Dictionary<int, List<CBallSimulateEvent>>? dicEvent)
    {
        BallState = stopBallState;
        BallSimulateInfos = listResult;
        DicBallSimulateEvent = dicEvent;
    }

    /// <summary>
    /// The path in the ball controller's format: samples with a position, in order (their distance is 0), and per
    /// key the events with a position; a key whose events all lack one is left out.
    /// </summary>
    public void GetShotResult(out List<SimulateInfo> listResult, out Dictionary<int, List<SimulateEvent>> dicEvent)
    {
        listResult = [];
        dicEvent = [];
        if (BallSimulateInfos is { } list)
        {
            foreach (var s in list)
            {
                if (s?.Pos is { } pos)
                    listResult.Add(new SimulateInfo(s.Time, Utility.ToVector3(pos), 0f));
            }
        }

        if (DicBallSimulateEvent is { } dic)
        {
            foreach (var (key, events) in dic)
            {
                if (events is null)
                    continue;
                var converted = new List<SimulateEvent>();
                foreach (var e in events)
                {
                    if (e?.Pos is { } pos)
                        converted.Add(new SimulateEvent(e.Index, e.EventType, Utility.ToVector3(pos)));
                }

                if (converted.Count > 0)
                    dicEvent[key] = converted;
            }
        }
    }

    private int CurrentKey => (ActionEventInfos?.Count ?? 0) - 1;

    private void Append<TSample>(Dictionary<int, List<TSample>> map, TSample sample)
    {
        if (map.TryGetValue(CurrentKey, out var list) && list is not null)
            list.Add(sample);
        else
            map[CurrentKey] = [sample];
    }

    private void Insert(CMatchPlayRecordInfo.CTurnPlayInfoBase data)
    {
        ShotIndicatorAngle = data.ShotIndicatorAngle;
        StartBallID = data.StartBallID;
        BallState = data.BallState;
        TurnTimeSec = data.TurnTimeSec;
        WindInfo = data.WindInfo ?? WindInfo;
        DicConsumedBall = data.DicConsumedBall ?? DicConsumedBall;
        ActionEventInfos = data.ActionEventInfos ?? ActionEventInfos;
        DicCameraActionInfo = data.DicCameraActionInfo ?? DicCameraActionInfo;
        DicTargetPointActionInfo = data.DicTargetPointActionInfo ?? DicTargetPointActionInfo;
        DicBallSpinActionInfo = data.DicBallSpinActionInfo ?? DicBallSpinActionInfo;
        DicIndicatorActionInfo = data.DicIndicatorActionInfo ?? DicIndicatorActionInfo;
        DicChangeEquipActionInfo = data.DicChangeEquipActionInfo ?? DicChangeEquipActionInfo;
        BallSimulateInfos = data.BallSimulateInfos ?? BallSimulateInfos;
        DicBallSimulateEvent = data.DicBallSimulateEvent ?? DicBallSimulateEvent;
    }
}

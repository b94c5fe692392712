using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.InGame;

namespace GolfGame.Game.Match;

/// <summary>
/// One player's turn as data: timed action events, equipment changes, the wind and the shot result. Until the turn
/// record lands it carries the received record's fields and hands out the shot's path.
/// </summary>
public class PlayTurnInfo : CMatchPlayRecordInfo.CTurnPlayInfoBase
{
    /// <summary>True when the turn carries at least one path sample.</summary>
    public bool HasBallSimulateInfos => BallSimulateInfos is { Count: > 0 };

    /// <summary>The last action event's type, or null without events.</summary>
    public EActionEventType? LastActionEventType => ActionEventInfos is { Count: > 0 } list ? list[^1].ActionEventType : null;

    /// <summary>A record made from a received turn (fields copied by reference).</summary>
    public static PlayTurnInfo From(CMatchPlayRecordInfo.CTurnPlayInfoBase info) => new()
    {
        WindInfo = info.WindInfo,
        ShotIndicatorAngle = info.ShotIndicatorAngle,
        StartBallID = info.StartBallID,
        BallState = info.BallState,
        TurnTimeSec = info.TurnTimeSec,
        DicConsumedBall = info.DicConsumedBall,
        ActionEventInfos = info.ActionEventInfos,
        DicChangeEquipActionInfo = info.DicChangeEquipActionInfo,
        BallSimulateInfos = info.BallSimulateInfos,
        DicBallSimulateEvent = info.DicBallSimulateEvent,
        AbusedWindPower = info.AbusedWindPower,
    };

    /// <summary>The received path: samples carry time and position (their distance is 0) and the events by sample index.</summary>
    public void GetShotResult(out List<SimulateInfo> samples, out Dictionary<int, List<SimulateEvent>> events)
    {
        samples = [];
        events = [];
        if (BallSimulateInfos is { } list)
        {
            foreach (var s in list)
                samples.Add(new SimulateInfo(s.Time, ToVector(s.Pos), 0f));
        }

        if (DicBallSimulateEvent is { } dic)
        {
            foreach (var (key, list2) in dic)
                events[key] = [.. list2.Select(e => new SimulateEvent(e.Index, e.EventType, ToVector(e.Pos)))];
        }
    }

    /// <summary>The position of the last path sample, or null without samples.</summary>
    public Vector3? LastSamplePosition => HasBallSimulateInfos ? ToVector(BallSimulateInfos![^1].Pos) : null;

    /// <summary>The position of the first path sample, or null without samples.</summary>
    public Vector3? FirstSamplePosition => HasBallSimulateInfos ? ToVector(BallSimulateInfos![0].Pos) : null;

    private static Vector3 ToVector(CVector? v) => v is null ? Vector3.Zero : new Vector3(v.X, v.Y, v.Z);
}

using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

// Turns known in full before they start: a recorded opponent's, a replay's and the scripted opponent's. Every
// event and sample shows when the turn clock reaches its recorded time. The record is read by index and never
// changed: it is the downloaded record itself, shared with the golfer for every later round.
public partial class AIManager
{
    /// <summary>Samples are interpolated over this window before their time, in seconds.</summary>
    public const float PathUpdateTime = 0.04f;

    /// <summary>How often a turn without an ending event checks the remaining turn time, in seconds.</summary>
    public const float WaitOutCheckSeconds = 0.3f;

    /// <summary>How often the recorded emoticons are checked, in seconds.</summary>
    public const float EmoticonCheckSeconds = 0.1f;

    /// <summary>Starts a recorded opponent's turn: its record when it has one for the round, else the scripted opponent; then its emoticons.</summary>
    public void StartTurnUserDataPlay(GolfPlayer? player)
    {
        if (player is null)
            return;
        if (m_CurrTurnInfo is not null)
            UtilRoutine.PlayRoutine(ref m_AIUpdateRoutine, UpdateUserDataRoutine(player), this);
        else
            UtilRoutine.PlayRoutine(ref m_AIUpdateRoutine, UpdateTutorialRoutine(player), this);
        UtilRoutine.PlayRoutine(ref m_AIEmoticonUpdateRoutine, EmoticonUpdateRoutine(player, false), this);
    }

    /// <summary>Starts the scripted opponent's turn, or its restored form after a re-entry.</summary>
    public void StartTurnTutorialPlay(GolfPlayer? player)
    {
        if (player is null)
            return;
        UtilRoutine.PlayRoutine(ref m_AIUpdateRoutine,
            m_isForceReEntry ? UpdateTutorialReEntryRoutine(player) : UpdateTutorialRoutine(player), this);
    }

    /// <summary>Starts a replay's turn and its emoticons.</summary>
    public void StartTurnReplayData(GolfPlayer? player)
    {
        if (player is null)
            return;
        UtilRoutine.PlayRoutine(ref m_AIUpdateRoutine, UpdateReplayDataRoutine(player), this);
        UtilRoutine.PlayRoutine(ref m_AIEmoticonUpdateRoutine, EmoticonUpdateRoutine(player, true), this);
    }

    /// <summary>A recorded opponent's turn from its record; a recorded leave ends it quietly.</summary>
    public IEnumerator UpdateUserDataRoutine(GolfPlayer? player) => Ending(PlayRecorded(false));

    /// <summary>A replay's turn from its record; a recorded leave also cancels the input and raises the leave event.</summary>
    public IEnumerator UpdateReplayDataRoutine(GolfPlayer? player) => Ending(PlayRecorded(true));

    /// <summary>The scripted opponent: a look at the course, a pull of random length, the needle near its centre, the shot.</summary>
    public IEnumerator UpdateTutorialRoutine(GolfPlayer? player) => Ending(PlayTutorial(player, false));

    /// <summary>The scripted opponent after a restore: fixed pauses, nothing when the restored turn was already shot.</summary>
    public IEnumerator UpdateTutorialReEntryRoutine(GolfPlayer? player) => Ending(PlayTutorial(player, true));

    private IEnumerator Ending(IEnumerator body)
    {
        while (body.MoveNext())
            yield return body.Current;
        m_AIUpdateRoutine = null;
    }

    private IEnumerator PlayRecorded(bool isReplay)
    {
        var screen = TemplateManager.panelInGameUI;
        if (screen is not null)
            screen.m_isAI = true;
        m_EndTurnEventType = EActionEventType.None;
        var events = m_CurrTurnInfo?.ActionEventInfos;
        var nextCheck = TimeHelper.time + WaitOutCheckSeconds;
        while (events is not null && NextEventIndex(events) is { } at)
        {
            m_CurrEvnetIndex = at;
            var next = events[at];
            // The record may hold an event later than the turn (or at no time at all): the turn clock still ends it.
            while (!(TurnTime >= next.Time))
            {
                if (TimeHelper.time >= nextCheck)
                {
                    nextCheck = TimeHelper.time + WaitOutCheckSeconds;
                    if (GolfPlayerManager.Instance.PlayerRemainTime <= 0f)
                    {
                        TimeOut();
                        yield break;
                    }
                }

                yield return null;
            }

            while (GolfFollowCamera.Instance.IsCameraViewMove)
                yield return null;
            ApplyPlayEventData(next, m_CurrEvnetIndex);
            m_CurrEvnetIndex++;
            if (m_EndTurnEventType != EActionEventType.None)
                break;
            yield return null;
        }

        switch (m_EndTurnEventType)
        {
            case EActionEventType.TimeOut:
                TimeOut();
                yield break;
            case EActionEventType.Shot:
                var shot = PlayRecordedShot();
                while (shot.MoveNext())
                    yield return shot.Current;
                yield break;
            case EActionEventType.Leave or EActionEventType.OpponentLeave:
                if (isReplay)
                {
                    TemplateManager.panelInGameUI?.CancelInput(false, true);
                    EventManager.ExecuteEvent_AIUserLeave();
                }

                yield break;
        }

        while (true)
        {
            yield return Wait.Seconds(WaitOutCheckSeconds);
            if (GolfPlayerManager.Instance.PlayerRemainTime <= 0f)
            {
                TimeOut();
                yield break;
            }
        }
    }

    private int? NextEventIndex(List<CActionEventInfo> events)
    {
        for (var i = m_CurrEvnetIndex; i < events.Count; i++)
        {
            if (events[i] is not null)
                return i;
        }

        return null;
    }

    private static void TimeOut()
    {
        TemplateManager.panelInGameUI?.CancelInput(false, true);
        EventManager.ExecuteEvent_AIUserTimeOut();
    }

    // The record holds the path, so only the needle is waited for.
    private IEnumerator PlayRecordedShot()
    {
        var screen = TemplateManager.panelInGameUI;
        var angle = m_CurrTurnInfo?.ShotIndicatorAngle ?? 0f;
        if (!float.IsFinite(angle))
            angle = 0f;
        var started = TimeHelper.time;
        screen?.AIShowIndicator();
        while (TimeHelper.time - started < NeedleWaitSeconds)
        {
            var now = screen?.GetIndicatorAngle() ?? angle;
            if (now > angle - NeedleWindow && now < angle + NeedleWindow)
                break;
            yield return null;
        }

        screen?.SetIndicatorAngle(angle);
        screen?.ShotAI(true);
    }

    /// <summary>
    /// Applies one recorded event: the previous event's streams jump to their latest samples (kept in the record),
    /// then the event acts by type; a click happens only when the camera is not already in the view it selects.
    /// </summary>
    public void ApplyPlayEventData(CActionEventInfo? eventData, int index) => ApplyOpponentEvent(eventData, index, false);

    private void PlayCamera(int index) => UtilRoutine.PlayRoutine(ref m_CameraActionRoutine, CameraActionRoutine(index), this);

    private void PlayTargetProjector(int index) =>
        UtilRoutine.PlayRoutine(ref m_TargetProjectorActionRoutine, TargetProjectorActionRoutine(index), this);

    private void PlayBallSpin(int index) => UtilRoutine.PlayRoutine(ref m_BallSpinActionRoutine, BallSpinActionRoutine(index), this);

    /// <summary>The recorded camera poses of event <paramref name="index"/>, moved smoothly towards each one.</summary>
    public IEnumerator CameraActionRoutine(int index)
    {
        var body = PlayTimed(Samples(m_CurrTurnInfo?.DicCameraActionInfo, index), true, s => s.Time,
            s => (Utility.ToVector3(s.Pos), Utility.ToVector3(s.Rotation)), (pos, rot) => ApplyCameraAction(pos, rot), ApplyCameraAction, false);
        while (body.MoveNext())
            yield return body.Current;
        m_CameraActionRoutine = null;
    }

    /// <summary>The recorded aim-marker positions of event <paramref name="index"/>; a reached sample of time 0 or less releases the marker.</summary>
    public IEnumerator TargetProjectorActionRoutine(int index)
    {
        var body = PlayTimed(Samples(m_CurrTurnInfo?.DicTargetPointActionInfo, index), true, s => s.Time,
            s => (Utility.ToVector3(s.TargetPos), Vector3.Zero), (pos, _) => ApplyTargetProjectorAction(pos, false),
            s => ApplyTargetProjectorAction(Utility.ToVector3(s.TargetPos), s.Time <= 0f), false);
        while (body.MoveNext())
            yield return body.Current;
        m_TargetProjectorActionRoutine = null;
    }

    /// <summary>The recorded ball-list scrolling of event <paramref name="index"/>; the closing sample shows as soon as the others are done.</summary>
    public IEnumerator SelectBallActionRoutine(int index)
    {
        var body = PlayTimed(Samples(m_CurrTurnInfo?.DicBallSpinActionInfo, index), false, s => s.Time,
            s => (new Vector3(s.Scrollbar, 0f, 0f), Vector3.Zero), (_, _) => { }, ApplySelectBallAction, true);
        while (body.MoveNext())
            yield return body.Current;
        m_SelectBallActionRoutine = null;
    }

    /// <summary>The recorded ball and spin choice of event <paramref name="index"/>, once the popup is ready.</summary>
    public IEnumerator BallSpinActionRoutine(int index)
    {
        if (Samples(m_CurrTurnInfo?.DicBallSpinActionInfo, index) is { } samples)
        {
            while (!IsSpinPopupReady)
                yield return null;
            var body = PlayTimed(samples, false, s => s.Time,
                s => (Utility.ToVector3(s.PointPos), new Vector3(s.Scrollbar, 0f, 0f)), (point, _) => ApplyBallSpinPoint(point),
                ApplyBallSpinAction, true);
            while (body.MoveNext())
                yield return body.Current;
        }

        m_BallSpinActionRoutine = null;
    }

    /// <summary>The recorded pull of event <paramref name="index"/>: the opponent presses the club, then every sample shows at its time.</summary>
    public IEnumerator IndicatorActionRoutine(int index)
    {
        if (Samples(m_CurrTurnInfo?.DicIndicatorActionInfo, index) is { } samples)
        {
            while (GolfFollowCamera.Instance.IsCameraViewMove)
                yield return null;
            TemplateManager.panelInGameUI?.StartAIPressClub();
            foreach (var sample in samples)
            {
                if (sample is null)
                    continue;
                while (!Reached(sample.Time))
                    yield return null;
                if (float.IsFinite(sample.Power) && float.IsFinite(sample.Angle))
                    ApplyIndicatorAction(sample);
                yield return null;
            }
        }

        m_IndicatorActionRoutine = null;
    }

    private static List<T>? Samples<T>(Dictionary<int, List<T>>? map, int index) =>
        map is not null && map.TryGetValue(index, out var list) ? list : null;

    // A closing sample carries a negative time, so it is always reached; a sample without a finite time never is.
    private bool Reached(float time) => TurnTime >= time;

    // One timed stream: each sample exactly at its time, the shown value moving linearly towards the next sample
    // over the window before it. Non-finite samples are passed over, so a damaged record cannot move the view
    // to nowhere. The ball streams apply their closing sample as soon as the rest is done.
    private IEnumerator PlayTimed<T>(List<T>? source, bool waitCamera, Func<T, float> time, Func<T, (Vector3 A, Vector3 B)> value,
        Action<Vector3, Vector3> show, Action<T> apply, bool lastAtOnce)
        where T : class
    {
        if (source is null)
            yield break;
        var samples = source.Where(s => s is not null && IsFinite(value(s))).ToList();
        if (waitCamera)
        {
            while (GolfFollowCamera.Instance.IsCameraViewMove)
                yield return null;
        }

        if (samples.Count < 2)
        {
            if (samples.Count == 1)
                apply(samples[0]);
            yield break;
        }

        var last = lastAtOnce ? samples.Count - 1 : samples.Count;
        var next = 0;
        var (startA, startB) = value(samples[0]);
        var (destA, destB) = value(samples[1]);
        destB = Utility.ClosestRot(startB, destB);
        var opening = time(samples[1]) - PathUpdateTime;
        while (next < last)
        {
            if (Reached(time(samples[next])))
            {
                apply(samples[next]);
                next++;
                if (next >= last)
                    break;
                (startA, startB) = (destA, destB);
                (destA, destB) = value(samples[next]);
                destB = Utility.ClosestRot(startB, destB);
                opening = time(samples[next]) - PathUpdateTime;
            }
            else if (next > 0 && TurnTime >= opening)
            {
                var t = Math.Clamp((TurnTime - opening) / PathUpdateTime, 0f, 1f);
                show(startA + (destA - startA) * t, startB + (destB - startB) * t);
            }

            yield return null;
        }

        if (lastAtOnce)
            apply(samples[^1]);
    }

    private static bool IsFinite((Vector3 A, Vector3 B) v) =>
        float.IsFinite(v.A.X) && float.IsFinite(v.A.Y) && float.IsFinite(v.A.Z) && float.IsFinite(v.B.X) && float.IsFinite(v.B.Y) && float.IsFinite(v.B.Z);

    // The list's scroll value jumps from sample to sample; only the spin point moves between them.
    private static void ApplyBallSpinPoint(Vector3 point)
    {
        if (CommonDefine.IsSlot3_OnOff)
            TemplateManager.panelPopupSelectBallClubHanded?.MovePoint(point);
        else
            TemplateManager.panelPopupBallSpin?.MovePoint(point);
    }

    /// <summary>Shows the recorded player's emoticons of the turn as their times come.</summary>
    public IEnumerator EmoticonUpdateRoutine(GolfPlayer? player, bool isReplay)
    {
        if (player?.GetEmoticonTurnInfo() is { } list)
        {
            foreach (var emoticon in list)
            {
                if (emoticon is null)
                {
                    yield return null;
                    continue;
                }

                while (!Reached(emoticon.Time))
                    yield return Wait.Seconds(EmoticonCheckSeconds);
                UIPopupPanelManager.Instance.ShowPlayerEmoticon(emoticon.EmoticonID, player.m_PID, true);
                yield return Wait.Seconds(EmoticonCheckSeconds);
            }
        }

        m_AIEmoticonUpdateRoutine = null;
    }

    private IEnumerator PlayTutorial(GolfPlayer? player, bool isReEntry)
    {
        var restored = m_ReEntryActionType;
        if (isReEntry)
        {
            m_isForceReEntry = false;
            if (restored == EActionEventType.Shot)
                yield break;
        }

        var screen = TemplateManager.panelInGameUI;
        if (screen is not null)
            screen.m_isAI = true;
        var camera = GolfFollowCamera.Instance;
        var putter = player?.IsPutterActivated() == true;
        if (putter || (isReEntry && restored is EActionEventType.NomalView or EActionEventType.IndicatorCatch))
        {
            yield return Wait.Seconds(isReEntry ? 1f : Utility.RandomRange(1f, 2f));
        }
        else
        {
            while (camera.IsCameraViewMove)
                yield return null;
            yield return Wait.Seconds(isReEntry ? 1f : Utility.RandomRange(2f, 3f));
            screen?.OnClickNomalView();
            while (camera.IsCameraViewMove)
                yield return null;
            yield return Wait.Seconds(isReEntry ? 1f : Utility.RandomRange(1f, 2f));
        }

        screen?.StartAIPressClub();
        var full = screen?.GetMaxPullPower() ?? 0f;
        var duration = Utility.RandomRange(0.5f, 1.5f);
        var pullStart = TimeHelper.time;
        while (TimeHelper.time - pullStart < duration)
        {
            var rate = Math.Clamp((TimeHelper.time - pullStart) / duration, 0f, 1f);
            if (screen?.UpdateAI(full * rate, 0f) == true)
                break;
            yield return null;
        }

        yield return Wait.Seconds(Utility.RandomRange(1f, 1.5f));
        screen?.AIShowIndicator();
        var needle = TimeHelper.time;
        while (TimeHelper.time - needle < NeedleWaitSeconds)
        {
            var angle = screen?.GetIndicatorAngle() ?? 0f;
            if (angle >= -NeedleWindow && angle <= NeedleWindow)
                break;
            yield return null;
        }

        screen?.ShotAI(true);
    }
}

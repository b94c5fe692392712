using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.InGame;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

// The restore of an interrupted turn after a re-entry: the server's record of each player's current turn is
// replayed at once to the state it had reached, so the screen, camera and marker show it and the turn goes on
// from there. The record is shared with the current one: what the restore takes from it is gone from both.
public partial class AIManager
{
    /// <summary>Keeps the server's records of the current turn for the restore.</summary>
    public void SetReEntryMatching(Dictionary<long, CMatchPlayRecordInfo.CTurnPlayInfo>? _dicInfo) => m_dicReEntryPlayInfo = _dicInfo;

    /// <summary>The latest time stamp in the server's record of <paramref name="pid"/>'s turn; -1 without a record.</summary>
    public float GetLastActionEventTime(long pid)
    {
        if (m_dicReEntryPlayInfo?.TryGetValue(pid, out var turn) != true || turn is null)
            return -1f;
        var time = -1f;
        var key = 0;
        if (turn.ActionEventInfos is { Count: > 0 } events)
        {
            time = events[^1].Time;
            key = events.Count - 1;
        }

        time = MathF.Max(time, NewestTime(turn.DicCameraActionInfo, key, s => s.Time));
        time = MathF.Max(time, NewestTime(turn.DicTargetPointActionInfo, key, s => s.Time));
        time = MathF.Max(time, NewestTime(turn.DicBallSpinActionInfo, key, s => s.Time));
        time = MathF.Max(time, NewestTime(turn.DicIndicatorActionInfo, key, s => s.Time));
        return time;
    }

    /// <summary>
    /// Restores the current turn of <paramref name="_player"/> from the server's record: my own turn is replayed to
    /// its last state and goes on at once; a live opponent's becomes the collecting record; a recorded opponent's
    /// own record is brought forward to where the server's had got. <paramref name="forceReEntryTime"/> is the
    /// caller's resume time; the restore takes its times from the records.
    /// </summary>
    public void ApplyReEntryMatchingInfo(GolfPlayer? _player, float forceReEntryTime)
    {
        if (_player is null || m_dicReEntryPlayInfo is not { Count: > 0 } records || !records.TryGetValue(_player.m_PID, out var server) || server is null)
            return;
        m_isForceReEntry = true;
        m_isStartTimeInitReEntry = true;
        m_isStartSendPacket = true;
        m_isStartTurnTime = true;
        m_CurrEvnetIndex = 0;
        var players = GolfPlayerManager.Instance;
        if (GolfAccountManager.Instance.IsMyPidCheck(_player.m_PID))
        {
            m_isForceReEntry = false;
            InsertCurrTurnInfo(server);
            ApplyReEntryUser(m_CurrTurnInfo, true);
            m_isStartTimeInitReEntry = false;
            if (!RoundManager.Instance.IsShootOutSameTurn || players.m_MatchingAIType != EMatchingAIType.None
                || players.GetRivalPlayer(_player.m_PID) is not { } rival || !records.TryGetValue(rival.m_PID, out var rivalRecord) || rivalRecord is null)
                return;
            m_CurrEvnetIndex = 0;
            InsertCurrTurnInfo(rivalRecord);
            m_NextOpponentPlayEventData = GetNextRecvPlayEvnet(0);
            return;
        }

        if (server.ActionEventInfos is not null)
        {
            switch (_player.m_AIType)
            {
                case CommonDefine.AITypes.Tutorial or CommonDefine.AITypes.UserData:
                    if (m_CurrTurnInfo is null && _player.GetPlayTurnInfo(m_CurrIndex) is { } own)
                        m_CurrTurnInfo = own;
                    var lastIndex = ValidCurrTurnUserData(server, m_CurrTurnInfo);
                    m_CurrEvnetIndex = lastIndex;
                    ApplyReEntryUserData(m_CurrTurnInfo, lastIndex, server);
                    break;
                case CommonDefine.AITypes.UserOpponent:
                    InsertCurrTurnInfo(server);
                    m_CurrEvnetIndex = (server.ActionEventInfos?.Count ?? 0) - 1;
                    ApplyReEntryUser(m_CurrTurnInfo, false);
                    break;
            }
        }
        else
        {
            InsertCurrTurnInfo(server);
        }

        if (m_CurrEvnetIndex < 0)
            m_CurrEvnetIndex = 0;
        m_NextOpponentPlayEventData = GetNextRecvPlayEvnet(m_CurrEvnetIndex);
    }

    /// <summary>Makes <paramref name="_info"/> the current record: the current one is emptied and refilled, or a new one is made.</summary>
    public void InsertCurrTurnInfo(CMatchPlayRecordInfo.CTurnPlayInfo? _info)
    {
        if (_info is null)
            return;
        if (m_CurrTurnInfo is { } current)
            current.Clear();
        else
            m_CurrTurnInfo = new PlayTurnInfo();
        m_CurrTurnInfo.InsertData(_info);
    }

    /// <summary>The index in the local record <paramref name="_userData"/> of the event the server's record had reached; -1 when its kind is not there.</summary>
    public int ValidCurrTurnUserData(CMatchPlayRecordInfo.CTurnPlayInfoBase? _serverData, CMatchPlayRecordInfo.CTurnPlayInfoBase? _userData)
    {
        if (_serverData?.ActionEventInfos is not { Count: > 0 } server || _userData?.ActionEventInfos is not { Count: > 0 } local
            || server[^1] is not { } last)
            return 0;
        if (server.Count >= local.Count)
            return local.Count - 1;
        var found = -1;
        for (var i = 0; i < server.Count; i++)
        {
            if (local[i]?.ActionEventType == last.ActionEventType)
                found = i;
        }

        if (found > 0)
            return found;
        return local.FindIndex(e => e?.ActionEventType == last.ActionEventType);
    }

    /// <summary>Replays <paramref name="turnInfo"/> at once to its last state; on my own turn a pull under way is given up.</summary>
    public void ApplyReEntryUser(CMatchPlayRecordInfo.CTurnPlayInfoBase? turnInfo, bool indicatorIgnore)
    {
        if (turnInfo is null)
            return;
        if (turnInfo.ActionEventInfos is not { Count: > 0 } events)
        {
            m_ReEntryActionType = EActionEventType.None;
            return;
        }

        for (var i = 0; i < events.Count; i++)
        {
            if (events[i] is not { } e)
                continue;
            ReEntryApplyLastActon(e, null, i, i == events.Count - 1, indicatorIgnore, -1f, -1f, -1f, -1f);
            RemoveTurnInfoData(i);
        }

        m_ReEntryActionType = events[^1]?.ActionEventType ?? EActionEventType.None;
        if (m_ReEntryActionType == EActionEventType.IndicatorCatch && indicatorIgnore)
            SendPlayEventType(EActionEventType.IndicatorCancel);
    }

    /// <summary>Brings the local record forward to <paramref name="lastIndex"/>, its last event to the sample times of the server's record.</summary>
    public void ApplyReEntryUserData(CMatchPlayRecordInfo.CTurnPlayInfoBase? turnInfo, int lastIndex, CMatchPlayRecordInfo.CTurnPlayInfoBase? serverInfo)
    {
        if (turnInfo?.ActionEventInfos is not { Count: > 0 } events || lastIndex < 0 || lastIndex >= events.Count
            || serverInfo?.ActionEventInfos is not { Count: > 0 } server)
            return;
        for (var i = 0; i < lastIndex; i++)
        {
            if (events[i] is not { } e)
                continue;
            ReEntryApplyLastActon(e, null, i, false, false, -1f, -1f, -1f, -1f);
            RemoveTurnInfoData(i);
        }

        if (events[lastIndex] is not { } at)
            return;
        m_ReEntryActionType = at.ActionEventType;
        var key = server.Count - 1;
        var cameraTime = NewestTime(serverInfo.DicCameraActionInfo, key, s => s.Time, -1f);
        var targetTime = NewestTime(serverInfo.DicTargetPointActionInfo, key, s => s.Time, -1f);
        var ballSpinTime = NewestTime(serverInfo.DicBallSpinActionInfo, key, s => s.Time, -1f);
        var indicatorTime = NewestTime(serverInfo.DicIndicatorActionInfo, key, s => s.Time, -1f);
        ReEntryApplyLastActon(at, null, lastIndex, true, false, cameraTime, targetTime, ballSpinTime, indicatorTime);
    }

    /// <summary>Restores the view state one event left: its camera state, and for the last event its screen click and streams.</summary>
    public void ReEntryApplyLastActon(CActionEventInfo? eventData, CActionEventInfo? prevEvent, int index, bool isLastEvent, bool indicatorIgnore,
        float cameraTime, float targetTime, float ballSpinTime, float IndicatorTime)
    {
        if (eventData is null)
            return;
        var camera = GolfFollowCamera.Instance;
        var screen = TemplateManager.panelInGameUI;
        void Camera() => ReEntryApplyCameraAction(index, cameraTime);
        void Target() => ReEntryApplyTargetProjectorAction(index, targetTime);
        switch (eventData.ActionEventType)
        {
            case EActionEventType.TurnStart:
                camera.SetCameraState(CommonDefine.FollowCameraState.TopView);
                Camera();
                Target();
                break;
            case EActionEventType.TurnStartPutterView or EActionEventType.PutterView:
                camera.SetCameraState(CommonDefine.FollowCameraState.PutterView);
                Camera();
                break;
            case EActionEventType.NomalView:
                if (!isLastEvent)
                {
                    camera.SetCameraState(CommonDefine.FollowCameraState.NomalView);
                    break;
                }

                camera.m_isForceCameraMove = true;
                screen?.OnClickNomalView();
                break;
            case EActionEventType.TopView:
                if (!isLastEvent)
                {
                    camera.SetCameraState(CommonDefine.FollowCameraState.TopView);
                }
                else
                {
                    camera.m_isForceCameraMove = true;
                    screen?.OnClickTopView();
                }

                Camera();
                Target();
                break;
            case EActionEventType.EquipBallView or EActionEventType.EquipClubView:
                if (!isLastEvent)
                {
                    camera.SetCameraState(CommonDefine.FollowCameraState.BallSpinView);
                    break;
                }

                RestoreSpinPopup(eventData.ActionEventType, index, ballSpinTime, camera, screen);
                Camera();
                ReEntryApplyBallSpinAction(index, ballSpinTime);
                break;
            case EActionEventType.ResetNormalView or EActionEventType.ResetPutterView or EActionEventType.ResetTopView:
                if (!isLastEvent)
                {
                    camera.SetCameraState(camera.PrevCameraState);
                }
                else
                {
                    camera.m_isForceCameraMove = true;
                    camera.ResetCamerView();
                }

                if (eventData.ActionEventType != EActionEventType.ResetNormalView)
                    Camera();
                if (eventData.ActionEventType == EActionEventType.ResetTopView)
                    Target();
                break;
            case EActionEventType.TimeOut or EActionEventType.Shot:
                m_EndTurnEventType = eventData.ActionEventType;
                break;
            case EActionEventType.IndicatorCatch:
                if (!isLastEvent)
                    break;
                if (indicatorIgnore)
                {
                    ForceNormalViewClick(camera, screen);
                    break;
                }

                m_ReEntryIndicatorAction = IndicatorTime < 0f ? GetLastIndicatorAction(index) : GetIndicatorActionTime(index, IndicatorTime);
                ForceNormalViewClick(camera, screen);
                ApplyIndicatorAction(m_ReEntryIndicatorAction);
                break;
            case EActionEventType.IndicatorCancel:
                ForceNormalViewClick(camera, screen);
                break;
            case EActionEventType.SelectBallOpen:
                if (!isLastEvent)
                    break;
                AllowBallList();
                UIPopupPanelManager.Instance.OpenPopupSelectBall(false, CommonDefine.PanelPopupSelectEquipTapType.Ball);
                ReEntryApplyBallSpinAction(index, ballSpinTime);
                break;
            case EActionEventType.SelectBallClose:
                Camera();
                Target();
                break;
        }
    }

    private void RestoreSpinPopup(EActionEventType type, int index, float ballSpinTime, GolfFollowCamera camera, PanelInGameUI? screen)
    {
        var last = GetBallSpinAcitonLastState(index, ballSpinTime);
        camera.m_isForceCameraMove = true;
        var combined = CommonDefine.IsSlot3_OnOff;
        switch (last)
        {
            case EBallSpinActionType.SelectBallBtn:
                screen?.OnClickBallSpin(false);
                break;
            case EBallSpinActionType.SelectBallOpen:
                AllowBallList();
                screen?.OnClickBallSpin(false);
                if (!combined)
                    UIPopupPanelManager.Instance.OpenPopupSelectBall(true, CommonDefine.PanelPopupSelectEquipTapType.Ball);
                break;
            default:
                screen?.OnClickBallSpin(combined && (type == EActionEventType.EquipClubView || last == EBallSpinActionType.SelectClubBtn));
                break;
        }
    }

    private static void AllowBallList()
    {
        if (CommonDefine.IsSlot3_OnOff)
            PanelPopupSelectBallClubHanded.IsOpenAble = true;
        else
            PanelPopupSelectBall.IsOpenAble = true;
    }

    private static void ForceNormalViewClick(GolfFollowCamera camera, PanelInGameUI? screen)
    {
        if (camera.CameraState != CommonDefine.FollowCameraState.NomalView)
            return;
        camera.m_isForceCameraMove = true;
        screen?.OnClickNomalView();
    }

    /// <summary>Empties the sample lists under <paramref name="index"/> (their keys stay, so samples still to come land there) and drops its change.</summary>
    public void RemoveTurnInfoData(int index)
    {
        if (m_CurrTurnInfo is not { } turn)
            return;
        turn.DicCameraActionInfo?.GetValueOrDefault(index)?.Clear();
        turn.DicTargetPointActionInfo?.GetValueOrDefault(index)?.Clear();
        turn.DicBallSpinActionInfo?.GetValueOrDefault(index)?.Clear();
        turn.DicIndicatorActionInfo?.GetValueOrDefault(index)?.Clear();
        turn.DicChangeEquipActionInfo?.Remove(index);
    }

    /// <summary>Restores the camera stream of <paramref name="index"/>: its latest sample when <paramref name="cameraTime"/> is negative, else the one at that time.</summary>
    public void ReEntryApplyCameraAction(int index, float cameraTime)
    {
        if (cameraTime < 0f)
            ApplyLastCameraAction(index, true, true);
        else
            ApplyCameraActionTime(index, cameraTime);
    }

    /// <summary>Restores the aim-marker stream of <paramref name="index"/> as <see cref="ReEntryApplyCameraAction"/>.</summary>
    public void ReEntryApplyTargetProjectorAction(int index, float targetTime)
    {
        if (targetTime < 0f)
            ApplyLastTargetProjectorAction(index, true, true);
        else
            ApplyTargetProjectorActionTime(index, targetTime);
    }

    /// <summary>Restores the ball and spin stream of <paramref name="index"/> as <see cref="ReEntryApplyCameraAction"/>.</summary>
    public void ReEntryApplyBallSpinAction(int index, float ballSpinTime)
    {
        if (ballSpinTime < 0f)
            ApplyLastBallSpinAction(index, true, true);
        else
            ApplyBallSpinActionTime(index, ballSpinTime);
    }

    /// <summary>Shows the latest camera sample of <paramref name="index"/> at or before <paramref name="time"/>; it and the earlier ones go, later ones stay to be played.</summary>
    public void ApplyCameraActionTime(int index, float time)
    {
        StopCameraActionRoutine();
        if (TakeAt(m_CurrTurnInfo?.DicCameraActionInfo, index, time, s => s.Time) is { } sample)
            ApplyCameraAction(sample);
    }

    /// <summary>As <see cref="ApplyCameraActionTime"/> for the aim marker.</summary>
    public void ApplyTargetProjectorActionTime(int index, float time)
    {
        StopTargetProjectorActionRoutine();
        if (TakeAt(m_CurrTurnInfo?.DicTargetPointActionInfo, index, time, s => s.Time) is { } sample)
            ApplyTargetProjectorAction(Utility.ToVector3(sample.TargetPos), sample.Time <= 0f);
    }

    /// <summary>As <see cref="ApplyCameraActionTime"/> for the ball and spin popup.</summary>
    public void ApplyBallSpinActionTime(int index, float time)
    {
        StopBallSpinActionRoutine();
        if (TakeAt(m_CurrTurnInfo?.DicBallSpinActionInfo, index, time, s => s.Time) is { } sample)
            ApplyBallSpinAction(sample);
    }

    /// <summary>The indicator sample of <paramref name="index"/> at or before <paramref name="time"/>, taken as <see cref="ApplyCameraActionTime"/> takes it, not shown.</summary>
    public CIndicatorActionInfo? GetIndicatorActionTime(int index, float time)
    {
        StopIndicatorActionRoutine();
        return TakeAt(m_CurrTurnInfo?.DicIndicatorActionInfo, index, time, s => s.Time);
    }

    /// <summary>The newest indicator sample of <paramref name="index"/>, left in place.</summary>
    public CIndicatorActionInfo? GetLastIndicatorAction(int index) =>
        m_CurrTurnInfo?.DicIndicatorActionInfo?.GetValueOrDefault(index) is { Count: > 0 } list ? list[^1] : null;

    /// <summary>The last popup action other than None among the ball and spin samples of <paramref name="index"/> up to <paramref name="time"/> (all when negative).</summary>
    public EBallSpinActionType GetBallSpinAcitonLastState(int index, float time)
    {
        var last = EBallSpinActionType.None;
        if (m_CurrTurnInfo?.DicBallSpinActionInfo?.GetValueOrDefault(index) is not { } list)
            return last;
        var previous = 0f;
        foreach (var sample in list)
        {
            if (sample is null)
                continue;
            var at = EffectiveTime(sample.Time, previous);
            if (time >= 0f && at > time)
                break;
            previous = at;
            if (sample.BallSpinActionType != EBallSpinActionType.None)
                last = sample.BallSpinActionType;
        }

        return last;
    }

    // The latest sample at or before the time goes with every earlier one; later ones stay for the playback, and a
    // list left empty loses its key. A closing sample (negative time) counts at the time of the one before it.
    private static T? TakeAt<T>(Dictionary<int, List<T>>? map, int index, float time, Func<T, float> timeOf)
        where T : class
    {
        if (map is null || !map.TryGetValue(index, out var list) || list is null)
            return null;
        var cut = -1;
        var previous = 0f;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not { } sample)
                continue;
            var at = EffectiveTime(timeOf(sample), previous);
            if (at > time)
                break;
            previous = at;
            cut = i;
        }

        T? found = cut >= 0 ? list[cut] : null;
        if (cut >= 0)
            list.RemoveRange(0, cut + 1);
        if (list.Count == 0)
            map.Remove(index);
        return found;
    }

    private static float EffectiveTime(float time, float previous) => time < 0f ? previous : time;

    private static float NewestTime<T>(Dictionary<int, List<T>>? map, int key, Func<T, float> timeOf, float none = float.NegativeInfinity)
        where T : class
    {
        if (map?.GetValueOrDefault(key) is not { Count: > 0 } list)
            return none;
        var newest = none;
        foreach (var sample in list)
        {
            if (sample is not null && timeOf(sample) > newest)
                newest = timeOf(sample);
        }

        return newest;
    }
}

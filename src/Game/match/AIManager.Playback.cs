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

// The live opponent's turn played back on the match screen, camera and aim marker, a little behind the sender and
// catching up by events when it falls behind; the turn ends with the opponent's shot, a time-out or a leave.
public partial class AIManager
{
    /// <summary>An event stamped t by the sender is applied once the local turn time reaches t / this.</summary>
    public const float CatchUpFactor = 1.2f;

    /// <summary>Half the width of the needle window around the recorded shot angle, in degrees; bounds excluded.</summary>
    public const float NeedleWindow = 2.25f;

    /// <summary>The longest the needle is waited for before the shot fires anyway, in game seconds.</summary>
    public const float NeedleWaitSeconds = 3f;

    /// <summary>Starts the live playback when relayed data is accepted.</summary>
    public void StartTurnMultiOpponentPlay(GolfPlayer? player)
    {
        if (!ValidRecvData())
            return;
        UtilRoutine.PlayRoutine(ref m_AIUpdateRoutine, UpdateMultiOpponentPlayRoutine(player), this);
    }

    /// <summary>The main live routine; it empties its handle however it ends.</summary>
    public IEnumerator UpdateMultiOpponentPlayRoutine(GolfPlayer? player)
    {
        var body = PlayLive();
        while (body.MoveNext())
            yield return body.Current;
        m_AIUpdateRoutine = null;
    }

    private IEnumerator PlayLive()
    {
        while (!m_isStartTurnTime)
            yield return null;
        var screen = TemplateManager.panelInGameUI;
        if (screen is not null)
            screen.m_isAI = true;
        while ((m_NextOpponentPlayEventData = GetNextRecvPlayEvnet(m_CurrEvnetIndex)) is null)
            yield return null;
        m_EndTurnEventType = EActionEventType.None;
        while (true)
        {
            var next = m_NextOpponentPlayEventData!;
            while (next.Time > TurnTime * CatchUpFactor)
                yield return null;
            while (GolfFollowCamera.Instance.IsCameraViewMove)
                yield return null;
            ApplyMultiOpponentPlayEventData(next, m_CurrEvnetIndex);
            m_CurrEvnetIndex++;
            switch (m_EndTurnEventType)
            {
                case EActionEventType.TimeOut:
                    TemplateManager.panelInGameUI?.CancelInput(false, true);
                    EventManager.ExecuteEvent_AIUserTimeOut();
                    yield break;
                case EActionEventType.Leave or EActionEventType.OpponentLeave:
                    TemplateManager.panelInGameUI?.CancelInput(false, true);
                    yield break;
                case EActionEventType.Shot:
                    while (GolfFollowCamera.Instance.IsCameraViewMove)
                        yield return null;
                    var shot = PlayShot();
                    while (shot.MoveNext())
                        yield return shot.Current;
                    yield break;
            }

            // At most one event per frame, so a late stream catches up event by event.
            yield return null;
            if ((m_NextOpponentPlayEventData = GetNextRecvPlayEvnet(m_CurrEvnetIndex)) is not null)
                continue;
            while ((m_NextOpponentPlayEventData = GetNextRecvPlayEvnet(m_CurrEvnetIndex)) is null)
                yield return null;
            yield return null;
        }
    }

    private IEnumerator PlayShot()
    {
        if (m_CurrTurnInfo is null)
            yield break;
        // The shot message follows the Shot event.
        while (m_CurrTurnInfo is { HasBallSimulateInfos: false })
            yield return null;
        if (m_CurrTurnInfo is not { } turn)
            yield break;
        var screen = TemplateManager.panelInGameUI;
        var started = TimeHelper.time;
        float low = turn.ShotIndicatorAngle - NeedleWindow, high = turn.ShotIndicatorAngle + NeedleWindow;
        screen?.AIShowIndicator();
        while (TimeHelper.time - started < NeedleWaitSeconds)
        {
            var angle = screen?.GetIndicatorAngle() ?? 0f;
            if (angle > low && angle < high)
                break;
            yield return null;
        }

        screen?.SetIndicatorAngle(turn.ShotIndicatorAngle);
        screen?.ShotAI(true);
    }

    /// <summary>Applies one relayed event: the previous event's streams jump to their latest sample, then the event acts by type.</summary>
    public void ApplyMultiOpponentPlayEventData(CActionEventInfo? eventData, int index) => ApplyOpponentEvent(eventData, index, true);

    private static void CloseSpinPopup()
    {
        if (CommonDefine.IsSlot3_OnOff)
            TemplateManager.panelPopupSelectBallClubHanded?.CloseBallSpin();
        else
            TemplateManager.panelPopupBallSpin?.CloseBallSpin();
    }

    private void StartBallSpin(int index) => UtilRoutine.PlayRoutine(ref m_BallSpinActionRoutine, OpponentBallSpinActionRoutine(index), this);

    /// <summary>Plays the ball and spin samples of event <paramref name="index"/> once the popup is ready.</summary>
    public IEnumerator OpponentBallSpinActionRoutine(int index)
    {
        while (!HasList(index, typeof(CBallSpinActionInfo)))
            yield return null;
        while (!IsSpinPopupReady)
            yield return null;
        var body = PlayStream(index, s => s.Time, ApplyBallSpinAction, GetNextRecvBallSpinAction);
        while (body.MoveNext())
            yield return body.Current;
        m_BallSpinActionRoutine = null;
    }

    /// <summary>Plays the ball-list samples of event <paramref name="index"/>.</summary>
    public IEnumerator OpponentSelectBallActionRoutine(int index)
    {
        var body = PlayStream(index, s => s.Time, ApplySelectBallAction, GetNextRecvBallSpinAction);
        while (body.MoveNext())
            yield return body.Current;
        m_SelectBallActionRoutine = null;
    }

    private static bool IsSpinPopupReady => CommonDefine.IsSlot3_OnOff
        ? TemplateManager.panelPopupSelectBallClubHanded?.m_isOnReady == true
        : TemplateManager.panelPopupBallSpin?.m_isOnReady == true;

    /// <summary>The ball list shows the sample's ball and scroll value.</summary>
    public static void ApplySelectBallAction(CBallSpinActionInfo? _action)
    {
        if (_action is null)
            return;
        if (CommonDefine.IsSlot3_OnOff)
            TemplateManager.panelPopupSelectBallClubHanded?.ApplyBallSpinEventAction(_action.BallID, _action.Scrollbar, true);
        else
            TemplateManager.panelPopupSelectBall?.ApplyBallSpinEventAction(_action.BallID, _action.Scrollbar, true);
    }

    private void StartCamera(int index) => UtilRoutine.PlayRoutine(ref m_CameraActionRoutine, OpponentCameraActionRoutine(index), this);

    private void StartTargetProjector(int index) =>
        UtilRoutine.PlayRoutine(ref m_TargetProjectorActionRoutine, OpponentTargetProjectorActionRoutine(index), this);

    /// <summary>Plays the indicator samples of event <paramref name="index"/> at the sample pace.</summary>
    public IEnumerator OpponentIndicatorActionRoutine(int index)
    {
        TemplateManager.panelInGameUI?.StartAIPressClub();
        if (m_isForceReEntry && m_ReEntryIndicatorAction is { } restored)
            ApplyIndicatorAction(restored);
        var body = PlayStream(index, s => s.Time, ApplyIndicatorAction, GetNextRecvIndicatorAction);
        while (body.MoveNext())
            yield return body.Current;
        m_IndicatorActionRoutine = null;
    }

    /// <summary>Plays the camera samples of event <paramref name="index"/> once the view has settled.</summary>
    public IEnumerator OpponentCameraActionRoutine(int index)
    {
        while (GolfFollowCamera.Instance.IsCameraViewMove)
            yield return null;
        var body = PlayStream(index, s => s.Time, ApplyCameraAction, GetNextRecvCamerAction);
        while (body.MoveNext())
            yield return body.Current;
        m_CameraActionRoutine = null;
    }

    /// <summary>Plays the aim-marker samples of event <paramref name="index"/>; a placement (time 0) releases the marker.</summary>
    public IEnumerator OpponentTargetProjectorActionRoutine(int index)
    {
        while (GolfFollowCamera.Instance.IsCameraViewMove)
            yield return null;
        var body = PlayStream(index, s => s.Time,
            s => ApplyTargetProjectorAction(Utility.ToVector3(s.TargetPos), s.Time == 0f), GetNextRecvTargetProjectorAction);
        while (body.MoveNext())
            yield return body.Current;
        m_TargetProjectorActionRoutine = null;
    }

    /// <summary>Waits for the change of event <paramref name="index"/> and applies it once.</summary>
    public IEnumerator OpponentChangeEquipActionRoutine(int index)
    {
        while (GolfFollowCamera.Instance.IsCameraViewMove)
            yield return null;
        while (true)
        {
            if (m_CurrTurnInfo?.DicChangeEquipActionInfo is { } changes && changes.ContainsKey(index))
            {
                ChangeEquipAction(index);
                changes.Remove(index);
                break;
            }

            yield return null;
        }

        m_ChangeEquipRoutine = null;
    }

    // One stream: wait for its list, then each sample in arrival order at the sample pace; a negative time closes it.
    private IEnumerator PlayStream<T>(int index, Func<T, float> time, Action<T> apply, Func<int, T?> take)
        where T : class
    {
        while (!HasList(index, typeof(T)))
            yield return null;
        T? sample;
        while ((sample = take(index)) is null)
            yield return null;
        while (true)
        {
            apply(sample);
            if (time(sample) < 0f)
                yield break;
            yield return Wait.Seconds(CommonDefine.PathUpdtaeHalfTime);
            while ((sample = take(index)) is null)
                yield return null;
        }
    }

    private bool HasList(int index, Type sample)
    {
        var turn = m_CurrTurnInfo;
        if (turn is null)
            return false;
        if (sample == typeof(CIndicatorActionInfo))
            return turn.DicIndicatorActionInfo?.ContainsKey(index) == true;
        if (sample == typeof(CCameraActionInfo))
            return turn.DicCameraActionInfo?.ContainsKey(index) == true;
        if (sample == typeof(CTargetPointActionInfo))
            return turn.DicTargetPointActionInfo?.ContainsKey(index) == true;
        return turn.DicBallSpinActionInfo?.ContainsKey(index) == true;
    }

    /// <summary>Cuts the indicator stream of <paramref name="index"/> at its latest sample.</summary>
    public void ApplyLastIndicatorAction(int index, bool isRemove, bool isForce) =>
        ApplyLast(m_CurrTurnInfo?.DicIndicatorActionInfo, index, isRemove, isForce, ref m_IndicatorActionRoutine, ApplyIndicatorAction);

    /// <summary>Cuts the camera stream of <paramref name="index"/> at its latest sample.</summary>
    public void ApplyLastCameraAction(int index, bool isRemove, bool isForce) =>
        ApplyLast(m_CurrTurnInfo?.DicCameraActionInfo, index, isRemove, isForce, ref m_CameraActionRoutine, ApplyCameraAction);

    /// <summary>Cuts the aim-marker stream of <paramref name="index"/> at its latest sample.</summary>
    public void ApplyLastTargetProjectorAction(int index, bool isRemove, bool isForce) =>
        ApplyLast(m_CurrTurnInfo?.DicTargetPointActionInfo, index, isRemove, isForce, ref m_TargetProjectorActionRoutine,
            s => ApplyTargetProjectorAction(Utility.ToVector3(s.TargetPos), s.Time <= 0f));

    /// <summary>Cuts the ball and spin stream of <paramref name="index"/> at its latest sample.</summary>
    public void ApplyLastBallSpinAction(int index, bool isRemove, bool isForce) =>
        ApplyLast(m_CurrTurnInfo?.DicBallSpinActionInfo, index, isRemove, isForce, ref m_BallSpinActionRoutine, ApplyBallSpinAction);

    private void ApplyLast<T>(Dictionary<int, List<T>>? map, int index, bool isRemove, bool isForce, ref IEnumerator? routine, Action<T> apply)
    {
        if (map is null || !map.TryGetValue(index, out var list))
            return;
        if (routine is not null || isForce)
        {
            UtilRoutine.ClearRoutine(ref routine, this);
            if (list is { Count: > 0 })
                apply(list[^1]);
        }

        if (isRemove)
            map.Remove(index);
    }

    /// <summary>The opponent's pull on the match screen.</summary>
    public void ApplyIndicatorAction(CIndicatorActionInfo? _action)
    {
        if (_action is not null)
            TemplateManager.panelInGameUI?.UpdateAI(_action.Power, _action.Angle);
    }

    /// <summary>The opponent's camera pose.</summary>
    public void ApplyCameraAction(CCameraActionInfo? _action)
    {
        if (_action is not null)
            ApplyCameraAction(Utility.ToVector3(_action.Pos), Utility.ToVector3(_action.Rotation));
    }

    /// <summary>The opponent's camera pose from a position and Euler angles.</summary>
    public static void ApplyCameraAction(Vector3 pos, Vector3 euler) => GolfFollowCamera.Instance.SetCameraAIAction(pos, euler);

    /// <summary>Moves the aim marker; a placement also releases it as after a drag.</summary>
    public static void ApplyTargetProjectorAction(Vector3 pos, bool isClickTargetInit)
    {
        var camera = GolfFollowCamera.Instance;
        camera.MoveTargetProjector(pos, true);
        if (isClickTargetInit)
            camera.ClickTargetProjector(false);
    }

    /// <summary>
    /// Plays one ball and spin sample: its popup action, then the ball, spin point and club slot. The sample's state
    /// is applied only when the popup has its slot and the opponent owns its ball, so a relayed slot or ball id never
    /// indexes past what the popup holds.
    /// </summary>
    public void ApplyBallSpinAction(CBallSpinActionInfo? _action)
    {
        if (_action is null)
            return;
        var popups = UIPopupPanelManager.Instance;
        switch (_action.BallSpinActionType)
        {
            case EBallSpinActionType.SelectBallOpen:
                popups.OpenPopupSelectBall(true, CommonDefine.PanelPopupSelectEquipTapType.Ball);
                break;
            case EBallSpinActionType.SelectBallClose:
                popups.ClosePopupSelectBall();
                break;
            case EBallSpinActionType.SelectClubBtn when CommonDefine.IsSlot3_OnOff:
                popups.ClickClubBtn();
                break;
            case EBallSpinActionType.SelectBallBtn when CommonDefine.IsSlot3_OnOff:
                popups.ClickBallBtn();
                break;
        }

        var owner = GolfPlayerManager.Instance.GetPlayer(m_CurrPID);
        var combined = TemplateManager.panelPopupSelectBallClubHanded;
        var spin = TemplateManager.panelPopupBallSpin;
        var hasSlot = CommonDefine.IsSlot3_OnOff ? combined?.HasSlot(_action.Slot) == true : spin?.HasSlot(_action.Slot) == true;
        if (owner?.GetBallItem(_action.BallID) is null || !hasSlot)
            return;

        var isApply = _action.Time < -100f;
        var point = Utility.ToVector3(_action.PointPos);
        if (CommonDefine.IsSlot3_OnOff)
        {
            combined!.ApplyBallSpinEventAction(_action.BallID, _action.Scrollbar, true);
            combined.MovePoint(point);
            combined.ApplyClubSpinEventAction(_action.Slot, isApply);
        }
        else
        {
            TemplateManager.panelPopupSelectBall?.ApplyBallSpinEventAction(_action.BallID, _action.Scrollbar, true);
            spin!.MovePoint(point);
            spin.ApplyBallSpinEventAction(_action.Slot, isApply);
        }

    }

    /// <summary>Applies the change stored under <paramref name="index"/> to the opponent's equipment.</summary>
    public void ChangeEquipAction(int index)
    {
        if (m_CurrTurnInfo?.DicChangeEquipActionInfo is not { } changes || !changes.TryGetValue(index, out var change) || change is null)
            return;
        GolfPlayerManager.Instance.ChangeIngameEquipment(m_CurrPID, CommonDefine.GetClubType(change.ClobSlot),
            CommonDefine.GetSlotIndex(change.ClobSlot), change.BallID, true);
    }
}

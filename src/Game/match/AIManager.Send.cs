using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Mathematics;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

// The relay of the turn this client plays: one message per action event, a sampled stream per event that is sent
// only when it changes and at most once per interval, each stream closed by a sample with a negative time.
public partial class AIManager
{
    /// <summary>The time that closes a stream.</summary>
    public const float CloseTime = -1f;

    /// <summary>The time that closes a ball or ball-list stream as applied.</summary>
    public const float AppliedTime = -1000f;

    /// <summary>The type of the last event sent this turn.</summary>
    public EActionEventType m_PrevSendEvent;

    /// <summary>Sending is switched on for this turn.</summary>
    public bool m_isStartSendPacket;

    /// <summary>The aim marker moved since its last closing sample.</summary>
    public bool m_isTargetProjectorMove;

    /// <summary>The camera moved since its last closing sample.</summary>
    public bool m_isSendCameraMove;

    /// <summary>The indicator sampler.</summary>
    public IEnumerator? m_SendIndicatorRoutine;

    /// <summary>The camera sampler.</summary>
    public IEnumerator? m_SendCameraActionRoutine;

    /// <summary>The ball and spin popup sampler.</summary>
    public IEnumerator? m_SendBallSpinActionRoutine;

    /// <summary>The ball-list sampler.</summary>
    public IEnumerator? m_SendSelectBallActionRoutine;

    /// <summary>The aim-marker sampler.</summary>
    public IEnumerator? m_SendTargetProjectorRoutine;

    private static GolfNetworkManager Hub => GolfNetworkManager.Instance;

    /// <summary>Switches sending on for the turn and sends its opening event (and the aim marker's placement unless putting).</summary>
    public void StartTurnSend(bool isPutting)
    {
        m_isTargetProjectorMove = false;
        m_isStartSendPacket = true;
        m_PrevSendEvent = EActionEventType.None;
        if (!ValidSendData())
            return;
        if (isPutting)
        {
            SendPlayEventType(EActionEventType.TurnStartPutterView);
            return;
        }

        SendPlayEventType(EActionEventType.TurnStart);
        SendTargetProjectorPos(GolfFollowCamera.Instance.GetTargetProjectorPosition(), true);
    }

    /// <summary>Sends one action event: the previous event's streams are closed, the new event's samplers started.</summary>
    public void SendPlayEventType(EActionEventType type)
    {
        if (!ValidSendData())
            return;
        if (type == EActionEventType.ChangeEquip)
            // The change is keyed to its own event; the streams of the event before get no closing samples.
            StopSendRoutine(false);
        else
            PrevPlaySendEvent(m_PrevSendEvent);
        _RelayEvent(type, TurnTime);
        PlaySendEvent(type);
    }

    /// <summary>Sends the aim marker's position: time 0 for a placement, else the turn time.</summary>
    public void SendTargetProjectorPos(Vector3 mouse_pos, bool isInit)
    {
        if (!ValidSendData())
            return;
        _RelayTargetPoint(mouse_pos.X, mouse_pos.Y, mouse_pos.Z, isInit ? 0f : TurnTime);
        if (!isInit)
            m_isTargetProjectorMove = true;
    }

    /// <summary>A marker drag released away from its target places the marker where it is.</summary>
    public void SendTargetProjectorClickPos()
    {
        if (!ValidSendData() || !m_isTargetProjectorMove)
            return;
        var pos = GolfFollowCamera.Instance.GetTargetProjectorPosition();
        _RelayTargetPoint(pos.X, pos.Y, pos.Z, 0f);
    }

    /// <summary>Closes the camera stream when it moved.</summary>
    public void SendLastCameraAction()
    {
        if (!ValidSendData() || !m_isSendCameraMove)
            return;
        m_isSendCameraMove = false;
        var (pos, euler) = CameraPose();
        _RelayCamera(pos.X, pos.Y, pos.Z, euler.X, euler.Y, euler.Z, CloseTime);
    }

    /// <summary>Closes the aim-marker stream when it moved.</summary>
    public void SendLastTargetProjectorPos()
    {
        if (!ValidSendData() || !m_isTargetProjectorMove)
            return;
        m_isTargetProjectorMove = false;
        var pos = GolfFollowCamera.Instance.GetTargetProjectorPosition();
        _RelayTargetPoint(pos.X, pos.Y, pos.Z, CloseTime);
    }

    /// <summary>Sends the final pull and stops the indicator sampler; the match screen calls it when it plays the shot.</summary>
    public void SendLastIndicatorAction()
    {
        if (!ValidSendData())
            return;
        var screen = TemplateManager.panelInGameUI;
        _RelayIndicator(screen?.m_PullLength ?? 0f, screen?.m_PullAngle ?? 0f, CloseTime);
        UtilRoutine.ClearRoutine(ref m_SendIndicatorRoutine, this);
    }

    /// <summary>Relays an equipment change, keyed to the ChangeEquip event sent just before.</summary>
    public void SendChangeEquip(EClubSlot slot, int ballID)
    {
        if (ValidSendData())
            _RelayChangeEquip(slot, ballID);
    }

    /// <summary>Sends the fired shot; on my turn it also marks my shot finished.</summary>
    public void SendShotResult(ClubEquipment? activeClub, float powerRate)
    {
        if (!ValidSendData())
            return;
        var players = GolfPlayerManager.Instance;
        if (players.m_isMyTurn)
            players.m_isMyShotFinished = true;
        _RelaySwing(activeClub, powerRate);
    }

    /// <summary>Reports the end of the turn (no sending check): the time-out flag, the current turn, the like mark.</summary>
    public void SendTurnEndResult(bool isTimeout, bool isLike)
    {
        _RelayTurnResult(isTimeout, 0, isLike);
    }

    /// <summary>Sends an emoticon on the multi-player stage.</summary>
    public void SendEmoticon(int id, long pid)
    {
        if (GolfPlayerManager.Instance.IsMultiGame())
            Hub.SendNotifyEmoticonInfo(id, TurnTime, pid);
    }

    /// <summary>Sends Leave when the player leaves the match, even outside the player's own turn.</summary>
    public void SendPlayLeaveEvent()
    {
        if (!GolfPlayerManager.Instance.IsMultiGame())
            return;
        if (m_isStartSendPacket)
        {
            PrevPlaySendEvent(m_PrevSendEvent);
            _RelayEvent(EActionEventType.Leave, TurnTime);
        }
        else
        {
            _RelayEvent(EActionEventType.Leave, 0f);
        }

        PlaySendEvent(EActionEventType.Leave);
    }

    /// <summary>Sends a ball-list sample at the turn time.</summary>
    public void SendSelectBallAction(EBallSpinActionType action) => SendSelectBallAction(TurnTime, action);

    /// <summary>Sends a ball-list sample: slot 0, the list's ball and scroll value, no spin point.</summary>
    public void SendSelectBallAction(float time, EBallSpinActionType action)
    {
        if (!ValidSendData())
            return;
        var (ball, scroll) = BallList();
        _RelayBallSpin(0, ball, scroll, 0f, 0f, 0f, action, time);
    }

    /// <summary>Closes the ball-list stream: applied (-1000) or not (-1).</summary>
    public void SendLastSelectBallAction(bool isApply) => SendSelectBallAction(isApply ? AppliedTime : CloseTime, EBallSpinActionType.None);

    /// <summary>Sends a ball and spin sample at the turn time.</summary>
    public void SendBallSpinEventAction(EBallSpinActionType action) => SendBallSpinEventAction(TurnTime, action);

    /// <summary>Sends a ball and spin sample: the popup's club slot, ball and spin point, and the ball list's scroll value.</summary>
    public void SendBallSpinEventAction(float time, EBallSpinActionType action)
    {
        if (!ValidSendData())
            return;
        var (slot, ball, point) = SpinPopup();
        var (_, scroll) = BallList();
        _RelayBallSpin(slot, ball, scroll, point.X, point.Y, point.Z, action, time);
    }

    /// <summary>Closes the ball and spin stream: applied (-1000) or not (-1).</summary>
    public void SendLastBallSpinAction(bool isApply) => SendBallSpinEventAction(isApply ? AppliedTime : CloseTime, EBallSpinActionType.None);

    private static (int Ball, float Scroll) BallList()
    {
        if (CommonDefine.IsSlot3_OnOff)
            return TemplateManager.panelPopupSelectBallClubHanded is { } combined ? (combined.SelectBallID, combined.ScrollBarValue) : (0, 0f);
        return TemplateManager.panelPopupSelectBall is { } list ? (list.m_SelectBallID, list.ScrollBarValue) : (0, 0f);
    }

    private static (int Slot, int Ball, Vector3 Point) SpinPopup()
    {
        if (CommonDefine.IsSlot3_OnOff)
            return TemplateManager.panelPopupSelectBallClubHanded is { } combined ? (combined.ClubSlotIndex, combined.SelectBallID, combined.PointLocalPos) : (0, 0, Vector3.Zero);
        return TemplateManager.panelPopupBallSpin is { } spin ? (spin.m_CurrClubSlotIndex, spin.m_CurrSelectBallID, spin.PointLocalPos) : (0, 0, Vector3.Zero);
    }

    /// <summary>Stops the five samplers; with <paramref name="isStop"/> sending goes off too.</summary>
    public void StopSendRoutine(bool isStop)
    {
        UtilRoutine.ClearRoutine(ref m_SendIndicatorRoutine, this);
        UtilRoutine.ClearRoutine(ref m_SendCameraActionRoutine, this);
        UtilRoutine.ClearRoutine(ref m_SendBallSpinActionRoutine, this);
        UtilRoutine.ClearRoutine(ref m_SendSelectBallActionRoutine, this);
        UtilRoutine.ClearRoutine(ref m_SendTargetProjectorRoutine, this);
        if (isStop)
            m_isStartSendPacket = false;
    }

    private void PrevPlaySendEvent(EActionEventType prev)
    {
        switch (prev)
        {
            case EActionEventType.TurnStart or EActionEventType.TopView or EActionEventType.EquipBallView or EActionEventType.ResetTopView
                or EActionEventType.ChangeEquip or EActionEventType.SelectBallClose or EActionEventType.EquipClubView:
                SendLastCameraAction();
                SendLastTargetProjectorPos();
                StopSendRoutine(false);
                break;
            case EActionEventType.TurnStartPutterView or EActionEventType.PutterView or EActionEventType.ResetPutterView:
                SendLastCameraAction();
                StopSendRoutine(false);
                break;
            case EActionEventType.IndicatorCatch or EActionEventType.SelectBallOpen:
                StopSendRoutine(false);
                break;
        }
    }

    private void PlaySendEvent(EActionEventType type)
    {
        m_PrevSendEvent = type;
        switch (type)
        {
            case EActionEventType.TurnStart or EActionEventType.TopView or EActionEventType.ResetTopView:
                StartSendTargetProjector();
                StartSendCamera();
                break;
            case EActionEventType.TurnStartPutterView or EActionEventType.PutterView or EActionEventType.ResetPutterView:
                StartSendCamera();
                break;
            case EActionEventType.EquipBallView or EActionEventType.EquipClubView:
                StartSendCamera();
                StartSendBallSpin();
                break;
            case EActionEventType.ChangeEquip or EActionEventType.SelectBallClose:
                if (GolfFollowCamera.Instance.CameraState == CommonDefine.FollowCameraState.TopView)
                    StartSendTargetProjector();
                StartSendCamera();
                break;
            case EActionEventType.IndicatorCatch:
                if (ValidSendData())
                    UtilRoutine.PlayRoutine(ref m_SendIndicatorRoutine, SendIndicatorActionRoutine(), this);
                break;
            case EActionEventType.SelectBallOpen:
                StartSendSelectBall();
                break;
            case EActionEventType.TimeOut or EActionEventType.Shot or EActionEventType.Leave or EActionEventType.OpponentLeave:
                StopSendRoutine(false);
                break;
        }
    }

    private void StartSendCamera()
    {
        if (!ValidSendData())
            return;
        m_isSendCameraMove = false;
        UtilRoutine.PlayRoutine(ref m_SendCameraActionRoutine, SendCameraActionRoutine(), this);
    }

    private void StartSendTargetProjector()
    {
        if (ValidSendData())
            UtilRoutine.PlayRoutine(ref m_SendTargetProjectorRoutine, SendTargetProjectorRoutine(), this);
    }

    private void StartSendBallSpin()
    {
        if (ValidSendData())
            UtilRoutine.PlayRoutine(ref m_SendBallSpinActionRoutine, SendBallSpinActionRoutine(), this);
    }

    private void StartSendSelectBall()
    {
        if (ValidSendData())
            UtilRoutine.PlayRoutine(ref m_SendSelectBallActionRoutine, SendSelectBallActionRoutine(), this);
    }

    private static (Vector3 Pos, Vector3 Euler) CameraPose()
    {
        var camera = GolfFollowCamera.Instance;
        return (camera._position, MathUtil.GetEulerAngles(camera._rotation));
    }

    private static bool Changed(float a, float b) => MathF.Abs(a - b) > 0.01f;

    private static bool Moved(Vector3 a, Vector3 b) => (a - b).LengthSquared() >= 0.0001f;

    private IEnumerator SendCameraActionRoutine()
    {
        while (GolfFollowCamera.Instance.IsCameraViewMove)
            yield return null;
        var (lastPos, lastEuler) = CameraPose();
        while (true)
        {
            var (pos, euler) = CameraPose();
            if (Moved(pos, lastPos) || Moved(euler, lastEuler))
            {
                _RelayCamera(pos.X, pos.Y, pos.Z, euler.X, euler.Y, euler.Z, TurnTime);
                (lastPos, lastEuler) = (pos, euler);
                m_isSendCameraMove = true;
            }

            yield return Engine.Core.Wait.Seconds(CommonDefine.PathUpdtaeHalfTime);
        }
    }

    private IEnumerator SendTargetProjectorRoutine()
    {
        while (GolfFollowCamera.Instance.IsCameraViewMove)
            yield return null;
        var last = GolfFollowCamera.Instance.GetTargetProjectorPosition();
        while (true)
        {
            var pos = GolfFollowCamera.Instance.GetTargetProjectorPosition();
            if (Moved(pos, last))
            {
                SendTargetProjectorPos(pos, false);
                last = pos;
            }

            yield return Engine.Core.Wait.Seconds(CommonDefine.PathUpdtaeHalfTime);
        }
    }

    private IEnumerator SendIndicatorActionRoutine()
    {
        while (GolfFollowCamera.Instance.IsCameraViewMove)
            yield return null;
        // The first check always sends: the pull in hand when the club was caught.
        float lastPower = -1f, lastAngle = -1f;
        while (true)
        {
            var screen = TemplateManager.panelInGameUI;
            float power = screen?.m_PullLength ?? 0f, angle = screen?.m_PullAngle ?? 0f;
            if (Changed(power, lastPower) || Changed(angle, lastAngle))
            {
                _RelayIndicator(power, angle, TurnTime);
                (lastPower, lastAngle) = (power, angle);
            }

            yield return Engine.Core.Wait.Seconds(CommonDefine.PathUpdtaeHalfTime);
        }
    }

    private IEnumerator SendBallSpinActionRoutine()
    {
        var (_, _, lastPoint) = SpinPopup();
        var (_, lastScroll) = BallList();
        while (true)
        {
            var (_, _, point) = SpinPopup();
            var (_, scroll) = BallList();
            if (Moved(point, lastPoint) || Changed(scroll, lastScroll))
            {
                SendBallSpinEventAction(TurnTime, EBallSpinActionType.None);
                (lastPoint, lastScroll) = (point, scroll);
            }

            yield return Engine.Core.Wait.Seconds(CommonDefine.PathUpdateTime);
        }
    }

    private IEnumerator SendSelectBallActionRoutine()
    {
        var (_, lastScroll) = BallList();
        while (true)
        {
            var (_, scroll) = BallList();
            if (Changed(scroll, lastScroll))
            {
                SendSelectBallAction(TurnTime, EBallSpinActionType.None);
                lastScroll = scroll;
            }

            yield return Engine.Core.Wait.Seconds(CommonDefine.PathUpdateTime);
        }
    }
}

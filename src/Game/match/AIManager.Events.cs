/*
 * Applies one event in two steps: it cuts the sample streams of the event before it, then switches
 * on the event's type to change the view or popup and start the routines that play this event's
 * own streams. Those routines sit in handle fields shared with the playback code, which is how the
 * next call finds and cuts them. The live loop raises the index by one after each call, so index -
 * 1 names the event applied just before. End-of-turn events only set m_EndTurnEventType, which
 * that loop checks as soon as the call returns.
 */
using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

// One opponent event applied to the screen and camera, for a live opponent's relayed turn and a recorded one alike.
// They differ in the streams that follow an event (a live turn's still arrive, a recorded turn's are all there) and
// in the view clicks: a recorded turn clicks a view only when the camera is not in it already.
public partial class AIManager
{
    private void ApplyOpponentEvent(CActionEventInfo? eventData, int index, bool isLive)
    {
        if (eventData is null)
            return;
        // Copied once so that the whole call follows one mode. While restoring, earlier streams
        // are not cut and no view click, input cancel or popup close is made, but this event's
        // streams still start.
        var restoring = m_isForceReEntry;
        if (!restoring)
        {
            // Event 4 cuts the streams of event 3. Without force, the latest sample is applied
            // only if the stream's routine is still held, so a finished stream is not replayed. A
            // live turn also drops the list, while a recorded turn keeps it.
            ApplyLastIndicatorAction(index - 1, isLive, false);
            ApplyLastCameraAction(index - 1, isLive, false);
            ApplyLastTargetProjectorAction(index - 1, isLive, false);
            ApplyLastBallSpinAction(index - 1, isLive, false);
            StopUserDataPlayRoutine();
        }

        var screen = TemplateManager.panelInGameUI;
        var camera = GolfFollowCamera.Instance;
        // The view before this event acts; CameraAfterChange reads the camera afresh instead,
        // because a closed popup may have changed it.
        var state = camera.CameraState;
        // With the camera already in TopView, a live TopView event still clicks and a recorded one
        // does not.
        bool Clicks(CommonDefine.FollowCameraState view) => !restoring && (isLive || state != view);
        void Camera()
        {
            if (isLive)
                StartCamera(index);
            else
                PlayCamera(index);
        }

        void Projector()
        {
            if (isLive)
                StartTargetProjector(index);
            else
                PlayTargetProjector(index);
        }

        void BallSpin()
        {
            if (isLive)
                StartBallSpin(index);
            else
                PlayBallSpin(index);
        }

        // The normal view gets no camera stream, the top view gets camera and aim marker, and
        // other views get the camera alone.
        void CameraAfterChange()
        {
            if (camera.CameraState != CommonDefine.FollowCameraState.NomalView)
                Camera();
            if (camera.CameraState == CommonDefine.FollowCameraState.TopView)
                Projector();
        }

        switch (eventData.ActionEventType)
        {
            case EActionEventType.TurnStart:
                Camera();
                Projector();
                break;
            case EActionEventType.TurnStartPutterView or EActionEventType.PutterView:
                Camera();
                break;
            case EActionEventType.NomalView:
                if (Clicks(CommonDefine.FollowCameraState.NomalView))
                    screen?.OnClickNomalView();
                break;
            case EActionEventType.TopView:
                if (Clicks(CommonDefine.FollowCameraState.TopView))
                    screen?.OnClickTopView();
                Camera();
                Projector();
                break;
            case EActionEventType.EquipBallView:
                // Ball and club events share one camera view and differ only in the flag passed to
                // OnClickBallSpin.
                if (Clicks(CommonDefine.FollowCameraState.BallSpinView))
                    screen?.OnClickBallSpin(false);
                Camera();
                BallSpin();
                break;
            case EActionEventType.EquipClubView:
                if (Clicks(CommonDefine.FollowCameraState.BallSpinView))
                    screen?.OnClickBallSpin(CommonDefine.IsSlot3_OnOff);
                Camera();
                BallSpin();
                break;
            case EActionEventType.ResetNormalView:
                // The view tested is the one being returned to: a recorded turn already there has
                // no popup closed.
                if (Clicks(CommonDefine.FollowCameraState.NomalView))
                    CloseSpinPopup();
                break;
            case EActionEventType.ResetPutterView:
                if (Clicks(CommonDefine.FollowCameraState.PutterView))
                    CloseSpinPopup();
                Camera();
                break;
            case EActionEventType.ResetTopView:
                if (Clicks(CommonDefine.FollowCameraState.TopView))
                    CloseSpinPopup();
                Camera();
                Projector();
                break;
            case EActionEventType.IndicatorCatch:
                // Both kinds of turn use the same handle, so the cut at the next event works for
                // either.
                UtilRoutine.PlayRoutine(ref m_IndicatorActionRoutine, isLive ? OpponentIndicatorActionRoutine(index) : IndicatorActionRoutine(index), this);
                break;
            case EActionEventType.IndicatorCancel:
                if (!restoring)
                    screen?.CancelInput(false, false);
                break;
            case EActionEventType.ChangeEquip:
                // A live change may not have arrived yet, so a routine waits for it; a recorded
                // one is applied at once. The camera streams below start without waiting for
                // either.
                if (isLive)
                    UtilRoutine.PlayRoutine(ref m_ChangeEquipRoutine, OpponentChangeEquipActionRoutine(index), this);
                else
                    ChangeEquipAction(index);
                CameraAfterChange();
                break;
            case EActionEventType.SelectBallOpen:
                // Opened even while restoring, unlike the close below, and before the routine that
                // feeds samples to the list.
                UIPopupPanelManager.Instance.OpenPopupSelectBall(false, CommonDefine.PanelPopupSelectEquipTapType.Ball);
                UtilRoutine.PlayRoutine(ref m_SelectBallActionRoutine, isLive ? OpponentSelectBallActionRoutine(index) : SelectBallActionRoutine(index), this);
                break;
            case EActionEventType.SelectBallClose:
                if (!restoring)
                    UIPopupPanelManager.Instance.ClosePopupSelectBall();
                CameraAfterChange();
                break;
            case EActionEventType.TimeOut or EActionEventType.Shot or EActionEventType.Leave or EActionEventType.OpponentLeave:
                // Nothing is ended here: in a live turn the loop then cancels input for a time-out
                // or leave, or plays the shot.
                m_EndTurnEventType = eventData.ActionEventType;
                break;
        }

        // Restoring covers a single event. The field stays set through the switch because the live
        // indicator routine tests it too, and a null event returns early without clearing it.
        m_isForceReEntry = false;
    }
}

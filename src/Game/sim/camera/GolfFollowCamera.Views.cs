/*
 * Runs the camera's timed moves as routines that do one step and then yield until the next frame.
 * A view move sets the camera state, works out an end pose, glides there unless
 * m_isForceCameraMove is set, then sets the end pose outright and empties its routine slot.
 * CameraTurnStartTopViewRoutine stores the pose in m_TopViewPos and m_TopViewRot that the later
 * top-view moves return to, so it belongs before them. The ball-spin move leaves behind the look
 * point, offset and angles that the ball-spin drag works on, and the drag glide carries on from
 * the last samples of a drag.
 */
using System.Collections;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim;

// The timed moves between the aiming views, the result close-ups, the slow chase, the swing focus and the drag glide.
public partial class GolfFollowCamera
{
    public Vector3 m_CharacterHead;

    /// <summary>
    /// Puts pitch and rate back to their starting values through the limiting setters, which undoes
    /// the tilt left by pinching, before the opening move begins.
    /// </summary>
    public void TurnStartTopView()
    {
        SetFieldOfView(TOPVIEW_FOV);
        m_SmoothTime = 2f;
        RotX = m_OriRotX;
        CamRotRate = m_OriCamRotRate;
        StartCameraTurnStartTopView();
    }

    public void StartCameraTurnStartTopView()
    {
        StartForcedView(ref m_CameraTurnStartTopViewRoutine, () => CameraTurnStartTopViewRoutine());
    }

    public void StartCameraTopView()
    {
        StartForcedView(ref m_CameraTopViewRoutine, () => CameraTopViewRoutine());
    }

    public void StartCameraNomalView()
    {
        StartForcedView(ref m_CameraNomalViewRoutine, () => CameraNomalViewRoutine());
    }

    public void StartCameraPutterView()
    {
        StartForcedView(ref m_CameraPutterViewRoutine, () => CameraPutterViewRoutine());
    }

    public void StartCameraBallSpinView()
    {
        StartForcedView(ref m_CameraBallSpinViewRoutine, () => CameraBallSpinViewRoutine());
    }

    public void SetTopView()
    {
        StopForceCameraRoutine();
        SetCameraState(CommonDefine.FollowCameraState.TopView);
        m_SmoothTime = 7f;
        _position = m_TopViewPos;
        _rotation = m_TopViewRot;
        // Read after _rotation is set, since it has to be the pitch of the restored pose; the
        // top-view tilt limits count on from this value.
        m_TopViewRotX = Pitch;
        SetFieldOfView(TOPVIEW_FOV);
        EventManager.ExecuteEvent_CameraRotation(false);
    }

    /// <summary>
    /// Clears m_isVerySlowCamera on each call, so SetVerySlowCamera has to come after
    /// SlowCamera(true). m_isSlowCamera is set before the routine starts because the routine's loop
    /// runs while it is true.
    /// </summary>
    public void SlowCamera(bool isSlowCamera)
    {
        m_isVerySlowCamera = false;
        m_isSlowCamera = isSlowCamera;
        if (isSlowCamera)
            UtilRoutine.PlayRoutine(ref m_SlowCameraRoutine, StartSlowCameraRoutine(), this);
        else
            UtilRoutine.ClearRoutine(ref m_SlowCameraRoutine, this);
    }

    /// <summary>
    /// Triples the chase factor in StartSlowCameraRoutine until SlowCamera is called again.
    /// </summary>
    public void SetVerySlowCamera() => m_isVerySlowCamera = true;

    private IEnumerator CameraTurnStartTopViewRoutine()
    {
        m_TargetProjector?.SetActive(true);
        SetCameraState(CommonDefine.FollowCameraState.TopView);
        EventManager.ExecuteEvent_ViewChangeState(CommonDefine.FollowCameraState.TopView, true);
        SetStartNeedPos();
        // The move opens halfway between the marker and the wanted place, then backs away to
        // m_StartNeedPos.
        var start = m_StartNeedPos + (GetTargetProjectorPosition() - m_StartNeedPos) * 0.5f;
        _position = start;
        var move = 0f;
        if (!m_isForceCameraMove)
        {
            // This move grows its progress before placing the camera, unlike the other glides.
            while (move <= 1f)
            {
                move += TimeHelper.CheckDeltaTime * m_SmoothTime;
                _position = Vector3.Lerp(start, m_StartNeedPos, Math.Clamp(move, 0f, 1f));
                LookAtStartPitched();
                yield return null;
            }
        }

        // Sets the end pose once more for the case where m_isForceCameraMove skipped the loop.
        _position = m_StartNeedPos;
        LookAtStartPitched();
        m_isForceCameraMove = false;
        // Stored before SetTopView, which copies this pose back to the camera.
        m_TopViewPos = m_StartNeedPos;
        m_TopViewRot = _rotation;
        // The slot is emptied first: SetTopView stops the view routines, and this one is done.
        m_CameraTurnStartTopViewRoutine = null;
        SetTopView();
        EventManager.ExecuteEvent_ViewChangeState(CommonDefine.FollowCameraState.TopView, false);
        // Comes last because it measures the drag speed from the camera's final place.
        SetInitDataInfo();
    }

    /// <summary>
    /// LookAt supplies the heading; its pitch is then replaced by m_OriRotX, so the tilt stays the
    /// same while the camera travels.
    /// </summary>
    private void LookAtStartPitched()
    {
        LookAt(m_LookAtStartPos);
        _rotation = MathUtil.WithPitch(_rotation, m_OriRotX);
    }

    private IEnumerator CameraTopViewRoutine()
    {
        m_TargetProjector?.SetActive(true);
        SetCameraState(CommonDefine.FollowCameraState.TopView);
        EventManager.ExecuteEvent_ViewChangeState(CommonDefine.FollowCameraState.TopView, true);
        m_SmoothTime = 2f;
        var glide = new Glide(this, m_TopViewPos, m_TopViewRot, TOPVIEW_FOV);
        if (!m_isForceCameraMove)
        {
            while (glide.Step())
                yield return null;
        }

        m_CameraTopViewRoutine = null;
        SetTopView();
        m_isForceCameraMove = false;
        EventManager.ExecuteEvent_ViewChangeState(CommonDefine.FollowCameraState.TopView, false);
        yield return null;
    }

    private IEnumerator CameraNomalViewRoutine()
    {
        m_TargetProjector?.SetActive(false);
        SetCameraState(CommonDefine.FollowCameraState.NomalView);
        EventManager.ExecuteEvent_ViewChangeState(CommonDefine.FollowCameraState.NomalView, true);
        var ball = BallPosition;
        var d = Flat(GetTargetProjectorPosition() - ball);
        Vector3 wanted;
        float fov;
        // On the player's own turn the camera goes straight behind the ball. Otherwise it stands
        // further back and higher, and both camera and look point are shifted by side, so the line
        // of sight passes beside the ball.
        if (GolfPlayerManager.Instance.m_isMyTurn)
        {
            m_LookPos = ball + Vector3.UnitY * m_CharacterCenter;
            wanted = ball - 2.5f * d + Vector3.UnitY;
            fov = NORMALVIEW_FOV;
        }
        else
        {
            var side = TurnAboutUp(d, 90f);
            m_LookPos = ball + side + Vector3.UnitY * (0.5f + m_CharacterCenter);
            wanted = ball - 3f * d + side + 1.5f * Vector3.UnitY;
            fov = NORMALVIEW_FOV_RIVAL;
        }

        // The position that comes back can differ from the wanted one, so the rotation is worked
        // out from end.
        CheckCameraPosition(wanted, m_LookPos, ball, 1f, out var end);
        var endRotation = LookRotationFrom(end, m_LookPos);
        var glide = new Glide(this, end, endRotation, fov);
        if (!m_isForceCameraMove)
        {
            while (glide.Step())
                yield return null;
        }

        // Step stops without placing once its progress is past 1, so the last placed step can lie
        // short of the end, at 0.98 for example. Setting the end pose closes that gap and also
        // serves a skipped glide.
        m_isForceCameraMove = false;
        _position = end;
        _rotation = endRotation;
        SetFieldOfView(fov);
        // FocusCam scales its zoom from this value, so it is stored after the final field of view
        // is set.
        m_normalViewCamFov = FieldOfView;
        EventManager.ExecuteEvent_CameraRotation(true);
        EventManager.ExecuteEvent_ViewChangeState(CommonDefine.FollowCameraState.NomalView, false);
        m_CameraNomalViewRoutine = null;
    }

    private IEnumerator CameraPutterViewRoutine()
    {
        // Read before SetCameraState overwrites the state. Coming from the ball-spin view, the
        // move ends at the stored top-view pose.
        var fromBallSpin = m_CameraState == CommonDefine.FollowCameraState.BallSpinView;
        m_TargetProjector?.SetActive(false);
        SetCameraState(CommonDefine.FollowCameraState.PutterView);
        EventManager.ExecuteEvent_ViewChangeState(CommonDefine.FollowCameraState.PutterView, true);
        SetFieldOfView(m_isMine ? PUTTERVIEW_FOV : PUTTERVIEW_FOV_OTHER);
        var ball = BallPosition;
        m_LookAtPos = ball + Vector3.UnitY * (m_CharacterCenter * 0.5f);
        Vector3 end;
        Quaternion endRotation;
        if (fromBallSpin)
        {
            end = m_TopViewPos;
            endRotation = m_TopViewRot;
        }
        else
        {
            var rest = RoundManager.Instance.GetHoleRestDistance(ball, true);
            var d = Flat(GetTargetProjectorPosition() - ball);
            if (m_isMine)
            {
                // From here until the glide is made, the camera itself is used to work out the end
                // pose, with no yield in between.
                CheckCameraPosition(ball - 3f * d + 2f * Vector3.UnitY, m_LookAtPos, ball, 2f, out var pos);
                _position = pos;
                LookAt(m_LookAtPos);
                // Brings the pitch to 60, whatever it was, because the search below works
                // downwards from there.
                MathUtil.RotateAround(_transform, m_LookAtPos, _transform.Right, 60f - Pitch);
                var p = Pitch;
                if (m_CurrPlayer is { } player)
                    m_CharacterHead = player.GetHeadPosition();
                // The farther the hole, the flatter the view may get: a rest of 15 or more gives
                // 20 - 18 = 2 degrees, 7.5 gives 11, and 1 or less gives 18.8.
                var lowest = 20f + (2f - 20f) * Math.Clamp(rest, 1f, 15f) / 15f;
                // p counts down even when a step is refused for lack of ground clearance, so the
                // loop ends: from 60 to 2 takes about 116 passes. The camera then keeps the lowest
                // pitch that was accepted.
                while (p > lowest)
                {
                    var next = Pitch - 0.5f;
                    if (next >= lowest && next <= PUTTERVIEW_ROTMAX)
                    {
                        var keepPosition = _position;
                        var keepRotation = _rotation;
                        MathUtil.RotateAround(_transform, m_LookAtPos, _transform.Right, -0.5f);
                        if (!GroundClear(0.5f))
                        {
                            _position = keepPosition;
                            _rotation = keepRotation;
                        }
                    }

                    p -= 0.5f;
                }
            }
            else
            {
                var side = TurnAboutUp(d, 90f);
                m_LookAtPos += 2f * d + side;
                CheckCameraPosition(ball - 3f * d + 1.5f * side + 2f * Vector3.UnitY, m_LookAtPos, ball, 2f, out var pos);
                _position = pos;
                LookAt(m_LookAtPos);
            }

            end = _position;
            endRotation = _rotation;
            var hole = RoundManager.Instance.m_HoleCheckPos;
            // The glide opens halfway between the end place and the hole, facing the hole. The end
            // pose is saved first, and Glide is made afterwards because it reads its start from
            // the camera.
            _position = end + (hole - end) * 0.5f;
            LookAt(hole);
        }

        var glide = new Glide(this, end, endRotation, null);
        if (!m_isForceCameraMove)
        {
            while (glide.Step())
                yield return null;
        }

        m_isForceCameraMove = false;
        _position = end;
        _rotation = endRotation;
        EventManager.ExecuteEvent_CameraRotation(true);
        EventManager.ExecuteEvent_ViewChangeState(CommonDefine.FollowCameraState.PutterView, false);
        m_CameraPutterViewRoutine = null;
    }

    private IEnumerator CameraBallSpinViewRoutine()
    {
        yield return null;
        m_TargetProjector?.SetActive(m_CurrPlayer is null || !m_CurrPlayer.IsPutterActive);
        SetCameraState(CommonDefine.FollowCameraState.BallSpinView);
        RoundManager.Instance.ActivateColorList(false);
        // The step is fixed by this frame, so the move keeps its length whatever the later frames take.
        var step = 2f * TimeHelper.CheckDeltaTime;
        GetBallSpinViewLookPosAndNeedPos(out var look, out var need);
        m_BallSpinViewLookPos = look;
        CheckCameraPosition(need, look, 1f, out var end);
        var endRotation = LookRotationFrom(end, look);
        var glide = new Glide(this, end, endRotation, TOPVIEW_FOV, step);
        if (!m_isForceCameraMove)
        {
            while (glide.Step())
                yield return null;
        }

        m_isForceCameraMove = false;
        _position = end;
        _rotation = endRotation;
        m_BallSpinViewPos = end;
        // The drag limits count from here: the tilt starts at the real pitch and the sideways
        // angle at 0, so its range of -45 to 90 is measured from the entry heading.
        m_BallSpinRotX = Pitch;
        m_BallSpinRotY = 0f;
        // Taken from end rather than need, as the position check may have moved the camera.
        m_BallSpinViewOffset = end - look;
        SetFieldOfView(TOPVIEW_FOV);
        m_CameraBallSpinViewRoutine = null;
        EventManager.ExecuteEvent_CameraRotation(true);
    }

    /// <summary>
    /// Holds the camera on the first transform, facing the second, and reads both again each frame
    /// so that it follows their motion. If one is missing the camera stays where it is while the
    /// time runs on. The time test comes after the placement, so a play_time of 0 still places the
    /// camera once.
    /// </summary>
    private IEnumerator CameraFocusCharacterRoutine(float play_time, Transform[] trans_cams)
    {
        SetCameraState(CommonDefine.FollowCameraState.ResultFocusCharacter);
        var start = TimeHelper.time;
        SetFieldOfView(26.2312f);
        while (true)
        {
            if (trans_cams.Length >= 2 && trans_cams[0].IsAlive() && trans_cams[1].IsAlive())
            {
                _position = trans_cams[0].Position;
                LookAt(trans_cams[1].Position);
            }

            if (TimeHelper.DurationTime(start) > play_time)
                break;
            yield return null;
        }

        m_CameraFocusCharacterRoutine = null;
    }

    /// <summary>
    /// Circles target_pos by 20 degrees per unit of frame time: a frame of 0.02 turns 0.4 degrees,
    /// and a play_time of 3 adds up to about 60. The circle starts at 3 times direction behind the
    /// target and 0.5 above it.
    /// </summary>
    private IEnumerator CameraFocusCharacterRoutine(Vector3 target_pos, Vector3 direction, float play_time)
    {
        CameraAnimation?.Stop();
        SetCameraState(CommonDefine.FollowCameraState.ResultFocusCharacter);
        var start = TimeHelper.time;
        _position = target_pos - 3f * direction + new Vector3(0f, 0.5f, 0f);
        LookAt(target_pos);
        SetFieldOfView(35f);
        while (TimeHelper.DurationTime(start) <= play_time)
        {
            MathUtil.RotateAround(_transform, target_pos, Vector3.UnitY, TimeHelper.updateDeltaTime * 20f);
            yield return null;
        }

        m_CameraFocusCharacterRoutine = null;
    }

    private IEnumerator StartSlowCameraRoutine()
    {
        // Taken once, so a later change of CurrBall is not followed until the routine is started
        // again.
        var ball = CurrBall;
        if (ball is null)
        {
            m_SlowCameraRoutine = null;
            yield break;
        }

        while (m_isSlowCamera)
        {
            var wanted = GetNeedPos(ball._position);
            // Share of the remaining way covered in this frame: a frame time of 0.02 gives 0.02,
            // or 0.06 with m_isVerySlowCamera set. The camera therefore trails the ball and closes
            // in gradually.
            var factor = TimeHelper.CheckDeltaTime * (m_isVerySlowCamera ? 3f : 1f);
            _position = MathUtil.SlerpPositions(_position, wanted, factor);
            RePositionCameraChase(0.3f);
            if (m_Target.IsAlive())
                LookAt(m_Target.Position + m_LookAtPos);
            yield return null;
        }

        m_SlowCameraRoutine = null;
    }

    /// <summary>
    /// Starts from the present field of view, so a change that interrupts another does not jump.
    /// Going in takes 1 / 2 = 0.5 of time, coming out 1 / 5 = 0.2. A stored 40 with a focus_rate of
    /// 0.8 narrows to 32.
    /// </summary>
    private IEnumerator FocusCam(bool is_active, float focus_rate)
    {
        var from = FieldOfView;
        var to = is_active ? m_normalViewCamFov * focus_rate : m_normalViewCamFov;
        var rate = is_active ? 2f : 5f;
        var start = TimeHelper.time;
        while (true)
        {
            var t = TimeHelper.DurationTime(start) * rate;
            SetFieldOfView(from + (to - from) * Math.Clamp(t, 0f, 1f));
            // Tested after the value is set, so the loop ends on the exact target.
            if (t >= 1f)
                break;
            yield return null;
        }

        m_CamMoveRoutine = null;
    }

    private IEnumerator DragSpringRoutine()
    {
        var dir = VectorMath.SafeNormalize(_position with { Y = 0f } - m_PrevCamPos);
        // The faster the last drag step, the longer the glide: with the initial settings, samples
        // 0.05 apart give 10 units and samples 0.1 apart give 20.
        var dest = _position + dir * DRAGSPRING * (Vector3.Distance(m_PrevPos, m_PrevPos2) / DRAGSPRINGSTARTVALUE);
        while (true)
        {
            // A share of what is left, so the glide slows down: a frame time of 0.02 gives 0.12,
            // and 20 units left become 17.6, then about 15.5. It nears dest without quite
            // arriving, hence the 0.01 cut-off below.
            var t = Math.Clamp(TimeHelper.updateDeltaTime * DRAGSPRINGSPEED, 0f, 1f);
            var next = _position + (dest - _position) * t;
            if (Vector3.Distance(next, dest) <= 0.01f || BoundCheck(ref next))
            {
                // The slot is emptied first because InitDrag clears the routine it holds, which
                // here is the one running.
                m_DragSpringRoutine = null;
                InitDrag(false);
                yield break;
            }

            if (!CheckCameraInStageHeight(next, -Vector3.UnitY, 0.5f, out var height))
                next.Y = height;
            _position = next;
            yield return null;
        }
    }

    /// <summary>
    /// A zero direction gives the identity rotation instead of being passed on to LookRotation.
    /// </summary>
    private static Quaternion LookRotationFrom(Vector3 from, Vector3 at)
    {
        var forward = VectorMath.SafeNormalize(at - from);
        return forward == Vector3.Zero ? Quaternion.Identity : MathUtil.LookRotation(forward, Vector3.UnitY);
    }

    /// <summary>
    /// One view glide: from the pose the camera has when it is made to the end pose, the progress growing by the rate
    /// times the frame time after each placement; the field of view moves with it when an end value is given.
    /// </summary>
    private sealed class Glide(GolfFollowCamera camera, Vector3 endPosition, Quaternion endRotation, float? endFov, float? fixedStep = null)
    {
        /// <summary>
        /// The start values are read when the object is made, so the camera must already stand at
        /// the start pose by then.
        /// </summary>
        private readonly Vector3 m_StartPosition = camera._position;
        private readonly Quaternion m_StartRotation = camera._rotation;
        private readonly float m_StartFov = camera.FieldOfView;
        private float m_Move;

        /// <summary>Places the camera for this frame; false, placing nothing, once the progress is past 1.</summary>
        public bool Step()
        {
            if (m_Move > 1f)
                return false;
            var t = Math.Clamp(m_Move, 0f, 1f);
            camera._position = Vector3.Lerp(m_StartPosition, endPosition, t);
            camera._rotation = MathUtil.Nlerp(m_StartRotation, endRotation, t);
            if (endFov is { } fov)
                camera.SetFieldOfView(m_StartFov + (fov - m_StartFov) * t);
            // fixedStep already has the rate in it and is used as it is; the factor 2 belongs to
            // the frame time alone.
            m_Move += fixedStep ?? TimeHelper.CheckDeltaTime * 2f;
            return true;
        }
    }
}

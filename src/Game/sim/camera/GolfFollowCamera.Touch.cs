/*
 * Turns finger, mouse and wheel input into changes of the camera pose. UpdateTopView tries a turn,
 * then a zoom, and passes the frame on to a drag when no zoom was handled. StartDragCamera and
 * StartRotationCamera arm a gesture by storing its start point and a ready flag, which the drag
 * and the armed turn test before they act and which InitDrag and InitCamerRotation take away.
 * m_ZoomIn holds drags back from the start of a zoom until the press ends. SetInitDataInfo
 * supplies the length and outward direction of the zoom steps, so it has to run before zooming.
 */
using System.Collections;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Physics;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim;

// Touch and mouse control: the top-view drag with its glide, pinch zoom and tilt, the twist and mouse turns, the
// putter-view tilt and the ball-spin orbit.
public partial class GolfFollowCamera
{
    public const float BALLSPINVIEW_ROTXMAX = 60f;
    public const float BALLSPINVIEW_ROTXMIN = 5f;
    public const float BALLSPINVIEW_ROTYMAX = 90f;
    public const float BALLSPINVIEW_ROTYMIN = -45f;
    public const float PUTTERVIEW_ROTMAX = 60f;
    public const float PUTTERVIEW_ROTMIN = 2f;
    public const float PUTTERVIEW_ROTMINREVMAX = 20f;
    public const float TOPVIEW_ROTXMIN = 5f;
    public const float TOPVIEW_ROTXMAX = 60f;

    public float m_CamRotRate = 0.7f;
    public float m_RotX = 75f;
    public float m_RotY = 180f;
    public float ZOOMIN_ANGLEMAX = 10f;
    public float ZOOMOUT_ANGLEMAX = 75f;
    public float CAMERAROT_RATEMIN = 0.1f;
    public float CAMERAROT_RATEMAX = 1f;
    /// <summary>
    /// Smallest gap between the last two drag samples that starts a glide on release.
    /// DragSpringRoutine also divides by it, so it must stay above zero.
    /// </summary>
    public float DRAGSPRINGSTARTVALUE = 0.05f;
    public float DRAGSPRING = 10f;
    public float DRAGSPRINGSPEED = 6f;
    public float DRAGSPEEDMAX = 200f;
    public float DRAGSPEEDMIN = 50f;
    public Transform? m_CameraCenter;
    public bool m_DragCameraReady;
    public bool m_DragCamera;
    public bool m_ZoomIn;
    public bool m_isCameraRotStart;
    public bool m_isCurrCameraRot;
    public Vector2 m_StandardDir;
    public float m_CameraRotCurrAngle;
    public float m_CameraRotDestAngle;
    public float m_CameraRotationGap = 10f;
    public float m_TouchZoomPosGap = 15f;
    public float m_DegreeUp;
    public float m_DegreeDown;
    public float m_DragPosGap = 1f;
    public Vector3 m_StartDragPos;
    public Vector3 m_CameraStartPos;
    /// <summary>
    /// World units the camera travels for a drag across the full screen. TouchZoom works it out
    /// again after a step, so a close camera drags more slowly.
    /// </summary>
    public float m_DragSpeed = 200f;
    public Vector3 m_PrevPos2;
    public Vector3 m_PrevPos;
    /// <summary>
    /// Camera position before the last drag step, with Y zeroed; the glide takes its direction from
    /// it.
    /// </summary>
    public Vector3 m_PrevCamPos;
    public IEnumerator? m_DragSpringRoutine;
    public bool m_isRotationCameraReady;
    public Vector3 m_StartDragRot;
    public Vector3 m_PrevRot2;
    public Vector3 m_PrevRot;
    public float BALLSPINVIEW_DEFAULT_VALUE = 20f;
    public float BALLSPINVIEW_WIND_INDICATOR_VALUE = 30f;
    public float BALLSPINVIEW_LOOKVALUE = 10f;
    public float m_BallSpinRotY;
    public float m_BallSpinRotX;
    public Vector3 m_BallSpinViewPos;
    public Vector3 m_BallSpinViewLookPos;
    public Vector3 m_BallSpinViewOffset;
    public float ZOOMINMAX = 5f;
    public float ZOOMOUTMAX = 100f;
    /// <summary>
    /// Running pitch total that the turns test against TOPVIEW_ROTXMIN and TOPVIEW_ROTXMAX.
    /// SetTopView seeds it from the real pitch.
    /// </summary>
    public float m_TopViewRotX;
    public float m_TopViewRotXGap = 5f;
    public float m_TopViewRotSpeed = 3f;
    public Vector3 m_ZoomOutDir;
    public float m_OriZoomDistance;
    public Vector3 m_ZoomInPos;

    public float CamRotRate
    {
        get => m_CamRotRate;
        set => m_CamRotRate = Math.Clamp(value, CAMERAROT_RATEMIN, CAMERAROT_RATEMAX);
    }

    public float RotX
    {
        get => m_RotX;
        set => m_RotX = Math.Clamp(value, ZOOMIN_ANGLEMAX, ZOOMOUT_ANGLEMAX);
    }

    /// <summary>
    /// Heading relative to m_RotY: at the initial 180, a camera facing 200 gives 20. DragCamera
    /// turns the finger's motion by this angle, so the drag follows the view.
    /// </summary>
    public float CameraRotateValue => MathUtil.GetEulerAngles(_rotation).Y - m_RotY;

    // The engine counts wheel notches; the zoom is tuned for an axis that reads a tenth per notch.
    private const float WheelAxisPerNotch = 0.1f;

    private static bool IsDesktop => CommonDefine.IsGooglePlayGamesPC || CommonDefine.IsChromeOSPC;

    private InputState Input => Host.Input;

    private Vector3 Down => -Vector3.UnitY;

    /// <summary>
    /// Without a living centre the pivot is the camera itself, so a turn changes where it looks and
    /// not where it stands.
    /// </summary>
    private Vector3 RotationPivot => m_CameraCenter.IsAlive() ? m_CameraCenter.Position : _position;

    public void UpdateTopView()
    {
        if (!m_isMine)
            return;
        var rotated = CameraRotation();
        var dragged = false;
        // A zoom and a drag both write the position, and a drag computes it from where the press
        // began, so letting both run would throw the zoom step away.
        if (!TouchZoom())
            dragged = m_isClickTagetProjector ? DragTargetProjector() : DragCamera();
        if (!InputHelper.IsPress)
        {
            // Ends the zoom, which lets drags start again and makes the next zoom pick a new
            // focus. A wheel turned with nothing pressed comes through here in the same call, so
            // the next wheel step looks under the pointer afresh.
            m_ZoomIn = false;
            if (IsTargetProjectorOverPower())
                RefreshTargetProjector(false);
        }

        if (IsDesktop)
        {
            if (!InputHelper.IsPressRight)
                InitCamerRotation();
            else if (!dragged && Input.TouchCount >= 2 && !rotated)
                RefreshTargetProjector(true);
        }
    }

    /// <summary>
    /// Arms a drag and records where finger and camera started. It refuses while a zoom or a timed
    /// view move is under way, and on touch devices unless exactly one finger is down.
    /// </summary>
    public void StartDragCamera(Vector3 pos)
    {
        if (!_activeInHierarchy || m_ZoomIn || IsCameraViewMove || RoundManager.Instance.m_isTutorialMap == CommonDefine.TutorialRoundType.Shot)
            return;
        if (!IsDesktop && Input.TouchCount != 1)
            return;
        switch (m_CameraState)
        {
            case CommonDefine.FollowCameraState.PutterView:
                InitCamerRotation();
                ClickTargetProjector(false);
                // A glide left running would keep moving the camera, and DragCamera skips its
                // release step while m_DragSpringRoutine is set.
                StopDragSpringRoutine();
                m_StartDragPos = pos;
                m_DragCameraReady = true;
                m_CameraStartPos = _position;
                // The putter tilt compares raw touch positions, so its first sample is the press
                // point. The top view below stores offsets from the press, where no motion is
                // zero.
                m_PrevPos = m_StartDragPos;
                break;
            case CommonDefine.FollowCameraState.TopView:
                InitCamerRotation();
                ClickTargetProjector(false);
                StopDragSpringRoutine();
                m_DragCameraReady = true;
                m_CameraStartPos = _position;
                m_StartDragPos = pos;
                m_PrevPos = Vector3.Zero;
                break;
            default:
                return;
        }

        m_PrevPos2 = Vector3.Zero;
        m_PrevCamPos = Vector3.Zero;
    }

    /// <summary>
    /// Returns true while the drag owns the frame, even if the finger has not yet moved
    /// m_DragPosGap away from its start.
    /// </summary>
    public bool DragCamera()
    {
        if (!m_DragCameraReady || m_ZoomIn || m_isRotationCameraReady || (!IsDesktop && Input.TouchCount > 1) || !m_ActiveCamera
            || m_CameraState is not (CommonDefine.FollowCameraState.TopView or CommonDefine.FollowCameraState.PutterView))
            return false;
        if (InputHelper.IsPressUp && m_DragSpringRoutine is null)
        {
            // InitDrag empties the glide's slot, so it has to come before the glide is started. It
            // leaves m_PrevPos and m_PrevPos2 alone, which the test below and the glide still
            // need.
            InitDrag(false);
            if (Vector3.Distance(m_PrevPos, m_PrevPos2) >= DRAGSPRINGSTARTVALUE)
                UtilRoutine.PlayRoutine(ref m_DragSpringRoutine, DragSpringRoutine(), this);
        }
        else if (InputHelper.IsPress && Vector3.Distance(InputHelper.TouchPos, m_StartDragPos) >= m_DragPosGap)
        {
            m_PrevPos2 = m_PrevPos;
            var screen = ScreenSize;
            var offset = InputHelper.TouchPos - m_StartDragPos;
            // Fractions make the drag independent of resolution: 96 pixels on a 1920 wide screen
            // is 0.05, which at an m_DragSpeed of 200 moves the camera 10 units from where the
            // press began.
            var v = new Vector2(offset.X / screen.X, offset.Y / screen.Y);
            m_PrevPos = TurnAboutUp(new Vector3(v.X, 0f, v.Y), CameraRotateValue);
            var next = m_CameraStartPos + new Vector3(m_PrevPos.X * m_DragSpeed, 0f, m_PrevPos.Z * m_DragSpeed);
            // A step that would leave the bounds is dropped whole: the clamped position is
            // discarded and the camera stays put instead of sliding along the edge.
            if (!BoundCheck(ref next))
            {
                m_PrevCamPos = _position with { Y = 0f };
                // next carries the height the camera had at the press, so a lift over a rise is
                // gone again once the ground allows it.
                if (!CheckCameraInStageHeight(next, Down, 0.5f, out var h))
                    next.Y = h;
                _position = next;
                m_TargetProjector?.UpdateColSize(Vector3.Distance(_position, m_LookAtStartPos) * m_projectorColScaleBaseValue);
                m_DragCamera = true;
            }
        }

        return true;
    }

    public bool DragPutterView()
    {
        if (!m_DragCameraReady || (!IsDesktop && Input.TouchCount > 1) || !m_ActiveCamera
            || m_CameraState is not (CommonDefine.FollowCameraState.TopView or CommonDefine.FollowCameraState.PutterView))
            return false;
        if (InputHelper.IsPress)
        {
            if (InputManager.Instance.ValidTouch())
                return false;
            var press = InputHelper.TouchPos;
            if (Vector3.Distance(press, m_StartDragPos) >= m_DragPosGap)
            {
                m_PrevPos2 = m_PrevPos;
                m_PrevPos = press;
                // One degree a frame at most, whatever the finger's speed.
                var a = VectorMath.SafeNormalize(m_PrevPos - m_PrevPos2).Y;
                // a is the vertical part of a unit vector, so a finger move of (3, 4) gives 0.8
                // and a pitch of 30 becomes 29.2. A step past a limit is dropped, not shortened.
                var pitch = Pitch - a;
                if (pitch >= PUTTERVIEW_ROTMIN && pitch <= PUTTERVIEW_ROTMAX)
                {
                    var keepPosition = _position;
                    var keepRotation = _rotation;
                    MathUtil.RotateAround(_transform, m_LookAtPos, _transform.Right, -a);
                    // GroundClear takes no pose, so the turn is made first and taken back if the
                    // camera ends up too low.
                    if (!GroundClear(0.5f))
                    {
                        _position = keepPosition;
                        _rotation = keepRotation;
                    }
                }
            }
        }

        return true;
    }

    public bool UpdatePutterView() => DragPutterView();

    /// <summary>
    /// Arms a turn in the top view and drops a drag that was armed. pos counts on desktop, where
    /// null keeps the earlier start point; on touch devices it is ignored and the start comes from
    /// a finger.
    /// </summary>
    public void StartRotationCamera(Vector3? pos)
    {
        if (!_activeInHierarchy || m_ZoomIn || IsCameraViewMove || RoundManager.Instance.m_isTutorialMap == CommonDefine.TutorialRoundType.Shot)
            return;
        if (m_CameraState != CommonDefine.FollowCameraState.TopView || (!IsDesktop && Input.TouchCount == 0))
            return;
        InitCamerRotation();
        InitDrag(false);
        ClickTargetProjector(false);
        if (IsDesktop)
        {
            if (pos is { } start)
                m_StartDragRot = start;
        }
        else
        {
            Vector2 start;
            if (InputManager.Instance.ValidTouch())
                start = TouchPosition(0);
            else if (Input.TouchCount >= 2)
                start = TouchPosition(1);
            else
                return;
            m_StartDragRot = new Vector3(start, 0f);
        }

        m_isRotationCameraReady = true;
        m_PrevRot = m_PrevRot2 = Vector3.Zero;
    }

    /// <summary>
    /// Disarms a turn and, on touch devices, forgets the twist baseline, so the next twist has to
    /// pass m_CameraRotationGap again before the camera moves.
    /// </summary>
    public void InitCamerRotation()
    {
        m_isRotationCameraReady = false;
        if (IsDesktop)
            return;
        m_isCameraRotStart = m_isCurrCameraRot = false;
        m_StandardDir = Vector2.Zero;
        m_CameraRotCurrAngle = m_CameraRotDestAngle = 0f;
    }

    public bool CameraRotation()
    {
        if (m_CameraState != CommonDefine.FollowCameraState.TopView)
            return false;
        if (IsDesktop)
            return MouseRotation();
        // An armed turn blocks TouchZoom while a twist does not, so a pinch and a twist can both
        // act in one call of UpdateTopView.
        return m_isRotationCameraReady ? FingerRotation() : TwistRotation();
    }

    /// <summary>
    /// Returns true once a zoom was handled, even if ZoomStep refused the move at a limit;
    /// UpdateTopView then skips the drag.
    /// </summary>
    public bool TouchZoom()
    {
        if (m_CameraState != CommonDefine.FollowCameraState.TopView || m_isRotationCameraReady
            || RoundManager.Instance.m_isTutorialMap == CommonDefine.TutorialRoundType.Shot)
            return false;
        float s;
        float colDistance;
        if (IsDesktop)
        {
            var w = Input.WheelDelta * WheelAxisPerNotch;
            if (w == 0f)
                return false;
            if (!m_ZoomIn)
            {
                m_ZoomIn = true;
                m_ZoomInPos = ZoomPoint(InputHelper.MousePos, ScreenSize * 0.5f, null);
            }

            StopDragSpringRoutine();
            m_ZoomIn = true;
            // One notch gives 0.1 * 0.6 = 0.06, which ZoomStep turns into 9 units inwards or 4.5
            // outwards at an m_OriZoomDistance of 150.
            s = w * 0.6f;
            ZoomStep(s);
            // At 40 units from the marker this gives 40 / 100 * 200 = 80; at 10 units it gives 20,
            // which is raised to DRAGSPEEDMIN, 50.
            m_DragSpeed = Math.Clamp(Vector3.Distance(GetTargetProjectorPosition(), _position) / ZOOMOUTMAX * DRAGSPEEDMAX, DRAGSPEEDMIN, DRAGSPEEDMAX);
            colDistance = Vector3.Distance(_position, m_LookAtStartPos);
        }
        else
        {
            if (!TwoTouchesMoving())
                return false;
            var first = Input.GetTouch(0);
            var second = Input.GetTouch(1);
            if (!m_ZoomIn)
            {
                // Set before the spacing test below, so two moving fingers hold back a drag even
                // when their spacing hardly changes.
                m_ZoomIn = true;
                var mid = (TouchPosition(0) + TouchPosition(1)) * 0.5f;
                m_ZoomInPos = ZoomPoint(new Vector3(mid, 0f), TouchPosition(0), TouchPosition(1));
            }

            // Change in finger spacing during this frame: 300 now and 280 before gives 20, which
            // passes the initial gap of 15. Raw positions serve here, since flipping Y does not
            // alter a distance.
            var m = Vector2.Distance(first.Position, second.Position)
                - Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
            if (MathF.Abs(m) <= m_TouchZoomPosGap)
                return false;
            StopDragSpringRoutine();
            // With a gap of 15, m is beyond 1 either way at this point, so s is 0.01 or -0.01
            // however fast the pinch is.
            s = Math.Clamp(m, -1f, 1f) * 0.01f;
            // The setter limits the rate, so the pitch below is derived from the stored
            // m_CamRotRate. Spreading the fingers lowers the rate: at 0.05 below m_OriCamRotRate,
            // an m_DegreeDown of 80 would take 4 degrees off m_OriRotX.
            CamRotRate = m_CamRotRate - s;
            RotX = m_CamRotRate > m_OriCamRotRate
                ? m_OriRotX + (m_CamRotRate - m_OriCamRotRate) * m_DegreeUp
                : m_OriRotX - (m_OriCamRotRate - m_CamRotRate) * m_DegreeDown;
            _rotation = MathUtil.WithPitch(_rotation, m_RotX);
            ZoomStep(s);
            m_DragSpeed = MathF.Max(DRAGSPEEDMIN, MathF.Min(DRAGSPEEDMAX, Vector3.Distance(GetTargetProjectorPosition(), _position) / ZOOMOUTMAX * DRAGSPEEDMAX));
            colDistance = Vector3.Distance(_position, m_ZoomInPos);
        }

        m_TargetProjector?.UpdateColSize(colDistance * m_projectorColScaleBaseValue);
        EventManager.ExecuteEvent_CameraRotation(false);
        return true;
    }

    /// <summary>
    /// Gives ZoomStep values that are zero by default and would make its moves zero too. The drag
    /// speed is measured from where the camera stands at the time of the call, and ZOOMOUTMAX is
    /// set before it because it divides there.
    /// </summary>
    public void SetInitDataInfo()
    {
        m_OriZoomDistance = 150f;
        m_ZoomOutDir = Vector3.Normalize(new Vector3(0f, 1f, -1f));
        ZOOMOUTMAX = 100f;
        m_DragSpeed = MathF.Max(DRAGSPEEDMIN, MathF.Min(DRAGSPEEDMAX, Vector3.Distance(GetTargetProjectorPosition(), _position) / ZOOMOUTMAX * DRAGSPEEDMAX));
    }

    /// <summary>
    /// Clamps X and Z into m_Bounds and returns true if that changed either; Y is left alone. With
    /// a half width of 50 about 0, an X of 60 becomes 50 and the result is true, which DragCamera
    /// and DragSpringRoutine treat as blocked. Negative extents would make Math.Clamp throw.
    /// </summary>
    public bool BoundCheck(ref Vector3 pos)
    {
        if (!m_isCameraBound)
            return false;
        var min = m_Bounds.Center - m_Bounds.Extents;
        var max = m_Bounds.Center + m_Bounds.Extents;
        var x = Math.Clamp(pos.X, min.X, max.X);
        var z = Math.Clamp(pos.Z, min.Z, max.Z);
        var changed = x != pos.X || z != pos.Z;
        pos.X = x;
        pos.Z = z;
        return changed;
    }

    public void GetBallSpinViewLookPosAndNeedPos(out Vector3 lookPos, out Vector3 needPos)
    {
        var r = m_TargetProjector?.GetSizeRate() ?? 1f;
        var v = BALLSPINVIEW_DEFAULT_VALUE;
        if (CommonDefine.IsWindIndicator && m_CurrPlayer?.IsPutterActive != true)
            v = BALLSPINVIEW_WIND_INDICATOR_VALUE;
        var p = m_TargetProjector.IsAlive() ? m_TargetProjector._position : GetTargetProjectorPosition();
        var f = Flat(p - BallPosition);
        var side = TurnAboutUp(f, 90f);
        // At a size rate of 1 and the default 20, k is 20: the camera goes 20 up, 20 times f back
        // from the marker towards the ball, and as far again along side. A larger marker pushes it
        // out in proportion.
        var k = r * v;
        needPos = p - k * f + k * Vector3.UnitY + k * side;
        lookPos = p + r * BALLSPINVIEW_LOOKVALUE * side;
    }

    public void DragCameraBallSpin(Vector2 delta)
    {
        if (IsCameraViewMove)
            return;
        // The direction alone counts, so the step does not depend on the speed of the finger: a
        // delta of (3, 4) gives 1.2 degrees about the vertical and 0.8 of tilt.
        var n = delta.LengthSquared() > 0f ? Vector2.Normalize(delta) : Vector2.Zero;
        var a = n.X * 2f;
        // The totals move on only when TurnChecked kept the turn, so they stay in step with the
        // camera. A step over a limit is dropped: 89.5 plus 1.2 passes 90 and turns nothing.
        if (m_BallSpinRotY + a >= BALLSPINVIEW_ROTYMIN && m_BallSpinRotY + a <= BALLSPINVIEW_ROTYMAX)
        {
            if (TurnChecked(m_BallSpinViewLookPos, Vector3.UnitY, a))
                m_BallSpinRotY += a;
        }

        if (m_BallSpinRotX - n.Y >= BALLSPINVIEW_ROTXMIN && m_BallSpinRotX - n.Y <= BALLSPINVIEW_ROTXMAX)
        {
            if (TurnChecked(m_BallSpinViewLookPos, _transform.Right, -n.Y))
                m_BallSpinRotX -= n.Y;
        }

        m_BallSpinViewPos = _position;
        m_BallSpinViewOffset = _position - m_BallSpinViewLookPos;
    }

    /// <summary>
    /// Follows the marker: the look point is computed again and the camera is put at the offset
    /// that DragCameraBallSpin or the opening move stored. The rotation can stay, because the
    /// offset from the look point has not changed.
    /// </summary>
    public void UpdateBallSpinView(bool isCameraUpdate)
    {
        if (isCameraUpdate && GolfPlayerManager.Instance.m_isMyTurn && m_CameraState == CommonDefine.FollowCameraState.BallSpinView)
        {
            GetBallSpinViewLookPosAndNeedPos(out m_BallSpinViewLookPos, out _);
            _position = m_BallSpinViewLookPos + m_BallSpinViewOffset;
        }
    }

    /// <summary>
    /// Disarms the drag and stops its glide. m_DragCamera records that a drag has moved the camera,
    /// and it survives unless initDragCamera is true.
    /// </summary>
    public void InitDrag(bool initDragCamera)
    {
        if (initDragCamera)
            m_DragCamera = false;
        m_DragCameraReady = false;
        m_StartDragPos = m_CameraStartPos = Vector3.Zero;
        UtilRoutine.ClearRoutine(ref m_DragSpringRoutine, this);
    }

    public void StopDragSpringRoutine() => UtilRoutine.ClearRoutine(ref m_DragSpringRoutine, this);

    public void InitTouchInfo()
    {
        InitDrag(true);
        InitCamerRotation();
        ClickTargetProjector(false);
    }

    private bool MouseRotation()
    {
        if (!m_isRotationCameraReady || !m_ActiveCamera || !InputHelper.IsPressRight)
            return false;
        var mouse = InputHelper.MousePos;
        if (Vector3.Distance(mouse, m_StartDragRot) < m_DragPosGap)
            return false;
        m_PrevRot2 = m_PrevRot;
        m_PrevRot = mouse;
        var d = m_PrevRot - m_PrevRot2;
        var n = VectorMath.SafeNormalize(d);
        var frame = Host.Time.DeltaTime;
        // At most 50 degrees per unit of frame time: 0.02 with a purely sideways motion turns 1
        // degree. The result is ignored because no heading total is kept, and a refused turn does
        // not stop the tilt below.
        TurnChecked(RotationPivot, Vector3.UnitY, n.X * 50f * frame);
        if (MathF.Abs(d.Y) >= m_TopViewRotXGap && m_TopViewRotX - n.Y >= TOPVIEW_ROTXMIN && m_TopViewRotX - n.Y <= TOPVIEW_ROTXMAX)
        {
            if (TurnChecked(RotationPivot, _transform.Right, n.Y * -50f * frame))
                m_TopViewRotX -= n.Y;
        }

        RotationDone();
        return true;
    }

    /// <summary>
    /// Turns and tilts by the motion of one finger while two are down. The result is false on every
    /// path, also after a turn; UpdateTopView reads it on desktop alone, where this method is not
    /// reached.
    /// </summary>
    private bool FingerRotation()
    {
        if (!TwoTouchesMoving())
            return false;
        var index = InputManager.Instance.ValidTouch() ? 1 : 0;
        var finger = Input.GetTouch(index);
        if (finger.Phase != TouchPhase.Moved)
            return false;
        var position = new Vector3(TouchPosition(index), 0f);
        if (Vector3.Distance(position, m_StartDragRot) < m_DragPosGap)
            return false;
        m_PrevRot2 = m_PrevRot;
        m_PrevRot = position;
        // Screen motion is measured from the bottom left, as every game position is.
        var motion = new Vector2(finger.Delta.X, -finger.Delta.Y);
        var n = motion.LengthSquared() > 0f ? Vector2.Normalize(motion) : Vector2.Zero;
        // Pixels decide whether an axis acts, direction decides how much: a motion of (6, 8)
        // passes the gap of 5 on both axes and gives 0.6 * 3 = 1.8 degrees of turn and 2.4 of
        // tilt.
        if (MathF.Abs(motion.X) >= m_TopViewRotXGap)
            TurnChecked(RotationPivot, Vector3.UnitY, n.X * m_TopViewRotSpeed);
        if (MathF.Abs(motion.Y) >= m_TopViewRotXGap)
        {
            var a = n.Y * m_TopViewRotSpeed;
            if (m_TopViewRotX - a >= TOPVIEW_ROTXMIN && m_TopViewRotX - a <= TOPVIEW_ROTXMAX && TurnChecked(RotationPivot, _transform.Right, -a))
                m_TopViewRotX -= a;
        }

        RotationDone();
        return false;
    }

    /// <summary>
    /// Works in stages over several calls: store a baseline, wait until the line between the
    /// fingers has turned by m_CameraRotationGap, then turn the camera by the change since the
    /// previous call. InitCamerRotation starts it over.
    /// </summary>
    private bool TwistRotation()
    {
        if (!TwoTouchesMoving())
            return false;
        var t = TouchPosition(0) - TouchPosition(1);
        float Angle(Vector2 u) => Utility.CalculateAngle(new Vector3(u.X, 0f, 0f), new Vector3(t.X, 0f, t.Y), Vector3.UnitY);
        if (!m_isCameraRotStart)
        {
            m_StandardDir = new Vector2(t.X, 0f);
            m_isCameraRotStart = true;
            m_CameraRotCurrAngle = Angle(m_StandardDir);
            m_CameraRotDestAngle = 0f;
            return false;
        }

        var angle = Angle(m_StandardDir);
        if (!m_isCurrCameraRot)
        {
            if (MathF.Abs(angle - m_CameraRotCurrAngle) < m_CameraRotationGap)
                return false;
            // The baseline is taken afresh, so the degrees spent on passing the gap do not make
            // the camera jump. Starting at 30 and passing at 41, this call turns by 0; a next
            // angle of 44 turns by 41 - 44 = -3.
            m_StandardDir = new Vector2(t.X, 0f);
            m_CameraRotCurrAngle = Angle(m_StandardDir);
            angle = Angle(m_StandardDir);
            m_isCurrCameraRot = true;
        }

        m_CameraRotDestAngle = m_CameraRotCurrAngle - angle;
        m_CameraRotCurrAngle = angle;
        MathUtil.RotateAround(_transform, RotationPivot, Vector3.UnitY, m_CameraRotDestAngle);
        RotationDone();
        return true;
    }

    private void RotationDone()
    {
        m_TargetProjector?.UpdateColSize(Vector3.Distance(_position, m_LookAtStartPos) * m_projectorColScaleBaseValue);
        EventManager.ExecuteEvent_CameraRotation(false);
    }

    /// <summary>Turns the camera about a point; a turn that leaves it less than 0.5 above the ground is undone.</summary>
    private bool TurnChecked(Vector3 pivot, Vector3 axis, float degrees)
    {
        var keepPosition = _position;
        var keepRotation = _rotation;
        MathUtil.RotateAround(_transform, pivot, axis, degrees);
        if (GroundClear(0.5f))
            return true;
        _position = keepPosition;
        _rotation = keepRotation;
        return false;
    }

    /// <summary>
    /// A positive s moves in towards m_ZoomInPos, a negative one out. A step that would break a
    /// distance, height or ground limit is refused whole, so the camera can stop a little short of
    /// the limit.
    /// </summary>
    private void ZoomStep(float s)
    {
        if (s > 0f)
        {
            var next = _position - s * m_OriZoomDistance * VectorMath.SafeNormalize(_position - m_ZoomInPos);
            if (Vector3.Distance(next, m_ZoomInPos) >= ZOOMINMAX && CheckCameraInStageHeight(next, Down, 0.5f, out _))
                _position = next;
        }
        else
        {
            // The way out leads up and back along the heading, not away from the focus, and has
            // half the length: s = -0.06 gives 0.5 * 0.06 * 150 = 4.5 units. Subtracting the
            // negative s makes the move go along u.
            var u = TurnAboutUp(m_ZoomOutDir, MathUtil.GetEulerAngles(_rotation).Y);
            var next = _position - 0.5f * s * m_OriZoomDistance * u;
            if (next.Y <= ZOOMOUTMAX && Vector3.Distance(next, m_ZoomInPos) <= ZOOMOUTMAX)
                _position = next;
        }
    }

    /// <summary>The first ground under a screen point, else under each fallback point; the aim marker when none hits.</summary>
    private Vector3 ZoomPoint(Vector3 first, Vector2 second, Vector2? third)
    {
        if (m_Camera is not null)
        {
            // The points are tried in order and the first hit wins: for a pinch the middle and
            // then the two fingers, for the wheel the pointer and then the screen centre.
            foreach (var point in third is { } t ? new[] { new Vector2(first.X, first.Y), second, t } : [new Vector2(first.X, first.Y), second])
            {
                // The points count Y from the bottom and the ray is asked for with Y from the top:
                // 200 on a 1080 high screen becomes 880.
                var ray = m_Camera.ScreenPointToRay(new Vector2(point.X, ScreenSize.Y - point.Y));
                if (SimPhysics.World.Raycast(ray.Origin, ray.Direction, out RaycastHit hit))
                    return hit.Point;
            }
        }

        return GetTargetProjectorPosition();
    }

    private bool TwoTouchesMoving() =>
        Input.TouchCount >= 2 && (Input.GetTouch(0).Phase == TouchPhase.Moved || Input.GetTouch(1).Phase == TouchPhase.Moved);

    /// <summary>A touch's position from the bottom left, as the game measures the screen.</summary>
    private Vector2 TouchPosition(int index)
    {
        var p = Input.GetTouch(index).Position;
        return new Vector2(p.X, ScreenSize.Y - p.Y);
    }

    private Vector2 ScreenSize => Host.Screen.Size;
}

using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Physics;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim;

// The chase of the flying ball, the stop views and the slow mode near the hole.
public partial class GolfFollowCamera
{
    public enum BallChaseType
    {
        TopRight = 0,
        TopLeft = 1,
        BouceRight = 2,
        BounceLeft = 3,
        Max = 4,
    }

    public AnimationClip? m_FirstShotAniClip;
    public bool m_isSlowCamera;
    public bool m_isVerySlowCamera;
    public Vector3 m_ChaseBallDir;
    public bool m_isFirstShot;
    public bool m_isBallChaseCamera;
    public BallChaseType m_BallChaseType;

    private const string LogTag = "Camera";

    // The share of the screen's width and of its height kept clear on each side when the chase frames the ball and where
    // it comes down, and how the camera stands back to fit them: by a tenth of its distance a step, at most so many steps.
    private const float ChaseFrameMargin = 0.08f;
    private const float ChaseFrameStepBack = 1.1f;
    private const int ChaseFrameSteps = 30;

    // How far the top of the golfer's head stands over its attach point.
    private const float ChaseHeadTop = 0.15f;

    /// <summary>The widest view the chase opens to at the strike to keep where the ball comes down in the picture, in degrees.</summary>
    public const float ChaseWidestFov = 70f;

    // How far above a chase camera the ground under it is looked for, and how high above the ground the camera stays:
    // at least so high, and at least this share of its distance from the point it frames.
    private const float ChaseGroundSearch = 500f;
    private const float ChaseGroundClearance = 1.5f;
    private const float ChaseGroundClearanceShare = 0.12f;
    private bool m_isChaseScaleWarned;
    private bool m_isKeepingGolfer;
    private (Vector3 Min, Vector3 Max)? m_ChaseGround;

    public void StartChaseBallStep1()
    {
        SetChaseTimeScale();
        SetCameraState(CommonDefine.FollowCameraState.ChaseBallStep1);
        FindChaseGround();
        m_TargetProjector?.SetActive(false);
        m_SmoothTime = 1f;
        var marker = GetTargetProjectorPosition();
        m_ChaseBallDir = VectorMath.SafeNormalize(new Vector3(m_BallPos.X - marker.X, 0f, m_BallPos.Z - marker.Z));
        m_LookAtPos = Vector3.Zero;
    }

    public void UpdateChaseBallStep1()
    {
        if (m_isSlowCamera || !m_Target.IsAlive())
            return;
        if (m_isFirstShot && CameraAnimation?.IsPlaying != true)
        {
            EventManager.ExecuteEvent_ViewChange(CommonDefine.FollowCameraState.ChaseBallZoomIn);
            return;
        }

        _rotation = MathUtil.Nlerp(_rotation, LookRotationFrom(_position, m_Target.Position), m_SmoothTime * TimeHelper.CheckDeltaTime);
        // The strike seen from the address view: where the drive comes down can lie just past the picture's edge, and
        // as the view pulls back from the address the golfer at its side has his head past it.
        if (CurrBall is { } ball)
            WidenToKeepBallAndLanding(ball._position, ChaseWidestFov);
        WidenToKeepGolfer(ChaseWidestFov);
    }

    // The chase widens its view, a step at a time and no wider than the given angle, while the golfer's head or the
    // ground under it lies outside the frame's margin.
    private void WidenToKeepGolfer(float widest)
    {
        if (m_Camera is null || GolferPoints() is not { } golfer)
            return;
        for (var step = 0; step < ChaseFrameSteps && !(InChaseFrame(golfer.Top) && InChaseFrame(golfer.Feet)) && FieldOfView < widest; step++)
            SetFieldOfView(MathF.Min(FieldOfView * ChaseFrameStepBack, widest));
    }

    private bool GolferInChaseFrame() => GolferPoints() is { } golfer && InChaseFrame(golfer.Top) && InChaseFrame(golfer.Feet);

    // The top of the golfer's head and the ground under it; null when the golfer has no head to find.
    private (Vector3 Top, Vector3 Feet)? GolferPoints()
    {
        if (m_CurrPlayer?.GetHeadPosition() is not { } head || head == Vector3.Zero)
            return null;
        return (head + ChaseHeadTop * Vector3.UnitY, head with { Y = m_BallPos.Y });
    }

    public void StartChaseBallZoomIn()
    {
        SetCameraState(CommonDefine.FollowCameraState.ChaseBallZoomIn);
        m_TargetProjector?.SetActive(false);
        m_SmoothTime = 3f;
        m_BallChaseType = (BallChaseType)Utility.RandomRange(0, 5);
        var k = 0.6f;
        if (ChaseScale() is { } scale)
            k = MathF.Min(scale * 0.6f, 1f);
        TimeHelper.SlowTime(k);
        m_LookAtPos = Vector3.Zero;
        m_isKeepingGolfer = true;
    }

    public void UpdateChaseBallZoomIn()
    {
        if (m_isSlowCamera || CurrBall is not { } ball)
            return;
        _position = SmoothStep(_position, GetNeedPos(ball._position), 0.5f, TimeHelper.CheckDeltaTime);
        SetFieldOfView(FieldOfView + (BALLCHASEZOOMIN_FOV - FieldOfView) * Math.Clamp(TimeHelper.CheckDeltaTime * m_SmoothTime, 0f, 1f));

        // Leaving the strike the camera stands over the golfer and looks past him at the ball: while a view no wider
        // than the strike's holds him whole together with the ball and where it comes down, the camera looks between
        // them, rather than at the ball alone with a head and a club in the picture's corner; once none does, the zoom
        // follows the ball and lets him go.
        if (m_isKeepingGolfer && KeepGolferAndBall(ball._position))
            return;
        m_isKeepingGolfer = false;
        LookAt(ball._position);

        // Close behind a drive climbing high over the fairway, the zoom on the ball alone leaves where it comes down
        // below the picture: the camera then looks midway between the two and zooms in no closer than keeps both inside.
        if (ChaseLanding(ball._position) is { } landing && !(InChaseFrame(ball._position) && InChaseFrame(landing)))
        {
            var between = VectorMath.SafeNormalize(VectorMath.SafeNormalize(ball._position - _position) + VectorMath.SafeNormalize(landing - _position));
            if (between != Vector3.Zero)
                LookAt(_position + between);
            WidenToKeepBallAndLanding(ball._position, NORMALVIEW_FOV);
        }
    }

    // Looks between the golfer and the ball, wide enough for both and where the ball comes down; true when all three
    // lie inside the frame's margin.
    private bool KeepGolferAndBall(Vector3 at)
    {
        if (GolferPoints() is not { } golfer || ChaseLanding(at) is not { } landing)
            return false;
        var between = VectorMath.SafeNormalize(VectorMath.SafeNormalize(at - _position) + VectorMath.SafeNormalize(golfer.Feet - _position));
        if (between == Vector3.Zero)
            return false;
        LookAt(_position + between);
        WidenToKeepGolfer(ChaseWidestFov);
        WidenToKeepBallAndLanding(at, ChaseWidestFov);
        return GolferInChaseFrame() && InChaseFrame(at) && InChaseFrame(landing);
    }

    // Where the ball in flight at this point will come down, while it has not passed it yet: the first sample past the
    // flight is the step that met the ground, which ends there.
    private static Vector3? ChaseLanding(Vector3 at)
    {
        if (GolfBallController.Instance_noneCreate is not { } controller)
            return null;
        var path = controller.m_listSimulateResult;
        var flight = controller.m_listSimulateResultUntilFirstBounce.Count;
        if (flight == 0 || flight + 1 >= path.Count)
            return null;
        var start = path[0].Pos;
        var landing = path[flight + 1].Pos;
        return Horizontal(at - start).Length() < Horizontal(landing - start).Length() ? landing : null;
    }

    // The chase widens its view, a step at a time and no wider than the given angle, while the ball or where it comes
    // down lies outside the frame's margin.
    private void WidenToKeepBallAndLanding(Vector3 at, float widest)
    {
        if (m_Camera is null || ChaseLanding(at) is not { } landing)
            return;
        for (var step = 0; step < ChaseFrameSteps && !(InChaseFrame(at) && InChaseFrame(landing)) && FieldOfView < widest; step++)
            SetFieldOfView(MathF.Min(FieldOfView * ChaseFrameStepBack, widest));
    }

    private bool InChaseFrame(Vector3 point)
    {
        if (m_Camera is null)
            return false;
        var screen = ScreenSize;
        var p = m_Camera.WorldToScreenPoint(point, screen);
        return p.Z > 0f && p.X >= screen.X * ChaseFrameMargin && p.X <= screen.X * (1f - ChaseFrameMargin)
            && p.Y >= screen.Y * ChaseFrameMargin && p.Y <= screen.Y * (1f - ChaseFrameMargin);
    }

    public void StartChaseBallStep2()
    {
        SetChaseTimeScale();
        StopAnimation();
        SetCameraState(CommonDefine.FollowCameraState.ChaseBallStep2);
        FindChaseGround();
        m_SmoothTime = 0.2f;
        m_LookAtPos = Vector3.Zero;
        var f = Vector3.Zero;
        var r = Vector3.Zero;
        if (CurrBall is { } current)
        {
            f = VectorMath.SafeNormalize(current.m_Velocety) with { Y = 0f };
            r = TurnAboutUp(f, 90f);
        }

        if (f == Vector3.Zero)
        {
            f = m_ChaseBallDir;
            r = TurnAboutUp(f, -90f);
        }

        var bounce = GolfBallController.Instance.GetFirstBounceEvent();
        m_BallChaseType = (BallChaseType)(bounce is not null ? Utility.RandomRange(0, 4) : Utility.RandomRange(0, 2));
        var ball = BallPosition;
        var dist = Vector3.Distance(ball, m_BallPos);
        switch (m_BallChaseType)
        {
            case BallChaseType.TopRight:
                m_isBallChaseCamera = true;
                _position = ball + r * MathF.Min(dist, 30f);
                break;
            case BallChaseType.TopLeft:
                m_isBallChaseCamera = true;
                _position = ball - r * MathF.Min(dist, 30f);
                break;
            default:
                var k = dist >= 30f ? 10f : 5f;
                if (m_BallChaseType == BallChaseType.BounceLeft)
                    k = -k;
                var at = bounce?.Pos ?? ball;
                var basePos = at + r * k + f * 5f;
                var ground = SimPhysicsSphereDown(basePos, out var groundY) ? groundY : basePos.Y;
                _position = basePos with { Y = ground + 5f };
                break;
        }

        SetFieldOfView(BALLCHASE_FOV);
    }

    public void UpdateChaseBallStep2(bool isLookat)
    {
        if (m_isSlowCamera || !m_Target.IsAlive())
            return;
        if (m_isBallChaseCamera)
            _position = SmoothStep(_position, GetNeedPos(m_Target.Position), m_SmoothTime, TimeHelper.CheckDeltaTime);
        if (isLookat)
        {
            LookAt(m_Target.Position);
            FrameBallAndLanding();
        }
    }

    // Until the ball comes down, the picture holds where it will land as well as the ball: a camera beside the flight
    // or standing at the landing looks at the ball alone and shows sky or a strip of grass. The camera looks at the
    // point between the two, and where one of them still falls outside the frame's margin it stands back from that
    // point, a step at a time, until both lie inside.
    private void FrameBallAndLanding()
    {
        if (m_Camera is null || CurrBall is not { } ball || GolfBallController.Instance_noneCreate is not { } controller)
            return;
        // The first sample past the flight is the step that met the ground, which ends where the ball comes down.
        var path = controller.m_listSimulateResult;
        var flight = controller.m_listSimulateResultUntilFirstBounce.Count;
        if (flight == 0 || flight + 1 >= path.Count)
            return;
        var at = ball._position;
        var landing = path[flight + 1].Pos;
        if (Horizontal(at - m_BallPos).Length() >= Horizontal(landing - m_BallPos).Length())
            return;
        var middle = Vector3.Lerp(at, landing, 0.5f);
        LookAt(middle);

        // A chase camera stays over the course: past its edge there is no ground under it, and looking back it shows
        // the backs of the far hills against the sky. Where standing back would take it over the course's side, it
        // stands back along the flight instead, keeping its height over the point it frames, as far as the edge lets
        // it; where that brings it no farther from the point, it rises over where it stands: from higher up the two
        // come together in the picture as well.
        var along = VectorMath.SafeNormalize(Horizontal(landing - m_BallPos));
        var start = _position;
        var moved = OntoTheCourse(ref start);
        _position = start;
        LookAt(middle);
        for (var step = 0; step < ChaseFrameSteps && !(InChaseFrame(at) && InChaseFrame(landing)); step++)
        {
            var move = (_position - middle) * (ChaseFrameStepBack - 1f);
            var back = _position + move;
            if (OntoTheCourse(ref back))
            {
                back = _position + along * Vector3.Dot(move, along) + Vector3.UnitY * move.Y;
                OntoTheCourse(ref back);
                if (Vector3.Distance(back, middle) < Vector3.Distance(_position, middle) + move.Length() * 0.5f)
                    back = _position + Vector3.UnitY * move.Length();
            }

            _position = back;
            moved = true;
            LookAt(middle);
        }

        // Standing back below the point it frames, the camera goes down, and where the ground rises it would pass
        // under it. It stays above the ground, the higher the farther back it stands, so that from the rough it looks
        // over the bushes and trees near it rather than into them.
        var clearance = MathF.Max(ChaseGroundClearance, Vector3.Distance(_position, middle) * ChaseGroundClearanceShare);
        if (moved && GroundUnder(_position, out var ground) && _position.Y < ground + clearance)
        {
            _position = _position with { Y = ground + clearance };
            LookAt(middle);
        }
    }

    // The course's ground as seen from above: the box over every piece of ground, taken as a shot sets off and again as
    // it comes down (a hole's terrain is one grid, so the box is its edge). Without ground the chase is not held.
    private void FindChaseGround()
    {
        m_ChaseGround = null;
        var mask = Layers.GetMask(CommonDefine.Layer_GroundObject);
        foreach (var collider in SimPhysics.World.Colliders)
        {
            if (!collider.IsActive || collider.IsTrigger || (mask & (1 << collider.Layer)) == 0)
                continue;
            collider.GetWorldBounds(out var min, out var max);
            m_ChaseGround = m_ChaseGround is { } known ? (Vector3.Min(known.Min, min), Vector3.Max(known.Max, max)) : (min, max);
        }
    }

    // Brings a chase camera's position back over the course's ground; true when it was past the edge.
    private bool OntoTheCourse(ref Vector3 position)
    {
        if (m_ChaseGround is not { } ground)
            return false;
        var (min, max) = ground;
        var x = Math.Clamp(position.X, min.X, max.X);
        var z = Math.Clamp(position.Z, min.Z, max.Z);
        var changed = x != position.X || z != position.Z;
        position = position with { X = x, Z = z };
        return changed;
    }

    private static bool GroundUnder(Vector3 position, out float height)
    {
        var above = position with { Y = position.Y + ChaseGroundSearch };
        var hit = SimPhysics.World.Raycast(above, -Vector3.UnitY, out var info, ChaseGroundSearch * 2f,
            Layers.GetMask(CommonDefine.Layer_GroundObject), TriggerInteraction.Ignore);
        height = hit ? info.Point.Y : 0f;
        return hit;
    }

    public void StartChaseBallPutter()
    {
        SetCameraState(CommonDefine.FollowCameraState.ChaseBallPutter);
        FindChaseGround();
        m_TargetProjector?.SetActive(false);
        m_SmoothTime = 0.2f;
        m_ChaseBallDir = VectorMath.SafeNormalize(TurnAboutUp(m_BallPos - GetTargetProjectorPosition(), -90f) with { Y = 0f });
        m_LookAtPos = Vector3.Zero;
        m_isKeepingGolfer = true;
    }

    public void UpdateChaseBallPutter(bool isLookat)
    {
        if (m_isSlowCamera || !m_Target.IsAlive())
            return;
        var ball = m_Target.Position;
        var v = Flat(ball - RoundManager.Instance.m_HoleCheckPos);
        var a = Utility.CalculateAngle(m_ChaseBallDir, v, Vector3.UnitY);
        if (a > 180f)
            a -= 360f;
        m_ChaseBallDir = VectorMath.SafeNormalize(TurnAboutUp(m_ChaseBallDir, a * TimeHelper.CheckDeltaTime));
        _position = SmoothStep(_position, GetNeedPos(ball), m_SmoothTime, TimeHelper.CheckDeltaTime);
        if (isLookat)
        {
            SetFieldOfView(FieldOfView + (BALLCHASE_FOV - FieldOfView) * Math.Clamp(2f * TimeHelper.CheckDeltaTime, 0f, 1f));
            // The chase sets off from the putter view, low behind the ball with the golfer beside it: looking at the
            // ball alone and closing in, it cuts his head off as he strokes. While a view no wider than the strike's
            // holds him whole with the ball, the camera looks between them; once none does, it lets him go.
            if (!(m_isKeepingGolfer && KeepGolferAndPutt(ball, ChaseWidestFov)))
            {
                m_isKeepingGolfer = false;
                LookAt(ball);
            }
        }
    }

    // Looks between the golfer and the rolling ball, the view no narrower than holds his head, the ground under it
    // and the ball inside the frame's margin; false, leaving the view's angle alone, when that takes one wider than
    // the given angle.
    private bool KeepGolferAndPutt(Vector3 ball, float widest)
    {
        if (m_Camera is null || GolferPoints() is not { } golfer)
            return false;
        var middle = Vector3.Lerp(golfer.Top, golfer.Feet, 0.5f);
        var between = VectorMath.SafeNormalize(VectorMath.SafeNormalize(ball - _position) + VectorMath.SafeNormalize(middle - _position));
        if (between == Vector3.Zero)
            return false;
        var rotation = _rotation;
        LookAt(_position + between);
        if (FovHolding(widest, ball, golfer.Top, golfer.Feet) is not { } fov)
        {
            _rotation = rotation;
            return false;
        }

        if (fov > FieldOfView)
            SetFieldOfView(fov);
        return true;
    }

    // The narrowest view, looking as the camera does now, that holds every point inside the frame's margin; null when
    // a point lies behind the camera or that view is wider than the given angle. A point's place from the picture's
    // middle grows with the tangent of half the view's angle, in both directions alike.
    private float? FovHolding(float widest, params ReadOnlySpan<Vector3> points)
    {
        if (m_Camera is null)
            return null;
        var screen = ScreenSize;
        var reach = 0f;
        foreach (var point in points)
        {
            var p = m_Camera.WorldToScreenPoint(point, screen);
            if (p.Z <= 0f)
                return null;
            reach = MathF.Max(reach, MathF.Max(MathF.Abs(p.X / screen.X * 2f - 1f), MathF.Abs(p.Y / screen.Y * 2f - 1f)));
        }

        var half = MathF.Tan(MathUtil.ToRadians(FieldOfView) * 0.5f) * reach / (1f - 2f * ChaseFrameMargin);
        var fov = 2f * MathUtil.ToDegrees(MathF.Atan(half));
        return fov <= widest ? fov : null;
    }

    public void UpdateStopBall()
    {
        if (m_isSlowCamera || !m_Target.IsAlive())
            return;
        UpdateChaseBallStep2(false);
        DriftLook();
        FrameBallAndLanding();
    }

    public void UpdateOnGreen()
    {
        if (m_isSlowCamera || !m_Target.IsAlive())
            return;
        UpdateChaseBallPutter(false);
        DriftLook();
    }

    public void UpdateHoleIn()
    {
        if (!m_Target.IsAlive())
            return;
        _position = SmoothStep(_position, GetNeedPos(m_Target.Position), m_SmoothTime, TimeHelper.updateDeltaTime);
        LookAt(m_Target.Position);
    }

    public Vector3 GetNeedPos(Vector3 targetPos)
    {
        var d = m_ChaseBallDir;
        var up = Vector3.UnitY;
        if (m_isSlowCamera)
            return targetPos + 0.7f * d + 0.525f * up;
        switch (m_CameraState)
        {
            case CommonDefine.FollowCameraState.ChaseBallZoomIn:
                var chase = targetPos + 3f * d + 2.25f * up;
                return m_BallChaseType switch
                {
                    BallChaseType.TopRight or BallChaseType.BouceRight => chase + 5f * Vector3.UnitX,
                    BallChaseType.TopLeft or BallChaseType.BounceLeft => chase - 5f * Vector3.UnitX,
                    _ => chase,
                };
            case CommonDefine.FollowCameraState.ChaseBallStep2:
            case CommonDefine.FollowCameraState.ChaseBallPutter:
                return targetPos + 3f * d + 2.25f * up;
            case CommonDefine.FollowCameraState.StopBallHoleIn:
                return targetPos + 4f * d + 3f * up;
            case CommonDefine.FollowCameraState.StopBallOnGreen:
            case CommonDefine.FollowCameraState.StopBall:
                var p = targetPos + 2f * d + 0.4f * up;
                if (!CheckCameraInStageHeight(p, -up, 0.4f, out var h))
                    p.Y = h;
                return p;
            default:
                return targetPos + 3f * d + 2f * up;
        }
    }

    public bool RePositionCameraChase(float radius)
    {
        if (!m_Target.IsAlive())
            return false;
        var ball = m_Target.Position;
        var toCamera = _position - ball;
        if (!SimPhysics.World.Raycast(ball, toCamera, out m_HitInfo, toCamera.Length(), m_CheckRayLayer))
            return false;
        if (!CheckCameraInStageHeight(_position, -Vector3.UnitY, radius, out var h))
            _position = _position with { Y = h };
        return true;
    }

    public void StartShotAnimation(EBallState state)
    {
        if (state == EBallState.Tee)
        {
            m_isFirstShot = true;
            if (m_FirstShotAniClip is not null)
            {
                var anim = CameraAnimation;
                if (anim is not null && anim.GetState(m_FirstShotAniClip.Name) is null)
                    anim.AddClip(m_FirstShotAniClip, m_FirstShotAniClip.Name);
                AnimationPlay(m_FirstShotAniClip.Name);
            }
        }
        else
        {
            m_isFirstShot = false;
        }
    }

    /// <summary>The configured chase scale of the game clock, or null when the switch is off.</summary>
    /// <remarks>
    /// A scale that is not above 0 (a missing key reads 0) would stop the game clock and the playback with it, so it
    /// counts as the switch off; that is logged once per camera.
    /// </remarks>
    private float? ChaseScale()
    {
        var data = DataManager.Instance;
        if (data.GetCommonConfig<int>("ChaseBallMultipleOnOff") != 1)
            return null;
        var scale = data.GetCommonConfig<float>("ChaseBallMultipleScale");
        if (scale > 0f && float.IsFinite(scale))
            return scale;
        if (!m_isChaseScaleWarned)
        {
            m_isChaseScaleWarned = true;
            Log.Warning(LogTag, $"ChaseBallMultipleScale {scale} is not above 0; the chase keeps the normal time scale");
        }

        return null;
    }

    private void SetChaseTimeScale()
    {
        if (ChaseScale() is not { } scale)
        {
            TimeHelper.NormalTime();
            return;
        }

        var s = TimeHelper.m_NomalPlayScale * scale;
        if (s >= 1f)
            TimeHelper.SpeedUpTime(s);
        else
            TimeHelper.SlowTime(s);
    }

    private void DriftLook()
    {
        LookAt(m_Target!.Position + m_LookAtPos);
        m_LookAtPos = Vector3.Lerp(m_LookAtPos, -m_ChaseBallDir, Math.Clamp(TimeHelper.CheckDeltaTime * 0.1f, 0f, 1f));
        SetFieldOfView(FieldOfView + (STOPBALL_FOV - FieldOfView) * Math.Clamp(TimeHelper.CheckDeltaTime * 0.3f, 0f, 1f));
    }

    private bool SimPhysicsSphereDown(Vector3 basePos, out float groundY)
    {
        var hit = CheckCameraInStage(basePos, -Vector3.UnitY, out m_HitInfo, 1f, float.MaxValue, true);
        groundY = hit ? m_HitInfo.Point.Y : 0f;
        return hit;
    }

    /// <summary>One smooth-damp step whose velocity starts at zero, so each frame's step depends on that frame alone.</summary>
    private static Vector3 SmoothStep(Vector3 current, Vector3 target, float smoothTime, float deltaTime)
    {
        var velocity = Vector3.Zero;
        return MathUtil.SmoothDamp(current, target, ref velocity, smoothTime, float.PositiveInfinity, deltaTime);
    }

    /// <summary>The ball of the turn: the ball component on the framed target.</summary>
    private GolfBall? CurrBall => m_Target.IsAlive() ? m_Target.SceneObject.GetComponent<GolfBall>() : null;

    private Vector3 BallPosition => m_Target.IsAlive() ? m_Target.Position : m_BallPos;
}

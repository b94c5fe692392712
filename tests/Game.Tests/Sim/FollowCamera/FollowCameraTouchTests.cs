/*
 * Drives the follow camera with scripted mouse and finger input and checks the position, yaw,
 * pitch and routines that result. A test first sets up a turn, directly or through a helper, then
 * changes the input and ticks, so one scripted move is one frame's movement. Mouse drags need
 * Press before MoveMouse, because Press both holds the button and starts the drag. Finger tests
 * need Fingers before Spread or TwistTo, which work from the finger places it stores in m_left and
 * m_right.
 */
using System.Numerics;
using GolfGame.Engine.Input;
using GolfGame.Engine.Mathematics;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Tests.Sim.FollowCamera;

// Mouse and two-finger control of the top, putter and ball-spin views, with scripted input.
public sealed class FollowCameraTouchTests : FollowCameraTest
{
    /// <summary>
    /// Shared origin of the mouse gestures; targets are written as offsets from it. The fingers
    /// start at the same height.
    /// </summary>
    private const float StartX = 300f;
    private const float StartY = 700f;

    /// <summary>
    /// The helper sets a drag speed of 200 a screen width, so half a width gives 100. At yaw 180
    /// the camera's left is +X, hence the positive X for a drag to the right.
    /// </summary>
    [Fact]
    public void MouseDrag_HalfAScreenWidthRight_MovesTheCameraAHundredToItsLeft_AndBackWithTheMouse()
    {
        var start = TopViewAtReferenceYaw();
        Press();

        MoveMouse(StartX + 0.5f * ScreenWidth);
        Near(start + new Vector3(100f, 0f, 0f), CameraPosition, 1e-3f);
        Assert.True(Camera.m_DragCamera);

        // Within a pixel of the start the press counts as not moved; one pixel off is a fifth of a unit.
        MoveMouse(StartX + 1f);
        Near(start + new Vector3(0.2f, 0f, 0f), CameraPosition, 1e-3f);
    }

    /// <summary>
    /// The glide is as long as the last step's own drag: 0.1 x 200 = 20 and 0.05 x 200 = 10. A step
    /// of 0.04 starts no glide, so the threshold lies between these two.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 20f)]
    [InlineData(0.05f, 10f)]
    [InlineData(0.04f, 0f)]
    public void Release_AfterALastStepOfSomeScreenWidths_GlidesTenPerTwentiethOfTheScreenOrNotAtAll(float lastStep, float glide)
    {
        TopViewAtReferenceYaw();
        Press();
        MoveMouse(StartX + lastStep * ScreenWidth);
        var released = CameraPosition;

        Input.Release();
        Tick();
        if (glide == 0f)
        {
            Assert.Null(Camera.m_DragSpringRoutine);
        }
        else
        {
            Assert.NotNull(Camera.m_DragSpringRoutine);
            TickUntil(() => Camera.m_DragSpringRoutine is null);
        }

        // Five frames more show that the camera stays put once the glide has ended, or when none
        // began.
        Tick(5);
        Near(released + new Vector3(glide, 0f, 0f), CameraPosition, 0.02f);
    }

    [Fact]
    public void Glide_ThroughAViewRequest_KeepsRunningWhileTheOtherMovesStop()
    {
        TopViewAtReferenceYaw();
        Press();
        MoveMouse(StartX + 0.1f * ScreenWidth);
        Input.Release();
        Tick();
        var glide = Camera.m_DragSpringRoutine;
        Assert.NotNull(glide);

        // The top view request stops the normal view's routine but leaves the glide. The check is
        // by identity, so a glide that was stopped and started afresh would fail.
        View(CommonDefine.FollowCameraState.NomalView);
        View(CommonDefine.FollowCameraState.TopView);

        Assert.Null(Camera.m_CameraNomalViewRoutine);
        Assert.NotNull(Camera.m_CameraTopViewRoutine);
        Assert.Same(glide, Camera.m_DragSpringRoutine);
    }

    /// <summary>
    /// Only the first step of 20 is taken. The steps to 40 and 60 are refused whole: the camera
    /// stays at its last accepted place and does not slide on to the edge.
    /// </summary>
    [Fact]
    public void MouseDrag_AcrossTheHolesBounds_StopsAtTheLastStepInside()
    {
        Round.m_Bounds = new CameraBounds(Vector3.Zero, new Vector3(50f, 0f, 300f));
        var start = TopViewAtReferenceYaw();
        Press();

        MoveMouse(StartX + 0.1f * ScreenWidth);
        MoveMouse(StartX + 0.2f * ScreenWidth);
        MoveMouse(StartX + 0.3f * ScreenWidth);

        Near(start + new Vector3(20f, 0f, 0f), CameraPosition, 1e-3f);
    }

    [Fact]
    public void Glide_TowardTheHolesBounds_EndsBeforeLeavingThem()
    {
        Round.m_Bounds = new CameraBounds(Vector3.Zero, new Vector3(45f, 0f, 300f));
        var start = TopViewAtReferenceYaw();
        Press();
        MoveMouse(StartX + 0.1f * ScreenWidth);
        Near(start + new Vector3(20f, 0f, 0f), CameraPosition, 1e-3f);

        Input.Release();
        Tick();
        TickUntil(() => Camera.m_DragSpringRoutine is null);

        // The bound lies at X = 45. The glide has to come within 5 of it, so that stopping at once
        // would fail too, and must not cross it.
        Assert.InRange(CameraPosition.X, 40f, 45f);
        Assert.False(Camera.m_DragCameraReady);
    }

    [Fact]
    public void MouseRightDrag_TurnsTheCameraFiftyDegreesASecondAboutItsPivot()
    {
        TopViewAtReferenceYaw();
        var yaw = Yaw;
        var pivot = Camera.m_CameraCenter!.Position;
        Input.MoveTo(StartX, StartY).Press(MouseButton.Right);
        Tick();
        // The rotation is started by hand after the tick that registers the right button, from
        // where the mouse is then.
        Camera.StartRotationCamera(InputHelper.MousePos);

        // The first move is measured from no previous point; every later one is a pure sideways step.
        MoveMouse(StartX + 100f);
        // Yaw is read again here to leave the first move's turn out. The 30 moves that follow last
        // half a second at 60 frames a second, and 50 x 0.5 = 25 degrees.
        yaw = Yaw;
        for (var i = 2; i <= 31; i++)
            MoveMouse(StartX + 100f * i);

        Assert.Equal(MathUtil.Wrap360(yaw + 25f), Yaw, 1);
        Near(pivot, Camera.m_CameraCenter.Position, 1e-3f);
        Input.Release(MouseButton.Right);
        Tick();
        Assert.False(Camera.m_isRotationCameraReady);
    }

    [Fact]
    public void MouseWheel_OneNotchUp_ZoomsTowardTheGroundUnderTheMouse()
    {
        var start = TopViewAtReferenceYaw();
        Input.MoveTo(500f, 750f).Scroll(1f);
        Tick();
        Input.Scroll(0f);

        Assert.Equal(9f, Vector3.Distance(start, CameraPosition), 2);
        // The distance of 9 alone can't tell zooming in from zooming out, so this checks that the
        // camera came nearer to the zoom point.
        Assert.True(Vector3.Distance(CameraPosition, Camera.m_ZoomInPos) < Vector3.Distance(start, Camera.m_ZoomInPos));
    }

    /// <summary>
    /// Each finger moves by the given amount, so the gap changes by 14 and then by 26. The pitch is
    /// the rate times 75: one hundredth less is 0.75 degrees less, 35 to 34.25.
    /// </summary>
    [Fact]
    public void Pinch_WithinTheDeadZone_DoesNothing_BeyondItStepsTheRateByAHundredth()
    {
        Fingers();
        var start = CameraPosition;
        Spread(7f);
        Assert.Equal(35f / 75f, Camera.CamRotRate, 4);
        Assert.Equal(start, CameraPosition);

        Spread(13f);
        Assert.Equal(35f / 75f - 0.01f, Camera.CamRotRate, 4);
        Assert.Equal(34.25f, Pitch, 2);
        Assert.True(Vector3.Distance(start, CameraPosition) <= 1.5f + 1e-3f);
    }

    /// <summary>
    /// The lower limit pairs rate 0.1 with pitch 10, not with 0.1 x 75 = 7.5, so the pitch has its
    /// own floor there.
    /// </summary>
    [Theory]
    [InlineData(20f, 0.1f, 10f)]
    [InlineData(-8f, 1f, 75f)]
    public void Pinch_HeldOn_StopsAtTheRateLimitsAndTheirPitches(float spreadPerFinger, float rate, float pitch)
    {
        // Closing fingers start 1000 apart so that 60 steps of 8 each end at 480 and 520 without
        // crossing. At a hundredth a step, 54 steps lead from 35/75 to 1 and 37 to 0.1, so 60
        // reach either limit.
        Fingers(spreadPerFinger < 0f ? 0f : 400f, spreadPerFinger < 0f ? 1000f : 600f);
        for (var i = 0; i < 60; i++)
            Spread(spreadPerFinger);

        Assert.Equal(rate, Camera.CamRotRate, 4);
        Assert.Equal(pitch, Camera.RotX, 3);
        Assert.Equal(pitch, Pitch, 1);
    }

    /// <summary>
    /// Measured from the reference at 4 degrees, 12 is a twist of 8 and 20 is one of 16. The frame
    /// that passes ten only sets the flag; the next one turns the camera by its own change, 28 - 20
    /// = 8.
    /// </summary>
    [Fact]
    public void Twist_BelowTenDegrees_DoesNotTurn_BeyondItTurnsByTheFingersChange()
    {
        Fingers(500f, 700f);
        var yaw = Yaw;

        // The gesture's first moving frame takes the reference angle.
        TwistTo(4f);
        TwistTo(12f);
        Assert.Equal(yaw, Yaw, 3);
        Assert.False(Camera.m_isCurrCameraRot);
        TwistTo(20f);
        Assert.Equal(yaw, Yaw, 3);
        Assert.True(Camera.m_isCurrCameraRot);
        TwistTo(28f);

        // Folds the difference into -180 to 180 before taking its size, so a turn from 0 to 352
        // counts as 8 and not 352.
        Assert.Equal(8f, MathF.Abs(MathUtil.Wrap360(Yaw - yaw + 180f) - 180f), 1);
    }

    [Fact]
    public void PutterDrag_TiltsAtMostOneDegreeAFrame_AndNeverOutsideTwoToSixty()
    {
        StartTurn(putter: true);
        Press();
        var pitches = new List<float> { Pitch };
        for (var i = 1; i <= 80; i++)
        {
            MoveMouse(StartX, StartY + 40f * i);
            pitches.Add(Pitch);
        }

        // Starts with a jump from 3900 down to 2500, so the one-degree limit is also tried on a
        // step of 1400 pixels. The 121 moves are enough to come from 60 down to 2 at one degree
        // each.
        for (var i = 120; i >= 0; i--)
        {
            MoveMouse(StartX, StartY + 40f * i - 3000f);
            pitches.Add(Pitch);
        }

        Assert.All(pitches.Zip(pitches.Skip(1)), p => Assert.True(MathF.Abs(p.Second - p.First) <= 1.001f, $"{p.First} -> {p.Second}"));
        Assert.All(pitches, p => Assert.InRange(p, 2f - 0.01f, 60f + 0.01f));
        Assert.True(pitches.Max() > 59f);
        Assert.True(pitches[^1] < 3f);
    }

    [Fact]
    public void BallSpinOrbit_DraggedFarEachWay_StaysWithinItsYawAndPitchLimits()
    {
        StartTurn();
        View(CommonDefine.FollowCameraState.BallSpinView);
        TickUntil(() => !Camera.IsCameraViewMove);
        var rotY = new List<float>();
        var rotX = new List<float>();

        // Calls the orbit directly, without input or ticks, so each call has to update the angles
        // and the position at once.
        foreach (var delta in new[] { new Vector2(1f, 0f), new Vector2(-1f, 0f), new Vector2(0f, 1f), new Vector2(0f, -1f) })
        {
            for (var i = 0; i < 150; i++)
            {
                Camera.DragCameraBallSpin(delta * 30f);
                rotY.Add(Camera.m_BallSpinRotY);
                rotX.Add(Camera.m_BallSpinRotX);
            }
        }

        // Only the yaw of 90 must be hit exactly. The other limits may be missed by up to 2
        // degrees in yaw and 1 in pitch, but never passed.
        Assert.Equal(90f, rotY.Max(), 3);
        Assert.InRange(rotY.Min(), -45f, -43f);
        Assert.InRange(rotX.Min(), 5f, 6f);
        Assert.InRange(rotX.Max(), 59f, 60f);
        Assert.Equal(Camera.m_BallSpinViewLookPos + Camera.m_BallSpinViewOffset, CameraPosition);
    }

    private Vector3 TopViewAtReferenceYaw()
    {
        // StartTurn comes first because it places the camera itself; the rotation set below would
        // otherwise be lost.
        StartTurn();
        Camera._rotation = MathUtil.FromEulerAngles(new Vector3(35f, 180f, 0f));
        Camera.m_DragSpeed = 200f;
        Tick();
        return CameraPosition;
    }

    private void Press()
    {
        Input.MoveTo(StartX, StartY).Press();
        Tick();
        Camera.StartDragCamera(InputHelper.TouchPos);
        Assert.True(Camera.m_DragCameraReady);
    }

    private void MoveMouse(float x, float y = StartY)
    {
        Input.MoveTo(x, y);
        Tick();
    }

    /// <summary>
    /// Last finger places set by Fingers and Spread. TwistTo reads m_left but does not store where
    /// it puts finger 2, so a Spread after it would start from the old place.
    /// </summary>
    private float m_left;
    private float m_right;

    private void Fingers(float left = 400f, float right = 600f)
    {
        // Both switches are set before the turn starts, so that the contacts below are handled as
        // fingers and not as a mouse.
        CommonDefine.IsGooglePlayGamesPC = false;
        Host.Input.MouseAsTouch = false;
        StartTurn();
        m_left = left;
        m_right = right;
        Input.FingerDown(1, new Vector2(left, StartY)).FingerDown(2, new Vector2(right, StartY));
        Tick();
    }

    /// <summary>
    /// A positive amount moves the fingers apart and a negative one together; the gap changes by
    /// twice the amount.
    /// </summary>
    private void Spread(float perFinger)
    {
        m_left -= perFinger;
        m_right += perFinger;
        Input.FingerMove(1, new Vector2(m_left, StartY)).FingerMove(2, new Vector2(m_right, StartY));
        Tick();
    }

    /// <summary>
    /// Finger 1 stays still and finger 2 moves on a circle of 200 pixels round it. With fingers
    /// placed 200 apart the gap never changes, so a twist is not also a pinch.
    /// </summary>
    private void TwistTo(float degrees)
    {
        var a = MathUtil.ToRadians(degrees);
        Input.FingerMove(2, new Vector2(m_left + 200f * MathF.Cos(a), StartY - 200f * MathF.Sin(a)));
        Tick();
    }
}

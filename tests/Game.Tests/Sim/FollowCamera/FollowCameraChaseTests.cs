/*
 * Follows the camera through a shot: the tee clip, the chase states, the bounce and putt cameras,
 * and the views of a stopped ball. After StartTurn a test places the ball by hand, enters a state
 * through View, which raises the view change event, or through the camera's own methods, and steps
 * frames with Tick. Config rows are loaded before StartTurn, and SharedDraws before the state
 * whose camera type the draw decides. Expected positions are worked out from the ball, its
 * velocity and m_ChaseBallDir.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.InGame;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Tests.RefData2;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Tests.Sim.FollowCamera;

// A tee shot watched by the camera: the chase states, the clock they set, the bounce cameras and the stop views.
public sealed class FollowCameraChaseTests : FollowCameraTest
{
    [Fact]
    public void TeeShot_WithoutAClip_PassesToTheZoomInChaseAtTheFirstUpdate()
    {
        StartTurn();
        // Even with no clip to wait for, the state reads step one until a frame has run, so it is
        // checked before and after Tick.
        Camera.m_FirstShotAniClip = null;

        Camera.StartShotAnimation(EBallState.Tee);
        View(CommonDefine.FollowCameraState.ChaseBallStep1);
        Assert.Equal(CommonDefine.FollowCameraState.ChaseBallStep1, Camera.CameraState);
        Tick();

        Assert.Equal(CommonDefine.FollowCameraState.ChaseBallZoomIn, Camera.CameraState);
        Assert.Equal(0.6f, Host.Time.TimeScale, 4);
        Assert.False(Camera.m_TargetProjector!._activeSelf);
    }

    [Fact]
    public void TeeShot_WithTheTeeShotClip_ChasesFromTheClipUntilItEnds()
    {
        StartTurn();

        Camera.StartShotAnimation(EBallState.Tee);
        View(CommonDefine.FollowCameraState.ChaseBallStep1);
        var frames = TickUntil(() => Camera.CameraState == CommonDefine.FollowCameraState.ChaseBallZoomIn, 200);

        // 70 to 75 frames of 1/60 s are about 1.17 to 1.25 s, the time the clip is given to play
        // out.
        Assert.InRange(frames, 70, 75);
    }

    [Fact]
    public void SecondShot_NotFromTheTee_StaysInStepOneAndTurnsTowardTheBall()
    {
        StartTurn();
        Camera.StartShotAnimation(EBallState.Fairway);
        View(CommonDefine.FollowCameraState.ChaseBallStep1);
        var before = CameraPosition;
        Ball._position = new Vector3(0f, 20f, 40f);
        // Five seconds of frames must leave the position exactly as it was, so only the rotation
        // follows the ball; a dot product of 0.99 allows about 8 degrees between view and ball.
        Tick(300);

        Assert.Equal(CommonDefine.FollowCameraState.ChaseBallStep1, Camera.CameraState);
        Assert.Equal(before, CameraPosition);
        var toBall = Vector3.Normalize(Ball._position - CameraPosition);
        Assert.True(Vector3.Dot(toBall, Camera._transform.Forward) > 0.99f);
    }

    /// <summary>
    /// The columns are the configured multiple, then the clock's scale in step one, zoom in and
    /// step two. Zoom in runs at 0.6 of the multiple but no faster than 1: 0.5 gives 0.3, while 2
    /// would give 1.2 and is held at 1.
    /// </summary>
    public static TheoryData<string?, float, float, float> TimeScales => new()
    {
        { null, 1f, 0.6f, 1f },
        { "2", 2f, 1f, 2f },
        { "0.5", 0.5f, 0.3f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(TimeScales))]
    public void ChaseStates_WithTheConfiguredMultiple_RunTheGameClockAtTheirScales(string? scale, float step1, float zoomIn, float step2)
    {
        Config(scale is null ? [] : ["ChaseBallMultipleOnOff;1", $"ChaseBallMultipleScale;{scale}"]);
        StartTurn();

        Camera.StartChaseBallStep1();
        Assert.Equal(step1, Host.Time.TimeScale, 4);
        Camera.StartChaseBallZoomIn();
        Assert.Equal(zoomIn, Host.Time.TimeScale, 4);
        Camera.StartChaseBallStep2();
        Assert.Equal(step2, Host.Time.TimeScale, 4);
    }

    [Fact]
    public void ChaseMultipleOn_WithoutAScale_CountsAsOffAndIsLoggedOnce()
    {
        Config(["ChaseBallMultipleOnOff;1"]);
        StartTurn();
        // Opened after StartTurn, so the count covers the three chase starts, which must report
        // the missing value once between them.
        using var log = TestLogSink.Start(LogLevel.Error);

        Camera.StartChaseBallStep1();
        Assert.Equal(1f, Host.Time.TimeScale, 4);
        Camera.StartChaseBallZoomIn();
        Assert.Equal(0.6f, Host.Time.TimeScale, 4);
        Camera.StartChaseBallStep2();
        Assert.Equal(1f, Host.Time.TimeScale, 4);

        Assert.Equal(1, log.CountContaining("ChaseBallMultipleScale"));
    }

    /// <summary>
    /// The draw picks the side, 0.6667 the right and 1 the left, and the farther ball of each pair
    /// puts the camera 10 aside instead of 5.
    /// </summary>
    [Theory]
    [InlineData(0.6667f, 20f, 5f)]
    [InlineData(0.6667f, 35f, 10f)]
    [InlineData(1f, 20f, -5f)]
    [InlineData(1f, 30f, -10f)]
    public void StepTwo_BounceChaseType_StandsBesideTheBouncePointFiveAboveTheGround(float draw, float dist, float side)
    {
        StartTurn();
        SharedDraws(draw);
        var bounce = new Vector3(2f, 0f, dist + 15f);
        // Without a bounce event in place, step two chases beside the ball, as the next test
        // shows.
        GolfBallController.Instance.m_dicSimulateEvent[5] = [new SimulateEvent(5, EBallSimulateEventType.FairwayEnter, bounce)];
        Ball._position = new Vector3(0f, 10f, dist);
        Ball.m_Velocety = new Vector3(0f, -5f, 20f);

        View(CommonDefine.FollowCameraState.ChaseBallStep2);

        // The flight direction keeps the length it had before its height was dropped.
        var f = Vector3.Normalize(Ball.m_Velocety) with { Y = 0f };
        var r = new Vector3(f.Z, 0f, 0f);
        // With the ball at 20, the velocity (0, −5, 20) gives f.Z = 0.970, so the bounce at (2, 0,
        // 35) puts the camera at (6.85, 5, 39.85). Normalising again after dropping Y would give
        // (7, 5, 40) and fail.
        var expected = bounce + r * side + f * 5f;
        Near(expected with { Y = 5f }, CameraPosition, 1e-3f);
        Assert.False(Camera.m_isBallChaseCamera);
        Assert.Equal(30f, Fov, 3);

        Camera.SetOneBounce();
        Tick();
        Assert.NotEqual(expected with { Y = 5f }, CameraPosition);
    }

    [Fact]
    public void StepTwo_WithoutABounce_ChasesFromTheRightAtMostThirtyAside()
    {
        StartTurn();
        SharedDraws(0f);
        Ball._position = new Vector3(0f, 10f, 45f);
        Ball.m_Velocety = new Vector3(0f, 0f, 20f);

        View(CommonDefine.FollowCameraState.ChaseBallStep2);

        Assert.Equal(GolfFollowCamera.BallChaseType.TopRight, Camera.m_BallChaseType);
        // For a ball flying along +Z, right is +X. The ball is 45 out, yet the camera stands 30
        // aside and level with it.
        Near(Ball._position + new Vector3(30f, 0f, 0f), CameraPosition, 1e-3f);
        Assert.True(Camera.m_isBallChaseCamera);
    }

    // The descent chase beside a drive over a course 120 wide: standing back to frame the ball and where it comes down,
    // the camera stays over the course and above its ground, and the two stay in the picture. It stood back past the
    // course's edge; held at the edge, it lost the ball from the picture.
    [Fact]
    public void StepTwo_StandingBackToFrameTheLanding_StaysOverTheCourse_WithBallAndLandingInThePicture()
    {
        // Narrowing the collider before the turn starts puts the course edges at x = ±60, the
        // bounds checked on each frame below.
        Ground.GetComponent<Engine.Physics.BoxCollider>()!.Size = new Vector3(120f, 1f, 1000f);
        StartTurn();
        SharedDraws(0f);
        var controller = GolfBallController.Instance;
        // Twenty points at height 30 reach z = 190; the full list adds two on the ground at 240
        // and 250, the last being the landing to frame.
        controller.m_listSimulateResultUntilFirstBounce = [.. Enumerable.Range(0, 20).Select(i => new SimulateInfo { Pos = new Vector3(0f, 30f, i * 10f) })];
        controller.m_listSimulateResult = [.. controller.m_listSimulateResultUntilFirstBounce, new SimulateInfo { Pos = new Vector3(0f, 0f, 240f) }, new SimulateInfo { Pos = new Vector3(0f, 0f, 250f) }];
        var landing = new Vector3(0f, 0f, 250f);
        Ball._position = new Vector3(0f, 40f, 45f);
        Ball.m_Velocety = new Vector3(0f, 0f, 20f);

        View(CommonDefine.FollowCameraState.ChaseBallStep2);
        var screen = new Vector2(ScreenWidth, ScreenHeight);
        for (var i = 0; i < 30; i++)
        {
            Tick();
            Assert.InRange(CameraPosition.X, -60f, 60f);
            Assert.True(CameraPosition.Y > 0.3f, $"the camera at {CameraPosition}, in the ground");
            foreach (var point in new[] { Ball._position, landing })
            {
                var p = Camera.MainCamera!.WorldToScreenPoint(point, screen);
                // A positive Z means the point is in front of the camera; without that check a
                // point behind it could still project inside the screen.
                Assert.True(p.Z > 0f && p.X >= 0f && p.X <= screen.X && p.Y >= 0f && p.Y <= screen.Y, $"{point} at {p} from the camera at {CameraPosition}");
            }
        }
    }

    [Fact]
    public void PuttChase_StartsFromTheSide_SwingsBehindTheBallFromTheHole_AndStaysANumberOverTheCup()
    {
        StartTurn(putter: true);
        var aim = Camera.GetTargetProjectorPosition() - Camera.m_BallPos;

        View(CommonDefine.FollowCameraState.ChaseBallPutter);

        Assert.Equal(CommonDefine.FollowCameraState.ChaseBallPutter, Camera.CameraState);
        Assert.False(Camera.m_TargetProjector!._activeSelf);
        Assert.Equal(1f, Host.Time.TimeScale);
        Assert.Equal(0f, Camera.m_ChaseBallDir.Y);
        // A dot product of 0 puts the chase direction square to the line of the putt, which is the
        // side view.
        Assert.Equal(0f, Vector3.Dot(Vector3.Normalize(aim with { Y = 0f }), Camera.m_ChaseBallDir), 3);

        // Ten short of the cup the chase swings round to stand on the line from the hole through the ball; the
        // camera's damped step (its speed starts at zero each frame) closes about a hundredth of the gap a frame.
        Ball._position = Hole + new Vector3(0f, 0.025f, -10f);
        Tick(600);
        Assert.True(Vector3.Dot(-Vector3.UnitZ, Camera.m_ChaseBallDir) > 0.999f, $"{Camera.m_ChaseBallDir}");
        Near(Ball._position + 3f * Camera.m_ChaseBallDir + new Vector3(0f, 2.25f, 0f), CameraPosition, 0.1f);

        // With the ball on the hole the line from hole to ball has length 0, and normalising it
        // would give NaN; the direction must stay finite and not zero.
        Ball._position = Hole;
        Tick(10);
        Assert.True(float.IsFinite(CameraPosition.LengthSquared()) && float.IsFinite(Camera._rotation.LengthSquared()));
        Assert.True(float.IsFinite(Camera.m_ChaseBallDir.LengthSquared()) && Camera.m_ChaseBallDir != Vector3.Zero);
    }

    /// <summary>
    /// Green and HoleIn lead to views of their own; Fringe goes with Rough and Fairway, not with
    /// Green.
    /// </summary>
    [Theory]
    [InlineData(EBallState.Green, CommonDefine.FollowCameraState.StopBallOnGreen)]
    [InlineData(EBallState.HoleIn, CommonDefine.FollowCameraState.StopBallHoleIn)]
    [InlineData(EBallState.Fringe, CommonDefine.FollowCameraState.StopBall)]
    [InlineData(EBallState.Rough, CommonDefine.FollowCameraState.StopBall)]
    [InlineData(EBallState.Fairway, CommonDefine.FollowCameraState.StopBall)]
    public void StartStopBall_ByLie_SelectsTheStopState(EBallState lie, CommonDefine.FollowCameraState expected)
    {
        StartTurn();
        Camera.StartStopBall(lie, 1.5f);

        Assert.Equal(expected, Camera.CameraState);
    }

    [Theory]
    [InlineData(CommonDefine.FollowCameraState.StopBall)]
    [InlineData(CommonDefine.FollowCameraState.StopBallOnGreen)]
    public void StopView_GroundRisingBehindTheBall_WantsNoLowerThanFourTenthsAboveIt(CommonDefine.FollowCameraState state)
    {
        StartTurn();
        Camera.StartChaseBallStep1();
        // The bank's top is at 1, so the wanted height is 1 + 0.4 = 1.4. Fifty to the side the
        // bank no longer counts, and the ball's own height gives 0.025 + 0.4 = 0.425.
        Box("Bank", new Vector3(0f, 0.5f, -2f), new Vector3(6f, 1f, 1f));
        Camera.SetCameraState(state);

        var wanted = Camera.GetNeedPos(Ball._position);

        Assert.Equal(1.4f, wanted.Y, 3);
        Assert.Equal(0.425f, Camera.GetNeedPos(Ball._position + new Vector3(50f, 0f, 0f)).Y, 3);
    }

    [Fact]
    public void StopView_BallHiddenFromTheCamera_LiftsTheCameraToThreeTenthsAboveTheGround()
    {
        StartTurn();
        // The wall is 2 high and stands between the camera at z = −3 and the ball at 0. A lift to
        // 0.3 does not clear it: the call raises the camera to the given height even where the
        // ball stays hidden. From z = 3 nothing is in the way, so the answer is false.
        Box("Wall", new Vector3(0f, 1f, -1f), new Vector3(6f, 2f, 0.2f));
        Camera._position = new Vector3(0f, 0.1f, -3f);

        Assert.True(Camera.RePositionCameraChase(0.3f));
        Assert.Equal(0.3f, CameraPosition.Y, 3);

        Camera._position = new Vector3(0f, 5f, 3f);
        Assert.False(Camera.RePositionCameraChase(0.3f));
    }

    [Fact]
    public void ZoomInChase_EveryFrame_ClosesOnTheBallAndNarrowsTowardThreeDegrees()
    {
        StartTurn();
        Camera.StartChaseBallStep1();
        SharedDraws(1f);
        Camera.StartChaseBallZoomIn();
        Assert.Equal(GolfFollowCamera.BallChaseType.Max, Camera.m_BallChaseType);
        Ball._position = new Vector3(0f, 15f, 30f);
        var wanted = Camera.GetNeedPos(Ball._position);
        Near(Ball._position + 3f * Camera.m_ChaseBallDir + new Vector3(0f, 2.25f, 0f), wanted, 1e-4f);
        var d0 = Vector3.Distance(CameraPosition, wanted);

        Tick();
        var d1 = Vector3.Distance(CameraPosition, wanted);
        Tick();
        var d2 = Vector3.Distance(CameraPosition, wanted);

        // The smooth-damp velocity starts at zero every frame, so each frame closes the same share of the gap
        // (at the real frame time, the clock being slowed).
        var x = 2f / 0.5f * Frame;
        // With x = 4 / 60 = 0.0667 the share left is 1.0667 / 1.0689 = 0.9979, about 0.2 % closed
        // per frame. Using the clock slowed to 0.6 would leave 0.9992, which four decimals tell
        // apart.
        var share = (1f + x) / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        Assert.Equal(share, d1 / d0, 4);
        Assert.Equal(share, d2 / d1, 4);
        Tick(28);
        Assert.True(Fov < 20f);
        Assert.True(Vector3.Dot(Vector3.Normalize(Ball._position - CameraPosition), Camera._transform.Forward) > 0.999f);
    }

    [Fact]
    public void SlowCamera_OnAndOff_GlidesAfterTheBallWhileTheChaseUpdatesStandStill()
    {
        StartTurn();
        Camera.StartChaseBallStep1();
        Camera.SetCameraState(CommonDefine.FollowCameraState.ChaseBallStep2);
        Ball._position = new Vector3(0f, 0.025f, 50f);
        Camera.SlowCamera(true);
        Assert.True(Camera.IsSlowCamActivated);
        var wanted = Camera.GetNeedPos(Ball._position);
        // The slow camera wants 0.7 along the chase direction and 0.525 up, the same slope of 0.75
        // as the zoom in chase with its 3 and 2.25.
        Near(Ball._position + 0.7f * Camera.m_ChaseBallDir + new Vector3(0f, 0.525f, 0f), wanted, 1e-4f);
        var before = Vector3.Distance(CameraPosition, wanted);

        Tick(30);
        Assert.True(Vector3.Distance(CameraPosition, wanted) < before);

        Camera.SlowCamera(false);
        Assert.Null(Camera.m_SlowCameraRoutine);
        Assert.False(Camera.IsSlowCamActivated);
    }

    /// <summary>
    /// Each row is a name and a value parted by a semicolon. An empty array loads the table without
    /// rows, which is how the default scales are tested.
    /// </summary>
    private void Config(string[] rows) => Host.Services.Set(GameDataArchives.Loaded(GameDataArchives.Raw(("RefCommonConfig", rows))));

    /// <summary>
    /// Puts the stage in Multi and loads the draws as shorts in ten-thousandths, so 0.6667 goes in
    /// as 6667. Rounding comes before the cast because a float product just under 6667 would be cut
    /// to 6666.
    /// </summary>
    private static void SharedDraws(params float[] values)
    {
        GolfPlayerManager.Instance.m_StageType = CommonDefine.StageTypes.Multi;
        Utility.SetRandValueInfo(values.Select(v => (short)MathF.Round(v * 10000f)));
    }
}

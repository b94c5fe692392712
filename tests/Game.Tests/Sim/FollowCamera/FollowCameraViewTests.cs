/*
 * Checks where the follow camera ends up, how long it takes and which state, routines and events
 * it leaves when a turn starts or a view is asked for. A test starts a turn, requests a view,
 * ticks until IsCameraViewMove turns false and then reads the pose. Whose turn it is, where the
 * hole lies and where the ball rests are set before the request that depends on them. Lengths are
 * counted in frames of a sixtieth of a second, so a half-second move takes about 30. Other tests
 * cover the intro clips, the close-up, the swing's zoom and the marker's scale base.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Tests.Hub;
using GolfGame.Game.Tests.Match;

namespace GolfGame.Game.Tests.Sim.FollowCamera;

// The turn set-up, the view requests and their timed moves.
public sealed class FollowCameraViewTests : FollowCameraTest
{
    [Fact]
    public void TurnStart_FullShot_ArrivesBehindTheBallAtTheStartPitchInAboutHalfASecond()
    {
        // The listener has to exist before the turn starts, or it would miss the event that opens
        // the move.
        using var bus = new BusListener();
        Camera.InitFollowCamera(Round, false);
        Camera.NextPlayRound(Golfer, Ball._transform, true, false, false);
        var frames = TickUntil(() => !Camera.IsCameraViewMove);

        Assert.InRange(frames, 29, 32);
        Assert.Equal(CommonDefine.FollowCameraState.TopView, Camera.CameraState);
        // Aim 50 toward the hole: the camera stands 15 behind, 15 aside and 30 up, pitched at the hole load's 35.
        Near(new Vector3(15f, 30.025f, -15f), CameraPosition);
        Assert.Equal(35f, Pitch, 2);
        // Exactly two events in this order: true when the move starts and false when it has
        // arrived.
        Assert.Equal([(CommonDefine.FollowCameraState.TopView, true), (CommonDefine.FollowCameraState.TopView, false)],
            bus.ViewMoves);
        Assert.True(Camera.m_TargetProjector!._activeSelf);
    }

    [Fact]
    public void TurnStart_WithThePutter_TheLineIsThePuttingPreviewNotTheLastShotsFlight()
    {
        var controller = GolfBallController.Instance;
        // Fills the guide line with a flight more than 10 high first, so that a line left over
        // from it can't pass for the flat putting line.
        controller.GetGuidLineSimulatedPosByDestPos(new Vector3(0f, 0.025f, 0f), new Vector3(0f, 0f, 90f), 30f, 0f, 0f, false, 1f, 0f, -1, null);
        Assert.True(controller.m_GuideLine!.GetPoints().Max(p => p.Y) > 10f);

        StartTurn(putter: true);
        // The preview is simulated over several frames; its points are read only when the
        // simulation has finished.
        TickUntil(() => !controller.IsInSimulation());

        var line = controller.m_GuideLine.GetPoints();
        Assert.NotEmpty(line);
        Assert.InRange(line.Max(p => p.Y), 0f, 0.2f);
    }

    [Fact]
    public void TopViewRequest_WhileTheTopViewMoveRuns_ChangesNothing_AndANormalViewStartsWhereItStopped()
    {
        StartTurn();
        // Goes to the normal view and back, because a top view move must be under way for the
        // test. Ten of its roughly 30 frames leave the camera between the two poses.
        View(CommonDefine.FollowCameraState.NomalView);
        TickUntil(() => !Camera.IsCameraViewMove);
        View(CommonDefine.FollowCameraState.TopView);
        Tick(10);
        var routine = Camera.m_CameraTopViewRoutine;
        var before = CameraPosition;

        // The repeated request must neither restart the move nor shift the camera, so both the
        // routine's identity and the position are compared.
        View(CommonDefine.FollowCameraState.TopView);
        Assert.Same(routine, Camera.m_CameraTopViewRoutine);
        Assert.Equal(before, CameraPosition);

        View(CommonDefine.FollowCameraState.NomalView);
        Assert.Null(Camera.m_CameraTopViewRoutine);
        Assert.Equal(CommonDefine.FollowCameraState.NomalView, Camera.CameraState);
        // The normal view's first step places the camera at its start pose: where the top-view move was stopped.
        Assert.Equal(before, CameraPosition);
        // One frame later the new move has begun to leave its start pose.
        Tick();
        Assert.NotEqual(before, CameraPosition);
    }

    [Fact]
    public void ForcedMove_ArrivesInTheFrameOfTheRequestAndClearsTheFlag_TheNextMoveGlides()
    {
        using var bus = new BusListener();
        // No settling here: the checks below must see the state in the very frame of the request.
        StartTurn(force: true, settle: false);

        Assert.False(Camera.IsCameraViewMove);
        Assert.False(Camera.m_isForceCameraMove);
        Near(Camera.m_StartNeedPos, CameraPosition, 1e-4f);
        // Even a move that takes no time reports its end, so listeners waiting for the false are
        // still answered.
        Assert.Contains((CommonDefine.FollowCameraState.TopView, false), bus.ViewMoves);

        // The force flag holds for one move only. This one is timed again and, on its first step,
        // still stands where the forced move ended.
        View(CommonDefine.FollowCameraState.NomalView);
        Assert.True(Camera.IsCameraViewMove);
        Near(Camera.m_StartNeedPos, CameraPosition, 1e-4f);
    }

    [Fact]
    public void BallSpinRequest_StartsItsMoveOneFrameLater_OtherViewsInTheFrameOfTheRequest()
    {
        StartTurn();
        var pose = (CameraPosition, Camera._rotation);

        View(CommonDefine.FollowCameraState.BallSpinView);
        // The camera already counts as moving in the frame of the request, while its state and
        // pose change only with the next tick. Waiting on IsCameraViewMove therefore works
        // straight after the request.
        Assert.True(Camera.IsCameraViewMove);
        Assert.NotEqual(CommonDefine.FollowCameraState.BallSpinView, Camera.CameraState);
        Assert.Equal(pose, (CameraPosition, Camera._rotation));

        Tick();
        Assert.Equal(CommonDefine.FollowCameraState.BallSpinView, Camera.CameraState);

        View(CommonDefine.FollowCameraState.NomalView);
        Assert.Null(Camera.m_CameraBallSpinViewRoutine);
        Assert.Equal(CommonDefine.FollowCameraState.NomalView, Camera.CameraState);
    }

    /// <summary>
    /// The reset goes back to the view that was held before the ball-spin view, here the putter's.
    /// </summary>
    [Fact]
    public void PutterThenBallSpinThenReset_ReturnsToThePutterPoseWithoutTheApproach()
    {
        Outbox.SendingMyTurn();
        StartTurn(putter: true);
        var pose = (CameraPosition, Camera._rotation);
        View(CommonDefine.FollowCameraState.BallSpinView);
        TickUntil(() => !Camera.IsCameraViewMove);
        Assert.Equal(CommonDefine.FollowCameraState.BallSpinView, Camera.CameraState);

        Camera.ResetCamerView();
        var frames = TickUntil(() => !Camera.IsCameraViewMove);

        Assert.Equal(CommonDefine.FollowCameraState.PutterView, Camera.CameraState);
        Near(pose.CameraPosition, CameraPosition, 1e-3f);
        // A dot product of 0.9999 allows about 1.6 degrees between the two rotations.
        Assert.True(Quaternion.Dot(pose._rotation, Camera._rotation) > 0.9999f);
        // Half a second is the length of a plain view move, which leaves no time for the putter
        // view's approach to run again.
        Assert.InRange(frames, 29, 32);
        Assert.Equal([EActionEventType.ResetPutterView], Outbox.PlayEvents());
    }

    /// <summary>
    /// The normal view refuses the pose on either side's turn, and the putter view takes it only on
    /// the player's own. The top view and the ball chase are tried on the opponent's turn and take
    /// it.
    /// </summary>
    [Theory]
    [InlineData(CommonDefine.FollowCameraState.NomalView, true, false)]
    [InlineData(CommonDefine.FollowCameraState.NomalView, false, false)]
    [InlineData(CommonDefine.FollowCameraState.PutterView, false, false)]
    [InlineData(CommonDefine.FollowCameraState.PutterView, true, true)]
    [InlineData(CommonDefine.FollowCameraState.TopView, false, true)]
    [InlineData(CommonDefine.FollowCameraState.ChaseBallStep2, false, true)]
    public void SetCameraAIAction_ByStateAndTurn_AppliesThePoseOnlyWhereAllowed(CommonDefine.FollowCameraState state, bool myTurn, bool applied)
    {
        GolfPlayerManager.Instance.m_isMyTurn = myTurn;
        Camera.SetCameraState(state);
        var before = CameraPosition;

        // No tick follows, so the pose must be applied within the call.
        Camera.SetCameraAIAction(new Vector3(3f, 9f, -4f), new Vector3(30f, 90f, 0f));

        Assert.Equal(applied ? new Vector3(3f, 9f, -4f) : before, CameraPosition);
        if (applied)
            Assert.Equal(90f, Yaw, 2);
    }

    /// <summary>
    /// The golfer's answer of 1.6 is a clip of 1.5 and the added tenth. The camera's clip answers 2
    /// with nothing added.
    /// </summary>
    [Fact]
    public void IntroClips_CameraClipAnswersItsLength_GolferClipItsLengthAndATenth()
    {
        Camera.InitFollowCamera(Round, false);

        Assert.Equal(2f, Camera.StartCameraAnimation(), 4);
        Assert.Equal(CommonDefine.FollowCameraState.RoundStart, Camera.CameraState);
        Assert.Equal(1.6f, Camera.StartCharacterAnimation(), 4);
        Assert.Equal(CommonDefine.FollowCameraState.RoundStartCharacterAnimation, Camera.CameraState);
        Assert.Equal(2f, Camera.TutorialanimationPlay(true), 4);

        // Once the result close-up is the state, both intro calls answer 0, so a caller waiting
        // for that length would not wait.
        Camera.SetCameraState(CommonDefine.FollowCameraState.ResultFocusCharacter);
        Assert.Equal(0f, Camera.StartCameraAnimation());
        Assert.Equal(0f, Camera.StartCharacterAnimation());
    }

    /// <summary>
    /// Nothing is ticked: loading the hole alone must put the camera at the clip's first pose.
    /// </summary>
    [Fact]
    public void IntroClip_HoleLoad_PosesTheCameraAtTheClipsStart()
    {
        Camera.InitFollowCamera(Round, false);

        Assert.Equal(30f, CameraPosition.Y, 3);
        Assert.Equal(-30f, CameraPosition.Z, 3);
        Assert.True(Camera.m_isCameraBound);
    }

    /// <summary>
    /// The base is one over the distance from the camera's start place to the point it looks at, so
    /// it changes with the ball's distance to its aim.
    /// </summary>
    [Fact]
    public void MarkerScaleBase_ComputedAtTheFirstTurnAfterClearFalse_KeptThroughClearTrue()
    {
        Camera.Clear(false);
        StartTurn();
        var first = Camera.m_projectorColScaleBaseValue;
        Assert.Equal(1f / Vector3.Distance(Camera.m_LookAtStartPos, Camera.m_StartNeedPos), first, 5);

        Camera.Clear(true);
        // Moves the ball so that a newly computed base would differ; an equal value then proves
        // that the old one was kept.
        Ball._position = new Vector3(0f, 0.025f, 80f);
        StartTurn();
        Assert.Equal(first, Camera.m_projectorColScaleBaseValue);

        // The ball stays where it is, so only the Clear(false) can account for the new value.
        Camera.Clear(false);
        StartTurn();
        Assert.NotEqual(first, Camera.m_projectorColScaleBaseValue);
    }

    /// <summary>
    /// On the own turn the camera stands 2.5 straight behind the ball and 1 up. On the opponent's
    /// it stands 3 back, 1.5 up and 1 to the right, with a view of 65 degrees.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 1f, -2.5f, MatchCameraFactory.NormalViewFov)]
    [InlineData(false, 1f, 1.5f, -3f, 65f)]
    public void NormalView_OwnOrOpponentsTurn_StandsBehindTheBallAsTheTurnWants(bool myTurn, float side, float up, float back, float fov)
    {
        GolfPlayerManager.Instance.m_isMyTurn = myTurn;
        StartTurn();
        View(CommonDefine.FollowCameraState.NomalView);
        var frames = TickUntil(() => !Camera.IsCameraViewMove);

        // The shot line runs along +Z, so the side to its right is +X.
        Near(Ball._position + new Vector3(side, up, back), CameraPosition, 1e-3f);
        Assert.Equal(fov, Fov, 3);
        Assert.Equal(fov, Camera.m_normalViewCamFov, 3);
        Assert.InRange(frames, 29, 32);
        Assert.Equal(CommonDefine.FollowCameraState.NomalView, Camera.CameraState);
        Assert.False(Camera.m_TargetProjector!._activeSelf);
    }

    /// <summary>
    /// The lowest pitch falls by 1.2 degrees for each unit to the hole, starting from 20: 20 - 1.2
    /// x 8 = 10.4 and 20 - 1.2 x 15 = 2. Beyond 15 it stays at 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 18.8f)]
    [InlineData(8f, 10.4f)]
    [InlineData(15f, 2f)]
    [InlineData(40f, 2f)]
    public void PutterView_ByDistanceToTheHole_ComesDownTowardsItsLowestPitch(float rest, float lowest)
    {
        RoundManager.Instance.m_HoleCheckPos = new Vector3(0f, 0.025f, rest);
        StartTurn(putter: true);

        // The camera comes down in half-degree steps, so it may stop up to half a degree above the
        // lowest pitch.
        Assert.InRange(Pitch, lowest - 0.01f, lowest + 0.51f);
        Assert.Equal(CommonDefine.FollowCameraState.PutterView, Camera.CameraState);
    }

    [Fact]
    public void PutterView_GroundCloseUnderTheFirstStep_KeepsSixtyDegrees()
    {
        // A shelf under the camera's 60-degree place: every half-degree step down leaves it less than 0.5 above it.
        RoundManager.Instance.m_HoleCheckPos = new Vector3(0f, 0.025f, 8f);
        Box("Shelf", new Vector3(0f, 2.9f, -2f), new Vector3(4f, 1f, 2f));
        StartTurn(putter: true);

        // With free ground a hole 8 away would bring the pitch down to about 10.4.
        Assert.Equal(60f, Pitch, 1);
    }

    [Fact]
    public void SwingInput_InTheNormalView_NarrowsToNinetyPercentInHalfASecondAndWidensBackInAFifth()
    {
        StartTurn();
        // Connects the camera to the swing events; without it the calls below would not reach it.
        Camera.InitEvent();
        View(CommonDefine.FollowCameraState.NomalView);
        TickUntil(() => !Camera.IsCameraViewMove);

        const float fov = MatchCameraFactory.NormalViewFov;
        EventManager.ExecuteEvent_StartInput(true);
        // 15 frames are half of the narrowing, so half of the ten percent is gone. The 16 after
        // them pass the half second by one frame, which lets the move finish.
        Tick(15);
        Assert.Equal(fov - fov * 0.1f * 0.5f, Fov, 1);
        Tick(16);
        Assert.Equal(fov * 0.9f, Fov, 3);

        EventManager.ExecuteEvent_StartInput(false);
        // A fifth of a second is 12 frames, and one more lets the routine end and clear itself.
        Tick(13);
        Assert.Equal(fov, Fov, 3);
        Assert.Null(Camera.m_CamMoveRoutine);
    }

    [Fact]
    public void SwingInput_InTheTopView_DoesNothingToTheCamera()
    {
        StartTurn();
        Camera.InitEvent();

        EventManager.ExecuteEvent_StartInput(true);
        // 40 frames are longer than the whole narrowing takes, so a zoom started by mistake would
        // show.
        Tick(40);

        Assert.Equal(55f, Fov, 3);
        Assert.Null(Camera.m_CamMoveRoutine);
    }

    [Fact]
    public void CloseUp_SecondForm_OrbitsTheHeadTwentyDegreesASecondForItsPlayTime()
    {
        var head = new Vector3(0f, 1.6f, 0f);
        Camera.StartFocusCharacter(head, Vector3.UnitZ, 1f);
        var start = CameraPosition - head;
        Tick(30);
        var half = CameraPosition - head;

        // Heights are set to zero so that only the turn about the upright axis counts. 30 frames
        // are half a second, and 20 x 0.5 = 10 degrees.
        var angle = MathF.Acos(Vector3.Dot(Vector3.Normalize(start with { Y = 0f }), Vector3.Normalize(half with { Y = 0f }))) * 180f / MathF.PI;
        Assert.Equal(10f, angle, 0.6f);
        Assert.Equal(35f, Fov, 3);
        Assert.Equal(CommonDefine.FollowCameraState.ResultFocusCharacter, Camera.CameraState);
        // The play time is one second and half of it has passed, so about 30 more frames are
        // needed; 100 leaves room.
        TickUntil(() => Camera.m_CameraFocusCharacterRoutine is null, 100);
    }

    [Fact]
    public void ViewChange_ValueNamingNoView_IsIgnored()
    {
        StartTurn();
        var before = CameraPosition;

        // These states are no views that can be requested. Each must leave the state, the pose and
        // the moving flag as they were.
        foreach (var state in new[] { CommonDefine.FollowCameraState.None, CommonDefine.FollowCameraState.TopViewMove,
                     CommonDefine.FollowCameraState.StopBall, CommonDefine.FollowCameraState.ResultDraw })
            View(state);

        Assert.Equal(CommonDefine.FollowCameraState.TopView, Camera.CameraState);
        Assert.False(Camera.IsCameraViewMove);
        Assert.Equal(before, CameraPosition);
    }

    [Fact]
    public void LookAlongZero_NeverTurnsTheCameraToNaN()
    {
        StartTurn(putter: true);
        // Puts the marker straight above the ball and the hole on the ball, so the level
        // directions from the ball to both have no length. Normalizing such a vector gives NaN,
        // which would then spread into the camera's pose.
        Camera.m_TargetProjector!._position = Ball._position + Vector3.UnitY * GolfFollowCamera.ProjectorHeight;
        RoundManager.Instance.m_HoleCheckPos = Ball._position;

        View(CommonDefine.FollowCameraState.NomalView);
        TickUntil(() => !Camera.IsCameraViewMove);
        View(CommonDefine.FollowCameraState.PutterView);
        TickUntil(() => !Camera.IsCameraViewMove);

        // A sum is NaN as soon as one of its terms is, so one check covers all three coordinates.
        Assert.False(float.IsNaN(CameraPosition.X + CameraPosition.Y + CameraPosition.Z));
        Assert.False(float.IsNaN(Camera._rotation.X + Camera._rotation.W));
    }

    [Fact]
    public void Creation_TakesTheCameraOfItsObjectAndHidesTheMarker()
    {
        Assert.Same(Camera._sceneObject.GetComponent<GolfGame.Engine.Rendering.Camera>(), Camera.MainCamera);
        Assert.False(Camera.m_TargetProjector!._activeSelf);
        // The wind's place is a point of its own and not the camera's position.
        Assert.NotEqual(Camera._position, Camera.GetWindPos);
        Assert.Same(Camera, GolfFollowCamera.Instance);
        _ = Host.FindFirst<GolfFollowCamera>() ?? throw new InvalidOperationException();
    }
}

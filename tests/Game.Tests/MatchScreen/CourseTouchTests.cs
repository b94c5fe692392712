using System.Numerics;
using GolfGame.Game.InGame;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using State = GolfGame.Game.RefData.CommonDefine.FollowCameraState;

namespace GolfGame.Game.Tests.MatchScreen;

/// <summary>What a new press on the course starts while a golfer aims, on the touch build and on the desktop.</summary>
public sealed class CourseTouchTests
{
    private sealed class Scene(bool pc) : MatchScreenScene(pc)
    {
        public void StartPutt() => StartTurn(State.PutterView);

        public void Press(Vector2 at)
        {
            Down(at);
            Tick();
        }

        public Vector2 Handle => HandleScreen;

        public GolfFollowCamera Cam => Camera;
    }

    public enum Where
    {
        Handle,
        Course,
    }

    // The desktop used to take every left press as a press on the course: pulling the handle in the putter view also
    // dragged the camera. It tests presses against the controls as a touch device does.
    [Theory]
    [InlineData(false, true, CommonDefine.DragStates.BallReady, State.PutterView, Where.Course, true)]
    [InlineData(true, true, CommonDefine.DragStates.BallReady, State.PutterView, Where.Course, true)]
    [InlineData(false, true, CommonDefine.DragStates.BallReady, State.PutterView, Where.Handle, false)]
    [InlineData(true, true, CommonDefine.DragStates.BallReady, State.PutterView, Where.Handle, false)]
    [InlineData(false, false, CommonDefine.DragStates.BallReady, State.PutterView, Where.Course, false)]
    [InlineData(true, true, CommonDefine.DragStates.None, State.PutterView, Where.Course, false)]
    [InlineData(false, true, CommonDefine.DragStates.BallReady, State.NomalView, Where.Course, false)]
    public void Press_StartsACameraDragOnlyOffTheControlsWithTheBallReady(bool pc, bool active, CommonDefine.DragStates drag, State view,
        Where where, bool dragStarts)
    {
        using var s = new Scene(pc);
        s.StartPutt();
        var input = InputManager.Instance;
        input.SetActive(active);
        input.DragState = drag;
        s.Cam.m_ActiveCamera = true;
        s.Cam.m_CameraState = view;
        s.Cam.InitDrag(true);

        s.Press(where == Where.Handle ? s.Handle : new Vector2(60f, 120f));

        Assert.Equal(dragStarts, s.Cam.m_DragCameraReady);
    }

    [Fact]
    public void SetActive_LeavesTheBallToBeMadeReadyAgain()
    {
        using var s = new Scene(false);
        var input = InputManager.Instance;
        input.DragState = CommonDefine.DragStates.BallReady;

        input.SetActive(true);

        Assert.Equal(CommonDefine.DragStates.None, input.DragState);
    }
}

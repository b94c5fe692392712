using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Input;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Tests.Golfer;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using State = GolfGame.Game.RefData.CommonDefine.FollowCameraState;

namespace GolfGame.Game.Tests.Sim;

/// <summary>
/// A turn on a course loaded as a match loads it, for a golfer with the sample account's bag: the match camera's rig
/// set up first, the golfer's ball placed, the turn begun and the match screen shown; each shot the screen fires is
/// kept in <see cref="m_Shots"/>.
/// </summary>
public abstract class SampleBagTurnTest : HostedTest
{
    protected const float Frame = 1f / 30f;
    protected const long MyPid = 7;

    // The sample account's clubs, one of each kind, and its ball.
    private static readonly int[] SampleClubs = [101, 201, 301, 401, 501, 601, 701, 801];

    protected readonly List<(float Input, float Needle, float Power, float Covered)> m_Shots = [];

    protected SampleBagTurnTest(IInputSource? input)
        : base(new HeadlessGraphics { ScreenSize = new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight) }, input)
    {
        GameLayers.Register();
        GolfAccountManager.Instance.m_PID = MyPid;
    }

    private protected sealed record Turn(LoadedSampleCourse Course, GolfPlayer Golfer, GolfFollowCamera Camera, PanelInGameUI Screen, Vector3 Ball);

    // The turn on map row `map`, the ball at (x, z) on the ground, or on the hole's tee when none is given.
    private protected async Task<Turn> StartTurnAsync(int map, Vector2? at, EBallState lie)
    {
        // The rig first: the course's load would otherwise find a bare camera of its own.
        var camera = MatchCameraFactory.Create(Host);
        var course = await LoadedSampleCourse.LoadAsync(Host, map);
        Host.Time.FixedDeltaTime = Frame;
        course.Controller.m_oriFixedTime = Frame;
        _ = UIPopupPanelManager.Instance;
        var clubs = SampleClubs.Select(id =>
        {
            var club = new ClubEquipment();
            club.Init(id, true, 1, 1, 1);
            return (BaseEquipment)club;
        });
        var golfer = Golfers.Register(MyPid, 0, Golfers.Set([.. clubs, Golfers.Ball(101, 5, true)]));
        var players = GolfPlayerManager.Instance;
        players.InitEvent();
        EventManager.SetEvent_ViewChange(camera.OnEvent_ViewChange, true);
        EventManager.SetEvent_StartShot((input, needle, power, covered, _) => m_Shots.Add((input, needle, power, covered)), true);
        players.SetNextTurn();
        players.m_isMyTurn = true;
        var round = RoundManager.Instance.GetCurrRound()!;
        var tee = round.m_RoundBasePosInfo!.GetStartPoint(0);
        var start = at ?? new Vector2(tee.X, tee.Z);
        golfer.SetBallPosition(course.BallOnGround(start.X, start.Y), 0f, lie);
        var putter = golfer.Activates();
        camera.InitFollowCamera(round, false);
        camera.NextPlayRound(golfer, golfer.m_targetBall!._transform, true, putter, false);
        Tick(300, () => !camera.IsCameraViewMove);
        camera.SetActiveCamera(true);

        var screen = TemplateManager.panelInGameUI!;
        UIPopupPanelManager.Instance.Play(screen);
        screen.Activate(true, 1, MyPid, false, false);
        Tick(2);
        return new Turn(course, golfer, camera, screen, golfer.m_targetBall._position);
    }

    protected void Tick(int frames, Func<bool>? until = null)
    {
        for (var i = 0; i < frames && until?.Invoke() != true; i++)
            Host.Tick(Frame);
    }

    private protected static void ChangeView(Turn turn, State view)
    {
        turn.Screen.OnEvent_ViewChange(view);
        turn.Screen.OnEvent_ViewChangeState(view, true);
        turn.Screen.OnEvent_ViewChangeState(view, false);
    }
}

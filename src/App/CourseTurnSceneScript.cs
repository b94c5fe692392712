using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;

namespace GolfGame.App;

/// <summary>
/// Plays the course scene's turns as the turn loop and the match screen would: once the round has built the course,
/// each turn puts the golfer at its ball and the camera into its turn-start view; a full shot goes to the normal view
/// and is released at full power with the needle at the centre, a putt is struck from the putter view; the next turn
/// starts once the ball has stopped. Every shot is the game's own: precomputed on the course and played back.
/// </summary>
/// <remarks>
/// The moments are counted in frames from each turn's start or the ball's stop, so a run with a locked frame time
/// shows the same pictures every time. Each picture is announced as "[Checkpoint] NAME" and saved as
/// "course-NAME.png".
/// </remarks>
public sealed class CourseTurnSceneScript : ScriptComponent
{
    /// <summary>Frames from a turn's start to the look at its top view.</summary>
    public const int TopViewFrame = 45;

    /// <summary>Frames between the two looks at the first turn's normal view, the guide line flowing in between.</summary>
    public const int FlowFrames = 12;

    private const int SpinViewFrame = 65;
    private const int MarkerShotFrame = 105;
    private const int NormalViewFrame = 115;
    private const int NormalShotFrame = 160;
    private const int StrikeFrame = 185;
    private const int PutterShotFrame = 60;
    private const int PuttStrikeFrame = 75;
    private const int StopShotFrames = 45;
    private const int NextTurnFrames = 90;
    private const int MaxTurns = 5;
    private const float ApproachPower = 0.8f;
    private const string LogTag = "CourseTurn";

    private GolfFollowCamera? m_Camera;
    private bool m_WholeHole;
    private System.Numerics.Vector3? m_FirstBall;
    private int m_Frame;
    private int m_TurnFrame = -1;
    private int m_StopFrame = -1;
    private int m_Turn;
    private bool m_Putt;
    private bool m_Struck;
    private bool m_Flying;
    private readonly HashSet<string> m_Shots = [];
    private bool m_VisitsLies;
    private Queue<HoleLies.Lie>? m_Lies;
    private string? m_LieName;
    private System.Numerics.Vector3? m_FirstAim;
    private const int FirstAimFrame = 20;

    /// <summary>
    /// Takes the match camera; <paramref name="wholeHole"/> plays every turn to the hole, else only the first turn's aim.
    /// With <paramref name="visitsLies"/> the drive is followed by a look from each of the hole's lies and the putt.
    /// <paramref name="firstAim"/>, from the first ball, is where the first turn's marker is moved before its top view.
    /// </summary>
    public void Setup(GolfFollowCamera camera, bool wholeHole, System.Numerics.Vector3? firstBall = null, bool visitsLies = false,
        System.Numerics.Vector3? firstAim = null)
    {
        m_FirstAim = firstAim;
        m_Camera = camera;
        m_WholeHole = wholeHole;
        m_FirstBall = firstBall;
        m_VisitsLies = visitsLies;
    }

    protected override void Update()
    {
        if (m_Camera is null)
            return;
        m_Frame++;
        var round = RoundManager.Instance;
        if (m_Turn == 0)
        {
            if (round.IsLoadFailed)
                Log.Error(LogTag, $"the round could not build the course: {round.LoadFailReason}");
            if (!round.IsLoadComplete)
                return;
            GolfPlayerManager.Instance.InitPlayerPostion(round.GetStartPoint(), 0, true);
            if (m_FirstBall is { } first)
                GolfPlayerManager.Instance.GetPlayer(CourseTurnScene.Pid)?.SetBallPosition(first, 0f, Galloran.Shared.EBallState.Fairway);
            StartTurn();
            return;
        }

        var golfer = GolfPlayerManager.Instance.GetCurrentPlayer();
        var ball = golfer?.m_targetBall;
        if (golfer is null || ball is null)
            return;
        var t = m_Frame - m_TurnFrame;
        if (!m_Struck)
        {
            PlayAim(t);
            return;
        }

        if (ball.IsInFlight)
        {
            m_Flying = true;
            ShootChase();
            // A drive aimed into a tree: the moment it is inside the crown's zone, in a frame of its own so that no
            // chase picture is lost to it.
            if (m_Turn == 1 && m_FirstAim is not null && !m_Shots.Contains("in-crown") && !ShotPending() && InTreeZone(ball._position))
                Shot("in-crown");
            return;
        }

        if (!m_Flying)
            return;
        if (m_StopFrame < 0)
        {
            m_StopFrame = m_Frame;
            Log.Info(LogTag, string.Create(CultureInfo.InvariantCulture,
                $"turn {m_Turn}: the ball stopped at {ball._position} on {ball.InStageType}, {round.GetHoleRestDistance(ball._position, false):F2} from the hole"));
        }

        var s = m_Frame - m_StopFrame;
        if (s == StopShotFrames)
            Shot(m_Putt ? "putt-stop" : m_Turn == 1 ? "stop" : $"stop-{m_Turn}");
        else if (s == NextTurnFrames && m_VisitsLies && !m_Putt)
            NextLie();
        else if (s == NextTurnFrames && m_WholeHole && !golfer.IsHoleIn && !m_Putt && m_Turn < MaxTurns)
            StartTurn();
    }

    // The next of the hole's lies: the ball laid there and a turn started from it; the putt's lie is the last.
    private void NextLie()
    {
        m_Lies ??= new Queue<HoleLies.Lie>(HoleLies.Find(Host));
        if (!m_Lies.TryDequeue(out var lie))
            return;
        m_LieName = lie.Name;
        Log.Info(LogTag, string.Create(CultureInfo.InvariantCulture, $"the {lie.Name} lie at {lie.Ball} on {lie.State}"));
        GolfPlayerManager.Instance.GetPlayer(CourseTurnScene.Pid)?.SetBallPosition(lie.Ball, 0f, lie.State);
        StartTurn();
    }

    // The turn's aim, then its stroke: the top view, the close view of the aim area the ball-spin
    // popup opens, the normal view (looked at twice on the first turn) and a full-power release; or the putter view and the putt.
    private void PlayAim(int t)
    {
        if (m_Putt)
        {
            if (t == PutterShotFrame)
                Shot("putter");
            else if (t == PuttStrikeFrame && m_WholeHole)
                Strike(true);
            return;
        }

        if (m_Turn == 1 && t == FirstAimFrame && m_FirstAim is { } aim
            && GolfPlayerManager.Instance.GetCurrentPlayer()?.m_targetBall is { } ball)
        {
            m_Camera!.MoveTargetProjector(ball._position + aim, false);
            Log.Info(LogTag, string.Create(CultureInfo.InvariantCulture, $"turn 1: the marker moved to {ball._position + aim}"));
        }
        else if (m_Turn == 1 && t == TopViewFrame)
            Shot("top");
        else if (m_Turn == 1 && t == SpinViewFrame)
            EventManager.ExecuteEvent_ViewChange(CommonDefine.FollowCameraState.BallSpinView);
        else if (m_Turn == 1 && t == MarkerShotFrame)
            Shot("marker");
        else if (t == NormalViewFrame)
            EventManager.ExecuteEvent_ViewChange(CommonDefine.FollowCameraState.NomalView);
        else if (t == NormalShotFrame)
            Shot(m_Turn == 1 ? "normal" : m_LieName ?? $"normal-{m_Turn}");
        else if (t == NormalShotFrame + FlowFrames && m_LieName is not null)
            NextLie();
        else if (m_Turn == 1 && t == NormalShotFrame + FlowFrames)
            Shot("normal-b");
        else if (t == StrikeFrame && m_WholeHole)
            Strike(false);
    }

    private void StartTurn()
    {
        m_Turn++;
        // The turn's moments count from the frame its start placement stands: the start-aim search may run over frames
        // first, and until then the view has not begun its move to the turn.
        m_TurnFrame = int.MaxValue;
        m_StopFrame = -1;
        m_Struck = false;
        m_Flying = false;
        var players = GolfPlayerManager.Instance;
        players.m_NextTurn = m_Turn;
        players.m_isMyTurn = true;
        var golfer = players.NextPlayerSetting();
        var balls = GolfBallController.Instance;
        var ball = balls.GetGolfBall(CourseTurnScene.Pid);
        if (golfer is null || ball is null)
        {
            Log.Error(LogTag, "the golfer or its ball is missing");
            return;
        }

        WindManager.Instance.SetWindValue(0f, System.Numerics.Vector3.UnitZ);
        players.HidePlayers();
        m_Putt = golfer.Activates();
        RoundManager.Instance.NextPlayRound();
        var target = balls.SetTragetBall(ball.Transform) ?? ball.Transform;
        m_Camera!.StopAnimation();
        m_Camera.NextPlayRound(golfer, target, true, m_Putt, false);
        m_Camera.AfterTurnStartPlacement(() =>
        {
            golfer.ResetPose();
            m_TurnFrame = m_Frame;
        });
        m_Camera.SetActiveCamera(true);
        Log.Info(LogTag, string.Create(CultureInfo.InvariantCulture,
            $"turn {m_Turn} at frame {m_Frame}: {(m_Putt ? "putt" : "full shot")} from {ball._position} on {ball.InStageType}"));
    }

    // The match screen's release: the shot at the aim marker with the needle at the centre, or the putt toward the hole.
    private void Strike(bool putt)
    {
        m_Struck = true;
        // Past the first turn a full-power shot at the hole can drop in; a shorter one leaves the putt the scene shows.
        var power = putt || m_Turn == 1 ? 1f : ApproachPower;
        EventManager.ExecuteEvent_StartShot(0f, putt ? float.MinValue : 0f, power, 1f, 0);
        Log.Info(LogTag, $"turn {m_Turn}: {(putt ? "putt" : "shot")} struck at frame {m_Frame}");
    }

    private void ShootChase()
    {
        var state = m_Camera!.CameraState;
        var name = state switch
        {
            CommonDefine.FollowCameraState.ChaseBallZoomIn => "zoom-in",
            CommonDefine.FollowCameraState.ChaseBallStep1 => "step1",
            CommonDefine.FollowCameraState.ChaseBallStep2 => "step2",
            CommonDefine.FollowCameraState.ChaseBallPutter => "putt-chase",
            _ => null,
        };
        // The first two turns' chases: the drive from the tee, then the shot from where it came to rest.
        if (name is null || m_Turn > 2 && name != "putt-chase")
            return;
        if (m_Turn == 2 && name != "putt-chase")
            name += "-2";
        // A little after the state begins, so the chase has turned toward the ball.
        if (!m_Shots.Contains(name + "?"))
        {
            m_Shots.Add(name + "?");
            m_ChaseFrame = m_Frame;
            return;
        }

        var since = m_Frame - m_ChaseFrame;
        if (since == (name == "putt-chase" ? 8 : 20))
            Shot(name);
        else if (since == 2 && name != "putt-chase")
            Shot(name + "-start");
    }

    private int m_ChaseFrame;

    private bool ShotPending() => Host.FindFirst<StartupWatch>() is { PendingScreenshot: not null };

    // True when the ball is inside a tree's zone round its crown.
    private static bool InTreeZone(System.Numerics.Vector3 at)
    {
        var mask = Layers.GetMask(CommonDefine.Layer_TriggerObstacle);
        return GolfGame.Game.Sim.Ball.SimPhysics.World.OverlapSphere(at, 0.05f, mask)
            .Any(c => c.SceneObject.Tag == CommonDefine.tag_TriggerObstacle);
    }

    private void Shot(string name)
    {
        if (!m_Shots.Add(name))
            return;
        Console.WriteLine($"[Checkpoint] {name}");
        if (Host.FindFirst<StartupWatch>() is { } watch)
            watch.PendingScreenshot = $"course-{name}.png";
    }
}

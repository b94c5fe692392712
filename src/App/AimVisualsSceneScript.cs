using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.Sim.Golfer;

namespace GolfGame.App;

/// <summary>
/// Starts the aim scene's turn on its first frame, as the turn loop would: the golfer takes its address pose, the
/// camera its turn-start top view with the aim marker, and the ball controller draws the guide line to the marker.
/// </summary>
public sealed class AimVisualsSceneScript : ScriptComponent
{
    private const float Loft = 24f;

    private GolfFollowCamera? m_Camera;
    private RoundBase? m_Round;
    private GolfBall? m_Ball;
    private SceneGolfer? m_Golfer;
    private Animator? m_Animator;
    private int m_Frame;

    /// <summary>Takes the scene's camera, hole, ball, golfer stand and its figure.</summary>
    public void Setup(GolfFollowCamera camera, RoundBase round, GolfBall ball, Transform stand, SceneObject figure)
    {
        m_Camera = camera;
        m_Round = round;
        m_Ball = ball;
        m_Golfer = new SceneGolfer(stand);
        m_Animator = figure.GetComponent<Animator>();
        if (m_Animator is not null)
            m_Animator.RuntimeAnimatorController = SampleGolferAnimation.Build(SampleGolferAnimation.MaleName);
    }

    protected override void Update()
    {
        if (m_Camera is null || m_Round is null || m_Ball is null || m_Golfer is null)
            return;
        if (++m_Frame != 1)
            return;
        m_Animator?.Play(GolfPlayer.HashID_State_Driver_ShotIdle, 0);
        m_Camera.InitFollowCamera(m_Round, false);
        m_Camera.NextPlayRound(m_Golfer, m_Ball._transform, true, false, false);
        m_Camera.SetActiveCamera(true);
        var controller = GolfBallController.Instance;
        controller.GetGuidLineSimulatedPosByDestPos(m_Ball._position, m_Camera.GetTargetProjectorPosition(), Loft, 0f, 0f, false, 1f, 0f, -1, null);
    }
}

using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.Sim.Golfer;

namespace GolfGame.App;

/// <summary>
/// The part the scripted scenes over the flat hole share: the scene's camera, hole, ball and sample golfer, and the
/// turn's start as the turn loop would play it (address pose, turn-start top view with the aim marker).
/// </summary>
public abstract class GolferSceneScript : ScriptComponent
{
    /// <summary>The launch angle the guide line is drawn with.</summary>
    protected const float Loft = 24f;

    /// <summary>The scene's follow camera.</summary>
    protected GolfFollowCamera? m_Camera;

    /// <summary>The hole.</summary>
    protected RoundBase? m_Round;

    /// <summary>The visible ball.</summary>
    protected GolfBall? m_Ball;

    /// <summary>What the camera reads of the golfer.</summary>
    protected SceneGolfer? m_Golfer;

    /// <summary>Where the golfer stands.</summary>
    protected Transform? m_Stand;

    /// <summary>The sample golfer's animator, when its figure has one.</summary>
    protected Animator? m_Animator;

    /// <summary>True once <see cref="Setup"/> has handed over every piece the turn needs.</summary>
    protected bool IsSetUp => m_Camera is not null && m_Round is not null && m_Ball is not null && m_Golfer is not null;

    /// <summary>Takes the scene's camera, hole, ball, golfer stand and its figure.</summary>
    public void Setup(GolfFollowCamera camera, RoundBase round, GolfBall ball, Transform stand, SceneObject figure)
    {
        m_Camera = camera;
        m_Round = round;
        m_Ball = ball;
        m_Golfer = new SceneGolfer(stand);
        m_Stand = stand;
        m_Animator = figure.GetComponent<Animator>();
        if (m_Animator is not null)
            m_Animator.RuntimeAnimatorController = SampleGolferAnimation.Build(SampleGolferAnimation.MaleName);
    }

    /// <summary>
    /// The golfer takes its address pose and the camera its turn-start view: the top view over the hole, loaded with
    /// the turn, or the putter view of a turn on the loaded hole.
    /// </summary>
    protected void StartTurn(bool putt = false)
    {
        m_Golfer!.Putter = putt;
        m_Animator?.Play(putt ? GolfPlayer.HashID_State_Putter_Idle : GolfPlayer.HashID_State_Driver_ShotIdle, 0);
        if (!putt)
            m_Camera!.InitFollowCamera(m_Round!, false);
        m_Camera!.NextPlayRound(m_Golfer, m_Ball!._transform, true, putt, false);
        m_Camera.SetActiveCamera(true);
    }

    /// <summary>The ball controller draws the guide line from the ball to the aim marker.</summary>
    protected void DrawGuideLine() =>
        GolfBallController.Instance.GetGuidLineSimulatedPosByDestPos(m_Ball!._position, m_Camera!.GetTargetProjectorPosition(), Loft, 0f, 0f, false, 1f, 0f, -1, null);
}

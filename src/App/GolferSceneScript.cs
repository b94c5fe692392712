using System.Globalization;
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI;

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

    /// <summary>
    /// Opens the match screen on the local player's turn, as the turn loop would: the turn-start view, with the
    /// shot's start handed to <paramref name="onStartShot"/>.
    /// </summary>
    protected PanelInGameUI? OpenMatchScreenTurn(EventManager.delegateEventStartShot onStartShot)
    {
        GolfPlayerManager.Instance.m_isMyTurn = true;
        GolfAccountManager.Instance.IsRightHanded = true;
        var screen = TemplateManager.panelInGameUI;
        UIPopupPanelManager.Instance.Play(screen);
        StartTurn();
        EventManager.SetEvent_StartShot(onStartShot, true);
        return screen;
    }

    /// <summary>The shot view is in: the guide line, the needle's swing, the screen's content and the running turn, so the handle waits for a pull.</summary>
    protected void ReadyShotView(PanelInGameUI? screen)
    {
        DrawGuideLine();
        SampleNeedle(screen, new Vector3(40f, 90f, 160f));
        screen?.PlayAnimationContentUI(true);
        EventManager.ExecuteEvent_TurnState(true);
    }

    /// <summary>The ball controller draws the guide line from the ball to the aim marker.</summary>
    protected void DrawGuideLine() =>
        GolfBallController.Instance.GetGuidLineSimulatedPosByDestPos(m_Ball!._position, m_Camera!.GetTargetProjectorPosition(), Loft, 0f, 0f, false, 1f, 0f, -1, null);

    /// <summary>The sample golfer has no club rows: the screen's needle takes a driver's swing of its own, at <paramref name="speed"/>.</summary>
    protected static void SampleNeedle(PanelInGameUI? screen, Vector3 speed)
    {
        if (screen?.m_activatedUIData?.GetActivatedIndicator() is not { } indicator)
            return;
        indicator.m_needleVelocity = speed;
        indicator.m_shakeDistance = new Vector2(2f, 6f);
        indicator.m_halfRotationDegree = 25f;
        indicator.m_halfBullsEyeDegree = 3f;
        indicator.m_minRotValue = -25f;
        indicator.m_maxRotValue = 25f;
        indicator.rotCurvedGauge.SetData(50f);
        float[] zones = [38f, 36f, 26f, 16f, 6f];
        for (var i = 0; i < indicator.rotFixedArea.Length && i < zones.Length; i++)
            indicator.rotFixedArea[i].SetData(zones[i]);
    }

    /// <summary>Prints a widget's screen rectangle as "[Widget] SCREEN PATH x,y,w,h", for the window driver to click.</summary>
    protected static void PrintWidget(string screen, string path, SceneObject? obj)
    {
        var camera = TemplateManager.Instance_noneCreate?.UI2DCamera;
        if (!camera.IsAlive() || obj?.GetComponent<UIWidget>() is not { } widget)
            return;
        var corners = widget.WorldCorners;
        var a = camera!.WorldToScreenPoint(corners[0]);
        var b = camera.WorldToScreenPoint(corners[2]);
        float x = MathF.Min(a.X, b.X), y = MathF.Min(a.Y, b.Y);
        float w = MathF.Abs(b.X - a.X), h = MathF.Abs(b.Y - a.Y);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[Widget] {screen} {path} {x:F0},{y:F0},{w:F0},{h:F0}"));
    }
}

using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Account;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;

namespace GolfGame.App;

/// <summary>
/// Plays the match screen's scene as the turn loop would: the turn-start view, then the shot view with the match
/// screen's turn running, so the handle waits for a pull; after the release the ball flies a carry set by the power
/// rate. At each checkpoint it prints "[Checkpoint] NAME" with the handle's screen rectangle and asks for a screenshot;
/// in flight it measures the frames.
/// </summary>
public sealed class MatchScreenSceneScript : GolferSceneScript
{
    private const string LogTag = "MatchScreen";
    private const float Gravity = 9.81f;
    private const float FullCarry = 160f;
    private const float FlightTime = 3.2f;

    private PanelInGameUI? m_Screen;
    private int m_Frame;
    private Step m_Step;
    private int m_HeldFrames;
    private float m_FlightTime = -1f;
    private Vector3 m_FlightDir = Vector3.UnitZ;
    private float m_Carry;
    private readonly List<float> m_FlightFrames = [];
    private long m_LastFrameStamp;

    private enum Step
    {
        TurnStart,
        ShotView,
        Address,
        Pulling,
        Released,
        Flying,
        Done,
    }

    protected override void Update()
    {
        if (!IsSetUp)
            return;
        m_Frame++;
        switch (m_Step)
        {
            case Step.TurnStart when m_Frame == 1:
                GolfPlayerManager.Instance.m_isMyTurn = true;
                GolfAccountManager.Instance.IsRightHanded = true;
                m_Screen = TemplateManager.panelInGameUI;
                UIPopupPanelManager.Instance.Play(m_Screen);
                StartTurn();
                EventManager.SetEvent_StartShot(OnStartShot, true);
                break;
            case Step.TurnStart when m_Frame > 2 && !m_Camera!.IsCameraViewMove:
                m_Screen?.Activate(true, 1, 0, false, false);
                m_Screen?.SetPlayTurn(Galloran.Shared.EBallState.Tee, 1, null, false, false);
                EventManager.ExecuteEvent_ViewChange(CommonDefine.FollowCameraState.NomalView);
                m_Step = Step.ShotView;
                break;
            case Step.ShotView when !m_Camera!.IsCameraViewMove && m_Camera.m_CameraState == CommonDefine.FollowCameraState.NomalView:
                DrawGuideLine();
                SampleNeedle(m_Screen, new Vector3(40f, 90f, 160f));
                m_Screen?.PlayAnimationContentUI(true);
                EventManager.ExecuteEvent_TurnState(true);
                m_Step = Step.Address;
                m_HeldFrames = -30;
                break;
            case Step.Address when ++m_HeldFrames == 0:
                Checkpoint("address");
                break;
            case Step.Address when m_Screen is { IsInputStarted: true }:
                m_Step = Step.Pulling;
                m_HeldFrames = 0;
                break;
            case Step.Pulling when m_Screen is { IsInputStarted: true, m_isValidPower: true } && ++m_HeldFrames == 40:
                Checkpoint("needle");
                break;
            case Step.Pulling when m_Screen is { IsInputStarted: false }:
                m_Step = Step.Released;
                break;
            case Step.Flying:
                Fly();
                break;
        }
    }

    private void OnStartShot(float input_angle, float indicator_angle, float power, float covered_rate, int tutorialstep)
    {
        Log.Info(LogTag, string.Create(CultureInfo.InvariantCulture, $"shot: input angle {input_angle:F1}, needle {indicator_angle:F1}, power {power:F4}, accuracy {covered_rate:F3}"));
        m_Carry = FullCarry * power;
        var aim = m_Camera!.GetTargetProjectorPosition() - m_Ball!._position;
        aim.Y = 0f;
        var dir = aim.LengthSquared() > 0f ? Vector3.Normalize(aim) : Vector3.UnitZ;
        m_FlightDir = Vector3.Transform(dir, Quaternion.CreateFromAxisAngle(Vector3.UnitY, input_angle * MathF.PI / 180f));
        m_FlightTime = 0f;
        m_Camera.StartShotAnimation(Galloran.Shared.EBallState.Tee);
        EventManager.ExecuteEvent_ViewChange(CommonDefine.FollowCameraState.ChaseBallStep1);
        m_Step = Step.Flying;
    }

    private void Fly()
    {
        var t = m_FlightTime += Host.Time.DeltaTime;
        // Wall-clock time between frames: with a locked frame step the engine's own deltas say nothing of the pace.
        var now = Stopwatch.GetTimestamp();
        if (m_LastFrameStamp != 0)
            m_FlightFrames.Add((float)Stopwatch.GetElapsedTime(m_LastFrameStamp, now).TotalSeconds);
        m_LastFrameStamp = now;
        var up = Gravity * FlightTime * 0.5f;
        var along = m_Carry / FlightTime * MathF.Min(t, FlightTime);
        var height = t < FlightTime ? 0.025f + up * t - 0.5f * Gravity * t * t : 0.025f;
        m_Ball!._position = m_FlightDir * along + Vector3.UnitY * height;
        m_Ball.m_Velocety = t < FlightTime ? m_FlightDir * (m_Carry / FlightTime) + Vector3.UnitY * (up - Gravity * t) : Vector3.Zero;
        if (m_FlightFrames.Count == 60)
            Checkpoint("flight");
        if (t < FlightTime)
            return;
        m_Step = Step.Done;
        var sorted = m_FlightFrames.Order().ToList();
        Log.Info(LogTag, string.Create(CultureInfo.InvariantCulture,
            $"flight frames: {sorted.Count}, median {1000f * sorted[sorted.Count / 2]:F1} ms, longest {1000f * sorted[^1]:F1} ms (budget 16.7 ms)"));
    }

    private void Checkpoint(string name)
    {
        Console.WriteLine($"[Checkpoint] {name}");
        PrintWidget("PanelInGameUI", "ClubInput/ClickArea", m_Screen?.inputDataClubs.clickArea);
        PrintWidget("PanelInGameUI", "ClubInput/Club", m_Screen?.inputDataClubs.transClub?.SceneObject);
        if (Host.FindFirst<StartupWatch>() is { } watch)
            watch.PendingScreenshot = $"match-screen-{name}.png";
    }
}

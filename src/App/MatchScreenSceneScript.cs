using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;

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

    private readonly SceneFlight m_Flight = new();
    private PanelInGameUI? m_Screen;
    private int m_Frame;
    private Step m_Step;
    private int m_HeldFrames;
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
                m_Screen = OpenMatchScreenTurn(OnStartShot);
                break;
            case Step.TurnStart when m_Frame > 2 && !m_Camera!.IsCameraViewMove:
                m_Screen?.Activate(true, 1, 0, false, false);
                m_Screen?.SetPlayTurn(Galloran.Shared.EBallState.Tee, 1, null, false, false);
                EventManager.ExecuteEvent_ViewChange(CommonDefine.FollowCameraState.NomalView);
                m_Step = Step.ShotView;
                break;
            case Step.ShotView when !m_Camera!.IsCameraViewMove && m_Camera.m_CameraState == CommonDefine.FollowCameraState.NomalView:
                ReadyShotView(m_Screen);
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
        m_Flight.Launch(m_Camera!, m_Ball!, input_angle, power);
        m_Step = Step.Flying;
    }

    private void Fly()
    {
        // Wall-clock time between frames: with a locked frame step the engine's own deltas say nothing of the pace.
        var now = Stopwatch.GetTimestamp();
        if (m_LastFrameStamp != 0)
            m_FlightFrames.Add((float)Stopwatch.GetElapsedTime(m_LastFrameStamp, now).TotalSeconds);
        m_LastFrameStamp = now;
        var landed = m_Flight.Step(m_Ball!, Vector3.Zero, Host.Time.DeltaTime);
        if (m_FlightFrames.Count == 60)
            Checkpoint("flight");
        if (!landed)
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

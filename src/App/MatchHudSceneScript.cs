using System.Collections;
using System.Globalization;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI;

namespace GolfGame.App;

/// <summary>
/// Plays a turn's markers and a shot's results on the match screen: first the top view with the hole, aim-point and
/// club markers and both players' photos and cards, where a mouse drag pans the view until the hole arrow shows; then
/// the handle waits for the mouse's pull; at the release the ball is fired (accuracy effect, sounds, live distance)
/// and flies a carry set by the power; when it lands the result intro runs, then the hole result and finish banner;
/// last the pause popup waits for clicks on its button and forfeit. Each checkpoint prints "[Checkpoint] NAME" and
/// the widgets the driver uses, and asks for a screenshot.
/// </summary>
public sealed class MatchHudSceneScript : GolferSceneScript
{
    private readonly SceneFlight m_Flight = new();
    private PanelInGameUI? m_Screen;
    private PanelPopupGolfPause? m_Pause;
    private int m_Frame;
    private Step m_Step;
    private int m_Held;
    private int m_ArrowFrames;

    /// <summary>The player the scene plays.</summary>
    public const long MyPid = 7;

    /// <summary>The opponent shown on the second card and over the second ball.</summary>
    public const long RivalPid = 900000001;

    private enum Step
    {
        TurnStart,
        TopView,
        TopViewShown,
        HoleArrow,
        ShotView,
        Address,
        Pulling,
        Flying,
        Results,
        Pause,
        Forfeit,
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
                GolfPlayerManager.Instance.m_StageType = CommonDefine.StageTypes.Multi;
                m_Screen = OpenMatchScreenTurn(OnStartShot);
                break;
            case Step.TurnStart when m_Frame > 2 && !m_Camera!.IsCameraViewMove:
                m_Screen?.Activate(true, 1, MyPid, false, false);
                ShowPlayers();
                m_Screen?.OnEvent_ViewChange(CommonDefine.FollowCameraState.TopView);
                m_Step = Step.TopView;
                break;
            case Step.TopView when !m_Camera!.IsCameraViewMove && m_Camera.m_CameraState == CommonDefine.FollowCameraState.TopView:
                m_Screen?.OnEvent_ViewChangeState(CommonDefine.FollowCameraState.TopView, false);
                m_Screen?.PlayAnimationContentUI(true);
                // The course takes drags in the top view once the ball is ready, as in a turn.
                InputManager.Instance.SetActive(true);
                GolfBallController.Instance.ReadyBall(true);
                FollowBalls();
                m_Step = Step.TopViewShown;
                m_Held = 0;
                break;
            case Step.TopViewShown when ++m_Held == 40:
                PrintMarkers();
                Checkpoint("top-view");
                PrintRect("Course/Open", 0.5f, 0.7f);
                Console.WriteLine("[Checkpoint] drag-course");
                m_Step = Step.HoleArrow;
                break;
            case Step.HoleArrow:
                m_ArrowFrames = m_Screen?.m_scriptHoleArrow?.m_obtRoot is { ActiveInHierarchy: true } ? m_ArrowFrames + 1 : 0;
                if (m_ArrowFrames == 30)
                    Checkpoint("hole-arrow");
                // The shot view hides the arrow: leave it up until its picture is saved.
                if (m_ArrowFrames == 60)
                {
                    m_Screen?.OnEvent_ViewChange(CommonDefine.FollowCameraState.NomalView);
                    m_Step = Step.ShotView;
                }
                break;
            case Step.ShotView when !m_Camera!.IsCameraViewMove && m_Camera.m_CameraState == CommonDefine.FollowCameraState.NomalView:
                ReadyShotView(m_Screen);
                m_Step = Step.Address;
                m_Held = -30;
                break;
            case Step.Address when ++m_Held == 0:
                Checkpoint("address", ("ClubInput/ClickArea", m_Screen?.inputDataClubs.clickArea));
                break;
            case Step.Address when m_Screen is { IsInputStarted: true }:
                m_Step = Step.Pulling;
                break;
            case Step.Flying:
                Fly();
                break;
            case Step.Pause when m_Pause is { m_step: PanelPopupGolfPause.Step.Setting } && ++m_Held == 20:
                Checkpoint("pause", ("Pause/BtnForfeit", m_Pause.btnForfeit));
                m_Step = Step.Forfeit;
                m_Held = 0;
                break;
            case Step.Forfeit when m_Pause is { m_step: PanelPopupGolfPause.Step.ConfirmExit } && ++m_Held == 20:
                Checkpoint("forfeit");
                m_Step = Step.Done;
                break;
        }
    }

    // Two cards and two photos over the balls; no golfer joins the turn order, so the shot below stays the scene's own.
    private void ShowPlayers()
    {
        if (m_Screen is not { } screen)
            return;
        GolfAccountManager.Instance.m_PID = MyPid;
        var me = new SceneObject(Host, "You").AddComponent<GolfPlayer>();
        (me.m_PID, me.m_Name, me.m_Trophy) = (MyPid, "You", 1250);
        var rival = new SceneObject(Host, "Rival").AddComponent<GolfPlayer>();
        (rival.m_PID, rival.m_Name, rival.m_Trophy) = (RivalPid, "Rival", 1480);
        screen.SetProfile(me, rival);
        screen.SetVisibleProfile(true);
    }

    private void FollowBalls()
    {
        if (m_Screen is not { } screen || m_Ball is null)
            return;
        var hole = RoundManager.Instance.m_HoleCheckPos;
        var rivalBall = new SceneObject(Host, "Rival Ball").AddComponent<GolfBall>();
        var ahead = hole - m_Ball._position;
        ahead.Y = 0f;
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, ahead));
        rivalBall._position = m_Ball._position + ahead * 0.45f + side * 6f;
        GolfBall?[] balls = [m_Ball, rivalBall];
        for (var i = 0; i < screen.m_listThumbnailProfile.Count && i < balls.Length; i++)
        {
            if (screen.m_listThumbnailProfile[i] is not { } thumb)
                continue;
            thumb.m_Target = balls[i];
            thumb.Activate(true);
            thumb.SetShow(true);
        }
        screen.UpdateProfileTurnPID(MyPid);
    }

    private void PrintMarkers()
    {
        var screen = m_Screen!;
        Console.WriteLine($"[Markers] hole {screen.scriptHole?.objRoot?.ActiveInHierarchy} aim {screen.scriptShotCenter?.objRoot?.ActiveInHierarchy} "
            + $"club {screen.scriptClub?.m_Root?.ActiveInHierarchy} photos {screen.m_listThumbnailProfile.Count(t => t?.objRoot is { ActiveInHierarchy: true })}");
    }

    // A rectangle at a fraction of the screen, for a drag that must start on the course itself.
    private void PrintRect(string path, float fx, float fy)
    {
        var size = Host.Screen.Size;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[Widget] MatchHud {path} {size.X * fx - 10f:F0},{size.Y * fy - 10f:F0},20,20"));
    }


    private void OnStartShot(float input_angle, float indicator_angle, float power, float covered_rate, int tutorialstep)
    {
        m_Ball!.m_StartPosition = m_Ball._position;
        m_Ball.m_InStageType = EBallState.Tee;
        // The flight is this script's own: the ball only has to read as flying for the live distance.
        m_Ball.m_FlightUpdate = Flying();
        m_Flight.Launch(m_Camera!, m_Ball, input_angle, power);
        // No golfer stands in the turn order here, so the release cannot class itself: the needle's accuracy does.
        if (m_Screen is { m_shotEff: CommonDefine.ShotEffectType.None } screen)
            screen.m_shotEff = covered_rate >= 0.9f ? CommonDefine.ShotEffectType.Perfect
                : covered_rate >= 0.6f ? CommonDefine.ShotEffectType.Good
                : input_angle > 0f ? CommonDefine.ShotEffectType.Hook : CommonDefine.ShotEffectType.Slice;
        EventManager.ExecuteEvent_Shoot((int)EClubType.Driver, m_Ball, power);
        m_Step = Step.Flying;
        m_Held = 0;
    }

    private static IEnumerator Flying()
    {
        while (true)
            yield return null;
    }

    private void Fly()
    {
        var landed = m_Flight.Step(m_Ball!, m_Ball!.m_StartPosition, Host.Time.DeltaTime);
        if (++m_Held == 12)
        {
            var shown = m_Screen!.EffectObjects().Count(o => o is { ActiveInHierarchy: true });
            Console.WriteLine($"[Effect] {m_Screen.m_shotEff} objects shown {shown} at {m_Screen.m_objShotEffParent?.Transform.LocalPosition}");
            Checkpoint("effect");
        }
        if (m_Held == 100)
            Checkpoint("distance");
        if (!landed)
            return;
        m_Ball.m_FlightUpdate = null;
        m_Ball.m_InStageType = EBallState.Fairway;
        m_Step = Step.Results;
        StartRoutine(Results());
    }

    private IEnumerator Results()
    {
        var screen = m_Screen!;
        var rest = RoundManager.Instance.GetHoleRestDistance(m_Ball!._position, true);
        var seconds = screen.SetResultIntro(rest, m_Ball.GetDrivingDistance(), EBallState.Fairway, 0.5f, EBallState.Tee);
        yield return new WaitSeconds(PanelInGameUITemplate.ResultClipSeconds);
        Checkpoint("result");
        yield return new WaitSeconds(MathF.Max(0f, seconds - PanelInGameUITemplate.ResultClipSeconds));
        var hole = screen.ShowPlayerResult(CommonDefine.PointTable.Birdie, true);
        yield return new WaitSeconds(hole);
        screen.scriptPlayerResult?.ShowExitButton(true);
        yield return null;
        Checkpoint("hole-result");
        yield return null;
        yield return null;
        screen.scriptPlayerResult?.Clear();
        var finish = StartRoutine(screen.ShowFinish());
        _ = finish;
        yield return new WaitSeconds(PanelInGameUITemplate.FinishClipSeconds + 0.2f);
        Checkpoint("finish");
        yield return new WaitSeconds(2f);
        m_Pause = TemplateManager.panelPause;
        UIPopupPanelManager.Instance.PlayPopup(m_Pause, false, UIPopupLevel.Top);
        yield return null;
        yield return null;
        m_Step = Step.Pause;
        m_Held = 0;
        Checkpoint("paused", ("Pause/BtnSetting", m_Pause?.btnSetting));
    }

    private void Checkpoint(string name, params (string Path, SceneObject? Obj)[] widgets)
    {
        Console.WriteLine($"[Checkpoint] {name}");
        foreach (var (path, obj) in widgets)
            PrintWidget("MatchHud", path, obj);
        if (Host.FindFirst<StartupWatch>() is { } watch)
            watch.PendingScreenshot = $"match-hud-{name}.png";
    }
}

using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Lobby;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using Step = GolfGame.Game.InGame.Tutorial.PanelInGameUITutorial.TutorialSingleSteps;

namespace GolfGame.Game.InGame.Tutorial;

/// <summary>
/// The shot tutorial's round: one player on the tutorial course, a tee shot and then putts until the ball is holed,
/// driven through the match managers directly (no server, opponent, timer or result screen). The tutorial screen's
/// closing panel leaves the phase.
/// </summary>
/// <remarks>Main thread only; the routines run on the phase's object and stop when it is left.</remarks>
public class PhaseTutorial : PhaseBase
{
    private const string LogTag = "Tutorial";

    public bool m_isNextRoundProcess;
    public long m_CurrPID;
    public GolfBall? m_CurrBall;
    public GolfPlayer? m_CurrPlayer;
    public IEnumerator? m_ProcessingTurnRoutine;
    public IEnumerator? m_PlayRoundRoutine;
    public bool m_isTimeOut;
    public bool m_isGameEnd;

    /// <summary>The tutorial screen.</summary>
    public static PanelInGameUITutorial? panelInGameTutorial => TemplateManager.panelInGameTutorial;

    /// <summary>How many turn processings were started.</summary>
    public int ProcessingStarts { get; private set; }

    /// <inheritdoc />
    public override void OnInit()
    {
    }

    /// <inheritdoc />
    public override void OnEnter()
    {
        m_isGameEnd = false;
        RoundManager.Instance.SetActiveRound(true, true);
        UIPopupPanelManager.Instance.Play(panelInGameTutorial, UIPopupLevel.Bottom);
        StopAllRoutines();
        StartGame();
    }

    /// <inheritdoc />
    public override void OnLeave()
    {
        UtilRoutine.ClearRoutine(ref m_ProcessingTurnRoutine, this);
        UtilRoutine.ClearRoutine(ref m_PlayRoundRoutine, this);
    }

    /// <summary>Wind, the player's turns, the account's and the camera's round start, then the first stroke.</summary>
    public void StartGame()
    {
        WindManager.Instance.InitWind();
        GolfBallController.Instance.EnsureSimulateBall();
        GolfPlayerManager.Instance.StartPlayerTurn(DateTime.UtcNow, 1, false, false);
        GolfAccountManager.Instance.StartRound();
        GolfFollowCamera.Instance.StartGame();
        m_CurrPID = 0;
        PlayRound(false);
        StartRoutine(UpdateRoutine());
    }

    /// <summary>The start of a stroke: step, start point, screen, ball, golfer and camera.</summary>
    public void PlayRound(bool isResetFrame)
    {
        _ = isResetFrame;
        var players = GolfPlayerManager.Instance;
        var screen = panelInGameTutorial;
        screen?.SetTutorialStep(players.GetCurrRound());
        var startPoint = screen?.GetStartPoint ?? 0;
        players.InitPlayerTutorialPostion(startPoint);
        LobbyManager.Instance.SetGameState(CommonDefine.GameStateTypes.InGame, false);
        UIPopupPanelManager.Instance.ClosePopup(false);
        screen?.Clear(true);
        InputManager.Instance.Reset();
        var balls = GolfBallController.Instance;
        balls.ResetBallState(m_CurrPID, m_isTimeOut);
        m_isNextRoundProcess = false;
        m_isTimeOut = false;
        UtilRoutine.ClearRoutine(ref m_ProcessingTurnRoutine, this);
        UtilRoutine.ClearRoutine(ref m_PlayRoundRoutine, this);

        m_CurrPlayer = players.NextPlayerSetting();
        m_CurrPID = m_CurrPlayer?.PID ?? 0;
        m_CurrBall = balls.GetGolfBall(m_CurrPID);
        m_CurrPlayer?.RefreshBallItem();
        players.m_isMyTurn = true;
        var round = RoundManager.Instance;
        var rest = m_CurrBall.IsAlive() ? round.GetHoleRestDistance(m_CurrBall._position, true) : 0f;
        screen?.Activate(true, m_CurrPID, rest);
        if (m_CurrBall.IsAlive())
            screen?.SetPlayInfo(m_CurrBall.m_InStageType, m_CurrPlayer);

        players.HidePlayers();
        var putter = m_CurrPlayer.IsAlive() && m_CurrPlayer.Activates();
        round.NextPlayRound();
        var target = balls.SetTragetBall(m_CurrBall.IsAlive() ? m_CurrBall.Transform : null) ?? (m_CurrBall.IsAlive() ? m_CurrBall.Transform : null);
        var camera = GolfFollowCamera.Instance;
        camera.StopAnimation();
        if (m_CurrPlayer.IsAlive() && target is not null)
            camera.NextPlayRound(m_CurrPlayer, target, true, putter, false);
        if (m_CurrPlayer is { } golfer)
            camera.AfterTurnStartPlacement(golfer.ResetPose);
        players.m_isNextPlayPossible = true;
        Moment(startPoint, "stroke start");
        UtilRoutine.PlayRoutine(ref m_PlayRoundRoutine, PlayRoundRoutine(), this);
    }

    /// <summary>The camera into the stroke's view, then the turn opens and the hints show.</summary>
    public IEnumerator PlayRoundRoutine()
    {
        var camera = GolfFollowCamera.Instance;
        // The shot view replaces the turn's own view, which starts once the start aim is found.
        while (camera.IsStartAimSearching)
            yield return null;
        if (panelInGameTutorial is { } screen && screen.TutorialSingleStep <= Step.TeeShotReleaseFail)
            EventManager.ExecuteEvent_ViewChange(CommonDefine.FollowCameraState.NomalView);
        yield return null;
        while (camera.IsCameraViewMove)
            yield return null;
        camera.m_ActiveCamera = true;
        GolfBallController.Instance.ReadyBall(true);
        EventManager.ExecuteEvent_TurnState(true);
        panelInGameTutorial?.StartTutorial();
        Moment(panelInGameTutorial?.GetStartPoint ?? 0, "turn open");
        m_PlayRoundRoutine = null;
    }

    /// <summary>The round's loop: the next stroke when asked, else the turn processing once the ball is at rest.</summary>
    public IEnumerator UpdateRoutine()
    {
        while (!m_isGameEnd)
        {
            if (m_isNextRoundProcess)
            {
                GolfPlayerManager.Instance.NextPlayer(true, false);
                NextStroke();
                yield return null;
                continue;
            }

            yield return Wait.FixedStep;
            if (GolfBallController.Instance.IsRollAndFall())
                StartProcessTurnRoutine();
        }
    }

    /// <summary>Starts the turn processing unless one runs for this stroke already.</summary>
    public void StartProcessTurnRoutine()
    {
        if (m_ProcessingTurnRoutine is not null)
            return;
        ProcessingStarts++;
        UtilRoutine.PlayRoutine(ref m_ProcessingTurnRoutine, ProcessingTurnRoutine(), this);
    }

    /// <summary>After a stroke: its result, then the next stroke, or the end of the hole and the closing panel.</summary>
    public IEnumerator ProcessingTurnRoutine()
    {
        var screen = panelInGameTutorial;
        var round = RoundManager.Instance;
        var rest = m_CurrBall.IsAlive() ? round.GetHoleRestDistance(m_CurrBall._position, true) : 0f;
        var driving = m_CurrBall.IsAlive() ? PanelInGameUITutorial.DrivingDistanceOf(m_CurrBall) : 0f;
        var point = screen?.GetStartPoint ?? 0;
        // No server reports this round's hole-in: a ball at rest in the cup holes the player here.
        if (m_CurrBall is { InStageType: EBallState.HoleIn } && m_CurrPlayer is { m_isHoleIn: false })
            GolfPlayerManager.Instance.SetHoleIn(m_CurrPID);
        if (m_CurrPlayer is { m_isHoleIn: true })
        {
            Moment(point, "holed");
            var seconds = screen?.ShowPlayerResult(CommonDefine.PointTable.Albatros, true) ?? 0f;
            yield return Wait.Seconds(seconds);
            screen?.HidePlayerResult();
        }
        else if (screen is not null && screen.TutorialSingleStep != Step.PuttingComplete)
        {
            Moment(point, "result intro");
            var seconds = screen.SetResultIntro(rest, driving, m_CurrBall?.m_InStageType ?? EBallState.None, 0f);
            yield return Wait.Seconds(seconds);
        }
        else if (screen is not null)
        {
            screen.PuttingResult(rest, driving);
            screen.SetTutorialIndicator(Step.PuttingFail);
            Moment(point, "putt missed, waiting for the tap");
            while (!screen.m_isContinueTab)
                yield return null;
        }

        if (!GolfPlayerManager.Instance.IsGameEndCheck())
        {
            m_isNextRoundProcess = true;
            m_ProcessingTurnRoutine = null;
            yield break;
        }

        round.CalcWinnerPID(false);
        yield return Wait.Seconds(StartWinnerPose());

        // Whatever ended the hole, the closing panel is the way on: without it the player would be stuck for good.
        if (screen is not null)
        {
            if (screen.TutorialSingleStep != Step.PuttingComplete)
                Log.Warning(LogTag, $"the hole ended at step {screen.TutorialSingleStep}; offering the way on");
            screen.SetTutorialIndicator(Step.NextAIMAtching);
            Moment(screen.GetStartPoint, "closing panel");
            while (!screen.m_isContinueTab)
                yield return null;
        }

        GameEnd();
    }

    /// <summary>Stands the player at the ending point (or the start) on the ground, plays the result pose; answers its seconds.</summary>
    public float StartWinnerPose()
    {
        var round = RoundManager.Instance;
        var point = round.GetCurrRound() is not null && round.GetEndingPoint(out var ending) ? ending : round.GetStartPoint();
        var mask = Engine.Core.Layers.GetMask(CommonDefine.Layer_GroundObject);
        if (SimPhysics.World.Raycast(point + Vector3.UnitY * 1000f, -Vector3.UnitY, out var hit, float.MaxValue, mask))
            point.Y = hit.Point.Y;
        if (!m_CurrPlayer.IsAlive())
            return 0f;
        m_CurrPlayer.SetPosition(point, false);
        var seconds = GolfPlayerManager.Instance.PlayResult(m_CurrPlayer);
        AudioManager.Instance.PlaySound(CommonDefine.GolfSoundTypes.FINISH_POSE);
        return seconds;
    }

    /// <summary>Asks for the next stroke.</summary>
    public void NextRoundProcess() => m_isNextRoundProcess = true;

    /// <summary>Closes the input blocker and starts the next stroke.</summary>
    public void NextStroke()
    {
        UIPopupPanelManager.Instance.CloseTouchDefence();
        PlayRound(false);
    }

    /// <summary>The round is over; the closing panel's tap leaves the phase.</summary>
    public void GameEnd()
    {
        m_isGameEnd = true;
        Moment(panelInGameTutorial?.GetStartPoint ?? 0, "game end");
        StopAllRoutines();
    }

    // Each moment of the round goes to the log as "Tutorial step start-point action".
    private void Moment(int startPoint, string action) =>
        Log.Info(LogTag, $"Tutorial {panelInGameTutorial?.TutorialSingleStep} {startPoint} {action}");
}

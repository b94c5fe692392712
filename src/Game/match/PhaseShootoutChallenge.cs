using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Modes.Shootout;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.Chests;

namespace GolfGame.Game.Match;

/// <summary>
/// One try of the shoot-out challenge: a single shot from the challenge start in the join's wind; the golfer sends
/// the struck shot's end point itself, a time-out sends where the ball lies, and the server's reward is shown. There
/// is no opponent, no turn report and no end-of-match notice: quitting leaves for the challenge selection.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class PhaseShootoutChallenge : PhaseGolf
{
    private const string QuitCall = nameof(IvkQuit);

    /// <summary>The time the shot is allowed: "shootOutTurnTime" when above 0, else the default turn length.</summary>
    public static float ShotSeconds => DataManager.Instance.GetChallengeConfig<float>("shootOutTurnTime") is var seconds && seconds > 0f
        ? seconds
        : CommonDefine.DefaultPlayerTurnTime;

    /// <inheritdoc />
    public override void OnEnter()
    {
        GolfPlayerManager.Instance.SetMatchType(CommonDefine.MatchTypes.Challenge);
        // No judgement yet: an earlier try's reward, or none at all, must not be taken for this one's.
        RoundManager.Instance.ClearChallengeValues();
        m_isGameEnd = false;
        RoundManager.Instance.SetActiveRound(true, true);
        var popups = UIPopupPanelManager.Instance;
        popups.Play(panelInGameUI);
        popups.Play(TemplateManager.panelPause, UIPopupLevel.Top);
        TemplateManager.panelPause?.SetQuitCallback(OnQuitPause);
        DisplayPopupManager.Instance.Popup<PanelPopupOpenPack>().SetQuitCallback(OnQuitReward);
        popups.HideVisibleEmoticonAndLike();
        popups.HideClanChatButton();
        GolfNetworkManager.Instance.OnLeaveShootOutChallengeCallback += OnLeaveChallenge;
        StopPhaseRoutines();
        StartRoutine(StartGameRoutine());
    }

    /// <inheritdoc />
    public override void OnLeave()
    {
        StopPlayerTurnRoutine();
        RoundManager.Instance.SetActiveRound(false, false);
        GolfNetworkManager.Instance.OnLeaveShootOutChallengeCallback -= OnLeaveChallenge;
        CancelCall(QuitCall);
        // The leave closes every panel: a reward pack still open must not ask this left try to quit again.
        var pack = DisplayPopupManager.Instance.Popup<PanelPopupOpenPack>();
        if (pack.m_callbackQuit == (Action)OnQuitReward)
            pack.SetQuitCallback(null);
    }

    /// <summary>The opening: the golfer at the challenge start, the challenge HUD, the fly-over and intro, then the shot.</summary>
    protected override IEnumerator StartGameRoutine()
    {
        var players = GolfPlayerManager.Instance;
        var round = RoundManager.Instance;
        players.InitPlayerPostion(ChallengeManager.Instance.GetStartPos(round.CurrMapData, round.GetShootoutPoint()), 0, false);
        GolfAccountManager.Instance.StartRound();
        panelInGameUI?.SetMapInfo(players.m_MatchType, round.CurrMapData);
        panelInGameUI?.UpdateMatchType(CommonDefine.MatchTypes.Challenge, OnQuitReward);
        foreach (var step in FlyOverAndIntro(null))
            yield return step;
        PlayRound(true);
        StartUpdateRoutine();
    }

    /// <summary>The shot's set-up: always the player's, in the server's wind, with no ball choice.</summary>
    protected override void PlayRound(bool isResetFrame)
    {
        ClearForNextTurn(m_CurrPlayer?.m_PID ?? 0);
        var popups = UIPopupPanelManager.Instance;
        var balls = GolfBallController.Instance;

        var players = GolfPlayerManager.Instance;
        m_CurrPlayer = players.NextPlayerSetting();
        m_CurrPID = m_CurrPlayer?.m_PID ?? 0;
        m_CurrBall = balls.GetGolfBall(m_CurrPID);
        m_CurrPlayer?.RefreshBallItem();
        WindManager.Instance.SetServerWind(players.m_CurrTurn);
        players.m_isMyTurn = true;
        popups.RivalTouchDefence(false);
        panelInGameUI?.Activate(true, players.GetCurrRound(), m_CurrPID, false, false);
        SetUpGolferAndCamera(players, false);
        players.m_isNextPlayPossible = false;
        UtilRoutine.PlayRoutine(ref m_PlayRoundRoutine, PlayRoundRoutine(false, false, false), this);
    }

    /// <summary>The shot: the shoot-out banner, then the turn runs on its own clock until the ball flies or the time is up.</summary>
    protected override IEnumerator PlayRoundRoutine(bool isBallSelectOpen, bool isBallSelectAble, bool isForceReEntry)
    {
        var players = GolfPlayerManager.Instance;
        var camera = GolfFollowCamera.Instance;
        var screen = panelInGameUI;
        while (camera.IsCameraViewMove)
            yield return null;
        var lie = m_CurrBall.IsAlive() ? m_CurrBall!.m_InStageType : Galloran.Shared.EBallState.None;
        foreach (var step in WaitGameSeconds(screen?.SetPlayTurn(lie, players.GetCurrRound(), m_CurrPlayer, true, false) ?? 0f))
            yield return step;
        foreach (var step in WaitGameSeconds(screen?.PlayAnimationContentUI(true) ?? 0f))
            yield return step;
        camera.m_ActiveCamera = true;
        GolfBallController.Instance.ReadyBall(true);
        EventManager.ExecuteEvent_TurnState(true);
        players.SetRemainTime(ShotSeconds);
        yield return null;

        if (CommonDefine.IsSlot3_OnOff)
            PanelPopupSelectBallClubHanded.IsOpenAble = m_isBallSelectAble;
        else
            PanelPopupSelectBall.IsOpenAble = m_isBallSelectAble;
        while (true)
        {
            screen?.UpdateTimer();
            if (GolfBallController.Instance.m_isBallThrow)
            {
                EventManager.ExecuteEvent_TurnState(false);
                yield break;
            }

            if (players.PlayerRemainTime <= 0f)
            {
                PlayerTimeOutAniRoutine(false);
                yield break;
            }

            yield return null;
        }
    }

    /// <summary>Watches the thrown ball until it stops; there is no next stroke.</summary>
    protected override IEnumerator UpdateRoutine()
    {
        while (!m_isGameEnd)
        {
            if (m_isNextRoundProcess)
            {
                yield return null;
                continue;
            }

            yield return Wait.FixedStep;
            if (GolfBallController.Instance.IsRollAndFall())
                StartProcessTurnRoutine();
        }
    }

    /// <summary>The try's end: wait for the server's reward, then show it.</summary>
    protected override IEnumerator ProcessingTurnRoutine()
    {
        yield return null;
        var round = RoundManager.Instance;
        int result;
        while (!round.GetChallengeResult(out result))
            yield return null;
        if (m_isTimeOut && GolfBallController.Instance.m_isBallThrow)
        {
            if (m_CurrPlayer.IsAlive())
                m_CurrPlayer!.ResetBallState();
            if (m_CurrBall.IsAlive())
                m_CurrBall!.ResetBallState();
        }

        yield return null;
        panelInGameUI?.SetChallengeResult(result);
        NextRoundProcess();
    }

    /// <summary>The time is up: input cancelled, and the end request sent with where the ball lies.</summary>
    public override void PlayerTimeOutAniRoutine(bool isOppentTimeout)
    {
        EventManager.ExecuteEvent_TurnState(false);
        GolfFollowCamera.Instance.m_ActiveCamera = false;
        UIPopupPanelManager.Instance.CloseIngameUIPopup();
        panelInGameUI?.CancelInput(false, true);
        var ball = m_CurrBall.IsAlive() ? m_CurrBall : null;
        var pos = ball?._position ?? System.Numerics.Vector3.Zero;
        GolfNetworkManager.Instance.SendEndShootOutChallengeReq(pos.X, pos.Y, pos.Z, ball?.m_InStageType ?? Galloran.Shared.EBallState.None);
        m_isTimeOut = true;
        StartProcessTurnRoutine();
    }

    /// <summary>Nothing follows the one shot.</summary>
    protected override void NextStroke()
    {
        UIPopupPanelManager.Instance.CloseTouchDefence();
        PlayRound(false);
    }

    /// <summary>The pause screen's quit: the leave request, whose reply ends the try.</summary>
    public void OnQuitPause() => GolfNetworkManager.Instance.SendLeaveShootOutChallengeReq();

    /// <summary>The challenge HUD's and the reward popup's quit: leaves on the next frame, once however often asked.</summary>
    public void OnQuitReward()
    {
        CancelCall(QuitCall);
        ScheduleCall(QuitCall, 0f);
    }

    /// <summary>The scheduled quit.</summary>
    public void IvkQuit() => OnLeaveChallenge();

    /// <summary>Leaves the try for the challenge selection.</summary>
    public void OnLeaveChallenge()
    {
        CancelCall(QuitCall);
        PhaseManager.Instance.MovePhaseDirectChallengeSelect();
    }
}

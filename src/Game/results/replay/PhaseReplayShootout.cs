/*
 * Plays a recorded shoot-out's extra strokes on the turn loop inherited from PhaseReplay,
 * replacing the opening, ball choice, stroke result and ending. Entry turns on the round's
 * shoot-out flag and starts the opening routine, which places the golfers at the shoot-out point
 * and calls the inherited PlayRound. PlayRound calls back into ChooseBall and
 * ActivateBallSelectFlag, and the inherited turn routine reads IsShootOutBanner. After each stroke
 * ProcessingTurnRoutine shows the outcome, and NextOrEnd picks another stroke or GameEnd. Nothing
 * here clears the flag; PhaseReplay's ResetRegularRound does so when a regular replay opens.
 */
using System.Collections;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Engine.Core;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;

namespace GolfGame.Game.Results.Replay;

/// <summary>
/// The replay of a recorded shoot-out: each golfer's extra stroke from the shoot-out tee, after the draw result of a
/// whole replay (match screen kept) or alone when the chosen turn is a shoot-out turn (hole intro first). It always
/// ends in the replay result phase.
/// </summary>
/// <remarks>Main thread only; it overrides only what differs from <see cref="PhaseReplay"/>.</remarks>
public class PhaseReplayShootout : PhaseReplay
{
    /// <inheritdoc />
    public override void OnEnter()
    {
        m_isGameEnd = false;
        var round = RoundManager.Instance;
        round.m_isShootOut = true;
        if (panelInGameUI is { IsActive: true })
        {
            round.SetActiveRound(true, false);
        }
        else
        {
            round.SetActiveRound(true, true);
            var popups = UIPopupPanelManager.Instance;
            popups.Play(panelInGameUI);
            popups.Play(TemplateManager.panelPause, UIPopupLevel.Top);
            // A report's single shoot-out stroke starts here, so the reviewer's bar opens here too.
            if (ReplayManager.Instance.ReplayType == CommonDefine.ReplayType.Report)
                popups.Play(TemplateManager.panelReportReplayInGame, UIPopupLevel.Top);
        }

        // The base OnEnter is not called, so both handlers are registered here; the inherited
        // OnLeave removes them.
        EventManager.SetEvent_AIUserTimeOut(OnNotifyPlayTurnTimeOut, true);
        EventManager.SetEvent_AIUserLeave(OnNotifyPlayLeave, true);
        StopPhaseRoutines();
        StartRoutine(StartGameRoutine());
    }

    /// <inheritdoc />
    protected override IEnumerator StartGameRoutine()
    {
        var replays = ReplayManager.Instance;
        var players = GolfPlayerManager.Instance;
        var round = RoundManager.Instance;
        var camera = GolfFollowCamera.Instance;
        var screen = panelInGameUI;
        // The chosen turn is set before the golfers are placed, with true where PhaseReplay passes
        // false for a regular turn.
        if (replays.IsReplayOneTurn)
            players.SetTurn(replays.ReplaySelectTurn, true);
        players.InitPlayerPostion(round.GetShootoutPoint(), 0, false);
        players.InitShootoutGameInfo();
        GolfAccountManager.Instance.StartRound();
        if (replays.IsReplayOneTurn)
        {
            foreach (var step in FlyOverAndIntro(players.GetPlayerOrder(1)))
                yield return step;
            players.ReplayRefershShootoutOrderIndex();
        }
        else
        {
            screen?.SetProfile(players.GetPlayerOrder(0), players.GetPlayerOrder(1));
            yield return null;
            // Runs after the profiles are filled, as in the single-turn branch, and before
            // NextPlayer, so the next golfer is picked with the refreshed order.
            players.ReplayRefershShootoutOrderIndex();
            players.NextPlayer(false, true);
            camera.StartGame();
        }

        // PlayRound hands this id to ClearForNextTurn before it picks a golfer; 0 is also the
        // value it uses for no golfer.
        m_CurrPID = 0;
        PlayRound(false);
        StartUpdateRoutine();
    }

    /// <inheritdoc />
    protected override void ChooseBall(GolfPlayerManager players, out bool isBallSelectOpen, out bool isBallSelectAble)
    {
        if (m_CurrPlayer is null or { m_AIType: CommonDefine.AITypes.Tutorial or CommonDefine.AITypes.UserData })
        {
            // The field is cleared too, because the turn routine copies it to the ball popup's
            // IsOpenAble.
            isBallSelectOpen = isBallSelectAble = m_isBallSelectAble = false;
            return;
        }

        isBallSelectOpen = m_CurrPlayer.GetEquippedBallID() != m_CurrPlayer.m_PrevBallID;
        // Unlike a regular hole, the first round alone offers no choice. With an unchanged ball, a
        // previous lie of Water gives able without open, and the turn routine then calls
        // ShowBallAction.
        isBallSelectAble = isBallSelectOpen || m_CurrBall is { m_PrevInStageType: EBallState.OB or EBallState.OBBottom or EBallState.Water };
        m_isBallSelectAble = isBallSelectAble || CommonDefine.IsBallSwapBtnEnable;
    }

    /// <inheritdoc />
    protected override bool ActivateBallSelectFlag(bool isBallSelectOpen, bool isBallSelectAble) => isBallSelectOpen;

    /// <inheritdoc />
    protected override bool IsShootOutBanner => true;

    /// <inheritdoc />
    protected override void OnTurnStarted() => UIPopupPanelManager.Instance.SetVisibleEmoticonAndClanChatButton(true);

    /// <inheritdoc />
    protected override IEnumerator ProcessingTurnRoutine()
    {
        var players = GolfPlayerManager.Instance;
        var screen = panelInGameUI;
        var hasBall = m_CurrBall.IsAlive();
        var hasGolfer = m_CurrPlayer.IsAlive();
        // Must come before the IsHoleIn tests below: a holed ball skips the result intro and gets
        // the player result instead.
        MarkHoleIn(players);
        if (m_isTimeOut)
        {
            foreach (var step in TimeOverAndBallBack(players.GetCurrRound()))
                yield return step;
        }
        else if (hasGolfer && !m_CurrPlayer!.IsHoleIn && hasBall)
        {
            var ball = m_CurrBall!;
            var rest = RoundManager.Instance.GetHoleRestDistance(ball._position, true);
            // Only out-of-bounds and water lies use the regular intro with the driving distance.
            // Without a screen the length is null and the wait is 0.
            var length = ball.m_InStageType is EBallState.OB or EBallState.OBBottom or EBallState.Water
                ? screen?.SetResultIntro(rest, ball.GetDrivingDistance(), ball.m_InStageType, 0f, ball.m_PrevInStageType)
                : screen?.SetShootoutResultIntro(rest, ball.m_InStageType, 0f, ball.m_PrevInStageType);
            foreach (var step in WaitGameSeconds(length ?? 0f))
                yield return step;
        }

        if (players.CheckHoleIn())
        {
            if (hasGolfer && m_CurrPlayer!.IsHoleIn)
            {
                foreach (var step in WaitGameSeconds(screen?.ShowPlayerResult(CommonDefine.PointTable.None, true) ?? 0f))
                    yield return step;
            }

            // PlayRound raises this shield for each stroke; it comes down here once all turns have
            // ended.
            if (players.IsAllTurnEnd())
                UIPopupPanelManager.Instance.RivalTouchDefence(false);
        }

        foreach (var step in NextOrEnd(players, true))
            yield return step;
    }

    /// <summary>Always the result phase: no turn clean-up and no draw result.</summary>
    public override void GameEnd(bool isMatchEnd)
    {
        // The argument is ignored because HasShootoutPart can still be true here: given false, the
        // base version would play the draw result and move to the shoot-out phase again.
        m_isGameEnd = true;
        StopPhaseRoutines();
        PhaseManager.Instance.MovePhaseReplayResult();
    }

    /// <summary>A leave ends the shoot-out replay at once.</summary>
    public override void OnNotifyPlayLeave() => GameEnd(true);
}

/*
 * Runs the result screen's buttons and carries the server's answers back to them. OnClickButtons
 * turns a tapped object into a rematch, a leave or a report, and the leave and report answers
 * return through callbacks on GolfNetworkManager, which RouteLeaveAnswer and RouteReportAnswer
 * hook and UnrouteAnswers unhooks. A leave with a room id waits for a successful answer before
 * Navigate picks the next phase; without a room it navigates at once. The screen's m_step holds an
 * opponent's decline back until the buttons stand.
 */
using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Results;

// The button bar: a paid rematch, the report of a cheating opponent, and leaving for the lobby, the stage choice of
// the mode just played or the friends popup.
public partial class PanelGolfResult
{
    /// <summary>The shortest wait before a recorded opponent declines a rematch.</summary>
    public const float RecordedDeclineMin = 0.5f;

    /// <summary>The longest wait before a recorded opponent declines a rematch.</summary>
    public const float RecordedDeclineMax = 3f;

    /// <summary>
    /// SetBtnStates shows either this bar or objRoot1Btn. OnButtonsShown reads this bar's active
    /// state as the sign that a rematch is on offer.
    /// </summary>
    public SceneObject? objRoot2Btns;
    public SceneObject? objRoot1Btn;
    public UIOnOffButton? btnPlayAgain;
    public UILabel? m_labelRematchEntryFee;
    public SceneObject?[] btnExit = [];
    public SceneObject? btnHack;

    /// <summary>The leave request is out and unanswered; at most one is pending.</summary>
    public bool m_isSendLeaveMatch;

    /// <summary>Shows a player's answer to the rematch on their card; a decline waits for the buttons and then <paramref name="delay"/> seconds.</summary>
    public void SetRematchReady(bool isRematchOK, long pid, float delay)
    {
        if (IsRematchlessKind())
            return;
        // Looks the card up by player id among the live cards; an id without a card here is
        // ignored.
        var card = Array.Find(playerData, c => c.IsAlive() && c.PID == pid);
        if (card is null)
            return;
        // An acceptance appears at once and ignores the delay, while a decline runs as a routine
        // because it has to wait.
        if (isRematchOK)
            card.SetMessageBox(LocalizeUtility.Localize("GolfResultMsg_Rematch"));
        else
            StartRoutine(RadndomMessageRoutine(card, delay));
    }

    /// <summary>Waits for the buttons and <paramref name="delay"/> seconds, then shows that the opponent left.</summary>
    public IEnumerator RadndomMessageRoutine(PlayerData? player, float delay)
    {
        if (!player.IsAlive() || GolfAccountManager.Instance.IsMyPidCheck(player.PID) || IsRematchlessKind())
            yield break;
        // Polls once a frame, and the comparison relies on the order of the Step values. Disabling
        // the rematch button before the bar is set up would be undone by SetBtnStates, which
        // enables it.
        while (m_step < Step.Btns)
            yield return null;
        if (delay > 0f)
            yield return new WaitSeconds(delay);
        // With the opponent gone the button is disabled, and OnClickRematch ignores a disabled
        // button, so no coins are committed to a rematch nobody will join.
        if (btnPlayAgain.IsAlive())
            btnPlayAgain.SetEnable(false);
        // The card is checked again because it may have been destroyed during the waits above.
        if (player.IsAlive())
            player.SetMessageBox(LocalizeUtility.Localize("GolfResultMsg_Leave"));
    }

    /// <summary>Shows the two-button bar with the rematch price, or the leave-only bar.</summary>
    public void SetBtnStates(bool is_rematchable)
    {
        PanelMatchingPlayer.SafeActive(objRoot2Btns, is_rematchable);
        PanelMatchingPlayer.SafeActive(objRoot1Btn, !is_rematchable);
        if (!is_rematchable)
            return;
        // Re-enabled here because an earlier click or decline may have left the button disabled.
        if (btnPlayAgain.IsAlive())
            btnPlayAgain.SetEnable(true);
        if (m_labelRematchEntryFee.IsAlive())
            m_labelRematchEntryFee.Text = UIUtility.GetNumberChange(RoundManager.Instance.NextRematchCost);
    }

    /// <summary>Leaves: tells the server once while the match has a room, then moves on when it agrees.</summary>
    public void ExitPanelResult()
    {
        // A room id of 0 means there is no room to leave, so the screen moves on without asking
        // the server.
        if (RoundManager.Instance.m_MatchRoomID != 0)
        {
            if (m_isSendLeaveMatch)
                return;
            // Set before the send, so that even an answer arriving during the call finds the flag
            // raised and clears it.
            m_isSendLeaveMatch = true;
            GolfNetworkManager.Instance.SendLeaveMatchReq();
            return;
        }
        Navigate();
    }

    /// <summary>The leave answer: success moves on; a failure allows another try.</summary>
    public void OnLeveMatch(bool isSuccess)
    {
        // A refused leave must not lock the player in: the next tap sends again.
        m_isSendLeaveMatch = false;
        // On failure the player stays on this screen with the flag lowered, ready for another tap.
        if (isSuccess)
            Navigate();
    }

    /// <summary>The report answer: the button goes; 0 says the report was taken, any other code shows its error.</summary>
    public void OnReportHackingPlayer(EErrorCode errorCode)
    {
        PanelMatchingPlayer.SafeActive(btnHack, false);
        var popups = UIPopupPanelManager.Instance;
        if (errorCode == EErrorCode.SUCCESS)
        {
            popups.SetNoticePopup(LocalizeUtility.Localize("Hacking_Report_Done"), LocalizeUtility.Localize("ReportHack_Title"), NoticeType.None,
                NoticeButtonType.Ok, null, null, "OK", UIPopupLevel.Top);
        }
        else
            popups.SetNoticeError((int)errorCode);
    }

    private void BindClicks()
    {
        UIOnOffButtonUtil.SetSafeClickEvent(btnPlayAgain, OnClickFunction);
        foreach (var exit in btnExit)
            ButtonEventUtility.SetSafeClickEvent(exit, OnClickFunction);
        // The panel's own object is bound as well, so taps on it reach the same handler as the
        // buttons.
        ButtonEventUtility.SetSafeClickEvent(_sceneObject, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(btnHack, OnClickFunction);
        foreach (var button in new[] { btnOpenVictoryChest_Normal, btnOpenVictoryChestOpenGold_VideoAds, btnOpenVictoryChestOpenVideoAd_VideoAds, btnWatchAd_PopupBonus, btnX_PopupBonus, btnVideoAdCoinX2 })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickFunction);
    }

    /// <summary>
    /// Returns true when the tapped object belongs to this bar, false to let the caller try other
    /// handlers. A disabled rematch button still counts as handled.
    /// </summary>
    private bool OnClickButtons(SceneObject go)
    {
        if (btnPlayAgain.IsAlive() && go == btnPlayAgain.SceneObject)
        {
            OnClickRematch();
            return true;
        }
        // There may be several exit buttons, and a match on a live one is enough to leave.
        if (Array.Exists(btnExit, e => e.IsAlive() && e == go))
        {
            ExitPanelResult();
            return true;
        }
        if (go == btnHack)
        {
            OnClickReport();
            return true;
        }
        return false;
    }

    private void OnClickRematch()
    {
        if (!btnPlayAgain.IsAlive() || !btnPlayAgain.IsEnabled)
            return;
        // Disabled before the cost check and the request, so a second quick tap stops at the guard
        // above and cannot send twice. Only the branch for missing coins enables it again.
        btnPlayAgain.SetEnable(false);
        int price = RoundManager.Instance.NextRematchCost;
        if (price <= 0)
            return;
        if (ShopManager.Instance.ValidCostCheck(ECostType.Coin, price))
        {
            // The player's own acceptance goes on their card right away, without waiting for the
            // server.
            SetRematchReady(true, GolfAccountManager.Instance.PID, 0f);
            GolfNetworkManager.Instance.SendRematchReq();
        }
        else
        {
            ShopManager.Instance.ShowEnoughPopup(ECostType.Coin);
            btnPlayAgain.SetEnable(true);
        }
    }

    private void OnClickReport()
    {
        // A report needs both a rival and a field id above 0; otherwise the tap does nothing.
        var rival = GolfPlayerManager.Instance.GetRivalPlayer();
        long field = RoundManager.Instance.m_FieldID;
        if (rival is null || field <= 0)
            return;
        // The ids are captured now, so a confirmation given later still names the match this popup
        // was opened for. Cancelling sends nothing.
        long rivalID = rival.m_PID;
        UIPopupPanelManager.Instance.SetNoticePopup(LocalizeUtility.Localize("Hacking_Report_Desc"), LocalizeUtility.Localize("ReportHack_Title"), NoticeType.None,
            NoticeButtonType.CancelOk, () => GolfNetworkManager.Instance.SendReportHackingPlayerReq(rivalID, field), null, "OK", UIPopupLevel.Top);
    }

    private void OnButtonsShown()
    {
        // Uses the same field id condition as OnClickReport, so the button is not offered where
        // its tap would do nothing.
        PanelMatchingPlayer.SafeActive(btnHack, RoundManager.Instance.m_FieldID > 0);
        // An AI rival sends no answer of its own, so a decline is staged for it. If the draw is
        // 1.2, the leave message comes 1.2 seconds after the buttons stand, and the rematch button
        // is disabled just before it.
        if (objRoot2Btns.IsAlive() && objRoot2Btns.ActiveSelf && GolfPlayerManager.Instance.GetRivalPlayer() is { IsAI: true } rival)
            SetRematchReady(false, rival.m_PID, Host.Random.Range(RecordedDeclineMin, RecordedDeclineMax));
    }

    private static bool IsRematchOffered()
    {
        var round = RoundManager.Instance;
        // All three must hold: with a valid type and price but 0 rematches remaining, for example,
        // the result is false.
        return round.RematchType != 0 && round.RemainRematchCnt >= 1 && round.NextRematchCost > 0;
    }

    /// <summary>
    /// Arena, golden challenge and kingdom matches show no rematch answers, neither acceptance nor
    /// decline.
    /// </summary>
    private static bool IsRematchlessKind()
    {
        var players = GolfPlayerManager.Instance;
        return players.IsArenaMatch() || players.IsGoldenChallengeMatch() || players.IsKingdomMatch();
    }

    private void RouteLeaveAnswer()
    {
        // Assigned, not added, so this screen becomes the sole receiver of the leave answer. The
        // flag is lowered too, because one left from an earlier visit would block the first tap on
        // exit.
        GolfNetworkManager.Instance.OnSendLeaveMatchReqCallback = OnLeveMatch;
        m_isSendLeaveMatch = false;
        EnterChest();
    }

    private void RouteReportAnswer()
    {
        var hub = GolfNetworkManager.Instance;
        // Removing before adding keeps a single subscription when this runs twice; otherwise one
        // answer would open two popups.
        hub.OnReportHackingPlayerCallback -= OnReportHackingPlayer;
        hub.OnReportHackingPlayerCallback += OnReportHackingPlayer;
        PanelMatchingPlayer.SafeActive(btnHack, false);
    }

    private void UnrouteAnswers()
    {
        // The leave callback has one receiver and is cleared outright, while the report callback
        // may have other subscribers, so only this screen's handler is removed.
        var hub = GolfNetworkManager.Instance;
        hub.OnSendLeaveMatchReqCallback = null;
        hub.OnReportHackingPlayerCallback -= OnReportHackingPlayer;
    }

    /// <summary>
    /// Chooses the next phase in order: a tutorial round goes to the main phase; an unlocked stage
    /// goes straight to stage select with no mode flags; otherwise the mode just played decides.
    /// </summary>
    private static void Navigate()
    {
        var phases = PhaseManager.Instance;
        var round = RoundManager.Instance;
        var players = GolfPlayerManager.Instance;
        if (round.m_isTutorialMap != CommonDefine.TutorialRoundType.None)
        {
            phases.MovePhaseMain();
            return;
        }
        if (!GolfAccountManager.Instance.IsUnlockStage())
        {
            // Each mode raises its own pair of flags before the shared move to stage select below,
            // so they are already set when that phase begins.
            if (players.IsTournamentMatch())
            {
                TournamentManager.Instance.m_isTournamentStageSelectMove = true;
                TournamentManager.Instance.m_isTournamentStageSelecPanelOn = true;
            }
            else if (players.IsGoldenChallengeMatch())
            {
                GoldenChallengeManager.Instance.IsGoldenChallengeStageSelectMove = true;
                GoldenChallengeManager.Instance.IsGoldenChallengeMainPanelOn = true;
            }
            else if (players.IsKingdomMatch())
            {
                KingdomManager.Instance.IsKingdomStageSelectMove = true;
                KingdomManager.Instance.IsKingdomMainPanelOn = true;
            }
            else if (players.IsArenaMatch())
            {
                ArenaManager.Instance.IsArenaStageSelectMove = true;
                ArenaManager.Instance.IsArenaStageSelecPanelOn = true;
            }
            else
            {
                // A match of none of these modes skips stage select: it returns to the friends
                // popup if that is exposed, else to the main phase.
                if (players.IsSocialPopupExposed())
                    phases.MovePhaseDirectSocial();
                else
                    phases.MovePhaseMain();
                return;
            }
        }
        phases.MovePhaseDirectStageSelect();
    }
}

/*
 * Runs the pause popup as a small state machine: m_step names the pane shown, and ChangeStep sets
 * it and switches the pane roots. Wake sends the buttons to OnClickFunction, which moves to
 * another step, flips the effect sound or leaves the match. Leaving differs by kind: a replay
 * moves to its result phase, a challenge runs m_callback, an arena match sends its own request,
 * and the others go through LeaveMatch. Against another player LeaveMatch only asks the server,
 * and OnLeaveAnswer takes the reply. OnIn resets the popup to the bare pause button, and OnOut
 * drops the challenge callback.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Social;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;
using VORN.ReferenceTable;

namespace GolfGame.Game.Match;

/// <summary>
/// The match's pause popup: the pause button during play, the settings pane with the effect-sound switch and what a
/// forfeit costs, and the forfeit confirmation of each match kind, whose confirm leaves the match as that kind must.
/// </summary>
/// <remarks>Main thread only. It stays in for the whole match, on the top popup level.</remarks>
public class PanelPopupGolfPause : UIPopupPanel
{
    /// <summary>The pane shown.</summary>
    public enum Step
    {
        /// <summary>
        /// No pane is open and only the pause button may show; in this state the back key opens a
        /// pane instead of closing one.
        /// </summary>
        None = 0,
        Setting = 1,
        TournamentSetting = 2,
        ConfirmExit = 3,
        /// <summary>
        /// Reached straight from the pause button as well as from forfeit, so unlike the other
        /// confirmations it cannot count on a settings pane being open.
        /// </summary>
        ConfirmReplayExit = 4,
        ConfirmChallengeExit = 5,
        ConfirmTournamentExit = 6,
        ConfirmGoldenChallengeExit = 7,
        ConfirmKingdomExit = 8,
        ConfirmArenaExit = 9,
    }

    public SceneObject? btnSetting;
    /// <summary>
    /// A click on one of these closes whatever pane is open. The array starts empty, so the loops
    /// and searches over it work before it is filled.
    /// </summary>
    public SceneObject?[] btnCancels = [];
    public UIPanel? panelSetting;
    public SceneObject? objRootSettingIngame;
    public SceneObject? btnForfeit;
    public UIOnOffButton? scriptBtnSndEff;
    public SceneObject? objCheatCollision;
    public SceneObject? objRootTournamentSettingIngame;
    public SceneObject? btnTournamentForfeit;
    public UIOnOffButton? scriptTournamentBtnSndEff;
    public SceneObject? objTournamentCheatCollision;
    public UILabel? labelTournamentSettingInfo;
    public SceneObject? objRootConfirmExit;
    public SceneObject? btnBack;
    public UILabel? labelTrophy;
    public UILabel? labelCoin;
    public SceneObject? m_BtnQuit;
    public SceneObject? m_objRootReplayExit;
    public SceneObject? m_btnReplayBack;
    public SceneObject? m_btnReplayQuit;
    public SceneObject? objRootChallengeExit;
    public SceneObject? btnChallengeQuit;
    public SceneObject? btnChallengeBack;
    public SceneObject? objRootTournamentExit;
    public SceneObject? btnTournamentQuit;
    public SceneObject? btnTournamentBack;
    public UILabel? labelTournamentInfo;
    public SceneObject? objRootGoldenChallengeExit;
    public SceneObject? btnGoldenChallengeQuit;
    public SceneObject? btnGoldenChallengeBack;
    public SceneObject? objRootKingdomExit;
    public SceneObject? btnKingdomQuit;
    public SceneObject? btnKingdomBack;
    public UILabel? labelKingdomQuitInfo;
    public SceneObject? objRootArenaExit;
    public SceneObject? btnArenaQuit;
    public SceneObject? btnArenaBack;
    /// <summary>
    /// Written by ChangeStep; assigning it directly would leave the panes on screen out of step
    /// with it.
    /// </summary>
    public Step m_step;
    /// <summary>
    /// Run by the challenge's quit button, which does nothing while this is null. OnOut clears it,
    /// so it has to be set again after the popup has gone out.
    /// </summary>
    public Action? m_callback;

    /// <summary>The depth of the pause popup's settings panel, over which in-match popups open.</summary>
    public static int GetPauseDepth()
    {
        // Asks for the manager through the accessor that may return null and stops there, so the
        // depth query needs no manager to exist. The result is also 0 when the popup or its panel
        // is missing.
        if (TemplateManager.Instance_noneCreate is null)
            return 0;
        return TemplateManager.panelPause?.panelSetting?.Depth ?? 0;
    }

    /// <inheritdoc />
    protected override void Wake()
    {
        // The single buttons share one handler, which tells them apart by object. A new button
        // needs an entry here and a branch in OnClickFunction; with only one of the two, its click
        // does nothing.
        foreach (var button in new[]
                 {
                     btnSetting, btnForfeit, scriptBtnSndEff?.SceneObject, btnBack, m_BtnQuit, m_btnReplayQuit, m_btnReplayBack,
                     btnChallengeQuit, btnChallengeBack, btnGoldenChallengeQuit, btnGoldenChallengeBack, btnKingdomQuit,
                     btnKingdomBack, btnArenaQuit, btnArenaBack, btnTournamentQuit, btnTournamentBack,
                     scriptTournamentBtnSndEff?.SceneObject, btnTournamentForfeit,
                 })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickFunction);
        foreach (var cancel in btnCancels)
            ButtonEventUtility.SetSafeClickEvent(cancel, OnClickFunction);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        // Undoes a HideOptionBtn from before, so the popup comes in with its button showing.
        ShowOptionBtn();
        // Closes any pane left open when the popup last went out.
        ChangeStep(Step.None);
        // The stake is worked out here, once per entry, while the coin text is refreshed each time
        // the settings open.
        if (labelTrophy is not null)
            labelTrophy.Text = TrophiesAtStake();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        // The callback belongs to the challenge that set it; kept longer, it could run in a later
        // match.
        m_callback = null;
    }

    /// <summary>The pause button rides over the match screen; only its panes, which bring their own dim, cover the screen.</summary>
    public override bool IsModal => false;

    /// <summary>The back key: closes a shown pane, or opens the settings unless the player is aiming.</summary>
    public override void OnBackButton()
    {
        if (m_step != Step.None)
        {
            ChangeStep(Step.None);
            return;
        }

        var players = GolfPlayerManager.Instance;
        // Opening is refused only when all of this holds: the match is no replay, the current
        // player is this account's, and the input screen is taking updates. During an opponent's
        // turn the settings therefore still open.
        if (!players.IsReplayMatch() && players.GetCurrentPlayer() is { } current && current.m_PID == GolfAccountManager.Instance.m_PID
            && TemplateManager.panelInGameUI is { IsUpdateInputUI: true })
            return;
        // A replay also gets the plain settings here, whereas the pause button takes it straight
        // to its exit confirmation. Its forfeit button then reaches that confirmation through
        // ForfeitStep.
        ChangeStep(players.IsTournamentMatch() ? Step.TournamentSetting : Step.Setting);
    }

    /// <summary>As the back key: the application came back, or the back key hit the opponent-turn shield.</summary>
    public void Show() => OnBackButton();

    /// <summary>Hides the pause button.</summary>
    public void HideOptionBtn() => UITools.SetActive(btnSetting, false);

    /// <summary>Shows the pause button.</summary>
    public void ShowOptionBtn() => UITools.SetActive(btnSetting, true);

    /// <summary>What the shoot-out challenge's confirm calls.</summary>
    public void SetQuitCallback(Action? action) => m_callback = action;

    /// <summary>Shows <paramref name="step"/>'s pane.</summary>
    public void ChangeStep(Step step)
    {
        // The None and two settings steps set every pane root, so they can follow any step. The
        // confirmations switch only what differs from the settings pane before them, and a
        // confirmation opened from elsewhere must turn on what it needs itself.
        m_step = step;
        switch (step)
        {
            case Step.None:
                UITools.SetActive(panelSetting?.SceneObject, false);
                UITools.SetActive(objRootSettingIngame, false);
                UITools.SetActive(objRootTournamentSettingIngame, false);
                HideConfirmations();
                break;
            case Step.Setting:
                UITools.SetActive(panelSetting?.SceneObject, true);
                UITools.SetActive(objRootSettingIngame, true);
                UITools.SetActive(objRootTournamentSettingIngame, false);
                HideConfirmations();
                if (labelCoin is not null)
                    labelCoin.Text = UIUtility.GetNumberChange(RoundManager.Instance.StageEntryFee);
                // The sound state is read again at each opening, because the tournament pane's
                // switch changes the same setting.
                scriptBtnSndEff?.SetEnable(AudioManager.Instance.IsAudioPlayable(CommonDefine.ePlayerPrefType.SoundSfx));
                break;
            case Step.TournamentSetting:
                UITools.SetActive(panelSetting?.SceneObject, true);
                UITools.SetActive(objRootTournamentSettingIngame, true);
                UITools.SetActive(objRootSettingIngame, false);
                HideConfirmations();
                scriptTournamentBtnSndEff?.SetEnable(AudioManager.Instance.IsAudioPlayable(CommonDefine.ePlayerPrefType.SoundSfx));
                SetTournamentText(labelTournamentSettingInfo);
                break;
            case Step.ConfirmExit:
                // panelSetting is not touched: it is still on from the settings step, and this
                // root takes the place of the settings root.
                UITools.SetActive(objRootConfirmExit, true);
                UITools.SetActive(objRootSettingIngame, false);
                break;
            case Step.ConfirmReplayExit:
                // Turns the panel on itself, since this step can come directly from None, where
                // the panel is off.
                UITools.SetActive(panelSetting?.SceneObject, true);
                UITools.SetActive(m_objRootReplayExit, true);
                UITools.SetActive(objRootSettingIngame, false);
                UITools.SetActive(objRootConfirmExit, false);
                break;
            case Step.ConfirmChallengeExit:
                UITools.SetActive(objRootChallengeExit, true);
                UITools.SetActive(objRootSettingIngame, false);
                break;
            case Step.ConfirmTournamentExit:
                UITools.SetActive(objRootTournamentExit, true);
                // The tournament has its own settings root, so that one is hidden here instead of
                // the ordinary one.
                UITools.SetActive(objRootTournamentSettingIngame, false);
                SetTournamentText(labelTournamentInfo);
                break;
            case Step.ConfirmGoldenChallengeExit:
                UITools.SetActive(objRootGoldenChallengeExit, true);
                UITools.SetActive(objRootSettingIngame, false);
                break;
            case Step.ConfirmKingdomExit:
                UITools.SetActive(objRootKingdomExit, true);
                UITools.SetActive(objRootSettingIngame, false);
                SetKingdomText(labelKingdomQuitInfo);
                break;
            case Step.ConfirmArenaExit:
                UITools.SetActive(objRootArenaExit, true);
                UITools.SetActive(objRootSettingIngame, false);
                break;
        }
    }

    /// <summary>Every button's click, the first matching button acting.</summary>
    public void OnClickFunction(SceneObject go)
    {
        // Back buttons return to the pane they were opened from: the tournament's to its own
        // settings, the others to the plain settings, and the replay's to None. Cancel buttons are
        // looked up last.
        var players = GolfPlayerManager.Instance;
        // Replay is tested before tournament, so a replayed tournament match gets the replay's
        // exit and not the tournament settings.
        if (go == btnSetting)
            ChangeStep(players.IsReplayMatch() ? Step.ConfirmReplayExit : players.IsTournamentMatch() ? Step.TournamentSetting : Step.Setting);
        else if (go == btnForfeit)
            ChangeStep(ForfeitStep(players));
        else if (go == scriptBtnSndEff?.SceneObject)
            FlipSound(scriptBtnSndEff);
        else if (go == btnBack)
            ChangeStep(Step.Setting);
        else if (go == m_BtnQuit)
            LeaveMatch();
        else if (go == m_btnReplayQuit)
            PhaseManager.Instance.MovePhaseReplayResult();
        else if (go == m_btnReplayBack)
            ChangeStep(Step.None);
        else if (go == btnChallengeQuit)
            m_callback?.Invoke();
        else if (go == btnChallengeBack)
            ChangeStep(Step.Setting);
        else if (go == btnGoldenChallengeQuit)
            LeaveMatch();
        else if (go == btnGoldenChallengeBack)
            ChangeStep(Step.Setting);
        else if (go == btnKingdomQuit)
            LeaveMatch();
        else if (go == btnKingdomBack)
            ChangeStep(Step.Setting);
        else if (go == btnArenaQuit)
            GolfNetworkManager.Instance.SendCancelArenaReq();
        else if (go == btnArenaBack)
            ChangeStep(Step.Setting);
        else if (go == btnTournamentQuit)
            LeaveMatch();
        else if (go == btnTournamentBack)
            ChangeStep(Step.TournamentSetting);
        else if (go == scriptTournamentBtnSndEff?.SceneObject)
            FlipSound(scriptTournamentBtnSndEff);
        else if (go == btnTournamentForfeit)
            ChangeStep(Step.ConfirmTournamentExit);
        else if (Array.IndexOf(btnCancels, go) >= 0)
            ChangeStep(Step.None);
    }

    private static Step ForfeitStep(GolfPlayerManager players)
    {
        // Tested before the match type, which would otherwise decide: a replay whose type is Arena
        // must give the replay's exit, not the one that sends an arena request.
        if (players.IsReplayMatch())
            return Step.ConfirmReplayExit;
        // Types without a case of their own share the plain confirmation. The tournament's forfeit
        // button does not come through here; it goes straight to its confirmation.
        return players.m_MatchType switch
        {
            CommonDefine.MatchTypes.Challenge => Step.ConfirmChallengeExit,
            CommonDefine.MatchTypes.GoldenChallenge => Step.ConfirmGoldenChallengeExit,
            CommonDefine.MatchTypes.Kingdom => Step.ConfirmKingdomExit,
            CommonDefine.MatchTypes.Arena => Step.ConfirmArenaExit,
            _ => Step.ConfirmExit,
        };
    }

    /// <summary>
    /// Flips from the button's own state, then gives the same value to the audio manager, so
    /// picture and sound agree. A switch showing on turns effects off, and the other way round.
    /// </summary>
    private static void FlipSound(UIOnOffButton button)
    {
        var on = !button.m_bEnabled;
        button.SetEnable(on);
        AudioManager.Instance.SetEnable(CommonDefine.ePlayerPrefType.SoundSfx, on);
    }

    // A single game ends here and now; against another player the server ends the match when it has the leave.
    private void LeaveMatch()
    {
        // No server is involved in a single game, so the result phase starts at once and no leave
        // request is sent.
        if (GolfPlayerManager.Instance.IsSingleGame())
        {
            PhaseManager.Instance.MovePhaseGolfResult();
            return;
        }

        var hub = GolfNetworkManager.Instance;
        // Set before the request goes out, so that the handler is in place whenever the answer
        // comes. The confirmation stays on screen until then.
        hub.OnSendLeaveMatchReqCallback = OnLeaveAnswer;
        AIManager.Instance.SendPlayLeaveEvent();
        hub.SendLeaveMatchReq();
    }

    // A refused leave must not strand the player behind a confirmation: the error is shown and the match goes on.
    private void OnLeaveAnswer(bool isSuccess)
    {
        var hub = GolfNetworkManager.Instance;
        // Clears the callback only while it is still this handler, so one set by other code in the
        // meantime survives. Delegates compare by target and method, so the comparison matches the
        // one LeaveMatch stored on this same popup.
        if (hub.OnSendLeaveMatchReqCallback == OnLeaveAnswer)
            hub.OnSendLeaveMatchReqCallback = null;
        // Success needs nothing more here, as the server ends the match.
        if (isSuccess)
            return;
        // The pane closes before the error is shown, so the notice does not end up with the
        // confirmation still open.
        ChangeStep(Step.None);
        UIPopupPanelManager.Instance.SetNoticeError((int)hub.LastLeaveMatchError);
    }

    private void HideConfirmations()
    {
        // Every confirmation root has to be listed here. One left out would stay visible after a
        // cancel or a return to the settings.
        foreach (var root in new[]
                 {
                     objRootConfirmExit, m_objRootReplayExit, objRootChallengeExit, objRootTournamentExit, objRootGoldenChallengeExit,
                     objRootKingdomExit, objRootArenaExit,
                 })
            UITools.SetActive(root, false);
    }

    /// <summary>The trophies a forfeit costs on the current stage: "0" in a friend match or off the stage table.</summary>
    public static string TrophiesAtStake()
    {
        var stageId = RoundManager.Instance.CurrStageID;
        if (GolfPlayerManager.Instance.IsFriendMatch() || !DataManager.Instance.GetGolfStages().TryGetValue(stageId, out var stage))
            return "0";
        // A player cannot lose more than they hold on the stage: with 12 trophies and a loss of 30
        // the text says 12, with 50 it says 30.
        return UIUtility.GetNumberChange(Math.Min(GolfAccountManager.Instance.GetStageTrophyCount(stageId), stage.loseTrophy));
    }

    // What a forfeit costs in the division: its points, and the entry fee where the division charges one.
    private static void SetKingdomText(UILabel? label)
    {
        var kingdom = KingdomManager.Instance;
        // Without a label or a current division the text stays as it was.
        if (label is null || kingdom.CurrentRefKingdomDivision() is not { } division)
            return;
        // A fee below 1 counts as none and picks the text with the points alone. A fee of 500
        // picks the second text, which takes the points first and the formatted fee second.
        long fee = kingdom.GetEntryFee();
        label.Text = fee < 1
            ? LocalizeUtility.LocalizeFormat("PanelPause_KingdomDesc", division.PointLose)
            : LocalizeUtility.LocalizeFormat("PanelPause_KingdomDesc2", division.PointLose, UIUtility.GetNumberChange(fee));
    }

    private static void SetTournamentText(UILabel? label)
    {
        if (label is null)
            return;
        // The ranking's round state is turned into a round ID, and that ID finds the row with the
        // penalty strokes. If no row matches, the label keeps its earlier text.
        var round = TournamentManager.Instance.GetRoundID((int)RankingManager.Instance.GetTournamentRoundState());
        if (CReferenceManager.Instance.FindRefTournamentRound_New(round) is { } row)
            label.Text = string.Format(UIUtility.CultureInfo, LocalizeUtility.Localize("Pause_LabelTournamentDesc2"), row.penaltyStroke);
    }
}

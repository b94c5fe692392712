using System.Collections;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.Sim;
using GolfGame.Game.Social;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>
/// The matching phase between the lobby and a server-run match: shows the matching screen, sends the join request
/// of the match kind and waits. The server's first turn start moves on to the match; a confirmed cancel returns
/// to the lobby.
/// </summary>
/// <remarks>Main thread only; leaving stops the matching routine.</remarks>
public partial class PhaseGolfReady : PhaseBase
{
    /// <summary>The running matching routine.</summary>
    public IEnumerator? m_MatchingRoutine;

    /// <summary>Where the matching stands.</summary>
    public CommonDefine.MatchingState m_MatchingState;

    /// <summary>The routine chosen at the last entry, by name.</summary>
    public string ChosenRoutine { get; private set; } = string.Empty;

    /// <summary>The lobby destinations set by the last cancel whose owners are still to come, as "Owner.Flag".</summary>
    public List<string> LobbyReturnFlags { get; } = [];

    private static PanelMatching? panelMatching => TemplateManager.panelMatching;

    /// <inheritdoc />
    public override void OnInit()
    {
    }

    /// <inheritdoc />
    public override void OnEnter()
    {
        LobbyManager.Instance.SetGameState(CommonDefine.GameStateTypes.InGameReady, false);
        EnsureCameraRig();
        m_MatchingState = CommonDefine.MatchingState.None;
        GolfNetworkManager.Instance.ForgetSetUpStep();
        if (panelMatching is { } screen)
            screen.m_CallbackCancel = CancelMatching;
        UIPopupPanelManager.Instance.PlayPopup(panelMatching, false, UIPopupLevel.Bottom);
        var (name, routine) = ChooseRoutine();
        ChosenRoutine = name;
        UtilRoutine.PlayRoutine(ref m_MatchingRoutine, routine, this);
    }

    /// <inheritdoc />
    public override void OnLeave()
    {
        UtilRoutine.ClearRoutine(ref m_MatchingRoutine, this);
        if (panelMatching is { } screen)
            screen.m_CallbackCancel = null;
    }

    /// <summary>Sets the matching state.</summary>
    public void SetMatchingState(CommonDefine.MatchingState state) => m_MatchingState = state;

    // A re-entry beats a friend match, which beats a rematch, which beats the first-match tutorial test.
    private (string Name, IEnumerator Routine) ChooseRoutine()
    {
        if (RoundManager.Instance.IsReEntryMatching)
            return (nameof(ReEntryMatchingRoundRoutine), ReEntryMatchingRoundRoutine());
        if (GolfPlayerManager.Instance.IsFriendMatch())
            return (nameof(FriendMatchingRoundRoutine), FriendMatchingRoundRoutine());
        if (RoundManager.Instance.m_isRematch)
            return (nameof(ReMatchingRoundRoutine), ReMatchingRoundRoutine());
        if (GolfAccountManager.Instance.ValidCompleteMainTutorial(EFTUEStep.FirstStageWithAI, false) != 0)
            return (nameof(MatchingRoundRoutine), MatchingRoundRoutine());
        return (nameof(TutorialMatchingRoutine), TutorialMatchingRoutine());
    }

    /// <summary>Regular, tournament, golden-challenge and kingdom matching: the join request, then the wait.</summary>
    public IEnumerator MatchingRoundRoutine()
    {
        yield return null;
        while (IsScreenAnimating)
            yield return null;
        var players = GolfPlayerManager.Instance;
        var hub = GolfNetworkManager.Instance;
        if (players.IsTournamentMatch())
        {
            hub.SendJoinTournamentMatchReq(TournamentManager.Instance.GetRoundID((int)RankingManager.Instance.GetTournamentRoundState()));
        }
        else if (players.IsGoldenChallengeMatch())
        {
            hub.SendJoinGoldenChallengeMatchReq(GoldenChallengeManager.Instance.StageID());
        }
        else if (players.IsKingdomMatch())
        {
            if (KingdomManager.Instance.StageID() != -1)
                hub.SendJoinKingdomMatchReq(KingdomManager.Instance.StageID());
        }
        else
        {
            hub.SendJoinMatchReq(RoundManager.Instance.CurrStageID);
        }

        foreach (var step in WaitAndLeave(PhaseManager.Instance.MovePhaseDirectStageSelect))
            yield return step;
    }

    /// <summary>A friend match: the friends feature sends the request; a cancel returns to the lobby home.</summary>
    public IEnumerator FriendMatchingRoundRoutine()
    {
        yield return null;
        while (IsScreenAnimating)
            yield return null;
        foreach (var step in WaitAndLeave(PhaseManager.Instance.MovePhaseMain))
            yield return step;
    }

    /// <summary>The player's first match: no cancel button; a cancel records the tutorial step and returns home.</summary>
    public IEnumerator TutorialMatchingRoutine()
    {
        panelMatching?.SetCancelAble(false, false);
        yield return null;
        while (IsScreenAnimating)
            yield return null;
        GolfNetworkManager.Instance.SendJoinMatchReq(RoundManager.Instance.CurrStageID);
        m_MatchingState = CommonDefine.MatchingState.Waiting;
        while (m_MatchingState == CommonDefine.MatchingState.Waiting)
            yield return null;
        if (m_MatchingState == CommonDefine.MatchingState.Cancel)
        {
            GolfNetworkManager.Instance.SendCompleteTutorialReq(EFTUEStep.FirstStageWithAI, false);
            yield return null;
            panelMatching?.PlayAnimation(false);
            while (IsScreenAnimating)
                yield return null;
            PhaseManager.Instance.MovePhaseMain();
        }

        m_MatchingRoutine = null;
    }

    /// <summary>A re-entry: the server drives the resumed match.</summary>
    public IEnumerator ReEntryMatchingRoundRoutine() => WaitForScreenThenSucceed();

    /// <summary>A rematch: the server drives it.</summary>
    public IEnumerator ReMatchingRoundRoutine() => WaitForScreenThenSucceed();

    private IEnumerator WaitForScreenThenSucceed()
    {
        panelMatching?.SetCancelAble(false, false);
        while (IsScreenAnimating)
            yield return null;
        m_MatchingState = CommonDefine.MatchingState.Success;
        m_MatchingRoutine = null;
    }

    private IEnumerable<object?> WaitAndLeave(Action leave)
    {
        // A friend match was asked for before its screen opened: a cancel or a pairing confirmed while the screen
        // played in stands, else the matching would wait for an answer that already came.
        if (m_MatchingState == CommonDefine.MatchingState.None)
            m_MatchingState = CommonDefine.MatchingState.Waiting;
        while (m_MatchingState == CommonDefine.MatchingState.Waiting)
            yield return null;
        panelMatching?.SetCancelAble(false, false);
        if (m_MatchingState != CommonDefine.MatchingState.Cancel)
        {
            m_MatchingRoutine = null;
            yield break;
        }

        panelMatching?.PlayAnimation(false);
        while (IsScreenAnimating)
            yield return null;
        m_MatchingRoutine = null;
        leave();
    }

    private static bool IsScreenAnimating => panelMatching?.IsAnimationPlaying ?? false;

    /// <summary>The matching screen's cancel callback, once the server confirmed the cancel: the lobby is told where to return.</summary>
    public void CancelMatching()
    {
        m_MatchingState = CommonDefine.MatchingState.Cancel;
        // A pairing that came before the matching ended may still be setting the match up.
        GolfNetworkManager.Instance.StopMatchSetUp();
        var players = GolfPlayerManager.Instance;
        LobbyReturnFlags.Clear();
        if (players.IsGoldenChallengeMatch())
        {
            GoldenChallengeManager.Instance.IsGoldenChallengeMainPanelOn = true;
        }
        else if (players.IsKingdomMatch())
        {
            LobbyReturnFlags.Add("Kingdom.IsKingdomMainPanelOn=True");
        }
        else if (players.IsTournamentMatch())
        {
            TournamentManager.Instance.m_isTournamentStageSelectMove = true;
            TournamentManager.Instance.m_isTournamentStageSelecPanelOn = true;
        }
        else
        {
            // The stage-select panel's own list choice and the other modes' flags come with their screens.
            GoldenChallengeManager.Instance.IsGoldenChallengeMainPanelOn = false;
            LobbyReturnFlags.Add("PanelSelectStage.m_curSelectType=SelectStage");
            LobbyReturnFlags.Add("cleared");
        }

        if (DataManager.Instance.GetCommonConfig<int>("IsHideCharacterCosutmeInMatching") == 1)
            players.RefreshAllPlayerVisuals();
    }
}

using System.Collections;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;

namespace GolfGame.Game.Match;

/// <summary>
/// The shoot-out of a match that ended level: each golfer plays one more shot from the shoot-out tee and the server
/// names the winner. The match phase's turn loop, with a shoot-out opening, banner and ending; it always leaves for
/// the result phase.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class PhaseGolfShootout : PhaseGolf
{
    /// <inheritdoc />
    public override void OnEnter()
    {
        m_isGameEnd = false;
        var round = RoundManager.Instance;
        round.m_isShootOut = true;
        var hub = GolfNetworkManager.Instance;
        hub.OnSyncMatchTurnResultCallback = OnSyncMatchTurnResult;
        hub.OnNotifyEndMatchCallback = OnNotifyEndMatch;
        hub.OnOnNotifyEndTournamentMatchCallback = OnNotifyEndTournamemtMatch;
        var popups = UIPopupPanelManager.Instance;
        if (round.m_isForceReEntrRound)
        {
            round.SetActiveRound(true, true);
            popups.HideVisibleEmoticonAndLike();
            popups.HideClanChatButton();
        }
        else
        {
            round.SetActiveRound(true, false);
        }

        // Coming from the match phase these are open already and stay so.
        if (panelInGameUI is { IsActive: false } screen)
            popups.Play(screen);
        if (TemplateManager.panelEmoticon is { IsActive: false } emoticon)
            popups.PlayPopup(emoticon, false, UIPopupLevel.Top);
        if (TemplateManager.panelPause is { IsActive: false } pause)
            popups.PlayPopup(pause, false, UIPopupLevel.Top);
        EventManager.SetEvent_AIUserTimeOut(OnNotifyPlayTurnTimeOut, true);
        StopPhaseRoutines();
        if (round.m_isForceReEntrRound)
            StartReEntryGame();
        else
            StartRoutine(StartGameRoutine());
    }

    /// <summary>The shoot-out's opening: golfers at the shoot-out tee, the turn data reset to one round, then its first turn.</summary>
    protected override IEnumerator StartGameRoutine()
    {
        var players = GolfPlayerManager.Instance;
        players.InitPlayerPostion(RoundManager.Instance.GetShootoutPoint(), 0, false);
        players.InitShootoutGameInfo();
        GolfAccountManager.Instance.StartRound();
        panelInGameUI?.SetProfile(players.GetPlayerOrder(0), players.GetPlayerOrder(1));
        yield return null;
        GolfFollowCamera.Instance.StartGame();
        PlayRound(true);
        StartUpdateRoutine();
    }

    /// <inheritdoc />
    protected override bool IsShootOutBanner => true;

    /// <summary>The shoot-out's turn: as in the match, but a recorded or scripted opponent never chooses a ball.</summary>
    protected override IEnumerator PlayRoundRoutine(bool isBallSelectOpen, bool isBallSelectAble, bool isForceReEntry)
    {
        if (m_CurrPlayer is { m_AIType: CommonDefine.AITypes.Tutorial or CommonDefine.AITypes.UserData })
        {
            isBallSelectOpen = isBallSelectAble = false;
            m_isBallSelectAble = false;
        }

        return base.PlayRoundRoutine(isBallSelectOpen, isBallSelectAble, isForceReEntry);
    }

    /// <summary>The shoot-out always sets up the next turn; the server's end notice ends it.</summary>
    protected override void NextStroke()
    {
        UIPopupPanelManager.Instance.CloseTouchDefence();
        PlayRound(false);
    }

    /// <summary>The shoot-out always leaves for the result.</summary>
    public override void GameEnd(bool isMatchEnd)
    {
        m_isGameEnd = true;
        if (GolfPlayerManager.Instance.IsSingleGame())
            RoundManager.Instance.CalcWinnerPID(true);
        StopPhaseRoutines();
        Startup.PhaseManager.Instance.MovePhaseGolfResult();
    }
}

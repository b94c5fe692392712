using System.Collections;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>
/// The shoot-out of a match that ended level: each golfer plays one more shot from the shoot-out tee and the server
/// names the winner. The match phase's turn loop, with a shoot-out opening, banner and ending; it always leaves for
/// the result phase.
/// </summary>
/// <remarks>Main thread only.</remarks>
public partial class PhaseGolfShootout : PhaseGolf
{
    /// <summary>The running wait for the rival's result in a simultaneous shoot-out.</summary>
    public IEnumerator? m_RivalTurnSyncResultRoutine;

    /// <summary>The current turn has started.</summary>
    public bool m_isPlayRound;

    /// <inheritdoc />
    public override void OnEnter()
    {
        UtilRoutine.ClearRoutine(ref m_RivalTurnSyncResultRoutine, this);
        m_isReEntryShootOutSameTurn = false;
        m_isGameEnd = false;
        var round = RoundManager.Instance;
        round.m_isShootOut = true;
        var hub = GolfNetworkManager.Instance;
        hub.OnSyncMatchTurnResultCallback = OnShootOutTurnResult;
        hub.OnNotifyEndMatchCallback = OnNotifyEndMatch;
        hub.OnOnNotifyEndTournamentMatchCallback = OnNotifyEndTournamemtMatch;
        var popups = UIPopupPanelManager.Instance;
        if (round.m_isForceReEntrRound || round.m_ReEntryFieldPlayerState is EFieldPlayerState.EndTurn or EFieldPlayerState.ReadyToShootOut)
        {
            m_isReEntryShootOutSameTurn = round.IsShootOutSameTurn;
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
            popups.Play(emoticon, UIPopupLevel.Top);
        if (TemplateManager.panelPause is { IsActive: false } pause)
            popups.Play(pause, UIPopupLevel.Top);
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

    /// <inheritdoc />
    protected override void PlayRound(bool isResetFrame)
    {
        m_isPlayRound = false;
        base.PlayRound(isResetFrame);
    }

    /// <inheritdoc />
    protected override void OnTurnStarted() => m_isPlayRound = true;

    /// <summary>
    /// The server's turn result. In a simultaneous shoot-out the rival's waits until its turn is played back here;
    /// a second one while that waits is dropped. Every other result goes the match's way.
    /// </summary>
    public void OnShootOutTurnResult(GS2CProtocolData.CSyncMatchTurnResultReq packet)
    {
        if (RoundManager.Instance.IsShootOutSameTurn && !GolfAccountManager.Instance.IsMyPidCheck(packet.PID))
        {
            if (m_RivalTurnSyncResultRoutine is null)
                UtilRoutine.PlayRoutine(ref m_RivalTurnSyncResultRoutine, SameTurnRivalSyncResultRoutine(packet), this);
            return;
        }

        OnSyncMatchTurnResult(packet);
    }

    /// <summary>The rival's result of a simultaneous shoot-out, applied once its turn runs here, its playback ended and its ball stopped.</summary>
    public IEnumerator SameTurnRivalSyncResultRoutine(GS2CProtocolData.CSyncMatchTurnResultReq packet)
    {
        while (m_CurrPlayer?.m_PID != packet.PID)
            yield return null;
        while (!m_isPlayRound)
            yield return null;
        while (!AIManager.Instance.IsOpponentPlayEnd() || !GolfBallController.Instance.m_isBallStop)
            yield return null;
        m_isTurnResultreq = true;
        RoundManager.Instance.SetMatchTurnResult(packet, OnNotifyPlayTurnTimeOut, StartProcessTurnRoutine, false);
        m_RivalTurnSyncResultRoutine = null;
    }

    /// <summary>As in the match; in a simultaneous shoot-out against a live rival my own turn moves straight on to the rival's.</summary>
    protected override IEnumerator ProcessingTurnRoutine()
    {
        var body = base.ProcessingTurnRoutine();
        while (body.MoveNext())
            yield return body.Current;
        var players = GolfPlayerManager.Instance;
        var round = RoundManager.Instance;
        if (!players.IsMultiGame() || !round.IsShootOutSameTurn || players.m_MatchingAIType != EMatchingAIType.None)
            yield break;
        if (players.m_isMyTurn)
        {
            if (!m_isGameEnd)
                players.NextPlayer(false, false);
        }
        else if (round.IsReEntryMatching && !m_isTurnResultreq && m_CurrPlayer is { } rival)
        {
            // The rival's result went out while this client was away: its shot was played back from the server's
            // record, and what is left is to confirm it.
            GolfNetworkManager.Instance.SendCSyncMatchTurnResultAck(rival.m_PID);
        }
    }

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

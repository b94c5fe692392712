using System.Collections;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.InGame;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>
/// The match phase: plays the regular holes of a server-run match turn by turn, driving the roster, balls, camera,
/// opponent driver and match screen in a fixed order; leaves for the result phase or, when level, the shoot-out.
/// </summary>
/// <remarks>
/// Main thread only. The loop's steps are protected virtual so that the shoot-out and arena phases can reuse it.
/// Leaving deactivates the phase object, which stops every routine it runs.
/// </remarks>
public partial class PhaseGolf : PhaseBase
{
    /// <summary>The longest the turn-result wait lasts, in game seconds.</summary>
    public const float TurnResultWaitSeconds = 10f;

    /// <summary>The longest the end-of-match and draw waits last, in game seconds.</summary>
    public const float EndWaitSeconds = 5f;

    /// <summary>The current turn's processing has finished; the next stroke may start.</summary>
    public bool m_isNextRoundProcess;

    /// <summary>The player whose turn it is; 0 before the first turn.</summary>
    public long m_CurrPID;

    /// <summary>That golfer's ball.</summary>
    public GolfBall? m_CurrBall;

    /// <summary>That golfer.</summary>
    public GolfPlayer? m_CurrPlayer;

    /// <summary>The running turn-processing routine.</summary>
    public IEnumerator? m_ProcessingTurnRoutine;

    /// <summary>The running turn routine.</summary>
    public IEnumerator? m_PlayRoundRoutine;

    /// <summary>The running wait for the server's turn result.</summary>
    public IEnumerator? m_SyncMatchTurnResultRoutine;

    /// <summary>The current turn ended by time-out.</summary>
    public bool m_isTimeOut;

    /// <summary>The server's turn-result request for the current turn has arrived.</summary>
    public bool m_isTurnResultreq;

    /// <summary>The match is over for this phase.</summary>
    public bool m_isGameEnd;

    /// <summary>The ball-select popup may be opened during this turn.</summary>
    public bool m_isBallSelectAble;

    private IEnumerator? m_UpdateRoutine;

    /// <summary>The running end-of-match, draw or leave routine.</summary>
    protected IEnumerator? m_EndRoutine;

    /// <summary>The match screen.</summary>
    protected static PanelInGameUI? panelInGameUI => TemplateManager.panelInGameUI;

    /// <inheritdoc />
    public override void OnInit()
    {
    }

    /// <inheritdoc />
    public override void OnEnter()
    {
        var account = GolfAccountManager.Instance;
        var hub = GolfNetworkManager.Instance;
        account.SetPrevItemInfo();
        if (account.ValidCompleteMainTutorial(EFTUEStep.FirstStageWithAI, false) == 0)
            hub.SendCompleteTutorialReq(EFTUEStep.FirstStageWithAI, false);
        m_isGameEnd = false;
        hub.OnSyncMatchTurnResultCallback = OnSyncMatchTurnResult;
        hub.OnNotifyEndMatchCallback = OnNotifyEndMatch;
        hub.OnReadyToShootOutCallback = OnReadyToShootOut;
        hub.OnOnNotifyEndTournamentMatchCallback = OnNotifyEndTournamemtMatch;
        OpenScreensAndStart();
    }

    /// <summary>The course and the match screen with its panels up, the time-out joined, then the opening or the resumption.</summary>
    protected void OpenScreensAndStart()
    {
        RoundManager.Instance.SetActiveRound(true, true);
        // An opponent shown in the hidden look on the matching stage plays in its own.
        GolfPlayerManager.Instance.RefreshAllPlayerVisuals();
        var popups = UIPopupPanelManager.Instance;
        // The match screen, the emoticon overlay and the pause button stay for the whole match: they open as panels,
        // which the popups each turn closes leave alone.
        popups.Play(panelInGameUI);
        popups.Play(TemplateManager.panelEmoticon, UIPopupLevel.Top);
        popups.Play(TemplateManager.panelPause, UIPopupLevel.Top);
        popups.HideVisibleEmoticonAndLike();
        popups.HideClanChatButton();
        EventManager.SetEvent_AIUserTimeOut(OnNotifyPlayTurnTimeOut, true);
        StopPhaseRoutines();
        if (RoundManager.Instance.IsReEntryMatching)
            StartReEntryGame();
        else
            StartRoutine(StartGameRoutine());
    }

    /// <inheritdoc />
    public override void OnLeave()
    {
        var hub = GolfNetworkManager.Instance;
        hub.OnSyncMatchTurnResultCallback = null;
        hub.OnNotifyEndMatchCallback = null;
        hub.OnReadyToShootOutCallback = null;
        hub.OnOnNotifyEndTournamentMatchCallback = null;
        StopPlayerTurnRoutine();
        RoundManager.Instance.SetActiveRound(false, false);
        EventManager.SetEvent_AIUserTimeOut(OnNotifyPlayTurnTimeOut, false);
    }

    /// <summary>The opening of the match: golfers at the tee, the fly-over, the golfer intro, then the first turn.</summary>
    protected virtual IEnumerator StartGameRoutine()
    {
        var players = GolfPlayerManager.Instance;
        var round = RoundManager.Instance;
        var camera = GolfFollowCamera.Instance;
        players.InitPlayerPostion(round.GetStartPoint(), 0, false);
        GolfAccountManager.Instance.StartRound();
        var screen = panelInGameUI;
        screen?.SetMapInfo(players.m_MatchType, round.CurrMapData);
        screen?.UpdateMatchType(players.m_MatchType, null);
        foreach (var step in FlyOverAndIntro(players.GetPlayerOrder(1)))
            yield return step;
        m_CurrPID = 0;
        PlayRound(true);
        StartUpdateRoutine();
    }

    /// <summary>The fly-over with the profiles (the first golfer's and <paramref name="second"/>), the golfer intro, then the camera's game view.</summary>
    protected IEnumerable<object?> FlyOverAndIntro(GolfPlayer? second)
    {
        var players = GolfPlayerManager.Instance;
        var camera = GolfFollowCamera.Instance;
        var screen = panelInGameUI;
        var flyOver = camera.StartCameraAnimation();
        SetIntroProfiles(screen, players.GetPlayerOrder(0), second);
        screen?.SetPlayIntro(true, flyOver);
        foreach (var step in WaitGameSeconds(flyOver))
            yield return step;
        var intro = camera.StartCharacterAnimation();
        players.GetCurrentPlayer()?.StartActivate();
        screen?.SetPlayLensFlare(true, false);
        foreach (var step in WaitGameSeconds(intro))
            yield return step;
        screen?.SetPlayLensFlare(false, false);
        camera.StartGame();
    }

    /// <summary>What every turn's set-up clears first: popups, the screen's turn state, input, the previous ball, the turn's marks and routines.</summary>
    protected void ClearForNextTurn(long previousPid)
    {
        UIPopupPanelManager.Instance.ClosePopup(false);
        panelInGameUI?.Clear(true);
        InputManager.Instance.ResetInput();
        GolfBallController.Instance.ResetBallState(previousPid, m_isTimeOut);
        m_isNextRoundProcess = false;
        m_isTimeOut = false;
        StopPlayerTurnRoutine();
    }

    /// <summary>Starts the per-physics-step watcher of the match.</summary>
    protected void StartUpdateRoutine() => UtilRoutine.PlayRoutine(ref m_UpdateRoutine, UpdateRoutine(), this);

    /// <summary>Sets <see cref="m_isNextRoundProcess"/>: the turn's processing is done.</summary>
    public void NextRoundProcess() => m_isNextRoundProcess = true;

    /// <summary>Stops the turn-result wait and clears the request mark.</summary>
    public void InitMatchTurnResult()
    {
        UtilRoutine.ClearRoutine(ref m_SyncMatchTurnResultRoutine, this);
        m_isTurnResultreq = false;
    }

    /// <summary>Stops the turn and processing routines.</summary>
    public void StopPlayerTurnRoutine()
    {
        UtilRoutine.ClearRoutine(ref m_PlayRoundRoutine, this);
        UtilRoutine.ClearRoutine(ref m_ProcessingTurnRoutine, this);
    }

    /// <summary>Stops every routine the phase runs and empties their slots.</summary>
    protected void StopPhaseRoutines()
    {
        StopAllRoutines();
        m_PlayRoundRoutine = m_ProcessingTurnRoutine = m_SyncMatchTurnResultRoutine = m_UpdateRoutine = m_EndRoutine = null;
    }

    /// <summary>Waits <paramref name="seconds"/> of game time, a frame at a time.</summary>
    protected static IEnumerable<object?> WaitGameSeconds(float seconds)
    {
        var end = TimeHelper.time + seconds;
        while (TimeHelper.time < end)
            yield return null;
    }

    /// <summary>The end of a tournament match; the same as the end of any match.</summary>
    public void OnNotifyEndTournamemtMatch(GS2CProtocolData.CNotifyEndTournamentMatchInfo packet)
    {
        if (packet.MatchResultInfos is { } list && !list.Exists(r => r is { IsLeft: true }))
            UtilRoutine.PlayRoutine(ref m_EndRoutine, PlayResutRoutin(), this);
        else
            GameEnd(true);
    }
}

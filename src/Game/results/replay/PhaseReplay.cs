using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Results.Replay;

/// <summary>
/// The replay's play phase: plays a recorded match back on the match turn loop, every stroke behind the rival-turn
/// shield and driven by the recorded turns; nothing is sent to the game server. A record with a playable shoot-out
/// shows the draw result after the last hole and goes on in the shoot-out replay phase.
/// </summary>
/// <remarks>
/// Main thread only. The match phase's turn loop with the replay's own steps: the watcher, the slots and the time-out
/// are the match phase's; the opening, stroke set-up, turn routine, shot processing, game end and leave are replaced
/// here, each protected virtual for the shoot-out and arena replays. Leaving deactivates the phase, which stops its routines.
/// </remarks>
public class PhaseReplay : PhaseGolf
{
    /// <summary>The longest the draw interlude is waited for, in game seconds.</summary>
    public const float DrawWaitSeconds = EndWaitSeconds;

    /// <inheritdoc />
    public override void OnEnter()
    {
        m_isGameEnd = false;
        RoundManager.Instance.SetActiveRound(true, true);
        var popups = UIPopupPanelManager.Instance;
        popups.Play(panelInGameUI);
        popups.Play(TemplateManager.panelPause, UIPopupLevel.Top);
        if (ReplayManager.Instance.ReplayType == CommonDefine.ReplayType.Report)
            popups.Play(TemplateManager.panelReportReplayInGame, UIPopupLevel.Top);
        EventManager.SetEvent_AIUserTimeOut(OnNotifyPlayTurnTimeOut, true);
        EventManager.SetEvent_AIUserLeave(OnNotifyPlayLeave, true);
        StopPhaseRoutines();
        StartRoutine(StartGameRoutine());
    }

    /// <inheritdoc />
    public override void OnLeave()
    {
        StopPlayerTurnRoutine();
        RoundManager.Instance.SetActiveRound(false, false);
        EventManager.SetEvent_AIUserTimeOut(OnNotifyPlayTurnTimeOut, false);
        EventManager.SetEvent_AIUserLeave(OnNotifyPlayLeave, false);
    }

    /// <summary>
    /// Puts the round back in its regular state: a replay played again after a shoot-out would otherwise start with the
    /// shoot-out flag on, one round and the golfers in their shoot-out order.
    /// </summary>
    protected virtual void ResetRegularRound()
    {
        var round = RoundManager.Instance;
        var players = GolfPlayerManager.Instance;
        round.m_isShootOut = false;
        players.MaxRound = round.GetMaxRound();
        if (ReplayManager.Instance.CurrReplayData?.MatchPlayRecordInfos is { } records)
        {
            foreach (var record in records)
            {
                if (record is not null && players.GetPlayer(record.PID) is { } golfer)
                    golfer.m_OrderIndex = record.TurnIndex;
            }
            players.SortPlayerList();
        }
    }

    /// <summary>The opening: golfers at the tee, the fly-over, the golfer intro, then the first stroke.</summary>
    protected override IEnumerator StartGameRoutine()
    {
        var replays = ReplayManager.Instance;
        var players = GolfPlayerManager.Instance;
        var round = RoundManager.Instance;
        ResetRegularRound();
        if (replays.IsReplayOneTurn)
            players.SetTurn(replays.ReplaySelectTurn, false);
        players.InitPlayerPostion(round.GetStartPoint(), 0, false);
        GolfAccountManager.Instance.StartRound();
        var screen = panelInGameUI;
        screen?.SetMapInfo(players.m_MatchType, round.CurrMapData);
        screen?.UpdateMatchType(players.m_MatchType, null);
        foreach (var step in FlyOverAndIntro(players.GetPlayerOrder(1)))
            yield return step;
        m_CurrPID = 0;
        PlayRound(false);
        StartUpdateRoutine();
    }

    /// <summary>Sets up and starts the next stroke (the argument is not used).</summary>
    protected override void PlayRound(bool isResetFrame)
    {
        LobbyManager.Instance.SetGameState(CommonDefine.GameStateTypes.InGame, false);
        AIManager.Instance.StartPlayRound();
        var popups = UIPopupPanelManager.Instance;
        popups.HideVisibleEmoticonAndLike();
        popups.HideClanChatButton();
        ClearForNextTurn(m_CurrPID);

        var players = GolfPlayerManager.Instance;
        m_CurrPlayer = players.NextPlayerSetting();
        m_CurrPID = m_CurrPlayer?.m_PID ?? 0;
        m_CurrBall = GolfBallController.Instance.GetGolfBall(m_CurrPID);
        m_CurrPlayer?.RefreshBallItem();
        AIManager.Instance.SetPlayRound(m_CurrPlayer);

        ChooseBall(players, out var isBallSelectOpen, out var isBallSelectAble);
        LogTurnSetUp(players);
        SetTurnWind(players);

        var account = GolfAccountManager.Instance;
        players.m_isMyTurn = m_CurrPlayer is not null && (ReplayManager.Instance.IsClanReplay
            ? ReplayManager.Instance.IsClanSharedPidCheck(m_CurrPID)
            : account.IsMyPidCheck(m_CurrPID));
        // The viewer only watches: its own recorded strokes are shielded like the opponent's.
        popups.RivalTouchDefence(true);
        panelInGameUI?.Activate(players.m_isMyTurn, players.GetCurrRound(), m_CurrPID, ActivateBallSelectFlag(isBallSelectOpen, isBallSelectAble),
            ReplayManager.Instance.IsReplayOneTurn);
        SetUpGolferAndCamera(players, false);
        players.m_isNextPlayPossible = true;
        UtilRoutine.PlayRoutine(ref m_PlayRoundRoutine, PlayRoundRoutine(isBallSelectOpen, isBallSelectAble, false), this);
    }

    /// <summary>The ball-select flag the match screen is activated with.</summary>
    protected virtual bool ActivateBallSelectFlag(bool isBallSelectOpen, bool isBallSelectAble) => isBallSelectAble;

    /// <summary>Whether this stroke offers the ball choice; a single-turn stroke places the ball from the earlier turn and offers none.</summary>
    protected virtual void ChooseBall(GolfPlayerManager players, out bool isBallSelectOpen, out bool isBallSelectAble)
    {
        if (ReplayManager.Instance.IsReplayOneTurn)
        {
            if (players.m_CurrRound >= 2 && m_CurrPlayer is not null)
                PlaceFromEarlierTurn(players, m_CurrPlayer.m_PID, players.m_CurrRound - 2);
            isBallSelectOpen = isBallSelectAble = m_isBallSelectAble = false;
            return;
        }

        isBallSelectOpen = m_CurrPlayer is { } golfer && golfer.GetEquippedBallID() != golfer.m_PrevBallID;
        isBallSelectAble = isBallSelectOpen || m_CurrBall is { m_PrevInStageType: EBallState.OB or EBallState.OBBottom or EBallState.Water } || players.GetCurrRound() == 1;
        m_isBallSelectAble = isBallSelectAble || CommonDefine.IsBallSwapBtnEnable;
    }

    /// <summary>Puts the golfer's ball where its recorded turn <paramref name="turnIndex"/> left it.</summary>
    protected static void PlaceFromEarlierTurn(GolfPlayerManager players, long pid, int turnIndex)
    {
        var record = ReplayManager.Instance.CurrReplayData?.MatchPlayRecordInfos?.Find(p => p is not null && p.PID == pid);
        if (record?.TurnPlayInfos is { } turns && turnIndex >= 0 && turnIndex < turns.Count)
            players.SetBallPosAndState(pid, turns[turnIndex], true);
    }

    /// <summary>The banner, the contents, then the recorded turn until its ball has been thrown.</summary>
    protected override IEnumerator PlayRoundRoutine(bool isBallSelectOpen, bool isBallSelectAble, bool isForceReEntry)
    {
        var players = GolfPlayerManager.Instance;
        var camera = GolfFollowCamera.Instance;
        var screen = panelInGameUI;
        while (camera.IsCameraViewMove)
            yield return null;
        var lie = m_CurrBall.IsAlive() ? m_CurrBall.m_InStageType : EBallState.None;
        var bannerRound = IsShootOutBanner ? players.GetCurrRound() : players.m_CurrRound;
        foreach (var step in WaitGameSeconds(screen?.SetPlayTurn(lie, bannerRound, m_CurrPlayer, IsShootOutBanner, false) ?? 0f))
            yield return step;
        foreach (var step in WaitGameSeconds(screen?.PlayAnimationContentUI(true) ?? 0f))
            yield return step;

        camera.m_ActiveCamera = true;
        GolfBallController.Instance.ReadyBall(players.m_isMyTurn);
        EventManager.ExecuteEvent_TurnState(true);
        players.SetRemainTime(players.m_PlayerTurnTime);
        OnTurnStarted();
        if (isBallSelectAble && !isBallSelectOpen && m_CurrPlayer.IsAlive())
            UIPopupPanelManager.Instance.ShowBallAction(m_CurrPlayer);
        if (CommonDefine.IsSlot3_OnOff)
            PanelPopupSelectBallClubHanded.IsOpenAble = m_isBallSelectAble;
        else
            PanelPopupSelectBall.IsOpenAble = m_isBallSelectAble;
        yield return null;

        AIManager.Instance.StartTurn(m_CurrPlayer, -1f);
        while (true)
        {
            screen?.UpdateTimer();
            if (GolfBallController.Instance.m_isBallThrow)
            {
                EventManager.ExecuteEvent_TurnState(false);
                break;
            }

            yield return null;
        }

        m_PlayRoundRoutine = null;
    }

    /// <summary>Whether the replay ends after the stroke it plays: a single-turn replay plays just the chosen one.</summary>
    protected virtual bool EndsAfterTheStroke => ReplayManager.Instance.IsReplayOneTurn;

    /// <summary>The end of a stroke: time-over or result intro, the hole result, then the next stroke or the end.</summary>
    protected override IEnumerator ProcessingTurnRoutine()
    {
        var players = GolfPlayerManager.Instance;
        var screen = panelInGameUI;
        var hasBall = m_CurrBall.IsAlive();
        var hasGolfer = m_CurrPlayer.IsAlive();
        MarkHoleIn(players);
        if (m_isTimeOut)
        {
            foreach (var step in TimeOverAndBallBack(players.m_CurrRound))
                yield return step;
        }
        else if (hasGolfer && !m_CurrPlayer!.IsHoleIn && hasBall)
        {
            var rest = RoundManager.Instance.GetHoleRestDistance(m_CurrBall!._position, true);
            foreach (var step in WaitGameSeconds(screen?.SetResultIntro(rest, m_CurrBall.GetDrivingDistance(), m_CurrBall.m_InStageType, 0f, m_CurrBall.m_PrevInStageType) ?? 0f))
                yield return step;
        }

        if (hasGolfer && players.CheckHoleIn() && m_CurrPlayer!.IsHoleIn)
        {
            foreach (var step in WaitGameSeconds(screen?.ShowPlayerResult(m_CurrPlayer.GetPointTable(), true) ?? 0f))
                yield return step;
        }

        foreach (var step in NextOrEnd(players, false))
            yield return step;
    }

    /// <summary>
    /// After a stroke's presentation: the next stroke while the hole goes on; else the hole finish and the end
    /// (<paramref name="isMatchEnd"/>); a single-turn replay ends after its one stroke whatever the hole.
    /// </summary>
    protected IEnumerable<object?> NextOrEnd(GolfPlayerManager players, bool isMatchEnd)
    {
        var single = EndsAfterTheStroke;
        if (!single && !players.IsGameEndCheck())
        {
            NextRoundProcess();
            m_ProcessingTurnRoutine = null;
            yield break;
        }

        foreach (var step in ShowFinish())
            yield return step;
        GameEnd(single || isMatchEnd);
        NextRoundProcess();
    }

    /// <summary>No server reports the hole in a replay: the recorded stroke's stop lie is the one word on it.</summary>
    protected void MarkHoleIn(GolfPlayerManager players)
    {
        if (!m_isTimeOut && m_CurrPlayer.IsAlive() && m_CurrBall.IsAlive() && m_CurrBall.m_InStageType == EBallState.HoleIn)
            players.SetHoleIn(m_CurrPID);
    }

    /// <summary>The next stroke: the input blocker closes, then the set-up.</summary>
    protected override void NextStroke()
    {
        UIPopupPanelManager.Instance.CloseTouchDefence();
        PlayRound(false);
    }

    /// <summary>Whether the record goes on in a shoot-out after its last hole.</summary>
    protected virtual bool HasShootoutPart => ReplayManager.Instance.IsReplayShootoutPlay;

    /// <summary>Ends the replay: to the result, or, with a shoot-out part still to play, the draw result first.</summary>
    public override void GameEnd(bool isMatchEnd)
    {
        m_isGameEnd = true;
        StopPhaseRoutines();
        ClearTurn();
        if (isMatchEnd || !HasShootoutPart)
            PhaseManager.Instance.MovePhaseReplayResult();
        else
            UtilRoutine.PlayRoutine(ref m_EndRoutine, PlayDrawResult(), this);
    }

    /// <summary>The draw interlude between the last hole and the shoot-out, then the shoot-out replay phase.</summary>
    protected override IEnumerator PlayDrawResult()
    {
        ClearTurn();
        var draw = TemplateManager.panelGolfResultDraw;
        var round = RoundManager.Instance;
        var camera = GolfFollowCamera.Instance;
        var players = GolfPlayerManager.Instance;
        if (round.GetDrawResultCamPoint(out var pos, out var dir))
            camera.SetDrawResultCam(pos, dir);
        if (draw.IsAlive())
        {
            draw.GetPlayerScreenPosition(out var first, out var second);
            PoseForDraw(players.GetPlayerOrder(0), first, true, camera);
            PoseForDraw(players.GetPlayerOrder(1), second, false, camera);
            draw.PlayResult(round.StageName, round.CurrMapData, players.m_CurrRound, players.GetPlayerOrder(0), players.GetPlayerOrder(1));
            UIPopupPanelManager.Instance.ShowDrawResult();
            // A draw screen that never reports its end must not hold the shoot-out back.
            var limit = TimeHelper.time + DrawWaitSeconds;
            while (!draw.m_isPlayEnd && TimeHelper.time < limit)
                yield return null;
            yield return null;
            draw.OutNow();
        }

        m_EndRoutine = null;
        PhaseManager.Instance.MovePhaseReplay(CommonDefine.Phase.ReplayShootout, true, false, false);
    }

    /// <summary>The time-out of the recorded turn, as the bus raises it.</summary>
    public void PlayerTimeOutAniRoutine() => PlayerTimeOutAniRoutine(false);

    /// <summary>The recorded turn's leave: every routine stops and the leave presentation runs.</summary>
    public virtual void OnNotifyPlayLeave()
    {
        StopPhaseRoutines();
        UtilRoutine.PlayRoutine(ref m_EndRoutine, PlayerLeaveRoutine(), this);
    }

    /// <summary>The hole-finish presentation, then the end of the replay.</summary>
    protected virtual IEnumerator PlayerLeaveRoutine()
    {
        foreach (var step in ShowFinish())
            yield return step;
        m_EndRoutine = null;
        GameEnd(true);
    }
}

using System.Collections;
using System.Globalization;
using System.Text;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Account;
using GolfGame.Game.InGame;
using GolfGame.Game.Lobby;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.Sim.Golfer;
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
/// Main thread only. The loop's steps (stroke set-up, turn routine, watcher, shot processing, game end, time-out and
/// leave) are protected virtual, for the shoot-out and arena replays. The watcher runs once per physics step, the rest
/// once per frame; routines live in the phase's slots, and leaving deactivates the phase, which stops them.
/// </remarks>
public class PhaseReplay : PhaseBase
{
    private const string LogTag = "Replay";

    /// <summary>The longest the draw interlude is waited for, in game seconds.</summary>
    public const float DrawWaitSeconds = 5f;

    /// <summary>The stroke has been processed; the next one is due.</summary>
    public bool m_isNextRoundProcess;

    /// <summary>The golfer whose stroke is played; 0 before the first.</summary>
    public long m_CurrPID;

    /// <summary>That golfer.</summary>
    public GolfPlayer? m_CurrPlayer;

    /// <summary>That golfer's ball.</summary>
    public GolfBall? m_CurrBall;

    /// <summary>The running turn routine.</summary>
    public IEnumerator? m_PlayRoundRoutine;

    /// <summary>The running shot-processing routine.</summary>
    public IEnumerator? m_ProcessingTurnRoutine;

    /// <summary>The current stroke ended by time-out.</summary>
    public bool m_isTimeOut;

    /// <summary>The replay has ended; stops the watcher.</summary>
    public bool m_isGameEnd;

    /// <summary>The ball choice is available on this stroke.</summary>
    public bool m_isBallSelectAble;

    private IEnumerator? m_UpdateRoutine;
    private IEnumerator? m_EndRoutine;

    /// <summary>The match screen.</summary>
    protected static PanelInGameUI? panelInGameUI => TemplateManager.panelInGameUI;

    /// <summary>The stroke set-ups logged, one line per stroke, in the live match's form.</summary>
    public List<string> TurnLog { get; } = [];

    /// <inheritdoc />
    public override void OnInit()
    {
    }

    /// <inheritdoc />
    public override void OnEnter()
    {
        m_isGameEnd = false;
        RoundManager.Instance.SetActiveRound(true, true);
        var popups = UIPopupPanelManager.Instance;
        popups.Play(panelInGameUI);
        popups.PlayPopup(TemplateManager.panelPause, false, UIPopupLevel.Top);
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
    protected virtual IEnumerator StartGameRoutine()
    {
        var replays = ReplayManager.Instance;
        var players = GolfPlayerManager.Instance;
        var round = RoundManager.Instance;
        var camera = GolfFollowCamera.Instance;
        TurnLog.Clear();
        ResetRegularRound();
        if (replays.IsReplayOneTurn)
            players.SetTurn(replays.ReplaySelectTurn, false);
        players.InitPlayerPostion(round.GetStartPoint(), 0, false);
        GolfAccountManager.Instance.StartRound();
        var screen = panelInGameUI;
        screen?.SetMapInfo(players.m_MatchType, round.CurrMapData);
        screen?.UpdateMatchType(players.m_MatchType, null);
        var flyOver = camera.StartCameraAnimation();
        screen?.SetProfile(players.GetPlayerOrder(0), players.GetPlayerOrder(1));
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
        m_CurrPID = 0;
        PlayRound();
        StartUpdateRoutine();
    }

    /// <summary>Sets up and starts the next stroke.</summary>
    protected virtual void PlayRound()
    {
        LobbyManager.Instance.SetGameState(CommonDefine.GameStateTypes.InGame, false);
        AIManager.Instance.StartPlayRound();
        var popups = UIPopupPanelManager.Instance;
        popups.ClosePopup(false);
        popups.HideVisibleEmoticonAndLike();
        popups.HideClanChatButton();
        panelInGameUI?.Clear(true);
        InputManager.Instance.ResetInput();
        var balls = GolfBallController.Instance;
        balls.ResetBallState(m_CurrPID, m_isTimeOut);
        m_isNextRoundProcess = false;
        m_isTimeOut = false;
        StopPlayerTurnRoutine();

        var players = GolfPlayerManager.Instance;
        m_CurrPlayer = players.NextPlayerSetting();
        m_CurrPID = m_CurrPlayer?.m_PID ?? 0;
        m_CurrBall = balls.GetGolfBall(m_CurrPID);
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
        SetUpGolferAndCamera(players);
        players.m_isNextPlayPossible = true;
        UtilRoutine.PlayRoutine(ref m_PlayRoundRoutine, PlayRoundRoutine(isBallSelectOpen, isBallSelectAble), this);
    }

    /// <summary>The ball-select flag the match screen is activated with.</summary>
    protected virtual bool ActivateBallSelectFlag(bool isBallSelectOpen, bool isBallSelectAble) => isBallSelectAble;

    /// <summary>The turn banner's round and whether it reads as a shoot-out turn.</summary>
    protected virtual (int Round, bool IsShootout) Banner(GolfPlayerManager players) => (players.m_CurrRound, false);

    /// <summary>What the turn shows once it starts, before the ball action.</summary>
    protected virtual void OnTurnStarted()
    {
    }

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

    private void SetTurnWind(GolfPlayerManager players)
    {
        var wind = WindManager.Instance;
        if (m_CurrPlayer is { } golfer && golfer.GetWindInfo(players.m_CurrRound - 1, out var power, out var dir))
            wind.SetWindValue(power, dir);
        else
            wind.SetRandomWind();
    }

    /// <summary>Hides the others, puts the golfer at its ball and points the camera.</summary>
    protected void SetUpGolferAndCamera(GolfPlayerManager players)
    {
        players.HidePlayers();
        var putter = m_CurrPlayer.IsAlive() && m_CurrPlayer.Activates();
        RoundManager.Instance.NextPlayRound();
        var target = GolfBallController.Instance.SetTragetBall(m_CurrBall.IsAlive() ? m_CurrBall.Transform : null)
            ?? (m_CurrBall.IsAlive() ? m_CurrBall.Transform : null);
        if (m_CurrPlayer.IsAlive() && target is not null)
            GolfFollowCamera.Instance.NextPlayRound(m_CurrPlayer, target, players.m_isMyTurn, putter, false);
        if (m_CurrPlayer.IsAlive())
            m_CurrPlayer.ResetPose();
    }

    // The same line as the live match logs for the same turn, so a replay can be checked against the match it recorded.
    private void LogTurnSetUp(GolfPlayerManager players)
    {
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"turn {players.m_CurrTurn} player {m_CurrPID}");
        foreach (var golfer in players.Players.OrderBy(p => p.m_OrderIndex))
        {
            var ball = GolfBallController.Instance.GetGolfBall(golfer.m_PID);
            if (!ball.IsAlive())
            {
                line.Append(CultureInfo.InvariantCulture, $" | {golfer.m_PID} no ball");
                continue;
            }

            var p = ball._position * 1000f;
            line.Append(CultureInfo.InvariantCulture,
                $" | {golfer.m_PID} {ball.m_InStageType} ({MathF.Round(p.X):0},{MathF.Round(p.Y):0},{MathF.Round(p.Z):0}) mm");
        }

        var text = line.ToString();
        TurnLog.Add(text);
        Log.Info(LogTag, text);
    }

    /// <summary>The banner, the contents, then the recorded turn until its ball has been thrown.</summary>
    protected virtual IEnumerator PlayRoundRoutine(bool isBallSelectOpen, bool isBallSelectAble)
    {
        var players = GolfPlayerManager.Instance;
        var camera = GolfFollowCamera.Instance;
        var screen = panelInGameUI;
        while (camera.IsCameraViewMove)
            yield return null;
        var lie = m_CurrBall.IsAlive() ? m_CurrBall.m_InStageType : EBallState.None;
        var banner = Banner(players);
        foreach (var step in WaitGameSeconds(screen?.SetPlayTurn(lie, banner.Round, m_CurrPlayer, banner.IsShootout, false) ?? 0f))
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

    /// <summary>The per-physics-step watcher: a ball at rest starts the processing; a processed stroke starts the next.</summary>
    protected virtual IEnumerator UpdateRoutine()
    {
        var players = GolfPlayerManager.Instance;
        while (!m_isGameEnd)
        {
            if (m_isNextRoundProcess)
            {
                players.NextPlayer(false, false);
                NextStroke();
                yield return null;
                continue;
            }

            yield return Wait.FixedStep;
            if (GolfBallController.Instance.IsRollAndFall())
                StartProcessTurnRoutine();
        }
    }

    /// <summary>Starts the per-physics-step watcher in its slot.</summary>
    protected void StartUpdateRoutine() => UtilRoutine.PlayRoutine(ref m_UpdateRoutine, UpdateRoutine(), this);

    /// <summary>Starts the processing unless it already runs.</summary>
    public void StartProcessTurnRoutine()
    {
        if (m_ProcessingTurnRoutine is not null)
            return;
        UtilRoutine.PlayRoutine(ref m_ProcessingTurnRoutine, ProcessingTurnRoutine(), this);
    }

    /// <summary>Sets <see cref="m_isNextRoundProcess"/>.</summary>
    public void NextRoundProcess() => m_isNextRoundProcess = true;

    /// <summary>The end of a stroke: time-over or result intro, the hole result, then the next stroke or the end.</summary>
    protected virtual IEnumerator ProcessingTurnRoutine()
    {
        var players = GolfPlayerManager.Instance;
        var screen = panelInGameUI;
        var hasBall = m_CurrBall.IsAlive();
        var hasGolfer = m_CurrPlayer.IsAlive();
        MarkHoleIn(players);
        if (m_isTimeOut)
        {
            foreach (var step in WaitGameSeconds(screen?.AnimationPlayTimeOver(players.m_CurrRound) ?? 0f))
                yield return step;
            screen?.SetVisibleTimeOver(false);
            if (GolfBallController.Instance.m_isBallThrow)
            {
                if (hasGolfer)
                    m_CurrPlayer!.ResetBallState();
                if (hasBall)
                    m_CurrBall!.ResetBallState();
            }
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

        if (ReplayManager.Instance.IsReplayOneTurn)
        {
            foreach (var step in Finish())
                yield return step;
            GameEnd(true);
            NextRoundProcess();
            yield break;
        }

        if (!players.IsGameEndCheck())
        {
            NextRoundProcess();
            m_ProcessingTurnRoutine = null;
            yield break;
        }

        foreach (var step in Finish())
            yield return step;
        GameEnd(false);
        NextRoundProcess();
    }

    /// <summary>No server reports the hole in a replay: the recorded stroke's stop lie is the one word on it.</summary>
    protected void MarkHoleIn(GolfPlayerManager players)
    {
        if (!m_isTimeOut && m_CurrPlayer.IsAlive() && m_CurrBall.IsAlive() && m_CurrBall.m_InStageType == EBallState.HoleIn)
            players.SetHoleIn(m_CurrPID);
    }

    /// <summary>The hole-finish presentation to its end, then the shield closes.</summary>
    protected IEnumerable<object?> Finish()
    {
        if (panelInGameUI?.ShowFinish() is { } finish)
        {
            while (finish.MoveNext())
                yield return finish.Current;
        }

        UIPopupPanelManager.Instance.RivalTouchDefence(false);
    }

    /// <summary>The next stroke: the input blocker closes, then the set-up.</summary>
    protected virtual void NextStroke()
    {
        UIPopupPanelManager.Instance.CloseTouchDefence();
        PlayRound();
    }

    /// <summary>Puts the stroke's ball, golfers and course back as at a set-up.</summary>
    protected void ClearTurn()
    {
        GolfBallController.Instance.ResetBallState(m_CurrPID, m_isTimeOut);
        GolfPlayerManager.Instance.EndTurn();
        RoundManager.Instance.NextPlayRound();
    }

    /// <summary>Ends the replay: to the result, or, with a shoot-out part still to play, the draw result first.</summary>
    public virtual void GameEnd(bool isMatchEnd)
    {
        m_isGameEnd = true;
        StopPhaseRoutines();
        ClearTurn();
        if (isMatchEnd || !ReplayManager.Instance.IsReplayShootoutPlay)
            PhaseManager.Instance.MovePhaseReplayResult();
        else
            UtilRoutine.PlayRoutine(ref m_EndRoutine, PlayDrawResult(), this);
    }

    /// <summary>The draw interlude between the last hole and the shoot-out, then the shoot-out replay phase.</summary>
    protected virtual IEnumerator PlayDrawResult()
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
            PlaceForDraw(players.GetPlayerOrder(0), first, true, camera);
            PlaceForDraw(players.GetPlayerOrder(1), second, false, camera);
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

    private static void PlaceForDraw(GolfPlayer? golfer, System.Numerics.Vector2 anchor, bool isFirst, GolfFollowCamera camera)
    {
        if (!golfer.IsAlive() || camera.MainCamera is not { } view)
            return;
        var ray = view.ScreenPointToRay(anchor);
        var mask = Layers.GetMask(CommonDefine.Layer_GroundObject);
        if (SimPhysics.World.Raycast(ray.Origin, ray.Direction, out var hit, float.MaxValue, mask))
            golfer.PlayDrawResult(isFirst, hit.Point, ray.Direction);
    }

    /// <summary>Stops the turn and shot-processing routines.</summary>
    public void StopPlayerTurnRoutine()
    {
        UtilRoutine.ClearRoutine(ref m_PlayRoundRoutine, this);
        UtilRoutine.ClearRoutine(ref m_ProcessingTurnRoutine, this);
    }

    /// <summary>Stops every routine of the phase and empties their slots.</summary>
    protected void StopPhaseRoutines()
    {
        StopAllRoutines();
        m_PlayRoundRoutine = m_ProcessingTurnRoutine = m_UpdateRoutine = m_EndRoutine = null;
    }

    /// <summary>Waits <paramref name="seconds"/> of game time, a frame at a time.</summary>
    protected static IEnumerable<object?> WaitGameSeconds(float seconds)
    {
        var end = TimeHelper.time + seconds;
        while (TimeHelper.time < end)
            yield return null;
    }

    /// <summary>The recorded turn's time-out.</summary>
    public void OnNotifyPlayTurnTimeOut()
    {
        UtilRoutine.ClearRoutine(ref m_PlayRoundRoutine, this);
        PlayerTimeOutAniRoutine();
    }

    /// <summary>The time-out: the turn stops, input is cancelled and the processing starts as a time-out.</summary>
    public virtual void PlayerTimeOutAniRoutine()
    {
        EventManager.ExecuteEvent_TurnState(false);
        GolfFollowCamera.Instance.m_ActiveCamera = false;
        UIPopupPanelManager.Instance.CloseIngameUIPopup();
        panelInGameUI?.CancelInput(false, true);
        StopPlayerTurnRoutine();
        m_isTimeOut = true;
        StartProcessTurnRoutine();
    }

    /// <summary>The recorded turn's leave: every routine stops and the leave presentation runs.</summary>
    public virtual void OnNotifyPlayLeave()
    {
        StopPhaseRoutines();
        UtilRoutine.PlayRoutine(ref m_EndRoutine, PlayerLeaveRoutine(), this);
    }

    /// <summary>The hole-finish presentation, then the end of the replay.</summary>
    protected virtual IEnumerator PlayerLeaveRoutine()
    {
        foreach (var step in Finish())
            yield return step;
        m_EndRoutine = null;
        GameEnd(true);
    }
}

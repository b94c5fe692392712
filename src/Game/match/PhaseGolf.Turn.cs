using System.Collections;
using System.Globalization;
using System.Text;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

// One turn: its set-up, the turn routine, the per-physics-step watcher, the end-of-turn processing and report,
// the time-out and the next stroke.
public partial class PhaseGolf
{
    private const string LogTag = "Match";

    /// <summary>Sets up and starts the next turn (the argument is not used).</summary>
    protected virtual void PlayRound(bool isResetFrame)
    {
        InitMatchTurnResult();
        LobbyManager.Instance.SetGameState(CommonDefine.GameStateTypes.InGame, false);
        AIManager.Instance.StartPlayRound();
        var popups = UIPopupPanelManager.Instance;
        popups.HideVisibleEmoticonAndLike();
        popups.HideClanChatButton();
        ClearForNextTurn(m_CurrPID);
        var balls = GolfBallController.Instance;

        var players = GolfPlayerManager.Instance;
        m_CurrPlayer = players.NextPlayerSetting();
        m_CurrPID = m_CurrPlayer?.m_PID ?? 0;
        m_CurrBall = balls.GetGolfBall(m_CurrPID);
        m_CurrPlayer?.RefreshBallItem();
        AIManager.Instance.SetPlayRound(m_CurrPlayer);
        LogTurnSetUp(players);

        var changed = m_CurrPlayer is { } golfer && golfer.GetEquippedBallID() != golfer.m_PrevBallID;
        var prevOut = m_CurrBall is { m_PrevInStageType: EBallState.OB or EBallState.OBBottom or EBallState.Water };
        var open = changed || prevOut || players.m_CurrRound == 1;
        m_isBallSelectAble = open || CommonDefine.IsBallSwapBtnEnable;
        SetTurnWind(players);

        players.m_isMyTurn = m_CurrPlayer is not null && GolfAccountManager.Instance.IsMyPidCheck(m_CurrPID);
        popups.RivalTouchDefence(!players.m_isMyTurn);
        panelInGameUI?.Activate(players.m_isMyTurn, players.GetCurrRound(), m_CurrPID, open, false);
        SetUpGolferAndCamera(players, false);
        players.m_isNextPlayPossible = players.IsSingleGame();
        if (players.m_isMyTurn)
        {
            popups.HideClanChatBase();
            players.m_isMyShotFinished = false;
        }
        else
        {
            players.m_isMyShotFinished = true;
        }

        UtilRoutine.PlayRoutine(ref m_PlayRoundRoutine, PlayRoundRoutine(changed, open, false), this);
    }

    /// <summary>Hides the others, puts the golfer at its ball, points the camera; a missing golfer or ball skips what needs it.</summary>
    protected void SetUpGolferAndCamera(GolfPlayerManager players, bool isForceCameraMove)
    {
        players.HidePlayers();
        var putter = m_CurrPlayer.IsAlive() && m_CurrPlayer.Activates();
        RoundManager.Instance.NextPlayRound();
        var target = GolfBallController.Instance.SetTragetBall(m_CurrBall.IsAlive() ? m_CurrBall.Transform : null)
            ?? (m_CurrBall.IsAlive() ? m_CurrBall.Transform : null);
        var camera = GolfFollowCamera.Instance;
        if (m_CurrPlayer.IsAlive() && target is not null)
            camera.NextPlayRound(m_CurrPlayer, target, players.m_isMyTurn, putter, isForceCameraMove);
        // The stance follows the club the start aim chose.
        if (m_CurrPlayer.IsAlive() && m_CurrPlayer is { } golfer)
            camera.AfterTurnStartPlacement(() =>
            {
                if (golfer.IsAlive())
                    golfer.ResetPose();
            });
    }

    /// <summary>The stroke's wind: a recorded golfer's own, the server's in a live match, else a random one.</summary>
    protected void SetTurnWind(GolfPlayerManager players)
    {
        var wind = WindManager.Instance;
        if (m_CurrPlayer is { m_AIType: CommonDefine.AITypes.UserData } recorded)
        {
            if (recorded.GetWindInfo(players.m_CurrRound - 1, out var power, out var dir))
                wind.SetWindValue(power, dir);
            else
                wind.SetRandomWind();
        }
        else if (players.IsMultiGame() || players.IsArenaMatch())
        {
            wind.SetServerWind(players.m_CurrTurn);
        }
        else
        {
            wind.SetRandomWind();
        }
    }

    // Both clients of a live match log the same line for the same turn: the golfer and every ball's lie and
    // position in millimetres, in roster order.
    /// <summary>Logs the turn's set-up line.</summary>
    protected void LogTurnSetUp(GolfPlayerManager players)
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

        Log.Info(LogTag, line.ToString());
    }

    /// <summary>The turn routine: camera, banner and content, then the turn starts and runs until the ball is in play or my clock ends.</summary>
    protected virtual IEnumerator PlayRoundRoutine(bool isBallSelectOpen, bool isBallSelectAble, bool isForceReEntry)
    {
        var players = GolfPlayerManager.Instance;
        var camera = GolfFollowCamera.Instance;
        var screen = panelInGameUI;
        var lie = m_CurrBall.IsAlive() ? m_CurrBall.m_InStageType : EBallState.None;
        var ai = AIManager.Instance;
        if (isForceReEntry)
        {
            screen?.SetPlayTurn(lie, players.m_CurrRound, m_CurrPlayer, false, true);
            screen?.InitShowAnimationContentUI();
            var resume = ReEntryResumeTime(players);
            ai.StartTurn(m_CurrPlayer, resume);
        }
        else
        {
            while (camera.IsCameraViewMove)
                yield return null;
            foreach (var step in WaitGameSeconds(screen?.SetPlayTurn(lie, IsShootOutBanner ? players.GetCurrRound() : players.m_CurrRound, m_CurrPlayer, IsShootOutBanner, false) ?? 0f))
                yield return step;
            foreach (var step in WaitGameSeconds(screen?.PlayAnimationContentUI(true) ?? 0f))
                yield return step;
            ai.StartTurn(m_CurrPlayer, -1f);
        }

        camera.m_ActiveCamera = true;
        GolfBallController.Instance.ReadyBall(players.m_isMyTurn);
        EventManager.ExecuteEvent_TurnState(true);
        OnTurnStarted();
        if (players.IsSingleGame())
            players.SetRemainTime(players.m_PlayerTurnTime);
        yield return null;

        var popups = UIPopupPanelManager.Instance;
        popups.SetVisibleEmoticonAndClanChatButton(true);
        if (!isForceReEntry)
        {
            if (isBallSelectOpen)
            {
                if (m_CurrPlayer.IsAlive() && m_CurrPlayer.GetEquippedBall() is not null)
                    popups.ShowBallAction(m_CurrPlayer);
                var owned = m_CurrPlayer?.GetEquipItem(CommonDefine.EquipTypes.Ball);
                if (players.m_isMyTurn && owned is not { Count: 1 })
                {
                    ai.SendPlayEventType(EActionEventType.SelectBallOpen);
                    popups.OpenPopupSelectBall(false, CommonDefine.PanelPopupSelectEquipTapType.Ball);
                }
            }
            else if (isBallSelectAble && m_CurrPlayer.IsAlive())
            {
                popups.ShowBallAction(m_CurrPlayer);
            }
        }

        if (CommonDefine.IsSlot3_OnOff)
            PanelPopupSelectBallClubHanded.IsOpenAble = m_isBallSelectAble;
        else
            PanelPopupSelectBall.IsOpenAble = m_isBallSelectAble;
        if (players.m_isMyTurn && players.m_CurrTurn == 1)
        {
            popups.InputDefenceLoadingIngameCheck();
            if (CommonDefine.IsIngameFirstTurnIndicatorOut)
                popups.CloseTouchDefence();
        }

        while (true)
        {
            screen?.UpdateTimer();
            if (GolfBallController.Instance.m_isBallThrow)
            {
                EventManager.ExecuteEvent_TurnState(false);
                break;
            }

            if (players.PlayerRemainTime <= 0f && players.m_isMyTurn)
            {
                // The time-out stops this routine's slot; what follows it must not run on.
                m_PlayRoundRoutine = null;
                PlayerTimeOutAniRoutine(false);
                yield break;
            }

            yield return null;
        }
    }

    /// <summary>Called as the turn starts, right after the bus raised its turn state.</summary>
    protected virtual void OnTurnStarted()
    {
    }

    /// <summary>The resume time of an interrupted turn: the larger of the part of the turn used and the last recorded action.</summary>
    protected float ReEntryResumeTime(GolfPlayerManager players)
    {
        var ai = AIManager.Instance;
        var eventTime = -1f;
        if (players.m_MatchingAIType != EMatchingAIType.None)
        {
            eventTime = ai.GetLastActionEventTime(m_CurrPID);
            if (m_CurrPlayer is { m_AIType: CommonDefine.AITypes.Tutorial or CommonDefine.AITypes.UserData })
                players.SetRemainTime(players.m_PlayerTurnTime - eventTime);
        }
        else
        {
            eventTime = ai.GetLastActionEventTime(m_CurrPID);
        }

        var elapsed = players.m_PlayerTurnTime - players.PlayerRemainTime;
        if (elapsed <= 0f)
            elapsed = players.m_PlayerTurnTime;
        var resume = MathF.Max(elapsed, eventTime);
        ai.ApplyReEntryMatchingInfo(m_CurrPlayer, resume);
        return resume;
    }

    /// <summary>The per-physics-step watcher of the whole match, until it ends.</summary>
    protected virtual IEnumerator UpdateRoutine()
    {
        var players = GolfPlayerManager.Instance;
        while (!m_isGameEnd)
        {
            if (m_isNextRoundProcess)
            {
                if (players.IsSingleGame())
                {
                    players.NextPlayer(false, false);
                    NextStroke();
                }
                else if (players.m_isNextPlayPossible)
                {
                    NextStroke();
                }

                yield return null;
                continue;
            }

            yield return Wait.FixedStep;
            if (IsProcessedOnBallStop(players) && GolfBallController.Instance.IsRollAndFall())
                StartProcessTurnRoutine();
        }
    }

    /// <summary>Starts the processing unless it already runs for this turn.</summary>
    public void StartProcessTurnRoutine()
    {
        if (m_ProcessingTurnRoutine is not null)
            return;
        UtilRoutine.PlayRoutine(ref m_ProcessingTurnRoutine, ProcessingTurnRoutine(), this);
    }

    /// <summary>The end of a turn: the report, the presentation and what comes next.</summary>
    protected virtual IEnumerator ProcessingTurnRoutine()
    {
        var players = GolfPlayerManager.Instance;
        var screen = panelInGameUI;
        var hasBall = m_CurrBall.IsAlive();
        var hasGolfer = m_CurrPlayer.IsAlive();
        ReportTurn(players);

        if (m_isTimeOut)
        {
            foreach (var step in TimeOverAndBallBack(players.m_CurrRound))
                yield return step;
        }
        else if (hasGolfer && !m_CurrPlayer!.IsHoleIn && hasBall)
        {
            var rest = RoundManager.Instance.GetHoleRestDistance(m_CurrBall!._position, true);
            var start = m_CurrBall.m_StartPosition;
            var driven = System.Numerics.Vector3.Distance(start with { Y = 0f }, m_CurrBall._position with { Y = 0f });
            foreach (var step in WaitGameSeconds(screen?.SetResultIntro(rest, driven, m_CurrBall.m_InStageType, 0f, m_CurrBall.m_PrevInStageType) ?? 0f))
                yield return step;
        }

        if (hasGolfer && players.CheckHoleIn())
        {
            if (m_CurrPlayer!.IsHoleIn)
            {
                var point = m_CurrPlayer.GetPointTable();
                foreach (var step in WaitGameSeconds(screen?.ShowPlayerResult(point, true) ?? 0f))
                    yield return step;
                if (!players.IsGameEndCheck())
                {
                    NextRoundProcess();
                    yield break;
                }

                foreach (var step in Finish(players))
                    yield return step;
                yield break;
            }
        }

        if (!players.IsGameEndCheck())
        {
            NextRoundProcess();
            yield break;
        }

        foreach (var step in Finish(players))
            yield return step;
    }

    /// <summary>The end-of-turn report: in a Multi round the server's asked result is answered, else the turn reported.</summary>
    protected virtual void ReportTurn(GolfPlayerManager players)
    {
        if (!players.IsMultiGame())
            return;
        UIPopupPanelManager.Instance.SetLikeFixedButton(true);
        if (m_isTurnResultreq)
            GolfNetworkManager.Instance.SendCSyncMatchTurnResultAck(m_CurrPID);
        else
            SendTurnResult();
    }

    /// <summary>The game is over: the finish presentation, then in a single-player round the winner and the end.</summary>
    protected virtual IEnumerable<object?> Finish(GolfPlayerManager players)
    {
        foreach (var step in ShowFinish())
            yield return step;
        if (players.IsSingleGame())
        {
            RoundManager.Instance.CalcWinnerPID(false);
            GameEnd(false);
        }

        NextRoundProcess();
    }

    /// <summary>Reports the turn when the server has not asked for it and the turn is this client's to report.</summary>
    public void SendTurnResult()
    {
        if (m_isTurnResultreq || !GolfPlayerManager.Instance.ValidSendActionPacket())
            return;
        AIManager.Instance.SendTurnEndResult(m_isTimeOut, TemplateManager.panelEmoticon?.IsLike ?? false);
    }

    /// <summary>The bus's opponent time-out, and the server's time-out result.</summary>
    public void OnNotifyPlayTurnTimeOut() => PlayerTimeOutAniRoutine(false);

    /// <summary>The time-out: the turn stops, input is cancelled, TimeOut relayed, and the processing starts as a time-out.</summary>
    public virtual void PlayerTimeOutAniRoutine(bool isOppentTimeout)
    {
        UtilRoutine.ClearRoutine(ref m_PlayRoundRoutine, this);
        EventManager.ExecuteEvent_TurnState(false);
        GolfFollowCamera.Instance.m_ActiveCamera = false;
        UIPopupPanelManager.Instance.CloseIngameUIPopup();
        panelInGameUI?.CancelInput(false, true);
        StopPlayerTurnRoutine();
        if (GolfPlayerManager.Instance.ValidSendActionPacket())
            AIManager.Instance.SendPlayEventType(EActionEventType.TimeOut);
        m_isTimeOut = true;
        StartProcessTurnRoutine();
    }

    /// <summary>The next stroke: the blocker closes, then the next turn, or the end in a shoot-out.</summary>
    protected virtual void NextStroke()
    {
        UIPopupPanelManager.Instance.CloseTouchDefence();
        if (RoundManager.Instance.m_isShootOut)
            GameEnd(false);
        else
            PlayRound(false);
    }

    /// <summary>Puts the turn's ball, golfers, flag and obstacles back as at a turn's set-up.</summary>
    protected void ClearTurn()
    {
        GolfBallController.Instance.ResetBallState(m_CurrPID, m_isTimeOut);
        GolfPlayerManager.Instance.EndTurn();
        RoundManager.Instance.NextPlayRound();
    }

    /// <summary>Ends the match for this phase: to the result with a winner (or when asked), else to the shoot-out.</summary>
    public virtual void GameEnd(bool isMatchEnd)
    {
        m_isGameEnd = true;
        StopPhaseRoutines();
        ClearTurn();
        if (isMatchEnd || RoundManager.Instance.m_WinnerPID != 0)
            Startup.PhaseManager.Instance.MovePhaseGolfResult();
        else
            Startup.PhaseManager.Instance.MovePhaseShootout(false);
    }
}

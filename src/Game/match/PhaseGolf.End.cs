using System.Collections;
using System.Globalization;
using System.Numerics;
using Galloran.Protocol;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

// The server's side of a turn and of the match: the turn-result wait, the end of the match, the draw before a
// shoot-out, and the resumption of a running match after a re-entry.
public partial class PhaseGolf
{
    /// <summary>The server's turn result; a second one while the wait runs is dropped.</summary>
    public void OnSyncMatchTurnResult(GS2CProtocolData.CSyncMatchTurnResultReq packet)
    {
        var players = GolfPlayerManager.Instance;
        if (players.m_isMyTurn && GolfBallController.Instance.m_isBallThrow)
        {
            var expire = players.RemainTime.ToString("o", CultureInfo.InvariantCulture);
            var now = VORN.Engine.NetClient.CNetworkManager.Instance.ServerTime.ToString("o", CultureInfo.InvariantCulture);
            var processing = m_ProcessingTurnRoutine is not null;
            if (packet.TotalTurn == players.m_CurrTurn)
            {
                ExceptionHandler.Instance.SendAnalyticsMsg("BallThrowTimeout!!!!!!", string.Format(CultureInfo.InvariantCulture,
                    "CurPlayerPID_{0}_totalTurn_{1}_expireTime_{2}_serverTime{3}_turnProcessing{4}_timeout{5}_nextTurn_{6}",
                    m_CurrPID, players.m_CurrTurn, expire, now, processing, m_isTimeOut, players.m_NextTurn), true);
            }
            else
            {
                ExceptionHandler.Instance.SendAnalyticsMsg("BallThrowTimeout2222222!!!!!!", string.Format(CultureInfo.InvariantCulture,
                    "CurPlayerPID_{0}_totalTurn_{1}_expireTime_{2}_serverTime_{3}_turnProcessing_{4}_timeout_{5}_packettur_{6}_nextTurn_{7}",
                    m_CurrPID, players.m_CurrTurn, expire, now, processing, m_isTimeOut, packet.TotalTurn, players.m_NextTurn), true);
            }
        }

        if (m_SyncMatchTurnResultRoutine is null)
            UtilRoutine.PlayRoutine(ref m_SyncMatchTurnResultRoutine, SyncMatchTurnResultRoutine(packet), this);
    }

    /// <summary>Waits for the playback to end and the ball to stop (at most 10 s, or until the next turn starts), then applies the result.</summary>
    protected virtual IEnumerator SyncMatchTurnResultRoutine(GS2CProtocolData.CSyncMatchTurnResultReq packet)
    {
        var limit = TimeHelper.time + TurnResultWaitSeconds;
        m_isTurnResultreq = true;
        var players = GolfPlayerManager.Instance;
        while ((!AIManager.Instance.IsOpponentPlayEnd() || !GolfBallController.Instance.m_isBallStop) && TimeHelper.time <= limit
            && !players.m_isNextPlayPossible)
            yield return null;
        RoundManager.Instance.SetMatchTurnResult(packet, OnNotifyPlayTurnTimeOut, StartProcessTurnRoutine, false);
        m_SyncMatchTurnResultRoutine = null;
    }

    /// <summary>The end of the match: at once when a player left or there are no results, else once the processing is done (at most 5 s).</summary>
    public void OnNotifyEndMatch(GS2CProtocolData.CNotifyEndMatchInfo packet)
    {
        if (packet?.MatchResultInfos is { } list && !list.Exists(r => r is { IsLeft: true }))
            UtilRoutine.PlayRoutine(ref m_EndRoutine, PlayResutRoutin(), this);
        else
            GameEnd(true);
    }

    /// <summary>Waits until the processing is done or 5 s have passed, then ends the match.</summary>
    protected virtual IEnumerator PlayResutRoutin()
    {
        var limit = TimeHelper.time + EndWaitSeconds;
        while (!m_isNextRoundProcess && TimeHelper.time < limit)
            yield return null;
        GameEnd(true);
    }

    /// <summary>The match is level: the draw presentation, then the ready answer.</summary>
    public void OnReadyToShootOut() => UtilRoutine.PlayRoutine(ref m_EndRoutine, PlayDrawResult(), this);

    /// <summary>
    /// The draw presentation: golfers posed in front of the draw point, the draw screen played, then 10031. A draw
    /// screen that never ends does not hold the answer back: it goes once the screen has played, or at once without one.
    /// </summary>
    protected virtual IEnumerator PlayDrawResult()
    {
        var limit = TimeHelper.time + EndWaitSeconds;
        while (!m_isNextRoundProcess && TimeHelper.time < limit)
            yield return null;
        ClearTurn();
        var round = RoundManager.Instance;
        var camera = GolfFollowCamera.Instance;
        round.GetDrawResultCamPoint(out var pos, out var dir);
        camera.SetDrawResultCam(pos, dir);
        var draw = TemplateManager.panelGolfResultDraw;
        var players = GolfPlayerManager.Instance;
        var myPid = GolfAccountManager.Instance.PID;
        if (draw is not null)
        {
            draw.GetPlayerScreenPosition(out var mine, out var rival);
            PoseForDraw(players.GetPlayer(myPid), mine, true, camera);
            PoseForDraw(players.GetRivalPlayer(myPid), rival, false, camera);
            draw.PlayResult(round.MapName, round.CurrMapData, players.m_CurrRound, players.GetPlayer(myPid), players.GetRivalPlayer(myPid));
            UIPopupPanelManager.Instance.ShowDrawResult();
            var drawLimit = TimeHelper.time + EndWaitSeconds;
            while (!draw.m_isPlayEnd && TimeHelper.time < drawLimit)
                yield return null;
        }

        GolfNetworkManager.Instance.SendReadyToShootOutAck();
        m_EndRoutine = null;
    }

    /// <summary>Poses <paramref name="golfer"/> on the ground seen under the draw screen's <paramref name="anchor"/>.</summary>
    protected static void PoseForDraw(GolfPlayer? golfer, Vector2 anchor, bool isMine, GolfFollowCamera camera)
    {
        if (!golfer.IsAlive() || camera.MainCamera is not { } view)
            return;
        var ray = view.ScreenPointToRay(anchor);
        var mask = Layers.GetMask(CommonDefine.Layer_GroundObject);
        if (SimPhysics.World.Raycast(ray.Origin, ray.Direction, out var hit, float.MaxValue, mask))
            golfer.PlayDrawResult(isMine, hit.Point, ray.Direction);
    }

    /// <summary>Resumes a running match after a re-entry instead of the opening.</summary>
    protected virtual void StartReEntryGame()
    {
        GolfAccountManager.Instance.StartRound();
        var players = GolfPlayerManager.Instance;
        players.SetNextTurn();
        var screen = panelInGameUI;
        screen?.SetMapInfo(players.m_MatchType, RoundManager.Instance.CurrMapData);
        screen?.UpdateMatchType(players.m_MatchType, null);
        screen?.SetProfile(players.GetPlayerOrder(0), players.GetPlayerOrder(1));
        screen?.UpdateTurnData(players.m_CurrRound, true);
        GolfFollowCamera.Instance.StartGame();
        m_CurrPID = 0;
        if (RoundManager.Instance.m_isForceReEntrRound)
            ReEntryPlayRound();
        else
            PlayRound(false);
        StartUpdateRoutine();
    }

    /// <summary><see cref="PlayRound"/> for the interrupted turn: no ball comparison, the camera forced, the turn resumed where it was.</summary>
    protected virtual void ReEntryPlayRound()
    {
        InitMatchTurnResult();
        AIManager.Instance.StartPlayRound();
        ClearForNextTurn(m_CurrPID);
        var popups = UIPopupPanelManager.Instance;
        var players = GolfPlayerManager.Instance;
        m_CurrPlayer = players.NextPlayerSetting();
        m_CurrPID = m_CurrPlayer?.m_PID ?? 0;
        m_CurrBall = GolfBallController.Instance.GetGolfBall(m_CurrPID);
        AIManager.Instance.SetPlayRound(m_CurrPlayer);
        LogTurnSetUp(players);
        m_isBallSelectAble = true;
        SetTurnWind(players);
        players.m_isMyTurn = m_CurrPlayer is not null && GolfAccountManager.Instance.IsMyPidCheck(m_CurrPID);
        popups.RivalTouchDefence(!players.m_isMyTurn);
        panelInGameUI?.Activate(players.m_isMyTurn, players.GetCurrRound(), m_CurrPID, false, true);
        SetUpGolferAndCamera(players, true);
        players.m_isNextPlayPossible = players.IsSingleGame();
        UtilRoutine.PlayRoutine(ref m_PlayRoundRoutine, PlayRoundRoutine(false, true, true), this);
        RoundManager.Instance.m_isForceReEntrRound = false;
        RoundManager.Instance.m_ReEntryFieldPlayerState = Galloran.Shared.EFieldPlayerState.None;
    }
}

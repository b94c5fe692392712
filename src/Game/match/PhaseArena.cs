using System.Numerics;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Modes;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;

namespace GolfGame.Game.Match;

/// <summary>
/// The arena hole: the player alone strokes until the ball is holed or the hole's stroke limit is reached, every
/// stroke in the server's wind for its turn; the rest position and lie then go to the server, whose reply (or a
/// forfeit's) ends the game for the result phase. The match phase's turn loop with the arena's entry, report and end.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class PhaseArena : PhaseGolf
{
    /// <inheritdoc />
    public override void OnEnter()
    {
        var hub = GolfNetworkManager.Instance;
        GolfAccountManager.Instance.SetPrevItemInfo();
        m_isGameEnd = false;
        ArenaManager.Instance.ClearResultBestRecord();
        hub.OnNotifyEndMatchCallback = OnNotifyEndMatch;
        hub.OnNotifyArenaPlayTurnResultInfoCallback = OnNotifyArenaPlayTurnResult;
        hub.OnEndArenaCallback += OnEndArenaCallback;
        hub.OnCancelArenaAckCallback += OnCancelArenaAckCallback;
        // A heart goes for every entry, a re-entry's too: the server does not charge the same game twice.
        hub.SendConsumeArenaHeartReq();
        if (TemplateManager.FindCachedArenaSplash() is { IsActive: true } splash)
            splash.OutNow();
        OpenScreensAndStart();
    }

    /// <inheritdoc />
    public override void OnLeave()
    {
        var hub = GolfNetworkManager.Instance;
        hub.OnNotifyEndMatchCallback = null;
        hub.OnNotifyArenaPlayTurnResultInfoCallback = null;
        hub.OnEndArenaCallback -= OnEndArenaCallback;
        hub.OnCancelArenaAckCallback -= OnCancelArenaAckCallback;
        hub.OnSyncMatchTurnResultCallback = null;
        hub.OnReadyToShootOutCallback = null;
        hub.OnOnNotifyEndTournamentMatchCallback = null;
        StopPlayerTurnRoutine();
        RoundManager.Instance.SetActiveRound(false, false);
        EventManager.SetEvent_AIUserTimeOut(OnNotifyPlayTurnTimeOut, false);
    }

    /// <summary>An arena stroke is always reported by this client, unless the server asked for it.</summary>
    protected override void ReportTurn(GolfPlayerManager players)
    {
        if (!m_isTurnResultreq)
            SendTurnResult();
    }

    /// <summary>The finish, then the end request with the rest position and lie; the server's reply ends the game.</summary>
    protected override IEnumerable<object?> Finish(GolfPlayerManager players)
    {
        if (panelInGameUI?.ShowFinish() is { } finish)
        {
            while (finish.MoveNext())
                yield return finish.Current;
        }

        UIPopupPanelManager.Instance.RivalTouchDefence(false);
        if (!players.IsSingleGame())
        {
            NextRoundProcess();
            yield break;
        }

        RoundManager.Instance.CalcWinnerPID(false);
        if (m_CurrBall.IsAlive())
            GolfNetworkManager.Instance.SendEndArenaReq(ResultPos(m_CurrBall!), m_CurrBall!.m_InStageType);
        else
            GolfNetworkManager.Instance.SendEndArenaReq(Vector3.Zero, EBallState.None);
    }

    /// <summary>Where the game's ball counts as resting: where its last shot started when it went out of bounds or into water.</summary>
    public static Vector3 ResultPos(Sim.GolfBall ball) => ball.m_InStageType is EBallState.OB or EBallState.OBBottom or EBallState.Water
        ? ball.m_StartPosition
        : ball._position;

    /// <summary>The server scored the game: the result phase, with the flags won and a new best record kept.</summary>
    public void OnEndArenaCallback(GS2CProtocolData.CEndArenaAck packet)
    {
        GameEnd(false);
        TemplateManager.panelGolfResult?.UpdateArenaFlagInfo(packet.RewardFlag);
        ArenaManager.Instance.KeepResultBestRecord(ArenaManager.Instance.selectedMapID);
        if (packet.BestRecord is { } best)
            ArenaManager.Instance.UpdateArenaBestReplay(best);
    }

    /// <summary>The forfeit was taken: the result phase.</summary>
    public void OnCancelArenaAckCallback(GS2CProtocolData.CCancelArenaAck packet) => GameEnd(false);

    /// <summary>The per-stroke arena notice; the game needs nothing of it.</summary>
    public void OnNotifyArenaPlayTurnResult(GS2CProtocolData.CNotifyArenaPlayTurnResultInfo packet)
    {
    }

    /// <summary>The arena always ends in the result phase.</summary>
    public override void GameEnd(bool isMatchEnd)
    {
        // A forfeit's reply may follow the end reply, or the other way round: the game ends once.
        if (m_isGameEnd)
            return;
        m_isGameEnd = true;
        StopPhaseRoutines();
        ClearTurn();
        Startup.PhaseManager.Instance.MovePhaseGolfResult();
    }

    /// <summary>The resumption, with the profile cards' arena score.</summary>
    protected override void StartReEntryGame()
    {
        base.StartReEntryGame();
        panelInGameUI?.UpdateArenaData();
    }
}

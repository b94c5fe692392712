using GolfGame.Game.Sim;

namespace GolfGame.Game.Match;

// The return into a running shoot-out: the shared turn of a simultaneous one goes on from the server's records.
public partial class PhaseGolfShootout
{
    /// <summary>The phase was entered by re-entry into a simultaneous shoot-out.</summary>
    public bool m_isReEntryShootOutSameTurn;

    /// <summary>
    /// The resumption: without a turn to resume the golfers first stand at the shoot-out tee. The shoot-out is one
    /// round, as its opening would have set: a returning client knows only the match's.
    /// </summary>
    protected override void StartReEntryGame()
    {
        var players = GolfPlayerManager.Instance;
        players.MaxRound = 1;
        if (!RoundManager.Instance.m_isForceReEntrRound)
            players.InitPlayerPostion(RoundManager.Instance.GetShootoutPoint(), 0, false);
        base.StartReEntryGame();
    }

    /// <summary>
    /// Returned into a simultaneous shoot-out, the rival's shot that no result will follow (it went out while this
    /// client was away) is processed once its ball has stopped.
    /// </summary>
    protected override bool IsProcessedOnBallStop(GolfPlayerManager players) =>
        base.IsProcessedOnBallStop(players) || (m_isReEntryShootOutSameTurn && m_RivalTurnSyncResultRoutine is null && !players.m_isMyTurn);
}

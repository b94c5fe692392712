using GolfGame.Game.Sim;

namespace GolfGame.Game.Match;

// What the shoot-out phase changes in the match phase's turn loop.
public partial class PhaseGolf
{
    /// <summary>The turn banner is the shoot-out's, counting the shoot-out's own rounds.</summary>
    protected virtual bool IsShootOutBanner => false;

    /// <summary>Whether this client processes the turn once the ball has come to rest: its own or one it reports.</summary>
    protected virtual bool IsProcessedOnBallStop(GolfPlayerManager players) => players.IsSingleGameOrMyTurn() || players.ValidSendActionPacket();
}

using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI;

// The match screen's ball-change action; until the match screen shows it, the golfers it was shown for are noted by
// id (holding the golfers themselves would keep every ended match's golfers, balls and course alive).
public partial class UIPopupPanelManager
{
    /// <summary>The ids of the golfers a ball action was shown for, in order (0 for none).</summary>
    public RecentLog<long> BallActions { get; } = new();

    /// <summary>Shows the ball-change action of the match screen for a golfer.</summary>
    public void ShowBallAction(GolfPlayer? player) => BallActions.Add(player?.m_PID ?? 0);
}

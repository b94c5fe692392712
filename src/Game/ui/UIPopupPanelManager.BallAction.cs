using GolfGame.Game.Sim.Golfer;

namespace GolfGame.Game.UI;

// The match screen's ball-change action; until the match screen shows it, the golfers it was shown for are kept.
public partial class UIPopupPanelManager
{
    /// <summary>The golfers a ball action was shown for, in order.</summary>
    public List<GolfPlayer?> BallActions { get; } = [];

    /// <summary>Shows the ball-change action of the match screen for a golfer.</summary>
    public void ShowBallAction(GolfPlayer? player) => BallActions.Add(player);
}

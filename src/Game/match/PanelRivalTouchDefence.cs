using GolfGame.Game.UI;

namespace GolfGame.Game.Match;

/// <summary>The shield over the match screen during the opponent's turn.</summary>
public class PanelRivalTouchDefence : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void SetText(bool isReplay) => Record($"SetText({isReplay})");
}

using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of the ranking promotion popup: records what it was shown with and shows until closed.</summary>
[StandIn("PanelPopupRankingPromotion", "the rankings, their seasons and their result popups")]
public class PanelPopupRankingPromotion : PanelPopupDisplay
{
    /// <summary>The arguments of each showing, in order.</summary>
    public readonly List<object?[]> Shown = new();

    /// <summary>Shows the popup.</summary>
    public void Show(int rank_type, object? record)
    {
        Shown.Add([rank_type, record]);
        Open();
    }
}

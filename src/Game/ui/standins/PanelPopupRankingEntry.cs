using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of the ranking entry popup: records what it was shown with and shows until closed.</summary>
[StandIn("PanelPopupRankingEntry", "the rankings, their seasons and their result popups")]
public class PanelPopupRankingEntry : PanelPopupDisplay
{
    /// <summary>The arguments of each showing, in order.</summary>
    public readonly List<object?[]> Shown = new();

    /// <summary>Shows the popup.</summary>
    public void Show(int rank_type, int division_id, int rank, bool is_in_result)
    {
        Shown.Add([rank_type, division_id, rank, is_in_result]);
        Open();
    }
}

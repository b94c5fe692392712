using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of the ranking result popup: records what it was shown with and shows until closed.</summary>
[StandIn("PanelPopupRankingResult", "the rankings, their seasons and their result popups")]
public class PanelPopupRankingResult : PanelPopupDisplay
{
    /// <summary>The arguments of each showing, in order.</summary>
    public readonly List<object?[]> Shown = new();

    /// <summary>Shows the popup.</summary>
    public void Show(object? data)
    {
        Shown.Add([data]);
        Open();
    }
}

using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of the division change popup: records what it was shown with and shows until closed.</summary>
[StandIn("PanelPopupDivisionResult", "the rankings, their seasons and their result popups")]
public class PanelPopupDivisionResult : PanelPopupDisplay
{
    /// <summary>The arguments of each showing, in order.</summary>
    public readonly List<object?[]> Shown = new();

    /// <summary>Shows the popup.</summary>
    public void Show(int from, int to)
    {
        Shown.Add([from, to]);
        Open();
    }
}

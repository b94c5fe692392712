using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of the tournament result popup: records what it was shown with and shows until closed.</summary>
[StandIn("PanelPopupTournament", "the tournament mode")]
public class PanelPopupTournament : PanelPopupDisplay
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

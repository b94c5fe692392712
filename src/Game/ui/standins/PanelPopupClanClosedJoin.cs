using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of the clan invitation popup: records what it was shown with and shows until closed.</summary>
[StandIn("PanelPopupClanClosedJoin", "the clan screens: membership, mail, league, bonus road and their popups")]
public class PanelPopupClanClosedJoin : PanelPopupDisplay
{
    /// <summary>The arguments of each showing, in order.</summary>
    public readonly List<object?[]> Shown = new();

    /// <summary>Shows the popup.</summary>
    public void Show(string tag)
    {
        Shown.Add([tag]);
        Open();
    }
}

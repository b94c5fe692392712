using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of the tournament rank-up popup: records what it was shown with and shows until closed.</summary>
[StandIn("PanelPopupTournamentRankup", "the tournament mode")]
public class PanelPopupTournamentRankup : PanelPopupDisplay
{
    /// <summary>The arguments of each showing, in order.</summary>
    public readonly List<object?[]> Shown = new();

    /// <summary>Shows the popup.</summary>
    public void Show(object? tournamentRecord, int cutLine)
    {
        Shown.Add([tournamentRecord, cutLine]);
        Open();
    }
}

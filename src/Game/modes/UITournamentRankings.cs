using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>The rankings tab of the tournament's main page: records when it is shown and left.</summary>
[StandIn("UITournamentRankings", "the tournament's group rankings")]
public class UITournamentRankings : SceneBehaviourObject
{
    /// <summary>The calls made, in order.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>Shows the tab.</summary>
    public void Activate()
    {
        Calls.Add("Activate");
        SceneObject.SetActive(true);
    }

    /// <summary>Leaves the tab.</summary>
    public void Clear()
    {
        Calls.Add("Clear");
        SceneObject.SetActive(false);
    }
}

using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>The arena hole banner of the result screen.</summary>
[StandIn("UIArenaHoleInfo", "the arena's own screens: seasons, hearts, rankings and results")]
public class UIArenaHoleInfo : SceneBehaviourObject
{
    /// <summary>Times the banner was filled.</summary>
    public int SetDataCount { get; private set; }

    /// <summary>Fills the banner from the arena's current hole.</summary>
    public void SetData() => SetDataCount++;

    /// <summary>Shows the banner.</summary>
    public void Activate() => SetActive(true);
}

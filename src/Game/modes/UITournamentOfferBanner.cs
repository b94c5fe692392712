using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>The tournament slot's offer banner: counts its refreshes.</summary>
[StandIn("UITournamentOfferBanner", "the tournament's offer banner")]
public class UITournamentOfferBanner : SceneBehaviourObject
{
    /// <summary>How often it was refreshed.</summary>
    public int UpdateCount { get; private set; }

    /// <summary>Refreshes the banner from the offers.</summary>
    public void UpdateOffer() => UpdateCount++;
}

using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.Modes;

/// <summary>A profile's kingdom history: highest division, rank and games.</summary>
[StandIn("UIObjectProfileKingdom", "the kingdom league")]
public class UIObjectProfileKingdom : UIObjectProfileSectionStandIn
{
    /// <summary>Fills the section from a profile.</summary>
    public void SetData(CProfileWithMedalInfo? data) => Record($"SetData({data?.PID})", data is null ? string.Empty
        : string.Format(CultureInfo.InvariantCulture, "Kingdom: best division {0}, {1} of {2} games won", data.KingdomHighestDivision, data.KingdomGamesWon, data.KingdomTotalGames));
}

using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.Modes;

/// <summary>A profile's kingdom divisions of past seasons.</summary>
[StandIn("UIObjectProfileKingdomDivInfo", "the kingdom league")]
public class UIObjectProfileKingdomDivInfo : UIObjectProfileSectionStandIn
{
    /// <summary>Fills the section from a profile.</summary>
    public void SetData(CProfileWithMedalInfo? data) => Record($"SetData({data?.PID})",
        string.Format(CultureInfo.InvariantCulture, "Past seasons: {0}", data?.KingdomPrevSeasonHistoryInfos?.Count ?? 0));
}

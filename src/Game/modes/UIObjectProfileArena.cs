using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.Modes;

/// <summary>A profile's arena history: games, holes won and hole-outs.</summary>
[StandIn("UIObjectProfileArena", "the arena's own screens: seasons, hearts, rankings and results")]
public class UIObjectProfileArena : UIObjectProfileSectionStandIn
{
    /// <summary>Fills the section from a profile.</summary>
    public void SetData(CProfileWithMedalInfo? data) => Record($"SetData({data?.PID})", data is null ? string.Empty
        : string.Format(CultureInfo.InvariantCulture, "Arena: {0} games, {1} holes won, {2} hole-outs", data.ArenaTotalGames, data.ArenaHolesWon, data.ArenaHoleOuts));
}

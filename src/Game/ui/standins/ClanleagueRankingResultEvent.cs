using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of a clan league result event.</summary>
[StandIn("ClanleagueRankingResultEvent", "the rankings, their seasons and their result popups")]
public sealed class ClanleagueRankingResultEvent
{
    /// <summary>The result record.</summary>
    public object? data;
}

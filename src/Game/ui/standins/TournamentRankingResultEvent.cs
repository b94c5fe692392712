using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of a tournament result event.</summary>
[StandIn("TournamentRankingResultEvent", "the rankings, their seasons and their result popups")]
public sealed class TournamentRankingResultEvent
{
    /// <summary>The result record.</summary>
    public object? data;
}

namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of a tournament result event.</summary>
public sealed class TournamentRankingResultEvent
{
    /// <summary>The result record.</summary>
    public object? data;
}

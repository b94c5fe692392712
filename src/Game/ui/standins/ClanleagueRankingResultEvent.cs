namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of a clan league result event.</summary>
public sealed class ClanleagueRankingResultEvent
{
    /// <summary>The result record.</summary>
    public object? data;
}

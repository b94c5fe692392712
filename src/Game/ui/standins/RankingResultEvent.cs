namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of a ranking season result event.</summary>
public sealed class RankingResultEvent
{
    /// <summary>The ranking type (1 is the weekly league).</summary>
    public int rank_type;

    /// <summary>The result record.</summary>
    public RankingResultRecord data = new();
}

namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of a ranking entry event.</summary>
public sealed class RankingEntryEvent
{
    /// <summary>The ranking type.</summary>
    public int rank_type;

    /// <summary>The division.</summary>
    public int division_id;

    /// <summary>The rank.</summary>
    public int rank;
}

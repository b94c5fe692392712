using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of a ranking entry event.</summary>
[StandIn("RankingEntryEvent", "the rankings, their seasons and their result popups")]
public sealed class RankingEntryEvent
{
    /// <summary>The ranking type.</summary>
    public int rank_type;

    /// <summary>The division.</summary>
    public int division_id;

    /// <summary>The rank.</summary>
    public int rank;
}

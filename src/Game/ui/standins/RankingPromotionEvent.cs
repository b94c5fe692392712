using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of a ranking rise event.</summary>
[StandIn("RankingPromotionEvent", "the rankings, their seasons and their result popups")]
public sealed class RankingPromotionEvent
{
    /// <summary>The ranking type (4 is the tournament).</summary>
    public int rank_type;

    /// <summary>The ranking record.</summary>
    public object? record;

    /// <summary>The tournament record.</summary>
    public object? tournamentRecord;

    /// <summary>The cut line.</summary>
    public int arg;
}

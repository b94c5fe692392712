using Galloran.Protocol;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of a ranking season result event.</summary>
[StandIn("RankingResultEvent", "the rankings, their seasons and their result popups")]
public sealed class RankingResultEvent
{
    /// <summary>The ranking type (1 is the weekly league).</summary>
    public int rank_type;

    /// <summary>The result record.</summary>
    public GS2CProtocolData.CNotifyPrevRankingSeasonResultInfo_V2 data = new();
}

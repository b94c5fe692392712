using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Match;

// The seam the rankings hang a match's scores on: asked at a match's end, once the rewards are stored, for what each
// player must hear before the result (the first placement in a ranking).
public sealed partial class MatchService
{
    /// <summary>Asked at a match's end, per player with a session, with its result: the notices sent before the result.</summary>
    public Func<long, CMatchResultInfo, IEnumerable<CProtocolData>>? BeforeSeatResult { get; set; }
}

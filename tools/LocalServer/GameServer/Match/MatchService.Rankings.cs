using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Match;

// The seams the rankings hang a match's scores on: asked at a match's end, once the rewards are stored, for what each
// player must hear before the result (the first placement in a ranking), and before the end's store for what can be
// made ready outside it, and dropped when the end is not stored.
public sealed partial class MatchService
{
    /// <summary>Asked at a match's end, per player with a session, with its result: the notices sent before the result.</summary>
    public Func<long, CMatchResultInfo, IEnumerable<CProtocolData>>? BeforeSeatResult { get; set; }

    /// <summary>
    /// Asked before a match's end is stored, per player with a session, outside every lock: work that only reads and
    /// makes the player's part of the end ready, so that the end's unit, which holds the database's one writer, does less.
    /// Each service adds its own (+=), run in the order added.
    /// </summary>
    public Action<long>? BeforeEndStore { get; set; }

    /// <summary>
    /// Told, per player an end was made ready for (see <see cref="BeforeEndStore"/>), when that end was not stored: what
    /// was made ready for it goes with it, and the player's next end makes its own.
    /// </summary>
    public Action<long>? EndNotStored { get; set; }
}

using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Match;

// The seams the account side hangs the sponsor points of a match on: told when a match starts, with its players, and
// asked at its end for each player's further pushes.
public sealed partial class MatchService
{
    /// <summary>Told when a match starts: a key of the match and the players with a session.</summary>
    public Action<object, IReadOnlyList<long>>? MatchStarted { get; set; }

    /// <summary>Asked at a match's end, per player with a session: the match key, the player, the stage and whether it won; the pushes that follow the result.</summary>
    public Func<object, long, int, bool, IEnumerable<CProtocolData>>? SeatResult { get; set; }
}

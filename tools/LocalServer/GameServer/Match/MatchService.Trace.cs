using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Match;

// What a test or a long run watches and steers of a running match: the match messages as the server took them, in
// order, and a look at each one just before it is passed on (to lose or cut what follows it); the turn lengths and
// stroke limit it plays by.
public sealed partial class MatchService
{
    // Its own lock, taken under any other and taking none: every match adds to it.
    private readonly List<MatchTraffic> m_Traffic = [];

    /// <summary>The match messages are kept in <see cref="Traffic"/>; off by default, so a long run keeps no history.</summary>
    public bool IsTracing { get; set; }

    /// <summary>
    /// Called under the match's lock just before a message of the current player, or a turn result, is passed on:
    /// with what is passed, the sender's session (none for the server's own result) and the sessions it goes to.
    /// </summary>
    public Action<MatchTraffic, GameSession?, IReadOnlyList<GameSession>>? Passing { get; set; }

    /// <summary>The length of a given turn; <see cref="TurnTime"/> (or the tables') for every turn when null.</summary>
    public Func<int, TimeSpan>? TurnTimeOf { get; set; }

    /// <summary>The strokes each player has on every map before a match without a hole-out ends level; the map rows' when null.</summary>
    public int? MaxRound { get; set; }

    /// <summary>The match messages kept while <see cref="IsTracing"/>, in the order the server took them.</summary>
    public IReadOnlyList<MatchTraffic> Traffic
    {
        get
        {
            lock (m_Traffic)
                return [.. m_Traffic];
        }
    }

    /// <summary>Forgets the kept messages.</summary>
    public void ClearTraffic()
    {
        lock (m_Traffic)
            m_Traffic.Clear();
    }

    // Called under the match's lock.
    private MatchTraffic _Trace(MatchGame? game, long pid, EProtocolID id, CProtocolData? record, bool isPassed)
    {
        var entry = new MatchTraffic(game?.Info.FieldID ?? 0, game?.Turn ?? 0, pid, id, record, isPassed);
        if (IsTracing)
        {
            lock (m_Traffic)
                m_Traffic.Add(entry);
        }
        return entry;
    }

    // Called under the match's lock, before the message goes to everyone but its sender.
    private void _Passing(MatchGame game, MatchTraffic entry, MatchSeat from)
    {
        if (Passing is { } passing)
            passing(entry, from.Session, [.. game.LiveSeats.Where(s => s != from).Select(s => s.Session!)]);
    }

    /// <summary>The server's own record of the latest match <paramref name="pid"/> played, seat by seat in turn order; empty when it played none.</summary>
    internal IReadOnlyList<MatchSeatRecord> LastMatchOf(long pid)
    {
        if (m_LastPlayedOf.GetValueOrDefault(pid) is not { } game)
            return [];
        using (_Locked(game.Lock))
        {
            return [.. game.Seats.Select(s => new MatchSeatRecord(s.PID, s.Strokes, s.Pos is { } p ? new CVector { X = p.X, Y = p.Y, Z = p.Z } : null, s.Lie, s.IsHoleIn, [.. s.Results]))];
        }
    }

    private TimeSpan _TurnLength(int turn) => TurnTimeOf?.Invoke(turn) ?? _TurnTime;
}

namespace GolfGame.LocalServer.GameServer.Match;

// Friend matches: two friends who agreed on a stage are seated as two joins on that stage would be, but the match
// costs the stage's friend-match fee, pays its friend-match prize and moves no trophies; its end counts in the record
// of the friendship.
public sealed partial class MatchService
{
    // The rows of the friend matches arranged and not ended yet, each its own instance: a match played by one of them is a friend match.
    private readonly HashSet<StageRow> m_FriendStages = new(ReferenceEqualityComparer.Instance);

    /// <summary>A friend match ended: the two players and the winner.</summary>
    /// <remarks>Raised under the two players' locks, inside the unit of the match's end, with every match lock let go (see <see cref="LockOrder"/>).</remarks>
    public Action<long, long, long>? FriendMatchEnded { get; set; }

    /// <summary>Whether <paramref name="pid"/> holds a seat in a match being played now.</summary>
    /// <remarks>
    /// Takes no lock, so that it may be asked from under a player's lock: a match changing at the same moment is
    /// seen either before or after its change.
    /// </remarks>
    public bool IsPlaying(long pid) =>
        m_Paired.Any(entry => entry.Value.Game is { Phase: not MatchPhase.Ended } game && game.Seats.Any(s => s.PID == pid && !s.IsLeft));

    /// <summary>
    /// Seats the requester and the friend who accepted in one match of <paramref name="stageID"/>, on the maps both
    /// can play, at <paramref name="entryFee"/> each and <paramref name="prize"/> to the winner. Each side gets the
    /// join acknowledgement and the ready-to-start request, as a pairing of two joins does.
    /// </summary>
    public void PairFriends(GameSession requester, long requesterPID, IReadOnlyList<int> requesterMaps, GameSession friend, long friendPID, IReadOnlyList<int> friendMaps,
        int stageID, int entryFee, int prize)
    {
        ArgumentNullException.ThrowIfNull(requester);
        ArgumentNullException.ThrowIfNull(friend);
        var stage = Tables.StageOf(stageID) with { EntryFee = entryFee, Prize = prize, WinTrophy = 0, LoseTrophy = 0, RematchType = 0 };
        var shared = requesterMaps.Intersect(friendMaps).ToList();
        var first = new Waiting(requester, requesterPID, stageID, shared.Count > 0 ? shared : requesterMaps) { FriendStage = stage };
        var second = new Waiting(friend, friendPID, stageID, friendMaps);
        using (_Locked())
        {
            // A finished match's room goes once its player starts the next one.
            foreach (var session in new[] { requester, friend })
            {
                if (m_Paired.TryGetValue(session, out var previous) && previous.Game is { IsUnderWay: false })
                    m_Paired.TryRemove(session, out _);
            }
            lock (m_FriendStages)
                m_FriendStages.Add(stage);
        }
        _Pair(first, second);
    }

    // Called under the match's lock from its end.
    private bool _EndFriendMatch(MatchGame game)
    {
        lock (m_FriendStages)
            return m_FriendStages.Remove(game.Stage) && game.Seats.Count == 2;
    }
}

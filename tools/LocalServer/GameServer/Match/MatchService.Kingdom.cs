using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Match;

// Kingdom matches: one player against the scripted opponent on the division's stage, the life and fee taken by the
// kingdom before the pairing, the division's prize paid for a win, no trophies moved and no stage record kept; the
// kingdom settles points and divisions from the result itself.
public sealed partial class MatchService
{
    // The stages of kingdom matches not yet ended (by reference, as each pairing makes its own row).
    private readonly HashSet<StageRow> m_KingdomStages = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Seats <paramref name="pid"/> against the scripted opponent on <paramref name="stageID"/>, on the stage's maps
    /// (or <paramref name="maps"/> when it names none), paying <paramref name="prize"/> for a win; the player gets the
    /// join acknowledgement and the ready-to-start request, as any pairing does, with each seat's standing before the
    /// match (<paramref name="divisionID"/>, <paramref name="point"/>), from which the result card counts the change.
    /// </summary>
    public void PairKingdom(GameSession session, long pid, int stageID, IReadOnlyList<int> maps, int prize, int divisionID, int point)
    {
        ArgumentNullException.ThrowIfNull(session);
        var stage = Tables.StageOf(stageID) with { EntryFee = 0, Prize = prize, WinTrophy = 0, LoseTrophy = 0, RematchType = 0 };
        using (_Locked())
        {
            if (m_Paired.TryGetValue(session, out var previous) && previous.Game is { IsUnderWay: false })
                m_Paired.TryRemove(session, out _);
            lock (m_KingdomStages)
                m_KingdomStages.Add(stage);
        }
        // The scripted opponent keeps no kingdom of its own: it plays as a rival standing where the player stands.
        List<CFieldPlayerKingdomInfo> standings =
        [
            new() { PID = pid, DivisionID = divisionID, Point = point },
            new() { PID = SCRIPTED_OPPONENT_PID, DivisionID = divisionID, Point = point },
        ];
        _Pair(new Waiting(session, pid, stageID, maps) { FriendStage = stage, KingdomStandings = standings }, null);
    }

    // Called under the match's lock from its end: whether it was a kingdom match, which keeps no stage record.
    private bool _EndKingdomMatch(MatchGame game)
    {
        lock (m_KingdomStages)
            return m_KingdomStages.Remove(game.Stage);
    }
}

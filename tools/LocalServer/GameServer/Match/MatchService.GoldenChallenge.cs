namespace GolfGame.LocalServer.GameServer.Match;

// Golden challenge matches: one player against the scripted opponent on the mode's stage, free to enter, paying no
// prize and moving no trophies; the mode counts the result itself.
public sealed partial class MatchService
{
    // The stages of golden challenge matches not yet ended (by reference, as each pairing makes its own row).
    private readonly HashSet<StageRow> m_GoldenChallengeStages = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Seats <paramref name="pid"/> against the scripted opponent on <paramref name="stageID"/>, on the stage's maps
    /// (or <paramref name="maps"/> when the stage names none); the player gets the join acknowledgement and the
    /// ready-to-start request, as any pairing does.
    /// </summary>
    public void PairGoldenChallenge(GameSession session, long pid, int stageID, IReadOnlyList<int> maps)
    {
        ArgumentNullException.ThrowIfNull(session);
        var stage = Tables.StageOf(stageID) with { EntryFee = 0, Prize = 0, WinTrophy = 0, LoseTrophy = 0, RematchType = 0 };
        using (_Locked())
        {
            if (m_Paired.TryGetValue(session, out var previous) && previous.Game is { IsUnderWay: false })
                m_Paired.TryRemove(session, out _);
            lock (m_GoldenChallengeStages)
                m_GoldenChallengeStages.Add(stage);
        }
        _Pair(new Waiting(session, pid, stageID, maps) { FriendStage = stage }, null);
    }

    // Called under the match's lock from its end: whether it was a golden challenge match. Its stage is the mode's,
    // not one of the ladder, so it keeps no stage record and unlocks nothing.
    private bool _EndGoldenChallengeMatch(MatchGame game)
    {
        lock (m_GoldenChallengeStages)
            return m_GoldenChallengeStages.Remove(game.Stage);
    }
}

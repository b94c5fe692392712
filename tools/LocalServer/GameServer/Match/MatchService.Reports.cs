namespace GolfGame.LocalServer.GameServer.Match;

// Cheat reports name a match by its field id: the report service asks who that match seated.
public sealed partial class MatchService
{
    /// <summary>The players the match <paramref name="fieldId"/> seated, or null when this run paired no such match.</summary>
    public IReadOnlyCollection<long>? PlayersOfField(long fieldId)
    {
        lock (m_MatchesLock)
        {
            for (int i = Matches.Count - 1; i >= 0; i--)
            {
                if (Matches[i].FieldID == fieldId)
                    return [.. Matches[i].FieldPlayerInfos?.Select(p => p.PID) ?? []];
            }
        }
        return null;
    }
}

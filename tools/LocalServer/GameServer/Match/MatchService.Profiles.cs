using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Match;

// The players a match paired, as the profile requests of its cards find them: the scripted and recorded opponents
// have no account, so their profile is the field record they played with.
public sealed partial class MatchService
{
    /// <summary>The field record of <paramref name="pid"/> in the latest match that seated it, or null.</summary>
    public CFieldPlayerInfo? LatestFieldPlayer(long pid)
    {
        lock (m_MatchesLock)
        {
            for (int i = Matches.Count - 1; i >= 0; i--)
            {
                if (Matches[i].FieldPlayerInfos?.FirstOrDefault(p => p.PID == pid) is { } field)
                    return field;
            }
        }
        return null;
    }
}

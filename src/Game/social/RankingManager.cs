using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Social;

/// <summary>Ranking kinds, the weekly league, divisions and seasons.</summary>
public class RankingManager : Singleton<RankingManager>
{
    /// <summary>The round type of the tournament season record (1 to 3 qualifying, 4 opening, 5 final); 0 without one.</summary>
    public int m_TournamentRoundType;

    /// <summary>The current tournament round type; 0 without season information.</summary>
    public int GetTournamentRoundState() => m_TournamentRoundType;

    public void Clear()
    {
    }

    /// <summary>The ranking refreshes asked for, as (flag mask, forced), in order.</summary>
    public List<(int Flags, bool IsForce)> RankingStateUpdates { get; } = [];

    /// <summary>Refreshes the ranking states named by <paramref name="flags"/>.</summary>
    public void UpdateRankingStates(int flags, bool isForce) => RankingStateUpdates.Add((flags, isForce));
}

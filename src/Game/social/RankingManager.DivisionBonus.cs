using Galloran.Shared;

namespace GolfGame.Game.Social;

// The league division's bonus that the chest and pack popups add to their card counts.
public partial class RankingManager
{
    /// <summary>The bonus percentage of the player's weekly-league and clan-league divisions; 0 until the rankings set it.</summary>
    public int m_DivisionBonusValue;

    /// <summary>The bonus percentage of the player's divisions.</summary>
    public int GetDivisionBonusValue() => m_DivisionBonusValue;

    /// <summary>Records the refresh of the ranking state of <paramref name="type"/>; none until the ranking states are built.</summary>
    public RankingState UpdateAndGetRankingStates(ERankingType type, bool isLocal)
    {
        m_calls.Add($"UpdateAndGetRankingStates({type},{isLocal})");
        return RankingState.None;
    }
}

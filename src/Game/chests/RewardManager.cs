namespace GolfGame.Game.Chests;

/// <summary>Item lookups of rewards, the career path and the gift inbox.</summary>
public class RewardManager : Singleton<RewardManager>
{
    /// <summary>The career-path notice has arrived since login.</summary>
    public bool m_isCareerPathInfo;

    public void Clear()
    {
    }
}

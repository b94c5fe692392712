namespace GolfGame.Game.Social;

/// <summary>Ranking kinds, the weekly league, divisions and seasons.</summary>
public class RankingManager : Singleton<RankingManager>
{
    public void Clear()
    {
    }
}

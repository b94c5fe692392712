namespace GolfGame.Game.Sim;

/// <summary>The golfers of a match and the player's own golfer.</summary>
public class GolfPlayerManager : Singleton<GolfPlayerManager>
{
    public void Clear()
    {
    }

    public void InitGameInfo()
    {
    }

    public void InitReplayPlayer()
    {
    }

    public void ClearAllCharacter()
    {
    }
}

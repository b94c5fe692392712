namespace GolfGame.Game.Modes;

/// <summary>The kingdom league.</summary>
public class KingdomManager : Singleton<KingdomManager>
{
    public void Clear()
    {
    }
}

namespace GolfGame.Game.Equipment;

/// <summary>The caddie shown beside the golfer in the lobby and in a match.</summary>
public class CaddieManager : Singleton<CaddieManager>
{
    public void ClearCaddie(bool isAll)
    {
    }
}

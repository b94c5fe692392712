using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>The caddie shown beside the golfer in the lobby and in a match.</summary>
public class CaddieManager : Singleton<CaddieManager>
{
    /// <summary>The caddie shown.</summary>
    public int m_CaddieID;

    /// <summary>Shows the caddie of <paramref name="caddieID"/>.</summary>
    public void ChangeCaddie(int caddieID) => m_CaddieID = caddieID;

    public void ClearCaddie(bool isAll)
    {
    }
}

namespace GolfGame.Game.Shop;

/// <summary>The shop's tabs, offers and daily deals.</summary>
public class ShopManager : Singleton<ShopManager>
{
    /// <summary>The normal offers have been set up since login.</summary>
    public bool m_isInitNormalOffer;

    public void LoadData()
    {
    }

    public void Clear()
    {
    }
}

namespace GolfGame.Game.Shop;

/// <summary>The shop's tabs, offers and daily deals.</summary>
public class ShopManager : Singleton<ShopManager>
{
    /// <summary>The normal offers have been set up since login.</summary>
    public bool m_isInitNormalOffer;

    /// <summary>The purchase waiting for the server's answer, while <see cref="IsPurchase"/>.</summary>
    public PurchaseProductInfo? m_PurchaseInfo;

    /// <summary>A purchase is in progress.</summary>
    public bool IsPurchase { get; set; }

    public void LoadData()
    {
    }

    public void Clear()
    {
    }
}

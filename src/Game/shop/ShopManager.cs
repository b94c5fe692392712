using Galloran.Shared;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Shop;

/// <summary>The shop's tabs, offers and daily deals.</summary>
public partial class ShopManager : Singleton<ShopManager>
{
    /// <summary>The normal offers have been set up since login.</summary>
    public bool m_isInitNormalOffer;

    /// <summary>A store (real-money) purchase is in progress; a long pause must not log the player out meanwhile.</summary>
    public bool m_isPurchasingIAPItem;

    /// <summary>The purchase waiting for the server's answer, while <see cref="IsPurchase"/>.</summary>
    public PurchaseProductInfo? m_PurchaseInfo;

    /// <summary>The item whose purchase-information popup was opened last.</summary>
    public (EItemType Type, int ID)? m_InfoPurchaseItem;

    /// <summary>A purchase is in progress.</summary>
    public bool IsPurchase { get; set; }

    public void LoadData()
    {
    }

    /// <summary>Opens the claim popup of a bought item.</summary>
    public void OpenInfoPurchaseItem(EItemType itemType, int itemID) => m_InfoPurchaseItem = (itemType, itemID);

    public void Clear()
    {
    }
}

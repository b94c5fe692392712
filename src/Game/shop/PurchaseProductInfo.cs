using Galloran.Shared;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>
/// The one pending purchase: the tab and product as the server knows them, how and what is paid, the stage the check
/// carries, the store's record of a completed payment, and the rows the ids name.
/// </summary>
/// <remarks>Main thread only. The shop keeps exactly one and reuses it; a purchase is pending while <see cref="ProductID"/> is above 0.</remarks>
public class PurchaseProductInfo
{
    /// <summary>The shop tab the product is bought from.</summary>
    public int ShowTabID;

    /// <summary>The product on that tab: an offer row's product id, a random box id or a daily-deal slot.</summary>
    public int ProductID;

    /// <summary>The store's product id of the offer row; empty when there is none.</summary>
    public string IAPProductID = string.Empty;

    /// <summary>How the product is paid.</summary>
    public ECostType CostType;

    /// <summary>The amount paid; for real money the listed price in hundredths.</summary>
    public int Price;

    /// <summary>The stage id the check request carries.</summary>
    public int UnlockStage;

    /// <summary>The store's record of the completed payment; null until the payment step succeeds.</summary>
    public PurchasedProductInfo? InAppData;

    /// <summary>The offer row of <see cref="ProductID"/> on a tab whose products are offer rows; null otherwise.</summary>
    public CRefShopOffer? RefShopOffer;

    /// <summary>The tab row of <see cref="ShowTabID"/>; null when none.</summary>
    public CRefShopTab? RefShopTab;

    /// <summary>Resets every field: no purchase pending.</summary>
    public void InitData()
    {
        ShowTabID = 0;
        ProductID = 0;
        IAPProductID = string.Empty;
        CostType = ECostType.None;
        Price = 0;
        UnlockStage = 0;
        InAppData = null;
        RefShopOffer = null;
        RefShopTab = null;
    }
}

namespace VORN.ReferenceTable;

/// <summary>A row of RefShopSalesBanner: one rolling banner of the lobby or the costume screen.</summary>
public class CRefShopSalesBanner
{
    /// <summary>Order of the banner (ascending).</summary>
    public int viewOrder { get; set; }

    /// <summary>Product of the banner (key): an offer that the player can buy now (normal, stage-unlock or purchase-condition offer with this product id); with no such offer, the value 1 stands for the costume shop.</summary>
    public int productID { get; set; }

    /// <summary>Asset name of the banner picture.</summary>
    public string? assetID { get; set; }

    /// <summary>Seconds that the banner shows before the next one.</summary>
    public float rollingTime { get; set; }

    /// <summary>Localization key of the banner's name.</summary>
    public string? name { get; set; }

    /// <summary>Where the banner shows: 0 everywhere, 1 only on the lobby's home state, 2 only on the costume screen.</summary>
    public short activeMenu { get; set; }
}

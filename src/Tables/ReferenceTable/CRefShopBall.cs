namespace VORN.ReferenceTable;

/// <summary>A row of RefShopBall: one purchasable package of a ball.</summary>
public class CRefShopBall
{
    /// <summary>The ball sold, a RefBall id (key).</summary>
    public int ballID { get; set; }

    /// <summary>Order of the ball in the ball shop.</summary>
    public byte order { get; set; }

    /// <summary>Order of the package within the ball's purchase popup.</summary>
    public byte productOrder { get; set; }

    /// <summary>Product id of the package.</summary>
    public int productID { get; set; }

    /// <summary>Number of balls the package gives.</summary>
    public int offerCount { get; set; }

    /// <summary>Currency of the price, an ECostType value.</summary>
    public short priceType { get; set; }

    /// <summary>Price.</summary>
    public int priceAmount { get; set; }

    /// <summary>Start of the active window.</summary>
    public DateTime activeStart { get; set; }

    /// <summary>Repeat period in minutes.</summary>
    public int activeInterval { get; set; }

    /// <summary>Length of the window in minutes.</summary>
    public int activeDuration { get; set; }

    /// <summary>No client reader.</summary>
    public int tabID { get; set; }
}

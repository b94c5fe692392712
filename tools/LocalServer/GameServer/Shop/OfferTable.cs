using GolfGame.Tables;
using VORN.ReferenceTable;

namespace GolfGame.LocalServer.GameServer.Shop;

/// <summary>The offer columns the shop's purchase checks do not read: what an offer grants and how the server activates it.</summary>
public sealed class OfferTable
{
    private readonly Dictionary<int, Row> m_Rows = [];

    /// <summary>
    /// One offer's grant and activation: the item's key, the stage whose unlock activates it and for how many minutes
    /// (0: no end), how often it may be re-activated, the product whose purchase activates it and for how many minutes
    /// (0: no end), and the purchases allowed per period of a limited product (below 1: no limit).
    /// </summary>
    public sealed record Row(int ProductID, int ItemKey, int UnlockOfferStage, int UnlockOfferDuration, int OfferActiveCountMax,
        int ActiveStandardPurchaseProductID = 0, int PurchaseProductTypeDuration = 0, int PeriodLimitProductStock = 0);

    /// <summary>The rows, in table order.</summary>
    public IEnumerable<Row> Rows => m_Rows.Values;

    /// <summary>The row of <paramref name="productID"/>, or null.</summary>
    public Row? Find(int productID) => m_Rows.GetValueOrDefault(productID);

    /// <summary>Reads RefShopOffer.txt from <paramref name="refDataFolder"/>.</summary>
    public static OfferTable Load(string refDataFolder)
    {
        var table = new OfferTable();
        foreach (var r in RefSourceTable.Read<CRefShopOffer>(refDataFolder, required: true))
        {
            var row = new Row(r.productID, r.itemKey, r.unlockOfferStage, r.unlockOfferDuration, r.OfferActiveCountMax,
                r.ActiveStandardPurchaseProductID, r.PurchaseProductTypeDuration, r.PeriodLimitProductStock);
            table.m_Rows[row.ProductID] = row;
        }
        return table;
    }
}

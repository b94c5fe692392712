using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Platform;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

// What the slots of offer rows share: the fill from the row, the A/B picture and the discount marker.
public abstract partial class UIShopSlotBase
{
    /// <summary>The A/B test that picks an offer row's second picture.</summary>
    public const int PictureABTest = 1002;

    /// <summary>The A/B test that picks a currency pack's second emphasis ribbon.</summary>
    public const int RibbonABTest = 1000;

    /// <summary>The discount term that means no discount.</summary>
    public const string NoDiscount = "-1";

    /// <summary>True when the A/B test has a configuration row and the player's group is not 100.</summary>
    public static bool IsABTestB(int test) =>
        CReferenceManager.Instance.FindRefABTestConfig(test) is not null && FirebaseManager.Instance.GetABTest(test) != 100;

    /// <summary>The picture of an offer row: its second one under the picture test's B group.</summary>
    public static string OfferAssetID(CRefShopOffer row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return (IsABTestB(PictureABTest) ? row.assetID2 : row.assetID) ?? string.Empty;
    }

    /// <summary>The name, price options and price display of an offer row, bought under <paramref name="tabID"/>.</summary>
    protected void SetOfferBaseInfo(CRefShopOffer row, int tabID)
    {
        ArgumentNullException.ThrowIfNull(row);
        SetBaseInfo(row.sortID, row.productID, tabID, row.packageName, row.priceType, row.priceAmount, 0, 0, row.IAPID);
    }

    /// <summary>
    /// The price display of an offer row's slot: without the row or discount, the base's; otherwise the price chosen as
    /// the base does, the discount marker showing the row's discount term, then the chosen price.
    /// </summary>
    protected void UpdateOfferPrice(SceneObject? marker, UILabel? discountLabel)
    {
        var row = CReferenceManager.Instance.FindRefShopOffer(m_TableID);
        if (row is null || row.discountRate == NoDiscount)
        {
            if (marker.IsAlive())
                marker.SetActive(false);
            ShowChosenPrice();
            return;
        }
        var chosen = ChoosePrice();
        if (marker.IsAlive())
            marker.SetActive(true);
        string term = row.discountRate ?? string.Empty;
        LocalizeUtility.ObserveLocalizeEvent(this, true, () =>
        {
            if (discountLabel.IsAlive())
                discountLabel.Text = LocalizeUtility.Localize(term);
        });
        if (chosen is not null)
            SetCostUI(chosen.CostType, chosen.Price);
    }

    // The base class's own price display, for the overrides that fall back to it.
    private void ShowChosenPrice()
    {
        var chosen = ChoosePrice();
        if (chosen is not null)
            SetCostUI(chosen.CostType, chosen.Price);
    }
}

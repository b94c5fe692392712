using Galloran.Shared;
using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

// What is on sale now: a tab's offer rows, the random boxes, one package row per ball and a ball's packages.
public partial class ShopManager
{
    /// <summary>
    /// The tab's offer rows, in table order, that apply to the player (bundle version aside), are not stage-unlock
    /// or three-times offers, and whose window is open; null when the tab has no rows.
    /// </summary>
    public List<CRefShopOffer>? GetSellOffers(int shopTabID) =>
        DataManager.Instance.GetShopOffers(shopTabID)?.Where(static row =>
            _ValidOfferAudience(row)
            && ValidCountryDisplay(row.CountryDisplayOn, row.CountryDisplayOff)
            && (EOfferType)row.offerType is not (EOfferType.UnlockStage or EOfferType.ThreeTimesEntryFee)
            && IsWindowOpen(row.activeStart, row.activeInterval, row.activeDuration)).ToList();

    /// <summary>The random boxes on sale by their sale policy and period, in table order.</summary>
    public List<CRefRandomBox2> GetSellRandomBox() =>
        DataManager.Instance.RefManager.GetRefRandomBox2s().Values.Where(static row => ValidSale(row.salePolicy, row.saleStartTime, row.saleEndTime)).ToList();

    /// <summary>For each ball, in table order, the first package row whose window is open: at most one row per ball.</summary>
    public List<CRefShopBall> GetShopSellBall()
    {
        var sold = new List<CRefShopBall>();
        foreach (var rows in DataManager.Instance.RefManager.GetRefShopBalls().Values)
        {
            if (rows.Find(static row => IsWindowOpen(row.activeStart, row.activeInterval, row.activeDuration)) is { } open)
                sold.Add(open);
        }
        return sold;
    }

    /// <summary>The ball's package rows whose window is open, by product order; null when the ball has none.</summary>
    public List<CRefShopBall>? GetShopPopupSellBall(int ballID) =>
        DataManager.Instance.RefManager.FindRefShopBall(ballID)?
            .Where(static row => IsWindowOpen(row.activeStart, row.activeInterval, row.activeDuration))
            .OrderBy(static row => row.productOrder).ToList();

    /// <summary>The first package row of any ball, in table order, with the product id; null when none has it.</summary>
    public CRefShopBall? GetShopPopupSellBallInfo(int productID)
    {
        foreach (var rows in DataManager.Instance.RefManager.GetRefShopBalls().Values)
        {
            if (rows.Find(row => row.productID == productID) is { } row)
                return row;
        }
        return null;
    }

    /// <summary>The notice rows of a tab; null when it has none.</summary>
    public List<CRefShopNotice>? GetShopNotice(int shopTabID) => DataManager.Instance.RefManager.FindRefShopNotice(shopTabID);
}

using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

// What the equipment screens ask of the shop: whether a club can level up, whether a price is affordable, the ball
// packages on sale now, and the shop's entry points (recorded until the shop screen is built).
public partial class ShopManager
{
    /// <summary>Raised with the shop tab kind after a purchase completes.</summary>
    public event Action<EShopTabType>? OnCompletePurchaseProductSuccessEvent;

    /// <summary>The currency of a purchase whose animation is pending; None when there is none.</summary>
    public ECostType PurchaseCurrency { get; set; }

    /// <summary>
    /// −2 when the player does not own the club, it has no row or no next level; −1 when the cards are short of the
    /// next level's need; else 1 when the next level's price is affordable and 0 when not.
    /// </summary>
    public int ValidLevelUpClub(int clubID)
    {
        var club = GolfAccountManager.Instance.GetClubEquipment(clubID);
        if (club?.RefData is null || club.RefLevelData is not { } next)
            return -2;
        if (club.Amount < next.cardAmount)
            return -1;
        return GolfAccountManager.Instance.CostCheck(next.costType, next.costAmount) ? 1 : 0;
    }

    /// <summary>True when the player holds at least <paramref name="price"/> of the currency; a price of 0 always passes.</summary>
    public bool ValidCostCheck(ECostType costType, int price) => price <= 0 || GolfAccountManager.Instance.CostCheck(costType, price);

    /// <summary>
    /// The ball's packages whose repeating sale window (start, then every interval for the duration, in minutes) is
    /// open at the server clock, by product order; null when the ball has none.
    /// </summary>
    public List<CRefShopBall>? GetShopPopupSellBall(int ballID)
    {
        var rows = DataManager.Instance.RefManager.FindRefShopBall(ballID);
        if (rows is null)
            return null;
        var now = CNetworkManager.Instance.ServerTime;
        return rows.Where(row => IsOnSale(row, now)).OrderBy(static row => row.productOrder).ToList();
    }

    /// <summary>True while the package's window is open at <paramref name="now"/>, both ends included.</summary>
    public static bool IsOnSale(CRefShopBall row, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (now < row.activeStart)
            return false;
        double minutes = (now - row.activeStart).TotalMinutes;
        if (row.activeInterval > 0)
            minutes %= row.activeInterval;
        return minutes <= row.activeDuration;
    }

    /// <summary>Records the purchase and sends the check that starts the purchase exchange.</summary>
    public void SendCheckPurchaseProductReq(int tabID, int productID, ECostType costType, int price)
    {
        m_calls.Add($"SendCheckPurchaseProductReq({tabID},{productID},{costType},{price})");
        m_PurchaseInfo = new PurchaseProductInfo { ShowTabID = tabID, ProductID = productID, CostType = costType };
        IsPurchase = true;
        GolfNetworkManager.Instance.SendCheckPurchaseProductReq(m_PurchaseInfo);
    }

    /// <summary>Opens the shop on a tab.</summary>
    public void MoveShopTab(EShopTabType tab, int tabID, int itemID) => m_calls.Add($"MoveShopTab({tab},{tabID},{itemID})");

    /// <summary>Tells the screens that a purchase of a tab kind completed.</summary>
    public void RaisePurchaseSuccess(EShopTabType tab) => OnCompletePurchaseProductSuccessEvent?.Invoke(tab);
}

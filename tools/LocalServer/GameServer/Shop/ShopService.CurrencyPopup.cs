namespace GolfGame.LocalServer.GameServer.Shop;

// The currency popup's tabs sell the same currency packs as the Money tabs, under the popup tab's own id.
public sealed partial class ShopService
{
    private const int TAB_COIN_POPUP = 8;
    private const int TAB_CASH_POPUP = 9;
    private const int TAB_CREDIT_POPUP = 10;
}

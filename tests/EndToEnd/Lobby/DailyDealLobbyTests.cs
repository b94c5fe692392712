using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Lobby;

// The daily deals by taps against the local server's sample account: the deal tab shows the server's deals with
// their countdown; a deal bought opens the claim popup with its club and shows the new count and price from the
// server's notice; a deal the server has sold out though the client still offers it shows the error and changes
// nothing on either side.
public class DailyDealLobbyTests
{
    [Fact]
    public async Task SampleAccount_DealTab_DealBought_NewCountAndPrice_ThenTheServersDayCount7011ChangesNothing()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var settings = new TempFolder("golf-deal-tab");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(3);
        CommonDefine.EnableSoftPurchaseConfirm = true;
        var account = GolfAccountManager.Instance;
        long pid = account.PID;
        var shop = TemplateManager.panelShop!;
        var deals = server.Game.Accounts.Shop.DailyDealsOf(pid)!;

        async Task Click(SceneObject target)
        {
            await client.TapAsync(input, target, 2);
        }

        async Task Confirm()
        {
            var notice = TemplateManager.panelPopupCommon!;
            await client.PumpUntilAsync(() => notice.IsActive, "the confirmation");
            await Click(notice.m_RightOkBtn!);
            await client.PumpUntilAsync(() => !ShopManager.Instance.IsPurchase, "the purchase answered");
        }

        await Click(TemplateManager.panelMainLeft!.m_dicTabs[CommonDefine.MainStateTypes.Shop]);
        await client.PumpUntilAsync(() => shop.IsActive && !shop.IsResettingPosition && shop.SelectCategory is not null, "the shop open");
        var dealTab = shop.ListCategorySlot.First(t => t is not null && t.ShopTabType == EShopTabType.DailyDeal)!;
        Assert.True(dealTab.SceneObject.ActiveSelf);
        await Click(dealTab.SceneObject);
        await client.PumpUntilAsync(() => shop.SelectCategory == dealTab && shop.m_scrollViewItemList!.isScroll, "the deal section in place");

        var list = shop.ListShopItemList.OfType<UIShopListDailyDeal>().Single();
        UIShopDailyDealSlot Slot(int slot) => list.ListSlots.OfType<UIShopDailyDealSlot>().First(s => s.SceneObject.ActiveSelf && s.DailyDealInfo?.Slot == slot);
        var shown = list.ListSlots.OfType<UIShopDailyDealSlot>().Where(static s => s.SceneObject.ActiveSelf).Select(static s => ((byte)s.DailyDealInfo!.Slot, s.DailyDealInfo.ClubID));
        Assert.Equal(deals.Deals.Select(static d => (d.Slot, d.ClubID)), shown);
        // The countdown runs to the server's expiry. This run serves no language files, so the label's time terms
        // are empty: it is checked against the same formatting of the shop manager's time left.
        var left = ShopManager.Instance.DailyDealTimeSpan;
        Assert.InRange((deals.ExpirationTime - server.Game.Clock.GetUtcNow().UtcDateTime - left).Duration(), TimeSpan.Zero, TimeSpan.FromSeconds(5));
        await client.PumpUntilAsync(() => ShopManager.Instance.DailyDealTimeSpan < left, "the time left counting down");
        Assert.Equal(UIUtility.GetTimeString(ShopManager.Instance.DailyDealTimeSpan), list.m_labelDailyDealTime!.Text);
        Assert.True(ShopManager.Instance.DailyDealTimeSpan > TimeSpan.Zero);

        // Slot 1 bought at the server's price: the claim popup shows its club, then the notice's count and price.
        var first = Slot(1);
        var rarity = server.Game.Service.Wallet.Tables.Club(first.DailyDealInfo!.ClubID)!.Rarity;
        var tables = server.Game.Service.Shop.DailyDealTables;
        Assert.Equal(tables.Price(rarity, 0)!.Value.Price, first.CurrPrice);
        long coin = account.Coin, cash = account.Goldbar;
        var claim = TemplateManager.panelPopupCommonClaim!;
        await Click(first.m_btnBuy!);
        await Confirm();
        await client.PumpUntilAsync(() => claim.IsActive, "the claim popup");
        Assert.Equal(EItemType.Club, claim.m_ItemType);
        Assert.Equal("X1", claim.m_labelAmount!.Text);
        var next = tables.Price(rarity, 1)!.Value;
        await client.PumpUntilAsync(() => Slot(1).CurrPrice == next.Price, "the next price");
        Assert.Equal((1, next.Price), (Slot(1).m_ableCount, Slot(1).CurrPrice));
        var paid = tables.Price(rarity, 0)!.Value;
        Assert.Equal((ECostType)paid.CostType == ECostType.Coin ? (coin - paid.Price, cash) : (coin, cash - paid.Price), (account.Coin, account.Goldbar));
        var wallet = server.Game.Service.Wallet.InventoryOf(pid);
        Assert.Equal((wallet.Coin, wallet.Cash), (account.Coin, account.Goldbar));
        await client.PumpUntilAsync(() => !claim.IsActive, "the claim popup closed");

        // The server's day count for slot 2 is reached behind the client's back: the purchase is refused.
        var stored = server.Game.Accounts.Shop.DailyDealsOf(pid)!;
        var limited = stored.Deals.Select(d => d.Slot == 2 ? d with { PurchaseCount = (short)tables.DealLimit } : d).ToList();
        server.Game.Accounts.Shop.StoreDailyDeals(pid, stored with { Deals = limited });
        (coin, cash) = (account.Coin, account.Goldbar);
        var second = Slot(2);
        Assert.False(second.IsSoldOut);
        await Click(second.m_btnBuy!);
        await Confirm();
        await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_7011", "the error notice");
        Assert.Equal((coin, cash), (account.Coin, account.Goldbar));
        wallet = server.Game.Service.Wallet.InventoryOf(pid);
        Assert.Equal((wallet.Coin, wallet.Cash), (coin, cash));
        Assert.Equal(tables.DealLimit, server.Game.Accounts.Shop.DailyDealsOf(pid)!.Deals.Single(static d => d.Slot == 2).PurchaseCount);
        Assert.Equal(0, Slot(2).m_ableCount);
        Assert.Empty(client.Failures);
    }
}

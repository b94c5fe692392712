using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Lobby;

// The daily deals by taps against the sample account, as the server keeps them: the shop's club popup upgrading its
// club and showing the level, cards and prices the server holds; a deal the server has let run out refused with
// 7027, whose OK asks for fresh deals; the deals running out on the server clock while the tab is open (every slot sold
// out), the shop button's marker once the shop is closed, and fresh deals when the shop button opens it again; and,
// after a restart, the deals and counts the client shows are the server's.
public class DailyDealRefreshLobbyTests
{
    [Fact]
    public async Task SampleAccount_ClubPopupUpgrade_ShowsTheServersLevelCardsAndPrices_AndAfterARestart()
    {
        await using var server = await StartupServer.StartAsync();
        var service = server.Game.Service;
        service.SampleAccount = true;
        // Slot 1 a club ready to level up, slot 2 one a card short, slot 3 locked.
        service.Shop.DailyDealRandom = DrawOf(service, 102, 103, 104);
        using var settings = new TempFolder("golf-deal-upgrade");
        var input = new ScriptedInputSource();
        long pid;
        (int Level, int Cards) upgraded;
        using (var client = new StartupClient(server, settings.Path, input))
        {
            var run = new DealRun(client, input);
            await client.ReachLobbyAsync();
            await client.PumpFramesAsync(3);
            var account = GolfAccountManager.Instance;
            pid = account.PID;
            var list = await run.OpenDealTabAsync();

            await run.Click(DealRun.Slot(list, 1).SceneObject);
            var popup = TemplateManager.panelPopupShopEquipInfo!;
            await client.PumpUntilAsync(() => popup.IsActive, "the club popup");
            var tables = service.Wallet.Tables;
            var group = tables.Club(102)!.LevelUpGroupID;
            var held = service.Wallet.InventoryOf(pid).Clubs.Single(static c => c.ID == 102);
            Assert.Equal((102, held.Level, held.CardAmount), (popup.m_CurrClubInfo!.ItemID, popup.m_CurrClubInfo.Level, popup.m_CurrClubInfo.Amount));
            var next = tables.LevelUp(group, held.Level + 1)!;
            Assert.Equal(UIUtility.GetNumberChange(next.CostAmount), popup.m_labelUpgradePrice!.Text);
            long coin = account.Coin;

            await run.Click(popup.m_btnUpgradeOn!.SceneObject);
            await client.PumpUntilAsync(() => popup.m_CurrClubInfo?.Level == held.Level + 1, "the popup at the new level");

            Assert.True(popup.IsActive);
            var stored = service.Wallet.InventoryOf(pid);
            var club = stored.Clubs.Single(static c => c.ID == 102);
            upgraded = (club.Level, club.CardAmount);
            Assert.Equal((held.Level + 1, held.CardAmount - next.CardAmount), upgraded);
            Assert.Equal(upgraded, (popup.m_CurrClubInfo!.Level, popup.m_CurrClubInfo.Amount));
            // The next step needs more cards than are left: its price on the inactive button, the cards on the level widget.
            var after = tables.LevelUp(group, club.Level + 1)!;
            Assert.Equal(UIUtility.GetNumberChange(after.CostAmount), popup.m_labelUpgradePrice.Text);
            Assert.Equal((false, true), (popup.m_btnUpgradeOn.SceneObject.ActiveSelf, popup.m_btnUpgradeOff!.SceneObject.ActiveSelf));
            Assert.Equal($"{club.CardAmount} / {after.CardAmount}", popup.m_objLevel!.m_labelCardAmout!.Text);
            // The deal keeps the server's price for its slot; the coins are the server's.
            var deal = server.Game.Accounts.Shop.DailyDealsOf(pid)!.Deals.Single(static d => d.Slot == 1);
            Assert.Equal(service.Shop.DailyDealTables.Price(tables.Club(102)!.Rarity, deal.PurchaseCount)!.Value.Price, popup.Price);
            Assert.Equal((coin - next.CostAmount, stored.Coin), (account.Coin, account.Coin));
            Assert.Empty(client.Failures);
        }

        await server.StopGameAsync();
        await server.RestartGameAsync();
        server.Game.Service.SampleAccount = true;
        var againInput = new ScriptedInputSource();
        using var again = new StartupClient(server, settings.Path, againInput);
        var second = new DealRun(again, againInput);
        await again.ReachLobbyAsync();
        await again.PumpFramesAsync(3);
        Assert.Equal(pid, GolfAccountManager.Instance.PID);
        var shown = await second.OpenDealTabAsync();
        Assert.Equal(DealRun.Stored(server, pid), DealRun.Shown(shown));
        await second.Click(DealRun.Slot(shown, 1).SceneObject);
        var reopened = TemplateManager.panelPopupShopEquipInfo!;
        await again.PumpUntilAsync(() => reopened.IsActive, "the club popup after the restart");
        Assert.Equal(upgraded, (reopened.m_CurrClubInfo!.Level, reopened.m_CurrClubInfo.Amount));
        Assert.Empty(again.Failures);
    }

    [Fact]
    public async Task SampleAccount_Expired7027AsksForFreshDeals_ExpiryOnTheServerClock_SoldOutThenMarkerThenFreshDeals_AndAfterARestart()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var settings = new TempFolder("golf-deal-expiry");
        var input = new ScriptedInputSource();
        long pid;
        using (var client = new StartupClient(server, settings.Path, input))
        {
            var run = new DealRun(client, input);
            await client.ReachLobbyAsync();
            await client.PumpFramesAsync(3);
            CommonDefine.EnableSoftPurchaseConfirm = true;
            var account = GolfAccountManager.Instance;
            pid = account.PID;
            var shop = ShopManager.Instance;
            var accounts = server.Game.Accounts;
            // The coins these deals cost would fill the sample's pay-back pack, whose notice and popup then open on the
            // home screen over the shop button this test taps; the pack is off for this account.
            accounts.Shop.StorePayBackPack(pid, server.Game.Service.Shop.PayBackPackOf(pid) with { IsActive = false });
            var list = await run.OpenDealTabAsync();
            DateTime Now() => server.Clock.GetUtcNow().UtcDateTime;
            int Refreshes() => server.Game.Service.Requests.Count(static r => r.ID == C2GSProtocol.RefreshDailyDealReq);

            // The server's deals ran out behind the client's back: the purchase is refused and nothing changes.
            var drawn = accounts.Shop.DailyDealsOf(pid)!;
            accounts.Shop.StoreDailyDeals(pid, drawn with { ExpirationTime = Now().AddMinutes(-1) });
            var wallet = server.Game.Service.Wallet.InventoryOf(pid);
            (long coin, long cash) = (account.Coin, account.Goldbar);
            await run.Click(DealRun.Slot(list, 1).m_btnBuy!);
            await run.Confirm();
            await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_7027", "the error notice");
            Assert.Equal((coin, cash), (account.Coin, account.Goldbar));
            var unchanged = server.Game.Service.Wallet.InventoryOf(pid);
            Assert.Equal((wallet.Coin, wallet.Cash, wallet.Clubs.Sum(static c => c.CardAmount)), (unchanged.Coin, unchanged.Cash, unchanged.Clubs.Sum(static c => c.CardAmount)));
            Assert.All(accounts.Shop.DailyDealsOf(pid)!.Deals, static d => Assert.Equal(0, d.PurchaseCount));
            // Its OK marks the deals due; the open shop asks for fresh ones, which the server draws to the next midnight.
            int asked = Refreshes();
            await run.Click(TemplateManager.panelPopupCommon!.m_CenterOkBtn!);
            await client.PumpUntilAsync(() => accounts.Shop.DailyDealsOf(pid)!.ExpirationTime > Now() && !shop.IsRefreshDailyDeal && shop.DailyDealExpirationTime == accounts.Shop.DailyDealsOf(pid)!.ExpirationTime, "the fresh deals");
            Assert.Equal(asked + 1, Refreshes());
            await client.PumpFramesAsync(3);
            Assert.Equal(DealRun.Stored(server, pid), DealRun.Shown(list));

            // These deals run out ten minutes from now; a purchase tells the client so with its count and next price.
            var fresh = accounts.Shop.DailyDealsOf(pid)!;
            accounts.Shop.StoreDailyDeals(pid, fresh with { ExpirationTime = Now().AddMinutes(10) });
            await run.Click(DealRun.Slot(list, 2).m_btnBuy!);
            await run.Confirm();
            var claim = TemplateManager.panelPopupCommonClaim!;
            await client.PumpUntilAsync(() => claim.IsActive, "the claim popup");
            await client.PumpUntilAsync(() => !claim.IsActive, "the claim popup closed");
            Assert.Equal(accounts.Shop.DailyDealsOf(pid)!.ExpirationTime, shop.DailyDealExpirationTime);
            Assert.Equal(DealRun.Stored(server, pid), DealRun.Shown(list));
            Assert.Equal(1, DealRun.Slot(list, 2).m_ableCount);

            // The server clock passes the expiry with the tab open: every slot turns sold out.
            server.Clock.Skip(TimeSpan.FromMinutes(11));
            await client.PumpUntilAsync(() => DealRun.ShownSlots(list).All(static s => s.IsSoldOut), "every slot sold out");
            Assert.Equal(3, DealRun.ShownSlots(list).Count());
            Assert.True(shop.DailyDealTimeSpan <= TimeSpan.Zero);

            // Back home the shop button shows its marker, and nothing is asked while the shop is closed.
            var left = TemplateManager.panelMainLeft!;
            await run.Click(left.m_dicTabs[CommonDefine.MainStateTypes.Home]);
            await client.PumpUntilAsync(() => left.m_objDailyDealNoti!.ActiveInHierarchy, "the shop button's marker");
            asked = Refreshes();
            await client.PumpFramesAsync(60);
            Assert.Equal(asked, Refreshes());
            Assert.True(shop.IsRefreshDailyDeal);

            // The shop button asks at once and the shop opens on the answer with the server's fresh deals.
            var panel = TemplateManager.panelShop!;
            await run.Click(left.m_dicTabs[CommonDefine.MainStateTypes.Shop]);
            await client.PumpUntilAsync(() => panel.IsActive && !panel.IsResettingPosition && panel.SelectCategory is not null, "the shop open");
            Assert.Equal(asked + 1, Refreshes());
            Assert.False(left.m_objDailyDealNoti!.ActiveInHierarchy);
            var redrawn = accounts.Shop.DailyDealsOf(pid)!;
            Assert.True(redrawn.ExpirationTime > Now());
            Assert.Equal(redrawn.ExpirationTime, shop.DailyDealExpirationTime);
            list = await run.OpenDealTabAsync();
            Assert.Equal(DealRun.Stored(server, pid), DealRun.Shown(list));
            Assert.DoesNotContain(DealRun.ShownSlots(list), static s => s.IsSoldOut);
            Assert.Empty(client.Failures);
        }

        await server.StopGameAsync();
        await server.RestartGameAsync();
        server.Game.Service.SampleAccount = true;
        var againInput = new ScriptedInputSource();
        using var again = new StartupClient(server, settings.Path, againInput);
        var second = new DealRun(again, againInput);
        await again.ReachLobbyAsync();
        await again.PumpFramesAsync(3);
        var shown = await second.OpenDealTabAsync();
        Assert.Equal(DealRun.Stored(server, pid), DealRun.Shown(shown));
        Assert.Equal(server.Game.Accounts.Shop.DailyDealsOf(pid)!.ExpirationTime, ShopManager.Instance.DailyDealExpirationTime);
        Assert.Empty(again.Failures);
    }

    // A draw that gives each slot in turn the club asked for, from the clubs of the slot's rarities as the server
    // lists them.
    private static ScriptedDraw DrawOf(AccountService service, params int[] clubs)
    {
        var slots = service.Shop.DailyDealTables.Slots;
        // The sample account holds the first club of each kind at its top level, and no deal offers a club so held.
        var maxed = service.Wallet.Tables.Clubs.GroupBy(static c => c.Type).Where(static g => g.Key is >= 1 and <= 8).Select(static g => g.First().ID).ToHashSet();
        int[] picks = [.. clubs.Select((club, i) => service.Wallet.Tables.Clubs.Where(c => slots[i].Rarities.Contains(c.Rarity) && !maxed.Contains(c.ID)).Select(static c => c.ID).ToList().IndexOf(club))];
        Assert.DoesNotContain(-1, picks);
        return new ScriptedDraw(picks);
    }

    private sealed class ScriptedDraw(int[] picks) : Random
    {
        private int m_Call;

        public override int Next(int maxValue) => picks[m_Call++ % picks.Length];
    }

    // Taps through the real hit-testing path, and the deal tab as a player reaches it.
    private sealed class DealRun(StartupClient client, ScriptedInputSource input)
    {
        public async Task Click(SceneObject target)
        {
            await client.TapAsync(input, target, 2);
        }

        public async Task Confirm()
        {
            var notice = TemplateManager.panelPopupCommon!;
            await client.PumpUntilAsync(() => notice.IsActive, "the confirmation");
            await Click(notice.m_RightOkBtn!);
            await client.PumpUntilAsync(() => !ShopManager.Instance.IsPurchase, "the purchase answered");
        }

        public async Task<UIShopListDailyDeal> OpenDealTabAsync()
        {
            var shop = TemplateManager.panelShop!;
            if (!shop.IsActive)
            {
                await Click(TemplateManager.panelMainLeft!.m_dicTabs[CommonDefine.MainStateTypes.Shop]);
                await client.PumpUntilAsync(() => shop.IsActive && !shop.IsResettingPosition && shop.SelectCategory is not null, "the shop open");
            }
            var dealTab = shop.ListCategorySlot.First(static t => t is not null && t.ShopTabType == EShopTabType.DailyDeal)!;
            await Click(dealTab.SceneObject);
            await client.PumpUntilAsync(() => shop.SelectCategory == dealTab && shop.m_scrollViewItemList!.isScroll, "the deal section in place");
            return shop.ListShopItemList.OfType<UIShopListDailyDeal>().Single();
        }

        public static IEnumerable<UIShopDailyDealSlot> ShownSlots(UIShopListDailyDeal list) =>
            list.ListSlots.OfType<UIShopDailyDealSlot>().Where(static s => s.SceneObject.ActiveSelf && s.DailyDealInfo is not null);

        public static UIShopDailyDealSlot Slot(UIShopListDailyDeal list, int slot) => ShownSlots(list).First(s => s.DailyDealInfo!.Slot == slot);

        // Slot, club, purchases and the next price (0 when sold out) as the tab shows them.
        public static List<(int, int, int, int)> Shown(UIShopListDailyDeal list) =>
            [.. ShownSlots(list).Select(static s => ((int)s.DailyDealInfo!.Slot, s.DailyDealInfo.ClubID, (int)s.DailyDealInfo.PurchaseCnt, s.CurrPrice)).OrderBy(static d => d.Item1)];

        // The same as the server stores them, with its price for the club's rarity and the slot's count.
        public static List<(int, int, int, int)> Stored(StartupServer server, long pid)
        {
            var service = server.Game.Service;
            return [.. server.Game.Accounts.Shop.DailyDealsOf(pid)!.Deals
                .Select(d => ((int)d.Slot, d.ClubID, (int)d.PurchaseCount, service.Shop.DailyDealTables.Price(service.Wallet.Tables.Club(d.ClubID)!.Rarity, d.PurchaseCount)?.Price ?? 0))
                .OrderBy(static d => d.Item1)];
        }
    }
}

/*
 * Runs a real client and a local server in one process and compares three views of the same state:
 * what the server stored, what the client's managers hold and which widgets are active. Both tests
 * start a server, set it up, reach the lobby and go through the costume shop with a nested helper
 * that pairs a client with its scripted input. A tap takes effect over later frames, so the tests
 * pump until a condition holds before they assert. Server, settings folder and player ID outlive
 * the first client, which lets a second client after the restart show what was really stored.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Game.Account;
using GolfGame.Game.Costume;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.LocalServer.Accounts;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Costume;

// The costume shop by taps against the local server's sample account: a daily-deal slot bought through its popup
// (request, pushes, acknowledgement; the slot marked bought, the coins the server's), the same slot asked for again
// refused with nothing changed, a single emote subscription bought for its emote, which the golfer can then wear,
// and all of it as the server stored it after a restart; the paid new list once a period and the completion reward once.
public class CostumeShopTests
{
    /// <summary>
    /// Costume ID of the emote that is picked in the subscription popup, worn, and looked for again
    /// after the restart; one constant ties those steps together.
    /// </summary>
    private const int Emote = 1107;

    /// <summary>
    /// Must be built with the same input source that its client was created with, otherwise the
    /// scripted taps would not reach that client.
    /// </summary>
    private sealed class Run(StartupClient client, ScriptedInputSource input)
    {
        /// <summary>
        /// Resolved at the moment of use, so the value follows whichever client is running; the
        /// panel must exist by then, as the null check is suppressed.
        /// </summary>
        public static PanelCostume Locker => TemplateManager.panelCostume!;

        public static UIShopCostume View => Locker.ShopCostume!;

        public async Task Click(SceneObject target)
        {
            await client.TapAsync(input, target, 3);
        }

        /// <summary>
        /// Finds the toggle by its tab type, not by position, and throws if there is none. It
        /// returns after the tap without waiting for the tab's content, so callers pump for what
        /// they need next.
        /// </summary>
        public async Task OpenTab(CommonDefine.CostumeShopTabType type)
        {
            var toggle = View.m_curToggleController!.ListToggles.Cast<UICostumeShopToggle>().First(t => t.CostumeShopTabType == type);
            await Click(toggle.SceneObject);
        }

        // From the lobby: the Costume tab, the locker room's Shop menu, the costume shop's daily-deal tab.
        public async Task<UICostumeShopDailyDeal> OpenDailyDealAsync()
        {
            await Click(TemplateManager.panelMainLeft!.m_dicTabs[CommonDefine.MainStateTypes.Costume]);
            await client.PumpUntilAsync(() => Locker.IsActive, "the locker room");
            // The sub menu's enum value serves as the index into the toggle list, so the two must
            // stay in the same order.
            await Click(Locker.m_SubMenuToggleController!.ListToggles[(int)PanelCostume.SubMenuTypes.CostumeShop]!.SceneObject);
            await client.PumpUntilAsync(() => View.SceneObject.ActiveSelf, "the costume shop");
            await OpenTab(CommonDefine.CostumeShopTabType.CostumeDailyDeal);
            var deals = View.m_uiCostumeShopDailyDeal!;
            // An active tab is not enough: callers read the deal's managing data straight away, so
            // the wait also covers its arrival.
            await client.PumpUntilAsync(() => deals.SceneObject.ActiveSelf && CostumeShopManager.Instance.GetCostumeDailyDealManagingInfo is not null, "the daily deals");
            return deals;
        }

        // A refusal's notice, then its OK.
        public async Task RefusedAsync(EErrorCode code)
        {
            // The notice's term is built from the numeric code, so a code of -300 gives
            // Error_-300. The invariant culture keeps the sign and digits the same on any machine.
            string term = "Error_" + ((int)code).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The term identifies the refusal and the active popup shows that there is a button to
            // tap; either one alone could be true of an earlier notice.
            await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.LastNotice?.Term == term && TemplateManager.panelPopupCommon!.IsActive, term);
            await Click(TemplateManager.panelPopupCommon!.m_CenterOkBtn!);
            await client.PumpUntilAsync(() => !TemplateManager.panelPopupCommon!.IsActive, "the notice closed");
        }
    }

    /// <summary>
    /// Reduces the stored deal to the same sorted tuples that Shown makes of the client's list, so
    /// the two compare element by element whatever order they are kept in.
    /// </summary>
    private static List<(int Slot, int CostumeID, int Piece)> Offers(StoredCostumeDailyDeal deal) => [.. deal.Offers.Select(static o => (o.Slot, o.CostumeID, o.Piece)).OrderBy(static o => o.Slot)];

    /// <summary>
    /// Throws if the client has no list yet, so call it after the deals have arrived. The casts
    /// match the stored side's int fields; a cast element gets no inferred tuple name, hence Item1
    /// for the slot.
    /// </summary>
    private static List<(int Slot, int CostumeID, int Piece)> Shown() =>
        [.. CostumeShopManager.Instance.GetCostumeDailyDealInfosList!.Select(static o => ((int)o.Slot, o.CostumeID, (int)o.Piece)).OrderBy(static o => o.Item1)];

    /// <summary>
    /// Counts over the server's whole request log, so a caller takes the number beforehand and
    /// compares the difference.
    /// </summary>
    private static int FreeRefreshes(StartupServer server) =>
        server.Game.Service.Requests.Count(static r => r.Record is C2GSProtocolData.CRefreshCostumeDailyDealReq { IsPaidChange: false });

    /// <summary>
    /// Two client runs against the same stored account: the first covers the paid list and the
    /// change of period, the second the completion reward, for which the wardrobe is filled while
    /// the server is stopped.
    /// </summary>
    [Fact]
    public async Task SampleAccount_PaidListOnceAPeriod_FreeListOnceAtTheReset_CompletionRewardOnce_AsTheServerStored()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.UseCostumeShop();
        using var settings = new TempFolder("golf-costume-deal-lists");
        var input = new ScriptedInputSource();
        var accounts = server.Game.Accounts;
        var tables = server.Game.Service.CostumeShop.CostumeShopTables;
        // The price comes from the server's own tables, so the balance checks follow a change of
        // the data.
        int listPrice = tables.Config("CostumeDailyDeal_ListResetValue");
        // Guards the checks below, which read Cash on the server and Goldbar on the client; with
        // another currency they would look at the wrong balance.
        Assert.Equal(ECostType.Cash, (ECostType)tables.Config("CostumeDailyDeal_ListResetType"));
        long pid;
        using (var client = new StartupClient(server, settings.Path, input))
        {
            await client.ReachLobbyAsync();
            await client.PumpFramesAsync(3);
            var account = GolfAccountManager.Instance;
            pid = account.PID;
            var run = new Run(client, input);
            var deals = await run.OpenDailyDealAsync();
            // Baseline for the period: its expiration must survive the paid change, and the paid
            // count must start at zero for the button to be shown.
            var first = accounts.CostumeShop.CostumeDailyDealOf(pid)!;
            Assert.Equal(0, first.PaidChangeCnt);
            Assert.True(deals.m_btnResetTime!.ActiveSelf);
            long cash = server.Game.Service.Wallet.InventoryOf(pid).Cash;

            // The paid new list: its price confirmed, the server deals a new list for the rest of the period.
            await run.Click(deals.m_btnResetTime);
            var buy = TemplateManager.panelPopupCommonBuy!;
            await client.PumpUntilAsync(() => buy.IsActive, "the list's price");
            await run.Click(buy.m_CenterBuy!);
            // Waits for the server's count to reach the client and for the button to disappear,
            // since a period allows one paid list.
            await client.PumpUntilAsync(() => CostumeShopManager.Instance.GetCostumeDailyDealManagingInfo?.PaidChangeCnt == 1 && !deals.m_btnResetTime.ActiveSelf, "the paid list");
            var paid = accounts.CostumeShop.CostumeDailyDealOf(pid)!;
            // The count goes from 0 to 1 while the expiration stays equal: paying replaces the
            // offers but does not lengthen the period.
            Assert.Equal((1, first.Expiration), (paid.PaidChangeCnt, paid.Expiration));
            Assert.Equal(cash - listPrice, server.Game.Service.Wallet.InventoryOf(pid).Cash);
            Assert.Equal(cash - listPrice, account.Goldbar);
            Assert.Equal(Offers(paid), Shown());
            // Slot widgets beyond the number of offers must be inactive, so the active ones are
            // counted rather than the list's length.
            Assert.Equal(paid.Offers.Count, deals.m_listSlot.Count(static s => s.SceneObject.ActiveSelf));

            // A second paid list in the same period, as a crafted request: refused, nothing changes on either side.
            GolfNetworkManager.Instance.SendRefreshCostumeDailyDealReq(true);
            await run.RefusedAsync(EErrorCode.SHOP_EXCEED_PAID_CHANGE_COSTUME_DAILY_DEAL);
            Assert.Equal(Offers(paid), Offers(accounts.CostumeShop.CostumeDailyDealOf(pid)!));
            Assert.Equal((cash - listPrice, cash - listPrice), (server.Game.Service.Wallet.InventoryOf(pid).Cash, account.Goldbar));
            Assert.Equal(Offers(paid), Shown());

            // The period ends on the server clock with the tab open: a second after its countdown shows zero the tab
            // asks for the free list, once, and the new period may be paid for again.
            int freeBefore = FreeRefreshes(server);
            // Moves the server clock to one second past the reset: with two hours left it skips
            // 2:00:01. The stored list is used because its reset belongs to the running period.
            server.Clock.Skip(paid.Reset - server.Clock.GetUtcNow().UtcDateTime + TimeSpan.FromSeconds(1));
            // A later expiration proves that the server dealt for a new period; the zero count and
            // the visible button prove that the client took it over.
            await client.PumpUntilAsync(() => accounts.CostumeShop.CostumeDailyDealOf(pid)!.Expiration > paid.Expiration
                && CostumeShopManager.Instance.GetCostumeDailyDealManagingInfo?.PaidChangeCnt == 0 && deals.m_btnResetTime.ActiveSelf, "the next period's list");
            await client.PumpUntilAsync(() => FreeRefreshes(server) > freeBefore, "the free list asked for");
            // Leaves time for a repeated request to show up; without these frames the exact count
            // below could pass too early.
            await client.PumpFramesAsync(120);
            Assert.Equal(freeBefore + 1, FreeRefreshes(server));
            Assert.Equal(Offers(accounts.CostumeShop.CostumeDailyDealOf(pid)!), Shown());
            Assert.True(deals.IsCountingDown);
            Assert.Empty(client.Failures);
        }

        // Every costume the deal offers owned, as a player who bought them all.
        await server.StopGameAsync();
        // Written between stop and restart, so the next client logs in with the full wardrobe. The
        // pieces are set to what the costume requires, and the player ID is the one from the first
        // run.
        accounts.Wardrobe.StoreWardrobe(pid, [], tables.DailyDealCostumes.Select(static c => new StoredCostume(c.ID, c.Part, c.PiecesRequired, true)));
        await server.RestartGameAsync();
        // The sample account and the costume shop are set up again after the restart, before the
        // second client connects.
        server.Game.Service.SampleAccount = true;
        server.Game.UseCostumeShop();
        var againInput = new ScriptedInputSource();
        using (var again = new StartupClient(server, settings.Path, againInput))
        {
            await again.ReachLobbyAsync();
            await again.PumpFramesAsync(3);
            var run = new Run(again, againInput);
            var deals = await run.OpenDailyDealAsync();
            var view = deals.m_uiCostumeShipDailyInfoPopup!;
            await again.PumpUntilAsync(() => view.m_objAllPossession!.ActiveSelf, "the completion reward");
            Assert.False(view.m_objRestock!.ActiveSelf);
            // With the deal's costumes owned there is nothing left to offer, so no slot is active
            // and the reward takes their place.
            Assert.DoesNotContain(deals.m_listSlot, static s => s.SceneObject.ActiveSelf);

            // Collected: the server keeps it, and the tab shows the restock notice in its place.
            await run.Click(view.m_btnAllPossession!);
            await again.PumpUntilAsync(() => view.m_objRestock!.ActiveSelf, "the restock notice");
            // Kept for the comparison after the second request, which must leave this value
            // unchanged.
            var collected = accounts.CostumeShop.CostumeRewardCollectedOf(pid);
            Assert.NotNull(collected);
            Assert.Equal(1, CostumeShopManager.Instance.GetCostumeDailyDealManagingInfo!.CollectedReward);
            Assert.False(view.m_objAllPossession!.ActiveSelf);

            // Asked for again, as a crafted request: refused, and the stored collection stays as it was.
            GolfNetworkManager.Instance.SendCollectedCostumeRewardReq();
            await run.RefusedAsync(EErrorCode.SHOP_EXCEED_COLLECTED_COSTUME_REWARD);
            Assert.Equal(collected, accounts.CostumeShop.CostumeRewardCollectedOf(pid));
            Assert.True(view.m_objRestock.ActiveSelf);
            Assert.Empty(again.Failures);
        }
    }

    /// <summary>
    /// Buys a deal slot and a subscription in one run, then reads both back through a second
    /// client. The slot number and player ID are declared outside the first client's block for that
    /// reason.
    /// </summary>
    [Fact]
    public async Task SampleAccount_DealBoughtOnce_SubscriptionMakesItsEmoteWearable_AsTheServerStored_AlsoAfterARestart()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var settings = new TempFolder("golf-costume-shop");
        var input = new ScriptedInputSource();
        long pid;
        int slot;
        using (var client = new StartupClient(server, settings.Path, input))
        {
            await client.ReachLobbyAsync();
            await client.PumpFramesAsync(3);
            var account = GolfAccountManager.Instance;
            pid = account.PID;
            var run = new Run(client, input);
            await run.Click(TemplateManager.panelMainLeft!.m_dicTabs[CommonDefine.MainStateTypes.Costume]);
            await client.PumpUntilAsync(() => Run.Locker.IsActive, "the locker room");
            await run.Click(Run.Locker.m_SubMenuToggleController!.ListToggles[(int)PanelCostume.SubMenuTypes.CostumeShop]!.SceneObject);
            await client.PumpUntilAsync(() => Run.View.SceneObject.ActiveSelf, "the costume shop");

            var deals = Run.View.m_uiCostumeShopDailyDeal!;
            await run.OpenTab(CommonDefine.CostumeShopTabType.CostumeDailyDeal);
            // Waits for an active slot because the pick below throws when there is none.
            await client.PumpUntilAsync(() => deals.m_listSlot.Any(static s => s.SceneObject.ActiveSelf), "the deals");
            // Ordering by object name with ordinal comparison makes the pick repeatable, whatever
            // order the list has.
            var first = deals.m_listSlot.Where(static s => s.SceneObject.ActiveSelf).OrderBy(static s => s.SceneObject.Name, StringComparer.Ordinal).First();
            slot = first.m_info!.Slot;
            await run.Click(first.m_btnBuy!);
            var popup = deals.m_uiCostumeShopDailyDealBuyPopup!;
            await client.PumpUntilAsync(() => popup.SceneObject.ActiveSelf, "the purchase popup");
            // The server's log of received messages is cumulative; this count marks where the
            // purchase starts, so login traffic is left out.
            int before = server.Game.Service.Received.Count;
            await run.Click(popup.m_btnBuy!);
            // Looked up again by slot number instead of through the widget tapped before, so it
            // holds whichever widget shows that slot after the update.
            await client.PumpUntilAsync(() => deals.m_listSlot.Any(s => s.SceneObject.ActiveSelf && s.m_info!.Slot == slot && s.m_info.Purchased == 1), "the slot bought");
            // Exact sequence: one check, then one purchase. A repeated message or a reversed order
            // fails here.
            Assert.Equal([C2GSProtocol.CheckPurchaseProductReq, C2GSProtocol.PurchaseProductReq],
                server.Game.Service.Received.Skip(before).Where(static id => id is C2GSProtocol.CheckPurchaseProductReq or C2GSProtocol.PurchaseProductReq));
            Assert.False(popup.SceneObject.ActiveSelf);
            Assert.True(server.Game.Accounts.CostumeShop.CostumeDailyDealOf(pid)!.Offers.Single(o => o.Slot == slot).Purchased);
            Assert.Equal(server.Game.Service.Wallet.InventoryOf(pid).Coin, account.Coin);

            // The same slot asked for again, as a crafted request would: refused, nothing changes on either side.
            long coins = account.Coin;
            // Sent past the widgets, using the tab, cost type and price the closed popup still
            // holds, so the request matches the first one and differs just in coming second.
            ShopManager.Instance.SendCheckPurchaseProductReq(popup.m_tabID, slot, popup.m_CostType, popup.m_price);
            await client.PumpUntilAsync(() => TemplateManager.panelPopupCommon!.IsActive, "the refusal");
            Assert.Equal(coins, account.Coin);
            Assert.Equal(coins, server.Game.Service.Wallet.InventoryOf(pid).Coin);
            // Closes the notice so that it does not cover the next tap.
            await run.Click(TemplateManager.panelPopupCommon!.m_CenterOkBtn!);

            var emotes = Run.View.m_uiCostumeShopEmote!;
            await run.OpenTab(CommonDefine.CostumeShopTabType.EmoteSubscribe);
            // Single makes the test fail if the slot is missing or shown twice.
            var single = emotes.m_listSlot.Single(s => s.SceneObject.ActiveSelf && s.m_refData!.ID == 3);
            await run.Click(single.m_btnPurchase!);
            var info = emotes.m_popUpCostumeShopEmoteInfo!;
            // The emote has to be chosen in the popup before buying, as the subscription is
            // checked against this ID below.
            await run.Click(info.m_listSlot.Single(s => s.SceneObject.ActiveSelf && s.Costume!.ID == Emote).SceneObject);
            await run.Click(info.m_btnOnBuy!);
            // The pattern is also false for a null list, so the wait covers the time before the
            // first subscription arrives.
            await client.PumpUntilAsync(() => CostumeShopManager.Instance.GetCostumeSubscribeInfoList is { Count: 1 }, "the subscription");
            Assert.Equal(Emote, CostumeShopManager.Instance.GetCostumeSubscribeInfoList![0].CostumeID);
            Assert.True(single.m_isPurcahsed);

            // The emote covered by the subscription can be worn.
            GolfNetworkManager.Instance.SendChangeCostumeReq(Emote, 0);
            // Reads the server's costumes rather than the client's, so it passes when the request
            // was accepted and the emote is attached there.
            await client.PumpUntilAsync(() => server.Game.Service.Shop.CostumesOf(pid).Any(static c => c.ID == Emote && c.IsAttached), "the emote worn");
            Assert.Empty(client.Failures);
        }

        await server.StopGameAsync();
        await server.RestartGameAsync();
        server.Game.Service.SampleAccount = true;
        // Needs no input source, as this client just reads. It is declared after the server and
        // the folder and is therefore disposed before them.
        using var again = new StartupClient(server, settings.Path);
        await again.ReachLobbyAsync();
        var shop = CostumeShopManager.Instance;
        // Read without further pumping: reaching the lobby must already have delivered the
        // subscription and the deal list.
        Assert.Equal(Emote, shop.GetCostumeSubscribeInfoList!.Single().CostumeID);
        Assert.Equal(1, shop.GetCostumeDailyDealInfosList!.Single(o => o.Slot == slot).Purchased);
        Assert.Equal(server.Game.Service.Wallet.InventoryOf(pid).Coin, GolfAccountManager.Instance.Coin);
        Assert.Empty(again.Failures);
    }
}

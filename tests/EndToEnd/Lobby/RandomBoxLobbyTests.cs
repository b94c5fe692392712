/*
 * Checks random box purchases end to end, with a real client driving the UI and the server's own
 * stores read directly for comparison. Each test starts its own server, turns the sample account
 * on before the client connects, reaches the lobby, switches the purchase confirmation on and then
 * works through Run. Its steps go in the order OpenTab, OpenPopup, BuyConfirmed, since each one
 * taps what the step before brought on screen. The panels and managers are reached through static
 * members, so the tests read the client's state there and hand only the client and its input to
 * Run.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Hub;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Shop;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Lobby;

// Random boxes by taps against the local server's sample account: the RandomBox tab lists the shop's boxes, a box's
// popup buys it (check, purchase, the notices and the draw, then the acknowledgement) and the account holds what the
// server stored, after a restart too; a box whose sale the server ended meanwhile is refused with its error; and
// flags short of a flag box show the unavailable button, which sends nothing.
public class RandomBoxLobbyTests
{
    /// <summary>
    /// The ShopTabID shared by the category tab and the item lists under it; both lookups compare
    /// against it. The two constants below are box IDs, matched against a slot's TableID and the
    /// popup's boxInfo.
    /// </summary>
    private const int BoxTab = 500;
    private const int GoldBox = 2;
    private const int FlagBox = 4;

    /// <summary>
    /// Bundles the taps the three tests share. It borrows the client and the input source: the test
    /// that made them disposes the client, so a Run must not be used after that.
    /// </summary>
    private sealed class Run(StartupClient client, ScriptedInputSource input)
    {
        public static PanelShop Shop => TemplateManager.panelShop!;

        public static PanelPopupRandomBoxInfo Popup => TemplateManager.panelPopupRandomBoxInfo!;

        public async Task Click(SceneObject target)
        {
            await client.TapAsync(input, target, 2);
        }

        /// <summary>
        /// Moves the pointer sideways from the widget's screen position in ten equal steps with a
        /// frame after each, so the UI sees a gradual drag and not one jump. With dx = -450 a step
        /// is 45 to the left, and the tenth ends exactly 450 left of the start.
        /// </summary>
        public async Task Drag(SceneObject from, float dx)
        {
            var widget = from.GetComponent<UIWidget>()!;
            var start = widget.Host.UI.Cameras.First().GetScreenPosition(widget);
            input.MoveTo(start.X, start.Y).Press();
            // The press gets a frame of its own, so that it is seen at the start point before the
            // pointer moves.
            client.Frame();
            for (int step = 1; step <= 10; step++)
            {
                input.MoveTo(start.X + dx * step / 10f, start.Y);
                client.Frame();
            }
            input.Release();
            // Gives the dragged bar time to come to rest; a tap aimed at a tab still moving could
            // miss it.
            await client.PumpFramesAsync(60);
        }

        public async Task OpenTab()
        {
            await Click(TemplateManager.panelMainLeft!.m_dicTabs[CommonDefine.MainStateTypes.Shop]);
            // All three conditions matter: the drag below starts from SelectCategory, which may
            // still be null while the shop opens, and a position reset still running could undo
            // the drag.
            await client.PumpUntilAsync(() => Shop.IsActive && !Shop.IsResettingPosition && Shop.SelectCategory is not null, "the shop open");
            // The box tab lies past the tab bar's right edge: the bar is dragged left first. The sections after the
            // box's are short, so the move ends at the view's right edge with the highlight where it falls.
            await Drag(Shop.SelectCategory!.SceneObject, -450f);
            await Click(Shop.ListCategorySlot.First(t => t is not null && t.ShopTabID == BoxTab)!.SceneObject);
            // Waits a fixed number of frames because the highlight is no usable signal here: it
            // need not end on the tapped tab.
            await client.PumpFramesAsync(90);
        }

        /// <summary>
        /// Searches the lists anew on each call, so the result reflects the slots as they are now.
        /// Inactive slots are passed over, and First throws when no visible slot has the box, which
        /// fails the test at that point.
        /// </summary>
        public static UIShopRandomBoxSlot Slot(int boxID) =>
            Shop.ListShopItemList.Where(l => l is not null && l.ShopTabID == BoxTab).SelectMany(l => l!.ListSlots)
                .OfType<UIShopRandomBoxSlot>().First(s => s.SceneObject.ActiveSelf && s.TableID == boxID);

        public async Task OpenPopup(int boxID)
        {
            await Click(Slot(boxID).m_btnInfo!);
            // Being active is not enough: the box ID is compared too, so the wait ends only when
            // the popup shows the requested box.
            await client.PumpUntilAsync(() => Popup.IsActive && Popup.boxInfo?.ID == boxID, "the box's popup");
        }

        /// <summary>
        /// Needs the box's popup open and EnableSoftPurchaseConfirm on, as it waits for the
        /// confirmation notice. It returns after the OK tap without waiting for the server's
        /// answer, so each caller waits for the outcome it expects, a draw or an error.
        /// </summary>
        public async Task BuyConfirmed()
        {
            await Click(Popup.m_btnBuy!);
            var notice = TemplateManager.panelPopupCommon!;
            await client.PumpUntilAsync(() => notice.IsActive, "the confirmation");
            await Click(notice.m_RightOkBtn!);
        }
    }

    [Fact]
    public async Task SampleAccount_ABoxBoughtFromItsPopup_TheAccountHoldsTheServersDraw_AsStored_AndAfterARestart()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        // A fixed seed makes the server's draw repeatable from run to run.
        server.Game.Service.Shop.RandomBoxRandom = new Random(11);
        using var settings = new TempFolder("golf-randombox");
        var input = new ScriptedInputSource();
        // Declared outside the using block because the checks after the restart need both values
        // once the first client is gone.
        long pid;
        (long Coin, long Cash, long Flag) balances;
        using (var client = new StartupClient(server, settings.Path, input))
        {
            await client.ReachLobbyAsync();
            await client.PumpFramesAsync(3);
            // Set after the lobby is reached, since the sample tables leave the confirmation off
            // and BuyConfirmed depends on it.
            CommonDefine.EnableSoftPurchaseConfirm = true;
            var account = GolfAccountManager.Instance;
            pid = account.PID;
            var run = new Run(client, input);
            await run.OpenTab();

            // The sample's shop boxes: coins, gold bars with a discount, flags; the timed box is the costume shop's.
            var listed = Run.Shop.ListShopItemList.Where(l => l is not null && l.ShopTabID == BoxTab).SelectMany(l => l!.ListSlots)
                .OfType<UIShopRandomBoxSlot>().Where(s => s.SceneObject.ActiveSelf).Select(s => s.TableID);
            Assert.Equal([1, GoldBox, FlagBox], listed);
            Assert.True(Run.Slot(GoldBox).m_objDiscount!.ActiveSelf);

            await run.OpenPopup(GoldBox);
            Assert.True(Run.Popup.m_salePriceBase!.ActiveSelf);
            // Marks where the purchase begins in the server's log. Skipping that many entries
            // leaves out whatever sign-in and browsing sent.
            int before = server.Game.Service.Received.Count;
            await run.BuyConfirmed();
            // IsPurchase is also false before a purchase starts, so the reward list of three is
            // what proves that the draw has arrived.
            await client.PumpUntilAsync(() => !ShopManager.Instance.IsPurchase && ChestManager.Instance.ListRandomBoxReward is { Count: 3 }, "the box bought and drawn");

            Assert.Equal([C2GSProtocol.CheckPurchaseProductReq, C2GSProtocol.PurchaseProductReq],
                server.Game.Service.Received.Skip(before).Where(id => id == C2GSProtocol.CheckPurchaseProductReq || id == C2GSProtocol.PurchaseProductReq));
            // The discounted 200 gold bars, with the draw's currencies.
            var draw = ChestManager.Instance.ListRandomBoxReward!;
            // The draw may itself contain gold bars, which must be added back. With 250 held and
            // 30 drawn, the account has to show 250 - 200 + 30 = 80.
            long drawnCash = ChestManager.Instance.GetRandomBoxGoldbar();
            Assert.Equal(AccountService.SAMPLE_CASH - 200 + drawnCash, account.Goldbar);
            var stored = server.Game.Service.Wallet.InventoryOf(pid);
            Assert.Equal((stored.Coin, stored.Cash, stored.Flag), (account.Coin, account.Goldbar, account.Flag));
            // Compares total pieces held and not pieces drawn, so a costume drawn twice still
            // checks out. A draw without costumes leaves nothing to compare here.
            foreach (var reward in draw.Select(d => d.RewardInfo!).Where(r => r.ItemType is EItemType.Costume))
                Assert.Equal(server.Game.Service.Shop.CostumesOf(pid).Single(c => c.ID == reward.ItemID).PieceAmount, account.GetEquipmentInfo(CommonDefine.EquipTypes.Costume, reward.ItemID)!.Amount);
            // The popup stays open behind the opening.
            Assert.True(Run.Popup.IsActive);
            balances = (account.Coin, account.Goldbar, account.Flag);
            Assert.Empty(client.Failures);
        }

        await server.StopGameAsync();
        await server.RestartGameAsync();
        server.Game.Service.SampleAccount = true;
        using var again = new StartupClient(server, settings.Path);
        await again.ReachLobbyAsync();
        // The instance is read again here, so that the figures come from the second sign-in. The
        // pid used below is still the first client's, and the same settings folder serves both
        // clients.
        var restarted = GolfAccountManager.Instance;
        Assert.Equal(balances, (restarted.Coin, restarted.Goldbar, restarted.Flag));
        // The sample's character, two pieces short, as the server keeps it.
        var character = server.Game.Service.Shop.CharactersOf(pid).Single(c => c.ID == ShopService.SAMPLE_CHARACTER);
        Assert.Equal(character.PieceAmount, restarted.GetEquipmentInfo(CommonDefine.EquipTypes.Character, ShopService.SAMPLE_CHARACTER)!.Amount);
        Assert.Empty(again.Failures);
    }

    [Fact]
    public async Task SampleAccount_ASaleEndedBetweenPopupAndBuy_IsRefusedWithItsError_AndChangesNothing()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var settings = new TempFolder("golf-randombox-ended");
        using var tables = new TempFolder("golf-randombox-ended-tables");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(3);
        CommonDefine.EnableSoftPurchaseConfirm = true;
        var account = GolfAccountManager.Instance;
        var run = new Run(client, input);
        await run.OpenTab();
        // The popup must be open before the server's tables change, so that the client still
        // offers a box the server no longer sells.
        await run.OpenPopup(1);

        // The server's copy of the tables now has the coin box's sale over.
        Directory.CreateDirectory(tables.Path);
        foreach (var file in Directory.GetFiles(HubServer.RefDataFolder, "*.txt"))
            File.Copy(file, Path.Combine(tables.Path, Path.GetFileName(file)));
        string boxes = Path.Combine(tables.Path, "RefRandomBox2.txt");
        // The prefix "1;" picks box 1 alone; a row starting "10;" does not match. Replace leaves
        // the row as it is when the exact text is absent, so a change to that row's sale fields or
        // price in the source table must be repeated here, or the sale stays open. ReadAllLines
        // finishes reading before the same file is opened for writing.
        File.WriteAllLines(boxes, File.ReadAllLines(boxes).Select(l => l.StartsWith("1;", StringComparison.Ordinal) ? l.Replace(";2;2024-01-01 00:00:00;2099-12-31 23:59:59;1;3000;", ";3;2024-01-01 00:00:00;2025-01-01 00:00:00;1;3000;", StringComparison.Ordinal) : l));
        server.Game.Service.Shop.RandomBoxTables = RandomBoxTables.Load(tables.Path);
        long coin = account.Coin;

        await run.BuyConfirmed();
        await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_7001", "the error notice");

        // The whole log can be searched, as this server has seen no other purchase: the refusal
        // came at the check, before any purchase request.
        Assert.DoesNotContain(C2GSProtocol.PurchaseProductReq, server.Game.Service.Received);
        Assert.Equal(coin, account.Coin);
        Assert.Equal(coin, server.Game.Service.Wallet.InventoryOf(account.PID).Coin);
        Assert.Null(ChestManager.Instance.ListRandomBoxReward);
    }

    [Fact]
    public async Task SampleAccount_FlagsShortAfterAFlagBox_TheUnavailableButtonShows_AndSendsNothing()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var settings = new TempFolder("golf-randombox-flags");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(3);
        CommonDefine.EnableSoftPurchaseConfirm = true;
        var account = GolfAccountManager.Instance;
        var run = new Run(client, input);
        await run.OpenTab();
        Assert.Equal(ShopService.SAMPLE_FLAG, account.Flag);

        // The sample's flags pay for one flag box of 50, not for two.
        await run.OpenPopup(FlagBox);
        Assert.True(Run.Popup.m_btnBuy!.ActiveSelf);
        await run.BuyConfirmed();
        await client.PumpUntilAsync(() => !ShopManager.Instance.IsPurchase && ChestManager.Instance.ListRandomBoxReward is { Count: 1 }, "the flag box bought");
        // Flags drawn from the box count towards the balance. From 60 flags, a draw of 5 would
        // leave 60 - 50 + 5 = 15. The button checks below need the result to be under 50.
        Assert.Equal(ShopService.SAMPLE_FLAG - 50 + (long)ChestManager.Instance.ListRandomBoxReward!.Sum(d => d.RewardInfo!.ItemType == EItemType.Flag ? d.RewardInfo.ItemValue : 0), account.Flag);

        // The flag notice turned the open popup and the tab's slot to the unavailable button.
        Assert.Equal((false, true), (Run.Popup.m_btnBuy.ActiveSelf, Run.Popup.m_btnUnavailable!.ActiveSelf));
        Assert.Equal((false, true), (Run.Slot(FlagBox).m_btnBuy!.ActiveSelf, Run.Slot(FlagBox).m_btnUnavailable!.ActiveSelf));
        // The purchase above already sent one check, so the count is compared before and after the
        // tap instead of expecting none.
        int sent = server.Game.Service.Received.Count(id => id == C2GSProtocol.CheckPurchaseProductReq);
        await run.Click(Run.Popup.m_btnUnavailable);
        // Nothing signals that a request was not sent, so some frames pass to let a wrongly sent
        // one reach the server.
        await client.PumpFramesAsync(10);

        Assert.Equal(sent, server.Game.Service.Received.Count(id => id == C2GSProtocol.CheckPurchaseProductReq));
        Assert.Equal(account.Flag, server.Game.Service.Wallet.InventoryOf(account.PID).Flag);
        Assert.Empty(client.Failures);
    }
}

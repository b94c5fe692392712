using System.Security.Cryptography;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Platform;
using GolfGame.Engine.UI;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Shop;

// Gold bought for money against the local server, by taps on the shop's Cash tab: the desktop store signs each
// payment with a key whose public half the server holds, keeps it unfinished in the settings folder and finishes it
// only after the server's answer. Each order is granted once, whether its answer is lost, its connection cut, or its
// purchase refused and restored later.
public class StorePurchaseTests
{
    private const int CashTab = 5;
    private const int CashSmall = 2001;
    private const int CashSmallPrice = 99;
    private const int CashSmallGold = 80;

    // Each client of a case in turn takes its taps from it.
    private readonly ScriptedInputSource m_Input = new();

    private static ShopManager Shop => ShopManager.Instance;

    [Fact]
    public async Task GoldPack_PaidAndGranted_TheStoreOrderIsFinished_AndTheGoldCountsOnce()
    {
        await using var server = await StartupServer.StartAsync();
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        _Trust(server, key);
        using var settings = new TempFolder("golf-store-paid");
        using var client = _Client(server, settings.Path, key, out var store);
        await client.ReachLobbyAsync();
        long pid = StartupClient.Account.PID;
        long gold = StartupClient.Account.Goldbar;

        await _BuyCashSmallAsync(client);

        Assert.Equal(gold + CashSmallGold, StartupClient.Account.Goldbar);
        Assert.Equal(gold + CashSmallGold, server.Game.Service.Wallet.InventoryOf(pid).Cash);
        Assert.Empty(store.Unfinished);
        Assert.Equal(1, server.Game.Accounts.Shop.StoreOrderCountOf(pid));
        var attribution = (RecordingAttribution)client.Host.Services.Get<StartupPlatformServices>()!.Attribution;
        Assert.Equal([CashSmallPrice / 100.0], attribution.Events.Where(e => e.Revenue is not null).Select(e => e.Revenue!.Value));
        Assert.True(StartupClient.Account.IsPU);
        var sent = server.Game.Hooks.RequestsOf<C2GSProtocolData.CPurchaseProductReq>().Single();
        Assert.Equal((ECostType.IAP, false), (sent.CostType, sent.IsRestore));
    }

    [Theory]
    [InlineData(ServiceHooks.ECutAfterSuccess.DropAck)]
    [InlineData(ServiceHooks.ECutAfterSuccess.CloseConnection)]
    public async Task GrantedButTheAnswerLost_TheRestartRestoresIt_Gets7023_AndFinishesIt_GrantedOnce(ServiceHooks.ECutAfterSuccess cut)
    {
        await using var server = await StartupServer.StartAsync();
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        _Trust(server, key);
        using var settings = new TempFolder("golf-store-lost");
        long pid, gold;
        using (var client = _Client(server, settings.Path, key, out var store))
        {
            await client.ReachLobbyAsync();
            pid = StartupClient.Account.PID;
            gold = StartupClient.Account.Goldbar;
            server.Game.Hooks.CutAfterNextSuccess(C2GSProtocol.PurchaseProductReq, cut);
            await _TapCashSmallAsync(client);
            await client.PumpUntilAsync(() => server.Game.Accounts.Shop.StoreOrderCountOf(pid) == 1, "the order granted");
            await client.PumpFramesAsync(20);
            // The answer never came: the payment stays unfinished at the store.
            Assert.Single(store.Unfinished);
        }
        server.Game.Hooks.ClearRequests();

        using (var client = _Client(server, settings.Path, key, out var store))
        {
            Assert.Single(store.Unfinished);
            await client.ReachLobbyAsync();
            await client.PumpUntilAsync(() => store.Unfinished.Count == 0, "the restored order finished");
            var restore = server.Game.Hooks.RequestsOf<C2GSProtocolData.CPurchaseProductReq>().Single();
            Assert.True(restore.IsRestore);
            Assert.Equal("Error_7023", StartupClient.Popups.LastNotice?.Term);
            Assert.Equal(gold + CashSmallGold, server.Game.Service.Wallet.InventoryOf(pid).Cash);
            Assert.Equal(gold + CashSmallGold, StartupClient.Account.Goldbar);
        }
        server.Game.Hooks.ClearRequests();

        using (var client = _Client(server, settings.Path, key, out var store))
        {
            await client.ReachLobbyAsync();
            await client.PumpFramesAsync(20);
            Assert.Empty(store.Unfinished);
            Assert.Empty(server.Game.Hooks.RequestsOf<C2GSProtocolData.CPurchaseProductReq>());
        }
        Assert.Equal(1, server.Game.Accounts.Shop.StoreOrderCountOf(pid));
    }

    [Fact]
    public async Task PurchaseRefusedWithAnotherCode_StaysUnfinished_AndIsGrantedByTheRestoreAtTheNextStart()
    {
        await using var server = await StartupServer.StartAsync();
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        _Trust(server, key);
        using var settings = new TempFolder("golf-store-refused");
        long pid, gold;
        using (var client = _Client(server, settings.Path, key, out var store))
        {
            await client.ReachLobbyAsync();
            pid = StartupClient.Account.PID;
            gold = StartupClient.Account.Goldbar;
            server.Game.Hooks.FailNext(C2GSProtocol.PurchaseProductReq, EErrorCode.DATABASE_ERROR);
            await _TapCashSmallAsync(client);
            await client.PumpUntilAsync(() => StartupClient.Popups.LastNotice?.Term == $"Error_{(int)EErrorCode.DATABASE_ERROR}", "the purchase refused");
            Assert.Single(store.Unfinished);
            Assert.Equal(gold, server.Game.Service.Wallet.InventoryOf(pid).Cash);
        }

        using (var client = _Client(server, settings.Path, key, out var store))
        {
            // The restore is answered over the title or after the home screen, as the machine's pace falls: either
            // way the lobby shows what it gave, once. The claim is watched from the client's first frame, since on a
            // busy machine it may have come and gone before the store's order is finished.
            var shown = new List<(EItemType, string)>();
            bool wasActive = false;
            bool Watch()
            {
                bool active = TemplateManager.panelPopupCommonClaim is { IsActive: true };
                if (active && !wasActive)
                    shown.Add((TemplateManager.panelPopupCommonClaim!.m_ItemType, TemplateManager.panelPopupCommonClaim.m_labelAmount!.Text));
                wasActive = active;
                return !wasActive;
            }
            await client.ReachLobbyAsync(() => Watch());
            var claim = TemplateManager.panelPopupCommonClaim!;
            try
            {
                await client.PumpUntilAsync(() => Watch() && store.Unfinished.Count == 0 && shown.Count > 0, "the restored order finished and its claim shown and closed");
            }
            catch (Xunit.Sdk.FailException e)
            {
                // Which of the three it waited for: the claims seen, the store's orders left, the gold each side holds.
                throw new Xunit.Sdk.XunitException($"{e.Message}; claims shown [{string.Join(", ", shown)}], orders unfinished {store.Unfinished.Count}, "
                    + $"gold {StartupClient.Account.Goldbar} shown against {server.Game.Service.Wallet.InventoryOf(pid).Cash} stored, grants held {DisplayPopupManager.Instance_noneCreate?.HeldGrantCount}, "
                    + $"home {(TemplateManager.panelMain is { } home ? $"active {home.IsActive}, main {home.IsMainActive}, tutorial {home.IsHomeTutorial}" : "missing")}, "
                    + $"queue {DisplayPopupManager.Instance_noneCreate?.m_queuePopups.Count} showing {DisplayPopupManager.Instance_noneCreate?.m_activatedData?.type}");
            }
            Assert.Equal(gold + CashSmallGold, server.Game.Service.Wallet.InventoryOf(pid).Cash);
            Assert.Equal(gold + CashSmallGold, StartupClient.Account.Goldbar);
            for (int frame = 0; frame < 30; frame++)
            {
                await client.PumpFramesAsync(1);
                Watch();
            }
            Assert.Equal([(EItemType.Cash, CashSmallGold.ToString(System.Globalization.CultureInfo.InvariantCulture))], shown);
            Assert.False(claim.IsActive);
        }
        Assert.Equal(1, server.Game.Accounts.Shop.StoreOrderCountOf(pid));
    }

    public static TheoryData<string, Func<PurchasedProductInfo, PurchasedProductInfo, PurchasedProductInfo>> BadReceipts => new()
    {
        { "one byte changed", (paid, _) => paid with { PurchaseData = _ChangeOneByte(paid.PurchaseData) } },
        { "signed for another product", (paid, other) => paid with { OrderID = other.OrderID, PurchaseData = other.PurchaseData } },
        { "signed for another order", (paid, other) => paid with { OrderID = other.OrderID } },
    };

    [Theory]
    [MemberData(nameof(BadReceipts))]
    public async Task BadReceipt_ShowsTheInvalidNotice_AndGrantsNothing(string because, Func<PurchasedProductInfo, PurchasedProductInfo, PurchasedProductInfo> spoil)
    {
        await using var server = await StartupServer.StartAsync();
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        _Trust(server, key);
        using var settings = new TempFolder("golf-store-bad");
        var payment = new ScriptedStorePayment().ThenHold();
        using var client = _Client(server, settings.Path, key, out var store, payment);
        await client.ReachLobbyAsync();
        long pid = StartupClient.Account.PID;
        long gold = server.Game.Service.Wallet.InventoryOf(pid).Cash;
        string account = pid.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var paid = PurchasedProductInfo.From(store.DeliverPaid("cash_small", account)!);
        var other = PurchasedProductInfo.From(store.DeliverPaid("cash_large", account)!);

        await _TapCashSmallAsync(client);
        await client.PumpUntilAsync(() => payment.IsHolding, "the payment step open");
        // The store answers the payment with the spoiled purchase data.
        Shop.OnInAppPurchase(true, spoil(paid, other), string.Empty, false, 0);
        await client.PumpUntilAsync(() => StartupClient.Popups.LastNotice?.Term == "Error_-300", because);

        Assert.Equal(gold, server.Game.Service.Wallet.InventoryOf(pid).Cash);
        Assert.Equal(0, server.Game.Accounts.Shop.StoreOrderCountOf(pid));
        Assert.True(store.IsUnfinished(paid.OrderID));
    }

    private static string _ChangeOneByte(string data)
    {
        char[] chars = data.ToCharArray();
        int at = chars.Length / 4;
        chars[at] = chars[at] == 'A' ? 'B' : 'A';
        return new string(chars);
    }

    private async Task _BuyCashSmallAsync(StartupClient client)
    {
        await _TapCashSmallAsync(client);
        await client.PumpUntilAsync(() => !Shop.IsPurchase && !StartupClient.Popups.IsInputDefence, "the gold pack's purchase answered");
    }

    // The top bar's gold-bar counter into the shop's Cash tab, then the small gold pack's buy button, priced at the store's text.
    private async Task _TapCashSmallAsync(StartupClient client)
    {
        var screen = TemplateManager.panelShop!;
        // The lobby takes taps once no request's blocker or popup stands over it.
        await client.PumpUntilAsync(() => !StartupClient.Popups.IsInputDefence && !StartupClient.Popups.OpenPopups.Any(p => p is { IsActive: true }), "the lobby free to tap");
        // The top bar's gold-bar counter leads into the shop on the gold-bar tab (the sample's shortcut names it); the
        // tab bar holds more tabs than it shows, and that one stands past its right edge.
        await _ClickAsync(client, TemplateManager.panelMainTop!.m_Goldbar!.m_btnObject!);
        await client.PumpUntilAsync(() => screen.IsActive && !screen.IsResettingPosition && screen.m_MoveTab?.ShopTabID == CashTab, "the shop open on the gold-bar tab");
        // The last section ends at the view's right edge, where the highlight may stay on the tab before it.
        await client.PumpUntilAsync(() => screen.m_scrollViewItemList!.isScroll, "the cash section in place");
        // The spring that brings the section in takes its time over a long view: a tap before it settles lands on
        // whatever the moving view holds there.
        await client.PumpFramesAsync(120);
        var slot = screen.ListShopItemList.Where(l => l is not null && l.SceneObject.ActiveSelf).SelectMany(l => l!.ListSlots)
            .OfType<UIShopCurrencySlot>().First(s => s.SceneObject.ActiveSelf && s.TableID == CashSmall);
        Assert.Equal((ECostType.IAP, CashSmallPrice), (slot.CurrCostType, slot.CurrPrice));
        Assert.Equal("$0.99", slot.m_labelItemPrice!.Text);
        await _ClickAsync(client, slot.m_btnBuy!);
    }

    private async Task _ClickAsync(StartupClient client, SceneObject target)
    {
        Assert.True(target.ActiveInHierarchy, $"{target.Name} is not shown");
        m_Input.MoveTo(target.GetComponent<UIWidget>()!).Press();
        client.Frame();
        m_Input.Release();
        await client.PumpFramesAsync(2);
    }

    private static void _Trust(StartupServer server, ECDsa key) => server.Game.Service.Shop.StoreVerifyKeyPem = StoreReceipt.PublicKeyPem(key);

    private StartupClient _Client(StartupServer server, string settings, ECDsa key, out DesktopStoreClient store, IStorePaymentStep? payment = null)
    {
        var client = new StartupClient(server, settings, m_Input);
        store = new DesktopStoreClient(new DesktopStoreOptions
        {
            PaymentsFile = Path.Combine(settings, DesktopStoreClient.PaymentsFileName),
            SigningKey = key,
            PaymentStep = payment ?? new ScriptedStorePayment(),
        });
        client.Host.Services.Set(new StartupPlatformServices { Store = store });
        return client;
    }
}

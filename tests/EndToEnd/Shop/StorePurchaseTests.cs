using System.Security.Cryptography;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Platform;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Platform;
using GolfGame.Game.Shop;
using GolfGame.LocalServer.GameServer;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Shop;

// Gold bought for money against the local server: the desktop store signs each payment with a key whose public half
// the server holds, keeps it unfinished in the settings folder and finishes it only after the server's answer. Each
// order is granted once, whether its answer is lost, its connection cut, or its purchase refused and restored later.
public class StorePurchaseTests
{
    private const int CashTab = 5;
    private const int CashSmall = 2001;
    private const int CashSmallPrice = 99;
    private const int CashSmallGold = 80;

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
        Assert.Equal(gold + CashSmallGold, server.Game.Service.InventoryOf(pid).Cash);
        Assert.Empty(store.Unfinished);
        Assert.Equal(1, server.Game.Accounts.StoreOrderCountOf(pid));
        Assert.Equal([CashSmallPrice], AdjustManager.Instance.Revenues);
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
            Shop.SeneCurrencyPurchase(CashTab, CashSmall, ECostType.IAP, CashSmallPrice);
            await client.PumpUntilAsync(() => server.Game.Accounts.StoreOrderCountOf(pid) == 1, "the order granted");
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
            Assert.Equal(gold + CashSmallGold, server.Game.Service.InventoryOf(pid).Cash);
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
        Assert.Equal(1, server.Game.Accounts.StoreOrderCountOf(pid));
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
            Shop.SeneCurrencyPurchase(CashTab, CashSmall, ECostType.IAP, CashSmallPrice);
            await client.PumpUntilAsync(() => StartupClient.Popups.LastNotice?.Term == $"Error_{(int)EErrorCode.DATABASE_ERROR}", "the purchase refused");
            Assert.Single(store.Unfinished);
            Assert.Equal(gold, server.Game.Service.InventoryOf(pid).Cash);
        }

        using (var client = _Client(server, settings.Path, key, out var store))
        {
            await client.ReachLobbyAsync();
            await client.PumpUntilAsync(() => store.Unfinished.Count == 0, "the restored order granted and finished");
            Assert.Equal(gold + CashSmallGold, server.Game.Service.InventoryOf(pid).Cash);
            Assert.Equal(gold + CashSmallGold, StartupClient.Account.Goldbar);
        }
        Assert.Equal(1, server.Game.Accounts.StoreOrderCountOf(pid));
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
        long gold = server.Game.Service.InventoryOf(pid).Cash;
        string account = pid.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var paid = PurchasedProductInfo.From(store.DeliverPaid("cash_small", account)!);
        var other = PurchasedProductInfo.From(store.DeliverPaid("cash_large", account)!);

        Shop.SeneCurrencyPurchase(CashTab, CashSmall, ECostType.IAP, CashSmallPrice);
        await client.PumpUntilAsync(() => payment.IsHolding, "the payment step open");
        // The store answers the payment with the spoiled purchase data.
        Shop.OnInAppPurchase(true, spoil(paid, other), string.Empty, false, 0);
        await client.PumpUntilAsync(() => StartupClient.Popups.LastNotice?.Term == "Error_-300", because);

        Assert.Equal(gold, server.Game.Service.InventoryOf(pid).Cash);
        Assert.Equal(0, server.Game.Accounts.StoreOrderCountOf(pid));
        Assert.True(store.IsUnfinished(paid.OrderID));
    }

    private static string _ChangeOneByte(string data)
    {
        char[] chars = data.ToCharArray();
        int at = chars.Length / 4;
        chars[at] = chars[at] == 'A' ? 'B' : 'A';
        return new string(chars);
    }

    private static async Task _BuyCashSmallAsync(StartupClient client)
    {
        Shop.SeneCurrencyPurchase(CashTab, CashSmall, ECostType.IAP, CashSmallPrice);
        await client.PumpUntilAsync(() => !Shop.IsPurchase && !StartupClient.Popups.IsInputDefence, "the gold pack's purchase answered");
    }

    private static void _Trust(StartupServer server, ECDsa key) => server.Game.Service.StoreVerifyKeyPem = StoreReceipt.PublicKeyPem(key);

    private static StartupClient _Client(StartupServer server, string settings, ECDsa key, out DesktopStoreClient store, IStorePaymentStep? payment = null)
    {
        var client = new StartupClient(server, settings);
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

using Galloran.Protocol;
using GolfGame.EndToEnd.Tests.Hub;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Game.Account;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Chests;
using GolfGame.LocalServer.GameServer.Shop;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Shop;

// The pay-back pack refused by taps against the sample account: filled by the server, its popup opened from the home
// screen's button; with too few gold bars the buy button opens the currency popup and nothing is sent; bought once
// the sale has ended on the server's clock, the server refuses with its code and nothing changes on either side.
public class PayBackPackBadInputTests
{
    private const long ShortOfGold = 20;

    [Fact]
    public async Task SampleAccountPackFull_TooFewGoldBarsSendNothing_BoughtAfterTheSaleEndedIsRefused()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var tables = new TempFolder("golf-payback-tables");
        server.Game.Service.Shop.PayBackTables = PayBackTables.Load(_ShortSale(tables.Path));
        server.Game.Service.VictoryChests.Chests = ChestTable.Load(HubServer.RefDataFolder);
        server.Game.Service.Shop.RegisterPayBack(server.Game.Game);
        using var settings = new TempFolder("golf-payback-refused");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(3);
        var service = server.Game.Service;
        var account = GolfAccountManager.Instance;
        long pid = account.PID;
        var main = TemplateManager.panelMain!;
        var popup = TemplateManager.panelPopupPayBackPackInfo!;
        var notice = TemplateManager.panelPayBackNoti!;
        int Sent() => service.Received.Count(id => id == C2GSProtocol.BuyPayBackPackReq);

        async Task Click(SceneObject target)
        {
            await client.TapAsync(input, target, 2);
        }

        void SetGold(long cash)
        {
            var inventory = service.Wallet.InventoryOf(pid);
            inventory.Cash = cash;
            server.Game.Accounts.Wallets.StoreInventory(pid, inventory);
            server.Game.Hooks.Push(pid, new GS2CProtocolData.CNotifyMoneyInfo { Coin = inventory.Coin, Cash = cash, Credit = inventory.Credit });
        }

        // The login's record is the baseline; the server's pack then fills, and its notice counts and closes.
        Assert.Equal(ShopService.SAMPLE_PAYBACK_COINS, PayBackManager.Instance.CurrCoinAccumulated);
        var full = service.Shop.AddPayBackCoins(pid, 1000 - ShopService.SAMPLE_PAYBACK_COINS);
        Assert.NotNull(full.SaleEndTime);
        await client.PumpUntilAsync(() => notice.IsActive, "the coin notice");
        await client.PumpUntilAsync(() => !notice.IsActive, "the coin notice closed");
        await client.PumpUntilAsync(() => main.m_objPaybackPackBase!.ActiveInHierarchy && main.m_objPaybackTimeBase!.ActiveSelf, "the pack's button and countdown");

        // Too few gold bars: the currency popup opens and no purchase goes out.
        SetGold(ShortOfGold);
        await client.PumpUntilAsync(() => account.Goldbar == ShortOfGold, "the gold bars told");
        await Click(main.m_objPaybackPackBase!);
        await client.PumpUntilAsync(() => popup.IsActive && popup.m_btnBuyOn!.ActiveInHierarchy, "the pack popup, buyable");
        await Click(popup.m_btnBuyOn!);
        var currency = TemplateManager.panelPopupSoftPurchase!;
        await client.PumpUntilAsync(() => currency.IsActive, "the currency popup");
        Assert.Equal(Galloran.Shared.ECostType.Cash, currency.m_CostType);
        await client.PumpFramesAsync(10);
        Assert.Equal(0, Sent());
        Assert.True(popup.IsActive);
        await Click(currency.m_btnClose!);
        await client.PumpUntilAsync(() => !currency.IsActive, "the currency popup closed");
        await Click(popup.m_btnClose!);
        await client.PumpUntilAsync(() => !popup.IsActive, "the pack popup closed");

        // The sale ends on the server's clock just as the player taps buy on a popup opened before: refused.
        SetGold(AccountService.SAMPLE_CASH);
        await client.PumpUntilAsync(() => account.Goldbar == AccountService.SAMPLE_CASH, "the gold bars back");
        await Click(main.m_objPaybackPackBase!);
        await client.PumpUntilAsync(() => popup.IsActive && popup.m_btnBuyOn!.ActiveInHierarchy, "the pack popup again");
        // The popup looks at the sale's end once a second of frames; the tap lands within the first.
        server.Clock.Skip(full.SaleEndTime!.Value - server.Clock.GetUtcNow().UtcDateTime + TimeSpan.FromMinutes(1));
        await Click(popup.m_btnBuyOn!);
        await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_-300", "the ended sale refused");
        Assert.Equal(1, Sent());
        Assert.Equal((AccountService.SAMPLE_CASH, AccountService.SAMPLE_CASH), (service.Wallet.InventoryOf(pid).Cash, account.Goldbar));
        var kept = service.Shop.PayBackPackOf(pid);
        Assert.Equal((true, (DateTime?)null, 1000L), (kept.IsActive, kept.RewardedTime, kept.CoinAccumulated));
        Assert.True(PayBackManager.Instance.IsActive());
        Assert.Empty(client.Failures);
    }

    // The sample pack tables with the first level's sale cut to ten minutes, so the clock moves past it in one step.
    private static string _ShortSale(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var name in new[] { "RefPayBackPackConfig.txt", "RefLuckyBoxConfig.txt", "RefLuckyBoxReward.txt" })
            File.Copy(Path.Combine(HubServer.RefDataFolder, name), Path.Combine(folder, name));
        var lines = File.ReadAllLines(Path.Combine(HubServer.RefDataFolder, "RefPayBackPack.txt"));
        int column = Array.IndexOf(lines[0].Split(';'), "SellDuration");
        var first = lines[1].Split(';');
        first[column] = "10";
        lines[1] = string.Join(';', first);
        File.WriteAllLines(Path.Combine(folder, "RefPayBackPack.txt"), lines);
        return folder;
    }
}

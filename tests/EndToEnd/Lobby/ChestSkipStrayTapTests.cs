using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Lobby;

// The sample account's unlocking victory chest opened now, by taps against the local server: a skip tapped where the
// skip stood, as the last card lands and the end state's choices come, spends no gold bars on a redraw; it takes the
// draw, which the account database then holds.
public sealed class ChestSkipStrayTapTests
{
    [Fact]
    public async Task SkipTappedAsTheLastCardLands_SpendsNoGold_AndTakesTheDraw()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.UseVictoryChests();
        using var settings = new TempFolder("golf-chest-skip");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(3);
        long pid = GolfAccountManager.Instance.PID;
        var main = TemplateManager.panelMain!;
        var chests = ChestManager.Instance;

        await client.TapAsync(input, main.m_listVictoryChestSlot[1]!.m_btnUnlocking!);
        await client.TapAsync(input, TemplateManager.panelPopupPackInfo!.m_btnCenterCashOpenNow!);
        var pack = TemplateManager.panelPopupOpenPack!;
        await client.PumpUntilAsync(() => pack.IsActive && pack.m_btnSkip!.ActiveInHierarchy, "the card-pack opening");
        var opened = server.Game.Accounts.Wallets.WalletOf(pid, 0, 0);
        Assert.Equal(1, chests.RetryCount);
        var skip = pack.m_btnSkip!.GetComponent<UIWidget>()!;
        var skipAt = TemplateManager.Instance.UI2DCamera!.GetScreenPosition(skip);

        // The cards are left to land one by one; the tap comes the frame the choices show.
        await client.PumpUntilAsync(() => pack.m_isAllCardOpen && pack.m_btnRetry!.ActiveInHierarchy, "the end state with its redraw");
        input.MoveTo(skipAt.X, skipAt.Y).Press();
        client.Frame();
        input.Release();
        // A redraw would show as its spent retry; the take as the opening's closing.
        await client.PumpUntilAsync(() => !pack.IsActive || chests.RetryCount == 0, "the tap's outcome");
        await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.InputDefenceName.Length == 0, "no request pending");

        var after = server.Game.Accounts.Wallets.WalletOf(pid, 0, 0);
        var taken = server.Game.Service.VictoryChests.ChestOpeningOf(pid)!;
        long drawnGold = taken.Rewards.Where(r => r.ItemType == (int)Galloran.Shared.EItemType.Cash).Sum(r => r.Amount);
        Assert.Equal(opened.Cash + drawnGold, after.Cash);
        Assert.Equal((false, true), (pack.IsActive, taken.IsGranted));
        Assert.Equal(after.Cash, GolfAccountManager.Instance.Goldbar);
        Assert.Empty(client.Failures);
    }
}

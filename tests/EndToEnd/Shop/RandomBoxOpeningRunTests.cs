using Galloran.Shared;
using GolfGame.ContentBuilder.RefData;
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

namespace GolfGame.EndToEnd.Tests.Shop;

// A random box bought by taps against the local server, from the lobby's Shop tab through the box slot and its
// information popup, on tables whose coin box draws two cards of character 3 (the sample account holds 8 of its 10
// pieces): the first card completes it with the owned-pieces gauge, the second comes without pieces and with its
// substitute. Bought again from the opening, both cards are substitutes; then everything is taken. Every figure is
// the server's, and a restart shows the same.
public class RandomBoxOpeningRunTests
{
    private const int BoxTab = 500;
    private const int CoinBox = 1;
    private const int Character = 3;

    private sealed class Run(StartupClient client, ScriptedInputSource input)
    {
        public static PanelShop Shop => TemplateManager.panelShop!;

        public static PanelPopupRandomBoxInfo Info => TemplateManager.panelPopupRandomBoxInfo!;

        public static PanelPopupOpenRandomBox Opening => TemplateManager.panelPopupOpenRandomBox!;

        public async Task Click(SceneObject target)
        {
            await client.TapAsync(input, target, 2);
        }

        private async Task Drag(SceneObject from, float dx)
        {
            var widget = from.GetComponent<UIWidget>()!;
            var start = widget.Host.UI.Cameras.First().GetScreenPosition(widget);
            input.MoveTo(start.X, start.Y).Press();
            client.Frame();
            for (int step = 1; step <= 10; step++)
            {
                input.MoveTo(start.X + dx * step / 10f, start.Y);
                client.Frame();
            }
            input.Release();
            await client.PumpFramesAsync(60);
        }

        public static UIShopRandomBoxSlot Slot(int boxID) =>
            Shop.ListShopItemList.Where(l => l is not null && l.ShopTabID == BoxTab).SelectMany(l => l!.ListSlots)
                .OfType<UIShopRandomBoxSlot>().First(s => s.SceneObject.ActiveSelf && s.TableID == boxID);

        // The lobby's Shop tab; the box tab lies past the tab bar's right edge, so the bar is dragged left first;
        // then the box's information button.
        public async Task OpenPopup(int boxID)
        {
            await Click(TemplateManager.panelMainLeft!.m_dicTabs[CommonDefine.MainStateTypes.Shop]);
            await client.PumpUntilAsync(() => Shop.IsActive && !Shop.IsResettingPosition && Shop.SelectCategory is not null, "the shop open");
            await Drag(Shop.SelectCategory!.SceneObject, -450f);
            await Click(Shop.ListCategorySlot.First(t => t is not null && t.ShopTabID == BoxTab)!.SceneObject);
            await client.PumpFramesAsync(90);
            await Click(Slot(boxID).m_btnInfo!);
            await client.PumpUntilAsync(() => Info.IsActive && Info.boxInfo?.ID == boxID, "the box's information popup");
        }

        public async Task BuyConfirmed()
        {
            await Click(Info.m_btnBuy!);
            var notice = TemplateManager.panelPopupCommon!;
            await client.PumpUntilAsync(() => notice.IsActive, "the confirmation");
            await Click(notice.m_RightOkBtn!);
        }

        public string[] Laid() => [.. Opening.m_listOpenPackSlot.Where(s => s is not null && s.SceneObject.ActiveSelf)
            .OrderBy(s => s!.SceneObject.Name, StringComparer.Ordinal).Select(s => s!.m_labelQuantity!.Text)];
    }

    [Fact]
    public async Task CoinBox_OpensWithPiecesAndASubstitute_BoughtAgainFromTheOpening_ThenTaken_AsTheServerKeepsIt()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var tables = new TempFolder("golf-random-box-tables");
        var sources = _Tables(tables.Path);
        server.Put(StartupServer.ArchiveName, RefDataBuilder.BuildBytes(sources));
        server.Game.Service.Shop.RandomBoxTables = RandomBoxTables.Load(tables.Path);
        server.Game.Service.Shop.RandomBoxRandom = new Random(7);
        using var settings = new TempFolder("golf-random-box");
        var input = new ScriptedInputSource();
        long pid;
        long coin, cash;
        using (var client = new StartupClient(server, settings.Path, input))
        {
            await client.ReachLobbyAsync();
            await client.PumpFramesAsync(3);
            CommonDefine.EnableSoftPurchaseConfirm = true;
            var account = GolfAccountManager.Instance;
            pid = account.PID;
            var run = new Run(client, input);
            var info = Run.Info;
            var opening = Run.Opening;

            Assert.Equal(ShopService.SAMPLE_CHARACTER, Character);
            Assert.Equal((8, false), (account.GetCharacterEquipment(Character)!.Amount, account.GetCharacterEquipment(Character)!.IsUnLock));

            // The lobby's Shop tab, the box tab's button, the coin box's slot, then its popup's buy button, confirmed.
            await run.OpenPopup(CoinBox);
            await run.BuyConfirmed();

            // The opening: the first card completes the character, the gauge filling from what it held before.
            await client.PumpUntilAsync(() => opening.IsActive, "the opening");
            var stored = server.Game.Service.Wallet.InventoryOf(pid);
            Assert.Equal((AccountService.SAMPLE_COIN - 3000, AccountService.SAMPLE_CASH + 100), (stored.Coin, stored.Cash));
            Assert.Equal((stored.Coin, stored.Cash), (account.Coin, account.Goldbar));
            var held = server.Game.Service.Shop.CharactersOf(pid).Single(c => c.ID == Character);
            Assert.Equal((10, true), (held.PieceAmount, held.IsUnlocked));
            Assert.Equal((held.PieceAmount, held.IsUnlocked), (account.GetCharacterEquipment(Character)!.Amount, account.GetCharacterEquipment(Character)!.IsUnLock));
            Assert.Equal([(5L, 0L), (0L, 100L)], opening.m_listReward.Select(c => (c.ItemValue, c.SubstituteRewardItemValue)));
            await client.PumpUntilAsync(() => opening.m_Progressbar!.SceneObject.ActiveInHierarchy, "the owned-pieces gauge");
            Assert.Equal("5/10", opening.m_labelProgressValue!.Text);
            await client.PumpUntilAsync(() => opening.m_SubCardPack!.SceneObject.ActiveSelf, "the substitute card");
            Assert.Equal("100", opening.m_SubCardPack!.m_labelQuantity!.Text);
            await client.PumpUntilAsync(() => opening.m_isAllCardOpen && opening.m_btnBuyAgain!.SceneObject.ActiveInHierarchy, "the end state");
            Assert.Equal(["X5", "100"], run.Laid());

            // Bought again from the opening: the complete character now brings only its substitutes.
            await run.Click(opening.m_btnBuyAgain!.SceneObject);
            await client.PumpUntilAsync(() => TemplateManager.panelPopupCommon!.IsActive, "the confirmation");
            await run.Click(TemplateManager.panelPopupCommon!.m_RightOkBtn!);
            await client.PumpUntilAsync(() => opening.m_listReward.Count == 2 && opening.m_listReward.All(c => c.ItemValue == 0) && opening.m_btnSkip!.ActiveInHierarchy,
                "the second opening");
            stored = server.Game.Service.Wallet.InventoryOf(pid);
            Assert.Equal((AccountService.SAMPLE_COIN - 6000, AccountService.SAMPLE_CASH + 300), (stored.Coin, stored.Cash));
            Assert.Equal((stored.Coin, stored.Cash), (account.Coin, account.Goldbar));
            await run.Click(opening.m_btnSkip!);
            Assert.True(opening.m_isAllCardOpen);
            Assert.Equal(["100", "100"], run.Laid());
            Assert.Equal(UIUtility.GetNumberChange(stored.Cash - 200), opening.m_Goldbar!.m_label!.Text);

            // Taken: the gold-bar counter counts up to the server's balance and the popup closes.
            await client.PumpUntilAsync(() => opening.m_btnGetAll!.ActiveInHierarchy, "the take button");
            await run.Click(opening.m_btnGetAll!);
            string last = string.Empty;
            await client.PumpUntilAsync(() =>
            {
                last = opening.m_Goldbar!.m_label!.Text;
                return !opening.IsActive;
            }, "the opening closed");
            Assert.Equal(UIUtility.GetNumberChange(stored.Cash), last);
            Assert.Null(ChestManager.Instance.CurrRandomBoxRef);
            (coin, cash) = (account.Coin, account.Goldbar);
            Assert.Empty(client.Failures);
        }

        await server.StopGameAsync();
        await server.RestartGameAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.Service.Shop.RandomBoxTables = RandomBoxTables.Load(tables.Path);
        using var again = new StartupClient(server, settings.Path);
        await again.ReachLobbyAsync();
        await again.PumpFramesAsync(3);
        var kept = server.Game.Service.Wallet.InventoryOf(pid);
        Assert.Equal((coin, cash), (kept.Coin, kept.Cash));
        Assert.Equal((coin, cash), (GolfAccountManager.Instance.Coin, GolfAccountManager.Instance.Goldbar));
        var character = GolfAccountManager.Instance.GetCharacterEquipment(Character)!;
        Assert.Equal((10, true), (character.Amount, character.IsUnLock));
        Assert.Equal((10, true), (server.Game.Service.Shop.CharactersOf(pid).Single(c => c.ID == Character).PieceAmount, server.Game.Service.Shop.CharactersOf(pid).Single(c => c.ID == Character).IsUnlocked));
        Assert.Empty(again.Failures);
    }

    // The costume tutorial switched on, its box the coin box: a player whose next step is the shop's costume box gets
    // it listed, buys it through the step's completion, free, and opens it without a buy-again; its closing marks the
    // box sold out. The server keeps the step and the box given, and a restart lists the box no more.
    [Fact]
    public async Task TutorialBox_ThroughItsStep_FreeOnce_OpenedWithoutBuyAgain_AsTheServerKeepsIt()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var tables = new TempFolder("golf-random-box-tutorial-tables");
        server.Put(StartupServer.ArchiveName, RefDataBuilder.BuildBytes(_Tables(tables.Path, costumeTutorial: true)));
        server.Game.Service.Shop.RandomBoxTables = RandomBoxTables.Load(tables.Path);
        using var settings = new TempFolder("golf-random-box-tutorial");
        long pid;
        EFTUEStep step;
        using (var first = new StartupClient(server, settings.Path))
        {
            await first.ReachLobbyAsync();
            pid = GolfAccountManager.Instance.PID;
        }
        // The player has cleared the first stage: the costume box is the next step.
        server.Game.Service.Tutorials.SetTutorialStep(pid, EFTUEStep.StageOneClear);
        var input = new ScriptedInputSource();
        using (var client = new StartupClient(server, settings.Path, input))
        {
            await client.ReachLobbyAsync();
            await client.PumpFramesAsync(3);
            CommonDefine.EnableSoftPurchaseConfirm = true;
            var account = GolfAccountManager.Instance;
            Assert.True(CommonDefine.IsCostumeTutorialOnOff);
            Assert.Equal((CoinBox, EFTUEStep.StageOneClear), (CommonDefine.TutorialRandomBox, account.TutorialStep));
            var run = new Run(client, input);
            await run.OpenPopup(CoinBox);
            Assert.True(Run.Info.m_tutorialObj!.ActiveSelf);
            await run.BuyConfirmed();

            var opening = Run.Opening;
            await client.PumpUntilAsync(() => opening.IsActive && opening.m_btnSkip!.ActiveInHierarchy, "the tutorial box's opening");
            Assert.False(Run.Info.IsActive);
            Assert.True(account.TutorialStep >= EFTUEStep.ShopCostumeBox, $"{account.TutorialStep}");
            var stored = server.Game.Service.Wallet.InventoryOf(pid);
            Assert.Equal((AccountService.SAMPLE_COIN, stored.Coin), (stored.Coin, account.Coin));
            await run.Click(opening.m_btnSkip!);
            await client.PumpUntilAsync(() => opening.m_btnGetAll!.ActiveInHierarchy, "the end state");
            Assert.True(opening.m_isTutorial);
            Assert.False(opening.m_btnBuyAgain!.SceneObject.ActiveInHierarchy);
            await run.Click(opening.m_btnGetAll!);
            await client.PumpUntilAsync(() => !opening.IsActive, "the opening closed");
            Assert.True(Run.Slot(CoinBox).m_objSoldOut!.ActiveSelf);
            step = account.TutorialStep;
            Assert.Empty(client.Failures);
        }

        await server.StopGameAsync();
        await server.RestartGameAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.Service.Shop.RandomBoxTables = RandomBoxTables.Load(tables.Path);
        using var again = new StartupClient(server, settings.Path);
        await again.ReachLobbyAsync();
        Assert.Equal(step, GolfAccountManager.Instance.TutorialStep);
        Assert.Equal(server.Game.Service.Wallet.InventoryOf(pid).Coin, GolfAccountManager.Instance.Coin);
        Assert.Equal(10, GolfAccountManager.Instance.GetCharacterEquipment(Character)!.Amount);
        Assert.Empty(again.Failures);
    }

    // The sample tables with the coin box drawing two cards, each five pieces of character 3; written for the server
    // and returned for the client's archive.
    private static List<RefSourceFile> _Tables(string folder, bool costumeTutorial = false)
    {
        var sources = RefSourceFile.ReadFolder(HubServer.RefDataFolder).Select(f => f.FileName switch
        {
            "RefRandomBoxRewardGroup.txt" => f with { Text = _Replace(f.Text, "1;", ["1;1;1;6;3;2;5;10;10;0", "1;2;0;6;3;2;5;10;10;0"]) },
            "RefFTUEConfig.txt" when costumeTutorial => f with
            {
                Text = f.Text.Replace("CostumeTutorialOnOff;0", "CostumeTutorialOnOff;1", StringComparison.Ordinal)
                    .Replace("CostumeTutorial_RandomBoxID;0", $"CostumeTutorial_RandomBoxID;{CoinBox}", StringComparison.Ordinal),
            },
            "RefRandomBox2.txt" => f with { Text = string.Join('\n', f.Text.Split('\n').Select(l => l.StartsWith("1;1;1;RandomBox_Normal;", StringComparison.Ordinal) ? _Cell(l, 6, "2") : l)) },
            _ => f,
        }).ToList();
        Directory.CreateDirectory(folder);
        foreach (var file in sources)
            File.WriteAllText(Path.Combine(folder, file.FileName), file.Text);
        return sources;
    }

    // The table with every row that starts with the prefix replaced by the given rows.
    private static string _Replace(string text, string prefix, string[] rows)
    {
        var lines = text.Replace("\r", string.Empty, StringComparison.Ordinal).Split('\n');
        var kept = lines.Skip(1).Where(l => !l.StartsWith(prefix, StringComparison.Ordinal));
        return string.Join('\n', new[] { lines[0] }.Concat(rows).Concat(kept));
    }

    private static string _Cell(string line, int column, string value)
    {
        var cells = line.Split(';');
        cells[column] = value;
        return string.Join(';', cells);
    }
}

using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Input;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Quests;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using State = GolfGame.Game.RefData.CommonDefine.CareerPathStateTypes;

namespace GolfGame.EndToEnd.Tests.Quests;

// The career path against the local server's sample account with the sample events, by taps: the top bar's profile
// opens it on the first claimable milestone; the coin milestone is claimed through its reward popup and credited once;
// the chest milestone is claimed at once (its draw may add coins of its own); a collected milestone's icon shows its
// item and claims nothing; after a restart the road still shows both collected.
public class CareerPathLobbyTests
{
    [Fact]
    public async Task SampleRoad_CoinAndChestMilestonesClaimedByTaps_Once_AndARestartKeepsThem()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.Service.Events.SampleEvents = true;
        using var settings = new TempFolder("golf-career");
        var input = new ScriptedInputSource();
        long pid;
        using (var client = new StartupClient(server, settings.Path, input))
        {
            await client.ReachLobbyAsync();
            pid = GolfAccountManager.Instance.PID;
            var career = await OpenAsync(client, input);

            // The coin milestone (100 trophies) first: it waits to be claimed, through its reward popup.
            var coin = await SlotAsync(client, career, 2, State.Collectable);
            long coins = server.Game.Service.Wallet.InventoryOf(pid).Coin;
            await client.TapAsync(input, coin.m_objIconClick!);
            var reward = TemplateManager.panelPopupReward!;
            await client.PumpUntilAsync(() => reward.IsActive, "the coin milestone's reward popup");
            await client.TapAsync(input, reward.m_btnOk!);
            await client.PumpUntilAsync(() => RewardManager.Instance.GetCareerPathInfo(2)?.IsRewarded == true && !reward.IsActive, "the coin milestone collected");
            Assert.Equal(coins + 500, server.Game.Service.Wallet.InventoryOf(pid).Coin);
            Assert.Equal(State.Collected, (await SlotAsync(client, career, 2, State.Collected)).m_StateType);

            // The chest milestone (200 trophies) is claimed by its tap alone; its opening shows the server's draw,
            // which the account holds.
            long beforeChest = server.Game.Service.Wallet.InventoryOf(pid).Coin;
            var chest = await SlotAsync(client, career, 4, State.Collectable);
            await client.TapAsync(input, chest.m_objIconClick!);
            await SlotAsync(client, career, 4, State.Collected);
            Assert.False(reward.IsActive);
            var pack = TemplateManager.panelPopupOpenPack!;
            await client.PumpUntilAsync(() => pack.IsActive && pack.m_btnSkip!.ActiveInHierarchy, "the chest's opening");
            Assert.Equal(2, ChestManager.Instance.CurrOpenChestID);
            Assert.Equal(beforeChest + ChestManager.Instance.GetRewardCoin(), server.Game.Service.Wallet.InventoryOf(pid).Coin);
            await client.TapAsync(input, pack.m_btnSkip!);
            await client.PumpUntilAsync(() => pack.m_btnGetAll!.ActiveInHierarchy, "the opening's end");
            await client.TapAsync(input, pack.m_btnGetAll!);
            await client.PumpUntilAsync(() => !pack.IsActive, "the opening closed");

            // A collected milestone's icon shows the item's information and sends nothing.
            int gifts = server.Game.Service.Gifts.GiftsOf(pid).Count;
            long afterChest = server.Game.Service.Wallet.InventoryOf(pid).Coin;
            await client.TapAsync(input, chest.m_objIconClick!);
            var packInfo = TemplateManager.panelPopupCommonPackInfo!;
            await client.PumpUntilAsync(() => packInfo.IsActive, "the chest's information");
            await client.PumpFramesAsync(20);
            Assert.False(reward.IsActive);
            Assert.Equal(afterChest, server.Game.Service.Wallet.InventoryOf(pid).Coin);
            Assert.Equal(gifts, server.Game.Service.Gifts.GiftsOf(pid).Count);
        }

        await server.StopGameAsync();
        await server.RestartGameAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.Service.Events.SampleEvents = true;
        using var again = new StartupClient(server, settings.Path, input);
        await again.ReachLobbyAsync();
        var reopened = await OpenAsync(again, input);
        await SlotAsync(again, reopened, 2, State.Collected);
        await SlotAsync(again, reopened, 4, State.Collected);
        Assert.Equal(8, RewardManager.Instance.GetCareerPathAbleReward());
    }

    private static async Task<PanelPopupCareerPath> OpenAsync(StartupClient client, ScriptedInputSource input)
    {
        var top = TemplateManager.panelMainTop!;
        await client.TapAsync(input, top.m_Profile!.SceneObject);
        var career = TemplateManager.panelPopupCareerPath!;
        await client.PumpUntilAsync(() => career.IsActive, "the career path");
        return career;
    }

    // The slot showing milestone <paramref name="careerID"/>, once it shows in <paramref name="state"/>.
    private static async Task<UICareerPathSlot> SlotAsync(StartupClient client, PanelPopupCareerPath career, int careerID, State state)
    {
        UICareerPathSlot? Find() => career.m_listSlots.Find(s => s.SceneObject.ActiveInHierarchy && s.m_PathInfo?.ID == careerID && s.m_StateType == state);
        await client.PumpUntilAsync(() => Find() is not null, $"milestone {careerID} shown {state}");
        return Find()!;
    }
}

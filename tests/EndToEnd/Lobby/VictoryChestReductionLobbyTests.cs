using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using Layout = GolfGame.Game.Chests.PanelPopupPackInfo.PackInfoOpenType;
using Open = GolfGame.Game.RefData.CommonDefine.ChestOpenType;

namespace GolfGame.EndToEnd.Tests.Lobby;

// The sample account's home slots against the local server, by taps: the unlocking chest's own countdown running out
// into its open button, then the locked chest unlocked from its slot, the server's video offer on the new timer, and,
// on a device that shows videos (the desktop shows none; the test finishes the video), the cut the slot animates
// ending at the time the server stored.
public class VictoryChestReductionLobbyTests
{
    [Fact]
    public async Task SampleAccount_CountdownEndsInOpen_UnlockThenVideoOffer_TheCutReachesTheSlotAsTheServerStoredIt()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.UseVictoryChests();
        server.Game.Service.VictoryChests.ChestVideoPercent = 50;
        using var settings = new TempFolder("golf-chest-reduction");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(3);
        long pid = GolfAccountManager.Instance.PID;
        var main = TemplateManager.panelMain!;
        var chests = ChestManager.Instance;

        async Task Click(SceneObject target)
        {
            await client.TapAsync(input, target, 2);
        }

        // Slot 2's hour runs out on the home screen: the slot turns to its open button with no word from the server.
        server.Clock.Skip(TimeSpan.FromHours(1));
        await client.PumpUntilAsync(() => main.m_listVictoryChestSlot[1]!.m_btnOpenNow!.ActiveInHierarchy, "the slot's open button");
        Assert.Equal(Open.Unlock, chests.GetSlotVictoryChestInfo(2)!.OpenType);

        // A device that shows videos: the offer that follows the unlock opens over the chest's popup.
        CommonDefine.IsGooglePlayGamesPC = false;
        CommonDefine.IsChromeOSPC = false;
        AdsManager.Instance.AdsForbidden = false;
        // Its videos are watched to the end.
        GolfGame.Game.UI.Common.GameServices.Get<GolfGame.Engine.Platform.StartupPlatformServices>().Ads = new GolfGame.Engine.Platform.ScriptedAdsService();
        await Click(main.m_listVictoryChestSlot[0]!.m_btnUnlockNow!);
        var info = TemplateManager.panelPopupPackInfo!;
        Assert.Equal(Layout.CenterUnlockTime, info.m_PackInfoType);
        await Click(info.m_btnUnlockTime!);
        var offer = TemplateManager.panelPopupReduceOpenTime!;
        await client.PumpUntilAsync(() => offer.IsActive, "the video offer");
        // The wooden chest's 900 s just started; the video leaves half of what is left.
        Assert.Equal((1, 50), (offer.slotNumber, offer.reducePercentage));
        var before = chests.GetSlotVictoryChestInfo(1)!.UnlockTime;

        await Click(offer.btnOk!);
        await client.PumpUntilAsync(() => chests.coolDownVictoryChestPacket is not null || chests.GetSlotVictoryChestInfo(1)!.IsReduction, "the cooldown answer");
        Assert.False(offer.IsActive);
        Assert.False(info.IsActive);
        // The slot runs its 2 s from the time before down to the time after, then the chest takes the answer.
        await client.PumpUntilAsync(() => chests.coolDownVictoryChestPacket is null, "the cut applied");
        var stored = server.Game.Service.VictoryChests.VictoryChestsOf(pid).Single(c => c.Slot == 1);
        Assert.True(stored.IsReduction);
        Assert.Equal(stored.OpenTime, chests.GetSlotVictoryChestInfo(1)!.UnlockTime);
        Assert.InRange((before - stored.OpenTime!.Value).TotalSeconds, 440, 451);
        Assert.Equal(50, chests.GetSlotVictoryChestInfo(1)!.Percentage);
        // The slot counts down again from the chest as the answer left it.
        await client.PumpFramesAsync(60);
        Assert.NotNull(main.m_listVictoryChestSlot[0]!.m_TimeUpdateRoutine);
        Assert.Null(main.m_listVictoryChestSlot[0]!.m_PriceAnimationRoutine);
        Assert.Empty(client.Failures);
    }
}

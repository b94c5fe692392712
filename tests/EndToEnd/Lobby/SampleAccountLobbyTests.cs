using Galloran.Protocol;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Lobby;

// The lobby fed by the local server's sample account: bars, chest slots and a money push while it is shown.
public class SampleAccountLobbyTests
{
    [Fact]
    public async Task SampleAccount_Lobby_ShowsItsValues_AndAMoneyPushCountsTheCoinsUp()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var settings = new TempFolder("golf-lobby-sample");
        using var client = new StartupClient(server, settings.Path);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(3);

        var top = TemplateManager.panelMainTop!;
        var main = TemplateManager.panelMain!;
        Assert.True(top.IsActive);
        Assert.Equal(("12,345", "250", "40", "7", AccountService.SAMPLE_NICKNAME), (top.m_Coin!.Text, top.m_Goldbar!.Text, top.m_Credit!.Text, top.m_labelLevel!.Text, top.m_labelNickname!.Text));
        Assert.Equal("1,250", top.m_TrophyInfo!.m_labelTrophy!.Text);
        Assert.Equal(["Lock", "Unlocking", "Unlock", "Locked"],
            main.m_listVictoryChestSlot.Select(s => s!.IsLocked ? "Locked" : s.ChestInfo?.OpenType.ToString() ?? "Empty"));
        Assert.True(main.IsVictoryChestSlotAtLeastOneIsOpening());
        Assert.Equal(CommonDefine.GameStateTypes.MainHome, LobbyManager.Instance.StateType);
        // No coin-rush season: the button's closed look; the daily gift the server made ready at sign-in: the quest
        // button's claim look.
        // The sample switches the sponsor on from a stage this account has not reached: the layout without the
        // sponsor button is the one shown.
        Assert.True(main.dataRushBtn.objRootClosed!.ActiveInHierarchy);
        // The claim count comes with the quest answers, which may land a few frames after the lobby shows.
        await client.PumpUntilAsync(() => main.dataQuestBtn.m_goQuestClaim!.ActiveInHierarchy, "the quest button's claim look");
        Assert.True(main.m_btnPlayBig!.ActiveInHierarchy);
        Assert.True(LobbyManager.Instance.m_LobbyCamera!.m_Camera!.Enabled);

        long pid = StartupClient.Account.PID;
        Assert.True(server.Game.Hooks.Push(pid, new GS2CProtocolData.CNotifyMoneyInfo { Coin = 13345, Cash = 250, Credit = 40 }));
        await client.PumpUntilAsync(() => top.m_EffectCoin!.ActiveSelf, "the coin effect");
        await client.PumpUntilAsync(() => top.ShownCoin > 12345 && top.ShownCoin < 13345, "the coins counting");
        await client.PumpUntilAsync(() => top.m_Coin.Text == "13,345", "the coins counted up");
        Assert.False(top.m_EffectCoin!.ActiveSelf);
        Assert.Empty(client.Failures);
    }
}

using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Lobby;

// Nickname changes against the local server's sample account (250 gold bars): the first free, the next for 150
// gold bars, a third refused for want of them; the popup's buttons clicked through the UI's hit path. The name and
// the count of changes live in the server's account database: a restart keeps both, so a change stays paid.
public class NicknameChangeTests
{
    [Fact]
    public async Task SampleAccount_FreeThenPaidChange_AppliedByTheServer_AThirdRefusedWhenShort_AllKeptOverARestart()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var settings = new TempFolder("golf-nickname");
        await ChangeTwiceAsync(server, settings.Path);

        await server.StopGameAsync();
        await server.RestartGameAsync();
        server.Game.Service.SampleAccount = true;
        using var again = new StartupClient(server, settings.Path);
        await again.ReachLobbyAsync();
        await again.PumpFramesAsync(3);
        var account = GolfAccountManager.Instance;
        long pid = account.PID;
        Assert.Equal(("Second Swing", 2, 100L), (account.NickName, account.NickChangeCount, account.m_Goldbar));
        Assert.Equal(("Second Swing", 2), server.Game.Accounts.Names.NicknameOf(pid));
        TemplateManager.panelPopupProfile!.Show(account.GetProfileData(), false);
        await again.PumpFramesAsync(2);
        Assert.Equal("Second Swing", TemplateManager.panelPopupProfile.scriptProfile!.m_labelName!.Text);

        // The third change is still priced as the third: refused for want of gold bars.
        var codes = new List<EErrorCode>();
        GolfNetworkManager.Instance.OnChangeNicknameAckCallback += codes.Add;
        GolfNetworkManager.Instance.SendChangeNicknameReq("Third Swing");
        await again.PumpUntilAsync(() => codes.Contains(EErrorCode.NOT_ENOUGH_CASH), "the refusal after the restart");
        Assert.Equal(("Second Swing", 2), server.Game.Accounts.Names.NicknameOf(pid));
        Assert.Empty(again.Failures);
    }

    private static async Task ChangeTwiceAsync(StartupServer server, string settingsFolder)
    {
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settingsFolder, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(3);
        var account = GolfAccountManager.Instance;
        var codes = new List<EErrorCode>();
        GolfNetworkManager.Instance.OnChangeNicknameAckCallback += codes.Add;

        async Task Click(SceneObject target)
        {
            await client.TapAsync(input, target, 1);
        }

        async Task Change(string name, bool free)
        {
            var popup = TemplateManager.panelPopupChangeName!;
            UIPopupPanelManager.Instance.PlayPopup(popup, false, UIPopupLevel.Top);
            await client.PumpFramesAsync(2);
            await Click(free ? popup.btnFree! : popup.btnBuy!);
            popup.input!.Value = name;
            await Click(popup.btnContinue!);
            popup.input.Value = name;
            await Click(popup.btnConfirm!);
            await client.PumpUntilAsync(() => account.NickName == name, $"the name {name}");
        }

        // The own profile stays open under the nickname popup and shows each new name.
        TemplateManager.panelPopupProfile!.Show(account.GetProfileData(), false);
        await client.PumpFramesAsync(2);
        var header = TemplateManager.panelPopupProfile.scriptProfile!;
        Assert.Equal(GolfGame.LocalServer.GameServer.Account.AccountService.SAMPLE_NICKNAME, header.m_labelName!.Text);

        await Change("First Swing", free: true);
        Assert.Equal("First Swing", header.m_labelName.Text);
        // The lobby's top bar, open under the profile, names the player by the new name at once.
        Assert.Equal("First Swing", TemplateManager.panelMainTop!.m_labelNickname!.Text);
        Assert.Equal((1, 250L), (account.NickChangeCount, account.m_Goldbar));

        await Change("Second Swing", free: false);
        await client.PumpUntilAsync(() => account.m_Goldbar == 100, "the gold bars charged");
        Assert.Equal("Second Swing", header.m_labelName.Text);
        Assert.Equal(2, account.NickChangeCount);

        // 200 gold bars asked, 100 held: the server refuses and changes nothing.
        GolfNetworkManager.Instance.SendChangeNicknameReq("Third Swing");
        await client.PumpUntilAsync(() => codes.Contains(EErrorCode.NOT_ENOUGH_CASH), "the refusal");
        await client.PumpFramesAsync(5);
        Assert.Equal(("Second Swing", 100L, 2), (account.NickName, account.m_Goldbar, account.NickChangeCount));
    }
}

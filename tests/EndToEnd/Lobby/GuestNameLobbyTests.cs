using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Lobby;

// A new guest who never chose a nickname is named the same readable way wherever a screen names it: the lobby's top
// bar, its own profile and the name the server gives its matches, never its bare account number.
public sealed class GuestNameLobbyTests
{
    [Fact]
    public async Task NewGuest_WithoutANickname_IsNamedGuestAndItsNumber_OnEveryScreen()
    {
        await using var server = await StartupServer.StartAsync();
        using var settings = new TempFolder("golf-guest-name");
        using var client = new StartupClient(server, settings.Path);
        await client.ReachLobbyAsync();
        long pid = GolfAccountManager.Instance.PID;
        string name = "Guest" + pid.ToString(System.Globalization.CultureInfo.InvariantCulture);

        await client.PumpUntilAsync(() => TemplateManager.panelMainTop!.m_labelNickname!.Text.Length > 0, "the top bar's name");
        Assert.Equal(name, TemplateManager.panelMainTop!.m_labelNickname!.Text);
        TemplateManager.panelPopupProfile!.Show(GolfAccountManager.Instance.GetProfileData(), false);
        await client.PumpFramesAsync(2);
        Assert.Equal(name, TemplateManager.panelPopupProfile.scriptProfile!.m_labelName!.Text);
        Assert.Equal(name, PlayerNames.Shown(null, pid));
        Assert.Equal(name, server.Game.Match.NicknameOf!(pid));
        Assert.Empty(client.Failures);
    }
}

using System.Text;
using Galloran.Protocol;
using GolfGame.Engine.Input;
using GolfGame.Engine.Localization;
using GolfGame.Engine.Settings;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Startup;

// A signed-in device whose stored settings file is damaged: it signs in to its own account again, or, when the id is
// gone, says so before anything makes a new account, and the damaged file stays on the device.
public class DamagedSettingsStartupTests
{
    private static string SettingsFile(TempFolder folder) => Path.Combine(folder.Path, StoredSettings.FileName);

    private static async Task<long> SignInAsNewGuestAsync(StartupServer server, TempFolder settings)
    {
        using var client = new StartupClient(server, settings.Path);
        await client.ReachLobbyAsync();
        return StartupClient.Account.PID;
    }

    // The game's own texts, which the test server's downloads do not carry.
    private static StartupClient WithTerms(StartupClient client)
    {
        string terms = File.ReadAllText(Path.Combine(Hub.HubServer.RefDataFolder, "..", "localization", "terms.csv"));
        CsvImport.Import(LocalizationManager.Of(client.Host).MainSource, terms);
        return client;
    }

    private static PanelPopupCommon Notice => UIPopupPanelManager.Instance.panelPopupCommon!;

    [Fact]
    public async Task SignedInDevice_AByteOfItsIdChanged_SaysTheSettingsWereRestoredAndSignsInToTheSameAccount()
    {
        await using var server = await StartupServer.StartAsync();
        using var settings = new TempFolder("golf-startup-damaged");
        long pid = await SignInAsNewGuestAsync(server, settings);
        // One digit of the stored id changed: without the checksum this reads as another player.
        string text = File.ReadAllText(SettingsFile(settings));
        string id = pid.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string changed = (id[0] == '9' ? "1" : "9") + id[1..];
        File.WriteAllText(SettingsFile(settings), text.Replace($"\"{id}\"", $"\"{changed}\"", StringComparison.Ordinal));

        var input = new ScriptedInputSource();
        using var client = WithTerms(new StartupClient(server, settings.Path, input));
        await client.PumpUntilAsync(() => Notice.IsActive, "the settings notice");
        Assert.Equal("Your saved settings were damaged and have been restored. Your account is kept.", Notice.m_NoticeLabel!.Text);
        // The login waits for the player.
        await client.PumpFramesAsync(20);
        Assert.Single(server.Game.Service.Logins);
        await client.TapAsync(input, Notice.m_CenterOkBtn!);
        await client.ReachLobbyAsync();

        Assert.Equal(pid, StartupClient.Account.PID);
        Assert.Equal(2, server.Game.Service.Logins.Count);
        Assert.Single(server.Game.Service.Received, r => r == C2GSProtocol.CheckCountryCodeReq);
        Assert.Single(Directory.GetFiles(settings.Path, StoredSettings.FileName + ".damaged-*"));
    }

    [Fact]
    public async Task DeviceWhoseIdIsGone_SaysSoAndMakesNoAccount_UntilThePlayerGoesOn()
    {
        await using var server = await StartupServer.StartAsync();
        using var settings = new TempFolder("golf-startup-lost");
        await SignInAsNewGuestAsync(server, settings);
        // An installation from before the id was kept beside the key, whose only settings file is damaged.
        File.Delete(Path.Combine(settings.Path, GolfAccountManager.ProtectedFolderName, "atpid"));
        File.Delete(Path.Combine(settings.Path, StoredSettings.BackupFileName));
        byte[] content = File.ReadAllBytes(SettingsFile(settings));
        // A control byte in the id's value: the file no longer parses from there on.
        string text = Encoding.UTF8.GetString(content);
        int at = text.IndexOf("\"value\"", text.IndexOf("\"atpid\"", StringComparison.Ordinal), StringComparison.Ordinal);
        content[text.IndexOf('"', at + 8) + 1] = 0x01;
        File.WriteAllBytes(SettingsFile(settings), content);

        var input = new ScriptedInputSource();
        using var client = WithTerms(new StartupClient(server, settings.Path, input));
        await client.PumpUntilAsync(() => Notice.IsActive, "the lost-account notice");
        Assert.Equal("Account not readable", Notice.m_TitleLabel!.Text);
        Assert.Equal(("Support", "Go on"), (Notice.m_ButtonLeftCancelText!.Text, Notice.m_ButtonRightOKText!.Text));
        await client.PumpFramesAsync(30);
        // Neither the first-run questions nor a login: no new account while the player has not chosen.
        Assert.Single(server.Game.Service.Logins);
        Assert.Single(server.Game.Service.Received, r => r == C2GSProtocol.CheckCountryCodeReq);
        Assert.Null(StartupClient.Popups.OpenAgreePopup);
        Assert.Equal(content, File.ReadAllBytes(Assert.Single(Directory.GetFiles(settings.Path, StoredSettings.FileName + ".damaged-*"))));

        // Support keeps the choice open; going on is the player's own step to a new guest.
        await client.TapAsync(input, Notice.m_LeftCancel!);
        Assert.True(Notice.IsActive);
        Assert.Equal("Go on", Notice.m_ButtonRightOKText.Text);
        await client.TapAsync(input, Notice.m_RightOkBtn!);
        await client.PumpUntilAsync(() => StartupClient.Popups.OpenAgreePopup is not null, "the first-run terms");
    }
}

/*
 * Runs the developer start-up end to end, one StartupServer per test and a StartupClient on a
 * temporary settings folder. DeveloperSettings is switched on before a client's first frames, the
 * server-group popup is awaited through Shown, and a tap on it lets the start-up go on to the
 * lobby. Only then are the stored group number, ClientVersion and the server's request counts
 * compared. The debug tool is driven by taps as well, with TypeAsync supplying the keyboard part
 * of its ID field.
 */
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Input;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Platform.DevTools;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.TestSupport;
using VORN.Engine.NetworkCommon;

namespace GolfGame.EndToEnd.Tests.Developer;

// The developer switch against the local server, headless, by taps on the hit path: the title's server-group popup,
// a switch to Release wiping the settings so that the data is downloaded again, the lobby, then the debug tool's
// lines of that start-up and its profile panel opening the sample account's profile.
public class DeveloperScreensTests
{
    private static async Task<T> Shown<T>(StartupClient client, Func<T?> entry, string what) where T : UIPopupPanel
    {
        // Assigned inside the polled condition, so the instance returned is the one that was found
        // active. A panel not made yet gives null, which counts as not shown and keeps the wait
        // going.
        T? shown = null;
        await client.PumpUntilAsync(() => (shown = TemplateManager.IfMade(entry)) is { IsActive: true }, what);
        return shown!;
    }

    /// <summary>
    /// Types into whichever field has the input, so callers tap the field's button first. Text,
    /// Enter down and Enter up are spread over separate frames, so that the key is seen held for a
    /// whole frame before its release.
    /// </summary>
    private static async Task TypeAsync(StartupClient client, ScriptedInputSource input, string text)
    {
        input.Type(text);
        client.Frame();
        input.HoldKey(Key.Enter);
        client.Frame();
        input.ReleaseKey(Key.Enter);
        await client.PumpFramesAsync(3);
    }

    [Fact]
    public async Task ServerGroupSwitch_WipesAndDownloadsAgain_ThenTheDebugToolListsTheLoginAndOpensAProfile()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var settings = new TempFolder("golf-developer");
        var input = new ScriptedInputSource();
        // Disposed before the second client starts, because both use the same settings folder and
        // the second has to find what the first stored there.
        using (var first = new StartupClient(server, settings.Path, input))
        {
            DeveloperSettings.Of(first.Host).IsOn = true;
            var servers = await Shown(first, () => TemplateManager.panelServerForceSelect, "the server-group popup");
            Assert.Equal(EServerGroupType.Dev, servers.m_eServerType);
            await first.TapAsync(input, servers.btnClose!);
            await first.ReachLobbyAsync();
            Assert.Equal(1, first.Host.Settings.GetInt(PanelServerForceSelect.ForceServerKey));
            // The resource server was asked for the group kept, and placed the client in it.
            Assert.Equal(EServerGroupType.Dev, ClientVersion.CurrServer);
        }
        // The baseline for the wipe: one download so far. The count reaches 2 below only if the
        // second start fetches the archive again.
        Assert.Equal(1, server.Resources.Files.RequestCount(StartupServer.ArchiveName));

        using var client = new StartupClient(server, settings.Path, input);
        DeveloperSettings.Of(client.Host).IsOn = true;
        var popup = await Shown(client, () => TemplateManager.panelServerForceSelect, "the server-group popup again");
        var tool = TemplateManager.IfMade(() => TemplateManager.panelDebugTool)!;
        // Opened before the group is chosen, so that it collects the start-up that follows.
        await client.TapAsync(input, tool.debugLogBtn!);
        Assert.True(tool.debugToolPanel!.ActiveSelf);
        await client.TapAsync(input, popup.btnRelease.BtnServer!);
        Assert.Equal(EServerGroupType.Release, popup.m_eServerType);
        // Written just before OK, so its absence later shows that the settings were cleared by the
        // switch and not merely overwritten key by key.
        client.Host.Settings.SetString("marker", "wiped");
        await client.TapAsync(input, popup.btnOK!);
        await client.ReachLobbyAsync();

        Assert.False(client.Host.Settings.HasKey("marker"));
        // The chosen group has to be stored even though the marker beside it is gone: 4 stands for
        // Release where the first run had 1 for Dev.
        Assert.Equal(4, client.Host.Settings.GetInt(PanelServerForceSelect.ForceServerKey));
        Assert.Equal(EServerGroupType.Release, ClientVersion.CurrServer);
        Assert.Equal(2, server.Resources.Files.RequestCount(StartupServer.ArchiveName));

        // The text is built when a filter changes: warnings on.
        await client.TapAsync(input, tool.warningToggleBtn!);
        string text = tool.logLabel!.Text;
        // Matched up to the line's end, closing colour tag included; the connect line below is
        // matched only by its beginning.
        Assert.Contains("[ffffff][Log]: [Phase] GolfTitle -> GolfMain[-]\n", text, StringComparison.Ordinal);
        Assert.Contains("[ffffff][Log]: [NetManager] connect", text, StringComparison.Ordinal);

        long pid = StartupClient.Account.PID;
        await client.TapAsync(input, tool.inputPidBtn!);
        await TypeAsync(client, input, pid.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal("PID: " + pid, tool.labelPID!.Text);
        await client.TapAsync(input, tool.loadProfileBtn!);
        var profile = await Shown(client, () => TemplateManager.panelPopupProfile, "the profile popup");
        Assert.Equal((pid, AccountService.SAMPLE_NICKNAME), (profile.Profile!.PID, profile.Profile.Nickname));
        Assert.Empty(client.Failures);
    }

    [Theory]
    // the group chosen at the title | its stored number
    [InlineData(EServerGroupType.QA, 2)]
    [InlineData(EServerGroupType.Review, 3)]
    public async Task ChosenGroup_IsAskedOfTheResourceServer_WhichPlacesTheClientInIt(EServerGroupType group, int stored)
    {
        await using var server = await StartupServer.StartAsync();
        using var settings = new TempFolder("golf-developer-group");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        DeveloperSettings.Of(client.Host).IsOn = true;
        var popup = await Shown(client, () => TemplateManager.panelServerForceSelect, "the server-group popup");
        // Any group other than QA falls to the Review button, so a further data row needs its own
        // branch here.
        var button = group == EServerGroupType.QA ? popup.btnQA : popup.btnReview;
        await client.TapAsync(input, button.BtnServer!);
        await client.TapAsync(input, popup.btnOK!);
        await client.ReachLobbyAsync();

        Assert.Equal((group, stored), (ClientVersion.CurrServer, client.Host.Settings.GetInt(PanelServerForceSelect.ForceServerKey)));
        Assert.Empty(client.Failures);
    }

    [Fact]
    public async Task UnknownTypedId_ShowsTheErrorNotice_AndNoProfile()
    {
        await using var server = await StartupServer.StartAsync();
        using var settings = new TempFolder("golf-developer-unknown");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        DeveloperSettings.Of(client.Host).IsOn = true;
        var popup = await Shown(client, () => TemplateManager.panelServerForceSelect, "the server-group popup");
        // OK is tapped with no group chosen, so the start-up goes on with the one the popup had
        // preselected.
        await client.TapAsync(input, popup.btnOK!);
        await client.ReachLobbyAsync();
        var tool = TemplateManager.IfMade(() => TemplateManager.panelDebugTool)!;
        await client.TapAsync(input, tool.debugLogBtn!);

        await client.TapAsync(input, tool.inputPidBtn!);
        await TypeAsync(client, input, "987654321");
        await client.TapAsync(input, tool.loadProfileBtn!);
        // The notice marks that the request was answered. Without this wait the check below could
        // pass simply because no answer had arrived. Any term beginning with Error_ is accepted.
        await client.PumpUntilAsync(() => StartupClient.Popups.LastNotice is { } notice && notice.Term.StartsWith("Error_", StringComparison.Ordinal), "the error notice");

        // A profile popup that was never made gives null and counts as not shown.
        Assert.False(TemplateManager.IfMade(() => TemplateManager.panelPopupProfile)?.IsActive ?? false);
    }
}

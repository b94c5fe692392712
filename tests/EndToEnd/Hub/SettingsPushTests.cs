/*
 * Checks that the push choice made in the options popup reaches the server and outlives a server
 * restart. The popup shows one of three buttons for the current state, and pressing it moves to
 * the next state. The first test clicks through a whole cycle on a hub client and compares the
 * policies sent; the second taps on a full client, restarts the game server and reads the choice
 * back through a new client.
 */
using Galloran.Protocol;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Game.Account;
using GolfGame.TestSupport;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using static Galloran.Protocol.C2GSProtocolData;

namespace GolfGame.EndToEnd.Tests.Hub;

public class SettingsPushTests
{
    [Fact]
    public async Task PushStep_ThreeClicksFromAllOn_SendTheirPoliciesToTheLocalServer()
    {
        await using var hub = await HubHarness.StartAsync();
        await hub.LoginAsync();
        // A new account starts without night pushes; the step starts here from all on.
        CommonDefine.UpdateLocalConfig(EPlayerConfigType.Push, 1);
        // Set after the login, since the login's push notice would overwrite values set earlier.
        CommonDefine.UpdateLocalConfig(EPlayerConfigType.NightTimePush, 1);
        var popup = TemplateManager.panelPopupOption!;
        popup.Open(UIPopupLevel.Middle);
        await hub.PumpFramesAsync(1);
        // Single throws unless exactly one of these is showing, so each lookup also checks that
        // the buttons exclude one another.
        SceneObject?[] buttons = [popup.btnAllNotiOn, popup.btnNightNotiOff, popup.btnAllNotiOff];
        Assert.Same(popup.btnAllNotiOn, buttons.Single(b => b!.ActiveSelf));
        int before = hub.Server.Service.Requests.Count;

        for (int i = 0; i < 3; i++)
        {
            popup.OnClickBtn(buttons.Single(b => b!.ActiveSelf)!);
            // The request must arrive and then its blocker must close before the next click, which
            // looks up the newly shown button.
            await hub.PumpUntilAsync(() => Policies(hub, before).Count == i + 1, "push policy " + (i + 1));
            await hub.PumpUntilAsync(() => !HubHarness.Popups.IsInputDefence, "the blocker closed by the reply");
        }

        // From all on, the clicks send night off, then all off, then all on, which brings the
        // first button back.
        Assert.Equal([(true, false), (false, false), (true, true)], Policies(hub, before));
        Assert.Same(popup.btnAllNotiOn, buttons.Single(b => b!.ActiveSelf));
    }

    [Fact]
    public async Task PushOff_ChosenInTheSettings_ComesBackOffAfterARestartOfTheServer()
    {
        await using var server = await StartupServer.StartAsync();
        // Both clients use this folder, so the second start stands for the same device. The inner
        // block disposes the first client before the server stops.
        using var settings = new TempFolder("golf-push-off");
        {
            var input = new ScriptedInputSource();
            using var client = new StartupClient(server, settings.Path, input);
            await client.ReachLobbyAsync();
            await client.PumpFramesAsync(3);
            var popup = TemplateManager.panelPopupOption!;
            popup.Open(UIPopupLevel.Middle);
            await client.PumpFramesAsync(2);
            // A new account allows pushes but not at night: one tap on that step turns them all off.
            Assert.True(popup.btnNightNotiOff!.ActiveSelf);
            await client.TapAsync(input, popup.btnNightNotiOff, 2);
            long pid = GolfAccountManager.Instance.PID;
            // Waiting for the stored value keeps the restart from overtaking the change.
            await client.PumpUntilAsync(() => server.Game.Accounts.Settings.PushPolicyOf(pid) == (false, false), "the push choice stored");
        }

        await server.StopGameAsync();
        await server.RestartGameAsync();
        // The login's push notice overwrites the device's own choice, so what the popup shows is what the server kept.
        using var again = new StartupClient(server, settings.Path);
        await again.ReachLobbyAsync();
        await again.PumpFramesAsync(3);
        var shown = TemplateManager.panelPopupOption!;
        shown.Open(UIPopupLevel.Middle);
        await again.PumpFramesAsync(2);
        Assert.True(shown.btnAllNotiOff!.ActiveSelf);
        Assert.False(shown.btnNightNotiOff!.ActiveSelf);
        Assert.Empty(again.Failures);
    }

    /// <summary>
    /// Skips the requests counted before the clicks and keeps arrival order; each pair is pushes
    /// allowed, then night pushes allowed.
    /// </summary>
    private static List<(bool, bool)> Policies(HubHarness hub, int before) =>
    [
        .. hub.Server.Service.Requests.Skip(before)
            .Where(r => r.ID == C2GSProtocol.NotifyChangePushPolicy)
            .Select(r => (CNotifyChangePushPolicy)r.Record!)
            .Select(p => (p.AllowPush, p.AllowNightPush)),
    ];
}

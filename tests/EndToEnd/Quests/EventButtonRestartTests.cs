using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetClient;

namespace GolfGame.EndToEnd.Tests.Quests;

// The lobby's event button with its countdown, against the local server's sample events: there before and after a
// restart of both server and client, and there when the event list comes only after the lobby's top bar was laid out,
// as it does when a warm start reaches the lobby quickly.
public sealed class EventButtonRestartTests
{
    private static PanelMainTop Top => TemplateManager.panelMainTop!;

    private static async Task AssertEventButtonAsync(StartupClient client, string when)
    {
        await client.PumpUntilAsync(() => Top.m_btnEvent is { ActiveInHierarchy: true } && Top.IsEventCountdownRunning,
            "the event button with its countdown " + when);
    }

    [Fact]
    public async Task EventButton_ShowsInTheLobby_AfterARestart_AndWhenTheListComesAfterTheLobby()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.UseEvents();
        using var settings = new TempFolder("golf-event-button");
        using (var client = new StartupClient(server, settings.Path))
        {
            await client.ReachLobbyAsync();
            await AssertEventButtonAsync(client, "at the first visit");
        }

        await server.StopGameAsync();
        await server.RestartGameAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.UseEvents();
        using var again = new StartupClient(server, settings.Path);
        await again.ReachLobbyAsync();
        await AssertEventButtonAsync(again, "after the restart");

        // The lobby as it stands before the list has come: no event known, the bar laid out without the button.
        MultiEventManager.Instance.Clear();
        Top.OnMainTopActive(CommonDefine.MainStateTypes.Home);
        await again.PumpFramesAsync(2);
        Assert.False(Top.m_btnEvent!.ActiveSelf);
        // The server's list arrives as the network delivers it.
        CNetworkManager.Instance.NotifyEventInfoEvent!(server.Game.Service.Events.EventListOf(GolfAccountManager.Instance.PID));
        await AssertEventButtonAsync(again, "once the late list came");
        Assert.Empty(again.Failures);
    }
}

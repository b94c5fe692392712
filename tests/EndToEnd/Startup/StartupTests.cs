using Galloran.Protocol;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using State = GolfGame.Game.Startup.PhaseGolfTitle.State;

namespace GolfGame.EndToEnd.Tests.Startup;

// The road from the start of the program to the lobby, headless, against the local server.
public class StartupTests
{
    private static readonly State[] s_FullList = Enum.GetValues<State>().Where(s => s != State.None).ToArray();

    [Fact]
    public async Task NewGuest_RunsEveryStateToTheLobby_AgreementBetweenCountryReplyAndLogin_SecondRunSkipsIt()
    {
        await using var server = await StartupServer.StartAsync();
        using var settings = new TempFolder("golf-startup-client");
        long pid;
        string key;
        using (var client = new StartupClient(server, settings.Path))
        {
            await client.PumpUntilAsync(() => StartupClient.Popups.OpenAgreePopup is not null, "the terms popup");
            await client.PumpFramesAsync(10);
            // Asked for the country, not logged in: the terms come first.
            Assert.Contains(C2GSProtocol.CheckCountryCodeReq, server.Game.Service.Received);
            Assert.Empty(server.Game.Service.Logins);
            Assert.Equal(State.GameServerLogin, StartupClient.Title.CurrentState);
            Assert.Equal(UIPopupPanelManager.AgreePopupType.AgreePush, StartupClient.Popups.OpenAgreePopup);

            Assert.True(StartupClient.Popups.ConfirmAgreePopup());
            await client.ReachLobbyAsync();

            Assert.Single(server.Game.Service.Logins);
            Assert.Equal(
                [(CommonDefine.Phase.None, CommonDefine.Phase.Initialize), (CommonDefine.Phase.Initialize, CommonDefine.Phase.GolfTitle), (CommonDefine.Phase.GolfTitle, CommonDefine.Phase.GolfMain)],
                client.Phases);
            Assert.Equal(s_FullList, StartupClient.Title.StateHistory);
            Assert.True(GolfGame.Game.UI.TemplateManager.panelMain!.IsActive);
            pid = StartupClient.Account.PID;
            key = StartupClient.Account.AccessKey;
            Assert.NotEqual(0, pid);
            Assert.Empty(client.Failures);
            Assert.Equal([(GolfGame.Game.Startup.PhaseGolfTitle.TitleRankingFlags, true)], GolfGame.Game.Social.RankingManager.Instance.RankingStateUpdates);
        }

        using (var again = new StartupClient(server, settings.Path))
        {
            await again.ReachLobbyAsync();
            Assert.Equal(pid, StartupClient.Account.PID);
            Assert.Equal(key, StartupClient.Account.AccessKey);
            Assert.Single(server.Game.Service.Received, id => id == C2GSProtocol.CheckCountryCodeReq);
            Assert.Equal(2, server.Game.Service.Logins.Count);
            Assert.DoesNotContain(StartupClient.Popups.Calls, c => c.StartsWith("PlayAgreePopup", StringComparison.Ordinal));
        }
    }
}

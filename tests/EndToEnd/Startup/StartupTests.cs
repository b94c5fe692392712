/*
 * Drives whole clients from program start through the title, each test with its own local server
 * and temporary settings folder. The tests pump frames by hand until the title reaches a certain
 * point, then often run some more to show that it stays there. A known player is made by running
 * one client to the lobby and starting another on the same folder and server. Checks read the
 * client through StartupClient's static properties and the server through what its account service
 * recorded, which adds up over both clients.
 */
using Galloran.Shared;
using Galloran.Protocol;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using State = GolfGame.Game.Startup.PhaseGolfTitle.State;

namespace GolfGame.EndToEnd.Tests.Startup;

// The road from the start of the program to the lobby, headless, against the local server.
public class StartupTests
{
    /// <summary>
    /// Every state but None, in the order of the enum's values. The guest's history must equal it
    /// exactly, so a new state has to be entered in that order too; PushAgreement is on the list
    /// even for a guest who is not asked there.
    /// </summary>
    private static readonly State[] s_FullList = Enum.GetValues<State>().Where(s => s != State.None).ToArray();

    /// <summary>
    /// Runs two clients in turn on one settings folder: the first must stop at the terms and then
    /// make a player, the second must come back as that player without being asked.
    /// </summary>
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
            // The extra frames give a login sent too early the time to reach the server, where the
            // next checks would see it.
            await client.PumpFramesAsync(10);
            // Asked for the country, not logged in: the terms come first.
            Assert.Contains(C2GSProtocol.CheckCountryCodeReq, server.Game.Service.Received);
            Assert.Empty(server.Game.Service.Logins);
            // The title is already in its login state while the terms are open: the country check
            // and the popup both come within that state, ahead of the login itself.
            Assert.Equal(State.GameServerLogin, StartupClient.Title.CurrentState);
            Assert.Equal(UIPopupPanelManager.AgreePopupType.AgreePush, StartupClient.Popups.OpenAgreePopup);

            Assert.True(StartupClient.Popups.ConfirmAgreePopup());
            await client.ReachLobbyAsync();

            Assert.Single(server.Game.Service.Logins);
            // The list can begin with the change from None because StartupClient.Frame hooks the
            // phase event before it ticks the host.
            Assert.Equal(
                [(CommonDefine.Phase.None, CommonDefine.Phase.Initialize), (CommonDefine.Phase.Initialize, CommonDefine.Phase.GolfTitle), (CommonDefine.Phase.GolfTitle, CommonDefine.Phase.GolfMain)],
                client.Phases);
            Assert.Equal(s_FullList, StartupClient.Title.StateHistory);
            Assert.True(GolfGame.Game.UI.TemplateManager.panelMain!.IsActive);
            // Copied out before this client is disposed, to compare with what the second one signs
            // in as.
            pid = StartupClient.Account.PID;
            key = StartupClient.Account.AccessKey;
            Assert.NotEqual(0, pid);
            Assert.Empty(client.Failures);
            // The title's end refreshed the weekly league, coin rush, tournament and clan league, and no other ranking.
            var ranking = GolfGame.Game.Social.RankingManager.Instance;
            Assert.All([ERankingType.WeeklyLeague, ERankingType.CoinRush, ERankingType.Tournament, ERankingType.ClanLeague], kind => Assert.NotEqual(GolfGame.Game.Social.RankingState.None, ranking.GetRankingState(kind, false)));
            Assert.Equal(GolfGame.Game.Social.RankingState.None, ranking.GetRankingState(ERankingType.Global, false));
        }

        using (var again = new StartupClient(server, settings.Path))
        {
            await again.ReachLobbyAsync();
            Assert.Equal(pid, StartupClient.Account.PID);
            Assert.Equal(key, StartupClient.Account.AccessKey);
            // The server's records cover both runs: one country check in all, from the first, but
            // two logins, one for each run.
            Assert.Single(server.Game.Service.Received, id => id == C2GSProtocol.CheckCountryCodeReq);
            Assert.Equal(2, server.Game.Service.Logins.Count);
            // The terms popup answers the country check: none is asked again, none is open.
            Assert.Null(StartupClient.Popups.OpenAgreePopup);
        }
    }

    [Fact]
    public async Task NewGuest_InATargetedAdsCountry_AgreesToTheGdprTermsBeforeTheLogin()
    {
        await using var server = await StartupServer.StartAsync();
        // Set before the client is made, so its country check is answered with this code. The
        // popup then opens as GDPRAgreeTerm, where the first test gets AgreePush.
        server.Game.Service.CountryCode = "DE";
        using var settings = new TempFolder("golf-startup-gdpr");
        using var client = new StartupClient(server, settings.Path);

        await client.PumpUntilAsync(() => StartupClient.Popups.OpenAgreePopup is not null, "the terms popup");
        Assert.Equal(UIPopupPanelManager.AgreePopupType.GDPRAgreeTerm, StartupClient.Popups.OpenAgreePopup);
        Assert.Empty(server.Game.Service.Logins);
        // No confirming call is needed here: ReachLobbyAsync confirms an open terms popup itself.
        await client.ReachLobbyAsync();

        Assert.Equal("DE", StartupClient.Account.CountryCode);
        Assert.Single(server.Game.Service.Logins);
    }

    [Fact]
    public async Task KnownPlayer_ServerAsksForThePushAgreement_TitleWaitsForItsConfirmation()
    {
        await using var server = await StartupServer.StartAsync();
        using var settings = new TempFolder("golf-startup-push");
        using (var first = new StartupClient(server, settings.Path))
            await first.ReachLobbyAsync();
        // Switched on only after the first run, so the player already exists and only the second
        // client's start is asked for the agreement.
        server.Game.Service.Tutorials.SuggestPushPolicy = true;

        using var client = new StartupClient(server, settings.Path);
        await client.PumpUntilAsync(() => StartupClient.Title.CurrentState == State.PushAgreement, "the push agreement");
        var popup = GolfGame.Game.Startup.StartupTemplates.panelPopupAgreePush!;
        // Ten frames without an answer: the popup must stay open and the title must not move on by
        // itself.
        await client.PumpFramesAsync(10);
        Assert.True(popup.IsActive);
        Assert.Equal(State.PushAgreement, StartupClient.Title.CurrentState);

        // The popup's handlers are called directly, not through the input path: both boxes are
        // ticked, then the confirm button is pressed.
        popup.OnClickTick(popup.btnAgreeTOU!);
        popup.OnClickTick(popup.btnAgreePP!);
        popup.OnClickConfirm(popup.btnConfirm!.SceneObject);
        await client.ReachLobbyAsync();

        // The answer has to reach the server, not just close the popup.
        Assert.Contains(C2GSProtocol.NotifyChangePushPolicy, server.Game.Service.Received);
        Assert.False(popup.IsActive);
    }

    [Fact]
    public async Task SlowResourceServer_FramesGoOnWhileTheQueryWaits()
    {
        await using var server = await StartupServer.StartAsync();
        // The delay must outlast the 60 frames pumped below, measured on the world's clock. If it
        // were shorter, the reply would arrive and the title would have left the resource check
        // before the assertion.
        server.Configure(c => c with { ReplyDelay = TimeSpan.FromSeconds(2) });
        using var settings = new TempFolder("golf-startup-slow");
        using var client = new StartupClient(server, settings.Path);

        await client.PumpUntilAsync(() => StartupClient.Title?.CurrentState == State.ResouceServerCheck, "the resource check");
        // The reply comes once two seconds of the world's time have passed, and the world's time moves only by these
        // frames: a frame that waited on the reply would never return.
        await client.PumpFramesAsync(60);
        Assert.Equal(State.ResouceServerCheck, StartupClient.Title.CurrentState);
        server.Configure(c => c with { ReplyDelay = TimeSpan.Zero });
        await client.ReachLobbyAsync();
    }
}

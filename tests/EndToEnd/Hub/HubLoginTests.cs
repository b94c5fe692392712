/*
 * Checks the ordinary login against a local server, for a new guest and for a device the server
 * already knows. A guest goes through the country check, then the terms popup for that country,
 * and only its confirmation sends the login; a known device skips both and logs in at once. Tests
 * compare the client's account and popups with the requests the server recorded.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.EndToEnd.Tests.Hub;

public class HubLoginTests
{
    [Fact]
    public async Task Login_NewGuest_AsksCountryThenAppliesStartingPushes()
    {
        await using var hub = await HubHarness.StartAsync();

        await hub.LoginAsync();

        var account = HubHarness.Account;
        Assert.Equal(StarterAccount.START_COIN, account.Coin);
        Assert.Equal(StarterAccount.START_CASH, account.Goldbar);
        Assert.Equal(1, account.Level);
        // The default name is built from the PID the server assigned, so the expected value is
        // computed rather than fixed.
        Assert.Equal(Galloran.Shared.PlayerNames.Default(account.PID), account.NickName);
        Assert.Equal("US", account.CountryCode);
        Assert.Contains(C2GSProtocol.CheckCountryCodeReq, hub.Server.Service.Received);
        Assert.Equal(EPlatform.Guest, hub.Server.Service.Logins.Single().PlatformType);
        Assert.False(HubHarness.Popups.IsInputDefence);
        Assert.Null(HubHarness.Popups.LastNotice);
    }

    [Theory]
    // the server's answer to the country check | the terms popup (the sample asks for targeted-ads consent in DE)
    [InlineData("US", UIPopupPanelManager.AgreePopupType.AgreePush)]
    [InlineData("DE", UIPopupPanelManager.AgreePopupType.GDPRAgreeTerm)]
    public async Task Login_NewGuest_SendsNoLoginUntilTheCountrysTermsPopupIsConfirmed(string country, UIPopupPanelManager.AgreePopupType popup)
    {
        await using var hub = await HubHarness.StartAsync();
        hub.Server.Service.CountryCode = country;
        var popups = HubHarness.Popups;

        // Connects directly instead of through LoginAsync, which would carry on past the popup.
        hub.Hub.SendConnect(hub.Server.Host.GameServerUri);
        await hub.PumpUntilAsync(() => popups.OpenAgreePopup is not null, "terms popup");
        // Extra frames give a premature login time to reach the server; without them the empty
        // list below would prove little.
        await hub.PumpFramesAsync(20);

        Assert.Equal(popup, popups.OpenAgreePopup);
        Assert.Contains(popups.OpenAgreePopupPanel, popups.OpenPopups);
        Assert.Equal(country, HubHarness.Account.CountryCode);
        Assert.False(popups.IsInputDefence);
        Assert.Empty(hub.Server.Service.Logins);

        Assert.True(popups.ConfirmAgreePopup());
        await hub.PumpUntilAsync(() => HubHarness.Account.PID != 0, "login");

        Assert.Null(popups.OpenAgreePopup);
        // The guest has no PID when it asks, so the request carries 0 and the reply brings the
        // real one.
        Assert.Equal(0, hub.Server.Service.Logins.Single().PID);
        Assert.Equal(country, HubHarness.Account.CountryCode);
        // With the popup closed there is nothing left to confirm, so a second call returns false.
        Assert.False(popups.ConfirmAgreePopup());
    }

    [Fact]
    public async Task Login_KnownDeviceAfterReconnect_LogsInAtOnceWithoutNotice()
    {
        await using var hub = await HubHarness.StartAsync();
        await hub.LoginAsync();
        long pid = HubHarness.Account.PID;

        // Connecting again while connected counts the old connection's close as a server change.
        hub.Hub.SendConnect(hub.Server.Host.GameServerUri);
        await hub.PumpUntilAsync(() => hub.Server.Service.Logins.Count == 2, "second login");
        await hub.PumpUntilAsync(() => !hub.Hub.m_isChangeServer, "login reply");

        Assert.Equal(pid, hub.Server.Service.Logins.Last().PID);
        // Exactly one country check over both logins: the reconnect did not ask again.
        Assert.Single(hub.Server.Service.Received, id => id == C2GSProtocol.CheckCountryCodeReq);
        Assert.Null(HubHarness.Popups.OpenAgreePopup);
        Assert.Null(HubHarness.Popups.LastNotice);
    }
}

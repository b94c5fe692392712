using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;
using VORN.Engine.NetClient;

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
        Assert.Equal(account.PID.ToString(System.Globalization.CultureInfo.InvariantCulture), account.NickName);
        Assert.Equal("US", account.CountryCode);
        Assert.Contains(C2GSProtocol.CheckCountryCodeReq, hub.Server.Service.Received);
        Assert.Equal(EPlatform.Guest, hub.Server.Service.Logins.Single().PlatformType);
        Assert.False(HubHarness.Popups.IsInputDefence);
        Assert.Empty(HubHarness.Popups.Notices);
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
        Assert.Single(hub.Server.Service.Received, id => id == C2GSProtocol.CheckCountryCodeReq);
        Assert.Empty(HubHarness.Popups.Notices);
    }
}

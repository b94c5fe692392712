using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Root;
using GolfGame.TestSupport;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;
using VORN.ReferenceTable;

namespace GolfGame.EndToEnd.Tests.Hub;

// Two whole clients in one process: each host has its own hub, account, data, registry and connection.
public class TwoClientTests
{
    [Fact]
    public async Task TwoClients_SignedInSideBySide_ShareNothing()
    {
        await using var first = await HubHarness.StartAsync();
        await first.LoginAsync();
        var firstState = Snapshot();

        // The second client is handed its deployment settings in code, as a program without the settings file would.
        var settings = CDeploymentSettings.Load(Path.Combine(AppContext.BaseDirectory, CDeploymentSettings.FILE_NAME));
        await using var second = await HubHarness.StartAsync(sharedServer: first.Server, rootOptions: new GameRootOptions { DeploymentSettings = settings });
        await second.LoginAsync();
        var secondState = Snapshot();

        Assert.NotEqual(firstState.Pid, secondState.Pid);
        Assert.NotSame(firstState.Account, secondState.Account);
        Assert.NotSame(firstState.Hub, secondState.Hub);
        Assert.NotSame(firstState.Network, secondState.Network);
        Assert.NotSame(firstState.Data, secondState.Data);
        Assert.NotSame(firstState.Registry, secondState.Registry);

        // A setting changed on one client stays on that client.
        first.Activate();
        CommonDefine.ChatAllowCount = 9;
        second.Activate();
        Assert.Equal(3, CommonDefine.ChatAllowCount);

        // Both ticking in turn, one renames its player; the other keeps its name and its own blocker state.
        first.Activate().Hub.SendChangeNicknameReq("Alpha");
        await Pump.UntilAsync(() =>
        {
            first.Frame();
            second.Frame();
        }, () =>
        {
            first.Activate();
            return HubHarness.Account.NickName == "Alpha" && !HubHarness.Popups.IsInputDefence;
        }, () => "the rename reply");

        Assert.Same(firstState.Account, HubHarness.Account);
        second.Activate();
        Assert.Same(secondState.Account, HubHarness.Account);
        Assert.Equal(Galloran.Shared.PlayerNames.Default(secondState.Pid), HubHarness.Account.NickName);
        Assert.False(HubHarness.Popups.IsInputDefence);
        Assert.Equal(CNetClient.EState.Connected, CNetworkManager.Instance.NetClientState);
        Assert.Empty(first.Failures);
        Assert.Empty(second.Failures);
    }

    private static (long Pid, GolfAccountManager Account, GolfNetworkManager Hub, CNetworkManager Network, DataManager Data, CReferenceManager Registry) Snapshot() =>
        (GolfAccountManager.Instance.PID, GolfAccountManager.Instance, GolfNetworkManager.Instance, CNetworkManager.Instance, DataManager.Instance, CReferenceManager.Instance);
}

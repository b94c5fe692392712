using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>The A/B groups a login carries: kept in the account database over a restart, the whole set replaced by the next login.</summary>
public sealed class LoginABTestGroupTests : IDisposable
{
    private const string Build = "1.01.00.000100";
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-abtest-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(m_Data, true);
    }

    // One server run over the data folder: a login of the stored account with the groups given, then what it kept.
    private async Task<IReadOnlyDictionary<int, int>> RunAsync(Func<AccountStore, long> account, Dictionary<int, int>? groups)
    {
        await using var host = await LocalServerHost.StartAsync(new LocalServerOptions());
        AccountService service = null!;
        using var store = AccountService.Attach(host.GameServer, m_Data, null, m_RefData, s => service = s);
        long pid = account(store);
        await using (var peer = await MatchPeer.ConnectAsync(host, service.Hooks, 0))
        {
            await peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = pid, AccessKey = store.IssueDeviceKey(pid), BuildVersion = Build, ABTestKeys = groups } });
            Assert.Equal(EErrorCode.SUCCESS, (await peer.NextAsync<GS2CProtocolData.CLoginAck>(GS2CProtocol.LoginAck)).ErrorCode);
        }
        return service.ABTestGroupsOf(pid);
    }

    [Fact]
    public async Task TheLoginsGroups_AreKeptOverARestart_AndTheNextLoginReplacesTheWholeSet()
    {
        long pid = 0;
        var first = await RunAsync(store => pid = store.Create().Account.PID, new Dictionary<int, int> { [1000] = 200, [1001] = 100, [1003] = 400 });
        Assert.Equal([(1000, 200), (1001, 100), (1003, 400)], first.OrderBy(g => g.Key).Select(g => (g.Key, g.Value)));

        // A restart: the groups come from the database, before this run's login replaces them.
        var second = await RunAsync(_ => pid, new Dictionary<int, int> { [1000] = 300 });
        Assert.Equal([(1000, 300)], second.Select(g => (g.Key, g.Value)));

        using var store = new AccountStore(m_Data);
        Assert.Equal([(1000, 300)], store.Logins.ABTestGroupsOf(pid).Select(g => (g.Key, g.Value)));
        Assert.Empty(store.Logins.ABTestGroupsOf(pid + 1));
    }
}

using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.Tests.Support;

/// <summary>
/// A local server whose account service keeps a fresh database over the sample tables on a clock the test moves, with
/// one new player signed in through a match peer; <see cref="StopAsync"/> and <see cref="StartAsync"/> with the same
/// player restart it over the same database.
/// </summary>
public abstract class SignedInServerTest(string name) : IAsyncLifetime
{
    protected static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    protected readonly string m_Data = Path.Combine(Path.GetTempPath(), name + "-" + Guid.NewGuid().ToString("N"));
    protected readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    protected readonly MovableClock m_Clock = new(Noon);
    protected LocalServerHost m_Host = null!;
    protected AccountStore m_Store = null!;
    protected AccountService m_Service = null!;
    protected MatchPeer m_Peer = null!;
    protected long m_PID;

    /// <summary>Sets the service's options before it attaches; the clock is already set.</summary>
    protected abstract void Configure(AccountService service);

    /// <summary>Runs once the service has attached, before the player signs in (the clock may be moved here).</summary>
    protected virtual void BeforeSignIn()
    {
    }

    /// <summary>Waits for the sign-in push after which the service under test has told the player its state.</summary>
    protected abstract Task AwaitSignInPushAsync();

    public async Task InitializeAsync() => m_PID = await StartAsync();

    /// <summary>Starts the server over the database and signs <paramref name="pid"/> in, a new player when 0.</summary>
    protected async Task<long> StartAsync(long pid = 0)
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            service.Clock = m_Clock;
            Configure(service);
            m_Service = service;
        });
        if (pid == 0)
            pid = m_Store.Create().Account.PID;
        BeforeSignIn();
        m_Peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        await m_Peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = pid, AccessKey = m_Store.IssueDeviceKey(pid) } });
        await AwaitSignInPushAsync();
        await m_Peer.SyncAsync();
        return pid;
    }

    /// <summary>Stops the server and closes the database, which stays on disk.</summary>
    protected async Task StopAsync()
    {
        await m_Peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
    }

    public async Task DisposeAsync()
    {
        await StopAsync();
        Directory.Delete(m_Data, true);
    }
}

using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Match;
using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Tests.Support;

/// <summary>
/// A local server with the account and match services over a fresh database and the sample tables; the peers the test
/// keeps in <see cref="m_Peers"/>, the server and the database go with the test.
/// </summary>
public abstract class MatchServerTest(string name) : IAsyncLifetime
{
    protected readonly string m_Data = Path.Combine(Path.GetTempPath(), name + "-" + Guid.NewGuid().ToString("N"));
    protected readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    protected readonly List<MatchPeer> m_Peers = [];
    protected LocalServerHost m_Host = null!;
    protected AccountStore m_Store = null!;
    protected AccountService m_Service = null!;
    protected MatchService m_Match = null!;

    /// <summary>Whether the test opens connections on the database file beside the server's (a held writer, a store opened again).</summary>
    protected virtual bool OpensConnectionsOnTheFile => false;

    /// <summary>Sets the account service's options before it attaches.</summary>
    protected virtual void ConfigureAccounts(AccountService service)
    {
    }

    public virtual async Task InitializeAsync()
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            ConfigureAccounts(service);
            m_Service = service;
        }, match => m_Match = match);
    }

    public async Task DisposeAsync()
    {
        // A fault hook left set would throw into the server's last writes as it stops.
        m_Store.Written = null;
        foreach (var peer in m_Peers)
            await peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        // Connections a test opened on the file itself (a held writer, a store opened again) are closed with it. That
        // clears every pool of the process, under the other classes' running tests too, so only a test that opens them asks.
        if (OpensConnectionsOnTheFile)
            SqliteConnection.ClearAllPools();
        Directory.Delete(m_Data, true);
    }

    /// <summary>A peer signed in as <paramref name="pid"/> through the account service's hooks, kept for the test's end.</summary>
    protected async Task<MatchPeer> PeerAsync(long pid)
    {
        var peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, pid);
        m_Peers.Add(peer);
        return peer;
    }
}

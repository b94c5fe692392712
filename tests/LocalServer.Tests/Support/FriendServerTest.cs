using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.LocalServer.GameServer.Social;

namespace GolfGame.LocalServer.Tests.Support;

/// <summary>
/// A local server with the account, match and friend services over a fresh database and the sample tables, whose
/// players sign in through match peers; the peers, the server and the database go with the test.
/// </summary>
public abstract class FriendServerTest(string name) : IAsyncLifetime
{
    protected const string Build = "1.01.00.000100";

    protected readonly string m_Data = Path.Combine(Path.GetTempPath(), name + "-" + Guid.NewGuid().ToString("N"));
    protected readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    protected readonly List<MatchPeer> m_Peers = [];
    protected LocalServerHost m_Host = null!;
    protected AccountStore m_Store = null!;
    protected AccountService m_Service = null!;
    protected MatchService m_Match = null!;
    protected FriendService m_Friends = null!;

    /// <summary>Sets the account service's options before it attaches.</summary>
    protected virtual void ConfigureAccounts(AccountService service)
    {
    }

    /// <summary>Sets the friend service's options once it has attached.</summary>
    protected virtual void ConfigureFriends(FriendService friends)
    {
    }

    /// <summary>
    /// Waits, once the login's friend gifts are out, for what the test needs of a sign-in; by default for the server
    /// to have answered everything before.
    /// </summary>
    protected virtual Task AwaitSignInAsync(MatchPeer peer) => peer.SyncAsync();

    public async Task InitializeAsync()
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            ConfigureAccounts(service);
            m_Service = service;
        }, match => m_Match = match);
        m_Friends = FriendService.Attach(m_Host.GameServer, m_Service, m_Match, m_Store, m_RefData);
        ConfigureFriends(m_Friends);
    }

    public async Task DisposeAsync()
    {
        foreach (var peer in m_Peers)
            await peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        Directory.Delete(m_Data, true);
    }

    /// <summary>Signs <paramref name="pid"/> in (a new player when 0) on a peer of its own, with the login's other fields as given.</summary>
    protected async Task<MatchPeer> SignInAsync(long pid = 0, string build = Build, string? tag = null, string? token = null)
    {
        if (pid == 0)
            pid = m_Store.Create().Account.PID;
        var peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        m_Peers.Add(peer);
        await peer.SendAsync(new C2GSProtocolData.CLoginReq_v4
        {
            LoginInfo = new CLoginInfo_v4 { PID = pid, AccessKey = m_Store.IssueDeviceKey(pid), BuildVersion = build, ShareInvitationTag = tag, ShareInvitationToken = token },
        });
        await peer.NextAsync<GS2CProtocolData.CNotifyFriendGiftInfos>(GS2CProtocol.NotifyFriendGiftInfos);
        await AwaitSignInAsync(peer);
        return peer;
    }
}

using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>The sample account secured by a platform link: stored as a player's own link, pushed at each login.</summary>
public sealed class SampleLinkTests : IAsyncLifetime
{
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-sample-link-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private bool m_Linked;

    public async Task InitializeAsync() => m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());

    public async Task DisposeAsync()
    {
        await m_Host.DisposeAsync();
        m_Store?.Dispose();
        Directory.Delete(m_Data, true);
    }

    private void Attach(bool linked)
    {
        m_Linked = linked;
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            service.SampleAccount = true;
            service.Links.SamplePlatformLinked = m_Linked;
            m_Service = service;
        });
    }

    // A login that waited behind the one before past the server's limit is answered busy (on a busy machine the first
    // login's work can outlast it): the peer signs in again on a new socket, as a player confirming the notice does.
    private async Task<List<CInterlockedPlaformInfo>> LoginAsync(long pid, string key)
    {
        for (int attempt = 1; ; attempt++)
        {
            await using var peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
            await peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = pid, AccessKey = key } });
            var ack = await peer.NextAsync<GS2CProtocolData.CLoginAck>(GS2CProtocol.LoginAck);
            if (ack.ErrorCode == EErrorCode.SUCCESS)
                return (await peer.NextAsync<GS2CProtocolData.CNotifyInterlockedPlatformInfos>(GS2CProtocol.NotifyInterlockedPlatformInfos)).InterlockedPlatformInfos!;
            Assert.Equal(EErrorCode.UNKNOWN, ack.ErrorCode);
            Assert.True(attempt < 20, "answered busy twenty times");
        }
    }

    [Theory]
    [InlineData(false, new[] { EPlatform.Guest })]
    [InlineData(true, new[] { EPlatform.Guest, GolfGame.LocalServer.GameServer.Login.LinkService.SAMPLE_LINK_PLATFORM })]
    public async Task Login_PushesTheStoredLinks_OnceEach(bool linked, EPlatform[] expected)
    {
        Attach(linked);
        long account = m_Store.Create().Account.PID;
        string key = m_Store.IssueDeviceKey(account);

        await LoginAsync(account, key);
        var again = await LoginAsync(account, key);

        Assert.Equal(expected, again.Select(i => i.PlatformType));
        // The link is the one the link check finds, as if the player had made it.
        long owner = m_Store.FindLinkOwner((int)GolfGame.LocalServer.GameServer.Login.LinkService.SAMPLE_LINK_PLATFORM, GolfGame.LocalServer.GameServer.Login.LinkService.SampleLinkID(account));
        Assert.Equal(linked ? account : 0, owner);
        Assert.Equal(linked ? 1 : 0, m_Store.LinksOf(account).Count);
    }
}

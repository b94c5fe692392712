using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.GameServer.Social;

namespace GolfGame.LocalServer.Tests.Support;

/// <summary>
/// A local server with the account, match and friend services over a fresh database and the sample tables, whose
/// players sign in through match peers; the peers, the server and the database go with the test.
/// </summary>
public abstract class FriendServerTest(string name) : MatchServerTest(name)
{
    protected const string Build = "1.01.00.000100";

    protected FriendService m_Friends = null!;

    /// <summary>Sets the friend service's options once it has attached.</summary>
    protected virtual void ConfigureFriends(FriendService friends)
    {
    }

    /// <summary>
    /// Waits, once the login's friend gifts are out, for what the test needs of a sign-in; by default for the server
    /// to have answered everything before.
    /// </summary>
    protected virtual Task AwaitSignInAsync(MatchPeer peer) => peer.SyncAsync();

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        m_Friends = FriendService.Attach(m_Host.GameServer, m_Service, m_Match, m_Store, m_RefData);
        ConfigureFriends(m_Friends);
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

using Galloran.Protocol;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>A notice pushed to a player reaches it, whether its socket is up or the session waits to be resumed.</summary>
public sealed class PushTests : IAsyncLifetime
{
    private readonly ManualGameClock m_Clock = new();
    private readonly ServiceHooks m_Hooks = new();
    private LocalServerHost m_Host = null!;

    public async Task InitializeAsync() =>
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions { GameServer = new GameServerOptions { GameClock = m_Clock } });

    public async Task DisposeAsync() => await m_Host.DisposeAsync();

    // A clan's notice to a member whose socket had just dropped (a busy link, a phone between networks) was pushed only
    // to connected sessions: the member resumed its session and never heard of its promotion.
    [Fact]
    public async Task Push_WhileTheSocketIsDown_ReachesThePlayerOnceItResumesItsSession()
    {
        await using var first = await RawPeer.ConnectAsync(m_Host.GameServerUri);
        var auth = await first.HandshakeAsync();
        var session = m_Host.GameServer.FindSession(auth.SessionID!)!;
        m_Hooks.SignIn(session, 42);
        session.DropConnection();
        await WaitUntilAsync(() => !session.IsConnected);

        m_Hooks.Push(42, new GS2CProtocolData.CNotifyClanOnlineMemberCountInfo { OnlineMemberCount = 7 });
        await using var resumed = await RawPeer.ConnectAsync(m_Host.GameServerUri);
        Assert.True((await resumed.HandshakeAsync(auth)).IsReConnect);
        var notice = ServerFrameCodec.Decode<GS2CProtocolData.CNotifyClanOnlineMemberCountInfo>(
            await resumed.ReceiveAsync(GS2CProtocol.NotifyClanOnlineMemberCountInfo), first.SharedKey)!;

        Assert.Equal(7, notice.OnlineMemberCount);
    }

    private static async Task WaitUntilAsync(Func<bool> condition)
    {
        for (int i = 0; i < 6000 && !condition(); i++)
            await Task.Delay(10);
        Assert.True(condition());
    }
}

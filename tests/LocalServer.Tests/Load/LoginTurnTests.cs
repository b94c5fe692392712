/*
 * Checks how the game server lines up logins while one is being worked on. The tests register
 * their own login handler, which blocks for player 1 until an event is set, so later logins pile
 * up behind a turn the test controls. The first test fills the line, goes past it, drops two
 * waiting peers and then lets the turn go; the second uses its own host with a short wait limit.
 */
using System.Collections.Concurrent;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.Load;

/// <summary>Logins take turns: one at a time, a short line behind it, busy past the line, nothing for a socket gone.</summary>
public sealed class LoginTurnTests : IAsyncLifetime
{
    private readonly ManualResetEventSlim m_Release = new(false);
    /// <summary>
    /// Concurrent because the handler adds to it on the server's side while the test polls it.
    /// </summary>
    private readonly ConcurrentQueue<long> m_Worked = new();
    private LocalServerHost m_Host = null!;

    public async Task InitializeAsync()
    {
        var options = new LocalServerOptions();
        // Players 2, 3 and 4 fill the line, so 5 is the one too many. The minute's limit keeps the
        // waiting ones from timing out meanwhile.
        options.GameServer.MaxWaitingLogins = 3;
        options.GameServer.LoginWaitLimit = TimeSpan.FromMinutes(1);
        m_Host = await LocalServerHost.StartAsync(options);
        // The first login holds its turn until the test lets it go; every login worked on is noted by the player it names.
        m_Host.GameServer.Handlers.Register<C2GSProtocolData.CLoginReq_v4>(C2GSProtocol.LoginReq_v4, (session, request) =>
        {
            m_Worked.Enqueue(request!.LoginInfo!.PID);
            // The wait has an end, so a test that fails before the release cannot block the
            // handler for good.
            if (request.LoginInfo.PID == 1)
                m_Release.Wait(TimeSpan.FromMinutes(1));
            session.Send(new GS2CProtocolData.CLoginAck { ErrorCode = EErrorCode.SUCCESS, PID = request.LoginInfo.PID });
        });
    }

    public async Task DisposeAsync()
    {
        // Set first, so a handler still waiting after a failed assertion does not hold up the
        // host's shutdown.
        m_Release.Set();
        await m_Host.DisposeAsync();
    }

    /// <summary>
    /// Returns once the login is sent, without waiting for an answer; callers poll the server to
    /// learn that it has arrived.
    /// </summary>
    private async Task<RawPeer> LoginAsync(long pid)
    {
        var peer = await RawPeer.ConnectAsync(m_Host.GameServerUri);
        await peer.HandshakeAsync();
        await peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = pid } }, 1);
        return peer;
    }

    private async Task UntilAsync(Func<bool> condition)
    {
        // Polls every 10 ms, for about ten seconds at the least, before it gives up.
        for (int i = 0; i < 1000 && !condition(); i++)
            await Task.Delay(10);
        Assert.True(condition(), "timed out");
    }

    [Fact]
    public async Task LoginsWhileOneIsWorkedOn_WaitInALine_BusyPastIt_AndNothingIsDoneForThoseWhoLeft()
    {
        await using var first = await LoginAsync(1);
        // Player 1 must hold the turn before the others are sent, or one of them could be worked
        // on at once.
        await UntilAsync(() => m_Worked.Count == 1);
        var left = new[] { await LoginAsync(2), await LoginAsync(3) };
        await using var stays = await LoginAsync(4);
        await UntilAsync(() => m_Host.GameServer.WaitingLogins == 3);

        await using var past = await LoginAsync(5);
        var busy = ServerFrameCodec.Decode<GS2CProtocolData.CLoginAck>(await past.ReceiveAsync(GS2CProtocol.LoginAck), past.SharedKey)!;
        Assert.Equal(EErrorCode.UNKNOWN, busy.ErrorCode);

        foreach (var peer in left)
            await peer.DisposeAsync();
        // Both departures must be noticed before the release, or a login of a closed socket could
        // still get its turn.
        await UntilAsync(() => m_Host.GameServer.WaitingLogins == 1);
        m_Release.Set();

        var answered = ServerFrameCodec.Decode<GS2CProtocolData.CLoginAck>(await stays.ReceiveAsync(GS2CProtocol.LoginAck), stays.SharedKey)!;
        Assert.Equal((EErrorCode.SUCCESS, 4L), (answered.ErrorCode, answered.PID));
        // Players 2 and 3 left and 5 was turned away, so none of them reached the handler.
        Assert.Equal([1L, 4L], m_Worked);
    }

    [Fact]
    public async Task ALoginThatWaitedPastTheLimit_IsAnsweredBusy()
    {
        var options = new LocalServerOptions();
        options.GameServer.LoginWaitLimit = TimeSpan.FromMilliseconds(200);
        await using var host = await LocalServerHost.StartAsync(options);
        using var release = new ManualResetEventSlim(false);
        host.GameServer.Handlers.Register<C2GSProtocolData.CLoginReq_v4>(C2GSProtocol.LoginReq_v4, (session, request) =>
        {
            if (request!.LoginInfo!.PID == 1)
                release.Wait(TimeSpan.FromMinutes(1));
            session.Send(new GS2CProtocolData.CLoginAck { ErrorCode = EErrorCode.SUCCESS, PID = request.LoginInfo.PID });
        });
        async Task<RawPeer> Login(long pid)
        {
            var peer = await RawPeer.ConnectAsync(host.GameServerUri);
            await peer.HandshakeAsync();
            await peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = pid } }, 1);
            return peer;
        }
        await using var first = await Login(1);
        // Gives player 1 time to take the turn. It is not released until the end, so the second
        // login outlasts its 200 ms.
        await Task.Delay(100);
        await using var second = await Login(2);
        var busy = ServerFrameCodec.Decode<GS2CProtocolData.CLoginAck>(await second.ReceiveAsync(GS2CProtocol.LoginAck), second.SharedKey)!;
        Assert.Equal(EErrorCode.UNKNOWN, busy.ErrorCode);
        // Locals are disposed in reverse order, the event before the host, so the handler is let
        // go while the event still exists.
        release.Set();
    }
}

/*
 * Tests the game server's link below the game messages: handshake, numbered frames with
 * acknowledgements and resends, pings, bad frames, and sessions that outlive their socket. Each
 * test starts its own host and speaks to it through RawPeer, which sends acknowledgements only
 * where the test does so. Tests of timeouts put the link on a fake clock, and the resume test
 * gives the game clock a second one, so no real time-out is waited for. Because the server works
 * on its own threads, the helpers at the end poll for a state or for completed tick passes before
 * anything is asserted.
 */
using System.Collections.Concurrent;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.Tests.Support;
using Microsoft.Extensions.Time.Testing;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.Tests.GameServer;

public class GameServerProtocolTests
{
    /// <summary>
    /// Applies the test's settings before the host starts, so the server has them from its first
    /// frame. The caller owns the host and disposes it.
    /// </summary>
    private static async Task<LocalServerHost> StartAsync(Action<GameServerOptions>? configure = null)
    {
        var options = new LocalServerOptions();
        configure?.Invoke(options.GameServer);
        return await LocalServerHost.StartAsync(options);
    }

    [Fact]
    public async Task Handshake_NewClient_AnswersWithItsKeyClockAndSettings()
    {
        // A whole day puts the server's clock far outside the tolerance below, so a reply carrying
        // the real time could not pass.
        var offset = TimeSpan.FromDays(1);
        await using var host = await StartAsync(o =>
        {
            o.ServerClockOffset = offset;
            o.PingIntervalSec = 7;
            o.ReSendCnt = 9;
            o.MaxProtocolLengthKiB = 16;
        });
        await using var peer = await RawPeer.ConnectAsync(host.GameServerUri);

        var reply = await peer.HandshakeAsync();

        var session = Assert.Single(host.GameServer.Sessions);
        Assert.Equal((ESystemErrorCode.SUCCESS, false, session.SessionID, session.PeerID), (reply.ErrorCode, reply.IsReConnect, reply.SessionID, reply.PeerID));
        Assert.Equal((7, 9, (byte)16, true), (reply.PingIntervalSec, reply.ReSendCnt, reply.MaxProtocolLength, reply.IsUtcServerTime));
        // The server writes its time before the test reads its own, so the difference is normally
        // zero or a little below: a reply made 0.2 s ago gives -0.2. Five seconds are allowed for
        // a slow machine.
        Assert.InRange((reply.ServerTime - (DateTime.UtcNow + offset)).TotalSeconds, -5, 1);
        // The key is not part of the reply: both ends work it out for themselves, and encrypted
        // frames can be read only if the two agree.
        Assert.Equal(session.SharedKey, peer.SharedKey);
    }

    /// <summary>
    /// Each row spoils one part of the request. C# lets an enum hold a number that none of its
    /// members has, so the 7 is sent as it stands and the server has to check it.
    /// </summary>
    public static TheoryData<string, byte[]?, ECryptographicKeySize> BadHandshakes => new()
    {
        { "a key size that is not a member", null, (ECryptographicKeySize)7 },
        { "a public key that does not decode", new byte[] { 1, 2, 3 }, ECryptographicKeySize.KS256 },
    };

    [Theory]
    [MemberData(nameof(BadHandshakes))]
    public async Task Handshake_BadRequest_RefusedWithoutSession(string what, byte[]? publicKey, ECryptographicKeySize keySize)
    {
        await using var host = await StartAsync();
        await using var peer = await RawPeer.ConnectAsync(host.GameServerUri);

        var reply = await peer.HandshakeAsync(publicKey: publicKey, keySize: keySize);

        Assert.True(reply.ErrorCode == ESystemErrorCode.INVALID, what);
        // A refused handshake must leave no session behind, or bad requests would pile up on the
        // server.
        Assert.Empty(host.GameServer.Sessions);
    }

    /// <summary>
    /// A client that missed an acknowledgement sends its frame again. The server has to acknowledge
    /// the repeat, or the client would go on resending, but must not run the handler twice.
    /// </summary>
    [Fact]
    public async Task ContentFrame_SentTwice_AcknowledgedEachTimeHandledOnce()
    {
        await using var host = await StartAsync();
        // The handler runs on the server's side while the test polls the count, so the collection
        // has to bear use by several threads.
        var handled = new ConcurrentQueue<int>();
        host.GameServer.Handlers.Register<CTestRecord>(CTestRecord.ID, (_, record) => handled.Enqueue(record!.Index));
        await using var peer = await RawPeer.ConnectAsync(host.GameServerUri);
        await peer.HandshakeAsync();

        var acks = new List<long>();
        // Sends the numbers 1, 1 and 2 with the records 10, 10 and 20. The repeated 1 must be
        // acknowledged but not handled, which leaves 10 and 20.
        foreach (long sequenceNum in new long[] { 1, 1, 2 })
        {
            await peer.SendAsync(new CTestRecord { Index = (int)sequenceNum * 10 }, sequenceNum);
            var ack = ServerFrameCodec.Decode<CPData_RecvedProtocolInfo4S>(await peer.ReceiveAsync(S2CSystemProtocol.NotifyRecvedProtocolInfo), null)!;
            acks.Add(ack.RecvedSequenceNum);
        }

        Assert.Equal(new long[] { 1, 1, 2 }, acks);
        // A frame is acknowledged before its handling runs.
        await WaitUntilAsync(() => handled.Count == 2);
        // The contents matter as well as the count: if the repeat were handled, the queue could
        // also reach two entries, but they would be 10 and 10.
        Assert.Equal(new[] { 10, 20 }, handled);
    }

    /// <summary>
    /// The reverse direction: the server keeps a frame and sends it again until the client
    /// acknowledges its number.
    /// </summary>
    [Fact]
    public async Task ServerFrame_NotAcknowledged_ResentWithItsNumberUntilAcknowledged()
    {
        await using var host = await StartAsync();
        await using var peer = await RawPeer.ConnectAsync(host.GameServerUri);
        await peer.HandshakeAsync();
        var session = Assert.Single(host.GameServer.Sessions);

        session.Send(new CTestRecord { Index = 5 });
        var first = await peer.ReceiveAsync(CTestRecord.ID);
        // The test has not acknowledged the first copy, so the same frame comes again. It keeps
        // the number 1, by which a client can know it as a repeat.
        var again = await peer.ReceiveAsync(CTestRecord.ID);
        Assert.Equal((1L, 1L), (first.SequenceNum, again.SequenceNum));
        Assert.Equal(5, ServerFrameCodec.Decode<CTestRecord>(again, peer.SharedKey)!.Index);

        await peer.SendAsync(new CPData_RecvedProtocolInfo4C { RecvedSequenceNum = 1 });
        // The acknowledgement is read on the server's side some time after it was sent, so the
        // test waits until the frame has left the list of those still being sent.
        await WaitUntilAsync(() => session.Processor.SendingMessageCount == 0);
        // A resend already on its way when the acknowledgement was read arrives before the answer to a later ping;
        // after that answer nothing more may come.
        await peer.SendAsync(new CPData_Ping { PingSendTime = DateTime.UtcNow });
        await peer.ReceiveAsync(S2CSystemProtocol.NotifyPong);
        Assert.False(await peer.ReceivesWithinAsync(CTestRecord.ID, TimeSpan.FromSeconds(1.5)));
    }

    [Fact]
    public async Task Ping_Answered_WithPongCarryingPingTimeAndServerClock()
    {
        var offset = TimeSpan.FromHours(-2);
        await using var host = await StartAsync(o => o.ServerClockOffset = offset);
        await using var peer = await RawPeer.ConnectAsync(host.GameServerUri);
        await peer.HandshakeAsync();
        // A fixed time far from the present shows that the pong returns the ping's own value and
        // not one the server took from a clock.
        var sent = new DateTime(2026, 5, 4, 3, 2, 1, DateTimeKind.Utc);

        await peer.SendAsync(new CPData_Ping { LastLatencyMs = 40, AvgLatencyMs = 35, LatencyStddevMs = 3, PingSendTime = sent });
        var pong = ServerFrameCodec.Decode<CPData_Pong>(await peer.ReceiveAsync(S2CSystemProtocol.NotifyPong), null)!;

        Assert.Equal(sent.Ticks, pong.PingSentTime.Ticks);
        Assert.InRange((pong.ServerTime - (DateTime.UtcNow + offset)).TotalSeconds, -5, 1);
        // The latency the client reports in a ping is kept on its session.
        Assert.Equal(40, Assert.Single(host.GameServer.Sessions).LastPing!.LastLatencyMs);
    }

    [Fact]
    public async Task Garbage_FromClient_CountedAndTheConnectionGoesOn()
    {
        await using var host = await StartAsync();
        // Registered so that the second frame names a known message and fails for its body. The
        // handler does nothing.
        host.GameServer.Handlers.Register<CTestRecord>(CTestRecord.ID, (_, _) => { });
        await using var peer = await RawPeer.ConnectAsync(host.GameServerUri);
        await peer.HandshakeAsync();
        // A numbered frame of a known message whose encrypted body is not a whole number of blocks.
        var undecryptable = new byte[CMessage.WIRE_HEADER_SIZE + 5];
        // Fills the header by hand: the sequence number from byte 0, the protocol id from byte 8,
        // the encryption option at byte 12 and the body length at byte 13. That length of 5
        // matches the five bytes after the header, so the frame is whole and only its decryption
        // can fail.
        undecryptable[0] = 1;
        BitConverter.TryWriteBytes(undecryptable.AsSpan(8), (int)CTestRecord.ID);
        undecryptable[12] = (byte)CMessage.EOption.Encrypt;
        undecryptable[13] = 5;

        // Three bytes end before the protocol id at byte 8, so this frame already fails as a
        // header.
        await peer.SendRawAsync(new byte[] { 1, 2, 3 });
        await peer.SendRawAsync(undecryptable);
        // Sent after both bad frames on the same socket, so the pong shows that neither of them
        // closed the connection.
        await peer.SendAsync(new CPData_Ping { PingSendTime = DateTime.UtcNow });

        await peer.ReceiveAsync(S2CSystemProtocol.NotifyPong);
        await WaitUntilAsync(() => host.GameServer.BadFrameCount == 2);
    }

    // The window is the link's, as the client's retries are: however far the game clock runs, a dropped session is
    // kept until the link's clock passes the window, and goes once it has.
    [Fact]
    public async Task Session_SocketLost_ResumedWithUnacknowledgedFrames_ThenKeptUntilTheLinkClockPassesTheWindow()
    {
        var game = new FakeTimeProvider();
        var link = new FakeTimeProvider();
        await using var host = await StartAsync(o =>
        {
            o.TimeOutReConnectSec = 30;
            o.GameClock = game;
            o.Clock = new CTimeProviderNetClock(link);
        });
        // Declared outside the block because the handshake reply and the session are needed after
        // the first socket has been disposed.
        CPData_ResultAuth first;
        GameSession session;
        await using (var peer = await RawPeer.ConnectAsync(host.GameServerUri))
        {
            first = await peer.HandshakeAsync();
            session = Assert.Single(host.GameServer.Sessions);
        }
        // The record is sent only when the server has noticed the loss, so it cannot leave on the
        // old socket and must wait in the session.
        await WaitUntilAsync(() => !session.IsConnected);
        session.Send(new CTestRecord { Index = 1 });

        await using (var resumed = await RawPeer.ConnectAsync(host.GameServerUri))
        {
            // Handing over the first reply asks for that session again. The server answers with
            // the same session and peer ids and then delivers the waiting record as frame 1.
            var reply = await resumed.HandshakeAsync(first);
            Assert.Equal((true, first.SessionID, first.PeerID), (reply.IsReConnect, reply.SessionID, reply.PeerID));
            Assert.Equal(1, (await resumed.ReceiveAsync(CTestRecord.ID)).SequenceNum);
        }
        // The window starts when the server has let the socket go.
        await WaitUntilAsync(() => session.Connection is null);

        game.Advance(TimeSpan.FromDays(1));
        // Exactly the window of 30 seconds, at which the session must still be there. The day on
        // the game clock must not count towards it.
        link.Advance(TimeSpan.FromSeconds(30));
        await TickPassesAsync(host, 2);
        Assert.Same(session, host.GameServer.FindSession(first.SessionID!));
        // One tick, 100 nanoseconds, takes the link past the window, and the next pass of the
        // server's loop removes the session.
        link.Advance(TimeSpan.FromTicks(1));

        await WaitUntilAsync(() => host.GameServer.Sessions.Count == 0);
        await using var late = await RawPeer.ConnectAsync(host.GameServerUri);
        // The old ids no longer find a session, so the server treats the client as new instead of
        // resuming.
        Assert.False((await late.HandshakeAsync(first)).IsReConnect);
    }

    // A handler runs long (a slow one, or any on a loaded machine) after its reply: however long it runs on the link's
    // clock, the client's acknowledgement of the reply keeps it. A client that never acknowledges is still dropped.
    [Fact]
    public async Task HandlerHoldingTheSocket_TheUnreadAcknowledgementKeepsTheClient_ASilentClientIsStillDropped()
    {
        var link = new FakeTimeProvider();
        using var release = new ManualResetEventSlim();
        await using var host = await StartAsync(o => o.Clock = new CTimeProviderNetClock(link));
        // Replies first and then blocks, so the client can acknowledge a reply while its handler
        // still runs.
        host.GameServer.Handlers.Register<CTestRecord>(CTestRecord.ID, (session, record) =>
        {
            session.Send(new CTestRecord { Index = record!.Index + 1 });
            release.Wait();
        });
        await using var peer = await RawPeer.ConnectAsync(host.GameServerUri);
        await peer.HandshakeAsync();
        var session = Assert.Single(host.GameServer.Sessions);

        try
        {
            await peer.SendAsync(new CTestRecord { Index = 1 }, 1);
            var answer = await peer.ReceiveAsync(CTestRecord.ID);
            await peer.SendAsync(new CPData_RecvedProtocolInfo4C { RecvedSequenceNum = answer.SequenceNum });
            // Up to 30 seconds pass on the link's clock while the acknowledgement waits behind the
            // handler. The loop stops early if the session is dropped, and the assertion then
            // fails.
            await SecondsOfTheLinkAsync(host, link, 30, () => !session.IsConnected);
            Assert.True(session.IsConnected, "dropped while its own handler held the client's acknowledgement unread");
        }
        finally
        {
            // Releases the handler when an assertion fails too, since it would otherwise stay
            // blocked while the host is being disposed.
            release.Set();
        }
        // With the handler gone the server reads the waiting acknowledgement, so no frame is open
        // when the second half begins.
        await WaitUntilAsync(() => session.Processor.SendingMessageCount == 0);
        // This record is never acknowledged, and no handler is running to excuse it. The session
        // must now be dropped within the same 30 seconds that it survived before.
        session.Send(new CTestRecord { Index = 9 });
        await SecondsOfTheLinkAsync(host, link, 30, () => !session.IsConnected);
        Assert.False(session.IsConnected, "a client that never acknowledged was kept");
    }

    // A handler that runs long (a slow login, a loaded machine) holds the client's pongs and acknowledgements back a
    // ping interval of the link at most: over thirty seconds of it the client hears from the server every interval.
    // Once the handler ends the replies come in the order of the requests, and a pong again leaves after the reply to
    // the request before its ping.
    [Fact]
    public async Task HandlerRunningLong_PongsAndAcknowledgementsHeldBackAnIntervalAtMost_RepliesKeepTheRequestOrder()
    {
        var link = new FakeTimeProvider();
        using var entered = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        await using var host = await StartAsync(o =>
        {
            o.Clock = new CTimeProviderNetClock(link);
            o.PingIntervalSec = 5;
        });
        // Only the record with index 1 blocks. Each reply carries the index plus 100, so 101
        // belongs to the first request and 102 to the second.
        host.GameServer.Handlers.Register<CTestRecord>(CTestRecord.ID, (session, record) =>
        {
            if (record!.Index == 1)
            {
                entered.Set();
                release.Wait();
            }
            session.Send(new CTestRecord { Index = record.Index + 100 });
        });
        await using var peer = await RawPeer.ConnectAsync(host.GameServerUri);
        await peer.HandshakeAsync();
        var session = Assert.Single(host.GameServer.Sessions);
        var heard = new List<string>();
        try
        {
            await peer.SendAsync(new CTestRecord { Index = 1 }, 1);
            // The second request may go out only when the first is inside its handler, so that it
            // really has to wait behind it.
            Assert.True(entered.Wait(TimeSpan.FromSeconds(60)), "the first request was never handled");
            await peer.SendAsync(new CTestRecord { Index = 2 }, 2);
            for (int ping = 1; ping <= 6; ping++)
            {
                // Gives each ping its own send time, 1 to 6 seconds after the link's start. The
                // pong returns it, and _Heard turns it back into the ping's number.
                await peer.SendAsync(new CPData_Ping { PingSendTime = link.Start.UtcDateTime.AddSeconds(ping) });
                // The ping must have reached the server before the clock moves. Otherwise the
                // interval could pass with no ping to answer, and the pong would come a round
                // late.
                await WaitUntilAsync(() => session.PingCount == ping);
                // Six rounds of 5 seconds make up the thirty seconds, and one pong is expected in
                // each of them.
                link.Advance(TimeSpan.FromSeconds(5));
                heard.Add(_Heard(await peer.ReceiveAsync(S2CSystemProtocol.NotifyPong), peer, link));
            }
        }
        finally
        {
            release.Set();
        }
        // Both reads ask for the record's id, so the acknowledgements of requests 1 and 2 do not
        // enter the list.
        heard.AddRange([_Heard(await peer.ReceiveAsync(CTestRecord.ID), peer, link), _Heard(await peer.ReceiveAsync(CTestRecord.ID), peer, link)]);
        await peer.SendAsync(new CTestRecord { Index = 3 }, 3);
        await peer.SendAsync(new CPData_Ping { PingSendTime = link.Start.UtcDateTime.AddSeconds(7) });
        using var wait = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        // Takes the next three frames whatever they are, because the order between different kinds
        // is what is tested: acknowledgement, reply, then pong.
        for (int i = 0; i < 3; i++)
            heard.Add(_Heard(await peer.ReceiveAnyAsync(wait.Token), peer, link));

        Assert.Equal(["pong 1", "pong 2", "pong 3", "pong 4", "pong 5", "pong 6", "reply 1: 101", "reply 2: 102", "ack 3", "reply 3: 103", "pong 7"], heard);
    }

    // What a frame from the server says, in short: a pong by the seconds its ping was sent after the link's start.
    private static string _Heard(CMessage frame, RawPeer peer, FakeTimeProvider link) => frame.ProtocolID switch
    {
        S2CSystemProtocol.NotifyPong => $"pong {(ServerFrameCodec.Decode<CPData_Pong>(frame, null)!.PingSentTime - link.Start.UtcDateTime).TotalSeconds:0}",
        S2CSystemProtocol.NotifyRecvedProtocolInfo => $"ack {_Acknowledged(frame)}",
        _ => $"reply {frame.SequenceNum}: {ServerFrameCodec.Decode<CTestRecord>(frame, peer.SharedKey)!.Index}",
    };

    /// <summary>
    /// Decoded without a key, like the pong and unlike the record replies, which need the shared
    /// key.
    /// </summary>
    private static long _Acknowledged(CMessage frame) => ServerFrameCodec.Decode<CPData_RecvedProtocolInfo4S>(frame, null)!.RecvedSequenceNum;

    // Moves the link's clock a second at a time, letting the tick loop run after each, until the condition holds.
    private static async Task SecondsOfTheLinkAsync(LocalServerHost host, FakeTimeProvider link, int seconds, Func<bool> until)
    {
        // The condition is looked at before each second, not after the last one, so callers assert
        // the state themselves. Single seconds with passes between them let the server see the
        // time go by, where one jump of 30 would show it only the end.
        for (int second = 0; second < seconds && !until(); second++)
        {
            link.Advance(TimeSpan.FromSeconds(1));
            await TickPassesAsync(host, 2);
        }
    }

    // A pass that was under way when the clocks moved may have read them before; the next one read them after.
    private static async Task TickPassesAsync(LocalServerHost host, int passes)
    {
        // With 10 passes done and 2 asked for, it waits for the count to reach 12. Pass 11 may
        // have begun before the clock was moved, but pass 12 began after it.
        long start = host.GameServer.TickPasses;
        await WaitUntilAsync(() => host.GameServer.TickPasses >= start + passes);
    }

    /// <summary>
    /// Polls every 10 ms and fails the test after 10 seconds. The deadline uses the real clock, so
    /// it also works in tests whose fake clocks stand still, and a condition that already holds
    /// returns at once.
    /// </summary>
    private static async Task WaitUntilAsync(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out");
            await Task.Delay(10);
        }
    }
}

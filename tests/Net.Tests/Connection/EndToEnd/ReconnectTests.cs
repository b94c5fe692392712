/*
 * Exercises how a client and a local server recover from a lost connection: resuming the old
 * session, joining a new one when the server has forgotten it, or closing at the deadline. Each
 * test starts a harness with a fake clock, connects, breaks the link, then pumps client updates
 * until an event or state appears and compares what both ends recorded. Client time stands still
 * in waits without STEP and moves 20 ms per update, after the first, in waits with it, so timed
 * retries and resends can come due only in the latter.
 */
using GolfGame.Net.Tests.Connection.Support;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Connection.EndToEnd;

[Collection(RegistryCollection.Name)]
public class ReconnectTests
{
    // The client's clock runs ten times faster than the test's, so reconnect attempts and resends come quickly.
    private static readonly TimeSpan STEP = TimeSpan.FromMilliseconds(20);

    private static CTestNumber Number(int index) => new() { Index = index };


    [Fact]
    public async Task ConnectionLoss_FramesInFlightAndWhileOffline_ResumedSessionLosesAndRepeatsNothing()
    {
        await using var harness = await ConnectionHarness.StartAsync(fakeClock: true);
        var atServer = harness.RecordServerNumbers();
        await harness.ConnectAsync();
        var session = harness.Session;
        for (int i = 1; i <= 3; i++)
        {
            harness.Client.SendProtocol(Number(i));
            session.Send(Number(i));
        }
        await harness.PumpUntilAsync(() => atServer.Count == 3 && harness.Received.Count == 3, "first three each way");

        // Frame 4 is lost in flight both ways, then the socket goes; 5 and 6 are sent while it is down.
        harness.GameServer.Faults.DropNextOutgoing(1);
        // Both faults must be armed before frame 4 is sent, because each takes the next frame in
        // its direction.
        harness.GameServer.Faults.DropNextIncoming(1);
        session.Send(Number(4));
        harness.Client.SendProtocol(Number(4));
        // SendProtocol only queues the frame; this update sends it, so that it is lost on the wire
        // instead of waiting in the queue when the socket drops.
        harness.Client.Update();
        session.DropConnection();
        // No clock step here: client time is frozen, so frames 5 and 6 are queued before a timed
        // reconnect attempt can come due.
        await harness.PumpUntilAsync(() => harness.Events.Contains("Offline"), "offline");
        session.Send(Number(5));
        session.Send(Number(6));
        harness.Client.SendProtocol(Number(5));
        harness.Client.SendProtocol(Number(6));

        await harness.PumpUntilAsync(() => harness.Events.Contains("Online"), "resumed", STEP);
        // The counts use >= so that a repeated frame ends the wait and then fails the exact
        // comparisons below, instead of running into the timeout.
        await harness.PumpUntilAsync(() => atServer.Count >= 6 && harness.Received.Count >= 6, "all six each way", STEP);
        // Keeps pumping for 300 ms of real time, with the client clock moving on, so that a late
        // resend would show up as a duplicate.
        await harness.PumpForAsync(TimeSpan.FromMilliseconds(300), STEP);

        Assert.Equal(new[] { "Join", "Offline", "Online" }, harness.Events);
        Assert.Equal(Enumerable.Range(1, 6), atServer);
        Assert.Equal(Enumerable.Range(1, 6), harness.ReceivedNumbers());
        Assert.Equal((session.SessionID, 1), (harness.Client.SessionID, session.ResumeCount));
        // The harness looks the session up by the client's current id, so the same object means
        // the server kept its session and did not build another.
        Assert.Same(session, harness.Session);
        Assert.Empty(harness.UnexpectedExceptions());
    }

    [Fact]
    public async Task HeldFrames_MoreThanOneShare_AllLeaveAfterResumption()
    {
        await using var harness = await ConnectionHarness.StartAsync(fakeClock: true);
        await harness.ConnectAsync();
        harness.Session.DropConnection();
        await harness.PumpUntilAsync(() => harness.Client.State == CNetClient.EState.ReConnecting, "reconnecting");

        // System frames sent while the connection is down are held: more than one update's share of them.
        for (int i = 0; i < 45; i++)
            harness.Client.SendProtocol(new CPData_Ping { PingSendTime = harness.Clock!.UtcNow });
        // No update has run since the pings were queued, so all 45 are still pending.
        Assert.Equal(45, harness.Client.PendingSendMessageCount);

        // The harness leaves the ping timer off by default, so timer pings do not add to this
        // count.
        await harness.PumpUntilAsync(() => harness.Session.PingCount == 45, "every held ping", STEP);
        Assert.Equal(0, harness.Client.PendingSendMessageCount);
    }

    [Fact]
    public async Task ForcedReConnect_Connected_ResumesTheSameSession()
    {
        await using var harness = await ConnectionHarness.StartAsync(fakeClock: true);
        await harness.ConnectAsync();
        harness.Client.ForcedReConnect();

        await harness.PumpUntilAsync(() => harness.Events.Contains("Online") && harness.Client.State == CNetClient.EState.Connected, "resumed", STEP);

        // A forced reconnect raises no Offline event, unlike a dropped socket, so Online directly
        // follows Join.
        Assert.Equal(new[] { "Join", "Online" }, harness.Events);
        Assert.Equal(1, harness.Session.ResumeCount);
    }

    [Fact]
    public async Task Resumption_ServerForgotTheSession_NewSessionFromOneAndOldFramesReported()
    {
        await using var harness = await ConnectionHarness.StartAsync(fakeClock: true);
        var atServer = harness.RecordServerNumbers();
        await harness.ConnectAsync();
        var oldSession = harness.Session;
        oldSession.Send(Number(1));
        oldSession.Send(Number(2));
        harness.Client.SendProtocol(Number(1));
        await harness.PumpUntilAsync(() => harness.Received.Count == 2 && atServer.Count == 1, "old session traffic");
        // Frame 2 never reaches the old session, which is then forgotten as by a restarted server.
        harness.GameServer.Faults.DropNextIncoming(1);
        // Number 2 is the client's second numbered frame and is dropped on arrival, so it stays
        // unacknowledged under sequence number 2, which the undelivered report must name.
        harness.Client.SendProtocol(Number(2));
        harness.Client.Update();
        // The session has to be forgotten before the socket drops, or the client could still
        // resume it.
        harness.GameServer.ForgetSessions();
        oldSession.DropConnection();

        // The second Join marks the new session; only after it does the harness lookup return that
        // session and not the old one.
        await harness.PumpUntilAsync(() => harness.Events.Count(x => x == "Join") == 2, "joined a new session", STEP);
        var newSession = harness.Session;
        harness.Client.SendProtocol(Number(3));
        newSession.Send(Number(30));
        // The totals span both sessions: the server handled 1 and then 3, the client received 1
        // and 2 and then 30.
        await harness.PumpUntilAsync(() => atServer.Count == 2 && harness.Received.Count == 3, "new session traffic", STEP);

        Assert.NotEqual(oldSession.SessionID, newSession.SessionID);
        Assert.Equal(newSession.SessionID, harness.Client.SessionID);
        // Number 2 is missing because unacknowledged frames of the old session are reported to the
        // exception handler and not sent again in the new one.
        Assert.Equal(new[] { 1, 3 }, atServer);
        Assert.Equal(new[] { 1, 2, 30 }, harness.ReceivedNumbers());
        // Both ends number the new session from 1.
        Assert.Equal((1L, 1L), (harness.Client.LatestSendingSequenceNum, harness.Client.LastHandledRecvSequenceNum));
        var undelivered = Assert.Single(harness.UnexpectedExceptions().OfType<CUndeliveredMessagesException>());
        Assert.Equal("Undelivered By New Session - TestProtocol.Number", undelivered.Message);
        Assert.Equal(2, Assert.Single(undelivered.Messages).SequenceNum);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public async Task ConnectionLoss_WindowNoLongerThanTheRetryInterval_StillResumesTheSession(int windowSec)
    {
        // A server that keeps a lost session for no longer than the client waits between attempts: the one attempt
        // it leaves room for must come before the client's own deadline ends the connection.
        await using var harness = await ConnectionHarness.StartAsync(o => o.TimeOutReConnectSec = windowSec, fakeClock: true);
        await harness.ConnectAsync();
        var session = harness.Session;
        harness.Client.ForcedReConnect();

        // Leave also ends the wait, so a client that gives up fails at once on the event list and
        // not at the pump's timeout.
        await harness.PumpUntilAsync(() => harness.Client.State == CNetClient.EState.Connected && harness.Events.Contains("Online")
            || harness.Events.Contains("Leave"), "resumed or closed", STEP);

        Assert.Equal(new[] { "Join", "Online" }, harness.Events);
        Assert.Equal((session.SessionID, 1), (harness.Client.SessionID, session.ResumeCount));
    }

    [Fact]
    public async Task ConnectionLoss_ServerGone_RetriesUntilDeadlineThenCloses()
    {
        await using var harness = await ConnectionHarness.StartAsync(o => o.TimeOutReConnectSec = 10, fakeClock: true);
        await harness.ConnectAsync();
        // Read from the fake clock, so the elapsed time below is client time and the test need not
        // last ten real seconds.
        var start = harness.Clock!.UtcNow;

        await harness.Server.StopAsync();
        await harness.PumpUntilAsync(() => harness.Client.State == CNetClient.EState.Closed, "closed", STEP);

        Assert.Equal(new[] { "Join", "Offline", "Leave" }, harness.Events);
        // At 20 ms per update the 10 second window takes about 500 updates; the client may close
        // up to 4 seconds after it but not before.
        Assert.InRange((harness.Clock.UtcNow - start).TotalSeconds, 10, 14);
        // Closing clears the client's identity, so nothing remains to resume with.
        Assert.Equal((EPeerID.None, string.Empty), (harness.Client.PeerID, harness.Client.SessionID));
    }
}

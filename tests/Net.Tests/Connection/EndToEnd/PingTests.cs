using GolfGame.Net.Tests.Connection.Support;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Connection.EndToEnd;

[Collection(RegistryCollection.Name)]
public class PingTests
{
    [Fact]
    public async Task Ping_DelayedPong_GivesLatencyFiguresAndServerClock()
    {
        var offset = TimeSpan.FromHours(3);
        await using var harness = await ConnectionHarness.StartAsync(o => o.ServerClockOffset = offset);
        await harness.ConnectAsync();
        harness.GameServer.Faults.OutgoingDelay = TimeSpan.FromMilliseconds(60);

        harness.Client.SendPing();
        await harness.PumpUntilAsync(() => harness.Client.LastLatencyMs > 0, "first pong");
        int first = harness.Client.LastLatencyMs;
        Assert.InRange(first, 50, 5000);
        Assert.Equal(first, harness.Client.AvgLatencyMs);
        Assert.Equal(0, harness.Client.LatencyStddevMs);

        // The next ping reports the figures of the first.
        harness.Client.SendPing();
        await harness.PumpUntilAsync(() => harness.GameServer.Sessions.Single().LastPing?.LastLatencyMs == first, "second ping");
        var ping = harness.Session.LastPing!;
        Assert.Equal((first, first, 0), (ping.LastLatencyMs, ping.AvgLatencyMs, ping.LatencyStddevMs));
        // The server clock runs three hours ahead; the half round trip and scheduling keep it within a second.
        var skew = harness.Client.ServerTime - (DateTime.UtcNow + offset);
        Assert.InRange(skew.TotalMilliseconds, -1000, 1000);
    }

    [Fact]
    public async Task Pong_KnownRoundTrip_ClockIsServerTimePlusHalfAndRunsWithTheDevice()
    {
        await using var harness = await ConnectionHarness.StartAsync(fakeClock: true);
        await harness.ConnectAsync();
        var clock = harness.Clock!;
        var serverTime = new DateTime(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        var pong = new CMessage();
        // The ping left 120 ms before the pong arrives; the client's clock stands still until the test moves it.
        pong.FromProtocolData(new CPData_Pong { ServerTime = serverTime, PingSentTime = clock.UtcNow.AddMilliseconds(-120) }, null);

        harness.Session.SendRaw(pong.ToArray()!);
        await harness.PumpUntilAsync(() => harness.Client.LastLatencyMs != 0, "the pong");

        Assert.Equal(120, harness.Client.LastLatencyMs);
        Assert.Equal(serverTime.AddMilliseconds(60), harness.Client.ServerTime);
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(serverTime.AddMilliseconds(1060), harness.Client.ServerTime);
    }

    public static TheoryData<string, int, bool> UnbelievablePongs => new()
    {
        // Milliseconds from the client's clock to the echoed send time; whether the server's clock is the last date.
        { "sent three days ago", -3 * 24 * 3600 * 1000, false },
        { "sent just past the ping time-out", -10_001, false },
        { "sent an hour ahead", 3600 * 1000, false },
        { "sent a millisecond ahead", 1, false },
        { "server clock at the end of the calendar", -100, true },
    };

    [Theory]
    [MemberData(nameof(UnbelievablePongs))]
    public async Task Pong_RoundTripOrClockNoMeasurement_IgnoredLatencyAndClockKept(string what, int sentOffsetMs, bool isServerTimeMax)
    {
        // Five-second pings: a round trip longer than ten seconds is past the time-out.
        await using var harness = await ConnectionHarness.StartAsync(o => o.PingIntervalSec = 5, fakeClock: true);
        await harness.ConnectAsync();
        var clock = harness.Clock!;
        var serverTime = new DateTime(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        harness.Session.SendRaw(_Pong(serverTime, clock.UtcNow.AddMilliseconds(-120)));
        await harness.PumpUntilAsync(() => harness.Client.LastLatencyMs != 0, "the first pong");

        harness.Session.SendRaw(_Pong(isServerTimeMax ? DateTime.MaxValue : serverTime.AddDays(5), clock.UtcNow.AddMilliseconds(sentOffsetMs)));
        // Pongs are taken in on arrival, so a frame sent after this one finds it handled.
        harness.Session.Send(new CTestNumber { Index = 1 });
        await harness.PumpUntilAsync(() => harness.Received.Count == 1, "the frame after the pong");

        Assert.True((120, 120) == (harness.Client.LastLatencyMs, harness.Client.AvgLatencyMs), what);
        Assert.Equal(serverTime.AddMilliseconds(60), harness.Client.ServerTime);
        Assert.Empty(harness.Exceptions);
    }

    private static byte[] _Pong(DateTime serverTime, DateTime sent)
    {
        var pong = new CMessage();
        pong.FromProtocolData(new CPData_Pong { ServerTime = serverTime, PingSentTime = sent }, null);
        return pong.ToArray()!;
    }

    [Fact]
    public async Task PingTimer_LongInterval_FirstPingReachesServerOnceConnected()
    {
        // With a 30-second interval only the first tick can arrive within the test: it must not be lost to the handshake.
        await using var harness = await ConnectionHarness.StartAsync(o => o.PingIntervalSec = 30, enablePingTimer: true);
        await harness.ConnectAsync();

        await harness.PumpUntilAsync(() => harness.Session.LastPing is not null, "a ping at the server", timeout: TimeSpan.FromSeconds(5));
        await harness.PumpUntilAsync(() => harness.Client.LastSendPingTime != DateTime.MinValue, "ping time");
    }

    [Fact]
    public async Task Ping_ServerStopsAnswering_GoesOfflineAfterTwoIntervals()
    {
        await using var harness = await ConnectionHarness.StartAsync(o =>
        {
            o.PingIntervalSec = 10;
            o.AnswerPings = false;
        }, fakeClock: true);
        await harness.ConnectAsync();

        harness.Clock!.Advance(TimeSpan.FromSeconds(19));
        harness.Client.SendPing();
        await harness.PumpForAsync(TimeSpan.FromMilliseconds(100));
        Assert.Equal(CNetClient.EState.Connected, harness.Client.State);

        harness.Clock.Advance(TimeSpan.FromSeconds(1));
        harness.Client.SendPing();
        await harness.PumpUntilAsync(() => harness.Events.Contains("Offline"), "offline");

        Assert.Contains(harness.Information, x => x.Contains("Forced Offline By Ping - LastSendPingTime(", StringComparison.Ordinal));
        // The reason stays readable after the loss, for whoever has to tell why the player was sent back.
        Assert.StartsWith("Forced Offline By Ping - LastSendPingTime(", harness.Client.LossReason, StringComparison.Ordinal);
    }

    [Fact]
    public async Task SlowFrames_PongsHeldBack_WhileTheSocketDelivers_StaysConnected()
    {
        // A busy server whose pongs wait behind its own work, and a device whose frames come five seconds apart: the
        // pings go unanswered for forty seconds, but every frame brings the server's game frames over a live socket.
        await using var harness = await ConnectionHarness.StartAsync(o =>
        {
            o.PingIntervalSec = 10;
            o.AnswerPings = false;
        }, fakeClock: true);
        await harness.ConnectAsync();

        for (int i = 1; i <= 8; i++)
        {
            harness.Clock!.Advance(TimeSpan.FromSeconds(5));
            harness.Session.Send(new CTestNumber { Index = i });
            await harness.PumpUntilAsync(() => harness.ReceivedNumbers().Count == i, $"frame {i}");
            harness.Client.SendPing();
            harness.Client.Update();
        }

        Assert.Equal(Enumerable.Range(1, 8), harness.ReceivedNumbers());
        Assert.Equal((CNetClient.EState.Connected, "Join"), (harness.Client.State, string.Join(",", harness.Events)));

        // Once the socket falls silent as well, the unanswered pings mean the server is gone.
        for (int tick = 0; tick < 2; tick++)
        {
            harness.Clock!.Advance(TimeSpan.FromSeconds(10));
            harness.Client.SendPing();
        }
        await harness.PumpUntilAsync(() => harness.Events.Contains("Offline"), "offline");
    }

    [Fact]
    public async Task StalledDevice_TimerTicksBeforeTheSocketIsRead_StaysConnected_ASilentServerIsStillFound()
    {
        // One-second pings, so two seconds of silence mean a lost server.
        await using var harness = await ConnectionHarness.StartAsync(o => o.PingIntervalSec = 1, fakeClock: true);
        await harness.ConnectAsync();
        var clock = harness.Clock!;
        clock.Advance(TimeSpan.FromSeconds(1));
        harness.Client.SendPing();
        harness.Session.Send(new CTestNumber { Index = 1 });
        await harness.PumpUntilAsync(() => harness.ReceivedNumbers().Count == 1, "the frame after the first pong");

        // The device stands still for three seconds: no frame, no timer tick, no read of the socket. On waking, the
        // timer's late tick and a frame come before the socket's thread reads what the server sent meanwhile.
        harness.GameServer.Options.AnswerPings = false;
        clock.Advance(TimeSpan.FromSeconds(3));
        harness.Client.SendPing();
        harness.Client.Update();
        Assert.Equal(CNetClient.EState.Connected, harness.Client.State);
        harness.Session.Send(new CTestNumber { Index = 2 });
        await harness.PumpUntilAsync(() => harness.ReceivedNumbers().Count == 2, "what waited in the socket");
        Assert.Equal((CNetClient.EState.Connected, "Join", ""), (harness.Client.State, string.Join(",", harness.Events), harness.Client.LossReason));

        // Awake again, a server that stays silent for two of its intervals is lost as before.
        clock.Advance(TimeSpan.FromSeconds(1));
        harness.Client.SendPing();
        harness.Client.Update();
        Assert.Equal(CNetClient.EState.Connected, harness.Client.State);
        clock.Advance(TimeSpan.FromSeconds(1));
        harness.Client.SendPing();
        await harness.PumpUntilAsync(() => harness.Events.Contains("Offline"), "offline");
        Assert.StartsWith("Forced Offline By Ping", harness.Client.LossReason, StringComparison.Ordinal);
    }
}

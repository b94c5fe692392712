using System.Diagnostics;
using System.Runtime.CompilerServices;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.Tests.Support;
using VORN.Engine.NetworkCommon;
using Xunit.Abstractions;

namespace GolfGame.LocalServer.Tests.Load;

/// <summary>
/// Hundreds of guest sign-ins at once over real sockets, each client giving up and closing after a short wait: the
/// server stays up for a fresh client during and after, does no work for the sockets already gone, and gives back
/// the memory the flood took.
/// </summary>
[Collection(FloodCollection.NAME)]
public sealed class SignInFloodTests(ITestOutputHelper output) : IAsyncLifetime
{
    // The sign-in a player waits for at most, flood or not.
    private static readonly TimeSpan SIGN_IN_BOUND = TimeSpan.FromSeconds(2);

    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-flood-" + Guid.NewGuid().ToString("N"));
    private LocalServerHost m_Host = null!;
    private IDisposable m_Store = null!;
    private AccountService m_Service = null!;

    public async Task InitializeAsync()
    {
        var options = new LocalServerOptions();
        // The flood's sessions end soon after their sockets, so that the memory after is the server's own again.
        options.GameServer.TimeOutReConnectSec = 1;
        m_Host = await LocalServerHost.StartAsync(options);
        string refData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, refData, service => m_Service = service);
    }

    public async Task DisposeAsync()
    {
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        Directory.Delete(m_Data, true);
    }

    // In every run: the flood's clients all end, a fresh client signs in during and after it and the server lets
    // go of every flood session. The times and the memory are measured only in the run by hand below, alone on the
    // machine: the machine's cores are shared with the other test projects. Within this project the floods run alone,
    // after the other classes, so that the heap measured is the flood's server's and its clients'.
    [Fact]
    public Task SignInFlood_OfAHundred_FreshClientSignsInDuringAndAfter() => FloodAsync(100, TimeSpan.FromMilliseconds(500), measured: false);

    [Fact]
    [Trait("Category", "Flood")]
    public Task SignInFlood_OfFiveHundred_FreshClientSignsInDuringAndAfter() => FloodAsync(500, TimeSpan.FromSeconds(2), measured: true);

    // What the services keep for a signed-in session (its clan, friends, rankings, seasons and arena) goes with the
    // session: kept, each ended session would hold its unacknowledged frames for as long as the server runs. The
    // sessions are forgotten as soon as their clients have their answers; a login whose hooks run on past its
    // session's end (the socket gone meanwhile, as under load) keeps nothing either.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task SignedInSessions_OnceEnded_AreLetGo(bool hooksRunAfterTheEnd)
    {
        var sessions = new List<WeakReference>();
        var players = new List<long>();
        for (int i = 0; i < 12; ++i)
        {
            await SignInAsync();
            _Follow(sessions, players);
        }
        Assert.NotEmpty(sessions);

        m_Host.GameServer.ForgetSessions();
        Assert.Empty(m_Host.GameServer.Sessions);
        if (hooksRunAfterTheEnd)
            _SignInAgain(sessions, players);

        // The last socket's own handling may still be winding down on its thread: it lets go once that ends, which on
        // a busy machine takes a while. The bound only guards against a session that is really kept.
        for (int pass = 0; pass < 600 && sessions.Exists(session => session.IsAlive); ++pass)
        {
            await Task.Delay(50);
            _SettledMemory();
        }
        Assert.DoesNotContain(sessions, session => session.IsAlive);
    }

    // The server's record of requests and logins keeps the latest only, however many sockets came and went.
    [Fact]
    public void RequestRecord_PastItsLimit_KeepsTheLatest()
    {
        var hooks = new ServiceHooks();
        for (int i = 0; i < ServiceHooks.HISTORY_LIMIT + 50; ++i)
            hooks.Receive(C2GSProtocol.LoginReq_v4, new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = i } });

        var kept = hooks.RequestsOf<C2GSProtocolData.CLoginReq_v4>();
        Assert.Equal(ServiceHooks.HISTORY_LIMIT, kept.Count);
        Assert.Equal([50L, ServiceHooks.HISTORY_LIMIT + 49L], new[] { kept[0].LoginInfo!.PID, kept[^1].LoginInfo!.PID });
    }

    // The login's hooks of every followed session, run again now that it has ended.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void _SignInAgain(List<WeakReference> sessions, List<long> players)
    {
        foreach (var (followed, pid) in sessions.Zip(players))
        {
            if (followed.Target is GameSession session)
                m_Service.Hooks.RaiseSignedIn(session, pid);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void _Follow(List<WeakReference> sessions, List<long> players)
    {
        foreach (var session in m_Host.GameServer.Sessions)
        {
            sessions.Add(new WeakReference(session));
            players.Add(m_Service.Hooks.PlayerOf(session));
        }
    }

    private async Task FloodAsync(int clients, TimeSpan patience, bool measured)
    {
        // A first sign-in warms the paths up, so that "cold" is a server that has served one.
        await SignInAsync();
        long cold = _SettledMemory();
        long before = cold;
        long residentBefore = Process.GetCurrentProcess().WorkingSet64;
        if (measured)
        {
            // A first flood pays what any first burst costs once and keeps (the pool's threads and their buffers,
            // the clients' own sockets in this same process, the busy answer's first run); what the measured flood
            // leaves past it is what the server keeps per connection.
            await _FloodAsync(clients, patience);
            await _WaitUntilIdleAsync();
            await SignInAsync();
            before = _SettledMemory();
            residentBefore = Process.GetCurrentProcess().WorkingSet64;
        }

        var flood = _FloodAsync(clients, patience);
        var during = await SignInAsync();
        int answered = await flood;
        var after = await SignInAsync();
        await _WaitUntilIdleAsync();
        Assert.Empty(m_Host.GameServer.Sessions);
        var afterIdle = await SignInAsync();
        long settled = _SettledMemory();
        long residentAfter = Process.GetCurrentProcess().WorkingSet64;

        output.WriteLine($"{clients} clients, {answered} answered within {patience.TotalSeconds} s; fresh sign-in during {during.TotalMilliseconds:0} ms, after {after.TotalMilliseconds:0} ms, once idle {afterIdle.TotalMilliseconds:0} ms");
        output.WriteLine($"managed memory cold {cold / 1024 / 1024.0:0.0} MiB, before {before / 1024 / 1024.0:0.0} MiB, after {settled / 1024 / 1024.0:0.0} MiB; resident before {residentBefore / 1024 / 1024.0:0} MiB, after {residentAfter / 1024 / 1024.0:0} MiB");
        if (!measured)
            return;
        Assert.InRange(during, TimeSpan.Zero, SIGN_IN_BOUND);
        Assert.InRange(after, TimeSpan.Zero, SIGN_IN_BOUND);
        Assert.InRange(afterIdle, TimeSpan.Zero, SIGN_IN_BOUND);
        // Within a tenth of before: the flood's own sessions and logins keep nothing. The resident figure is told, not
        // held to it: it counts the clients of this same process and whatever the runtime has not yet given back.
        Assert.InRange(settled, 0, before + before / 10);
    }

    // The clients that answered within their patience.
    private async Task<int> _FloodAsync(int clients, TimeSpan patience) =>
        (await Task.WhenAll(Enumerable.Range(0, clients).Select(_ => Task.Run(() => _ImpatientClientAsync(patience))))).Count(a => a);

    // A fresh guest from connect to its login's answer; answered busy, it tries again on a new socket, as a player
    // confirming the notice does.
    private async Task<TimeSpan> SignInAsync()
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            await using var peer = await RawPeer.ConnectAsync(m_Host.GameServerUri);
            Assert.Equal(ESystemErrorCode.SUCCESS, (await peer.HandshakeAsync()).ErrorCode);
            await peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4() }, 1);
            var ack = ServerFrameCodec.Decode<GS2CProtocolData.CLoginAck>(await peer.ReceiveAsync(GS2CProtocol.LoginAck, TimeSpan.FromSeconds(30)), peer.SharedKey)!;
            if (ack.ErrorCode == EErrorCode.SUCCESS)
                return watch.Elapsed;
            Assert.Equal(EErrorCode.UNKNOWN, ack.ErrorCode);
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), "answered busy for half a minute");
            await Task.Delay(20);
        }
    }

    // Signs in as a guest and closes after <paramref name="patience"/> whether answered or not; true when answered.
    private async Task<bool> _ImpatientClientAsync(TimeSpan patience)
    {
        try
        {
            await using var peer = await RawPeer.ConnectAsync(m_Host.GameServerUri);
            using var deadline = new CancellationTokenSource(patience);
            await peer.HandshakeAsync();
            await peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4() }, 1);
            return await peer.ReceivesWithinAsync(GS2CProtocol.LoginAck, patience);
        }
        catch (Exception e) when (e is System.Net.WebSockets.WebSocketException or OperationCanceledException)
        {
            return false;
        }
    }

    // The server has let go of every flood socket: their sessions ended with the reconnection window.
    private async Task _WaitUntilIdleAsync()
    {
        var deadline = Stopwatch.StartNew();
        while (m_Host.GameServer.Sessions.Count > 0 && deadline.Elapsed < TimeSpan.FromSeconds(30))
            await Task.Delay(20);
    }

    private static long _SettledMemory()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}

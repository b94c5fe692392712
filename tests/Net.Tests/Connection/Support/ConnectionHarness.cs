using System.Collections.Concurrent;
using System.Diagnostics;
using GolfGame.LocalServer;
using GolfGame.LocalServer.GameServer;
using GolfGame.TestSupport;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Connection.Support;

/// <summary>
/// A local server on a free loopback port and one client, driven frame by frame from the test: the test is the client's
/// main thread. Records every event, exception and received frame of the client.
/// </summary>
public sealed class ConnectionHarness : IAsyncDisposable
{
    /// <summary>The client's cap on a received body: small, so that tests of the cap stay cheap.</summary>
    public const int MaxMessageBodySize = 1 << 20;

    private ConnectionHarness(LocalServerHost server, CNetClient client, FakeNetClock? clock)
    {
        Server = server;
        Client = client;
        Clock = clock;
        client.JoinServerHandler = () => Events.Enqueue("Join");
        client.OnlineServerHandler = () => Events.Enqueue("Online");
        client.OfflineServerHandler = () => Events.Enqueue("Offline");
        client.RejectServerHandler = () => Events.Enqueue("Reject");
        client.LeaveServerHandler = () => Events.Enqueue("Leave");
        client.InformationHandler = Information.Enqueue;
        client.ExceptionHandler = Exceptions.Enqueue;
        client.RecvMessageHandler = Received.Add;
    }

    public LocalServerHost Server { get; }

    public GameServer GameServer => Server.GameServer;

    public CNetClient Client { get; }

    /// <summary>The client's clock when the test drives time; absent when the client reads the device clock.</summary>
    public FakeNetClock? Clock { get; }

    public ConcurrentQueue<string> Events { get; } = new();

    public ConcurrentQueue<string> Information { get; } = new();

    public ConcurrentQueue<Exception> Exceptions { get; } = new();

    /// <summary>Frames handed to the client's receive handler, in order; written on the test's thread only.</summary>
    public List<IMessage> Received { get; } = new();

    /// <summary>The server's session of the client's current connection.</summary>
    public GameSession Session => GameServer.FindSession(Client.SessionID) ?? throw new InvalidOperationException(
        $"the server holds no session {Client.SessionID} (it holds {string.Join(", ", GameServer.Sessions.Select(x => x.SessionID))})");

    public static async Task<ConnectionHarness> StartAsync(Action<GameServerOptions>? configure = null, bool enablePingTimer = false, bool fakeClock = false)
    {
        TestRegistry.EnsureInitialized();
        var options = new LocalServerOptions();
        configure?.Invoke(options.GameServer);
        var server = await LocalServerHost.StartAsync(options);
        var clock = fakeClock ? new FakeNetClock(DateTime.UtcNow) : null;
        var client = new CNetClient(enablePingTimer, ECryptographicKeySize.KS256, (INetClock?)clock ?? CSystemNetClock.Instance, null)
        {
            MaxMessageBodySize = MaxMessageBodySize,
        };
        return new ConnectionHarness(server, client, clock);
    }

    /// <summary>Connects and pumps until the handshake is done.</summary>
    public async Task ConnectAsync()
    {
        Client.Connect(Server.GameServerUri);
        await PumpUntilAsync(() => Client.State == CNetClient.EState.Connected && GameServer.FindSession(Client.SessionID) is not null, "connected");
    }

    /// <summary>
    /// Runs the client's update, as a frame loop would, until <paramref name="condition"/> holds; fails at the deadline.
    /// With a fake clock, each frame moves it on by <paramref name="clockStep"/>.
    /// </summary>
    public Task PumpUntilAsync(Func<bool> condition, string what, TimeSpan? clockStep = null, TimeSpan? timeout = null)
    {
        // The condition is checked right after each update; the fake clock moves on before the next one.
        bool first = true;
        return Pump.UntilAsync(() =>
            {
                if (!first && clockStep is { } step)
                    Clock!.Advance(step);
                first = false;
                Client.Update();
            }, condition,
            () => $"{what} (state {Client.State}, events {string.Join(",", Events)}, exceptions: {string.Join(" | ", Exceptions.Select(x => x.Message))})",
            timeout);
    }

    /// <summary>Pumps for a short while that must see no change: for "nothing else arrives" checks.</summary>
    public async Task PumpForAsync(TimeSpan duration, TimeSpan? clockStep = null)
    {
        var watch = Stopwatch.StartNew();
        await PumpUntilAsync(() => watch.Elapsed >= duration, "pause", clockStep);
    }

    /// <summary>The records the client received of one class, decoded in order.</summary>
    public List<T> ReceivedRecords<T>() where T : class, IProtocolData =>
        Received.Select(x => x.ToProtocolData(Client.CryptoSharedKey)).OfType<T>().ToList();

    /// <summary>Starts recording the indices of the <see cref="CTestNumber"/> records the server handles, in order.</summary>
    public ConcurrentQueue<int> RecordServerNumbers()
    {
        var handled = new ConcurrentQueue<int>();
        GameServer.Handlers.Register<CTestNumber>(TestProtocol.Number, (_, record) => handled.Enqueue(record!.Index));
        return handled;
    }

    /// <summary>The indices of the <see cref="CTestNumber"/> records the client received, in order.</summary>
    public List<int> ReceivedNumbers() => ReceivedRecords<CTestNumber>().Select(x => x.Index).ToList();

    /// <summary>Exceptions other than the socket's own reports of a lost connection.</summary>
    public List<Exception> UnexpectedExceptions() =>
        Exceptions.Where(x => x is not System.Net.WebSockets.WebSocketException and not OperationCanceledException).ToList();

    public async ValueTask DisposeAsync()
    {
        Client.Close(true);
        await Server.DisposeAsync();
    }
}

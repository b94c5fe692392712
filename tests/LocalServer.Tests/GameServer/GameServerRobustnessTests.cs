/*
 * Drives a real in-process server over raw WebSocket connections to show how it holds up against
 * frames and sockets meant to use up memory or connections. A test starts a host through
 * StartAsync with a small body cap, connects one or more RawPeer clients, and sends either
 * well-formed requests or bytes built by hand with Frame. The outcome is read from three places:
 * what the client receives, the server's BadFrameCount and session list, and the log lines
 * gathered in m_Log. The server works on its own schedule, so checks that no reply announces go
 * through WaitUntilAsync.
 */
using System.Collections.Concurrent;
using System.Net.WebSockets;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.Tests.Support;
using Microsoft.Extensions.Time.Testing;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>Input meant to exhaust the server: oversized, compressed before the handshake, or never finishing the handshake.</summary>
public class GameServerRobustnessTests
{
    // Small, so that going past it costs the test little.
    private const int MAX_BODY = 64 * 1024;

    /// <summary>
    /// A concurrent queue, since the host writes lines from its own tasks while the test reads
    /// them. xUnit builds a new instance of the class for each test case, so the lines come from
    /// one case only.
    /// </summary>
    private readonly ConcurrentQueue<string> m_Log = new();

    /// <summary>
    /// The callback runs after the small cap is set, so a test can replace the cap as well as add
    /// other options.
    /// </summary>
    private async Task<LocalServerHost> StartAsync(Action<GameServerOptions>? configure = null)
    {
        var options = new LocalServerOptions { Log = m_Log.Enqueue };
        options.GameServer.MaxMessageBodySize = MAX_BODY;
        configure?.Invoke(options.GameServer);
        return await LocalServerHost.StartAsync(options);
    }

    /// <summary>
    /// Builds the wire header by hand so that a test can pair an option with a body the normal send
    /// path would not produce: sequence number in bytes 0 to 7, protocol id in 8 to 11, option in
    /// byte 12, body length from byte 13. The length is that of the bytes given, so for a packed
    /// body it is the packed size, not the inflated one.
    /// </summary>
    private static byte[] Frame(EProtocolID id, long sequenceNum, CMessage.EOption option, byte[] body)
    {
        var bytes = new byte[CMessage.WIRE_HEADER_SIZE + body.Length];
        BitConverter.TryWriteBytes(bytes, sequenceNum);
        BitConverter.TryWriteBytes(bytes.AsSpan(8), (int)id);
        bytes[12] = (byte)option;
        BitConverter.TryWriteBytes(bytes.AsSpan(13), body.Length);
        body.CopyTo(bytes, CMessage.WIRE_HEADER_SIZE);
        return bytes;
    }

    public static TheoryData<string, CMessage.EOption> PackedSystemFrames => new()
    {
        { "compressed", CMessage.EOption.Compress },
        { "encrypted", CMessage.EOption.Encrypt },
    };

    [Theory]
    [MemberData(nameof(PackedSystemFrames))]
    public async Task Handshake_CompressedOrEncrypted_RefusedWithoutInflatingOrAnswering(string what, CMessage.EOption option)
    {
        await using var host = await StartAsync();
        await using var peer = await RawPeer.ConnectAsync(host.GameServerUri);
        // 64 MiB of zeros in about 64 KiB: a body the server must never inflate.
        byte[] bomb = CCompressor.Compress(new byte[64 << 20]);

        // Only the first 32 KiB of the packed body is sent, which keeps the message under the size
        // cap. The refusal must therefore come from the option on a system frame, not from the
        // length.
        await peer.SendFragmentedAsync(Frame(C2SSystemProtocol.AuthReq, CMessage.NEVER_NUMBERED, option, bomb[..(MAX_BODY / 2)]), 16 * 1024);

        // Nothing is expected to arrive, so the wait has to run out; it also gives the server time
        // to count and log the frame before the checks below.
        Assert.False(await peer.ReceivesWithinAsync(S2CSystemProtocol.AuthAck, TimeSpan.FromMilliseconds(500)), what);
        Assert.Equal(1, host.GameServer.BadFrameCount);
        Assert.Contains(m_Log, x => x == $"[GameServer] bad frame: system frame {C2SSystemProtocol.AuthReq} with option {option} refused");
        Assert.Empty(host.GameServer.Sessions);
    }

    // The listener takes sockets before the services are attached: a login then is answered busy, not taken in and
    // left unanswered, and the client's next try, once they are, signs in.
    [Fact]
    public async Task Login_BeforeTheServicesAreAttached_AnsweredBusy_AndTheNextTrySignsIn()
    {
        string data = Path.Combine(Path.GetTempPath(), "golf-early-login-" + Guid.NewGuid().ToString("N"));
        await using var host = await StartAsync();
        try
        {
            Assert.Equal(EErrorCode.UNKNOWN, (await _SignInAsync(host)).ErrorCode);
            Assert.Contains(m_Log, x => x == "[GameServer] login answered busy: no login service yet");

            string refData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
            using var accounts = AccountService.Attach(host.GameServer, data, null, refData);
            Assert.Equal(EErrorCode.SUCCESS, (await _SignInAsync(host)).ErrorCode);
        }
        finally
        {
            // The host must be down before the folder goes, and the SQLite pools are cleared
            // because a pooled connection keeps its database file open, which makes the delete
            // fail on Windows. The dispose at the end of the method then meets a host already
            // disposed.
            await host.DisposeAsync();
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            if (Directory.Exists(data))
                Directory.Delete(data, true);
        }
    }

    private static async Task<GS2CProtocolData.CLoginAck> _SignInAsync(LocalServerHost host)
    {
        await using var peer = await RawPeer.ConnectAsync(host.GameServerUri);
        await peer.HandshakeAsync();
        await peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4() }, 1);
        return ServerFrameCodec.Decode<GS2CProtocolData.CLoginAck>(await peer.ReceiveAsync(GS2CProtocol.LoginAck), peer.SharedKey)!;
    }

    [Fact]
    public async Task ContentFrame_InflatingPastTheBodyCap_CountedAndTheConnectionGoesOn()
    {
        await using var host = await StartAsync();
        var handled = new ConcurrentQueue<int>();
        host.GameServer.Handlers.Register<CTestRecord>(CTestRecord.ID, (_, record) => handled.Enqueue(record!.Index));
        await using var peer = await RawPeer.ConnectAsync(host.GameServerUri);
        await peer.HandshakeAsync();
        // Inflates to 65,537 bytes, one past the cap, while the packed form is tiny and passes the
        // message size check. It is compressed first and encrypted second, so the server has to
        // decrypt it before it can inflate it.
        byte[] bomb = CEncryptor.Encrypt(peer.SharedKey!, CCompressor.Compress(new byte[MAX_BODY + 1]));

        await peer.SendRawAsync(Frame(CTestRecord.ID, 1, CMessage.EOption.Encrypt | CMessage.EOption.Compress, bomb));
        // An ordinary record with the next sequence number: its arrival in the handler shows that
        // the connection outlived the bad frame.
        await peer.SendAsync(new CTestRecord { Index = 2 }, 2);

        await WaitUntilAsync(() => handled.Count == 1);
        Assert.Equal([2], handled);
        Assert.Equal(1, host.GameServer.BadFrameCount);
        Assert.Contains(m_Log, x => x == $"[GameServer] bad frame: Inflated data exceeds {MAX_BODY} bytes");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task WebSocketMessage_PastTheCap_ClosedWith1009BeforeOrAfterTheHandshake(bool handshake)
    {
        await using var host = await StartAsync();
        await using var peer = await RawPeer.ConnectAsync(host.GameServerUri);
        if (handshake)
            await peer.HandshakeAsync();
        int cap = CProtocolConstants.MaxMessageSize(MAX_BODY);

        // Sent in fragments: the cap holds for the message, not for each fragment.
        await peer.SendFragmentedAsync(new byte[cap + 1], 4096);

        Assert.Equal(WebSocketCloseStatus.MessageTooBig, await peer.ReceiveCloseAsync());
        await WaitUntilAsync(() => m_Log.Contains("[GameServer] socket closed: MessageTooBig"));
    }

    [Fact]
    public async Task WebSocketMessage_AtTheCap_Taken()
    {
        await using var host = await StartAsync();
        await using var peer = await RawPeer.ConnectAsync(host.GameServerUri);
        await peer.HandshakeAsync();
        int cap = CProtocolConstants.MaxMessageSize(MAX_BODY);

        await peer.SendFragmentedAsync(new byte[cap], 4096);
        // The pong proves that the socket is still open after a message of exactly the cap, the
        // largest size that must not be closed with 1009.
        await peer.SendAsync(new CPData_Ping { PingSendTime = DateTime.UtcNow });

        await peer.ReceiveAsync(S2CSystemProtocol.NotifyPong);
        // Taken whole, and then refused as a frame: its header announces no body but it is not a known message.
        await WaitUntilAsync(() => host.GameServer.BadFrameCount == 1);
    }

    [Fact]
    public async Task Handshake_WithAKeyOfAMegabyte_RefusedAndLoggedOnAShortLine()
    {
        // The cap is raised to 2 MiB so that a 1 MiB key gets past the size check and is turned
        // down as a key.
        await using var host = await StartAsync(o => o.MaxMessageBodySize = 2 << 20);
        await using var peer = await RawPeer.ConnectAsync(host.GameServerUri);
        byte[] key = new byte[1 << 20];
        new Random(3).NextBytes(key);

        Assert.Equal(ESystemErrorCode.INVALID, (await peer.HandshakeAsync(publicKey: key)).ErrorCode);

        await WaitUntilAsync(() => host.GameServer.BadFrameCount == 1);
        string line = Assert.Single(m_Log, x => x.StartsWith("[GameServer] bad frame: Invalid public key: ", StringComparison.Ordinal));
        // A million key bytes written out in full would make a line far longer than 5,120
        // characters, so this bound fails if the log repeats the whole key.
        Assert.True(line.Length < 5 * 1024, $"{line.Length} characters");
        Assert.All(m_Log, x => Assert.InRange(x.Length, 0, 5 * 1024));
        Assert.Empty(host.GameServer.Sessions);
    }

    // The deadline is on the link's clock, moved here by the test: on a slow machine a handshake sent at once may reach
    // the server later than any deadline of real time, and would be closed with the silent sockets.
    [Fact]
    public async Task Socket_WithoutHandshake_ClosedAfterTheDeadlineWhileAHandshakenOneStays()
    {
        var link = new FakeTimeProvider();
        await using var host = await StartAsync(o =>
        {
            o.Clock = new CTimeProviderNetClock(link);
            o.HandshakeTimeout = TimeSpan.FromSeconds(5);
        });
        await using var silent = await RawPeer.ConnectAsync(host.GameServerUri);
        await using var refused = await RawPeer.ConnectAsync(host.GameServerUri);
        await using var joined = await RawPeer.ConnectAsync(host.GameServerUri);
        await joined.HandshakeAsync();
        // Set only after the joined peer has finished its handshake; set earlier, it would refuse
        // that peer instead of the intended one.
        host.GameServer.RefuseNextHandshakes(1);
        Assert.Equal(ESystemErrorCode.INVALID, (await refused.HandshakeAsync()).ErrorCode);

        // Six seconds on the fake clock passes the five-second limit without any real waiting.
        link.Advance(TimeSpan.FromSeconds(6));
        Assert.Equal(WebSocketCloseStatus.PolicyViolation, await silent.ReceiveCloseAsync());
        // A refused handshake does not lift the deadline: this socket is closed just like the one
        // that sent nothing.
        Assert.Equal(WebSocketCloseStatus.PolicyViolation, await refused.ReceiveCloseAsync());
        await joined.SendAsync(new CPData_Ping { PingSendTime = DateTime.UtcNow });
        await joined.ReceiveAsync(S2CSystemProtocol.NotifyPong);
    }

    /// <summary>
    /// Polls every 10 ms and fails the test after 10 seconds of real time, independent of any fake
    /// clock. The condition is tested first, so one that already holds returns at once.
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

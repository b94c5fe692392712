using System.Diagnostics;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.Tests.Support;
using VORN.Engine.NetworkCommon;
using Xunit.Abstractions;

namespace GolfGame.LocalServer.Tests.Load;

/// <summary>
/// A sign-in flood against the local server run as its own process, as a player runs it: a fresh client signs in
/// within the bound during the flood, and the server's resident memory comes back to within a fifth of where it started
/// within a minute after. Run by hand, alone on the machine: the clients' times and the process's memory are measured.
/// </summary>
[Trait("Category", "Flood")]
[Collection(FloodCollection.NAME)]
public sealed class ServerProcessFloodTests(ITestOutputHelper output) : IDisposable
{
    private static readonly TimeSpan SIGN_IN_BOUND = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan PATIENCE = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan SETTLE = TimeSpan.FromMinutes(1);

    private readonly string m_Root = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "golf-flood-process-" + Guid.NewGuid().ToString("N"))).FullName;

    public void Dispose() => Directory.Delete(m_Root, true);

    [Theory]
    [InlineData(500)]
    [InlineData(2000)]
    public async Task SignInFlood_ServerProcessMemory_ComesBackWithinAMinute(int clients)
    {
        await using var server = await ServerProcess.StartAsync(m_Root, Path.Combine(m_Root, "data"));
        // A few sign-ins warm the paths up, so that "before" is a server that has served.
        for (int i = 0; i < 5; ++i)
            await _SignInAsync(server.GameServerUri);
        long before = server.ResidentBytes;

        long peak = before;
        using var sampling = new CancellationTokenSource();
        var sampler = Task.Run(async () =>
        {
            while (!sampling.IsCancellationRequested)
            {
                peak = Math.Max(peak, server.ResidentBytes);
                await Task.Delay(100);
            }
        });
        var flood = Task.WhenAll(Enumerable.Range(0, clients).Select(_ => Task.Run(() => _ImpatientClientAsync(server.GameServerUri))));
        var during = await _SignInAsync(server.GameServerUri);
        int answered = (await flood).Count(a => a);
        var after = await _SignInAsync(server.GameServerUri);
        await sampling.CancelAsync();
        await sampler;

        // Back within a fifth of before, looked at each second up to a minute after the flood.
        var watch = Stopwatch.StartNew();
        long settled = server.ResidentBytes;
        while (settled > before * 6 / 5 && watch.Elapsed < SETTLE)
        {
            await Task.Delay(1000);
            settled = server.ResidentBytes;
        }
        var settledAfter = watch.Elapsed;
        while (watch.Elapsed < SETTLE)
            await Task.Delay(1000);
        long minuteAfter = server.ResidentBytes;
        var once = await _SignInAsync(server.GameServerUri);

        output.WriteLine($"{clients} clients, {answered} answered within {PATIENCE.TotalSeconds} s; fresh sign-in during {during.TotalMilliseconds:0} ms, after {after.TotalMilliseconds:0} ms, a minute after {once.TotalMilliseconds:0} ms");
        output.WriteLine($"server resident memory before {_MiB(before)} MiB, peak during {_MiB(peak)} MiB, {_MiB(settled)} MiB {settledAfter.TotalSeconds:0} s after, {_MiB(minuteAfter)} MiB a minute after");
        Assert.InRange(during, TimeSpan.Zero, SIGN_IN_BOUND);
        Assert.InRange(after, TimeSpan.Zero, SIGN_IN_BOUND);
        Assert.InRange(settled, 0, before * 6 / 5);
        Assert.InRange(minuteAfter, 0, before * 6 / 5);
    }

    private static string _MiB(long bytes) => (bytes / 1024 / 1024.0).ToString("0", System.Globalization.CultureInfo.InvariantCulture);

    // A fresh guest from connect to its login's answer; answered busy, it tries again on a new socket.
    private static async Task<TimeSpan> _SignInAsync(Uri server)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            await using var peer = await RawPeer.ConnectAsync(server);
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

    // Signs in as a guest and closes after its patience whether answered or not; true when answered.
    private static async Task<bool> _ImpatientClientAsync(Uri server)
    {
        try
        {
            await using var peer = await RawPeer.ConnectAsync(server);
            await peer.HandshakeAsync();
            await peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4() }, 1);
            return await peer.ReceivesWithinAsync(GS2CProtocol.LoginAck, PATIENCE);
        }
        catch (Exception e) when (e is System.Net.WebSockets.WebSocketException or OperationCanceledException)
        {
            return false;
        }
    }
}

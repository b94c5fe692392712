/*
 * Feeds a connected client damaged, oversized and out-of-reach frames from a local server and
 * checks what it reports and whether the connection survives. Bad content inside a frame costs one
 * report and the session goes on; an overlong WebSocket message costs the socket, after which the
 * session resumes. The last two tests bound the frames held while an earlier one is missing. Each
 * test starts its own harness, connects, and pumps the client until a condition holds.
 */
using System.Buffers.Binary;
using System.Runtime.Serialization;
using System.Security.Cryptography;
using GolfGame.LocalServer.GameServer;
using GolfGame.Net.Tests.Connection.Support;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Connection.EndToEnd;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(RegistryCollection.Name)]
public class BadInputTests
{
    /// <summary>
    /// Builds a frame by hand, so that its header can lie. Little-endian layout: sequence number at
    /// 0, protocol ID at 8, option at 12, body length at 13, body from 17. announcedLength replaces
    /// the true length, as in the case that announces 100 bytes and carries 10.
    /// </summary>
    private static byte[] Frame(long sequenceNum, int protocolID, CMessage.EOption option, byte[] body, int? announcedLength = null)
    {
        var bytes = new byte[CMessage.WIRE_HEADER_SIZE + body.Length];
        BinaryPrimitives.WriteInt64LittleEndian(bytes, sequenceNum);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), protocolID);
        bytes[12] = (byte)option;
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(13), announcedLength ?? body.Length);
        body.CopyTo(bytes, CMessage.WIRE_HEADER_SIZE);
        return bytes;
    }

    /// <summary>
    /// Not a zlib stream: the low four bits of the first byte would have to be 8 for deflate, and
    /// here they are 1.
    /// </summary>
    private static readonly byte[] s_Garbage = { 1, 2, 3, 4, 5, 6, 7 };

    /// <summary>
    /// The text names the case in failure messages, the action sends the bad frame, and the last
    /// two give the exact exception type and the start of its message. The two cap cases compress
    /// one byte more than the allowed body, so the frame itself is small and only inflating it
    /// crosses the limit.
    /// </summary>
    public static TheoryData<string, Action<GameSession>, Type, string> BadFrames => new()
    {
        { "shorter than its header", s => s.SendRaw(new byte[5]), typeof(InvalidDataException), "Frame of 5 bytes is shorter than its 17-byte header" },
        { "length beyond the bytes that follow", s => s.SendRaw(Frame(CMessage.NEVER_NUMBERED, 202, 0, new byte[10], 100)), typeof(InvalidDataException), "Frame body length 100 exceeds the 10 bytes" },
        { "unknown system id", s => s.SendRaw(Frame(CMessage.NEVER_NUMBERED, 150, 0, Array.Empty<byte>())), typeof(InvalidOperationException), "Invalid Protocol : 150" },
        { "system body that does not decrypt", s => s.SendRaw(Frame(CMessage.NEVER_NUMBERED, 201, CMessage.EOption.Encrypt, s_Garbage)), typeof(CryptographicException), "Failed to Decrypt Data: msg=" },
        { "system body that does not inflate", s => s.SendRaw(Frame(CMessage.NEVER_NUMBERED, 202, CMessage.EOption.Compress, s_Garbage)), typeof(InvalidDataException), "The zlib stream is damaged: " },
        { "system body cut short", s => s.SendRaw(Frame(CMessage.NEVER_NUMBERED, 202, 0, new byte[] { 0, 1, 2 })), typeof(SerializationException), "Failed to deserialize: CPData_Pong." },
        { "bulk body that does not inflate", s => s.SendCrafted(BulkProtocol.NotifyMessages, CMessage.EOption.Compress, s_Garbage), typeof(InvalidDataException), "The zlib stream is damaged: " },
        { "encrypted bulk body", s => s.SendCrafted(BulkProtocol.NotifyMessages, CMessage.EOption.Encrypt, new byte[16]), typeof(InvalidOperationException), "Failed Message to ProtocolData - Invalid SecretKey" },
        { "bulk body that inflates past the cap", s => s.SendCrafted(BulkProtocol.NotifyMessages, CMessage.EOption.Compress, CCompressor.Compress(new byte[ConnectionHarness.MaxMessageBodySize + 1])), typeof(InvalidDataException), $"Inflated data exceeds {ConnectionHarness.MaxMessageBodySize} bytes" },
        { "pong that inflates past the cap", s => s.SendRaw(Frame(CMessage.NEVER_NUMBERED, 202, CMessage.EOption.Compress, CCompressor.Compress(new byte[ConnectionHarness.MaxMessageBodySize + 1]))), typeof(InvalidDataException), $"Inflated data exceeds {ConnectionHarness.MaxMessageBodySize} bytes" },
    };

    [Theory]
    [MemberData(nameof(BadFrames))]
    public async Task BadFrame_FromServer_ReportedAndTheConnectionGoesOn(string what, Action<GameSession> send, Type type, string expected)
    {
        await using var harness = await ConnectionHarness.StartAsync();
        await harness.ConnectAsync();
        var session = harness.Session;

        send(session);
        await harness.PumpUntilAsync(() => !harness.Exceptions.IsEmpty, what);
        // A good frame after the bad one shows that receiving was neither stopped nor left waiting
        // for the bad frame.
        session.Send(new CTestNumber { Index = 7 });
        await harness.PumpUntilAsync(() => harness.Received.Count == 1, "the next frame");

        var failure = Assert.Single(harness.Exceptions);
        // Compares the exact type, so a subclass fails as well, and puts the case and the whole
        // exception in the message.
        Assert.True(failure.GetType() == type, $"{what}: {failure}");
        Assert.StartsWith(expected, failure.Message);
        Assert.Equal(CNetClient.EState.Connected, harness.Client.State);
        Assert.Equal(7, Assert.Single(harness.ReceivedRecords<CTestNumber>()).Index);
    }

    [Fact]
    public async Task WebSocketMessage_LongerThanAnyBody_ClosesTheSocketAndTheSessionResumes()
    {
        await using var harness = await ConnectionHarness.StartAsync();
        await harness.ConnectAsync();
        int cap = CProtocolConstants.MaxMessageSize(ConnectionHarness.MaxMessageBodySize);

        // One byte over the cap is the smallest message that must be refused.
        harness.Session.SendRaw(new byte[cap + 1]);
        await harness.PumpUntilAsync(() => harness.Events.Contains("Online"), "the resumed session");
        harness.Session.Send(new CTestNumber { Index = 7 });
        await harness.PumpUntilAsync(() => harness.Received.Count == 1, "the next frame");

        var failure = Assert.Single(harness.Exceptions);
        Assert.Equal((typeof(InvalidDataException), $"WebSocket message exceeds {cap} bytes"), (failure.GetType(), failure.Message));
        // A single Join and no Leave: the client came back to its session instead of starting a
        // new one.
        Assert.Equal(["Join", "Offline", "Online"], harness.Events);
    }

    /// <summary>
    /// With nothing released yet and a limit of 4, frame 5 is the first one too far ahead. Of the
    /// ten frames sent, 1 is removed by hand and 2 to 4 are held and acknowledged, which leaves 5
    /// to 10, six frames, in the server's table.
    /// </summary>
    [Fact]
    public async Task PendingReceive_PredecessorNeverArrives_BoundedAndReportedOnce()
    {
        await using var harness = await ConnectionHarness.StartAsync();
        await harness.ConnectAsync();
        harness.Client.MaxPendingRecvCount = 4;
        var session = harness.Session;
        // Frame 1 is lost for good: the server stops resending it, as if it had been acknowledged.
        harness.GameServer.Faults.DropNextOutgoing(1);
        session.Send(new CTestNumber { Index = 1 });
        session.Processor._RemoveSendingMessage(1);

        for (int i = 2; i <= 10; i++)
            session.Send(new CTestNumber { Index = i });
        await harness.PumpUntilAsync(() => !harness.Exceptions.IsEmpty, "the overflow report");
        // Keeps pumping after the first report, so that a second report for the same stall would
        // be caught by Assert.Single.
        await harness.PumpForAsync(TimeSpan.FromMilliseconds(1500));

        // Only frames up to 4 ahead of the last released one are kept: 2, 3 and 4 wait for the lost 1.
        Assert.Equal(3, harness.Client.PendingRecvMessageCount);
        Assert.Empty(harness.Received);
        Assert.Equal("Exceed Pending Recv Messages - LastHandled(0) Recved(5) Max(4)", Assert.Single(harness.Exceptions).Message);
        // Frames beyond the bound were not acknowledged, so the server still holds them for resending.
        Assert.Equal(6, session.Processor.SendingMessageCount);
    }

    /// <summary>
    /// Here frame 1 stays in the server's sending table and is resent. Its arrival releases the
    /// held frames, which moves the window on, so frames refused earlier can be taken when they
    /// come again.
    /// </summary>
    [Fact]
    public async Task PendingReceive_BeyondBoundUntilPredecessorResent_AllDeliveredOnceInOrder()
    {
        await using var harness = await ConnectionHarness.StartAsync();
        await harness.ConnectAsync();
        harness.Client.MaxPendingRecvCount = 4;
        harness.GameServer.Faults.DropNextOutgoing(1);

        for (int i = 1; i <= 10; i++)
            harness.Session.Send(new CTestNumber { Index = i });
        await harness.PumpUntilAsync(() => harness.Received.Count == 10, "all ten");

        Assert.Equal(Enumerable.Range(1, 10), harness.ReceivedNumbers());
        // Each stall is reported once, when release is stuck at a new position.
        Assert.StartsWith("Exceed Pending Recv Messages - LastHandled(0)", harness.Exceptions.First().Message);
        // The number of reports is left open, since it depends on how resends and releases fall in
        // time.
        Assert.All(harness.Exceptions, x => Assert.StartsWith("Exceed Pending Recv Messages", x.Message));
    }
}

/*
 * Checks delivery of numbered frames between client and local server: encoding, acknowledgement,
 * resending, ordering and bulk packing. Faults on the server drop or reorder chosen frames, and
 * the tests then compare what each side handled with what was sent. The client works only while it
 * is pumped, so sends are followed by a wait on a condition; where duplicates matter, extra
 * pumping gives them time to appear.
 */
using System.Collections.Concurrent;
using GolfGame.LocalServer.GameServer;
using GolfGame.Net.Tests.Connection.Support;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Connection.EndToEnd;

[Collection(RegistryCollection.Name)]
public class DeliveryTests
{
    private static CTestNumber Number(int index) => new() { Index = index, Payload = $"n{index}" };


    [Fact]
    public async Task ContentFrame_EachWay_TravelsCompressedAndEncrypted()
    {
        await using var harness = await ConnectionHarness.StartAsync();
        // Filled by the server's handler and read by the test, hence a concurrent collection.
        var serverSide = new ConcurrentQueue<(CMessage.EOption Option, string? Text)>();
        harness.GameServer.Handlers.Unhandled = (session, frame) =>
        {
            var message = (CMessage)frame;
            // Taken before Decode, so the record shows the option as the frame arrived, whatever
            // decoding does to the message.
            var option = message.Option;
            var request = ServerFrameCodec.Decode<CTestEchoReq>(message, session.SharedKey);
            serverSide.Enqueue((option, request?.Text));
            session.Send(new CTestEchoAck { Text = request?.Text + " back" });
        };
        await harness.ConnectAsync();
        string text = new('x', 2000);

        harness.Client.SendProtocol(new CTestEchoReq { Text = text });
        await harness.PumpUntilAsync(() => harness.Received.Count == 1, "the echo");

        var (option, received) = Assert.Single(serverSide);
        Assert.Equal(CMessage.EOption.Encrypt | CMessage.EOption.Compress, option);
        Assert.Equal(text, received);
        var reply = (CMessage)harness.Received[0];
        Assert.Equal(CMessage.EOption.Encrypt | CMessage.EOption.Compress, reply.Option);
        // Compressed before encryption: 2000 repeated characters shrink well below their length.
        Assert.InRange(reply.Size, CMessage.WIRE_HEADER_SIZE, 200);
        Assert.Equal(text + " back", Assert.Single(harness.ReceivedRecords<CTestEchoAck>()).Text);
        Assert.Empty(harness.UnexpectedExceptions());
    }

    [Fact]
    public async Task Acknowledgement_BothWays_EmptiesBothSendingTables()
    {
        await using var harness = await ConnectionHarness.StartAsync();
        var atServer = harness.RecordServerNumbers();
        await harness.ConnectAsync();

        harness.Client.SendProtocol(Number(1));
        harness.Session.Send(Number(2));
        await harness.PumpUntilAsync(() => atServer.Count == 1 && harness.Received.Count == 1, "both frames");
        // A separate wait, because a frame can be handled before its acknowledgement has reached
        // the sender.
        await harness.PumpUntilAsync(() => harness.Client.SendingMessageCount == 0 && harness.Session.Processor.SendingMessageCount == 0, "both acknowledged");

        // Each direction counts its own frames from 1, and the acknowledgements used no number, or
        // the client's count would be above 1.
        Assert.Equal((1L, 1L), (harness.Client.LatestSendingSequenceNum, harness.Client.LastHandledRecvSequenceNum));
    }

    [Fact]
    public async Task DroppedFrame_ClientToServer_ResentAndHandledOnce()
    {
        await using var harness = await ConnectionHarness.StartAsync();
        var atServer = harness.RecordServerNumbers();
        await harness.ConnectAsync();
        // Set only after connecting, so that the fault hits a content frame and not the handshake.
        harness.GameServer.Faults.DropNextIncoming(1);

        harness.Client.SendProtocol(Number(1));
        // Puts frame 1 on the wire before 2 is queued, so the drop takes frame 1 alone.
        harness.Client.Update();
        harness.Client.SendProtocol(Number(2));
        await harness.PumpUntilAsync(() => atServer.Count == 2 && harness.Client.SendingMessageCount == 0, "the resend");
        // Time for a late duplicate to arrive; without it a frame handled twice could go
        // unnoticed.
        await harness.PumpForAsync(TimeSpan.FromMilliseconds(300));

        Assert.Equal(new[] { 1, 2 }, atServer);
        // Proves that the fault really struck, so the result comes from a resend and not from
        // undisturbed delivery.
        Assert.Equal(1, harness.GameServer.Faults.DroppedCount);
    }

    [Fact]
    public async Task DroppedFrame_ServerToClient_ResentAndDeliveredOnceInOrder()
    {
        await using var harness = await ConnectionHarness.StartAsync();
        await harness.ConnectAsync();
        harness.GameServer.Faults.DropNextOutgoing(1);

        for (int i = 1; i <= 3; i++)
            harness.Session.Send(Number(i));
        // 2 and 3 arrive first and wait for the resent 1.
        await harness.PumpUntilAsync(() => harness.Client.PendingRecvMessageCount == 2, "2 and 3 held");
        // Held frames must not reach the receiver before the missing one, even though they have
        // already arrived.
        Assert.Empty(harness.Received);
        await harness.PumpUntilAsync(() => harness.Received.Count == 3, "the resend");
        await harness.PumpForAsync(TimeSpan.FromMilliseconds(300));

        Assert.Equal(new[] { 1, 2, 3 }, harness.ReceivedNumbers());
    }

    [Fact]
    public async Task OutOfOrderFrames_ServerToClient_ReleasedInOrder()
    {
        await using var harness = await ConnectionHarness.StartAsync();
        await harness.ConnectAsync();
        harness.Session.Send(Number(1));
        // Frame 1 must be through before the fault is set, or it would be the one reordered.
        await harness.PumpUntilAsync(() => harness.Received.Count == 1, "frame 1");
        // On the wire: 1, 3, 2.
        harness.GameServer.Faults.ReorderNextOutgoing(1);

        harness.Session.Send(Number(2));
        harness.Session.Send(Number(3));
        await harness.PumpUntilAsync(() => harness.Received.Count == 3, "frames 2 and 3");

        Assert.Equal(new[] { 1, 2, 3 }, harness.ReceivedNumbers());
        // Frame 3 was held until 2 came; nothing may stay behind after the release.
        Assert.Equal(0, harness.Client.PendingRecvMessageCount);
    }

    [Fact]
    public async Task BulkMessages_EachWay_UnpackedInOrder()
    {
        await using var harness = await ConnectionHarness.StartAsync(o => o.EnableBulkSend = true);
        var atServer = harness.RecordServerNumbers();
        await harness.ConnectAsync();

        harness.Session.SendBulk(Enumerable.Range(1, 5).Select(Number));
        // The cast gives a List of the base type, as List<T> is not covariant.
        harness.Client.SendProtocol(Enumerable.Range(1, 5).Select(i => (CProtocolData)Number(i)).ToList());
        await harness.PumpUntilAsync(() => harness.Received.Count == 5 && atServer.Count == 5, "both bulks");

        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, harness.ReceivedNumbers());
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, atServer);
        // One numbered frame each way carried all five.
        Assert.Equal((1L, 1L), (harness.Client.LatestSendingSequenceNum, harness.Client.LastHandledRecvSequenceNum));
    }

    /// <summary>
    /// One Update is measured before any pumping. In bulk mode a third 3000-byte payload would make
    /// 9000 bytes, above 8192, so 25 frames form 12 pairs and one single: 13 numbered frames.
    /// Otherwise 20 go out at once and the other 5 follow in later updates, while the test waits.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task SendStep_ManyQueuedFrames_AllArriveInOrder(bool enableBulkSend)
    {
        await using var harness = await ConnectionHarness.StartAsync(o => o.EnableBulkSend = enableBulkSend);
        var atServer = harness.RecordServerNumbers();
        await harness.ConnectAsync();
        string payload = new('p', 3000);

        for (int i = 1; i <= 25; i++)
            harness.Client.SendProtocol(new CTestNumber { Index = i, Payload = payload });
        // Exactly one update, since each further one could send more and raise the number checked
        // next.
        harness.Client.Update();
        // Without bulk sending one update sends at most 20 frames; with it, 8 KiB bulks of two 3000-byte frames.
        Assert.Equal(enableBulkSend ? 13 : 20, harness.Client.LatestSendingSequenceNum);
        await harness.PumpUntilAsync(() => atServer.Count == 25, "all frames");

        // Compares the whole sequence, so a lost, repeated or swapped frame fails in either mode.
        Assert.Equal(Enumerable.Range(1, 25), atServer);
    }
}

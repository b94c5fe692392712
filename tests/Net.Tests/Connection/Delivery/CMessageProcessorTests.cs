/*
 * Exercises CMessageProcessor, which numbers outgoing content frames, resends them until they are
 * acknowledged and releases incoming frames in order. Each test gets a fresh processor and a fake
 * clock, because xUnit creates a new instance per test, and time moves only when a test advances
 * the clock. Sent frames stay in the sending table until _RemoveSendingMessage takes them out;
 * _CheckSendingMessages returns those that are due or reports that the resend limit is used up.
 * Arriving frames pass through _ProcessableRecvMessages, which keeps early ones within a bounded
 * window.
 */
using GolfGame.Net.Tests.Connection.Support;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Connection.Delivery;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel, which matters because the
/// constructor initialises the registry through a static call.
/// </summary>
[Collection(RegistryCollection.Name)]
public class CMessageProcessorTests
{
    private const EProtocolID CONTENT_ID = TestProtocol.Number;

    private readonly FakeNetClock m_Clock = new();
    private readonly CMessageProcessor m_Processor;

    public CMessageProcessorTests()
    {
        TestRegistry.EnsureInitialized();
        m_Processor = new CMessageProcessor(m_Clock);
    }

    /// <summary>
    /// Stands for a frame from the other side: its number is set by the test, not assigned by the
    /// processor.
    /// </summary>
    private static CMessage Numbered(long sequenceNum)
    {
        var frame = new CMessage(CONTENT_ID);
        frame.SetSequenceNum(sequenceNum);
        return frame;
    }

    /// <summary>
    /// The processor assigns the sequence number while adding the frame, so callers can read it
    /// from the returned frame.
    /// </summary>
    private CMessage Sent()
    {
        var frame = new CMessage(CONTENT_ID);
        m_Processor._AddSendingMessage(frame);
        return frame;
    }

    [Fact]
    public void AddSendingMessage_ContentAndSystemFrames_NumbersOnlyContentFromOne()
    {
        var first = Sent();
        // The ping goes between two content frames to show that it neither uses up a number nor
        // enters the sending table: the second content frame still gets 2, and the count is 2.
        var ping = new CMessage((EProtocolID)102);
        m_Processor._AddSendingMessage(ping);
        var second = Sent();

        Assert.Equal(1, first.SequenceNum);
        Assert.Equal(2, second.SequenceNum);
        Assert.Equal(CProtocolConstants.UNNUMBERED_SEQUENCE_NUM, ping.SequenceNum);
        Assert.Equal(2, m_Processor.SendingMessageCount);

        // Removal is by number and reports whether something was removed, so a repeated or unknown
        // acknowledgement is harmless and gives false.
        Assert.True(m_Processor._RemoveSendingMessage(1));
        Assert.False(m_Processor._RemoveSendingMessage(1));
        Assert.False(m_Processor._RemoveSendingMessage(99));
        Assert.Equal(1, m_Processor.SendingMessageCount);
    }

    public static TheoryData<long[], string[]> ArrivalOrders => new()
    {
        // Arrival order -> what each arrival releases.
        { new long[] { 1, 3, 2 }, new[] { "1", "", "2,3" } },
        { new long[] { 1, 2, 2 }, new[] { "1", "2", "" } },
        { new long[] { 3, 2, 4, 1 }, new[] { "", "", "", "1,2,3,4" } },
        { new long[] { 2, 2, 1 }, new[] { "", "", "1,2" } },
        { new long[] { 0 }, new[] { "" } },
        { new long[] { 1, 1 }, new[] { "1", "" } },
    };

    [Theory]
    [MemberData(nameof(ArrivalOrders))]
    public void ProcessableRecvMessages_ArrivalOrder_ReleasesEachOnceInOrder(long[] arrivals, string[] released)
    {
        for (int i = 0; i < arrivals.Length; i++)
        {
            var result = m_Processor._ProcessableRecvMessages(Numbered(arrivals[i]));
            Assert.Equal(released[i], string.Join(",", result.Select(x => x.SequenceNum)));
        }
        // Duplicates must leave nothing behind. With arrivals 2, 2, 1 the early frame is held
        // once, and frame 1 then releases "1,2" and empties the table.
        Assert.Equal(0, m_Processor.PendingRecvMessageCount);
    }

    [Fact]
    public void ProcessableRecvMessages_UnnumberedFrame_ReleasedAtOnceWithoutMovingPosition()
    {
        m_Processor._ProcessableRecvMessages(Numbered(1));
        var unnumbered = new CMessage(TestProtocol.Unnumbered);

        var result = m_Processor._ProcessableRecvMessages(unnumbered);

        Assert.Same(unnumbered, Assert.Single(result));
        Assert.Equal(1, m_Processor.LastHandledRecvSequenceNum);
    }

    [Fact]
    public void CheckRecvWindow_FrameBeyondBound_DroppedAndReportedOncePerStall()
    {
        m_Processor.MaxPendingRecvCount = 3;

        // The last acceptable number is the last handled number plus the bound: 0 + 3 = 3. Frame 4
        // starts the stall and is reported, and frame 5 is dropped silently. Once frame 1 is
        // handled the limit becomes 4.
        Assert.Equal(ERecvWindowCheck.Accept, m_Processor._CheckRecvWindow(3));
        Assert.Equal(ERecvWindowCheck.DropAndReport, m_Processor._CheckRecvWindow(4));
        Assert.Equal(ERecvWindowCheck.Drop, m_Processor._CheckRecvWindow(5));

        // Release moves on: the bound moves with it, and a new stall is reported again.
        m_Processor._ProcessableRecvMessages(Numbered(1));
        Assert.Equal(ERecvWindowCheck.Accept, m_Processor._CheckRecvWindow(4));
        Assert.Equal(ERecvWindowCheck.DropAndReport, m_Processor._CheckRecvWindow(5));
    }

    [Fact]
    public void ProcessableRecvMessages_FrameBeyondBound_NotKept()
    {
        m_Processor.MaxPendingRecvCount = 2;

        // Number 3 lies past 0 + 2, so the processor refuses it even when _CheckRecvWindow was not
        // called first.
        m_Processor._ProcessableRecvMessages(Numbered(3));

        Assert.Equal(0, m_Processor.PendingRecvMessageCount);
    }

    [Fact]
    public void CheckSendingMessages_NeverAcknowledged_ResendsWithGrowingGapsThenForcesOffline()
    {
        m_Processor._SetMaxReSendCnt(5);
        Sent();
        var start = m_Clock.UtcNow;
        var resendTimes = new List<double>();
        // A negative value means offline has not been forced yet; it keeps the loop going, up to
        // 300 steps, or 30 simulated seconds.
        double offlineAt = -1;

        // Update at 100 ms steps, as a frame loop would.
        for (int step = 0; step < 300 && offlineAt < 0; step++)
        {
            var resend = new List<IMessage>();
            m_Processor._CheckSendingMessages(resend, out bool offline, out var exceedId);
            double t = (m_Clock.UtcNow - start).TotalSeconds;
            if (offline)
            {
                // The check that forces offline names the protocol of the frame that ran out and
                // hands back nothing to resend.
                Assert.Equal(CONTENT_ID, exceedId);
                Assert.Empty(resend);
                offlineAt = t;
            }
            resendTimes.AddRange(resend.Select(_ => t));
            m_Clock.Advance(TimeSpan.FromMilliseconds(100));
        }

        Assert.Equal(5, resendTimes.Count);
        Assert.InRange(resendTimes[0], 0.5, 1.5);
        // Gap i lies between i and i + 1 seconds, so with five resends the gaps start at 1, 2, 3
        // and 4 seconds. The tiny allowance absorbs floating-point error from subtracting times.
        for (int i = 1; i < resendTimes.Count; i++)
            Assert.InRange(resendTimes[i] - resendTimes[i - 1], i, i + 1.0 + 1e-9);
        // Offline follows the last resend by at most about 2 seconds; the growing gap does not
        // apply to this final wait.
        Assert.InRange(offlineAt - resendTimes[^1], 0.9, 2.0 + 1e-9);
    }

    [Fact]
    public void CheckSendingMessages_ForcedOffline_RestartsEverySchedule()
    {
        m_Processor._SetMaxReSendCnt(5);
        Sent();
        bool offline = false;
        for (int i = 0; i < 40 && !offline; i++)
        {
            // The clock also advances after the check that reports offline, so two seconds in all
            // pass before the next check.
            m_Processor._CheckSendingMessages(new List<IMessage>(), out offline, out _);
            m_Clock.Advance(TimeSpan.FromSeconds(1));
        }
        Assert.True(offline);

        // Schedules restart: after the next interval the frame is resent again, not forced offline at once.
        m_Clock.Advance(TimeSpan.FromSeconds(1));
        var resend = new List<IMessage>();
        m_Processor._CheckSendingMessages(resend, out offline, out _);
        Assert.False(offline);
        Assert.Single(resend);
    }

    [Fact]
    public void CheckSendingMessages_AcknowledgedFrame_NotResent()
    {
        var frame = Sent();
        Sent();
        m_Processor._RemoveSendingMessage(frame.SequenceNum);
        m_Clock.Advance(TimeSpan.FromSeconds(1));

        var resend = new List<IMessage>();
        m_Processor._CheckSendingMessages(resend, out _, out _);

        // Both frames were due after a second, so getting only number 2 shows that acknowledging
        // the first cancelled its resends.
        Assert.Equal(2, Assert.Single(resend).SequenceNum);
    }

    /// <summary>
    /// Values below 5 are raised to 5 and values above 255 are cut to 255.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(5, 5)]
    [InlineData(7, 7)]
    [InlineData(1000, 255)]
    public void SetMaxReSendCnt_ServerValue_ClampedToCountRange(int server, int expected)
    {
        m_Processor._SetMaxReSendCnt(server);
        Assert.Equal(expected, m_Processor.MaxReSendCnt);
    }

    [Fact]
    public void ProcessablePendingSendMessages_25Held_TakesTwentyThenFiveInOrder()
    {
        var frames = Enumerable.Range(0, 25).Select(_ => new CMessage(CONTENT_ID)).ToList();
        frames.ForEach(m_Processor._AddPendingSendMessage);

        // Each call removes what it returns, at most 20 frames, so a caller must keep calling
        // until the result is empty to drain the table.
        var first = m_Processor._ProcessablePendingSendMessages();
        var second = m_Processor._ProcessablePendingSendMessages();

        Assert.Equal(frames.Take(20), first);
        Assert.Equal(frames.Skip(20), second);
        Assert.Empty(m_Processor._ProcessablePendingSendMessages());
    }

    [Fact]
    public void Reset_AfterTraffic_EmptiesTablesRestartsNumberingKeepsLimit()
    {
        m_Processor._SetMaxReSendCnt(9);
        Sent();
        m_Processor._ProcessableRecvMessages(Numbered(1));
        // Number 2 is missing, so frame 3 waits in the receive table and the reset has something
        // to clear there.
        m_Processor._ProcessableRecvMessages(Numbered(3));
        m_Processor._AddPendingSendMessage(new CMessage(CONTENT_ID));

        m_Processor._Reset();

        Assert.Equal((0, 0, 0, 0L, 0L), (m_Processor.SendingMessageCount, m_Processor.PendingRecvMessageCount,
            m_Processor.PendingSendMessageCount, m_Processor.LatestSendingSequenceNum, m_Processor.LastHandledRecvSequenceNum));
        // The resend limit survives a reset, unlike the tables and both sequence positions.
        Assert.Equal(9, m_Processor.MaxReSendCnt);
        Assert.Equal(1, Sent().SequenceNum);
    }

    [Fact]
    public void TakeUndeliveredMessages_SentAndHeld_ReturnsContentInOrderAndResets()
    {
        var a = Sent();
        var b = Sent();
        var c = Sent();
        m_Processor._RemoveSendingMessage(b.SequenceNum);
        var held = new CMessage(CONTENT_ID);
        // A held frame that is not content: it is left out of the result, yet the held table still
        // ends up empty.
        m_Processor._AddPendingSendMessage(new CMessage((EProtocolID)101));
        m_Processor._AddPendingSendMessage(held);

        var undelivered = m_Processor._TakeUndeliveredMessages();

        // Unacknowledged sent frames come first in number order, then held ones. The acknowledged
        // b is absent, and numbering starts over, so the returned frames need new numbers if sent
        // again.
        Assert.Equal(new IMessage[] { a, c, held }, undelivered);
        Assert.Equal(0, m_Processor.SendingMessageCount + m_Processor.PendingSendMessageCount);
        Assert.Equal(0, m_Processor.LatestSendingSequenceNum);
    }

    [Fact]
    public void RestartSendingMessages_AfterResends_ReturnsAllInOrderWithFreshSchedules()
    {
        var a = Sent();
        var b = Sent();
        m_Clock.Advance(TimeSpan.FromSeconds(1));
        // A second is enough for a first resend, so this check uses one up for each frame and
        // gives the restart progress to clear.
        m_Processor._CheckSendingMessages(new List<IMessage>(), out _, out _);

        var restarted = m_Processor._RestartSendingMessages();

        Assert.Equal(new IMessage[] { a, b }, restarted);
        // Fresh schedules: nothing is due before the first-resend delay.
        m_Clock.Advance(TimeSpan.FromSeconds(1));
        var resend = new List<IMessage>();
        m_Processor._CheckSendingMessages(resend, out bool offline, out _);
        Assert.False(offline);
        Assert.Equal(2, resend.Count);
    }
}

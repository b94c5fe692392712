using GolfGame.Net.Tests.Connection.Support;

namespace GolfGame.Net.Tests.Regression;

/// <summary>
/// A receive handler is game code and may take its time; the frames that arrive meanwhile must still be taken in and
/// acknowledged by the socket thread, or the server resends them for as long as the handler runs.
/// </summary>
[Collection(RegistryCollection.Name)]
public class ReceiveHandlerLockTests
{
    [Fact]
    public async Task ReceiveHandler_WhileItRuns_FramesArrivingMeanwhileAreAcknowledged()
    {
        await using var harness = await ConnectionHarness.StartAsync();
        await harness.ConnectAsync();
        var session = harness.Session;
        bool acknowledgedDuringHandler = false;
        harness.Client.RecvMessageHandler = frame =>
        {
            harness.Received.Add(frame);
            if (harness.Received.Count != 1)
                return;
            session.Send(new CTestNumber { Index = 2 });
            // The handler holds the main thread until the server has the second frame's acknowledgement, or gives up.
            acknowledgedDuringHandler = SpinWait.SpinUntil(() => session.Processor.SendingMessageCount == 0, TimeSpan.FromSeconds(5));
        };

        session.Send(new CTestNumber { Index = 1 });
        await harness.PumpUntilAsync(() => harness.Received.Count == 2, "both frames");

        Assert.True(acknowledgedDuringHandler, "the frame that arrived while the handler ran waited for it to return");
        Assert.Equal([1, 2], harness.ReceivedNumbers());
        Assert.Empty(harness.UnexpectedExceptions());
    }
}

using System.Collections.Concurrent;
using GolfGame.Net.Tests.Connection.Support;
using VORN.Engine.NetClient;

namespace GolfGame.Net.Tests.Connection.EndToEnd;

[Collection(RegistryCollection.Name)]
public class StressTests
{
    private const int COUNT = 10_000;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task TenThousandFramesEachWay_RandomDrops_EachArrivesOnceInOrder(bool enableBulkSend)
    {
        await using var harness = await ConnectionHarness.StartAsync(o => o.EnableBulkSend = enableBulkSend);
        var atServer = new ConcurrentQueue<int>();
        harness.GameServer.Handlers.Register<CTestNumber>(TestProtocol.Number, (_, record) => atServer.Enqueue(record!.Index));
        await harness.ConnectAsync();
        // Game frames and acknowledgements are lost both ways, so resends and duplicates both happen.
        harness.GameServer.Faults.SetRandomDrops(0.02, 0.02, seed: 7);
        var session = harness.Session;

        var serverSends = Task.Run(() =>
        {
            for (int i = 1; i <= COUNT; i++)
                session.Send(new CTestNumber { Index = i });
        });
        for (int i = 1; i <= COUNT; i++)
        {
            harness.Client.SendProtocol(new CTestNumber { Index = i });
            // A frame loop sends a few hundred frames per frame at most.
            if (i % 250 == 0)
                harness.Client.Update();
        }
        await serverSends;
        await harness.PumpUntilAsync(() => atServer.Count >= COUNT && harness.Received.Count >= COUNT, "every frame both ways", timeout: TimeSpan.FromSeconds(120));
        await harness.PumpForAsync(TimeSpan.FromMilliseconds(200));

        Assert.Equal(Enumerable.Range(1, COUNT), atServer);
        Assert.Equal(Enumerable.Range(1, COUNT), harness.ReceivedRecords<CTestNumber>().Select(x => x.Index));
        Assert.True(harness.GameServer.Faults.DroppedCount > 100, $"only {harness.GameServer.Faults.DroppedCount} drops");
        Assert.Equal(CNetClient.EState.Connected, harness.Client.State);
        // The server sends all ten thousand at once, so a lost early frame may push the rest past the client's bound;
        // those are reported and taken again when resent.
        Assert.All(harness.UnexpectedExceptions(), x => Assert.StartsWith("Exceed Pending Recv Messages", x.Message));
    }
}

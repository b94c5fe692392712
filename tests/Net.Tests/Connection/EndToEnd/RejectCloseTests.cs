/*
 * Checks the deliberate ends of a connection: a reject by the server, a close by the client, and a
 * fresh connect after a close. The tests run on the device clock and pump client updates, since
 * state changes and most events surface there and their order is what is compared.
 */
using GolfGame.Net.Tests.Connection.Support;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Connection.EndToEnd;

[Collection(RegistryCollection.Name)]
public class RejectCloseTests
{
    [Fact]
    public async Task Reject_ByServer_RaisesRejectThenLeaveThenClosed()
    {
        await using var harness = await ConnectionHarness.StartAsync();
        await harness.ConnectAsync();

        harness.Session.Reject();
        await harness.PumpUntilAsync(() => harness.Events.Contains("Leave"), "left");
        Assert.Equal(CNetClient.EState.Rejected, harness.Client.State);
        // The update that raises Leave still ends in Rejected; one more is needed to reach Closed.
        harness.Client.Update();

        Assert.Equal(new[] { "Join", "Reject", "Leave" }, harness.Events);
        Assert.Equal((CNetClient.EState.Closed, EPeerID.None), (harness.Client.State, harness.Client.PeerID));
        Assert.Empty(harness.GameServer.Sessions);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Close_Connected_LeavesOnceAndEndsTheSocket(bool isImmediately)
    {
        await using var harness = await ConnectionHarness.StartAsync();
        await harness.ConnectAsync();
        var session = harness.Session;

        harness.Client.Close(isImmediately);
        // An immediate close raises Leave inside the call itself, while the other form leaves it
        // to a later update.
        Assert.Equal(isImmediately ? new[] { "Join", "Leave" } : new[] { "Join" }, harness.Events);
        await harness.PumpUntilAsync(() => harness.Client.State == CNetClient.EState.Closed && !session.IsConnected, "closed");
        // Closing again must be harmless: the event list below still holds a single Leave.
        harness.Client.Close(isImmediately);
        harness.Client.Update();

        Assert.Equal(new[] { "Join", "Leave" }, harness.Events);
        Assert.Equal(string.Empty, harness.Client.SessionID);
        Assert.Empty(harness.UnexpectedExceptions());
    }

    [Fact]
    public async Task Connect_AfterClose_StartsANewSessionWithNewKeys()
    {
        await using var harness = await ConnectionHarness.StartAsync();
        await harness.ConnectAsync();
        var firstKey = harness.Client.CryptoSharedKey;
        // Uses up a sequence number, so the zero checked at the end shows that the new session
        // restarted the numbering.
        harness.Client.SendProtocol(new CTestNumber { Index = 1 });
        harness.Client.Update();
        harness.Client.Close(true);
        harness.Client.Update();

        await harness.ConnectAsync();

        Assert.Equal(new[] { "Join", "Leave", "Join" }, harness.Events);
        Assert.NotEqual(firstKey, harness.Client.CryptoSharedKey);
        Assert.Equal(0, harness.Client.LatestSendingSequenceNum);
    }
}

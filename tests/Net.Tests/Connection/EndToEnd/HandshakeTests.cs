/*
 * Checks the first connection to the local server: what the client takes over on success, and that
 * a refused or damaged reply leaves it without a session until the deadline closes it. The failure
 * tests run on a fake clock, so the deadline comes only when the test advances it, while pumping
 * still takes real time.
 */
using GolfGame.Net.Tests.Connection.Support;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Connection.EndToEnd;

[Collection(RegistryCollection.Name)]
public class HandshakeTests
{
    [Fact]
    public async Task Connect_LocalServer_JoinsWithTheServersSessionAndKey()
    {
        await using var harness = await ConnectionHarness.StartAsync(o => o.MaxProtocolLengthKiB = 16);
        // The default before connecting shows that the 16384 checked later, 16 * 1024, came from
        // the server in the handshake.
        Assert.Equal(CProtocolConstants.DEFAULT_MAX_PROTOCOL_LENGTH, harness.Client.MaxProtocolLength);

        await harness.ConnectAsync();

        var session = harness.Session;
        Assert.Equal(new[] { "Join" }, harness.Events);
        Assert.Equal(session.SessionID, harness.Client.SessionID);
        Assert.Equal(session.PeerID, harness.Client.PeerID);
        Assert.NotEqual(EPeerID.None, harness.Client.PeerID);
        // The 256-bit group gives an AES-192 key, the same on both ends.
        Assert.Equal(24, harness.Client.CryptoSharedKey!.Length);
        Assert.Equal(session.SharedKey, harness.Client.CryptoSharedKey);
        Assert.Equal(16384, harness.Client.MaxProtocolLength);
        Assert.Equal(("127.0.0.1", harness.Server.BaseAddress.Port), (harness.Client.RemoteIP, harness.Client.RemotePort));
        Assert.Empty(harness.UnexpectedExceptions());
    }

    [Fact]
    public async Task Handshake_RefusedByServer_ChangesNothingThenClosesAtDeadline()
    {
        await using var harness = await ConnectionHarness.StartAsync(fakeClock: true);
        // Must be set before Connect, as it applies to the next handshake the server receives.
        harness.GameServer.RefuseNextHandshakes(1);
        harness.Client.Connect(harness.Server.GameServerUri);
        await harness.PumpUntilAsync(() => harness.Client.State == CNetClient.EState.FirstConnect, "handshake sent");
        // Real time for the refusal to arrive and be handled; the fake clock stands still, so the
        // deadline cannot cause a change here.
        await harness.PumpForAsync(TimeSpan.FromMilliseconds(200));
        Assert.Equal(CNetClient.EState.FirstConnect, harness.Client.State);
        Assert.Equal(EPeerID.None, harness.Client.PeerID);

        harness.Clock!.Advance(TimeSpan.FromSeconds(5));
        await harness.PumpUntilAsync(() => harness.Client.State == CNetClient.EState.Closed, "closed");

        // Leave without Join: the player is told of the end although no session ever began.
        Assert.Equal(new[] { "Leave" }, harness.Events);
        Assert.Empty(harness.UnexpectedExceptions());
    }

    [Fact]
    public async Task Handshake_ReplyWithBadKey_ReportedAndClosedCleanlyAtDeadline()
    {
        await using var harness = await ConnectionHarness.StartAsync(fakeClock: true);
        harness.GameServer.AnswerNextHandshakesWithBadKey(1);
        harness.Client.Connect(harness.Server.GameServerUri);

        await harness.PumpUntilAsync(() => !harness.Exceptions.IsEmpty, "the bad key reported");
        var failure = Assert.Single(harness.Exceptions);
        // The message shows the four key bytes and their count; the exception text after them is
        // left unchecked.
        Assert.StartsWith("Invalid public key: 30-03-02-01(4). Exception: ", failure.Message);
        // Nothing of the session was taken in: no peer, no key, no event.
        Assert.Equal((CNetClient.EState.FirstConnect, EPeerID.None, 0), (harness.Client.State, harness.Client.PeerID, harness.Events.Count));
        Assert.Null(harness.Client.CryptoSharedKey);

        // The bad key alone does not close the client; as with a refusal, five seconds on its
        // clock do.
        harness.Clock!.Advance(TimeSpan.FromSeconds(5));
        await harness.PumpUntilAsync(() => harness.Client.State == CNetClient.EState.Closed, "closed");
        Assert.Equal(new[] { "Leave" }, harness.Events);
    }
}

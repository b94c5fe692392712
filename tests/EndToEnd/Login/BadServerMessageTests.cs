/*
 * Sends a connected client one message it cannot handle, then a well-formed money notice, and
 * checks that one exception was collected, the notice was delivered and the connection is still
 * up. The table's rows differ in how the message is bad. A null in the last column means that the
 * failure's text is not compared, just that there is exactly one failure.
 */
using Galloran.Protocol;
using GolfGame.EndToEnd.Tests.Support;
using GolfGame.TestSupport;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;

namespace GolfGame.EndToEnd.Tests.Login;

/// <summary>A server message the client cannot take is reported, and the connection goes on with the next one.</summary>
public class BadServerMessageTests
{
    public static TheoryData<string, EProtocolID, byte[], string?> BadMessages => new()
    {
        { "id without a relay", GS2CProtocol.NotifyMoneyInfo_V2, [0, 1, 0, 0, 0, 0, 0, 0, 0], "Invalid Protocol : 20268" },
        { "id outside the catalogue", (EProtocolID)20400, [0], "Invalid Protocol : 20400" },
        { "known id, body cut short", GS2CProtocol.NotifyMoneyInfo, [0, 1, 2], null },
    };

    [Theory]
    [MemberData(nameof(BadMessages))]
    public async Task BadServerMessage_ReachesTheExceptionHandlerAndTheNextMessageArrives(string name, EProtocolID id, byte[] body, string? message)
    {
        using var data = new TempFolder();
        await using var server = await LoginServer.StartAsync(data.Path);
        using var client = new ClientHarness();
        var coins = new List<long>();
        client.Manager.NotifyMoneyInfoEvent = x => coins.Add(x!.Coin);
        await client.ConnectAsync(server.Host.GameServerUri);
        var session = Assert.Single(server.Host.GameServer.Sessions);

        // The id and the raw bytes are given separately, so the body need not fit the id: the last
        // row sends three bytes under a valid id.
        session.SendCrafted(id, CMessage.EOption.None, body);
        session.Send(new GS2CProtocolData.CNotifyMoneyInfo { Coin = 77 });
        await client.PumpUntilAsync(() => coins.Count > 0, "the next message");

        var failure = Assert.Single(client.Exceptions);
        if (message is not null)
            Assert.Equal(message, failure.Message);
        Assert.Equal([77L], coins);
        Assert.Equal(CNetClient.EState.Connected, client.Manager.NetClientState);
        // The name labels the row in the test results; the discard counts as a use of the
        // parameter.
        _ = name;
    }
}

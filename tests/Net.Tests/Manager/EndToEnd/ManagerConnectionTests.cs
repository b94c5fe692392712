/*
 * Runs the manager over a real client and a local game server, with the test acting as the main
 * thread. Network work goes on in the background, and the harness pumps frames until an awaited
 * entry appears in its log. Each entry ends in "main" if it was raised inside a frame on the
 * pumping thread and in "other" if not, so comparing the log checks both order and thread. The
 * tests share one collection because Initialize replaces the protocol registry they have in
 * common.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Net.Tests.Catalogue;
using GolfGame.Net.Tests.Connection.Support;
using GolfGame.Net.Tests.Manager.Support;

namespace GolfGame.Net.Tests.Manager.EndToEnd;

/// <summary>The network manager against the local game server: connection events, sending, and delivery to the events.</summary>
[Collection(RegistryCollection.Name)]
public class ManagerConnectionTests
{
    [Fact]
    public async Task Manager_SendsALoginAndReceivesReplies_EachDecodedOnTheMainThreadInOrder()
    {
        await using var harness = await ManagerHarness.StartAsync();
        harness.Initialize();
        var match = (GS2CProtocolData.CReadyToStartMatchReq)new RecordFixture().Filled(typeof(GS2CProtocolData.CReadyToStartMatchReq));
        C2GSProtocolData.CLoginReq_v4? request = null;
        // Registered before the client connects, so the login cannot arrive without a handler.
        harness.Server.GameServer.Handlers.Register<C2GSProtocolData.CLoginReq_v4>(C2GSProtocol.LoginReq_v4, (session, req) =>
        {
            request = req;
            // Answers with the PID plus one, so 41 sent and 42 received proves that the server
            // decoded the request and the client decoded the reply.
            session.Send(new GS2CProtocolData.CLoginAck { PID = req!.LoginInfo!.PID + 1, CountryCode = "NZ" });
            // Two records go out in one bulk send and must still raise two separate events, in
            // this order.
            session.SendBulk([new GS2CProtocolData.CNotifyMoneyInfo { Coin = 300 }, new GS2CProtocolData.CNotifyExpInfo { Level = 4 }]);
            session.Send(match);
        });
        GS2CProtocolData.CReadyToStartMatchReq? received = null;
        harness.Manager.LoginAckEvent = x => harness.Record($"LoginAck {x!.PID} {x.CountryCode}");
        harness.Manager.NotifyMoneyInfoEvent = x => harness.Record($"Money {x!.Coin}");
        harness.Manager.NotifyExpInfoEvent = x => harness.Record($"Exp {x!.Level}");
        harness.Manager.ReadyToStartMatchReqEvent = x =>
        {
            received = x;
            harness.Record("ReadyToStartMatch");
        };

        await harness.ConnectAsync();
        harness.Manager.Login_v4(new() { [1000] = 2 }, "push", 41, "key", EPlatform.Guest, "", "tag", "token", "en", "desk", "pc", "hash", true, false, true);
        // Waits for the last message sent. If it were raised off the main thread its entry would
        // end in "other", and the wait would run to its deadline.
        await harness.PumpUntilLoggedAsync("ReadyToStartMatch main");

        Assert.Equal(["Join main", "LoginAck 42 NZ main", "Money 300 main", "Exp 4 main", "ReadyToStartMatch main"], harness.Log);
        StructuralAssert.Equal(match, received);
        var info = request!.LoginInfo!;
        // The build version and store come from the harness's Initialize, the rest from the login
        // arguments.
        Assert.Equal((41, "1.02.03.000004", VORN.Engine.NetworkCommon.EStoreType.Steam, "desk", true, false, true),
            (info.PID, info.BuildVersion, info.StoreType, info.DeviceName, info.IsGDPRUnderAge, info.AllowNightPush, info.IsGooglePC));
        Assert.Equal(new Dictionary<int, int> { [1000] = 2 }, info.ABTestKeys);
    }

    [Fact]
    public async Task Manager_ConnectionLostThenRejected_ReRaisesTheClientsEventsOnTheMainThread()
    {
        await using var harness = await ManagerHarness.StartAsync();
        await harness.ConnectAsync();

        harness.Session.DropConnection();
        await harness.PumpUntilLoggedAsync("Online main");
        // Session insists on exactly one server session, so the reconnection must not have left a
        // second one behind.
        harness.Session.Reject();
        await harness.PumpUntilLoggedAsync("Leave main");

        // Exception entries are filtered out, so the test fixes the order of the connection events
        // and not which failures are reported around them.
        Assert.Equal(["Join main", "Offline main", "Online main", "Reject main", "Leave main"],
            harness.Log.Where(x => !x.StartsWith("Exception", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task Connect_WhileConnected_ClosesAtOnceBeforeTheNewConnectionStarts()
    {
        await using var harness = await ManagerHarness.StartAsync();
        await harness.ConnectAsync();

        harness.Manager.Connect(harness.Server.GameServerUri);
        // Log returns a copy, so this keeps what had happened by the time Connect returned. The
        // leave is marked "other" because it was raised inside that call, outside a frame.
        var afterCall = harness.Log;
        await harness.PumpUntilAsync(() => harness.Log.Count(x => x.StartsWith("Join", StringComparison.Ordinal)) == 2, "second join");

        Assert.Equal(["Join main", "Leave other"], afterCall);
        Assert.Equal("Join main", harness.Log[^1]);
    }
}

using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Net.Tests.Manager.Behavior;
using GolfGame.Net.Tests.Manager.Support;

namespace GolfGame.Net.Tests.Manager.Regression;

/// <summary>
/// A match reply with an address that does not parse must leave the change-server kind alone: a kind left set would
/// make the next real disconnection pass for a server move.
/// </summary>
public class ChangeServerAddressTests : ManagerFixture
{
    [Theory]
    [InlineData(nameof(GS2CProtocolData.CJoinMatchAck), "gs7/ws")]
    [InlineData(nameof(GS2CProtocolData.CAcceptFriendMatchAck), "gs7/ws")]
    [InlineData(nameof(GS2CProtocolData.CAcceptClanMatchAck), "gs7/ws")]
    [InlineData(nameof(GS2CProtocolData.CJoinMatchAck), "http://127.0.0.1:7301/game")]
    [InlineData(nameof(GS2CProtocolData.CJoinMatchAck), "ws:")]
    public void MatchReply_UnusableAddress_ReportsItAndKeepsKindNoneSoTheNextLeaveIsReal(string reply, string address)
    {
        Client.Receive(ServerChangeTests._MatchReply(reply, EErrorCode.SUCCESS, address));
        Manager.Close(true);

        Assert.Equal([$"Exception An occurred exception: Invalid ChangeServerURL - {address}", "Close True", "Leave None"], Client.Log);
    }
}

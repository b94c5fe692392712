using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Match;

public sealed class SetPlayerInfoTests : HostedTest
{
    [Theory]
    [InlineData(EMatchingAIType.None, CommonDefine.AITypes.UserOpponent)]
    [InlineData(EMatchingAIType.Tutorial, CommonDefine.AITypes.UserData)]
    [InlineData(EMatchingAIType.BasedOnMap, CommonDefine.AITypes.UserData)]
    [InlineData(EMatchingAIType.BasedOnPlayerByCeiling, CommonDefine.AITypes.UserData)]
    [InlineData(EMatchingAIType.BasedOnPlayerByFloor, CommonDefine.AITypes.UserData)]
    public void SetPlayerInfo_EveryOpponent_GetsItsOwnTypeNotThePreviousPlayers(EMatchingAIType matching, CommonDefine.AITypes expected)
    {
        GolfNetworkManager.Instance.SetPlayerInfo(matching,
            [new CFieldPlayerInfo { PID = 71, Nickname = "a", MyTurn = 1 }, new CFieldPlayerInfo { PID = 72, Nickname = "b", MyTurn = 2 }], null, null);

        var players = GolfPlayerManager.Instance.Players.ToList();
        Assert.Equal(2, players.Count);
        Assert.All(players, p => Assert.Equal(expected, p.AIType));
    }

    [Fact]
    public void SetPlayerInfo_NoList_RegistersNobody()
    {
        GolfNetworkManager.Instance.SetPlayerInfo(EMatchingAIType.None, null, null, null);

        Assert.Empty(GolfPlayerManager.Instance.Players);
    }
}

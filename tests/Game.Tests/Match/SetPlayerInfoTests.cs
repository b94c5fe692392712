/*
 * Passes field player lists to GolfNetworkManager.SetPlayerInfo and reads the effect from two
 * shared places: the players registered in GolfPlayerManager and the messages kept by
 * ExceptionHandler. The cases cover the AI type, the report of an empty club list, the tee item
 * and a missing list.
 */
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Platform;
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
        // Two players are needed here: a type that held for the first one only would show on the
        // second.
        GolfNetworkManager.Instance.SetPlayerInfo(matching,
            [new CFieldPlayerInfo { PID = 71, Nickname = "a", MyTurn = 1 }, new CFieldPlayerInfo { PID = 72, Nickname = "b", MyTurn = 2 }], null, null);

        var players = GolfPlayerManager.Instance.Players.ToList();
        Assert.Equal(2, players.Count);
        Assert.All(players, p => Assert.Equal(expected, p.AIType));
    }

    [Theory]
    [InlineData(71, true)]
    [InlineData(72, false)]
    public void SetPlayerInfo_EmptyClubList_IsReportedOnlyForTheSignedInPlayer(long signedIn, bool reported)
    {
        // The second row signs in as 99, which matches no player in the list, so player 71's empty
        // club list must go unreported.
        GolfAccountManager.Instance.Save(signedIn == 71 ? 71 : 99, "key");

        GolfNetworkManager.Instance.SetPlayerInfo(EMatchingAIType.None,
            [new CFieldPlayerInfo { PID = 71, Nickname = "a", MyTurn = 1, AttachedClubInfos = [] }], null, null);

        Assert.Equal(reported, ExceptionHandler.SentMessages.Any(m => m.Condition == "SetPlayerInfo Equip Club!!!!!!NULLLLLLL"
            && m.Text == "_PlayerInfo_71_MatchRoomID_0"));
    }

    [Fact]
    public void SetPlayerInfo_EveryPlayer_GetsTheLargestTeeItem()
    {
        GolfNetworkManager.Instance.SetPlayerInfo(EMatchingAIType.None,
            [new CFieldPlayerInfo { PID = 71, Nickname = "a", MyTurn = 1 }, new CFieldPlayerInfo { PID = 72, Nickname = "b", MyTurn = 2 }], null, null);

        // Assert.Single also requires exactly one tee item per player, so adding a second tee
        // would fail here.
        Assert.All(GolfPlayerManager.Instance.Players,
            p => Assert.Equal(int.MaxValue, Assert.Single(p.Equipments[CommonDefine.EquipTypes.Tee]).ItemID));
    }

    [Fact]
    public void SetPlayerInfo_NoList_RegistersNobody()
    {
        // A null list must be accepted without throwing and leave the player list empty.
        GolfNetworkManager.Instance.SetPlayerInfo(EMatchingAIType.None, null, null, null);

        Assert.Empty(GolfPlayerManager.Instance.Players);
    }
}

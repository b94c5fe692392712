using GolfGame.Game.Match;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Match;

// The fee and prize the screens show: a rematch's cost and the server's prize before the stage row's own values; the
// stage an arena map is played under.
public sealed class RoundManagerStageTests : HostedTest
{
    private const int Stage = 1;

    [Theory]
    // stage row, friend match, rematch cost, server prize, where the fee and the prize come from
    [InlineData(false, false, 0, 0, "none", "none")]
    [InlineData(false, false, 70, 90, "rematch", "server")]
    [InlineData(true, false, 0, 0, "stage", "stage")]
    [InlineData(true, true, 0, 0, "friend", "friend")]
    [InlineData(true, true, 70, 0, "rematch", "friend")]
    [InlineData(true, false, 0, 90, "stage", "server")]
    public void StageEntryFeeAndPrize_RematchAndServerValuesComeFirst(bool hasStage, bool friend, int rematchCost, int serverPrize,
        string feeFrom, string prizeFrom)
    {
        SampleRefData.Load();
        var round = RoundManager.Instance;
        var row = DataManager.Instance.GetGolfStageData(Stage)!;
        Assert.NotEqual(row.entryFee, row.friendMatchEntryFee);
        if (hasStage)
            Assert.True(round.SetGolfStage(Stage, false));
        GolfPlayerManager.Instance.m_MatchType = friend ? CommonDefine.MatchTypes.Friend : CommonDefine.MatchTypes.OneVsOne;
        round.m_NextRematchCost = rematchCost;
        round.m_Prize = serverPrize;

        Assert.Equal(feeFrom switch { "rematch" => rematchCost, "stage" => row.entryFee, "friend" => row.friendMatchEntryFee, _ => 0 }, round.StageEntryFee);
        Assert.Equal(prizeFrom switch { "server" => serverPrize, "stage" => row.prize, "friend" => row.friendMatchPrize, _ => 0 }, round.StagePrize);
    }

    [Theory]
    // map | stage it plays under: 1101 is in stage 1's map group; 999 is in no group, so the table's first stage
    [InlineData(1101, 1)]
    [InlineData(1202, 2)]
    [InlineData(999, 1)]
    public void SetArenaGolfMap_KnownMap_SetsItWithItsArenaStageElseTheFirst_AndThatStagesModifiers(int map, int stage)
    {
        SampleRefData.Load();
        var round = RoundManager.Instance;
        // Another stage already current does not stop an arena map, as it stops a match's map.
        Assert.True(round.SetGolfStage(3, false));

        Assert.True(round.SetArenaGolfMap(map));

        Assert.Equal((map, stage), (round.CurrMapID, round.CurrStageID));
        Assert.Same(DataManager.Instance.GetMapSuffix(stage), round.m_CurrStageSuffix);
    }

    [Fact]
    public void SetArenaGolfMap_UnknownMap_RefusesAndLeavesNoEarlierMapToBuild()
    {
        SampleRefData.Load();
        var round = RoundManager.Instance;
        Assert.True(round.SetGolfMap(1, 1101));

        Assert.False(round.SetArenaGolfMap(4242));

        Assert.Null(round.CurrMapData);
    }

    [Fact]
    public void SetArenaGolfMap_NoStageTable_PlaysUnderAnEmptyStageAndModifiers()
    {
        Assert.True(VORN.ReferenceTable.CReferenceManager.Instance.RegistRefMap([new VORN.ReferenceTable.CRefMap { mapID = 1101, mapAssetName = "map_test01" }]));
        var round = RoundManager.Instance;

        Assert.True(round.SetArenaGolfMap(1101));

        Assert.Equal((1101, 0), (round.CurrMapID, round.CurrStageID));
        Assert.NotNull(round.CurrStageData);
        Assert.NotNull(round.m_CurrStageSuffix);
    }
}

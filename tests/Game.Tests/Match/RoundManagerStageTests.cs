using GolfGame.Game.Match;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Match;

// The fee and prize the screens show: a rematch's cost and the server's prize before the stage row's own values.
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
}

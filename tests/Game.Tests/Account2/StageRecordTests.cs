/*
 * Checks how an account keeps the stage records the server sends, and what it then answers: trophy
 * and play totals, the profile card and the signal that a new stage opened. Each test gets its own
 * fixture, since xUnit builds a new instance of the class per test, and feeds the account through
 * SetStageInfos before reading it back. The profile test also fills the fixture's services,
 * because the card joins clan, kingdom and arena data to the records. The unlock test restarts the
 * account to see what was stored.
 */
using Galloran.Protocol;
using Galloran.Shared;

namespace GolfGame.Game.Tests.Account2;

public sealed class StageRecordTests : IDisposable
{
    private readonly DetailFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    /// <summary>
    /// Derives the other counts so that totals are easy to check. Best trophies are one above the
    /// trophies, prize money is 100 per win, and each record adds one hole-in-one and two birdies.
    /// </summary>
    private static CStageRecordInfo Stage(int id, int trophy, int win = 0, int lose = 0, int draw = 0) =>
        new() { StageID = id, Trophy = trophy, BestTrophy = trophy + 1, WinCnt = win, LoseCnt = lose, DrawCnt = draw, HoleInCnt = win, HoleInOneCnt = 1, BirdieCnt = 2, WinPrize = 100L * win };

    [Fact]
    public void BeforeAnyNotice_QueriesAnswerTheirDefaults()
    {
        var account = m_Fixture.Account;

        Assert.Equal((1, 0, 0), (account.MaxUnlockStageID, account.GetStageTotalPlayCount(), account.GetCurStreakCnt));
        Assert.Null(account.GetProfileData());
        Assert.Equal(0, account.GetStagePlayCount(3));
    }

    [Fact]
    public void LaterNotice_Records_MergeByStageInPlace()
    {
        var account = m_Fixture.Account;
        account.SetStageInfos(new GS2CProtocolData.CNotifyStageRecordInfos { MaxUnlockStageID = 2, StageRecordInfos = [Stage(1, 10), Stage(2, 20)] });

        // Stage 5 is new, stage 2 is replaced and stage 1 is left out but must survive. Trophies
        // become 10 + 25 + 50 = 85 and best trophies 11 + 26 + 51 = 88.
        account.SetStageInfos(new GS2CProtocolData.CNotifyStageRecordInfos { MaxUnlockStageID = 5, StreakCnt = -3, StageRecordInfos = [Stage(5, 50), Stage(2, 25, win: 2, lose: 1)] });

        Assert.Equal([10, 25, 50], new[] { 1, 2, 5 }.Select(account.GetStageTrophyCount));
        Assert.Equal(85, account.Trophy);
        Assert.Equal(88, account.BestTrophy);
        Assert.Equal(5, account.MaxUnlockStageID);
        // The notice carried a streak of -3, and a negative streak is answered as 0.
        Assert.Equal(0, account.GetCurStreakCnt);
        Assert.Equal(3, account.GetStagePlayCount(2));
    }

    [Fact]
    public void GetProfileData_RecordsAndManagers_FillTheCard()
    {
        var account = m_Fixture.Account;
        account.Save(42, "key");
        account.SetNick("Ace", 0, null);
        account.SetPlatformInfos([new CInterlockedPlaformInfo { PlatformType = EPlatform.Facebook, PlatformID = "fb-1" }]);
        m_Fixture.Services.ActivatedClan = new CClanInfo { ClanID = 9, Icon = 3, Name = "Birdies" };
        m_Fixture.Services.MyClanMemberInfo = new CClanMemberInfo_V2 { Role = (EClanRoleType)2 };
        m_Fixture.Services.ClanPrevRank = 4;
        m_Fixture.Services.KingdomPrevSeasonHistory = new GS2CProtocolData.CNotifyKingdomPrevSeasonHistoryInfo { IconID = 6, KingdomTotalGames = 11 };
        m_Fixture.Services.ArenaProfile = new GS2CProtocolData.CNotifyArenaProfileInfo { ArenaTotalGames = 12, ArenaHoleOuts = 2 };
        // Games total 3 + 1 on stage 1 and 1 + 2 on stage 2, so 7, with 4 wins and 400 prize
        // money.
        account.SetStageInfos(new GS2CProtocolData.CNotifyStageRecordInfos { BestStreakWinCnt = 4, StreakCnt = -1, StageRecordInfos = [Stage(1, 10, win: 3, lose: 1), Stage(2, 20, win: 1, draw: 2)] });

        var card = account.GetProfileData()!;

        Assert.Equal((42L, "Ace", "fb-1", 4, 0), (card.PID, card.Nickname, card.FacebookID, card.BestStreakWinCnt, card.StreakCnt));
        Assert.Equal((30, 7, 4, 400L, 4, 2, 4), (card.Trophy, card.TotalGames, card.GamesWon, card.TotalEarned, card.BallsPutted, card.HoleInOneCnt, card.BirdieCnt));
        Assert.Equal((9, 2, 3, "Birdies", 4), (card.TeamID, card.TeamPosition, card.TeamMark, card.TeamName, card.TeamPrevRank));
        Assert.Equal((6, 11, (int?)null, 12, 2), (card.IconID, card.KingdomTotalGames, card.KingdomHighestRank, card.ArenaTotalGames, card.ArenaHoleOuts));
    }

    [Fact]
    public void PrevMaxUnlockStageID_FreshDevice_AdoptsTheCurrentUnlockThenReportsARise()
    {
        var account = m_Fixture.Account;
        account.SetStageInfos(new GS2CProtocolData.CNotifyStageRecordInfos { MaxUnlockStageID = 4 });
        // With no earlier value stored, the previous unlock answers the current one, so the first
        // notice does not count as a rise.
        Assert.Equal(4, account.PrevMaxUnlockStageID);
        Assert.False(account.IsUnlockStage());

        account.SetStageInfos(new GS2CProtocolData.CNotifyStageRecordInfos { MaxUnlockStageID = 5 });
        Assert.True(account.IsUnlockStage());
        // Writing the new value ends the rise, and it is stored: the restarted account reads 5
        // too.
        account.PrevMaxUnlockStageID = 5;
        Assert.False(account.IsUnlockStage());
        Assert.Equal(5, m_Fixture.Restart().PrevMaxUnlockStageID);
    }
}

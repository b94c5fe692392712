/*
 * Checks that an account remembers its coins, credit, trophies and chest slots from before a match
 * and shows the gain once afterwards. Each test sets a value, calls SetPrevItemInfo to take the
 * snapshot and sets the later value; the snapshot has to fall between the two, or there is no rise
 * to show. The effects are then read from the text calls kept by the fixture's recording services.
 */
using GolfGame.Game.RefData;

namespace GolfGame.Game.Tests.Account2;

public sealed class GainValueTests : IDisposable
{
    private readonly DetailFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    [Theory]
    // coins before | after | lobby tab | effect plays
    [InlineData(500, 650, CommonDefine.MainStateTypes.Home, true)]
    [InlineData(500, 650, CommonDefine.MainStateTypes.Shop, false)]
    [InlineData(0, 100, CommonDefine.MainStateTypes.Home, false)]
    [InlineData(500, 500, CommonDefine.MainStateTypes.Home, false)]
    public void CoinEffect_PlaysOnceOnlyForARiseOnTheHomeTab(long before, long after, CommonDefine.MainStateTypes tab, bool plays)
    {
        var account = m_Fixture.Account;
        account.SetCoin(before);
        account.SetPrevItemInfo();
        account.SetCoin(after);
        m_Fixture.Services.MainStateType = tab;

        // Asked twice on purpose: the first call uses up the rise, so 500 to 650 on Home gives one
        // "Effect Coin", not two. A rise from 0 to 100 gives none.
        account.PlayVictoryCoinDirection();
        account.PlayVictoryCoinDirection();

        Assert.Equal(plays ? 1 : 0, m_Fixture.Services.Calls.Count(c => c == "Effect Coin"));
        Assert.False(account.IsCurrecyDirection);
    }

    [Fact]
    public void TwoMatchesWithoutLobby_KeepTheValuesFromBeforeTheFirst()
    {
        var account = m_Fixture.Account;
        account.SetCoin(100);
        m_Fixture.Services.VictoryChestSlots = [1];
        account.SetPrevItemInfo();
        account.SetCoin(200);
        m_Fixture.Services.VictoryChestSlots = [1, 2];
        // Nothing was played since the first snapshot, so this one must not replace 100 with 200,
        // or slot list [1] with [1, 2].
        account.SetPrevItemInfo();

        Assert.Equal(100, account.PrevCoin);
        account.PlayVictoryChestDirection();
        account.PlayVictoryChestDirection();
        Assert.Equal(["Favorite", "Favorite", "ChestAnimation 1"], m_Fixture.Services.Calls);
    }

    [Fact]
    public void CreditGift_CountsUpOnAnyTab()
    {
        var account = m_Fixture.Account;
        account.SetCredit(10);
        account.SetPrevItemInfo();
        account.SetCredit(15);
        m_Fixture.Services.MainStateType = CommonDefine.MainStateTypes.Clan;

        // Asking uses up the credit rise from 10 to 15, so the same question below answers false.
        // The Clan tab does not hold it back.
        Assert.True(account.ValidCreditDirction());
        Assert.False(account.ValidVictoryCurrency());
        Assert.False(account.ValidCreditDirction());
    }

    [Fact]
    public void TrophyEffect_FollowsTheStageRecords()
    {
        var account = m_Fixture.Account;
        account.SetStageInfos(new Galloran.Protocol.GS2CProtocolData.CNotifyStageRecordInfos { StageRecordInfos = [new() { StageID = 1, Trophy = 10 }] });
        account.SetPrevItemInfo();
        account.SetStageInfos(new Galloran.Protocol.GS2CProtocolData.CNotifyStageRecordInfos { StageRecordInfos = [new() { StageID = 1, Trophy = 14 }] });

        account.PlayVictoryTrophyDirection();

        Assert.Contains("Trophy", m_Fixture.Services.Calls);
        Assert.Equal(10, account.PrevTrophy);
    }
}

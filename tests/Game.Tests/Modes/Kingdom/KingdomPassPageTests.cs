using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Modes.Kingdom;

// The pass tab over a fixture pass of coin rewards: each reward's mark by its state, the division panel's gauge (the
// top division full, a division without a cap empty rather than divided by zero), and outside the season the
// previous season's division with only the close button.
public sealed class KingdomPassPageTests : KingdomScene
{
    public KingdomPassPageTests() => KingdomFixture.Divisions(4);

    private static CKingdomPassRewardInfo _Coins(bool taken) => new() { RewardInfo = new CRewardInfo { ItemType = EItemType.Coin, ItemValue = 100 }, IsRewarded = taken };

    private UIKingdomPass _Open(byte unlocked, bool premium, params (bool Free, bool Premium)[] taken)
    {
        Kingdom.SetKingdomPassInfo(null);
        Kingdom.SetKingdomPassInfo(new GS2CProtocolData.CNotifyKingdomPassTierInfos
        {
            SeasonNum = 2, MaxUnlockTierID = unlocked, IsPremium = premium,
            KingdomPassTierInfos = [.. taken.Select((t, i) => new CKingdomPassTierInfo { TierID = (byte)(i + 1), FreeRewardInfo = _Coins(t.Free), PremiumRewardInfo = _Coins(t.Premium) })],
        });
        Manager.PlayPopup(TemplateManager.panelPopupKingdom, false, UIPopupLevel.Bottom);
        Tick(3);
        return TemplateManager.panelPopupKingdom!.kingdomPassPage!;
    }

    private static string _Marks(UIKingdomPassSlotItem item) =>
        string.Concat(new[] { item.m_objClaimed, item.m_objLock, item.m_objUnlock, item.m_objClaim }.Select(m => m!.ActiveSelf ? "1" : "0"));

    // premium pass | tier 1 free, premium | tier 2 free, premium | tier 3 free, premium (claimed, lock, unlock, claim)
    [Theory]
    [InlineData(false, "0001", "0010", "1000", "0010", "0100", "0100")]
    [InlineData(true, "0001", "0001", "1000", "0001", "0100", "0100")]
    public void Marks_ByTakenTierReachedAndPremium(bool premium, string free1, string premium1, string free2, string premium2, string free3, string premium3)
    {
        KingdomFixture.Season(ERankingSeasonState.Running);
        KingdomFixture.Joined(2, 50);
        var page = _Open(2, premium, (false, false), (true, false), (false, false));

        Assert.Equal([free1, premium1, free2, premium2, free3, premium3],
            page.passSlotList.SelectMany(s => new[] { _Marks(s.m_FreeItem!), _Marks(s.m_PremiumItem!) }));
        Assert.Equal([true, premium, false, premium, false, false], page.passSlotList.SelectMany(s => new[] { s.m_FreeItem!.m_isClaim, s.m_PremiumItem!.m_isClaim }));
    }

    // division | cap | points | gauge text | fill
    [Theory]
    [InlineData(2, 300, 150, "150/300", 0.5f)]
    [InlineData(2, 0, 150, "150/0", 0f)]
    [InlineData(4, 300, 450, "450", 1f)]
    public void DivisionPanel_PointsTowardTheCap_TopDivisionFull_NoCapEmpty(int division, int cap, int points, string text, float fill)
    {
        KingdomFixture.Divisions(4, cap);
        KingdomFixture.Season(ERankingSeasonState.Running);
        KingdomFixture.Joined(division, points);
        var page = _Open(1, false, (false, false));

        var panel = page.info_B!;
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal((text, fill), (panel.labelGaugeCount!.Text, panel.spriteGaugeBar!.Value));
        Assert.False(panel.btnClose!.ActiveSelf);
    }

    [Fact]
    public void OutsideTheSeason_ThePreviousDivisionWithNoPoints_AndOnlyTheCloseButton()
    {
        KingdomFixture.Season(ERankingSeasonState.Dormancy, start: 24);
        Kingdom.OnNotifyKingdomPrevSeasonHistoryInfo(new GS2CProtocolData.CNotifyKingdomPrevSeasonHistoryInfo
        {
            PrevKingdomDivisionID = 3, KingdomPrevSeasonHistoryInfos = [new CKingdomPrevSeasonHistoryInfo { SeasonNum = 1, DivisionID = 3 }],
        });
        var page = _Open(1, false, (false, false));

        var panel = page.info_B!;
        Assert.Equal(("0/300", "Kingdom_Division_3"), (panel.labelGaugeCount!.Text, panel.divisionInfo!.Name));
        Assert.Equal((false, false, true), (panel.btnNormalMatch!.ActiveSelf, panel.btnPromoDemoMatch!.ActiveSelf, panel.btnClose!.ActiveSelf));
    }
}

using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Clan;
using GolfGame.Game.UI;
using VORN.ReferenceTable;
using SubState = GolfGame.Game.Clan.UIObjectSubPanelJoined.SubState;

namespace GolfGame.Game.Tests.Clan;

/// <summary>
/// The bonus road tab by taps: a claimable chest claims at once, a coin opens the reward popup, a club point and a
/// locked or claimed tier claim nothing; the reward period with nothing and with two rewards waiting; a late joiner.
/// </summary>
public sealed class ClanBonusTabTests : ClanScene
{
    public ClanBonusTabTests() =>
        CReferenceManager.Instance.RegistRefClanBonusRoad([.. Enumerable.Range(1, 5).Select(i => (object)new CRefClanBonusRoad { ID = i, requiredClanPointClan = 100 * i, requiredClanPointYou = 10 * i })]);

    private static CClanBonusRoadTierInfo Tier(int id, EItemType type, bool claimed = false) =>
        new() { TierID = id, RewardInfo = new CClanBonusRoadRewardInfo { RewardInfo = new CRewardInfo { ItemType = type, ItemID = 2, ItemValue = 50 }, IsRewarded = claimed } };

    // Own 30 and clan 300 points reach the first three tiers: a chest, a coin and a club point; the fourth is locked
    // and the fifth claimed.
    private UIObjectClanTabBonus OpenRoad(DateTime end, DateTime rewardEnd, CClanMemberInfo_V2? own = null, int points = 30)
    {
        InClan(1, own ?? Member(Me, EClanRoleType.Leader));
        Hub.OnNotifyClanBonusRoadTierInfos(new()
        {
            SeasonNum = 1, PlayerPoint = points, ClanPoint = 300, MaxUnlockTierID = 3,
            ClanBonusRoadSeasonInfo = new CClanBonusRoadSeasonInfo { SeasonNum = 1, State = EClanBonusRoadSeasonState.Running, StartTime = Now.AddDays(-2), EndTime = end, RewardEndTime = rewardEnd, DormancyEndTime = rewardEnd.AddDays(1) },
            ClanBonusRoadTierInfos = [Tier(1, EItemType.Chest), Tier(2, EItemType.Coin), Tier(3, EItemType.ClubPoint), Tier(4, EItemType.Coin), Tier(5, EItemType.Coin, claimed: true)],
        });
        OpenClanScreen();
        TapTab(SubState.Bonus);
        Tick(3);
        return (UIObjectClanTabBonus)Joined.scriptTabData.Single(t => t.targetState == SubState.Bonus).scriptTab!;
    }

    // The row's own tap handler: the ladder is centred on the last tier reached or claimed, so most rows lie outside
    // the clipped view.
    private void TapTier(UIObjectClanTabBonus tab, int tier)
    {
        tab.OnClickSlot(tab.m_listSlotItems.Single(s => s.TierID == tier));
        Tick();
    }

    [Fact]
    public void Taps_ChestClaimsAtOnce_CoinOpensTheRewardPopup_OthersClaimNothing()
    {
        var tab = OpenRoad(Now.AddDays(1), Now.AddDays(2));
        Assert.Equal([UIObjectClanBonusRewardItem.ClaimState.Claimable, UIObjectClanBonusRewardItem.ClaimState.Claimable, UIObjectClanBonusRewardItem.ClaimState.Claimable,
            UIObjectClanBonusRewardItem.ClaimState.Locked, UIObjectClanBonusRewardItem.ClaimState.Claimed], tab.m_listSlotItems.Select(s => s.State));
        var reward = TemplateManager.panelPopupReward!;

        foreach (int tier in new[] { 3, 4, 5 })
            TapTier(tab, tier);
        Assert.Equal((0, false), (Sent(C2GSProtocol.RewardClanBonusRoadTierReq), reward.IsActive));

        TapTier(tab, 1);
        Assert.Equal((1, false), (Sent(C2GSProtocol.RewardClanBonusRoadTierReq), reward.IsActive));
        Hub.OnRewardClanBonusRoadTierAck(new() { TierID = 1 });
        Tick();

        TapTier(tab, 2);
        Assert.Equal((1, true), (Sent(C2GSProtocol.RewardClanBonusRoadTierReq), reward.IsActive));
        // A refused claim closes the popup it opened.
        tab.OnCallbackRewardClanBonusRoadTier(EErrorCode.CLAN_BONUS_ROAD_NOT_UNLOCKED_TIER, 2);
        Assert.False(reward.IsActive);
    }

    [Theory]
    // own points | rewards waiting in the reward period
    [InlineData(0, 0)]
    [InlineData(20, 2)]
    public void RewardPeriod_WithNothingWaiting_RestsElseCountsTheClaims(int points, int waiting)
    {
        var tab = OpenRoad(Now.AddHours(-1), Now.AddHours(30), points: points);

        Assert.Equal(UIObjectClanTabBonus.BRSeasonState.Reward, tab.m_currBRState);
        Assert.Equal((waiting == 0, waiting > 0), (tab.objSeasonEnd[0].ActiveSelf, tab.objRootBonusRoad!.ActiveSelf));
        if (waiting > 0)
        {
            Assert.Equal(LocalizeUtility.LocalizeFormat("PanelClan_Claim", waiting), tab.labelNowClaimCount!.Text);
            Assert.Equal(LocalizeUtility.LocalizeFormat("PanelClan_BeforeExpire", UIObjectClanTabBonus.HoursLeft(TimeSpan.FromHours(30))), tab.labelNowExpire!.Text);
        }
    }

    [Fact]
    public void LateJoiner_WithoutPoints_SeesTheCannotTakePartLine_AndNoMarkers()
    {
        var own = Member(Me, EClanRoleType.Member);
        own.CreatedTime = Now.AddDays(-1);
        var tab = OpenRoad(Now.AddDays(1), Now.AddDays(2), own, points: 0);

        Assert.Equal((true, false, false), (tab.objRootCantParticipation[0].ActiveSelf, tab.objRootNotParticipation!.ActiveSelf, tab.scriptMine!.transGaugePoint!.SceneObject.ActiveSelf));
    }
}

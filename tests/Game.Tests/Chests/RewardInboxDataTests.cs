/*
 * Drives the RewardManager singleton and reads the outcome back through its lookups, its lists,
 * the inbox popup and the account. Gift tests feed notices to AddRewardBoxItem, then look gifts
 * up, purge them or answer a receive request through GolfNetworkManager. Career tests pass whole
 * notices to SetCareerPathInfos, where a first notice fills the list and later ones merge into it
 * by CareerID. The manager holds state between calls, so the order of notices matters and the
 * tests count on starting with an empty inbox.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Chests;

// The gift inbox and the career path as the reward manager keeps them: notices replacing and merging, the expiry
// purge on the server clock, the receive answer's item id and removal, and the career path's order and next reward.
public sealed class RewardInboxDataTests : PanelScene
{
    private static RewardManager Rewards => RewardManager.Instance;

    /// <summary>
    /// The value serves as a marker: two gifts with the same id but different values show which of
    /// them the inbox kept.
    /// </summary>
    private static CGiftInfo Gift(long id, long value = 1, DateTime? expiry = null) =>
        new() { GiftID = id, GiftType = EGiftType.System, ItemType = EItemType.Coin, ItemValue = value, ExpirationTime = expiry };

    /// <summary>
    /// Each row holds the notices in arrival order, the ids expected in inbox order, and the value
    /// expected on the first gift. In the second row gift 1 goes from value 1 to 9 but stays ahead
    /// of gift 2, and gift 3 joins the end. A value of 0 leaves the value unchecked.
    /// </summary>
    public static TheoryData<string, List<CGiftInfo>?[], long[], long> Notices => new()
    {
        { "first notice taken as it is", [[Gift(1), Gift(2)]], [1, 2], 1 },
        { "a repeated id is replaced in place, a new one appended", [[Gift(1), Gift(2)], [Gift(1, 9), Gift(3)]], [1, 2, 3], 9 },
        { "a later notice without a list changes nothing", [[Gift(1)], null], [1], 1 },
        { "a first notice without a list, then a list becomes the inbox", [null, [Gift(5)]], [5], 0 },
    };

    [Theory]
    [MemberData(nameof(Notices))]
    public void GiftNotices_ReplaceFirst_ThenMergeByID(string because, List<CGiftInfo>?[] notices, long[] ids, long firstValue)
    {
        foreach (var notice in notices)
            Rewards.AddRewardBoxItem(notice);

        Assert.True(Rewards.IsRewardBoxInfo, because);
        Assert.Equal(ids, Enumerable.Range(0, Rewards.GetGiftCount()).Select(i => Rewards.GetGiftInfo(i)!.GiftID));
        if (firstValue > 0)
            Assert.Equal(firstValue, Rewards.GetGiftInfo(0)!.ItemValue);
    }

    [Fact]
    public void Lookups_AnswerNoneOrMinusOne_OutsideTheInbox()
    {
        Assert.Equal((0, null, -1), (Rewards.GetGiftCount(), Rewards.GetGiftInfo(0), Rewards.FindGiftInfoIndex(1)));
        Rewards.AddRewardBoxItem([Gift(1), new CGiftInfo { GiftID = 2, GiftType = EGiftType.QuestPassSeasonPremiumBonus }]);

        // Two gifts occupy indexes 0 and 1, so -1 and 2 are the nearest misses on either side.
        Assert.Null(Rewards.GetGiftInfo(-1));
        Assert.Null(Rewards.GetGiftInfo(2));
        Assert.Equal(2, Rewards.FindGiftInfo(EGiftType.QuestPassSeasonPremiumBonus)!.GiftID);
        Assert.Equal(1, Rewards.FindGiftInfoIndex(2));
        // Removing an id the inbox does not hold must leave both gifts in place.
        Rewards.RemoveGiftInfo(77);
        Assert.Equal(2, Rewards.GetGiftCount());
    }

    [Fact]
    public void GiftNotice_WithTheInboxClosed_ChangesTheData_AndOpenRefreshesItsList()
    {
        var inbox = TemplateManager.panelPopupRewardBox!;
        Rewards.AddRewardBoxItem([Gift(1)]);
        Assert.False(inbox.IsActive);

        inbox.Show(false);
        Tick(2);
        Assert.Equal("1", inbox.m_labelGiftNoti!.Text);
        Assert.False(inbox.m_objGiftEmpty!.ActiveSelf);
        // This notice arrives while the popup is showing, so its list has to pick up gift 2
        // without being shown again.
        Rewards.AddRewardBoxItem([Gift(2)]);
        Tick(2);

        Assert.Contains(ShownGiftIDs(inbox), id => id == 2);
    }

    [Fact]
    public void ExpiryPurge_DropsGiftsAtOrBeforeTheServerClock_KeepsGiftsWithoutExpiry()
    {
        var now = CNetworkManager.Instance.ServerTime;
        // Gift 1 expires exactly at the time just read, which tests the inclusive boundary; gift 4
        // has 60 s to spare, so a clock that moves on slightly cannot drop it. The null entry must
        // be gone by the end too, or reading the ids below would throw.
        Rewards.AddRewardBoxItem([Gift(1, expiry: now), Gift(2), Gift(3, expiry: now.AddSeconds(-5)), Gift(4, expiry: now.AddSeconds(60)), null!]);

        Rewards.ValidCheckGiftInfo();

        Assert.Equal([2L, 4L], Rewards.ListRewardBoxInfo!.Select(g => g.GiftID));
    }

    [Theory]
    [InlineData(0, 7)]
    [InlineData(-3, 7)]
    [InlineData(103, 103)]
    public void ReceiveAnswer_TakesTheGrantedItem_OnlyForAnIDOfAtLeastOne_AndRemovesTheGift(int granted, int shown)
    {
        // The test keeps its own reference because the answer removes the gift from the inbox; the
        // item id is then read from this same instance.
        var gift = new CGiftInfo { GiftID = 5, ItemType = EItemType.EpicClubPoint, ItemID = 7, ItemValue = 5 };
        Rewards.AddRewardBoxItem([gift]);

        GolfNetworkManager.Instance.OnRecvGiftAck(new GS2CProtocolData.CRecvGiftAck { GiftID = 5, ItemID = granted });

        Assert.Equal(shown, gift.ItemID);
        Assert.Equal(0, Rewards.GetGiftCount());
    }

    [Fact]
    public void CareerPath_ComesOutSortedByTrophies_RowlessEntriesLastInTheirOrder_AndARewardedEntryMovesTheNextReward()
    {
        // Rows sort by trophies as 2 (100), 3 (200), 1 (300). Careers 91 and 90 have no row, so
        // they follow in arrival order.
        Assert.True(CReferenceManager.Instance.RegistRefCareerPath(
        [
            new CRefCareerPath { ID = 1, requireTrophies = 300 },
            new CRefCareerPath { ID = 2, requireTrophies = 100 },
            new CRefCareerPath { ID = 3, requireTrophies = 200 },
        ]));
        Rewards.SetCareerPathInfos(new GS2CProtocolData.CNotifyCareerPathInfos
        {
            CareerPathInfos =
            [
                new CCareerPathInfo { CareerID = 91, ItemType = EItemType.Coin },
                new CCareerPathInfo { CareerID = 1, ItemType = EItemType.Coin },
                new CCareerPathInfo { CareerID = 90, ItemType = EItemType.Coin },
                new CCareerPathInfo { CareerID = 3, ItemType = EItemType.Coin },
                new CCareerPathInfo { CareerID = 2, ItemType = EItemType.None },
            ],
        });
        Assert.Equal([2, 3, 1, 91, 90], Rewards.ListCareerPathInfo!.Select(e => e.CareerID));
        // Career 2 comes first but carries no item, so the next reward is career 3.
        Assert.Equal(3, Rewards.GetCareerPathAbleReward());

        // Only career 3 is sent; the others stay in the list, and the next reward moves on to
        // career 1.
        Rewards.SetCareerPathInfos(new GS2CProtocolData.CNotifyCareerPathInfos { CareerPathInfos = [new CCareerPathInfo { CareerID = 3, ItemType = EItemType.Coin, IsRewarded = true }] });

        Assert.Equal([2, 3, 1, 91, 90], Rewards.ListCareerPathInfo!.Select(e => e.CareerID));
        Assert.Equal(1, Rewards.GetCareerPathAbleReward());
        Rewards.Clear();
        Assert.Equal((-1, false, false), (Rewards.GetCareerPathAbleReward(), Rewards.IsCareerPathInfo, Rewards.IsRewardBoxInfo));
    }

    [Theory]
    // Every entry's unlock applies, not only a rewarded one's; a later notice applies the merged entries' unlocks too.
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void CareerEntry_UnlockingTheThirdChestSlot_RaisesTheAccountsSlots(bool isRewarded, bool isFirstNotice)
    {
        // An empty first notice makes the one below a later notice, which takes the merging path.
        if (!isFirstNotice)
            Rewards.SetCareerPathInfos(new GS2CProtocolData.CNotifyCareerPathInfos { CareerPathInfos = [] });
        var account = GolfAccountManager.Instance;
        // Starting below 3 slots ensures that the final check sees a real change.
        Assert.True(account.AbleVictoryChestSlot < 3);

        Rewards.SetCareerPathInfos(new GS2CProtocolData.CNotifyCareerPathInfos
        {
            CareerPathInfos = [new CCareerPathInfo { CareerID = 4, IsRewarded = isRewarded, UnlockContentType = EUnlockContentType.VictoryChestSlot, UnlockContentValue = 3 }],
        });

        Assert.Equal(3, account.AbleVictoryChestSlot);
    }

    /// <summary>
    /// Reads the popup's scene objects rather than the manager's data, so a match shows that the
    /// list was redrawn. Children without a slot component, hidden slots and slots without a gift
    /// are skipped.
    /// </summary>
    private static IEnumerable<long> ShownGiftIDs(PanelPopupRewardBox inbox) =>
        inbox.m_wrapGift!.Transform.Children.Select(c => c.SceneObject.GetComponent<PanelPopupRewardBoxSlot>())
            .Where(s => s is not null && s.SceneObject.ActiveSelf && s.GiftInfo is not null).Select(s => s!.GiftInfo!.GiftID);
}

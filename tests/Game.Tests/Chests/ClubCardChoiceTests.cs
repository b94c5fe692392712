using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Equipment;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Chests;

// Graded club points given to a chosen club over the sample tables: the lists the grade allows and their order, the
// rows' progress, picking, the stats against the configured scales, the claim and its refusal.
public sealed class ClubCardChoiceTests : EquipScene
{
    private static PanelPopupSelectClubCard Choice => TemplateManager.panelPopupSelectClubCard!;

    private static CGiftInfo Points(EItemType grade, long amount = 5) =>
        new() { GiftID = 6, GiftType = EGiftType.ClubPointReward, ItemType = grade, ItemValue = amount };

    private void OpenChoice(CGiftInfo gift)
    {
        RewardManager.Instance.AddRewardBoxItem([gift]);
        Choice.SetInfo(gift);
        Manager.PlayPopup(Choice, false, UIPopupLevel.Bottom);
        Tick(3);
    }

    private static IEnumerable<PanelPopupClubPointSlot> Rows =>
        Choice.m_listClub.Where(l => l.SceneObject.ActiveSelf).SelectMany(l => l.m_listSlots).Where(s => s.SceneObject.ActiveSelf);

    private static PanelPopupClubPointSlot Row(int clubID) => Rows.Single(s => s.ClubInfo!.ItemID == clubID);

    [Theory]
    // points | the claim-count text
    [InlineData(1L, "SelectClubPopUp_ClaimOneClub")]
    [InlineData(5L, "SelectClubPopUp_ClaimClubs")]
    public void ClaimCount_OneClubOrSeveral(long amount, string term)
    {
        OpenChoice(Points(EItemType.EpicClubPoint, amount));

        string expected = amount <= 1 ? LocalizeUtility.Localize(term) : LocalizeUtility.LocalizeFormat(term, "5");
        Assert.Equal(expected, Choice.m_labelClaimCount!.Text);
        Assert.Equal($"X{amount}", Choice.m_labelAmount!.Text);
        Assert.False(Choice.m_objStat!.ActiveSelf);
        Assert.True(Choice.m_btnClaimDisable!.ActiveSelf);
        Assert.False(Choice.m_btnClaim!.ActiveSelf);
    }

    [Theory]
    // grade | the rarities listed (rare points only rarity 2; master points every rarity the tables allow)
    [InlineData(EItemType.RareClubPoint, new[] { 2 })]
    [InlineData(EItemType.EpicClubPoint, new[] { 3 })]
    [InlineData(EItemType.MasterClubPoint, new[] { 2, 3, 4 })]
    public void Lists_HoldTheClubsTheGradeMayGoTo(EItemType grade, int[] rarities)
    {
        OpenChoice(Points(grade));

        Assert.Equal(rarities, Rows.Select(r => (int)r.ClubInfo!.RefData!.rarity).Distinct().Order());
        Assert.False(Choice.m_objEmpty!.ActiveSelf);
        // One list per club type, each shown only with clubs.
        Assert.All(Choice.m_listClub, l => Assert.Equal(l.m_listSlots.Any(s => s.SceneObject.ActiveSelf), l.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Sort_ByDropStage_ThenRarity_ThenTier_RowlessLast()
    {
        static ClubEquipment Club(int id, int drop, byte rarity, byte tier) => new() { ItemID = id, RefData = new CRefClub { ID = id, dropStageID = drop, rarity = rarity, tier = tier } };
        var d1 = Club(1, 2, 1, 1);
        var d2 = Club(2, 1, 3, 1);
        var d3 = Club(3, 1, 2, 2);
        var d4 = Club(4, 1, 2, 1);
        var rowless = new ClubEquipment { ItemID = 5 };
        var list = new List<ClubEquipment> { rowless, d1, d2, d3, d4 };

        list.Sort(PanelPopupClubPointList.SortList);

        Assert.Equal([4, 3, 2, 1, 5], list.Select(c => c.ItemID));
    }

    [Theory]
    [InlineData(0, 20, 0.001f)]
    [InlineData(10, 20, 0.5f)]
    [InlineData(30, 20, 1f)]
    [InlineData(3, 0, 1f)]
    public void RowProgress_NeverEmpty_ClampedToFull(int owned, int needed, float value) =>
        Assert.Equal(value, PanelPopupClubPointSlot.Progress(owned, needed), 4);

    [Fact]
    public void Picking_MovesTheSelection_TheSameRowAgainChangesNothing_AndShowsTheStats()
    {
        OpenChoice(Points(EItemType.EpicClubPoint));
        var first = Rows.First();
        var second = Rows.Skip(1).First();

        Click(first.SceneObject);
        Click(first.SceneObject);
        Assert.Same(first, Choice.m_SelectSlot);
        Assert.True(first.m_objSelect!.ActiveSelf);
        Click(second.SceneObject);

        Assert.Same(second, Choice.m_SelectSlot);
        Assert.Equal(second.ClubInfo!.RefData!.ID, Choice.selectedClubID);
        Assert.False(first.m_objSelect.ActiveSelf);
        Assert.True(second.m_objSelect!.ActiveSelf);
        Assert.True(Choice.m_btnClaim!.ActiveSelf);
        Assert.True(Choice.m_objStat!.ActiveSelf);
        Assert.Equal(UIUtility.GetClubType(second.ClubInfo.GetClubType()), Choice.m_labelClubType!.Text);
    }

    [Fact]
    public void Stats_PowerInYards_AgainstTheConfiguredRange()
    {
        Assert.True(CReferenceManager.Instance.RegistRefEquipConfig(
        [
            new CRefEquipConfig { name = "driverPowerMin", value = "200" },
            new CRefEquipConfig { name = "driverPowerMax", value = "300" },
            new CRefEquipConfig { name = "accuracyMin", value = "0" },
            new CRefEquipConfig { name = "accuracyMax", value = "0" },
        ]));
        OpenChoice(Points(EItemType.EpicClubPoint));
        Choice.Yardfunc = _ => 250.04f;

        Click(Row(103).SceneObject);

        Assert.Equal("250", Choice.m_statLabels[0]!.Text);
        Assert.Equal(0.5f, Choice.m_statBars[0]!.Value, 2);
        // A range of no width (both keys 0, or missing) gives an empty bar, never a division by zero.
        Assert.Equal(0f, Choice.m_statBars[1]!.Value);
    }

    [Theory]
    [InlineData(250.04f, 200f, 300f, 0.5f)]
    [InlineData(150f, 200f, 300f, 0f)]
    [InlineData(350f, 200f, 300f, 1f)]
    [InlineData(5f, 1f, 1f, 0f)]
    [InlineData(5f, 3f, 1f, 0f)]
    public void StatFraction_IsClamped_AndEmptyForARangeOfNoWidth(float value, float min, float max, float fraction) =>
        Assert.Equal(fraction, PanelPopupSelectClubCard.StatFraction(value, min, max), 3);

    [Fact]
    public void ClosedWithX_ThenOpenedAgain_StartsClean()
    {
        OpenChoice(Points(EItemType.EpicClubPoint));
        Click(Rows.First().SceneObject);
        Click(Choice.m_btnX!);
        Assert.False(Choice.IsActive);

        OpenChoice(Points(EItemType.EpicClubPoint));

        Assert.Null(Choice.m_SelectSlot);
        Assert.Equal(-1, Choice.selectedClubID);
        Assert.True(Choice.m_btnClaimDisable!.ActiveSelf);
        Assert.False(Choice.m_objStat!.ActiveSelf);
        Assert.DoesNotContain(Rows, r => r.m_objSelect!.ActiveSelf);
    }

    [Fact]
    public void Claim_SendsTheChosenClub_ARefusalKeepsTheChoiceOpen_ASuccessClosesIt()
    {
        OpenChoice(Points(EItemType.EpicClubPoint));
        Click(Row(103).SceneObject);

        Click(Choice.m_btnClaim!);
        Assert.Equal(nameof(GolfNetworkManager.SendRecvGiftReq), UIPopupPanelManager.Instance.InputDefenceName);
        Assert.True(Choice.m_isAcquire);
        GolfNetworkManager.Instance.OnRecvGiftAck(new GS2CProtocolData.CRecvGiftAck { GiftID = 6, ErrorCode = EErrorCode.INVALID });
        Tick();
        Assert.True(Choice.IsActive);
        Assert.NotNull(RewardManager.Instance.FindGiftInfo(6));

        GolfNetworkManager.Instance.OnRecvGiftAck(new GS2CProtocolData.CRecvGiftAck { GiftID = 6, ItemID = 103 });
        Tick();

        Assert.False(Choice.IsActive);
        Assert.Null(RewardManager.Instance.FindGiftInfo(6));
    }

    // Another gift leaving the inbox (one run out) leaves the choice open with its pick; its own gift closes it.
    [Fact]
    public void AnotherGiftLeavingTheInbox_KeepsTheChoiceAndItsPick_ItsOwnGiftClosesIt()
    {
        OpenChoice(Points(EItemType.EpicClubPoint));
        RewardManager.Instance.AddRewardBoxItem([new CGiftInfo { GiftID = 9, GiftType = EGiftType.System, ItemType = EItemType.Cash, ItemValue = 50 }]);
        Click(Row(103).SceneObject);

        RewardManager.Instance.RemoveGiftInfo(9);
        Tick();
        Assert.True(Choice.IsActive);
        Assert.Equal(103, Choice.selectedClubID);

        RewardManager.Instance.RemoveGiftInfo(6);
        Tick();
        Assert.False(Choice.IsActive);
    }
}

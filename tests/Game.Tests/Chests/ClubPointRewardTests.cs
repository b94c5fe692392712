using Galloran.Protocol;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Chests;

// A career step's club points over the sample tables: the clubs that can still level up, picking one, the claim sent
// once with no second OK, and the trail's flight to the reward spot before the popup closes.
public sealed class ClubPointRewardTests : EquipScene
{
    private static PanelPopupClubPointReward Popup => TemplateManager.panelPopupClubPointReward!;

    private static readonly CRefCareerPath Step = new() { ID = 8, requireTrophies = 1200, rewardType = 12, rewardKey = 0, rewardAmount = 10 };

    private void Open()
    {
        Popup.SetClubPoint(Step);
        Manager.PlayPopup(Popup, false, UIPopupLevel.Bottom);
        Tick(3);
    }

    private static List<PanelPopupClubPointSlot> Rows =>
        [.. Popup.m_listClub.Where(l => l.SceneObject.ActiveSelf).SelectMany(l => l.m_listSlots).Where(s => s.SceneObject.ActiveSelf)];

    [Fact]
    public void Opening_ListsTheOwnedClubsThatCanLevelUp_WithoutAPick()
    {
        Open();

        // Per type: t02 and t03 are complete below their highest level; t01 is at it, t04 not complete.
        Assert.Equal([102, 103, 202, 203], Rows.Select(r => r.ClubInfo!.ItemID).Where(id => id < 300).Order());
        Assert.Equal("10", Popup.m_labelAmount!.Text);
        Assert.False(Popup.m_btnOk!.ActiveSelf);
        Assert.False(Popup.m_objEffect!.ActiveSelf);
    }

    [Fact]
    public void Opening_WithoutAStep_ClosesAtOnce()
    {
        Manager.PlayPopup(Popup, false, UIPopupLevel.Bottom);
        Tick();

        Assert.False(Popup.IsActive);
    }

    [Fact]
    public void Picking_TheSameRowAgainChangesNothing_AnotherMovesTheSelection()
    {
        Open();
        var (first, second) = (Rows[0], Rows[1]);

        Click(first.SceneObject);
        Click(first.SceneObject);
        Assert.Same(first, Popup.m_SelectSlot);
        Click(second.SceneObject);

        Assert.Same(second, Popup.m_SelectSlot);
        Assert.False(first.m_objSelect!.ActiveSelf);
        Assert.True(second.m_objSelect!.ActiveSelf);
        Assert.True(Popup.m_btnOk!.ActiveSelf);
    }

    [Fact]
    public void AfterOk_TapsTheSecondOkAndTheBackKeyAreIgnored_TheCloseButtonStillCloses()
    {
        Open();
        var (first, second) = (Rows[0], Rows[1]);
        Click(first.SceneObject);

        Click(Popup.m_btnOk!);
        Assert.True(Popup.m_isAcquire);
        Click(second.SceneObject);
        Click(Popup.m_btnOk!);
        PressBack();
        Tick();

        Assert.Same(first, Popup.m_SelectSlot);
        Assert.True(Popup.IsActive);
        Click(Popup.m_btnClose!);
        Assert.False(Popup.IsActive);
    }

    [Fact]
    public void SuccessfulReply_FliesTheTrailToTheSpotInHalfASecond_ThenClosesAfterThePause()
    {
        Open();
        Click(Rows[0].SceneObject);
        Click(Popup.m_btnOk!);
        var spot = Popup.m_objRewardSpot!.Transform.Position;

        GolfNetworkManager.Instance.OnRewardCareerPathAck(new GS2CProtocolData.CRewardCareerPathAck { CareerID = 8 });
        Tick();
        Assert.True(Popup.m_objEffect!.ActiveSelf);
        Assert.NotEqual(spot, Popup.m_objEffect.Transform.Position);
        // 0.5 s at 60 frames a second: the trail is at the spot by the 31st frame, gone the frame after.
        Tick(30);
        Assert.Equal(spot, Popup.m_objEffect.Transform.Position);
        Tick(2);
        Assert.False(Popup.m_objEffect.ActiveSelf);
        Assert.True(Popup.IsActive);
        // Then 0.3 s of pause.
        Tick(20);
        Assert.False(Popup.IsActive);
    }

    [Fact]
    public void Flight_StartsAtTheClubPointsPicture_AndThereAgainOnTheNextOpening()
    {
        var picture = Popup.m_texIcon!.Transform.Position;
        for (int opening = 0; opening < 2; opening++)
        {
            Open();
            Click(Rows[0].SceneObject);
            Click(Popup.m_btnOk!);
            Assert.Equal(picture, Popup.m_objEffect!.Transform.Position);

            GolfNetworkManager.Instance.OnRewardCareerPathAck(new GS2CProtocolData.CRewardCareerPathAck { CareerID = 8 });
            Tick(60);
            Assert.False(Popup.IsActive);
        }
    }

    [Fact]
    public void FailedReply_ClosesThePopup()
    {
        Open();
        Click(Rows[0].SceneObject);
        Click(Popup.m_btnOk!);

        GolfNetworkManager.Instance.OnRewardCareerPathAck(new GS2CProtocolData.CRewardCareerPathAck { CareerID = 8, ErrorCode = Galloran.Shared.EErrorCode.CAREER_PATH_ALREADY_REWARDED_CAREER_PATH });
        Tick();

        Assert.False(Popup.IsActive);
    }
}

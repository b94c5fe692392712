using Galloran.Shared;
using GolfGame.Game.UI;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Tests.Equipment;

// The screen's sub-tutorial hints, played through the hit path: the equip sequence points at the better club, then
// at its Equip button, then at the slots, and ends with the step reported; the slot-opening hint ends on the slot.
public sealed class EquipTutorialTests : EquipScene
{
    public EquipTutorialTests()
    {
        CommonDefine.IsTutorialSkip = false;
        CommonDefine.TutorialOnOff = true;
        // Two complete Drivers: the weaker in slot 1, the better one free; the other two still collecting cards.
        Account.SetClubInfos([
            new CClubInfo { ID = 101, Level = 1, Slot = EClubSlot.Driver1 },
            new CClubInfo { ID = 102, Level = 1 },
            new CClubInfo { ID = 103, Level = 0, CardAmount = 2 },
            new CClubInfo { ID = 104, Level = 0, CardAmount = 1 },
        ]);
    }

    private static (bool, bool, bool) Hints => (Equip.m_objSubStep1!.ActiveSelf, Equip.m_objSubStep2!.ActiveSelf, Equip.m_objSubStep3!.ActiveSelf);

    [Fact]
    public void EquipSequence_PointsAtTheBetterClub_ThenItsEquipButton_ThenTheSlots_AndReportsTheStep()
    {
        OpenEquip();
        var pointer = Equip.m_objBetterItemPointer!;
        Assert.Equal(2, Equip.EquipClubList!.EquipableCount);
        Assert.True(pointer.SceneObject.ActiveSelf);
        Assert.Same(Entry(102).Transform, pointer.followObject);
        Assert.Equal((true, false, false), Hints);
        // The list stands still while the pointer points into it.
        Assert.False(Equip.clubListScrollView!.Enabled);

        Tap(Entry(102).SceneObject);
        Assert.Equal((false, true, false), Hints);
        Assert.True(Equip.m_objEquipTutorial!.ActiveSelf);
        Assert.False(pointer.SceneObject.ActiveSelf);

        Tap(Equip.EquipClubCompare!.m_SelectClubInfo!.m_btnEquip);
        Assert.Equal((false, false, true), Hints);

        Tap(Equip.m_EquipSelectSlot!.m_listEquipSlots[0]!.SceneObject);
        Assert.Equal("SendAttachClubReq", Manager.InputDefenceName);
        Assert.Equal(1, Account.ValidCompleteSubTutorial(EFTUESubStep.ClickEquipButton));
        Assert.False(Equip.m_objEquipTutorial.ActiveSelf);
    }

    [Theory]
    // complete clubs in the list | hint shown
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void EquipHints_OnlyWithExactlyTwoCompleteClubs(int complete, bool shown)
    {
        if (complete == 3)
            Account.SetClubInfos([new CClubInfo { ID = 103, Level = 1, CardAmount = 0 }]);
        OpenEquip();
        Assert.Equal(complete, Equip.EquipClubList!.EquipableCount);

        Tap(Entry(102).SceneObject);

        Assert.Equal(shown, Equip.m_objSubStep2!.ActiveSelf);
    }

    [Fact]
    public void EquipSequence_StepDoneAlready_NoPointer_TheListScrolls()
    {
        Account.AddSubTutorial([(int)EFTUESubStep.ClickEquipButton]);
        OpenEquip();

        Assert.False(Equip.m_objBetterItemPointer!.SceneObject.ActiveSelf);
        Assert.True(Equip.clubListScrollView!.Enabled);
        Tap(Entry(102).SceneObject);
        Assert.Equal((false, false, false), Hints);
        Assert.False(Equip.m_objEquipTutorial!.ActiveSelf);
    }

    [Fact]
    public void SlotOpening_ShowsTheHintWithTheTrophies_TheEmptySlot2EndsTheStep()
    {
        Account.CurrSubTutorialStep = EFTUESubStep.OpenEquipSlot;
        Account.UnlockContent(EUnlockContentType.EquipSlot, 2, true);
        OpenEquip();
        Assert.True(Equip.m_objTutorial!.ActiveSelf);
        Assert.Equal(LocalizeUtility.LocalizeFormat("ClubSlotOpenTutorial", DataManager.Instance.GetRequireTrophyUnlockContent((int)EUnlockContentType.EquipSlot, 2)),
            Equip.m_labelSlotOpen!.Text);

        Tap(Equip.m_ClubLeft!.m_EquippedSlot[1]!.SceneObject);

        Assert.False(Equip.m_objTutorial.ActiveSelf);
        Assert.Equal(EFTUESubStep.None, Account.CurrSubTutorialStep);
    }
}

/*
 * Drives the sponsorship tab as a player would: items are fed to the manager, the tab is opened,
 * and taps on rows, toggles and buttons are checked against what is shown. Server replies are
 * played by raising events on GolfNetworkManager, with the item notice before the acknowledgement.
 * A request counts as sent when the UI manager's InputDefenceName carries its name. The equip page
 * pairs the list with the three attachment slots, the compose page with four slots for items of
 * one grade. Selection state lives in SponsorShipManager, so tests read it there as well as on the
 * widgets.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;
using static GolfGame.Game.Tests.Equipment.Sponsorship.SponsorShipManagerTests;

namespace GolfGame.Game.Tests.Equipment.Sponsorship;

// The sponsorship tab of the sponsor popup over the sample tables with the combine rows of the test: grade 1 at 50 %
// for 100 coins, grade 2 free, grade 3 at 0 %. Every tap goes through the UI's hit path.
public sealed class SponsorShipScreenTests : EquipScene
{
    /// <summary>
    /// The items are fed out of order, so a sorted list cannot come from their arrival. Badges 11
    /// to 15 are one more than the four compose slots, which leaves a fifth of the right grade to
    /// be refused.
    /// </summary>
    public SponsorShipScreenTests()
    {
        SampleRefData.Replace(("RefSponsorShipCombine", SampleRefData.Header("RefSponsorShipCombine") + "\n1;50;100;5;10\n2;20;0;10;20\n3;0;0;20;40"));
        Host.Settings.SetInt(PanelPopupSponsor.TutorialKey, 1);
        // Badges 11-15 normal, 16 rare and attached (a compose bonus of 5), 17 rare, 18 epic; fame 21 attached; no cheer.
        Feed(Item(13), Item(18, grade: 3), Item(11), Item(16, grade: 2, slot: ESponsorshipSlot.Badge, refID: 4, stats: [1, 2, 6], values: [250, 100, 500]),
            Item(15), Item(12), Item(17, grade: 2, refID: 4, stats: [1], values: [100]), Item(14), Item(21, type: 2, slot: ESponsorshipSlot.Fame, refID: 2, stats: [3], values: [500]));
    }

    private static SponsorShipManager Ship => SponsorShipManager.Instance;

    private static PanelPopupSponsor Popup => TemplateManager.panelPopupSponsor!;

    private static UIObjectSponsorShip Tab => Popup.sponsorShip!;

    private static UIObjectSponserShipItemList List => Tab.uiItemList!;

    private static UIObjectSponserShipCompose Compose => Tab.uiCompose!;

    private static UIObjectSponserShipItemInfoPopup Info => List.uiItemInfoPopup!;

    /// <summary>
    /// No deletions are passed, so items add up over calls. Feeding an id that is already held
    /// changes only its slot, which is how a test attaches or detaches an item.
    /// </summary>
    private static void Feed(params CSponsorshipInfo[] items) => Ship.OnNotifySponsorshipInfos([.. items], null);

    /// <summary>
    /// Page 0 is the equip page the tab starts on; page 1 needs one more tap, on the tab's own
    /// toggle. Frames run before the first tap and after the last.
    /// </summary>
    private void OpenTab(int page = 0)
    {
        Manager.PlayPopup(Popup, false, UIPopupLevel.Bottom);
        Tick(2);
        Tap(Popup.toggle!.m_listToggles[1]!.SceneObject);
        if (page == 1)
            Tap(Tab.uiMainToggleController!.m_listToggles[1]!.SceneObject);
        Tick(2);
    }

    /// <summary>
    /// Looks only among visible rows and throws when the item has none, so a tap on an item that is
    /// not listed fails the test at that point.
    /// </summary>
    private UIObjectSponserShipItemListSlot Row(long id) => List.Slots.First(s => s.SceneObject.ActiveSelf && s.GetInfo?.SponsorshipID == id);

    private void TapRow(long id) => Tap(Row(id).SceneObject);

    /// <summary>
    /// Choosing takes two taps, the row and then the select button. It fits only items the page
    /// accepts, since the button stays hidden for a refused one.
    /// </summary>
    private void Choose(params long[] ids)
    {
        foreach (long id in ids)
        {
            TapRow(id);
            Tap(List.btnComposeSelect);
        }
    }

    /// <summary>
    /// False for a missing object and for one whose parent is hidden, so it tells what is really on
    /// screen and not just the object's own flag.
    /// </summary>
    private static bool Shown(SceneObject? obj) => obj is { ActiveInHierarchy: true };

    /// <summary>
    /// Grade comes first and id second, both descending: 18 is grade 3, 17 and 16 are grade 2, the
    /// rest grade 1. The slots hold 16 and 21, and the 0 stands for the empty third slot.
    /// </summary>
    [Fact]
    public void Equip_KindListedHighestGradeThenHighestId_AnEmptyKindShowsNothingAndNoMark()
    {
        OpenTab();

        Assert.Equal([18L, 17, 16, 15, 14, 13, 12, 11], List.ListInfo.Select(i => i.SponsorshipID));
        Assert.True(Shown(List.btnEquipOff));
        Assert.Equal([16L, 21, 0], Tab.uiEquip!.uiEquipSlotList.Select(s => s!.Info?.SponsorshipID ?? 0));

        Tap(List.uiMainToggleController!.m_listToggles[2]!.SceneObject);
        Assert.Empty(List.ListInfo);
        Assert.DoesNotContain(List.Slots, s => s.SceneObject.ActiveSelf);
        Assert.False(Shown(((Game.UI.Widgets.UINewObjectToggle)List.uiMainToggleController.m_listToggles[2]!).m_objNew));
    }

    [Fact]
    public void Equip_TheAttachedItemAloneOnTheRightWithDetach_ACandidateLeftOfTheAttached()
    {
        OpenTab();

        TapRow(16);
        Assert.True(Shown(List.btnRelease));
        Assert.False(Shown(List.btnEquip));
        Assert.False(Shown(Info.LeftSlot!.SceneObject));
        Assert.True(Shown(Info.RightSlot!.objEquipped));
        Tap(Info.btnClose);

        // Item 17 is of the same kind as the attached 16, so the popup compares the two: the
        // candidate on the left, the attached one on the right. Item 16 shows three bonus lines
        // and item 17 one.
        TapRow(17);
        Assert.True(Shown(List.btnEquip));
        Assert.True(Shown(Info.LeftSlot!.objSelected));
        Assert.True(Shown(Info.RightSlot.objEquipped));
        Assert.Equal(Ship.GetItemName(16), Info.RightSlot.labelName!.Text);
        Assert.Equal(Ship.GetItemName(17), Info.LeftSlot.labelName!.Text);
        Assert.Equal([true, true, true], Info.RightSlot.uiStatInfoList.Select(s => Shown(s.labelStat?.SceneObject)));
        Assert.Equal([true, false, false], Info.LeftSlot.uiStatInfoList.Select(s => Shown(s.labelStat?.SceneObject)));

        Tap(List.btnEquip);
        Assert.Equal("SendAttachSponsorshipReq", Manager.InputDefenceName);
    }

    [Fact]
    public void Equip_AttachConfirmed_RefreshesSlotsAndButtons_FromThePushedSlots()
    {
        OpenTab();
        TapRow(17);
        Tap(List.btnEquip);

        var hub = GolfNetworkManager.Instance;
        // The acknowledgement names only the changed id; the slots themselves come from this
        // notice, so it has to arrive first. Item 17 then fills the badge slot, and its button
        // turns from attach to detach.
        hub.OnNotifySponsorshipInfosEvent(new() { SponsorshipInfos = [Item(16, slot: ESponsorshipSlot.None), Item(17, slot: ESponsorshipSlot.Badge)] });
        hub.OnAttachSponsorshipAckEvent(new() { ChangeSponsorshipIDs = [17] });
        Tick(2);

        Assert.Equal(17L, Tab.uiEquip!.uiEquipSlotList[0]!.Info!.SponsorshipID);
        Assert.True(Shown(List.btnRelease));
        Assert.False(Shown(Info.SceneObject));
    }

    /// <summary>
    /// Selecting 15 marks that item alone as seen, and 14 stays new. Leaving the kind's tab marks
    /// the whole kind, so its mark goes although only one row was opened.
    /// </summary>
    [Fact]
    public void NewMarks_RowMarkGoesWhenSelected_TabMarkWhenTheKindIsLeft()
    {
        OpenTab();
        var tabs = List.uiMainToggleController!.m_listToggles.Cast<Game.UI.Widgets.UINewObjectToggle>().ToList();
        Assert.True(Shown(tabs[0].m_objNew));
        Assert.True(Shown(Row(15).objNoti));

        TapRow(15);
        Assert.False(Shown(Row(15).objNoti));
        Assert.False(Ship.IsItemNoti(15));
        Assert.True(Ship.IsItemNoti(14));
        Tap(Info.btnClose);

        Tap(tabs[1].SceneObject);
        Assert.False(Shown(tabs[0].m_objNew));
        Assert.True(Shown(tabs[1].m_objNew));
        Assert.False(Ship.IsSlotOfNotiView(1));
    }

    [Fact]
    public void Compose_IgnoresAnotherGrade_AnAttached_AChosen_AndAFifthItem()
    {
        OpenTab(page: 1);
        Choose(11);

        // With 11 chosen the selection is bound to grade 1: 17 is grade 2, 16 is attached and also
        // grade 2, and 11 is already in. None of them may bring up the select button or alter the
        // selection.
        foreach (long id in new long[] { 17, 16, 11 })
        {
            Tap(Row(id).SceneObject);
            Assert.False(Shown(List.btnComposeSelect), $"item {id}");
            Assert.Equal([11L], Ship.GetComposeListInfos.Select(i => i.SponsorshipID));
        }
        // These fill the four slots, so 15 is refused for want of room although its grade fits.
        Choose(12, 13, 14);
        Assert.True(Shown(Row(15).objComposeDisable));
        Tap(Row(15).SceneObject);
        Assert.False(Shown(List.btnComposeSelect));
        Assert.Equal(4, Ship.GetComposeListInfos.Count);
    }

    [Fact]
    public void Compose_ThreeChosenShowTheDisabledPrice_TheFourthTheButtonAndTheSound_OnlyTheLastRemovable()
    {
        OpenTab(page: 1);
        Choose(11, 12, 13);

        Assert.True(Shown(Compose.btnComposeOffCoin));
        Assert.Equal("100", Compose.labelBtnComposeCoinOff!.Text);
        Assert.False(Shown(Compose.btnCompose));
        Assert.True(Shown(Compose.objComposeOff));
        Assert.True(Compose.aniSelect!.IsPlaying);
        // Only the last filled slot has a remove button, so items come out in the reverse of the
        // order they went in. The button moves to the fourth slot when that is filled and back to
        // the third when it is emptied.
        Assert.Equal([false, false, true, false], Compose.listSlot.Select(s => Shown(s!.btnClose)));

        Choose(14);
        Assert.True(Shown(Compose.btnCompose));
        Assert.False(Shown(Compose.btnComposeOffCoin));
        Assert.True(Shown(Compose.objComposeOnList[0]));
        Assert.True(AudioManager.Instance.IsPlaying(Compose.audioclipCompose, AudioType.Effect));
        Assert.Equal([false, false, false, true], Compose.listSlot.Select(s => Shown(s!.btnClose)));

        Tap(Compose.listSlot[3]!.btnClose);
        Assert.Equal([11L, 12, 13], Ship.GetComposeListInfos.Select(i => i.SponsorshipID));
        Assert.True(Shown(Compose.listSlot[2]!.btnClose));
    }

    /// <summary>
    /// Grade 1 has a rate of 50, and the attached item 16 adds 5 percent, so 50 times 1.05 gives
    /// 52.5. The blank after the number is part of the text passed to the localized format.
    /// </summary>
    [Theory]
    // grade chosen, chance shown (the attached badge adds a compose bonus of 5)
    [InlineData(1, 11L, "52.5 ")]
    [InlineData(3, 18L, "-")]
    public void Compose_GradeUpChance_IsTheRateTimesTheAttachedBonus_GradeThreeShowsADash(int grade, long id, string shown)
    {
        OpenTab(page: 1);
        Choose(id);

        Assert.Equal((byte)grade, Ship.GetComposeGrade);
        Assert.Equal(shown == "-" ? "-" : LocalizeUtility.LocalizeFormat("Sponsor_SucessPercentage", shown), Compose.labelGradeUpRate!.Text);
    }

    [Fact]
    public void Compose_WithoutTheBonus_TheRateAsItStands()
    {
        // Item 16 is already held, so this only takes it out of its slot. Its compose bonus no
        // longer counts, and the rate stays 50.
        Feed(Item(16, grade: 2, slot: ESponsorshipSlot.None));
        OpenTab(page: 1);
        Choose(11);

        Assert.Equal(LocalizeUtility.LocalizeFormat("Sponsor_SucessPercentage", "50 "), Compose.labelGradeUpRate!.Text);
    }

    [Fact]
    public void Compose_FreeGrade_ShowsTheFreeAndTheDisabledButtonOnceFull()
    {
        // Grade 2 starts with 16, which is attached, and 17; three more are needed to fill the
        // four slots with 17.
        Feed(Item(31, grade: 2), Item(32, grade: 2), Item(33, grade: 2));
        OpenTab(page: 1);
        Choose(17, 31, 32);
        Assert.Equal((false, true), (Shown(Compose.btnComposeFree), Shown(Compose.btnComposeOff)));

        Choose(33);
        // At a price of 0 the free button appears once four are chosen, while the disabled button
        // stays visible and the coin button stays hidden.
        Assert.Equal((true, true, false), (Shown(Compose.btnComposeFree), Shown(Compose.btnComposeOff), Shown(Compose.btnCompose)));
        Tap(Compose.btnComposeFree);
        Assert.Equal("SendCombineSponsorshipReq", Manager.InputDefenceName);

        // Leaving the page and coming back starts from an empty selection without the free look.
        Manager.CloseTouchDefence();
        Tap(Tab.uiMainToggleController!.m_listToggles[0]!.SceneObject);
        Tap(Tab.uiMainToggleController.m_listToggles[1]!.SceneObject);
        Assert.Equal((false, true), (Shown(Compose.btnComposeFree), Shown(Compose.btnComposeOff)));
    }

    [Fact]
    public void Compose_GradeWithoutACombineRow_HasNoPrice_AndOffersNoCombine()
    {
        SampleRefData.Replace(("RefSponsorShipCombine", SampleRefData.Header("RefSponsorShipCombine") + "\n1;50;100;5;10\n3;0;0;20;40"));
        Feed(Item(31, grade: 2), Item(32, grade: 2), Item(33, grade: 2));
        OpenTab(page: 1);
        // Choosing a grade 1 item first sets the price to 100. The later 0 for grade 2 then shows
        // that a grade without a combine row clears the earlier price and does not carry it over.
        Choose(11);
        Assert.Equal(100, Compose.m_upGradeCoinCost);
        Tap(Compose.listSlot[0]!.btnClose);

        Choose(17, 31, 32, 33);

        Assert.Equal(0, Compose.m_upGradeCoinCost);
        Assert.Equal(("-", "-"), (Compose.labelExp!.Text, Compose.labelGradeUpRate!.Text));
        Assert.Equal((false, false, true), (Shown(Compose.btnCompose), Shown(Compose.btnComposeFree), Shown(Compose.btnComposeOff)));
    }

    /// <summary>
    /// Item 17 is grade 2 and would be refused while 11 is chosen; being offered now shows that the
    /// emptied selection takes any grade again.
    /// </summary>
    [Fact]
    public void Compose_RemovingDownToNothing_FreesTheGrade()
    {
        OpenTab(page: 1);
        Choose(11);
        Tap(Compose.listSlot[0]!.btnClose);

        Assert.Equal((byte)0, Ship.GetComposeGrade);
        TapRow(17);
        Assert.True(Shown(List.btnComposeSelect));
    }

    /// <summary>
    /// The account has enough coins, so the tap does send the request, and the refusal comes with
    /// the reply. Nothing was consumed, so the four items stay chosen and the button can be used
    /// again.
    /// </summary>
    [Fact]
    public void Combine_RefusedForCoinsSpentElsewhere_ShowsError14_KeepsTheSelection()
    {
        OpenTab(page: 1);
        Choose(11, 12, 13, 14);
        Tap(Compose.btnCompose);
        Assert.Equal("SendCombineSponsorshipReq", Manager.InputDefenceName);

        GolfNetworkManager.Instance.OnCombineSponsorshipAckEvent(new GS2CProtocolData.CCombineSponsorshipAck { ErrorCode = EErrorCode.NOT_ENOUGH_COIN });
        Tick();

        Assert.True(Manager.LastNotice is { } n && (n.Term == "Error_14"));
        Assert.Equal([11L, 12, 13, 14], Ship.GetComposeListInfos.Select(i => i.SponsorshipID));
        Assert.True(Shown(Compose.btnCompose));
    }

    [Fact]
    public void Combine_WithoutTheCoins_OpensTheNotEnoughPopup_SendsNothing()
    {
        // With 99 coins against a price of 100 the check before sending already fails, so no
        // request goes out and the purchase popup for coins opens.
        Account.SetMoneyInfo(99, 250, 40);
        OpenTab(page: 1);
        Choose(11, 12, 13, 14);
        Tap(Compose.btnCompose);

        Assert.Equal((true, Galloran.Shared.ECostType.Coin), (GolfGame.Game.UI.TemplateManager.panelPopupSoftPurchase!.IsActive, GolfGame.Game.UI.TemplateManager.panelPopupSoftPurchase!.m_CostType));
        Assert.NotEqual("SendCombineSponsorshipReq", Manager.InputDefenceName);
        Assert.Equal(4, Ship.GetComposeListInfos.Count);
    }

    [Fact]
    public void Combine_Confirmed_ShowsTheResult_TheFourGone_OkRedrawsAnEmptyPage()
    {
        OpenTab(page: 1);
        Choose(11, 12, 13, 14);
        Tap(Compose.btnCompose);

        var hub = GolfNetworkManager.Instance;
        // The notice removes the four used items and adds 40 before the acknowledgement opens the
        // result, so the popup can name the new item and the list is already up to date.
        hub.OnNotifySponsorshipInfosEvent(new() { SponsorshipInfos = [Item(40, grade: 2, refID: 4, stats: [1], values: [250])], DeletedSponsorshipIDs = [11, 12, 13, 14] });
        hub.OnCombineSponsorshipAckEvent(new() { NewSponsorshipID = 40, SponsorExp = 7, DeletedSponsorshipIDs = [11, 12, 13, 14] });
        Tick(2);

        var result = Compose.uiComposePopup!;
        Assert.True(Shown(result.SceneObject));
        Assert.Equal((Ship.GetItemName(40), "+7"), (result.labelName!.Text, result.labelExp!.Text));
        // The grade objects are indexed from 0, so index 1 belongs to grade 2.
        Assert.True(Shown(result.listGrade[1]));
        Assert.DoesNotContain(List.ListInfo, i => i.SponsorshipID is >= 11 and <= 14);
        Assert.Contains(List.ListInfo, i => i.SponsorshipID == 40);

        Tap(result.btnOK);
        Assert.False(Shown(result.SceneObject));
        Assert.All(Compose.listSlot, s => Assert.True(Shown(s!.objEmpty)));
    }

    /// <summary>
    /// Grades 1 to 3 belong to the three objects, so 0 and 4 lie just outside either end; both must
    /// hide all three without an index error.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void GradeOutsideTheList_ShowsNoGradeObject(int grade)
    {
        var grades = new List<SceneObject?>();
        var parent = new SceneObject(Host, "Grades");
        for (int i = 0; i < 3; i++)
            grades.Add(new SceneObject(Host, "G" + i));
        grades.ForEach(g => g!.Transform.SetParent(parent.Transform, false));

        SponsorShipWidgets.SetGrade(grades, grade);

        Assert.All(grades, g => Assert.False(g!.ActiveSelf));
    }
}

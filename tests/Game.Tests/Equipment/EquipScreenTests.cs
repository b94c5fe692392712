/*
 * Drives the equipment screen through taps and the back key and reads the resulting state from its
 * panels. EquipScene's constructor supplies the tables and account, so each test changes only what
 * it needs, usually before OpenEquip, and then taps. Club tests follow the path from list entry to
 * comparison to slot choice to attach request; ball tests follow the list, the left area and its
 * packages. A request counts as sent when the manager's InputDefenceName carries its name, and
 * server answers are fed in by hand.
 */
using Galloran.Shared;
using GolfGame.Game.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.Quests;

namespace GolfGame.Game.Tests.Equipment;

// The equipment screen over the sample account, driven through the UI's hit path.
public sealed class EquipScreenTests : EquipScene
{
    /// <summary>
    /// Slot numbers start at 1 while m_EquippedSlot is indexed from 0. Club 102 sits in slot 1 and
    /// 101 in slot 2, so 102 is the one shown on the left.
    /// </summary>
    [Fact]
    public void Open_ShowsTheDriverTab_WithSlot1Selected_AndTheListedClubs()
    {
        OpenEquip();

        Assert.Equal(1, Equip.m_CurrToggleIndex);
        var left = Equip.m_ClubLeft!;
        Assert.Equal((1, 102), (left.CurrSelectSlot, left.CurrClubInfo!.ItemID));
        Assert.True(left.m_EquippedSlot[0]!.isSelect);
        // 104 is at level 0 with a card: owned, so listed although its drop stage would list it anyway.
        Assert.Equal([101, 102, 103, 104], Equip.EquipClubList!.ListClubSlot.Take(Equip.EquipClubList.UnlockSlotCount).Select(s => s!.ClubID).OrderBy(i => i));
        // Level 0 clubs are listed but not equipable, which leaves 101, 102 and 103.
        Assert.Equal(3, Equip.EquipClubList.EquipableCount);
        Assert.Equal(PanelEquip.UIEquipStates.None, Equip.m_EquipStateType);
    }

    /// <summary>
    /// The comparison sets the tapped club against the one in slot 1. Tapping 102, which is that
    /// club, would compare it with itself, so the state stays None.
    /// </summary>
    [Fact]
    public void ListEntry_OtherThanSlot1_OpensTheComparison_Slot1sClubOpensNone()
    {
        OpenEquip();

        Tap(Entry(102).SceneObject);
        Assert.Equal(PanelEquip.UIEquipStates.None, Equip.m_EquipStateType);
        Assert.False(Equip.EquipClubCompare!.SceneObject.ActiveSelf);

        Tap(Entry(103).SceneObject);
        Assert.Equal(PanelEquip.UIEquipStates.ClubCompare, Equip.m_EquipStateType);
        Assert.Equal(103, Equip.EquipClubCompare.CurrSelectClub!.ItemID);
        Assert.Equal(102, Equip.EquipClubCompare.m_CompareEquipedClubInfo!.CurrClubInfo!.ItemID);
    }

    /// <summary>
    /// Club 103 is in no slot, so its Equip button asks for a slot first. That gives the full chain
    /// of states to walk back: ClubEquipState, ClubCompare, None.
    /// </summary>
    [Fact]
    public void BackKey_InEachState_StepsBackOneState()
    {
        OpenEquip();
        Tap(Entry(103).SceneObject);
        Tap(Equip.EquipClubCompare!.m_SelectClubInfo!.m_btnEquip);
        Assert.Equal(PanelEquip.UIEquipStates.ClubEquipState, Equip.m_EquipStateType);
        Assert.True(Equip.m_EquipSelectSlot!.SceneObject.ActiveSelf);

        PressBack();
        Assert.Equal(PanelEquip.UIEquipStates.ClubCompare, Equip.m_EquipStateType);
        Assert.False(Equip.m_EquipSelectSlot.SceneObject.ActiveSelf);
        PressBack();
        Assert.Equal(PanelEquip.UIEquipStates.None, Equip.m_EquipStateType);
    }

    /// <summary>
    /// Club 101 already occupies slot 2, so the screen needs no slot choice: it sends the request
    /// with index 2 and the slot picker stays hidden. Compare club 103, where the same button opens
    /// the picker.
    /// </summary>
    [Fact]
    public void Equip_OnASlot2Club_SendsTheAttachAtOnce()
    {
        OpenEquip();
        Tap(Entry(101).SceneObject);
        Assert.Equal(PanelEquip.UIEquipStates.ClubCompare, Equip.m_EquipStateType);

        Tap(Equip.EquipClubCompare!.m_SelectClubInfo!.m_btnEquip);

        Assert.Equal("SendAttachClubReq", Manager.InputDefenceName);
        Assert.Equal(2, Equip.m_compareSelectEquipIndex);
        Assert.False(Equip.m_EquipSelectSlot!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Slots are counted from 1 within a club type, and each pair of type and number maps to its
    /// own EClubSlot value.
    /// </summary>
    [Theory]
    [InlineData(EClubType.Wood, 3, EClubSlot.Wood3)]
    [InlineData(EClubType.Putter, 2, EClubSlot.Putter2)]
    [InlineData(EClubType.Driver, 1, EClubSlot.Driver1)]
    public void SlotNumbers_SentToTheServer(EClubType type, int slot, EClubSlot expected) =>
        Assert.Equal(expected, CommonDefine.GetClubSlot(type, slot));

    [Fact]
    public void LockedSlot2_ShowsTheTip_Slot3WithoutTheFeature_TheNextUpdateTooltip()
    {
        // The flag is static and outlives a single test, so it is set explicitly before the screen
        // opens.
        CommonDefine.IsSlot3_OnOff = false;
        OpenEquip();
        var slots = Equip.m_ClubLeft!.m_EquippedSlot;
        // The sample account has no trophies here, so slot 2 is locked; its club still shows.
        Tap(slots[2]!.SceneObject);
        Assert.True(Equip.m_btnNextUpdateToolTip!.SceneObject.ActiveSelf);
        Assert.False(Equip.m_EquipPopupTip!.SceneObject.ActiveSelf);
        Tap(slots[1]!.SceneObject);
        Assert.True(Equip.m_EquipPopupTip.SceneObject.ActiveSelf);
        // The back key closes the tip.
        PressBack();
        Assert.False(Equip.m_EquipPopupTip.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Tabs_ShowNewAndUpgradeBadges_AndOpeningATabClearsThem()
    {
        Account.SetClubInfos([new CClubInfo { ID = 203, Level = 1, CardAmount = 11 }]);
        var wood = Account.GetClubEquipment(203)!;
        // IsNew is set on the account's own club object before the screen opens, so the badge is
        // already there when the tabs are first read.
        wood.IsNew = true;
        OpenEquip();
        // A tab's ToggleIndex equals the number of its club type, with 0 left for balls, so the
        // enum can serve as the key.
        var toggles = Equip.m_ToggleController!.ListToggles.OfType<UIEquipToggle>().ToDictionary(t => t.ToggleIndex);

        Assert.True(toggles[(int)EClubType.Wood].m_objNew!.ActiveSelf);
        Assert.Equal("1", toggles[(int)EClubType.Wood].m_labelNewCount!.Text);
        // Drivers: nothing new, 102 has the 20 cards level 3 needs.
        Assert.False(toggles[(int)EClubType.Driver].m_objNew!.ActiveSelf);

        Tap(toggles[(int)EClubType.Wood].SceneObject);
        Assert.Equal((int)EClubType.Wood, Equip.m_CurrToggleIndex);
        Assert.False(toggles[(int)EClubType.Wood].m_objNew!.ActiveSelf);
        // Opening the tab clears the flag on the club itself, not just the badge drawn from it.
        Assert.False(wood.IsNew);
    }

    /// <summary>
    /// Balls 103 to 105 are listed without being owned. Ball 106 is absent until the account holds
    /// one, and then appears at the end after a refresh. Ball 101 has an amount of 0 yet reads as
    /// unlimited, so zero does not mean none left here.
    /// </summary>
    [Fact]
    public void BallTab_ListsOwnedAndVisibleBalls_TheHiddenOneOnlyOwned_TheEquippedSelected()
    {
        OpenEquip();
        var ballTab = Equip.m_ToggleController!.ListToggles.First(t => t!.ToggleIndex == 0)!;
        Tap(ballTab.SceneObject);

        var list = Equip.m_EquipBallList!;
        Assert.Equal([101, 102, 103, 104, 105], list.m_listBallSlot.Select(s => s!.BallID));
        Assert.True(list.m_listBallSlot[0]!.IsSelect);
        Assert.Equal(LocalizeUtility.Localize("BallCount_Unlimit"), list.m_listBallSlot[0]!.m_labelCount!.Text);
        Assert.Equal("X5", list.m_listBallSlot[1]!.m_labelCount!.Text);

        Account.SetBallInfos([new Galloran.Shared.CBallInfo { ID = 106, Amount = 1 }]);
        Equip.RefreshEquipmentBall();
        Assert.Equal(106, list.m_listBallSlot.Last()!.BallID);
    }

    [Fact]
    public void BallLeft_EquipShowsForUnlimitedOrCountedBalls_AndAPackageTapStartsTheCheck()
    {
        OpenEquip();
        // Calls the toggle handler directly instead of tapping the tab; index 0 is the ball tab.
        Equip.OnToggleClickBall(0, -1, null);
        Tick(2);
        var left = Equip.m_BallLeft!;
        Assert.Equal(101, left.CurrSelectBallID);
        // Equipped already: no Equip button.
        Assert.False(left.m_btnEquip!.ActiveSelf);

        Tap(Equip.m_EquipBallList!.m_listBallSlot[1]!.SceneObject);
        Assert.Equal(102, left.CurrSelectBallID);
        Assert.True(left.m_btnEquip.ActiveSelf);
        Assert.True(left.m_listShopBallInfo[0].Root!.ActiveSelf && left.m_listShopBallInfo[1].Root!.ActiveSelf);
        Assert.False(left.m_objDefalutInfo!.ActiveSelf);

        Tap(left.m_listShopBallInfo[0].Root);
        Assert.Equal("SendCheckPurchaseProductReq", Manager.InputDefenceName);
        // Stands in for the server's answer by lifting the input block the purchase check put up.
        Manager.CloseTouchDefence();
        // A purchase's blocker stays up a moment after its answer.
        Tick((int)(UIPopupPanelManager.PurchaseSettleSeconds / Frame) + 1);

        // Ball 103 is not owned, so it can be selected but offers no Equip button.
        Tap(Equip.m_EquipBallList.m_listBallSlot[2]!.SceneObject);
        Assert.Equal(103, left.CurrSelectBallID);
        Assert.False(left.m_btnEquip.ActiveSelf);
    }

    // match type | the counted ball's list entry and left area read
    [Theory]
    [InlineData(CommonDefine.MatchTypes.None, "X5")]
    [InlineData(CommonDefine.MatchTypes.GoldenChallenge, "unlimited")]
    public void BallCount_InAGoldenChallengeMatch_EveryBallReadsUnlimited(CommonDefine.MatchTypes match, string expected)
    {
        // The match type lives on a singleton and is set before the screen fills its labels.
        GolfGame.Game.Sim.GolfPlayerManager.Instance.m_MatchType = match;
        // The case data names the unlimited text by a marker, since the localized string can only
        // be looked up at run time.
        string text = expected == "unlimited" ? LocalizeUtility.Localize("BallCount_Unlimit") : expected;
        OpenEquip();
        Tap(Equip.m_ToggleController!.ListToggles.First(t => t!.ToggleIndex == 0)!.SceneObject);
        // The list lays its entries out a frame after it fills.
        Tick(2);

        Tap(Equip.m_EquipBallList!.m_listBallSlot[1]!.SceneObject);

        // Ball 102 holds five, so only the match type can make it read unlimited. The list entry
        // and the left area must agree.
        Assert.Equal(102, Equip.m_BallLeft!.CurrSelectBallID);
        Assert.Equal((text, text), (Equip.m_EquipBallList.m_listBallSlot[1]!.m_labelCount!.Text, Equip.m_BallLeft.m_labelBallCount!.Text));
    }

    /// <summary>
    /// Four packages compete for two entries. For i = 1 to 4 the order is 5 - i, so 7001 has order
    /// 4 and 7004 has order 1. Sorting by order gives 7004 then 7003, the reverse of registration,
    /// which shows that row order is not what decides.
    /// </summary>
    [Fact]
    public void BallPackages_MoreOpenThanEntries_TheFirstByProductOrderShow_TheRestNot()
    {
        var rows = Enumerable.Range(1, 4).Select(i => (object)new VORN.ReferenceTable.CRefShopBall
        {
            ballID = 102, productOrder = (byte)(5 - i), productID = 7000 + i, offerCount = 10 * i, priceType = 1, priceAmount = 100 * i, tabID = 3,
            activeStart = new DateTime(2024, 1, 1), activeInterval = 0, activeDuration = 52560000,
        }).ToList();
        // Registered before the screen opens, so the ball's packages are read from these rows.
        Assert.True(DataManager.Instance.RefManager.RegistRefShopBall(rows));
        OpenEquip();
        Tap(Equip.m_ToggleController!.ListToggles.First(t => t!.ToggleIndex == 0)!.SceneObject);
        // The list lays its entries out a frame after it fills.
        Tick(2);

        Tap(Equip.m_EquipBallList!.m_listBallSlot[1]!.SceneObject);

        var entries = Equip.m_BallLeft!.m_listShopBallInfo;
        Assert.Equal(2, entries.Count);
        Assert.All(entries, e => Assert.True(e.Root!.ActiveSelf));
        // Product orders 1 and 2 are the last two rows registered.
        Assert.Equal([7004, 7003], entries.Select(e => e.RefShopBall!.productID));
    }

    [Theory]
    // third slot as a feature | premium pass | slot 3 drawn locked
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void EmptySlot3_OpensOnlyWithTheFeatureAndThePass(bool isSlot3, bool pass, bool locked)
    {
        // Both conditions are set before opening. Only the case with both true unlocks the slot,
        // and the lock and the empty marker must never show together.
        CommonDefine.IsSlot3_OnOff = isSlot3;
        QuestPassFixture.Push(pass);
        OpenEquip();

        var slot3 = Equip.m_ClubLeft!.m_EquippedSlot[2]!;
        Assert.Equal(locked, slot3.m_objLock!.ActiveSelf);
        Assert.Equal(!locked, slot3.m_objEmpty!.ActiveSelf);
    }

    /// <summary>
    /// Walks club 103 to slot 1 and then refuses the request. The attach is not applied ahead of
    /// the answer, so the account must be unchanged and the player can choose another slot.
    /// </summary>
    [Fact]
    public void RefusedAttach_ToAClosedSlot_ShowsTheError_AndKeepsTheSlotChoice()
    {
        OpenEquip();
        Tap(Entry(103).SceneObject);
        Tap(Equip.EquipClubCompare!.m_SelectClubInfo!.m_btnEquip);
        Tap(Equip.m_EquipSelectSlot!.m_listEquipSlots[0]!.SceneObject);
        Assert.Equal("SendAttachClubReq", Manager.InputDefenceName);

        // Hands the refusal straight to the acknowledgement handler, so the test needs no server.
        GolfGame.Game.Account.GolfNetworkManager.Instance.OnAttachClubAck(new Galloran.Protocol.GS2CProtocolData.CAttachClubAck { ErrorCode = EErrorCode.EQUIP_LOCKED_CLUB_SLOT });

        Assert.True(Manager.LastNotice is { } n && (n.ErrorCode == (int)EErrorCode.EQUIP_LOCKED_CLUB_SLOT && n.Term == "Error_2033"));
        Assert.Equal(PanelEquip.UIEquipStates.ClubEquipState, Equip.m_EquipStateType);
        // Slot index 0 means not equipped: 102 keeps slot 1 and 103 stays free.
        Assert.Equal((1, 0), (Account.GetClubEquipment(102)!.SlotIndex, Account.GetClubEquipment(103)!.SlotIndex));
    }
}

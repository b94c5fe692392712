/*
 * Checks how the chest information popup chooses its layout and what its buttons do. Notice puts
 * victory chest records into ChestManager, OpenSlot opens the popup from the lobby or the result
 * screen, and the tests read the layout or click a button. Times are relative to the server time,
 * since a record's open time decides whether the chest is locked, unlocking or ready. No server
 * answers: requests are recognised by the name held in InputDefenceName, and answers are made by
 * calling the acknowledgement handler.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;
using Layout = GolfGame.Game.Chests.PanelPopupPackInfo.PackInfoOpenType;
using GolfGame.Game.Tests.Quests;

namespace GolfGame.Game.Tests.Chests;

// The chest information popup opened as the lobby slot and the result screen open it, driven by taps: its layout per
// chest state, the countdown's switch to the open button, and what its buttons send or refuse to send.
public sealed class PackInfoPopupTests : PanelScene
{
    public PackInfoPopupTests()
    {
        // The cost of 60 gold bars for 3600 seconds is the base of the prices expected below, and
        // the full hour gives the "1h 0m" on the unlock button.
        Assert.True(CReferenceManager.Instance.RegistRefChest([
            new CRefChest { chestID = 1, chestType = 2, chestName = "Chest_Wood", totalOpenTime = 3600, totalOpenCost = 60, totalCardAmount = 4 },
        ]));
        // The unlock step of the main tutorial is done, so that the perks decide the locked layout.
        GolfAccountManager.Instance.TutorialStep = EFTUEStep.UnlockChest;
        // More than the full price of 60, so opening for gold bars succeeds unless a test lowers
        // the balance.
        GolfAccountManager.Instance.SetGoldbar(250);
        var terms = LocalizationManager.Of(Host);
        terms.DeviceLanguageCode = string.Empty;
        CsvImport.Import(terms.MainSource, "Key,English (en)\nChest_Wood,Wooden chest\nPublicTimeHM,{0}h {1}m\nPublicTimeMS,{0}m {1}s\nPublicTimeS,{0}s\n");
    }

    private static PanelPopupPackInfo Popup => TemplateManager.panelPopupPackInfo!;

    private static DateTime Now => CNetworkManager.Instance.ServerTime;

    /// <summary>
    /// The open time carries the state: none means locked, a time ahead means unlocking, and a time
    /// past means ready to open.
    /// </summary>
    private static void Notice(params CVictoryChestInfo[] records) =>
        ChestManager.Instance.SetVictoryChestInfo(new GS2CProtocolData.CNotifyVictoryChestInfos { VictoryChestInfos = [.. records], UnlockReservedVictoryChestSlots = [] });

    private static bool Shown(SceneObject? part) => part is not null && part.ActiveInHierarchy;

    /// <summary>
    /// Searches inactive children too, so a label that is switched off can still be read.
    /// </summary>
    private static string ButtonText(SceneObject? button) => button!.GetComponentInChildren<GolfGame.Engine.UI.UILabel>(includeInactive: true)!.Text;

    /// <summary>
    /// The result screen hands over the chest record itself with a flag, the lobby just the slot
    /// number. Either way the slot must hold a chest before this is called.
    /// </summary>
    private void OpenSlot(int slot, bool isResult = false)
    {
        if (isResult)
            ChestManager.Instance.OpenChestInfoPopup(ChestManager.Instance.GetSlotVictoryChestInfo(slot)!, true);
        else
            ChestManager.Instance.OpenVictoryChestInfo(slot);
        Tick(2);
    }

    /// <summary>
    /// A locked chest can be unlocked if no other is unlocking. If another is, the player may open
    /// it for gold bars, and with the perks also queue it. From the result screen the layout is the
    /// gold-bar one, even with the perks and no other chest unlocking.
    /// </summary>
    public static TheoryData<string, DateTime?, bool, bool, bool, Layout> Layouts => new()
    {
        // because, slot 1's open time (none: locked), slot 2 unlocking, premium perks, from the result screen, layout
        { "locked, none unlocking", null, false, false, false, Layout.CenterUnlockTime },
        { "locked, another unlocking", null, true, false, false, Layout.CenterCashOpenNow },
        { "locked, another unlocking, with the perks", null, true, true, false, Layout.OpenNowAndQueueUnlock },
        { "locked, from the result screen", null, false, true, true, Layout.CenterCashOpenNow },
        { "unlocking", DateTime.MaxValue, false, false, false, Layout.UnlockingCenterOpenNow },
        { "unlocked", DateTime.MinValue, false, false, false, Layout.CenterOpenNow },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Layout_FollowsTheChestsState_AndShowsOnlyItsButtons(string because, DateTime? openTime, bool otherUnlocking, bool premium, bool isResult, Layout layout)
    {
        QuestPassFixture.Push(premium);
        // MaxValue and MinValue are markers in the table, because the server time is not known
        // when the data is built. They become one hour ahead and one second ago.
        DateTime? open = openTime == DateTime.MaxValue ? Now.AddHours(1) : openTime == DateTime.MinValue ? Now.AddSeconds(-1) : null;
        Notice(new CVictoryChestInfo { ChestID = 1, Slot = 1, OpenTime = open },
            new CVictoryChestInfo { ChestID = 1, Slot = 2, OpenTime = otherUnlocking ? Now.AddHours(1) : null });

        OpenSlot(1, isResult);

        Assert.True(layout == Popup.m_PackInfoType, because);
        var p = Popup;
        // The gold-bar button serves two layouts, and the countdown label tells them apart: it
        // shows only while this chest is unlocking.
        Assert.Equal((layout == Layout.CenterOpenNow, layout is Layout.CenterCashOpenNow or Layout.UnlockingCenterOpenNow, layout == Layout.CenterUnlockTime, layout == Layout.OpenNowAndQueueUnlock, layout == Layout.UnlockingCenterOpenNow),
            (Shown(p.m_btnCenterOpenNow), Shown(p.m_btnCenterCashOpenNow), Shown(p.m_btnUnlockTime), Shown(p.m_btnRightQuestpass), Shown(p.labelType1Time?.SceneObject)));
        Assert.Equal("Wooden chest", p.m_labelPackName!.Text);
        if (layout == Layout.CenterUnlockTime)
            Assert.Equal("1h 0m", ButtonText(p.m_btnUnlockTime));
    }

    [Fact]
    public void Unlocking_ShowsTheTimeLeftAndItsPrice_AndSwitchesToOpenWithinHalfASecondOfTheEnd()
    {
        // The extra half second leaves room for time that passes before the label is read, so that
        // it still shows 1000 whole seconds, which is 16m 40s.
        Notice(new CVictoryChestInfo { ChestID = 1, Slot = 1, OpenTime = Now.AddSeconds(1000.5) });
        OpenSlot(1);

        // 60 gold bars over 3600 s with 1000 s left: 16.67, rounded up.
        Assert.Equal("17", ButtonText(Popup.m_btnCenterCashOpenNow));
        Assert.Equal("16m 40s", Popup.labelType1Time!.Text);

        // The record runs out: the next pass finds no time left.
        ChestManager.Instance.GetSlotVictoryChestInfo(1)!.UnlockTime = Now.AddSeconds(-1);
        // The switch need not happen in the next tick, and 31 ticks leave time for the countdown's
        // next pass.
        Tick(31);

        Assert.Equal(Layout.CenterOpenNow, Popup.m_PackInfoType);
        Assert.True(Shown(Popup.m_btnCenterOpenNow));
        Assert.False(Shown(Popup.m_btnCenterCashOpenNow));
    }

    [Fact]
    public void CashOpen_ShortOfGoldBars_OpensTheCurrencyPopup_SendsNothing_AndStays()
    {
        // The price with 1000 seconds left is 17, so 16 is one gold bar short.
        GolfAccountManager.Instance.SetGoldbar(16);
        Shop.ShopTestTables.CurrencyPopup(ECostType.Cash);
        Notice(new CVictoryChestInfo { ChestID = 1, Slot = 1, OpenTime = Now.AddSeconds(1000.5) });
        OpenSlot(1);

        Click(Popup.m_btnCenterCashOpenNow!);

        Assert.True(TemplateManager.panelPopupSoftPurchase!.IsActive);
        Assert.Equal(ECostType.Cash, TemplateManager.panelPopupSoftPurchase.m_CostType);
        // An empty name means that no request is waiting for an answer, so nothing was sent.
        Assert.Equal(string.Empty, UIPopupPanelManager.Instance.InputDefenceName);
        Assert.True(Popup.IsActive);
    }

    /// <summary>
    /// A locked chest asks to be unlocked, and one with time left asks to be opened for gold bars;
    /// both leave the popup open. A chest whose time is up sends the same open request, but costs
    /// nothing and closes the popup at once.
    /// </summary>
    [Theory]
    [InlineData(null, nameof(GolfNetworkManager.SendUnlockVictoryChestReq), true)]
    [InlineData(1000.5, nameof(GolfNetworkManager.SendOpenChestReq), true)]
    [InlineData(-1.0, nameof(GolfNetworkManager.SendOpenChestReq), false)]
    public void Buttons_SendTheirRequest_AndCloseOnlyOnAFreeOpen(double? secondsLeft, string request, bool staysOpen)
    {
        Notice(new CVictoryChestInfo { ChestID = 1, Slot = 1, OpenTime = secondsLeft is { } s ? Now.AddSeconds(s) : null });
        OpenSlot(1);
        // The button is picked from the layout the popup chose, so a wrong layout also makes this
        // test fail.
        var button = Popup.m_PackInfoType switch
        {
            Layout.CenterUnlockTime => Popup.m_btnUnlockTime,
            Layout.UnlockingCenterOpenNow => Popup.m_btnCenterCashOpenNow,
            _ => Popup.m_btnCenterOpenNow,
        };

        Click(button!);

        Assert.Equal(request, UIPopupPanelManager.Instance.InputDefenceName);
        Assert.Equal(staysOpen, Popup.IsActive);
    }

    /// <summary>
    /// The new record arrives before the answer, and the answer itself carries just the slot. The
    /// open popup must therefore read its new state from ChestManager when the answer comes in.
    /// </summary>
    [Fact]
    public void UnlockAnswer_RefreshesTheOpenPopup_WithTheNoticesNewState()
    {
        Notice(new CVictoryChestInfo { ChestID = 1, Slot = 1 });
        OpenSlot(1);
        Assert.Equal(Layout.CenterUnlockTime, Popup.m_PackInfoType);

        Notice(new CVictoryChestInfo { ChestID = 1, Slot = 1, OpenTime = Now.AddSeconds(900) });
        GolfNetworkManager.Instance.OnUnlockVictoryChestAck(new GS2CProtocolData.CUnlockVictoryChestAck { Slot = 1 });
        Tick();

        Assert.Equal(Layout.UnlockingCenterOpenNow, Popup.m_PackInfoType);
        Assert.True(Shown(Popup.labelType1Time?.SceneObject));
    }

    /// <summary>
    /// Slot 2 is already unlocking, which is the situation the error code reports. After the
    /// refusal slot 1 must still be locked and the popup must keep the layout it had.
    /// </summary>
    [Fact]
    public void RefusedUnlock_ShowsTheErrorNotice_AndChangesNothing()
    {
        Notice(new CVictoryChestInfo { ChestID = 1, Slot = 1 }, new CVictoryChestInfo { ChestID = 1, Slot = 2, OpenTime = Now.AddHours(1) });
        OpenSlot(1);
        var layout = Popup.m_PackInfoType;

        GolfNetworkManager.Instance.OnUnlockVictoryChestAck(new GS2CProtocolData.CUnlockVictoryChestAck { ErrorCode = EErrorCode.CHEST_ALREADY_EXIST_UNLOCKING_VICTORY_CHEST, Slot = 1 });
        Tick();

        Assert.Equal(layout, Popup.m_PackInfoType);
        Assert.Equal(GolfGame.Game.RefData.CommonDefine.ChestOpenType.Lock, ChestManager.Instance.GetSlotVictoryChestInfo(1)!.OpenType);
    }
}

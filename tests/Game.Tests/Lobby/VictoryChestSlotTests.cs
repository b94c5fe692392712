using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Lobby;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.Assets.Sound;
using GolfGame.Game.Tests.Quests;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using Open = GolfGame.Game.RefData.CommonDefine.ChestOpenType;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Lobby;

// The home screen's chest slots as the chest notices leave them, driven by taps: the buttons of each state and what
// they do, the countdown running out into the unlocked chest with its sound and clip, the lock cover held down, the
// open-time reduction's run and its answer, and the reduce-open-time popup before and after its video.
public sealed class VictoryChestSlotTests : PanelScene
{
    // The server clock stands still unless a test moves it: the times shown do not depend on how long a test takes.
    private readonly StillClock m_Clock = new() { UtcNow = new DateTime(2026, 12, 5, 9, 0, 0, DateTimeKind.Utc) };

    public VictoryChestSlotTests()
    {
        CNetworkManager.Instance.UseServerTimeClock(m_Clock);
        LobbyScene.Build(Host);
        Assert.True(CReferenceManager.Instance.RegistRefChest([
            new CRefChest { chestID = 1, chestType = 2, chestIconID = "Icon_Chest_Wood", totalOpenTime = 3600, totalOpenCost = 60 },
            new CRefChest { chestID = 2, chestType = 2, chestIconID = "Icon_Chest_Silver", totalOpenTime = 14400, totalOpenCost = 240 },
        ]));
        GolfAccountManager.Instance.UnlockContent(EUnlockContentType.VictoryChestSlot, 3, true);
        GolfAccountManager.Instance.TutorialStep = EFTUEStep.UnlockChest;
        GolfAccountManager.Instance.SetGoldbar(250);
        var terms = LocalizationManager.Of(Host);
        terms.DeviceLanguageCode = string.Empty;
        CsvImport.Import(terms.MainSource, "Key,English (en)\nVitcoryChestUnlockMsg,Unlocks at {0} trophies\nPackOpenTimeAdPopup_Desc,Wait {0}%\n"
            + "PublicTimeHM,{0}h {1}m\nPublicTimeMS,{0}m {1}s\nPublicTimeS,{0}s\n");
        Tick();
    }

    private static PanelMain Main => TemplateManager.panelMain!;

    private UIVictoryChestSlot Slot(int n) => Main.m_listVictoryChestSlot[n - 1]!;

    private static DateTime Now => CNetworkManager.Instance.ServerTime;

    private static bool Shown(SceneObject? part) => part is not null && part.ActiveInHierarchy;

    private void OpenLobby()
    {
        Manager.Play(Main, [TemplateManager.panelMainLeft, TemplateManager.panelMainTop]);
        Tick(2);
    }

    private static void Notice(List<byte>? reserved, params CVictoryChestInfo[] records) =>
        ChestManager.Instance.SetVictoryChestInfo(new GS2CProtocolData.CNotifyVictoryChestInfos { VictoryChestInfos = [.. records], UnlockReservedVictoryChestSlots = reserved });

    // The parts a slot shows, in a fixed order: state buttons, actions, reserved mark.
    private static string Parts(UIVictoryChestSlot s) => string.Join(" ", new (string Name, SceneObject? Part)[]
    {
        ("lock", s.m_btnLock), ("unlocking", s.m_btnUnlocking), ("unlock", s.m_btnUnlock), ("unlockNow", s.m_btnUnlockNow),
        ("queue", s.m_btnQueue), ("getNow", s.m_btnGetNow), ("openNow", s.m_btnOpenNow), ("queued", s.m_objQueued),
    }.Where(p => Shown(p.Part)).Select(p => p.Name));

    public static TheoryData<string, double?, bool, bool, bool, string> States => new()
    {
        // because, slot 1's seconds left (none: locked; below 0: unlocked), slot 2 unlocking, slot 1 reserved, reservation possible | parts shown
        { "locked, none unlocking", null, false, false, false, "lock unlockNow" },
        { "locked, another unlocking, a reservation possible", null, true, false, true, "lock queue" },
        { "locked, another unlocking, no reservation", null, true, false, false, "lock getNow" },
        { "reserved", null, true, true, true, "lock getNow queued" },
        { "unlocking", 1000.5, false, false, false, "unlocking getNow" },
        { "unlocked", -1.0, false, false, false, "unlock openNow" },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void Slot_ShowsTheButtonsOfItsChestsState(string because, double? secondsLeft, bool otherUnlocking, bool reserved, bool reservable, string parts)
    {
        QuestPassFixture.Push(reservable);
        Notice(reserved ? [1] : reservable ? [] : null,
            new CVictoryChestInfo { ChestID = 1, Slot = 1, OpenTime = secondsLeft is { } s ? Now.AddSeconds(s) : null },
            new CVictoryChestInfo { ChestID = 1, Slot = 2, OpenTime = otherUnlocking ? Now.AddHours(1) : null });

        OpenLobby();

        Assert.True(parts == Parts(Slot(1)), $"{because}: {Parts(Slot(1))}");
        Assert.True(Shown(Slot(1).m_texCard?.SceneObject));
        if (secondsLeft is > 0)
        {
            // 60 gold bars over 3600 s with 1000 s left: 16.67, rounded up; the slot's own countdown shows the time.
            Assert.Equal("17", Slot(1).m_UnLockingPrice!.Text);
            Assert.Equal("16m 40s", Slot(1).m_labelUnlockTime!.Text);
        }
    }

    public static TheoryData<double?, string, string> Clicks => new()
    {
        // slot 1's seconds left (none: locked), the button | the popup or request it leads to
        { null, nameof(UIVictoryChestSlot.m_btnUnlockNow), "info" },
        { null, nameof(UIVictoryChestSlot.m_btnLock), "info" },
        { 1000.5, nameof(UIVictoryChestSlot.m_btnUnlocking), "info" },
        { 1000.5, nameof(UIVictoryChestSlot.m_btnGetNow), nameof(GolfNetworkManager.SendOpenChestReq) },
        { -1.0, nameof(UIVictoryChestSlot.m_btnOpenNow), nameof(GolfNetworkManager.SendOpenChestReq) },
        { -1.0, nameof(UIVictoryChestSlot.m_btnUnlock), nameof(GolfNetworkManager.SendOpenChestReq) },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void Buttons_OpenTheInformationPopup_OrSendTheOpening(double? secondsLeft, string button, string leadsTo)
    {
        Notice([], new CVictoryChestInfo { ChestID = 1, Slot = 1, OpenTime = secondsLeft is { } s ? Now.AddSeconds(s) : null });
        OpenLobby();
        var target = (SceneObject)typeof(UIVictoryChestSlot).GetField(button)!.GetValue(Slot(1))!;

        Click(target);

        var info = TemplateManager.IfMade(() => TemplateManager.panelPopupPackInfo);
        Assert.Equal(leadsTo == "info", info is { IsActive: true, m_CurrChestInfo.Slot: 1 });
        Assert.Equal(leadsTo == "info" ? string.Empty : leadsTo, UIPopupPanelManager.Instance.InputDefenceName);
    }

    [Fact]
    public void Queue_SendsTheReservation()
    {
        QuestPassFixture.Push(true);
        Notice([], new CVictoryChestInfo { ChestID = 1, Slot = 1 }, new CVictoryChestInfo { ChestID = 1, Slot = 2, OpenTime = Now.AddHours(1) });
        OpenLobby();

        Click(Slot(1).m_btnQueue!);

        Assert.Equal(nameof(GolfNetworkManager.SendReserveVictoryChestUnlockReq), UIPopupPanelManager.Instance.InputDefenceName);
    }

    [Fact]
    public void GetNow_ShortOfGoldBars_OpensTheCurrencyPopup_AndSendsNothing()
    {
        GolfAccountManager.Instance.SetGoldbar(16);
        Shop.ShopTestTables.CurrencyPopup(ECostType.Cash);
        Notice([], new CVictoryChestInfo { ChestID = 1, Slot = 1, OpenTime = Now.AddSeconds(1000.5) });
        OpenLobby();

        Click(Slot(1).m_btnGetNow!);

        Assert.Equal((true, ECostType.Cash), (TemplateManager.panelPopupSoftPurchase!.IsActive, TemplateManager.panelPopupSoftPurchase.m_CostType));
        Assert.Equal(string.Empty, UIPopupPanelManager.Instance.InputDefenceName);
    }

    [Theory]
    // a popup open when the time runs out | the open sound plays
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Countdown_RunningOut_TurnsTheChestUnlock_WithItsSoundUnlessAPopupIsOpen_AndItsClip(bool popupOpen, bool sounds)
    {
        Notice([], new CVictoryChestInfo { ChestID = 1, Slot = 1, OpenTime = Now.AddSeconds(1000.5) });
        OpenLobby();
        if (popupOpen)
            ChestManager.Instance.OpenVictoryChestInfo(1);
        Sounds.Install();
        Speaker.Forget();

        // No server message: the chest's own time runs out.
        ChestManager.Instance.GetSlotVictoryChestInfo(1)!.UnlockTime = Now.AddSeconds(-1);
        Tick(61);

        Assert.Equal(Open.Unlock, Slot(1).ChestInfo!.OpenType);
        Assert.Equal("unlock openNow", Parts(Slot(1)));
        Assert.Equal(sounds, Sounds.Ui(Speaker).Contains(CommonDefine.GolfUISoundType.OpenStateChest));
        Assert.True(Slot(1).SceneObject.GetComponent<GolfGame.Engine.Animation.ClipPlayer>()!.IsStatePlaying("OpenChest"));
    }

    [Fact]
    public void UnlockStarted_ByANotice_PlaysTheUnlockingClipAndSound_ThenCountsDown()
    {
        Notice([], new CVictoryChestInfo { ChestID = 1, Slot = 1 });
        OpenLobby();
        Sounds.Install();
        Speaker.Forget();

        Notice([], new CVictoryChestInfo { ChestID = 1, Slot = 1, OpenTime = Now.AddSeconds(900.5) });

        var clip = Slot(1).SceneObject.GetComponent<GolfGame.Engine.Animation.ClipPlayer>()!;
        Assert.True(clip.IsStatePlaying("UnlockingChest"));
        Assert.False(Shown(Slot(1).m_btnUnlocking));
        Assert.Contains(CommonDefine.GolfUISoundType.UnlockingStateChest, Sounds.Ui(Speaker));
        Tick(40);
        Assert.True(Shown(Slot(1).m_btnUnlocking));
        Assert.Equal("15m 0s", Slot(1).m_labelUnlockTime!.Text);
    }

    [Fact]
    public void LockCover_Held_ShowsTheTrophiesThatUnlockTheSlot_AndReleasedHidesThem()
    {
        DataManager.Instance.m_listCareerPath.Add(new CRefCareerPath { unlockContentType = (byte)EUnlockContentType.VictoryChestSlot, unlockContentKey = 4, requireTrophies = 1500 });
        OpenLobby();
        var slot = Slot(4);
        Assert.True(slot.IsLocked);
        Assert.False(Shown(slot.m_objRoot));

        var at = Camera.GetScreenPosition(slot.m_objLockSlot!.GetComponent<GolfGame.Engine.UI.UIWidget>()!);
        Input.MoveTo(at.X, at.Y).Press();
        Tick();
        Assert.True(Shown(slot.m_labelLockSlot?.SceneObject));
        Assert.Equal("Unlocks at 1,500 trophies", slot.m_labelLockSlot!.Text);

        Input.Release();
        Tick();
        Assert.False(Shown(slot.m_labelLockSlot.SceneObject));
    }

    // A cooldown answer for slot 1's chest (240 gold bars over 4 h, just under 2 h left: 120 gold bars), with the
    // share its video set; the answer leaves just over 1 h.
    private void Reduce(int percentage, out DateTime reduced)
    {
        Notice([], new CVictoryChestInfo { ChestID = 2, Slot = 1, OpenTime = Now.AddHours(2).AddSeconds(-10) });
        OpenLobby();
        ChestManager.Instance.SetReducePercentage(1, percentage);
        // Ten seconds past the hour, so the price (by the minute begun) stays the same while the test runs on a slow
        // machine: half a second past it, a redraw and a later check could fall on two sides of the hour.
        reduced = Now.AddHours(1).AddSeconds(10);
        GolfNetworkManager.Instance.OnCooldownVictoryChestAckEvent(new GS2CProtocolData.CCooldownVictoryChestAck
        {
            VictoryChestInfos = [new CVictoryChestInfo { ChestID = 2, Slot = 1, OpenTime = reduced, IsReduction = true }],
            UnlockReservedVictoryChestSlots = [],
        });
    }

    [Fact]
    public void Reduction_RunsTheTimeFromBeforeAndThePriceDown_InAboutTwoSeconds_ThenAppliesTheAnswer()
    {
        Reduce(50, out var reduced);
        var slot = Slot(1);
        // 1 h left after a 50 % cut: 2 h shown first; 120 gold bars for the 2 h left then, counting to 61.
        Assert.Equal("2h 0m", slot.m_labelUnlockTime!.Text);
        Assert.Equal("120", slot.m_UnLockingPrice!.Text);
        Tick(60);
        Assert.NotEqual(reduced, ChestManager.Instance.GetSlotVictoryChestInfo(1)!.UnlockTime);
        Assert.InRange(int.Parse(slot.m_UnLockingPrice.Text, System.Globalization.CultureInfo.InvariantCulture), 61, 119);

        Tick(75);

        Assert.Equal(reduced, ChestManager.Instance.GetSlotVictoryChestInfo(1)!.UnlockTime);
        Assert.True(ChestManager.Instance.GetSlotVictoryChestInfo(1)!.IsReduction);
        Assert.Null(ChestManager.Instance.coolDownVictoryChestPacket);
        // The slot is redrawn from the chest as the answer left it.
        Assert.Equal(UIUtility.GetNumberChange(ChestManager.Instance.CalculateCash(slot.ChestInfo, false)), slot.m_UnLockingPrice.Text);
        Assert.Equal("1h 0m", slot.m_labelUnlockTime.Text);
    }

    [Fact]
    public void Reduction_LeftByHidingTheHomeScreen_StillAppliesTheAnswer()
    {
        Reduce(50, out var reduced);
        Tick(10);

        Main.OnMainActive(false, false);

        Assert.Equal(reduced, ChestManager.Instance.GetSlotVictoryChestInfo(1)!.UnlockTime);
        Assert.Null(Slot(1).m_TimeAnimationRoutine);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(101)]
    public void Reduction_WithAShareOutsideOneToAHundred_AppliesAtOnce_ShowingTheNewTime(int percentage)
    {
        Reduce(percentage, out var reduced);

        Assert.Equal(reduced, ChestManager.Instance.GetSlotVictoryChestInfo(1)!.UnlockTime);
        Assert.Null(Slot(1).m_TimeAnimationRoutine);
        Assert.Equal("1h 0m", Slot(1).m_labelUnlockTime!.Text);
    }

    [Fact]
    public void Reduction_FramesOfNoTime_DoNotHoldTheTimeRun()
    {
        Reduce(50, out _);
        for (int i = 0; i < 5; i++)
            Host.Tick(0f);

        Tick(130);

        Assert.Null(Slot(1).m_TimeAnimationRoutine);
        Assert.Null(Slot(1).m_PriceAnimationRoutine);
    }

    private PanelPopupReduceOpenTime OfferVideo(int percent)
    {
        // Half a second over 2 h, so that the time shown stays "2h 0m" while the test runs.
        GolfGame.Game.Startup.PhaseManager.Instance.m_currentPhase = CommonDefine.Phase.GolfMain;
        Notice([], new CVictoryChestInfo { ChestID = 2, Slot = 1, OpenTime = Now.AddHours(2).AddSeconds(0.5) });
        OpenLobby();
        // The lobby greets a chest it has not shown before with its arrival.
        Tick(60);
        GolfNetworkManager.Instance.OnNotifyVictoryChestAdsInfoAck(new GS2CProtocolData.CNotifyVictoryChestAdsInfo { Slot = 1, Percent = percent });
        Tick(2);
        return TemplateManager.panelPopupReduceOpenTime!;
    }

    [Theory]
    // share offered | time before, time after
    [InlineData(50, "2h 0m", "1h 0m")]
    [InlineData(25, "2h 0m", "30m 0s")]
    [InlineData(0, "2h 0m", "2h 0m")]
    public void ReducePopup_ShowsTheTimeLeftBeforeAndAfter_AndXSendsNothing(int percent, string before, string after)
    {
        var popup = OfferVideo(percent);

        Assert.True(popup.IsActive);
        Assert.Equal((before, after), (popup.labelBeforeTime!.Text, popup.labelAfterTime!.Text));
        Assert.Equal($"Wait {percent}%", popup.labelReducedTime!.Text);

        Click(popup.btnX!);

        Assert.False(popup.IsActive);
        Assert.Equal((0, 0), (popup.slotNumber, popup.reducePercentage));
        Assert.Equal(string.Empty, UIPopupPanelManager.Instance.InputDefenceName);
    }

    [Theory]
    // ads forbidden, the video watched to its end | the reduction asked for
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    public void ReducePopup_Ok_AsksForTheReduction_OnlyAfterAWatchedVideo(bool forbidden, bool watched, bool asks)
    {
        var video = Tests.Platform.ScriptedVideo.Install();
        AdsManager.Instance.AdsForbidden = forbidden;
        var popup = OfferVideo(30);

        Click(popup.btnOk!);
        // A video left before its end earns nothing: its action never runs.
        if (watched)
            video.FinishShown(true);
        Tick();

        Assert.Equal(asks, UIPopupPanelManager.Instance.InputDefenceName == nameof(GolfNetworkManager.SendCooldownVictoryChestReq));
        Assert.Equal(asks ? 30 : 50, ChestManager.Instance.GetSlotVictoryChestInfo(1)!.Percentage);
        Assert.Equal(!asks, popup.IsActive);
    }

    private sealed class StillClock : INetClock
    {
        public DateTime UtcNow { get; set; }
    }
}

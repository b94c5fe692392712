/*
 * Checks how the home screen, its tab bar and its top bar react together to clicks, server data
 * and the back key. The constructor builds a lobby for each test; a test then usually puts
 * account, chest or reference data in place, calls OpenLobby, acts, and reads panel fields, the
 * static tab state and the lobby's state. Data and panels are reached through singletons and
 * TemplateManager, so what a test sets up before OpenLobby is what the opening draws. Time moves
 * on through Tick, and the frame counts are chosen to land inside or just past an animation.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Lobby;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using Tab = GolfGame.Game.RefData.CommonDefine.MainStateTypes;

namespace GolfGame.Game.Tests.Lobby;

// The home screen with its tab bar and top bar, opened as the lobby phase opens them, driven through the UI's hit path.
public sealed class HomeScreenTests : PanelScene
{
    /// <summary>
    /// Kept from the build so that tests can compare the lobby's StateType with the tab the bar
    /// shows; the two are separate values and have to change together.
    /// </summary>
    private readonly LobbyManager m_Lobby;

    /// <summary>
    /// xUnit creates the class anew for each test case, so a theory's rows do not share a lobby or
    /// its panels.
    /// </summary>
    public HomeScreenTests()
    {
        m_Lobby = LobbyScene.Build(Host);
        Tick();
    }

    private static GolfAccountManager Account => GolfAccountManager.Instance;

    private PanelMain Main => TemplateManager.panelMain!;

    private PanelMainLeft Left => TemplateManager.panelMainLeft!;

    private PanelMainTop Top => TemplateManager.panelMainTop!;

    /// <summary>
    /// Plays the home panel with the tab bar and top bar beside it, then gives the panels two
    /// frames before anything is read. Tests that check the first drawing set their data before
    /// this call.
    /// </summary>
    private void OpenLobby()
    {
        Manager.Play(Main, [Left, Top]);
        Tick(2);
    }

    /// <summary>
    /// Feeds the chests through the same notification type the server sends. Slot counts from 1
    /// while m_listVictoryChestSlot counts from 0, so a chest with Slot = 2 is checked at index 1.
    /// </summary>
    private static void Chests(params CVictoryChestInfo[] chests) =>
        ChestManager.Instance.SetVictoryChestInfo(new GS2CProtocolData.CNotifyVictoryChestInfos { VictoryChestInfos = [.. chests], UnlockReservedVictoryChestSlots = [] });

    // What a slot shows: its lock cover, nothing, or its chest's state.
    private static string Shows(UIVictoryChestSlot slot) => slot.IsLocked ? "Locked" : slot.ChestInfo?.OpenType.ToString() ?? "Empty";

    /// <summary>
    /// Usable slot count, then what the four slots must show for chests in slots 1, 2 and 4. With 3
    /// usable, slot 3 is open but has no chest and reads Empty, while the chest in slot 4 stays
    /// hidden behind the lock.
    /// </summary>
    public static TheoryData<int, string[]> UsableSlots => new()
    {
        { 0, ["Locked", "Locked", "Locked", "Locked"] },
        { 2, ["Lock", "Unlocking", "Locked", "Locked"] },
        { 3, ["Lock", "Unlocking", "Empty", "Locked"] },
        { 4, ["Lock", "Unlocking", "Empty", "Unlock"] },
    };

    [Theory]
    [MemberData(nameof(UsableSlots))]
    public void ChestSlots_PastTheUsableCount_ShowLocked_OthersTheirChest(int usable, string[] expected)
    {
        Assert.True(VORN.ReferenceTable.CReferenceManager.Instance.RegistRefChest([
            new VORN.ReferenceTable.CRefChest { chestID = 1, chestIconID = "Icon_Chest_Wood", totalOpenTime = 3600 },
            new VORN.ReferenceTable.CRefChest { chestID = 2, chestIconID = "Icon_Chest_Silver", totalOpenTime = 3600 }]));
        // The open times give one chest of each state relative to this moment: slot 1 has none and
        // reads Lock, slot 2 opens in an hour and reads Unlocking, slot 4 was due a second ago and
        // reads Unlock.
        var now = CNetworkManager.Instance.ServerTime;
        Chests(new CVictoryChestInfo { ChestID = 1, Slot = 1 },
            new CVictoryChestInfo { ChestID = 2, Slot = 2, OpenTime = now.AddHours(1) },
            new CVictoryChestInfo { ChestID = 1, Slot = 4, OpenTime = now.AddSeconds(-1) });
        // The row with 0 makes no unlock call at all, so it covers an account that has not been
        // given a slot.
        if (usable > 0)
            Account.UnlockContent(EUnlockContentType.VictoryChestSlot, usable, true);

        OpenLobby();

        Assert.Equal(expected, Main.m_listVictoryChestSlot.Select(s => Shows(s!)));
        // Only the chest in slot 2 is counting down, so the answer turns true once two slots are
        // usable; below that a locked slot's chest must not count as opening.
        Assert.Equal(usable >= 2, Main.IsVictoryChestSlotAtLeastOneIsOpening());
        // A slot holding a chest shows its picture; an empty or locked one none.
        Assert.Equal(expected.Select(s => s is not ("Empty" or "Locked")), Main.m_listVictoryChestSlot.Select(s => s!.m_texCard!.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void ChestArrival_SameSlotCountAsBefore_PlainRefresh_NoArrival()
    {
        Account.UnlockContent(EUnlockContentType.VictoryChestSlot, 3, true);
        Chests(new CVictoryChestInfo { ChestID = 1, Slot = 1 }, new CVictoryChestInfo { ChestID = 2, Slot = 2 });
        OpenLobby();
        // A usable slot drawn locked since: the plain refresh draws it open again.
        Main.m_listVictoryChestSlot[1]!.SetLockSlot(true, 2);

        // The argument lists the slots filled before. Slots 1 and 3 then and slots 1 and 2 now
        // differ in number but not in count, two against two, and the count decides: no arrival
        // plays.
        Main.PlayAnimationVictoryChest([1, 3]);

        Assert.False(Main.IsVictoryChestDirectionRunning);
        Assert.False(Main.m_listVictoryChestSlot[1]!.IsLocked);
        Assert.All(Main.m_listVictoryChestSlot, s => Assert.False(s!.m_objGetCardEffect!.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Follows two new chests through both stages: first the arrival effect on the lowest new slot
    /// alone, then the card animation on both. The tables are registered first because the slots
    /// take their picture names from them.
    /// </summary>
    [Fact]
    public void ChestArrival_TwoNew_OnlyTheFirstPlaysItsArrival_ThenBothTheirCards()
    {
        Assert.True(VORN.ReferenceTable.CReferenceManager.Instance.RegistRefChest([
            new VORN.ReferenceTable.CRefChest { chestID = 1, chestIconID = "icon_chest_1", totalOpenTime = 3600 },
            new VORN.ReferenceTable.CRefChest { chestID = 2, chestIconID = "icon_chest_2", totalOpenTime = 3600 }]));
        Account.UnlockContent(EUnlockContentType.VictoryChestSlot, 3, true);
        Chests(new CVictoryChestInfo { ChestID = 1, Slot = 1 }, new CVictoryChestInfo { ChestID = 2, Slot = 2 }, new CVictoryChestInfo { ChestID = 2, Slot = 3 });
        OpenLobby();

        // Only slot 1 was filled before, so the chests in slots 2 and 3 are the new ones.
        Main.PlayAnimationVictoryChest([1]);

        var slots = Main.m_listVictoryChestSlot;
        Assert.True(Main.IsVictoryChestDirectionRunning);
        // The first new chest's picture is asked for while its arrival plays over the empty slot.
        Assert.Equal(["icon_chest_1", "icon_chest_2", ""], slots.Take(3).Select(s => s!.m_AssetName));
        // Slot 3 is new too, but gets no effect of its own and has asked for no picture yet.
        Assert.Equal([false, true, false], slots.Take(3).Select(s => s!.m_objGetCardEffect!.SceneObject.ActiveSelf));
        // Both new slots still read Empty although the chests are already in the manager: the
        // slots get their chest only when the arrival ends.
        Assert.Equal(["Lock", "Empty", "Empty"], slots.Take(3).Select(s => Shows(s!)));
        // 0.6 s of arrival, then the get-card animation of both new chests.
        Tick(45);
        Assert.False(Main.IsVictoryChestDirectionRunning);
        Assert.Equal([false, true, true], slots.Take(3).Select(s => s!.m_aniGetCard!.IsPlaying));
        Assert.Equal(["Lock", "Lock", "Lock"], slots.Take(3).Select(s => Shows(s!)));
    }

    /// <summary>
    /// Without the pass the 20 percent is ignored and 3600 s stay. With it 3600 × 80 / 100 = 2880
    /// s, and a divider of 2 halves that to 1440 s. A divider of 0 must give the same 2880 s as a
    /// divider of 1 instead of failing on the division.
    /// </summary>
    [Theory]
    // premium pass, reduction percent, divider | seconds shown
    [InlineData(false, 20, 1, 3600)]
    [InlineData(true, 20, 1, 2880)]
    [InlineData(true, 20, 2, 1440)]
    [InlineData(true, 20, 0, 2880)]
    public void GetSlotRemainTime_PremiumShortensByItsPercent_DividedByTheDivider(bool premium, int percent, long divider, int seconds)
    {
        Assert.True(VORN.ReferenceTable.CReferenceManager.Instance.RegistRefChest([new VORN.ReferenceTable.CRefChest { chestID = 1, totalOpenTime = 3600 }]));
        Assert.True(VORN.ReferenceTable.CReferenceManager.Instance.RegistRefQuestPassConfig([
            new VORN.ReferenceTable.CRefQuestPassConfig { name = "QuestPass_Premium_Perk_ReduceVictoryChestUnlockTime_Percent", value = percent.ToString(System.Globalization.CultureInfo.InvariantCulture) }]));
        Tests.Quests.QuestPassFixture.Push(premium);
        Account.UnlockContent(EUnlockContentType.VictoryChestSlot, 2, true);
        // The chest has no open time, so its remaining time is the full opening time from the
        // table.
        Chests(new CVictoryChestInfo { ChestID = 1, Slot = 2 });
        OpenLobby();

        // The expected seconds go through the same formatter as the panel's text, so the test
        // depends on the duration and not on how a time is written.
        Assert.Equal(UIUtility.GetTimeString(TimeSpan.FromSeconds(seconds)), Main.GetSlotRemainTime(2, divider));
        // Slot 1 is usable but holds no chest, and so has no time to show.
        Assert.Equal(string.Empty, Main.GetSlotRemainTime(1, 1));
    }

    [Fact]
    public void CooldownReply_FirstListedChestTheReplyNames_RunsItsReduction()
    {
        Assert.True(VORN.ReferenceTable.CReferenceManager.Instance.RegistRefChest([new VORN.ReferenceTable.CRefChest { chestID = 1, totalOpenTime = 3600, totalOpenCost = 60 }]));
        Account.UnlockContent(EUnlockContentType.VictoryChestSlot, 3, true);
        // Both chests have the same ChestID, so only the slot number can tell which one the reply
        // means.
        Chests(new CVictoryChestInfo { ChestID = 1, Slot = 2 }, new CVictoryChestInfo { ChestID = 1, Slot = 3 });
        OpenLobby();
        var open = CNetworkManager.Instance.ServerTime.AddMinutes(5);

        // The reply names slot 3 alone. The chest in slot 2 comes first in the list and must be
        // passed over, not taken for the match.
        Main.PlayCooldownVictoryChestAnimation(new GS2CProtocolData.CCooldownVictoryChestAck { VictoryChestInfos = [new CVictoryChestInfo { Slot = 3, OpenTime = open }] });

        // The chest's own share, 50 until a watched video sets another: twice the new time shown first.
        Assert.NotNull(Main.m_listVictoryChestSlot[2]!.m_TimeAnimationRoutine);
        Assert.Null(Main.m_listVictoryChestSlot[1]!.m_TimeAnimationRoutine);
        // The new open time is 5 minutes away, 300 s. If 50 percent was taken off, the time before
        // was 300 / 0.5 = 600 s, and the label starts from there.
        Assert.Equal(UIUtility.GetTimeString(600), Main.m_listVictoryChestSlot[2]!.m_labelUnlockTime!.Text);
    }

    [Fact]
    public void Tabs_EquipThenHome_OpenAndCloseTheEquipmentScreen_SwitchTheLobbyState_AndTheHomeRoot()
    {
        OpenLobby();
        Assert.Equal(CommonDefine.GameStateTypes.MainHome, m_Lobby.StateType);
        // Collects the tabs in the order the bar reports them, so that both a missing and a
        // surplus event show up.
        var clicks = new List<Tab>();
        Left.OnToggleClickEvent += clicks.Add;

        Click(Left.m_dicTabs[Tab.Equip]);
        Assert.Equal((Tab.Equip, Tab.Home), (PanelMainLeft.MainStateType, PanelMainLeft.PrevStateType));
        Assert.Equal(CommonDefine.GameStateTypes.Equipment, m_Lobby.StateType);
        Assert.False(Left.m_objPlaceholder!.ActiveSelf);
        Assert.True(TemplateManager.panelEquip!.IsActive);
        Assert.False(Main.m_Root!.ActiveSelf);

        // Presses the tab that is already open. The list below holds Equip only once, so this
        // second press must raise no event.
        Click(Left.m_dicTabs[Tab.Equip]);
        Click(Left.m_dicTabs[Tab.Home]);
        Assert.Equal([Tab.Equip, Tab.Home], clicks);
        Assert.Equal(CommonDefine.GameStateTypes.MainHome, m_Lobby.StateType);
        Assert.False(Left.m_objPlaceholder.ActiveSelf);
        Assert.False(TemplateManager.panelEquip.IsActive);
        Assert.True(Main.m_Root.ActiveSelf && Main.IsMainActive);
    }

    // A tab without its own screen shows the placeholder between the top bar and the tab bar: no row of the home
    // screen behind it (a dark strip under the top bar) shows through.
    [Fact]
    public void Placeholder_ReachesFromTheTabBarToTheTopBar()
    {
        OpenLobby();

        var (backBottom, backTop) = Rows(Left.m_objPlaceholder!.Transform);
        var (_, tabBarTop) = Rows(Left.Transform.Find("Bar")!);
        var (topBarBottom, _) = Rows(Top.Transform.Find("Bar")!);

        // An overlap with the bars passes and only a gap fails. With a tab bar ending at 100 and a
        // top bar starting at 900, a span of 90..910 passes and 110..910 does not.
        Assert.True(backTop >= topBarBottom && backBottom <= tabBarTop,
            $"the placeholder spans {backBottom}..{backTop}, the bars leave {tabBarTop}..{topBarBottom} between them");
    }

    // The lowest and highest world height a box covers.
    private static (float Bottom, float Top) Rows(GolfGame.Engine.Core.Transform box)
    {
        // Takes the minimum and maximum over the corners, so the result does not depend on their
        // order. The box itself must carry a UIWidget.
        var corners = box.SceneObject.GetComponent<GolfGame.Engine.UI.UIWidget>()!.WorldCorners;
        return (corners.Min(c => c.Y), corners.Max(c => c.Y));
    }

    [Fact]
    public void OpenHome_FromTheEquipmentScreen_ShowsHome_KeepsThePreviousState_AndRaisesNoClick()
    {
        OpenLobby();
        // Rank before Equip makes Rank the previous state. A click on the home tab would now make
        // Equip the previous one, so finding Rank afterwards tells OpenHome apart from a click.
        Click(Left.m_dicTabs[Tab.Rank]);
        Click(Left.m_dicTabs[Tab.Equip]);
        // Subscribed after the two clicks, so an entry in the list could only come from OpenHome.
        var clicks = new List<Tab>();
        Left.OnToggleClickEvent += clicks.Add;

        Left.OpenHome();

        Assert.Equal((Tab.Home, Tab.Rank), (PanelMainLeft.MainStateType, PanelMainLeft.PrevStateType));
        Assert.False(TemplateManager.panelEquip!.IsActive);
        Assert.True(Main.m_Root!.ActiveSelf && Main.IsMainActive);
        Assert.Equal(CommonDefine.GameStateTypes.MainHome, m_Lobby.StateType);
        Assert.Empty(clicks);
    }

    [Fact]
    public void ClanTab_OpensTheClanScreen_InTheClanState_AndAnotherTabClosesIt()
    {
        OpenLobby();
        GolfGame.Game.Account.GolfAccountManager.Instance.UpdateClanTabState();
        GolfGame.Game.Account.GolfAccountManager.Instance.SaveClanEntered();

        Click(Left.m_dicTabs[Tab.Clan]);
        // The clan screen's opening, and its closing further down, are read two frames after the
        // click.
        Tick(2);

        Assert.Equal((true, false, CommonDefine.GameStateTypes.Clan), (TemplateManager.panelPopupClan!.IsActive, Left.m_objPlaceholder!.ActiveSelf, m_Lobby.StateType));
        Click(Left.m_dicTabs[Tab.Rank]);
        Tick(2);
        Assert.False(TemplateManager.panelPopupClan.IsActive);
    }

    /// <summary>
    /// Activity is read straight after each click, with no further Tick: the locker room must not
    /// linger for a frame over the next tab's screen.
    /// </summary>
    [Fact]
    public void CostumeTab_OpensTheLockerRoom_InTheCostumeState_AndAnotherTabClosesItAtOnce()
    {
        OpenLobby();

        Click(Left.m_dicTabs[Tab.Costume]);
        Assert.True(TemplateManager.panelCostume!.IsActive);
        Assert.False(Left.m_objPlaceholder!.ActiveSelf);
        Assert.Equal(CommonDefine.GameStateTypes.Costume, m_Lobby.StateType);

        Click(Left.m_dicTabs[Tab.Home]);
        Assert.False(TemplateManager.panelCostume!.IsActive);
    }

    /// <summary>
    /// Checks the ranking screen, the placeholder and the lobby state together, since a tab with
    /// its own screen has to switch all three.
    /// </summary>
    [Fact]
    public void RankTab_OpensTheRankingScreen_WithoutAPlaceholder_AndAnotherTabClosesIt()
    {
        OpenLobby();

        Click(Left.m_dicTabs[Tab.Rank]);
        Assert.True(TemplateManager.panelRank!.IsActive);
        Assert.False(Left.m_objPlaceholder!.ActiveSelf);
        Assert.Equal(CommonDefine.GameStateTypes.Rank, m_Lobby.StateType);

        Click(Left.m_dicTabs[Tab.Home]);
        Assert.False(TemplateManager.panelRank.IsActive);
    }

    [Fact]
    public void ShopTab_OpensTheShop_WithoutAPlaceholder_AndAnotherTabClosesIt()
    {
        OpenLobby();

        Click(Left.m_dicTabs[Tab.Shop]);
        Assert.Equal(Tab.Shop, PanelMainLeft.MainStateType);
        Assert.True(TemplateManager.panelShop!.IsActive);
        Assert.False(Left.m_objPlaceholder!.ActiveSelf);

        // Leaves the shop for another tab with a screen of its own rather than for home, so
        // closing must not hang on home being shown.
        Click(Left.m_dicTabs[Tab.Equip]);
        Assert.False(TemplateManager.panelShop.IsActive);
    }

    [Fact]
    public void HomeTab_InTheChallengeScreen_LeadsToTheStageSelection()
    {
        OpenLobby();
        // Enters the challenge state by a direct call, since it is the starting point here and not
        // a tab press under test.
        Left.SetMainPanel(Tab.Challenge);

        Click(Left.m_dicTabs[Tab.Home]);

        // The same home tab that otherwise leads to Home goes one step back here, and the lobby
        // state is None, not MainHome.
        Assert.Equal(Tab.SelectStage, PanelMainLeft.MainStateType);
        Assert.Equal(CommonDefine.GameStateTypes.None, m_Lobby.StateType);
    }

    // The lobby's own popup sources, hearing each ask for the interstitial (or the lucky box in its place).
    private sealed class InterstitialAsked : DisplayPopupSources
    {
        /// <summary>
        /// One entry for each request in order of arrival, so an empty list proves that nothing was
        /// asked.
        /// </summary>
        public List<string> Asked { get; } = [];

        /// <summary>
        /// Notes the request and then lets the base class carry it out, so the popups behave as
        /// they do in the lobby. The two texts keep the flag's value: with a popup active only the
        /// interstitial is in question.
        /// </summary>
        public override void OpenInterstitialOrLuckyBox(bool isPopupActive)
        {
            Asked.Add(isPopupActive ? "interstitial" : "interstitial-or-luckybox");
            base.OpenInterstitialOrLuckyBox(isPopupActive);
        }
    }

    // A repeated opening lets an interstitial follow the automatic popups of the next activation, unless a tutorial runs.
    [Theory]
    [InlineData(true, false, new string[0])]
    [InlineData(false, false, new[] { "interstitial-or-luckybox" })]
    [InlineData(false, true, new string[0])]
    public void Activation_QueuesTheHomePopups_UnlessATutorialRuns(bool firstOpening, bool tutorial, string[] opened)
    {
        OpenLobby();
        // Put in place after the lobby has opened, so requests made by that opening are not in the
        // list.
        var sources = new InterstitialAsked();
        DisplayPopupManager.Instance.Sources = sources;

        // The order matters: OnIn decides whether an interstitial may follow, and the activation
        // after it acts on that.
        Main.OnIn(firstOpening);
        Main.OnMainActive(true, tutorial);

        Assert.Equal(opened, sources.Asked);
        // The permission is used up by the activation in each row, also where a tutorial kept the
        // request from being made, so it does not carry over to a later visit.
        Assert.False(Main.IsInterstitialCheck);
        Assert.Equal(tutorial, Top.m_isTutorial);
    }

    // A season pushed a few frames after home's queue ran opens the arena's one-time unlock notice once home shows with
    // nothing over it: at once, or when another popup over home closes; in home's tutorial it waits for the next visit.
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    public void ArenaSeasonPushedAfterHomesQueue_OpensTheUnlockNotice_OnceHomeIsFree(bool tutorial, bool otherPopup, bool opened)
    {
        OpenLobby();
        GolfGame.Game.Tests.Modes.ArenaStates.Config();
        // No season runs while home's queue is worked through, so the notice cannot come from the
        // queue itself.
        GolfGame.Game.Tests.Modes.ArenaStates.Season(ERankingSeasonState.None);
        Main.OnMainActive(true, tutorial);
        Tick(2);
        var quit = TemplateManager.panelPopupQuit!;
        if (otherPopup)
            Manager.PlayPopup(quit, true, UIPopupLevel.Bottom);
        Tick(2);
        Assert.False(TemplateManager.panelPopupArenaUnlock!.IsActive);

        GolfGame.Game.Tests.Modes.ArenaStates.Season(ERankingSeasonState.Running);
        Tick(2);
        // With another popup over home the notice has to wait even where it will open in the end.
        Assert.Equal(opened && !otherPopup, TemplateManager.panelPopupArenaUnlock!.IsActive);
        if (otherPopup)
        {
            Manager.ClosePopup(true);
            // Leaves time for the popup to close and for the waiting notice to follow it.
            Tick(30);
        }

        Assert.Equal(opened, TemplateManager.panelPopupArenaUnlock!.IsActive);
        Assert.False(quit.IsActive);
    }

    // An event list that comes after home's queue ran (a busy connection) still opens the day's events popup, once:
    // at once on a free home, or when the popup over home closes.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EventListPushedAfterHomesQueue_OpensTheDaysEventsPopup_OnceHomeIsFree(bool otherPopup)
    {
        OpenLobby();
        // Switches the automatic popup on and sets the minimum stage to 0, so a new account's
        // progress does not hold the popup back.
        Assert.True(VORN.ReferenceTable.CReferenceManager.Instance.RegistRefEventConfig([
            new VORN.ReferenceTable.CRefEventConfig { name = "AutoPopupOnoff", value = "1" },
            new VORN.ReferenceTable.CRefEventConfig { name = "EventDisplayUnlockStageMin", value = "0" }]));
        Account.InMainHomeCount = 0;
        Main.OnMainActive(true, false);
        Tick(2);
        var events = TemplateManager.panelPopupMultiEvent!;
        Assert.False(events.IsActive);
        var quit = TemplateManager.panelPopupQuit!;
        if (otherPopup)
            Manager.PlayPopup(quit, true, UIPopupLevel.Bottom);

        // The first event list arrives only now, after the activation found none and opened
        // nothing.
        GolfGame.Game.Quests.MultiEventManager.Instance.SetEventInfos([GolfGame.Game.Tests.Quests.MultiEventManagerTests.Event(1)]);
        Tick(2);
        Assert.Equal(!otherPopup, events.IsActive);
        if (otherPopup)
        {
            Manager.ClosePopup(true);
            Tick(30);
        }

        Assert.True(events.IsActive);
        Manager.ClosePopup(true);
        Tick(30);
        // A different event than before: the popup has had its one opening, and a new list must
        // not bring it back.
        GolfGame.Game.Quests.MultiEventManager.Instance.SetEventInfos([GolfGame.Game.Tests.Quests.MultiEventManagerTests.Event(2)]);
        Tick(2);
        Assert.False(events.IsActive);
    }

    [Fact]
    public void Opening_EachTime_UpdatesTheKingdomAndTheArena()
    {
        OpenLobby();
        GolfGame.Game.Tests.Modes.ArenaStates.Season(ERankingSeasonState.Running);
        // Overwrites the state after the season was pushed, so Running can only come from the OnIn
        // call below. The kingdom's state is reset for the same reason.
        ArenaManager.Instance.currentState = ERankingSeasonState.None;
        GolfGame.Game.Tests.Modes.Kingdom.KingdomFixture.Season(ERankingSeasonState.GetReward, -48, -2);
        KingdomManager.Instance.currentState = KingdomManager.KingdomState.None;
        Main.OnIn(false);

        // Both take their state from the ranking's season on each opening.
        Assert.Equal(ERankingSeasonState.Running, ArenaManager.Instance.currentState);
        // The kingdom has its own states: the ranking's GetReward season becomes Reward.
        Assert.Equal(KingdomManager.KingdomState.Reward, KingdomManager.Instance.currentState);
    }

    [Fact]
    public void Activation_AfterAMatch_PlaysTheNewChestsArrival_ThenForgetsTheSlotsOfBefore()
    {
        Assert.True(VORN.ReferenceTable.CReferenceManager.Instance.RegistRefChest([
            new VORN.ReferenceTable.CRefChest { chestID = 1, totalOpenTime = 3600 }, new VORN.ReferenceTable.CRefChest { chestID = 2, totalOpenTime = 3600 }]));
        Account.UnlockContent(EUnlockContentType.VictoryChestSlot, 3, true);
        Chests(new CVictoryChestInfo { ChestID = 1, Slot = 1 });
        OpenLobby();
        // The match is entered with one chest; it comes back with a second.
        Account.SetPrevItemInfo();
        // Has to come after the account has noted its slots. Noted later, both sides would hold
        // two chests and no arrival would play.
        Chests(new CVictoryChestInfo { ChestID = 1, Slot = 1 }, new CVictoryChestInfo { ChestID = 2, Slot = 2 });

        // Leaving home and coming back activates it again, and that activation compares the noted
        // slots with the present ones.
        Click(Left.m_dicTabs[Tab.Equip]);
        Click(Left.m_dicTabs[Tab.Home]);

        Assert.True(Main.IsVictoryChestDirectionRunning);
        // The noted slots are dropped once used; kept, they would make the same chest look new on
        // the next visit to home.
        Assert.False(Account.IsPrevChestInfo);
        Tick(45);
        Assert.Equal([false, true, false], Main.m_listVictoryChestSlot.Take(3).Select(s => s!.m_aniGetCard!.IsPlaying));
    }

    // How the quit question closes | the game quits
    [Theory]
    [InlineData("back", false)]
    [InlineData("Cancel", false)]
    [InlineData("Close", false)]
    [InlineData("OK", true)]
    public void BackKey_OnTheHomeScreen_AsksToQuit_ItsButtonsAndTheBackKeyAnswer(string answer, bool quits)
    {
        OpenLobby();

        PressBack();
        var quit = TemplateManager.panelPopupQuit!;
        Assert.True(quit.IsActive);
        Assert.Same(quit, Manager.OpenPopups.Single());
        // The dim takes a press beside the question: the play button behind it does not react.
        Input.MoveTo(40f, 900f).Press();
        // Press and release each get a frame of their own, so the UI sees a full click and not a
        // press that is gone before it is read.
        Tick();
        Input.Release();
        Tick();
        // The play button leads to SelectStage, so this value would show that the press went
        // through the dim.
        Assert.NotEqual(Tab.SelectStage, PanelMainLeft.MainStateType);

        // Apart from "back", the row's text is the name of the button's object below the popup.
        if (answer == "back")
            PressBack();
        else
            Click(quit.Transform.Find(answer)!.SceneObject);
        Tick(2);

        // Only OK may set the host quitting. Whether the popup is still open is checked just for
        // the answers that stay in the game.
        Assert.Equal(quits, Host.IsQuitting);
        if (!quits)
            Assert.False(quit.IsActive);
        Assert.True(Main.m_Root!.ActiveSelf);
    }

    [Fact]
    public void PlayButton_Click_MovesToTheStageSelection()
    {
        OpenLobby();

        // Same button that must stay silent behind the quit question; here nothing covers it and
        // the click has to arrive.
        Click(Main.m_btnPlayBig!);

        Assert.Equal(Tab.SelectStage, PanelMainLeft.MainStateType);
    }

    [Fact]
    public void TopBar_CoinRise_CountsUpOverASecond_WithItsEffect_ADropJumps()
    {
        Account.SetMoneyInfo(12345, 250, 40);
        Account.SetLevel(7, 0);
        OpenLobby();
        // The values present at opening are shown at once, with no count from zero. Only the
        // thousands get a separator.
        Assert.Equal(("12,345", "250", "40", "7"), (Top.m_Coin!.Text, Top.m_Goldbar!.Text, Top.m_Credit!.Text, Top.m_labelLevel!.Text));

        Account.SetMoneyInfo(13345, 250, 41);
        // Read without a Tick in between: credit takes its new value immediately, and only the
        // coin counts up.
        Assert.Equal("41", Top.m_Credit.Text);
        Tick(30);
        Assert.True(Top.m_EffectCoin!.ActiveSelf);
        // Both ends are left out on purpose: after about half the second the coin must have left
        // 12345 and not yet reached 13345.
        Assert.InRange(Top.ShownCoin, 12346, 13344);
        // Together with the 30 frames before, 62 frames take the count just past its end, where
        // the exact value stands and the effect is off.
        Tick(32);
        Assert.Equal("13,345", Top.m_Coin.Text);
        Assert.False(Top.m_EffectCoin.ActiveSelf);

        // No frame passes before the check, so a falling amount must be written directly and must
        // not start the effect.
        Account.SetMoneyInfo(100, 250, 41);
        Assert.Equal("100", Top.m_Coin.Text);
        Assert.False(Top.m_EffectCoin.ActiveSelf);
    }

    [Fact]
    public void Template_WithoutPlayButtons_ThatStepDoesNothing_OneLogLine()
    {
        // Registered before the lobby opens, so the home panel is made from a bare root without
        // children or buttons.
        Host.Templates.Register(LobbyTemplates.PanelMainPath, h => UITemplateParts.Root<PanelMain>(h, "PanelMain").SceneObject);
        var lines = new List<string>();
        using (Log.Capture(new ListSink(lines)))
        {
            OpenLobby();
        }

        Assert.True(Main.IsActive);
        // The slot list is empty rather than null, so code that loops over it still works with
        // such a template.
        Assert.Empty(Main.m_listVictoryChestSlot);
        Assert.Single(lines, l => l.Contains("PanelMain has no play buttons", StringComparison.Ordinal));
    }

    /// <summary>
    /// In percentage mode the limits are shares of the players: of 10, promotion at 20 percent
    /// reaches rank 2 and demotion at 80 percent starts at rank 8, with Maintain between. Of 7
    /// players 20 percent is 1.4, and rank 2 still counts as promoted. With 5 players even rank 1
    /// gets no mark. In the other mode the limits are ranks themselves, both included, and 0 for
    /// both leaves rank 5 at Maintain. Rank 0 gives None in both modes.
    /// </summary>
    [Theory]
    // percentage mode: players, rank, promotion %, demotion %
    [InlineData(true, 10, 2, 20, 80, PanelMainLeft.WeeklyLeagueMark.Promotion)]
    [InlineData(true, 10, 3, 20, 80, PanelMainLeft.WeeklyLeagueMark.Maintain)]
    [InlineData(true, 10, 8, 20, 80, PanelMainLeft.WeeklyLeagueMark.Demotion)]
    [InlineData(true, 7, 2, 20, 0, PanelMainLeft.WeeklyLeagueMark.Promotion)]
    [InlineData(true, 5, 1, 20, 80, PanelMainLeft.WeeklyLeagueMark.None)]
    [InlineData(true, 10, 0, 20, 80, PanelMainLeft.WeeklyLeagueMark.None)]
    [InlineData(false, 10, 0, 3, 8, PanelMainLeft.WeeklyLeagueMark.None)]
    [InlineData(false, 10, 3, 3, 8, PanelMainLeft.WeeklyLeagueMark.Promotion)]
    [InlineData(false, 10, 8, 3, 8, PanelMainLeft.WeeklyLeagueMark.Demotion)]
    [InlineData(false, 10, 5, 0, 0, PanelMainLeft.WeeklyLeagueMark.Maintain)]
    public void WeeklyLeagueMark_ByRankAndRange(bool percent, int players, int rank, int promotion, int demotion, PanelMainLeft.WeeklyLeagueMark mark)
    {
        Assert.Equal(mark, PanelMainLeft.GetWeeklyLeagueMark(percent, players, rank, promotion, demotion));
    }

    /// <summary>
    /// Writes into the list the test passes in, so the lines can still be read after the capture
    /// has ended.
    /// </summary>
    private sealed class ListSink(List<string> lines) : ILogSink
    {
        public void Write(in LogEntry entry) => lines.Add(entry.Line);
    }
}

/*
 * Checks who may enter the sponsor popup, on which tab it opens, and what the help's level page
 * lists. The constructor points the SponsorSystemManager singleton at this class's clock,
 * configuration and rows through delegates, so a test can change m_config or m_rows and the next
 * read sees it. A test then sets the stage and sends sponsor notices, plays a panel, runs some
 * frames, taps and reads the resulting objects. State comes before the panel is played, because a
 * menu already open is only expected to follow a new stage after SetNoti.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Localization;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.UI;
using VORN.ReferenceTable;
using TapType = GolfGame.Game.RefData.CommonDefine.SponsorTapType;

namespace GolfGame.Game.Tests.Equipment;

// The ways into the sponsor popup (side menu, home button) and the sponsor help's level page, over level rows and a
// configuration of the test's own; taps go through the UI's hit path.
public sealed class SponsorEntryTests : EquipScene
{
    /// <summary>
    /// Fixed clock: the contract times in the badge test are offsets from it, so a result does not
    /// depend on when the test runs.
    /// </summary>
    private static readonly DateTime s_Now = new(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// The menu reads these through the Config delegate. With a minimum of 5, stage 5 is the first
    /// that opens the entries and 4 is the last locked one.
    /// </summary>
    private readonly Dictionary<string, double> m_config = new() { ["SponsorOnOff"] = 1, ["MaxUnlockStageMin"] = 5 };
    private readonly List<CRefSponsor?> m_rows = [];

    public SponsorEntryTests()
    {
        var sponsor = SponsorSystemManager.Instance;
        sponsor.Now = () => s_Now;
        // A missing key reads as 0, so removing "SponsorOnOff" must act like switching it off.
        sponsor.Config = key => m_config.GetValueOrDefault(key);
        // An empty list is handed over as null, which stands for a table that is not there.
        sponsor.SponsorTable = () => m_rows.Count > 0 ? m_rows : null;
        sponsor.SponsorRows = level => m_rows.Find(r => r?.SponsorLevel == level);
        // Values differ per level so that a row showing another level's data is caught: level 2
        // gets a limit of 4, 40 minutes active and 50 minutes of cool-down.
        for (int level = 1; level <= 3; level++)
            m_rows.Add(new CRefSponsor { SponsorLevel = level, Name = "Sponsor_Name_" + level, RewardGroupID = 1, DayLimitCount = (short)(2 + level), ActivateMinute = (short)(20 + 10 * level), SponsorCooltimeMinute = 70 - 10 * level });
        // Supplies the texts the assertions spell out. The German column lets a test switch the
        // language and see the labels follow.
        CsvImport.Import(LocalizationManager.Of(Host).MainSource,
            "Key,English (en),German (de)\n" +
            "MainRight_Sponsor_StageLOCK,Sponsor at stage {0},Sponsor ab Stufe {0}\n" +
            "MainRight_Sponsorship_StageLOCK,Sponsorship at stage {0},Sponsoring ab Stufe {0}\n" +
            "Sponsor_Name_2,Regional Brand,Regionale Marke\n" +
            "Guide_Sponsor_Cooltime_Desc,Cool-down: {0} min,Pause: {0} Min.\n" +
            "Guide_Sponsor_ActivateDuration_Desc,Contract: {0} min,Vertrag: {0} Min.\n" +
            "Guide_Sponsor_Exceed_Desc,{0} contracts a day,{0} Verträge pro Tag\n" +
            "Guide_Sponsor_PackGrade_Desc_2,Coins and gold bars,Münzen und Goldbarren\n");
        // With 1 stored, opening the sponsor popup does not bring up its help on top.
        Host.Settings.SetInt(PanelPopupSponsor.TutorialKey, 1);
    }

    private static PanelPopupSponsor Popup => TemplateManager.panelPopupSponsor!;

    private static PanelMainRight Menu => TemplateManager.panelMainRight!;

    private static void Stage(int maxUnlock) =>
        Account.SetStageInfos(new GS2CProtocolData.CNotifyStageRecordInfos { MaxUnlockStageID = maxUnlock, StageRecordInfos = [] });

    /// <summary>
    /// Lets the menu run 40 frames before anything is read or tapped.
    /// </summary>
    private void OpenMenu()
    {
        Manager.PlayPopup(Menu, false, UIPopupLevel.Bottom);
        Tick(40);
    }

    /// <summary>
    /// Joins the names of all active faces, so two faces shown together ("onlocked") or none at all
    /// ("") fail a comparison with a single name.
    /// </summary>
    private static string Face(UIObjectPanelMainRightSpnsor entry) =>
        string.Concat(entry.objOn!.ActiveSelf ? "on" : "", entry.objStageLockOff!.ActiveSelf ? "locked" : "", entry.objConfingOff!.ActiveSelf ? "off" : "");

    /// <summary>
    /// The "off" cases use stage 9, well past the minimum of 5, so the stage cannot be what closes
    /// the entry. The value 2 shows that only 1 switches the feature on, not just any number above
    /// 0.
    /// </summary>
    [Theory]
    // "SponsorOnOff" (null: missing), highest unlocked stage | face of both entries
    [InlineData(1.0, 5, "on")]
    [InlineData(1.0, 4, "locked")]
    [InlineData(0.0, 9, "off")]
    [InlineData(2.0, 9, "off")]
    [InlineData(null, 9, "off")]
    public void SideMenuEntries_ShowTheFaceOfTheConfigurationAndStage_AndOnlyTheNormalFaceOpensThePopup(double? onOff, int stage, string face)
    {
        if (onOff is { } value)
            m_config["SponsorOnOff"] = value;
        else
            m_config.Remove("SponsorOnOff");
        Stage(stage);
        OpenMenu();

        Assert.Equal((face, face), (Face(Menu.m_sponsorSystem!), Face(Menu.m_sponsorShip!)));
        // The tap goes to the level entry in every case; for the locked and off faces the popup
        // must stay closed.
        Click(Menu.m_sponsorSystem!.Btn!);
        Assert.Equal(face == "on", Popup.IsActive);
    }

    /// <summary>
    /// Follows one menu from locked to open without playing it again, which makes it depend on the
    /// language change and on SetNoti to update what is already drawn.
    /// </summary>
    [Fact]
    public void LockedEntries_NameTheStage_FollowTheLanguage_AndOpenOnceTheStageIsReachedAndTheMenuRefreshes()
    {
        Stage(4);
        OpenMenu();
        Assert.Equal("Sponsor at stage 5", Menu.m_sponsorSystem!.labelStageLock!.Text);
        Assert.Equal("Sponsorship at stage 5", Menu.m_sponsorShip!.labelStageLock!.Text);

        // The labels are read straight after the switch, with no frame run and no SetNoti, so the
        // language change itself has to rewrite them, stage number included.
        LocalizationManager.Of(Host).CurrentLanguage = "German";
        Assert.Equal("Sponsor ab Stufe 5", Menu.m_sponsorSystem.labelStageLock.Text);
        Assert.Equal("Sponsoring ab Stufe 5", Menu.m_sponsorShip.labelStageLock.Text);
        Click(Menu.m_sponsorShip.Btn!);
        Assert.False(Popup.IsActive);

        Stage(5);
        // The new stage reaches the open menu through this call; the faces are compared only
        // afterwards.
        Menu.SetNoti();
        Assert.Equal(("on", "on"), (Face(Menu.m_sponsorSystem), Face(Menu.m_sponsorShip)));
        Click(Menu.m_sponsorShip.Btn!);
        Assert.True(Popup.IsActive);
    }

    /// <summary>
    /// The popup starts on the opposite tab in each case, so an entry that merely opened it and
    /// kept the last tab would fail. sponsorBase is the level screen and shows only on the System
    /// tab.
    /// </summary>
    [Theory]
    // entry, tab set before | tab shown, level screen shown
    [InlineData("System", TapType.Ship, TapType.System, true)]
    [InlineData("Ship", TapType.System, TapType.Ship, false)]
    public void SideMenuEntry_OpensThePopupOnItsTab(string entry, TapType before, TapType shown, bool levelScreen)
    {
        Stage(5);
        OpenMenu();
        Popup.SetTapType(before);

        Click((entry == "System" ? Menu.m_sponsorSystem : Menu.m_sponsorShip)!.Btn!);
        Tick(2);

        Assert.True(Popup.IsActive);
        Assert.Equal((shown, levelScreen), (Popup.m_tapType, Popup.sponsorBase!.ActiveSelf));
    }

    /// <summary>
    /// Each case raises one cause alone, and both badges are compared, so a badge lit by the other
    /// entry's cause is caught.
    /// </summary>
    [Theory]
    // free activation, new sponsorship item | level badge, sponsorship badge
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, true)]
    public void SideMenuBadges_MarkAFreeActivationAndANewSponsorshipItem(bool free, bool newItem, bool levelBadge, bool shipBadge)
    {
        // Without the free activation the contract still has 10 minutes to run, which keeps the
        // level badge dark. With it, the contract ended a minute ago.
        SponsorSystemManager.Instance.SetSponsorInfo(new GS2CProtocolData.CNotifySponsorInfo
        {
            SponsorLevel = 1,
            ActiveState = ESponsorAciveState.Active,
            ExpirationTime = s_Now.AddMinutes(free ? -1 : 10),
        });
        // Follows the expired contract with a Deactive notice that carries no cool-down time,
        // which leaves the next activation free.
        if (free)
            SponsorSystemManager.Instance.SetSponsorInfo(new GS2CProtocolData.CNotifySponsorInfo { SponsorLevel = 1, ActiveState = ESponsorAciveState.Deactive });
        if (newItem)
            SponsorShipManager.Instance.OnNotifySponsorshipInfos([new CSponsorshipInfo { SponsorshipID = 41, SponsorshipType = 1 }], null);
        Stage(5);
        OpenMenu();

        Assert.Equal((levelBadge, shipBadge), (Menu.m_sponsorSystem!.objNoti!.ActiveSelf, Menu.m_sponsorShip!.objNoti!.ActiveSelf));
    }

    [Fact]
    public void HomeSponsorButton_OpensThePopupOnTheLevelTab()
    {
        Stage(5);
        // Marks the invitation as already offered, so the lobby does not open it over the button
        // this test taps.
        Host.Settings.SetInt(DisplayPopupManager.KeySponsorGoPopupExposed, 1);
        PanelMainLeft.MainStateType = Game.RefData.CommonDefine.MainStateTypes.Home;
        var main = TemplateManager.panelMain!;
        Manager.Play(main, [TemplateManager.panelMainLeft!, TemplateManager.panelMainTop!]);
        Tick(2);
        // Leaves the popup on the other tab, so the button has to change it.
        Popup.SetTapType(TapType.Ship);

        Tap(main.m_btnSponsor);
        Tick(2);

        Assert.True(Popup.IsActive);
        Assert.Equal(TapType.System, Popup.m_tapType);
    }

    private static PanelPopupInfo Help => TemplateManager.panelPopupInfo!;

    /// <summary>
    /// The level page is the second panel of the sponsor help. Single throws if the list holds no
    /// sponsor entry or more than one.
    /// </summary>
    private static UISponsorPopupInfo2 LevelPage => Help.popupInfoList.Single(p => p.type == PopupInfoType.Sponsor).panels[1]!.GetComponent<UISponsorPopupInfo2>()!;

    /// <summary>
    /// The help starts on page 0; the tap on its background turns it to the level page at index 1.
    /// Frames run after each step before the next one.
    /// </summary>
    private void OpenHelpAtTheLevelPage()
    {
        Manager.ShowPopupInfo((int)PopupInfoType.Sponsor, 0, UIPopupLevel.Top);
        Tick(2);
        Click(Help.objBackground!);
        Tick(2);
    }

    /// <summary>
    /// Opens the page twice because rows added again on the second showing would give six instead
    /// of three.
    /// </summary>
    [Fact]
    public void HelpPage_ShownTwice_HasOneSortedRowPerLevel_WithTheLevelsValues()
    {
        // The rows depend on a notice having arrived; without one the page stays empty, as the
        // next test shows.
        SponsorSystemManager.Instance.SetSponsorInfo(new GS2CProtocolData.CNotifySponsorInfo { SponsorLevel = 1, ActiveState = ESponsorAciveState.None });
        OpenHelpAtTheLevelPage();
        Help.OutNow();
        Tick();
        OpenHelpAtTheLevelPage();

        var rows = LevelPage.grid!.Transform.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject).ToList();
        // Names are padded to ten digits, so sorting them as text gives the order of the levels.
        Assert.Equal(["0000000001", "0000000002", "0000000003"], rows.Select(r => r.Name));
        // Index 1 is level 2, whose numbers come from the constructor: 70 - 20 = 50, 20 + 20 = 40
        // and 2 + 2 = 4.
        var second = rows[1].GetComponent<UISponsorPopupInfo2SlotInfo>()!;
        Assert.Equal(
            ("Lv.2\nRegional Brand", "Cool-down: 50 min", "Contract: 40 min", "4 contracts a day", "Coins and gold bars"),
            (second.sponsorLvName!.Text, second.cooltime!.Text, second.duration!.Text, second.exceedTime!.Text, second.packProbability!.Text));
        // Level 1 lies above level 2, since a larger Y is further up.
        Assert.True(rows[0].Transform.LocalPosition.Y > rows[1].Transform.LocalPosition.Y);
    }

    [Fact]
    public void HelpPage_WithoutASponsorNotice_BuildsNoRows()
    {
        OpenHelpAtTheLevelPage();

        Assert.True(LevelPage.SceneObject.ActiveInHierarchy);
        Assert.Empty(LevelPage.slotGOList);
    }

    /// <summary>
    /// A stored 0 counts as not yet offered, like a missing key. In the last case 3 contracts use
    /// up level 1's limit of 2 + 1, which holds the invitation back.
    /// </summary>
    [Theory]
    // stored invitation key (null: none), today's contracts (3 is the day limit) | invitation offered
    [InlineData(null, 0, true)]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(null, 3, false)]
    public void LobbyQueue_OffersTheInvitationOnce_WhileTheHomeScreenShowsTheSponsor(int? stored, int daily, bool offered)
    {
        Stage(5);
        if (stored is { } key)
            Host.Settings.SetInt(DisplayPopupManager.KeySponsorGoPopupExposed, key);
        SponsorSystemManager.Instance.SetSponsorInfo(new GS2CProtocolData.CNotifySponsorInfo { SponsorLevel = 1, ActiveState = ESponsorAciveState.Deactive, DailyActiveCount = daily });
        PanelMainLeft.MainStateType = Game.RefData.CommonDefine.MainStateTypes.Home;
        Manager.Play(TemplateManager.panelMain!, [TemplateManager.panelMainLeft!, TemplateManager.panelMainTop!]);
        Tick(5);

        Assert.Equal(offered, TemplateManager.panelPopupGoSponsor!.IsActive);
        // An offer stores 1, and a stored 1 stays. In the remaining case nothing may be written:
        // the key was missing and must still be, which reads as null on both sides.
        Assert.Equal(offered || stored == 1 ? 1 : stored, Host.Settings.HasKey(DisplayPopupManager.KeySponsorGoPopupExposed) ? Host.Settings.GetInt(DisplayPopupManager.KeySponsorGoPopupExposed) : null);
    }
}

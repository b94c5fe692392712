/*
 * Drives the sponsor popup from opening to activation, cool-down and level-up, and reads its
 * slots, dots and bottom area. Level rows and time come from m_rows and m_now, which the manager
 * reaches through delegates set in the constructor. A test sends a state with Notice, opens the
 * popup with Open and then taps, moves the clock or sends another notice to change things under an
 * open dialog. Whether a request went out is read from Manager.InputDefenceName, which holds the
 * request's name after sending.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Equipment;

// The sponsor popup and its level screen over level rows of the test's own and a clock it moves; taps go through
// the UI's hit path.
public sealed class SponsorPopupTests : EquipScene
{
    /// <summary>
    /// Notice counts its times from this moment and not from m_now, so moving m_now lets a contract
    /// or cool-down run down.
    /// </summary>
    private static readonly DateTime s_Start = new(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly List<CRefSponsor?> m_rows = [];
    private DateTime m_now = s_Start;

    public SponsorPopupTests()
    {
        var sponsor = SponsorSystemManager.Instance;
        sponsor.Now = () => m_now;
        // One gold bar per minute of cool-down sets the prices in these tests: 19.5 minutes left
        // cost 20 bars.
        sponsor.Config = key => key switch { "SponsorOnOff" => 1, "MaxGoldbarToActivate" => 50, "RequredGoldbarPerCoolTimeminute" => 1, _ => 0 };
        sponsor.SponsorTable = () => m_rows.Count > 0 ? m_rows : null;
        sponsor.SponsorRows = level => m_rows.Find(r => r?.SponsorLevel == level);
        Levels(10);
    }

    private static PanelPopupSponsor Popup => TemplateManager.panelPopupSponsor!;

    private static UIObjectSponsorSystem Screen => Popup.sponsorSystem!;

    /// <summary>
    /// Refills the same list the delegates read, so the manager sees the new rows at once, while an
    /// open screen needs a refresh. The same experience is required at every level.
    /// </summary>
    private void Levels(int count, int required = 100)
    {
        m_rows.Clear();
        for (int level = 1; level <= count; level++)
            m_rows.Add(new CRefSponsor { SponsorLevel = level, Name = "Sponsor_Name_" + level, AssetID = "Sponsor_Emblem_" + level, RewardGroupID = 1, DayLimitCount = 3, ActivateMinute = 30, SponsorCooltimeMinute = 60, RequiredSponsorEXPToLevelUp = required });
    }

    /// <summary>
    /// Offsets may be negative for a time already past, and null leaves the time out of the notice.
    /// Without rewarded there is no earlier reward, as for a player who never had a contract.
    /// </summary>
    private static void Notice(ESponsorAciveState state, int level = 1, int exp = 0, double? expiresInSeconds = null, double? coolInMinutes = null, bool rewarded = true, int daily = 1) =>
        SponsorSystemManager.Instance.SetSponsorInfo(new GS2CProtocolData.CNotifySponsorInfo
        {
            SponsorLevel = level,
            SponsorExp = exp,
            ActiveState = state,
            DailyActiveCount = daily,
            ExpirationTime = expiresInSeconds is { } e ? s_Start.AddSeconds(e) : null,
            CoolExpirationTime = coolInMinutes is { } c ? s_Start.AddMinutes(c) : null,
            RewardedTime = rewarded ? s_Start.AddHours(-2) : null,
        });

    /// <summary>
    /// On a first opening the help comes up over the popup. Tests that tap through the hit path
    /// pass help: false, as the help would lie over the buttons; tests that only read values or
    /// call handlers directly can leave it open.
    /// </summary>
    private void Open(bool help = true)
    {
        if (!help)
            Host.Settings.SetInt(PanelPopupSponsor.TutorialKey, 1);
        Manager.PlayPopup(Popup, false, UIPopupLevel.Bottom);
        Tick(2);
    }

    /// <summary>
    /// Levels count from 1 and the list from 0, so this relies on sorted slots and on the popup
    /// having been opened.
    /// </summary>
    private UIObjectSponsorSystemSlot Slot(int level) => Screen.slotGOList[level - 1].GetComponent<UIObjectSponsorSystemSlot>()!;

    /// <summary>
    /// A missing key and a stored 0 both open the help, but only the missing key is replaced by 1.
    /// A stored 0 stays, which is why it opens the help each time.
    /// </summary>
    [Fact]
    public void FirstOpening_OpensTheHelpAndStoresTheKey_TheSecondDoesNot_AndAStoredZeroOpensItEveryTime()
    {
        var info = TemplateManager.panelPopupInfo!;
        Open();
        Assert.True(info.IsActive);
        Assert.Equal(1, Host.Settings.GetInt(PanelPopupSponsor.TutorialKey));
        info.OutNow();
        Popup.OutNow();
        Tick();

        Open();
        Assert.False(info.IsActive);
        Popup.OutNow();
        Host.Settings.SetInt(PanelPopupSponsor.TutorialKey, 0);

        Open();
        Assert.True(info.IsActive);
        Assert.Equal(0, Host.Settings.GetInt(PanelPopupSponsor.TutorialKey));
    }

    /// <summary>
    /// Dots stand for pages of slots. Four slot widths from the start light dot 1, five light dot
    /// 2, and pulling two widths before the start stays on dot 0.
    /// </summary>
    [Fact]
    public void TenLevels_MakeTenSortedSlotsAndThreeDots_AndTheLitDotFollowsTheScroll()
    {
        Notice(ESponsorAciveState.None, rewarded: false);
        Open();

        Assert.Equal(Enumerable.Range(1, 10).Select(UIUtility.GetSortName), Screen.slotGOList.Select(o => o.Name));
        Assert.Equal(3, Screen.notiGOList.Count(o => o.ActiveSelf));
        // The panel does not have to start at 0, so scroll distances are measured from its first
        // offset.
        float start = Screen.initialPanelOffest.X;
        foreach (var (scrolled, lit) in new[] { (5, 2), (4, 1), (-2, 0), (0, 0) })
        {
            Screen.panel!.ClipOffset = new System.Numerics.Vector2(start + scrolled * SponsorTemplates.SlotWidth, 0f);
            // No drag takes place here, so the callback that picks the lit dot is called by hand
            // once the offset is set.
            Screen.scrollView!.OnStoppedMoving!();
            Assert.True(lit == Screen.LitDotIndex, $"scrolled {scrolled}");
        }
    }

    /// <summary>
    /// At level 3, slot 2 is achieved, 3 in progress, 4 next and 5 further off. Each level needs
    /// 100, so 80 fills 0.8 of the gauge, while 130 is held at 100/100 and brings the unlock
    /// button.
    /// </summary>
    [Theory]
    // exp, gauge, text, unlock shown
    [InlineData(80, 0.8f, "80/100", false)]
    [InlineData(130, 1f, "100/100", true)]
    public void NextLevel_ShowsTheExpGauge_AndTheUnlockAtTheNeededExp_LaterLevelsTheSecondBackText(int exp, float gauge, string text, bool unlock)
    {
        Notice(ESponsorAciveState.None, level: 3, exp: exp, rewarded: false);
        Open();

        var next = Slot(4);
        Assert.Equal((gauge, text, unlock), (next.lockedGaugeBar!.Value, next.labelGauge!.Text, next.btnUnlock!.ActiveSelf));
        Assert.True(next.lockedObj!.ActiveSelf);
        Assert.True(Slot(3).inProgressObj!.ActiveSelf);
        Assert.True(Slot(2).achievedObj!.ActiveSelf);
        var later = Slot(5);
        Assert.False(later.lockedGaugeBar!.SceneObject.ActiveSelf);
        Assert.Equal(LocalizeUtility.Localize("Sponsor_SlotBackInfo_2"), later.labelBackInfoDec!.Text);
    }

    /// <summary>
    /// 2.5 seconds are 150 frames. The back face is still up after 141 and gone after 161, which
    /// leaves a margin on either side of the limit.
    /// </summary>
    [Fact]
    public void LockedInfo_ShowsTheBackFaceFor2Point5Seconds_ButNotWhileTheUnlockShows()
    {
        Notice(ESponsorAciveState.None, level: 3, exp: 130, rewarded: false);
        Open();
        Screen.scrollView!.SceneObject.Transform.LocalPosition = Screen.originalScrollViewPos;
        Tick();

        var later = Slot(4);
        Assert.True(later.btnUnlock!.ActiveSelf);
        // Calls the handler itself and so skips the hit test: the back face stays hidden because
        // the handler declines, not because another object caught the tap.
        later.btnLockedInfo!.GetComponent<Engine.UI.UIEventListener>()!.Click!(later.btnLockedInfo);
        Assert.False(later.lockedInfo!.ActiveSelf);

        var far = Slot(5);
        far.btnLockedInfo!.GetComponent<Engine.UI.UIEventListener>()!.Click!(far.btnLockedInfo);
        Tick();
        Assert.True(far.lockedInfo!.ActiveSelf);
        Tick(140);
        Assert.True(far.lockedInfo.ActiveSelf);
        Tick(20);
        Assert.False(far.lockedInfo.ActiveSelf);
    }

    /// <summary>
    /// An end exactly at the current time already counts as run out. The last two rows differ only
    /// in the day's count: 3 reaches the limit, and the limit's face then wins over the running
    /// cool-down.
    /// </summary>
    public static TheoryData<string, ESponsorAciveState, double?, double?, bool, int, string> Faces => new()
    {
        { "active", ESponsorAciveState.Active, 600.0, null, true, 1, "Activating" },
        { "ran out: reward", ESponsorAciveState.Active, 0.0, null, true, 1, "Reward" },
        { "never activated: free", ESponsorAciveState.None, null, null, false, 0, "Available" },
        { "cool-down over: free", ESponsorAciveState.Deactive, -3600.0, -1.0, true, 1, "Available" },
        { "cooling", ESponsorAciveState.Deactive, -3600.0, 20.0, true, 1, "Cooltime" },
        { "day limit", ESponsorAciveState.Deactive, -3600.0, 20.0, true, 3, "Exceeded" },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void BottomArea_ShowsTheFaceOfTheState(string because, ESponsorAciveState state, double? expires, double? cool, bool rewarded, int daily, string face)
    {
        Notice(state, expiresInSeconds: expires, coolInMinutes: cool, rewarded: rewarded, daily: daily);
        Open();

        // Uses a plain truth check so that a failure prints the name of the case.
        Assert.True(face == Screen.ShownFace?.Name, because);
        if (face == "Exceeded")
            Assert.Equal("3/3", Screen.labelExceedNum!.Text);
    }

    /// <summary>
    /// No second notice arrives: the screen has to see by its own countdown that the contract is
    /// over.
    /// </summary>
    [Fact]
    public void ActiveCountdown_ReachingZero_ShowsTheRewardFace()
    {
        Notice(ESponsorAciveState.Active, expiresInSeconds: 2);
        Open();
        Assert.Equal("Activating", Screen.ShownFace!.Name);
        // The bar shows the share left of the level's 30 minutes, 2 of 1800 seconds.
        Assert.Equal(2.0 / 1800, Screen.progressBarSponsorActivatingTimeLeft!.Value, 3);

        m_now = s_Start.AddSeconds(2);
        // 65 frames are a little over a second, enough for a countdown that refreshes once a
        // second to run at least once.
        Tick(65);

        Assert.Equal("Reward", Screen.ShownFace!.Name);
        Assert.Equal(UIUtility.GetTimeString(0), Screen.labelActivatingTimeLeft!.Text);
    }

    /// <summary>
    /// The price has to be worked out again when OK is pressed. The player holds 20 bars, just
    /// enough for the 20 first shown, but 20.5 minutes round up to 21.
    /// </summary>
    [Fact]
    public void CoolDownOk_AfterThePriceRoseAboveTheGoldBars_OpensTheNotEnoughPopup_AndSendsNothing()
    {
        Account.SetMoneyInfo(12345, 20, 0);
        Notice(ESponsorAciveState.Deactive, expiresInSeconds: -3600, coolInMinutes: 19.5);
        Open(help: false);
        Assert.Equal("20", Screen.labelCooltimeCost!.Text);
        Click(Screen.btnCooltime!);
        var buy = TemplateManager.panelPopupCommonBuy!;
        Assert.Equal("20", buy.m_CenterBuyPrice!.Text);

        // The cool-down was lengthened meanwhile: 21 bars asked when OK is pressed.
        Notice(ESponsorAciveState.Deactive, expiresInSeconds: -3600, coolInMinutes: 20.5);
        Click(buy.m_CenterBuy!);

        Assert.Equal((true, Galloran.Shared.ECostType.Cash), (GolfGame.Game.UI.TemplateManager.panelPopupSoftPurchase!.IsActive, GolfGame.Game.UI.TemplateManager.panelPopupSoftPurchase!.m_CostType));
        // The name may be null or belong to something else; only a sponsor request is ruled out.
        Assert.DoesNotContain("Sponsor", Manager.InputDefenceName ?? string.Empty, StringComparison.Ordinal);
    }

    /// <summary>
    /// The dialog was opened for a free activation, and a cool-down begins before OK is pressed.
    /// The state is checked again at that point: nothing is sent, and the bottom area changes to
    /// the cool-down.
    /// </summary>
    [Fact]
    public void FreeOk_AfterTheFreeChanceEnded_SendsNothing_AndRedrawsTheBottom()
    {
        Notice(ESponsorAciveState.None, rewarded: false);
        Open(help: false);
        Click(Screen.btnActivateNow!);
        var buy = TemplateManager.panelPopupCommonBuy!;

        Notice(ESponsorAciveState.Deactive, expiresInSeconds: -3600, coolInMinutes: 30);
        Click(buy.m_CenterOkBtn!);

        Assert.DoesNotContain("Sponsor", Manager.InputDefenceName ?? string.Empty, StringComparison.Ordinal);
        Assert.Equal("Cooltime", Screen.ShownFace!.Name);
    }

    /// <summary>
    /// Counterpart of the test before: with the state unchanged, the same tap sends the request,
    /// which also shows that the name checked there does appear when something is sent.
    /// </summary>
    [Fact]
    public void FreeOk_WhileFree_SendsTheFreeActivation()
    {
        Notice(ESponsorAciveState.None, rewarded: false);
        Open(help: false);
        Click(Screen.btnActivateNow!);
        Click(TemplateManager.panelPopupCommonBuy!.m_CenterOkBtn!);

        Assert.Equal("SendActiveSponsorAckEventReq", Manager.InputDefenceName);
    }

    /// <summary>
    /// Dividing a float by 0 gives infinity or NaN instead of an exception, and such a value would
    /// travel on into a gauge or an index. A negative divisor would turn the share negative, such
    /// as 50 / -10 = -5. The helpers are static, so no popup is needed.
    /// </summary>
    [Theory]
    // Divisors a row may hold as 0: the gauge, the active bar, the lit dot and the visible slots stay sound.
    [InlineData(0)]
    [InlineData(-10)]
    public void RowValuesOf0OrLess_GiveEmptyGaugesAndTheFirstDot(int divisor)
    {
        Assert.Equal(0f, UIObjectSponsorSystemSlot.GaugeValue(50, divisor));
        Assert.Equal(0f, UIObjectSponsorSystem.ActiveShare(600, divisor));
        Assert.Equal(0, UIObjectSponsorSystem.LitDot(700f, 0f, divisor, 3));
        Assert.Equal(UIObjectSponsorSystem.DefaultVisibleSlots, UIObjectSponsorSystem.VisibleSlots(560f, divisor));
    }

    /// <summary>
    /// 0 experience already meets a need of 0, so the unlock shows although the gauge stays empty.
    /// The level can be reached even though there is no share to draw.
    /// </summary>
    [Fact]
    public void NextLevelNeeding0Exp_ShowsAnEmptyGaugeAndTheUnlock()
    {
        Levels(4, required: 0);
        Notice(ESponsorAciveState.None, level: 1, exp: 0, rewarded: false);
        Open();

        Assert.Equal((0f, "0/0", true), (Slot(2).lockedGaugeBar!.Value, Slot(2).labelGauge!.Text, Slot(2).btnUnlock!.ActiveSelf));
    }

    /// <summary>
    /// Ten slots and three dots exist before the table drops to three rows. Only active objects are
    /// counted, so spare ones may stay as long as they are hidden.
    /// </summary>
    [Fact]
    public void ShrunkTable_LeavesNoStaleSlotOrDot()
    {
        Notice(ESponsorAciveState.None, rewarded: false);
        Open();
        Levels(3);
        Popup.RefreshSponsorSystem();
        Tick();

        Assert.Equal(3, Screen.slotGOList.Count(o => o.ActiveSelf));
        Assert.Single(Screen.notiGOList, o => o.ActiveSelf);
    }

    /// <summary>
    /// The notice already carries the new level 2, so the overlay starts at one below it and
    /// changes to "Lv.2" within about two seconds. It is gone a little over five seconds after the
    /// start.
    /// </summary>
    [Fact]
    public void Upgrade_PlaysTheUnlockOverlayWithTheNewLevel_ThenRebuilds()
    {
        Notice(ESponsorAciveState.None, level: 2, exp: 100, rewarded: false);
        Open();
        Popup.UpgradeSponsorLevel();
        Tick(2);
        Assert.True(Screen.objPopupUnlockSponsor!.ActiveSelf);
        Assert.Equal("Lv.1", Screen.labelUnlockSponsorLv!.Text);

        Tick(60 * 2);
        Assert.Equal("Lv.2", Screen.labelUnlockSponsorLv.Text);
        Tick(60 * 3 + 10);
        Assert.False(Screen.objPopupUnlockSponsor.ActiveSelf);
    }

    /// <summary>
    /// The popup is left on the Ship tab first, so the invitation has to switch it to the level
    /// screen as well as open it.
    /// </summary>
    [Fact]
    public void Invitation_Go_OpensTheSponsorPopupOnTheLevelTab_AndClosesItself()
    {
        Notice(ESponsorAciveState.None, rewarded: false);
        Popup.SetTapType(Game.RefData.CommonDefine.SponsorTapType.Ship);
        var go = TemplateManager.panelPopupGoSponsor!;
        Manager.PlayPopup(go, false, UIPopupLevel.Bottom);
        Tick(2);

        Click(go.btnGo!);

        Assert.False(go.IsActive);
        Assert.True(Popup.IsActive);
        Assert.Equal(Game.RefData.CommonDefine.SponsorTapType.System, Popup.m_tapType);
        Assert.True(Popup.sponsorBase!.ActiveSelf);
    }
}

/*
 * Drives the popup in which the golfer picks a ball or club and sets the spin, from opening it to
 * OK or Cancel. The constructor fills the ball table and the bag, loads the terms and starts the
 * turn; Open then brings the popup to the point where it takes touches. Tests click its cards and
 * buttons and read the outcome from the widgets, from the club events in m_ClubEvents or from the
 * messages sent to the server. Switches and table rows that a test needs are set before Open,
 * since the popup is already built from them when Open returns.
 */
using System.Numerics;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.Golfer;
using GolfGame.Game.Tests.MatchScreen;
using GolfGame.Game.Tests.Quests;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.MatchPopups;

// The tabbed ball-and-club popup on the local golfer's turn, worked by the mouse through the UI's hit path: drivers
// in slots 1 (in hand) and 2, none in slot 3; balls 301 (attached) and 302 in the reference table and the bag.
public sealed class TabbedPopupTests : MatchScreenScene
{
    /// <summary>
    /// Kept as a field because tests compare it by reference and one takes it out of the bag again.
    /// </summary>
    private readonly ClubEquipment m_Second;
    /// <summary>
    /// Club changes announced since Open returned, as player and slot; slot 0 means the event
    /// carried no club.
    /// </summary>
    private readonly List<(long Pid, int Slot)> m_ClubEvents = [];

    public TabbedPopupTests()
        : base(pc: true)
    {
        // This switch and IsOpenAble below are static, so they outlive a test. xUnit runs the
        // constructor before each case, which puts both back to true.
        CommonDefine.IsSlot3_OnOff = true;
        m_Second = Golfers.Club(EClubType.Driver, 2, 160f, 260f);
        Golfer.GetEquipItem(CommonDefine.EquipTypes.Club)!.Add(m_Second);
        foreach (var club in new[] { Club, m_Second })
            club.RefData!.rarity = 2;
        // The table is emptied first so that just these two balls exist. Their display order runs
        // against their IDs, which lets a test tell the two sortings apart.
        var rows = DataManager.Instance.m_listBalls;
        rows.Clear();
        rows.AddRange([new CRefBall { ID = 301, name = "Ball301", DisplayOrder = 20 }, new CRefBall { ID = 302, name = "Ball302", DisplayOrder = 10 }]);
        List<BaseEquipment> balls = [Golfers.Ball(301, 3, true), Golfers.Ball(302, 2, false)];
        // Links each ball in the bag to its table row by ID.
        foreach (var ball in balls.OfType<BallEquipment>())
            ball.RefData = rows.Find(r => r.ID == ball.ItemID);
        Golfer.m_Equipments[CommonDefine.EquipTypes.Ball] = balls;
        EventManager.SetEvent_ChangeActiveClubSlot((pid, club, _, _) => m_ClubEvents.Add((pid, club?.SlotIndex ?? 0)), true);
        PanelPopupSelectBallClubHanded.IsOpenAble = true;
        // The game's own terms, as the start-up imports them.
        CsvImport.Import(LocalizationManager.Of(Host).MainSource, File.ReadAllText(Path.Combine(TestArchives.SampleFolder(), "..", "localization", "terms.csv")));
        StartTurn();
    }

    private static PanelPopupSelectBallClubHanded Popup => TemplateManager.panelPopupSelectBallClubHanded!;

    private static UIObjectSelectBallContent BallTab => Popup.uiBallContent!;

    private static UIObjectSelectClubContent ClubTab => Popup.uiClubContent!;

    /// <summary>
    /// The object must carry a UIWidget itself, because the click position comes from that widget.
    /// </summary>
    private void Click(SceneObject obj)
    {
        Down(UICamera.GetScreenPosition(obj.GetComponent<UIWidget>()!));
        Tick();
        Up();
        Tick();
    }

    /// <summary>
    /// Opens the popup on the club tab or the ball tab and fails at once if it is not ready after
    /// three ticks. The events are cleared last, so whatever the opening raised does not count in
    /// the test.
    /// </summary>
    private void Open(bool club)
    {
        Screen.OnClickBallSpin(club);
        Tick(3);
        Assert.True(Popup.IsOnReady);
        Camera.m_ActiveCamera = true;
        Tick(90);
        m_ClubEvents.Clear();
    }

    /// <summary>
    /// Looks among the shown cards only, and throws if the ball has no card or more than one.
    /// </summary>
    private UIObjectBallSlot Card(int id) => BallCards.Shown(BallTab.m_listBallSlot).Single(c => c.BallID == id);

    /// <summary>
    /// Pass a Mark taken just before the action under test, so that earlier messages are left out.
    /// </summary>
    private static bool Requested(int from) =>
        SentMessages.OfCurrentHost.GameIdsSince(from).Contains(C2GSProtocol.ChangeEquipInMatchReq);

    [Fact]
    public void ClubTab_ShowsTheThreeSlots_TheClubInHandSelected_AndAnEmptySlotTakesNoTap()
    {
        Open(club: true);

        Assert.True(ClubTab.SceneObject.ActiveSelf);
        Assert.False(BallTab.SceneObject.ActiveSelf);
        Assert.Same(Golfer.GetClubItemSlot(EClubType.Driver, 1), ClubTab.m_ClubSlot1!.ClubEquipInfo);
        Assert.Same(m_Second, ClubTab.m_ClubSlot2!.ClubEquipInfo);
        Assert.Null(ClubTab.m_ClubSlot3!.ClubEquipInfo);
        Assert.Equal(1, ClubTab.GetSelectClubSlotIndex());

        // The empty slot is tapped first, while the list is still empty, so the single event
        // afterwards can only come from slot 2.
        Click(ClubTab.m_ClubSlot3.SceneObject);
        Assert.Empty(m_ClubEvents);
        Click(ClubTab.m_ClubSlot2.SceneObject);
        Assert.Equal([(MyPid, 2)], m_ClubEvents);
        Assert.Equal((2, 1), (Popup.ClubSlotIndex, ClubTab.PrevClubSlotIndex));
    }

    // The club cards' stats, names and values, read at the type floor inside their cards in either language (the
    // German "Genauigkeit" the longest), and the cards cover none of the tab's controls.
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void ClubTab_CardStats_ReadAtTheTypeFloor_InsideTheirCards(string language)
    {
        // Font and language are set before Open, so the cards are laid out with the text that is
        // measured.
        Host.UI.DefaultFont = UIFont.Load(Path.Combine(TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        LocalizationManager.Of(Host).CurrentLanguage = language;
        Open(club: true);
        var stats = ClubTab.m_ClubSlot1!.m_listClubStats.Concat(ClubTab.m_ClubSlot2!.m_listClubStats).ToList();
        // Five stats on each of two cards. Without this count, an empty list would pass the check
        // of all stats below.
        Assert.Equal(10, stats.Count);
        Assert.All(stats, stat => Assert.True(stat!.m_labelStatNum!.SceneObject.ActiveInHierarchy && stat.m_labelStatNum.Text.Length > 0));

        string[] rules = [UIScreenRule.TextSmall, UIScreenRule.TextOverflow, UIScreenRule.TextCut, UIScreenRule.TextCovered, UIScreenRule.Covered, UIScreenRule.OffClip];
        // The check runs over the whole screen, so its findings are narrowed to these rules and to
        // widgets below ClubContent; trouble elsewhere does not fail this test.
        var findings = GameScreenCheck.Run(Host, "club-tab")
            .Where(f => rules.Contains(f.Rule) && f.Path.Contains("/ClubContent/", StringComparison.Ordinal))
            .Select(f => f.ToString()).ToList();

        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }

    [Fact]
    public void BallTab_AndBack_KeepsTheChosenBallMarked()
    {
        Open(club: false);
        Assert.Equal(301, Popup.SelectBallID);
        // This design orders the cards by display order: 302 first.
        Assert.Equal([302, 301], BallCards.Shown(BallTab.m_listBallSlot).Select(c => c.BallID));

        Click(Card(302).SceneObject);
        Assert.Equal(302, Popup.SelectBallID);
        Popup.OnClickBtn(CommonDefine.PanelPopupSelectEquipTapType.Club);
        Assert.True(ClubTab.SceneObject.ActiveSelf);
        Popup.OnClickBtn(CommonDefine.PanelPopupSelectEquipTapType.Ball);

        Assert.True(BallTab.SceneObject.ActiveSelf);
        Assert.Equal(302, Popup.SelectBallID);
        // Comparing the whole list also proves that the mark has left ball 301, which was chosen
        // at the opening.
        Assert.Equal([302], BallCards.Shown(BallTab.m_listBallSlot).Where(c => c.IsSelect).Select(c => c.BallID));
    }

    [Fact]
    public void CloseUp_WearsTheBallShown_OnTheClubTabAndTheBallTab()
    {
        // The asset names come from the IDs, so the name on the close-up tells which ball it
        // wears.
        foreach (var row in DataManager.Instance.m_listBalls)
            row.assetID = "ball_" + row.ID;
        // The lobby scene holds the close-up camera and the render texture. Both tabs show that
        // one texture, so a ball chosen on one tab is seen on the other as well.
        var lobby = LobbyScene.Build(Host);
        var closeUp = lobby.m_InGameBallSpin!.GetComponent<InGameBallSpinCamera>()!;

        Open(club: true);
        Assert.Equal("ball_301", closeUp.m_AssetID);
        Assert.Same(lobby.m_RenderTexture!.Texture, ClubTab.m_texBall!.MainTexture);
        Popup.OnClickBtn(CommonDefine.PanelPopupSelectEquipTapType.Ball);
        Assert.Same(lobby.m_RenderTexture.Texture, BallTab.m_texBall!.MainTexture);
        Click(Card(302).SceneObject);
        Assert.Equal("ball_302", closeUp.m_AssetID);
        Popup.OnClickBtn(CommonDefine.PanelPopupSelectEquipTapType.Club);
        Assert.Equal("ball_302", closeUp.m_AssetID);
    }

    [Fact]
    public void BallTap_WhileTheBallMayNotChange_IsIgnored()
    {
        // The popup still opens with this off, as Open itself asserts; only the choice of another
        // ball is refused.
        PanelPopupSelectBallClubHanded.IsOpenAble = false;
        Open(club: false);
        Click(Card(302).SceneObject);
        Assert.Equal(301, Popup.SelectBallID);
    }

    /// <summary>
    /// What counts is the slot at the opening against the slot at OK, not the taps in between: 1 to
    /// 2 and back to 1 is no change, so neither a request nor a waiting callback is left behind.
    /// </summary>
    [Fact]
    public void Ok_WithTheSlotOfTheOpeningChosenAgain_SendsNothing_AndRestoresNothing()
    {
        Open(club: true);
        Click(ClubTab.m_ClubSlot2!.SceneObject);
        Click(ClubTab.m_ClubSlot1!.SceneObject);
        // Taken after both taps, so only messages sent by OK are looked at.
        var from = SentMessages.OfCurrentHost.Mark;
        Click(ClubTab.m_btnOK!);

        Assert.False(Popup.IsActive);
        Assert.False(Requested(from));
        Assert.Null(GolfNetworkManager.Instance.OnChangeEquipInMatchCallback);
    }

    [Fact]
    public void Ok_WithCardTwo_SendsTheChange_AndARefusalPutsTheOpeningClubBack_Once()
    {
        Open(club: true);
        Click(ClubTab.m_ClubSlot2!.SceneObject);
        // The test puts the second club in hand itself, so the first one can be there at the end
        // only if the refusal brought it back.
        Golfer.m_activatedClub = m_Second;
        var from = SentMessages.OfCurrentHost.Mark;
        Click(ClubTab.m_btnOK!);

        Assert.False(Popup.IsActive);
        Assert.True(Requested(from));
        Assert.NotNull(GolfNetworkManager.Instance.OnChangeEquipInMatchCallback);
        // The refusal is handed straight to the manager, as if the server had answered.
        GolfNetworkManager.Instance.OnChangeEquipInMatchAck(new GS2CProtocolData.CChangeEquipInMatchAck { ErrorCode = EErrorCode.EQUIP_NOT_EXIST_CLUB, ClubSlot = EClubSlot.Driver2 });

        Assert.Same(Golfer.GetClubItemSlot(EClubType.Driver, 1), Golfer.m_activatedClub);
        Assert.Equal(1, Golfer.GetActiveClubSlotIndex(EClubType.Driver));
        // The callback is gone after one answer, so a later answer cannot restore the club a
        // second time.
        Assert.Null(GolfNetworkManager.Instance.OnChangeEquipInMatchCallback);
    }

    [Fact]
    public void Cancel_OnTheBallTab_PutsThePointBack()
    {
        Open(club: false);
        // The limits are opened before the move, because a point without capacity stays at rest.
        BallTab.SetLimit(100f, 100f, 100f, 100f);
        BallTab.MovePoint(new Vector3(20f, 30f, 0f));
        // Without this check the test would pass even if the point had never left the centre.
        Assert.NotEqual(Vector3.Zero, Popup.PointLocalPos);
        Click(BallTab.m_btnCancel!);
        Assert.False(Popup.IsActive);
        Assert.Equal(Vector3.Zero, BallTab.Pad.Point);
    }

    /// <summary>
    /// Skills that are not global are passed over, even valid ones, as the last row shows. In the
    /// third row global skill 7 comes first but is not valid, so 8 is shown. The hint needs both a
    /// lock and an unlock level above 0, which is the difference between the first two rows.
    /// </summary>
    public static TheoryData<string, (bool Global, int Type, int Unlock)[], int[], string, bool> BadgeCases => new()
    {
        // case, the club's skill rows, valid skill types, badge state, unlock hint shown
        { "only global skill not valid", [(true, 7, 3)], [], "locked", true },
        { "locked, unlock level 0", [(true, 7, 0)], [], "locked", false },
        { "second global valid", [(false, 5, 0), (true, 7, 2), (true, 8, 2)], [8], "active 8", false },
        { "none valid: the first global", [(true, 7, 2), (true, 8, 2)], [], "locked", true },
        { "no global skill", [(false, 5, 0)], [5], "none", false },
    };

    [Theory]
    [MemberData(nameof(BadgeCases))]
    public void SkillBadge_ShowsTheFirstValidGlobalSkill_ElseTheFirstGlobalLocked(string @case, (bool Global, int Type, int Unlock)[] rows, int[] valid, string state, bool hint)
    {
        Open(club: true);
        var badge = ClubTab.m_ClubSlot1!.m_skillSlot!;
        var club = Golfers.Club(EClubType.Driver, 1, 150f, 250f, 20f, 4.5f, 20f, [.. valid.Select(t => Golfers.Skill((CommonDefine.eSkillTypes)t, 10, true, 2))]);
        // The two values differ so that the number on the badge tells which level was read: 11 for
        // level 1, 22 for level 2.
        club.GetSkills().AddRange(rows.Select(r => new CRefEquipSkill { isGlobal = r.Global, skillType = r.Type, unlockLevel1 = r.Unlock, name = "Skill" + r.Type, description = "PublicTimeDH", value1 = 11, value2 = 22 }));

        badge.UpdateSkillInfo(club);

        // Sums up the badge in one word to compare with the table: a negative index means no
        // skill, then the lock decides between locked and active.
        var shown = badge.m_skillIndex < 0 ? "none" : badge.m_objSkillLock!.ActiveSelf ? "locked" : "active " + badge.m_skilldata[badge.m_skillIndex].skillType;
        Assert.True(state == shown, $"{@case}: {shown}");
        Assert.Equal(state == "none", badge.m_objSkillNone!.ActiveSelf);
        Assert.Equal(hint, badge.m_objSkillUnlockInfo!.ActiveInHierarchy);
        Assert.Equal(state == "locked" ? UIObjectSelectClubContentSlotSkill.LockedColor : UIObjectSelectClubContentSlotSkill.PlainColor, badge.m_labelSlotNum!.Color);
        // Without a skill there is no value or description to compare.
        if (state == "none")
            return;
        Assert.Equal(state == "locked" ? 11 : 22, badge.m_skillValue);
        // A locked skill (level 0) is described at level 1.
        Assert.Equal(state == "locked" ? "1d 11h" : "2d 22h", badge.m_labelSkillDesc!.Text);
    }

    [Theory]
    [InlineData(false, 120, 100, true, "20")]    // locked, 20 trophies to go
    [InlineData(true, 120, 100, false, null)]    // the premium pass opens the slot
    [InlineData(false, 100, 100, true, "keep")]  // nothing missing: the label keeps its text
    public void EmptySlotTwo_IsLockedWithTheMissingTrophies_UnlessThePremiumPassRuns(bool premium, int required, int trophies, bool locked, string? label)
    {
        QuestPassFixture.Push(premium);
        // Slot 2 asks for this many trophies; with 120 asked and 100 owned, the label must begin
        // with 20.
        DataManager.Instance.m_listCareerPath.Add(new CRefCareerPath { unlockContentType = (byte)EUnlockContentType.EquipSlot, unlockContentKey = 2, requireTrophies = required });
        Golfer.m_Trophy = trophies;
        // SetEmptySlot is about a slot without a club, so the second driver leaves the bag before
        // the popup opens.
        Golfer.GetEquipItem(CommonDefine.EquipTypes.Club)!.Remove(m_Second);
        Open(club: true);
        var card = ClubTab.m_ClubSlot2!;
        // A marker text written after the opening and before the call, so it survives only if
        // SetEmptySlot leaves the label alone.
        card.m_labelLock!.Text = "keep";
        card.SetEmptySlot();

        Assert.Equal(locked, card.m_objLock!.ActiveSelf);
        Assert.Equal(!locked, card.m_objEmpty!.ActiveSelf);
        // Only the start is compared, since other text may follow the number. The premium case has
        // no lock to label and skips this.
        if (label is not null)
            Assert.StartsWith(label, card.m_labelLock.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Lessons_ShowTheClubMarkerOnTheClubTab_AndTheSpinAndBallMarkersOnTheBallTab()
    {
        // The lesson switch, the opened slot and the stage record must all be in place before
        // Open, because the markers are checked right after it.
        CommonDefine.TutorialOnOff = true;
        var account = GolfAccountManager.Instance;
        account.UnlockContent(EUnlockContentType.EquipSlot, 2, false);
        account.SetStageInfos(new GS2CProtocolData.CNotifyStageRecordInfos { StageRecordInfos = [new CStageRecordInfo { StageID = 1, WinCnt = 3 }] });

        Open(club: true);
        Assert.Equal((true, false, false, true), (Popup.m_objClubTutorial!.ActiveSelf, Popup.m_objSpinTutorial!.ActiveSelf, Popup.m_objBallTutorial!.ActiveSelf, Popup.m_objTutorial!.ActiveSelf));
        Assert.Equal(1, account.ValidCompleteSubTutorial(EFTUESubStep.ChangeClub));
        // Choosing the other club is what the lesson asks for, and it takes the marker away.
        Click(ClubTab.m_ClubSlot2!.SceneObject);
        Assert.False(Popup.m_objClubTutorial.ActiveSelf);
    }

    /// <summary>
    /// Seven cards at three per line make two whole lines; the seventh starts a third that is not
    /// counted, so nothing is left to scroll. Nine cards make three lines with two in view, and the
    /// last card lies at the very end, hence 1. Zero cards per line must not end in a division by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 2, 0f)]     // two whole lines fit the two in view, whichever card is chosen
    [InlineData(7, 0, 2, 0f)]     // no cards per line: everything on line 0
    [InlineData(9, 3, 2, 1f)]     // three lines, the last chosen
    public void ScrollValue_CountsWholeShownLines(int cards, int perLine, int view, float expected)
    {
        Open(club: false);
        var list = new List<UIObjectBallSlot?>();
        for (var i = 0; i < cards; i++)
        {
            // The clones go into a list of their own, so the popup's two real cards do not change
            // the count.
            var card = Card(301).SceneObject.Clone(Card(301).Transform.Parent).GetComponent<UIObjectBallSlot>()!;
            // The card being cloned is the chosen one, so the mark is set on each clone and is
            // true for the last alone.
            card.SelectSlot(i == cards - 1);
            list.Add(card);
        }

        // The raw value may lie outside 0 to 1; it is the clamped one that is compared.
        Assert.Equal(expected, Math.Clamp(BallCards.ScrollValue(list, perLine, view), 0f, 1f), 1e-4f);
    }

    /// <summary>
    /// Levels out of range fall back to the first value and are not held at the nearest end: level
    /// 7 gives 11, not 66.
    /// </summary>
    [Theory]
    [InlineData(0, 11)]
    [InlineData(1, 11)]
    [InlineData(2, 22)]
    [InlineData(6, 66)]
    [InlineData(7, 11)]
    public void SkillValue_IsTheValueOfTheLevel_ValueOneOutsideTwoToSix(int level, int value)
    {
        var row = new CRefEquipSkill { value1 = 11, value2 = 22, value3 = 33, value4 = 44, value5 = 55, value6 = 66 };
        Assert.Equal(value, UIObjectSelectClubContentSlotSkill.ValueAt(row, level));
    }
}

/*
 * Checks the clan screen through its real UI objects. A typical test sets the player's state,
 * opens the screen, feeds acks straight into the hub, runs ticks, then reads panel states, labels,
 * toasts and counts of sent messages. A request sent by a tap is only counted: the reply is
 * whatever ack the test feeds next. Where a test needs membership, InClan runs before
 * OpenClanScreen, because the screen picks its joined or not-joined half from it. Limits and
 * prices in the expectations come from the tables the constructor registers, so changing a number
 * there moves results in several tests. A few rules, such as name clean-up and location filtering,
 * are called directly without opening a screen.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Localization;
using GolfGame.Game.Clan;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using VORN.ReferenceTable;
using State = GolfGame.Game.Clan.UIObjectSubPanelNotJoined.PanelState;
using Tab = GolfGame.Game.RefData.CommonDefine.MainStateTypes;

namespace GolfGame.Game.Tests.Clan;

/// <summary>
/// The half without a clan and the clan popups, driven by taps on the hit path with the replies fed as the request hub
/// feeds them: the recommended rows, the search's criteria and order, the pickers, the clan form's rules, another
/// clan's details and join button, the request, settings and leader-mail popups.
/// </summary>
public sealed class ClanFindTests : ClanScene
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so these tables are registered again before
    /// each one. That matters because CReferenceManager is a shared instance and some tests
    /// register config values of their own.
    /// </summary>
    public ClanFindTests()
    {
        // Several expectations are worked out from these values: 30 members gives the "9/30" label
        // and the full clan, trophies step by 100 up to 3000, and 10080 minutes is the span from
        // which a mail's age is counted back.
        var config = new (string Key, string Value)[]
        {
            ("ClanMemberCount", "30"), ("ClanOpen_UnlockStage", "0"), ("ClanName_WordLimitMin", "2"), ("ClanName_WordLimitMax", "16"), ("ClanDesc_WordLimitMax", "60"),
            ("ClanTrophy_RequirementMin", "0"), ("ClanTrophy_RequirementMax", "3000"), ("ClanTrophy_RequirementIncrement", "100"),
            ("ClanDivision_RequirementMin", "1"), ("ClanDivision_RequirementMax", "4"), ("ClanCreate_CostType", "1"), ("ClanCreate_CostAmount", "5000"),
            ("ClanNameChange_Cooldown_Minute", "1440"), ("ClanRequestToJoin_MessageWordLimitMax", "40"), ("ClanLeaderMail_TitleWordLimitMax", "20"),
            ("ClanLeaderMail_ContentWordLimitMax", "200"), ("Mailbox_LeaderMail_Duration_Minute", "10080"), ("Mailbox_SystemMail_Duration_Minute", "10080"),
        };
        // The one listed word, "idiot", is what the create form rejects as a name and what the
        // leader mail masks as five asterisks.
        GolfGame.Game.UI.Common.GameServices.Get<GolfGame.Game.Platform.LobbyPlatformServices>().ProfanityFilter = new Engine.Platform.WordListProfanityFilter("# insults\nidiot\n");
        var refs = CReferenceManager.Instance;
        refs.RegistRefClanConfig([.. config.Select(c => (object)new CRefClanConfig { ConfigName = c.Key, Value = c.Value })]);
        refs.RegistRefClanLeagueDivision([.. Enumerable.Range(1, 4).Select(i => (object)new CRefClanLeagueDivision { ID = i, divisionName = "Clan_Division_" + i })]);
        // Code 6 is registered before code 5 on purpose for the order checks: an unfiltered list
        // keeps this order, while a keyword search sorts by code, so the two results can be told
        // apart.
        refs.RegistRefClanLocation([.. new[] { (0, "ClanLocation_Any", "ANY"), (1, "ClanLocation_KR", "KR"), (2, "ClanLocation_US", "US"), (6, "ClanLocation_DE", "DE"), (5, "ClanLocation_TR", "TR") }
            .Select(l => (object)new CRefClanLocation { ClanLocationCode = (short)l.Item1, ClanLocationKey = l.Item2, ClanLocationFlag = l.Item3 })]);
    }

    /// <summary>
    /// Looked up on each use, so it follows the current screen; OpenClanScreen must have run first
    /// or there is nothing to read.
    /// </summary>
    private static UIObjectSubPanelNotJoined Half => Screen.scriptNotJoined!;

    /// <summary>
    /// The tick after the click lets the screen act on it before the test asserts. On/off buttons
    /// go through TapOnOff instead, which is also used on buttons in their disabled look.
    /// </summary>
    private void Tap(Engine.Core.SceneObject target)
    {
        Click(target);
        Tick();
    }

    /// <summary>
    /// The defaults describe a clan anyone can join: open, no trophies needed, division 1. A test
    /// names only the value it is about. The tag is derived from the name, so "Zulu" gets "#ZULU".
    /// </summary>
    private static CClanProfileInfo Profile(int id, string name, int members, EClanType type = EClanType.Open, int online = 0, int points = 0, int trophies = 0, int division = 1) =>
        new() { ClanID = id, Name = name, Tag = "#" + name.ToUpperInvariant(), MemberCount = members, Type = type, OnlineMemberCount = online, ClanLeaguePoint = points, RequireTrophies = trophies, RequireDivision = division, ClanLeagueDivision = 1 };

    /// <summary>
    /// PIDs run from 101 and the first member is the only leader. CreatedTime uses the index as a
    /// day of the month, so a count above 31 throws; the largest used here is 30, for the full
    /// clan.
    /// </summary>
    private static List<CClanMemberInfo_V2> Members(int count) =>
        [.. Enumerable.Range(1, count).Select(i => new CClanMemberInfo_V2 { PID = 100 + i, Nickname = "P" + i, Role = i == 1 ? EClanRoleType.Leader : EClanRoleType.Member, CreatedTime = new DateTime(2026, 1, i) })];

    /// <summary>
    /// Feeds the reply directly, whether or not the screen asked for it, and ticks once so the rows
    /// are rebuilt before they are read.
    /// </summary>
    private void Recommend(params CClanProfileInfo[] clans)
    {
        Hub.OnRecommendClanAck(new GS2CProtocolData.CRecommendClanAck { ClanProfileInfos = [.. clans] });
        Tick();
    }

    /// <summary>
    /// The same ack serves both halves: the not-joined tests read it from Half, the members' search
    /// test from Joined.
    /// </summary>
    private void Details(CClanProfileInfo clan, List<CClanMemberInfo_V2> members)
    {
        Hub.OnDetailClanInfoAck(new GS2CProtocolData.CDetailClanInfoAck_V2 { ClanProfileInfo = clan, ClanMemberInfos = members });
        Tick();
    }

    /// <summary>
    /// Hidden rows are included, so a test can see both that a row was kept for reuse and that it
    /// no longer holds a clan.
    /// </summary>
    private static List<(int ID, bool Shown)> Rows() => [.. Half.m_listScrollItem.Select(r => (r.ClanID, r.SceneObject.ActiveSelf))];

    [Fact]
    public void Recommended_MostMembersFirst_FewerRowsHideTheRest_MoreMakeRows_AndRowsShowOnlineAndPoints()
    {
        OpenClanScreen();
        Assert.Equal(State.Main, Half.State);
        Recommend(Profile(1, "Small", 2, online: 0, points: -5), Profile(2, "Big", 9, online: 3, points: 1200), Profile(3, "Mid", 5));
        // Sorted by members, 9, 5 and 2, which differs from the order they were fed in.
        Assert.Equal([(2, true), (3, true), (1, true)], Rows());
        var small = Half.m_listScrollItem[2];
        // Points of -5 are shown as a dash, and with nobody online the whole counter is hidden
        // instead of showing 0.
        Assert.Equal(("-", false), (small.labelPoints!.Text, small.objRootCurrMember!.ActiveSelf));
        var big = Half.m_listScrollItem[0];
        Assert.Equal(("1,200", true, "3", "9/30"), (big.labelPoints!.Text, big.objRootCurrMember!.ActiveSelf, big.labelCurrMembers!.Text, big.labelMemberCount!.Text));

        Recommend(Profile(4, "Only", 1));
        // Three rows exist from the first list. One clan fills the first; the other two stay in
        // the list, hidden and with their ID reset to 0.
        Assert.Equal([(4, true), (0, false), (0, false)], Rows());
        Recommend(Profile(5, "A", 4), Profile(6, "B", 3), Profile(7, "C", 2), Profile(8, "D", 1));
        // Four clans exceed the three rows made so far, so a fourth row has to be created.
        Assert.Equal([5, 6, 7, 8], Rows().Select(r => r.ID));
        // An error keeps the rows.
        Hub.OnRecommendClanAck(new GS2CProtocolData.CRecommendClanAck { ErrorCode = EErrorCode.CLAN_NOT_EXIST_CLAN });
        Assert.Equal([5, 6, 7, 8], Rows().Select(r => r.ID));
    }

    [Fact]
    public void Reopening_WithinTheCoolTime_ShowsNoRows_AndTheRefreshButtonEnabled()
    {
        OpenClanScreen();
        // Opening the screen for the first time leaves the refresh button disabled; the reopening
        // below must leave it enabled.
        Assert.False(Half.btnRefresh!.m_bEnabled);
        Recommend(Profile(1, "One", 3));
        Tap(Screen.btnClose!);
        OpenClanScreen();
        Assert.True(Half.btnRefresh!.m_bEnabled);
        // Checks the shown flag and not the row count, since rows from the first opening may
        // remain in the list while hidden.
        Assert.DoesNotContain(Rows(), r => r.Shown);
        Tick(150);
        TapOnOff(Half.btnRefresh);
        // The button going back to disabled is the evidence that the tap was accepted as a
        // refresh.
        Assert.False(Half.btnRefresh.m_bEnabled);
    }

    [Fact]
    public void SearchPage_AnEmptyListSaysWhy_BeforeASearchAndAfterOneThatFoundNone()
    {
        OpenClanScreen();
        Tap(Half.btnSearch!);
        var search = Half.scriptSearch!;
        var empty = search.labelEmpty!;
        Assert.True(empty.SceneObject.ActiveInHierarchy);
        Assert.Equal("Search for a clan by its name, or tap More to search by place and size.", empty.Text);

        // An empty result list must be told apart from no search at all: the label stays visible
        // in both cases and only its text changes.
        Hub.OnSearchClanAck(new GS2CProtocolData.CSearchClanAck { ClanProfileInfos = [] });
        Tick();
        Assert.True(empty.SceneObject.ActiveInHierarchy);
        Assert.Equal("No clan found.", empty.Text);

        Hub.OnSearchClanAck(new GS2CProtocolData.CSearchClanAck { ClanProfileInfos = [Profile(1, "Zulu", 4)] });
        Tick();
        Assert.False(empty.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Search_KeepsItsCriteriaInTheirLimits_OrdersEqualMembersByName_AndTheEmptyTapSaysSo()
    {
        OpenClanScreen();
        Tap(Half.btnSearch!);
        var search = Half.scriptSearch!;
        Assert.Equal(State.Search, Half.State);
        // Nothing has been typed yet, so the tap must end in a toast asking for input.
        TapOnOff(search.btnSearch!);
        Assert.Contains(LocalizeUtility.Localize("PanelClan_NoInput"), Toasts());

        TapOnOff(search.btnAdvanced!);
        Assert.Equal((0, 1, 1, 0, true), search.Criteria);
        // Both values already stand at their lower ends, 1 member and 0 trophies, so the left
        // arrows must not move them.
        TapOnOff(search.btnLeftMember!);
        TapOnOff(search.btnLeftTrophy!);
        Assert.Equal((1, 0), (search.Criteria.Members, search.Criteria.Trophies));
        // Forty taps overrun both ranges: members need 29 to go from 1 to 30, trophies need 30 to
        // go from 0 to 3000 in steps of 100. The surplus taps land on disabled arrows and must
        // change nothing.
        for (int i = 0; i < 40; i++)
        {
            TapOnOff(search.btnRightMember!);
            TapOnOff(search.btnRightTrophy!);
        }
        Assert.Equal((30, 3000, false, false), (search.Criteria.Members, search.Criteria.Trophies, search.btnRightMember!.m_bEnabled, search.btnRightTrophy!.m_bEnabled));
        TapOnOff(search.btnLeftTrophy!);
        Assert.Equal(2900, search.Criteria.Trophies);

        Hub.OnSearchClanAck(new GS2CProtocolData.CSearchClanAck { ClanProfileInfos = [Profile(1, "Zulu", 4), Profile(2, "Alpha", 4), Profile(3, "Bravo", 7)] });
        Tick();
        // Bravo leads with 7 members; Alpha and Zulu tie at 4 and fall back to the name, giving 3,
        // 2, 1. The next check reads the same order from the visible slots, so data and display
        // are both covered.
        Assert.Equal([3, 2, 1], search.Results!.Select(c => c.ClanID));
        Assert.Equal([3, 2, 1], search.m_listSlots.Where(s => s.SceneObject.ActiveSelf).Select(s => s.ClanID));

        // Details from the results and back: the results and criteria stay.
        Details(Profile(2, "Alpha", 4), Members(4));
        Assert.Equal(State.DetailClanInfo, Half.State);
        Tap(Half.scriptOtherClanInfo!.btnBack!);
        Assert.Equal((State.Search, 3, 2900), (Half.State, search.Results!.Count, search.Criteria.Trophies));
    }

    /// <summary>
    /// The keyword is lower case in each row, and the German name must hit as well as the English
    /// one. The "e" row expects 5 before 6, the reverse of how they were registered, which shows
    /// that hits are sorted.
    /// </summary>
    public static TheoryData<string, string, int[]> LocationSearches => new()
    {
        { "an English name", "korea", [1] },
        { "a German name", "türkei", [5] },
        { "a part of several, ordered by code", "e", [0, 1, 2, 5, 6] },
        { "nothing", "zzz", [] },
    };

    [Theory]
    [MemberData(nameof(LocationSearches))]
    public void LocationSearch_MatchesEveryLanguage_AndOrdersHitsByCode(string why, string keyword, int[] codes)
    {
        var offered = DataManager.Instance.GetClanLocations();
        // Passing the localization sources in is what lets a keyword match a name in a language
        // other than the one displayed.
        var hits = PanelPopupSelectClanLocation.FilterRows(offered, keyword, LocalizationManager.Of(Host).Sources);
        Assert.True(codes.SequenceEqual(hits.Select(h => (int)h.ClanLocationCode)), why);
        // An empty keyword filters nothing and also skips the sort, so the registered order comes
        // back.
        Assert.Equal([0, 1, 2, 6, 5], PanelPopupSelectClanLocation.FilterRows(offered, string.Empty, LocalizationManager.Of(Host).Sources).Select(h => (int)h.ClanLocationCode));
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 4)]
    public void LocationPicker_OffersTheAnyRowOnlyInTheSearch_TheSameSearchTwiceKeepsTheList_AndAFilteredOutChoiceStays(bool searchMode, int offered)
    {
        OpenClanScreen();
        short? picked = null;
        var picker = TemplateManager.panelPopupClanLocation!;
        // Opens with location 2 as the current choice; the callback records what is handed back,
        // and a null in picked means it was not called.
        picker.Show(2, c => picked = c, searchMode);
        Tick(2);
        Assert.Equal(offered, picker.m_listData.Count);
        Assert.Equal(searchMode, picker.m_listData.Exists(r => r.ClanLocationFlag == "ANY"));
        picker.input!.Value = "Korea";
        Tap(picker.btnSearch!);
        var found = picker.m_listData;
        Tap(picker.btnSearch!);
        // The same search again keeps the list it built.
        Assert.Same(found, picker.m_listData);
        // Only Korea, code 1, is left in the list, yet the choice is still 2 even though its row
        // has been filtered out.
        Assert.Equal((1, (short)2), (picker.m_listData.Count, picker.ChangedIndex));
        Tap(picker.btnSelect!);
        // Confirming an unchanged choice must not call back, so the caller sees no change to save.
        Assert.Null(picked);

        picker.Show(2, c => picked = c, searchMode);
        Tick(2);
        // Slots are found by location code, not by position: Index 6 is the row with code 6.
        Tap(picker.m_listSlots.First(s => s.Index == 6).SceneObject);
        Tap(picker.btnSelect!);
        Assert.Equal((short)6, picked);
    }

    [Fact]
    public void BadgePicker_ShowsSixtyThreeOnEveryOpening_TheSameBadgeCallsNothing_AnotherIsHandedBack()
    {
        OpenClanScreen();
        var picker = TemplateManager.panelPopupClanBadge!;
        var chosen = new List<short>();
        // Opening twice guards against items piling up: a picker that added its badges again would
        // hold 126 the second time. Both rounds confirm the badge that was already selected, so
        // chosen must stay empty.
        for (int opening = 0; opening < 2; opening++)
        {
            picker.Show(7, chosen.Add);
            Tick(2);
            Assert.Equal(63, picker.m_listItems.Count);
            Assert.Equal(63, picker.m_listItems.Count(i => i.SceneObject.ActiveSelf));
            Assert.Equal((short)7, picker.SelectedSlot!.Index);
            Tap(picker.btnSelect!);
        }
        Assert.Empty(chosen);
        picker.Show(7, chosen.Add);
        Tick(2);
        // Badge numbers start at 1, so the item at position 62 is badge 63, the last one.
        Tap(picker.m_listItems[62].SceneObject);
        Tap(picker.btnSelect!);
        Assert.Equal([(short)63], chosen);
    }

    /// <summary>
    /// Leading spaces are removed and each run of spaces becomes one, so a double space at the end
    /// shrinks to a single one and is not trimmed away. That leaves a player free to type a space
    /// before the next word. Only the space character counts; a tab passes through.
    /// </summary>
    public static TheoryData<string, string, string> NameCleanUps => new()
    {
        { "leading spaces", "   Eagles", "Eagles" },
        { "runs of spaces", "Big   Birdie  Club", "Big Birdie Club" },
        { "one trailing space stays", "Eagles  ", "Eagles " },
        { "tabs are left", "\tEagles", "\tEagles" },
    };

    [Theory]
    [MemberData(nameof(NameCleanUps))]
    public void NameCleanUp_DropsLeadingAndDoubledSpacesOnly(string why, string typed, string cleaned) =>
        Assert.True(cleaned == UIObjectSubPanelCreate.CheckBlankChar(typed), why);

    /// <summary>
    /// The minimum is exclusive: with a limit of 2, "ab" does not enable creation and "abc" does. A
    /// name that is not allowed shows its error at once, while a short one shows none until the
    /// button is tapped.
    /// </summary>
    public static TheoryData<string, string, bool, string> CreateNames => new()
    {
        { "exactly the minimum", "ab", false, "" },
        { "one over the minimum", "abc", true, "" },
        { "the tag's mark", "#abc", false, "PanelClan_ClanName_NotAllowed" },
        { "a listed word", "idiot club", false, "PanelClan_ClanName_NotAllowed" },
    };

    [Theory]
    [MemberData(nameof(CreateNames))]
    public void CreateForm_EnablesCreationForALongEnoughCleanName(string why, string name, bool enabled, string error)
    {
        // 9000 coins cover the price of 5000, so the name alone decides whether the button is
        // enabled.
        Hub.OnNotifyMoneyInfo(new GS2CProtocolData.CNotifyMoneyInfo { Coin = 9000 });
        OpenClanScreen();
        Tap(Half.btnCreate!);
        var form = Half.scriptCreate!;
        form.inputName!.Value = name;
        Tick();
        Assert.True(enabled == form.btnCreate!.m_bEnabled, why);
        // The label's text is read only while the error object is active; otherwise it counts as
        // empty, so old text in a hidden label cannot fail the check.
        Assert.Equal(error.Length == 0 ? "" : LocalizeUtility.Localize(error), form.objNameError!.ActiveSelf ? form.labelNameError!.Text : "");
        // Tapping the disabled button explains the short name, and no request may leave the
        // client.
        if (name == "ab")
        {
            TapOnOff(form.btnCreate);
            Assert.Equal(LocalizeUtility.Localize("PanelClan_ClanName_TooShort"), form.labelNameError!.Text);
            Assert.Equal(0, Sent(C2GSProtocol.CreateClanReq));
        }
    }

    [Fact]
    public void CreateForm_ARealMoneyPriceNeverEnables_TheTypeArrowsStop_AndTheServersErrorShowsUnderTheName()
    {
        // Both balances are ample, so the disabled button at the end of the test cannot be blamed
        // on a lack of funds.
        Hub.OnNotifyMoneyInfo(new GS2CProtocolData.CNotifyMoneyInfo { Coin = 9000, Cash = 9000 });
        OpenClanScreen();
        Tap(Half.btnCreate!);
        var form = Half.scriptCreate!;
        form.inputName!.Value = "Eagles";
        Tick();
        Assert.True(form.btnCreate!.m_bEnabled);
        TapOnOff(form.btnTypeLeft!);
        Assert.Equal(EClanType.Open, form.Values.Type);
        // More taps than there are types to the right of Open, so the arrow must stop and disable
        // itself at Closed instead of wrapping round.
        for (int i = 0; i < 4; i++)
            TapOnOff(form.btnTypeRight!);
        Assert.Equal((EClanType.Closed, false), (form.Values.Type, form.btnTypeRight!.m_bEnabled));
        TapOnOff(form.btnCreate);
        Assert.Equal(1, Sent(C2GSProtocol.CreateClanReq));
        // The form has already accepted the name locally; a duplicate is known only from the
        // reply, which must land in the same label as the local errors.
        Hub.OnCreateClanAck(new GS2CProtocolData.CCreateClanAck { ErrorCode = EErrorCode.CLAN_DUPLICATED_NAME });
        Tick();
        Assert.Equal(LocalizeUtility.Localize("PanelClan_ClanName_Used"), form.labelNameError!.Text);

        // Cost type 4 stands for the real-money price. The amount is only 1, so it is the type and
        // not the sum that must keep the button disabled.
        CReferenceManager.Instance.RegistRefClanConfig([new CRefClanConfig { ConfigName = "ClanCreate_CostType", Value = "4" }, new CRefClanConfig { ConfigName = "ClanCreate_CostAmount", Value = "1" },
            new CRefClanConfig { ConfigName = "ClanName_WordLimitMin", Value = "2" }, new CRefClanConfig { ConfigName = "ClanMemberCount", Value = "30" }]);
        // Typing a new valid name makes the form judge itself again under the changed price.
        form.inputName.Value = "Eagles2";
        Tick();
        Assert.False(form.btnCreate.m_bEnabled);
    }

    private static CClanInfo OwnClan() => new()
    {
        ClanID = ClanID, Name = "Fairway Club", Description = "Fairway first", Tag = "#FAIR", Icon = 12, Type = EClanType.Open, RequireDivision = 1, Location = 2,
        ChangeNameTime = new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc),
    };

    [Theory]
    [InlineData(EClanRoleType.Leader, true)]
    [InlineData(EClanRoleType.CoLeader, false)]
    public void EditForm_SavesOnlyWhatChanged_ACoLeaderNeverTheName_AndIsJudgedOnceFilled(EClanRoleType role, bool sendsName)
    {
        InClan(1, Member(Me, role));
        // The clan info must be in place before the form opens, because the form fills itself from
        // it and later compares against it.
        Hub.OnNotifyClanInfoAck(new() { ClanInfo = OwnClan() });
        OpenClanScreen();
        Tap(Joined.btnLeaderSetting!);
        var form = Joined.scriptCreate!;
        Assert.True(Joined.IsEditing);
        Assert.True(form.IsSaveUsable);
        // The price is creating's: an edited clan shows none.
        Assert.DoesNotContain(form.labelCreateCost, l => l.SceneObject.ActiveSelf);
        // An untouched form yields an empty map, which is how it is known that only differences
        // are sent.
        Assert.Empty(form.BuildSettings());
        form.inputName!.Value = "Fairway Foes";
        form.inputDesc!.Value = "New text";
        Tick();
        var map = form.BuildSettings();
        // Both roles type the same new name; for a co-leader it is left out of the map while the
        // new description still goes through.
        Assert.Equal(sendsName, map.ContainsKey(EClanSettingType.Name));
        Assert.Equal("New text", map[EClanSettingType.Description]);
        Assert.DoesNotContain(EClanSettingType.Icon, map.Keys);
    }

    [Fact]
    public void EditForm_InsideTheNameCoolDown_ShowsTheTimeLeft_AndDropsTheTextWhenItEnds()
    {
        var clan = OwnClan();
        // The cool-down is 1440 minutes, so a change made that long ago less 3 seconds leaves 3
        // seconds to run. Moving the clock on by 5 seconds then puts it past the end, and the
        // ticks let the open form notice.
        clan.ChangeNameTime = Now.AddMinutes(-1440).AddSeconds(3);
        InClan(1, Member(Me, EClanRoleType.Leader));
        Hub.OnNotifyClanInfoAck(new() { ClanInfo = clan });
        OpenClanScreen();
        Tap(Joined.btnLeaderSetting!);
        var form = Joined.scriptCreate!;
        Assert.False(form.scriptName!.m_bEnabled);
        Assert.True(form.objNameError!.ActiveSelf);
        Clock.UtcNow = Clock.UtcNow.AddSeconds(5);
        Tick(200);
        Assert.True(form.scriptName.m_bEnabled);
        Assert.False(form.objNameError.ActiveSelf);
    }

    /// <summary>
    /// The two flags are separate: a full or closed clan hides the button, while unmet requirements
    /// keep it visible in its disabled look. Without a league record the player passes a
    /// requirement of division 1 but not of division 2. A null toast on a shown button means the
    /// tap sends the join request.
    /// </summary>
    public static TheoryData<string, CClanProfileInfo, int, bool, bool, string?> JoinButtons => new()
    {
        { "an open clan", Profile(9, "Open", 3), 3, true, true, null },
        { "a full clan", Profile(9, "Full", 30), 30, false, false, null },
        { "a closed clan", Profile(9, "Shut", 3, EClanType.Closed), 3, false, false, null },
        { "too few trophies", Profile(9, "Pros", 3, trophies: 100), 3, true, false, "PanelClan_RequestToJoin_TrophyError" },
        { "division 1 without a league record", Profile(9, "Low", 3, division: 1), 3, true, true, null },
        { "division 2 without a league record", Profile(9, "High", 3, division: 2), 3, true, false, "PanelClan_RequestToJoin_DivisionError" },
    };

    [Theory]
    [MemberData(nameof(JoinButtons))]
    public void Details_JoinButton_ByFullnessTypeAndRequirements_ItsDisabledLookStillSaysWhy(string why, CClanProfileInfo clan, int members, bool shown, bool enabled, string? toast)
    {
        OpenClanScreen();
        Details(clan, Members(members));
        var detail = Half.scriptOtherClanInfo!;
        var button = detail.btnRequestToJoin!;
        Assert.True(shown == button.IsActivated(), why);
        // A hidden button has no look or tap to check, so those cases end here.
        if (!shown)
            return;
        Assert.True(enabled == button.m_bEnabled, why);
        // The tap must be answered even in the disabled look, since the toast is how the player
        // learns which requirement is missing.
        TapOnOff(button);
        if (toast is not null)
            Assert.Contains(LocalizeUtility.Localize(toast), Toasts());
        else
            Assert.Equal(1, Sent(C2GSProtocol.JoinClanReq));
    }

    [Fact]
    public void Details_APendingRequestDisablesTheButton_MembersAreOrderedLeaderFirstOnTies_AndAnInviteOnlyClanOpensTheRequestPopup()
    {
        OpenClanScreen();
        var members = Members(3);
        // Fed in reverse, 103 to 101, so the expected order cannot simply be the order received.
        // Ranks are then numbered from 1 in the sorted order.
        members.Reverse();
        Details(Profile(9, "Guild", 3, EClanType.InvateOnly), members);
        var detail = Half.scriptOtherClanInfo!;
        Assert.Equal([101, 102, 103], detail.m_listData.Select(m => m.PID));
        Assert.Equal([1, 2, 3], detail.m_listData.Select(m => m.Rank));
        Assert.Equal(LocalizeUtility.Localize("PanelClan_RequestToJoin"), detail.labelRequestToJoin!.Text);
        // For an invite-only clan this tap only opens the popup; the join request is sent by the
        // popup's own button.
        TapOnOff(detail.btnRequestToJoin!);
        var request = TemplateManager.panelPopupRequestToJoin!;
        Assert.Equal((true, 9), (request.IsActive, request.TargetClanID));
        Tap(request.btnSend!);
        Assert.Equal(1, Sent(C2GSProtocol.JoinClanReq));

        // The pending entry is what disables the button, and the ack is what closes the popup.
        // Both are fed before the tick so the checks see their combined result.
        Hub.OnNotifyClanPlayerRequestToJoinInfos(new GS2CProtocolData.CNotifyClanPlayerRequestToJoinInfos { ClanPlayerRequestToJoinInfos = [new() { ClanID = 9, State = EClanRequestToJoinState.RequestToJoin, ExpirationTime = Now.AddDays(1) }] });
        Hub.OnJoinClanAck(new GS2CProtocolData.CJoinClanAck { Type = EClanType.InvateOnly });
        Tick();
        Assert.False(request.IsActive);
        Assert.False(detail.btnRequestToJoin!.m_bEnabled);
        TapOnOff(detail.btnRequestToJoin);
        Assert.Contains(LocalizeUtility.Localize("PanelClan_RequestToJoin_Wait"), Toasts());
    }

    [Fact]
    public void RequestPopups_ExitOnTheSecondOfThree_LeavesTheThirdUnshown_AndAcceptOfARequesterGoneElsewhereDropsTheRequest()
    {
        InClan(1, Member(Me, EClanRoleType.Leader));
        var requests = Enumerable.Range(1, 3).Select(i => new CClanRequestToJoinInfo { ClanID = ClanID, PID = 500 + i, Nickname = "R" + i, Message = "hi " + i, State = EClanRequestToJoinState.RequestToJoin, ExpirationTime = Now.AddDays(1), Trophies = 123456 }).ToList();
        Hub.OnNotifyClanRequestToJoinInfos(new GS2CProtocolData.CNotifyClanRequestToJoinInfos { ClanRequestToJoinInfos = requests });
        OpenClanScreen();
        var popup = TemplateManager.panelPopupRequestToJoin!;
        Tick(2);
        // The popup came up with the screen, without a tap. Its title counts the position among
        // the pending requests, and 123456 trophies are capped to "99,999".
        Assert.Equal((501, LocalizeUtility.Localize("ClanInvitationMail_Request") + " 1/3", "99,999"), (popup.RequestData!.PID, popup.Title, popup.labelTrophy!.Text));
        Tap(popup.btnDecline!);
        // The ack for the declined player moves the queue on; the ticks give the popup time to
        // close and show the next request, PID 502.
        Hub.OnRejectJoinClanAck(new GS2CProtocolData.CRejectJoinClanAck { RejectPlayerPID = 501 });
        Tick(30);
        Assert.Equal(502, popup.RequestData?.PID);
        Tap(popup.btnExit!);
        Tick(30);
        // Exit ends the whole run: request 503 is still pending but must not appear by itself.
        Assert.False(popup.IsActive);

        Hub.OnNotifyClanRequestToJoinInfos(new GS2CProtocolData.CNotifyClanRequestToJoinInfos { DeletedRequestToJoinPIDs = [501] });
        // The third request is now shown by hand, so the accept path can be tested apart from the
        // queue.
        popup.Show(requests[2], 1, 0);
        Tick();
        Tap(popup.btnAccept!);
        Hub.OnAcceptJoinClanAck(new GS2CProtocolData.CAcceptJoinClanAck { ErrorCode = EErrorCode.CLAN_ALREADY_DIFFERENT_CLAN_JOINED });
        // The error raises a notice, and its OK action is run here as the player would. Afterwards
        // the request of PID 503 must be gone, since that player has joined another clan.
        UIPopupPanelManager.Instance.LastNotice?.OkAction?.Invoke();
        Tick();
        Assert.DoesNotContain(Clans.GetClanRequestToJoinList(EClanRequestToJoinState.RequestToJoin) ?? [], r => r.PID == 503);
        Assert.False(popup.IsActive);
    }

    [Fact]
    public void Settings_TogglingTheFilterTwiceLeavesSaveDisabled_AndLeaveAsksFirst()
    {
        InClan(1, Member(Me, EClanRoleType.Member));
        OpenClanScreen();
        Tap(Joined.btnSetting!);
        var setting = TemplateManager.panelPopupClanSetting!;
        Assert.True(setting.IsActive);
        Assert.Equal("#FAIR", setting.labelTag!.Text);
        Assert.Equal("On", ShownLook(setting.btnSlangFilter!));
        TapOnOff(setting.btnSlangFilter!);
        // Save depends on the difference from the stored setting, not on whether anything was
        // touched: one toggle enables it and the second, back to the start, disables it.
        Assert.True(setting.btnSave!.m_bEnabled);
        Assert.Equal("Off", ShownLook(setting.btnSlangFilter!));
        TapOnOff(setting.btnSlangFilter!);
        Assert.False(setting.btnSave.m_bEnabled);
        Assert.Equal("On", ShownLook(setting.btnSlangFilter!));
        Tap(setting.btnLeave!);
        Assert.Equal(LocalizeUtility.Localize("PanelClan_LeaveClan_Msg"), UIPopupPanelManager.Instance.LastNotice!.Term);
        // The request may go out only when the notice is confirmed, so the count is 0 before
        // OkAction and 1 after it.
        Assert.Equal(0, Sent(C2GSProtocol.ChangeClanMemberReq));
        UIPopupPanelManager.Instance.LastNotice.OkAction!();
        Assert.Equal(1, Sent(C2GSProtocol.ChangeClanMemberReq));
    }

    // The text of the look the toggle shows, as the player reads it.
    private static string ShownLook(GolfGame.Game.UI.Widgets.UIOnOffButton button)
    {
        // An on/off button has two child objects, one per state. Asserting that the chosen one is
        // active keeps the helper from returning text that the player cannot see.
        var look = button.m_bEnabled ? button.objRootEnable! : button.objRootDisable!;
        Assert.True(look.ActiveInHierarchy);
        return look.GetComponentInChildren<GolfGame.Engine.UI.UILabel>()!.Text;
    }

    [Theory]
    [InlineData(true, "the *****")]
    [InlineData(false, "the idiot")]
    public void LeaderMail_MasksListedWordsOnlyWithTheFilterOn_AndBothFieldsAreNeeded(bool filter, string shown)
    {
        // Set before the popup opens, so the mail is written under the filter setting being
        // tested.
        CommonDefine.UpdateLocalConfig(EPlayerConfigType.FilterAbuse, filter ? 1 : 0);
        InClan(1, Member(Me, EClanRoleType.Leader));
        OpenClanScreen();
        TapOnOff(Joined.btnLeaderMail!);
        var mail = TemplateManager.panelPopupLeaderMail!;
        Assert.True(mail.IsActive);
        mail.inputTitle!.Value = "the idiot";
        // Masking happens on assignment: the value read back is already changed, with no tick in
        // between. The five letters of the listed word become five asterisks.
        Assert.Equal(shown, mail.inputTitle.Value);
        mail.inputMsg!.Value = "text";
        Assert.Equal((17, true), (mail.Value, mail.btnSend!.m_bEnabled));
        mail.inputMsg.Value = "";
        Assert.False(mail.btnSend.m_bEnabled);
        // With the message empty again the tap must give the toast and send nothing, although the
        // title is still filled.
        TapOnOff(mail.btnSend!);
        Assert.Contains(LocalizeUtility.Localize("ClanLeaderMail_Empty"), Toasts());
        Assert.Equal(0, Sent(C2GSProtocol.SendClanLeaderMailReq));
    }

    /// <summary>
    /// A promotion's message carries the new role as a number, so "2" is shown as Co-leader. "boss"
    /// is no number, so the role name is empty and the sentences keep their spaces around the gap.
    /// </summary>
    public static TheoryData<string, EClanChangeMemberType, string?, string, string> SystemMails => new()
    {
        { "an accepted request names the clan", EClanChangeMemberType.AcceptJoin, null, "Welcome to the clan", "Your request to join Fairway Club was accepted." },
        { "a promotion to co-leader", EClanChangeMemberType.Promote, "2", "Promoted to Co-leader", "You are now Co-leader of the clan." },
        { "a promotion whose message is a word", EClanChangeMemberType.Promote, "boss", "Promoted to ", "You are now  of the clan." },
        { "a change no mail tells of", EClanChangeMemberType.Leave, null, "", "" },
    };

    [Theory]
    [MemberData(nameof(SystemMails))]
    public void MailRow_SystemTextsByTheChange_AndTheAgeFromExpiryLessTheDuration(string why, EClanChangeMemberType type, string? message, string title, string text)
    {
        // The row is put together by hand with just the three labels that are checked, so no mail
        // popup or template is involved.
        var row = new Engine.Core.SceneObject(Host, "Mail").AddComponent<UIObjectMailItem>();
        row.m_labelTitle = new Engine.Core.SceneObject(Host, "Title").AddComponent<Engine.UI.UILabel>();
        row.m_labelMessage = new Engine.Core.SceneObject(Host, "Message").AddComponent<Engine.UI.UILabel>();
        row.m_labelTime = new Engine.Core.SceneObject(Host, "Time").AddComponent<Engine.UI.UILabel>();
        var sent = Now.AddMinutes(-90);
        row.SetDate(new CClanMailInfo { Name = "Fairway Club", MailType = EClanMailType.System, ChangeMemberType = type, Message = message, ExpirationTime = sent.AddMinutes(10080) });
        Assert.True((title, text) == (row.m_labelTitle.Text, row.m_labelMessage.Text), why);
        // The mail holds only its expiry. Taking 10080 minutes off gives the sending time, here 90
        // minutes ago, which is formatted as 1 hour 30.
        Assert.Equal((sent, LocalizeUtility.LocalizeFormat("ClanChatting_CreateTime", LocalizeUtility.LocalizeFormat("PublicTimeHM", 1, 30))), (row.CreateTime, row.m_labelTime.Text));

        // A leader's mail shows its own title and text, so "2" stays "2" and is not read as a
        // role. It was sent 20 seconds ago, under a minute, so the time label is empty. Reusing
        // the row also shows that the earlier texts are replaced.
        row.SetDate(new CClanMailInfo { MailType = EClanMailType.Leader, Title = "Hello", Message = "2", ExpirationTime = Now.AddMinutes(10080).AddSeconds(-20) });
        Assert.Equal(("Hello", "2", ""), (row.m_labelTitle.Text, row.m_labelMessage.Text, row.m_labelTime.Text));
    }

    [Fact]
    public void MembersSearch_OpensOverTheTabs_ScrollsResultsPastThePool_DetailsReturnToIt_AndBackClosesIt()
    {
        InClan(1, Member(Me, EClanRoleType.Member));
        OpenClanScreen();
        Tap(Joined.btnSearch!);
        var search = Joined.scriptSearch!;
        Assert.Equal((true, true), (search.IsVisible, Joined.btnBack!.ActiveSelf));

        // More results than pooled rows: the rows show the first ones, and a row brought to a later place shows that result.
        var found = Enumerable.Range(1, 25).Select(i => Profile(i, "Clan" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture), 40 - i)).ToArray();
        // Member counts fall from 39 to 15 as the IDs rise, so the sorted results have clan N at
        // place N. The checks below rely on that to read a place from an ID.
        Hub.OnSearchClanAck(new GS2CProtocolData.CSearchClanAck { ClanProfileInfos = [.. found] });
        Tick();
        Assert.Equal(25, search.Results!.Count);
        // Sorted because pooled rows need not lie in the list in display order; the IDs must
        // simply be 1 to the number shown, without a gap.
        var shown = search.m_listSlots.Where(r => r.SceneObject.ActiveSelf).Select(r => r.ClanID).Order().ToList();
        Assert.Equal(Enumerable.Range(1, shown.Count), shown);
        Assert.InRange(shown.Count, 5, ClanTemplates.SearchRowCount);
        var scroll = search.wrapContent!.ScrollView!;
        // Scrolls in small steps with a tick after each, so rows leaving at one end can be moved
        // to the other and refilled on the way.
        for (int i = 0; i < 12; i++)
        {
            scroll.MoveRelative(new System.Numerics.Vector3(0f, 84f, 0f));
            Tick();
        }
        // An ID above the pool size can appear only if a row was reused for a later result.
        Assert.Contains(search.m_listSlots, r => r.SceneObject.ActiveSelf && r.ClanID > ClanTemplates.SearchRowCount);

        // Another clan's details over the search, without a join button; their back shows the search with its results.
        Details(Profile(3, "Clan03", 37), Members(3));
        var detail = Joined.scriptOtherClanInfo!;
        // The details cover the search without closing it, and a player who already has a clan is
        // offered no join button.
        Assert.Equal((true, false, false), (detail.SceneObject.ActiveSelf, search.IsVisible, detail.btnRequestToJoin!.IsActivated()));
        Tap(detail.btnBack!);
        Assert.Equal((false, true, true, 25), (detail.SceneObject.ActiveSelf, search.IsVisible, Joined.btnBack.ActiveSelf, search.Results!.Count));
        // Looking at another clan must not overwrite the panel of the player's own.
        Assert.Equal("Fairway Club", Joined.ScriptClanInfo!.labelName!.Text);

        Tap(Joined.btnBack);
        // IsVisible also turns false while details lie on top; IsActivated turning false as well
        // shows that the search has really been closed.
        Assert.Equal((false, false, false), (search.IsVisible, search.IsActivated, Joined.btnBack.ActiveSelf));
    }

    [Fact]
    public void ClanTab_WhileClansAreLocked_ShowsTheUnlockNotice_WithTheOpeningStage_AndItsConfirmGoesHome()
    {
        // Registered before opening, since the lock is checked as the screen is opened. The 7 must
        // come back in the notice's text below.
        CReferenceManager.Instance.RegistRefClanConfig([new CRefClanConfig { ConfigName = "ClanOpen_UnlockStage", Value = "7" }]);
        OpenClanScreen();
        var notice = TemplateManager.panelPopupClanUpdate!;
        // The notice takes the place of the clan screen, which must not open behind it.
        Assert.Equal((true, false), (notice.IsActive, Screen.IsActive));
        Assert.Equal(LocalizeUtility.LocalizeFormat("ClanUpdate_SubTitle", 7), notice.labelDesc2!.Text);
        Assert.True(notice.objClans.All(o => o.ActiveSelf) && notice.objNoClans.All(o => !o.ActiveSelf));

        Tap(notice.m_btnConfirm!);
        Assert.False(notice.IsActive);
        Assert.Equal(Tab.Home, GolfGame.Game.Lobby.PanelMainLeft.MainStateType);
    }
}

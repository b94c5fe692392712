/*
 * Plays the ranking screens against hub replies written by hand, so no server takes part. The
 * usual path is Config for the division's promotion rule, Season to announce a season, a click
 * that opens the screen, Reply to deliver a group or an error code, and Tick so that the panels
 * catch up before anything is read. Group builds the rows that Reply carries, and OpenWeekly
 * strings these steps together for the weekly page. Hub, panels and reference tables are reached
 * through static instances, so the tables and the season must be in place before the screen that
 * reads them opens.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.Lobby;
using GolfGame.Game.Social;
using GolfGame.Game.Tests.Account2;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;
using Tab = GolfGame.Game.RefData.CommonDefine.MainStateTypes;

namespace GolfGame.Game.Tests.Rankings;

/// <summary>
/// The ranking screens opened and driven by taps on the hit path, with the ranking store fed as the request hub feeds
/// it: rows and their marks and rewards, the weekly page's lines, badge and countdown states, the lists' pinned row, the
/// coin rush popup's states, and the entry and tie popups.
/// </summary>
public sealed class RankingScreenTests : PanelScene
{
    /// <summary>
    /// The account is saved under this ID and Group gives it to the player's row. Rivals get 9000 +
    /// rank, so the two ranges stay apart for the group sizes used here.
    /// </summary>
    private const long Me = 4242;
    /// <summary>
    /// Joins the registered division, its rewards and the groups sent in replies: a group with
    /// another division ID would not match the rule that Config registers.
    /// </summary>
    private const int Division = 7;

    /// <summary>
    /// xUnit creates the class anew for each test case, so scene, account and terms are set up
    /// again before every one of them.
    /// </summary>
    public RankingScreenTests()
    {
        LobbyScene.Build(Host);
        var account = GolfAccountManager.Instance;
        // The device's local time is fixed here, while the seasons are timed by the server clock
        // read through Now.
        account.DetailServices = new RecordingDetailServices { LocalNow = new DateTime(2026, 12, 29, 8, 0, 0, DateTimeKind.Local) };
        account.Save(Me, "key");
        // Many expected texts are looked up through the same localization table as the labels, so
        // a reworded term does not break those tests; a missing file fails the constructor.
        string terms = File.ReadAllText(Path.Combine(TestArchives.SampleFolder(), "..", "localization", "terms.csv"));
        CsvImport.Import(LocalizationManager.Of(Host).MainSource, terms);
        Tick();
    }

    /// <summary>
    /// The tests call its event handlers directly, which takes the place of a message arriving from
    /// the network.
    /// </summary>
    private static GolfNetworkManager Hub => GolfNetworkManager.Instance;

    private static PanelRank Rank => TemplateManager.panelRank!;

    private static UIObjectWeeklyLeague Weekly => Rank.uIObjectWeeklyLeague!;

    /// <summary>
    /// Season times are offsets from the server clock, so a season stays running or dormant
    /// whenever the suite is run.
    /// </summary>
    private static DateTime Now => CNetworkManager.Instance.ServerTime;

    /// <summary>
    /// Goes to the rank tab as a player does, over the main panel. The ticks before the click let
    /// the panels get into place, since the tap has to hit the tab; those after it let the ranking
    /// panel open.
    /// </summary>
    private void OpenRankTab()
    {
        Manager.Play(TemplateManager.panelMain!, [TemplateManager.panelMainLeft!, TemplateManager.panelMainTop!]);
        Tick(2);
        Click(TemplateManager.panelMainLeft!.m_dicTabs[Tab.Rank]);
        Tick(2);
    }

    /// <summary>
    /// With percent set, promotion and demotion are shares of the group (20 of 30 rows gives rank
    /// 6); without it they are ranks themselves. Both tables must register, or the test stops here.
    /// </summary>
    private static void Config(bool percent, int promotion, int demotion, int bonus = 10)
    {
        Assert.True(CReferenceManager.Instance.RegistRefCommonConfig([new CRefCommonConfig { name = "League_Standard", value = percent ? "1" : "0" }]));
        Assert.True(CReferenceManager.Instance.RegistRefLeagueDivision([new CRefLeagueDivision
        {
            ID = Division, divisionName = "League_Division_3", divisionBonusValue = bonus, divisionAssetID = "Icon_League_3",
            groupUserCnt = 30, groupPromotionRange = promotion, groupDemotionRange = demotion, endGroupCreationOffsetMinute = 60,
        }]));
    }

    /// <summary>
    /// Hours count from the server's present and negative ones lie in the past: the defaults give a
    /// season begun five days ago with two days left. A dormant season takes a startHours above
    /// zero, the start of the next one.
    /// </summary>
    private static void Season(ERankingType type, ERankingSeasonState state = ERankingSeasonState.Running, double endHours = 48, double startHours = -120) =>
        Hub.OnNotifyRankingSeasonInfos(new GS2CProtocolData.CNotifyRankingSeasonInfos
        {
            RankingSeasonInfos = [new CRankingSeasonInfo { RankingType = type, SeasonNum = 1, State = state, StartTime = Now.AddHours(startHours), EndTime = Now.AddHours(endHours) }],
        });

    /// <summary>
    /// Builds ranks 1 to n with scores falling by 10 (990, 980, ...), so no two rows tie unless
    /// asked. Without prev each row keeps its rank; a prev that returns null marks a row with no
    /// earlier rank. The ranks in tie must lie within 1 to n and be given in ascending order.
    /// </summary>
    private static CRankingSeasonRankingRecordInfo_V4 Group(ERankingType type, int n, int myRank, Func<int, int?>? prev = null, params int[] tie)
    {
        var rows = Enumerable.Range(1, n).Select(rank => new CRankingRecordInfo_V4
        {
            PID = rank == myRank ? Me : 9000 + rank,
            Rank = rank,
            PrevRank = prev is null ? rank : prev(rank),
            Score = 1000 - 10 * rank,
            Nickname = rank == myRank ? "Me" : "Rival" + rank,
            Level = 3,
        }).ToList();
        // A single rank is no tie, so it leaves the scores and the criterion untouched.
        if (tie.Length > 1)
        {
            // The tied rows take the score of the first of them: for 4, 5, 6 that is 1000 - 40 =
            // 960 on all three.
            foreach (int rank in tie)
                rows[rank - 1].Score = rows[tie[0] - 1].Score;
            // The last tied row alone carries the criterion, with a value for each rank in the
            // tie: 4 gives 400, 5 gives 500, 6 gives 600.
            rows[tie[^1] - 1].RankingCriterionInfo = new CRankingCriterionInfo { RankingCriterionType = ERankingCriterionType.UpdateTime, DicCriterionValue = tie.ToDictionary(r => r, r => (long)r * 100) };
        }
        return new CRankingSeasonRankingRecordInfo_V4 { RankingType = type, DivisionID = Division, RankingRecordInfos = rows };
    }

    /// <summary>
    /// Hands the hub an answer as if the server had sent it. A null record means no group, with the
    /// code telling why, and local says whether the answer is for the local list or the whole one.
    /// </summary>
    private static void Reply(ERankingType type, CRankingSeasonRankingRecordInfo_V4? record, EErrorCode code = EErrorCode.SUCCESS, bool local = false) =>
        Hub.OnSearchRankingSeasonRankingRecordAck_V4Event(new GS2CProtocolData.CSearchRankingSeasonRankingRecordAck_V4 { ErrorCode = code, RankingType = type, IsLocal = local, RankingSeasonRankingRecordInfo = record });

    /// <summary>
    /// The season comes first so that the opened tab finds it running, and the reply follows the
    /// opening as an answer would. Callers run Config beforehand, because the lines and badges are
    /// worked out from the division when the group arrives.
    /// </summary>
    private void OpenWeekly(int n, int myRank, Func<int, int?>? prev = null, params int[] tie)
    {
        Season(ERankingType.WeeklyLeague);
        OpenRankTab();
        Reply(ERankingType.WeeklyLeague, Group(ERankingType.WeeklyLeague, n, myRank, prev, tie));
        Tick(2);
    }

    /// <summary>
    /// Rows and lines share one list in display order, named like "Row001" and "PromotionLine", so
    /// a line's index equals the number of slots above it.
    /// </summary>
    private static List<string> Slots => Weekly.m_listSlots.Select(s => s.Name).ToList();

    public static TheoryData<string, bool, int, int, int, int, int> Lines => new()
    {
        // because | percentage mode | promotion, demotion | rows | promotion line's index, demotion line's (-1: none)
        { "rank mode 3 and 8 of 10: after rank 3, before rank 8", false, 3, 8, 10, 3, 8 },
        { "rank mode without the promotion rank: the line last", false, 20, 0, 10, 10, -1 },
        { "20 % and 80 % of 30: after 6 rows, above rank 24", true, 20, 80, 30, 6, 24 },
        { "a group of 5 gets no lines", true, 20, 80, 5, -1, -1 },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void WeeklyPage_PlacesThePromotionAndDemotionLines(string because, bool percent, int promotion, int demotion, int n, int promoAt, int demoAt)
    {
        Config(percent, promotion, demotion);
        OpenWeekly(n, 1);

        // IndexOf answers -1 for a line that is not there, which is how the cases write "none".
        Assert.True((promoAt, demoAt) == (Slots.IndexOf("PromotionLine"), Slots.IndexOf("DemotionLine")), because);
        Assert.Equal(n, Slots.Count(s => s.StartsWith("Row", StringComparison.Ordinal)));
        // The slot just under the demotion line must be the first demoted rank. The 24 is 80 % of
        // 30, so a percentage case with other figures and a demotion line needs another number
        // here.
        if (demoAt > 0)
            Assert.Equal($"Row{(percent ? 24 : demotion):D3}", Slots[demoAt + 1]);
    }

    /// <summary>
    /// The cases stand on both sides of each border: 20 % of 30 makes 6 the last promoted rank, and
    /// 80 % makes 24 the first demoted one.
    /// </summary>
    public static TheoryData<int, string> Badges => new()
    {
        // the player's rank in 30 with 20 % and 80 % | the badge shown
        { 6, "promo" }, { 7, "stay" }, { 23, "stay" }, { 24, "demo" },
    };

    [Theory]
    [MemberData(nameof(Badges))]
    public void WeeklyTabBadge_AgreesWithTheLinesAndTheLobbyMark(int rank, string badge)
    {
        Config(percent: true, 20, 80);
        OpenWeekly(30, rank);

        // Turns the lit badge into the word used by the cases; "none" matches no case, so a page
        // without a badge fails.
        Assert.Equal(badge, Rank.weeklyBtnNotiPromo!.ActiveSelf ? "promo" : Rank.weeklyBtnNotiDemo!.ActiveSelf ? "demo" : Rank.weeklyBtnNotiMaintain!.ActiveSelf ? "stay" : "none");
        // The lobby's rule is asked directly with the figures given to Config and the group, so
        // page and lobby cannot drift apart unnoticed.
        var mark = PanelMainLeft.GetWeeklyLeagueMark(true, 30, rank, 20, 80);
        Assert.Equal(badge, mark switch { PanelMainLeft.WeeklyLeagueMark.Promotion => "promo", PanelMainLeft.WeeklyLeagueMark.Demotion => "demo", _ => "stay" });
        // The tab bar's own marks read the same data.
        var tabs = TemplateManager.panelMainLeft!;
        // Called by hand so that the tab bar's marks are worked out from the stored group before
        // they are read.
        tabs.SetWeeklyLeagueNoti();
        Assert.Equal(badge, tabs.m_weeklyLeaguePromotionNoti!.ActiveSelf ? "promo" : tabs.m_weeklyLeagueDemotionNoti!.ActiveSelf ? "demo"
            : tabs.m_weeklyLeagueMaintainNoti!.ActiveSelf ? "stay" : "none");
        // The demotion line has index 24 here, so row 23 at 23 lies above it and row 24 at 25
        // below, in step with the badge.
        bool belowLine = Slots.IndexOf($"Row{rank:D3}") > Slots.IndexOf("DemotionLine");
        Assert.Equal(badge == "demo", belowLine);
    }

    [Theory]
    // the player's rank | whether the list scrolled to centre it
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(20, true)]
    public void WeeklyPage_CentresTheOwnRow_FromTheThirdOn(int rank, bool scrolled)
    {
        Config(false, 3, 8);
        OpenWeekly(30, rank);

        // One unit of offset separates a list at rest from a scrolled one. Ranks 1 and 2 are
        // visible at the top already, so the list stays there.
        Assert.Equal(scrolled, Weekly.scrollView!.Transform.LocalPosition.Y > 1f);
        // The own row must carry its highlight wherever the list stands.
        Assert.True(Weekly.m_listSlots.Single(s => s.Name == $"Row{rank:D3}").GetComponent<UIObjectLeagueRankItem>()!.objMyBack!.ActiveSelf);
    }

    [Fact]
    public void Rows_ShowNewUpDownAndSame_AndTheOwnRowTheLiveClan()
    {
        Config(false, 3, 8);
        var clan = ClanManager.Instance;
        // Group puts no clan into its rows, so this name can reach the player's row only from the
        // clan manager. It is set before the page opens, so the rows are built with it.
        clan.m_activatedClan = new CClanInfo { ClanID = 5, Name = "Live Clan", Icon = 2 };
        // Rank 1 had no earlier rank and is new, 5 came from 8 and is up 3, 8 came from 5 and is
        // down 3, and the others stay where they were.
        OpenWeekly(10, 5, rank => rank switch { 1 => null, 5 => 8, 8 => 5, _ => rank });

        RankStateIcons Marks(int rank) => Weekly.m_listSlots.Single(s => s.Name == $"Row{rank:D3}").GetComponent<UIObjectLeagueRankItem>()!.scriptRankState;
        Assert.True(Marks(1).objNew!.ActiveSelf);
        Assert.Equal((true, "3"), (Marks(5).objUp!.ActiveSelf, Marks(5).labelUpCount!.Text));
        Assert.Equal((true, "3"), (Marks(8).objDown!.ActiveSelf, Marks(8).labelDownCount!.Text));
        Assert.True(Marks(2).objSame!.ActiveSelf);
        var mine = Weekly.m_listSlots.Single(s => s.Name == "Row005").GetComponent<UIObjectLeagueRankItem>()!;
        Assert.Equal((true, "Live Clan", false), (mine.labelTeamName!.SceneObject.ActiveSelf, mine.labelTeamName.Text, mine.objNoTeam!.ActiveSelf));
        var other = Weekly.m_listSlots.Single(s => s.Name == "Row002").GetComponent<UIObjectLeagueRankItem>()!;
        // A rival's row without clan data shows the no-team mark, so the live clan must not spill
        // over to other players.
        Assert.True(other.objNoTeam!.ActiveSelf);
    }

    [Fact]
    public void Rewards_AmountsFromTwoOn_ACoinOpensNothing_AChestItsInformation()
    {
        Config(false, 3, 8);
        // Rank 1 earns a chest, rank 2 one coin and rank 3 two coins. The two coin rows differ in
        // amount alone, which shows that a count of 1 is left blank and 2 is written.
        Assert.True(CReferenceManager.Instance.RegistRefLeagueReward([
            new CRefLeagueReward { ID = Division, rankStart = 1, rankEnd = 1, rewardType = (byte)EItemType.Chest, rewardKey = 3, rewardAmount = 1 },
            new CRefLeagueReward { ID = Division, rankStart = 2, rankEnd = 2, rewardType = (byte)EItemType.Coin, rewardKey = 0, rewardAmount = 1 },
            new CRefLeagueReward { ID = Division, rankStart = 3, rankEnd = 3, rewardType = (byte)EItemType.Coin, rewardKey = 0, rewardAmount = 2 },
        ]));
        // Registered under the ID that the chest reward names as its key, so that the information
        // popup has a chest to describe.
        Assert.True(CReferenceManager.Instance.RegistRefChest([new CRefChest { chestID = 3, chestName = "Chest_Wood", totalCardAmount = 8, minRareCardAmount = 1, maxRareCardAmount = 2 }]));
        OpenWeekly(10, 2);
        UIObjectLeagueRankItem Row(int rank) => Weekly.m_listSlots.Single(s => s.Name == $"Row{rank:D3}").GetComponent<UIObjectLeagueRankItem>()!;

        Assert.Equal(("", "2"), (Row(2).labelCount!.Text, Row(3).labelCount!.Text));
        Assert.Equal((true, false), (Row(1).objRewardBoxRoot!.ActiveSelf, Row(1).objRewardMoney!.ActiveSelf));
        // The coin is tapped before the chest because the check is that no popup at all is open,
        // which would fail once the chest's had opened.
        Click(Row(2).texMoney!.SceneObject);
        Tick(2);
        Assert.False(Manager.IsOpenPanelPopup);
        Click(Row(1).texBox!.SceneObject);
        Tick(2);
        Assert.True(TemplateManager.panelPopupCommonPackInfo!.IsActive);
    }

    [Fact]
    public void DivisionList_CoversOnlyTheWeeklyPage_AndTheZoneBadgeLeavesTheTabCaptionClear()
    {
        Config(percent: true, 20, 80);
        // Rank 3 of 30 is inside the promoted 6, so the promotion badge is lit and can be tested
        // against the tab captions.
        OpenWeekly(30, 3);
        Assert.True(Rank.weeklyBtnNotiPromo!.ActiveSelf);
        Click(Weekly.btnViewDivision!);
        Tick(2);
        Assert.True(Weekly.scriptDivisionInfo!.objSelf!.ActiveSelf);

        // The top bar, the ranking's tabs and its help keep their taps while the list lies over the weekly page.
        // The icons' atlas is not built beside these tests: its sprites are named, not drawn.
        var findings = GameScreenCheck.Run(Host, "divisions").Where(f => f.Rule != GolfGame.Engine.UI.UIScreenRule.MissingSprite).Select(f => f.ToString())
            .Where(f => f.Contains(" PanelMainTop/", StringComparison.Ordinal) || f.Contains(" PanelRank/Tab", StringComparison.Ordinal)
                || f.Contains(" PanelRank/WeeklyPage/Help", StringComparison.Ordinal) || f.Contains(" PanelRank/NotiPromo", StringComparison.Ordinal));

        // Findings about other parts of the screen are filtered out above, as the open list is
        // meant to cover the weekly page itself.
        Assert.Empty(findings);
        // A tap on another tab while the list is still open shows that the tab really receives it,
        // beyond what the screen check reports.
        Click(Rank.tabGlobalOff!);
        Tick(2);
        Assert.True(Rank.localAndGlobalListGO!.ActiveSelf);
    }

    [Fact]
    public void TieMarker_Tapped_ListsTheTiedPlayersByOrdinal()
    {
        Config(false, 3, 8);
        OpenWeekly(10, 5, null, 4, 5, 6);

        // Ranks 4, 5 and 6 form one run and share one marker; Single throws if there is none or
        // more than one.
        var marker = Weekly.m_listSameScores.Single();
        Click(marker.btnToDetail!);
        Tick(3);

        var tie = TemplateManager.panelPopupTieRank!;
        Assert.True(tie.IsActive);
        // Hidden and unnamed slots are left out, and the rest are sorted by height, so the
        // comparison follows what the player reads from top to bottom and not the order of the
        // slot list.
        var shown = tie.m_listSlots.Where(s => s.SceneObject.ActiveSelf && s.labelName!.Text.Length > 0)
            .OrderByDescending(s => s.Transform.LocalPosition.Y).Select(s => (s.labelName!.Text, s.labelScore!.Text)).ToList();
        // The ordinals count within the tie: ranks 4, 5 and 6 read as first, second and third. The
        // player, at rank 5, is therefore second.
        Assert.Equal([("Rival4", UIUtility.GetOrdinalNumber(1)), ("Me", UIUtility.GetOrdinalNumber(2)), ("Rival6", UIUtility.GetOrdinalNumber(3))], shown);
        Assert.Equal(LocalizeUtility.Localize("RankingCriterionType_Default"), tie.labelCriterion!.Text);
    }

    [Fact]
    public void TieMarkers_StandBesideTheTiedRows_NotOverTheirTaps()
    {
        Config(false, 3, 8);
        OpenWeekly(10, 5, null, 4, 5, 6);
        Assert.Single(Weekly.m_listSameScores);
        // Taken while the weekly page is still showing, since the check looks at the screen as it
        // stands and the next click replaces it.
        var weekly = Covered("weekly");

        // The global season must be known before its tab is opened, or the tab shows the
        // maintenance state and takes no rows.
        Season(ERankingType.Global);
        Click(Rank.tabGlobalOff!);
        Tick(2);
        Reply(ERankingType.Global, Group(ERankingType.Global, 10, 5, null, 2, 3));
        Tick(2);
        Assert.Single(Rank.m_listSameScores);

        // Both screens' findings are joined before the check, so one failure lists the overlaps of
        // both.
        Assert.Empty(weekly.Concat(Covered("global")));
    }

    // The screen check's findings of a control covered by, or cut around, a tie marker.
    private List<string> Covered(string screen) => GameScreenCheck.Run(Host, screen).Select(f => f.ToString())
        .Where(f => f.Contains("SameScore", StringComparison.Ordinal)).ToList();

    [Theory]
    // criterion | whether 12345 shows in short form
    [InlineData(ERankingCriterionType.WinningCoin, true)]
    [InlineData(ERankingCriterionType.WinCnt, false)]
    public void TiePopup_ShortensCoinsButNotWins(ERankingCriterionType criterion, bool isShort)
    {
        var tie = TemplateManager.panelPopupTieRank!;
        // The popup is filled directly, without a ranking behind it. The ranking type is the same
        // in both cases, so the criterion alone decides the number's form.
        tie.Show(ERankingType.CoinRush, criterion, [new UIObjectGlobalRankSameScoreInfo.PlayerData { recordInfo = new CRankingRecordInfo_V4 { Nickname = "A" }, value = 12345 }]);
        Tick(2);

        string shown = tie.m_listSlots.First(s => s.labelName!.Text == "A").labelScore!.Text;
        Assert.Equal(isShort ? UIUtility.NumToString(12345) : "12345", shown);
        // Keeps the check above from being empty: if NumToString left 12345 as it is, both forms
        // would be equal and prove nothing.
        Assert.Equal(isShort, shown != "12345");
    }

    [Fact]
    public void WeeklyPage_States_JoinWithoutGroup_ClosedEntryCountsDown_DormancyCountsToTheNextStart()
    {
        Config(false, 3, 8);
        Season(ERankingType.WeeklyLeague);
        OpenRankTab();
        // The season is announced as running but the player has no group, and with this code the
        // page invites to join.
        Reply(ERankingType.WeeklyLeague, null, EErrorCode.RANKING_SEASON_IS_NOT_RUNNING);
        Tick(2);
        Assert.Equal((true, LocalizeUtility.Localize("Ranking_JoinWeekly")), (Weekly.objDefaultRoot!.ActiveSelf, Weekly.labelDefaultNoRank!.Text));

        // A second answer on the open page replaces the first, so the text must change without
        // reopening the tab.
        Reply(ERankingType.WeeklyLeague, null, EErrorCode.RANKING_ENTRY_CLOSED_DIVISION);
        Tick(2);
        Assert.Equal(LocalizeUtility.Localize("Ranking_EntryClosedWeekly"), Weekly.labelDefaultNoRank.Text);
        // The season still has 48 hours to go, so closed entry must not stop the clock or leave it
        // at zero.
        Assert.NotEqual("00:00:00", Weekly.labelTime!.Text);
        Assert.True(Weekly.IsCountdownRunning);

        // The season ended an hour ago and the next begins in three, so the page says finished and
        // counts towards the new start.
        Season(ERankingType.WeeklyLeague, ERankingSeasonState.Dormancy, endHours: -1, startHours: 3);
        Tick(2);
        Assert.Equal(LocalizeUtility.Localize("Ranking_StateFinished"), Weekly.labelTime.Text);
        Assert.True(Weekly.objNextSeason!.ActiveSelf);
        Assert.NotEqual("--:--:--", Weekly.labelNextSeasonTime!.Text);
    }

    [Fact]
    public void GlobalTab_PinsTheOwnRow_TheLocalTabAnswersTheTotalState_AndNoSeasonShowsMaintenance()
    {
        OpenRankTab();
        Click(Rank.tabGlobalOff!);
        Tick(2);
        // No global season has been announced yet, so the tab has nothing to ask for and shows
        // maintenance.
        Assert.True(Rank.objMaintain!.ActiveSelf);

        Season(ERankingType.Global);
        // The tab is already open and will not be clicked again, so the list is loaded by hand now
        // that a season exists.
        Rank.LoadScrollData();
        Reply(ERankingType.Global, Group(ERankingType.Global, 40, 33));
        Tick(3);
        Assert.False(Rank.objMaintain.ActiveSelf);
        Assert.Equal((40, 33), (Rank.m_listData.Count, Rank.m_myData!.Rank));
        // Rank 33 of 40 lies far down the list, and the pinned row shows it all the same.
        Assert.Equal("33", Rank.mySlot!.labelRank!.Text);

        Click(Rank.tabLocalOff!);
        Tick(2);
        // The whole list has had its answer but the local one has not, so the two keep separate
        // states.
        Assert.Equal(RankingState.Running_WaitingReply, RankingManager.Instance.GetRankingState(ERankingType.Global, true));
        Assert.True(Rank.tabLocalOn!.ActiveSelf);
        Reply(ERankingType.Global, Group(ERankingType.Global, 8, 2), local: true);
        Tick(2);
        Assert.Equal(8, Rank.m_listData.Count);
        // An answer for the whole list arriving while the local tab is open must not replace the
        // rows on show: the count stays 8 and does not become 12.
        Reply(ERankingType.Global, Group(ERankingType.Global, 12, 2));
        Tick(2);
        Assert.Equal(8, Rank.m_listData.Count);
    }

    [Fact]
    public void OwnRow_Tapped_OpensTheOwnProfile()
    {
        Config(false, 3, 8);
        OpenWeekly(10, 4);

        // The own profile opens without any profile answer being fed, unlike a rival's; the stage
        // records are put into the account before the tap.
        GolfAccountManager.Instance.SetStageInfos(new GS2CProtocolData.CNotifyStageRecordInfos { MaxUnlockStageID = 1, StageRecordInfos = [] });
        Click(Weekly.m_listSlots.Single(s => s.Name == "Row004"));
        Tick(3);

        Assert.True(TemplateManager.panelPopupProfile!.IsActive);
    }

    [Theory]
    // the list whose rival row is tapped
    [InlineData(PanelRank.ShowType.WeeklyLeague)]
    [InlineData(PanelRank.ShowType.Global)]
    public void RivalRow_ProfileTheServerDoesNotKnow_ShowsItsErrorCode_AndChangesNothing(PanelRank.ShowType list)
    {
        Config(false, 3, 8);
        // Rank 2 in Group's numbering (9000 + 2), so both lists lead to the same player.
        const long Rival = 9002;
        SceneObject row;
        if (list == PanelRank.ShowType.WeeklyLeague)
        {
            OpenWeekly(10, 4);
            row = Weekly.m_listSlots.Single(s => s.Name == "Row002");
        }
        else
        {
            Season(ERankingType.Global);
            OpenRankTab();
            Click(Rank.tabGlobalOff!);
            Tick(2);
            Reply(ERankingType.Global, Group(ERankingType.Global, 10, 4));
            Tick(3);
            // Global rows are found by player ID instead of name, and only among those in view, as
            // the slot list can hold inactive ones.
            row = Rank.m_listSlots.Single(s => s.SceneObject.ActiveInHierarchy && s.m_pid == Rival).SceneObject;
        }
        var type = list == PanelRank.ShowType.WeeklyLeague ? ERankingType.WeeklyLeague : ERankingType.Global;
        // Kept to be compared by reference afterwards: the failed profile must leave the very same
        // object in the store, not an equal copy.
        var stored = RankingManager.Instance.GetRankingData<CRankingSeasonRankingRecordInfo_V4>(type, false);
        // Reads the list anew at each call, so the text taken before the tap can be compared with
        // the one after the error.
        string Shown() => string.Join(",", list == PanelRank.ShowType.WeeklyLeague ? Slots : Rank.m_listData.Select(r => $"{r.Rank}:{r.PID}"));
        string before = Shown();

        Click(row);
        Tick(2);
        // One tap must send exactly one request; the answer that follows belongs to it.
        Assert.Equal(1, SentMessages.OfCurrentHost.Count(C2GSProtocol.ProfileInfoReq));
        Hub.OnProfileInfoWithMedalAckEvent(new GS2CProtocolData.CProfileInfoWithMedalAck { ErrorCode = EErrorCode.NOT_EXIST_PLAYER_INFO });
        Tick(2);

        // The notice's term is built from the code's number, so the player sees that error and not
        // a general one.
        Assert.Equal($"Error_{(int)EErrorCode.NOT_EXIST_PLAYER_INFO}", Assert.IsType<UIPopupNotice>(UIPopupPanelManager.Instance.LastNotice).Term);
        Assert.False(TemplateManager.panelPopupProfile!.IsActive);
        // Input must be free again after the failure, or the screen would no longer take taps.
        Assert.False(UIPopupPanelManager.Instance.IsInputDefence);
        Assert.Same(stored, RankingManager.Instance.GetRankingData<CRankingSeasonRankingRecordInfo_V4>(type, false));
        Assert.Equal((before, list, RankingState.Running), (Shown(), Rank.m_activatedType, RankingManager.Instance.GetRankingState(type, false)));
    }

    /// <summary>
    /// The case number chooses the season's state and the reply, and then the checks made in the
    /// switch.
    /// </summary>
    public static TheoryData<string, int, string> CoinRushCases => new()
    {
        // because | case | what the time label or rank reads ("" checks the running list)
        { "entry closed: 00:00:00, no next-season block", 0, "00:00:00" },
        { "dormant: finished, the next season counts down", 1, "Finished" },
        { "an empty group still shows the running page", 2, "" },
        { "rank 1 reads its ordinal", 3, "1st" },
    };

    [Theory]
    [MemberData(nameof(CoinRushCases))]
    public void CoinRush_FromTheHomeButton_ShowsItsState(string because, int kind, string expected)
    {
        // A dormant season starts five hours ahead, which gives the countdown a goal; a running
        // one began five hours ago.
        Season(ERankingType.CoinRush, kind == 1 ? ERankingSeasonState.Dormancy : ERankingSeasonState.Running, startHours: kind == 1 ? 5 : -5);
        Manager.Play(TemplateManager.panelMain!, [TemplateManager.panelMainLeft!, TemplateManager.panelMainTop!]);
        Tick(2);
        Click(TemplateManager.panelMain!.m_btnCoinRush!);
        Tick(2);
        var popup = TemplateManager.panelPopupCoinRush!;
        Assert.True(popup.IsActive, because);
        var view = popup.scriptCoinRush!;
        switch (kind)
        {
            case 0:
                Reply(ERankingType.CoinRush, null, EErrorCode.RANKING_ENTRY_CLOSED_DIVISION);
                // Waits far longer than the other cases, so that a clock still running would have
                // had time to write over 00:00:00.
                Tick(70);
                Assert.Equal((expected, false), (view.labelTime!.Text, view.objNextSeason!.ActiveSelf));
                break;
            case 1:
                Reply(ERankingType.CoinRush, null);
                Tick(2);
                Assert.Equal(LocalizeUtility.Localize("Ranking_StateFinished"), view.labelTime!.Text);
                Assert.NotEqual("--:--", view.labelNextSeasonTime!.Text);
                break;
            case 2:
                // An empty group is still a group: the record exists and merely has no rows, so
                // the running page shows, whereas a null record means that there is none.
                Reply(ERankingType.CoinRush, new CRankingSeasonRankingRecordInfo_V4 { RankingType = ERankingType.CoinRush, DivisionID = 1, RankingRecordInfos = [] });
                Tick(2);
                Assert.Equal((true, false), (view.objRunningRoot!.ActiveSelf, view.objDefaultRoot!.ActiveSelf));
                break;
            default:
                Reply(ERankingType.CoinRush, Group(ERankingType.CoinRush, 20, 1));
                Tick(2);
                Assert.Equal(UIUtility.GetOrdinalNumber(1), view.labelRanking!.Text);
                Assert.True(view.m_myData is { Rank: 1 });
                break;
        }
    }

    /// <summary>
    /// Ranks 1 and 50 are the ends of the list, where a row cannot be centred, and 32 lies in the
    /// middle. Each is tried with and without a group already stored.
    /// </summary>
    [Theory]
    // the player's rank in a group of 50 | a group already held when the popup opens, then the popup's own reply
    [InlineData(1, false)]
    [InlineData(32, false)]
    [InlineData(50, false)]
    [InlineData(1, true)]
    [InlineData(32, true)]
    [InlineData(50, true)]
    public void CoinRush_OpensWithThePlayersOwnRowInView(int myRank, bool known)
    {
        Season(ERankingType.CoinRush, startHours: -5);
        Manager.Play(TemplateManager.panelMain!, [TemplateManager.panelMainLeft!, TemplateManager.panelMainTop!]);
        Tick(2);
        // Fed before the tap, this group is in the store when the popup opens; the reply after the
        // tap then refreshes a list already on show.
        if (known)
            Reply(ERankingType.CoinRush, Group(ERankingType.CoinRush, 50, myRank));
        Click(TemplateManager.panelMain!.m_btnCoinRush!);
        Reply(ERankingType.CoinRush, Group(ERankingType.CoinRush, 50, myRank));
        Tick(10);

        var wrap = TemplateManager.panelPopupCoinRush!.scriptCoinRush!.wrapContent!;
        var scroll = wrap.ScrollView!;
        var clip = scroll.Panel!;
        // The list reuses a pool of row objects, so the own row is looked for among the active
        // ones and must appear exactly once.
        var mine = Assert.Single(wrap.PooledItems.Select(t => t.SceneObject.GetComponent<UIObjectRushRankItem>()!), r => r.SceneObject.ActiveInHierarchy && r.m_pid == Me);
        // The row's centre in the clip's own space, against the visible window of the clip region.
        float y = scroll.Transform.InverseTransformPoint(mine.Transform.Position).Y;
        // The region's Y is its centre and W its height. With centre 0, offset -200 and height
        // 600, the window runs from 100 down to -500.
        float top = clip.BaseClipRegion.Y + clip.ClipOffset.Y + clip.BaseClipRegion.W / 2f;
        float bottom = top - clip.BaseClipRegion.W;
        // Half a row is taken off at both ends, so the whole row has to be visible and not just
        // its centre.
        Assert.InRange(y, bottom + wrap.itemSize / 2f, top - wrap.itemSize / 2f);
        Assert.Equal(myRank.ToString(System.Globalization.CultureInfo.InvariantCulture), mine.labelRank!.Text);
    }

    [Theory]
    // on the match-result screen | the background tap closes it
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void EntryPopup_TheBackgroundClosesItOnlyOnTheResultScreen(bool inResult, bool closes)
    {
        var entry = TemplateManager.panelRankingEntry!;
        entry.Show(ERankingType.CoinRush, 1, 4, inResult);
        Tick(2);
        Assert.True(entry.IsActive);
        Assert.False(entry.objRootDivisionBonus!.ActiveSelf);
        Assert.Equal(LocalizeUtility.LocalizeFormat("Ranking_EntryDesc", LocalizeUtility.Localize("Ranking_CoinRush")), entry.labelDesc!.Text);

        Click(entry.objBack!);
        // The same wait serves both cases: long enough for a closing popup to be gone, and for one
        // that must stay to prove it.
        Tick(30);

        Assert.Equal(!closes, entry.IsActive);
    }
}

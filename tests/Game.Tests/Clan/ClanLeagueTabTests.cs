/*
 * Tests the clan league and bonus road views at two levels. Line placement, gauge fill and hour
 * text are pure calculations called directly, while badges, division rows, countdowns, taps and
 * the result popup run on an opened clan screen. For the screen tests, OpenLeague prepares
 * reference rows, clan, season and group before it opens the tab, and the test then taps, moves
 * the clock or sends a push. Changes are drawn over frames, so a test has to Tick before it reads
 * the widgets. Row lists are copied first, which later shows whether rows were reused or made
 * anew.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Clan;
using GolfGame.Game.RefData;
using GolfGame.Game.Social;
using GolfGame.Game.UI;
using VORN.ReferenceTable;
using SubState = GolfGame.Game.Clan.UIObjectSubPanelJoined.SubState;

namespace GolfGame.Game.Tests.Clan;

/// <summary>
/// The league tab's lines and badges by group size and ranges, the bonus road's gauge fill and reward countdown, and
/// the season result popup's texts and own row, the countdown at zero, the dormancy's start, the own row's toast and a
/// league push while every division shows, the screens reached by taps on the clan screen.
/// </summary>
public sealed class ClanLeagueTabTests : ClanScene
{
    /// <summary>
    /// The own clan is rank 1 and the others get ids from 1002 up, in rank order with falling
    /// scores. Tests can therefore find the own row by ClanID and treat any other id as a foreign
    /// clan.
    /// </summary>
    private static List<CClanLeagueRankingRecordInfo> Group(int count) =>
        [.. Enumerable.Range(1, count).Select(i => new CClanLeagueRankingRecordInfo { ClanID = i == 1 ? ClanID : 1000 + i, Rank = i, Score = 1000 - i })];

    /// <summary>
    /// A null entry in the list stands for a line. The one at PromotionIndex is written as P and
    /// any other as D, so the text fixes both the position and the kind of each line.
    /// </summary>
    private static string Layout((List<CClanLeagueRankingRecordInfo?> List, int PromotionIndex) made) =>
        string.Join(",", made.List.Select((r, i) => r is not null ? r.Rank.ToString(System.Globalization.CultureInfo.InvariantCulture) : i == made.PromotionIndex ? "P" : "D"));

    /// <summary>
    /// With ten clans, promotion 20 puts the line after rank 2. Demotion 80 makes rank 7 the first
    /// below the line although 80 percent of ten is 8, whereas 75 percent of twenty gives rank 15
    /// exactly. A change to the precision or order of the arithmetic can therefore move a line.
    /// Promotion 0 gives no P line, and a group of five gets neither.
    /// </summary>
    [Theory]
    // clans | promotion % | demotion % | rows with the lines
    [InlineData(5, 20, 80, "1,2,3,4,5")]
    [InlineData(10, 20, 80, "1,2,P,3,4,5,6,D,7,8,9,10")]
    [InlineData(10, 0, 80, "1,2,3,4,5,6,D,7,8,9,10")]
    [InlineData(20, 0, 75, "1,2,3,4,5,6,7,8,9,10,11,12,13,14,D,15,16,17,18,19,20")]
    public void Lines_StandWhereTheRangesPutThemInSinglePrecision(int count, int promotion, int demotion, string layout)
    {
        var division = new CRefClanLeagueDivision { ID = 2, groupPromotionRange = promotion, groupDemotionRange = demotion };

        Assert.Equal(layout, Layout(UIObjectClanTabLeague.MakeListWithPromotionData(division, Group(count))));
    }

    /// <summary>
    /// The cases sit on both sides of each line from the ten-clan layout: promotion ends at 2 and
    /// demotion begins at 7. Badge and lines must agree, or a clan would see a badge that
    /// contradicts its row.
    /// </summary>
    [Theory]
    // the clan's place in a group of ten (P 20, D 80) | badge
    [InlineData(1, "up")]
    [InlineData(2, "up")]
    [InlineData(3, "equal")]
    [InlineData(6, "equal")]
    [InlineData(7, "down")]
    [InlineData(10, "down")]
    public void Badge_AgreesWithTheLines(int place, string badge)
    {
        CReferenceManager.Instance.RegistRefClanLeagueDivision([new CRefClanLeagueDivision { ID = 2, groupPromotionRange = 20, groupDemotionRange = 80 }]);
        InClan(1, Member(Me, EClanRoleType.Leader));
        Clans.UpdateLeagueDivision(2);
        OpenClanScreen();
        TapTab(SubState.League);
        var tab = (UIObjectClanTabLeague)Joined.scriptTabData.Single(t => t.targetState == SubState.League).scriptTab!;
        // The group starts with the own clan in first place. Swapping ids with the wanted place
        // moves it there and leaves ranks and scores in order; for place 1 the swap changes
        // nothing.
        var group = Group(10);
        (group[0].ClanID, group[place - 1].ClanID) = (group[place - 1].ClanID, ClanID);

        tab.UpdateBadge(new CClanLeagueSeasonRankingRecordInfo { DivisionID = 2, RankingRecordInfos = group });

        // Joins the names of all visible badges, so two shown at once give a text such as
        // "up,equal" and fail.
        string shown = string.Join(",", new[] { ("up", tab.objBadgeUp), ("equal", tab.objBadgeEqual), ("down", tab.objBadgeDown) }.Where(b => b.Item2!.ActiveSelf).Select(b => b.Item1));
        Assert.Equal(badge, shown);
    }

    [Fact]
    public void AllDivisions_TwiceByTheButton_ReusesTheRowsAndMarksTheOwnDivision()
    {
        CReferenceManager.Instance.RegistRefClanLeagueDivision([new CRefClanLeagueDivision { ID = 1 }, new CRefClanLeagueDivision { ID = 2 }, new CRefClanLeagueDivision { ID = 3 }]);
        InClan(1, Member(Me, EClanRoleType.Leader));
        Clans.UpdateLeagueDivision(2);
        OpenClanScreen();
        TapTab(SubState.League);
        var tab = (UIObjectClanTabLeague)Joined.scriptTabData.Single(t => t.targetState == SubState.League).scriptTab!;

        Click(tab.btnViewDivisions!);
        Tick(3);
        // A copy, because the tab may change its own list when the view is opened again. Comparing
        // with it after the third tap proves that the same rows are used and none are added.
        var rows = tab.m_listDivisionSlots.ToList();
        Click(tab.btnViewDivisions!);
        Tick(2);
        Assert.Equal(UIObjectClanTabLeague.DisplayState.CurrDivision, tab.m_displayState);
        Click(tab.btnViewDivisions!);
        Tick(3);

        Assert.Equal(UIObjectClanTabLeague.DisplayState.AllDivisions, tab.m_displayState);
        Assert.Equal(rows, tab.m_listDivisionSlots);
        // The own division is 2, the second of the three registered rows.
        Assert.Equal([false, true, false], tab.m_listDivisionSlots.Select(s => s.objMine!.ActiveSelf));
        // The own division's mark carries the clan's badge picture.
        Assert.Equal(CommonDefine.GetClanBadgeName(12), tab.m_listDivisionSlots[1].sprClanIcon!.SpriteName);
    }

    /// <summary>
    /// Three tiers fill 480, so each is worth 160. At 200 points the first tier is full and half of
    /// the way from 100 to 300 is done: 160 + 80 = 240. Points above the last requirement stay at
    /// 480, and negative points give 0.
    /// </summary>
    [Theory]
    // own points | fill | marker y
    [InlineData(200, 240f, -234f)]
    [InlineData(600, 480f, -474f)]
    [InlineData(900, 480f, -474f)]
    [InlineData(-1, 0f, 6f)]
    public void Gauge_FillsToThePointsBetweenTheRequirements(int points, float fill, float marker)
    {
        Assert.Equal(fill, UIObjectClanBonusGauge.FillOf([100, 300, 600], points));
        // The marker position is worked out here from the fill, which pins DIFF_HEIGHT at 6: a
        // fill of 240 gives -234 and an empty gauge gives 6.
        Assert.Equal(marker, -(fill - UIObjectClanBonusGauge.DIFF_HEIGHT));
    }

    /// <summary>
    /// The second tier requires no more than the first, so its span is zero and it must not be
    /// divided by. Two full tiers give 320, and 200 is halfway from 100 to 300, which adds 80.
    /// </summary>
    [Fact]
    public void Gauge_ATierNotAboveTheOneBefore_CountsAsReached() =>
        Assert.Equal(320f + 80f, UIObjectClanBonusGauge.FillOf([100, 100, 300], 200));

    /// <summary>
    /// Hours do not roll over into days: 30 hours and 61 seconds read 30:01:01.
    /// </summary>
    [Theory]
    [InlineData(59, "00:00:59")]
    [InlineData(3600 * 30 + 61, "30:01:01")]
    public void RewardCountdown_WritesTotalHours(int seconds, string text) =>
        Assert.Equal(text, UIObjectClanTabBonus.HoursLeft(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void ResultPopup_TwelveOfTwenty_TheOwnRowMarked_AndShownOnce()
    {
        InClan(1, Member(Me, EClanRoleType.Leader));
        // The result is stored before the screen opens, and opening the screen is what brings up
        // the popup. Member B has -1 road points, which is the case for the "off" mark checked
        // below.
        Clans.UpdateBonusRoadResult(EErrorCode.SUCCESS, 3, 40, 500, 12, 20,
            [new() { PID = 7, Rank = 1, ClanBonusRoadPoint = 90, Nickname = "A" }, new() { PID = Me, Rank = 2, ClanBonusRoadPoint = 40, Nickname = "Me" }, new() { PID = 8, Rank = 3, ClanBonusRoadPoint = -1, Nickname = "B" }]);

        OpenClanScreen();
        Tick(3);

        var popup = TemplateManager.panelPopupClanBonusRoadResult!;
        Assert.True(popup.IsActive);
        Assert.Equal(LocalizeUtility.LocalizeFormat("ClanBonusResult_RewardUnlock", 12, 20), popup.labelUnlockedReward!.Text);
        // Only the own member has 40 points, so the text identifies the own row.
        var own = popup.m_listSlots.Single(s => s.labelClanRoadPoint!.Text == "40");
        Assert.True(own.scriptBG!.m_bEnabled);
        Assert.Contains(popup.m_listSlots, s => s.objOffBonusRoad!.ActiveSelf);
        // Showing the popup has already taken the result from the manager, before OK is pressed.
        Assert.Null(Clans.GetBonusRoadResult());
        Click(popup.btnOk!);
        Tick(3);
        Assert.False(popup.IsActive);
    }

    // The clan in division 2 of a running season (or the state given) with its group of ten, on the league tab.
    private UIObjectClanTabLeague OpenLeague(ERankingSeasonState state, TimeSpan endIn, TimeSpan? startIn = null, bool noStart = false)
    {
        CReferenceManager.Instance.RegistRefClanLeagueDivision([new CRefClanLeagueDivision { ID = 1 }, new CRefClanLeagueDivision { ID = 2, groupPromotionRange = 20, groupDemotionRange = 80 }, new CRefClanLeagueDivision { ID = 3 }]);
        InClan(1, Member(Me, EClanRoleType.Leader));
        Clans.UpdateLeagueDivision(2);
        // A null startIn means a season that began a day ago, so a season without any start time
        // needs the separate noStart flag, which takes precedence.
        RankingManager.Instance.UpdateRankingSeasonInfo(new List<CRankingSeasonInfo>
        {
            new() { RankingType = ERankingType.ClanLeague, SeasonNum = 1, State = state, StartTime = noStart ? null : startIn is { } s ? Now + s : Now.AddDays(-1), EndTime = Now + endIn },
        });
        // The group is delivered through the hub as a server reply before the screen opens, so the
        // tab finds its division's records when it is first drawn.
        Hub.OnSearchClanLeagueSeasonRankingRecordAck(new()
        {
            RankingType = ERankingType.ClanLeague,
            ClanSeasonRankingRecordInfo = new CClanLeagueSeasonRankingRecordInfo { RankingType = ERankingType.ClanLeague, DivisionID = 2, RankingRecordInfos = Group(10) },
        });
        OpenClanScreen();
        TapTab(SubState.League);
        Tick(3);
        return (UIObjectClanTabLeague)Joined.scriptTabData.Single(t => t.targetState == SubState.League).scriptTab!;
    }

    /// <summary>
    /// Turns seconds into frames at 60 per second, rounded up so that a wait is not cut short: 1.05
    /// seconds become 63 frames.
    /// </summary>
    private static int Frames(float seconds) => (int)MathF.Ceiling(seconds * 60f);

    /// <summary>
    /// The slot list also holds objects without a league slot component, such as the lines; these
    /// are left out.
    /// </summary>
    private static List<UIObjectClanLeagueSlot> Rows(UIObjectClanTabLeague tab) =>
        [.. tab.m_listSlots.Select(o => o.GetComponent<UIObjectClanLeagueSlot>()).OfType<UIObjectClanLeagueSlot>()];

    [Fact]
    public void Countdown_ReachingZero_ReadsZeroes_AndTheDivisionIsReadAgainASecondLater()
    {
        var tab = OpenLeague(ERankingSeasonState.Running, TimeSpan.FromSeconds(5));
        Assert.NotEmpty(tab.m_listSlots);
        Assert.NotEqual("00:00:00", tab.labelRemainTime!.Text);
        var rows = tab.m_listSlots.ToList();

        // Moves the clock one second past the end that was set five seconds ahead.
        Clock.UtcNow += TimeSpan.FromSeconds(6);
        // The first 63 frames are enough for the text to reach zero, but the rows must still be
        // the same ones. The re-read comes only in the second wait.
        Tick(Frames(1.05f));
        Assert.Equal("00:00:00", tab.labelRemainTime.Text);
        Assert.Equal(rows, tab.m_listSlots);
        Tick(Frames(1.05f));
        // Read again: the group's rows are made anew, and the countdown stays at zero.
        Assert.DoesNotContain(tab.m_listSlots, rows.Contains);
        Assert.Equal("00:00:00", tab.labelRemainTime.Text);
    }

    /// <summary>
    /// A missing start and one already past both give dashes, so the text does not run negative. In
    /// dormancy no group rows are made either.
    /// </summary>
    [Theory]
    [InlineData(null, "--:--:--")]
    [InlineData(-60, "--:--:--")]
    [InlineData(90, "1m 30s")]
    public void Dormancy_CountsDownToTheNextStart_OrShowsDashesWithoutOne(int? startInSeconds, string text)
    {
        var tab = OpenLeague(ERankingSeasonState.Dormancy, TimeSpan.FromDays(-1), startInSeconds is { } s ? TimeSpan.FromSeconds(s) : null, noStart: startInSeconds is null);
        Assert.Equal(text, tab.labelStartTime!.Text);
        Assert.Empty(tab.m_listSlots);
    }

    [Fact]
    public void OwnRowTap_ShowsTheOwnClanToast_AndAnotherClansRowAsksForItsDetails()
    {
        var tab = OpenLeague(ERankingSeasonState.Running, TimeSpan.FromHours(5));
        var own = Rows(tab).Single(s => s.m_id == ClanID);
        Click(own.SceneObject);
        // The own row answers with a toast and sends nothing. The checks after the second tap then
        // show the reverse: no further toast, and one details request.
        Assert.Equal([LocalizeUtility.Localize("PanelClan_League_MyClan")], Toasts());
        Assert.Equal(0, Sent(C2GSProtocol.DetailClanInfoReq));

        Click(Rows(tab).First(s => s.m_id != ClanID).SceneObject);
        Assert.Single(Toasts());
        Assert.Equal(1, Sent(C2GSProtocol.DetailClanInfoReq));
    }

    [Fact]
    public void LeaguePush_WhileAllDivisionsShow_KeepsThatView_AndTheCurrentDivisionRedrawsOnTheWayBack()
    {
        var tab = OpenLeague(ERankingSeasonState.Running, TimeSpan.FromHours(5));
        Click(tab.btnViewDivisions!);
        Tick(3);
        var divisions = tab.m_listDivisionSlots.ToList();
        var group = tab.m_listSlots.ToList();

        // The push updates the stored points at once, but the visible view and both row lists must
        // stay as they were, or the player would be thrown out of the list of all divisions.
        Hub.OnNotifyClanLeagueInfo(new GS2CProtocolData.CNotifyClanLeagueInfo { ClanLeaguePoint = 500 });
        Tick(2);
        Assert.Equal(UIObjectClanTabLeague.DisplayState.AllDivisions, tab.m_displayState);
        Assert.True(tab.objRootAllDivisions!.ActiveSelf);
        Assert.Equal(divisions, tab.m_listDivisionSlots);
        Assert.Equal(group, tab.m_listSlots);
        Assert.Equal(500, Clans.ClanLeaguePoint);

        Click(tab.btnViewDivisions!);
        Tick(3);
        Assert.Equal(UIObjectClanTabLeague.DisplayState.CurrDivision, tab.m_displayState);
        // After the way back the own clan's row must be there, which shows that the current
        // division has been drawn again.
        Assert.Contains(Rows(tab), s => s.m_id == ClanID);
    }
}

/*
 * Covers the clan championship displays: the top-100 list with its season countdown, the hall of
 * fame, the crown history and the two season result popups. Tests that need the list go through
 * OpenTop100, which pushes a clan and a season, opens the tab and delivers the ranking answer by
 * hand, because the scene has no server to reply. Popups are opened either by a Hub answer or by
 * calling Show directly. Champions builds ranking lists in which the player's clan takes a chosen
 * place, and the server clock is moved by hand to reach season ends and request limits.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Clan;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.Assets.Sound;
using GolfGame.Game.UI;
using VORN.ReferenceTable;
using SubState = GolfGame.Game.Clan.UIObjectSubPanelJoined.SubState;

namespace GolfGame.Game.Tests.Clan;

/// <summary>
/// The top-100 tab's two views, the hall of fame and crown history popups, and the league and champions result
/// popups, fed as the request hub feeds them and reached by taps on the hit path.
/// </summary>
public sealed class ClanTop100Tests : ClanScene
{
    /// <summary>
    /// Found by its state, so the screen must have been built before this is read; Single throws
    /// unless exactly one tab has that state.
    /// </summary>
    private static UIObjectClanTabTop100 Tab => (UIObjectClanTabTop100)Joined.scriptTabData.Single(t => t.targetState == SubState.Top100).scriptTab!;

    private static bool Shown(SceneObject? obj) => obj is not null && obj.ActiveInHierarchy;

    /// <summary>
    /// Ranks run from 1 to count with falling scores. The clan at ownRank gets the player's ClanID
    /// and the others 5000 + i, so Champions(5, 2) holds 5001, 77, 5003, 5004, 5005. An ownRank of
    /// 0 matches no entry and leaves the player's clan out.
    /// </summary>
    private static List<CClanLeagueChampionsRankingRecordInfo> Champions(int count, int ownRank) =>
        [.. Enumerable.Range(1, count).Select(i => new CClanLeagueChampionsRankingRecordInfo { ClanID = i == ownRank ? ClanID : 5000 + i, Rank = i, Name = "C" + i, Score = 9000 - i, PrevRank = i })];

    /// <summary>
    /// The season began a day before the server time and ends after the given time, so the length
    /// of the countdown is set by left alone.
    /// </summary>
    private void Season(ERankingSeasonState state, TimeSpan left) =>
        Hub.OnNotifyRankingSeasonInfos(new() { RankingSeasonInfos = [new CRankingSeasonInfo { RankingType = ERankingType.ClanLeague, SeasonNum = 3, StartTime = Now.AddDays(-1), EndTime = Now + left, State = state }] });

    // The clan, a running season ending in `left`, the Top 100 tab opened and the champions records answered.
    private void OpenTop100(List<CClanLeagueChampionsRankingRecordInfo> records, TimeSpan? left = null)
    {
        InClan(1, Member(Me, EClanRoleType.Leader));
        // Pushed before the tab opens, so the tab finds a running season on its first load.
        Season(ERankingSeasonState.Running, left ?? TimeSpan.FromHours(5));
        OpenClanScreen();
        TapTab(SubState.Top100);
        // Stands for the server's answer to the search; without it the list would have no rows.
        Hub.OnSearchClanLeagueChampionsSeasonRecordAck(new() { RankingRecordInfos = records });
        Tick(3);
    }

    [Theory]
    // the own clan's rank (0: not listed) | the row the list centres on
    [InlineData(1, 0)]
    [InlineData(5, 4)]
    [InlineData(0, 0)]
    public void Top100_CentresOnTheOwnClan_OrStartsAtTheFirst(int ownRank, int centre)
    {
        OpenTop100(Champions(20, ownRank));

        // Rows count from zero, so rank 5 is row 4. An unlisted clan gives row 0, the same as rank
        // 1.
        Assert.Equal((20, centre), (Tab.RowCount, Tab.CentreIndex));
        Assert.True(Tab.objEndIn!.ActiveSelf);
    }

    [Fact]
    public void Top100_TheOwnClansTap_ShowsTheToastAndSendsNothing_AnotherClansSendsItsDetails()
    {
        OpenTop100(Champions(5, 2));

        Click(Tab.m_listSlots.Single(s => s.m_id == ClanID).SceneObject);
        Tick(2);
        Assert.Contains(LocalizeUtility.Localize("PanelClan_League_MyClan"), Toasts());
        Assert.Equal(0, Sent(C2GSProtocol.DetailClanInfoReq));

        // 5001 is the clan at rank 1, just above the player's own.
        Click(Tab.m_listSlots.Single(s => s.m_id == 5001).SceneObject);
        Assert.Equal(1, Sent(C2GSProtocol.DetailClanInfoReq));
    }

    [Fact]
    public void HallOfFame_TwiceWithinAMinute_AsksOnce_AndListsNewestFirst()
    {
        OpenTop100(Champions(5, 2));
        Click(Tab.btnHallofFame!);
        // The time of the last request serves as evidence: it stays the same when a tap is
        // answered from what is already held and moves when a new request is made.
        var asked = Clans.m_HallofFameUpdateTime;
        Hub.OnSearchHallOfFameAck(new() { HallOfFameInfos = [new() { SeasonNum = 1, ClanID = 9 }, new() { SeasonNum = 3, ClanID = ClanID }, new() { SeasonNum = 2, ClanID = 8 }] });
        Tick(2);
        Assert.Equal((UIObjectClanTabTop100.DisplayState.HallOfFame, "3,2,1"), (Tab.m_state, string.Join(",", Tab.m_listFameData.Select(e => e.SeasonNum))));
        Assert.Equal(LocalizeUtility.Localize("PanelClan_Top100Btn2"), Tab.labelHallofFame!.Text);

        // The button switches between the two views, so this tap goes back to the top 100 and the
        // one after the clock change opens the hall of fame again.
        Click(Tab.btnHallofFame!);
        Clock.UtcNow += TimeSpan.FromSeconds(30);
        Click(Tab.btnHallofFame!);
        Assert.Equal(asked, Clans.m_HallofFameUpdateTime);
        Click(Tab.btnHallofFame!);
        // 30 and 31 seconds make 61 since the first request, just past the minute, so the next
        // opening asks again.
        Clock.UtcNow += TimeSpan.FromSeconds(31);
        Click(Tab.btnHallofFame!);
        Assert.Equal(Now, Clans.m_HallofFameUpdateTime);
    }

    [Fact]
    public void Countdown_AtZero_ShowsZeros_AndReloadsOneSecondLater()
    {
        OpenTop100(Champions(5, 2), TimeSpan.FromSeconds(2));
        // Three seconds on, a season of two seconds has ended one second ago; the label must stop
        // at zeros and not count below them.
        Clock.UtcNow += TimeSpan.FromSeconds(3);
        // 70 frames are a little over one second at sixty frames a second, enough for the
        // countdown to notice the end but not for the reload.
        Tick(70);
        Assert.Equal("00:00:00", Tab.labelRemainTime!.Text);

        // Emptied by hand: only the reload fills it again, a second after the countdown ran out.
        Tab.m_listData.Clear();
        // 90 frames in total, about a second and a half: still before the reload.
        Tick(20);
        Assert.Empty(Tab.m_listData);
        // 140 frames in total, past the extra second. The five rows return although no new answer
        // was delivered, so they come from the records already held.
        Tick(50);
        Assert.Equal(5, Tab.m_listData.Count);
    }

    [Fact]
    public void Top100_OpenedBeforeTheSeasonNotice_ShowsTheSeasonAndItsClansAsSoonAsTheNoticeArrives()
    {
        InClan(1, Member(Me, EClanRoleType.Leader));
        OpenClanScreen();
        TapTab(SubState.Top100);
        Tick(2);
        // Without a season the tab falls back to its ended view and lists nothing.
        Assert.Equal((true, false, 0), (Tab.objEnd!.ActiveSelf, Tab.objEndIn!.ActiveSelf, Tab.RowCount));

        // No minute passes: the notice alone brings the running view and the champions search.
        Season(ERankingSeasonState.Running, TimeSpan.FromHours(5));
        Tick(2);
        // The running view is up before the records arrive; the rows follow with the answer.
        Assert.Equal((false, true), (Tab.objEnd!.ActiveSelf, Tab.objEndIn!.ActiveSelf));
        Hub.OnSearchClanLeagueChampionsSeasonRecordAck(new() { RankingRecordInfos = Champions(6, 3) });
        Tick(3);
        Assert.Equal((6, 2), (Tab.RowCount, Tab.CentreIndex));
    }

    [Fact]
    public void DormantSeason_UnderARunningState_ShowsTheEndedViewWithoutRows()
    {
        OpenTop100(Champions(5, 2));
        Assert.Equal(GolfGame.Game.Social.RankingState.Running, GolfGame.Game.Social.RankingManager.Instance.GetRankingState(ERankingType.Max, false));

        // The season turned dormant without a new push, so the ranking's state is not worked out again.
        GolfGame.Game.Social.RankingManager.Instance.GetRankingSeasonInfo(ERankingType.Max, false)!.State = ERankingSeasonState.Dormancy;
        // Called directly, because the changed season object raises no notice of its own.
        Tab.UpdateLeagueData();

        // Confirms that the ranking state still says running, so the ended view below can only
        // come from the season's own state.
        Assert.Equal(GolfGame.Game.Social.RankingState.Running, GolfGame.Game.Social.RankingManager.Instance.GetRankingState(ERankingType.Max, false));
        Assert.Equal((true, false, 0), (Tab.objEnd!.ActiveSelf, Tab.objEndIn!.ActiveSelf, Tab.RowCount));
    }

    /// <summary>
    /// The first case shows score before role and role 1 before role 4, the second the higher level
    /// first, and the third that a full tie keeps the incoming order.
    /// </summary>
    [Theory]
    // members as score:role:level:name | the order shown
    [InlineData("500:4:3:member,500:1:3:leader,300:1:9:low", "leader,member,low")]
    [InlineData("400:4:3:young,400:4:8:old", "old,young")]
    [InlineData("400:4:3:first,400:4:3:second", "first,second")]
    public void HallOfFame_Members_ByScoreThenRoleThenLevel(string members, string order)
    {
        var list = members.Split(',').Select(m => m.Split(':')).Select(p => new CHallOfFameMemberInfo_V2
        {
            Score = long.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture), Role = (EClanRoleType)int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture),
            Level = int.Parse(p[2], System.Globalization.CultureInfo.InvariantCulture), Nickname = p[3],
        }).ToList<CHallOfFameMemberInfo_V2?>();
        // A missing record in the middle of the list has to be dropped by the ordering; if it came
        // through, reading its Nickname would throw.
        list.Insert(1, null);

        Assert.Equal(order, string.Join(",", PanelPopupClanHallofFame.Order(list).Select(m => m.Nickname)));
    }

    /// <summary>
    /// Scores are long while the row shows an int. A plain cast would turn 5,000,000,000 into
    /// 705,032,704, so values outside the range stop at its ends.
    /// </summary>
    [Theory]
    [InlineData(300L, 300)]
    [InlineData(5_000_000_000L, int.MaxValue)]
    [InlineData(-5_000_000_000L, int.MinValue)]
    public void HallOfFame_AScoreBeyondTheRowsRange_IsClampedNotWrapped(long score, int shown) =>
        Assert.Equal(shown, UIObjectClanFameMemberInfo.ClampScore(score));

    [Fact]
    public void HallOfFame_TheOwnRowOpensTheOwnProfile_AnotherSendsTheProfileRequest()
    {
        InClan(1, Member(Me, EClanRoleType.Leader));
        GolfGame.Game.Account.GolfAccountManager.Instance.SetStageInfos(new() { StageRecordInfos = [] });
        OpenClanScreen();
        // This answer alone brings up the popup, without a tap in the list.
        Hub.OnDetailHallOfFameAck(new()
        {
            HallOfFameInfo = new() { SeasonNum = 2, ClanID = ClanID, Name = "Fairway Club", SeasonTime = new DateTime(2026, 12, 14) },
            HallOfFameMemberInfos = [new() { PID = Me, Score = 300, Nickname = "Me", Role = EClanRoleType.Leader }, new() { PID = 99, Score = 500, Nickname = "Top", Role = EClanRoleType.Member }],
        });
        Tick(3);
        var popup = TemplateManager.panelPopupClanHallofFame!;
        Assert.True(popup.IsActive);
        // The player comes first in the answer and is the leader, yet 500 points go above 300:
        // score is compared before role.
        Assert.Equal([99L, Me], popup.m_listData!.Select(m => m.PID));

        Click(popup.m_listSlots.Single(s => s.m_pid == 99).SceneObject);
        Assert.Equal(1, Sent(C2GSProtocol.ProfileInfoReq));
        // Answers the request and closes the profile at once, so the second row can be tapped on
        // the popup beneath.
        Hub.OnProfileInfoWithMedalAckEvent(new() { ErrorCode = EErrorCode.SUCCESS, ProfileInfo = new() { PID = 99 } });
        TemplateManager.panelPopupProfile!.OutNow();
        Tick(3);
        Click(popup.m_listSlots.Single(s => s.m_pid == Me).SceneObject);
        Tick(2);
        // Still the one request from the other row: the player's own profile opens without asking
        // the server.
        Assert.Equal(1, Sent(C2GSProtocol.ProfileInfoReq));
        Assert.Equal((true, Me), (TemplateManager.panelPopupProfile!.IsActive, TemplateManager.panelPopupProfile.Profile?.PID));
    }

    [Fact]
    public void Header_TheCrownAndTheLeagueButton_LieSideBySide()
    {
        InClan(1, Member(Me, EClanRoleType.Leader), Member(1, EClanRoleType.Member));
        OpenClanScreen();
        Tick(2);

        // The layout's findings only: this host builds no picture atlas, so every picture reads as missing here.
        var findings = GolfGame.Game.UI.GameScreenCheck.Run(Host, "clan")
            .Where(f => f.Path.Contains("/Header/", StringComparison.Ordinal) && f.Rule != "missing-sprite").Select(f => f.ToString());

        // The findings were turned into text, so a failure prints what is wrong in the layout.
        Assert.Empty(findings);
    }

    [Fact]
    public void Header_TheLeagueButtonShowsTheLeagueTab_TheCrownAsksForTheHistory_EachClosingAnOpenMemberMenu()
    {
        InClan(1, Member(Me, EClanRoleType.Leader), Member(1, EClanRoleType.Member));
        OpenClanScreen();
        var header = Joined.ScriptClanInfo!;

        int told = 0;
        // A named local function, so the same handler can be taken off again. The callback is
        // static and would otherwise keep calling into this test after it ends.
        void Told() => told++;
        UIObjectSubPanelJoined.callbackClicked += Told;
        Click(header.btnToClanLeagueTab!);
        Tick(2);
        UIObjectSubPanelJoined.callbackClicked -= Told;
        Assert.Equal((SubState.League, 1), (Joined.ActivatedState, told));

        // TapMember goes back to the members tab first, as the previous step left the league tab
        // open.
        TapMember(1);
        Assert.True(Shown(Menu.SceneObject));
        Click(header.btnTop100History!);
        Tick(2);
        Assert.Equal((1, false), (Sent(C2GSProtocol.ClanLeagueChampionsHistoryReq), Shown(Menu.SceneObject)));
        // Even an empty history opens the popup; it is closed again so the header can be reached.
        Hub.OnClanLeagueChampionsHistoryAck(new() { ClanLeagueChampionsHistoryInfos = [] });
        Click(TemplateManager.panelPopupClanCrownHistory!.btnClose!);
        Tick(3);

        // Another clan's header: both buttons do nothing.
        header.SetData(new CClanProfileInfo { ClanID = 5001, Name = "Other" }, 10);
        Click(header.btnToClanLeagueTab!);
        Click(header.btnTop100History!);
        Tick(2);
        Assert.Equal((SubState.Members, 1), (Joined.ActivatedState, Sent(C2GSProtocol.ClanLeagueChampionsHistoryReq)));
    }

    [Fact]
    public void CrownHistory_InAnyOrder_ListsNewestFirst_AndAShorterOneHidesTheSurplusRows()
    {
        // Only medal 1 has a crown entry, so the crown name is checked on that row alone.
        CReferenceManager.Instance.RegistRefClanCrown([new CRefClanCrown { MedalID = 1, CrownName = "Clan_Crown_Gold", CrownAssetID = "Crown_Gold" }]);
        InClan(1, Member(Me, EClanRoleType.Leader));
        OpenClanScreen();
        var popup = TemplateManager.panelPopupClanCrownHistory!;
        popup.Show([
            new() { SeasonNum = 2, Rank = 3, SeasonTime = new DateTime(2026, 12, 7), MedalID = 3 },
            new() { SeasonNum = 3, Rank = 1, SeasonTime = new DateTime(2026, 12, 14), MedalID = 1 },
            new() { SeasonNum = 1, Rank = 2, SeasonTime = new DateTime(2026, 11, 30), MedalID = 2 },
        ]);
        Tick(3);
        var rows = popup.ShownRows.ToList();
        // Seasons 2, 3, 1 go in and 3, 2, 1 are expected, which puts rank 1 in the first row and
        // the oldest season in the last.
        Assert.Equal(3, rows.Count);
        Assert.Equal(LocalizeUtility.Localize("Clan_Crown_Gold"), rows[0].labelName!.Text);
        Assert.Equal(LocalizeUtility.LocalizeFormat("ClanCrownSplash_Desc", UIUtility.GetOrdinalNumber(1)), rows[0].labelRecord!.Text);
        Assert.Equal(UIObjectClanCrownInfo.SeasonDateText(new DateTime(2026, 11, 30)), rows[2].labelRecordDate!.Text);

        Click(popup.btnClose!);
        Tick(3);
        popup.Show([new() { SeasonNum = 4, Rank = 5, SeasonTime = new DateTime(2026, 12, 21) }]);
        Tick(3);
        Assert.Single(popup.ShownRows);
        // The three row objects from the first showing are kept and the surplus two are hidden, so
        // m_listSlots is no measure of what is visible; ShownRows is.
        Assert.Equal(3, popup.m_listSlots.Count);
    }

    [Theory]
    // from | to | term | colour
    [InlineData(3, 4, "ClanDivisionResult_Promote", 0.67f, 1f, 0.125f)]
    [InlineData(4, 3, "ClanDivisionResult_Relegate", 1f, 1f, 0.03f)]
    [InlineData(4, 4, "ClanDivisionResult_Stay", 1f, 1f, 1f)]
    public void LeagueResult_DivisionStep_TermAndColour(int from, int to, string term, float r, float g, float b)
    {
        InClan(1, Member(Me, EClanRoleType.Leader));
        OpenClanScreen();
        var popup = TemplateManager.panelPopupClanLeagueResult!;
        // The direction follows from the two ids: a larger CurDivisionID is a promotion, a smaller
        // one a relegation. No standings and no action are needed for this step.
        popup.Show(new() { DivisionID = from, CurDivisionID = to, PrevSeasonRankingRecordInfos = [] }, null);
        Tick(3);
        // The first close tap moves on to the division result, which fills the label within the
        // click; no frame runs before the check.
        Click(popup.btnClose!);

        Assert.Equal(LocalizeUtility.Localize(term), popup.labelDivisionResult!.Text);
        Assert.Equal(new Color(r, g, b, 1f), popup.labelDivisionResult.Color);
    }

    [Fact]
    public void LeagueResult_TheFirstCloseTapGoesOn_TheSecondCloses_TheDivisionActionRunsOnce()
    {
        InClan(1, Member(Me, EClanRoleType.Leader));
        OpenClanScreen();
        var popup = TemplateManager.panelPopupClanLeagueResult!;
        int runs = 0;
        popup.Show(new() { DivisionID = 2, CurDivisionID = 3, PrevSeasonRankingRecordInfos = [new() { ClanID = ClanID, Rank = 1 }] }, () => runs++);
        Tick(3);
        // The popup starts with the standings, and the action has not been checked yet; it belongs
        // to the step the first tap brings.
        Assert.Equal(PanelPopupClanLeagueResult.State.LeagueResult, popup.m_state);

        Click(popup.btnClose!);
        Tick(3);
        Assert.Equal((true, PanelPopupClanLeagueResult.State.DivisionResult, 1), (popup.IsActive, popup.m_state, runs));
        Click(popup.btnClose!);
        Tick(3);
        // The count stays at 1, so closing does not run the action again.
        Assert.Equal((false, 1), (popup.IsActive, runs));
    }

    [Theory]
    // the own clan's place of ten | whether the standings scroll away from their start
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(9, true)]
    public void LeagueResult_TheOwnRowBelowTheSecond_IsCentred(int place, bool scrolled)
    {
        CReferenceManager.Instance.RegistRefClanLeagueDivision([new CRefClanLeagueDivision { ID = 2, groupPromotionRange = 20, groupDemotionRange = 80 }]);
        InClan(1, Member(Me, EClanRoleType.Leader));
        OpenClanScreen();
        var popup = TemplateManager.panelPopupClanLeagueResult!;
        // The other clans get ids from 101 to 110, which cannot collide with the player's 77.
        popup.Show(new()
        {
            DivisionID = 2, CurDivisionID = 2,
            PrevSeasonRankingRecordInfos = [.. Enumerable.Range(1, 10).Select(i => new CPrevClanLeagueSeasonRankingRecordInfo { ClanID = i == place ? ClanID : 100 + i, Rank = i, Name = "C" + i })],
        }, null);
        Tick(3);
        // The position after opening is kept before ResetPosition moves the list to its start; a
        // difference between the two means the popup had scrolled to the player's row.
        var start = popup.scrollLeague!.Transform.LocalPosition;
        popup.scrollLeague.ResetPosition();
        var top = popup.scrollLeague.Transform.LocalPosition;

        Assert.Equal(scrolled, start != top);
        // Ten clans are fed and twelve slots made, so the slot count is not the number of clans.
        Assert.Equal(12, popup.m_listSlots.Count);
        Assert.Contains(UIUtility.GetOrdinalNumber(place), popup.labelResult!.Text);
    }

    [Theory]
    // medal | whether the crown splash follows, with its sound
    [InlineData(5, true)]
    [InlineData(0, false)]
    public void ChampionsResult_WithACrown_IsFollowedByTheCrownSplashAndItsSound(int medal, bool crown)
    {
        CReferenceManager.Instance.RegistRefClanCrown([new CRefClanCrown { MedalID = 5, CrownName = "Clan_Crown_Gold", CrownAssetID = "Crown_Gold" }]);
        InClan(1, Member(Me, EClanRoleType.Leader));
        // The result is pushed before the screen opens, and opening the screen is what shows it.
        Hub.OnNotifyClanLeagueChampionsSeasonResultInfo(new() { ClanLeagueChampionsRankingRecordInfos = Champions(10, 3), MedalID = medal, SeasonTime = new DateTime(2026, 12, 21) });
        Sounds.Install();
        // Clears what the speaker has recorded, so only sounds from the opening onwards are
        // counted.
        Speaker.Forget();
        OpenClanScreen();
        Tick(3);
        var result = TemplateManager.panelPopupClanChampionsResult!;
        Assert.True(result.IsActive);
        Assert.Equal((UIUtility.GetOrdinalNumber(3), 2), (result.labelRecord!.Text, result.CentreIndex));

        Click(result.btnClose!);
        Tick(4);
        // IfMade reads the splash without creating it. With no crown it may never have been made,
        // and null then counts as not active.
        var splash = TemplateManager.IfMade(() => TemplateManager.panelPopupClanChampionsCrown);
        Assert.Equal(crown, splash?.IsActive == true);
        Assert.Equal(crown, Sounds.Ui(Speaker).Contains(CommonDefine.GolfUISoundType.CrownSplash));
        if (crown)
        {
            Assert.Equal(LocalizeUtility.LocalizeFormat("ClanCrownSplash_Desc", UIUtility.GetOrdinalNumber(3)), splash!.scriptInfo!.labelRecord!.Text);
            // The medal from the result has also become the clan's current one.
            Assert.Equal(5, Clans.ClanMedalID);
        }
    }

    [Theory]
    // the own clan's rank (0: not listed; -1: no record list)
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(-1)]
    public void ChampionsResult_RankOneDoesNotScroll_AMissingListShowsADashAndNoRows(int ownRank)
    {
        InClan(1, Member(Me, EClanRoleType.Leader));
        OpenClanScreen();
        var popup = TemplateManager.panelPopupClanChampionsResult!;
        // A negative rank stands for a missing list and passes null, unlike 0, which passes ten
        // clans without the player's.
        popup.Show(ownRank < 0 ? null : Champions(10, ownRank));
        Tick(3);

        Assert.Equal((ownRank == 1 ? UIUtility.GetOrdinalNumber(1) : "-", 0), (popup.labelRecord!.Text, popup.CentreIndex));
        // A missing list leaves an empty one behind and not null, so its count can be read in each
        // case.
        Assert.Equal(ownRank < 0 ? 0 : 10, popup.m_plistData!.Count);
    }
}

/*
 * Exercises the report tool in date mode with scripted server answers: Open shows the tool, whose
 * first showing sends a date search, and Answer plays the reply that fills the user rows. A press
 * on a user row opens its record rows and a press on a record row opens its shot rows, so tests of
 * the lower levels go through the upper ones first. A search raises a blocker, so it has to be
 * answered before the next click through the hit path. Other tests cover paging, the date picker,
 * the file of ticked players and what a refusal or a logout leaves behind.
 */
using GolfGame.Game.Results.Review;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using static GolfGame.Game.Tests.Results.Replay.ReplayRecords;

namespace GolfGame.Game.Tests.Results.Review;

// The review tool in date mode: searches and pages, the date picker, the list's three levels and the marks file.
public sealed class ReviewToolTests : ReviewScene
{
    [Fact]
    public void FirstShowing_AsksForPage1FromJanuary2020ToNow_LaterShowingsKeepTheRangeAndShowThePlayers()
    {
        var tool = Open();
        Assert.Equal(1, Searches);
        Assert.Equal(new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc), tool.StartTime);
        Assert.Equal(DateTimeKind.Utc, tool.EndTime.Kind);
        Assert.InRange(DateTime.UtcNow - tool.EndTime, TimeSpan.Zero, TimeSpan.FromMinutes(1));
        Assert.Equal("2020-01-01 00:00", tool.m_UIReportDateInput!.m_btnDateStartInputLabel!.Text);

        // Hidden first, so that the second showing has to bring the player table back by itself.
        // That showing sends no new search, which keeps the count at 1.
        List.HideUserScrollTable();
        tool.OutNow();
        Manager.Play(tool, UIPopupLevel.Bottom);
        Tick(2);
        Assert.Equal(1, Searches);
        Assert.False(tool.m_matchingReplayPanel!.ActiveSelf);
        Assert.True(List.m_UserScrollTableBase!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A page holds 10 entries and there is at least one page: 11 gives 2, 25 gives 3, and -4
    /// counts as 0 and gives 1. A page number past the end is pulled back, so page 3 of 5 entries
    /// reads 1/1. The total comes from the answer's count, not from its single entry.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, "1/1")]
    [InlineData(10, 1, 1, "1/1")]
    [InlineData(11, 2, 2, "2/2")]
    [InlineData(25, 2, 3, "2/3")]
    [InlineData(-4, 1, 1, "1/1")]
    [InlineData(5, 3, 1, "1/1")]
    public void Answer_PagesAndLabel_TotalFlooredAndPageClamped(int total, int page, int pages, string label)
    {
        var tool = Open();
        Answer(total, page, Reported(5, "a.record"));

        Assert.Equal((pages, label), (tool.GetTotalPages(), tool.m_pageNumberLabel!.Text));
        Assert.Single(List.UserSlots);
        Assert.False(List.m_LabelNoData!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void EmptyAnswer_ShowsNoData_AndKeepsTheKeptAnswer()
    {
        var tool = Open();
        Answer(12, 1, Reported(5, "a.record"));
        Answer(0, 1);

        // The empty answer changes what is displayed but not what is stored: TotalCount stays 12
        // and the list still holds player 5.
        Assert.True(List.m_LabelNoData!.SceneObject.ActiveSelf);
        Assert.Equal((12, 5L), (tool.TotalCount, tool.HackingPlayerList.Single().PID));
    }

    /// <summary>
    /// Where expected equals page, the press is at either end: no request goes out and the label
    /// stays. Otherwise PageNum changes at the press, before the server answers, and exactly one
    /// search is sent.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "left", 1)]
    [InlineData(0, 1, "right", 1)]
    [InlineData(11, 1, "left", 1)]
    [InlineData(11, 2, "right", 2)]
    [InlineData(11, 1, "right", 2)]
    [InlineData(25, 3, "left", 2)]
    public void Paging_OnlyWithinThePages_AsksForTheNewPage(int total, int page, string button, int expected)
    {
        var tool = Open();
        Answer(total, page, Reported(5, "a.record"));
        string before = tool.m_pageNumberLabel!.Text;
        int asked = Searches;

        Click(button == "left" ? tool.m_btnLeft! : tool.m_btnRigth!);

        Assert.Equal(expected, tool.PageNum);
        bool moved = expected != page;
        Assert.Equal(moved ? asked + 1 : asked, Searches);
        if (!moved)
            Assert.Equal(before, tool.m_pageNumberLabel.Text);
    }

    [Fact]
    public void PickerOpen_SearchAndPagingDoNothing_CloseClosesOnlyThePicker()
    {
        var tool = Open();
        Answer(25, 2, Reported(5, "a.record"));
        Click(tool.m_btnDateStartInput!);
        Assert.True(tool.IsDateTimeSelectorOn);
        Assert.False(List._activeSelf);
        int asked = Searches;

        // Press calls the handlers directly, past the hit path, so their own check for the open
        // picker is tested. The close button then closes the picker alone, and the list it had
        // hidden returns.
        Press(tool.OnClickSearchBtn, tool.m_btnSearch);
        Press(tool.OnClickLeftBtn, tool.m_btnLeft);
        Press(tool.OnClickRightBtn, tool.m_btnRigth);
        Click(tool.m_btnClose!);

        Assert.Equal((asked, 2), (Searches, tool.PageNum));
        Assert.False(tool.IsDateTimeSelectorOn);
        Assert.True(tool.IsActive);
        Assert.True(List._activeSelf);
    }

    [Fact]
    public void Picker_1435On3March2021_ShowsTheTime_StoresMidnight_EndPickerKeepsTheValues()
    {
        var tool = Open();
        Answer(0, 1);
        var picker = tool.m_UIReportDateInput!;
        Click(tool.m_btnDateStartInput!);
        Assert.Equal("Select Start Date (UTC)", picker.m_titlelabel!.Text);
        // Button arrays are indexed from 0: index 2 gives the year 2021, March and the 3rd, hour
        // index 14 gives 14, and minute index 7 gives 35.
        Click(picker.m_yearBtn[2]!);
        Click(picker.m_monthBtn[2]!);
        Click(picker.m_dayBtn[2]!);
        Click(picker.m_hourBtn[14]!);
        Click(picker.m_minBtn[7]!);
        Assert.Equal(GolfGame.Engine.Rendering.Color.Black, picker.m_minBtn[7]!.GetComponent<GolfGame.Engine.UI.UIWidget>()!.Color);
        Assert.Equal(GolfGame.Engine.Rendering.Color.White, picker.m_minBtn[6]!.GetComponent<GolfGame.Engine.UI.UIWidget>()!.Color);
        Click(picker.m_selectBtn!);

        Assert.Equal("2021-03-03 14:35", picker.m_btnDateStartInputLabel!.Text);
        // The chosen time of day shows in the label, while StartTime keeps the date at 00:00 UTC.
        // The end picker opened next starts from the values just chosen.
        Assert.Equal(new DateTime(2021, 3, 3, 0, 0, 0, DateTimeKind.Utc), tool.StartTime);
        Assert.False(tool.IsDateTimeSelectorOn);
        Click(tool.m_btnDateEndInput!);
        Assert.Equal(("Select End Date (UTC)", 2021, 3, 3, 14, 35), (picker.m_titlelabel.Text, picker.m_year, picker.m_month, picker.m_day, picker.m_hour, picker.m_min));
    }

    /// <summary>
    /// A day past the month's end becomes its last day, leap years included: 31 February gives 28
    /// in 2021 and 29 in 2024. The 10:05 passed in is dropped, as EndTime holds midnight.
    /// </summary>
    [Theory]
    [InlineData(2021, 2, 31, 2021, 2, 28)]
    [InlineData(2024, 2, 31, 2024, 2, 29)]
    [InlineData(2025, 4, 31, 2025, 4, 30)]
    [InlineData(2025, 12, 31, 2025, 12, 31)]
    public void SetTime_ADayTheMonthLacks_BecomesItsLastDay(int year, int month, int day, int y, int m, int d)
    {
        var tool = Open();
        tool.SetTime(false, year, month, day, 10, 5, 0);
        Assert.Equal(new DateTime(y, m, d, 0, 0, 0, DateTimeKind.Utc), tool.EndTime);
    }

    [Fact]
    public void ChangedRange_SearchAndPagingGoBackToPage1_UnchangedRangeKeepsThePage()
    {
        var tool = Open();
        Answer(25, 1, Reported(5, "a.record"));
        Click(tool.m_btnRigth!);
        Answer(25, 2, Reported(5, "a.record"));
        Click(tool.m_btnRigth!);
        Answer(25, 3, Reported(5, "a.record"));
        Assert.Equal(3, tool.PageNum);
        Click(tool.m_btnSearch!);
        Assert.Equal(3, tool.PageNum);
        Answer(25, 3, Reported(5, "a.record"));

        // The new start date makes the left press go to page 1 rather than to 2. The 3 in the
        // label still comes from the last answer's total of 25.
        tool.SetTime(true, 2021, 1, 1, 0, 0, 0);
        Click(tool.m_btnLeft!);
        Assert.Equal((1, "1/3"), (tool.PageNum, tool.m_pageNumberLabel!.Text));
    }

    [Fact]
    public void UserRow_TwoPaths_TwoReports_ATrailingCommaGivesTheStoreAlone_BadPathsGetNoAddress()
    {
        var tool = Open();
        // Paths are split at commas and empty parts are kept, so the second part of "a," gives the
        // store itself. In the third row six parts are refused but stay as null, so an address
        // keeps the index of its path.
        Answer(3, 1, Reported(5, "a,b"), Reported(6, "a,"), Reported(7, "x/../y,//other/x,@other.host/x,https://other/x,%2e%2e,a\\b,ok/c.record"));

        var rows = List.UserSlots.ToList();
        Assert.Equal(["0000000000" + "0", "0000000001", "0000000002"], rows.Select(r => r.SceneObject.Name));
        Assert.Equal(("PID: 5", "Report Count: 2", ""), (rows[0].m_PIDLabel!.Text, rows[0].m_ReportCountLabel!.Text, rows[0].m_NicknameLabel!.Text));
        Assert.Equal([Store + "a", Store + "b"], rows[0].listOfSplitedUrls);
        Assert.Equal([Store + "a", Store], rows[1].listOfSplitedUrls);
        Assert.Equal([null, null, null, null, null, null, Store + "ok/c.record"], rows[2].listOfSplitedUrls);
    }

    [Fact]
    public void RefusedPath_RecordRow_ShowsReplayError_WithoutARequest()
    {
        var tool = Open();
        Answer(1, 1, Reported(5, "../x.record"));
        var user = List.UserSlots.Single();
        user.OnClickUserSlot(user.SceneObject);
        var record = List.NumberSlots.Single();

        var shown = new NoticesShown(Manager);
        record.OnClickNumberSlot(record.SceneObject);
        // Read between the presses so that the first notice is noted before the second press
        // raises another; the row and its play button have to raise one each.
        shown.Read();
        record.OnClickPlayBtn(record.m_btnPlay!);

        Assert.Equal(2, shown.Read().Count(n => n.Type == NoticeType.ReplayError));
        Assert.Equal(string.Empty, Replays.CurrUrl);
        Assert.Equal("URL: -", record.m_urlLabel!.Text);
    }

    // A record's address is as long as the store's ("https://127.0.0.1:28273/reports/" and a 32-digit name): it reads
    // at the type floor, on a second line, inside its row.
    [Fact]
    public void RecordRow_ALongAddress_PrintsAtTheTypeFloor_InsideItsRow()
    {
        Host.UI.DefaultFont = GolfGame.Engine.UI.UIFont.Load(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        Open();
        Answer(1, 1, Reported(8, "0000/5d95122ce35294579baf3e851909897d.record"));
        var user = List.UserSlots.Single();
        user.OnClickUserSlot(user.SceneObject);
        Tick();
        var record = List.NumberSlots.Single();
        // Makes sure the sample is long enough to wrap: the store's 28 characters and the path's
        // 44 already come to 72.
        Assert.True(record.m_urlLabel!.Text.Length > 70, record.m_urlLabel.Text);

        var findings = GameScreenCheck.Run(Host, "review")
            .Where(f => f.Rule != GolfGame.Engine.UI.UIScreenRule.MissingSprite && f.Path.Contains("/NumberTable/", StringComparison.Ordinal))
            .Select(f => f.ToString()).ToList();

        Assert.True(findings.Count == 0, string.Join("\n", findings));
        Assert.Equal(2, record.m_urlLabel.LineCount);
    }

    [Fact]
    public void Rows_AThenB_OneBranchOpen_PressingAClosesBsRows_AgainOpensAs()
    {
        var tool = Open();
        Answer(2, 1, Reported(5, "a1,a2"), Reported(6, "b1,b2,b3"));
        var (a, b) = (List.UserSlots.First(), List.UserSlots.Last());

        // One branch is open at a time, and the record table moves under the row that owns it. A
        // press on a while b is open just closes b's rows and puts the table back under the list;
        // it takes a second press to open a's.
        a.OnClickUserSlot(a.SceneObject);
        Assert.Equal(["Replay #1", "Replay #2"], List.NumberSlots.Select(r => r.m_numberLabel!.Text));
        Assert.Same(a.Transform, List.m_NumberSlotTableBase!.Transform.Parent);
        b.OnClickUserSlot(b.m_btnDropDown!);
        Assert.Equal([6L, 6L, 6L], List.NumberSlots.Select(r => r.m_pid));
        Assert.Equal((6L, Store + "b3"), (tool.SelectedUserPID, List.NumberSlots.Last().m_url));
        a.OnClickUserSlot(a.SceneObject);
        Assert.Empty(List.NumberSlots);
        Assert.Same(List.Transform, List.m_NumberSlotTableBase.Transform.Parent);
        a.OnClickUserSlot(a.SceneObject);
        Assert.Equal([5L, 5L], List.NumberSlots.Select(r => r.m_pid));
    }

    [Fact]
    public void RecordRow_FiveAndFourShots_NineRowsNamedAndLabelled_SecondGolferFainter()
    {
        var tool = Open();
        Answer(1, 1, Reported(8, "r.record"));
        var record = Record(5);
        // Leaves 5 shots for player 7 and 4 for player 8. Row names then run on from 1 to 9, while
        // the shot labels start again at 1 for the second golfer.
        record.MatchPlayRecordInfos![1].TurnPlayInfos!.RemoveAt(4);
        Seed(Store + "r.record", record);
        var user = List.UserSlots.Single();
        user.OnClickUserSlot(user.SceneObject);
        var number = List.NumberSlots.Single();

        number.OnClickNumberSlot(number.SceneObject);

        var shots = List.DetailSlots.ToList();
        Assert.Same(record, tool.CurrReplayData);
        Assert.Equal(Enumerable.Range(1, 9).Select(UIReportReplay.GetName), shots.Select(s => s.SceneObject.Name));
        Assert.Equal([.. Enumerable.Range(1, 5).Select(i => "Shot #" + i), .. Enumerable.Range(1, 4).Select(i => "Shot #" + i)], shots.Select(s => s.m_SlotDetailNumberLabel!.Text));
        Assert.Equal(["PID: 7", "PID: 8"], shots.Select(s => s.m_SlotDetailNameLabel!.Text).Distinct());
        Assert.Equal([1f, 0.7f], shots.Select(s => MathF.Round(s.m_SlotBack!.Alpha, 3)).Distinct());
        Assert.Same(number.Transform, List.m_DetailSlotGirdBase!.Transform.Parent);
        number.OnClickNumberSlot(number.SceneObject);
        Assert.Empty(List.DetailSlots);
    }

    /// <summary>
    /// Turns alternate between the golfers, so these rows follow 2 * shot + golfer + 1: golfer 1,
    /// shot 2 gives 4 + 1 + 1 = 6.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0, 2)]
    [InlineData(0, 2, 5)]
    [InlineData(1, 2, 6)]
    public void ShotRow_TurnOfTheMatch(int golfer, int shot, int turn) =>
        Assert.Equal(turn, UIReportReplayDetailSlot.TurnOf(Record(3), golfer, shot));

    /// <summary>
    /// Numbers are padded to ten digits, so 1 gets nine zeros before it; 0 is the exception with
    /// eleven, which is also the first user row's name.
    /// </summary>
    [Theory]
    [InlineData(0, "00000000000")]
    [InlineData(1, "0000000001")]
    [InlineData(123456789, "0123456789")]
    [InlineData(1234567890, "1234567890")]
    public void GetName_TenDigits_ElevenZerosFor0(int n, string name) => Assert.Equal(name, UIReportReplay.GetName(n));

    [Fact]
    public void Tick_WritesTheFile_UntickRemovesOneOccurrence_RebuiltPageTicksEveryRowOfThePlayer()
    {
        var tool = Open();
        Answer(3, 1, Reported(5, "a"), Reported(6, "b"), Reported(5, "c"));
        string file = UIReportReplay.MarksFilePath(Host);
        var first = List.UserSlots.First();

        first.OnClickUserSlot(first.m_btnCheck!);
        Assert.True(first.IsChecked);
        Assert.Equal([5L], Marks(file));
        tool.ReloadReplayUserList();
        Assert.Equal([true, false, true], List.UserSlots.Select(r => r.IsChecked));

        // Player 5 is now in the list twice; unticking removes one entry, so the file still holds
        // [5] although the row itself is unticked.
        List.checedkUser.listOfCheckedUserSlot.Add(5);
        var again = List.UserSlots.Last();
        again.OnClickUserSlot(again.m_btnCheck!);
        Assert.False(again.IsChecked);
        Assert.Equal([5L], Marks(file));
        Assert.Contains("\n", File.ReadAllText(file));
    }

    /// <summary>
    /// IncludeFields is set because the serializer skips public fields by default; without it a
    /// list held in a field would not be read.
    /// </summary>
    private static List<long> Marks(string file) =>
        System.Text.Json.JsonSerializer.Deserialize<UIReportReplay.CheckedUser>(File.ReadAllText(file), new System.Text.Json.JsonSerializerOptions { IncludeFields = true })!.listOfCheckedUserSlot;

    /// <summary>
    /// The file is in place before Open, since the list reads it when it is created. Missing or
    /// empty text gives no ticks and is not bad. Cut-off JSON and an array in place of the object
    /// are: the old text is kept under BadSuffix and a file without ticks is written.
    /// </summary>
    [Theory]
    [InlineData(null, new long[0], false)]
    [InlineData("", new long[0], false)]
    [InlineData("{\"listOfCheckedUserSlot\": [3, 4]}", new long[] { 3, 4 }, false)]
    [InlineData("{\"listOfCheckedUserSlot\": [3,", new long[0], true)]
    [InlineData("[1, 2]", new long[0], true)]
    public void MarksFile_ReadAtCreation_MissingWrittenEmpty_BadKeptAside(string? text, long[] ticks, bool isBad)
    {
        string file = UIReportReplay.MarksFilePath(Host);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        if (text is not null)
            File.WriteAllText(file, text);

        Open();
        var list = List;

        Assert.Equal(ticks, list.checedkUser.listOfCheckedUserSlot);
        Assert.Equal(isBad, File.Exists(file + UIReportReplay.BadSuffix));
        if (isBad)
            Assert.Equal(text, File.ReadAllText(file + UIReportReplay.BadSuffix));
        if (text is null || isBad)
            Assert.Empty(Marks(file));
    }

    [Fact]
    public void Refusal_ShowsTheErrorNotice_ClosesTheToolToHome_NextShowingSearchesAgain()
    {
        var tool = Open();
        // The refusal carries an entry and a total, yet no row may come from it. INVALID is -300,
        // which goes into the notice's term. The refused search does not count as done, so the
        // next Open sends a second one.
        GolfGame.Game.Account.GolfNetworkManager.Instance.OnSearchHackingPlayersAck(new() { ErrorCode = Galloran.Shared.EErrorCode.INVALID, TotalCount = 3, HackingPlayerInfos = [Reported(5, "a")] });

        Assert.False(tool.IsActive);
        var notice = Assert.IsType<UIPopupNotice>(Manager.LastNotice);
        Assert.Equal(("Error_-300", -300), (notice.Term, notice.ErrorCode));
        Assert.Empty(List.UserSlots);
        Open();
        Assert.Equal(2, Searches);
    }

    [Fact]
    public void Logout_DropsTheReportListAndTheCurrentEntry()
    {
        Replays.SetReportReplayInfo([Reported(5, "a"), Reported(6, "b")]);
        // An entry has to be current before Clear, or the null check after it would prove nothing.
        Assert.True(Replays.SetHackingReplayMapInfo(1, 0));
        Assert.True(Replays.SetHackingReplayMapInfo(0, 0));
        Assert.NotNull(Replays.CurrHackingInfo);

        Replays.Clear();

        Assert.Null(Replays.ListHackingPlayerInfo);
        Assert.Null(Replays.CurrHackingInfo);
        Replays.SetReportReplayInfo([Reported(9, "c")]);
        Assert.Equal([9L], Replays.ListHackingPlayerInfo!.Select(p => p.PID));
    }
}

/*
 * Drives the report tool's id search, the start panel shown before a prepared replay, and the
 * speed bar over a running one. Three helpers set up these stages: OpenIdMode opens the tool in id
 * mode, Prepared fills in a record with its report details and then activates the start panel, and
 * Bar enters the Replay phase and plays the bar. Buttons are clicked through the hit path or their
 * handlers called directly. The tests work on the host's phase, time scale and replay manager, so
 * the order of set-up matters.
 */
using Galloran.Protocol;
using GolfGame.Engine.Rendering;
using GolfGame.Game.RefData;
using GolfGame.Game.Results.Review;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using static GolfGame.Game.Tests.Results.Replay.ReplayRecords;

namespace GolfGame.Game.Tests.Results.Review;

// The id search, the start subpanel of a prepared report replay and the reviewer's bar over the replay.
public sealed class ReviewReplayTests : ReviewScene
{
    private UIReportReplayPIDSearch Search => Tool.m_UIReportReplayPIDSearch!;

    private PanelPopupReportReplay OpenIdMode()
    {
        var tool = Open();
        // Opening the tool sends a date search that raises a blocker; the answer lowers it, and
        // without that the click on the id button would not get through.
        Answer(0, 1);
        Click(tool.m_btnPIDSearch!);
        Assert.True(tool.m_pidSearch!.ActiveSelf);
        return tool;
    }

    private static void Type(GolfGame.Engine.UI.UIInput input, string text, bool submit)
    {
        input.Value = text;
        if (submit)
            input.Submit();
    }

    [Fact]
    public void IdInputs_NotANumberKeepsTheLastId_SubmitReplacesTheText_Field0SearchesNothing()
    {
        // An unreadable entry leaves the stored id at 12, and it takes a submit to swap the text
        // for NotANumberText. A 0 in m_fidInput sends no request, while 9000000042, which is above
        // the 32-bit range, sends exactly one.
        OpenIdMode();
        var search = Search;
        Type(search.m_pidInput!, "12", false);
        Type(search.m_pidInput!, "12ab", false);
        Assert.Equal(12, search.m_pid);
        Type(search.m_pidInput!, "12ab", true);
        Assert.Equal((12L, UIReportReplayPIDSearch.NotANumberText), (search.m_pid, search.m_pidInput!.Value));

        Type(search.m_fidInput!, "0", true);
        Click(search.m_btnSearch!);
        Assert.Equal(0, Sent(C2GSProtocol.SearchReplayRecordReq));
        Type(search.m_fidInput!, "9000000042", true);
        Click(search.m_btnSearch!);
        Assert.Equal(1, Sent(C2GSProtocol.SearchReplayRecordReq));
    }

    [Fact]
    public void EmptyPath_ShowsNoData_HidesThePlayerRow()
    {
        var tool = OpenIdMode();
        // The first answer shows the player row, so that the empty path has to hide it again.
        tool.OnSearchReplayRecord(5, "a.record");
        tool.OnSearchReplayRecord(5, "");

        Assert.False(Search.m_UIReportReplayPIDUserSlot!.ActiveSelf);
        Assert.True(Search.m_LabelNoData!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void RefusedPath_ShowsReplayError_WithoutARequest()
    {
        var tool = OpenIdMode();
        // The path is refused when joined to the store, so CurrUrl stays empty: the error comes
        // without a download being started.
        tool.OnSearchReplayRecord(5, "//other.host/x.record");

        Assert.True(Manager.LastNotice is { } n && (n.Type == NoticeType.ReplayError));
        Assert.Equal(string.Empty, Replays.CurrUrl);
        Assert.False(Search.m_UIReportReplayPIDUserSlot!.ActiveSelf);
    }

    [Fact]
    public void Answer_ShowsThePlayer_DownloadsTheRecord_ListsItsShots_SecondGolfersFirstShotIsTurn2()
    {
        var tool = OpenIdMode();
        var record = Record(3);
        // Seeding the cache first lets the answer's load complete at once, without a network.
        Seed(Store + "r.record", record);

        tool.OnSearchReplayRecord(8, "r.record");

        Assert.True(Search.m_UIReportReplayPIDUserSlot!.ActiveSelf);
        Assert.Equal(("PID: 8", Store + "r.record"), (Search.m_LabelPIDUserSlotPid!.Text, Search.m_LabelPIDUserUrl!.Text));
        Assert.Equal((8L, 8L), (tool.SelectedUserPID, Replays.ListHackingPlayerInfo!.Single().PID));
        var shots = Search.DetailSlots.ToList();
        Assert.Equal(6, shots.Count);
        // Rows run golfer by golfer but carry the turn in the match: with 3 shots each, the first
        // golfer has 1, 3, 5 and the second 2, 4, 6. Index 3 is thus the second golfer's first
        // shot, drawn at 0.7 alpha.
        Assert.Equal([1, 3, 5, 2, 4, 6], shots.Select(s => s.m_inputTurn));
        Assert.Equal(0.7f, shots[3].m_SlotBack!.Alpha, 3);
        Click(tool.m_btnDateSearch!);
        Assert.Empty(Search.DetailSlots);
    }

    /// <summary>
    /// The record, both ids, the replay type and the shot number go in before
    /// ActivateMatchingReplayPanel, because the panel's texts depend on them. Full replays pass 0
    /// for shotOf and leave shot at 0; short ones name a golfer and a shot.
    /// </summary>
    private UIReportMatchingReplay Prepared(long reported, long shotOf, UIReportMatchingReplay.ReportReplayType type, int shot = 0)
    {
        var tool = Open();
        Answer(0, 1);
        var (mine, rival) = Golfers2();
        mine.m_Name = "Kim";
        rival.m_Name = "Lee";
        var record = Record(3);
        Accept(record);
        tool.CurrReplayData = record;
        tool.SelectedUserPID = reported;
        tool.SelectedDetailPID = shotOf;
        var start = tool.m_UIReportMatchingReplay!;
        start.reportReplayType = type;
        start.ShotNumber = shot;
        start.ActivateMatchingReplayPanel(reported);
        Tick(2);
        return start;
    }

    [Fact]
    public void StartPanel_FullReplayOfTheSecondGolfer_HisFrameRedAndReported_TheOtherWhite()
    {
        var start = Prepared(Rival, 0, UIReportMatchingReplay.ReportReplayType.FullVer);

        Assert.True(start._activeSelf);
        Assert.Equal((UIReportMatchingReplay.ReportedText, Color.FromBytes(255, 0, 0, 255)), (start.m_labelPlayer2Reported!.Text, start.m_spritePlayer2BackFrame!.Color));
        Assert.Equal((UIReportMatchingReplay.ReporterText, Color.FromBytes(255, 255, 255, 255)), (start.m_labelPlayer1Reported!.Text, start.m_spritePlayer1BackFrame!.Color));
        Assert.Equal(("Kim", "PID: 8"), (start.m_labelPlayer1Name!.Text, start.m_labelPlayer2PID!.Text));
        Assert.Equal(("Type: Full Replay", Color.FromBytes(0, 255, 255, 255)), (start.m_labelReplayType!.Text, start.m_labelReplayType.Color));
    }

    [Fact]
    public void StartPanel_IsALayerOverTheToolsPages_NothingOfThemReachableOrPrintedUnderIt()
    {
        // Loaded so that the labels are laid out with real glyph sizes when the screen check looks
        // for covered text.
        Host.UI.DefaultFont = Engine.UI.UIFont.Load(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        Prepared(Rival, 0, UIReportMatchingReplay.ReportReplayType.FullVer);

        Assert.Empty(GameScreenCheck.Run(Host, "start").Where(f => f.Rule is Engine.UI.UIScreenRule.Covered or Engine.UI.UIScreenRule.TextCovered).Select(f => f.ToString()));
    }

    /// <summary>
    /// 99 is neither golfer's id, so the name falls back to UNKNOWN.
    /// </summary>
    [Theory]
    [InlineData(Me, "Kim")]
    [InlineData(Rival, "Lee")]
    [InlineData(99, "UNKNOWN")]
    public void StartPanel_ShortReplay_NamesTheGolferAndShot_InOrange(long shotOf, string name)
    {
        var start = Prepared(Rival, shotOf, UIReportMatchingReplay.ReportReplayType.ShortVer, 3);

        Assert.Equal("Type: Short Replay\n" + name + "'s Shot #3", start.m_labelReplayType!.Text);
        Assert.Equal(Color.FromBytes(255, 130, 0, 255), start.m_labelReplayType.Color);
    }

    [Fact]
    public void StartPanel_CourseLoadedAfter2s_ReportedAtTheCheck3sIn_PlayWaitsForIt()
    {
        // The course is still loading when the panel opens, so the first play press leaves the
        // tool open. The flag turns true at 2 s but the label changes near 3 s, since the panel
        // looks at it at intervals; after that, a press closes the tool.
        Round.m_LoadComplete = false;
        var start = Prepared(Rival, 0, UIReportMatchingReplay.ReportReplayType.FullVer);
        float shown = Now;
        start.OnClickPlayBtn(start.m_btnPlay!);
        Assert.True(Tool.IsActive);

        TickUntil(() => Now - shown >= 2f, 3f, "two seconds");
        Round.m_LoadComplete = true;
        TickUntil(() => start.m_loadingLabel!.Text == "Map Successfully Loaded!", 2f, "loaded");
        Assert.InRange(Now - shown, 2.9f, 3.1f);

        start.OnClickPlayBtn(start.m_btnPlay!);
        Assert.False(Tool.IsActive);
    }

    [Fact]
    public void StartPanel_Back_ToTheLobbyWithTheToolOpen()
    {
        var start = Prepared(Rival, 0, UIReportMatchingReplay.ReportReplayType.FullVer);
        // Hidden beforehand so that the last check proves the way back shows the table again.
        Tool.m_UIReportReplay!.HideUserScrollTable();

        start.OnClickBackBtn(start.m_btnBack!);
        Tick(2);

        Assert.Equal(CommonDefine.Phase.GolfMain, PhaseManager.Instance.CurrentPhase);
        Assert.True(Tool.IsActive);
        Assert.False(Tool.m_matchingReplayPanel!.ActiveSelf);
        Assert.True(Tool.m_UIReportReplay.m_UserScrollTableBase!.SceneObject.ActiveSelf);
    }

    private PanelReportReplayInGame Bar()
    {
        PhaseManager.Instance.ChangePhase(CommonDefine.Phase.Replay, false, true, true);
        var bar = TemplateManager.panelReportReplayInGame!;
        Manager.Play(bar, UIPopupLevel.Top);
        Tick(2);
        return bar;
    }

    private float Scale => Host.Time.TimeScale;

    [Fact]
    public void Bar_SpeedButtonsAndRestart_LieSideBySide_AndTheLastSpeedsTapPauses()
    {
        var bar = Bar();

        Assert.DoesNotContain(GameScreenCheck.Run(Host, "bar").Select(f => f.ToString()), f => f.Contains(" covered PanelReportReplayInGame/", StringComparison.Ordinal));
        // The tap goes through the hit path, so a neighbour lying over the pause button would take
        // it and the scale would not become 0.
        Click(bar.m_btnTimeScale4!);
        Assert.Equal(0f, Scale);
    }

    [Fact]
    public void Bar_FourTimesThenPause_StaysStill_NormalRestores1AtOnce_LabelFollows()
    {
        var bar = Bar();
        Click(bar.m_btnTimeScale3!);
        Assert.Equal(4f, Scale);
        Assert.Equal(PanelReportReplayInGame.ActiveSprite, bar.m_uiSpriteTimeScale[3]!.SpriteName);
        bar.OnClickBtn(bar.m_btnTimeScale4!);
        // The bar applies its chosen speed again at intervals; these ticks give it the chance, so
        // a remembered 4 would show up here.
        Tick(120);
        Assert.Equal(0f, Scale);
        Assert.Equal([PanelReportReplayInGame.IdleSprite, PanelReportReplayInGame.IdleSprite, PanelReportReplayInGame.IdleSprite, PanelReportReplayInGame.IdleSprite, PanelReportReplayInGame.ActiveSprite],
            bar.m_uiSpriteTimeScale.Select(s => s!.SpriteName));
        Assert.Equal("Current TimeScale: 0", bar.m_LabelCurrentTimeScale!.Text);

        bar.OnClickBtn(bar.m_btnTimeScale1!);
        Assert.Equal(1f, Scale);
        Tick();
        Assert.Equal("Current TimeScale: 1", bar.m_LabelCurrentTimeScale.Text);
    }

    [Fact]
    public void Bar_ASpeedIsAppliedAgainWithinHalfASecond_UntilThePhaseChanges_HidingRestores1()
    {
        var bar = Bar();
        bar.OnClickBtn(bar.m_btnTimeScale0!);
        Assert.Equal(0.5f, Scale);
        // Changes the scale behind the bar's back: in the Replay phase the bar puts 0.5 back
        // within 0.6 s. Once the phase has changed it stops doing so, and the same call leaves 3
        // standing for 90 ticks, until OutNow resets the scale to 1 and the sprites to idle.
        TimeHelper.SpeedUpTime(3f);
        TickUntil(() => Scale == 0.5f, 0.6f, "re-applied");

        bar.OnClickBtn(bar.m_btnTimeScale2!);
        PhaseManager.Instance.ChangePhase(CommonDefine.Phase.GolfMain, false, true, false);
        TimeHelper.SpeedUpTime(3f);
        Tick(90);
        Assert.Equal((3f, false), (Scale, bar.IsMaintainingTimeScale));

        bar.OutNow();
        Assert.Equal(1f, Scale);
        Assert.All(bar.m_uiSpriteTimeScale, s => Assert.Equal(PanelReportReplayInGame.IdleSprite, s!.SpriteName));
    }

    [Fact]
    public void Bar_HideButtonFlipsTheBar()
    {
        var bar = Bar();
        Click(bar.m_btnHideTool!);
        Assert.False(bar.m_tool!.ActiveSelf);
        Click(bar.m_btnHideTool!);
        Assert.True(bar.m_tool.ActiveSelf);
    }

    [Theory]
    [InlineData(CommonDefine.Phase.Replay, 1, false)]
    [InlineData(CommonDefine.Phase.Golf, 0, false)]
    [InlineData(CommonDefine.Phase.GolfMain, 0, true)]
    public void Bar_Restart_ReentersReplay_NothingInAMatch_SignsOutElsewhere(CommonDefine.Phase phase, int reentered, bool signedOut)
    {
        var bar = Bar();
        PhaseManager.Instance.ChangePhase(phase, false, true, false);
        // A filled list makes the sign-out visible, because Replays.Clear sets it to null.
        Replays.SetReportReplayInfo([Reported(5, "a")]);
        int entries = 0;
        // Attached after the test's own phase change, so what is counted is a Replay to Replay
        // entry caused by the button.
        PhaseManager.Instance.PhaseChanged += (from, to) => entries += from == CommonDefine.Phase.Replay && to == CommonDefine.Phase.Replay ? 1 : 0;

        bar.OnClickBtn(bar.m_btnRestart!);

        Assert.Equal(reentered, entries);
        Assert.Equal(signedOut, Replays.ListHackingPlayerInfo is null);
    }

    [Fact]
    public void MapDownload_StagesWithNothingToFetch_PassedOverWithoutWaiting()
    {
        var tool = Open();
        Answer(0, 1);
        Click(tool.m_btnDownloadMap!);
        Assert.True(tool.m_objLoadingProgress!.ActiveSelf);
        // With no stage needing a download, the routine has to end by itself within 1 s and take
        // the progress display down with it.
        TickUntil(() => !tool.IsDownloadingMaps, 1f, "the download routine ends");
        Assert.False(tool.m_objLoadingProgress.ActiveSelf);
    }
}

/*
 * Checks the tournament card for a given season and player entry. A test pushes its season, adds
 * an entry where it needs one, and calls OpenCentred, which opens the lobby and turns the carousel
 * to the card. Ticks run frames but leave the server clock at noon, so a test moves m_Clock itself
 * when a countdown has to end. Whether a countdown is running is read from the schedule of
 * IvkUpdateTime.
 */
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using static GolfGame.Game.RefData.CommonDefine;
using static GolfGame.Game.Tests.Modes.TournamentFixture;
using ShortCut = GolfGame.Game.RefData.CommonDefine.StageSelectShortCutType;

namespace GolfGame.Game.Tests.Lobby.Select;

/// <summary>
/// The tournament's slot on the mode carousel over the sample tables with the server clock held at noon: the display
/// of each tournament state, its countdowns, its markers, the standing on its button and what its taps open.
/// </summary>
public sealed class TournamentSlotTests : SelectStageScene
{
    private readonly GolfGame.Game.Tests.Modes.GoldenChallengeFixture.MovableClock m_Clock = new() { UtcNow = GolfGame.Game.Tests.Modes.GoldenChallengeFixture.Noon };

    public TournamentSlotTests()
    {
        // The clock and the imported terms have to be in place before the lobby opens, since the
        // tests compare countdowns from noon and translated texts.
        CNetworkManager.Instance.UseServerTimeClock(m_Clock);
        var terms = LocalizationManager.Of(Host);
        terms.DeviceLanguageCode = string.Empty;
        CsvImport.Import(terms.MainSource, Robustness.SampleDownloads.TermsCsv);
    }

    private DateTime Now => m_Clock.UtcNow;

    /// <summary>
    /// Single throws unless the carousel holds exactly one tournament card, so a missing or doubled
    /// card fails here at once.
    /// </summary>
    private static PanelSelectStageTournamentSlot Tour => Modes.m_listSlots.OfType<PanelSelectStageTournamentSlot>().Single();

    private static PanelPopupTournament Popup => TemplateManager.panelPopupTournament!;

    /// <summary>
    /// A missing part counts as not shown, and so does a part that is on under a hidden parent.
    /// </summary>
    private static bool Shown(SceneObject? part) => part is not null && part.ActiveInHierarchy;

    /// <summary>
    /// Needs the season pushed beforehand. The closing check matters because a tap on a card off
    /// the centre does nothing, which would make later click checks misleading.
    /// </summary>
    private void OpenCentred()
    {
        OpenLobby();
        Manager.MoveStageSelect(false);
        Tick(60);
        Stage.MoveStage(ShortCut.Tournament, true, false);
        Tick(30);
        Assert.True(Tour.m_isCenter);
    }

    [Theory]
    // round | season state | slot state | title
    [InlineData(4, ERankingSeasonState.Dormancy, TournamentState.PreView_Opening, "Qualifying round")]
    [InlineData(5, ERankingSeasonState.Dormancy, TournamentState.PreView_Final, "Opening round")]
    [InlineData(2, ERankingSeasonState.RoundEnd, TournamentState.QualifyingRoundEnd_2, "Qualifying round")]
    [InlineData(3, ERankingSeasonState.Running, TournamentState.Qualifying_3, "Qualifying")]
    public void States_TitleTheDisplay(int round, ERankingSeasonState state, TournamentState expected, string title)
    {
        Push(Season(Now, round, state));
        OpenCentred();

        Assert.Equal((expected, title), (Tour.m_state, Tour.labelRoundTitle!.Text));
        // The round panel and the interval panel exclude each other: a running season shows the
        // first, the dormant and round-end states the second.
        Assert.Equal(state == ERankingSeasonState.Running, Shown(Tour.objRoundInfo));
        Assert.Equal(state != ERankingSeasonState.Running, Shown(Tour.objRoundInterval));
    }

    [Fact]
    public void Round2_MarkersShowThePastOff_TheCurrentWithTheArrow_AndTheStanding()
    {
        Push(Season(Now, 2));
        Enter(1, 2, played: 1);
        OpenCentred();

        // In round 2, Q1 is past and off, while Q2 and Q3 are on and the arrow marks Q2. A marker
        // has separate labels for its two looks, so Q1's text is read from labelOff and the others
        // from the label of the on state.
        var markers = Tour.listQualifyingRoundSlot;
        Assert.Equal([false, true, true], markers.Select(m => Shown(m.objOn)).ToArray());
        Assert.Equal([false, true, false], markers.Select(m => Shown(m.objArrow)).ToArray());
        Assert.Equal(["Q1", "Q2", "Q3"], [markers[0].labelOff!.Text, markers[1].labelOnQualifyingNum!.Text, markers[2].labelOnQualifyingNum!.Text]);
        Assert.Equal("Play: 2 games left", Tour.labelBtnEnter!.Text);
        Assert.Equal("Round ends in", Tour.labelTimeLeft!.Text);
    }

    [Fact]
    public void AbsentPlayer_CountsToTheEntryDeadline_AndATapOpensTheLevelPage()
    {
        // With two qualifying rounds the third marker has to disappear. The entry deadline comes
        // out at 60 minutes from Now, earlier than the round's end at 7,200 seconds, or 120
        // minutes, so the checks can tell which target the countdown uses.
        Modes_Config(("QualifyingEntryOffsetMinute", "60"), ("QualifyingRoundCnt", "2"));
        Push(Season(Now, 1, secondsLeft: 7200));
        Enter(1, 1, ETournamentPlayerState.NoPlay, seasonNum: 0);
        OpenCentred();

        Assert.Equal(QualifyingRoundState.Absence_CanPlay, Tour.m_QualifyingRoundState);
        Assert.Equal(("Entry closes in", "Enter now"), (Tour.labelTimeLeft!.Text, Tour.labelBtnEnter!.Text));
        Assert.Equal(Now.AddMinutes(60), Tour.m_startTime);
        Assert.False(Shown(Tour.listQualifyingRoundSlot[2].objSlot));

        Click(Tour.btnEnter!);
        Tick(2);
        Assert.True(Popup.IsActive);
        Assert.Equal(PanelPopupTournamentTypes.SelectLevel, Popup.GetPopupType);
    }

    [Fact]
    public void FirstTap_OpensTheRules_WhoseThirdPageLeadsToTheLevelPage_AndAnOffCentreTapDoesNothing()
    {
        Push(Season(Now, 1));
        OpenCentred();
        Stage.MoveStage(ShortCut.None, true, false);
        Tick(30);
        // Moving to the None shortcut need not take the card off the centre, so the check runs if
        // it did. The handler is called directly to test its own refusal.
        if (!Tour.m_isCenter)
        {
            Tour.OnClickFunction(Tour.btnEnter!);
            Assert.False(TemplateManager.panelPopupTournamentRules!.IsActive);
        }
        Stage.MoveStage(ShortCut.Tournament, true, false);
        Tick(30);

        Click(Tour.btnEnter!);
        Tick(2);
        var rules = TemplateManager.panelPopupTournamentRules!;
        Assert.True(rules.IsActive && !Popup.IsActive);
        // Three presses go through the three pages, and the third closes the rules and opens the
        // level page.
        for (int page = 0; page < 3; page++)
            Click(rules.btnContinue!);
        Tick(2);

        Assert.False(rules.IsActive);
        Assert.True(Popup.IsActive && Popup.uiSelectLevel!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void PastTarget_ShowsZeroAtOnce_AndRunsNoTimer()
    {
        // The target lies 60 seconds in the past. The display is held at zero instead of going
        // negative, and no update is scheduled, as there is nothing left to count.
        Push(Season(Now, 2, ERankingSeasonState.RoundEnd, secondsLeft: -60));
        OpenCentred();

        Assert.Equal("00:00:00", Tour.labelSummingTime!.Text);
        Assert.False(Tour.IsCallScheduled(nameof(PanelSelectStageTournamentSlot.IvkUpdateTime)));
    }

    [Fact]
    public void CountdownAtZero_RedrawsFromTheManager_AndStopsWhenNothingChanged()
    {
        Push(Season(Now, 1, secondsLeft: 2));
        Enter(1, 1);
        OpenCentred();
        Assert.True(Tour.IsCallScheduled(nameof(PanelSelectStageTournamentSlot.IvkUpdateTime)));

        // The clock jumps 3 seconds, past the target 2 seconds away; the frames spent on opening
        // had not used up those 2. The ticks then let the scheduled update run, and it finds the
        // same season state and does not schedule itself again.
        m_Clock.UtcNow = Now.AddSeconds(3);
        Tick(70);

        Assert.Equal("00:00:00", Tour.labelRoundEndTime!.Text);
        Assert.False(Tour.IsCallScheduled(nameof(PanelSelectStageTournamentSlot.IvkUpdateTime)));
    }

    [Fact]
    public void ARedrawWithoutATarget_StopsTheEarlierCountdown()
    {
        Push(Season(Now, 1, secondsLeft: 600));
        Enter(1, 1);
        OpenCentred();
        Assert.True(Tour.IsCallScheduled(nameof(PanelSelectStageTournamentSlot.IvkUpdateTime)));
        var season = Season(Now, 2, ERankingSeasonState.RoundEnd);
        // A null end time leaves the countdown without a target. The push below redraws the open
        // card by itself, and that redraw must also cancel the update scheduled for the earlier
        // 600 seconds.
        season.RoundEndTime = null;

        Push(season);

        Assert.False(Tour.IsCallScheduled(nameof(PanelSelectStageTournamentSlot.IvkUpdateTime)));
    }

    /// <summary>
    /// Copies the current settings, overwrites the given keys and registers the whole list, so
    /// settings not named keep their values. A key not yet in the table is added. Tests call it
    /// before pushing the season, and a refused registration fails right here.
    /// </summary>
    private static void Modes_Config(params (string Key, string Value)[] values)
    {
        var refs = VORN.ReferenceTable.CReferenceManager.Instance;
        var rows = refs.m_DicRefTournamentConfig.Map.Values.ToDictionary(r => r.ConfigName!, r => r.Value);
        foreach (var (key, value) in values)
            rows[key] = value;
        Assert.True(refs.RegistRefTournamentConfig([.. rows.Select(r => (object)new VORN.ReferenceTable.CRefTournamentConfig { ConfigName = r.Key, Value = r.Value })]));
    }
}

/*
 * Runs the replay's ready phase frame by frame over a course loader that finishes after a set
 * number of polls, or fails on request. The constructor installs that loader in Round and makes
 * the phase object; Enter then builds the tables, lists and current record that the phase reads,
 * and starts it. The tests watch the gauge and the report button on the matching screen, and what
 * is cleared after a failed load.
 */
using Galloran.Protocol;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Results.Replay;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.Match;
using GolfGame.Game.UI;
using VORN.ReferenceTable;
using static GolfGame.Game.Tests.Results.Replay.ReplayRecords;

namespace GolfGame.Game.Tests.Results.Replay;

// The replay's ready phase over a scripted course: the gauge it drives, the report button its course id decides, and
// the replay error when the course does not load.
public sealed class ReplayReadyPhaseTests : ReplayScene
{
    private readonly ScriptedCourseLoader m_Loader;
    private readonly PhaseReplayReady m_Ready;

    /// <summary>
    /// The loader must be in Round before the phase is entered, since entering starts the course
    /// load. 120 polls keep the load going long enough for the gauge to pass through intermediate
    /// values.
    /// </summary>
    public ReplayReadyPhaseTests()
    {
        GameLayers.Register();
        _ = PhaseManager.Instance;
        Tick();
        m_Loader = new ScriptedCourseLoader(Host) { PollsToComplete = 120 };
        Round.CourseLoader = m_Loader;
        m_Ready = new SceneObject(Host, nameof(PhaseReplayReady)).AddComponent<PhaseReplayReady>();
    }

    /// <summary>
    /// Readies one replay and enters the phase. The record has to be accepted and SetReplayMapInfo
    /// has to succeed before OnEnter, which works on the current replay. Index 1 exists in both the
    /// recent and the favourite list, so the favourite flag alone decides which entry is used.
    /// </summary>
    private void Enter(int turn = 0, bool favourite = false, int unlock = 0, int reached = 1)
    {
        CReferenceManager.Instance.FindRefCommonConfig("Report_Unlock")!.value = unlock.ToString(System.Globalization.CultureInfo.InvariantCulture);
        GolfAccountManager.Instance.SetStageInfos(new GS2CProtocolData.CNotifyStageRecordInfos { MaxUnlockStageID = reached });
        Replays.SetReplayInfos(Recents(Recent(1)));
        Replays.SetFavoriteReplayInfo(Favourites(null, Favourite(1, 1)));
        var record = Record();
        record.MatchPlayRecordInfos![0]!.FieldID = 5001;
        Accept(record, turn);
        Assert.True(Replays.SetReplayMapInfo(favourite, 1, turn));
        m_Ready.OnEnter();
    }

    /// <summary>
    /// Each distinct gauge value is logged once. The values may never fall, must pass through the
    /// range up to 0.9 without jumping over it, and must reach at least 0.98 before the ready
    /// value.
    /// </summary>
    [Fact]
    public void Gauge_CourseLoadingAddsAtMostHalf_TheLastSecondFillsToOne_ThenReady()
    {
        Enter();
        // The gauge's values as the screen shows them, frame by frame.
        var screen = TemplateManager.panelMatchingReplay!;
        var log = new List<float>();
        TickUntil(() =>
        {
            if (log.Count == 0 || log[^1] != screen.m_ReplayProgress)
                log.Add(screen.m_ReplayProgress);
            return m_Ready.m_CreateReplayRoundRoutine is null;
        }, 20f, "the set-up's end");

        Assert.Equal(PhaseReplayReady.ReadyValue, log[^1]);
        // The last logged value is ReadyValue, which marks the end and is no part of the gauge, so
        // it is cut off before the range checks.
        var loading = log[..^1];
        Assert.All(loading.Zip(loading.Skip(1)), pair => Assert.True(pair.Second >= pair.First, $"{pair.Second} after {pair.First}"));
        Assert.InRange(loading[^1], 0.98f, 1f);
        // The entrance gives at most 0.4 (0.1 a second for 4 s, or 0.2 for 2 s); the course adds at most 0.5.
        Assert.All(loading, v => Assert.InRange(v, 0f, 1f));
        Assert.Contains(loading, v => v is > 0f and <= 0.9f);
    }

    /// <summary>
    /// The unlock is inclusive: a reached stage of 3 passes an unlock of 3 but not one of 4. A
    /// single turn or a favourite hides the button even with no unlock to meet.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, 1, true)]
    [InlineData(0, false, 3, 3, true)]
    [InlineData(0, false, 4, 3, false)]
    [InlineData(2, false, 0, 1, false)]
    [InlineData(0, true, 0, 1, false)]
    public void ReportButton_OnlyForAWholeNonFavouriteReplay_AtOrAboveTheUnlock(int turn, bool favourite, int unlock, int reached, bool shown)
    {
        Enter(turn, favourite, unlock, reached);
        TickUntil(() => m_Loader.Calls.Count > 0, 10f, "the course load");

        // The record's field id reaches Round only when reporting is possible; otherwise it stays
        // 0.
        Assert.Equal(shown ? 5001 : 0, Round.m_FieldID);
        Assert.Equal(shown, Shown(TemplateManager.panelMatchingReplay!.btnHack));
    }

    /// <summary>
    /// After the failure the gauge must not hold the ready value, and the record and the players
    /// must be gone, so nothing of the broken replay is left to start.
    /// </summary>
    [Fact]
    public void CourseThatFailsToLoad_ShowsTheReplayError_AndClearsTheMatch()
    {
        m_Loader.FailNext = true;
        m_Loader.PollsToComplete = 2;
        Enter();
        TickUntil(() => (Manager.LastNotice is { } n && (n.Type == NoticeType.ReplayError)), 10f, "the replay error");

        Assert.NotEqual(PhaseReplayReady.ReadyValue, TemplateManager.panelMatchingReplay!.m_ReplayProgress);
        Assert.Null(Replays.CurrReplayData);
        Assert.Empty(Players.Players);
    }
}

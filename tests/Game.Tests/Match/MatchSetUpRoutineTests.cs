/*
 * Runs GolfNetworkManager's set-up coroutines on a ticking host and reads what they did from
 * SetUpSteps, the panel and the account counters. ReadyToStartRoutine is the whole set-up, from
 * the table check to the ready message, and its tests differ in the version, re-entry step or
 * match kind they begin with. StartMachingSuccessRoutine is the opponent reveal, which is run
 * alone to time the rival's entry and the fee presentation. Frames last 0.1 s here, so ten of them
 * make a second.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Match;

// The set-up routine's own decisions, without a server: when a newer table is fetched, and the opponent reveal.
public sealed class MatchSetUpRoutineTests : HostedTest
{
    /// <summary>
    /// Has to be a constant because the InlineData rows below use it.
    /// </summary>
    private const int Ceiling = GolfNetworkManager.PlayCountCeiling;

    private static GolfNetworkManager Hub => GolfNetworkManager.Instance;

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++)
            Host.Tick(0.1f);
    }

    // The client holds table 5 (file "5"); the match names a version and an address.
    [Theory]
    [InlineData(5, "https://127.0.0.1:1/9.refs", false)]
    [InlineData(6, "https://127.0.0.1:1/tables.refs", false)]
    [InlineData(6, "https://127.0.0.1:1/0.refs", false)]
    [InlineData(6, "https://127.0.0.1:1/5.refs", false)]
    [InlineData(6, "file:///tmp/0.refs", false)]
    [InlineData(6, "https://127.0.0.1:1/9.refs", true)]
    public void ReadyToStart_LatestTable_DownloadsOnlyANewerNumberedFile(int version, string url, bool downloads)
    {
        // A download needs both a higher version and a file name that is a number above the
        // current 5. Version 5 fails the first test even with file 9; with version 6, "tables" is
        // not a number and 0 and 5 are not newer, which leaves 9 as the one that is fetched.
        ClientVersion.ResVersion = 5;
        ClientVersion.ResFileName = "5";
        var info = new CNormalMatchInfo
        {
            MapID = 987654,
            FieldPlayerInfos = [],
            LatestReferenceFileInfo = new CLatestReferenceFileInfo { ResourceVersion = version, ReferenceFileURL = url },
        };

        Hub.StartRoutine(Hub.ReadyToStartRoutine(info, null, null, 0, null));
        Frames(1);

        // The step list shows the branch after a single frame. While a download is under way the
        // resource flag is down and the routine has not yet come to the players; otherwise it goes
        // straight on to them.
        Assert.Equal(downloads, Hub.SetUpSteps.Contains("table download"));
        Assert.Equal(!downloads, Hub.m_isResourceFileLoad);
        Assert.Equal(!downloads, Hub.SetUpSteps.Contains("players"));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(Ceiling - 1, Ceiling)]
    [InlineData(Ceiling, Ceiling)]
    public void SuccessRoutine_PlayCounters_StopOneBelowTheLargestValue(int before, int after)
    {
        var account = GolfAccountManager.Instance;
        // The three counters start from the same value and must move alike: 0 becomes 1, one below
        // the ceiling reaches it, and the ceiling stays where it is.
        account.TotalPlayCountAfterLogin = before;
        account.HomePopupExposeCounter = before;
        account.PcVerPlayCount = before;

        Hub.StartRoutine(Hub.StartMachingSuccessRoutine());
        Frames(2);

        Assert.Equal(after, account.TotalPlayCountAfterLogin);
        Assert.Equal(after, account.HomePopupExposeCounter);
        Assert.Equal(after, account.PcVerPlayCount);
    }

    [Fact]
    public void SuccessRoutine_ShowsTheMapThenWaitsOutTheEntryFee()
    {
        var panel = TemplateManager.panelMatching!;
        panel.SceneObject.SetActive(true);
        var done = false;
        Hub.StartRoutine(_Then(Hub.StartMachingSuccessRoutine(), () => done = true));

        Frames(3);
        // The map details as the stage gives them, and the fee presentation under way.
        Assert.Equal(RoundManager.Instance.IsStageMapDetail, panel.m_objMapInfo!.ActiveSelf);
        Assert.True(panel.objPrizeInfoBasic!.ActiveSelf);
        // The fee presentation takes 2.55 s whatever the screen shows.
        Frames(20);
        // 23 frames have passed, 2.3 s, which is still short of the 2.55 s. Ten more make 3.3 s,
        // and the routine must have ended by then.
        Assert.False(done);
        Frames(10);
        Assert.True(done);
    }

    // A whole set-up without a server: the sample tables, a scripted course and no golfers to load.
    private void RunSetUp(Action<int>? eachFrame = null, int frames = 80, EStageType stageType = EStageType.None)
    {
        // The tables and the course loader have to be in place before the routine starts, because
        // it looks up the stage and loads the course through them.
        SampleRefData.Load();
        RoundManager.Instance.CourseLoader = new ScriptedCourseLoader(Host);
        TemplateManager.panelMatching!.SceneObject.SetActive(true);
        var info = new CNormalMatchInfo { StageID = 1001, MapID = 1101, FieldID = 31, FieldPlayerInfos = [] };
        Hub.StartRoutine(Hub.ReadyToStartRoutine(info, null, null, 0, null, stageType));
        for (var i = 0; i < frames; i++)
        {
            // Runs before the tick, so a change made for frame i is already seen by the routine in
            // that same frame.
            eachFrame?.Invoke(i);
            Host.Tick(0.1f);
        }
    }

    [Theory]
    [InlineData(CommonDefine.ReEntryMatchingSteps.None, CommonDefine.ReEntryMatchingSteps.None, "ready sent")]
    [InlineData(CommonDefine.ReEntryMatchingSteps.ReEntryMatchinCreateRoundWaiting, CommonDefine.ReEntryMatchingSteps.ReEntryMatchinCreateRoundWaiting, "re-entry confirmed")]
    [InlineData(CommonDefine.ReEntryMatchingSteps.ReEntryMatchingWaiting, CommonDefine.ReEntryMatchingSteps.ReEntryMatchinCreateRoundWaiting, "re-entry confirmed")]
    [InlineData(CommonDefine.ReEntryMatchingSteps.ReEntryMatchingReady, CommonDefine.ReEntryMatchingSteps.ReEntryMatchingReady, "golfers loaded")]
    [InlineData(CommonDefine.ReEntryMatchingSteps.ReEntryMatchingWaiting, CommonDefine.ReEntryMatchingSteps.None, "re-entry cleared")]
    public void ReadyToStart_ReEntry_ConfirmsOnlyInTheCreateRoundStepAndNeverReportsReady(CommonDefine.ReEntryMatchingSteps start,
        CommonDefine.ReEntryMatchingSteps later, string last)
    {
        // The row's first step is what the set-up begins with, and the second replaces it half a
        // second in, while the set-up is under way. Staying on the create-round step, or arriving
        // at it in time, ends in the confirmation; a step that falls back to None is treated as a
        // re-entry that was called off.
        var round = RoundManager.Instance;
        round.m_ReEntryMatchingStep = start;

        RunSetUp(frame =>
        {
            if (frame == 5)
                round.m_ReEntryMatchingStep = later;
        });

        // The last recorded step tells where the routine stopped, so going on too far fails as
        // surely as stopping early.
        Assert.Equal(last, Hub.SetUpSteps[^1]);
        Assert.Equal(last == "re-entry confirmed", SentMessages.OfCurrentHost.Ids.Contains(C2GSProtocol.CompleteReEntryMatchReq));
        // Only the cleared re-entry may end without a round and without a finished load; the other
        // rows must still have at least one of them.
        Assert.Equal(last == "re-entry cleared", !round.IsLoadComplete && round.GetCurrRound() is null);
    }

    [Theory]
    // stage type, rematch, friend match, phase afterwards, match type afterwards
    [InlineData(EStageType.None, false, false, false, CommonDefine.MatchTypes.OneVsOne)]
    [InlineData(EStageType.None, true, false, true, CommonDefine.MatchTypes.OneVsOne)]
    [InlineData(EStageType.None, false, true, true, CommonDefine.MatchTypes.Friend)]
    [InlineData(EStageType.GoldenChallenge, false, false, false, CommonDefine.MatchTypes.GoldenChallenge)]
    [InlineData(EStageType.Kingdom, true, false, true, CommonDefine.MatchTypes.Kingdom)]
    public void ReadyToStart_OutsideTheMatchingPhase_PicksTheMatchKindAndKeepsTheRecordAfterARematchClear(EStageType stageType,
        bool rematch, bool friend, bool entersPhase, CommonDefine.MatchTypes type)
    {
        // Rematch and friend match are what send the player into the ready phase from outside it.
        // The stage type decides the match type where it names one: a Kingdom rematch ends up as
        // Kingdom although the type was OneVsOne before.
        RoundManager.Instance.m_isRematch = rematch;
        GolfPlayerManager.Instance.m_MatchType = friend ? CommonDefine.MatchTypes.Friend : CommonDefine.MatchTypes.OneVsOne;

        RunSetUp(stageType: stageType);

        Assert.Equal(entersPhase, PhaseManager.Instance.IsInGameReady());
        Assert.Equal(type, GolfPlayerManager.Instance.m_MatchType);
        // The match record and the room id must still hold this match's field at the end, even
        // when a rematch has cleared the round on the way.
        Assert.Equal(31, RoundManager.Instance.NormalMatchInfo?.FieldID);
        Assert.Equal(31, RoundManager.Instance.MatchRoomID);
        Assert.Equal("ready sent", Hub.SetUpSteps[^1]);
    }


    /// <summary>
    /// Yielding the inner routine makes the runner finish it before going on, so the callback marks
    /// the moment it ended. The tests use this to tell "still waiting" from "done".
    /// </summary>
    private static System.Collections.IEnumerator _Then(System.Collections.IEnumerator routine, Action then)
    {
        yield return routine;
        then();
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void SuccessRoutine_RivalEntry_WaitedForUntilItsLoop_AtMostItsLimit(bool hasAnimator, bool playsEntry)
    {
        var rival = Golfer.Golfers.Register(2, 1);
        rival.SetActive(true);
        if (!hasAnimator)
            rival.m_anim = null;
        if (playsEntry)
            rival.PlayMatchingEntryAnimation();
        TemplateManager.panelMatching!.SceneObject.SetActive(true);
        var done = false;
        Hub.StartRoutine(_Then(Hub.StartMachingSuccessRoutine(), () => done = true));

        // Without an animator only the 2.55 s fee is waited out; with one, the entry's second first.
        Frames(45);
        // 45 frames are 4.5 s, which covers the entry's second and the fee together, 3.55 s.
        Assert.Equal(!playsEntry || hasAnimator, done);
    }

    [Fact]
    public void SuccessRoutine_RivalThatNeverReachesItsLoop_HoldsTheRevealOnlyUntilTheLimit()
    {
        var rival = Golfer.Golfers.Register(2, 1);
        rival.SetActive(true);
        TemplateManager.panelMatching!.SceneObject.SetActive(true);
        var done = false;
        Hub.StartRoutine(_Then(Hub.StartMachingSuccessRoutine(), () => done = true));
        // The lobby started the entry; the golfer is sent elsewhere, as a controller without the loop would.
        Frames(1);
        // Moves the animator to the lobby idle state, so the entry loop is not reached and only
        // the time limit can release the reveal.
        rival.m_anim!.Play(GolfGame.Game.Sim.Golfer.GolfPlayer.HashID_State_LobbyIdle, 0);

        Frames(44);
        // After 4.5 s the routine is still held, although the fee alone would have ended long
        // before.
        Assert.False(done);
        // Runs up to the limit plus the 2.55 s fee, less the 45 frames already spent, with five
        // frames, half a second, to spare.
        Frames((int)((GolfNetworkManager.RivalEntryWaitLimitSeconds + 2.55f) * 10f) - 45 + 5);
        Assert.True(done);
    }

    [Fact]
    public void MatchKeepAssets_EveryKingdomDivisionsIconAndPhotoFrame()
    {
        var archive = RefData2.GameDataArchives.Raw(("RefKingdomDivision",
        [
            RefData2.GameDataArchives.Row<VORN.ReferenceTable.CRefKingdomDivision>(("Grade", 1), ("DivisionIconID", "Div_1"), ("SeasonRewardPhotoFrame", "Frame_1")),
            RefData2.GameDataArchives.Row<VORN.ReferenceTable.CRefKingdomDivision>(("Grade", 2), ("DivisionIconID", "Div_2"), ("SeasonRewardPhotoFrame", "Frame_2")),
        ]));
        // The table has to load before the asset list is asked for, since the names are read from
        // the loaded divisions.
        Assert.True(VORN.ReferenceTable.CReferenceManager.Instance.Load(archive));

        // For each division the icon comes first and the photo frame second, in the order of the
        // table's rows. With null passed in, nothing else joins the list.
        Assert.Equal(["Div_1", "Frame_1", "Div_2", "Frame_2"], GolfNetworkManager.MatchKeepAssets(null));
    }
}
